using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>
/// The wound step: a close look at the deer opens, its wounds are cleaned and bandaged one after
/// another, and once the last tape is on the close look shuts and the deer is glad.
/// </summary>
public sealed class WoundHealing : Singleton<WoundHealing>, IState
{
    public Node? panel;
    public string introDialog = "";
    public string happyDialog = "";

    /// <summary>Set once the exit has run: the step is told to end twice, once by the last wound and once by the machine.</summary>
    public bool onExitCAlled;

    /// <summary>Seconds the deer is glad for after the happy line, before the next step.</summary>
    public const float GladSeconds = 3;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Node.SetActive(true);
        Dialog.Say(introDialog);
        IntroAnimation();
    }

    public void OnExit(IState? nextState)
    {
        if (onExitCAlled)
        {
            return;
        }

        onExitCAlled = true;
        ExitAnimation(() => StartRoutine(EndState()));
    }

    public void IntroAnimation()
    {
        var scale = Node.LocalScale;
        Node.LocalScale = Vector3.Zero;
        panel?.SetActive(true);
        Node.ScaleTo(scale, 1).OnComplete(() =>
        {
            Node.LocalScale = scale;
            WoundManager.instance?.EnableNextWound();
        });
    }

    /// <summary>Shuts the close look; once it is shut it goes, so nothing under it still asks for the child.</summary>
    public void ExitAnimation(Action callback) => Node.ScaleTo(0, 0.5f).OnComplete(() =>
    {
        panel?.SetActive(false);
        callback();
    });

    /// <summary>The deer is glad for the length of the happy line (none lasts 0 s) and a little more.</summary>
    public IEnumerator EndState()
    {
        var line = Dialog.Say(happyDialog);
        Deer.instance?.SetAnimation(Deer.DeerAnimation.Happy, null);
        yield return Wait.Seconds(line + GladSeconds);
        TherapyManager.instance?.NextState();
    }
}
