/*
 * Plays the runner level from its count-down to its record screen and checks the game's state
 * against the display at each step. FromTheStart first brings about a fresh game; Play fetches the
 * managers only afterwards, because reopening the level replaces them. Play then pauses, resumes
 * and trips the runner once for each life, with Hearts counting the heart nodes for the checks.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Watches the count-down, sees the points rise, pauses and resumes, trips the runner three times
/// (a heart goes each time, the count-down starts each new try) and reads the record screen.
/// </summary>
[Plays(RunnerShowcase.Name)]
public sealed class RunnerShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return FromTheStart();
        var game = GameManager.instance!;
        var display = GUIManager.instance!;
        yield return WaitUntil(() => display.CountdownText!.Enabled && display.CountdownText.Text == "3", "the count-down");
        // Read before this try scores, because the record screen is checked against the record
        // there was to beat.
        var best = game.HighestPoint;
        Moment("count-down");
        yield return WaitUntil(() => game.Status == GameManager.GameStatus.GameInProgress, "the start", 6);
        yield return Wait(1.5);
        // At 20 points per second, 1.5 seconds bring about 30, so a limit of 10 leaves room for a
        // late start.
        Expect(game.Points > 10 && display.PointsText!.Text == GUIManager.PointsShown(game.Points), "the points do not rise on the display");
        Moment("running");

        yield return TapWorld(World.FindNode("MainActionButton")!);
        Expect(game.Status == GameManager.GameStatus.Paused && display.PauseScreen!.ActiveSelf, "the pause button did not pause");
        var still = game.Points;
        yield return Wait(1);
        Expect(game.Points == still, "points came while paused");
        Moment("paused");
        yield return TapWorld(World.FindNode("MainActionButton")!);
        Expect(game.Status == GameManager.GameStatus.GameInProgress, "a second press did not resume");

        // Here life is the count before the trip. With three lives, the first trip must leave 2
        // full hearts and 3 - 3 + 1 = 1 empty, and the last 0 full and 3 empty.
        for (var life = game.TotalLives; life > 0; life--)
        {
            // The status alone is not enough, since the tap below takes the first runner from the
            // list.
            yield return WaitUntil(() => game.Status == GameManager.GameStatus.GameInProgress && LevelManager.instance!.CurrentPlayableCharacters.Count == 1, "a runner to trip", 8);
            Doing = "tripping the runner";
            yield return TapWorld(LevelManager.instance!.CurrentPlayableCharacters[0].Node);
            yield return Wait(0.4);
            Expect(game.CurrentLives == life - 1, "a trip did not cost a life");
            Expect(Hearts("GUIHeartFull") == life - 1 && Hearts("GUIHeartEmpty") == game.TotalLives - life + 1, "the hearts do not show the lives");
            Moment($"trip {game.TotalLives - life + 1}");
            // The last trip ends the game, so no button for another try is expected.
            if (life > 1)
            {
                yield return TapWorld(World.FindNode("Life Lost Button")!);
            }
        }

        Expect(game.Status == GameManager.GameStatus.GameOver && display.skillGamesGameOverScreen!.ActiveSelf, "no record screen after the last life");
        var shown = display.skillGamesGameOverScreen_mostScoreText!.Text;
        // The invariant culture keeps the digits the same on every machine. Math.Round takes
        // halves to the even number, so 12.5 reads 12.
        Expect(shown == string.Create(System.Globalization.CultureInfo.InvariantCulture, $"رکورد: {Math.Round(best)}"), $"the record screen shows \"{shown}\", not the record {best} to beat");
        Moment("record");
    }

    /// <summary>Whatever random taps left, a game from its start: the level opened again from its record screen, by its button.</summary>
    private IEnumerator FromTheStart()
    {
        yield return NextFrame();
        var game = GameManager.instance!;
        // A paused game would reach neither of the states awaited below, so it is resumed first.
        if (game.Status == GameManager.GameStatus.Paused)
        {
            yield return TapWorld(World.FindNode("MainActionButton")!);
        }

        // Full lives before the start mean the game is already fresh, and nothing needs to be
        // played out.
        if (game.CurrentLives == game.TotalLives && game.Status == GameManager.GameStatus.BeforeGameStart)
        {
            yield break;
        }

        // Uses up the remaining lives: each round trips a runner if there is one and accepts
        // another try if it is offered, until the game is over and the record screen has its
        // button.
        while (GameManager.instance!.Status != GameManager.GameStatus.GameOver)
        {
            yield return WaitUntil(() => GameManager.instance!.Status is GameManager.GameStatus.GameInProgress or GameManager.GameStatus.LifeLost, "the game to go on", 8);
            if (GameManager.instance!.Status == GameManager.GameStatus.GameInProgress && LevelManager.instance!.CurrentPlayableCharacters.Count == 1)
            {
                yield return TapWorld(LevelManager.instance.CurrentPlayableCharacters[0].Node);
            }

            yield return Wait(0.4);
            if (GUIManager.instance!.Node.Find("Life Lost Button") is { ActiveSelf: true } again)
            {
                yield return TapWorld(again);
            }
        }

        var old = GameManager.instance;
        yield return TapWorld(GUIManager.instance!.skillGamesGameOverScreen!.Find("Play Again")!);
        // Waits for a different GameManager, not just for a status, so the checks cannot begin on
        // the finished game.
        yield return WaitUntil(() => GameManager.instance is { } fresh && fresh != old && fresh.Status == GameManager.GameStatus.BeforeGameStart, "the level to open again", 10);
    }

    /// <summary>
    /// Counts only direct children of the container, by exact name.
    /// </summary>
    private static int Hearts(string name) =>
        GUIManager.instance!.HeartsContainer!.Children.Count(child => child.Name == name);
}
