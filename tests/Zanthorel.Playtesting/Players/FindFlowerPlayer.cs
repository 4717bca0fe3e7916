using System.Collections;
using Minigame._2_15;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Looks at the flower in the bee's thought cloud and taps every white flower of that kind, quickly,
/// as the bee's flights queue up. Making mistakes, it first taps a flower of another kind, which must
/// count wrong once when the bee lands there, and after the last right flower it taps one more, which
/// must count nothing.
/// </summary>
[Plays("2_15", Kind = TargetKind.Game)]
public sealed class FindFlowerPlayer : ExercisePlayer<FindFlowerGameManager>
{
    protected override IEnumerator PlayRounds(FindFlowerGameManager game) =>
        EachRound(game, () => game.canPlay, "the thought cloud", () => PlayRound(game));

    private IEnumerator PlayRound(FindFlowerGameManager game)
    {
        yield return Wait(0.3);
        var shown = game.flowerOptions.Where(o => o.Active).ToList();
        var right = shown.Where(o => o.isAnswer).ToList();
        Expect(right.Count == game.rightAnsInOptions && shown.Count == Math.Min(game.optionsCount, game.flowerOptions.Count), "the meadow does not hold the round's flowers");
        Expect(game.beeHiveTargetFlower.Sprite is not null, "the thought cloud shows no flower");
        var round = game.RoundNumber;
        var answers = () => game.gameAnalyseData.roundData![round];
        var wrongsBefore = answers().wrongAnswersCount;
        var mistaken = ErrsNow(0.5) ? shown.FirstOrDefault(o => !o.isAnswer) : null;
        if (mistaken is not null)
        {
            yield return TapFlower(mistaken);
        }

        foreach (var flower in right)
        {
            yield return TapFlower(flower);
            yield return Wait(0.15);
        }

        var late = ErrsNow(0.7) ? shown.FirstOrDefault(o => o.Active) : null;
        if (late is not null)
        {
            yield return TapFlower(late);
        }

        yield return WaitUntil(() => answers().rightAnswersCount >= game.rightAnsInOptions, "the bee to reach every flower", 10);
        Expect(answers().wrongAnswersCount == wrongsBefore + (mistaken is null ? 0 : 1), "the wrong answers are not one for each wrong flower tapped in play");
        Expect(late is null || late.Active, "a flower tapped after the last right one was taken");
    }

    private IEnumerator TapFlower(FlowerOption flower)
    {
        var node = flower.Node;
        var screen = CameraShowing(node)!.WorldToScreen(new System.Numerics.Vector3(node.GetComponent<Collider>()!.Bounds.Center, 0));
        Doing = $"tapping {flower.Node.Name}";
        yield return Tap(screen);
    }
}
