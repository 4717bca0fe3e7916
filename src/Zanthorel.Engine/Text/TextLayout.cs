using SkiaSharp;
using Topten.RichTextKit;
using Rtk = Topten.RichTextKit;

namespace Zanthorel.Engine.Text;

/// <summary>
/// Shapes, wraps and places a text in its owner's local space (y up), at the device pixel size it is
/// drawn at, and keeps the result until the text, its settings or that size change. World labels and
/// interface text share it.
/// </summary>
internal sealed partial class TextLayout : IDisposable
{
    /// <summary>A change of drawn size below this fraction keeps the layout.</summary>
    private const float ScaleTolerance = 1e-3f;

    private readonly Engine engine;
    private readonly TextBlock block = new();
    private ParsedMarkup parsed = TextMarkup.Parse("");
    private string parsedFrom = "";
    private string shown = "";
    private TextLayoutSettings? laidOutSettings;
    private bool? laidOutRunDigits;
    private float builtSize = float.NaN;

    public TextLayout(Engine engine)
    {
        this.engine = engine;
        block.FontMapper = Typefaces.MapperFor(engine.Platform.ContentFolder);
    }

    public TextLayoutSettings Settings { get; set; } = new();

    /// <summary>The text without its tags, digits as they were set.</summary>
    public string PlainText => Parsed.Plain;

    /// <summary>True when the text runs right to left: its first letter is Persian and it is not forced left to right.</summary>
    public bool RightToLeft => !Settings.ForceLeftToRight && Script.StartsRightToLeft(Parsed.Plain);

    /// <summary>Device pixels per local unit of the current layout; 0 before the first.</summary>
    public float Scale { get; private set; }

    /// <summary>The size the text is drawn at: the font size, or the size auto-sizing chose.</summary>
    public float FittedFontSize { get; private set; }

    /// <summary>The rectangle the lines are laid in, in local units, y up.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The width of the longest line and the height of all lines, in local units.</summary>
    public System.Numerics.Vector2 MeasuredSize => Scale > 0 ? new(block.MeasuredWidth / Scale, block.MeasuredHeight / Scale) : default;

    /// <summary>The number of lines of the current layout.</summary>
    public int LineCount => block.Lines.Count;

    private ParsedMarkup Parsed
    {
        get
        {
            if (!ReferenceEquals(parsedFrom, Settings.Text))
            {
                parsed = TextMarkup.Parse(Settings.Text);
                parsedFrom = Settings.Text;
            }

            return parsed;
        }
    }

    /// <summary>The glyphs shaped for the text, run after run: joined letters take their joining forms.</summary>
    internal List<ushort> ShapedGlyphs()
    {
        var glyphs = new List<ushort>();
        foreach (var run in block.FontRuns)
        {
            if (run.RunKind == FontRunKind.Normal)
            {
                glyphs.AddRange(run.Glyphs.ToArray());
            }
        }

        return glyphs;
    }

    /// <summary>Lays the text out again if anything changed since the last time, at this many device pixels a unit.</summary>
    public void Update(float pixelsPerUnit)
    {
        if (!float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0)
        {
            return;
        }

        var runDigits = engine.Text.PersianDigits;
        if (ReferenceEquals(laidOutSettings, Settings) && laidOutRunDigits == runDigits && MathF.Abs(pixelsPerUnit - Scale) <= Scale * ScaleTolerance)
        {
            return;
        }

        LayOut(pixelsPerUnit, runDigits);
    }

    public void Dispose()
    {
        ReleasePaintedRuns();
        blobBuilder?.Dispose();
        blobBuilder = null;
        paint?.Dispose();
        paint = null;
    }

    private void LayOut(float pixelsPerUnit, bool? runDigits)
    {
        var rightToLeft = RightToLeft;
        var settings = Settings;
        shown = (settings.PersianDigits ?? runDigits ?? rightToLeft) ? Script.WithPersianDigits(Parsed.Plain) : Parsed.Plain;
        Scale = pixelsPerUnit;
        builtSize = float.NaN;
        block.BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR;
        block.Alignment = Resolve(settings.Alignment, rightToLeft);
        block.MaxWidth = settings.Width > 0 ? settings.Width * pixelsPerUnit : null;
        FittedFontSize = ChooseSize(settings);
        Build(FittedFontSize);
        Bounds = Place(settings, Resolve(settings.Alignment, rightToLeft));
        laidOutSettings = settings;
        laidOutRunDigits = runDigits;
        BuildPaintedRuns();
    }

