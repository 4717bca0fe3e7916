using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.UI;

/// <summary>
/// Bars side by side over a value axis: each bar as tall as its value is of <see cref="Maximum"/>,
/// its label under it and its value over it; lines across at the axis's marks, each labelled at the
/// side. Bars take <see cref="BarColors"/> in turn. Right to left, the first bar stands at the right
/// and the marks' labels at the right side.
/// </summary>
public sealed class UiBarChart : UiChart
{
    private IReadOnlyList<UiBar> bars = [];
    private IReadOnlyList<UiChartTick>? ticks;
    private UiChartTick[]? evenTicks;
    private float maximum;

    /// <summary>The bars, first to last.</summary>
    public IReadOnlyList<UiBar> Bars => bars;

    /// <summary>The colours of the bars, taken in turn.</summary>
    public IReadOnlyList<Color> BarColors { get; set; } = [UiChartColors.Series[0]];

    /// <summary>The value at the top of the axis; 0 or less takes the largest bar's value.</summary>
    public float Maximum
    {
        get => maximum;
        set
        {
            maximum = value;
            DataChanged();
        }
    }

    /// <summary>The marks of the value axis; none gives six, from 0 to the top in even steps.</summary>
    public IReadOnlyList<UiChartTick>? Ticks
    {
        get => ticks;
        set
        {
            ticks = value is null ? null : [.. value];
            DataChanged();
        }
    }

    public Color GridColor { get; set; } = UiChartColors.Grid;

    public Color AxisColor { get; set; } = UiChartColors.Axis;

    /// <summary>The colour of the value axis's labels; none uses <see cref="UiChart.LabelColor"/>, as the bars' labels do.</summary>
    public Color? TickLabelColor { get; set; }

    /// <summary>A bar's width as a share of the room each bar has.</summary>
    public float BarWidthFraction { get; set; } = 0.56f;

    /// <summary>Writes each bar's value over it.</summary>
    public bool ShowValues { get; set; } = true;

