using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>
/// A roll of bandage beside the neck: pulled more than <see cref="PullToStart"/> to the right, it rolls
/// across the neck on its own, the wrap growing behind it, and tells the step when it is done.
/// </summary>
public sealed class GiraffeBandage : Component
{
    /// <summary>How far right of the roll the finger must go before the wrap starts.</summary>
    public const float PullToStart = 0.5f;

    public Vector3 distination;
    public SpriteRenderer? bandage;
    public AudioClip? bandageMove;
    public AudioClip? bandageDone;
    public string animationid = "";
    public Sequence? sequence;
    public Vector3 lastMousePos;
    public Vector3 currentMousePos;

    protected override void OnCreate()
    {
        animationid = "GiraffeBandage " + Node.Id.ToString(CultureInfo.InvariantCulture);
        lastMousePos = Node.Position;
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (sequence is not null || Camera.Main is not { } camera)
        {
            return;
        }

        var point = camera.ScreenToWorld(pointer.ScreenPosition);
        currentMousePos = point with { Z = 0 };
        if (currentMousePos.X - lastMousePos.X <= PullToStart)
        {
            return;
        }

        var wrap = Tween.Sequence()
            .Append(Node.LocalMoveTo(distination, 1).Ease(Ease.Linear))
            .OnStart(() => SoundManager.instance?.PlaySound(bandageMove, Node.Position))
            .OnComplete(Wrapped)
            .Id(animationid);
        if (bandage is not null)
        {
            wrap.Join(bandage.Node.ScaleTo(Vector3.One, 1).Ease(Ease.Linear));
        }

        sequence = wrap;
    }

    private void Wrapped()
    {
        SoundManager.instance?.PlaySound(bandageDone, Node.Position);
        if (GetComponent<SpriteRenderer>() is { } roll)
        {
            roll.Enabled = false;
        }

        GiraffeBandageManager.instance?.OnBandageDone();
    }
}
