using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Video;

namespace Game_6_2;

/// <summary>
/// The empathy video: each question has a top line and a question, is spoken (after an optional first
/// line) and repeated until the child picks the right answer; the picture changes to the question just
/// answered.
/// </summary>
public sealed class EmpathyInteractiveVideoManager : QuestionVideoManager<EmpathyInteractiveVideoManager.Question>
{
    public TextLabel questionTopText = null!;

    public TextLabel questionText = null!;

    /// <summary>Seconds of quiet between repetitions of the spoken question.</summary>
    public float repeatQuestionDialogAfterSeconds;

    private Routine? repetition;

    protected override void OpenQuestionTexts(Question question)
    {
        questionText.Text = Terms.Translate(question.questionText);
        questionTopText.Text = Terms.Translate(question.questionTopText);
    }

    protected override void OpenQuestionSound(Question question)
    {
        var delay = 0f;
        if (question.questionFirstDialog is { } first)
        {
            SoundManager.instance?.PlayDialog(first);
            delay = first.Length + 0.1f;
        }

        repetition = StartRoutine(LoopQuestionDialog(question.questionDialog, delay));
    }

    /// <summary>The picture shows the question just answered; the spoken question stops repeating.</summary>
    protected override void OnRightAnswer(Question question)
    {
        StopRoutine(repetition);
        repetition = null;
        questionImage.Sprite = question.questionImage;
    }

    private IEnumerator LoopQuestionDialog(AudioClip? questionDialog, float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        while (true)
        {
            SoundManager.instance?.PlayDialog(questionDialog);
            yield return Wait.Seconds((questionDialog?.Length ?? 0) + repeatQuestionDialogAfterSeconds + delay);
            delay = 0;
        }
    }

    public sealed class Question : VideoQuestion
    {
        public AudioClip? questionFirstDialog;

        public AudioClip? questionDialog;

        public string questionTopText = "";

        public string questionText = "";
    }
}
