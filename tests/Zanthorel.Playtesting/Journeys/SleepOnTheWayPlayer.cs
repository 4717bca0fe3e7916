using System.Collections;
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// The play-time limit running out away from the menu: from a real start with a one-minute limit the
/// child flies to the exercise list; then the time runs out in an exercise, or while the list fades over
/// to the wardrobe. Either way the game ends in the sleeping menu, where only the button quits.
/// </summary>
public abstract class SleepOnTheWayPlayer : Player
{
    public override void Prepare(HeadlessRun target)
    {
        target.Engine.MakeCurrent();
        target.Engine.Store.SetInt(ZanthorelLocalizationPanelHandler.PanelShowedKey, 1);
        target.Engine.Store.SetInt(ZanthorelTimerManager.KidTimeLimitKey, 1);
        EarlierRuns.ChildTutorialPlayed();
    }

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<MainMenuManager>() is { mainPlayButton: not null } && !SceneTransition.SceneLoader.Instance.Loading, "the menu", 20);
        yield return Wait(1);
        yield return TapWorld(World.Find<MainMenuManager>()!.mainPlayButton!.Node);
        yield return WaitUntil(() => World.Scenes.Active.Name == CTEPanelScene.Name && !SceneTransition.SceneLoader.Instance.Loading && CTEListManager.instance is { isAllItemEnable: true }, "the exercise list", 20);
        Moment("list");
        yield return RunOut();
        yield return WaitUntil(() => Sleeping is not null && !SceneTransition.SceneLoader.Instance.Loading, "the sleeping menu", 90);
        yield return Wait(0.6);
        Expect(World.Scenes.Active.Name == "0_MainMenu", $"the game sleeps in {World.Scenes.Active.Name}, not in the menu");
        Moment("asleep");
        yield return Tap(new Vector2(200, 600));
        yield return Wait(0.5);
        Expect(!Run.Engine.QuitRequested && Sleeping is not null && World.Scenes.Active.Name == "0_MainMenu", "a tap beside the button did something in sleep mode");
        yield return TapWorld(Sleeping!.exitButton!.Node);
        yield return WaitUntil(() => Run.Engine.QuitRequested, "the button to quit");
    }

    /// <summary>What the child is doing when the time runs out.</summary>
    protected abstract IEnumerator RunOut();

    protected static float TimeLeft => ZanthorelTimerManager.instance?.timerTime ?? 0;

    private static AppSleepPanel? Sleeping => World.Find<AppSleepPanel>() is { panel.ActiveSelf: true } panel ? panel : null;
}

/// <summary>The time runs out while the child plays counting animals.</summary>
[Plays("bedtime-exercise", Kind = TargetKind.Journey, TimeLimitSeconds = 200)]
public sealed class SleepInAnExercisePlayer : SleepOnTheWayPlayer
{
    protected override IEnumerator RunOut()
    {
        var list = CTEListManager.instance!;
        var tile = list.items.Find(item => item.data?.Name == "4_25")!;
        var middle = ScreenPointOf(list.scrollRect.Node);
        for (var tries = 0; tries < 12 && !Seen(tile.Node); tries++)
        {
            var away = tile.Node.Position.X < list.scrollRect.Node.Position.X ? 1 : -1;
            yield return Drag(middle, middle + new Vector2(away * 360, 0), 0.3);
            yield return WaitUntil(() => !list.scrollRect.IsMoving, "the list to come to rest");
        }

        yield return TapWorld(tile.Node);
        yield return WaitUntil(() => CTE_LoadManager.instance is { HasActiveCTE: true }, "counting animals to open", 10);
        Moment("in the exercise");
        Expect(TimeLeft > 1, "the time ran out before the exercise opened");
    }

    private bool Seen(Node node)
    {
        var x = Zanthorel.Engine.Drawing.Camera.Main!.WorldToScreen(node.Position).X;
        return x > 150 && x < Zanthorel.Engine.Drawing.Screen.Width - 150;
    }
}

/// <summary>The time runs out in the middle of the fade from the list to the wardrobe.</summary>
[Plays("bedtime-transition", Kind = TargetKind.Journey, TimeLimitSeconds = 200)]
public sealed class SleepInATransitionPlayer : SleepOnTheWayPlayer
{
    protected override IEnumerator RunOut()
    {
        var wardrobe = World.Find<CTEPanelButtonHandler>()!.mainCharacterCustomizationButton;
        yield return WaitUntil(() => TimeLeft < 0.25f, "the last moment of the play time", 80);
        yield return TapWorld(wardrobe.Node);
        yield return WaitUntil(() => SceneTransition.SceneLoader.Instance.Loading, "the fade to the wardrobe", 3);
        Moment("fading");
    }
}
