/*
 * Exercises the letter-pipe spelling exercise, first through its static helpers for hanger spots,
 * word choice and tutorial pieces, then through whole scenes. The round test drags pipes with
 * HoldAndDrop and reads the counts kept for each round. ExerciseStage.Until waits for a state to
 * arrive before the next drag or check, because the yard and its pipes take time to appear. The
 * last test destroys the manager and loads the scene again within one engine run.
 */
using System.Numerics;
using Minigame._1_6;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class WordPipesTests
{
    /// <summary>
    /// The zero-width non-joiner, which splits a written word without a visible space. Entries that
    /// hold it must not count as single words.
    /// </summary>
    private const string Zwnj = "\u200C";

    [Theory]
    [InlineData(4, new[] { 1.5f, 0.5f, -0.5f, -1.5f })]
    [InlineData(6, new[] { 2.5f, 1.5f, 0.5f, -0.5f, -1.5f, -2.5f })]
    [InlineData(3, new[] { 1.5f, 0f, -1.5f })]
    [InlineData(5, new[] { 3f, 1.5f, 0f, -1.5f, -3f })]
    [InlineData(1, new[] { 0f })]
    public void HangersStandInTheMiddleOfTheRowWithTheFirstLetterOnTheRight(int letters, float[] xs)
    {
        // Six spots one unit apart, listed from right to left, as the scene lists them.
        Vector3[] row = [.. Enumerable.Range(0, 6).Select(i => new Vector3(2.5f - i, 2, 0))];

        // Even counts take the middle of the row: four letters skip 2.5 and -2.5 and use 1.5 down
        // to -1.5. Odd counts are centred on zero with a step of 1.5, so five letters run from 3
        // to -3, beyond the row's own ends.
        var spots = WordPipes.HangerSpots(row, letters);

        Assert.Equal(xs, spots.Select(s => s.X));
        Assert.All(spots, s => Assert.Equal(2, s.Y));
    }

    [Fact]
    public void OnlySingleWordsOfTheLengthAreDrawnAndAListWithoutOneGivesTheNearestInsteadOfHanging()
    {
        using var run = new GameRun(platform =>
        {
            platform.AddContent("Datasets/Pipes/Pipes_1.txt", string.Join('\n', "سیب", "آب سرد", "گل" + Zwnj + "ها", "بابا", "نان"));
            platform.AddContent("Datasets/Split/Split_1.txt", string.Join('\n', "آب سرد", "گل" + Zwnj + "ها"));
        });
        var words = new DatabaseBuilder("Pipes", 1);

        // Forty draws make it all but certain that both three-letter words turn up. The set drops
        // repeats, and the ordinal sort gives a fixed order to compare.
        var drawn = Enumerable.Range(0, 40).Select(_ => WordPipes.DrawWord(words, 3)).ToHashSet();
        Assert.Equal(["سیب", "نان"], drawn.Order(StringComparer.Ordinal));

        // No single word of six letters: the round spells the nearest length there is rather than drawing forever.
        Assert.Equal("بابا", WordPipes.DrawWord(words, 6));
        // This list has no single word at all, so the check is just that some text comes back
        // instead of an endless search.
        Assert.False(string.IsNullOrEmpty(WordPipes.DrawWord(new DatabaseBuilder("Split", 1), 3)));
    }

    /// <summary>
    /// Repeated letters must not share a piece. For the four-letter word the first letter takes
    /// piece 1, the second piece 0, and when the same two letters come again they get pieces 2 and
    /// 3.
    /// </summary>
    [Theory]
    [InlineData("بابا", new[] { "ا", "ب", "ب", "ا" }, new[] { 1, 0, 2, 3 })]
    [InlineData("سیب", new[] { "ب", "س", "ی" }, new[] { 1, 2, 0 })]
    public void TheTutorialGivesEachLetterOfTheWordItsOwnPiece(string word, string[] letters, int[] pieces) =>
        Assert.Equal(pieces, WordPipes.TutorialPieces(word, letters));

    [Theory]
    [InlineData("1_6", true)]
    [InlineData("5_43", false)]
    public void AWrongHangerCountsWrongAndSendsThePipeHomeAndTheWordEndsTheRoundOnce(string gameId, bool firstLetterOnTheRight)
    {
        using var stage = new ExerciseStage(gameId, seed: 5);
        stage.Until(() => WordPipes.instance is not null, "the yard");
        stage.PressStart();
        var game = WordPipes.instance!;
        stage.Until(() => game.canPlaying, "the letter pipes", seconds: 15);
        stage.Run.StepSeconds(0.5);
        // Looks up RoundNumber at each call, so after the round changes it returns the new round's
        // record. The finished round has to be read through the saved number instead.
        var record = () => game.gameAnalyseData.roundData![game.RoundNumber];
        var word = game.Word;
        Node HangerFor(int k) => game.hangers.Single(h => h.Name == WordPipes.HangerPrefix + k);
        var xs = Enumerable.Range(0, word.Length).Select(k => HangerFor(k).Position.X).ToList();
        Assert.Equal(firstLetterOnTheRight ? xs.OrderDescending() : xs.Order(), xs);
        Assert.Equal(firstLetterOnTheRight ? word : word.ToLowerInvariant(), word);
        var first = game.pipes.First(p => p.Letter == word[0].ToString());
        var home = first.Node.Position;
        // Picks a position whose letter differs from the first one, so dropping the first pipe
        // there is surely wrong. A word of one repeated letter would make First throw.
        var wrongHanger = Enumerable.Range(0, word.Length).First(i => word[i] != word[0]);

        // A drop away from the hangers counts as no answer, yet the pipe still goes home.
        HoldAndDrop(stage, home, home + new Vector3(0.7f, -1.3f, 0));
        Assert.Equal(0, record().wrongAnswersCount);
        Assert.Equal(home, first.Node.Position);

        HoldAndDrop(stage, home, HangerFor(wrongHanger).Position);
        Assert.Equal(1, record().wrongAnswersCount);
        Assert.Equal(home, first.Node.Position);
        Assert.True(first.collider.Enabled);

        // Only the English game speaks the word, and only when its last letter is hung.
        var spoken = Clips.Get("audio/speech/en/" + word, optional: true);
        bool Speaking() => spoken is not null && World.FindAll<AudioSource>().Any(s => s.Clip == spoken && s.IsPlaying);
        for (var k = 0; k < word.Length; k++)
        {
            Assert.False(Speaking());
            // Hung pipes have their collider switched off, so this filter finds a fresh piece when
            // the word repeats a letter.
            var piece = game.pipes.First(p => p.collider.Enabled && p.Letter == word[k].ToString());
            HoldAndDrop(stage, piece.Node.Position, HangerFor(k).Position);
            Assert.False(piece.collider.Enabled);
        }

        Assert.Equal(!firstLetterOnTheRight, Speaking());

        // Saved now because RoundNumber moves on once the next word stands.
        var ended = game.RoundNumber;
        Assert.False(game.canPlaying);
        Assert.Equal(word.Length, game.gameAnalyseData.roundData![ended].rightAnswersCount);

        // A right pipe can be dragged no more and the judge takes nothing until the next pipes stand.
        Assert.False(game.SelecteObject(game.pipes[0], 0));
        Assert.Equal(word.Length, game.gameAnalyseData.roundData![ended].rightAnswersCount);
        stage.Until(() => game.RoundNumber == ended + 1 && game.canPlaying, "the next word", seconds: 15);
        Assert.Equal(0, record().rightAnswersCount + record().wrongAnswersCount);
    }

    [Fact]
    public void ASecondPlayInTheSameRunHasAManagerOfItsOwn()
    {
        using var stage = new ExerciseStage("1_6", seed: 3);
        stage.Until(() => WardrobeGameManager.instance is not null, "the yard");
        var first = WardrobeGameManager.instance!;
        // The steps that follow let the destruction take effect before the instance is expected to
        // be null.
        World.Destroy(first.Node);
        stage.Run.Step(2);
        Assert.Null(WardrobeGameManager.instance);

        stage.Run.Engine.Scenes.Load("1_6");
        // Waiting for just any instance would not prove a new play, so the manager must also
        // differ from the first.
        stage.Until(() => WardrobeGameManager.instance is { } second && second != first, "the second yard");
        stage.PressStart();
        stage.Until(() => WardrobeGameManager.instance!.canPlaying, "the letter pipes of the second play", seconds: 15);
    }

    /// <summary>Takes a pipe, draws it over and holds it until it has caught up, then lets go.</summary>
    private static void HoldAndDrop(ExerciseStage stage, Vector3 from, Vector3 to)
    {
        // The target given twice is the hold, and the short wait after it lets the drop settle
        // before the caller checks positions and counts.
        stage.Drag(from, to, to);
        stage.Run.StepSeconds(0.3);
    }
}
