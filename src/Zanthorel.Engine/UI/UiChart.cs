using System.Globalization;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.UI;

/// <summary>
/// Base of the charts: drawn with shapes over its rectangle, its text on labels of its own below
/// it, grown in from nothing when new data comes. Digits show as Persian digits when the language
/// runs right to left, unless <see cref="PersianDigits"/> says otherwise.
/// </summary>
public abstract class UiChart : UiGraphic
{
    [NoClone]
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly List<TextLabel> labelNodes = [];
    [NoClone]
    private UiChartLabels? labels;
    private Rect placedFor;
    private bool placedDigits;
    private bool stale = true;
    private double grownFrom = double.NegativeInfinity;

    /// <summary>The colour of the chart's text.</summary>
    public Color LabelColor { get; set; } = UiChartColors.Ink;

    /// <summary>The size of the chart's text in canvas units.</summary>
    public float FontSize { get; set; } = 26;

    /// <summary>Seconds new data takes to grow in; 0 shows it at once.</summary>
    public float GrowSeconds { get; set; } = 0.6f;

    /// <summary>Digits as Persian digits; none follows the language's direction.</summary>
    public bool? PersianDigits { get; set; }

    /// <summary>How far the data has grown in, from 0 to 1, eased.</summary>
    public float Growth
    {
        get
        {
            if (GrowSeconds <= 0 || !IsAttached)
            {
                return 1;
            }

            var t = (float)Math.Clamp((Engine.Clock.UnscaledElapsed - grownFrom) / GrowSeconds, 0, 1);
            return 1 - MathF.Pow(1 - t, 3);
        }
    }

    /// <summary>A value as the chart writes it: whole numbers plainly, others to one decimal.</summary>
    public static string Format(float value) => MathF.Abs(value - MathF.Round(value)) < 0.05f
        ? MathF.Round(value).ToString("0", CultureInfo.InvariantCulture)
        : value.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The paint for one shape of a colour, faded with the chart.</summary>
    protected SKPaint Fill(RenderContext context, Color color)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = (color * DrawnColor).WithAlpha(color.A * DrawnColor.A * context.Alpha).ToSkia();
        return paint;
    }

    /// <summary>The paint for a line of a colour and width, faded with the chart.</summary>
    protected SKPaint Stroke(RenderContext context, Color color, float width, SKStrokeCap cap = SKStrokeCap.Butt)
    {
        var stroke = Fill(context, color);
        stroke.Style = SKPaintStyle.Stroke;
        stroke.StrokeWidth = width;
        stroke.StrokeCap = cap;
        return stroke;
    }

    /// <summary>Starts the data growing in and places the labels again.</summary>
    protected void DataChanged()
    {
        stale = true;
        if (IsAttached)
        {
            grownFrom = Engine.Clock.UnscaledElapsed;
        }
    }

    /// <summary>Places every label the chart shows, through <paramref name="text"/>, for its rectangle.</summary>
    private protected abstract void PlaceLabels(UiChartLabels text, Rect area, bool persianDigits);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        stale = true;
    }

    protected internal override void OnLateFrame()
    {
        var area = Rect.Rect;
        var digits = PersianDigits ?? Engine.Localization.IsRightToLeft;
        if (!stale && area == placedFor && digits == placedDigits)
        {
            return;
        }

        stale = false;
        placedFor = area;
        placedDigits = digits;
        labels ??= new UiChartLabels(this, labelNodes);
        labels.Begin();
        PlaceLabels(labels, area, digits);
        labels.End();
    }

    protected internal override void OnEnd() => paint.Dispose();
}
