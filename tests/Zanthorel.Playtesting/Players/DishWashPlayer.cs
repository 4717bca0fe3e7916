using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A child at the sink: goes back to the list and opens the game again from its tile, plays, rubs
/// dishes clean until the time is up, reads the score and the best score, switches the sound off
/// and on, plays again and leaves for the list, where the tile stands in view.
/// </summary>
[Plays(DishWashScene.Name, Kind = TargetKind.Minigame, TimeLimitSeconds = 400)]
public sealed class DishWashPlayer : Player
{
    /// <summary>Whether the game was opened from its tile, so the list must come back to it.</summary>
    private bool opened;

    public override IEnumerator Play()
    {
        // Random taps before may have left a round under way or over: the way home is there in each.
        yield return WaitUntil(() => World.Find<DishWashingController>() is not null && World.FindNode("Back") is { ActiveInHierarchy: true }, "the kitchen");
        Moment("kitchen");
        yield return BackToTheList();
        yield return FromTheTile();
        var best = Score.getSavedBestScore();

        yield return StartAGame();
        yield return RubUntilTheTimeIsUp();
        Expect(Score.score > 0, "the time ran out without a clean dish");
        Expect(Score.getSavedBestScore() == Math.Max(best, Score.score), "the best score was not kept");
        yield return WaitUntil(() => World.FindNode("Game Over Screen") is { ActiveInHierarchy: true }, "the game-over screen");
        yield return Wait(2.5);
        Moment("game over");
        Expect(World.FindNode("Score")?.GetComponent<Zanthorel.Engine.Text.TextLabel>() is not null, "the score line is missing");

        yield return SwitchTheSound();
        yield return TapWorld(World.FindNode("Play Again")!);
        yield return WaitUntil(() => World.FindNode("Play") is { ActiveInHierarchy: true } && World.FindNode("Game Over Screen") is not { ActiveInHierarchy: true }, "a fresh kitchen to play again", 10);
        yield return StartAGame();
        yield return RubOneDish();
        Moment("playing again");
        yield return BackToTheList();
    }

    private IEnumerator BackToTheList()
    {
        Doing = "going back to the list";
        yield return TapWorld(World.FindNode("Back")!);
        yield return WaitUntil(() => CTEListManager.instance is { items.Count: > 0 } && Screen.Orientation == Orientation.Landscape, "the list, landscape again", 15);
        yield return Wait(1.2);
        var list = CTEListManager.instance!;
        var tile = list.items.Find(item => item.data?.Name == DishWashScene.Name);
        Expect(tile is not null, "the list has no dish-washing tile");
        if (opened)
        {
            Expect(InView(list, tile!), "back from the game, its tile is out of view");
        }

        Moment("back in the list");
    }

    /// <summary>Taps the dish-washing tile, brought into view by dragging when it is not.</summary>
    private IEnumerator FromTheTile()
    {
        var list = CTEListManager.instance!;
        var tile = list.items.Find(item => item.data?.Name == DishWashScene.Name)!;
        var middle = ScreenPointOf(list.scrollRect.Node);
        for (var tries = 0; tries < 30 && !InView(list, tile); tries++)
        {
            var away = tile.Node.Position.X < list.scrollRect.Node.Position.X ? 1 : -1;
            yield return Drag(middle, middle + new Vector2(away * 500, 0), 0.3);
            yield return WaitUntil(() => !list.scrollRect.IsMoving, "the list to come to rest");
        }

        Expect(InView(list, tile), "the dish-washing tile stays out of view");
        yield return WaitUntil(() => tile.button.IsInteractable, "the tile to take taps");
        Doing = "tapping the dish-washing tile";
        yield return TapWorld(tile.Node);
        opened = true;
        yield return WaitUntil(() => World.Find<DishWashingController>() is not null && World.FindNode("Play") is { ActiveInHierarchy: true }, "the tile to open the kitchen", 15);
        Expect(Screen.Orientation == Orientation.Portrait, "the kitchen is not upright");
    }

    private IEnumerator StartAGame()
    {
        Doing = "pressing play";
        yield return TapWorld(World.FindNode("Play")!);
        yield return WaitUntil(() => World.Find<DishWashingItem>() is { } dish && dish.dirt!.isDragActive && dish.Node.LocalPosition.Y > 600, "a dirty dish to rise", 5);
        yield return Wait(0.6);
        Moment("a dirty dish");
    }

    private IEnumerator RubUntilTheTimeIsUp()
    {
        var timer = World.Find<Minigame.DishWash.Timer>()!;
        while (timer.isRunning || timer.timeRemaining > 0)
        {
            yield return RubOneDish();
        }
    }

    /// <summary>Rubs the dish's dirt back and forth until it is clean or the time is up; then waits for the next dish.</summary>
    private IEnumerator RubOneDish()
    {
        var dish = World.Find<DishWashingItem>()!;
        var timer = World.Find<Minigame.DishWash.Timer>()!;
        yield return WaitUntil(() => (dish.dirt!.isDragActive && dish.Node.LocalPosition.Y > 600) || timer.timeRemaining <= 0, "a dish to rub", 10);
        if (timer.timeRemaining <= 0)
        {
            yield break;
        }

        Doing = "rubbing a dish";
        var middle = ScreenPointOf(dish.dirt!.Node);
        var left = middle - new Vector2(110, 30);
        var right = middle + new Vector2(110, 30);
        var strokes = Settings.Mistakes ? 1 : 0;
        while (dish.dirt.isDragActive && timer.timeRemaining > 0)
        {
            // A child with mistakes now and then rests the finger without moving: that cleans nothing.
            if (strokes++ % 5 == 4 && Settings.Mistakes)
            {
                Press(middle);
                yield return Wait(0.5);
                Release(middle);
                yield return NextFrame();
            }

            yield return Drag(left, right, 0.6);
            (left, right) = (right, left);
        }
    }

    /// <summary>Two taps on the switch: each turns the sound the other way, at once and for good.</summary>
    private IEnumerator SwitchTheSound()
    {
        var sound = World.FindNode("Sound")!;
        for (var tap = 0; tap < 2; tap++)
        {
            var wasOn = Store.GetInt(Minigame.DishWash.SoundController.PREFS_IS_SOUND_ON, 1) == 1;
            Doing = wasOn ? "switching the sound off" : "switching the sound on";
            yield return TapWorld(sound);
            Expect(Store.GetInt(Minigame.DishWash.SoundController.PREFS_IS_SOUND_ON, 1) == (wasOn ? 0 : 1), "the sound switch did not switch");
            Expect(Minigame.DishWash.SoundController.SharedController()!.audioSource!.Mute == wasOn, "the game's sound does not follow its switch");
        }
    }

    private static bool InView(CTEListManager list, GameItemList tile)
    {
        Span<Vector3> view = stackalloc Vector3[4];
        Span<Vector3> corners = stackalloc Vector3[4];
        list.scrollRect.Viewport.GetWorldCorners(view);
        tile.Node.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var (left, right) = (MathF.Min(view[0].X, view[2].X), MathF.Max(view[0].X, view[2].X));
        var (tileLeft, tileRight) = (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
        return tileLeft >= left - 1 && tileRight <= right + 1;
    }
}
