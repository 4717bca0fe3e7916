/*
 * Plays the drawing video through its tap stops and its drawing stop to the moment the film runs
 * on, in a headless run. DrawingVideoScene supplies the stage and the manager's settings, and the
 * test puts a film from TestFilm into the player once the scene is up. From there it alternates
 * between Until, which steps frames until the manager reaches a state, and Press, which sends one
 * pointer event and steps one frame. The stages build on each other: the drawing stop is reached
 * because the taps resumed the film, and the confirm button appears after a stroke has been drawn.
 */
using System.Diagnostics;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Video;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Exercises.Video;

/// <summary>The drawing and tap stops of the know-yourself video, on a short film, by raw pointer events.</summary>
public sealed class KnowYourselfVideoTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zanthorel-drawing-video").FullName;

    /// <summary>
    /// The run is a using variable inside the test, so the player is disposed before the folder
    /// with its film is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_drawing_keeps_a_point_a_moved_frame_and_the_taps_resume_the_film_from_anywhere()
    {
        var film = TestFilm.Make(Path.Combine(folder, "6_3.mp4"), seconds: 4);
        using var run = HeadlessRun.Boot(DrawingVideoScene.Name, new RunOptions { ExtraSceneAssemblies = [typeof(DrawingVideoScene).Assembly] });
        run.Step(2);
        var video = World.Find<KnowYourselfInteractiveVideoManager>()!;
        var player = video.videoPlayer;
        player.Source = film;
        player.Play();

        // Both tap stops fall at 0.5 s, both with the hand; one press in a corner, on nothing, plays on.
        Until(run, () => video.WaitsForTap);
        Assert.False(player.IsPlaying);
        Assert.True(video.hintHand.Node.ActiveSelf);
        Press(run, PointerPhase.Began, new Vector2(30, 700));
        Press(run, PointerPhase.Ended, new Vector2(30, 700));
        Assert.False(video.WaitsForTap);
        Assert.True(player.IsPlaying);
        Assert.False(video.hintHand.Node.ActiveSelf);

        Until(run, () => video.allowDrawing);
        Assert.False(player.IsPlaying);
        Press(run, PointerPhase.Began, new Vector2(500, 300));
        // Kept in a local because the manager drops its own reference when the stroke ends, while
        // the test later checks that this stroke is destroyed.
        var stroke = video.currentLineRenderer!;
        Assert.Equal(2, stroke.PointCount);
        for (var i = 0; i < 5; i++)
        {
            Press(run, PointerPhase.Stationary, new Vector2(500, 300));
        }

        // Counted after the stationary events, so the next check measures what the moves add,
        // whatever holding still did.
        var still = stroke.PointCount;
        for (var i = 1; i <= 4; i++)
        {
            Press(run, PointerPhase.Moved, new Vector2(500 + (i * 20), 300));
        }

        // Four moves of 20 pixels, from x = 520 to 580, must add exactly one point each.
        Assert.Equal(still + 4, stroke.PointCount);
        Press(run, PointerPhase.Ended, new Vector2(580, 300));
        Assert.Null(video.currentLineRenderer);

        Until(run, () => video.confirmButton.Node.ActiveSelf);
        video.confirmButton.InvokeOnClick(true);
        Assert.False(video.confirmButton.Interactable);
        // Long enough for the confirmed drawing to be cleared and the paper to slide back before
        // the state is checked.
        run.StepSeconds(0.8);
        Assert.Empty(video.lineRendererList);
        Assert.False(stroke.IsAlive());
        Assert.Equal(KnowYourselfInteractiveVideoManager.PaperOut, video.paper.AnchoredPosition);
        Assert.True(player.IsPlaying);
    }

    private static void Press(HeadlessRun run, PointerPhase phase, Vector2 screen)
    {
        // The manager works on surface coordinates, so the screen point is converted first. The
        // step after it lets each event be handled in a frame of its own, before the next one is
        // queued.
        run.Platform.PushPointer(0, phase, run.Engine.Drawing.Frame.ScreenToSurface(screen));
        run.Step();
    }

    private static void Until(HeadlessRun run, Func<bool> done)
    {
        // The limit is measured in real time and the loop sleeps between steps, because the film
        // needs real time to move on. A stop that is never reached fails after 20 s instead of
        // hanging.
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 20, "still waiting after 20 s");
            Thread.Sleep(1);
            run.Step();
        }
    }
}

/// <summary>The drawing video's pieces, with two tap stops at 0.5 s and the drawing stop at 1.5 s.</summary>
[Scene(Name)]
internal sealed class DrawingVideoScene : SceneBlueprint
{
    public const string Name = "drawing video test";

    public override void Build(Scene scene)
    {
        var stage = new VideoStage("6_3");
        var paperNode = new Node("Paper", stage.Panels);
        // The paper starts at PaperOut, the same place the test expects it to return to after the
        // confirm.
        var paper = paperNode.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(1000, 600), AnchoredPosition = KnowYourselfInteractiveVideoManager.PaperOut });
        var confirm = VideoStage.Button(paperNode, "confirm", 120, new Vector2(1, 0), new Vector2(-40, 50));
        // The button starts hidden, as do the pencil and the hand below, so a later active state
        // can only come from the running exercise.
        confirm.Node.SetActive(false);
        var pencil = new Node("Pencil");
        pencil.SetActive(false);
        var hand = new Node("Hand");
        hand.SetActive(false);
        new Node("Drawing").Add(new KnowYourselfInteractiveVideoManager
        {
            videoPlayer = stage.Player,
            brushTemplate = new Template("Stroke", node => node.Add(new LineRenderer())),
            paper = paper,
            pencil = pencil.Add(new SpriteRenderer { Sprite = VideoStage.Art("pencil") }),
            hintHand = hand.Add(new SpriteRenderer { Sprite = VideoStage.Art("spinner") }),
            confirmButton = confirm,
            delayToFadeInConfirmButton = 0.2f,
            openDrawingPanelSeconds = 1.5f,
            itemNeedToClickSeconds = [0.5f, 0.5f],
        });
    }
}
