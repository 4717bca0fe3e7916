/*
 * Shows one question at a time on a fixed set of answer rows and carries the chosen answer back to
 * the question data. OnCreate collects the rows, so it must run before SetQuestion fills them. The
 * owner then calls GetCurrentQuestionContainer with the same sub-question index, which records the
 * choice as isSelected on the options. Both paths find the question through Shown, so display and
 * recording agree on which part is meant.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>The view of one question or sub-question: its words, its picture and a single choice among its answers.</summary>
public sealed class ZanthorelQuizItem : Component
{
    public TextLabel? questionText;
    public UiImage? questionImage;
    public UiToggleGroup? optionToggleGroup;
    public Node? imageMargin;
    public ZanthorelQuizQuestionContainer? questionContainer;
    public List<ZanthorelQuizQuestionOption> optionUIList = [];

    /// <summary>Raised whenever an answer is switched on or off: whether one is on now.</summary>
    public event Action<bool>? OnUserSelectChange;

    public bool AnyTogglesOn => optionToggleGroup is not null && optionToggleGroup.AnyTogglesOn();

    /// <summary>Shows the container's question, or sub-question <paramref name="currentQuizSubQuestion"/> of a multi-part one.</summary>
    public void SetQuestion(ZanthorelQuizQuestionContainer container, int currentQuizSubQuestion)
    {
        questionContainer = container;
        // A null container, or an index past the last sub-question, leaves the previous words and
        // rows on screen.
        if (Shown(container, currentQuizSubQuestion) is not { } question)
        {
            return;
        }

        // A sub-question is shown under the text shared by its whole group, on a new line.
        questionText!.Text = container.GetQuestion() is ZanthorelQuizMultiSubQuestion multi
            ? multi.questionText + "\n" + question.questionText
            : question.questionText;
        // A sub-question's own picture wins; without one the picture of the whole question is
        // used. For a plain question both are the same.
        var picture = question.questionImage ?? container.GetQuestion()?.questionImage;
        questionImage?.Node.SetActive(picture is not null);
        imageMargin?.SetActive(picture is not null);
        if (picture is not null)
        {
            questionImage!.Sprite = picture;
        }

        var options = question.Options;
        // Rows are reused between questions, so all are hidden first; going from four options to
        // three must not leave the fourth row of the old question visible.
        foreach (var row in optionUIList)
        {
            row.Node.SetActive(false);
        }

        // Options beyond the number of rows are not shown.
        for (var i = 0; i < options.Length && i < optionUIList.Count; i++)
        {
            optionUIList[i].Node.SetActive(true);
            optionUIList[i].InitOption(options[i]!);
        }
    }

    /// <summary>Writes the answer on screen into the bank and gives the shown container; none past a multi-part question's end.</summary>
    public ZanthorelQuizQuestionContainer? GetCurrentQuestionContainer(int subQuestionIndex)
    {
        if (questionContainer?.GetQuestion() is ZanthorelQuizMultiSubQuestion multi && subQuestionIndex >= multi.subQuestions.Length)
        {
            return null;
        }

        // A hidden row can still hold a switched-on toggle from an earlier question, so only
        // active rows count.
        var chosen = optionUIList.Find(row => row.Node.ActiveSelf && row.IsSelected);
        if (chosen?.OptionData is { } picked && Shown(questionContainer, subQuestionIndex) is { } question)
        {
            var options = question.Options;
            // If the picked option is not among this question's options, the index passed in
            // differs from the one shown; the error is logged and the loop below then unselects
            // them all.
            if (Array.IndexOf(options, picked) < 0)
            {
                Log.Error($"index is invalid ({Array.IndexOf(optionUIList.ToArray(), chosen)})");
            }

            foreach (var option in options)
            {
                if (option is not null)
                {
                    // Writing both true and false keeps a single choice per question; InitOption
                    // reads this flag to switch the row on again.
                    option.isSelected = option == picked;
                }
            }
        }

        return questionContainer;
    }

    protected override void OnCreate()
    {
        // Inactive rows are included because SetQuestion hides and shows them as needed.
        optionUIList = optionToggleGroup?.Node.GetComponentsInChildren<ZanthorelQuizQuestionOption>(includeInactive: true) ?? [];
        foreach (var row in optionUIList)
        {
            row.toggle!.ValueChanged += _ => OnUserSelectChange?.Invoke(AnyTogglesOn);
        }

        if (optionToggleGroup?.Node.GetComponent<UiGrid>() is { } grid)
        {
            grid.StartCorner = Terms.IsRightToLeft ? UiCorner.UpperRight : UiCorner.UpperLeft;
        }

        if (!Terms.IsRightToLeft)
        {
            // Each row applies its stored left-to-right anchors; right-to-left languages keep the
            // layout as built.
            optionUIList.ForEach(row => row.SetupLTRLayout());
        }
    }

    /// <summary>
    /// A plain question ignores the index; a multi-part one yields null past its end, which callers
    /// treat as nothing to show or record.
    /// </summary>
    private static ZanthorelQuizQuestion? Shown(ZanthorelQuizQuestionContainer? container, int subQuestion) => container?.GetQuestion() switch
    {
        ZanthorelQuizMultiSubQuestion multi => subQuestion < multi.subQuestions.Length ? multi.subQuestions[subQuestion] : null,
        var question => question,
    };
}
