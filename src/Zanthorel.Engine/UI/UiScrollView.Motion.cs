using System.Numerics;

namespace Zanthorel.Engine.UI;

public sealed partial class UiScrollView
{
    /// <summary>Below this speed, in viewport units a second, a glide has come to rest.</summary>
    private const float RestSpeed = 1f;

    [NoClone]
    private Glide? glide;
    private Vector2? reported;
    private Vector2 lastFramePosition;

    /// <summary>
    /// The content's bounds in the viewport, widened to the viewport's size about the content's pivot
    /// along an axis where it is smaller, so short content rests where its pivot puts it.
    /// </summary>
    internal Rect Bounds()
    {
        var shown = BoundsInViewport(Content);
        var view = ViewBounds;
        var scale = Content.Node.LocalScale;
        var pivot = new Vector2(scale.X < 0 ? 1 - Content.Pivot.X : Content.Pivot.X, scale.Y < 0 ? 1 - Content.Pivot.Y : Content.Pivot.Y);
        var excess = view.Size - shown.Size;
        var min = shown.Min;
        var size = shown.Size;
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            size.X = view.Width;
        }

        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            size.Y = view.Height;
        }

        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>How far the content must move, on the axes this view scrolls, to stand within its edges after moving by <paramref name="delta"/>.</summary>
    internal Vector2 OffsetToEdges(Vector2 delta)
    {
        var bounds = Bounds();
        var view = ViewBounds;
        return Masked(new Vector2(
            AxisOffset(bounds.X + delta.X, bounds.XMax + delta.X, view.X, view.XMax),
            AxisOffset(bounds.Y + delta.Y, bounds.YMax + delta.Y, view.Y, view.YMax)));
    }

    /// <summary>The nearest place within the edges to a content position.</summary>
    internal Vector2 Clamp(Vector2 position) => position + OffsetToEdges(position - ContentPosition);

    /// <summary>Moves the content by a delta in the viewport's units, and tells of it.</summary>
    internal void MoveBy(Vector2 delta)
    {
        if (delta == Vector2.Zero || !float.IsFinite(delta.X) || !float.IsFinite(delta.Y))
        {
            return;
        }

        var node = Content.Node;
        node.LocalPosition += new Vector3(delta, 0);
        Report();
    }

    protected internal override void OnFrame()
    {
        var dt = Engine.Clock.UnscaledDelta;
        if (dt <= 0 || !content.IsAlive() || !viewport.IsAlive())
        {
            return;
        }

        if (IsDragging)
        {
            TrackDragSpeed(dt);
        }
        else if (glide is { } going)
        {
            StepGlide(going, dt);
        }
        else
        {
            Coast(dt);
        }

        lastFramePosition = ContentPosition;
    }

    protected internal override void OnLateFrame()
    {
        if (content.IsAlive() && viewport.IsAlive())
        {
            Report();
        }
    }

    private Vector2 OverEdge() => content.IsAlive() && viewport.IsAlive() ? OffsetToEdges(Vector2.Zero) : Vector2.Zero;

    private static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        var toMin = viewMin - min;
        var toMax = viewMax - max;
        if (toMin < -0.001f)
        {
            return toMin;
        }

        return toMax > 0.001f ? toMax : 0;
    }

    private static Vector2 Normalized(Rect bounds, Rect view) => new(
        bounds.Width > view.Width ? (view.X - bounds.X) / (bounds.Width - view.Width) : 0,
        bounds.Height > view.Height ? (view.Y - bounds.Y) / (bounds.Height - view.Height) : 0);

    /// <summary>The move that puts the content at a normalised position, on the axes where it is larger than the viewport.</summary>
    private Vector2 DeltaToNormalized(Vector2 value)
    {
        var bounds = Bounds();
        var view = ViewBounds;
        var delta = Vector2.Zero;
        if (bounds.Width > view.Width)
        {
            delta.X = view.X - (value.X * (bounds.Width - view.Width)) - bounds.X;
        }

        if (bounds.Height > view.Height)
        {
            delta.Y = view.Y - (value.Y * (bounds.Height - view.Height)) - bounds.Y;
        }

        return delta;
    }

    /// <summary>The speed of the dragged content, smoothed, so a finger held still before letting go leaves no fling.</summary>
    private void TrackDragSpeed(float dt)
    {
        var now = (ContentPosition - lastFramePosition) / dt;
        velocity = Vector2.Lerp(velocity, Masked(now), MathF.Min(1, dt * 10));
    }

    private void StepGlide(Glide going, float dt)
    {
        going.Elapsed += dt;
        var t = MathF.Min(1, going.Elapsed / going.Seconds);
        var eased = 1 - MathF.Pow(1 - t, 3);
        MoveBy(Vector2.Lerp(going.From, going.To, eased) - ContentPosition);
        if (t >= 1)
        {
            glide = null;
        }
    }

    /// <summary>After a release: springs back over an elastic edge, glides on and slows down, or holds at a clamped edge.</summary>
    private void Coast(float dt)
    {
        var over = OffsetToEdges(Vector2.Zero);
        var move = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var v = velocity[axis];
            if (Edges == UiScrollEdges.Elastic && over[axis] != 0)
            {
                move[axis] = SpringBack(over[axis], ref v, dt);
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                v = MathF.Abs(v) < RestSpeed ? 0 : v;
                move[axis] = v * dt;
            }
            else
            {
                v = 0;
            }

            velocity[axis] = v;
        }

        if (Edges == UiScrollEdges.Clamped)
        {
            var held = OffsetToEdges(move);
            velocity = new Vector2(held.X != 0 ? 0 : velocity.X, held.Y != 0 ? 0 : velocity.Y);
            move += held;
        }

        MoveBy(Masked(move));
    }

    /// <summary>One step of a critically damped spring that closes the gap <paramref name="over"/> in about <see cref="Elasticity"/> seconds.</summary>
    private float SpringBack(float over, ref float speed, float dt)
    {
        var omega = 2f / MathF.Max(1e-4f, Elasticity);
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var gap = -over;
        var temp = (speed + (omega * gap)) * dt;
        speed = (speed - (omega * temp)) * decay;
        var left = (gap + temp) * decay;
        if (MathF.Abs(left) < 0.01f)
        {
            speed = 0;
            return over;
        }

        return over + left;
    }

    private void Report()
    {
        var now = NormalizedPosition;
        if (reported == now)
        {
            return;
        }

        reported = now;
        try
        {
            ValueChanged?.Invoke(now);
        }
        catch (Exception e)
        {
            Engine.Caught(e, this, "a scroll view's listener");
        }
    }

    /// <summary>A move of the content to a place it was sent, easing out.</summary>
    private sealed class Glide(Vector2 from, Vector2 to, float seconds)
    {
        public Vector2 From { get; } = from;

        public Vector2 To { get; } = to;

        public float Seconds { get; } = seconds;

        public float Elapsed { get; set; }
    }
}
