/*
 * Checks when triggers and collisions raise Enter, Stay and Exit, and on which nodes. Each test
 * builds a PhysicsRun, places colliders, attaches logs with Listen and steps the engine. All logs
 * of a run share the list Heard, whose lines read "Kind Node Other", so one contact gives a line
 * for each side that is listened to. Some checks compare the whole list and so also fix the order
 * of the events; others count single lines. SwitchOffOnTouch supplies a handler that ends its own
 * contact.
 */
using System.Numerics;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Engine.Tests.Physics;

public sealed class ContactTests
{
    public static TheoryData<string> Movers => new() { "no body", "kinematic", "dynamic" };

    /// <summary>
    /// The thing starts at the origin, clear of the zone that spans 4 to 6 in X, and is moved only
    /// by setting its node's position. Zero gravity keeps the dynamic case where it was put.
    /// </summary>
    [Theory]
    [MemberData(nameof(Movers))]
    public void ATriggerHearsEnterStayAndExitOfAColliderMovedByItsTransform(string mover)
    {
        using var run = new PhysicsRun();
        var zone = run.Ground(new Vector2(5, 0), new Vector2(2, 2), "Zone");
        zone.IsTrigger = true;
        run.Listen(zone.Node);
        var thing = new Node("Thing");
        thing.Add<CircleCollider>(c => c.Radius = 0.25f);
        if (mover != "no body")
        {
            thing.Add<Rigidbody>(b =>
            {
                b.Kind = mover == "kinematic" ? BodyKind.Kinematic : BodyKind.Dynamic;
                b.GravityScale = 0;
            });
        }

        run.Listen(thing);
        run.Steps(3);
        Assert.Empty(run.Heard);

        thing.Position = new Vector3(5, 0.5f, 0);
        run.Steps();
        // The first step of an overlap raises Enter alone, with the zone's line first; Stay begins
        // on the step after, which is why 60 further steps give exactly 60 on each side.
        Assert.Equal(["TriggerEnter Zone Thing", "TriggerEnter Thing Zone"], run.Heard);

        run.Steps(60);
        Assert.Equal(60, run.Count("TriggerStay Zone Thing"));
        Assert.Equal(60, run.Count("TriggerStay Thing Zone"));

        thing.Position = new Vector3(0, 0, 0);
        run.Steps(2);
        Assert.Equal(1, run.Count("TriggerExit Zone Thing"));
        Assert.Equal(1, run.Count("TriggerExit Thing Zone"));
    }

    /// <summary>
    /// Neither collider has a body. Whatever is to be moved starts 20 units away, so the first
    /// steps must hear nothing. Of the two steps after the move, the first raises Enter and the
    /// second Stay.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AStillTriggerMovedByHandHearsWhatItNowCovers(bool moveTrigger, bool moveOther)
    {
        using var run = new PhysicsRun();
        var zone = run.Ground(moveTrigger ? new Vector2(-20, 0) : Vector2.Zero, Vector2.One, "Zone");
        zone.IsTrigger = true;
        var box = run.Ground(moveOther ? new Vector2(20, 0) : Vector2.Zero, new Vector2(0.5f, 0.5f), "Box");
        run.Listen(zone.Node);
        run.Steps(2);
        Assert.Empty(run.Heard);

        zone.Node.Position = Vector3.Zero;
        box.Node.Position = new Vector3(0.2f, 0, 0);
        run.Steps(2);

        Assert.Contains("TriggerEnter Zone Box", run.Heard);
        Assert.Contains("TriggerStay Zone Box", run.Heard);
    }

