/// <summary>One entry of the question bank: a question of one of the two kinds.</summary>
public sealed class ZanthorelQuizQuestionContainer
{
    public enum ZanthorelQuizQuestionContainerType
    {
        FourOptionQuizQuestion = 0,
        MultiSubQuestion = 1,
    }

    public ZanthorelFourOptionQuizQuestion? zanthorelFourOptionQuizQuestion;
    public ZanthorelQuizMultiSubQuestion? zanthorelQuizMultiSubQuestion;
    public ZanthorelQuizQuestionContainerType type;

    public ZanthorelQuizQuestionContainer()
    {
    }

    /// <summary>A container holding a new active question of <paramref name="type"/>, valid for the youngest age group.</summary>
    public ZanthorelQuizQuestionContainer(ZanthorelQuizQuestionContainerType type)
    {
        this.type = type;
        ZanthorelQuizQuestion? question = type switch
        {
            ZanthorelQuizQuestionContainerType.FourOptionQuizQuestion => zanthorelFourOptionQuizQuestion = new ZanthorelFourOptionQuizQuestion(),
            ZanthorelQuizQuestionContainerType.MultiSubQuestion => zanthorelQuizMultiSubQuestion = new ZanthorelQuizMultiSubQuestion(),
            _ => null,
        };
        if (question is not null)
        {
            question.isActive = true;
            question.validAges.Add(ZanthorelQuestionAge.two_four);
        }
    }

    public ZanthorelQuizQuestionContainerType QuestionType
    {
        get => type;
        set => type = value;
    }

    /// <summary>The question of the container's kind; none for an unknown kind.</summary>
    public ZanthorelQuizQuestion? GetQuestion() => type switch
    {
        ZanthorelQuizQuestionContainerType.FourOptionQuizQuestion => zanthorelFourOptionQuizQuestion,
        ZanthorelQuizQuestionContainerType.MultiSubQuestion => zanthorelQuizMultiSubQuestion,
        _ => null,
    };

    /// <summary>The question of the container's kind, made plain first when the container has none yet.</summary>
    public static implicit operator ZanthorelQuizQuestion?(ZanthorelQuizQuestionContainer container) => container.type switch
    {
        ZanthorelQuizQuestionContainerType.FourOptionQuizQuestion => container.zanthorelFourOptionQuizQuestion ??= new ZanthorelFourOptionQuizQuestion(),
        ZanthorelQuizQuestionContainerType.MultiSubQuestion => container.zanthorelQuizMultiSubQuestion ??= new ZanthorelQuizMultiSubQuestion(),
        _ => null,
    };
}
