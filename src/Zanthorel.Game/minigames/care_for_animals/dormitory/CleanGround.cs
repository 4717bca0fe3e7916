/*
 * Switches the mop step on and off as it is entered and left. OnCreate hides the node and blocks
 * wiping, OnEnter undoes both and brings the mop, and OnExit hides the node, celebrates and sends
 * the mop away. Whether the floor is clean is not judged here.
 */
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Effects;

/// <summary>The third cleaning step: the mop comes and the child's finger wipes the dirt off the floor.</summary>
public sealed class CleanGround : Singleton<CleanGround>, IState
{
    public Template? starParticle;
    public ScratchSurface? floorDirt;
    public AudioClip? particleSound;
    public string introDialogTerm = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
        if (floorDirt is not null)
        {
            // Keeps the dirt from being wiped before this step has begun.
            floorDirt.InputEnabled = false;
        }
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Node.SetActive(true);
        Zanthorel.CFA.Dialog.Say(introDialogTerm);
        Mop.instance?.IntroAnimation();
        if (floorDirt is not null)
        {
            floorDirt.InputEnabled = true;
        }
    }

    public void OnExit(IState? nextState)
    {
        Node.SetActive(false);
        CleaningStep.Celebrate(starParticle, particleSound);
        Mop.instance?.ExitAnimation();
    }
}
