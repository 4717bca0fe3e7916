/*
 * Checks the card pairs exercise: the grid and the draws through static methods of GameController,
 * and the turning of cards on scene 3_1. Each staged test begins with Started, which returns only
 * once the deck is dealt. From there the tests tap cards and wait for isUncovering to fall before
 * they go on, because the cards turn over time. Wrongs reads the wrong count of the current round.
 */
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class CardPairsTests
{
    /// <summary>
    /// The rows are the whole part of the square root of the cards, and the columns are the cards
    /// divided by the rows, rounded up. Seven pairs make 14 cards: the root 3.74 gives 3 rows, and
    /// 14 / 3 gives 5 columns, with one place left empty.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(4, 4, 2)]
    [InlineData(5, 4, 3)]
    [InlineData(6, 4, 3)]
    [InlineData(7, 5, 3)]
    [InlineData(8, 4, 4)]
    public void TheDeckLiesInColumnsOfTheWholeSquareRootOfItsCards(int pairs, int columns, int rows) =>
        Assert.Equal((columns, rows), GameController.GridFor(2 * pairs));

    [Fact]
    public void EveryPairNumberIsDealtTwiceAndEveryFaceOnce()
    {
        using var run = new GameRun(seed: 3);
        // Sorted, the ten numbers must read 0, 0, 1, 1 and so on up to 4, 4, whatever order they
        // were dealt in.
        Assert.Equal(Enumerable.Range(0, 5).SelectMany(p => new[] { p, p }), GameController.DrawPairs(5).Order());
        var faces = GameController.DrawFaces(12, 8);
        Assert.Equal(8, faces.Distinct().Count());
        Assert.All(faces, face => Assert.InRange(face, 0, 11));
    }

    [Fact]
    public void TwoDifferentCardsCountWrongOnceAndNoCardTurnsUntilBothAreBack()
    {
        using var stage = Started(out var game);
        var first = game.cards[0];
        var other = game.cards.First(c => c.pair != first.pair);
        var third = game.cards.First(c => c != first && c != other);
        TurnTwo(stage, game, first, other);
        stage.Until(() => Wrongs(game) == 1, "the two cards to be judged");

        // Tapped while the two turn back, another card stays down.
        stage.Run.StepSeconds(0.15);
        stage.Tap(third.Node);
        Assert.False(third.selected);
        stage.Until(() => !game.isUncovering, "the cards to rest");
        Assert.All(new[] { first, other, third }, card => Assert.False(GameController.ShowsFace(card)));
        Assert.Equal(0, game.uncoveredCards);

        // The extra half second would show a second count for the same two cards if one came late.
        stage.Run.StepSeconds(0.5);
        Assert.Equal(1, Wrongs(game));
        stage.Tap(third.Node);
        Assert.True(third.selected);
    }

    [Fact]
    public void TheHandShowsBothCardsOfAPairAndTheNextPairOnceItIsFound()
    {
        using var stage = Started(out var game);
        Assert.True(game.isTutorial);
        var hand = Tutorial.instance;
        // The hand takes the pairs by number, pair 0 before pair 1, so the loop can name the pair
        // it expects.
        for (var pair = 0; pair < 2; pair++)
        {
            FollowHandThroughPair(stage, game, hand, pair);
        }
    }

    /// <summary>The hand shows a card of the pair, and once it is turned, the other one; following it finds the pair.</summary>
    private static void FollowHandThroughPair(ExerciseStage stage, GameController game, Tutorial hand, int pair)
    {
        var cards = game.cards.Where(c => c.pair == pair).ToList();
        stage.Until(() => cards.Any(c => hand.optionToFollow == c.Node), $"the hand on pair {pair}");
        var shown = cards.Single(c => hand.optionToFollow == c.Node);
        stage.Tap(shown.Node);
        var mate = cards.Single(c => c != shown);
        stage.Until(() => hand.optionToFollow == mate.Node, $"the hand on the mate in pair {pair}");
        // The hand may move on to the mate while the first card is still turning, so the tap waits
        // for the turn to end.
        stage.Until(() => !game.isUncovering, "the first card to turn");
        stage.Tap(mate.Node);
        stage.Until(() => mate.solved && !game.isUncovering, $"pair {pair} to be found");
        Assert.Equal(0, Wrongs(game));
    }

    /// <summary>
    /// Returns right after the second tap, before the two cards are judged; the caller waits for
    /// the outcome.
    /// </summary>
    private static void TurnTwo(ExerciseStage stage, GameController game, CardProperties a, CardProperties b)
    {
        stage.Tap(a.Node);
        stage.Until(() => !game.isUncovering, "the first card to turn");
        stage.Tap(b.Node);
    }

    /// <summary>
    /// The caller owns the returned stage and must dispose of it.
    /// </summary>
    private static ExerciseStage Started(out GameController game)
    {
        var stage = new ExerciseStage("3_1", seed: 4);
        stage.Until(() => World.Find<GameController>() is not null, "the playroom");
        stage.PressStart();
        // A lambda cannot capture an out parameter, so the wait below uses this local and game is
        // set last.
        var found = World.Find<GameController>()!;
        stage.Until(() => found.cards.Count > 0 && !found.isDealing, "the deck to be dealt", seconds: 30);
        game = found;
        return stage;
    }

    private static int Wrongs(GameController game) => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
}
