using Zanthorel.Engine;

/// <summary>
/// What the questionnaire panels share: choosing a questionnaire's questions from the bank, the
/// authoring check of their scores, and the position of the shown item among all items.
/// </summary>
public static class QuizQuestions
{
    /// <summary>The active questions of the bank for <paramref name="age"/>, in bank order.</summary>
    public static List<ZanthorelQuizQuestionContainer> For(QuestionHandler bank, ZanthorelQuestionAge age) =>
        bank.questions.Where(container => container.GetQuestion() is { isActive: true } question && question.validAges.Contains(age)).ToList();

    /// <summary>
    /// True when every four-option question scores each of 0..3 at most once and every sub-question each
    /// of 0 and 1 at most once; the first fault is logged and stops the check.
    /// </summary>
    public static bool ValidQuestions(List<ZanthorelQuizQuestionContainer> list)
    {
        foreach (var container in list)
        {
            if (FirstFault(container) is { } fault)
            {
                Log.Error("InvalidOptionScoreException\n" + fault);
                return false;
            }
        }

        return true;
    }

    /// <summary>The number of items a questionnaire shows: one for a four-option question, three for a multi-part one.</summary>
    public static int TotalCount(List<ZanthorelQuizQuestionContainer> list) => CountBefore(list, list.Count);

    /// <summary>The position, from 0, of sub-question <paramref name="subQuestion"/> of container <paramref name="question"/>.</summary>
    public static int CurrentCount(List<ZanthorelQuizQuestionContainer> list, int question, int subQuestion) =>
        list.Count == 0 ? 0 : CountBefore(list, question) + subQuestion;

    private static int CountBefore(List<ZanthorelQuizQuestionContainer> list, int end) =>
        list.Take(end).Sum(container => container.type == ZanthorelQuizQuestionContainer.ZanthorelQuizQuestionContainerType.MultiSubQuestion
            ? ZanthorelQuizMultiSubQuestion.SubQuestionLength
            : 1);

    private static string? FirstFault(ZanthorelQuizQuestionContainer container)
    {
        switch (container.GetQuestion())
        {
            case ZanthorelFourOptionQuizQuestion four when FaultyOption(four.options, 3) is { } position:
                return $"Question Type: FourOptionQuizQuestion\nQuestion Name: {NameOf(four)}\nOption Position: {position}";
            case ZanthorelQuizMultiSubQuestion multi:
                for (var i = 0; i < multi.subQuestions.Length; i++)
                {
                    if (multi.subQuestions[i] is { } sub && FaultyOption(sub.options, 1) is not null)
                    {
                        return $"Question Type: MultiSubQuestion\nQuestion Name: {NameOf(multi)}\nSub Question Name: {NameOf(sub)}\nSub Question Position: {i + 1}";
                    }
                }

                return null;
            default:
                return null;
        }
    }

    /// <summary>The position, from 1, of the first option whose score is out of 0..highest or already used.</summary>
    private static int? FaultyOption(ZanthorelQuizOption?[] options, int highest)
    {
        var left = Enumerable.Range(0, highest + 1).ToList();
        for (var i = 0; i < options.Length; i++)
        {
            if (options[i] is { } option && !left.Remove(option.score))
            {
                return i + 1;
            }
        }

        return null;
    }

    private static string NameOf(ZanthorelQuizQuestion question) => question.name.Length == 0 ? "(No Name)" : question.name;
}
