using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The bin for used cotton: it comes from the left, swallows the cotton dropped in it and takes it away.</summary>
public sealed class WoundCottonRecycleBin : Singleton<WoundCottonRecycleBin>
{
    public static readonly Vector3 EntersFrom = new(-15, 0, 0);

    public Node? trashLocation;
    public AudioClip? introSound;

    /// <summary>The bin's place on screen, taken at its first entry and kept for the others.</summary>
    public Vector3 scenePosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void IntroAnimation()
    {
        if (scenePosition == Vector3.Zero)
        {
            scenePosition = Node.Position;
        }

        Node.Position = EntersFrom;
        Node.SetActive(true);
        SoundManager.instance?.PlaySound(introSound, scenePosition);
        Node.JumpTo(scenePosition, 3, 1, 1);
    }

    /// <summary>
    /// Leaves with what it caught. The used cotton goes as the bin hides, so it never comes back with the
    /// bin for the next wound: the catch's own clean-up would come half a second after the bin is gone.
    /// </summary>
    public void ExitAnimation() => Node.JumpTo(DeerTool.Aside, 3, 1, 1).OnComplete(() =>
    {
        foreach (var cotton in Node.GetComponentsInChildren<WoundCotton>(includeInactive: true))
        {
            World.Destroy(cotton.Node);
        }

        Node.SetActive(false);
        WoundManager.instance?.OnWoundCleaned();
    });

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<WoundCotton>() is not { } cotton)
        {
            return;
        }

        cotton.FreezeMoving();
        StartRoutine(Catch(cotton));
    }

    private IEnumerator Catch(WoundCotton cotton)
    {
        var into = trashLocation?.Position ?? Node.Position;
        cotton.Node.JumpTo(into, 3, 1, 1).OnComplete(ExitAnimation);
        yield return Wait.Seconds(0.5f);
        cotton.Node.SetParent(Node);
        Node.PunchScale(Node.LocalScale / 3, 0.5f, 2, 0.1f);
        yield return Wait.Seconds(2);
        if (cotton.IsAlive())
        {
            World.Destroy(cotton.Node);
        }
    }
}
