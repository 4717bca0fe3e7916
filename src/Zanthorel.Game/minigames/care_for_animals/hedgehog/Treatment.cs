using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;

/// <summary>The cream step: the hedgehog turns its back, the bowl of cream comes, and the child spreads the cream over the bald patch.</summary>
public sealed class Treatment : Singleton<Treatment>, IState
{
    public OintmentBowl? ointmentBowl;
    public Animal_Hedgehog? hedgehog;
    public string aloeVeraCreamTerm = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Node.SetActive(true);
        Invoker.Do(2, () =>
        {
            hedgehog?.HedgehogTurnBack();
            ointmentBowl?.IntroAnimation(1);
            Dialog.Say(aloeVeraCreamTerm);
        });
    }

    public void OnExit(IState? nextState) => ointmentBowl?.ExitAnimation();
}
