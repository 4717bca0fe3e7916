using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>The scissors of the bandage's close look: dragged to the bandage's end, they snap shut on it and stay there.</summary>
public sealed class GiraffeScissor : SelectableObjects
{
    public Node? leftSide;
    public Node? rightSide;
    public Collider? head;
    public float openAngle = 20;
    public AudioClip? snipSound;

    /// <summary>Snaps once where they are: they are let go, close and open again.</summary>
    public void PlayAnimation()
    {
        FreezeMoving();
        isSelectable = false;
        Close(Open);
    }

    public void Close(Action? callback)
    {
        if (head is not null)
        {
            head.Enabled = false;
        }

        SoundManager.instance?.PlaySound(snipSound, Node.Position);
        leftSide?.RotateTo(Vector3.Zero, 0.5f);
        var right = rightSide?.RotateTo(Vector3.Zero, 0.5f);
        if (right is null)
        {
            callback?.Invoke();
            return;
        }

        right.OnComplete(() => callback?.Invoke());
    }

    public void Open()
    {
        leftSide?.RotateTo(new Vector3(0, 0, -openAngle), 0.5f);
        var right = rightSide?.RotateTo(new Vector3(0, 0, openAngle), 0.5f);
        if (right is null)
        {
            EnableHead();
            return;
        }

        right.OnComplete(EnableHead);
    }

    private void EnableHead()
    {
        if (head is not null)
        {
            head.Enabled = true;
        }
    }
}
