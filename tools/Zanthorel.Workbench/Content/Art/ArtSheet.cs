/*
 * Lays the SVG pictures out on a grid and saves it as one PNG, so they can be checked at a glance.
 * Save finds and sorts the files, sizes the surface to their number, and gives each a cell with
 * its relative path underneath; Draw fits one picture into the box it is handed. The first picture
 * that cannot be loaded stops the run with a ContentException before the output file is created.
 */
using SkiaSharp;
using Svg.Skia;

namespace Zanthorel.Workbench.Content.Art;

/// <summary>
/// Draws every SVG picture under content/art on one sheet, through the same SVG renderer the game uses,
/// over the game's space colour and over a panel's cream, so a picture that breaks or vanishes shows.
/// </summary>
internal static class ArtSheet
{
    private const int Cell = 240;
    private const int Columns = 6;
    private const int Label = 28;

    public static void Save(string content, string output, TextWriter log)
    {
        var folder = Path.Combine(content, "art");
        // Ordinal order keeps a picture's place the same whatever the machine's language. A
        // missing folder gives an empty list, so it ends in the same message as an empty one.
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList() : [];
        if (files.Count == 0)
        {
            throw new ContentException("There is no SVG picture under content/art.");
        }

        // Rounds up so a part-filled last row still gets space: 13 files give (13 + 5) / 6 = 3
        // rows.
        var rows = (files.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, rows * (Cell + Label)));
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse("#2A2070"));
        var fontFile = Path.Combine(content, "..", "node_modules", "@expo-google-fonts", "vazirmatn", "700Bold", "Vazirmatn_700Bold.ttf");
        using var typeface = File.Exists(fontFile) ? SKTypeface.FromFile(fontFile) : SKTypeface.Default;
        using var font = new SKFont(typeface, 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var cream = new SKPaint { Color = SKColor.Parse("#FFF8EC").WithAlpha(40) };
        for (var i = 0; i < files.Count; i++)
        {
            var left = i % Columns * Cell;
            var top = i / Columns * (Cell + Label);
            // Row plus column is odd on every other cell, so the two backgrounds alternate like a
            // chessboard.
            if ((i / Columns + i % Columns) % 2 == 1)
            {
                canvas.DrawRect(left, top, Cell, Cell + Label, cream);
            }

            Draw(canvas, files[i], SKRect.Create(left + 16, top + 16, Cell - 32, Cell - 32));
            var name = Path.GetRelativePath(folder, files[i]);
            canvas.DrawText(name, left + (Cell / 2f), top + Cell + 16, SKTextAlign.Center, font, ink);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using (var stream = File.Create(output))
        {
            png.SaveTo(stream);
        }

        log.WriteLine($"Saved a sheet of {files.Count} pictures to {output}.");
    }

    /// <summary>Draws a picture as large as fits the box, centred, keeping its proportions.</summary>
    private static void Draw(SKCanvas canvas, string file, SKRect box)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new ContentException($"{file} is not a picture the SVG renderer reads.");
        var bounds = picture.CullRect;
        var scale = Math.Min(box.Width / bounds.Width, box.Height / bounds.Height);
        canvas.Save();
        // The scale set next applies to the picture first and this shift after it, so the middle
        // of the bounds lands on the middle of the box. A picture 100 wide in a box 208 wide
        // scales by 2.08, and its middle at 50 is moved by MidX - 104.
        canvas.Translate(box.MidX - (bounds.MidX * scale), box.MidY - (bounds.MidY * scale));
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
