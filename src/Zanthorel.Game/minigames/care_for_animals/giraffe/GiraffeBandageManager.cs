using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>
/// The bandage step: one bandage after another is wrapped round the splinted neck, then a close look at
/// the bandage's end lets the child cut it with scissors. Its end brings the giraffe back, happy.
/// </summary>
public sealed class GiraffeBandageManager : Singleton<GiraffeBandageManager>, IState
{
    public List<GiraffeBandage> bandages = [];
    public Template? doneParticle;
    public Node? giraffePrefab;
    public Node? bandageCutDialog;
    public int currentBandage;

    /// <summary>The spoken hint for wrapping, shown until the last bandage is on.</summary>
    public Node? wrapHint;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Node.SetActive(true);
        if (bandages.Count == 0)
        {
            TherapyManager.instance?.NextState();
            return;
        }

        bandages[currentBandage].Node.Parent?.SetActive(true);
    }

    public void OnExit(IState? nextState)
    {
        if (doneParticle?.Instantiate(null, Node.Position) is { } puff)
        {
            puff.LocalScale *= 3;
            World.Destroy(puff, 1);
        }

        Node.SetActive(false);
        BandageNeck.instance?.Node.SetActive(false);
        if (Giraffe.instance is not { } giraffe)
        {
            giraffePrefab?.SetActive(false);
            return;
        }

        giraffe.Node.SetActive(true);
        giraffePrefab?.SetActive(false);
        giraffe.SetAnimation(Giraffe.GiraffeAnimation.Happy, () =>
        {
            giraffe.SetHappySkin();
            giraffe.SetAnimation(giraffe.happySkeletonAnimation, giraffe.happyIdleAnimation, true, 1, null);
        });
    }

    /// <summary>A bandage is wrapped: the next one shows, or after the last the cut.</summary>
    public void OnBandageDone()
    {
        var next = currentBandage + 1;
        if (next >= bandages.Count)
        {
            ShowBandageCutDialog();
            return;
        }

        currentBandage = next;
        bandages[next].Node.Parent?.SetActive(true);
    }

    /// <summary>The close look at the bandage's end grows in.</summary>
    public void ShowBandageCutDialog()
    {
        wrapHint?.SetActive(false);
        if (bandageCutDialog is null)
        {
            return;
        }

        var scale = bandageCutDialog.LocalScale;
        bandageCutDialog.LocalScale = Vector3.Zero;
        bandageCutDialog.SetActive(true);
        bandageCutDialog.ScaleTo(scale, 1);
    }
}
