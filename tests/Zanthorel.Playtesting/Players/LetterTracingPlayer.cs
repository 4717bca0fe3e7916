using System.Collections;
using System.Numerics;
using Game_1_36;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Traces each letter with the pointer: drags along the middle of every stroke, a few units a frame,
/// and taps every dot. Making mistakes, it taps a dot twice, which must count once, and starts a
/// second stroke while the first is held, which must take no paint.
/// </summary>
[Plays("1_36", Kind = TargetKind.Game)]
public sealed class LetterTracingPlayer : ExercisePlayer<Game_1_36.GameManager>
{
    private const float HandSpeed = 10f;

    private bool shownAlive;
    private bool shownTracing;

    protected override IEnumerator PlayRounds(Game_1_36.GameManager game) =>
        EachRound(game, () => game.currentAlphabet is { fillCount: > 0 } letter && letter.dottedOutline.Enabled && letter.fills.All(f => f.InputEnabled), "the letter to trace", () => PlayRound(game));

    private IEnumerator PlayRound(Game_1_36.GameManager game)
    {
        var letter = game.currentAlphabet!;
        yield return Wait(0.3);
        if (letter.fills.Count > 1 && ErrsNow(0.5))
        {
            yield return SlideAcross(letter);
        }

        foreach (var fill in letter.fills)
        {
            // A finger that starts where two strokes touch may take the other one first; a child tries again.
            for (var attempt = 0; attempt < 3 && fill.MeanMaskValue > 0; attempt++)
            {
                yield return Trace(PathOf(fill));
            }

            Expect(fill.MeanMaskValue == 0, $"a stroke of {letter.Node.Name} traced three times was not shown whole: {fill.MeanMaskValue:0.00} of it still unpainted");
        }

        foreach (var dot in letter.dots)
        {
            var left = letter.fillCount;
            yield return TapWorld(dot.Node);
            if (ErrsNow(0.5))
            {
                yield return Tap(ScreenPointOfDot(dot));
                Expect(letter.fillCount == left - 1, "a dot tapped twice counted twice");
            }
        }

        Expect(letter.fillCount == 0, $"{letter.Node.Name} still waits for {letter.fillCount} strokes or dots");
        yield return WaitUntil(() => letter.eyes.Enabled && letter.outline.Enabled, "the letter to come to life", 3);
        if (!shownAlive)
        {
            shownAlive = true;
            Moment("letter alive");
        }
    }

    /// <summary>Paints a little of the first stroke, then slides over the second without lifting: the second must take no paint.</summary>
    private IEnumerator SlideAcross(Alphabet letter)
    {
        var first = PathOf(letter.fills[0]);
        var second = letter.fills[1];
        var before = second.MeanMaskValue;
        yield return Trace([.. first.Take(Math.Max(2, first.Count / 3)), .. PathOf(second)]);
        Expect(second.MeanMaskValue == before, $"a finger that began on one stroke of {letter.Node.Name} painted another");
    }

    private List<Vector2> PathOf(Zanthorel.Engine.Effects.ScratchSurface fill) =>
        [.. fill.GetComponent<TracePath>()!.Points.Select(p => ScreenOf(fill.Node, p))];

    private Vector2 ScreenPointOfDot(AlphabetDots dot) => CameraShowing(dot.Node)!.WorldToScreen(dot.Node.Position);

    private Vector2 ScreenOf(Zanthorel.Engine.Node node, Vector2 local) =>
        CameraShowing(node)!.WorldToScreen(node.LocalToWorld(new Vector3(local, 0)));

    private IEnumerator Trace(List<Vector2> path)
    {
        Doing = "tracing a stroke";
        Press(path[0]);
        for (var i = 1; i < path.Count; i++)
        {
            var step = Vector2.Distance(path[i - 1], path[i]);
            var pieces = Math.Max(1, (int)MathF.Ceiling(step / HandSpeed));
            for (var k = 1; k <= pieces; k++)
            {
                yield return null;
                Move(Vector2.Lerp(path[i - 1], path[i], k / (float)pieces));
            }

            if (!shownTracing && i == path.Count / 2)
            {
                shownTracing = true;
                Moment("tracing");
            }
        }

        yield return null;
        Release(path[^1]);
        yield return null;
    }
}
