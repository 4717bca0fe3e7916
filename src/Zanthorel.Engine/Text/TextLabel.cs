using System.Numerics;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Text;

/// <summary>
/// Text in the world: shaped, bidirectional, wrapped to its box and aligned in it, with colour and
/// size tags. Sizes are in the node's local units; with no box the text sits on the node's origin.
/// <see cref="Text"/> reads back exactly as it was set, whatever is drawn.
/// </summary>
public sealed class TextLabel : Renderer, IColorTarget
{
    /// <summary>Device pixels a unit assumed for boxes asked for before the label is first drawn.</summary>
    private const float UndrawnPixelsPerUnit = 100f;

    // Shaped for this label alone: a clone lays its own text out.
    [NoClone]
    private TextLayout? layout;
    [NoClone]
    private TextLayout? measuring;
    [NoClone]
    private (TextLayoutSettings Settings, float Width, Vector2 Size)? lastMeasure;
    private TextLayoutSettings settings = new();

    /// <summary>The text, with its &lt;color&gt; and &lt;size&gt; tags.</summary>
    public string Text
    {
        get => settings.Text;
        set => Change(settings with { Text = value ?? "" });
    }

    /// <summary>Height of the font in local units.</summary>
    public float FontSize
    {
        get => settings.FontSize;
        set => Change(settings with { FontSize = NonNegative(value) });
    }

    /// <summary>The colour of text outside colour tags; its alpha fades all of it.</summary>
    public Color Color { get; set; } = Color.White;

    public FontWeight Weight
    {
        get => settings.Weight;
        set => Change(settings with { Weight = value });
    }

    public TextAlignment Alignment
    {
        get => settings.Alignment;
        set => Change(settings with { Alignment = value });
    }

    public TextVerticalAlignment VerticalAlignment
    {
        get => settings.VerticalAlignment;
        set => Change(settings with { VerticalAlignment = value });
    }

    /// <summary>Width of the box, centred on <see cref="BoxCenter"/>; the text wraps to it. 0 for no box: one line.</summary>
    public float Width
    {
        get => settings.Width;
        set => Change(settings with { Width = NonNegative(value) });
    }

    /// <summary>Height of the box, centred on <see cref="BoxCenter"/>; 0 for none.</summary>
    public float Height
    {
        get => settings.Height;
        set => Change(settings with { Height = NonNegative(value) });
    }

    /// <summary>
    /// Where the middle of the box sits in the node's units; the origin by default. An interface
    /// rectangle on the node keeps the box over itself, whatever its pivot.
    /// </summary>
    public Vector2 BoxCenter
    {
        get => settings.BoxCenter;
        set => Change(settings with { BoxCenter = value });
    }

    /// <summary>Shrinks (or grows up to <see cref="MaxFontSize"/>) the text to the largest size that fits its box.</summary>
    public bool AutoSize
    {
        get => settings.AutoSize;
        set => Change(settings with { AutoSize = value });
    }

    /// <summary>The smallest size auto-sizing may choose; 0 allows down to a hundredth of the largest.</summary>
    public float MinFontSize
    {
        get => settings.MinFontSize;
        set => Change(settings with { MinFontSize = NonNegative(value) });
    }

    /// <summary>The largest size auto-sizing may choose; none takes <see cref="FontSize"/>.</summary>
    public float? MaxFontSize
    {
        get => settings.MaxFontSize;
        set => Change(settings with { MaxFontSize = value is { } size ? NonNegative(size) : null });
    }

    /// <summary>
    /// The distance from line to line, as a share of the font's own (1 by default): a name that takes
    /// two lines in a small box can stand larger with its lines closer.
    /// </summary>
    public float LineHeight
    {
        get => settings.LineHeight;
        set => Change(settings with { LineHeight = value > 0 && float.IsFinite(value) ? value : 1 });
    }

    /// <summary>Fixes the label left to right, so "15 - 3" never shows as "3 - 15" among Persian text.</summary>
    public bool ForceLeftToRight
    {
        get => settings.ForceLeftToRight;
        set => Change(settings with { ForceLeftToRight = value });
    }

    /// <summary>
    /// Draws 0 to 9 as ۰ to ۹ (the text still reads back as set). None follows the run's
    /// <see cref="TextSystem.PersianDigits"/>, and when that is none too, the label's direction.
    /// </summary>
    public bool? PersianDigits
    {
        get => settings.PersianDigits;
        set => Change(settings with { PersianDigits = value });
    }

