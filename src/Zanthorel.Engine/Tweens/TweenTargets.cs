using System.Numerics;

namespace Zanthorel.Engine.Tweens;

/// <summary>Something placed relative to its anchors in a layout, such as a UI rectangle.</summary>
public interface IAnchoredTarget
{
    Vector2 AnchoredPosition { get; set; }
}

/// <summary>Something with a width and a height of its own, such as a UI rectangle.</summary>
public interface ISizeTarget
{
    Vector2 Size { get; set; }
}

/// <summary>Something drawn partly filled, such as a progress bar; 0 is empty and 1 full.</summary>
public interface IFillTarget
{
    float Fill { get; set; }
}
