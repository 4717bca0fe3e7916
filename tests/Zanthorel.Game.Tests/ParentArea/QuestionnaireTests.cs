/*
 * Exercises the questionnaire from authoring to stored history: validation of scores, item counts,
 * selection by age, scoring and saving of results. The tests build containers with the Four, Multi
 * and Answered helpers at the bottom, then hand them to QuizQuestions, QuizScoring or
 * ZanthorelQuizResultHandler. Most open a GameRun first, since they read its log or the Store.
 * Chosen answers live as isSelected flags on the options themselves, so scoring reads them from
 * the bank and finishing has to clear them again.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.ParentArea;

public sealed class QuestionnaireTests
{
    /// <summary>
    /// The reported position counts from one. In 0, 1, 2, 2 the second 2 is the fault, at position
    /// 4, and in 0, 1, 5, 3 the out-of-range 5 is at position 3. Order does not matter, and 0, 1, 2
    /// passes although no option scores 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 2 }, "Option Position: 4")]
    [InlineData(new[] { 0, 1, 5, 3 }, "Option Position: 3")]
    [InlineData(new[] { 3, 2, 1, 0 }, null)]
    [InlineData(new[] { 0, 1, 2 }, null)]
    public void TheAuthoringCheckWantsEachFourStepScoreAtMostOnce(int[] scores, string? fault)
    {
        using var run = new GameRun();
        var container = Four(CognitiveAbility.Math, scores);
        // An empty name has to appear as "(No Name)" in the logged error.
        container.zanthorelFourOptionQuizQuestion!.name = "";

        Assert.Equal(fault is null, QuizQuestions.ValidQuestions([container]));
        if (fault is not null)
        {
            var error = Assert.Single(run.Logged, line => line.Contains("InvalidOptionScoreException", StringComparison.Ordinal));
            Assert.Contains("Question Type: FourOptionQuizQuestion\nQuestion Name: (No Name)\n" + fault, error);
        }
    }

    [Fact]
    public void AMultiPartQuestionFailsAtTheSubQuestionThatScoresOneTwice()
    {
        using var run = new GameRun();
        // With 0 as the chosen index throughout, the sub-questions start out valid, holding one
        // option of score 0 and one of score 1.
        var container = Multi(CognitiveAbility.Memory, [0, 0, 0]);
        var second = container.zanthorelQuizMultiSubQuestion!.subQuestions[1]!;
        second.name = "colours";
        // Now both options of the second sub-question score 1. The four-option question ahead of
        // it is valid, so the check has to move past it and report index 1 as position 2.
        second.options[0]!.score = 1;

        Assert.False(QuizQuestions.ValidQuestions([Four(CognitiveAbility.Math, [0, 1, 2, 3]), container]));
        Assert.Contains(run.Logged, line => line.EndsWith("Sub Question Name: colours\nSub Question Position: 2", StringComparison.Ordinal));
    }

    [Fact]
    public void AuthoringSettersRefuseWrongLengthsAndScoresAndKeepTheOldArray()
    {
        using var run = new GameRun();
        var four = new ZanthorelFourOptionQuizQuestion();
        // Holds the reference, so that Assert.Same below can tell the untouched array from an
        // equal replacement.
        var kept = four.Options;
        // Four assignments follow, one for each expected message in the same order: two options
        // where four are needed, a score of 4, a score of 2 on a mini question, and one
        // sub-question where three are needed. None of them throws; a refusal shows up as a log
        // line.
        four.Options = [new ZanthorelQuizOption(), new ZanthorelQuizOption()];
        four.Options = [Option(0), Option(1), Option(2), Option(4)];
        var mini = new ZanthorelQuizMiniQuestion { Options = [Option(0), Option(2)] };
        new ZanthorelQuizMultiSubQuestion().SubQuestions = [new ZanthorelQuizMiniQuestion()];

        Assert.Same(kept, four.Options);
        Assert.Equal(4, kept.Length);
        Assert.Equal(2, mini.Options.Length);
        // Cuts the log prefix by taking the text from two characters past the first colon, which
        // leaves the bare message to compare.
        Assert.Equal(
            ["Option List Must Have 4 Length!!", "Option Scores Must Between 0 and 3 !!", "Option Scores Must Be 0 or 1 !!", "Sub Questions List Must Have 3 Length!!"],
            run.Logged.Where(line => line.StartsWith("Error", StringComparison.Ordinal)).Select(line => line[(line.IndexOf(':') + 2)..]));
    }

    [Fact]
    public void CountsTreatAMultiPartQuestionAsThreeItems()
    {
        var list = new List<ZanthorelQuizQuestionContainer> { Four(CognitiveAbility.Math, [0, 1, 2, 3]), Multi(CognitiveAbility.Language, [0, 1, 0]), Multi(CognitiveAbility.Language, [1, 1, 1]) };

        // One item for the four-option question and three for each multi-part one: 1 + 3 + 3 = 7.
        Assert.Equal(7, QuizQuestions.TotalCount(list));
        // The container before index 1 contributes one item, and the second argument adds 2, which
        // gives 3.
        Assert.Equal(3, QuizQuestions.CurrentCount(list, 1, 2));
        Assert.Equal(0, QuizQuestions.TotalCount([]));
    }

    [Fact]
    public void ScoringMapsEachAbilityOntoZeroToOneAndTheFinalScoreComesFromItsBand()
    {
        using var run = new GameRun();
        // Language earns 3 and 0 out of a possible 3 each, so 0.5. The multi-part question has the
        // scoring option chosen in two of its three parts, so English gets 2/3.
        var chosen = new List<ZanthorelQuizQuestionContainer>
        {
            Answered(Four(CognitiveAbility.Language, [0, 1, 2, 3]), 3),
            Answered(Four(CognitiveAbility.Language, [0, 1, 2, 3]), 0),
            Multi(CognitiveAbility.English, [1, 0, 1]),
        };

        var current = QuizScoring.Score(chosen, ZanthorelQuestionAge.six_plus);
        // Without an age the English entry drops out, the type falls back to two_four and the
        // final score stays 0, even though Language is still scored.
        var older = QuizScoring.Score(chosen, null);

        Assert.Equal([new(CognitiveAbility.Language, 0.5f), new(CognitiveAbility.English, 2f / 3)], current.scores);
        Assert.Equal(ZanthorelQuestionAge.six_plus, current.quizType);
        // The mean of 0.5 and 2/3 is about 0.58, which belongs to the 41 to 60 band. The test asks
        // for a range because the score is not fixed within the band.
        Assert.InRange(current.finalScore, 41, 60);
        Assert.Equal([new(CognitiveAbility.Language, 0.5f)], older.scores);
        Assert.Equal((ZanthorelQuestionAge.two_four, 0), (older.quizType, older.finalScore));
    }

    /// <summary>
    /// The mean picks the band: 1 and 0.4 average 0.7 and land in 61 to 75. The values 0.205 and
    /// 0.6000001 sit just above a band's upper edge and must still count as 0.2 and 0.6, or they
    /// would slip into the next band. An empty list gives exactly 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0.4f }, 61, 75)]
    [InlineData(new[] { 0f, 0f }, 10, 20)]
    [InlineData(new[] { 0.2f }, 10, 20)]
    [InlineData(new[] { 0.205f }, 10, 20)]
    [InlineData(new[] { 0.6f, 0.6000001f }, 41, 60)]
    [InlineData(new[] { 1f }, 61, 75)]
    [InlineData(new float[0], 0, 0)]
    public void EveryMeanFallsInABandOnceRounded(float[] values, int low, int high)
    {
        using var run = new GameRun();
        var scores = values.Select(value => new KeyValuePair<CognitiveAbility, float>(CognitiveAbility.Math, value)).ToList();
        // Repeated because a single result inside the band would not show that other draws stay
        // inside it too.
        for (var draw = 0; draw < 20; draw++)
        {
            Assert.InRange(QuizScoring.FinalScore(scores), low, high);
        }
    }

    [Fact]
    public void TheHistoryKeepsItsOrderAndFourMembersAndAnUnreadableOneIsSetAside()
    {
        using var run = new GameRun();
        var first = new ZanthorelQuizResult(new DateTime(2026, 1, 2, 3, 4, 5)) { quizType = ZanthorelQuestionAge.four_six, finalScore = 50 };
        first.scores.Add(new(CognitiveAbility.Math, 0.5f));
        ZanthorelQuizResultHandler.SaveNewResult(first);
        ZanthorelQuizResultHandler.SaveNewResult(new ZanthorelQuizResult(new DateTime(2026, 2, 1, 0, 0, 0)));

        // Pins the stored text itself, as saved histories depend on it: member names and their
        // order, enums as numbers (four_six is 1, Math is 4), and dates to the second without a
        // zone.
        Assert.Equal(
            "[{\"quizDate\":\"2026-01-02 03:04:05\",\"quizType\":1,\"scores\":[{\"Key\":4,\"Value\":0.5}],\"finalScore\":50},{\"quizDate\":\"2026-02-01 00:00:00\",\"quizType\":0,\"scores\":[],\"finalScore\":0}]",
            Store.GetString(ZanthorelQuizResultHandler.RESULT_LIST_KEY));
        // New results are appended, so the last one saved is the one returned.
        Assert.Equal(new DateTime(2026, 2, 1), ZanthorelQuizResultHandler.GetLastQuizResult()!.QuizDate);
        Assert.Equal("{four_six,2026-01-02 03:04:05,Math|0.5}", first.ToString());

        // Text that cannot be parsed reads as an empty history. The next save starts a new list of
        // one, and the old text is kept under the key with ".unreadable" added, so nothing is
        // overwritten for good.
        Store.SetString(ZanthorelQuizResultHandler.RESULT_LIST_KEY, "[{not json");
        Assert.Empty(ZanthorelQuizResultHandler.GetResultList());
        ZanthorelQuizResultHandler.SaveNewResult(first);
        Assert.Single(ZanthorelQuizResultHandler.GetResultList());
        Assert.Equal("[{not json", Store.GetString(ZanthorelQuizResultHandler.RESULT_LIST_KEY + ".unreadable"));
    }

    [Fact]
    public void FinishingStoresTheResultAndClearsEveryAnswerInTheBank()
    {
        using var run = new GameRun();
        var bank = new Node("Bank").Add(new QuestionHandler());
        // Keeps its default ages, which have to include two_four for the selection below to find
        // it.
        var answered = Answered(Four(CognitiveAbility.Attention, [0, 1, 2, 3]), 2);
        var inactive = Four(CognitiveAbility.Math, [0, 1, 2, 3]);
        inactive.zanthorelFourOptionQuizQuestion!.isActive = false;
        var older = Four(CognitiveAbility.Math, [0, 1, 2, 3]);
        older.zanthorelFourOptionQuizQuestion!.validAges = [ZanthorelQuestionAge.six_plus];
        // Two of the three must be passed over for different reasons: one is inactive, the other
        // is valid for six_plus alone.
        bank.questions = [answered, inactive, older];

        var chosen = QuizQuestions.For(bank, ZanthorelQuestionAge.two_four);
        // Scoring has to come before clearing, because both work on the same option objects. The
        // stored 2/3 shows that the answer was read before its flag was reset.
        QuizScoring.Finish(bank, chosen, ZanthorelQuestionAge.two_four);

        Assert.Equal([answered], chosen);
        Assert.DoesNotContain(answered.zanthorelFourOptionQuizQuestion!.options, option => option!.isSelected);
        // The chosen option scores 2 out of 3. The comparison is to five decimals because the
        // value has been through the stored text.
        Assert.Equal(2f / 3, Assert.Single(ZanthorelQuizResultHandler.GetLastQuizResult()!.scores).Value, 5);
    }

    private static ZanthorelQuizOption Option(int score) => new() { score = score, optionText = score.ToString(System.Globalization.CultureInfo.InvariantCulture) };

    /// <summary>
    /// Writes the options field directly. The Options setter would refuse the wrong lengths and
    /// scores that the authoring tests need to plant.
    /// </summary>
    private static ZanthorelQuizQuestionContainer Four(CognitiveAbility ability, int[] scores)
    {
        var container = new ZanthorelQuizQuestionContainer(ZanthorelQuizQuestionContainer.ZanthorelQuizQuestionContainerType.FourOptionQuizQuestion);
        var question = container.zanthorelFourOptionQuizQuestion!;
        question.questionAbility = ability;
        question.options = scores.Select(score => (ZanthorelQuizOption?)Option(score)).ToArray();
        return container;
    }

    /// <summary>
    /// Takes the index of the option to choose in each of the three parts. As the options score 0
    /// and 1 in that order, the index is also the score earned.
    /// </summary>
    private static ZanthorelQuizQuestionContainer Multi(CognitiveAbility ability, int[] rightAnswers)
    {
        var container = new ZanthorelQuizQuestionContainer(ZanthorelQuizQuestionContainer.ZanthorelQuizQuestionContainerType.MultiSubQuestion);
        var question = container.zanthorelQuizMultiSubQuestion!;
        question.questionAbility = ability;
        // The parts are changed in place, so the container returned carries the new options and
        // choices without being assigned again.
        var subs = question.SubQuestions;
        for (var i = 0; i < subs.Length; i++)
        {
            subs[i]!.options = [Option(0), Option(1)];
            subs[i]!.options[rightAnswers[i]]!.isSelected = true;
        }

        return container;
    }

    /// <summary>
    /// Chooses by score, not position, and returns the same container so it can be used inside a
    /// list. It fits four-option containers alone, and First throws if no option has that score.
    /// </summary>
    private static ZanthorelQuizQuestionContainer Answered(ZanthorelQuizQuestionContainer container, int score)
    {
        container.zanthorelFourOptionQuizQuestion!.options.First(option => option!.score == score)!.isSelected = true;
        return container;
    }
}
