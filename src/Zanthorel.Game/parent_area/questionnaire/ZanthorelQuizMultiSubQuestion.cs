/*
 * Keeps three ZanthorelQuizMiniQuestion parts and scores them from their options, since their own
 * GetTotalScore throws. Reading SubQuestions may create the parts, while scoring and resetting use
 * the field directly and pass over empty slots.
 */
using Zanthorel.Engine;

/// <summary>A question put as three sub-questions, each right or wrong: worth 0 to 3.</summary>
public sealed class ZanthorelQuizMultiSubQuestion : ZanthorelQuizQuestion
{
    public bool subQuestionsCollapseOpen;
    public bool mainCollapseOpen;
    public bool questionContentCollapseOpen;
    public ZanthorelQuizMiniQuestion?[] subQuestions = new ZanthorelQuizMiniQuestion?[3];
    public ZanthorelQuizOption?[] options = [];

    public static int SubQuestionLength
    {
        get => 3;
        set { }
    }

    public ZanthorelQuizMiniQuestion?[] SubQuestions
    {
        get
        {
            if (subQuestions.Length != SubQuestionLength)
            {
                subQuestions = new ZanthorelQuizMiniQuestion?[SubQuestionLength];
            }

            // An empty first slot marks the array as unfilled: every slot then gets a new part,
            // replacing whatever the later ones hold.
            if (subQuestions[0] is null)
            {
                for (var i = 0; i < subQuestions.Length; i++)
                {
                    subQuestions[i] = new ZanthorelQuizMiniQuestion();
                }
            }

            return subQuestions;
        }

        set
        {
            // A list of another length is logged and refused, and the present parts stay.
            if (value.Length != subQuestions.Length)
            {
                Log.Error($"Sub Questions List Must Have {subQuestions.Length} Length!!");
                return;
            }

            subQuestions = value;
        }
    }

    /// <summary>The multi-part question has no options of its own: writing them changes nothing.</summary>
    public override ZanthorelQuizOption?[] Options
    {
        get => options;
        set { }
    }

    /// <summary>
    /// Adds the first chosen score of each part: choices worth 1, 0 and 1 give 2, and an unanswered
    /// part adds 0.
    /// </summary>
    public override int GetTotalScore() =>
        subQuestions.Sum(sub => sub is null ? 0 : FirstSelectedScore(sub.options));

    public override void ResetOptionSelection()
    {
        foreach (var sub in subQuestions)
        {
            sub?.ResetOptionSelection();
        }

        ClearSelection(options);
    }
}
