namespace Zanthorel.Engine.Drawing;

/// <summary>
/// A component that knows the rectangle it covers in its node's own units, such as a sprite. A box or
/// circle collider added beside it without a size of its own takes this rectangle.
/// </summary>
public interface IBoundsSource
{
    /// <summary>The covered rectangle in the node's local units, y up.</summary>
    Rect LocalBounds { get; }
}
