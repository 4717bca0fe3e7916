/*
 * Starts the game headless, gives it a known saved state and loads the main menu, then drives it
 * with pointer and Escape input. The constructor's order matters: the run is made current before
 * the store is written, and the stored flags and the caller's preparation are in place before the
 * scene loads. Tap and Back step the run themselves, so a test can check the result straight after
 * them.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The main menu loaded headless with its packed content, strict about errors, touched by pointer.</summary>
internal sealed class MenuStage : IDisposable
{
    public MenuStage(int seed = 5, bool tutorialPlayed = true, Action? prepare = null, string? dataFolder = null, int width = HeadlessPlatform.DefaultWidth, int height = HeadlessPlatform.DefaultHeight)
    {
        Run = new HeadlessRun(new RunOptions { Seed = seed, DataFolder = dataFolder, PixelWidth = width, PixelHeight = height, ExtraSceneAssemblies = [typeof(MenuStage).Assembly] });
        Run.Engine.MakeCurrent();
        Zanthorel.Playtesting.Journeys.EarlierRuns.ChildChosen();
        if (tutorialPlayed)
        {
            for (var step = 0; step < TutorialPriority.Total; step++)
            {
                Store.SetInt(TutorialManager.FlagKey(step), TutorialManager.TUTORIAL_PLAYED);
            }
        }

        // Runs after the default flags, so values a test writes here win over them, and before the
        // load, so the menu starts with them.
        prepare?.Invoke();
        Run.Load(MainMenuScene.Name);
        Run.Step(2);
    }

    public HeadlessRun Run { get; }

    /// <summary>
    /// Hidden panels are found too; a missing component comes back as null and fails at its first
    /// use.
    /// </summary>
    public T Find<T>()
        where T : class => World.Find<T>(includeInactive: true)!;

    /// <summary>A press and a release on a node where it shows, then the time an app button's punch takes before its click.</summary>
    public void Tap(Node node, double holdSeconds = 0)
    {
        Run.Step();
        var screen = Camera.Main!.WorldToScreen(node.Position);
        var surface = Run.Engine.Drawing.Frame.ScreenToSurface(new System.Numerics.Vector2(screen.X, screen.Y));
        Run.Platform.PushPointer(InputSystem.PrimaryPointerId, PointerPhase.Began, surface);
        Run.Step();
        Run.StepSeconds(holdSeconds);
        Run.Platform.PushPointer(InputSystem.PrimaryPointerId, PointerPhase.Ended, surface);
        Run.Step();
        Run.StepSeconds(ZanthorelButton.ClickAnimationSeconds + 0.05);
    }

    public void Back()
    {
        // Press and release fall in separate steps, and the release leaves the key free for
        // another Back.
        Run.Platform.PushKey(Key.Escape, isDown: true);
        Run.Step();
        Run.Platform.PushKey(Key.Escape, isDown: false);
        Run.Step();
    }

    public void Dispose() => Run.Dispose();
}
