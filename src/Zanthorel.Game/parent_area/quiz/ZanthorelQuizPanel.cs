/*
 * Runs a questionnaire from start box to result page. InitializePanelForQuiz opens the popup,
 * whose confirmation loads the questions and starts the quiz; from then on each click on "next"
 * records the answer and either moves the position or finishes. The position is the pair
 * currentQuizQuestion and currentQuizSubQuestion, and the progress bar, the counter and the test
 * for the last item are derived from it. InitializePanelForResult skips all that and goes straight
 * to the result page. Call one of the two initializers, once, on a new panel.
 */
using System.Globalization;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// One questionnaire over the parents' area: a start box, then one question or sub-question at a time
/// with the progress along the top and "next" along the bottom, then the scores stored and the result
/// shown. It also opens on a stored result alone.
/// </summary>
public sealed class ZanthorelQuizPanel : Component
{
    public static readonly Vector2 resultSaveMapping = new(0, 1);
    /// <summary>
    /// Scores are stored on 0..1 but drawn on 0..0.85, so a full score fills the bar to 0.85.
    /// </summary>
    public static readonly Vector2 resultPresentMapping = new(0, 0.85f);

    public Node? fragmentParent;
    public ZanthorelQuizItem? quizItemPrefabInstance;
    public UiScrollView? questionScrollRect;
    public Node? topBar;
    public ZanthorelButton? topBarCloseButton;
    public TextLabel? topBarText;
    public UiImage? topBarProgressBar;
    public TextLabel? topBarQuestionCountText;
    public Node? bottomBar;
    public ZanthorelButton? bottomBarNextButton;
    public Template? quizResultPrefab;
    public Template? firstPopup;
    public ZanthorelQuestionAge quizQuestionAge;
    public QuestionHandler? questionHandler;
    public int currentQuizQuestion;
    public int currentQuizSubQuestion;
    public List<ZanthorelQuizQuestionContainer> quizQuestionList = [];
    public UiCanvas? canvas;
    public bool isResultChecking;
    public bool QuizFinished;
    public bool QuizStarted;

    /// <summary>Raised once a finished questionnaire has been stored.</summary>
    public event Action? OnQuizDone;

    /// <summary>How many items the questionnaire asks: one for a question, one for each sub-question.</summary>
    public int CalculateTotalQuestionCount() => QuizQuestions.TotalCount(quizQuestionList);

    /// <summary>The place, from 0, of the item shown now among all the questionnaire asks.</summary>
    public int CalculateCurrentQuestionCount() => QuizQuestions.CurrentCount(quizQuestionList, currentQuizQuestion, currentQuizSubQuestion);

    public void InitializePanelForQuiz(ZanthorelQuestionAge selectedAge)
    {
        questionHandler = World.Find<QuestionHandler>();
        BindClose();
        if (questionHandler is null)
        {
            Log.Error("Question Handler is NULL!!");
            return;
        }

        quizQuestionAge = selectedAge;
        // The popup's callbacks are set after it is instantiated, which works because it reads
        // them only when a button is clicked.
        var popup = firstPopup!.Instantiate(Node).GetComponent<ZanthorelQuizInitPopup>()!;
        popup.OnPanelCompleted = Confirmed;
        popup.OnClosePanel = () => ClosePanel(false);
    }

    public void InitializePanelForResult(ZanthorelQuizResult result)
    {
        // The handler may be absent here: a stored result needs no questions, and ClosePanel skips
        // the reset when it is null.
        questionHandler = World.Find<QuestionHandler>();
        isResultChecking = true;
        BindClose();
        ShowResult(result);
    }

    /// <summary>Forgets the listeners, clears every answer of the bank and removes the panel; nothing is stored.</summary>
    public void ClosePanel(bool _)
    {
        OnQuizDone = null;
        // Answers live in the shared question bank, not in this panel, so without the reset the
        // next questionnaire would open with them already chosen.
        questionHandler?.ResetAllQuestions();
        World.Destroy(Node);
    }

    protected override void OnCreate()
    {
        if (topBarProgressBar is not null)
        {
            // The bar grows from the side where reading starts.
            topBarProgressBar.FillOrigin = Terms.IsRightToLeft ? UiFillOrigin.Right : UiFillOrigin.Left;
        }

        if (!Terms.IsRightToLeft && topBarQuestionCountText?.Node.GetComponent<UiRect>() is { } count)
        {
            // The counter moves to the opposite side: its anchor goes to the left and its offset
            // changes sign, so an X of -40 becomes 40. The position is read before the anchor
            // changes.
            var at = count.AnchoredPosition;
            count.SetAnchor(AnchorPresets.BottomLeft, onlySetAnchor: true);
            count.AnchoredPosition = new Vector2(-at.X, at.Y);
        }
    }