    private float ChooseSize(TextLayoutSettings settings)
    {
        if (!settings.AutoSize || (settings.Width <= 0 && settings.Height <= 0))
        {
            return settings.FontSize;
        }

        var largest = settings.MaxFontSize ?? settings.FontSize;
        if (Fits(largest, settings))
        {
            return largest;
        }

        var low = MathF.Min(MathF.Max(settings.MinFontSize, largest / 100f), largest);
        if (!Fits(low, settings))
        {
            return low;
        }

        var high = largest;
        for (var step = 0; step < 12 && high - low > largest * 0.002f; step++)
        {
            var middle = (low + high) / 2f;
            if (Fits(middle, settings))
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    private bool Fits(float size, TextLayoutSettings settings)
    {
        Build(size);
        if (settings.Height > 0 && block.MeasuredHeight > settings.Height * Scale * (1 + ScaleTolerance))
        {
            return false;
        }

        return settings.Width <= 0 || !BreaksInsideWord();
    }

    /// <summary>True when a word was too long for the width and had to be cut across two lines.</summary>
    private bool BreaksInsideWord()
    {
        var lines = block.Lines;
        var codePoints = block.CodePoints;
        for (var i = 0; i + 1 < lines.Count; i++)
        {
            var end = lines[i].End;
            if (end > 0 && end < codePoints.Length && Script.IsWordPart(codePoints[end - 1]) && Script.IsWordPart(codePoints[end]))
            {
                return true;
            }
        }

        return false;
    }

    private void Build(float size)
    {
        if (size == builtSize)
        {
            return;
        }

        block.Clear();
        foreach (var span in Parsed.Spans)
        {
            block.AddText(shown.AsSpan(span.Start, span.Length), new SpanStyle(span.Color)
            {
                FontSize = span.SizeFor(size) * Scale,
                FontWeight = (int)Settings.Weight,
                LineHeight = Settings.LineHeight,
                TextColor = span.Color?.ToSkia() ?? SKColor.Empty,
            });
        }

        builtSize = size;
    }

    private Rect Place(TextLayoutSettings settings, Rtk.TextAlignment alignment)
    {
        var measuredWidth = block.MeasuredWidth / Scale;
        var height = block.MeasuredHeight / Scale;
        var width = settings.Width > 0 ? settings.Width : measuredWidth;
        var left = settings.Width > 0 ? -settings.Width / 2f : alignment switch
        {
            Rtk.TextAlignment.Left => 0f,
            Rtk.TextAlignment.Right => -measuredWidth,
            _ => -measuredWidth / 2f,
        };
        var boxTop = settings.Height > 0 ? settings.Height / 2f : 0f;
        var boxBottom = -boxTop;
        var top = settings.VerticalAlignment switch
        {
            TextVerticalAlignment.Top => boxTop,
            TextVerticalAlignment.Bottom => boxBottom + height,
            _ => height / 2f,
        };
        return new Rect(settings.BoxCenter.X + left, settings.BoxCenter.Y + top - height, width, height);
    }

    private static Rtk.TextAlignment Resolve(TextAlignment alignment, bool rightToLeft) => alignment switch
    {
        TextAlignment.Left => Rtk.TextAlignment.Left,
        TextAlignment.Right => Rtk.TextAlignment.Right,
        TextAlignment.Center => Rtk.TextAlignment.Center,
        TextAlignment.End => rightToLeft ? Rtk.TextAlignment.Left : Rtk.TextAlignment.Right,
        _ => rightToLeft ? Rtk.TextAlignment.Right : Rtk.TextAlignment.Left,
    };

    /// <summary>A run's style, with the colour of its tag; none paints in the owner's colour.</summary>
    private sealed class SpanStyle(Color? color) : Style
    {
        public Color? Color { get; } = color;
    }
}
