using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;

namespace LetterBox;

/// <summary>
/// A letter box the child drags: it follows the pointer from where it was taken, is judged when let
/// go while touching the truck, and slides back to where it belongs: its place, or the truck once it
/// was right. Boxes pass through one another.
/// </summary>
public sealed class BoxManager : Component
{
    private const float SlideSpeed = 10f;
    private const float Arrived = 0.1f;

    // The order the box held last is drawn at, counted per run.
    private static readonly RunLocal<int> LastHeld = new(static () => 0);

    public LetterBoxGameManager? gameManager;

    /// <summary>Only its depth is read: the screen depth at which the pointer becomes a world point.</summary>
    public Vector3 screenPoint;

    public Vector3 offset;

    public bool isAnimatingBack;

    public Node initialPos = null!;

    public int index;

    /// <summary>True while the box touches the truck.</summary>
    public bool collided;

    /// <summary>Draws the box held last in front of the others.</summary>
    public SortingGroup? group;

    public void setInitialTransform(Node place) => initialPos = place;

    public void setIndex(int value) => index = value;

    public int getIndex() => index;

    protected override void OnStart()
    {
        gameManager = LetterBoxGameManager.instance;
        var own = Node.GetComponent<Collider>();
        foreach (var other in World.FindAll<BoxManager>().Where(b => b != this))
        {
            if (own is not null && other.Node.GetComponent<Collider>() is { } theirs)
            {
                Physics.IgnoreCollision(own, theirs);
            }
        }
    }

    protected override void OnFrame()
    {
        if (!isAnimatingBack || !initialPos.IsAlive())
        {
            return;
        }

        var target = initialPos.Position with { Z = Node.Position.Z };
        Node.Position = Step(Node.Position, target, SlideSpeed * Time.Delta);
        if (Vector3.Distance(Node.Position, target) < Arrived)
        {
            isAnimatingBack = false;
        }
    }

    /// <summary>A point moved straight toward a target by at most <paramref name="distance"/>, never past it.</summary>
    internal static Vector3 Step(Vector3 from, Vector3 to, float distance)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= distance ? to : from + (gap * (distance / length));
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

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (collided)
        {
            gameManager?.checkAnswer(index);
        }

        isAnimatingBack = true;
    }

    protected override void OnTriggerEnter(Collider other) => collided |= IsTruck(other);

    protected override void OnTriggerExit(Collider other) => collided &= !IsTruck(other);

    /// <summary>
    /// Scenes loaded beneath the exercise share its physics (the list's spaceship has a trigger of its
    /// own that passes under the yard), so only the truck may say whether a box was let go on it.
    /// </summary>
    private bool IsTruck(Collider other) => gameManager is { } game && other.Node == game.TruckPlace;

    private Vector3 PointerWorld(PointerInfo pointer)
    {
        var camera = pointer.Camera ?? Camera.Main!;
        var world = camera.ScreenToWorld(pointer.ScreenPosition);
        return world with { Z = screenPoint.Z };
    }
}
