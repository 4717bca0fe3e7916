using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Effects;

/// <summary>How a renderer meets the sprite masks that reach it.</summary>
public enum MaskInteraction
{
    /// <summary>Masks do not touch it.</summary>
    None,

    /// <summary>Shows only where a mask covers it; with no mask in reach it does not show.</summary>
    VisibleInsideMask,

    /// <summary>Shows only where no mask covers it.</summary>
    VisibleOutsideMask,
}

/// <summary>
/// A shape that clips renderers which ask for it (<see cref="Renderer.MaskInteraction"/>): the
/// pixels of its sprite more opaque than <see cref="AlphaCutoff"/>, placed by its node, so moving or
/// scaling the node moves or scales the window. It is not drawn itself. It reaches every renderer
/// the same camera draws, or with <see cref="IsCustomRange"/> only those whose own sorting layer and
/// order lie above the back of its range and up to its front. Where several masks reach a renderer
/// their shapes add up.
/// </summary>
public sealed class SpriteMask : Component
{
    private string frontLayer = "Default";
    private string backLayer = "Default";
    private float alphaCutoff = 0.2f;

    [NoClone]
    private RasterSlot raster;

    /// <summary>The shape; none covers nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Pixels of the sprite at or below this opacity (0 to 1) are outside the shape.</summary>
    public float AlphaCutoff
    {
        get => alphaCutoff;
        set => alphaCutoff = Math.Clamp(value, 0, 1);
    }

    /// <summary>Reaches only renderers whose sorting lies in the range; otherwise it reaches all.</summary>
    public bool IsCustomRange { get; set; }

    /// <summary>The front of the range: a renderer at this layer and order is still reached.</summary>
    public string FrontSortingLayer
    {
        get => frontLayer;
        set
        {
            frontLayer = value;
            FrontLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    public int FrontSortingOrder { get; set; }

    /// <summary>The back of the range: a renderer at this layer and order is no longer reached.</summary>
    public string BackSortingLayer
    {
        get => backLayer;
        set
        {
            backLayer = value;
            BackLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    public int BackSortingOrder { get; set; }

    internal int FrontLayerIndex { get; private set; } = SortingLayers.IndexOf("Default");

    internal int BackLayerIndex { get; private set; } = SortingLayers.IndexOf("Default");

    /// <summary>True when this mask reaches a renderer of this sorting layer and order.</summary>
    public bool Reaches(int layerIndex, int order)
    {
        if (!IsCustomRange)
        {
            return true;
        }

        var aboveBack = layerIndex != BackLayerIndex ? layerIndex > BackLayerIndex : order > BackSortingOrder;
        var upToFront = layerIndex != FrontLayerIndex ? layerIndex < FrontLayerIndex : order <= FrontSortingOrder;
        return aboveBack && upToFront;
    }

    /// <summary>The shape's image for this many device pixels a sprite pixel.</summary>
    internal SpriteImage ImageFor(float needed, RenderContext context) => raster.For(Sprite!, needed, context);
}
