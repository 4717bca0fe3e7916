/*
 * Guards against per-frame garbage by drawing a scene with skeleton puppets, a state machine and a
 * ping-pong clip many times and measuring the bytes allocated on the way. The scene is built and
 * warmed up first, so only steady playing and drawing is counted.
 */
using System.Numerics;
using Xunit.Abstractions;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Tests.Drawing;

namespace Zanthorel.Engine.Tests.Animation;

public sealed class AnimationAllocationTests(ITestOutputHelper output)
{
    private const int Frames = 300;

    [Fact]
    public void PlayingFiguresClipsAndMachinesAllocateAlmostNothingAFrame()
    {
        using var stage = new DrawingStage(320, 180);
        stage.Engine.Drawing.Sprites.Add("test/red", TestPictures.Square("#FF0000", name: "alloc-red"));
        stage.Engine.Drawing.Sprites.Add("test/blue", TestPictures.Square("#0000FF", name: "alloc-blue"));
        for (var i = 0; i < 4; i++)
        {
            var figure = new Node($"figure {i}") { Position = new Vector3(i - 2, 0, 0) };
            var puppet = figure.Add(new Puppet { Data = SkeletonFixture.Data(), StartAnimation = "grow" });
            puppet.State.SetAnimation(1, "raise", loop: true);
        }

        // Nothing sets "Go", so the machine is measured while it stays in "Bob" and plays its
        // clip.
        var machine = new AnimatorController().AddParameter("Go", ParameterKind.Bool);
        machine.AddState("Bob", new AnimationClip("bob") { WrapMode = WrapMode.Loop }.Animate(ClipProperty.PositionY, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0))));
        machine.AddState("Rest", null);
        machine.AddTransition("Bob", "Rest").When("Go");
        new Node("bobber").Add(new Animator { Controller = machine });
        new Node("slider").Add(new ClipPlayer { DefaultClip = new AnimationClip("slide") { WrapMode = WrapMode.PingPong }.Animate(ClipProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 3)) });

        // Two frames are drawn before counting starts, so that what is allocated once, on first
        // use, does not weigh on the average.
        stage.Draw();
        stage.Draw();
        // The counter covers this thread alone; allocations on other threads do not show up in the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            stage.Draw();
        }

        // Whole-number division: the test passes while all 300 frames together stay below 300 *
        // 2048 = 614,400 bytes.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        output.WriteLine($"4 puppets on two tracks, a state machine and a clip, drawn: {perFrame} B a frame");
        Assert.True(perFrame < 2048, $"{perFrame} bytes a frame");
    }
}
