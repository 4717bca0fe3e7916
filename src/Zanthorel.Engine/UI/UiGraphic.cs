using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.UI;

/// <summary>
/// Something drawn in an interface rectangle that can take the pointer. It is a renderer like any
/// other: it sorts with sprites, text and lines, and masks and groups above it clip and fade it.
/// The pointer finds it when <see cref="RaycastTarget"/> is on and the point is in its rectangle
/// (and in its <see cref="TakesPointerAt">shape</see>, for a graphic that is not square); the front one wins by the drawing order, world colliders included.
/// </summary>
public abstract class UiGraphic : Renderer, IColorTarget, IBoundsSource
{
    private UiRect? rect;

    /// <summary>Multiplies what is drawn; alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes the pointer, and so blocks whatever is behind it. On by default.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The node's rectangle; one is added with the graphic when the node has none.</summary>
    public UiRect Rect => rect ??= Node.GetComponent<UiRect>() ?? Node.Add<UiRect>();

    /// <summary>The rectangle in the node's units, so an added collider fits it.</summary>
    public Rect LocalBounds => Rect.Rect;

    /// <summary>
    /// True when a point of the rectangle, in the node's units, takes the pointer: all of it unless a
    /// graphic of another shape narrows it to its outline.
    /// </summary>
    protected internal virtual bool TakesPointerAt(System.Numerics.Vector2 local) => true;

    /// <summary>The colour a control's state lays over <see cref="Color"/>: hovered, pressed, disabled.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour drawn: the graphic's own times its control's state.</summary>
    protected Color DrawnColor => Color * StateTint;

    /// <summary>False when a mask on the node hides its own graphic and only clips with it.</summary>
    protected bool Shown => UiLayoutPass.Active<UiMask>(Node) is not { ShowGraphic: false };

    protected internal override void OnCreate() => _ = Rect;

    protected internal override void OnEnable() => Engine.Ui.AddGraphic(this);

    protected internal override void OnDisable() => Engine.Ui.RemoveGraphic(this);
}
