/// <summary>The named scores an author picks for the options, with their Persian labels.</summary>
public static class OptionPresets
{
    /// <summary>
    /// Each member's number is the score itself; 0 to 3 is the range
    /// ZanthorelFourOptionQuizQuestion accepts for its options.
    /// </summary>
    public enum FourOptionQuestionPreset
    {
        low = 0,
        average = 1,
        high = 2,
        veryHigh = 3,
    }

    /// <summary>
    /// Covers the two scores ZanthorelQuizMiniQuestion accepts for its options.
    /// </summary>
    public enum ZanthorelQuizMiniQuestionPreset
    {
        wrong = 0,
        correct = 1,
    }

    /// <summary>
    /// A value outside the named members, such as a cast 7, gives an empty label and does not
    /// throw.
    /// </summary>
    public static string FourOptionQuestionPresetLabel(FourOptionQuestionPreset preset) => preset switch
    {
        FourOptionQuestionPreset.low => "کم",
        FourOptionQuestionPreset.average => "متوسط",
        FourOptionQuestionPreset.high => "نسبتاً زیاد",
        FourOptionQuestionPreset.veryHigh => "زیاد",
        _ => "",
    };

    public static string ZanthorelQuizMiniQuestionPresetLabel(ZanthorelQuizMiniQuestionPreset preset) => preset switch
    {
        ZanthorelQuizMiniQuestionPreset.correct => "درست گفت",
        ZanthorelQuizMiniQuestionPreset.wrong => "غلط گفت",
        _ => "",
    };
}
