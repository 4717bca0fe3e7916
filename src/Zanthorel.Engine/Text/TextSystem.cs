using System.Globalization;
using System.Text;

namespace Zanthorel.Engine.Text;

/// <summary>The run's text settings, and the reports of characters its font cannot draw.</summary>
public sealed class TextSystem
{
    private readonly Engine engine;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    internal TextSystem(Engine engine)
    {
        this.engine = engine;
        _ = Typefaces.WarmInBackground(engine.Platform.ContentFolder);
    }

    /// <summary>
    /// Whether labels that do not say otherwise draw digits as Persian digits. None leaves it to each
    /// label's direction: right-to-left text draws them, left-to-right text does not.
    /// </summary>
    public bool? PersianDigits { get; set; }

    /// <summary>Characters without a glyph would show an empty box: a test run fails, a player's run warns once a text.</summary>
    internal void ReportMissingGlyphs(string text, IReadOnlyCollection<int> codePoints)
    {
        if (!reported.Add(text))
        {
            return;
        }

        var message = $"The font has no glyph for {Describe(codePoints)} in the text \"{text}\".";
        if (engine.Platform.IsHeadless && engine.Options.StrictErrors)
        {
            Log.Error(message);
        }
        else
        {
            Log.Warning(message);
        }
    }

    private static string Describe(IReadOnlyCollection<int> codePoints)
    {
        var text = new StringBuilder();
        foreach (var codePoint in codePoints)
        {
            if (text.Length > 0)
            {
                text.Append(", ");
            }

            text.Append(CultureInfo.InvariantCulture, $"U+{codePoint:X4} '{char.ConvertFromUtf32(codePoint)}'");
        }

        return text.ToString();
    }
}
