using Zanthorel.Engine;

/// <summary>The question bank of one language, placed in the parent scene for the panels to find.</summary>
public sealed class QuestionHandler : Component
{
    public List<ZanthorelQuizQuestionContainer> questions = [];

    /// <summary>Clears every recorded answer of the bank.</summary>
    public void ResetAllQuestions()
    {
        foreach (var container in questions)
        {
            container.GetQuestion()?.ResetOptionSelection();
        }
    }
}
