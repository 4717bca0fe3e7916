using System.Collections;
using Zanthorel.Game.BallMachines;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the text on a ball machine's screen and taps the whirling ball that carries it; making
/// mistakes, it first taps a ball with another text, which must float out of play and keep the
/// round open. The screen's text must stand on exactly one ball.
/// </summary>
public abstract class BallMachinePlayer<TGame, TBall, TLights> : ExercisePlayer<TGame>
    where TGame : BallMachineManager<TBall, TLights>
    where TBall : MachineBall
    where TLights : StarLightRows
{
    protected override IEnumerator PlayRounds(TGame game) =>
        EachRound(game, () => game.playable, "the balls", () => PlayRound(game));

    private IEnumerator PlayRound(TGame game)
    {
        yield return Wait(0.6);
        var letters = game.bubbles.Where(b => !b.isDecorative).Select(b => b.character).ToList();
        Expect(letters.Count == game.optionsCount && letters.Distinct().Count() == letters.Count, "the machine's texts are not all different");
        Expect(game.bubbles.Count(b => b.character == game.mainText.Text) == 1, "the screen's text is not on exactly one ball");
        if (ErrsNow(0.5) && game.bubbles.FirstOrDefault(b => !b.isDecorative && !b.isAnswer && b.collider.Enabled) is { } wrong)
        {
            yield return TapWorld(wrong.Node);
            yield return Wait(0.2);
            Expect(!wrong.collider.Enabled && game.playable, "a wrong ball stayed in play, or it ended the round");
        }

        var right = game.bubbles.Single(b => b.isAnswer);
        yield return TapWorld(right.Node);
        Expect(!game.playable, "the right ball left the round open");
    }
}
