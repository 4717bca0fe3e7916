using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Players;

using Minigame;
using Minigame.PathToSchool;

/// <summary>
/// Watches the animals walk to school and taps the road of the animal that is named, where that road
/// runs farthest from the others, as roads that cross make a tap there ambiguous; in a tutorial round
/// it taps where the hand shows, which must be the right road. Making mistakes, it taps a road while
/// the animals still walk, which must count nothing, and in a real round a wrong road, which must
/// count wrong once, turn grey and take no second tap.
/// </summary>
[Plays("2_1", Kind = TargetKind.Game)]
public sealed class PathToSchoolPlayer : ExercisePlayer<PathToSchoolGameManager>
{
    protected override IEnumerator PlayRounds(PathToSchoolGameManager game) =>
        EachRound(game, () => game.canPlaying || Tweening.IsTweening(game.animalAnimationID), "the animals to set off", () => PlayRound(game));

    private IEnumerator PlayRound(PathToSchoolGameManager game)
    {
        var round = game.RoundNumber;
        var record = () => game.gameAnalyseData.roundData![round];
        var count = game.optionsCount;
        Expect(game.animals.Length == count && game.animals.Select(a => a.Sprite).Distinct().Count() == count, "the animals of the round are not all different");
        var wrongs = record().wrongAnswersCount;
        var wrong = Enumerable.Range(0, count).First(i => i != game.answerIndex);
        if (round == 0)
        {
            yield return Wait(2.5);
            Moment("walking");
        }

        if (!game.canPlaying && ErrsNow(0.4))
        {
            yield return TapRoad(game, game.answerIndex);
            Expect(record().rightAnswersCount == 0 && record().wrongAnswersCount == wrongs, "a road tapped while the animals walk was judged");
        }

        yield return WaitUntil(() => game.canPlaying || game.RoundNumber != round, "the animals to reach school", 12);
        if (game.RoundNumber != round)
        {
            yield break;
        }

        yield return Wait(0.4);
        // In a tutorial round the hand's blocker takes every tap but the answer's, so mistakes wait for the real rounds.
        if (!game.isTutorial && ErrsNow(0.5) && game.roads[wrong].Node.GetComponent<Collider>() is not null)
        {
            yield return TapRoad(game, wrong);
            Expect(record().wrongAnswersCount == wrongs + 1 && game.roads[wrong].Node.GetComponent<SpriteRenderer>()!.Color.R < 0.6f, "a wrong road did not count wrong and turn grey");
            yield return TapRoad(game, wrong);
            Expect(record().wrongAnswersCount == wrongs + 1, "a grey road took a second tap");
            wrongs++;
        }

        if (game.isTutorial)
        {
            yield return FollowHand();
        }
        else
        {
            yield return TapRoad(game, game.answerIndex);
        }

        yield return WaitUntil(() => game.RoundNumber != round || Finished, "the round to end", 10);
        Expect(record().rightAnswersCount == 1 && record().wrongAnswersCount == wrongs, "the round's answers are not one right and one wrong for each wrong road");
    }

    /// <summary>Taps the road where it runs farthest from the round's other roads.</summary>
    private IEnumerator TapRoad(PathToSchoolGameManager game, int index)
    {
        var road = game.roads[index];
        Doing = $"tapping road {index}";
        yield return Tap(CameraShowing(road.Node)!.WorldToScreen(game.ClearPoint(index)));
    }

    /// <summary>Taps where the tutorial hand shows, as a child who follows it does.</summary>
    private IEnumerator FollowHand()
    {
        yield return WaitUntil(() => Tutorial.instance.optionToFollow is not null, "the hand to show the road");
        var point = Tutorial.instance.optionToFollow!;
        Doing = "tapping where the hand shows";
        yield return Tap(CameraShowing(point)!.WorldToScreen(point.Position));
    }
}
