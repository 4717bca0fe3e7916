using Minigame._1_6;

namespace Minigame._1_43;

/// <summary>
/// English word pipes: a lower-case word read from left to right, so its first letter hangs on the
/// left, and the word is spoken when its last letter is hung.
/// </summary>
public sealed class WardrobeGameManager : WordPipes
{
    protected override void UseTestData()
    {
        SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.EnglishWords, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        itemLength = 6;
        SetRoundCount(3);
    }

    protected override string Shown(string word) => word.ToLowerInvariant();

    protected override int HangerNumber(int spot) => itemLength - 1 - spot;

    /// <summary>The pipe that makes the word whole speaks it, and the frame's sound follows the word.</summary>
    protected override float RightAudioDelay() =>
        AboutToFinishRound() ? ZanthorelEnglishSoundHandler.instance?.PlayWord(Word, 0) ?? 0 : 0;
}
