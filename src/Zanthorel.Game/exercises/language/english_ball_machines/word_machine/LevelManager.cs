using Zanthorel.Game.BallMachines;

namespace Minigame._1_42;

/// <summary>
/// The English ball machine: its balls carry English words, and the word to find is spoken when the
/// child taps its ball.
/// </summary>
public sealed class LevelManager : BallMachineManager<Bubble, StarLightManager>
{
    protected override DatabasePrefix TestDatabase => DatabasePrefix.EnglishWords;

    protected override IReadOnlyList<string> Candidates() => WordRows();

    /// <summary>Speaks the word on the screen, and lets the round's cheer follow the word.</summary>
    public override void rightAnswer(Bubble bubble)
    {
        var spoken = ZanthorelEnglishSoundHandler.instance?.PlayWord(mainText.Text, 0) ?? 0;
        RightBall(bubble, audioDelay: spoken);
    }
}
