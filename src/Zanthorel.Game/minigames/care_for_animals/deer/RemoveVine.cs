using Korvex.Utility;
using Zanthorel.Engine;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The vine step: the brambles show as vines laid over the deer, and the scissors come to cut them one by one.</summary>
public sealed class RemoveVine : Singleton<RemoveVine>, IState
{
    public Scissor? scissor;

    /// <summary>Said as the step begins, so a child who cannot read knows the scissors are for the vines.</summary>
    public string introDialogTerm = "";

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Dialog.Say(introDialogTerm);
        Deer.instance?.ChangeVinesState(true, 1);
        Deer.instance?.SetAnimation(Deer.DeerAnimation.Cutting, null);
        scissor?.IntroAnimation();
    }

    public void OnExit(IState? nextState) => scissor?.ExitAnimation();

    /// <summary>Ends the step when the vine being removed is the last under its parent.</summary>
    public void OnVineRemoved(Node vineParent)
    {
        if (vineParent.Children.Count == 1)
        {
            TherapyManager.instance?.NextState();
        }
    }
}
