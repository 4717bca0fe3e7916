using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Tests.Drawing;

/// <summary>A run with a main camera over a black background, drawn to a small raster surface.</summary>
internal sealed class DrawingStage : IDisposable
{
    public DrawingStage(int width = 640, int height = 360, bool strict = false, string? contentFolder = null)
    {
        Platform = new RasterPlatform(width, height, contentFolder);
        Engine = new Engine(Platform, new EngineOptions { Seed = 7, StrictErrors = strict, SceneAssemblies = [typeof(DrawingStage).Assembly] });
        Engine.MakeCurrent();
        var node = new Node("Main Camera") { Tag = Camera.MainTag };
        Camera = node.Add<Camera>(c => c.Background = Color.Black);
    }

    public RasterPlatform Platform { get; }

    public Engine Engine { get; }

    public Camera Camera { get; }

    /// <summary>Device pixels per world unit: the camera shows 10 units top to bottom.</summary>
    public float PixelsPerUnit => Platform.PixelHeight / Camera.ViewHeight;

    public void Draw()
    {
        Platform.Advance(1 / 60.0);
        Engine.RunFrame();
    }

    /// <summary>The surface pixel under a world point.</summary>
    public SKColor At(float x, float y)
    {
        var screen = Camera.WorldToScreen(new Vector3(x, y, 0));
        var surface = Engine.Drawing.Frame.ScreenToSurface(screen);
        return Platform.Pixel((int)MathF.Floor(surface.X), (int)MathF.Floor(surface.Y));
    }

    /// <summary>Loads the empty test scene over what is there and returns it once loaded.</summary>
    public Scenes.Scene LoadAdditive()
    {
        var operation = Engine.Scenes.Load("Empty", Scenes.LoadMode.Additive);
        Draw();
        return operation.Scene!;
    }

    public SpriteRenderer AddSprite(Sprite sprite, Vector3 position = default, Action<SpriteRenderer>? setUp = null)
    {
        var node = new Node(sprite.Name) { Position = position };
        return node.Add<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = sprite;
            setUp?.Invoke(renderer);
        });
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Platform.Dispose();
    }
}

/// <summary>Small SVG pictures whose pixels a test can predict.</summary>
internal static class TestPictures
{
    /// <summary>A picture of <paramref name="width"/> by <paramref name="height"/> pixels: red on the left half, blue on the right.</summary>
    public static Sprite Halves(int width = 200, int height = 100, string name = "halves") => Sprite.FromSvgText(
        name,
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'><rect width='{width / 2}' height='{height}' fill='#FF0000'/><rect x='{width / 2}' width='{width / 2}' height='{height}' fill='#0000FF'/></svg>");

    /// <summary>A plain square of one colour; the same text is the same picture, so a distinct name makes a picture of its own.</summary>
    public static Sprite Square(string fill, int pixels = 100, string name = "square") => Sprite.FromSvgText(
        name,
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{pixels}' height='{pixels}'><title>{name}</title><rect width='{pixels}' height='{pixels}' fill='{fill}'/></svg>");

    /// <summary>A 100-pixel panel: a 20-pixel red frame around a blue middle, marked as nine-sliced.</summary>
    public static Sprite Panel()
    {
        var picture = Sprite.FromSvgText(
            "panel",
            "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect width='100' height='100' fill='#FF0000'/><rect x='20' y='20' width='60' height='60' fill='#0000FF'/></svg>");
        return picture with { Border = SpriteBorder.All(20) };
    }
}

/// <summary>Colour checks with a little slack for filtering and rounding.</summary>
internal static class Pixels
{
    public static bool Near(SKColor actual, SKColor expected, int slack = 12) =>
        Math.Abs(actual.Red - expected.Red) <= slack
        && Math.Abs(actual.Green - expected.Green) <= slack
        && Math.Abs(actual.Blue - expected.Blue) <= slack
        && Math.Abs(actual.Alpha - expected.Alpha) <= slack;

    public static void AssertNear(SKColor expected, SKColor actual, string where, int slack = 12) =>
        Assert.True(Near(actual, expected, slack), $"{where}: expected {expected}, got {actual}");

    public static readonly SKColor Red = new(255, 0, 0);
    public static readonly SKColor Blue = new(0, 0, 255);
    public static readonly SKColor Black = new(0, 0, 0);
}
