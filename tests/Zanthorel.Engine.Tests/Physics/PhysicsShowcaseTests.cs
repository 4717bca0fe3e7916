/*
 * Plays the physics showcase scene from boot to finish on a platform without a window, with time
 * moved by hand. Run feeds the engine fixed steps of a sixtieth of a second, and Tap queues
 * pointer events that take effect in the frames of the next Run. The checks go in order over one
 * continuing simulation: ropes at rest, then the lamp, then the balloon and the ball, so each
 * stage starts from the state the last one left.
 */
using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tests.Input;
using Zanthorel.Playtesting.Showcase;

namespace Zanthorel.Engine.Tests.Physics;

public sealed class PhysicsShowcaseTests
{
    [Fact]
    public void TheShowcasePlaysHeadlessAndAnswersTaps()
    {
        using var platform = new TestPlatform();
        var engine = new Engine(platform, new EngineOptions { Seed = 3, StrictErrors = true, SceneAssemblies = [typeof(PhysicsShowcaseScene).Assembly] });
        engine.Boot(PhysicsShowcaseScene.Name);
        void Run(float seconds)
        {
            // Run(2) makes 120 frames and draws 6 of them (0, 20, up to 100); Run(0.3f) makes 18
            // and draws the first.
            for (var i = 0; i < seconds * 60; i++)
            {
                platform.Advance(1.0 / 60);
                engine.RunFrame(draw: i % 20 == 0);
            }
        }

        void Tap(Node node)
        {
            // The node's place is read at the moment of the tap, so a moving node is hit where it
            // stands now, and the next Run must follow before it drifts on.
            var surface = engine.Drawing.Frame.ScreenToSurface(Camera.Main!.WorldToScreen(node.Position));
            platform.Push(new PointerEvent(InputSystem.PrimaryPointerId, PointerPhase.Began, surface));
            platform.Push(new PointerEvent(InputSystem.PrimaryPointerId, PointerPhase.Ended, surface));
        }

        Run(2);
        var ropes = World.FindAll<Rope>();
        Assert.Equal(3, ropes.Count);
        foreach (var rope in ropes)
        {
            var balloon = rope.EndBody!.Node.Position;
            Assert.True(balloon.Y - rope.Points[0].Y > rope.Length * 0.8f, "a balloon does not float above its peg");
            Assert.True(Vector2.Distance(rope.Points[0], new Vector2(balloon.X, balloon.Y)) < rope.Length + 0.8f, "a rope stretched");
        }

        var lamp = World.Find<SwingingLamp>()!;
        var hinge = lamp.GetComponent<HingeJoint>()!;
        Assert.InRange(hinge.Angle, -1f, 1f);
        Tap(lamp.Node);
        Run(0.3f);
        Assert.Equal(1, lamp.Taps);
        Assert.False(lamp.Bulb.Enabled);
        Assert.True(MathF.Abs(hinge.Angle) > 5f, "the lamp does not swing");

        var balloonToy = World.Find<SwayingBalloon>()!;
        Tap(balloonToy.Node);
        Run(4);
        Assert.Equal(1, balloonToy.Pushes);
        Assert.True(World.Find<GlowingBasket>()!.Catches >= 1, "the ball never dropped into the basket");
        Assert.Empty(engine.CaughtErrors);
    }
}
