/*
 * Builds a stage of physics toys in code, with one helper for each group. The helpers place nodes,
 * give them drawn shapes and colliders, and attach the toy components (SwayingBalloon,
 * BouncingBall, GlowingBasket, SwingingLamp) that add the motion and the answers to taps and
 * catches. Some toys need values from here to work, such as the basket's rim or the lamp's bulb
 * and glow. PhysicsShowcasePlayer finds the toys by component type, not by node name.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The physics at work: three balloons on ropes swaying in a breeze, a ball that rolls down a ramp,
/// bounces and drops into a basket, and a lamp that swings on its hinge when tapped.
/// </summary>
[Scene(Name)]
public sealed class PhysicsShowcaseScene : SceneBlueprint
{
    public const string Name = "showcase-physics";

    public const float GroundTop = -4f;

    private static readonly (float PegX, Vector2 Balloon, string Face, string Shade)[] Balloons =
    [
        (-7.2f, new(-7.6f, 1.2f), "#FF6B6B", "#D14848"),
        (-5.6f, new(-5.3f, 2.3f), "#4EA8FF", "#2B7BD1"),
        (-4.0f, new(-3.5f, 0.9f), "#FFD23F", "#F2A81D"),
    ];

    public override void Build(Scene scene)
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add<Camera>(c => c.Background = Color.Hex("#1B1650"));
        new Node("Sky").Add<NightSky>(s => s.SortingOrder = -100);
        BuildGround();
        foreach (var (pegX, balloon, face, shade) in Balloons)
        {
            BuildBalloon(pegX, balloon, face, shade);
        }

        BuildRampAndBall();
        BuildLamp(new Vector2(4.6f, 4.7f));
    }

    private static void BuildGround()
    {
        var ground = new Node("Ground");
        // The box is 1.2 high and centred 0.6 below GroundTop, so its upper edge lies exactly at
        // GroundTop: -4.6 + 0.6 = -4.
        ground.Position = new Vector3(0, GroundTop - 0.6f, 0);
        ground.Add<ShapeSketch>(s => (s.Size, s.Face, s.Shade, s.SortingOrder) = (new Vector2(18, 1.2f), Color.Hex("#7453DE"), Color.Hex("#5B3FC0"), -10));
        ground.Add<BoxCollider>(b => b.Size = new Vector2(18, 1.2f));
        foreach (var x in new[] { -9f, 9f })
        {
            var wall = new Node(x < 0 ? "Left wall" : "Right wall");
            wall.Position = new Vector3(x, 0, 0);
            // The points are relative to the wall's node, so each wall runs from y -5 to 6 at one
            // end of the 18 wide ground. It has no drawn shape.
            wall.Add<EdgeCollider>(e => e.Points = [new(0, -5), new(0, 6)]);
        }
    }

    private static void BuildBalloon(float pegX, Vector2 at, string face, string shade)
    {
        var peg = new Node("Peg");
        peg.Position = new Vector3(pegX, GroundTop + 0.15f, 0);
        peg.Add<ShapeSketch>(s => (s.Size, s.CornerRadius, s.Face, s.Shade, s.SortingOrder) = (new Vector2(0.3f, 0.3f), 0.08f, Color.Hex("#FF9F1C"), Color.Hex("#D97706"), 2));

        var balloon = new Node("Balloon");
        balloon.Position = new Vector3(at, 0);
        balloon.Add<ShapeSketch>(s => (s.Radius, s.Face, s.Shade, s.SortingOrder) = (0.6f, Color.Hex(face), Color.Hex(shade), 5));
        var knot = new Node("Knot", balloon);
        knot.LocalPosition = new Vector3(0, -0.62f, 0);
        knot.Add<ShapeSketch>(s => (s.Outline, s.Face, s.Shade, s.SortingOrder) = ([new(-0.1f, -0.1f), new(0.1f, -0.1f), new(0, 0.05f)], Color.Hex(shade), Color.Hex(shade), 5));
        balloon.Add<CircleCollider>(c => c.Radius = 0.6f);
        var body = balloon.Add<Rigidbody>(b =>
        {
            b.Mass = 0.3f;
            // A negative scale turns gravity into lift, so the balloon rises until its rope holds
            // it. The drag below damps the swaying.
            b.GravityScale = -0.6f;
            b.Drag = 0.6f;
            b.AngularDrag = 2f;
        });
        // Shifts the breeze's sine for each balloon (-1.44, -1.12 and -0.8), so that they do not
        // sway in step.
        balloon.Add<SwayingBalloon>(b => b.Phase = pegX * 0.2f);

        // The rope starts just above the peg and ends 0.7 below the balloon's centre, inside the
        // knot, which reaches from -0.72 to -0.57. For the first balloon that is a span of about
        // 4.27, shared by 14 links.
        var rope = Rope.Hang(peg, new Vector2(pegX, GroundTop + 0.25f), at - new Vector2(0, 0.7f), linkCount: 14, end: body, linkMass: 0.01f);
        // The points are passed as a function, so the line can follow the rope as it moves; a list
        // taken here would keep its first shape.
        new Node("String").Add<WorldLine>(l => (l.Points, l.Width, l.SortingOrder) = (() => rope.Points, 0.035f, 4));
    }

    private static void BuildRampAndBall()
    {
        var ramp = new Node("Ramp");
        ramp.Position = new Vector3(0.2f, -0.8f, 0);
        // The tilt puts the left end high and the right end low, at about (-2.9, 0.2) and (3.3,
        // -1.8). The ball starts above the high end and rolls right, towards the basket.
        ramp.LocalAngle = -18;
        ramp.Add<ShapeSketch>(s => (s.Size, s.CornerRadius, s.Face, s.Shade, s.SortingOrder) = (new Vector2(6.5f, 0.35f), 0.17f, Color.Hex("#9B6BFF"), Color.Hex("#6E43D0"), 1));
        ramp.Add<BoxCollider>(b => b.Size = new Vector2(6.5f, 0.35f));
        var post = new Node("Post");
        post.Position = new Vector3(2.9f, -2.9f, 0);
        post.Add<ShapeSketch>(s => (s.Size, s.Face, s.Shade, s.SortingOrder) = (new Vector2(0.25f, 2.2f), Color.Hex("#CDBFE8"), Color.Hex("#9F8FC9"), 0));

        var basket = new Node("Basket");
        basket.Position = new Vector3(5.3f, GroundTop + 0.45f, 0);
        var rim = basket.Add<ShapeSketch>(s => (s.Outline, s.Face, s.Shade, s.SortingOrder) = (
            [new(-0.9f, 0.45f), new(0.9f, 0.45f), new(0.65f, -0.45f), new(-0.65f, -0.45f)], Color.Hex("#FF9F1C"), Color.Hex("#D97706"), 6));
        // A trigger reports the ball without stopping it; the solid part is the basket floor
        // below.
        basket.Add<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector2(1.3f, 0.6f), true));
        basket.Add<GlowingBasket>(g => g.Rim = rim);
        var floor = new Node("Basket floor", basket);
        floor.LocalPosition = new Vector3(0, -0.45f, 0);
        // An open line of two slanted sides and a bottom, with nothing across the top, so the ball
        // can drop in. The node sits 0.45 down, so the upper points come to 0.9 - 0.45 = 0.45,
        // level with the drawn rim.
        floor.Add<EdgeCollider>(e => e.Points = [new(-0.9f, 0.9f), new(-0.65f, 0), new(0.65f, 0), new(0.9f, 0.9f)]);

        var start = new Vector2(-2.4f, 2.2f);
        var ball = new Node("Ball");
        ball.Position = new Vector3(start, 0);
        ball.Add<ShapeSketch>(s => (s.Radius, s.Face, s.Shade, s.SortingOrder) = (0.35f, Color.Hex("#2EC4B6"), Color.Hex("#17A398"), 5));
        ball.Add<CircleCollider>(c => (c.Radius, c.Material) = (0.35f, new PhysicsMaterial(Friction: 0.3f, Bounce: 0.55f)));
        ball.Add<Rigidbody>(b => b.Mass = 0.5f);
        // Gets the same point at which the node was placed, because a restart moves the ball to
        // Start.
        ball.Add<BouncingBall>(b => b.Start = start);
    }

    private static void BuildLamp(Vector2 hook)
    {
        var holder = new Node("Lamp holder");
        holder.Position = new Vector3(hook, 0);
        holder.Add<ShapeSketch>(s => (s.Size, s.CornerRadius, s.Face, s.Shade, s.SortingOrder) = (new Vector2(0.9f, 0.35f), 0.1f, Color.Hex("#FFF8EC"), Color.Hex("#CDBFE8"), 3));
        var beam = new Node("Beam", holder);
        beam.LocalPosition = new Vector3(0, 0.3f, 0);
        beam.Add<ShapeSketch>(s => (s.Size, s.CornerRadius, s.Face, s.Shade, s.SortingOrder) = (new Vector2(3.2f, 0.3f), 0.12f, Color.Hex("#9B6BFF"), Color.Hex("#6E43D0"), 2));
        // A static body gives the hinge a fixed end to hang from.
        var anchor = holder.Add<Rigidbody>(b => b.Kind = BodyKind.Static);

        var head = new Node("Lamp");
        head.Position = new Vector3(hook.X, hook.Y - 3.4f, 0);
        var glow = head.Add<SoftGlow>(g => (g.Radius, g.Offset, g.SortingOrder) = (1.6f, new Vector2(0, -0.5f), 6));
        var bulb = head.Add<ShapeSketch>(s => (s.Radius, s.Offset, s.Face, s.Shade, s.SortingOrder) = (0.22f, new Vector2(0, -0.5f), Color.Hex("#FFF3B0"), Color.Hex("#FFD23F"), 7));
        // One outline serves both the drawn shade and its collider, so the two keep the same
        // shape.
        Vector2[] shade = [new(-0.75f, -0.45f), new(0.75f, -0.45f), new(0.3f, 0.35f), new(-0.3f, 0.35f)];
        head.Add<ShapeSketch>(s => (s.Outline, s.Face, s.Shade, s.SortingOrder) = (shade, Color.Hex("#FF6B6B"), Color.Hex("#D14848"), 8));
        head.Add<PolygonCollider>(p => p.Points = shade);
        head.Add<Rigidbody>(b => (b.Mass, b.AngularDrag) = (1.2f, 0.3f));
        // The anchor is in the lamp's own space: 3.4 up from a head placed 3.4 below the hook,
        // which puts the hinge on the hook. Change both numbers together, or the lamp no longer
        // swings about the hook.
        head.Add<HingeJoint>(j => (j.ConnectedBody, j.Anchor) = (anchor, new Vector2(0, 3.4f)));
        head.Add<SwingingLamp>(l => (l.Bulb, l.Glow) = (bulb, glow));
        // The wire is only drawn; the hinge is what holds the lamp. Its ends are worked out when
        // asked for, so it follows the swing.
        new Node("Wire").Add<WorldLine>(l => (l.Points, l.Width, l.Tint, l.SortingOrder) = (() => [hook, LampTop(head)], 0.05f, Color.Hex("#CDBFE8"), 2));
    }

    /// <summary>
    /// Converts the top edge of the shade, 0.35 above the head's centre, to world space, so it
    /// turns with the lamp. At rest under this hook it is at y 4.7 - 3.4 + 0.35 = 1.65.
    /// </summary>
    private static Vector2 LampTop(Node head)
    {
        var top = head.LocalToWorld(new Vector3(0, 0.35f, 0));
        return new Vector2(top.X, top.Y);
    }
}