    /// <summary>
    /// The points form three sides of a square, open on the left. The circle at (4, 2) lies on the
    /// right side and the one at (2, 4) on the top. At (2, 2) it is inside the bounding box but 2
    /// units from the nearest segment, far beyond its radius of 0.3.
    /// </summary>
    [Theory]
    [InlineData(4f, 2f, true)]
    [InlineData(2f, 4f, true)]
    [InlineData(2f, 2f, false)]
    public void AStillTriggerHearsTheSegmentOfALineItCoversAndNotTheBoxAroundIt(float x, float y, bool touches)
    {
        using var run = new PhysicsRun();
        var line = new Node("Line");
        line.Add<EdgeCollider>(e => e.Points = [new Vector2(0, 0), new Vector2(4, 0), new Vector2(4, 4), new Vector2(0, 4)]);
        var zone = new Node("Zone") { Position = new Vector3(x, y, 0) };
        zone.Add<CircleCollider>(c =>
        {
            c.Radius = 0.3f;
            c.IsTrigger = true;
        });
        run.Listen(zone);
        run.Steps(2);

        Assert.Equal(touches ? ["TriggerEnter Zone Line", "TriggerStay Zone Line"] : [], run.Heard);
    }

    [Fact]
    public void ATriggerScaledOverASleepingBodyWakesItAndHearsEnter()
    {
        using var run = new PhysicsRun();
        run.Ground(Vector2.Zero, new Vector2(10, 1));
        var ball = run.Ball(new Vector2(3, 1));
        // The zone spans -0.5 to 0.5 in X and 1.1 to 2.1 in Y, so it clears both the ground and
        // the ball, which covers 2.5 to 3.5 in X and reaches up to 1.5.
        var zone = run.Ground(new Vector2(0, 1.6f), new Vector2(1, 1), "Zone");
        zone.IsTrigger = true;
        run.Listen(zone.Node);
        run.Seconds(3);
        Assert.True(ball.IsSleeping);
        Assert.Empty(run.Heard);

        // Eight times the width makes the zone span -4 to 4 and cover the sleeping ball. Enter
        // must come on the very next step although the ball itself has not moved.
        zone.Node.LocalScale = new Vector3(8, 1, 1);
        run.Steps();

        Assert.Equal(["TriggerEnter Zone Ball"], run.Heard);
    }

