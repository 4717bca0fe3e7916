using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Input;

/// <summary>What a pointer finds under it: a world collider or an interface image, seen through one camera.</summary>
internal readonly record struct PointerHit(Camera Camera, Vector3 WorldPoint, Collider? Collider, UiGraphic? Element)
{
    public Node Node => Element?.Node ?? Collider!.Node;

    public FrontPlace Place => Element is { } element ? FrontOrder.Of(element) : FrontOrder.Of(Collider!);
}

/// <summary>
/// Finds what a pointer takes: through the enabled cameras from the one drawn last down, the front
/// of the colliders and the interface images that camera sees there. Colliders and images are
/// weighed by one rule, the drawing order, so a panel drawn over the world blocks the colliders
/// below it and a sprite drawn over the panel still takes its own clicks.
/// </summary>
internal sealed class PointerPicker(Engine engine)
{
    public PointerHit? PickAt(Vector2 screen)
    {
        for (var i = int.MaxValue; NextCamera(screen, ref i) is { } camera;)
        {
            var world = camera.ScreenToWorld(screen);
            var point = new Vector2(world.X, world.Y);
            var collider = engine.Physics.FrontSeenBy(point, camera);
            var element = engine.Ui.FrontElementAt(point, camera);
            if (collider is not null && element is not null)
            {
                return FrontOrder.Compare(FrontOrder.Of(collider), FrontOrder.Of(element)) > 0
                    ? new PointerHit(camera, world, collider, null)
                    : new PointerHit(camera, world, null, element);
            }

            if (collider is not null || element is not null)
            {
                return new PointerHit(camera, world, collider, element);
            }
        }

        return null;
    }

    /// <summary>Everything under the point that could take a pointer, front first: what a press takes comes first.</summary>
    public List<PointerHit> AllAt(Vector2 screen)
    {
        var found = new List<PointerHit>();
        for (var i = int.MaxValue; NextCamera(screen, ref i) is { } camera;)
        {
            var world = camera.ScreenToWorld(screen);
            var point = new Vector2(world.X, world.Y);
            var seen = new List<PointerHit>();
            foreach (var collider in engine.Physics.OverlapPointAll(point, camera))
            {
                seen.Add(new PointerHit(camera, world, collider, null));
            }

            foreach (var element in engine.Ui.ElementsAt(point, camera))
            {
                seen.Add(new PointerHit(camera, world, null, element));
            }

            seen.Sort(static (a, b) => FrontOrder.Compare(b.Place, a.Place));
            found.AddRange(seen);
        }

        return found;
    }

    /// <summary>
    /// The next camera down from place <paramref name="index"/> in the drawing order that sees the
    /// screen point (start past the end for the camera drawn last); none when no more do, or the
    /// point is off the frame.
    /// </summary>
    private Camera? NextCamera(Vector2 screen, ref int index)
    {
        if (!engine.Drawing.Frame.Contains(screen))
        {
            return null;
        }

        var cameras = engine.Drawing.CamerasByDepth();
        for (index = Math.Min(index, cameras.Count) - 1; index >= 0; index--)
        {
            if (cameras[index].SeesScreenPoint(screen))
            {
                return cameras[index];
            }
        }

        return null;
    }
}
