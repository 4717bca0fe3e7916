namespace Zanthorel.Engine.Video;

/// <summary>One decoded picture: blue, green, red and alpha bytes, row by row, and its time in the video.</summary>
internal sealed class VideoFrame(byte[] pixels, int width, int height, double time)
{
    public byte[] Pixels { get; } = pixels;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Seconds from the start of the video.</summary>
    public double Time { get; } = time;
}
