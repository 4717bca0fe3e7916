using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Minigame._2_10;

/// <summary>
/// One balloon of the bunch. With a rope it is pushed off at a slant and trails its rope; without one
/// it rises more slowly, upright. A press on it is its answer; a balloon that has answered wrong, or is
/// left when the round ends, dims and is gone five seconds later.
/// </summary>
public sealed class Balloon : Component
{
    private static readonly Color Dim = new(0.3f, 0.3f, 0.3f, 0.3f);

    public SpriteRenderer spriteRenderer = null!;

    public Sprite[] sprites = [];

    public Rigidbody rigidbody = null!;

    public LineRenderer lineRenderer = null!;

    /// <summary>The rope's points from the balloon down; the first is the knot, the others the rope's links once it is tied on.</summary>
    public List<Node> points = [];

    public Template? giftParticle;

    /// <summary>How the rope hangs from the knot when it is tied on: its length and how many links it has.</summary>
    public float ropeLength = 1.8f;

    public int ropeLinks = 8;

    public bool haveRope { get; set; } = true;

    public bool isSelected { get; set; }

    /// <summary>The rope tied on at the start, when the balloon has one.</summary>
    public Rope? rope { get; private set; }

    /// <summary>The colliders this balloon passes through, forgotten again when it goes.</summary>
    private readonly List<(Collider Own, Collider Other)> ignored = [];

    private string HintId => $"BalloonHint{Node.Id}";

    protected override void OnCreate()
    {
        if (sprites.Length > 0)
        {
            spriteRenderer.Sprite = sprites[Dice.Range(0, sprites.Length)];
        }
    }

    protected override void OnStart()
    {
        var size = spriteRenderer.Sprite?.WorldSize ?? Vector2.One;
        var collider = Node.Add(new BoxCollider { Size = size * 0.9f, Offset = spriteRenderer.Sprite is { } sprite ? (new Vector2(0.5f, 0.5f) - sprite.Pivot) * size : Vector2.Zero });
        KeepWithinBounds(collider);
        if (!haveRope)
        {
            // No rope is tied on and none is drawn; the balloon floats up upright and more slowly.
            lineRenderer.Enabled = false;
            rigidbody.CenterOfMass = new Vector2(0, 1);
            rigidbody.GravityScale += 0.45f;
            return;
        }

        TieRope();
        rigidbody.AddForce(30 * RandomInsideUnitCircle());
        rigidbody.AddTorque(30 * Dice.Value);
        Node.Angle = Dice.Range(0f, 10f);
    }

    protected override void OnFixedStep() => DrawRope();

    protected override void OnLateFrame() => DrawRope();

    protected override void OnPointerPress(PointerInfo pointer)
    {
        isSelected = true;
        BalloonManager.instance?.SelectBalloon(this);
    }

    /// <summary>No more taps: the balloon dims over a second and is gone after five.</summary>
    public void DisableAndDestroy()
    {
        if (Node.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        Tweening.Kill(HintId);
        spriteRenderer.ColorTo(Dim, 1);
        lineRenderer.ColorTo(Dim, 1);
        World.Destroy(Node, 5);
    }

    /// <summary>Dims and brightens twice over three seconds, to show where it is.</summary>
    public void ShowHintAnimation()
    {
        spriteRenderer.ColorTo(Dim, 1).Ease(Ease.InSine).Id(HintId);
        spriteRenderer.ColorTo(Color.White, 0.5f).Delay(1).Id(HintId);
        spriteRenderer.ColorTo(Dim, 1).Delay(1.5f).Ease(Ease.InSine).Id(HintId);
        spriteRenderer.ColorTo(Color.White, 0.5f).Delay(2.5f).Id(HintId);
    }

    /// <summary>
    /// The exercise list stays loaded under the exercise, and the character that cheers an answer jumps
    /// in over it, each with colliders of its own: a balloon meets only the other balloons and the
    /// walls and roof that hold the bunch.
    /// </summary>
    private void KeepWithinBounds(Collider collider)
    {
        foreach (var other in World.FindAll<Collider>(includeInactive: true))
        {
            if (other.Node.GetComponent<Balloon>() is null && other.Node.GetComponentInParent<BorderGenerator>() is null)
            {
                Physics.IgnoreCollision(collider, other);
                ignored.Add((collider, other));
            }
        }
    }

    protected override void OnEnd()
    {
        foreach (var (own, other) in ignored)
        {
            Physics.IgnoreCollision(own, other, ignore: false);
        }

        ignored.Clear();
    }

    private void TieRope()
    {
        var knot = points.Count > 0 ? points[0].Position : Node.Position;
        var from = new Vector2(knot.X, knot.Y);
        rope = Rope.Hang(Node, from, from - new Vector2(0, ropeLength), ropeLinks, start: rigidbody, linkMass: 0.03f);
        points.AddRange(rope.Links.Select(link => link.Node));
    }

    private void DrawRope()
    {
        if (rope is null || !rope.IsAlive())
        {
            return;
        }

        var line = rope.Points;
        lineRenderer.PointCount = line.Count;
        for (var k = 0; k < line.Count; k++)
        {
            lineRenderer.SetPoint(k, new Vector3(line[k], 0));
        }
    }

    private static Vector2 RandomInsideUnitCircle()
    {
        var angle = Dice.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Dice.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
