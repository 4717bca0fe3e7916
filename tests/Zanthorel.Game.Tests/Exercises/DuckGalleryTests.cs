using Minigame.Gallery;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Persian = Minigame.SittingDuck;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class DuckGalleryTests
{
    [Theory]
    [InlineData(27, 3)]
    [InlineData(27, 5)]
    [InlineData(6, 5)]
    [InlineData(3, 5)]
    [InlineData(1, 3)]
    public void TheAnswerStandsOnOneDuckAndTheOthersDifferWhileTheListAllows(int candidates, int ducks)
    {
        var texts = Persian.LevelManager.DrawableLetters.Take(candidates).ToList();
        var random = new Random(candidates * 10 + ducks);
        for (var draw = 0; draw < 50; draw++)
        {
            var (answer, slot, options) = DuckGalleryManager.DrawRound(texts, ducks, random.Next);
            Assert.Equal(ducks, options.Count);
            Assert.Equal(answer, options[slot]);
            Assert.All(options, text => Assert.Contains(text, texts));
            if (candidates > ducks)
            {
                Assert.Equal(ducks, options.Distinct().Count());
            }
            else if (candidates > 1)
            {
                Assert.Single(options, text => text == answer);
            }
        }
    }

    [Fact]
    public void LetterDucksNeverShowTheFirstFiveLettersAndEnglishOnesShowCapitals()
    {
        Assert.Equal(27, Persian.LevelManager.DrawableLetters.Count);
        Assert.DoesNotContain(Persian.LevelManager.DrawableLetters, letter => "ابپتث".Contains(letter));
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(Minigame.EnglishAlphabetDuck.LevelManager.Capitals));
    }

    [Fact]
    public void ATapOnARisingDuckBeforeTheFirstRoundIsReadyIsIgnored()
    {
        using var stage = new ExerciseStage("1_8", seed: 3);
        stage.Until(() => World.Find<DuckGalleryManager>() is not null, "the stand");
        var game = World.Find<DuckGalleryManager>()!;
        stage.PressStart();
        var first = game.ducks[0];
        stage.Until(() => first.IsUp, "the first duck to rise");
        Assert.True(game.didOptionSelected, "the ducks took taps before the round was ready");
        stage.Tap(first.image);

        stage.Until(() => !game.didOptionSelected, "the round to be ready");
        stage.Run.StepSeconds(0.6);
        Assert.All(game.ducks.Take(game.optionsCount), duck => Assert.True(duck.IsUp && duck.button.Interactable, "a duck tapped too early fell out of the round"));
        Assert.Equal((0, 0), Counts(game));
    }

    [Fact]
    public void AWrongDuckFallsAloneAndTheRightOneEndsTheRoundOnce()
    {
        using var stage = new ExerciseStage("1_9", seed: 5);
        var game = Ready(stage);
        var inPlay = game.ducks.Take(game.optionsCount).ToList();
        var wrong = inPlay.First(d => !d.isAnswer);
        var right = inPlay.Single(d => d.isAnswer);
        Assert.Equal(game.mainText.Text, right.character);

        stage.Tap(wrong.image);
        stage.Tap(right.image);
        stage.Until(() => !game.didOptionSelected, "the ball to hit the wrong duck");
        stage.Run.StepSeconds(0.6);
        Assert.Equal((0, 1), Counts(game));
        Assert.False(wrong.IsUp || wrong.button.Interactable);
        Assert.All(inPlay.Where(d => d != wrong), duck => Assert.True(duck.IsUp));

        // The ducks are still falling when the round has ended: a tap on one now counts for nothing.
        var roundNumber = game.RoundNumber;
        stage.Tap(right.image);
        stage.Until(() => Counts(game).Right == 1, "the ball to hit the right duck");
        stage.Tap(right.image);
        stage.Run.StepSeconds(0.8);
        Assert.Equal(roundNumber, game.RoundNumber);
        Assert.Equal((1, 1), Counts(game));
        Assert.All(inPlay, duck => Assert.False(duck.IsUp));
    }

    [Theory]
    [InlineData("5_3")]
    [InlineData("5_4")]
    public void TheEnglishRightDuckSpeaksAsItIsTappedAndAWrongOneSaysNothing(string gameId)
    {
        using var stage = new ExerciseStage(gameId, seed: 7);
        var game = Ready(stage);
        var inPlay = game.ducks.Take(game.optionsCount).ToList();
        var right = inPlay.Single(d => d.isAnswer);

        stage.Tap(inPlay.First(d => !d.isAnswer).image);
        Assert.Empty(Spoken());
        stage.Until(() => !game.didOptionSelected, "the ball to hit the wrong duck");

        stage.Tap(right.image);
        Assert.Equal((0, 1), Counts(game));
        Assert.Equal([$"audio/speech/en/{right.character.ToLowerInvariant()}"], Spoken());
    }

    private static DuckGalleryManager Ready(ExerciseStage stage)
    {
        stage.Until(() => World.Find<DuckGalleryManager>() is not null, "the stand");
        var game = World.Find<DuckGalleryManager>()!;
        stage.PressStart();
        stage.Until(() => !game.didOptionSelected, "the ducks");
        stage.Run.StepSeconds(0.6);
        return game;
    }

    private static (int Right, int Wrong) Counts(DuckGalleryManager game)
    {
        var round = game.gameAnalyseData.roundData![game.RoundNumber];
        return (round.rightAnswersCount, round.wrongAnswersCount);
    }

    private static List<string> Spoken() =>
        [.. World.FindAll<AudioSource>().Select(source => source.Clip?.Name ?? "").Where(name => name.StartsWith("audio/speech/en/", StringComparison.Ordinal) && !name.Contains("intro", StringComparison.Ordinal))];
}
