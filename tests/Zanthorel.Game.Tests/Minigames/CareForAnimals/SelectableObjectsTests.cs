/*
 * Checks how a draggable object answers the finger, using a single one-unit tool in front of a
 * camera. Tool builds it and records its down, drag and up callbacks by name, and Drag plays a
 * whole gesture frame by frame. The tests then compare the recorded names, the tool's position and
 * its tween state with what the gesture should have caused.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tweens;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>What the child drags: held and let go, refused when it may not be taken, lifted only in the delayed mode, pulsing when left alone.</summary>
public sealed class SelectableObjectsTests
{
    [Fact]
    public void An_object_that_may_not_be_taken_hears_the_press_but_moves_and_raises_nothing_more()
    {
        using var run = new GameRun();
        var (tool, heard, camera) = Tool(run, t => t.isSelectable = false);

        Drag(run, camera, Vector3.Zero, new Vector3(2, 1, 0));

        // The gesture also held ten moves and a release, yet only the press may be heard.
        Assert.Equal(["down"], heard);
        Assert.Equal(Vector3.Zero, tool.Node.Position);
        Assert.False(tool.isFirstTimeTouchDone);
    }

    [Fact]
    public void A_held_object_keeps_where_it_was_taken_and_is_free_again_once_let_go()
    {
        using var run = new GameRun();
        var (tool, heard, camera) = Tool(run);

        Drag(run, camera, new Vector3(0.2f, 0.1f, 0), new Vector3(2.2f, 1.1f, 0));

        // The press was 0.2 and 0.1 off the centre, and the finger travelled by (2, 1). The object
        // moves by that same amount, so its centre does not jump to the finger.
        Assert.Equal(2, tool.Node.Position.X, 2);
        Assert.Equal(1, tool.Node.Position.Y, 2);
        Assert.False(tool.isMouseClick);
        Assert.True(tool.isFirstTimeTouchDone);
        Assert.Equal("down", heard[0]);
        Assert.Equal("up", heard[^1]);
    }

    [Fact]
    public void In_the_delayed_mode_the_object_only_rises_and_each_drag_goes_on_from_where_the_last_ended()
    {
        using var run = new GameRun();
        var (tool, _, camera) = Tool(run, t =>
        {
            t.isDelayMovement = true;
            t.delayedDragSpeed = 10;
        });

        Drag(run, camera, Vector3.Zero, new Vector3(0, -2, 0));
        // A downward drag leaves the height at zero, but its end point still counts for the next
        // drag.
        Assert.Equal(0, tool.Node.Position.Y, 3);

        // The second drag counts from -2, where the first ended, up to 1; the speed counts twice.
        Drag(run, camera, Vector3.Zero, new Vector3(0, 1, 0));
        // The finger's height goes from -2 to 1, which is 3 units, so the rise is 3 * 10 * 0.002 *
        // 10 = 0.6.
        Assert.Equal(3 * 10 * 0.002f * 10, tool.Node.Position.Y, 2);
        Assert.Equal(0, tool.Node.Position.X, 3);
    }

    [Fact]
    public void A_tool_left_alone_pulses_once_at_a_time_and_a_press_stops_it()
    {
        using var run = new GameRun();
        var (tool, _, camera) = Tool(run);
        tool.PlayIdleAnimationAutomatically(1);
        run.Step(70);
        Assert.True(Tweening.IsTweening(tool.idleAnimationID));
        tool.PlayIdleAnimation();
        // Kill returns how many tweens it ended; 1 shows that the second call did not stack
        // another pulse on the running one.
        Assert.Equal(1, Tweening.Kill(tool.idleAnimationID));

        tool.PlayIdleAnimation();
        // A press without any travel is enough to stop the pulse, and the scale must be back at
        // one rather than left halfway.
        Drag(run, camera, Vector3.Zero, Vector3.Zero);
        Assert.False(Tweening.IsTweening(tool.idleAnimationID));
        Assert.Equal(Vector3.One, tool.Node.LocalScale);
    }

    private static (SelectableObjects Tool, List<string> Heard, Camera Camera) Tool(GameRun run, Action<SelectableObjects>? set = null)
    {
        var camera = run.AddCamera();
        var heard = new List<string>();
        var node = new Node("Tool");
        node.Add(new BoxCollider { Size = new Vector2(1, 1) });
        var tool = node.Add(new SelectableObjects());
        // The settings are applied before the first step, so the tool already has them in its
        // first frame.
        set?.Invoke(tool);
        tool.onMouseDownCalled += () => heard.Add("down");
        tool.onMouseDragCalled += () => heard.Add("drag");
        tool.onMouseUpCalled += () => heard.Add("up");
        run.Step();
        return (tool, heard, camera);
    }

    private static void Drag(GameRun run, Camera camera, Vector3 from, Vector3 to)
    {
        run.Pointer(PointerPhase.Began, camera.WorldToScreen(from));
        run.Step();
        // The tenth move lands exactly on the goal, so the release at the same point adds no
        // travel.
        for (var i = 1; i <= 10; i++)
        {
            run.Pointer(PointerPhase.Moved, camera.WorldToScreen(Vector3.Lerp(from, to, i / 10f)));
            run.Step();
        }

        run.Pointer(PointerPhase.Ended, camera.WorldToScreen(to));
        run.Step();
    }
}
