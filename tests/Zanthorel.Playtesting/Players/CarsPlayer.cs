using System.Collections;
using Game_3_31;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the number on the signal lamps while it shows, waits for the cars to stop in their lanes and
/// taps the car whose number holds the same digits in another order, on its roof sign. Making
/// mistakes, it first taps another car of the round, which must break down and count wrong once; and
/// right after the right car it taps a car passing behind, which must count nothing.
/// </summary>
[Plays("3_31", Kind = TargetKind.Game)]
public sealed class CarsPlayer : ExercisePlayer<Game_3_31.LevelManager>
{
    protected override IEnumerator PlayRounds(Game_3_31.LevelManager game) =>
        EachRound(game, () => game.takesTaps || Remembering(game), "the number on the lamps", () => PlayRound(game));

    /// <summary>The whole number stands on the lamps, lit yellow.</summary>
    private static bool Remembering(Game_3_31.LevelManager game) =>
        game.mainNumber.Length > 0 && game.numberBoardImage[0].Node.ActiveInHierarchy && game.numberBoardImage[0].Color == Game_3_31.LevelManager.Remember;

    private IEnumerator PlayRound(Game_3_31.LevelManager game)
    {
        var seen = game.mainNumber;
        if (!game.takesTaps)
        {
            var shown = string.Concat(game.numberBoardText.Take(seen.Length).Select(text => text.Text));
            Expect(shown == seen, $"the lamps show {shown}, not the round's number {seen}");
            Moment("remembering");
            yield return WaitUntil(() => game.takesTaps || Finished, "the cars to drive in", 40);
        }

        var inPlay = game.cars.Take(game.optionsCount).ToList();
        yield return WaitUntil(() => inPlay.All(car => !car.animation.IsPlayingAny), "the cars to stop in their lanes", 5);
        var answer = game.AnswerCar;
        Expect(answer is not null, "no car of the round carries the answer");
        Expect(Game_3_31.LevelManager.SameDigits(answer!.text.Text, seen) && answer.text.Text != seen, $"the answer {answer.text.Text} is not {seen} in another order");
        Expect(inPlay.All(car => car == answer || !Game_3_31.LevelManager.SameDigits(car.text.Text, seen)), "a second car holds the number's digits");

        if (game.isTutorial)
        {
            yield return WaitUntil(() => World.Find<Minigame.Tutorial>()?.optionToFollow == answer.text.Node, "the hand on the right car's sign", 5);
        }

        var round = game.RoundNumber;
        var wrongs = () => game.gameAnalyseData.roundData![round].wrongAnswersCount;
        var before = wrongs();
        var wrong = ErrsNow(0.5) ? inPlay.FirstOrDefault(car => car != answer) : null;
        if (wrong is not null)
        {
            yield return TapWorld(wrong.text.Node);
            yield return Wait(0.2);
            Expect(wrongs() == before + 1 && wrong.text.Text == Game_3_31.LevelManager.Blank && !wrong.Collider.Enabled, "a wrong car did not break down and count wrong once");
        }

        yield return TapWorld(answer.text.Node);
        Expect(!game.takesTaps, "the right car left the cars taking taps");
        var passing = ErrsNow(0.7) ? game.otherCars.FirstOrDefault(car => car.Collider.Enabled && OnScreen(car)) : null;
        if (passing is not null)
        {
            yield return TapWorld(passing.text.Node);
            Expect(wrongs() == before + (wrong is null ? 0 : 1), "a car passing after the right one counted wrong");
        }
    }

    private bool OnScreen(Car car)
    {
        var camera = CameraShowing(car.Node);
        return camera is not null && camera.SeesScreenPoint(camera.WorldToScreen(car.text.Node.Position)) && Run.Engine.Drawing.Frame.Contains(camera.WorldToScreen(car.text.Node.Position));
    }
}
