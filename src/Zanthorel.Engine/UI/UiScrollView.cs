using System.Numerics;

namespace Zanthorel.Engine.UI;

/// <summary>What a scroll view does when its content is pulled past an edge.</summary>
public enum UiScrollEdges
{
    /// <summary>The content follows the finger less and less past the edge, and springs back on release.</summary>
    Elastic,

    /// <summary>The content stops at the edge.</summary>
    Clamped,
}

/// <summary>
/// A window onto content larger than itself. The <see cref="Viewport"/> clips (it carries a mask) and
/// takes the drags; the <see cref="Content"/>, a child of the viewport, moves under it. A drag moves
/// the content with the pointer, a release lets it glide on and slow down, and an edge either
/// stretches and springs back or holds. The mouse wheel scrolls too. A drag that starts on a button
/// inside scrolls the list, and the button, having heard its release, does not click; a tap still
/// clicks it. A drag mostly along an axis this view does not scroll is handed to the scroll view
/// around it, so a row of pictures inside a page lets the page scroll. Content mirrored by a negative
/// scale (a right-to-left list) scrolls, clips and takes clicks as drawn: positions are measured in
/// the viewport, where the content shows.
/// <para>
/// Given no viewport or content, the view makes both when first asked: a "Viewport" over its whole
/// rectangle and a "Content" in it, pinned to the top for a vertical list and to the left for a
/// horizontal one; so set the axes before asking.
/// </para>
/// </summary>
public sealed partial class UiScrollView : Component
{
    private UiRect? viewport;
    private UiRect? content;
    private Vector2 velocity;

    /// <summary>The clipping window; made when first asked for, unless set.</summary>
    public UiRect Viewport
    {
        get => viewport ??= MakeViewport(Node);
        set => viewport = value;
    }

    /// <summary>What scrolls: a child of the viewport. Made when first asked for, unless set.</summary>
    public UiRect Content
    {
        get => content ??= MakeContent(Viewport.Node);
        set
        {
            content = value;
            reported = null;
        }
    }

    /// <summary>Scrolls left and right. Off by default.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Scrolls up and down. On by default.</summary>
    public bool Vertical { get; set; } = true;

    public UiScrollEdges Edges { get; set; } = UiScrollEdges.Elastic;

    /// <summary>Seconds an elastic edge takes, roughly, to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content glides on after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one notch of the mouse wheel scrolls.</summary>
    public float WheelStep { get; set; } = 80;

    /// <summary>Off, drags leave the content where it is (other input still works).</summary>
    public bool Draggable { get; set; } = true;

    /// <summary>The content's speed in viewport units a second; set it to fling or stop the content.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set
        {
            velocity = Masked(value);
            glide = null;
        }
    }

    /// <summary>True while a pointer drags the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>True while the content glides, springs back or moves to a place it was sent.</summary>
    public bool IsMoving => velocity != Vector2.Zero || glide is not null || (Edges == UiScrollEdges.Elastic && OverEdge() != Vector2.Zero);

    /// <summary>
    /// Where the content stands, from 0 to 1 on each axis: 0 shows its left or bottom edge, 1 its right
    /// or top edge. An axis along which the content fits the viewport reads 0 and ignores changes.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => Normalized(Bounds(), ViewBounds);
        set
        {
            StopMovement();
            MoveBy(DeltaToNormalized(Vector2.Clamp(value, Vector2.Zero, Vector2.One)));
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moves, whatever moved it.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>Stops any glide, fling or move the content was making.</summary>
    public void StopMovement()
    {
        velocity = Vector2.Zero;
        glide = null;
    }

    /// <summary>
    /// Brings <paramref name="child"/> (anything below the content) to the middle of the viewport, as
    /// far as the edges allow, over <paramref name="seconds"/> (at once for 0).
    /// </summary>
    public void ScrollTo(UiRect child, float seconds = 0.3f)
    {
        var shown = BoundsInViewport(child);
        GlideTo(Clamp(ContentPosition + Masked(ViewBounds.Center - shown.Center)), seconds);
    }

    /// <summary>The content's place in the viewport: its node's position there.</summary>
    internal Vector2 ContentPosition
    {
        get
        {
            var local = Content.Node.LocalPosition;
            return new Vector2(local.X, local.Y);
        }
    }

    /// <summary>The viewport's rectangle in its own units, where all of the view's measures are taken.</summary>
    internal Rect ViewBounds => Viewport.Rect;

    /// <summary>Moves the content over <paramref name="seconds"/> to a place in the viewport (at once for 0).</summary>
    internal void GlideTo(Vector2 position, float seconds)
    {
        velocity = Vector2.Zero;
        if (seconds <= 0)
        {
            glide = null;
            MoveBy(position - ContentPosition);
            return;
        }

        glide = new Glide(ContentPosition, position, seconds);
    }

    /// <summary>A rectangle's bounds in the viewport's units, however it is mirrored or turned.</summary>
    internal Rect BoundsInViewport(UiRect rect)
    {
        var r = rect.Rect;
        var bounds = default(Rect);
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector3(corner % 2 == 0 ? r.X : r.XMax, corner < 2 ? r.Y : r.YMax, 0);
            UiGeometry.WorldToLocal(Viewport.Node, rect.Node.LocalToWorld(local), out var point);
            bounds = corner == 0 ? new Rect(point.X, point.Y, 0, 0) : bounds.Encapsulate(point);
        }

        return bounds;
    }

    protected internal override void OnCreate()
    {
        _ = Node.GetComponent<UiRect>() ?? Node.Add<UiRect>();
        _ = Content;
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    private UiRect MakeViewport(Node parent)
    {
        var node = new Node("Viewport", parent) { Layer = parent.Layer };
        var rect = node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });

        // A clear image, so the drags between the items reach the view.
        node.Add(new UiImage { Color = Color.Clear });
        node.Add(new UiMask { ShowGraphic = false });
        return rect;
    }

    private UiRect MakeContent(Node parent)
    {
        var node = new Node("Content", parent) { Layer = parent.Layer };
        return node.Add(Vertical
            ? new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero }
            : new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f), SizeDelta = Vector2.Zero });
    }

    private Vector2 Masked(Vector2 value) => new(Horizontal ? value.X : 0, Vertical ? value.Y : 0);
}
