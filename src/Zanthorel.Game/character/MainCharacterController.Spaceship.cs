using Zanthorel.Engine;
using Zanthorel.Engine.Animation;

namespace Korvex.Zanthorel;

public sealed partial class MainCharacterController
{
    /// <summary>
    /// Leaps out of view into the spaceship: when the leap ends the figure vanishes and
    /// <paramref name="OnDisappearHappened"/> runs; <paramref name="appearDelay"/> seconds later it shows
    /// again (aboard), rests and <paramref name="OnCompleted"/> runs. Its tap area is off meanwhile.
    /// </summary>
    public void PlayEnterSpaceshipAnimation(float appearDelay, Action? OnDisappearHappened, Action? OnCompleted)
    {
        SetTapArea(false);
        var entry = Figure.State.SetAnimation(Track, animations.idle2ToExit, loop: false);
        entry.Complete += _ =>
        {
            FadeOutCharacter(0);
            OnDisappearHappened?.Invoke();
            Invoker.Do(appearDelay, () =>
            {
                if (!this.IsAlive())
                {
                    return;
                }

                SetTapArea(true);
                FadeInCharacter(0.3f);
                PlayIdle2Animation(playIdleTransition: true);
                OnCompleted?.Invoke();
            });
        };
    }

    /// <summary>Fades out, runs <paramref name="OnTransitionAnimationStart"/> (which puts the character back at its place), fades in and rests.</summary>
    public void PlayExitSpaceshipAnimation(Action? OnTransitionAnimationStart, Action? OnCompleted)
    {
        FadeOutCharacter(0.1f);
        Invoker.Do(0.1f, () =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            OnTransitionAnimationStart?.Invoke();
            FadeInCharacter(0.1f);
            PlayIdle2Animation(playIdleTransition: true);
            OnCompleted?.Invoke();
        });
    }

    /// <summary>The spaceship calls its passenger aboard: the leap, then a seat in the current spaceship.</summary>
    public void OnPassengerGetInSpaceShip() =>
        PlayEnterSpaceshipAnimation(0.1f, () => SpaceShipManager.instance?.CurrentSpaceship?.GiveBackPassenger(Node), static () => { });

    /// <summary>The passenger leaves the spaceship: back where it stood when the menu started.</summary>
    public void OnPassengerGetOutOfSpaceShip()
    {
        Node.SetParent(initialParent);
        Node.LocalScale = normalScale;
        Node.Position = InitialPosition;
    }

    private void SetTapArea(bool on) => mainCharacterCustomizationClickDetector?.Node.SetActive(on);
}
