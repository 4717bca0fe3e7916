using SDL;
using SkiaSharp;
using Zanthorel.Engine;
using static SDL.SDL3;

namespace Zanthorel.Desktop;

/// <summary>
/// The game's icon on its window, for the task bar and the window switcher, drawn from its SVG.
/// It is drawn on another thread while the window opens: the picture library's first use costs a
/// few hundred milliseconds that the first picture should not wait for.
/// </summary>
internal sealed unsafe class WindowIcon : IDisposable
{
    /// <summary>The icon's drawing in the packed content.</summary>
    public const string Picture = "art/icon/zanthorel.svg";

    private const int Side = 128;

    private readonly Task<SKBitmap?> drawing;
    private SDL_Window* shownOn;

    private WindowIcon(Task<SKBitmap?> drawing) => this.drawing = drawing;

    /// <summary>Starts drawing the icon of the content folder.</summary>
    public static WindowIcon DrawAhead(string contentFolder) => new(Task.Run(() => DrawFrom(contentFolder)));

    /// <summary>True once the drawing has ended, with or without an icon.</summary>
    public bool Drawn => drawing.IsCompleted;

    /// <summary>Puts the icon on the window once it is drawn; until then, and afterwards on the same window, nothing.</summary>
    public void ShowOn(DesktopWindow window)
    {
        if (window.Handle == shownOn || !drawing.IsCompleted || drawing.Result is not { } bitmap)
        {
            return;
        }

        shownOn = window.Handle;
        var surface = SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface is null)
        {
            return;
        }

        SDL_SetWindowIcon(window.Handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Lets the drawn icon go; one still being drawn is left to the collector.</summary>
    public void Dispose()
    {
        if (drawing.IsCompletedSuccessfully)
        {
            drawing.Result?.Dispose();
        }
    }

    private static SKBitmap? DrawFrom(string contentFolder)
    {
        var path = Path.Combine(contentFolder, Picture);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return Draw(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or System.Xml.XmlException)
        {
            Log.Warning($"Window: the icon could not be drawn ({exception.Message}).");
            return null;
        }
    }

    private static SKBitmap Draw(string svgText)
    {
        using var svg = Svg.Skia.SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture ?? throw new InvalidDataException("the icon is not an SVG picture");
        var bounds = picture.CullRect;
        var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(Side / bounds.Width, Side / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
