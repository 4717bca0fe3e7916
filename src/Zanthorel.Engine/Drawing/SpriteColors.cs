using System.Numerics;
using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>Colours read off a sprite's pixels.</summary>
public static class SpriteColors
{
    /// <summary>
    /// The mean colour of what a sprite shows, each pixel counted by how much it shows, made opaque: the
    /// colour a crumb of the picture would have. White for a picture that shows nothing.
    /// </summary>
    public static Color Average(Sprite sprite, int side = 32)
    {
        var aspect = sprite.PixelSize.Y / MathF.Max(1, sprite.PixelSize.X);
        var image = sprite.Source.ImageAt(new Vector2(side, MathF.Max(1, side * aspect)), 1).Image;
        using var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            return Color.White;
        }

        double red = 0, green = 0, blue = 0, weight = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                var shows = pixel.Alpha / 255.0;
                red += pixel.Red * shows;
                green += pixel.Green * shows;
                blue += pixel.Blue * shows;
                weight += shows;
            }
        }

        return weight <= 0 ? Color.White : new Color((float)(red / weight / 255), (float)(green / weight / 255), (float)(blue / weight / 255));
    }
}
