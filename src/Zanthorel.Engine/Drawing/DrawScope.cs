using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// A component that changes how its node and everything below it are drawn: it fades them, clips
/// what is below the node, or both. Interface groups and masks are scopes, and they apply to every
/// renderer below them alike: images, text, sprites, lines and particles.
/// </summary>
internal interface IDrawScope
{
    /// <summary>Multiplies the fade of the node's own renderers and of everything below; 1 leaves them.</summary>
    float ScopeAlpha { get; }

    /// <summary>True when the renderers below the node (not the node's own) are clipped.</summary>
    bool ClipsBelow { get; }

    /// <summary>Clips a canvas that maps the scope node's local units to device pixels, y down.</summary>
    void ClipCanvas(SKCanvas canvas);
}

/// <summary>One link of the chain of scopes above a renderer: its fade so far, and the clip it adds, if any.</summary>
internal readonly record struct DrawScopeLink(int Parent, float Alpha, IDrawScope? Clip, Node? ClipNode);
