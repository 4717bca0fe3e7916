using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Waits for the dance to end and the instruction to be said, works out from the way the named animal
/// stands which card its named hand holds, and taps that card; making mistakes, it first taps another
/// card, which must grey and keep the round open. After the right card it taps it once more, which
/// must count nothing.
/// </summary>
[Plays("1_18", Kind = TargetKind.Game)]
public sealed class AnimalHandsPlayer : ExercisePlayer<MakeTheWordGameManager>
{
    protected override IEnumerator PlayRounds(MakeTheWordGameManager game)
    {
        yield return WaitUntil(() => game.animals.Any(a => a.Node.ActiveInHierarchy) && game.targetOption is null, "the dance");
        yield return Wait(2.4);
        Expect(game.options.All(o => !o.optionManager.Node.ActiveInHierarchy), "the cards show while the animals dance");
        Moment("dancing");
        yield return EachRound(game, () => game.canPlay, "the instruction", () => PlayRound(game));
    }

    private IEnumerator PlayRound(MakeTheWordGameManager game)
    {
        yield return Wait(0.3);
        var target = game.targetOption!;
        var animal = game.animals.Single(a => a.animalType == target.animalType);
        Expect(animal.ShowsFront == (animal.animalSide == AnimalManager.AnimalSide.FRONT), "the named animal does not stand the way it was given");
        var card = HeldIn(animal, target.handSide);
        Expect(card == target.optionManager.Node, "the card in the named hand is not the round's right card");
        Expect(game.options.Count == 2 * (game.optionsCount / 2) && game.options.All(o => o.optionManager.Node.ActiveInHierarchy), "the cards do not all show");

        if (ErrsNow(0.5) && game.options.FirstOrDefault(o => !o.isAnswer && o.optionManager.isActive) is { } wrong)
        {
            yield return TapWorld(wrong.optionManager.Node);
            yield return Wait(0.2);
            Expect(!wrong.optionManager.isActive && game.canPlay, "a wrong card stayed open, or it ended the round");
            Expect(wrong.optionManager.Node.GetComponent<SpriteRenderer>()!.Color.R < 0.6f, "a wrong card did not grey");
        }

        yield return TapWorld(card);
        Expect(!game.canPlay, "the right card left the round open");
        yield return Wait(0.1);
        yield return TapWorld(card);
    }

    /// <summary>Facing the child, an animal's right hand holds its second card; with its back turned, its first.</summary>
    private static Node HeldIn(AnimalManager animal, string hand)
    {
        var (first, second) = animal.Cards;
        var right = animal.ShowsFront ? second : first;
        return hand == MakeTheWordGameManager.RightHand ? right : (right == first ? second : first);
    }
}
