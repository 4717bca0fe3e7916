/*
 * Checks the two components that turn physics contacts into C# events, one for solid collisions
 * and one for triggers. Each test writes the events into a list as they arrive, steps the engine,
 * and moves a node by hand to end a contact, so both the order and the number of events can be
 * checked.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Foundation;

public sealed class ContactEventTests
{
    [Fact]
    public void ABallFallingOntoAStillBoxRaisesCollisionEnterStayAndExitWithTheContact()
    {
        using var run = new GameRun();
        var ground = new Node("Ground");
        ground.Add<BoxCollider>(b => b.Size = new Vector2(10, 1));
        var heard = new List<string>();
        var handler = ground.Add<Collistion2DEventHandler>();
        // The handler sits on the ground, so Own is the ground's side of the contact and Other is
        // the ball.
        handler.onCollisionEnter2D += c => heard.Add($"enter {c.Other.Name} {c.Own.Name}");
        handler.onCollisionStay2D += c => heard.Add($"stay {c.Other.Name}");
        handler.onCollisionExit2D += c => heard.Add($"exit {c.Other.Name}");
        var ball = new Node("Ball") { Position = new Vector3(0, 2, 0) };
        ball.Add<CircleCollider>(c => c.Radius = 0.5f);
        ball.Add<Rigidbody>();

        // The box top is at 0.5 and the ball's underside at 1.5, a fall of one unit. Ninety frames
        // give it 1.5 seconds to land and rest.
        run.Step(90);
        Assert.Equal("enter Ball Ground", heard[0]);
        Assert.Single(heard, h => h.StartsWith("enter", StringComparison.Ordinal));
        Assert.Contains("stay Ball", heard);
        Assert.DoesNotContain("exit Ball", heard);

        ball.Position = new Vector3(20, 20, 0);
        run.Step(2);
        Assert.Equal("exit Ball", heard[^1]);
    }

    [Fact]
    public void ATriggerRaisesEnterStayAndExitWithTheOtherColliderEvenWhileSwitchedOff()
    {
        using var run = new GameRun();
        var zone = new Node("Zone");
        zone.Add<BoxCollider>(b =>
        {
            b.Size = new Vector2(2, 2);
            b.IsTrigger = true;
        });
        var handler = zone.Add<Trigger2DEventHandler>();
        // Switched off before anything touches, so each event below is raised by a disabled
        // handler.
        handler.Enabled = false;
        var heard = new List<string>();
        handler.onTriggerEnter2D += c => heard.Add($"enter {c.Name}");
        handler.onTriggerStay2D += c => heard.Add($"stay {c.Name}");
        handler.onTriggerExit2D += c => heard.Add($"exit {c.Name}");
        // The zone reaches x = 1 and the circle starts at 4.75, so nothing overlaps yet.
        var mouth = new Node("Mouth") { Position = new Vector3(5, 0, 0) };
        mouth.Add<CircleCollider>(c => c.Radius = 0.25f);

        run.Step(3);
        Assert.Empty(heard);

        // Neither node has a Rigidbody; setting the position alone has to be enough to start the
        // overlap.
        mouth.Position = Vector3.Zero;
        run.Step(30);
        Assert.Equal("enter Mouth", heard[0]);
        Assert.Contains("stay Mouth", heard);

        mouth.Position = new Vector3(5, 0, 0);
        run.Step(2);
        Assert.Equal("exit Mouth", heard[^1]);
        Assert.Single(heard, h => h == "exit Mouth");
    }
}
