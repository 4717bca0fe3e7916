using System.Globalization;

namespace Dyrk;

public static partial class Utility
{
    /// <summary>
    /// The date as text in <paramref name="format"/> (the stored pattern when empty), always in the
    /// invariant culture so that a Persian system calendar cannot change what is stored; empty text for
    /// the minimum date.
    /// </summary>
    public static string ConvertDateTimeToString(DateTime date, string? format)
    {
        if (date == DateTime.MinValue)
        {
            return "";
        }

        return date.ToString(string.IsNullOrEmpty(format) ? dateTimePublicFormat : format, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads "year-month-day hour:minute:second" as written with the stored pattern; the minimum date for
    /// empty text. Text in another form fails with the platform's parse error.
    /// </summary>
    public static DateTime ConvertToDateTime(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return DateTime.MinValue;
        }

        var halves = text.Split(' ');
        var date = halves[0].Split('-');
        var time = halves.Length > 1 ? halves[1].Split(':') : [];
        if (date.Length != 3 || time.Length != 3)
        {
            throw new FormatException($"\"{text}\" is not a date in the form {dateTimePublicFormat}.");
        }

        return new DateTime(Number(date[0]), Number(date[1]), Number(date[2]), Number(time[0]), Number(time[1]), Number(time[2]));
    }

    private static int Number(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
