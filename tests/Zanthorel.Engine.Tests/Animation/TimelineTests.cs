/*
 * Checks a Director playing a Timeline of clip, activation and call tracks. Each test builds the
 * timeline first and hands it to the director as it is added, with no call to Play for the first
 * run. AnimationRun then moves time on, and the tests read node state and the calls recorded by
 * closures.
 */
using System.Numerics;
using Zanthorel.Engine.Animation;

namespace Zanthorel.Engine.Tests.Animation;

public sealed class TimelineTests
{
    [Fact]
    public void TracksPlayTogetherAndStoppingIsReportedOnce()
    {
        using var run = new AnimationRun();
        var rocket = new Node("rocket");
        var clouds = new Node("clouds");
        var calls = new List<string>();
        var timeline = new Timeline();
        timeline.AddClips(rocket).Add(0.5f, new AnimationClip("fly").Animate(ClipProperty.PositionY, AnimationCurve.Linear(0, 0, 0.5f, 4)));
        timeline.AddActivation(clouds).Add(0, 0.5f);
        timeline.AddCalls().Add(0, () => calls.Add("start")).Add(0.75f, () => calls.Add("half-way"));
        var director = new Node("director").Add<Director>(d => d.Timeline = timeline);
        var stops = 0;
        director.Stopped += _ => stops++;

        run.Frame(0);
        Assert.Equal(DirectorState.Playing, director.State);
        Assert.Equal(1, director.Duration);
        Assert.True(clouds.ActiveSelf);
        // The clip starts at 0.5 s, so it is 0.25 s in and halfway up to 4; the clouds' span has
        // ended, and a call due exactly now counts as passed.
        run.Play(0.75);
        Assert.False(clouds.ActiveSelf);
        Assert.Equal(2, rocket.LocalPosition.Y, 3);
        Assert.Equal(["start", "half-way"], calls);
        // Reaches 1.25 s, past the 1 s duration: the director stops and the rocket keeps its last
        // height.
        run.Play(0.5);
        Assert.Equal(DirectorState.Stopped, director.State);
        Assert.Equal(4, rocket.LocalPosition.Y, 3);
        run.Play(0.25);
        Assert.Equal(1, stops);

        // Starts over from 0, so the first call is made again; of the two stops that follow, just
        // the first is reported.
        director.Play();
        run.Frame(0.05);
        director.Stop();
        director.Stop();
        Assert.Equal(2, stops);
        Assert.Equal(["start", "half-way", "start"], calls);
    }

    [Fact]
    public void ALoopingTimelinePassesItsCallsEveryLoopAndSeeksQuietly()
    {
        using var run = new AnimationRun();
        var count = 0;
        var timeline = new Timeline { Duration = 0.25f };
        timeline.AddCalls().Add(0.125f, () => count++);
        var box = new Node("box");
        timeline.AddClips(box).Add(0, new AnimationClip("x").Animate(ClipProperty.PositionX, AnimationCurve.Linear(0, 0, 0.25f, 2)));
        var director = new Node("director").Add<Director>(d => (d.Timeline, d.Wrap) = (timeline, DirectorWrap.Loop));
        // Four loops of 0.25 s, each passing the call at 0.125 s once.
        run.Play(1);
        Assert.Equal(4, count);
        Assert.Equal(DirectorState.Playing, director.State);

        director.Pause();
        // Jumps over the call without making it. The paused frame still poses the box, at 0.1875 /
        // 0.25 * 2 = 1.5.
        director.Time = 0.1875f;
        run.Frame(0.0625);
        Assert.Equal(4, count);
        Assert.Equal(new Vector3(1.5f, 0, 0), box.LocalPosition);
    }
}
