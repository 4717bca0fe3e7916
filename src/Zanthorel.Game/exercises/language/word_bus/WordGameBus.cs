using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_7;

/// <summary>
/// The bus: it drives in from the left and rocks as it stops at the stop, drives off to the right
/// while the stop's sign sways in its wind, turns its wheels as it goes, and honks when tapped.
/// </summary>
public sealed class WordGameBus : Component
{
    private const float TravelSeconds = 1.5f;

    private const float WheelRadius = 0.6f;

    public AudioClip? busMoveSound;

    public AudioClip? hornSound;

    public Vector3 busOutsideScreenPos;

    public Vector3 busInsideScreenPos;

    public Vector3 busExitScreenPos;

    /// <summary>The wheels, turned by how far the bus has gone.</summary>
    public Node[] wheels = [];

    private float lastX;

    protected override void OnStart()
    {
        busInsideScreenPos = Node.Position;
        busExitScreenPos = new Vector3(20, busInsideScreenPos.Y, 0);
        busOutsideScreenPos = new Vector3(-20, busInsideScreenPos.Y, 0);
        Node.Position = busOutsideScreenPos;
        lastX = Node.Position.X;
    }

    protected override void OnFrame()
    {
        var moved = Node.Position.X - lastX;
        lastX = Node.Position.X;
        foreach (var wheel in wheels)
        {
            wheel.LocalEuler = wheel.LocalEuler with { Z = wheel.LocalEuler.Z - (moved / WheelRadius * 180f / MathF.PI) };
        }
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        SoundManager.instance.PlaySound(hornSound, Node.Position);
        Tweening.Complete($"honk {Node.Id}");
        Node.PunchScale(new Vector3(0.03f, 0.05f, 0), 0.3f, vibrato: 5).Id($"honk {Node.Id}");
    }

    /// <summary>Drives in from the left and rocks to a stop; returns how long the drive takes.</summary>
    public float BusIntroAnimation()
    {
        Node.Position = busOutsideScreenPos;
        var arrival = Tween.Sequence();
        arrival.Append(Node.MoveTo(busInsideScreenPos, TravelSeconds).Ease(Ease.OutQuad));
        arrival.Insert(1.1f, Node.RotateTo(-0.5f, 0.3f).Loops(2, LoopKind.Yoyo));
        SoundManager.instance.PlaySound(busMoveSound, Node.Position, delay: 1.1f);
        return TravelSeconds;
    }

    /// <summary>Drives off to the right while the sign sways; returns how long the drive takes.</summary>
    public float BusOutroAnimation(Node sign)
    {
        var departure = Tween.Sequence();
        departure.AppendCallback(() => SoundManager.instance.PlaySound(busMoveSound, Node.Position));
        departure.Append(Node.RotateTo(0.5f, 1f).Ease(Ease.InCubic));
        departure.Join(Node.MoveTo(busExitScreenPos, TravelSeconds).Ease(Ease.InCubic));
        departure.Insert(0.2f, sign.RotateTo(-14f, 0.1f).Ease(Ease.Linear).Loops(6, LoopKind.Yoyo));
        departure.Insert(1.2f, sign.RotateTo(-15f, 0.3f).Ease(Ease.OutBack));
        departure.Insert(1.5f, sign.RotateTo(0f, 1f).Ease(Ease.OutElastic));
        return TravelSeconds;
    }
}
