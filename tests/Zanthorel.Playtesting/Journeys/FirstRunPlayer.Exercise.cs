/*
 * Plays the later steps of the first-run journey as coroutines, from the guided exercise through
 * its reward to quitting from the menu. The exercise step stores the star count that the reward
 * step compares with, so it must run first. The reward step pops balloons if rain starts and
 * otherwise hands over to the prize step, and both paths end only when the list manager reports no
 * reward or prize action.
 */
using System.Collections;
using Korvex.Utility;
using Korvex.Zanthorel;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

public sealed partial class FirstRunPlayer
{
    private int starsBefore;

    private IEnumerator PlayTheGuidedExercise()
    {
        // Taken before the exercise can add its star; with 4 here, TakeTheReward waits for exactly
        // 5.
        starsBefore = ZanthorelProgressManager.instance!.GetUserCurrentProgress();
        var exercise = new CountAnimalsPlayer();
        exercise.Attach(Run, Settings);
        exercise.MomentReached += name => Moment("exercise " + name);
        yield return exercise.PlayOpenedExercise();
        Expect(Tutorial.DidAllTutorialPlayed || ZanthorelTutorialHandler.instance!.ActiveTutorialManager != Tutorial, "the guided tile left the tutorial unfinished");
    }

    /// <summary>The first finish earns a fuel star and a balloon rain; a few balloons are popped. A later finish may give a prize to tap instead.</summary>
    private IEnumerator TakeTheReward()
    {
        yield return WaitUntil(() => ZanthorelProgressManager.instance!.GetUserCurrentProgress() == starsBefore + 1, "the fuel star of the first exercise", 15);
        var rain = BalloonGenerator.instance!;
        var list = CTEListManager.instance!;
        // The third case ends the wait when no reward is running; it shares the prize branch,
        // which then finds no node to tap.
        yield return WaitUntil(() => rain.spawnBalloon || World.FindNode("SpaceshipOrSticker Reward") is not null || (!list.IsGivingReward && !list.IsUserPrizeActionHappening), "the reward", 10);
        if (!rain.spawnBalloon)
        {
            yield return TapThePrize(list);
            yield break;
        }

        var raining = true;
        // Lets the loop end when time runs out before three balloons are popped.
        rain.OnTimeUp += () => raining = false;
        var popped = 0;
        while (raining && popped < 3)
        {
            var balloon = BalloonRain.NextToPop(rain);
            if (balloon is null)
            {
                // Gives up one frame so the balloons can move; looping without it would never let
                // the run advance.
                yield return null;
                continue;
            }

            yield return TapWorld(balloon);
            popped++;
            yield return Wait(0.2);
        }

        Moment("reward");
        yield return WaitUntil(() => !list.IsGivingReward && !list.IsUserPrizeActionHappening, "the reward to end", 20);
        yield return Wait(0.8);
    }

    private IEnumerator TapThePrize(CTEListManager list)
    {
        if (World.FindNode("SpaceshipOrSticker Reward") is { } prize)
        {
            // The prize node can exist before its click handler is set, and a tap then would reach
            // no handler.
            yield return WaitUntil(() => prize.GetComponent<ImageClickDetector>() is { OnClick: not null }, "the prize to take taps", 10);
            Moment("reward");
            yield return TapWorld(prize);
        }

        yield return WaitUntil(() => !list.IsGivingReward && !list.IsUserPrizeActionHappening, "the reward to end", 20);
        yield return Wait(0.8);
    }

    private IEnumerator HomeAndQuit()
    {
        Doing = "going home";
        yield return TapWorld(World.FindNode("Exit Button")!);
        // The scene name alone is not enough: the menu manager must exist and the loader be idle
        // before the menu is checked.
        yield return WaitUntil(() => World.Scenes.Active.Name == MainMenu && World.Find<Korvex.Zanthorel.Menu.MainMenuManager>() is not null && !SceneTransition.SceneLoader.Instance.Loading, "the menu again", 15);
        yield return Wait(1.2);
        Expect(!Tutorial.IsTutorialRunning && World.Find<ZanthorelTutorialSelectionPanel>() is not { panelDim.Node.ActiveSelf: true }, "the tutorial or the chooser came back with the menu");
        Moment("home");
        yield return Back();
        var quit = World.Find<QuitGame>()!;
        yield return WaitUntil(() => quit.quitButton is not null && quit.dialogbox!.Node.ActiveSelf, "the quit prompt");
        yield return Wait(0.5);
        Moment("quit prompt");
        yield return TapWorld(quit.quitButton!.Node);
        yield return WaitUntil(() => Run.Engine.QuitRequested, "the game to quit", 5);
    }
}
