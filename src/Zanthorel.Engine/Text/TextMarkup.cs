using System.Globalization;
using System.Text;

namespace Zanthorel.Engine.Text;

/// <summary>A stretch of plain text that shares one colour and size.</summary>
/// <param name="Color">The colour of a colour tag; none takes the label's colour.</param>
/// <param name="AbsoluteSize">The size of the innermost absolute size tag; none takes the label's size.</param>
/// <param name="SizeFactor">The product of the percentage size tags inside it.</param>
internal readonly record struct MarkupSpan(int Start, int Length, Color? Color, float? AbsoluteSize, float SizeFactor)
{
    public float SizeFor(float baseSize) => (AbsoluteSize ?? baseSize) * SizeFactor;
}

/// <summary>A text with its tags taken out: the plain text and its styled stretches.</summary>
internal sealed class ParsedMarkup
{
    public ParsedMarkup(string plain, IReadOnlyList<MarkupSpan> spans)
    {
        Plain = plain;
        Spans = spans;
    }

    public string Plain { get; }

    /// <summary>Stretches in order, covering the plain text without gaps.</summary>
    public IReadOnlyList<MarkupSpan> Spans { get; }
}

/// <summary>
/// Reads the colour and size tags of a text: &lt;color=#RRGGBB&gt;, &lt;color=red&gt;, &lt;size=N&gt;,
/// &lt;size=150%&gt; and their closing tags. Anything else in angle brackets, and a closing tag
/// with nothing open, is ordinary text.
/// </summary>
internal static class TextMarkup
{
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Hex("#000000"),
        ["white"] = Color.Hex("#FFFFFF"),
        ["red"] = Color.Hex("#FF0000"),
        ["green"] = Color.Hex("#00FF00"),
        ["blue"] = Color.Hex("#0000FF"),
        ["yellow"] = Color.Hex("#FFFF00"),
        ["orange"] = Color.Hex("#FFA500"),
        ["purple"] = Color.Hex("#A020F0"),
        ["cyan"] = Color.Hex("#00FFFF"),
        ["magenta"] = Color.Hex("#FF00FF"),
        ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"),
    };

    public static ParsedMarkup Parse(string text)
    {
        var plain = new StringBuilder(text.Length);
        var spans = new List<MarkupSpan>();
        var colors = new Stack<Color>();
        var sizes = new Stack<(float? Absolute, float Factor)>();
        var spanStart = 0;

        void CloseSpan()
        {
            if (plain.Length > spanStart)
            {
                var (absolute, factor) = sizes.Count > 0 ? sizes.Peek() : (null, 1f);
                spans.Add(new MarkupSpan(spanStart, plain.Length - spanStart, colors.Count > 0 ? colors.Peek() : null, absolute, factor));
            }

            spanStart = plain.Length;
        }

        var i = 0;
        while (i < text.Length)
        {
            var end = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (end > 0 && TryTag(text.AsSpan(i + 1, end - i - 1), colors, sizes, CloseSpan))
            {
                i = end + 1;
                continue;
            }

            plain.Append(text[i]);
            i++;
        }

        CloseSpan();
        return new ParsedMarkup(plain.ToString(), spans);
    }

    private static bool TryTag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<(float? Absolute, float Factor)> sizes, Action closeSpan)
    {
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            return colors.Count > 0 && Pop(colors, closeSpan);
        }

        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            return sizes.Count > 0 && Pop(sizes, closeSpan);
        }

        if (TryValue(tag, "color=", out var colorText) && TryColor(colorText, out var color))
        {
            closeSpan();
            colors.Push(color);
            return true;
        }

        if (TryValue(tag, "size=", out var sizeText) && TrySize(sizeText, sizes.Count > 0 ? sizes.Peek() : (null, 1f), out var size))
        {
            closeSpan();
            sizes.Push(size);
            return true;
        }

        return false;
    }

    private static bool Pop<T>(Stack<T> stack, Action closeSpan)
    {
        closeSpan();
        stack.Pop();
        return true;
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(name, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        value = tag[name.Length..].Trim().Trim('"');
        return value.Length > 0;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value[0] != '#')
        {
            return NamedColors.TryGetValue(value.ToString(), out color);
        }

        var hex = value[1..];
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
        {
            return false;
        }

        color = Color.Hex(value.ToString());
        return true;
    }

    private static bool TrySize(ReadOnlySpan<char> value, (float? Absolute, float Factor) outer, out (float? Absolute, float Factor) size)
    {
        size = default;
        var percent = value[^1] == '%';
        var number = percent ? value[..^1] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) || !float.IsFinite(amount) || amount <= 0)
        {
            return false;
        }

        size = percent ? (outer.Absolute, outer.Factor * amount / 100f) : (amount, 1f);
        return true;
    }
}
