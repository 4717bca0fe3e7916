using System.Numerics;
using Zanthorel.Engine;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>One wound on the deer: the medicine card over it, the pad's place and the tapes that hold the pad.</summary>
public sealed class Wound : Component
{
    public Bandage? bandage;
    public BandageHolder? bandageHolder;
    public BandageHolderManager? bandageHolderManager;
    public ScratchCardManager? eraseProgress;

    /// <summary>Where the close look of the deer stands to show this wound.</summary>
    public Vector3 woundLocation;

    /// <summary>Shows the wound's card and calls the jar with a cotton for it.</summary>
    public void WoundTurn()
    {
        eraseProgress?.Node.Parent?.SetActive(true);
        if (eraseProgress is not null)
        {
            HealMaterialJar.instance?.IntroAnimation(eraseProgress);
        }
    }

    public void OnBandageWorkDone() => bandageHolderManager?.Node.SetActive(true);
}
