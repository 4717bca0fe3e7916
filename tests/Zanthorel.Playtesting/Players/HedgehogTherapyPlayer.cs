using System.Collections;
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A child in the hedgehog's room, by pointer only: peels both skins of the aloe leaf, cuts it along
/// its lines, drops the pieces into the bowl and pounds them, spreads the cream over the bald back
/// until the spikes grow, feeds the apples and pulls the examination's line down. It picks up wherever
/// the therapy is, so it also finishes after random taps. With mistakes it first drags a skin the
/// wrong way and lets go of a cut half way.
/// </summary>
[Plays(HedgehogTherapyScene.Name, TimeLimitSeconds = 300)]
public sealed partial class HedgehogTherapyPlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => TherapyManager.instance?.currentState is not null, "the hedgehog to settle and the therapy to begin", 20);
        while (TherapyManager.instance is { } therapy && therapy.IsAlive())
        {
            Doing = "looking at the therapy";
            yield return therapy.currentState switch
            {
                Ointment table => AloeWork(table),
                Treatment => SpreadTheCream(),
                DiningTable table => Feed(table),
                ExamineAnimal examination => Examine(examination),
                _ => NextFrame(),
            };
        }

        Expect(Store.GetInt(Zanthorel.CFA.Constants.LastCureAnimal, -1) == (int)AnimalType.HedgeHog, "the hedgehog was not stored as cured");
        Expect(AnimalList.Read(Zanthorel.CFA.Constants.DirtyMainMenuItems).Contains((int)AnimalType.HedgeHog), "the cured hedgehog's dormitory is not waiting to be cleaned");
        Moment("left");
    }

    /// <summary>Where a world point shows, kept on the frame.</summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        return Vector2.Clamp(screen, Vector2.One, new Vector2(Screen.Width, Screen.Height) - Vector2.One);
    }

    /// <summary>Presses at one world point, moves through the others a few frames apart, and lets go at the last.</summary>
    private IEnumerator Stroke(IReadOnlyList<Vector3> points, int framesBetween = 6, Func<bool>? holdUntil = null, double patience = 0)
    {
        Press(ScreenOf(points[0]));
        for (var i = 1; i < points.Count; i++)
        {
            for (var f = 1; f <= framesBetween; f++)
            {
                yield return NextFrame();
                Move(ScreenOf(Vector3.Lerp(points[i - 1], points[i], f / (float)framesBetween)));
            }
        }

        var until = Run.Seconds + patience;
        while (holdUntil is not null && !holdUntil() && Run.Seconds < until)
        {
            Move(ScreenOf(points[^1]));
            yield return NextFrame();
        }

        yield return NextFrame();
        Release(ScreenOf(points[^1]));
        yield return NextFrame();
    }

    /// <summary>A node that no tween moves any more.</summary>
    private static bool Still(Node node) => node.ActiveInHierarchy && !Zanthorel.Engine.Tweens.Tweening.IsTweening(node);
}
