using System.Numerics;
using Zanthorel.Engine;

/// <summary>
/// Scores a finished questionnaire into a stored result. Each ability's points are mapped from
/// 0..(3 × its questions) onto 0..1. The current questionnaire also records its age group and an
/// overall figure drawn from the band of the abilities' mean; the older one does neither and leaves
/// English and the videos out.
/// </summary>
public static class QuizScoring
{
    /// <summary>The range the ability scores are stored on.</summary>
    public static readonly Vector2 resultSaveMapping = new(0, 1);

    private static readonly (int From, int To, int DrawFrom, int DrawTo)[] Bands =
    [
        (0, 20, 10, 20),
        (21, 40, 21, 40),
        (41, 60, 41, 60),
        (61, 100, 61, 75),
    ];

    private static readonly CognitiveAbility[] OlderAbilities =
        [CognitiveAbility.Language, CognitiveAbility.Attention, CognitiveAbility.Memory, CognitiveAbility.Math];

    /// <summary>Scores the answers of <paramref name="chosen"/>, stores the result and clears the bank's answers.</summary>
    public static ZanthorelQuizResult Finish(QuestionHandler bank, List<ZanthorelQuizQuestionContainer> chosen, ZanthorelQuestionAge? age)
    {
        var result = Score(chosen, age);
        ZanthorelQuizResultHandler.SaveNewResult(result);
        bank.ResetAllQuestions();
        return result;
    }

    /// <summary>The result of the answers given; <paramref name="age"/> is none for the older questionnaire.</summary>
    public static ZanthorelQuizResult Score(List<ZanthorelQuizQuestionContainer> chosen, ZanthorelQuestionAge? age)
    {
        var result = new ZanthorelQuizResult(Time.LocalNow);
        var abilities = age is null ? OlderAbilities : Enum.GetValues<CognitiveAbility>();
        foreach (var ability in abilities.Order())
        {
            var questions = chosen.Select(c => c.GetQuestion()).Where(q => q is not null && q.questionAbility == ability).ToList();
            if (questions.Count > 0)
            {
                float sum = questions.Sum(q => q!.GetTotalScore());
                result.scores.Add(new(ability, Dyrk.Utility.NumberMapping(sum, new Vector2(0, 3 * questions.Count), resultSaveMapping)));
            }
        }

        if (age is { } group)
        {
            result.quizType = group;
            result.finalScore = FinalScore(result.scores);
        }

        return result;
    }

    /// <summary>
    /// A figure drawn from the band of the abilities' mean on 0..100. The mean is rounded to a whole number
    /// first, so that a mean such as 20.5 or 60.000004 falls in a band; no scores give 0.
    /// </summary>
    public static int FinalScore(List<KeyValuePair<CognitiveAbility, float>> scores)
    {
        if (scores.Count == 0)
        {
            return 0;
        }

        var mean = MathF.Round(scores.Average(pair => Dyrk.Utility.NumberMapping(pair.Value, resultSaveMapping, new Vector2(0, 100))));
        foreach (var band in Bands)
        {
            if (mean >= band.From && mean <= band.To)
            {
                return (int)Math.Round(Dice.Range((float)band.DrawFrom, band.DrawTo), MidpointRounding.ToEven);
            }
        }

        return 0;
    }
}
