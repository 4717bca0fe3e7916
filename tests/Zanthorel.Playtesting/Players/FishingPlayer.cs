using System.Collections;
using System.Numerics;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Fishes as a child does: takes the hook by its ring, drags it until its claws are over a right sea
/// animal that has reached its place, and lets go; then waits for the hook to come back. Making
/// mistakes, it first catches a wrong animal, which must turn grey and leave the round open. Every
/// right animal must differ from the sign.
/// </summary>
public abstract class FishingPlayer<TGame> : ExercisePlayer<TGame>
    where TGame : FishingExercise
{
    private const int Steps = 14;
    private const int Settle = 8;

    protected override IEnumerator PlayRounds(TGame game) =>
        EachRound(game, () => !game.hookDrag.DidCatchFish && game.options.Any(o => o.active && o.isAnswer), "the hook to be free", () => PlayRound(game));

    /// <summary>What must hold of the round's texts, seen as a child sees them.</summary>
    protected abstract void CheckTexts(TGame game);

    private IEnumerator PlayRound(TGame game)
    {
        CheckTexts(game);
        if (ErrsNow(0.5) && game.options.FirstOrDefault(o => o.active && !o.isAnswer) is { } wrong)
        {
            yield return Catch(game, wrong);
            Expect(!wrong.active && FishingExercise.TextOf(wrong).Color.R < 0.6f, "a wrong animal did not turn grey");
            yield return WaitUntil(() => !game.hookDrag.DidCatchFish, "the hook after a wrong animal", 3);
        }

        var round = game.RoundNumber;
        while (game.RoundNumber == round && game.options.FirstOrDefault(o => o.active && o.isAnswer) is { } right)
        {
            yield return Catch(game, right);
            Expect(!right.active, "a right animal under the claws was not caught");
            yield return WaitUntil(() => !right.fishObject.IsAlive() && (!game.hookDrag.DidCatchFish || !game.options.Any(o => o.active && o.isAnswer)), "the hook to bring the animal up", 5);
        }

        Expect(game.hookDrag.DidCatchFish, "the hook is free after the round's last right animal");
    }

    /// <summary>Drags the hook until its claws are over the animal, waiting first for the animal to reach its place.</summary>
    private IEnumerator Catch(TGame game, FishingExercise.Option option)
    {
        var fish = option.fishObject;
        var place = game.fishPlaceHolders[option.index].Position;
        yield return WaitUntil(() => Vector2.Distance(Flat(fish.Position), Flat(place)) < 0.02f, "an animal to reach its place", 15);
        var hook = game.hookDrag;
        var from = ScreenPointOf(hook.Node);
        var camera = CameraShowing(hook.Node)!;
        Doing = $"taking the hook to {fish.Name}";
        Press(from);
        var at = from;
        for (var pass = 0; pass < 4; pass++)
        {
            var offset = hook.grabbingPosition.Position - hook.Node.Position;
            var to = camera.WorldToScreen(fish.Position - offset);
            for (var i = 1; i <= Steps; i++)
            {
                yield return NextFrame();
                Move(Vector2.Lerp(at, to, i / (float)Steps));
            }

            at = to;
            for (var i = 0; i < Settle; i++)
            {
                yield return NextFrame();
            }
        }

        // An animal still swimming in may pass in front; a child waits for it to go by.
        yield return WaitUntil(() => !SwimsBy(game, option), "the other animals to swim by", 15);
        Moment("hook over an animal");
        Release(at);
        yield return NextFrame();
        yield return NextFrame();
    }

    private static bool SwimsBy(TGame game, FishingExercise.Option option) =>
        game.options.Any(o => o != option && o.fishObject.IsAlive() && o.fishObject.Parent != game.hookDrag.grabbingPosition
            && Vector2.Distance(Flat(o.fishObject.Position), Flat(game.fishPlaceHolders[o.index].Position)) > 0.02f
            && Vector2.Distance(Flat(o.fishObject.Position), Flat(option.fishObject.Position)) < 2.6f);

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

/// <summary>Catches the animals whose word means the same as the sign's.</summary>
[Plays("1_5", Kind = TargetKind.Game)]
public sealed class WordsFishingPlayer : FishingPlayer<WordsFishingGameManager>
{
    protected override void CheckTexts(WordsFishingGameManager game) =>
        Expect(game.options.Where(o => o.isAnswer).All(o => FishingExercise.TextOf(o).Text != game.reftext.Text), "a right animal shows the sign's own word");
}

/// <summary>Catches the animals with the sign's letter in the other case.</summary>
[Plays("5_5", Kind = TargetKind.Game)]
public sealed class EnglishLetterFishingPlayer : FishingPlayer<Minigame.EnglishAlphabetShip.WordsFishingGameManager>
{
    protected override void CheckTexts(Minigame.EnglishAlphabetShip.WordsFishingGameManager game)
    {
        var sign = game.reftext.Text;
        var other = sign == sign.ToUpperInvariant() ? sign.ToLowerInvariant() : sign.ToUpperInvariant();
        foreach (var option in game.options)
        {
            var text = FishingExercise.TextOf(option).Text;
            Expect(option.isAnswer ? text == other : !string.Equals(text, sign, StringComparison.OrdinalIgnoreCase) && (text == text.ToUpperInvariant()) == (other == other.ToUpperInvariant()), $"an animal shows {text} for the sign's {sign}");
        }
    }
}
