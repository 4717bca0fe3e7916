using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using Zanthorel.Engine.Video;

namespace Zanthorel.Game.Video;

/// <summary>
/// What the two question videos share: once per scene the video stops at a set time and a panel of
/// multiple-choice questions comes over it. A wrong option is disabled; the right one turns green for
/// half a second and the next question opens; after the last one the panel goes and the video plays on.
/// Options are term keys, shown in the current language and compared by key.
/// </summary>
public abstract class QuestionVideoManager<TQuestion> : Component
    where TQuestion : VideoQuestion
{
    /// <summary>How long the right option shows green before the next question.</summary>
    public const float RightAnswerSeconds = 0.5f;

    private static readonly Color Green = new(0, 1, 0, 1);

    private readonly Dictionary<ZanthorelButton, string> optionKeys = [];

    public VideoPlayer videoPlayer = null!;

    /// <summary>Shown by scaling to 1, hidden by scaling to 0.</summary>
    public UiRect questionPanel = null!;

    public UiImage questionImage = null!;

    public List<ZanthorelButton> questionOptions = [];

    public List<TQuestion> questionList = [];

    /// <summary>The video's time at which it stops for the questions.</summary>
    public float openQuestionPanelSeconds;

    /// <summary>Questions opened so far; the open one is the one before this index.</summary>
    public int currentQuestionIndex;

    /// <summary>
    /// Taps count only while a question is open: from its opening until its right answer, so a second
    /// tap in the green half second neither skips the next question nor leaves green behind as a colour.
    /// </summary>
    private bool takingAnswers;

    /// <summary>True while a question is open and takes answers.</summary>
    public bool TakesAnswers => takingAnswers;

    /// <summary>The question open now, if any.</summary>
    public TQuestion? OpenQuestion => currentQuestionIndex > 0 && currentQuestionIndex <= questionList.Count ? questionList[currentQuestionIndex - 1] : null;

    /// <summary>The term key an option button shows now.</summary>
    public string? OptionKey(ZanthorelButton option) => optionKeys.GetValueOrDefault(option);

    protected override void OnStart()
    {
        foreach (var option in questionOptions)
        {
            option.AddClickListener(() => CheckOptionAnswer(option));
        }

        videoPlayer.Started += PauseVideo;
    }

    protected override void OnEnd() => videoPlayer.Started -= PauseVideo;

    /// <summary>The first start of the video, once per scene.</summary>
    private void PauseVideo(VideoPlayer source)
    {
        videoPlayer.Started -= PauseVideo;
        StartRoutine(PauseVideoCo());
    }

    private IEnumerator PauseVideoCo()
    {
        yield return Wait.Until(() => videoPlayer.Time >= openQuestionPanelSeconds);
        videoPlayer.Pause();
        questionPanel.Node.ScaleTo(1f, 0.5f).OnStart(InitQuestionPanel);
    }

    /// <summary>Opens the next question, or ends the series: the panel goes and the video plays on.</summary>
    protected void InitQuestionPanel()
    {
        if (currentQuestionIndex >= questionList.Count)
        {
            takingAnswers = false;
            foreach (var option in questionOptions)
            {
                option.RemoveAllClickListeners();
            }

            questionPanel.Node.ScaleTo(0f, 0.5f).OnComplete(() =>
            {
                if (videoPlayer.IsAlive())
                {
                    videoPlayer.Play();
                }
            });
            return;
        }

        var question = questionList[currentQuestionIndex];
        currentQuestionIndex++;
        OpenQuestionTexts(question);
        if (!question.options.Contains(question.answer))
        {
            question.options.Add(question.answer);
        }

        Extensions.Shuffle(question.options);
        Extensions.Shuffle(question.options);
        for (var i = 0; i < question.options.Count && i < questionOptions.Count; i++)
        {
            SetOption(questionOptions[i], question.options[i]);
        }

        OpenQuestionSound(question);
        takingAnswers = true;
    }

    /// <summary>Sets what the panel shows when a question opens.</summary>
    protected abstract void OpenQuestionTexts(TQuestion question);

    /// <summary>Starts what is said when a question opens.</summary>
    protected virtual void OpenQuestionSound(TQuestion question)
    {
    }

    /// <summary>What else a right answer does, besides the green option.</summary>
    protected abstract void OnRightAnswer(TQuestion question);

    private void SetOption(ZanthorelButton option, string key)
    {
        optionKeys[option] = key;
        if (option.Node.GetComponentInChildren<TextLabel>() is { } label)
        {
            label.Text = Terms.Translate(key);
        }
    }

    private void CheckOptionAnswer(ZanthorelButton option)
    {
        if (!takingAnswers || OpenQuestion is not { } question)
        {
            return;
        }

        if (OptionKey(option) != question.answer)
        {
            option.Interactable = false;
            return;
        }

        takingAnswers = false;
        foreach (var each in questionOptions)
        {
            each.Interactable = true;
        }

        OnRightAnswer(question);
        var normal = option.normalColor;
        option.normalColor = Green;
        option.State = ZanthorelButton.ButtonState.Normal;
        Invoker.Do(RightAnswerSeconds, () =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            option.normalColor = normal;
            option.State = ZanthorelButton.ButtonState.Normal;
            InitQuestionPanel();
        });
    }
}

/// <summary>What every video question has: its picture, its right answer and its options (term keys).</summary>
public class VideoQuestion
{
    public Sprite? questionImage;

    public string answer = "";

    public List<string> options = [];
}
