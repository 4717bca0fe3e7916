using System.Buffers.Binary;
using SkiaSharp;
using Svg.Skia;

namespace Zanthorel.Workbench.Packaging;

/// <summary>
/// The game's icon, drawn once as SVG and rendered to what each system shows: square PNGs, a
/// Windows icon file and a macOS icon file, both of which hold PNG images.
/// </summary>
internal static class GameIcon
{
    /// <summary>The icon's drawing, in the repository.</summary>
    public const string Source = "content/art/icon/zanthorel.svg";

    /// <summary>The sizes a Windows icon file holds; 256 is the largest the format allows.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The PNG entry kinds of a macOS icon file, by their side in pixels.</summary>
    public static readonly (string Kind, int Size)[] MacSizes = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>The drawing rendered as a square PNG of <paramref name="size"/> pixels.</summary>
    public static byte[] Png(string svgPath, int size)
    {
        using var svg = SKSvg.CreateFromSvg(File.ReadAllText(svgPath));
        var picture = svg.Picture ?? throw new InvalidDataException($"{svgPath} is not a drawing that can be read.");
        var bounds = picture.CullRect;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / bounds.Width, size / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A Windows icon file of PNG images, one for each side given (at most 256).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int headerLength = 6;
        const int entryLength = 16;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = headerLength + (entryLength * images.Count);
        foreach (var (size, png) in images)
        {
            if (size is < 1 or > 256)
            {
                throw new ArgumentOutOfRangeException(nameof(images), $"a Windows icon holds sides of 1 to 256 pixels, not {size}");
            }

            // A side of 256 is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in images)
        {
            writer.Write(png);
        }

        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>A macOS icon file: a big-endian header, then one entry of a kind and its PNG for each image.</summary>
    public static byte[] Icns(IReadOnlyList<(string Kind, byte[] Png)> images)
    {
        const int headerLength = 8;
        var length = headerLength + images.Sum(static i => headerLength + i.Png.Length);
        var file = new byte[length];
        var at = 0;
        Put("icns", length);
        foreach (var (kind, png) in images)
        {
            if (kind.Length != 4)
            {
                throw new ArgumentException($"an entry kind has four letters, not \"{kind}\"", nameof(images));
            }

            Put(kind, headerLength + png.Length);
            png.CopyTo(file, at);
            at += png.Length;
        }

        return file;

        void Put(string kind, int size)
        {
            for (var i = 0; i < 4; i++)
            {
                file[at + i] = (byte)kind[i];
            }

            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), size);
            at += headerLength;
        }
    }
}
