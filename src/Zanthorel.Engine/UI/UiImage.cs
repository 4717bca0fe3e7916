using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.UI;

/// <summary>How an interface image covers its rectangle.</summary>
public enum UiImageKind
{
    /// <summary>The whole picture stretched over the rectangle, or fitted in it with its proportions kept.</summary>
    Simple,

    /// <summary>Nine-sliced: corners keep their size (a sprite pixel a canvas unit), edges and middle stretch.</summary>
    Sliced,

    /// <summary>Only a part shows, from <see cref="UiImage.FillOrigin"/>: <see cref="UiImage.FillAmount"/> of it.</summary>
    Filled,
}

/// <summary>How a filled image grows.</summary>
public enum UiFillMethod
{
    Horizontal,
    Vertical,

    /// <summary>As a clock hand sweeps, about the middle.</summary>
    Radial,
}

/// <summary>
/// Where a filled image starts: left or right for a horizontal fill, bottom or top for a vertical
/// one, and the side a radial fill starts sweeping from.
/// </summary>
public enum UiFillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>
/// An interface picture: a sprite drawn over its rectangle (stretched, nine-sliced, partly filled,
/// or fitted with its proportions), or a plain colour when it has none. Drawn by the same painter as
/// world sprites.
/// </summary>
public sealed class UiImage : UiGraphic, IFillTarget
{
    [NoClone]
    private readonly SpritePainter painter = new();
    [NoClone]
    private SKPath? fillPath;
    [NoClone]
    private (Rect, float, UiFillOrigin, bool) sweptFor;
    private Sprite? sprite;
    private float fillAmount = 1;

    /// <summary>The picture; none fills the rectangle with <see cref="UiGraphic.Color"/>.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (IsAttached)
            {
                Rect.MarkForLayout();
            }
        }
    }

    public UiImageKind Kind { get; set; }

    /// <summary>Fits a simple or filled picture inside the rectangle with its proportions kept, centred.</summary>
    public bool PreserveAspect { get; set; }

    public UiFillMethod FillMethod { get; set; }

    public UiFillOrigin FillOrigin { get; set; }

    /// <summary>For a radial fill, which way it sweeps.</summary>
    public bool Clockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    float IFillTarget.Fill
    {
        get => FillAmount;
        set => FillAmount = value;
    }

    /// <summary>Scales a sliced picture's borders: 2 draws them at half their pixel size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1;

    /// <summary>Draws the picture in shades of grey, before the tint.</summary>
    public bool Greyscale { get; set; }

    /// <summary>How often its sliced picture was put together whole, for checks.</summary>
    internal int SlicedRastersMade => painter.SlicedRastersMade;

    /// <summary>Sizes the rectangle to the sprite's own pixels, a canvas unit each.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            Rect.Size = sprite.PixelSize;
        }
    }

    protected internal override void Render(RenderContext context)
    {
        var color = DrawnColor;
        if (color.A <= 0 || !Shown || (Kind == UiImageKind.Filled && fillAmount <= 0))
        {
            return;
        }

        var area = Rect.PlacedRect;
        if (sprite is null)
        {
            painter.DrawSolid(context, area, color);
            return;
        }

        if (PreserveAspect && Kind != UiImageKind.Sliced)
        {
            area = Fitted(area, sprite.PixelSize);
        }

        switch (Kind)
        {
            case UiImageKind.Sliced:
                painter.DrawSliced(context, sprite, area, 1 / MathF.Max(1e-3f, PixelsPerUnitMultiplier), color, Greyscale);
                break;
            case UiImageKind.Filled when fillAmount < 1:
                context.Canvas.Save();
                ClipToFill(context.Canvas, area);
                painter.DrawStretched(context, sprite, area, color, Greyscale);
                context.Canvas.Restore();
                break;
            default:
                painter.DrawStretched(context, sprite, area, color, Greyscale);
                break;
        }
    }

    protected internal override void OnEnd()
    {
        painter.Dispose();
        fillPath?.Dispose();
        fillPath = null;
    }

    /// <summary>The largest rectangle of the picture's proportions inside <paramref name="area"/>, centred.</summary>
    private static Rect Fitted(Rect area, Vector2 pixels)
    {
        if (pixels.X <= 0 || pixels.Y <= 0 || area.Width <= 0 || area.Height <= 0)
        {
            return area;
        }

        var scale = MathF.Min(area.Width / pixels.X, area.Height / pixels.Y);
        return Zanthorel.Engine.Rect.FromCenter(area.Center, pixels * scale);
    }

    private void ClipToFill(SKCanvas canvas, Rect area)
    {
        var shown = FillMethod switch
        {
            UiFillMethod.Horizontal => FillOrigin == UiFillOrigin.Right
                ? new Rect(area.XMax - (area.Width * fillAmount), area.Y, area.Width * fillAmount, area.Height)
                : area with { Width = area.Width * fillAmount },
            UiFillMethod.Vertical => FillOrigin == UiFillOrigin.Top
                ? new Rect(area.X, area.YMax - (area.Height * fillAmount), area.Width, area.Height * fillAmount)
                : area with { Height = area.Height * fillAmount },
            _ => default(Rect?),
        };

        if (shown is { } part)
        {
            canvas.ClipRect(SpriteDrawing.Upright(part), SKClipOperation.Intersect, antialias: true);
            return;
        }

        canvas.ClipPath(Sweep(area), SKClipOperation.Intersect, antialias: true);
    }

    /// <summary>
    /// The slice of a circle round the rectangle that a radial fill shows, in the canvas's y-down
    /// units; made again only when the fill or the rectangle changes.
    /// </summary>
    private SKPath Sweep(Rect area)
    {
        var key = (area, fillAmount, FillOrigin, Clockwise);
        if (fillPath is not null && sweptFor == key)
        {
            return fillPath;
        }

        var center = new SKPoint(area.Center.X, -area.Center.Y);
        var radius = MathF.Sqrt((area.Width * area.Width) + (area.Height * area.Height));
        var oval = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);

        // Angles on the y-down canvas: 0 points right, and positive turns clockwise as seen.
        var start = FillOrigin switch
        {
            UiFillOrigin.Right => 0f,
            UiFillOrigin.Bottom => 90f,
            UiFillOrigin.Left => 180f,
            _ => 270f,
        };
        using var builder = new SKPathBuilder();
        builder.MoveTo(center);
        builder.ArcTo(oval, start, 360f * fillAmount * (Clockwise ? 1 : -1), forceMoveTo: false);
        builder.Close();
        fillPath?.Dispose();
        fillPath = builder.Detach();
        sweptFor = key;
        return fillPath;
    }
}
