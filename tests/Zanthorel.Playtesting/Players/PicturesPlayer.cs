/*
 * Finds the right strip by its pictures: PlayRound takes the sprites off the boards, waits for the
 * strips and searches them for one that holds them all. A round can start in either phase, since
 * EachRound waits for Remembering or AllLaidOut. When the strips are already out, the game's guide
 * indexes replace the boards as the source. The isAnswer flag only checks the strip found.
 */
using System.Collections;
using Game_1_84;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Remembers the pictures that come onto the cinema screen and, when the film strips are laid out,
/// taps the one that holds every picture it saw. Making mistakes, it first taps a strip that misses
/// one, which must grey and count wrong once.
/// </summary>
[Plays("1_84", Kind = TargetKind.Game)]
public sealed class PicturesPlayer : ExercisePlayer<Game_1_84.LevelManager>
{
    protected override IEnumerator PlayRounds(Game_1_84.LevelManager game) =>
        EachRound(game, () => Remembering(game) || AllLaidOut(game), "the pictures on the screen", () => PlayRound(game));

    private static bool Remembering(Game_1_84.LevelManager game) =>
        game.guideSpriteIndexes.Count == game.Shown && game.numberBoardImage[0].Color == Game_1_84.LevelManager.Grey;

    /// <summary>
    /// The length test matters because All is true for an empty array.
    /// </summary>
    private static bool AllLaidOut(Game_1_84.LevelManager game) =>
        game.instantiatedObjects.Length > 0 && game.instantiatedObjects.All(card => card.IsAlive() && card!.ActiveSelf);

    private IEnumerator PlayRound(Game_1_84.LevelManager game)
    {
        var laidOut = AllLaidOut(game);
        // OfType drops boards without a sprite, so an empty one leaves the list shorter than
        // Shown.
        var seen = game.numberBoardImages.Take(game.Shown).Select(picture => picture.Sprite).OfType<Sprite>().ToList();
        Expect(laidOut || seen.Count == game.Shown, "a board of the shown pictures is empty");
        Moment("remembering");
        if (laidOut)
        {
            seen = [.. game.guideSpriteIndexes.Select(index => game.sprites[index])];
        }

        yield return WaitUntil(() => AllLaidOut(game) || Finished, "the film strips", 40);
        yield return Wait(0.3);
        var cards = game.Cards.ToList();
        var holding = cards.Where(card => seen.All(picture => Pictures(card).Contains(picture))).ToList();
        Expect(holding.Count == 1 && holding[0].isAnswer, $"{holding.Count} strips hold every shown picture; exactly the answer should");
        var answer = holding[0];
        var sequence = game.mainSpriteIndexes.Select(index => game.sprites[index]).ToList();
        // Sorting by name compares the pictures regardless of order, while the unsorted comparison
        // must fail: for a sequence A, B, C, a strip B, C, A passes and A, B, C does not.
        Expect(Pictures(answer).OrderBy(picture => picture.Name).SequenceEqual(sequence.OrderBy(picture => picture.Name)) && !Pictures(answer).SequenceEqual(sequence), "the right strip is not the sequence in another order");

        var round = game.RoundNumber;
        // Keeps to the round number read above, even if the game moves on.
        var wrongs = () => game.gameAnalyseData.roundData![round].wrongAnswersCount;
        var wrong = ErrsNow(0.5) ? cards.FirstOrDefault(card => card != answer) : null;
        if (wrong is not null)
        {
            yield return TapWorld(wrong.Node);
            Expect(wrongs() == 1 && wrong.Node.GetComponent<SpriteRenderer>()!.Color == Game_1_84.LevelManager.Grey, "a strip missing a picture did not grey and count wrong once");
        }

        Moment("strips");
        yield return TapWorld(answer.Node);
        Expect(cards.All(card => !card.Node.ActiveSelf), "the strips stay after the right one");
    }

    /// <summary>
    /// Skips empty slots and keeps slot order, which the comparison with the sequence needs.
    /// </summary>
    private static List<Sprite> Pictures(OptionScript card) => [.. card.items.Select(slot => slot.Sprite).OfType<Sprite>()];
}
