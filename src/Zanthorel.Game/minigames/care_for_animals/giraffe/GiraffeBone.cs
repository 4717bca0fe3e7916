using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>
/// A crooked bone of the giraffe's neck. It swings to and fro until taken; dragged, it turns away from
/// the finger while that angle lies between 0 and <see cref="maxSwing"/>, and once it stands within
/// <see cref="StraightBelow"/> degrees of upright it is fixed, turns straight and the next place follows.
/// </summary>
public sealed class GiraffeBone : Component
{
    /// <summary>The angle, in degrees, under which a bone counts as straight.</summary>
    public const float StraightBelow = 8;

    public float maxSwing = 40;
    public GiraffeBoneHint? hint;
    public Collider? collider;
    public string tweenID = "";
    public bool isDone;

    protected override void OnCreate()
    {
        hint ??= Node.Parent?.GetComponent<GiraffeBoneHint>();
        collider ??= GetComponent<Collider>();
        tweenID = "GiraffeBone " + Node.Id.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart() => StartMoveAnimation();

    public void OnHintStateChange(GiraffeBoneHint.BoneHintState state)
    {
        var shown = state == GiraffeBoneHint.BoneHintState.ShowHint;
        if (collider is not null)
        {
            collider.Enabled = shown;
        }

        if (shown)
        {
            StartMoveAnimation();
        }
        else
        {
            StopMoveAnimation();
        }
    }

    public void StartMoveAnimation()
    {
        if (Tweening.IsTweening(tweenID))
        {
            return;
        }

        Node.RotateTo(new Vector3(0, 0, maxSwing), 1).Ease(Ease.InOutCubic).Loops(-1, LoopKind.Yoyo).Id(tweenID);
    }

    public void StopMoveAnimation() => Tweening.Kill(tweenID);

    /// <summary>
    /// The turn a drag to <paramref name="pointer"/> gives a bone at <paramref name="bone"/>: its up
    /// points from the finger to the bone, in degrees from 0 to 360.
    /// </summary>
    public static float AngleAwayFrom(Vector3 pointer, Vector3 bone)
    {
        var up = new Vector2(bone.X - pointer.X, bone.Y - pointer.Y);
        if (up.LengthSquared() < 1e-8f)
        {
            return 0;
        }

        var degrees = MathF.Atan2(-up.X, up.Y) * (180f / MathF.PI);
        return degrees < 0 ? degrees + 360 : degrees;
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var z = AngleAwayFrom(camera.ScreenToWorld(pointer.ScreenPosition), Node.Position);
        if (z > 0 && z < maxSwing)
        {
            StopMoveAnimation();
            Node.Euler = new Vector3(0, 0, z);
        }

        if (Upright(Node.Euler.Z) < StraightBelow && !isDone)
        {
            isDone = true;
            NeckBoneManager.instance?.OnBoneFix(this);
            Node.RotateTo(Vector3.Zero, 0.5f);
        }
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (!isDone)
        {
            StartMoveAnimation();
        }
    }

    // The angle as it reads between 0 and 360, as the swing and the drag only ever turn it that way.
    private static float Upright(float degrees)
    {
        var turned = degrees % 360;
        return turned < 0 ? turned + 360 : turned;
    }
}
