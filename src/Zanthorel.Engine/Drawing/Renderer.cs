using SkiaSharp;
using Zanthorel.Engine.Effects;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// Base of everything that draws. Renderers are drawn in order of sorting layer, then sorting order,
/// then their place in the hierarchy; a <see cref="SortingGroup"/> above them sorts them as one.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayer = "Default";

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    public int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf("Default");

    public int SortingOrder { get; set; }

    /// <summary>Whether the sprite masks in reach clip it; masks only reach renderers that ask.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>
    /// Draws the renderer. The canvas maps the node's local units to device pixels with y pointing
    /// down, so a picture drawn into (left, -top, right, -bottom) stands upright.
    /// </summary>
    protected internal abstract void Render(RenderContext context);
}

/// <summary>Sorts every renderer below its node as one, at its own layer and order.</summary>
public sealed class SortingGroup : Component
{
    private string sortingLayer = "Default";

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    public int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf("Default");

    public int SortingOrder { get; set; }
}

/// <summary>What a renderer needs to draw itself.</summary>
public sealed class RenderContext
{
    internal RenderContext()
    {
    }

    public SKCanvas Canvas { get; internal set; } = null!;

    public Camera Camera { get; internal set; } = null!;

    /// <summary>Device pixels per world unit for this camera, to rasterise pictures at the size they show.</summary>
    public float DevicePixelsPerUnit { get; internal set; }

    /// <summary>The camera's own raster scale, image pixels a sprite pixel, so rasters line up with the pixels of the view.</summary>
    internal float CameraRasterScale => DevicePixelsPerUnit / Sprite.PixelsPerUnit;

    /// <summary>The camera's raster scale when it last drew, 0 the first time; another value than now while it zooms.</summary>
    internal float CameraRasterScaleBefore { get; set; }

    /// <summary>
    /// True in the frames just after the camera stopped zooming: a drawer that holds a raster then has
    /// the one of its new size made ahead and draws the held one meanwhile (<see cref="RasterAhead"/>).
    /// </summary>
    internal bool CameraSettling { get; set; }

    /// <summary>The engine's frame count as this frame is drawn.</summary>
    internal int FrameCount { get; set; }

    /// <summary>Device pixels per local unit of the node being drawn (its world scale taken in).</summary>
    public float DevicePixelsPerLocalUnit { get; internal set; }

    /// <summary>The world-to-device transform of the current camera, y pointing down.</summary>
    public SKMatrix WorldToDevice { get; internal set; }

    /// <summary>The fade of the groups the renderer sits in, from 0 to 1; multiply it into what is drawn.</summary>
    public float Alpha { get; internal set; } = 1f;
}
