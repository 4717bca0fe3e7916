using System.Collections;
using System.Numerics;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the sentence, then loads the missing word's letters into the wagons in order. Making
/// mistakes, it first carries a wrong box (another letter, or a letter out of turn) to the due wagon,
/// which must count wrong and fly back. The boxes must carry the word's letters and foreign letters
/// only, and the sentence must show its blank.
/// </summary>
[Plays("1_16", Kind = TargetKind.Game)]
public sealed class TrainWordPlayer : ExercisePlayer<TrainWordGameManager>
{
    private bool loadedOnce;

    protected override IEnumerator PlayRounds(TrainWordGameManager game) =>
        EachRound(game, () => game.playable, "the train at the platform", () => PlayRound(game));

    private IEnumerator PlayRound(TrainWordGameManager game)
    {
        yield return Wait(0.3);
        Expect(game.refText.Text.Contains(TrainWordGameManager.Blank, StringComparison.Ordinal), "the sentence shows no blank");
        Expect(game.trainWagons.Count(w => w.ActiveInHierarchy) == game.letters.Length, "the train has not one wagon for each letter");
        Expect(
            game.options.All(o => TrainWordGameManager.LetterOf(o).Text == o.letter && o.isAnswer == game.letters.Contains(o.letter, StringComparison.Ordinal)),
            "a box shows another letter than it carries, or a foreign box a letter of the word");

        if (ErrsNow(0.6) && game.options.FirstOrDefault(o => o.active && o.letter != game.letters[0].ToString()) is { } wrong)
        {
            var before = game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
            yield return DragWorld(wrong.boxObject, DueSlot(game), 0.4);
            Expect(wrong.active && game.currentIndex == 0, "a wrong box was loaded");
            Expect(game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount == before + 1, "a wrong box in the wagon was not counted");
            yield return WaitUntil(() => !wrong.boxObject.GetComponent<TrainWord.BoxManager>()!.isAnimatingBack, "the wrong box to fly back", 3);
        }

        while (game.playable && game.NextBox() is { } next)
        {
            var position = game.currentIndex;
            yield return DragWorld(next.boxObject, DueSlot(game), 0.35);
            Expect(!next.active && game.currentIndex == position + 1, "the due letter dropped on its wagon was not loaded");
            yield return Wait(0.15);
            if (position == 0 && !loadedOnce)
            {
                loadedOnce = true;
                Moment("the first letter in the train");
            }
        }

        Expect(!game.playable, "the whole word is in the train and the round goes on");
    }

    private static Vector3 DueSlot(TrainWordGameManager game) => TrainWordGameManager.SlotOf(game.trainWagons[game.currentIndex]).Position;
}