    // The close button is bound at once, so a panel that never reaches its questions can still be closed.
    private void BindClose()
    {
        topBarCloseButton!.RemoveAllClickListeners();
        topBarCloseButton.AddClickListener(() => ClosePanel(false));
    }

    private void Confirmed()
    {
        quizQuestionList = QuizQuestions.For(questionHandler!, quizQuestionAge);
        // An empty list must stop here, since ShowQuestion indexes the list at the current
        // position.
        if (quizQuestionList.Count == 0)
        {
            Log.Error($"Questionnaire: the bank has no question for {quizQuestionAge}; the panel closes.");
            ClosePanel(false);
            return;
        }

        if (QuizQuestions.ValidQuestions(quizQuestionList))
        {
            StartQuiz();
        }
    }

    private void StartQuiz()
    {
        // A second confirmation must not subscribe to the item or add the "next" listener again,
        // or one click would advance two items.
        if (QuizStarted)
        {
            return;
        }

        QuizFinished = false;
        QuizStarted = true;
        // "Next" can be clicked only while an answer is on, so an item cannot be passed
        // unanswered.
        quizItemPrefabInstance!.OnUserSelectChange += on => bottomBarNextButton!.Interactable = on;
        ShowQuestion();
        bottomBarNextButton!.AddClickListener(Next);
        BindClose();
    }

    private void ShowQuestion()
    {
        quizItemPrefabInstance!.SetQuestion(quizQuestionList[currentQuizQuestion], currentQuizSubQuestion);
        // The event reports only changes, so the button is also set from the current state: off
        // for a fresh question, on for one whose answer was restored.
        bottomBarNextButton!.Interactable = quizItemPrefabInstance.AnyTogglesOn;
        if (questionScrollRect is not null)
        {
            // Each item starts from the same scroll position, not from where the last one was
            // left.
            questionScrollRect.NormalizedPosition = new Vector2(0, 1);
        }

        UpdateTopBar();
    }

    private void UpdateTopBar()
    {
        var total = CalculateTotalQuestionCount();
        if (topBarProgressBar is not null)
        {
            // The current place counts from 0, so 1 is added: the first of 20 items fills 0.05 and
            // the last fills the bar.
            topBarProgressBar.FillAmount = (CalculateCurrentQuestionCount() + 1f) / total;
        }

        if (topBarQuestionCountText is not null)
        {
            topBarQuestionCountText.Text = string.Create(CultureInfo.InvariantCulture, $"{CalculateCurrentQuestionCount() + 1}/{total}");
        }
    }

    /// <summary>
    /// With a plain question, a three-part one and another plain one, the position runs (0,0),
    /// (1,0), (1,1), (1,2), (2,0), and the fifth click finishes.
    /// </summary>
    private void Next()
    {
        // This call also writes the chosen answer into the bank, so it must come before the
        // position moves and before scoring.
        if (quizItemPrefabInstance!.GetCurrentQuestionContainer(currentQuizSubQuestion) is not { } shown)
        {
            Log.Error("previousQuestion is NULL!!");
            return;
        }

        if (CalculateCurrentQuestionCount() + 1 == CalculateTotalQuestionCount())
        {
            Finish();
            return;
        }

        // There is another part while the index is at most the length minus 2: with three parts,
        // index 1 still advances and index 2 goes on to the next question.
        if (shown.GetQuestion() is ZanthorelQuizMultiSubQuestion multi && currentQuizSubQuestion <= multi.subQuestions.Length - 2)
        {
            currentQuizSubQuestion++;
        }
        else if (currentQuizQuestion + 1 < quizQuestionList.Count)
        {
            currentQuizQuestion++;
            currentQuizSubQuestion = 0;
        }

        ShowQuestion();
    }

    private void Finish()
    {
        // The flag is set before scoring, so one run is scored and announced only once.
        if (QuizFinished)
        {
            return;
        }

        bottomBarNextButton!.Interactable = false;
        QuizFinished = true;
        var result = QuizScoring.Finish(questionHandler!, quizQuestionList, quizQuestionAge);
        // Listeners hear of the finished quiz before the result page is built.
        OnQuizDone?.Invoke();
        ShowResult(result);
    }

    private void ShowResult(ZanthorelQuizResult result)
    {
        // The question view goes for good, so the panel cannot return to its questions after this.
        if (questionScrollRect.IsAlive())
        {
            World.Destroy(questionScrollRect!.Node);
        }

        bottomBar?.SetActive(false);
        var page = quizResultPrefab!.Instantiate(fragmentParent!).GetComponent<ZanthorelQuizResultPanel>()!;
        // The ranges must be set before SetData, which passes them on to the bars at once.
        page.ResultPresentMapping = resultPresentMapping;
        page.ResultSaveMapping = resultSaveMapping;
        page.SetData(result);
    }
}
