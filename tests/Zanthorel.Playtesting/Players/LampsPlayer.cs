using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

using Minigame.TurnOffLamp;

/// <summary>
/// Watches which lamps stay as they were while the others flicker, then presses the switches that
/// took their numbers. It checks what the child sees at the reveal: every lamp reads 0 and the
/// switches show the round's distinct numbers. Making mistakes, it first touches a lamp, which must
/// count nothing and stay touchable, then presses a wrong switch, which must count wrong once, turn
/// red and leave the round open.
/// </summary>
[Plays("3_6", Kind = TargetKind.Game)]
public sealed class LampsPlayer : ExercisePlayer<LevelManager>
{
    protected override IEnumerator PlayRounds(LevelManager game) =>
        EachRound(game, () => game.canPlay, "the numbers to move onto the switches", () => PlayRound(game));

    private IEnumerator PlayRound(LevelManager game)
    {
        yield return Wait(0.3);
        var round = game.RoundNumber;
        var record = () => game.gameAnalyseData.roundData![round];
        var count = game.optionsCount;
        var shown = Enumerable.Range(0, count).Select(i => game.switchs[i]).ToList();
        var numbers = shown.Select(s => s.id).ToList();
        Expect(numbers.Distinct().Count() == count && numbers.All(n => n is >= 1 and <= 9), "the switches do not show the round's distinct numbers from 1 to 9");
        Expect(Enumerable.Range(0, count).All(i => game.lamps[i].text.Text == "0"), "a lamp does not read 0 after the reveal");
        Expect(game.trueLampsId.Count == game.rightAnsInOptions, "the round does not have its lamps to remember");
        var wrongs = record().wrongAnswersCount;
        var wrong = Enumerable.Range(0, count).Where(i => !game.trueLampsId.Contains(game.switchs[i].id) && game.switchs[i].gameObject.GetComponent<Collider>()!.Enabled).DefaultIfEmpty(-1).First();
        if (wrong >= 0 && ErrsNow(0.5))
        {
            var lamp = game.lamps[0].lampOnSpriteRenderer.Node.Parent!;
            yield return TapLamp(lamp);
            Expect(record().wrongAnswersCount == wrongs && lamp.GetComponent<Collider>()!.Enabled, "touching a lamp was judged as a switch");
            yield return TapWorld(game.switchs[wrong].gameObject);
            yield return WaitUntil(() => record().wrongAnswersCount == wrongs + 1, "the wrong switch to count", 3);
            yield return Wait(0.7);
            Expect(game.switchs[wrong].switchOffSpriteRenderer.Color.G < 0.1f && game.canPlay, "a wrong switch did not turn red and leave the round open");
            wrongs++;
        }

        // Switches pressed before the player came (by a monkey, say) take no second press.
        foreach (var number in game.trueLampsId.ToList())
        {
            var place = Enumerable.Range(0, count).Single(i => game.switchs[i].id == number);
            if (game.switchs[place].enable)
            {
                continue;
            }

            Doing = $"pressing the switch of lamp {number.ToString(CultureInfo.InvariantCulture)}";
            yield return TapWorld(game.switchs[place].gameObject);
            yield return Wait(0.25);
        }

        yield return WaitUntil(() => game.RoundNumber != round || Finished, "the round to end", 10);
        Expect(record().rightAnswersCount == game.rightAnsInOptions && record().wrongAnswersCount == wrongs, "the round's answers are not one for each switch pressed");
        Expect(record().optionsCount == count, "the round ended in the count-down and did not record its lamps");
    }

    private IEnumerator TapLamp(Node lamp)
    {
        var centre = lamp.GetComponent<Collider>()!.Bounds.Center;
        Doing = $"touching {lamp.Name}";
        yield return Tap(CameraShowing(lamp)!.WorldToScreen(new Vector3(centre, 0)));
    }
}
