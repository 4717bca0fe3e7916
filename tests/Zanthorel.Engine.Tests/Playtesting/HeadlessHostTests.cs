/*
 * Runs scenes without a window and checks what the playtesting host promises: repeatable runs,
 * failures that name their seed, players that tap just what can be tapped, and monkeys that find
 * dead ends. The tests boot a run, attach a player or loose a monkey on it, step it to its end and
 * then read the run, its report or the saved pictures. The scenes are small ones from this test
 * assembly, which has to be passed as an extra scene assembly, besides the floor scene that
 * discovery finds unaided. World, Camera and Dice are read while a run is still open, on the
 * thread that plays it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Zanthorel.Engine.Bench;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;
using Zanthorel.Playtesting.Scenes;

namespace Zanthorel.Engine.Tests.Playtesting;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// Shared by the tests and never changed: a test that needs a seed or a window size takes a
    /// copy through "with".
    /// </summary>
    private static readonly RunOptions TestScenes = new() { ExtraSceneAssemblies = [typeof(HeadlessHostTests).Assembly] };

    [Fact]
    public async Task TheSameSeedAndInputsGiveTheSameRun()
    {
        // Runs side by side on their own threads also show that runs share nothing.
        var runs = new[] { 7, 7, 8 }.Select(seed => Task.Factory.StartNew(() => PlayDrift(seed), TaskCreationOptions.LongRunning));
        // The query above is lazy, so it is WhenAll that starts the three plays, by enumerating it
        // once. The results come back in the order of the seeds 7, 7, 8, whichever play ends
        // first.
        var outcomes = await Task.WhenAll(runs);
        var (first, second, otherSeed) = (outcomes[0], outcomes[1], outcomes[2]);

        // Record equality compares the state hash, the pixel hash and the piece count together.
        Assert.Equal(first, second);
        Assert.NotEqual(first.State, otherSeed.State);
        Assert.NotEqual(first.Pixels, otherSeed.Pixels);
        // The scene spawns 8 pieces and each press adds one, so 12 are expected; a lost or doubled
        // press shows here.
        Assert.Equal(8 + DriftPlayer.Taps, first.Pieces);
    }

    [Theory]
    [InlineData(ThrowingScene.Name, "the fault threw")]
    [InlineData(LoggingScene.Name, "the fault logged")]
    public void AnErrorOfGameCodeFailsTheRunWithItsSeed(string scene, string message)
    {
        using var run = HeadlessRun.Boot(scene, TestScenes with { Seed = 5 });
        // The fault acts in its third OnFrame, so the five steps asked for are cut short, whether
        // it throws or just logs an error.
        var failure = Assert.Throws<RunFailedException>(() => run.Step(5));

        Assert.Contains(message, failure.Message, StringComparison.Ordinal);
        Assert.EndsWith("(seed 5)", failure.Message, StringComparison.Ordinal);
        Assert.Equal(3, run.FrameCount - 1);
    }

    [Fact]
    public void ErrorsLoggedOnOtherThreadsBelongToOtherRuns()
    {
        using var run = HeadlessRun.Boot(DriftScene.Name, TestScenes);
        var elsewhere = new Thread(() => Log.Error("another run's trouble"));
        elsewhere.Start();
        // Joining first makes sure the error is already logged when the run steps; were it counted
        // as this run's own, the three steps would fail as they do for the logging scene.
        elsewhere.Join();
        run.Step(3);

        Assert.Equal(0, run.Log.ErrorCount);
    }

    [Theory]
    [InlineData(50f, true, "off screen")]
    [InlineData(0f, false, "switched off")]
    public void APlayerCannotTapWhatIsNotThere(float x, bool shown, string reason)
    {
        using var run = HeadlessRun.Boot(DriftScene.Name, TestScenes);
        var target = new Node("Target") { LocalPosition = new Vector3(x, 0, 0) };
        target.SetActive(shown);
        var player = new TapOnePlayer(target);
        player.Attach(run, new PlaySettings());

        // Making and attaching the player raises nothing; the refusal comes when the tap is
        // played. At x = 50 the node is active but out of view, at x = 0 it is in view but
        // inactive.
        var failure = Assert.Throws<RunFailedException>(() => player.PlayToEnd(5));
        Assert.Contains(reason, failure.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    public void APlayerTapsAButtonHungFromItsTopEdgeInItsMiddle(int width, int height)
    {
        // A portrait page on a landscape window: its screen units are not whole pixels, and a button whose
        // pivot is its top edge, tapped there, is hit or missed by a hair of rounding.
        using var run = HeadlessRun.Boot(DriftScene.Name, TestScenes with { PixelWidth = width, PixelHeight = height });
        Screen.Orientation = Orientation.Portrait;
        // Lets the turn to portrait take hold before the canvas is built.
        run.Step(2);
        var canvas = new Node("Canvas");
        canvas.Add<UiCanvas>(c => c.Camera = Camera.Main);
        var clicks = 0;
        var buttons = Enumerable.Range(0, 24).Select(i =>
        {
            var node = new Node($"Button {i}", canvas);
            // Buttons are 44 high and 47.37 apart, so they never overlap, and the uneven spacing
            // gives each top edge another fraction of a pixel. The tops run from 560 down to 560 -
            // 23 * 47.37 = -529.51.
            node.Add(new UiRect { Pivot = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, 560 - (i * 47.37f)), SizeDelta = new Vector2(400, 44) });
            node.Add(new UiImage { Color = Color.White, Sprite = null });
            node.Add<UiButton>().Clicked += () => clicks++;
            return node;
        }).ToList();
        // The ToList above has made the nodes once, so these steps can lay them out before the
        // player looks for them; a lazy query would build new buttons at each enumeration.
        run.Step(2);

        var player = new TapAllPlayer(buttons);
        player.Attach(run, new PlaySettings());
        player.PlayToEnd(10);

        Assert.Equal(buttons.Count, clicks);
    }

    [Fact]
    public void AMonkeyFindsADeadEndAndNamesTheSeed()
    {
        var targets = Targets.Discover([typeof(HeadlessHostTests).Assembly]);
        var fragile = targets.Find(FragileScene.Name)!;

        // The monkey's failure comes back in the report instead of being thrown, with the message
        // of the scene's exception in Problem and the seed in Summary.
        var report = Playthrough.Play(new PlayRequest { Target = fragile, Seed = 3, MonkeyMinutes = 1, ExtraSceneAssemblies = [typeof(HeadlessHostTests).Assembly] });

        Assert.False(report.Passed);
        Assert.Contains("the glass broke on Escape", report.Problem, StringComparison.Ordinal);
        Assert.Contains("(seed 3)", report.Summary, StringComparison.Ordinal);
    }

    [Fact]
    public void AMonkeyKeepsItsFingerOnTheFrameWhenTheFrameTurnsUnderIt()
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 5, ExtraSceneAssemblies = [typeof(HeadlessHostTests).Assembly] });
        run.Load(TurningScene.Name);

        // Each press that reaches the scene swaps landscape and portrait, so the frame's shape
        // changes while the finger is still down. A monkey that kept to the old shape could point
        // outside the new one.
        Monkey.Loose(run, minutes: 0.2);

        Assert.Empty(run.Engine.CaughtErrors);
    }

    [Fact]
    public void APlayWithShotsSavesItsMomentsAndOneSheet()
    {
        var folder = Directory.CreateTempSubdirectory("zanthorel-shots-").FullName;
        try
        {
            var floor = Targets.Discover().Find(FloorScene.Name)!;
            var report = Playthrough.Play(new PlayRequest { Target = floor, Seed = 2, ShotsFolder = folder, MonkeyMinutes = 0.2 });

            Assert.True(report.Passed, report.Summary);
            var pictures = Directory.GetFiles(folder, "*.png").Select(static f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToArray();
            // The folder lists its files in no promised order, hence the ordinal sort; the sheet's
            // name has to sort after the numbered moments.
            Assert.Equal(["01-start.png", "02-tapped.png", "03-end.png", MomentShots.SheetName], pictures);
            using var sheet = SkiaSharp.SKBitmap.Decode(Path.Combine(folder, MomentShots.SheetName));
            Assert.True(sheet.Width > sheet.Height);

            // Waiting out what the monkey began puts nothing over the scene: the first moment shows it.
            using var start = SkiaSharp.SKBitmap.Decode(Path.Combine(folder, "01-start.png"));
            // One pixel that is not black is enough. Alpha is left out, as an opaque black picture
            // would otherwise pass.
            Assert.Contains(start.Pixels, static p => p.Red + p.Green + p.Blue > 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TargetsComeFromScenesAndPlayers()
    {
        var targets = Targets.Discover([typeof(HeadlessHostTests).Assembly]);

        Assert.Equal((TargetKind.Scene, true), (targets.Find(FloorScene.Name)!.Kind, targets.Find(FloorScene.Name)!.HasPlayer));
        Assert.Equal(TargetKind.Game, targets.Find(GameIdScene.Name)!.Kind);
        Assert.Equal((TargetKind.Journey, DriftScene.Name), (targets.Find(DriftJourney.Name)!.Kind, targets.Find(DriftJourney.Name)!.StartScene));
        // A player whose scene does not exist is listed as a problem, and discovery still returns
        // the other targets.
        Assert.Contains(targets.Problems, p => p.Contains(nameof(StrayPlayer), StringComparison.Ordinal));
        // "All" means the entries that have a player, in the order of Entries; an unknown name
        // throws instead of resolving to nothing.
        Assert.Equal(targets.Entries.Where(t => t.HasPlayer), targets.Resolve([Targets.All]));
        Assert.Throws<ArgumentException>(() => targets.Resolve(["no such target"]));
    }

    /// <summary>
    /// Plays one run to its end and boils it down to values that can be compared after the run is
    /// disposed. Everything is read inside the method, while the run is open.
    /// </summary>
    private static DriftOutcome PlayDrift(int seed)
    {
        using var run = HeadlessRun.Boot(DriftScene.Name, TestScenes with { Seed = seed });
        var player = new DriftPlayer();
        player.Attach(run, new PlaySettings());
        player.PlayToEnd(10);
        var state = new StringBuilder();
        var pieces = World.FindAll<Drifter>();
        foreach (var piece in pieces)
        {
            // The R format writes a float so that it reads back exactly, so the smallest drift
            // between two runs changes the hash. The invariant culture keeps the text the same on
            // any machine.
            state.Append(CultureInfo.InvariantCulture, $"{piece.Position.X:R},{piece.Position.Y:R},{piece.Velocity.X:R};");
        }

        // The frame count and a value from Dice join the text, so runs that differ in length or in
        // their random draws can be told apart even when their pieces agree.
        state.Append(CultureInfo.InvariantCulture, $"{run.FrameCount}:{Dice.Value:R}");
        return new DriftOutcome(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(state.ToString()))), run.PixelHash(), pieces.Count);
    }

    private sealed record DriftOutcome(string State, string Pixels, int Pieces);

    private sealed class DriftPlayer : Player
    {
        /// <summary>
        /// Counts presses, not calls of Tap: one from Tap, two from DoubleTap and one from Drag
        /// make 4. Change it together with Play, since the expected number of pieces is worked out
        /// from it.
        /// </summary>
        public const int Taps = 4;

        public override IEnumerator Play()
        {
            yield return Tap(new Vector2(300, 200));
            yield return Wait(0.25);
            yield return DoubleTap(new Vector2(900, 500));
            yield return Drag(new Vector2(100, 100), new Vector2(1100, 600), 0.4);
            yield return Back();
            yield return Wait(0.5);
        }
    }

    private sealed class TapAllPlayer(List<Node> targets) : Player
    {
        public override IEnumerator Play()
        {
            foreach (var target in targets)
            {
                yield return TapWorld(target);
                // Leaves a frame between one button's tap and the next.
                yield return null;
            }
        }
    }

    private sealed class TapOnePlayer(Node target) : Player
    {
        public override IEnumerator Play()
        {
            yield return TapWorld(target);
        }
    }
}
