/// <summary>Persian names of the weekdays.</summary>
public static class DateTimeHelper
{
    /// <summary>The weekdays from Saturday, the first day of the Persian week.</summary>
    public enum PersianDayOfWeek
    {
        Shanbe = 1,
        Yekshanbe = 2,
        Doshanbe = 3,
        Seshanbe = 4,
        Charshanbe = 5,
        Panjshanbe = 6,
        Jome = 7,
    }

    public static string ToPersian(PersianDayOfWeek day) => day switch
    {
        PersianDayOfWeek.Shanbe => "شنبه",
        PersianDayOfWeek.Yekshanbe => "یک شنبه",
        PersianDayOfWeek.Doshanbe => "دو شنبه",
        PersianDayOfWeek.Seshanbe => "سه شنبه",
        PersianDayOfWeek.Charshanbe => "چهار شنبه",
        PersianDayOfWeek.Panjshanbe => "پنج شنبه",
        PersianDayOfWeek.Jome => "جمعه",
        _ => "",
    };

    /// <summary>The Persian name of the date's weekday.</summary>
    public static string PersionDayOfWeek(DateTime date) =>
        ToPersian(date.DayOfWeek == DayOfWeek.Saturday ? PersianDayOfWeek.Shanbe : (PersianDayOfWeek)((int)date.DayOfWeek + 2));
}
