using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The older questionnaire: an age-group box, then one question at a time on pages that slide in and
/// out, with "previous" and "next" below and whom the question is for above; the scores are stored by
/// the older rules and shown on the older result page. It also opens on a stored result alone.
/// </summary>
public sealed partial class ZanthorelOldQuizPanel : Component
{
    public const int LEFT = -1;
    public const int RIGHT = 1;
    public const float SlideSeconds = 0.5f;
    public const float SlideDistance = 900;

    public static readonly Vector2 resultSaveMapping = new(0, 1);
    public static readonly Vector2 resultPresentMapping = new(0, 0.85f);

    public Node? fragmentParent;
    public Node? topBar;
    public ZanthorelButton? topBarButton;
    public TextLabel? topBarText;
    public string parentLevelText = "";
    public string childLevelText = "";
    public string firstLevelText = "";
    public string secondLevelText = "";
    public string topBarTitleResultText = "";
    public Node? bottomBar;
    public ZanthorelButton? bottomBarNextButton;
    public ZanthorelButton? bottomBarPrevButton;
    public TextLabel? bottomBarQuestionText;
    public string bottomBarNextButtonText = "";
    public string bottomBarFinishQuizButtonText = "";
    public Template? quizItemPrefab;
    public Template? quizResultPrefab;
    public Template? scrollViewPrefab;
    public Template? firstPopup;
    public float bottomBarOpenYScale = 1;
    public float bottomBarOpenAnimationDuration = 0.5f;
    public ZanthorelQuestionAge quizQuestionAge;
    public ZanthorelQuestionAddressee quizFirstLevel;
    public UiScrollView? questionScrollRect;
    public QuestionHandler? questionHandler;
    public int currentQuizQuestion;
    public int currentQuizSubQuestion;
    public List<ZanthorelQuizQuestionContainer> quizQuestionList = [];
    public Node? scrollViewPrefabInstance;
    public ZanthorelQuizItem? quizItemPrefabInstance;
    public bool isResultChecking;
    public bool QuizFinished;
    public bool QuizStarted;

    // Set from a press of "previous" or "next" until the new page exists, so a second press cannot make two pages.
    private bool sliding;

    /// <summary>Raised once a finished questionnaire has been stored.</summary>
    public event Action? OnQuizDone;

    /// <summary>How many items the questionnaire asks: one for a question, one for each sub-question.</summary>
    public int CalculateTotalQuestionCount() => QuizQuestions.TotalCount(quizQuestionList);

    /// <summary>The place, from 0, of the item shown now among all the questionnaire asks.</summary>
    public int CalculateCurrentQuestionCount() => QuizQuestions.CurrentCount(quizQuestionList, currentQuizQuestion, currentQuizSubQuestion);

    private TextLabel? NextCaption => bottomBarNextButton?.Node.GetComponentInChildren<TextLabel>(true);

    /// <summary>With a result, shows it; without one, asks the age group and starts a questionnaire.</summary>
    public void InitializePanel(ZanthorelQuizResult? result)
    {
        questionHandler = World.Find<QuestionHandler>();
        BindClose();
        if (result is not null)
        {
            isResultChecking = true;
            ShowResult(result);
            return;
        }

        if (questionHandler is null)
        {
            Log.Error("Question Handler is NULL!!");
            return;
        }

        var popup = firstPopup!.Instantiate(Node).GetComponent<ZanthorelQuizOldInitPopup>()!;
        popup.OnPanelCompleted = StartQuiz;
        popup.OnClosePanel = () => ClosePanel(false);
    }

    /// <summary>Forgets the listeners, clears every answer of the bank and removes the panel's whole template.</summary>
    public void ClosePanel(bool _)
    {
        OnQuizDone = null;
        questionHandler?.ResetAllQuestions();
        World.Destroy(Node.Parent ?? Node);
    }

    public void OpenBottomBar()
    {
        var bar = bottomBar!;
        Tween.To(() => bar.LocalScale.Y, y => bar.LocalScale = new Vector3(1, y, 1), bottomBarOpenYScale, bottomBarOpenAnimationDuration).OnComplete(() =>
        {
            bottomBarPrevButton!.Interactable = true;
            bottomBarNextButton!.RemoveAllClickListeners();
            bottomBarPrevButton.RemoveAllClickListeners();
            bottomBarNextButton.AddClickListener(Next);
            bottomBarPrevButton.AddClickListener(Previous);
            UpdateBottomBar();
        });
    }

    public void CloseBottomBar()
    {
        if (bottomBarNextButton is not null && bottomBarPrevButton is not null)
        {
            bottomBarNextButton.Interactable = false;
            bottomBarPrevButton.Interactable = false;
        }

        var bar = bottomBar!;
        Tween.To(() => bar.LocalScale.Y, y => bar.LocalScale = new Vector3(1, y, 1), 0, bottomBarOpenAnimationDuration);
    }

    // The close button works from the start, so a panel that never reaches its questions can still be closed.
    private void BindClose()
    {
        topBarButton!.RemoveAllClickListeners();
        topBarButton.AddClickListener(() => ClosePanel(false));
    }

    private void StartQuiz(ZanthorelQuestionAge age)
    {
        quizQuestionAge = age;
        quizQuestionList = QuizQuestions.For(questionHandler!, age);
        quizQuestionList.Sort(new ZanthorelQuizListSort { quizFirstLevel = quizFirstLevel });
        if (quizQuestionList.Count == 0)
        {
            Log.Error($"Older questionnaire: the bank has no question for {age}; the panel closes.");
            ClosePanel(false);
            return;
        }

        if (!QuizQuestions.ValidQuestions(quizQuestionList) || QuizStarted)
        {
            return;
        }

        QuizFinished = false;
        QuizStarted = true;
        UpdateQuestion(RIGHT);
        OpenBottomBar();
        UpdateTopBar();
    }

    private void UpdateBottomBar()
    {
        var (shown, total) = (CalculateCurrentQuestionCount() + 1, CalculateTotalQuestionCount());
        bottomBarQuestionText!.Text = "سوال " + shown.ToString(CultureInfo.InvariantCulture) + " از " + total.ToString(CultureInfo.InvariantCulture);
        NextCaption?.Text = shown == total ? bottomBarFinishQuizButtonText : bottomBarNextButtonText;
    }

    private void UpdateTopBar()
    {
        if (quizQuestionList.Count == 0 || quizQuestionList[currentQuizQuestion].GetQuestion() is not { } question)
        {
            return;
        }

        var prefix = question.questionAddressee == quizFirstLevel ? firstLevelText : secondLevelText;
        var whom = question.questionAddressee == ZanthorelQuestionAddressee.Parent ? parentLevelText : childLevelText;
        topBarText!.Text = prefix + whom;
    }
}
