using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Bench;
using Zanthorel.Engine.Drawing;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Scenes;

/// <summary>Plays the floor as a child would poke at it: taps a few pieces it can see, drags one, and leaves.</summary>
[Plays(FloorScene.Name)]
public sealed class FloorPlayer : Player
{
    private const int Taps = 3;

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.FindAll<Drifter>().Count == FloorScene.PieceCount, "the pieces");
        Moment("start");
        for (var i = 0; i < Taps; i++)
        {
            yield return TapWorld(PieceInView());
            yield return Wait(0.3);
        }

        Moment("tapped");
        var dragged = PieceInView();
        yield return DragWorld(dragged, System.Numerics.Vector3.Zero, 0.5);
        yield return Wait(0.5);
        Moment("end");
    }

    /// <summary>True when a tap on the piece's middle would reach the piece itself, not one over it.</summary>
    private static bool IsInFront(Node piece, Camera camera) =>
        Engine.Engine.Current.Physics.PickAt(camera.WorldToScreen(piece.Position))?.Collider.Node == piece;

    /// <summary>A piece well inside the camera's view, chosen by the player's own dice.</summary>
    private Node PieceInView()
    {
        var view = Camera.Main!.WorldRect;
        var inner = Rect.FromCenter(view.Center, view.Size * 0.8f);
        var camera = Camera.Main!;
        var visible = World.FindAll<Drifter>()
            .Where(d => inner.Contains(new(d.Position.X, d.Position.Y)) && IsInFront(d.Node, camera))
            .ToList();
        Expect(visible.Count > 0, "no piece is in view");
        return visible[Chance.Next(visible.Count)].Node;
    }
}
