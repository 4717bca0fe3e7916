using System.Numerics;
using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// A named picture with its size in pixels (100 pixels make one world unit), its pivot (the point
/// of the picture that sits on its node, as a fraction from the lower left) and, for a nine-sliced
/// picture, its border. Vector pictures are rasterised at the size they are shown at.
/// Change the size, pivot or border with <c>with</c>: <c>Sprite.Icon("cow") with { Pivot = new(0.5f, 0) }</c>.
/// </summary>
public sealed record Sprite
{
    /// <summary>Sprite pixels in one world unit.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The size of a package picture when none is asked for: one world unit.</summary>
    public const float DefaultIconPixels = 100f;

    private Sprite(string name, PictureSource source, Vector2 pixelSize)
    {
        Name = name;
        Source = source;
        PixelSize = pixelSize;
    }

    public string Name { get; init; }

    /// <summary>Width and height in sprite pixels.</summary>
    public Vector2 PixelSize { get; init; }

    /// <summary>The point that sits on the node, from (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Edges that keep their size when the picture is drawn sliced; none by default.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    /// <summary>True for a vector picture, which is drawn sharp at any size.</summary>
    public bool IsVector => Source is VectorPicture;

    internal PictureSource Source { get; }

    /// <summary>The rectangle the sprite covers in its node's units when drawn at <paramref name="size"/> world units.</summary>
    public Rect BoundsAt(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    /// <summary>An SVG file: a path in the content folder, or a full path.</summary>
    public static Sprite FromSvg(string path)
    {
        var full = ContentFiles.Resolve(path);
        var source = PictureCache.Shared.Source(FileKey("svg", full), () => VectorPicture.Parse(File.ReadAllText(full), full));
        return new Sprite(ContentFiles.NameOf(full), source, source.NaturalSize);
    }

    /// <summary>A PNG (or other encoded image) file: a path in the content folder, or a full path.</summary>
    public static Sprite FromPng(string path)
    {
        var full = ContentFiles.Resolve(path);
        var source = PictureCache.Shared.Source(FileKey("image", full), () => RasterPicture.Decode(File.ReadAllBytes(full), full));
        return new Sprite(ContentFiles.NameOf(full), source, source.NaturalSize);
    }

    /// <summary>A picture of the picture package by name, such as "cow", its longer side <paramref name="pixelSize"/> pixels.</summary>
    public static Sprite Icon(string name, float pixelSize = DefaultIconPixels)
    {
        var file = ContentFiles.Resolve(IconLibrary.RelativePath);
        var source = PictureCache.Shared.Source($"icon|{file}|{name}", () => VectorPicture.Parse(IconLibrary.At(file).Svg(name), $"package picture \"{name}\""));
        var natural = source.NaturalSize;
        var size = natural * (pixelSize / MathF.Max(natural.X, natural.Y));
        return new Sprite($"{SpriteLibrary.IconPrefix}{name}", source, size);
    }

    /// <summary>A picture written as SVG text; its size is the SVG's own width and height.</summary>
    public static Sprite FromSvgText(string name, string svg)
    {
        var source = PictureCache.Shared.Source($"text|{svg}", () => VectorPicture.Parse(svg, $"SVG text \"{name}\""));
        return new Sprite(name, source, source.NaturalSize);
    }

    /// <summary>A ready image, drawn as it is. Keep the image alive while the sprite is in use.</summary>
    public static Sprite FromImage(string name, SKImage image) => new(name, new RasterPicture(image), new Vector2(image.Width, image.Height));

    /// <summary>The image to draw at <paramref name="rasterScale"/> image pixels a sprite pixel.</summary>
    internal SpriteImage ImageAt(float rasterScale) => Source.ImageAt(PixelSize, rasterScale);

    /// <summary>A vector picture's image of exactly <paramref name="width"/> by <paramref name="height"/> pixels; none for a bitmap.</summary>
    internal SpriteImage? ImageSized(int width, int height) =>
        Source is VectorPicture vector ? vector.ImageSized(PixelSize, width, height) : null;

    /// <summary>The pixels of the raster <see cref="ImageAt"/> gives at <paramref name="rasterScale"/>; none for a bitmap.</summary>
    internal (int Width, int Height)? RasterSizeAt(float rasterScale) =>
        Source is VectorPicture ? VectorPicture.SizeAt(PixelSize, rasterScale) : null;

    /// <summary>Starts making a vector picture's raster of exactly this size on a worker thread; nothing for a bitmap.</summary>
    internal void MakeAhead(int width, int height)
    {
        if (Source is VectorPicture vector)
        {
            PictureCache.Shared.MakeAhead(vector, width, height);
        }
    }

    /// <summary>
    /// The mean red, green and blue of what the picture shows at its own size, each pixel counted by how
    /// much it shows, truncated to a byte, with full alpha: the colour a crumb of it would have. In a
    /// bitmap a clear pixel holds no colour, so counting it would only darken the mean. White for a
    /// picture that shows nothing.
    /// </summary>
    public Color AverageColor()
    {
        var image = ImageAt(1f).Image;
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        if (!image.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0))
        {
            throw new InvalidOperationException($"The pixels of \"{Name}\" could not be read.");
        }

        long red = 0, green = 0, blue = 0, weight = 0;
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var shows = pixels[i + 3];
            red += pixels[i] * shows;
            green += pixels[i + 1] * shows;
            blue += pixels[i + 2] * shows;
            weight += shows;
        }

        return weight == 0 ? Color.White : new Color((red / weight) / 255f, (green / weight) / 255f, (blue / weight) / 255f);
    }

    // A changed file is a new entry, so a picture edited between runs is read again.
    private static string FileKey(string kind, string full) =>
        $"{kind}|{full}|{File.GetLastWriteTimeUtc(full).Ticks}";
}
