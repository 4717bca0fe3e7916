using System.Collections;
using Minigame.Gallery;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the board over the stand and taps the standing duck that carries the same letter or word;
/// making mistakes, it first taps another duck, which must fall and stay out while the round goes
/// on. The board's text must stand on exactly one duck, and no two ducks may show the same text.
/// </summary>
public abstract class DuckGalleryPlayer<TGame> : ExercisePlayer<TGame>
    where TGame : DuckGalleryManager
{
    protected override IEnumerator PlayRounds(TGame game) =>
        EachRound(game, () => !game.didOptionSelected, "the ducks", () => PlayRound(game));

    private IEnumerator PlayRound(TGame game)
    {
        yield return Wait(0.5);
        var inPlay = game.ducks.Take(game.optionsCount).ToList();
        Moment("ducks up");
        Expect(inPlay.All(d => d.image.ActiveInHierarchy && d.IsUp), "a duck in play is not standing");
        Expect(inPlay.Select(d => d.character).Distinct().Count() == inPlay.Count, "two ducks show the same text");
        Expect(inPlay.Count(d => d.character == game.mainText.Text) == 1 && inPlay.Single(d => d.isAnswer).character == game.mainText.Text, "the board's text is not on exactly one duck, the answer");
        if (ErrsNow(0.5) && inPlay.FirstOrDefault(d => !d.isAnswer && d.button.Interactable) is { } wrong)
        {
            yield return TapWorld(wrong.image);
            yield return WaitUntil(() => !game.didOptionSelected, "the ball to hit the wrong duck");
            yield return Wait(0.6);
            Expect(!wrong.IsUp && !wrong.button.Interactable, "a wrong duck is still standing");
        }

        var right = inPlay.Single(d => d.isAnswer);
        yield return TapWorld(right.image);
        yield return WaitUntil(() => inPlay.All(d => !d.IsUp), "every duck to fall after the right one", 3);
    }
}

[Plays("1_8", Kind = TargetKind.Game)]
public sealed class DuckLettersPlayer : DuckGalleryPlayer<Minigame.SittingDuck.LevelManager>;

[Plays("1_9", Kind = TargetKind.Game)]
public sealed class DuckWordsPlayer : DuckGalleryPlayer<Minigame.SittingDuck.LevelManager>;

[Plays("5_3", Kind = TargetKind.Game)]
public sealed class CapitalDucksPlayer : DuckGalleryPlayer<Minigame.EnglishAlphabetDuck.LevelManager>;

[Plays("5_4", Kind = TargetKind.Game)]
public sealed class EnglishWordDucksPlayer : DuckGalleryPlayer<Minigame.EnglishAlphabetDuck.LevelManager>;
