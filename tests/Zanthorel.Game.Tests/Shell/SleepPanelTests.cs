/*
 * Follows the sleep panel from hidden, through the end of the time limit, to a later scene and its
 * quit button. The test loads SleepRoom, adds a timer that names the same scene as its target, and
 * lets a one minute limit run out. SleepRoom also serves other tests as a second scene to load.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Shell;

public sealed class SleepPanelTests
{
    [Fact]
    public void ThePanelWakesWithSleepModeShowsAtOnceInALaterSceneAndItsButtonQuits()
    {
        using var run = new GameRun();
        run.Load(SleepRoom.Name);
        var timerNode = new Node(nameof(ZanthorelTimerManager));
        timerNode.Add(new ZanthorelTimerManager { _levelSelector = timerNode.Add(new LevelSelector { LevelName = SleepRoom.Name }) });
        run.Step();
        Assert.False(Panel(run).ActiveSelf);

        ZanthorelTimerManager.kidTimeLimitDuration = 1;
        // The limit is 3600 frames, so 3660 end one second past it.
        run.Step(61 * 60);
        Assert.True(ZanthorelTimerManager.isSleepMode);
        Assert.True(Panel(run).ActiveSelf);

        // Sleep mode is already on when this scene is built, so its panel must show without
        // waiting for another timeout.
        run.Load(SleepRoom.Name);
        run.Step();
        Assert.True(Panel(run).ActiveSelf);
        Assert.False(run.Engine.QuitRequested);
        World.Find<AppSleepPanel>()!.exitButton!.InvokeOnClick(doItSilently: true);
        run.Step();
        Assert.True(run.Engine.QuitRequested);
    }

    /// <summary>
    /// Looked up afresh at each call, since a scene load builds another panel.
    /// </summary>
    private static Node Panel(GameRun run) => World.Find<AppSleepPanel>()!.panel!;
}

[Scene(Name)]
internal sealed class SleepRoom : SceneBlueprint
{
    public const string Name = "Sleep room";

    public override void Build(Scene scene)
    {
        new Node("Main Camera") { Tag = Zanthorel.Engine.Drawing.Camera.MainTag }.Add<Zanthorel.Engine.Drawing.Camera>();
        AppSleepPanelLook.Template.Instantiate();
    }
}
