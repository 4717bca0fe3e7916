/*
 * Covers scoring from the bare point formulas up to the numbers a whole run leaves in the store,
 * and the round and count-down timing those scores depend on. The formula tests call RoundScore
 * directly. The others start the scripted exercise on a ListStage, usually with the tutorial
 * marked as played so that no tutorial rounds come first, and answer it themselves.
 */
using Zanthorel.Engine.Storage;

namespace Zanthorel.Game.Tests.Runtime;

/// <summary>What a run of the exercise base scores, from the answers to the stored numbers.</summary>
public sealed class ScoringTests
{
    /// <summary>
    /// Each limit belongs to the better score. A minimum of 4 gives the limits 4, 8, 13 and 20, so
    /// 13 seconds earn 2 points and 13.01 earn 1; a minimum of 8 gives 8, 16, 25 and 40.
    /// </summary>
    [Theory]
    [InlineData(4f, 4, 4)]
    [InlineData(4.01f, 4, 3)]
    [InlineData(8f, 4, 3)]
    [InlineData(13f, 4, 2)]
    [InlineData(13.01f, 4, 1)]
    [InlineData(20f, 4, 1)]
    [InlineData(20.01f, 4, 0)]
    [InlineData(8f, 8, 4)]
    [InlineData(16f, 8, 3)]
    [InlineData(25f, 8, 2)]
    [InlineData(40f, 8, 1)]
    [InlineData(40.5f, 8, 0)]
    public void Time_points_fall_at_m_2m_3m_plus_1_and_5m(float seconds, int minimum, int points) =>
        Assert.Equal(points, RoundScore.TimePoints(seconds, minimum, maximumTimeScore: 4));

    /// <summary>
    /// Points are the wrong options left untouched: 3 options without a mistake give 2. Five
    /// mistakes would give -3, which is held at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2)]
    [InlineData(3, 2, 0)]
    [InlineData(3, 5, 0)]
    public void Answer_points_never_fall_below_zero(int options, int wrong, int points) =>
        Assert.Equal(points, RoundScore.AnswerPoints(options, wrong));

    /// <summary>(options, tutorial played before, seconds before each answer) → score, maximum, stored mapped score.</summary>
    [Theory]
    [InlineData(3, true, 0, 24, 24, 5)]
    [InlineData(3, false, 0, 12, 24, 3)]
    [InlineData(2, true, 21, 4, 20, 1)]
    public void A_run_scores_and_stores_its_result(int options, bool tutorialPlayed, double secondsEach, int score, int maximum, int storedMapped)
    {
        using var stage = new ListStage();
        if (tutorialPlayed)
        {
            ListStage.TutorialPlayed();
        }

        // Three options allow 2 answer points and 4 time points a round, so four rounds make 24.
        // Two options allow 1 + 4, so 20 at most; after 21 seconds no time points are left and 4 ×
        // 1 remains.
        stage.Start(ScriptedExerciseScene.Game(options));
        stage.AnswerEveryRound(secondsEach);

        var result = Assert.Single(stage.Results);
        Assert.Equal((score, maximum), (result.gameScore, result.maxPossibleScore));
        Assert.Equal(4, result.roundData!.Length);
        Assert.Equal(storedMapped, Store.GetInt("MappedScore"));
        Assert.Equal(score, Store.GetInt("Score"));
        // The event carries the exact value and the store a whole number: 12 of 24 maps to 2.5 and
        // is stored as 3.
        Assert.Equal(score * 5f / maximum, Assert.Single(stage.MappedScores), 3);
        Assert.Equal([false], stage.Finishes);
    }

    [Fact]
    public void A_round_that_needs_two_right_answers_ends_with_the_second()
    {
        using var stage = new ListStage();
        ListStage.TutorialPlayed();
        var exercise = stage.Start(ScriptedExerciseScene.Game(rightAnswers: 2));
        stage.Run.RunUntil(() => exercise.TakesAnswers, 5, "the first round");

        // RightAnswer returns whether the round has now had all the right answers it needs, hence
        // false and then true.
        Assert.False(exercise.RightAnswer());
        Assert.True(exercise.TakesAnswers);
        Assert.True(exercise.RightAnswer());
        stage.Run.Step();
        Assert.False(exercise.TakesAnswers);
    }

    [Fact]
    public void A_three_second_count_down_shows_three_two_one_zero_then_lets_the_round_start()
    {
        using var stage = new ListStage();
        ListStage.TutorialPlayed();
        var exercise = stage.Start(ScriptedExerciseScene.Game(countDown: 3));
        var label = exercise.guideTimerPanel!.GetChild(0).GetComponent<Zanthorel.Engine.Text.TextLabel>()!;
        var shown = new List<string>();
        var timedEarly = false;
        stage.Run.RunUntil(
            () =>
            {
                // The flag gathers over all frames, so a score timer that ran for even one frame
                // before the count-down's end is caught.
                timedEarly |= exercise.scoreTimerActive && exercise.CountDownsFinished == 0;
                // The condition is polled many times while one digit stands, so a text is noted
                // only when it differs from the last one noted.
                if (label.Text.Length > 0 && (shown.Count == 0 || shown[^1] != label.Text))
                {
                    shown.Add(label.Text);
                }

                return exercise.CountDownsFinished == 1;
            },
            10,
            "the count-down");

        Assert.Equal(["3", "2", "1", "0"], shown);
        Assert.False(timedEarly);
        Assert.True(exercise.scoreTimerActive);
    }

    [Theory]
    [InlineData("fa", true)]
    [InlineData("en", false)]
    public void The_count_down_writes_its_digits_in_the_language_playing(string language, bool persianDigits)
    {
        using var stage = new ListStage();
        stage.Run.Engine.Localization.SetLanguage(Zanthorel.Engine.Localization.Language.Find(language)!);
        ListStage.TutorialPlayed();
        var exercise = stage.Start(ScriptedExerciseScene.Game(countDown: 3));
        var label = exercise.guideTimerPanel!.GetChild(0).GetComponent<Zanthorel.Engine.Text.TextLabel>()!;
        // Waiting for the first text makes sure the count-down has written to the label before its
        // digit setting is read.
        stage.Run.RunUntil(() => label.Text.Length > 0, 10, "the count-down");

        Assert.Equal(persianDigits, label.PersianDigits);
    }
}
