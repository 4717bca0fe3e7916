using System.Numerics;
using Zanthorel.Engine.Tweens;

public partial class SelectableObjects
{
    /// <summary>Starts the endless "touch me" pulse; nothing while it runs already.</summary>
    public void PlayIdleAnimation()
    {
        if (Tweening.IsTweening(idleAnimationID))
        {
            return;
        }

        var punch = initScale * idleAnimationPunchValue;
        Tween.Sequence()
            .AppendInterval(2)
            .Append(Node.PunchScale(punch, 0.3f, 1, 0))
            .Append(Node.PunchScale(punch, 0.3f, 1, 0))
            .Loops(-1)
            .Id(idleAnimationID);
    }

    public void StopIdleAnimation()
    {
        Tweening.Kill(idleAnimationID);
        Node.LocalScale = initScale;
    }

    /// <summary>
    /// Pulses the object whenever it has been left alone for <see cref="idleTimerValue"/> seconds (-1
    /// keeps the present value). Each call listens once more to presses and releases.
    /// </summary>
    public void PlayIdleAnimationAutomatically(float showHintAfterSeconds = -1)
    {
        if (showHintAfterSeconds != -1)
        {
            idleTimerValue = showHintAfterSeconds;
        }

        idleAnimationAutomate = true;
        onMouseUpCalled += RememberRelease;
        onMouseDownCalled += StopIdleAnimation;
    }

    /// <summary>Stops new pulses; one already running goes on until the next press.</summary>
    public void StopIdleAnimationAutomate()
    {
        idleAnimationAutomate = false;
        onMouseUpCalled -= RememberRelease;
        onMouseDownCalled -= StopIdleAnimation;
    }

    private void RememberRelease() => lastMouseUpTime = timer;
}
