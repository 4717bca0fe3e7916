using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;

/// <summary>
/// A letter box the child drags: it follows the pointer from where it was taken, is drawn over the
/// boxes held before it, and once let go slides straight back to where it belongs at 10 units a second.
/// What a release means is each exercise's own.
/// </summary>
public abstract class DraggedBox : Component
{
    private const float SlideSpeed = 10f;
    private const float Arrived = 0.1f;

    // The order the box held last is drawn at, counted per run.
    private static readonly RunLocal<int> LastHeld = new(static () => 0);

    /// <summary>Only its depth is read: the screen depth at which the pointer becomes a world point.</summary>
    public Vector3 screenPoint;

    public Vector3 offset;

    public bool isAnimatingBack;

    public Node initialPos = null!;

    public int index;

    /// <summary>Draws the box held last in front of the others.</summary>
    public SortingGroup? group;

    public void setInitialTransform(Node place) => initialPos = place;

    public void setIndex(int value) => index = value;

    public int getIndex() => index;

    /// <summary>Whether a box that has come within reach of its place is set down exactly on it.</summary>
    protected virtual bool SettlesOnArrival => false;

    protected override void OnFrame()
    {
        if (!isAnimatingBack || !initialPos.IsAlive())
        {
            return;
        }

        var target = initialPos.Position with { Z = Node.Position.Z };
        Node.Position = DraggedPiece.StepTowards(Node.Position, target, SlideSpeed * Time.Delta);
        if (Vector3.Distance(Node.Position, target) < Arrived)
        {
            if (SettlesOnArrival)
            {
                Node.Position = target;
            }

            isAnimatingBack = false;
        }
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        isAnimatingBack = false;
        offset = Node.Position - PointerWorld(pointer);
        if (group is not null)
        {
            group.SortingOrder = ++LastHeld.Value;
        }
    }

    protected override void OnPointerDrag(PointerInfo pointer) => Node.Position = PointerWorld(pointer) + offset;

    private Vector3 PointerWorld(PointerInfo pointer)
    {
        var camera = pointer.Camera ?? Camera.Main!;
        var world = camera.ScreenToWorld(pointer.ScreenPosition);
        return world with { Z = screenPoint.Z };
    }
}
