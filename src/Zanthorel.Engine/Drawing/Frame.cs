using System.Numerics;

namespace Zanthorel.Engine.Drawing;

/// <summary>Which way the frame stands.</summary>
public enum Orientation
{
    Landscape,
    Portrait,
}

/// <summary>
/// The game's frame: 1280 by 720 screen units (720 by 1280 standing), scaled into the surface with
/// bars so it keeps 16:9. Screen positions are in these units, from the lower-left corner, y up.
/// </summary>
public sealed class Frame
{
    public const float LongSide = 1280f;
    public const float ShortSide = 720f;

    private readonly Engine engine;

    internal Frame(Engine engine) => this.engine = engine;

    /// <summary>
    /// Which way the frame stands. Standing, it is 720 by 1280 and sits upright inside the window with
    /// bars beside it; cameras, layout and pointer positions follow at once.
    /// </summary>
    public Orientation Orientation
    {
        get => orientation;
        set
        {
            if (orientation == value)
            {
                return;
            }

            orientation = value;
            OrientationChanged?.Invoke(value);
        }
    }

    /// <summary>Raised with the new orientation after it changed.</summary>
    public event Action<Orientation>? OrientationChanged;

    private Orientation orientation = Orientation.Landscape;

    /// <summary>Width of the frame in screen units.</summary>
    public float Width => Orientation == Orientation.Landscape ? LongSide : ShortSide;

    public float Height => Orientation == Orientation.Landscape ? ShortSide : LongSide;

    public Vector2 Size => new(Width, Height);

    /// <summary>Device pixels per screen unit.</summary>
    public float Scale
    {
        get
        {
            var surface = engine.Platform.Surface;
            return MathF.Max(1e-6f, MathF.Min(surface.PixelWidth / Width, surface.PixelHeight / Height));
        }
    }

    /// <summary>Where the frame's top-left corner sits on the surface, in device pixels.</summary>
    public Vector2 Offset
    {
        get
        {
            var surface = engine.Platform.Surface;
            var scale = Scale;
            return new Vector2((surface.PixelWidth - (Width * scale)) / 2f, (surface.PixelHeight - (Height * scale)) / 2f);
        }
    }

    /// <summary>A surface pixel (top-left origin) as a screen position (lower-left origin).</summary>
    public Vector2 SurfaceToScreen(Vector2 surface)
    {
        var local = (surface - Offset) / Scale;
        return new Vector2(local.X, Height - local.Y);
    }

    /// <summary>A screen position as a surface pixel.</summary>
    public Vector2 ScreenToSurface(Vector2 screen) => (new Vector2(screen.X, Height - screen.Y) * Scale) + Offset;

    public bool Contains(Vector2 screen) => screen.X >= 0 && screen.Y >= 0 && screen.X <= Width && screen.Y <= Height;
}

/// <summary>Shortcuts to the current run's frame.</summary>
public static class Screen
{
    public static float Width => Engine.Current.Drawing.Frame.Width;

    public static float Height => Engine.Current.Drawing.Frame.Height;

    public static Orientation Orientation
    {
        get => Engine.Current.Drawing.Frame.Orientation;
        set => Engine.Current.Drawing.Frame.Orientation = value;
    }

    /// <inheritdoc cref="Frame.OrientationChanged"/>
    public static event Action<Orientation> OrientationChanged
    {
        add => Engine.Current.Drawing.Frame.OrientationChanged += value;
        remove => Engine.Current.Drawing.Frame.OrientationChanged -= value;
    }
}
