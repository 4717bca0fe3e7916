using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_35;

/// <summary>
/// A bubble with a letter or a word: it drifts about at a steady speed from the moment it shows,
/// bouncing off the edges of the view and off other bubbles; a bubble that leaves glides straight up
/// or down out of sight.
/// </summary>
public sealed class Bubble : Component
{
    private const float LeaveHeight = 10f;

    public Rigidbody mrigidbody = null!;

    public TextLabel text = null!;

    public bool isAnswer;

    public CircleCollider collider = null!;

    public SpriteRenderer SpriteRenderer = null!;

    /// <summary>The steady drifting speed, in world units a second.</summary>
    public float maxSpeed = 2f;

    /// <summary>The bubble is leaving.</summary>
    public bool m_animation;

    public Vector3 animationTarget;

    public string character
    {
        get => text.Text;
        set => text.Text = value;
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
        if (m_animation)
        {
            Node.Position = Vector3.Lerp(Node.Position, animationTarget, Math.Clamp(Time.FixedDelta, 0f, 1f));
            return;
        }

        mrigidbody.Velocity = Zanthorel.Game.BallMachines.MachineBall.SteadyVelocity(mrigidbody.Velocity, maxSpeed, () => new Vector2(Dice.Range(0f, 1f), Dice.Range(0f, 1f)));
    }

    // The bubble turns as it bounces; its letter stays upright so that a child reads it as written.
    protected override void OnLateFrame() => text.Node.Euler = Vector3.Zero;

    /// <summary>Starts the bubble's way out of sight: down after a right tap, up after a wrong one.</summary>
    public void Animaion(bool down)
    {
        animationTarget = Node.Position with { Y = down ? -LeaveHeight : LeaveHeight };
        m_animation = true;
        mrigidbody.Kind = BodyKind.Static;
    }

    /// <summary>Blows the bubble up at its place: it grows from a speck with a little overshoot.</summary>
    public Tween Enter()
    {
        var size = Node.LocalScale;
        Node.LocalScale = size * 0.15f;
        return Node.ScaleTo(size, 0.35f).Ease(Ease.OutBack).Id(EntryId);
    }

    /// <summary>Cuts the blowing short, where the bubble is to have a smaller size of its own.</summary>
    public void StopEntry() => Tweening.Kill(EntryId);

    /// <summary>The wobble of a right bubble before it drops: a squash one way, then the other.</summary>
    public Tween Blob()
    {
        var size = Node.LocalScale;
        var blob = Tween.Sequence();
        blob.Append(Node.ScaleTo(new Vector3(size.X * 1.25f, size.Y * 0.8f, 1), 0.1f));
        blob.Append(Node.ScaleTo(new Vector3(size.X * 0.85f, size.Y * 1.2f, 1), 0.1f));
        blob.Append(Node.ScaleTo(size, 0.1f).Ease(Ease.OutBack));
        return blob;
    }

    private string EntryId => $"bubbleEntry {Node.Id}";
}
