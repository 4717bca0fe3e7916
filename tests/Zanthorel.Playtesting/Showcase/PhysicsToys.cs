using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>A balloon on its rope: a breeze sways it, a tap gives it a push.</summary>
public sealed class SwayingBalloon : Component
{
    private Rigidbody body = null!;

    public float Phase { get; set; }

    /// <summary>Pushes given by taps so far.</summary>
    public int Pushes { get; private set; }

    protected internal override void OnCreate() => body = GetComponent<Rigidbody>()!;

    protected internal override void OnFixedStep()
    {
        var time = (float)Time.Elapsed;
        body.AddForce(new Vector2(0.22f * MathF.Sin((time * 0.8f) + Phase), 0));
    }

    protected internal override void OnPointerTap(PointerInfo pointer)
    {
        Pushes++;
        body.AddImpulse(new Vector2(Dice.Range(0.5f, 0.9f) * (Dice.Value < 0.5f ? -1 : 1), 0.3f));
    }
}

/// <summary>The head of a hanging lamp: a tap pushes it swinging and switches its bulb.</summary>
public sealed class SwingingLamp : Component
{
    public Renderer Bulb { get; set; } = null!;

    public Renderer Glow { get; set; } = null!;

    public int Taps { get; private set; }

    protected internal override void OnPointerTap(PointerInfo pointer)
    {
        Taps++;
        var angle = Dice.Range(0f, MathF.Tau);
        GetComponent<Rigidbody>()!.AddForce(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Dice.Range(120f, 180f));
        Bulb.Enabled = !Bulb.Enabled;
        Glow.Enabled = Bulb.Enabled;
    }
}

/// <summary>A ball that rolls down the ramp and bounces; it starts again from the top when it leaves the stage or comes to rest.</summary>
public sealed class BouncingBall : Component
{
    private Rigidbody body = null!;
    private float resting;

    public Vector2 Start { get; set; }

    /// <summary>Times it went back to the top.</summary>
    public int Restarts { get; private set; }

    protected internal override void OnCreate() => body = GetComponent<Rigidbody>()!;

    protected internal override void OnFixedStep()
    {
        resting = body.Velocity.Length() < 0.3f ? resting + Time.FixedDelta : 0;
        var at = Node.Position;
        if (resting > 1.5f || at.Y < -7 || MathF.Abs(at.X) > 10)
        {
            Restart();
        }
    }

    protected internal override void OnPointerTap(PointerInfo pointer) => body.AddImpulse(new Vector2(0.4f, 3.5f) * body.Mass);

    private void Restart()
    {
        Restarts++;
        resting = 0;
        Node.Position = new Vector3(Start, 0);
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
    }
}

/// <summary>A basket whose trigger counts the balls that drop in, and lights up for a moment each time.</summary>
public sealed class GlowingBasket : Component
{
    private float lit;

    public ShapeSketch Rim { get; set; } = null!;

    public int Catches { get; private set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<BouncingBall>() is not null)
        {
            Catches++;
            lit = 0.4f;
        }
    }

    protected internal override void OnFrame()
    {
        lit = MathF.Max(0, lit - Time.Delta);
        Rim.Face = lit > 0 ? Color.Hex("#FFD23F") : Color.Hex("#FF9F1C");
    }
}