    /// <summary>True when the text runs right to left: its first letter is Persian and it is not forced left to right.</summary>
    public bool RightToLeft => Layout.RightToLeft;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Layout.PlainText;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or what auto-sizing chose.</summary>
    public float FittedFontSize => LaidOut().FittedFontSize;

    /// <summary>The rectangle the lines are laid in, in local units, y up.</summary>
    public Rect Bounds => LaidOut().Bounds;

    /// <summary>How many lines the text takes.</summary>
    public int LineCount => LaidOut().LineCount;

    internal TextLayout Layout => layout ??= new TextLayout(Engine) { Settings = settings };

    /// <summary>The box of each character of <see cref="PlainText"/>, in logical order.</summary>
    public IReadOnlyList<CharacterBox> GetCharacterBoxes()
    {
        var rects = LaidOut().CharacterRects();
        var plain = PlainText;
        var boxes = new CharacterBox[rects.Length];
        for (var i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            boxes[i] = new CharacterBox(
                i,
                plain[i],
                r,
                Node.LocalToWorld(new Vector3(r.X, r.Y, 0)),
                Node.LocalToWorld(new Vector3(r.X, r.YMax, 0)),
                Node.LocalToWorld(new Vector3(r.XMax, r.YMax, 0)),
                Node.LocalToWorld(new Vector3(r.XMax, r.Y, 0)));
        }

        return boxes;
    }

    /// <summary>The index in <see cref="PlainText"/> of the character drawn under a world point, or -1.</summary>
    public int CharacterIndexAt(Vector3 world)
    {
        var local = Node.WorldToLocal(world);
        var point = new Vector2(local.X, local.Y);
        var rects = LaidOut().CharacterRects();
        for (var i = 0; i < rects.Length; i++)
        {
            if (rects[i].Width > 0 && rects[i].Contains(point))
            {
                return i;
            }
        }

        return -1;
    }

    protected internal override void Render(RenderContext context)
    {
        var current = Layout;
        current.Update(context.DevicePixelsPerLocalUnit);
        current.Paint(context.Canvas, Color.WithAlpha(Color.A * context.Alpha));
    }

    /// <summary>
    /// The size the text takes at its font size in a box <paramref name="width"/> wide (0: on one
    /// line), as a layout that fits its content asks. The drawn layout is left as it is.
    /// </summary>
    internal Vector2 MeasureAt(float width)
    {
        if (lastMeasure is { } last && MeasuresAlike(last.Settings, settings) && last.Width == width)
        {
            return last.Size;
        }

        measuring ??= new TextLayout(Engine);
        measuring.Settings = settings with { Width = width, Height = 0, AutoSize = false, BoxCenter = default };
        measuring.Update(Layout.Scale > 0 ? Layout.Scale : UndrawnPixelsPerUnit);
        var size = measuring.MeasuredSize;
        lastMeasure = (settings, width, size);
        return size;
    }

    /// <summary>The settings now, for a layout to tell later whether the text measures differently.</summary>
    internal TextLayoutSettings MeasuredSettings => settings;

    /// <summary>True when two settings give the same measure: they differ at most in their box and alignment.</summary>
    internal static bool MeasuresAlike(TextLayoutSettings a, TextLayoutSettings b) =>
        ReferenceEquals(a, b)
        || (a.Text == b.Text && a.FontSize == b.FontSize && a.Weight == b.Weight
            && a.LineHeight == b.LineHeight && a.ForceLeftToRight == b.ForceLeftToRight && a.PersianDigits == b.PersianDigits);

    protected internal override void OnEnd()
    {
        layout?.Dispose();
        layout = null;
        measuring?.Dispose();
        measuring = null;
    }

    /// <summary>Sizes below zero, and sizes that are not numbers, draw nothing rather than break the layout.</summary>
    private static float NonNegative(float value) => float.IsFinite(value) && value > 0 ? value : 0f;

    private void Change(TextLayoutSettings changed)
    {
        if (changed == settings)
        {
            return;
        }

        settings = changed;
        if (layout is not null)
        {
            layout.Settings = changed;
        }
    }

    /// <summary>The current layout, made at the last drawn size, or at a likely one before the first drawing.</summary>
    internal TextLayout LaidOut()
    {
        var current = Layout;
        current.Update(current.Scale > 0 ? current.Scale : UndrawnPixelsPerUnit);
        return current;
    }
}
