/*
 * Plays the dish-washing scene headless from Start, which seeds the run, lets a test fill the
 * store and then loads the scene. Most tests take the controller, timer and dish from Parts, begin
 * a game with Play and rub through Rub, which calls the dirt's drag methods directly. The test of
 * where a finger may go down sends real pointer events instead, so that hit areas count as well.
 * Score.score is static and shared by the whole game, while the best score and the sound switch
 * live in the store.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames;

/// <summary>The dish-washing game: a point a clean dish, a clock that waits between dishes, the best game kept, the sound switch kept.</summary>
public sealed class DishWashTests
{
    [Fact]
    public void Each_clean_dish_scores_once_and_the_clock_stands_still_until_the_next_dish_rises()
    {
        using var run = Start();
        var (controller, timer, dish) = Parts();
        Play(run, controller, timer);

        // Rubbing stops as soon as the dirt no longer accepts a drag, which marks the dish as
        // clean; four seconds is the limit.
        Rub(run, dish, seconds: 4, untilClean: true);
        Assert.Equal(1, Score.score);
        Assert.False(timer.isRunning);
        // The time is read after the clock has stopped, so it must be exactly the same 0.7 seconds
        // later, through more rubbing and waiting.
        var left = timer.timeRemaining;
        Rub(run, dish, seconds: 0.3);
        Assert.Equal(1, Score.score);
        run.StepSeconds(0.4);
        Assert.Equal(left, timer.timeRemaining);

        run.StepSeconds(1.5);
        Assert.True(timer.isRunning && dish.dirt!.isDragActive);
    }

    [Fact]
    public void A_finger_at_rest_or_rubbing_before_the_game_cleans_nothing()
    {
        using var run = Start();
        var (controller, timer, dish) = Parts();
        // The dirt is ready on a plate but no game is running, so even four seconds of rubbing
        // must leave it fully opaque.
        dish.dirt!.Init(Constants.DishWashingItemType.PLATE);
        Rub(run, dish, seconds: 4);
        Assert.Equal(1, dish.dirt.image!.Color.A);

        Play(run, controller, timer);
        // A drag is begun and held with no OnDrag call, as with a finger that does not move; time
        // alone must not clean.
        dish.dirt.BeginDrag();
        run.StepSeconds(3);
        dish.dirt.EndDrag();
        Assert.Equal(1, dish.dirt.image.Color.A);
    }

    /// <summary>
    /// Across and up are parts of the dish's width and height from its middle, so 0.5 is the edge
    /// of its rectangle. The point (0.36, 0.36) lies inside the rectangle but about 0.51 from the
    /// middle, just outside a round plate.
    /// </summary>
    [Theory]
    [InlineData("the plate's rim below the dirt", Constants.DishWashingItemType.PLATE, 0f, -0.45f, true)]
    [InlineData("the plate's rim beside the dirt", Constants.DishWashingItemType.PLATE, 0.45f, 0f, true)]
    [InlineData("the dirt on a plate", Constants.DishWashingItemType.PLATE, 0f, 0f, true)]
    [InlineData("just off the plate's corner", Constants.DishWashingItemType.PLATE, 0.36f, 0.36f, false)]
    [InlineData("the cup's rim", Constants.DishWashingItemType.CUP, -0.2f, 0.33f, true)]
    [InlineData("the cup's handle", Constants.DishWashingItemType.CUP, 0.44f, 0.05f, true)]
    [InlineData("just off the cup's foot", Constants.DishWashingItemType.CUP, -0.3f, -0.41f, false)]
    public void A_finger_that_goes_down_on_the_dish_and_rubs_over_the_dirt_cleans_it(string start, Constants.DishWashingItemType type, float across, float up, bool cleans)
    {
        using var run = Start();
        var dish = World.Find<DishWashingItem>()!;
        var play = World.FindNode("Play")!.Position;
        Finger(run, PointerPhase.Began, play);
        Finger(run, PointerPhase.Ended, play);
        run.StepSeconds(ZanthorelButton.ClickAnimationSeconds + 1.5);
        Assert.True(dish.dirt!.isPlayingGame && dish.dirt.isDragActive);
        // Init is called again until the dish comes up as the wanted type, so the loop ends only
        // for a type that Init can give.
        while (dish.itemType != type)
        {
            dish.Init();
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        dish.Node.GetComponent<UiRect>()!.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite each other: their mean is the middle and their difference
        // the size.
        var (middle, size) = ((corners[0] + corners[2]) / 2, corners[2] - corners[0]);
        var from = middle + new Vector3(across * size.X, up * size.Y, 0);
        Finger(run, PointerPhase.Began, from);
        for (var frame = 1; frame <= 60; frame++)
        {
            // The finger reaches the middle at frame 10 and swings up to 0.15 of the width to
            // either side for the rest, so the rub crosses the dirt even when it began at the rim.
            var swing = MathF.Sin(frame * 0.3f) * 0.15f;
            Finger(run, PointerPhase.Moved, Vector3.Lerp(from, middle, MathF.Min(1, frame / 10f)) + new Vector3(swing * size.X, 0, 0));
        }

        Finger(run, PointerPhase.Ended, middle);

        var alpha = dish.dirt!.image!.Color.A;
        // A miss must leave the alpha at exactly 1; a hit has to take away more than a tenth.
        Assert.True(cleans ? alpha < 0.9f : alpha == 1, $"a rub from {start} left the dirt at {alpha}");
        Assert.False(World.Find<Scrub>()!.DoShowScrub);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 5, false)]
    [InlineData(5, 5, false)]
    [InlineData(6, 5, true)]
    public void The_end_keeps_only_a_better_game_and_stops_the_rubbing(int score, int best, bool stored)
    {
        using var run = Start(() =>
        {
            // A best of 0 is not stored, so that row begins without the key and can show that a
            // game of 0 points does not create it.
            if (best > 0)
            {
                Store.SetInt(Score.PREFS_BEST_SCORE, best);
            }
        });
        var (controller, timer, dish) = Parts();
        Play(run, controller, timer);
        Score.score = score;
        // A hundredth of a second is left, so the clock itself ends the game within the next steps
        // and the normal ending runs.
        timer.timeRemaining = 0.01f;
        run.StepSeconds(0.2);

        Assert.False(dish.dirt!.isPlayingGame);
        Assert.Equal(stored ? score : best, Store.GetInt(Score.PREFS_BEST_SCORE, 0));
        Assert.Equal(best > 0 || stored, Store.HasKey(Score.PREFS_BEST_SCORE));
        Assert.Equal(0, timer.timeRemaining);
        run.StepSeconds(3);
        Assert.True(World.FindNode("Game Over Screen")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_stored_silence_starts_the_game_muted_and_leaving_turns_the_frame_back()
    {
        // The switch is stored before the scene loads, since the mute is expected right from the
        // start.
        using var run = Start(() => Store.SetInt(Minigame.DishWash.SoundController.PREFS_IS_SOUND_ON, 0));
        Assert.True(Minigame.DishWash.SoundController.SharedController()!.audioSource!.Mute);
        Assert.Equal(Zanthorel.Engine.Drawing.Orientation.Portrait, Zanthorel.Engine.Drawing.Screen.Orientation);

        Minigame.DishWash.SoundController.toggleSound(true);
        Assert.False(Minigame.DishWash.SoundController.SharedController()!.audioSource!.Mute);
        Assert.Equal(1, Store.GetInt(Minigame.DishWash.SoundController.PREFS_IS_SOUND_ON, 0));

        // Going to another scene must turn the screen from portrait back to landscape.
        run.Load("CTEPanel");
        run.Step(3);
        Assert.Equal(Zanthorel.Engine.Drawing.Orientation.Landscape, Zanthorel.Engine.Drawing.Screen.Orientation);
    }

    private static HeadlessRun Start(Action? prepare = null)
    {
        var run = new HeadlessRun(new RunOptions { Seed = 3 });
        // The engine is made current before the store is filled, and the scene is loaded after
        // that, so it finds the prepared values when it starts.
        run.Engine.MakeCurrent();
        prepare?.Invoke();
        run.Load(DishWashScene.Name);
        run.Step(3);
        return run;
    }

    private static (DishWashingController, Minigame.DishWash.Timer, DishWashingItem) Parts() =>
        (World.Find<DishWashingController>()!, World.Find<Minigame.DishWash.Timer>()!, World.Find<DishWashingItem>()!);

    private static void Play(HeadlessRun run, DishWashingController controller, Minigame.DishWash.Timer timer)
    {
        controller.OnClickPlay();
        // The controller's click does not stand alone here: the timer is started by hand, and the
        // pause lets the first dish come up.
        timer.startTimer();
        run.StepSeconds(1.5);
    }

    private static void Finger(HeadlessRun run, PointerPhase phase, Vector3 world)
    {
        // The point goes from world to screen and then to the surface on which the platform
        // reports pointers. The step gives each event a frame of its own.
        var screen = Camera.Main!.WorldToScreen(world);
        run.Platform.PushPointer(InputSystem.PrimaryPointerId, phase, run.Engine.Drawing.Frame.ScreenToSurface(new Vector2(screen.X, screen.Y)));
        run.Step();
    }

    /// <summary>A moving finger: a drag event every frame for <paramref name="seconds"/>.</summary>
    private static void Rub(HeadlessRun run, DishWashingItem dish, double seconds, bool untilClean = false)
    {
        dish.dirt!.BeginDrag();
        var until = run.Seconds + seconds;
        while (run.Seconds < until && !(untilClean && !dish.dirt.isDragActive))
        {
            run.Step();
            dish.dirt.OnDrag();
        }

        dish.dirt.EndDrag();
    }
}
