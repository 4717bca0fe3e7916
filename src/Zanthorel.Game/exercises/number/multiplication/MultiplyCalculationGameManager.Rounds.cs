using System.Collections;
using System.Globalization;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Game_4_24;

public sealed partial class MultiplyCalculationGameManager
{
    /// <summary>The most rows, and the most pictures in a row.</summary>
    public const int MostPerSide = 4;

    /// <summary>How many numbers the panel offers.</summary>
    public const int OptionCount = 3;

    private const float PopSeconds = 0.3f;

    /// <summary>One side of the grid: one to four.</summary>
    internal static int DrawSide() => Dice.Range(1, MostPerSide + 1);

    /// <summary>
    /// The question in the reading order of the language: in a right-to-left language the question
    /// mark comes first, as the end of the sum is read first.
    /// </summary>
    internal static string Question(int a, int b, bool rightToLeft) =>
        string.Format(CultureInfo.InvariantCulture, rightToLeft ? "? {0} × {1} =" : "{0} × {1} = ?", a, b);

    /// <summary>
    /// The question as it stands on the board: a sum always runs left to right, so a right-to-left
    /// question shows with its leading question mark at the right-hand end.
    /// </summary>
    internal static string OnBoard(string question) =>
        question.StartsWith("? ", StringComparison.Ordinal) ? $"{question[2..]} ?" : question;

    /// <summary>The answer and its two neighbours; for 1 the options are 1, 2 and 3 or 4. Not yet shuffled.</summary>
    internal static List<int> OptionValues(int answer) =>
        answer == 1 ? [1, 2, 1 + Dice.Range(2, 4)] : [answer, answer - 1, answer + 1];

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        rows = DrawSide();
        columns = DrawSide();
        currentRoundCountingObjectSprite = countObjectSpriteList[Dice.Range(0, countObjectSpriteList.Count)];
        currentRoundAnswer = rows * columns;
        question = Question(rows, columns, Terms.IsRightToLeft);
        questionText.Text = OnBoard(question);
        counter = 1;
        PopUpGrid();
        canCount = true;

        var values = OptionValues(currentRoundAnswer);
        values.Shuffle();
        for (var i = 0; i < OptionCount; i++)
        {
            options[i].Interactable = true;
            LabelNodeOf(options[i]).Text = values[i].ToString(CultureInfo.InvariantCulture);
        }

        optionPanel.Show();
        yield return Wait.Seconds(0.6);
        canPlay = true;
    }

    public override void OnShowTutorial()
    {
        var answer = currentRoundAnswer.ToString(CultureInfo.InvariantCulture);
        var button = options.Take(OptionCount).FirstOrDefault(o => LabelOf(o) == answer);
        if (button is not null)
        {
            Tutorial.instance.SetAnswer([button.Node]);
        }
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canCount = false;
        question = "";
        questionText.Text = "";
        optionPanel.Hide();
        foreach (var row in countObjectHolder.Children.Where(r => r.ActiveSelf).ToList())
        {
            foreach (var cell in row.Children.Where(c => c.ActiveSelf))
            {
                var picture = cell.GetComponent<GridPicture>()!;
                picture.button.Interactable = false;
                cell.ScaleTo(0f, PopSeconds).Ease(Ease.InBack).OnComplete(() =>
                {
                    picture.button.Interactable = true;
                    picture.ClearCount();
                    cell.SetActive(false);
                });
            }

            var shownRow = row;
            Invoker.Do(PopSeconds, () => shownRow.SetActive(false));
        }

        counter = 1;
        yield return Wait.Seconds(0.6);
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield break;
    }

    private void PopUpGrid()
    {
        var rowNodes = countObjectHolder.Children.ToList();
        for (var r = 0; r < rows; r++)
        {
            rowNodes[r].SetActive(true);
            var cells = rowNodes[r].Children.ToList();
            for (var c = 0; c < columns; c++)
            {
                var picture = cells[c].GetComponent<GridPicture>()!;
                Tweening.KillTarget(cells[c]);
                picture.ClearCount();
                picture.button.Interactable = true;
                cells[c].LocalScale = Vector3.Zero;
                cells[c].SetActive(true);
                picture.image.Sprite = currentRoundCountingObjectSprite;
                cells[c].ScaleTo(1f, PopSeconds).Ease(Ease.OutBack);
            }
        }
    }

    private static TextLabel LabelNodeOf(ZanthorelButton option) =>
        option.Node.SelfAndDescendants().Select(n => n.GetComponent<TextLabel>()).First(l => l is not null)!;
}