    public static TheoryData<string> Endings => new() { "collider off", "node off", "body off", "destroyed" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void EndingAColliderRaisesExitInsideTheCallAndSwitchingItOnRaisesEnterAtTheNextStep(string ending)
    {
        using var run = new PhysicsRun();
        var ground = run.Ground(Vector2.Zero, new Vector2(10, 1));
        var ball = run.Ball(new Vector2(0, 1));
        run.Listen(ball.Node);
        run.Listen(ground.Node);
        run.Steps(5);
        Assert.Equal(1, run.Count("CollisionEnter Ball Ground"));
        // Drops the Enter and Stay lines so that the list compared below holds only what the
        // ending itself raises.
        run.Heard.Clear();

        var collider = ball.Node.GetComponent<CircleCollider>()!;
        switch (ending)
        {
            case "collider off":
                collider.Enabled = false;
                break;
            case "node off":
                ball.Node.SetActive(false);
                break;
            case "body off":
                ball.Enabled = false;
                break;
            default:
                World.Destroy(ball.Node);
                break;
        }

        // No step has run since the switch, so both Exit lines must have been raised inside the
        // call. The three steps that follow must not add a second Exit.
        Assert.Equal(["CollisionExit Ground Ball", "CollisionExit Ball Ground"], run.Heard);
        run.Steps(3);
        Assert.Equal(2, run.Heard.Count);
        if (ending == "destroyed")
        {
            Assert.False(ball.IsAlive());
            return;
        }

        // Only one of these was switched off in a given case; setting all three restores any of
        // them without another switch.
        collider.Enabled = true;
        ball.Node.SetActive(true);
        ball.Enabled = true;
        run.Steps();
        Assert.Equal(1, run.Count("CollisionEnter Ball Ground"));
        Assert.Equal(1, run.Count("CollisionEnter Ground Ball"));
    }

    [Fact]
    public void AHandlerThatSwitchesItsColliderOffEndsTheContactThereAndTheOthersStillHear()
    {
        using var run = new PhysicsRun();
        run.Ground(Vector2.Zero, new Vector2(10, 1));
        var ball = run.Ball(new Vector2(0, 2));
        // Added before the log, this handler switches the collider off during Enter. The log must
        // still hear Enter first and Exit after it, so the Exit may not overtake an Enter that is
        // still being handed out.
        ball.Node.Add<SwitchOffOnTouch>();
        run.Listen(ball.Node);

        run.Seconds(1);

        Assert.Equal(["CollisionEnter Ball Ground", "CollisionExit Ball Ground"], run.Heard);
        // Held up, the ball would rest at height 1; below 0 it has dropped through the ground.
        Assert.True(ball.Node.Position.Y < 0);
    }

    public static TheoryData<string> Ignorings => new() { "layer pair", "collider pair" };

    [Theory]
    [MemberData(nameof(Ignorings))]
    public void AnIgnoredPairDoesNotCollide(string ignoring)
    {
        using var run = new PhysicsRun();
        var ground = run.Ground(Vector2.Zero, new Vector2(10, 1));
        var other = run.Ground(new Vector2(0, -3), new Vector2(10, 1), "Floor");
        var ball = run.Ball(new Vector2(0, 1));
        // The layers are set in both cases, but only the layer case ignores the pair 8 and 9.
        // Reading it back as 9 and 8 shows that the order does not matter.
        ball.Node.Layer = 8;
        ground.Node.Layer = 9;
        run.Listen(ball.Node);
        run.Steps(5);
        Assert.Equal(1, run.Count("CollisionEnter Ball Ground"));

        if (ignoring == "layer pair")
        {
            run.Physics.IgnoreLayerCollision(8, 9);
            Assert.True(run.Physics.GetIgnoreLayerCollision(9, 8));
        }
        else
        {
            run.Physics.IgnoreCollision(ball.Node.GetComponent<Collider>()!, ground);
        }

        // The ball already rests on the ground when the pair is ignored, so the contact must end
        // before it falls. The floor's top is at -2.5, which puts the ball at -2 after a drop of 3
        // units, about 0.8 seconds.
        run.Seconds(1.5f);

        Assert.Equal(1, run.Count("CollisionExit Ball Ground"));
        Assert.Equal(1, run.Count("CollisionEnter Ball Floor"));
        Assert.Equal(-2f, ball.Node.Position.Y, 0.05f);
        Assert.NotNull(other);
    }

    [Fact]
    public void ContactsReachTheBodysNodeForAColliderOnAChild()
    {
        using var run = new PhysicsRun();
        run.Ground(Vector2.Zero, new Vector2(10, 1));
        var cart = new Node("Cart");
        cart.Position = new Vector3(0, 2, 0);
        var wheel = new Node("Wheel", cart);
        wheel.LocalPosition = new Vector3(0, -0.5f, 0);
        // This collider is added before the cart has a body and must still become attached to it.
        // Its lowest point is 0.5 + 0.25 = 0.75 below the cart, so the cart rests at 0.5 + 0.75 =
        // 1.25.
        wheel.Add<CircleCollider>(c => c.Radius = 0.25f);
        var body = cart.Add<Rigidbody>();
        run.Listen(cart);
        run.Listen(wheel);

        run.Seconds(2);

        Assert.Same(body, wheel.GetComponent<Collider>()!.AttachedRigidbody);
        Assert.Equal(1, run.Count("CollisionEnter Cart Ground"));
        Assert.Equal(1, run.Count("CollisionEnter Wheel Ground"));
        Assert.Equal(1.25f, cart.Position.Y, 0.02f);
    }

    private sealed class SwitchOffOnTouch : Component
    {
        /// <summary>
        /// Disables the collider on this component's side while the contact is still being
        /// reported.
        /// </summary>
        protected internal override void OnCollisionEnter(Contact contact) => contact.Own.Enabled = false;
    }
}
