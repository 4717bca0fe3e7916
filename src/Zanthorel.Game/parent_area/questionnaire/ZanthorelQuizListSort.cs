/// <summary>Puts the questions for <see cref="quizFirstLevel"/> before the others; the order inside each group is left as it falls.</summary>
public sealed class ZanthorelQuizListSort : IComparer<ZanthorelQuizQuestionContainer>
{
    public ZanthorelQuestionAddressee quizFirstLevel;

    public int Compare(ZanthorelQuizQuestionContainer? x, ZanthorelQuizQuestionContainer? y)
    {
        var first = x?.GetQuestion()?.questionAddressee;
        var second = y?.GetQuestion()?.questionAddressee;
        if (first == second)
        {
            return 0;
        }

        if (first == quizFirstLevel)
        {
            return -1;
        }

        return second == quizFirstLevel ? 1 : 0;
    }
}
