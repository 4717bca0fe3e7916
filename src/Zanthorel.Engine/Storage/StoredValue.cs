using System.Globalization;

namespace Zanthorel.Engine.Storage;

/// <summary>What kind of value a stored key holds.</summary>
internal enum StoredKind
{
    Int,
    Float,
    Text,
}

/// <summary>One value of the key-value store, kept without boxing.</summary>
internal readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? Text)
{
    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0, null);

    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);

    public static StoredValue Of(string value) => new(StoredKind.Text, 0, 0, value);

    /// <summary>
    /// The number as it is written to the file. A float always carries a point or an exponent, so
    /// that it reads back as a float and not as an integer.
    /// </summary>
    public string NumberText()
    {
        if (Kind == StoredKind.Int)
        {
            return Int.ToString(CultureInfo.InvariantCulture);
        }

        var text = Float.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E', 'e') < 0 ? text + ".0" : text;
    }

    /// <summary>Reads a number as written by <see cref="NumberText"/>; a whole number too large for an integer is a float.</summary>
    public static StoredValue? ParseNumber(string text)
    {
        var isWhole = text.AsSpan().IndexOfAny('.', 'E', 'e') < 0;
        if (isWhole && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
        {
            return Of(whole);
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? Of(number)
            : null;
    }
}
