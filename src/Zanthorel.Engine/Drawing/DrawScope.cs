using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// A component that fades its node and everything below it. Interface groups are fades; they reach
/// every renderer below them alike: images, text, sprites, lines and particles.
/// </summary>
internal interface IDrawFade
{
    /// <summary>Multiplies the fade of the node's own renderers and of everything below; 1 leaves them.</summary>
    float FadeAlpha { get; }
}

/// <summary>A component that clips every renderer below its node (not the node's own), as an interface mask does.</summary>
internal interface IDrawClip
{
    /// <summary>Clips a canvas that maps the clipping node's local units to device pixels, y down.</summary>
    void ClipCanvas(SKCanvas canvas);
}

/// <summary>One link of the chain of fades and clips above a renderer: its fade so far, and the clip it adds, if any.</summary>
internal readonly record struct DrawScopeLink(int Parent, float Alpha, IDrawClip? Clip, Node? ClipNode);
