using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

/// <summary>
/// A stored questionnaire result in the older style: its Persian date and a bar for each ability. It is
/// both the older result page and an entry of the older history, whose button opens it in full.
/// </summary>
public sealed class ZanthorelOldQuizResultPanel : Component
{
    private static readonly PersianCalendar Persian = new();

    public ZanthorelButton? button;
    public TextLabel? dateText;
    public Node? resultBarContainer;
    public Template? resultBarPrefab;
    public bool isSetData;

    public Vector2 ResultPresentMapping { get; set; } = new(0, 0.85f);

    // Results are stored on 0..1, so a page without a caller reads them there.
    public Vector2 ResultSaveMapping { get; set; } = new(0, 1);

    /// <summary>The day, the month's name and the year of the Persian calendar.</summary>
    public static string PersianDate(DateTime date) => string.Create(CultureInfo.InvariantCulture,
        $"{Persian.GetDayOfMonth(date)} {Dyrk.Utility.GetPersianMonthName(Persian.GetMonth(date))} {Persian.GetYear(date)}");

    public void SetData(ZanthorelQuizResult result)
    {
        isSetData = true;
        button?.AddClickListener(() => ParentPanelOld.instance?.OpenQuizResult(result));
        if (dateText is not null)
        {
            dateText.Text = PersianDate(result.QuizDate);
        }

        foreach (var bar in resultBarContainer!.Children.ToList())
        {
            World.Destroy(bar);
        }

        var delay = 0f;
        foreach (var score in result.scores.Where(score => !float.IsNaN(score.Value)))
        {
            var bar = resultBarPrefab!.Instantiate(resultBarContainer).GetComponent<ZanthorelOldQuizResultProgressItem>()!;
            bar.SetData(score, ResultSaveMapping, ResultPresentMapping, delay);
            delay += ZanthorelOldQuizResultProgressItem.FillSeconds;
        }
    }

    protected override void OnCreate() => StartRoutine(ShowLastWithoutCaller());

    private IEnumerator ShowLastWithoutCaller()
    {
        yield return Wait.Seconds(0.5f);
        if (!isSetData && ZanthorelQuizResultHandler.GetLastQuizResult() is { } last)
        {
            ResultPresentMapping = new Vector2(0, 0.85f);
            ResultSaveMapping = new Vector2(0, 1);
            SetData(last);
        }
    }
}
