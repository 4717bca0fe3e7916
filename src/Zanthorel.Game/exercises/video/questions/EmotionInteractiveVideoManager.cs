using Zanthorel.Game.Video;

namespace Game_6_1;

/// <summary>
/// The emotions video: at its stop each question shows a picture of a feeling and the child picks its
/// name among the options.
/// </summary>
public sealed class EmotionInteractiveVideoManager : QuestionVideoManager<EmotionInteractiveVideoManager.Question>
{
    /// <summary>The picture opens with its question.</summary>
    protected override void OpenQuestionTexts(Question question) => questionImage.Sprite = question.questionImage;

    protected override void OnRightAnswer(Question question)
    {
    }

    public sealed class Question : VideoQuestion;
}
