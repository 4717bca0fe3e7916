using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The dustpan and the pile before it. A piece of rubbish swept the first time flies onto the pile;
/// swept again once it lies there, it goes into the pan, and its landing there is reported.
/// </summary>
public sealed class Dustpan : Singleton<Dustpan>
{
    /// <summary>How far from its spot a piece may land, either way.</summary>
    private const float Scatter = 0.3f;

    public Node? stackLocation;
    public Node? dustPanLocation;
    public AudioClip? collectTrash;
    public Action? OnTrashCollected;
    public List<Trash> stackTrash = [];
    public List<Trash> collectedTrash = [];

    public void CatchTrash(Trash trash)
    {
        if (collectedTrash.Contains(trash))
        {
            return;
        }

        if (stackTrash.Contains(trash))
        {
            IntoThePan(trash);
        }
        else
        {
            OntoThePile(trash);
        }
    }

    public void ExitAnimation() => Node.MoveTo(new Vector3(-15, 0, 0), 1).OnComplete(() => Node.SetActive(false));

    private void IntoThePan(Trash trash)
    {
        if (dustPanLocation is null)
        {
            return;
        }

        SetCollider(trash, false);
        trash.Node.SetParent(dustPanLocation.Parent, keepWorldPose: true);
        stackTrash.Remove(trash);
        collectedTrash.Add(trash);
        trash.Node.ScaleTo(Node.LocalScale / 0.3f, 1);
        trash.Node.MoveTo(Near(dustPanLocation), 1)
            .OnStart(() => SoundManager.instance?.PlaySound(collectTrash, Vector3.Zero))
            .OnComplete(() => OnTrashCollected?.Invoke());
    }

    private void OntoThePile(Trash trash)
    {
        if (stackLocation is null)
        {
            return;
        }

        SetCollider(trash, false);
        trash.Node.SetParent(stackLocation.Parent, keepWorldPose: true);
        stackTrash.Add(trash);
        trash.Node.MoveTo(Near(stackLocation), 1).OnComplete(() => SetCollider(trash, true));
    }

    private static Vector3 Near(Node spot)
    {
        var at = spot.Position;
        return new Vector3(at.X + Dice.Range(-Scatter, Scatter), at.Y + Dice.Range(-Scatter, Scatter), at.Z);
    }

    private static void SetCollider(Trash trash, bool enabled)
    {
        if (trash.IsAlive() && trash.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }
}
