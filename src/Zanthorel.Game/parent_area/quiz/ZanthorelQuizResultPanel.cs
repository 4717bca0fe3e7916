/*
 * Presents one result as staggered ability bars, a percentage and a turning needle. SetData does
 * the drawing and may be called as soon as the page exists. Meanwhile the Opening routine started
 * by OnCreate mirrors the layout where needed, waits half a second, and loads the last stored
 * result only if SetData has not run by then. The flag isSetData is what links the two.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>The result of a questionnaire: a bar for each ability scored and a gauge whose needle points at the final score.</summary>
public sealed class ZanthorelQuizResultPanel : Component
{
    public ZanthorelButton? closeButton;
    public Node? resultBarContainer;
    public TextLabel? compareChartText;
    public UiRect? compareArrow;
    public Vector2 resultPresentMapping = new(0, 0.85f);
    public Vector2 resultSaveMapping = new(0, 1);
    public bool isSetData;

    public Vector2 ResultPresentMapping { get => resultPresentMapping; set => resultPresentMapping = value; }

    public Vector2 ResultSaveMapping { get => resultSaveMapping; set => resultSaveMapping = value; }

    /// <summary>The needle's angle for a final score: 90 degrees at 0, upright at 50, -90 at 100.</summary>
    public static float NeedleAngle(int finalScore) => 90 - (1.8f * finalScore);

    public void SetData(ZanthorelQuizResult result)
    {
        // Tells the waiting Opening routine that a result was given, so it does not replace it
        // with the last stored one.
        isSetData = true;
        var bars = resultBarContainer?.GetComponentsInChildren<ZanthorelQuizResultProgressItem>(includeInactive: true) ?? [];
        // Abilities without a score are stored as NaN; dropping them before pairing lets the rest
        // fill the bars from the first without gaps.
        var shown = result.scores.Where(pair => !float.IsNaN(pair.Value)).ToList();
        // Pairing stops at the shorter list: surplus scores are not shown, and surplus bars are
        // left untouched.
        for (var k = 0; k < shown.Count && k < bars.Count; k++)
        {
            // Each bar starts a quarter of a second after the one before, so the third waits 0.5
            // seconds.
            bars[k].SetData(shown[k], resultSaveMapping, resultPresentMapping, 0.25f * k);
        }

        compareChartText!.Text = result.finalScore.ToString(CultureInfo.InvariantCulture) + "%";
        // A final score of 75 turns the needle to 90 - 135 = -45 degrees.
        compareArrow!.Node.LocalRotateTo(NeedleAngle(result.finalScore), 0.5f).Delay(0.3f).Ease(Ease.OutBack);
    }

    protected override void OnCreate() => StartRoutine(Opening());

    // A left-to-right language reads the bars from the other side; a page opened by nobody shows the last result.
    private IEnumerator Opening()
    {
        if (!Terms.IsRightToLeft)
        {
            foreach (var bar in resultBarContainer?.GetComponentsInChildren<ZanthorelQuizResultProgressItem>(includeInactive: true) ?? [])
            {
                Mirror(bar);
            }
        }

        // The pause gives whoever opened the page time to call SetData.
        yield return Wait.Seconds(0.5f);
        if (!isSetData && ZanthorelQuizResultHandler.GetLastQuizResult() is { } last)
        {
            resultPresentMapping = new Vector2(0, 0.85f);
            SetData(last);
        }

        // Closing removes the node that holds the page, or the page itself when it has no parent.
        // The button responds only after the pause above.
        closeButton?.AddClickListener(() => World.Destroy(Node.Parent ?? Node));
    }

    private static void Mirror(ZanthorelQuizResultProgressItem bar)
    {
        if (bar.cognitiveText?.Node.GetComponent<UiRect>() is { } name)
        {
            var at = name.AnchoredPosition;
            // The name is re-anchored to the left edge and its offset negated, so it keeps its
            // distance from the edge: -30 from the right becomes 30 from the left.
            name.SetAnchor(AnchorPresets.MiddleLeft, onlySetAnchor: true);
            name.AnchoredPosition = new Vector2(-at.X, at.Y);
        }

        // The track is the parent of the fill image; only its X offset changes sign, while its
        // anchors stay.
        if (bar.scoreProgressBar?.Node.Parent?.GetComponent<UiRect>() is { } track)
        {
            track.AnchoredPosition = new Vector2(-track.AnchoredPosition.X, track.AnchoredPosition.Y);
        }
    }
}
