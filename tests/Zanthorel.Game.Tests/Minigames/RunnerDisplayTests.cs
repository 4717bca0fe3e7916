/*
 * Checks how the runner games format points, keep a record and pause, using the GameManager and
 * GUIManager singletons. Start loads RunnerStage, which builds only those two and the nodes the
 * display writes to, and steps twice before the tests use the instances. The display is handed its
 * numbers by the caller, while the status change to GameOver is what writes the record to the
 * store, so the order of these two calls matters.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Text;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames;

/// <summary>The planet minigames' points, record and pause, in a scene of a game manager and its display.</summary>
public sealed class RunnerDisplayTests
{
    [Theory]
    [InlineData(1234.6f, "000 001 235")]
    [InlineData(0f, "000 000 000")]
    [InlineData(7654321f, "007 654 321")]
    public void Points_show_as_nine_digits_in_three_groups(float points, string shown) =>
        Assert.Equal(shown, GUIManager.PointsShown(points));

    [Fact]
    public void A_game_over_keeps_a_better_record_and_the_record_screen_shows_the_one_it_had_to_beat()
    {
        using var run = Start();
        var game = GameManager.instance!;
        var display = GUIManager.instance!;
        // The scene's name is part of the key, so each scene keeps a record of its own.
        Assert.Equal("RunnerGameManager_PointKey" + RunnerStage.Name, game.PointKey);

        game.SetPoints(40);
        // The screen is filled before GameOver stores the new record. It therefore shows 0, the
        // record before this game, although 40 is in the store right after.
        display.SetRecordGamesGameOverScreen(true, game.Points, game.HighestPoint);
        game.SetStatus(GameManager.GameStatus.GameOver);
        Assert.Equal("رکورد: 0", display.skillGamesGameOverScreen_mostScoreText!.Text);
        Assert.Equal(40, Store.GetFloat(game.PointKey));

        // Thirty is below the stored 40, so the screen shows 40 as the record and the store keeps
        // it.
        game.SetPoints(30);
        display.SetRecordGamesGameOverScreen(true, game.Points, game.HighestPoint);
        game.SetStatus(GameManager.GameStatus.GameOver);
        Assert.Equal(("رکورد: 40", "امتیاز: 30"), (display.skillGamesGameOverScreen_mostScoreText.Text, display.skillGamesGameOverScreen_currentScoreText!.Text));
        Assert.Equal(40, Store.GetFloat(game.PointKey));
    }

    [Fact]
    public void Pause_stops_time_and_a_second_pause_resumes_the_game_where_it_stood()
    {
        using var run = Start();
        var game = GameManager.instance!;
        game.SetStatus(GameManager.GameStatus.GameInProgress);

        game.Pause();
        Assert.Equal((0f, GameManager.GameStatus.Paused), (Time.Scale, game.Status));
        Assert.True(GUIManager.instance!.PauseScreen!.ActiveSelf);
        // The same call works as a switch: the second one brings back time scale 1 and the status
        // from before the pause.
        game.Pause();
        Assert.Equal((1f, GameManager.GameStatus.GameInProgress), (Time.Scale, game.Status));
        Assert.False(GUIManager.instance.PauseScreen.ActiveSelf);
    }

    private static HeadlessRun Start()
    {
        // RunnerStage is declared in the test assembly, which is passed along so that the run can
        // find the scene by name.
        var run = new HeadlessRun(new RunOptions { Seed = 1, ExtraSceneAssemblies = [typeof(RunnerDisplayTests).Assembly] });
        run.Load(RunnerStage.Name);
        run.Step(2);
        return run;
    }
}

/// <summary>A game manager with a display of a pause screen and a record screen.</summary>
[Scene(Name)]
internal sealed class RunnerStage : SceneBlueprint
{
    public const string Name = "Test_Runner";

    public override void Build(Scene scene)
    {
        // Both screens start hidden, so a pause screen seen as active must have been opened by the
        // pause. The two labels sit under the record screen and are written through the display's
        // fields.
        var pause = new Node("Pause Screen", null, startActive: false);
        var record = new Node("Record Screen", null, startActive: false);
        new Node(nameof(GUIManager)).Add(new GUIManager
        {
            PauseScreen = pause,
            skillGamesGameOverScreen = record,
            skillGamesGameOverScreen_mostScoreText = new Node("Most", record).Add(new TextLabel()),
            skillGamesGameOverScreen_currentScoreText = new Node("Current", record).Add(new TextLabel()),
        });
        new Node(nameof(GameManager)).Add(new GameManager());
    }
}
