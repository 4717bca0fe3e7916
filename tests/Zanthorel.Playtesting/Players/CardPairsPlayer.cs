using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Remembers every card it has seen and turns the deck pair by pair, checking that a found pair stays
/// face up. Making mistakes, it first turns two cards of different pairs, which must count wrong once
/// and turn both back face down before another card can be turned.
/// </summary>
[Plays("3_1", Kind = TargetKind.Game)]
public sealed class CardPairsPlayer : ExercisePlayer<GameController>
{
    protected override IEnumerator PlayRounds(GameController game) =>
        EachRound(game, () => !game.isDealing && game.cards.Any(c => c.IsAlive() && !c.solved), "the deck to be dealt", () => PlayRound(game));

    private IEnumerator PlayRound(GameController game)
    {
        yield return Wait(0.3);
        Expect(game.cards.Count == 2 * game.rightAnsInOptions && game.cards.All(c => !GameController.ShowsFace(c)), "the deck is not one face-down card for each of two in a pair");
        var wrongs = () => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
        if (ErrsNow(0.5))
        {
            var first = game.cards[0];
            var other = game.cards.First(c => c.pair != first.pair);
            var before = wrongs();
            yield return TurnPair(game, first, other);
            Expect(wrongs() == before + 1 && !first.selected && !other.selected, "two different cards did not count wrong once");
            Expect(!GameController.ShowsFace(first) && !GameController.ShowsFace(other), "two different cards did not both turn back");
        }

        foreach (var pair in game.cards.GroupBy(c => c.pair).OrderBy(g => g.Key).ToList())
        {
            var (a, b) = (pair.First(), pair.Last());
            var round = game.RoundNumber;
            yield return TurnPair(game, a, b);
            Expect(a.solved && b.solved, $"the pair {pair.Key} was not found");
            if (game.RoundNumber == round && game.cards.Any(c => !c.solved))
            {
                Expect(GameController.ShowsFace(a) && GameController.ShowsFace(b), "a found pair does not stay face up");
            }
        }
    }

    /// <summary>Turns two cards, as a child waits for each to show its face, and waits for the judgement.</summary>
    private IEnumerator TurnPair(GameController game, CardProperties first, CardProperties second)
    {
        yield return WaitUntil(() => !game.isUncovering && !game.isDealing, "the cards at rest", 5);
        yield return TapCard(first);
        yield return WaitUntil(() => !game.isUncovering, "the first card to turn", 5);
        yield return TapCard(second);
        yield return WaitUntil(() => !game.isUncovering && game.uncoveredCards == 0, "the two cards to be judged", 5);
    }

    private IEnumerator TapCard(CardProperties card)
    {
        var node = card.Node;
        var camera = CameraShowing(node)!;
        var screen = camera.WorldToScreen(new System.Numerics.Vector3(node.GetComponent<Collider>()!.Bounds.Center, 0));
        Doing = $"turning a card of pair {card.pair}";
        yield return Tap(screen);
    }
}
