using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

namespace Korvex.Utility;

/// <summary>Which side of the target size decides the size of a new sprite.</summary>
public enum SpriteAspectMode
{
    WidthControlsHeight = 1,
    HeightControlsWidth = 2,
    FitIn = 3,
}

/// <summary>Changes a renderer's sprite, fitting it into a target size with the new sprite's own aspect ratio.</summary>
public static class SpriteAspectRatioFitterUtility
{
    public static void SetSpriteManualAspectRatio(SpriteRenderer renderer, Sprite sprite, float width, float height, SpriteAspectMode mode)
    {
        renderer.DrawMode = SpriteDrawMode.Sliced;
        var own = sprite.WorldSize;
        var factor = mode switch
        {
            SpriteAspectMode.WidthControlsHeight => width / own.X,
            SpriteAspectMode.HeightControlsWidth => height / own.Y,
            SpriteAspectMode.FitIn => MathF.Min(width / own.X, height / own.Y),
            _ => 1f,
        };
        renderer.Size = own * factor;
        renderer.Sprite = sprite;
    }

    /// <summary>Fits the new sprite into the world size of the sprite the renderer shows now, which must exist.</summary>
    public static void SetSpriteWithPreviousSpriteAspect(SpriteRenderer renderer, Sprite sprite, SpriteAspectMode mode)
    {
        if (renderer.Sprite is null)
        {
            throw new InvalidOperationException();
        }

        var scale = renderer.Node.WorldScale;
        var shown = renderer.LocalBounds;
        var size = new Vector2(shown.Width * MathF.Abs(scale.X), shown.Height * MathF.Abs(scale.Y));
        SetSpriteManualAspectRatio(renderer, sprite, size.X, size.Y, mode);
    }

    /// <summary>Fits the new sprite into the rectangle of the renderer's own object, which must have one.</summary>
    public static void SetSpriteWithRectTransfomAspect(SpriteRenderer renderer, Sprite sprite, SpriteAspectMode mode)
    {
        var rect = renderer.Node.GetComponent<UiRect>() ?? throw new InvalidOperationException("RectTransform Is Not Exist");
        SetSpriteManualAspectRatio(renderer, sprite, rect.Size.X, rect.Size.Y, mode);
    }
}
