using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Game.BallMachines;

/// <summary>
/// A ball of a ball machine: it falls in heavy while the machine fills, then whirls at a steady speed
/// and keeps it whatever it hits; a ball that leaves glides up or down out of the machine. Each
/// machine has its own ball class built on this one.
/// </summary>
public abstract class MachineBall : Component
{
    private const float EntryMass = 10f;

    private const float StillSpeedSquared = 1e-10f;

    private const float LeaveHeight = 10f;

    public Rigidbody mrigidbody = null!;

    public TextLabel text = null!;

    public PhysicSetting start = null!;

    public PhysicSetting play = null!;

    public bool isAnswer;

    public CircleCollider collider = null!;

    public SpriteRenderer SpriteRenderer = null!;

    /// <summary>The steady speed in the machine, in world units a second.</summary>
    public float maxSpeed = 2f;

    /// <summary>A plain ball without a letter, which takes no taps.</summary>
    public bool isDecorative;

    /// <summary>The ball is in play: set once the handle has come back.</summary>
    public bool doMoveByPhysics;

    /// <summary>The ball is leaving the machine.</summary>
    public bool m_animation;

    public Vector3 animationTarget;

    public string character
    {
        get => text.Text;
        set => text.Text = value;
    }

    protected override void OnCreate()
    {
        play = new PhysicSetting(mrigidbody);
        start = new PhysicSetting(EntryMass, gravityScale: 1f, resetVelocity: true, material: null);
        if (!doMoveByPhysics)
        {
            start.SetSetting(mrigidbody);
        }
    }

    protected override void OnEnable()
    {
        StopAllRoutines();
        collider.Enabled = true;
        m_animation = false;
        mrigidbody.Kind = BodyKind.Dynamic;
        SpriteRenderer.Enabled = true;
    }

    protected override void OnFixedStep()
    {
        if (!doMoveByPhysics)
        {
            return;
        }

        play.SetSetting(mrigidbody);
        if (m_animation)
        {
            Node.Position = Vector3.Lerp(Node.Position, animationTarget, Math.Clamp(Time.FixedDelta, 0f, 1f));
            return;
        }

        mrigidbody.Velocity = SteadyVelocity(mrigidbody.Velocity, maxSpeed, () => new Vector2(Dice.Range(0f, 1f), Dice.Range(0f, 1f)));
        mrigidbody.AddTorque(Dice.Range(0.01f, 0.04f));
    }

    // The ball rolls; its letter stays upright so that a child reads it as it is written.
    protected override void OnLateFrame() => text.Node.Euler = Vector3.Zero;

    /// <summary>
    /// The velocity a whirling ball keeps: its own direction at the steady speed, and a fresh push from
    /// <paramref name="push"/> when it has come to rest.
    /// </summary>
    internal static Vector2 SteadyVelocity(Vector2 velocity, float speed, Func<Vector2> push)
    {
        if (velocity.LengthSquared() < StillSpeedSquared)
        {
            velocity = push();
        }

        return velocity.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(velocity) * speed;
    }

    /// <summary>Starts the ball's way out of the machine: down after a right tap, up after a wrong one.</summary>
    public void Animaion(bool down)
    {
        text.FadeTo(0f, 0.2f);
        animationTarget = Node.Position with { Y = down ? -LeaveHeight : LeaveHeight };
        m_animation = true;
        mrigidbody.Kind = BodyKind.Static;
    }

    /// <summary>Grows the ball in at its place, as it drops into the machine.</summary>
    public IEnumerator Enter(float size)
    {
        Node.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        Node.ScaleTo(new Vector3(size, size, 1f), 0.25f).Ease(Ease.OutBack);
        yield return null;
    }

    /// <summary>The body values for one phase of a ball's life.</summary>
    public sealed class PhysicSetting
    {
        public float mass;

        public float gravityScale;

        public bool resetVelocity;

        public PhysicsMaterial? material;

        public PhysicSetting(Rigidbody body)
        {
            mass = body.Mass;
            gravityScale = body.GravityScale;
            material = body.Material;
        }

        public PhysicSetting(float mass, float gravityScale, bool resetVelocity, PhysicsMaterial? material)
        {
            this.mass = mass;
            this.gravityScale = gravityScale;
            this.resetVelocity = resetVelocity;
            this.material = material;
        }

        public void SetSetting(Rigidbody body)
        {
            body.Mass = mass;
            body.GravityScale = gravityScale;
            body.Material = material;
            if (resetVelocity)
            {
                body.Velocity = Vector2.Zero;
            }
        }
    }
}
