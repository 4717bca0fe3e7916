using System.Numerics;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.UI;

/// <summary>
/// The root of an interface. Bound to a camera, it covers that camera's view and follows it: its
/// rectangle is the view measured in reference pixels (1280 by 720 in landscape, 720 by 1280 standing,
/// unless set), scaled with the screen, and its node sits in the world where the camera looks, so
/// interface, sprites and particles share world coordinates and sort together. Without a camera it
/// is a panel in the world, sized by its own rectangle. The canvas sorts everything below it as one,
/// at its sorting layer and order, and draws it in hierarchy order.
/// </summary>
public sealed class UiCanvas : Component
{
    private Camera? camera;
    private string sortingLayer = "UI";
    private int sortingOrder;
    private SortingGroup? group;
    private (Vector2 Size, float Scale, Vector2 At)? followed;

    /// <summary>The camera whose view the canvas covers; none for a canvas placed in the world.</summary>
    public Camera? Camera
    {
        get => camera;
        set
        {
            camera = value;
            followed = null;
        }
    }

    /// <summary>The canvas size the interface is designed for; none takes 1280 by 720, or 720 by 1280 when the frame stands.</summary>
    public Vector2? ReferenceResolution { get; set; }

    /// <summary>How the scale follows the screen: 0 by its width, 1 by its height, between them a blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            if (group is not null)
            {
                group.SortingLayer = value;
            }
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            if (group is not null)
            {
                group.SortingOrder = value;
            }
        }
    }

    /// <summary>Screen units for one canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The canvas's rectangle.</summary>
    public UiRect Rect { get; private set; } = null!;

    /// <summary>The reference size in use now.</summary>
    public Vector2 Reference => ReferenceResolution ?? (Engine.Drawing.Frame.Orientation == Orientation.Portrait
        ? new Vector2(Frame.ShortSide, Frame.LongSide)
        : new Vector2(Frame.LongSide, Frame.ShortSide));

    /// <summary>A screen position as a point of the canvas's rectangle, its middle at the origin.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Rect.ScreenToLocal(screen, camera, out var local) ? local : Vector2.Zero;

    /// <summary>A point of the canvas's rectangle as a screen position.</summary>
    public Vector2 CanvasToScreen(Vector2 point)
    {
        var through = camera ?? Camera.Main;
        return through?.WorldToScreen(Node.LocalToWorld(new Vector3(point, 0))) ?? Vector2.Zero;
    }

    protected internal override void OnCreate()
    {
        Rect = Node.GetComponent<UiRect>() ?? Node.Add<UiRect>();
        group = Node.GetComponent<SortingGroup>() ?? Node.Add<SortingGroup>();
        group.SortingLayer = sortingLayer;
        group.SortingOrder = sortingOrder;
    }

    protected internal override void OnEnable()
    {
        followed = null;
        Engine.Ui.AddCanvas(this);
        Rect.MarkForLayout();
    }

    protected internal override void OnDisable() => Engine.Ui.RemoveCanvas(this);

    /// <summary>
    /// Brings the canvas over its camera's view; true when its size changed, so what is on it must be
    /// placed again. A camera that only moves carries the canvas along without a new layout.
    /// </summary>
    internal bool Follow()
    {
        if (!camera.IsAlive() || !camera!.IsActiveAndEnabled)
        {
            return false;
        }

        var screen = camera.ScreenRect;
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            return false;
        }

        var reference = Reference;
        var byWidth = MathF.Log2(screen.Width / reference.X);
        var byHeight = MathF.Log2(screen.Height / reference.Y);
        var scale = MathF.Pow(2, byWidth + ((byHeight - byWidth) * Math.Clamp(MatchWidthOrHeight, 0, 1)));
        var size = screen.Size / scale;
        var worldPerUnit = camera.ViewHeight / screen.Height * scale;
        var position = camera.Node.Position;
        var at = new Vector2(position.X, position.Y);
        if (followed is { } last && last.Size == size && last.Scale == worldPerUnit && last.At == at)
        {
            return false;
        }

        var resized = followed is not { } before || before.Size != size;
        followed = (size, worldPerUnit, at);
        ScaleFactor = scale;
        Node.Position = new Vector3(at, Node.Position.Z);
        Node.WorldScale = new Vector3(worldPerUnit, worldPerUnit, 1);
        if (resized)
        {
            Rect.PlaceAtNode(size);
        }

        return resized;
    }
}
