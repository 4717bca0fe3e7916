namespace Zanthorel.Engine.Drawing;

/// <summary>Something that covers a rectangle of its node's space; an added collider fits itself to it.</summary>
public interface IBoundsSource
{
    /// <summary>The covered rectangle in the node's local units, y up.</summary>
    Rect LocalBounds { get; }
}
