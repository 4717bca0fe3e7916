using System.Globalization;

namespace Dyrk;

/// <summary>
/// Small helpers shared by the whole game: Persian month names, dates and integer lists as stored text,
/// curves and mappings, the chance roll and seeded random strings, pointer and screen geometry.
/// </summary>
public static partial class Utility
{
    /// <summary>The pattern of dates kept as text.</summary>
    public static readonly string dateTimePublicFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly string[] PersianMonthNames =
    [
        "فروردین", "اردیبهشت", "خرداد", "تیر", "مرداد", "شهریور", "مهر", "آبان", "آذر", "دی", "بهمن", "اسفند",
    ];

    /// <summary>The Solar Hijri month name of 1 to 12; empty text otherwise.</summary>
    public static string GetPersianMonthName(int month) => month is >= 1 and <= 12 ? PersianMonthNames[month - 1] : "";

    /// <summary>The number with a leading "0" when it is 9 or less.</summary>
    public static string TwoDigitString(int n)
    {
        var text = n.ToString(CultureInfo.InvariantCulture);
        return n <= 9 ? "0" + text : text;
    }
}