    /// <summary>Lays the bars out from the right, with the axis's labels at the right side.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>True when no bar has a value above 0.</summary>
    public bool IsEmpty
    {
        get
        {
            for (var i = 0; i < bars.Count; i++)
            {
                if (bars[i].Value > 0)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The top of the axis in use: <see cref="Maximum"/>, or the largest value, or 1 when there is none.</summary>
    public float Top
    {
        get
        {
            if (maximum > 0)
            {
                return maximum;
            }

            var largest = 0f;
            for (var i = 0; i < bars.Count; i++)
            {
                largest = MathF.Max(largest, Height(bars[i].Value));
            }

            return largest > 0 ? largest : 1;
        }
    }

    /// <summary>Shows new bars, growing up from the axis.</summary>
    public void SetBars(IReadOnlyList<UiBar> data)
    {
        bars = [.. data];
        DataChanged();
    }

    /// <summary>A bar's rectangle at its full height, in the chart's units, y up.</summary>
    public Rect BarRect(int index) => BarRect(index, Plot(Rect.Rect), 1);

    protected internal override void Render(RenderContext context)
    {
        if (!Shown)
        {
            return;
        }

        var plot = Plot(Rect.PlacedRect);
        var canvas = context.Canvas;
        var grid = Stroke(context, GridColor, 2);
        var marks = TicksInUse();
        for (var i = 0; i < marks.Count; i++)
        {
            var y = -(plot.Y + (plot.Height * Math.Clamp(marks[i].Value / Top, 0, 1)));
            canvas.DrawLine(plot.X, y, plot.XMax, y, grid);
        }

        var growth = Growth;
        for (var i = 0; i < bars.Count; i++)
        {
            var bar = BarRect(i, plot, growth);
            if (bar.Height <= 0)
            {
                continue;
            }

            var fill = Fill(context, BarColors.Count > 0 ? BarColors[i % BarColors.Count] : UiChartColors.Series[0]);
            var radius = MathF.Min(bar.Width * 0.3f, bar.Height);
            canvas.DrawRoundRect(new SKRect(bar.X, -bar.YMax, bar.XMax, -bar.Y), radius, radius, fill);
            canvas.DrawRect(new SKRect(bar.X, -(bar.Y + (bar.Height / 2)), bar.XMax, -bar.Y), fill);
        }

        canvas.DrawLine(plot.X, -plot.Y, plot.XMax, -plot.Y, Stroke(context, AxisColor, 3, SKStrokeCap.Round));
    }

    private protected override void PlaceLabels(UiChartLabels text, Rect area, bool persianDigits)
    {
        var plot = Plot(area);
        var side = AxisWidth;
        var tickX = RightToLeft ? plot.XMax + (side / 2) : plot.X - (side / 2);
        var marks = TicksInUse();
        for (var i = 0; i < marks.Count; i++)
        {
            var tick = marks[i];
            var y = plot.Y + (plot.Height * Math.Clamp(tick.Value / Top, 0, 1));
            text.Place(tick.Label, new Vector2(tickX, y), new Vector2(side * 0.9f, FontSize * 1.3f), FontSize * 0.85f, TickLabelColor ?? LabelColor, RightToLeft ? TextAlignment.Left : TextAlignment.Right, bold: false, persianDigits);
        }

        for (var i = 0; i < bars.Count; i++)
        {
            var bar = BarRect(i, plot, 1);
            var slot = plot.Width / bars.Count;
            text.Place(bars[i].Label, new Vector2(bar.Center.X, plot.Y - (FontSize * 0.95f)), new Vector2(slot * 0.96f, FontSize * 1.4f), FontSize * 0.85f, LabelColor, TextAlignment.Center, bold: false, persianDigits);
            if (ShowValues && bars[i].Value > 0)
            {
                text.Place(Format(bars[i].Value), new Vector2(bar.Center.X, bar.YMax + (FontSize * 0.8f)), new Vector2(slot, FontSize * 1.4f), FontSize, LabelColor, TextAlignment.Center, bold: true, persianDigits);
            }
        }
    }

    private float AxisWidth => FontSize * 2.8f;

    /// <summary>The area the bars stand in: the rectangle less room for the axis's labels, the bars' labels and their values.</summary>
    private Rect Plot(Rect area)
    {
        var bottom = FontSize * 1.9f;
        var top = FontSize * 1.7f;
        var end = FontSize * 0.5f;
        var left = RightToLeft ? end : AxisWidth;
        var right = RightToLeft ? AxisWidth : end;
        return new Rect(area.X + left, area.Y + bottom, MathF.Max(0, area.Width - left - right), MathF.Max(0, area.Height - bottom - top));
    }

    private Rect BarRect(int index, Rect plot, float growth)
    {
        if (index < 0 || index >= bars.Count)
        {
            return default;
        }

        var slot = plot.Width / bars.Count;
        var place = RightToLeft ? bars.Count - 1 - index : index;
        var width = slot * Math.Clamp(BarWidthFraction, 0.05f, 1);
        var height = plot.Height * Math.Clamp(Height(bars[index].Value) / Top, 0, 1) * growth;
        return new Rect(plot.X + (slot * place) + ((slot - width) / 2), plot.Y, width, height);
    }

    private IReadOnlyList<UiChartTick> TicksInUse()
    {
        if (ticks is not null)
        {
            return ticks;
        }

        var top = Top;
        if (evenTicks is not null && evenTicks[^1].Value == top)
        {
            return evenTicks;
        }

        evenTicks = new UiChartTick[6];
        for (var i = 0; i < evenTicks.Length; i++)
        {
            var value = top * i / 5;
            evenTicks[i] = new UiChartTick(value, Format(value));
        }

        return evenTicks;
    }

    private static float Height(float value) => float.IsFinite(value) && value > 0 ? value : 0;
}
