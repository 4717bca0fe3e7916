using Korvex.Utility;
using Zanthorel.Engine;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The stomach wash inside the zoomed belly, in three turns: the forceps pick the swallowed things into
/// the tray, the syringe sucks the dirty water out, the laser burns the boils. The clean belly then
/// lets the scanner leave, which ends the step.
/// </summary>
public sealed class GastricLavage : Singleton<GastricLavage>, IState
{
    /// <summary>The turns of the wash.</summary>
    public enum GastricLavageState
    {
        PickUp = 0,
        Suction = 1,
        Laser = 2,
    }

    public string startStateDialogTerm = "";
    public Action<IState>? t_onCompelete;
    public GastricLavageState state;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Dialog.Say(startStateDialogTerm);
        Node.SetActive(true);
        t_onCompelete = onCompelete;
        state = GastricLavageState.PickUp;
    }

    public void OnExit(IState? nextState)
    {
    }

    /// <summary>Goes on to the next turn; after the last it ends the step only when it was given a callback.</summary>
    public void NextState()
    {
        if ((int)state + 1 < 3)
        {
            ChangeState(state + 1);
        }
        else if (t_onCompelete is not null)
        {
            t_onCompelete = null;
            TherapyManager.instance?.NextState();
        }
    }

    private void ChangeState(GastricLavageState next)
    {
        state = next;
        if (next == GastricLavageState.Suction)
        {
            Syringe.instance?.Node.SetActive(true);
        }
        else if (next == GastricLavageState.Laser)
        {
            Laser.instance?.Node.SetActive(true);
        }
    }
}
