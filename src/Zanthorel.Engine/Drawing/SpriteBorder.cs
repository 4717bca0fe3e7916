namespace Zanthorel.Engine.Drawing;

/// <summary>
/// The edges of a nine-sliced picture, in sprite pixels from each side. The corners keep their size
/// when the picture is stretched; the edges stretch along one axis and the middle along both.
/// </summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The same width on all four sides.</summary>
    public static SpriteBorder All(float pixels) => new(pixels, pixels, pixels, pixels);

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}
