using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.UI;

/// <summary>
/// A rectangle placed in its parent's rectangle. Its anchors are two points of the parent given in
/// fractions (0, 0 the lower left, 1, 1 the upper right): apart they stretch the rectangle with the
/// parent, together they pin it to one point. The pivot is the point of the rectangle, also in
/// fractions (and also outside 0 to 1), that sits on the node's origin: it stays put when the size
/// changes, and the node turns and scales about it. The anchored position moves the pivot from the
/// point between the anchors that the pivot picks; the size delta is what the rectangle adds to the
/// span of its anchors. Units are the canvas's (reference pixels); y points up.
/// <para>
/// The layout sets the node's local position: it settles before the pointers of each frame and
/// again before drawing, or at once when the rectangle is read while something is pending. Moving
/// the node itself (a tween of its position, say) is taken into the anchored position when the
/// layout next settles, unless a layout group places the rectangle. A text label on the node is kept
/// boxed in the rectangle. A node has one rectangle; images, canvases and layouts add one when they
/// find none, so add it first when you set it up yourself.
/// </para>
/// </summary>
public sealed class UiRect : Component, IAnchoredTarget, ISizeTarget
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Rect rect;
    private Vector2 written;
    private bool hasWritten;

    /// <summary>The lower-left anchor in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>The upper-right anchor in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>Both anchors at one point.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>The point of the rectangle on the node's origin, in fractions of its size; (0.5, 0.5) is its middle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Where the pivot sits, from the point between the anchors that the pivot picks.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            TakeNodeMove();
            return anchoredPosition;
        }

        set
        {
            TakeNodeMove();
            Set(ref anchoredPosition, value);
        }
    }

    /// <summary>The size beyond the span of the anchors: the whole size when the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's distance from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + (sizeDelta * pivot);
        }
    }

    /// <summary>The upper-right corner's distance from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + (sizeDelta * pivot);
        }
    }

    /// <summary>The rectangle's size; setting it keeps the anchors and changes the size delta.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ((anchorMax - anchorMin) * ParentSize);
    }

    /// <summary>The rectangle in the node's own units, y up: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            Engine.Ui.SettleIfPending();
            return rect;
        }
    }

    /// <summary>The rectangle of the parent node, when it has one.</summary>
    public UiRect? ParentRect => Node.Parent?.GetComponent<UiRect>();

    /// <summary>The canvas this rectangle is drawn on: the nearest above it, itself included.</summary>
    public UiCanvas? Canvas => Node.GetComponentInParent<UiCanvas>();

    /// <summary>A layout group above places the rectangle, and its anchors and anchored position do not count.</summary>
    public bool IsPlacedByLayout => Placer is not null;

    /// <summary>A point of the rectangle in fractions of its size, in the world.</summary>
    public Vector3 WorldPointAt(Vector2 fraction)
    {
        var r = Rect;
        return Node.LocalToWorld(new Vector3(r.X + (fraction.X * r.Width), r.Y + (fraction.Y * r.Height), 0));
    }

    /// <summary>The four corners in the world: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = WorldPointAt(new Vector2(0, 0));
        corners[1] = WorldPointAt(new Vector2(0, 1));
        corners[2] = WorldPointAt(new Vector2(1, 1));
        corners[3] = WorldPointAt(new Vector2(1, 0));
    }

    /// <summary>
    /// The point of the node's own plane that a screen position falls on, seen through
    /// <paramref name="camera"/> (the canvas's, or the main one); false when the node is edge-on.
    /// Mirrored and turned rectangles give their own unmirrored coordinates.
    /// </summary>
    public bool ScreenToLocal(Vector2 screen, Camera? camera, out Vector2 local)
    {
        local = default;
        var through = camera ?? Canvas?.Camera ?? Camera.Main;
        if (through is null)
        {
            return false;
        }

        var world = through.ScreenToWorld(screen);
        return UiGeometry.WorldToLocal(Node, new Vector2(world.X, world.Y), out local);
    }

    /// <summary>True when the screen position falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen, Camera? camera = null) =>
        ScreenToLocal(screen, camera, out var local) && Rect.Contains(local);

    /// <summary>Asks the layout to place this rectangle and what depends on it again before it is next read or drawn.</summary>
    public void MarkForLayout()
    {
        if (Dirty)
        {
            return;
        }

        Dirty = true;
        if (IsAttached && IsActiveAndEnabled)
        {
            Engine.Ui.Pending(this);
        }
    }

    /// <summary>True while a change waits for the layout to settle.</summary>
    internal bool Dirty { get; private set; }

    /// <summary>The layout group that placed this rectangle when the layout last settled; none when its anchors place it.</summary>
    internal UiLayout? Placer { get; set; }

    /// <summary>The settling pass that last placed this rectangle.</summary>
    internal int PlacedInPass { get; set; } = -1;

    /// <summary>The pass, and the width for heights, that the preferred sizes below were measured in.</summary>
    internal int WidthPass = -1;
    internal float MeasuredWidth;
    internal int HeightPass = -1;
    internal float HeightMeasuredAt;
    internal float MeasuredHeight;

    /// <summary>The rectangle as last placed, without settling first.</summary>
    internal Rect PlacedRect => rect;

    /// <summary>The parent's rectangle, or none at all (a point) for a rectangle whose parent has none.</summary>
    internal Rect ParentRectNow => ParentRect is { } parent ? parent.rect : default;

    private Vector2 ParentSize => IsAttached ? ParentRect?.Rect.Size ?? Vector2.Zero : Vector2.Zero;

    /// <summary>The size the rectangle asks for of a layout group that does not size it: its own size delta.</summary>
    internal Vector2 OwnSize => anchorMin == anchorMax ? sizeDelta : rect.Size;

    /// <summary>Places the rectangle by its anchors in its parent's rectangle, with <paramref name="fitted"/> axes sized by a fitter.</summary>
    internal void PlaceByAnchors(Rect parent, Vector2? fitted)
    {
        TakeNodeMove();
        Placer = null;
        var span = (anchorMax - anchorMin) * parent.Size;
        if (fitted is { } fit)
        {
            sizeDelta = new Vector2(float.IsNaN(fit.X) ? sizeDelta.X : fit.X - span.X, float.IsNaN(fit.Y) ? sizeDelta.Y : fit.Y - span.Y);
        }

        var size = span + sizeDelta;
        var at = parent.Min + (Vector2.Lerp(anchorMin, anchorMax, pivot) * parent.Size) + anchoredPosition;
        Apply(at, size);
    }

    /// <summary>Places the rectangle over <paramref name="area"/> of its parent, as a layout group or a fitter does.</summary>
    internal void PlaceOver(Rect area, UiLayout? placer)
    {
        Placer = placer;
        Apply(area.Min + (pivot * area.Size), area.Size);
        if (placer is null)
        {
            // Keep the anchored values true to where the rectangle now is, should its placer go.
            var parent = ParentRectNow;
            sizeDelta = area.Size - ((anchorMax - anchorMin) * parent.Size);
            anchoredPosition = written - (parent.Min + (Vector2.Lerp(anchorMin, anchorMax, pivot) * parent.Size));
        }
    }

    /// <summary>Sets the rectangle's size with its pivot where it is, as a canvas does for its own.</summary>
    internal void PlaceAtNode(Vector2 size)
    {
        Placer = null;
        sizeDelta = size;
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        hasWritten = false;
        FitLabel();
    }

    internal void Settled() => Dirty = false;

    protected internal override void OnCreate()
    {
        if (Node.GetComponent<UiRect>() != this)
        {
            throw new InvalidOperationException(
                $"\"{Node.Name}\" has a rectangle already; an image, canvas or layout adds one when it finds none, so add the rectangle first.");
        }

        // A move of the node between now and the first layout is kept, as any later move is.
        var local = Node.LocalPosition;
        written = new Vector2(local.X, local.Y);
        hasWritten = true;
    }

    protected internal override void OnEnable()
    {
        Dirty = false;
        MarkForLayout();
        ParentRect?.MarkForLayout();
    }

    protected internal override void OnDisable() => ParentRect?.MarkForLayout();

    private void Apply(Vector2 at, Vector2 size)
    {
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var local = Node.LocalPosition;
        if (local.X != at.X || local.Y != at.Y)
        {
            Node.LocalPosition = new Vector3(at, local.Z);
        }

        written = at;
        hasWritten = true;
        FitLabel();
    }

    private void FitLabel()
    {
        if (Node.GetComponent<TextLabel>() is not { } label)
        {
            return;
        }

        label.Width = rect.Width;
        label.Height = rect.Height;
        label.BoxCenter = rect.Center;
    }

    /// <summary>A move of the node since the layout last placed it becomes part of the anchored position.</summary>
    private void TakeNodeMove()
    {
        if (!hasWritten || Placer is not null)
        {
            return;
        }

        var local = Node.LocalPosition;
        var moved = new Vector2(local.X, local.Y) - written;
        if (moved != Vector2.Zero)
        {
            anchoredPosition += moved;
            written += moved;
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        MarkForLayout();
    }
}
