/*
 * Encodes an image as PNG and writes it, creating the target folder when needed and replacing an
 * existing file.
 */
using SkiaSharp;

namespace Zanthorel.Playtesting;

/// <summary>Writes pictures as PNG files.</summary>
public static class PngFile
{
    public static void Save(SKImage picture, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Encoding comes before File.Create, so a failure here leaves an existing file untouched.
        using var data = picture.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException($"The picture for {path} could not be encoded.");
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
