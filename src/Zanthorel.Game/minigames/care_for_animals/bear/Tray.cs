using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The tray the forceps empty into. It counts what it holds by its children, so it has no child of its
/// own: it is done when it holds as many things as the belly had swallowed.
/// </summary>
public sealed class Tray : Singleton<Tray>
{
    public Vector3 startPosition;
    public Vector3 startScale;
    public bool t_showed;

    /// <summary>The belly whose swallowed things the tray waits for.</summary>
    public Belly? belly;

    private bool finished;

    protected override void OnStart()
    {
        startPosition = Node.Position;
        startScale = Node.LocalScale;
        Node.Position = new Vector3(startPosition.X - 5, 0, 0);
        SetCollider(false);
    }

    /// <summary>Comes in at the first call; afterwards only nods.</summary>
    public void Show()
    {
        if (t_showed)
        {
            Node.PunchScale(new Vector3(0.05f, 0.05f, 0), 0.3f, 3, 1);
            return;
        }

        t_showed = true;
        Node.JumpTo(startPosition, 2, 1, 1).OnComplete(() =>
        {
            SetCollider(true);
            Node.PunchScale(new Vector3(0.05f, 0.05f, 0), 0.5f, 3, 1);
        });
    }

    /// <summary>Takes a dropped thing in, nods, and sees whether every swallowed thing is here.</summary>
    public void DropItemAnimation(Node child)
    {
        child.SetParent(Node, keepWorldPose: true);
        Tweening.KillTarget(Node);
        Node.LocalScale = startScale;
        Node.PunchScale(new Vector3(0.05f, 0.05f, 0), 0.5f, 3, 1).Delay(0.5f);
        CheckFinishRule();
    }

    /// <summary>True once the tray holds every swallowed thing; then it leaves and the forceps go too.</summary>
    public bool CheckFinishRule()
    {
        var needed = belly?.objects.Length ?? 0;
        if (finished || Node.Children.Count != needed)
        {
            return finished;
        }

        finished = true;
        Node.JumpTo(new Vector3(-10, 0, 0), 1, 1, 2).Delay(1).OnComplete(() => Node.SetActive(false));
        Forceps.instance?.Finished();
        return true;
    }

    private void SetCollider(bool enabled)
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }
}
