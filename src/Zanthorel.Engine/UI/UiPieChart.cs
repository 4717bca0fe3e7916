using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.UI;

/// <summary>
/// A pie (or, with a hole, a ring) of slices sized by their values, clockwise from twelve o'clock,
/// each with its value on it and its label beside it. A tap on a slice picks it out; a tap on it
/// again lets it go. Slices of no value are left out; with nothing of value the chart is empty.
/// </summary>
public sealed class UiPieChart : UiChart, IUiClickHandler
{
    /// <summary>Degrees left between neighbouring slices.</summary>
    private const float Gap = 1.5f;

    private IReadOnlyList<UiPieSlice> slices = [];
    private float total;
    private int selected = -1;

    /// <summary>The hole in the middle as a share of the radius: 0 for a full pie.</summary>
    public float HoleFraction { get; set; } = 0.5f;

    /// <summary>The radius as a share of half the rectangle's shorter side; the rest is room for the labels.</summary>
    public float RadiusFraction { get; set; } = 0.62f;

    /// <summary>The slices, in the order they are drawn.</summary>
    public IReadOnlyList<UiPieSlice> Slices => slices;

    /// <summary>True when no slice has a value above 0.</summary>
    public bool IsEmpty => total <= 0;

    /// <summary>The slice picked out by a tap, or -1.</summary>
    public int Selected
    {
        get => selected;
        set => selected = value >= 0 && value < slices.Count && slices[value].Value > 0 ? value : -1;
    }

    /// <summary>Raised with <see cref="Selected"/> when a tap picks a slice out or lets it go.</summary>
    public event Action<int>? SelectionChanged;

    /// <summary>Shows new slices, growing in from nothing.</summary>
    public void SetSlices(IReadOnlyList<UiPieSlice> data)
    {
        slices = [.. data];
        total = 0;
        foreach (var slice in slices)
        {
            total += Positive(slice.Value);
        }

        selected = -1;
        DataChanged();
    }

    /// <summary>Where a slice starts and how far it sweeps, in degrees clockwise from twelve o'clock; together they make 360.</summary>
    public (float Start, float Sweep) SliceAngles(int index)
    {
        var start = 0f;
        for (var i = 0; i < index; i++)
        {
            start += Sweep(i);
        }

        return (start, Sweep(index));
    }

    /// <summary>The slice drawn under a point of the chart's units, or -1.</summary>
    public int SliceAt(Vector2 local)
    {
        var (centre, radius) = Circle(Rect.Rect);
        var offset = local - centre;
        var distance = offset.Length();
        if (IsEmpty || distance > radius * 1.08f || distance < radius * HoleFraction)
        {
            return -1;
        }

        // Clockwise from twelve o'clock, with y pointing up.
        var angle = (MathF.Atan2(offset.X, offset.Y) * 180 / MathF.PI + 360) % 360;
        for (var i = 0; i < slices.Count; i++)
        {
            var (start, sweep) = SliceAngles(i);
            if (sweep > 0 && angle >= start && angle < start + sweep)
            {
                return i;
            }
        }

        return -1;
    }

    public void OnUiClick(UiPointerEvent pointer)
    {
        if (!pointer.TryGetLocalPoint(Rect, out var local))
        {
            return;
        }

        var hit = SliceAt(local);
        selected = hit == selected ? -1 : hit;
        try
        {
            SelectionChanged?.Invoke(selected);
        }
        catch (Exception e)
        {
            Engine.Caught(e, this, "a pie chart's listener");
        }
    }

    protected internal override void Render(RenderContext context)
    {
        if (IsEmpty || !Shown)
        {
            return;
        }

        var (centre, radius) = Circle(Rect.PlacedRect);
        var inner = radius * Math.Clamp(HoleFraction, 0, 0.95f);
        var growth = Growth;
        var gap = Count() > 1 ? Gap : 0;
        for (var i = 0; i < slices.Count; i++)
        {
            var (start, sweep) = SliceAngles(i);
            if (sweep <= 0)
            {
                continue;
            }

            var middle = Radians(start + (sweep / 2));
            var lift = i == selected ? radius * 0.07f : 0;
            var at = centre + (new Vector2(MathF.Sin(middle), MathF.Cos(middle)) * lift);
            var ring = (radius + inner) / 2;
            var oval = new SKRect(at.X - ring, -at.Y - ring, at.X + ring, -at.Y + ring);
            var dim = selected >= 0 && i != selected ? 0.55f : 1;
            var paint = Stroke(context, slices[i].Color.WithAlpha(slices[i].Color.A * dim), radius - inner);

            // Canvas angles run clockwise from three o'clock.
            context.Canvas.DrawArc(oval, ((start + (gap / 2)) * growth) - 90, MathF.Max(0.1f, (sweep - gap) * growth), false, paint);
        }
    }

    private protected override void PlaceLabels(UiChartLabels text, Rect area, bool persianDigits)
    {
        var (centre, radius) = Circle(area);
        var inner = radius * HoleFraction;
        var room = MathF.Max(40, (area.Width / 2) - (radius * 1.1f));
        for (var i = 0; i < slices.Count; i++)
        {
            var (start, sweep) = SliceAngles(i);
            if (sweep <= 0)
            {
                continue;
            }

            var middle = Radians(start + (sweep / 2));
            var direction = new Vector2(MathF.Sin(middle), MathF.Cos(middle));
            if (sweep >= 18)
            {
                var onRing = centre + (direction * ((radius + inner) / 2));
                text.Place(Format(slices[i].Value), onRing, new Vector2(radius - inner, FontSize * 1.4f), FontSize, Color.White, TextAlignment.Center, bold: true, persianDigits);
            }

            var outside = centre + (direction * radius * 1.12f);
            var right = direction.X >= 0;
            var box = new Vector2(room, FontSize * 1.5f);
            var boxCentre = outside + new Vector2((right ? 1 : -1) * room / 2, direction.Y * FontSize * 0.4f);
            text.Place(slices[i].Label, boxCentre, box, FontSize, LabelColor, right ? TextAlignment.Left : TextAlignment.Right, bold: false, persianDigits);
        }
    }

    private float Sweep(int index) => total <= 0 || index < 0 || index >= slices.Count ? 0 : 360 * Positive(slices[index].Value) / total;

    private int Count()
    {
        var count = 0;
        for (var i = 0; i < slices.Count; i++)
        {
            count += Positive(slices[i].Value) > 0 ? 1 : 0;
        }

        return count;
    }

    private (Vector2 Centre, float Radius) Circle(Rect area) => (area.Center, MathF.Min(area.Width, area.Height) / 2 * RadiusFraction);

    private static float Positive(float value) => float.IsFinite(value) && value > 0 ? value : 0;

    private static float Radians(float degrees) => degrees * MathF.PI / 180;
}
