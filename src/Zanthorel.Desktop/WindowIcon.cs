using SDL;
using SkiaSharp;
using Zanthorel.Engine;
using static SDL.SDL3;

namespace Zanthorel.Desktop;

/// <summary>The game's icon on its window, for the task bar and the window switcher, drawn from its SVG.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>The icon's drawing in the packed content.</summary>
    public const string Picture = "art/icon/zanthorel.svg";

    private const int Side = 128;

    public static void Set(SDL_Window* window, string contentFolder)
    {
        var path = Path.Combine(contentFolder, Picture);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var bitmap = Draw(File.ReadAllText(path));
            var surface = SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
            if (surface is null)
            {
                return;
            }

            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or System.Xml.XmlException)
        {
            Log.Warning($"Window: the icon could not be drawn ({exception.Message}).");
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
