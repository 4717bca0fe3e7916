namespace Minigame._1_6;

/// <summary>Persian word pipes: the word reads from right to left, so its first letter hangs on the right.</summary>
public sealed class WardrobeGameManager : WordPipes
{
    protected override void UseTestData()
    {
        SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        itemLength = 3;
        SetRoundCount(10);
    }
}
