using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>The aloe step: the work table slides in with the leaf, and leaves once the aloe is crushed in its bowl.</summary>
public sealed class Ointment : Singleton<Ointment>, IState
{
    /// <summary>Where the table starts, off to the right, and where it leaves to.</summary>
    public const float ArriveFromX = 25;
    public const float LeaveToX = -25;

    public AudioClip? tableIntro;
    public string stateStartTerm = "";
    public string peelAloeveraTerm = "";

    private float placeX;

    protected override void OnCreate()
    {
        base.OnCreate();
        placeX = Node.Position.X;
        Node.SetActive(false);
    }

    /// <summary>The table waits for the opening line, however long it is (none lasts 0 s), and two seconds more.</summary>
    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        var line = Dialog.Say(stateStartTerm);
        Node.Position = Node.Position with { X = ArriveFromX };
        Node.MoveXTo(placeX, 2).Delay(line + 2).Ease(Ease.InOutBack)
            .OnStart(() =>
            {
                Node.SetActive(true);
                SoundManager.instance?.PlaySound(tableIntro, Node.Position, 1);
            })
            .OnComplete(() => Dialog.Say(peelAloeveraTerm));
    }

    public void OnExit(IState? nextState) =>
        Node.MoveXTo(LeaveToX, 2).Ease(Ease.InOutBack).OnComplete(() => Node.SetActive(false));
}
