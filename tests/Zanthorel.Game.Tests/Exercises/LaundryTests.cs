/*
 * Tests the laundry exercise "1_20", where a cloth showing the missing word of a sentence must be
 * dragged to the basket. `MissingWord` is checked directly, with small word lists put in place of
 * the content, for the blanked word, the wrong texts and the hanging places. The played tests use
 * `Playing` to reach a round whose clothes can be moved. Their `record` lambda looks up
 * `RoundNumber` on each call, so after a round ends it reads the next round's counts.
 */
using System.Numerics;
using Minigame.CleanClothes;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class LaundryTests
{
    /// <summary>
    /// Several of these words also stand in the test rows, so a draw of wrong cloths that does not
    /// leave out the missing word is soon caught.
    /// </summary>
    private const string Words = "آمد\nسیب\nتوپ\nمامان\nبه‌به\nسلام\nرفت";

    /// <summary>
    /// Only the text before a comma is the sentence, so the second row has two words. A full stop
    /// stays attached to its word.
    /// </summary>
    [Theory]
    [InlineData("مامان آمد.", new[] { "مامان", "آمد." })]
    [InlineData("بابا رفت,بابا رفت خانه", new[] { "بابا", "رفت" })]
    [InlineData("به‌به چه گلی", new[] { "به‌به", "چه", "گلی" })]
    [InlineData("سلام", new[] { "سلام" })]
    public void OneWordOfTheSentenceIsLeftOutAsItStoodAndNoWrongClothShowsIt(string row, string[] sentence)
    {
        using var run = new GameRun(p => p.AddContent("Datasets/Words/Words_1.txt", Words));
        var words = new DatabaseBuilder("Words", 1);
        var blanked = new HashSet<int>();
        for (var draw = 0; draw < 150; draw++)
        {
            var round = MissingWord.Draw(row, words, count: 5);
            var at = Array.IndexOf(sentence, round.Missing);
            blanked.Add(at);
            Assert.InRange(at, 0, sentence.Length - 1);
            // Each word is followed by a space, the last one too, and the word left out is
            // replaced by `MissingWord.Blank` at its own place.
            Assert.Equal(string.Concat(sentence.Select((w, i) => (i == at ? MissingWord.Blank : w) + " ")), round.Shown);
            Assert.Equal(round.Missing, round.Texts[round.Answer]);
            // If the missing word ends in a full stop, the same word without it would also be a
            // right answer, so no wrong cloth may show either form.
            var bare = round.Missing.TrimEnd('.');
            Assert.All(round.Texts.Where((_, i) => i != round.Answer), t => Assert.True(t != round.Missing && t != bare, $"a wrong cloth shows {t} in \"{round.Shown}\""));
        }

        // Over 150 draws each position must have been blanked at least once, so the choice is not
        // stuck on part of the sentence.
        Assert.Equal(sentence.Length, blanked.Count);
    }

    [Fact]
    public void AWordListOfNothingButTheMissingWordIsLoggedAndStillGivesARound()
    {
        using var run = new GameRun(p => p.AddContent("Datasets/Words/Words_1.txt", "سلام"));
        var round = MissingWord.Draw("سلام", new DatabaseBuilder("Words", 1), count: 3);
        // With no other word to draw from, the wrong cloths repeat the missing word and an error
        // is logged, so the draw ends instead of searching on.
        Assert.Equal(["سلام", "سلام", "سلام"], round.Texts);
        Assert.Contains(run.Logged, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(7, 7, 7)]
    [InlineData(7, 3, 3)]
    [InlineData(3, 5, 3)]
    public void ClothesHangOnDifferentPlacesAndMoreClothesThanPlacesAreLoggedNotWaitedFor(int places, int clothes, int hung)
    {
        using var run = new GameRun();
        // With 3 places and 5 clothes only 3 places come back and an error is logged; with 7
        // places and 3 clothes there are 3 and no error.
        var drawn = MissingWord.HangingPlaces(places, clothes);
        Assert.Equal(hung, drawn.Count);
        Assert.Equal(hung, drawn.Distinct().Count());
        Assert.All(drawn, p => Assert.InRange(p, 0, places - 1));
        Assert.Equal(clothes > places, run.Logged.Any(line => line.StartsWith("Error", StringComparison.Ordinal)));
    }

    [Fact]
    public void OnlyTheBasketJudgesAWrongClothIsLockedAndNothingCountsFromTheRightClothToTheNextRound()
    {
        using var stage = new ExerciseStage("1_20", seed: 5);
        var game = Playing(stage);
        var record = () => game.gameAnalyseData.roundData![game.RoundNumber];
        var right = game.clothes.Single(c => c.isAnswer);
        var wrong = game.clothes.Where(c => !c.isAnswer).ToList();
        var basket = game.clothBasket.Position + new Vector3(0, 1.1f, 0);

        // The cloth is let go low on its own side of the yard, away from the basket. A local
        // position of zero means it is back on its hanging place.
        stage.Drag(right.Node.Position, new Vector3(right.Node.Position.X < 0 ? -6.5f : 6.5f, -3, 0));
        Assert.Equal(Vector3.Zero, right.Node.LocalPosition);
        Assert.Equal(0, record().wrongAnswersCount + record().rightAnswersCount);

        stage.Drag(wrong[0].Node.Position, basket);
        Assert.False(wrong[0].collider.Enabled);
        Assert.Equal(1, record().wrongAnswersCount);
        Assert.True(game.canPlaying);

        stage.Drag(right.Node.Position, basket);
        Assert.False(right.Node.ActiveSelf);
        // Read straight after the right cloth, while the finished round is still current. The
        // later drop must change nothing in this record.
        var ended = game.RoundNumber;
        stage.Drag(wrong[1].Node.Position, basket);
        Assert.True(wrong[1].collider.Enabled);
        Assert.Equal((1, 1), (game.gameAnalyseData.roundData![ended].wrongAnswersCount, game.gameAnalyseData.roundData![ended].rightAnswersCount));
        stage.Until(() => game.RoundNumber == ended + 1 && game.canPlaying, "the next round");
        Assert.Equal(0, record().wrongAnswersCount + record().rightAnswersCount);
        // The wrong cloth was locked and the right one hidden, so the new round has to bring both
        // back.
        Assert.All(game.clothes, c => Assert.True(c.Node.ActiveSelf && c.collider.Enabled));
    }

    [Fact]
    public void ASecondPlayOfTheLaundryTakesOverFromTheFirst()
    {
        using var stage = new ExerciseStage("1_20", seed: 8);
        var first = Playing(stage);
        stage.Run.Engine.Scenes.Load("1_20");
        // The steps let the scene load take effect before the second play is looked for.
        stage.Run.Step(2);
        var second = Playing(stage);
        Assert.NotSame(first, second);
        Assert.Same(second, CleanClothesGameManager.instance);
        var right = second.clothes.Single(c => c.isAnswer);
        stage.Drag(right.Node.Position, second.clothBasket.Position + new Vector3(0, 1.1f, 0));
        Assert.False(right.Node.ActiveSelf);
        Assert.Equal(1, second.gameAnalyseData.roundData![second.RoundNumber].rightAnswersCount);
    }

    private static CleanClothesGameManager Playing(ExerciseStage stage)
    {
        // A manager left over from an earlier play may be destroyed already, and a new one may not
        // yet have its overlay, so both are checked before start is pressed.
        stage.Until(() => World.Find<CleanClothesGameManager>() is { IsDestroyed: false, overly: not null }, "the yard");
        stage.PressStart();
        var game = World.Find<CleanClothesGameManager>()!;
        stage.Until(() => game.canPlaying, "the clothes on the line");
        return game;
    }
}
