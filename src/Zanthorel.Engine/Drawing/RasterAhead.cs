namespace Zanthorel.Engine.Drawing;

/// <summary>
/// A new raster a drawer waits for while it draws the one it holds, filtered: as a camera comes to
/// rest after a zoom, every picture in view wants a raster of its new size at once, and making them
/// all in that frame would stall it. The raster is made on a worker thread and taken a fixed number
/// of frames after it was first asked for, made or not (the drawer then waits for it), so what a run
/// shows does not hang on how fast the workers were. Kept as a field of its drawer, never copied.
/// </summary>
internal struct RasterAhead
{
    /// <summary>Frames a drawer draws the raster it holds before it takes the one made ahead.</summary>
    public const int Frames = 6;

    private Sprite? sprite;
    private int width;
    private int height;
    private int due;
    private int askedAt;

    /// <summary>
    /// True when the drawer, which holds a raster of <paramref name="of"/>, is to take the one of
    /// <paramref name="wantedWidth"/> × <paramref name="wantedHeight"/> now; false while the held one
    /// serves on. Outside the frames after a zoom it is always taken at once, as before.
    /// </summary>
    public bool Due(Sprite of, int wantedWidth, int wantedHeight, RenderContext context)
    {
        if (!context.CameraSettling || of.Source is not VectorPicture)
        {
            this = default;
            return true;
        }

        var frame = context.FrameCount;

        // A wait left off (the drawer needed no new raster for a while) starts again.
        if (!ReferenceEquals(of, sprite) || frame > askedAt + Frames)
        {
            this = default;
            sprite = of;
            due = frame + Frames;
        }

        askedAt = frame;
        if (wantedWidth != width || wantedHeight != height)
        {
            // A size that changes while the drawer waits is made too, but the wait keeps its end.
            width = wantedWidth;
            height = wantedHeight;
            of.MakeAhead(width, height);
        }

        if (frame < due)
        {
            return false;
        }

        this = default;
        return true;
    }
}
