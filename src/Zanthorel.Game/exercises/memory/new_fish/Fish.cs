using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Minigame._3_7;

/// <summary>
/// One fish of the tank. It wriggles all the time; a tap while the game takes taps judges it once:
/// an old fish fades to half, a new one gives a little jump.
/// </summary>
public sealed class Fish : Component
{
    /// <summary>Where a fish waits, off the tank to the right.</summary>
    public static readonly Vector3 Waiting = new(20, 0, 0);

    public SpriteRenderer spriteRenderer = null!;

    public Collider collider = null!;

    /// <summary>The wriggling part of the fish, under its root, which turns it round.</summary>
    public Node body = null!;

    private Vector3 normalScale;

    /// <summary>The fish is new this round.</summary>
    public bool isAnswer { get; private set; }

    /// <summary>The fish was tapped this round.</summary>
    public bool selected { get; private set; }

    /// <summary>The fish's size as it faces the way it swims in.</summary>
    public Vector3 NormalScale => normalScale;

    /// <summary>The tween identifier of the fish's swims and shakes, kept apart from its wriggle.</summary>
    public string SwimId => $"FishSwim{Node.Id}";

    /// <summary>Gives the fish its kind for the round and whether it is new.</summary>
    public void SetData(Sprite sprite, bool isAnswer)
    {
        spriteRenderer.Sprite = sprite;
        this.isAnswer = isAnswer;
    }

    /// <summary>Back off the tank to the right, facing in, untapped and fully seen.</summary>
    public void OnReset()
    {
        Tweening.Kill(HintId);
        isAnswer = false;
        selected = false;
        collider.Enabled = true;
        Node.Position = Waiting;
        Node.LocalScale = normalScale;
        spriteRenderer.Color = Color.White;
    }

    /// <summary>A swim in three hops to a point of the tank.</summary>
    public void SwimTo(Vector3 to) => Node.JumpTo(to, 1, 3, 1f).Id(SwimId);

    /// <summary>Faces the other way, as the fish come back from the left.</summary>
    public void TurnRound() => Node.ScaleXTo(-normalScale.X, 0.1f).Id(SwimId);

    /// <summary>The fish dims to half and back three times.</summary>
    public void PlayHint()
    {
        Tweening.Kill(HintId);
        spriteRenderer.Color = spriteRenderer.Color with { A = 1 };
        spriteRenderer.FadeTo(0.5f, 0.3f).Loops(6, LoopKind.Yoyo).Id(HintId);
    }

    private string HintId => $"FishHint{Node.Id}";

    protected override void OnStart()
    {
        normalScale = Node.LocalScale;
        var wriggle = new Vector3(1 + 0.1f, 1 - 0.1f, 1);
        body.ScaleTo(wriggle, 1f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Delay(Dice.Range(0f, 1f));
    }

    /// <summary>Every touch answers with a bubble, whether or not it counts.</summary>
    protected override void OnPointerPress(PointerInfo pointer) =>
        SoundManager.instance.PlaySound(Clips.Get("audio/effects/pop", optional: true), Node.Position);

    protected override void OnPointerTap(PointerInfo pointer)
    {
        if (LevelManager.instance is not { } game || !game.SelectOption(this))
        {
            return;
        }

        collider.Enabled = false;
        selected = true;
        if (isAnswer)
        {
            Node.PunchScale(new Vector3(-0.1f * normalScale.X, 0.1f * normalScale.X, 0), 0.3f, vibrato: 1, elasticity: 1);
        }
        else
        {
            Tweening.Kill(HintId);
            spriteRenderer.FadeTo(0.5f, 0.5f);
        }
    }
}
