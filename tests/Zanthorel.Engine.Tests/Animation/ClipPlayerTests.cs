/*
 * Checks ClipPlayer: where each wrap mode puts the playhead, playing and stopping by name, events,
 * clips read from JSON, and cross-fades. Tests add a player to a node, run a frame of zero length
 * to show the clip's first moment, then step time through AnimationRun and read the node's
 * position, colour or picture. Events are observed through an EventLog on the same node, whose
 * methods are called by name.
 */
using System.Numerics;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tests.Drawing;

namespace Zanthorel.Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// X runs from 0 to 2 in one second, so it is always twice the playhead. The clip's length of 1
    /// comes from its last key.
    /// </summary>
    private static AnimationClip Slide(WrapMode wrap) =>
        new AnimationClip("slide") { WrapMode = wrap }.Animate(ClipProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 2));

    /// <summary>
    /// At 1.25 s a loop is at 0.25, giving X 0.5, and a ping-pong is on its way back at 0.75,
    /// giving 1.5. Once and ClampForever both hold the end value 2, but only Once stops counting as
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25, 0.5f, true)]
    [InlineData(WrapMode.PingPong, 1.25, 1.5f, true)]
    [InlineData(WrapMode.Once, 1.25, 2f, false)]
    [InlineData(WrapMode.ClampForever, 1.25, 2f, true)]
    [InlineData(WrapMode.Once, 0.5, 1f, true)]
    public void SamplesTheClipAtItsPlayhead(WrapMode wrap, double seconds, float x, bool playing)
    {
        using var run = new AnimationRun();
        var player = new Node("box").Add<ClipPlayer>(p => p.DefaultClip = Slide(wrap));
        run.Frame(0);
        Assert.Equal(0, player.Node.LocalPosition.X, 4);
        run.Play(seconds);
        Assert.Equal(x, player.Node.LocalPosition.X, 3);
        Assert.Equal(playing, player.IsPlaying("slide"));
    }

    [Fact]
    public void PlaysByNameRestartsAndStopsLeavingThePose()
    {
        using var run = new AnimationRun();
        var node = new Node("box");
        var player = node.Add<ClipPlayer>(p => p.PlayAutomatically = false);
        player.AddClip(Slide(WrapMode.Once));
        player.AddClip(new AnimationClip("lift").Animate(ClipProperty.PositionY, AnimationCurve.Linear(0, 0, 0.5f, 1)));
        // An unknown name is answered with false, even in a run with strict errors.
        Assert.False(player.Play("missing"));
        Assert.Equal(1, player["slide"]!.Length);

        // The first frame after a play shows the clip's first moment.
        Assert.True(player.Play("slide"));
        run.Frame(0);
        run.Play(0.5);
        Assert.True(player.Play("lift"));
        Assert.False(player.IsPlaying("slide"));
        run.Frame(0);
        run.Play(0.25);
        // X keeps the 1 that "slide" reached at 0.5 s, as "lift" moves only Y. Half of the 0.5 s
        // lift gives Y 0.5.
        Assert.Equal(new Vector2(1, 0.5f), new Vector2(node.LocalPosition.X, node.LocalPosition.Y));

        player.Stop();
        // Time goes on for longer than the rest of the clip, but the stopped player neither moves
        // the node nor resets it.
        run.Play(0.5);
        Assert.Equal(0.5f, node.LocalPosition.Y, 4);
        Assert.False(player.IsPlayingAny);
    }

    [Fact]
    public void EventsFireOncePerPassEvenWhenAFrameSkipsThem()
    {
        using var run = new AnimationRun();
        var node = new Node("box");
        var log = node.Add<EventLog>();
        // The length is set by hand because the clip has no curves. The three events also cover a
        // call with no argument, with a text and with a number.
        var clip = new AnimationClip("tick") { WrapMode = WrapMode.Loop, Length = 0.2f }
            .AddEvent(0, "Ping")
            .AddEvent(new ClipEvent(0.05f, "Say") { Text = "a" })
            .AddEvent(new ClipEvent(0.06f, "Count") { Number = 2 });
        node.Add<ClipPlayer>(p => p.DefaultClip = clip);

        // An event at time 0 fires on the first frame, although no time passes in it.
        run.Frame(0);
        Assert.Equal(["ping"], log.Heard);

        // One frame of 0.09 s passes both events at 0.05 and 0.06.
        run.Frame(0.09);
        Assert.Equal(["ping", "say a", "count 2"], log.Heard);

        // Two more frames cross the loop's end: the event at 0 fires again, once.
        run.Frame(0.09);
        // The playhead goes from 0.18 to 0.27, which is 0.07 in the next pass. This one frame
        // therefore passes 0, 0.05 and 0.06, and the events fire in that order.
        run.Frame(0.09);
        Assert.Equal(["ping", "say a", "count 2", "ping", "say a", "count 2"], log.Heard);
    }

    [Fact]
    public void ClipFilesDriveColourPicturesAndSwitches()
    {
        using var run = new AnimationRun();
        run.Engine.Drawing.Sprites.Add("art/red", TestPictures.Square("#FF0000", name: "red"));
        // The key "" addresses the node that holds the player, and "spark" its child of that name.
        var set = ClipJson.Read(
            """
            { "clips": [ { "name": "pop", "curve": "linear",
                "curves": { "": { "color.a": [[0, 1], [0.5, 0]] }, "spark": { "active": [[0, 0], [0.25, 1]] } },
                "sprites": { "": [[0, ""], [0.2, "art/red"]] },
                "events": [[0.5, "Say", "done"]] } ] }
            """,
            "test");
        var node = new Node("balloon");
        var spark = new Node("spark", node);
        var sprite = node.Add<SpriteRenderer>();
        var log = node.Add<EventLog>();
        node.Add<ClipPlayer>(p => p.DefaultClip = set["pop"]);

        run.Frame(0);
        Assert.False(spark.ActiveSelf);
        Assert.Null(sprite.Sprite);
        run.Play(0.3, step: 0.05);
        Assert.True(spark.ActiveSelf);
        Assert.Equal("red", sprite.Sprite?.Name);
        // Alpha falls from 1 to 0 in 0.5 s, so at 0.3 s it is 1 - 0.3 / 0.5 = 0.4.
        Assert.Equal(0.4f, sprite.Color.A, 3);
        // Runs on to 0.6 s, past the end at 0.5 s: the last alpha stays, and the event placed
        // exactly on the end fires once.
        run.Play(0.3, step: 0.05);
        Assert.Equal(0, sprite.Color.A, 4);
        Assert.Equal(["say done"], log.Heard);
        Assert.Equal(0.5f, set["pop"]!.Length);
    }

    [Fact]
    public void CrossFadeBlendsIntoTheNextClip()
    {
        using var run = new AnimationRun();
        var node = new Node("box");
        var player = node.Add<ClipPlayer>(p => p.PlayAutomatically = false);
        player.AddClip(new AnimationClip("left") { WrapMode = WrapMode.Loop }.Animate(ClipProperty.PositionX, new AnimationCurve(new Keyframe(0, -1), new Keyframe(1, -1))));
        player.AddClip(new AnimationClip("right") { WrapMode = WrapMode.Loop }.Animate(ClipProperty.PositionX, new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 1))));
        player.Play("left");
        run.Frame(0.05);
        player.CrossFade("right", 0.5f);
        run.Frame(0.05);
        run.Play(0.2, step: 0.05);
        // After 0.25 s of the 0.5 s fade both clips weigh half: -1 * 0.5 + 1 * 0.5 = 0. A frame
        // moves X by 0.2, so the range leaves no room for being one frame off.
        Assert.InRange(node.LocalPosition.X, -0.05f, 0.05f);
        // Brings the fade to 0.55 s, just past its end, where "left" must be dropped and no longer
        // pull on X.
        run.Play(0.3, step: 0.05);
        Assert.Equal(1, node.LocalPosition.X, 4);
        Assert.False(player.IsPlaying("left"));
    }
}
