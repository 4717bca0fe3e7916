using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;

namespace Zanthorel.MainCharacter.Customization;

/// <summary>The lamp hanging from the ceiling on its hinge: a tap gives it a push and switches its bulb; its wire follows it.</summary>
public sealed class CeilingLamp : Component
{
    /// <summary>The largest push a tap gives, in the physics' force units.</summary>
    public const float PushForce = 350;

    public SpriteRenderer lampHolder = null!;

    /// <summary>The hanging head, hinged to the holder; its own node when none is given.</summary>
    public SpriteRenderer? lampHead;

    public SpriteRenderer lampBulbOn = null!;

    public SpriteRenderer lampBulbOff = null!;

    public Node lampWire = null!;

    public AudioClip? lightSwitchOnSound;

    public AudioClip? lightSwitchOffSound;

    private LineRenderer? lampWireLineRenderer;

    private Rigidbody? lampHeadRigidbody;

    public bool IsOn => lampBulbOn.Enabled;

    protected override void OnStart()
    {
        lampHead ??= GetComponent<SpriteRenderer>();
        lampWireLineRenderer = lampWire.GetComponent<LineRenderer>();
        lampHeadRigidbody = lampHead?.GetComponent<Rigidbody>();
    }

    protected override void OnPointerTap(PointerInfo pointer)
    {
        lampHeadRigidbody?.AddForce(PushForce * InsideUnitCircle());
        lampBulbOn.Enabled = !lampBulbOn.Enabled;
        lampBulbOff.Enabled = !lampBulbOff.Enabled;
        SoundManager.instance.PlaySound(lampBulbOn.Enabled ? lightSwitchOnSound : lightSwitchOffSound, Vector3.Zero);
    }

    protected override void OnFrame()
    {
        if (lampWireLineRenderer is null || lampHead is null)
        {
            return;
        }

        lampWireLineRenderer.SetPoints([lampHolder.Node.Position, lampHead.Node.Position - new Vector3(0, 0.05f, 0)]);
    }

    /// <summary>A point drawn evenly from the disc of radius one.</summary>
    private static Vector2 InsideUnitCircle()
    {
        var angle = Dice.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Dice.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
