using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;

namespace Minigame._1_6;

/// <summary>
/// A pipe piece with one letter. Held, it follows the pointer at a capped speed and swings against the
/// pull; let go over a hanger it hangs there and is judged, anywhere else it goes back to its place.
/// </summary>
public sealed class Cloth : Component
{
    /// <summary>How far a held piece may move in a second, in world units.</summary>
    private const float FollowSpeed = 40f;

    public SpriteRenderer spriteRenderer = null!;
    public TextLabel text = null!;
    public BoxCollider collider = null!;
    public Vector3 startPoint;

    private bool held;
    private Vector2 pointerScreen;
    private Camera? pointerCamera;

    /// <summary>The letter the piece carries, as it was set, before any shaping for display.</summary>
    public string Letter => text.Text;

    protected override void OnStart() => startPoint = Node.Position;

    protected override void OnPointerPress(PointerInfo pointer)
    {
        held = true;
        Follow(pointer);
    }

    protected override void OnPointerDrag(PointerInfo pointer) => Follow(pointer);

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        held = false;
        if (Manager is { canPlaying: true } manager && collider.Enabled)
        {
            Drop(manager);
        }
    }

    protected override void OnFrame()
    {
        if (!held || Manager is not { canPlaying: true } || !collider.Enabled)
        {
            return;
        }

        var camera = pointerCamera ?? WordPipes.mainCamera;
        if (camera is null)
        {
            return;
        }

        var target = camera.ScreenToWorld(pointerScreen);
        var (position, angle) = DragStep(Node.Position, Node.Euler.Z, new Vector2(target.X, target.Y), Time.Delta);
        Node.Euler = new Vector3(0, 0, angle);
        Node.Position = position;
    }

    /// <summary>Back at its place, upright, with no parent.</summary>
    public void WrongAnswer() => GoHome();

    /// <summary>Shown, opaque, open to the pointer again and back at its place.</summary>
    public void Reset()
    {
        Node.SetActive(true);
        GoHome();
        spriteRenderer.Color = Color.White;
        collider.Enabled = true;
    }

    /// <summary>
    /// One frame of following: X and Y move toward the pointer by at most the capped speed, and the
    /// piece leans against the move, the lean easing toward (old X − new X) × 100 degrees.
    /// </summary>
    internal static (Vector3 Position, float Angle) DragStep(Vector3 from, float angle, Vector2 pointer, float delta)
    {
        var moved = DraggedPiece.StepTowards(new Vector3(from.X, from.Y, 0), new Vector3(pointer, 0), FollowSpeed * delta);
        return (moved, DraggedPiece.Leaned(angle, from.X, moved.X, delta));
    }

    private static WordPipes? Manager => WordPipes.instance;

    private void Follow(PointerInfo pointer)
    {
        pointerScreen = pointer.ScreenPosition;
        pointerCamera = pointer.Camera;
    }

    private void Drop(WordPipes manager)
    {
        var at = new Vector2(Node.Position.X, Node.Position.Y);
        var hanger = Colliders.OverlapPointAll(at)
            .FirstOrDefault(c => c.Enabled && c.Node.Name.Contains(WordPipes.HangerPrefix, StringComparison.Ordinal));
        if (hanger is null)
        {
            GoHome();
            return;
        }

        var slot = hanger.Node;
        foreach (var earlier in slot.Children.ToList())
        {
            if (earlier.GetComponent<Cloth>() is { } other)
            {
                other.GoHome();
            }
        }

        Node.SetParent(slot);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalEuler = Vector3.Zero;
        var index = int.Parse(slot.Name.AsSpan(WordPipes.HangerPrefix.Length), System.Globalization.CultureInfo.InvariantCulture);
        if (manager.SelecteObject(this, index))
        {
            hanger.Enabled = false;
        }
    }

    private void GoHome()
    {
        Node.SetParent(null);
        Node.Position = startPoint;
        Node.LocalEuler = Vector3.Zero;
    }
}
