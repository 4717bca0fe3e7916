using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A child at the deer's bed: takes each thorn with the forceps and carries it to the dish, cuts every
/// vine with the scissors, cleans and bandages each wound, feeds the apples and pulls the examination's
/// line down. It picks up wherever the therapy is. With mistakes it first tries to take a second thorn
/// while the deer still hurts, and lets a tape go away from its place.
/// </summary>
[Plays(DeerTherapyScene.Name, TimeLimitSeconds = 300)]
public sealed partial class DeerTherapyPlayer : TherapyPlayer
{
    private bool greedyTried;

    protected internal override AnimalType Animal => AnimalType.Deer;

    protected internal override Node Mouth => Deer.instance!.mouth!.Node;

    protected internal override IEnumerator? Step(IState step) => step switch
    {
        RemoveThrones thorns => PullAThorn(thorns),
        RemoveVine vines => CutAVine(vines),
        WoundHealing wounds => TreatAWound(wounds),
        _ => null,
    };

    /// <summary>Takes the forceps to the next thorn, waits for the jaw to close on it, and carries it over the dish.</summary>
    private IEnumerator PullAThorn(RemoveThrones step)
    {
        var forceps = step.forceps!;
        var head = forceps.Node.GetComponentInChildren<ForcepsHead>()!;
        var tray = step.tray!;
        var camera = Zanthorel.Engine.Drawing.Camera.Main!;
        var spot = World.FindAll<CircleCollider>().FirstOrDefault(c => c.Enabled && c.Node.Name == "Spot" && c.Node.ActiveInHierarchy);
        if (!Still(forceps.Node) || !Still(tray.Node) || Zanthorel.Engine.Tweens.Tweening.IsTweening(camera.Node) || head.isHurting || (spot is null && head.catchedThorn is null))
        {
            yield return NextFrame();
            yield break;
        }

        // Taken anywhere, the forceps glide to put their origin under the finger.
        var grip = new Vector3(forceps.GetComponent<BoxCollider>()!.Bounds.Center, 0);
        var tipFromGrip = head.Node.Position - forceps.Node.Position;
        Press(ScreenOf(grip));
        if (head.catchedThorn is null)
        {
            Doing = "taking a thorn with the forceps";
            var at = spot!.Node.Position - tipFromGrip;
            yield return Through([grip, at], 12, () => head.catchedThorn is not null || head.isHurting, 2);
            grip = at;
            if (Settings.Mistakes && !greedyTried && head.isHurting && World.FindAll<CircleCollider>().FirstOrDefault(c => c.Enabled && c.Node.Name == "Spot") is { } other)
            {
                greedyTried = true;
                var held = head.catchedThorn;
                var next = other.Node.Position - tipFromGrip;
                yield return Through([grip, next], 8);
                Expect(head.catchedThorn == held && other.Enabled, "a thorn was taken while the deer still hurt");
                grip = next;
            }

            Moment("thorn taken");
        }

        Doing = "dropping the thorn into the dish";
        var over = tray.Node.Position + new Vector3(0, 0.1f, 0) - tipFromGrip;
        yield return Through([grip, over], 14, () => head.catchedThorn is null, 2);
        Release(ScreenOf(over));
        yield return NextFrame();
        if (head.catchedThorn is null)
        {
            Moment("thorn in the dish");
        }
    }

    /// <summary>Draws the scissors' tip across the next vine.</summary>
    private IEnumerator CutAVine(RemoveVine step)
    {
        var scissors = step.scissor!;
        var head = scissors.head!;
        var working = head.GetComponent<ScissorHead>()!;
        var vine = World.FindAll<Vine>().FirstOrDefault(v => v.GetComponent<Collider>() is { Enabled: true });
        if (vine is null || !Still(scissors.Node) || !vine.Node.ActiveInHierarchy || !head.ActiveInHierarchy || working.isWorking)
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "cutting a vine";
        var grip = scissors.Node.Position + new Vector3(0, -0.6f, 0);
        var tipFromGrip = head.Position - grip;
        var across = vine.Node.Position - tipFromGrip;
        var collider = vine.GetComponent<Collider>()!;
        yield return Stroke([grip, across + new Vector3(0, 0.5f, 0), across, across - new Vector3(0, 0.4f, 0)], 8, () => !collider.Enabled, 1.5);
        if (!collider.Enabled)
        {
            Moment("vine cut");
        }
    }
}
