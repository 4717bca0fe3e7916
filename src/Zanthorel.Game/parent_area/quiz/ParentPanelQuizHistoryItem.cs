/*
 * Fills one row of the questionnaire history from a stored result. SetData takes the icon and
 * titles from the questionnaire's own data, composes the date line from the result's stored date,
 * and hooks up the button that reopens the result. The two static date helpers only format and
 * keep no state.
 */
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>A finished questionnaire in the history: which one, when, and a button that shows its result again.</summary>
public sealed class ParentPanelQuizHistoryItem : Component
{
    private static readonly PersianCalendar Persian = new();

    public UiImage? quizIcon;
    public TextLabel? quizTitleText;
    public TextLabel? quizAgeRangeText;
    public TextLabel? quizHistoryDateTimeText;
    public ZanthorelButton? showQuizResultButton;

    /// <summary>day/month/year of the Gregorian date, two digits each but the year.</summary>
    public static string GetDateString(DateTime date) =>
        $"{Dyrk.Utility.TwoDigitString(date.Day)}/{Dyrk.Utility.TwoDigitString(date.Month)}/{date.Year.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>year/month/day of the Persian calendar, two digits each but the year.</summary>
    public static string GetPersianDateString(DateTime date) =>
        $"{Persian.GetYear(date).ToString(CultureInfo.InvariantCulture)}/{Dyrk.Utility.TwoDigitString(Persian.GetMonth(date))}/{Dyrk.Utility.TwoDigitString(Persian.GetDayOfMonth(date))}";

    public void SetData(ParentPanelQuizItem.QuizItemData? quizData, ZanthorelQuizResult result, Action onShowQuizResultButtonClicked)
    {
        // Without questionnaire data the icon, title and age range keep whatever they already
        // show; the date and the button are still set.
        if (quizData is not null)
        {
            quizIcon!.Sprite = quizData.quizIcon;
            quizTitleText!.Text = Terms.Translate(quizData.titleText);
            quizAgeRangeText!.Text = Terms.Translate(quizData.ageRangeText);
        }

        // The label's own term is the base for the sentence, so a label without a TermLabel keeps
        // its text.
        if (quizHistoryDateTimeText?.Node.GetComponent<TermLabel>() is { } term)
        {
            // The text is composed below from several parts, so the term component is switched off
            // and this method alone writes the label.
            term.Enabled = false;
            var date = result.QuizDate;
            // The fifth of March reads 05/03 and then the year in the Gregorian form; the Persian
            // form puts the year first.
            var day = Terms.Language.Name == "Persian" ? GetPersianDateString(date) : GetDateString(date);
            // The term with "Filled" added is a format string: {0} takes the day and {1} the
            // 24-hour time.
            quizHistoryDateTimeText.Text = string.Format(CultureInfo.InvariantCulture, Terms.Translate(term.Term + "Filled"), day, date.ToString("HH:mm:ss", CultureInfo.InvariantCulture));
        }

        showQuizResultButton!.AddClickListener(onShowQuizResultButtonClicked);
    }
}
