using System.Collections;
using System.Numerics;

namespace Zanthorel.Playtesting.Players;

using Minigame._1_35;

/// <summary>
/// Reads the sign and taps the drifting bubble that carries its letter or word, at a moment when no
/// other bubble covers it; making mistakes, it first taps another bubble, which must float away and
/// keep the round open. The sign's text must stand on exactly one bubble, all bubbles different.
/// </summary>
public abstract class BubblesPlayer : ExercisePlayer<LevelManager>
{
    protected override IEnumerator PlayRounds(LevelManager game) =>
        EachRound(game, () => game.playable, "the bubbles", () => PlayRound(game));

    private IEnumerator PlayRound(LevelManager game)
    {
        yield return Wait(0.4);
        var texts = game.bubbles.Select(b => b.character).ToList();
        Expect(texts.Count == game.optionsCount && texts.Distinct().Count() == texts.Count, "the bubbles' texts are not all different");
        Expect(game.bubbles.Count(b => b.character == game.mainText.Text) == 1, "the sign's text is not on exactly one bubble");
        if (ErrsNow(0.5) && game.bubbles.FirstOrDefault(b => !b.isAnswer && b.collider.Enabled) is { } wrong)
        {
            yield return TapClear(game, wrong);
            yield return Wait(0.2);
            Expect(!wrong.collider.Enabled && wrong.m_animation && game.playable, "a wrong bubble stayed, or it ended the round");
        }

        var right = game.bubbles.Single(b => b.isAnswer);
        yield return TapClear(game, right);
        Expect(!game.playable, "the right bubble left the round open");
    }

    /// <summary>
    /// Waits until a part of the bubble is clear of the others, as a child waits for a clear shot, and
    /// taps there: its middle when it can, else nearer its edge.
    /// </summary>
    private IEnumerator TapClear(LevelManager game, Bubble bubble)
    {
        Vector2? spot = null;
        yield return WaitUntil(() => (spot = ClearSpot(game, bubble)) is not null, "a clear bubble", 10);
        var camera = CameraShowing(bubble.Node)!;
        Doing = $"tapping {bubble.character}";
        yield return Tap(camera.WorldToScreen(new Vector3(spot!.Value, 0)));
    }

    private static Vector2? ClearSpot(LevelManager game, Bubble bubble)
    {
        var radius = bubble.collider.Radius * bubble.Node.LocalScale.X;
        var centre = new Vector2(bubble.Node.Position.X, bubble.Node.Position.Y);
        var others = game.bubbles.Where(b => b != bubble && b.Node.ActiveInHierarchy && b.collider.Enabled)
            .Select(b => (At: new Vector2(b.Node.Position.X, b.Node.Position.Y), Reach: b.collider.Radius * b.Node.LocalScale.X * 1.15f))
            .ToList();
        var spots = new[] { centre }.Concat(Enumerable.Range(0, 8).Select(i => centre + (new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4)) * radius * 0.55f)));
        return spots.Where(s => MathF.Abs(s.Y) < 4.6f).Cast<Vector2?>().FirstOrDefault(s => others.All(o => Vector2.Distance(s!.Value, o.At) > o.Reach));
    }
}

[Plays("1_34", Kind = TargetKind.Game)]
public sealed class LetterBubblesPlayer : BubblesPlayer;

[Plays("1_35", Kind = TargetKind.Game)]
public sealed class WordBubblesPlayer : BubblesPlayer;
