using System.Collections;
using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A child in the hedgehog's room, by pointer only: peels both skins of the aloe leaf, cuts it along
/// its lines, drops the pieces into the bowl and pounds them, spreads the cream over the bald back
/// until the spikes grow, feeds the apples, and examines the hedgehog.
/// </summary>
[Plays(HedgehogTherapyScene.Name)]
public sealed partial class HedgehogTherapyPlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => Aloevera.instance is not null && World.Find<TherapyManager>() is { Enabled: true }, "the hedgehog to settle and the steps to start", 20);
        Moment("sore hedgehog");
        yield return MakeTheCream();
        yield return SpreadTheCream();
        yield return Feed();
        yield return Examine();
    }

    private static TherapyManager Steps => World.Find<TherapyManager>()!;

    private static bool StepIs<T>() => Steps.currentState is T;

    private Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>Presses at one world point, moves through the others a few frames apart, and lets go at the last.</summary>
    private IEnumerator Stroke(IReadOnlyList<Vector3> points, int framesBetween = 6)
    {
        Press(Screen(points[0]));
        for (var i = 1; i < points.Count; i++)
        {
            var from = Screen(points[i - 1]);
            var to = Screen(points[i]);
            for (var f = 1; f <= framesBetween; f++)
            {
                yield return null;
                Move(Vector2.Lerp(from, to, f / (float)framesBetween));
            }
        }

        yield return null;
        Release(Screen(points[^1]));
        yield return null;
    }
}
