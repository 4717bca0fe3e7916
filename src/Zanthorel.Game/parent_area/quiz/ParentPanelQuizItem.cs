using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>A questionnaire offered in the parents' area: its picture, title, ages, a line about it, and start.</summary>
public sealed class ParentPanelQuizItem : Component
{
    public UiImage? quizIcon;
    public TextLabel? titleText;
    public TextLabel? ageRangeText;
    public TextLabel? descriptionText;
    public ZanthorelButton? startQuiz;

    public void SetData(QuizItemData data, Action onStartQuizButtonClicked)
    {
        quizIcon!.Sprite = data.quizIcon;
        titleText!.Text = Terms.Translate(data.titleText);
        ageRangeText!.Text = Terms.Translate(data.ageRangeText);
        descriptionText!.Text = Terms.Translate(data.descriptionText);
        startQuiz!.AddClickListener(onStartQuizButtonClicked);
    }

    /// <summary>One questionnaire: its age group, its picture and the terms of its texts.</summary>
    public sealed record QuizItemData(ZanthorelQuestionAge type, Sprite? quizIcon, string titleText, string ageRangeText, string descriptionText);
}
