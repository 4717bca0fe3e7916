using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>The splint step: one splint after another jumps in beside its blinking place on the neck, and the child lays it there.</summary>
public sealed class BandageNeck : Singleton<BandageNeck>, IState
{
    public List<AtelHolder> atelHolders = [];
    public Template? atelPrefab;
    public int holderIndex;
    public string bandageDialogTerm = "";

    /// <summary>Shown while a splint waits to be laid: the spoken hint for it.</summary>
    public Node? idleHint;

    /// <summary>How far to the right of its place a splint waits to be taken.</summary>
    public static readonly Vector3 WaitingOffset = new(5, 0, 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Node.SetActive(true);
        Dialog.Say(bandageDialogTerm);
        NextAtel();
    }

    public void OnExit(IState? nextState)
    {
    }

    /// <summary>Sends the next splint to its place; after the last one the step ends.</summary>
    public void NextAtel()
    {
        if (holderIndex >= atelHolders.Count)
        {
            idleHint?.SetActive(false);
            TherapyManager.instance?.NextState();
            return;
        }

        var holder = atelHolders[holderIndex];
        var copy = atelPrefab?.Instantiate(null, holder.Node.Position + WaitingOffset);
        if (copy?.GetComponent<GiraffeAtel>() is { } atel)
        {
            holder.StartWork(atel);
        }

        holder.Node.SetActive(true);
        holderIndex++;
    }
}
