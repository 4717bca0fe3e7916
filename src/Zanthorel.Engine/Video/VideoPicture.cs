using SkiaSharp;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Video;

/// <summary>
/// Draws a player's current frame over the whole view of its camera, in proportion and centred, cut
/// where the film's shape differs from the view's. It sits behind everything else in the world and so
/// under the interface. Other cameras do not draw it.
/// </summary>
internal sealed class VideoPicture : Renderer
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new() { IsAntialias = false };
    private VideoFrame? pending;
    private SKImage? image;

    public VideoPicture()
    {
        SortingLayer = "Background";
        SortingOrder = int.MinValue / 2;
    }

    public VideoPlayer? Player { get; init; }

    /// <summary>Takes the frame to show; its bytes are copied only when it is drawn.</summary>
    public void Show(VideoFrame frame) => pending = frame;

    public void Clear()
    {
        pending = null;
        image?.Dispose();
        image = null;
    }

    protected internal override void Render(RenderContext context)
    {
        if (Player?.TargetCamera is not { } camera || context.Camera != camera)
        {
            return;
        }

        TakePending();
        if (image is null || context.DevicePixelsPerLocalUnit <= 0)
        {
            return;
        }

        // The node sits at the camera's middle; its units may be scaled, the view is measured in world units.
        var perLocal = context.DevicePixelsPerUnit / context.DevicePixelsPerLocalUnit;
        var viewWidth = camera.ViewWidth * perLocal;
        var viewHeight = camera.ViewHeight * perLocal;
        var scale = Math.Max(viewWidth / image.Width, viewHeight / image.Height);
        var halfWidth = image.Width * scale / 2;
        var halfHeight = image.Height * scale / 2;
        context.Canvas.Save();
        context.Canvas.ClipRect(new SKRect(-viewWidth / 2, -viewHeight / 2, viewWidth / 2, viewHeight / 2));
        paint.Color = SKColors.White.WithAlpha((byte)Math.Round(255 * context.Alpha));
        context.Canvas.DrawImage(image, new SKRect(-halfWidth, -halfHeight, halfWidth, halfHeight), Sampling, paint);
        context.Canvas.Restore();
    }

    protected internal override void OnEnd()
    {
        Clear();
        paint.Dispose();
    }

    private void TakePending()
    {
        if (pending is not { } frame)
        {
            return;
        }

        pending = null;
        var info = new SKImageInfo(frame.Width, frame.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        image?.Dispose();
        image = SKImage.FromPixelCopy(info, frame.Pixels, info.RowBytes);
    }
}
