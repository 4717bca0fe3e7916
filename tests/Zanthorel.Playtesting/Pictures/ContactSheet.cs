/*
 * Save sizes a surface from the number of pictures, draws the title, then fills the grid row by
 * row: DrawThumb fits each file into its cell, the numbered name goes beneath, and PngFile writes
 * the result.
 */
using SkiaSharp;

namespace Zanthorel.Playtesting;

/// <summary>One picture of many: small copies of a run's key moments in a grid, each with its name.</summary>
public static class ContactSheet
{
    private const int Columns = 4;
    private const int ThumbWidth = 320;
    private const int ThumbHeight = 180;
    private const int Gap = 12;
    private const int LabelHeight = 30;

    /// <summary>Lays out <paramref name="pictures"/> (name and PNG file) and saves the sheet at <paramref name="path"/>.</summary>
    public static void Save(IReadOnlyList<(string Name, string File)> pictures, string path, string title, string contentFolder)
    {
        // Fewer than four pictures narrow the sheet; an empty list still gives one column, so the
        // division below never divides by zero.
        var columns = Math.Clamp(pictures.Count, 1, Columns);
        // Rounds up: 5 pictures in 4 columns give (5 + 3) / 4 = 2 rows.
        var rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        var width = Gap + (columns * (ThumbWidth + Gap));
        // Two rows give 30 + 12 + 2 * 222 = 486 pixels.
        var height = LabelHeight + Gap + (rows * (ThumbHeight + LabelHeight + Gap));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x1E, 0x1E, 0x28));
        using var typeface = LabelTypeface(contentFolder);
        using var font = new SKFont(typeface, 18);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText(title, Gap, LabelHeight - 8, SKTextAlign.Left, font, ink);
        for (var i = 0; i < pictures.Count; i++)
        {
            var x = Gap + ((i % columns) * (ThumbWidth + Gap));
            var y = LabelHeight + Gap + ((i / columns) * (ThumbHeight + LabelHeight + Gap));
            DrawThumb(canvas, pictures[i].File, new SKRect(x, y, x + ThumbWidth, y + ThumbHeight));
            canvas.DrawText($"{i + 1}. {pictures[i].Name}", x, y + ThumbHeight + LabelHeight - 8, SKTextAlign.Left, font, ink);
        }

        using var sheet = surface.Snapshot();
        PngFile.Save(sheet, path);
    }

    private static void DrawThumb(SKCanvas canvas, string file, SKRect place)
    {
        using var picture = SKImage.FromEncodedData(file);
        // A file that cannot be decoded leaves its cell blank; Save still draws its label.
        if (picture is null)
        {
            return;
        }

        // The smaller ratio keeps the whole picture in the cell undistorted: 640 by 480 scales by
        // 0.375 to 240 by 180.
        var scale = Math.Min(place.Width / picture.Width, place.Height / picture.Height);
        var size = new SKSize(picture.Width * scale, picture.Height * scale);
        var fitted = SKRect.Create(place.MidX - (size.Width / 2), place.MidY - (size.Height / 2), size.Width, size.Height);
        canvas.DrawImage(picture, fitted, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static SKTypeface LabelTypeface(string contentFolder)
    {
        var packed = Path.Combine(contentFolder, "fonts", "Vazirmatn_500Medium.ttf");
        // A missing or unloadable font file falls back to the default typeface.
        return (File.Exists(packed) ? SKTypeface.FromFile(packed) : null) ?? SKTypeface.Default;
    }
}
