using Zanthorel.Game.BallMachines;

namespace Minigame.EnglishWordSpinwheel;

/// <summary>
/// The English wheel: its balls carry lower-case English letters, or English words, and the tapped
/// right ball's own text is spoken.
/// </summary>
public sealed class LevelManager : BallMachineManager<Bubble, StarLightManager>
{
    /// <summary>The balls carry single English letters rather than rows of the word list.</summary>
    public bool isCharMode;

    protected override IReadOnlyList<string> Candidates() =>
        isCharMode ? [.. Utils.EnglishAlphabet.Select(letter => letter.ToString())] : WordRows();

    /// <summary>Speaks the tapped ball's text through the letter clips, and lets the round's cheer follow it.</summary>
    public override void rightAnswer(Bubble bubble)
    {
        var spoken = ZanthorelEnglishSoundHandler.instance?.PlayAlphabet(bubble.character, 0) ?? 0;
        RightBall(bubble, audioDelay: spoken);
    }
}
