using SkiaSharp;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.UI;

/// <summary>
/// Settings for a node and everything below it: a fade that multiplies into every renderer there,
/// whether its controls answer, and whether its images take the pointer at all. With
/// <see cref="BlocksPointer"/> off, a press goes through to whatever is behind.
/// </summary>
public sealed class UiGroup : Component, IDrawFade
{
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    /// <summary>Off, the controls below do not answer, and show as disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the images below do not take the pointer.</summary>
    public bool BlocksPointer { get; set; } = true;

    float IDrawFade.FadeAlpha => alpha;

    /// <summary>True when no group at or above <paramref name="node"/> turns its controls off.</summary>
    internal static bool AllowsInteraction(Node node)
    {
        for (var up = node; up is not null; up = up.Parent)
        {
            if (UiLayoutPass.Active<UiGroup>(up) is { Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}

/// <summary>
/// Clips everything below its node to its rectangle (or the ellipse inside it), turned and mirrored
/// with it; an inverse mask cuts that shape out instead. Pointers follow the clip: what is clipped
/// away does not take them. The node's own image draws unless <see cref="ShowGraphic"/> is off.
/// </summary>
public sealed class UiMask : Component, IDrawClip
{
    private UiRect? rect;

    /// <summary>Shows what lies outside the rectangle and hides what is inside: a hole.</summary>
    public bool Inverse { get; set; }

    /// <summary>Draws the mask node's own image; off, it only clips.</summary>
    public bool ShowGraphic { get; set; } = true;

    /// <summary>Clips to the ellipse that fills the rectangle: a round window, or with <see cref="Inverse"/> a round hole.</summary>
    public bool Oval { get; set; }

    private UiRect Rect => rect ??= Node.GetComponent<UiRect>() ?? Node.Add<UiRect>();

    void IDrawClip.ClipCanvas(SKCanvas canvas)
    {
        var shape = SpriteDrawing.Upright(Rect.PlacedRect);
        var operation = Inverse ? SKClipOperation.Difference : SKClipOperation.Intersect;
        if (Oval)
        {
            canvas.ClipRoundRect(new SKRoundRect(shape, shape.Width / 2, shape.Height / 2), operation, antialias: true);
        }
        else
        {
            canvas.ClipRect(shape, operation, antialias: true);
        }
    }

    /// <summary>True when a world point is drawn through this mask.</summary>
    internal bool Passes(System.Numerics.Vector2 world) =>
        (Oval ? UiGeometry.ContainsInOval(Rect, world) : UiGeometry.Contains(Rect, world)) != Inverse;

    protected internal override void OnCreate() => _ = Rect;
}
