using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// A frame the child drags: it follows the pointer at a capped speed, tilting as it goes, is drawn
/// above the others while held, flies back when let go, and is judged when it rests in the box.
/// </summary>
public abstract class FrameDrag : Component
{
    private const float FollowSpeed = 80f;

    public BoxFrameStackManager boxFrameStackManager = null!;

    public int index;

    /// <summary>Only its depth is read: the depth of the pointer's world point taken at the press.</summary>
    public Vector3 screenPoint;

    /// <summary>The frame's position less the pointer's at the press; recorded, not used by the drag.</summary>
    public Vector3 offset;

    public bool ableToBeDraged;

    public bool isMoving;

    public Collider collider = null!;

    /// <summary>The sound a frame makes when it is picked up.</summary>
    public AudioClip? pickUpSound;

    public bool AbleToBeDraged => ableToBeDraged;

    /// <summary>The manager the frame reports to.</summary>
    protected abstract FrameWallGame Manager { get; }

    /// <summary>The picture drawn lowest on the frame and the one drawn just above it.</summary>
    protected abstract (Renderer Below, Renderer Above) Layers { get; }

    /// <summary>The picture that goes into the box when this frame is right.</summary>
    protected abstract Sprite? PictureForTheBox { get; }

    public void setIndex(int value) => index = value;

    public int getIndex() => index;

    public void reset() => ableToBeDraged = true;

    protected override void OnStart()
    {
        ableToBeDraged = true;
        collider = Node.GetComponent<Collider>()!;
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        ableToBeDraged = true;
        isMoving = true;
        offset = Node.Position - PointerWorld(pointer);
        SoundManager.instance.PlaySound(pickUpSound, Node.Position);
        var (below, above) = Layers;
        var belowOrder = below.SortingOrder;
        var aboveOrder = above.SortingOrder;
        below.SortingOrder = belowOrder + 10;
        above.SortingOrder = below.SortingOrder + 1;
        pressedOrders = (belowOrder, aboveOrder);
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        var manager = Manager;
        if (manager.isAnimatingBack)
        {
            ableToBeDraged = false;
            return;
        }

        if (!ableToBeDraged || !manager.canDrag)
        {
            return;
        }

        var before = Node.Position;
        var target = PointerWorld(pointer) with { Z = 0 };
        var after = DraggedPiece.StepTowards(before with { Z = 0 }, target, FollowSpeed * Time.Delta);
        var euler = Node.LocalEuler;
        Node.LocalEuler = euler with { Z = DraggedPiece.Leaned(euler.Z, before.X, after.X, Time.Delta) };
        Node.Position = after;
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        var (below, above) = Layers;
        var (belowOrder, aboveOrder) = pressedOrders;
        Manager.animateBack(index, () =>
        {
            above.SortingOrder = aboveOrder;
            below.SortingOrder = belowOrder;
        });
        ableToBeDraged = true;
        isMoving = false;
        Node.LocalEuler = Node.LocalEuler with { Z = 0 };
    }

    /// <summary>Judges the frame once it rests in the box; a wrong frame is out of play for the round.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag != "Box" || isMoving || !collider.Enabled || !Manager.canDrag)
        {
            return;
        }

        ableToBeDraged = false;
        var manager = Manager;
        if (manager.IsAnswer(index))
        {
            if (PictureForTheBox is { } picture)
            {
                boxFrameStackManager.AddSprite(picture);
            }
        }
        else
        {
            collider.Enabled = false;
        }

        manager.CalculateAnswer(index);
    }

    /// <summary>The draw orders of the frame's two layers before the press, given back on release.</summary>
    protected (int Below, int Above) pressedOrders;

    private Vector3 PointerWorld(PointerInfo pointer)
    {
        var camera = pointer.Camera ?? Camera.Main!;
        return camera.ScreenToWorld(pointer.ScreenPosition) with { Z = screenPoint.Z };
    }
}
