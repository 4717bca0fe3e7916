using System.Collections;
using Minigame._3_7;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Looks at the fishes while they wriggle in the tank and, when they come back from the left, taps
/// each fish it has not seen before. Making mistakes, it first taps one it has seen, which must fade
/// and count wrong once; and after the last new fish it taps another, which must count nothing.
/// </summary>
[Plays("3_7", Kind = TargetKind.Game)]
public sealed class NewFishPlayer : ExercisePlayer<Minigame._3_7.LevelManager>
{
    protected override IEnumerator PlayRounds(Minigame._3_7.LevelManager game) =>
        EachRound(game, () => game.canPlay || Remembering(game), "the fishes to swim in", () => PlayRound(game));

    /// <summary>The old fishes are in the tank and the new ones still wait outside.</summary>
    private static bool Remembering(Minigame._3_7.LevelManager game) =>
        game.fishes.Any(fish => !fish.isAnswer) &&
        game.fishes.All(fish => fish.isAnswer ? fish.Node.Position.X > 15 : MathF.Abs(fish.Node.Position.X) < 8 && fish.spriteRenderer.Sprite is not null);

    private IEnumerator PlayRound(Minigame._3_7.LevelManager game)
    {
        var remembered = !game.canPlay;
        var seen = game.fishes.Where(fish => !fish.isAnswer).Select(fish => fish.spriteRenderer.Sprite).OfType<Sprite>().ToHashSet();
        if (remembered)
        {
            Moment("remembering");
            yield return WaitUntil(() => game.canPlay || Finished, "the fishes to come back", 40);
        }

        yield return Wait(1.1);
        Expect(game.fishes.Select(fish => fish.spriteRenderer.Sprite).Distinct().Count() == game.fishes.Length, "two fishes of a round are of one kind");
        var fresh = game.fishes.Where(fish => !seen.Contains(fish.spriteRenderer.Sprite!)).ToList();
        Expect(fresh.Count == game.rightAnsInOptions && fresh.All(fish => fish.isAnswer), $"{fresh.Count} fishes are new to the eye, but the game counts {game.rightAnsInOptions}");

        if (game.isTutorial)
        {
            yield return WaitUntil(() => fresh.Any(fish => fish.Node == World.Find<Minigame.Tutorial>()?.optionToFollow), "the hand on a new fish", 5);
        }

        var round = game.RoundNumber;
        var wrongs = () => game.gameAnalyseData.roundData![round].wrongAnswersCount;
        var old = ErrsNow(0.5) ? game.fishes.FirstOrDefault(fish => !fish.isAnswer) : null;
        if (old is not null)
        {
            yield return TapWorld(old.Node);
            yield return Wait(0.6);
            Expect(wrongs() == 1 && old.spriteRenderer.Color.A < 0.6f, "a fish seen before did not fade and count wrong once");
        }

        Moment("new fish");
        foreach (var fish in fresh)
        {
            yield return TapWorld(fish.Node);
        }

        Expect(!game.canPlay, "the round still takes taps after the last new fish");
        var late = ErrsNow(0.7) ? game.fishes.FirstOrDefault(fish => !fish.selected && fish.Node.Position.X < 8) : null;
        if (late is not null)
        {
            yield return TapWorld(late.Node);
            Expect(!late.selected && wrongs() == (old is null ? 0 : 1), "a fish tapped after the round was won was judged");
        }
    }
}
