using System.Collections;
using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

public sealed partial class HedgehogTherapyPlayer
{
    private IEnumerator MakeTheCream()
    {
        var aloe = Aloevera.instance!;
        var table = World.Find<Ointment>()!;
        Doing = "waiting for the work table";
        yield return WaitUntil(() => table.Node.ActiveInHierarchy && MathF.Abs(table.Node.Position.X - HedgehogTherapyScene.TablePlace.X) < 0.01f, "the work table to slide in", 20);
        Moment("work table");
        yield return Peel(aloe, Aloevera.AloeveraState.FrontSkin);
        Moment("front skin off");
        yield return Peel(aloe, Aloevera.AloeveraState.BackSkin);
        Moment("back skin off");
        foreach (var part in aloe.parts)
        {
            yield return Cut(part);
        }

        Moment("cut");
        yield return DropIn(aloe);
        Moment("in the bowl");
        yield return Pound();
        Expect(World.FindNode("Crushed Aloe") is { ActiveInHierarchy: true }, "the pounding made no cream");
        Moment("crushed");
        yield return WaitUntil(StepIs<Treatment>, "the cream step", 10);
    }

    /// <summary>Drags along the leaf from its left end to its right until the side's skin has come off.</summary>
    private IEnumerator Peel(Aloevera aloe, Aloevera.AloeveraState side)
    {
        Doing = $"peeling the {side}";
        yield return WaitUntil(() => aloe.state >= side, $"the {side} to be peelable");
        for (var tries = 0; tries < 6 && aloe.state == side; tries++)
        {
            var leaf = aloe.Node.Position;
            yield return Stroke([leaf + new Vector3(-2.2f, 0.1f, 0), leaf + new Vector3(-0.8f, 0.1f, 0), leaf + new Vector3(0.8f, 0.1f, 0), leaf + new Vector3(2.3f, 0.1f, 0)], 8);
        }

        Expect(aloe.state > side, $"the {side} did not come off");
    }

    private IEnumerator Cut(AloeveraPart part)
    {
        if (part.edgeCollider is null)
        {
            yield break;
        }

        Doing = $"cutting {part.Node.Name}";
        yield return WaitUntil(() => part.edgeCollider.Enabled, $"{part.Node.Name} to be ready to cut");
        var (enter, exit) = part.CutLine();
        var top = new Vector3(enter.X, enter.Y - 0.1f, 0);
        var below = new Vector3(exit.X, exit.Y - 0.6f, 0);
        yield return Stroke([top, (top + below) / 2, new Vector3(exit.X, exit.Y, 0), below], 6);
        Expect(!part.edgeCollider.Enabled, $"{part.Node.Name} was not cut");
    }

    private IEnumerator DropIn(Aloevera aloe)
    {
        Doing = "dropping the pieces into the bowl";
        yield return WaitUntil(() => aloe.parts.All(p => p.movable || p.Node.Parent == aloe.bowl), "the bowl to take the pieces", 10);
        var bowl = aloe.bowl!;
        foreach (var part in aloe.parts.Where(p => p.movable))
        {
            var piece = part.Node;
            yield return Stroke([piece.Position, (piece.Position + bowl.Position) / 2, bowl.Position + new Vector3(0, 0.3f, 0)], 10);
            yield return WaitUntil(() => piece.Parent == bowl, $"{piece.Name} to land in the bowl", 5);
        }
    }

    /// <summary>Takes the pestle and pounds it into the bowl until the aloe step is over.</summary>
    private IEnumerator Pound()
    {
        Doing = "pounding";
        var bowl = World.Find<AloeveraBowl>(includeInactive: true)!;
        var pestle = World.Find<AloeveraSmasher>(includeInactive: true)!;
        yield return WaitUntil(() => bowl.Enabled && pestle.Node.ActiveInHierarchy && !Zanthorel.Engine.Tweens.Tweening.IsTweening(pestle.Node), "the pestle", 10);
        var spot = pestle.Node.Parent!;
        var up = spot.LocalToWorld(new Vector3(0, 1.2f, 0));
        var down = spot.LocalToWorld(new Vector3(0, -0.5f, 0));
        var start = pestle.Node.Position;
        var path = new List<Vector3> { start };
        for (var blow = 0; blow < bowl.parts.Count + 2; blow++)
        {
            path.Add(down);
            path.Add(up);
        }

        yield return Stroke(path, 5);
        yield return WaitUntil(() => World.FindNode("Crushed Aloe") is { ActiveInHierarchy: true }, "the aloe to be crushed", 5);
    }
}
