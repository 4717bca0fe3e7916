using System.Globalization;

namespace Dyrk;

public static partial class Utility
{
    /// <summary>The items joined by ",", in the invariant culture: 1, 2, 3 gives "1,2,3"; empty text for none.</summary>
    public static string ConvertListToString<T>(List<T>? list)
    {
        if (list is null || list.Count == 0)
        {
            return "";
        }

        return string.Join(",", list.Select(item => Convert.ToString(item, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The parts between commas, each read as a <typeparamref name="T"/> in the invariant culture; an
    /// empty list for empty text. A part that does not read fails with the platform's parse error.
    /// </summary>
    public static List<T> ConvertStringToList<T>(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        return [.. text.Split(',').Select(part => (T)Convert.ChangeType(part, typeof(T), CultureInfo.InvariantCulture))];
    }
}
