using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

public sealed partial class MainCharacterSpaceship
{
    /// <summary>Seconds the shown-off spaceship rests in view before it flies out again.</summary>
    public const float ShowOffRestSeconds = 10;

    /// <summary>Seconds the character needs to climb aboard.</summary>
    public const float BoardingSeconds = 1.2f;

    /// <summary>Seconds after an accepted tap in which taps do nothing.</summary>
    public const float TapCooldownSeconds = 0.5f;

    /// <summary>True when the play-time limit has run out or is about to, so nothing may start a flight.</summary>
    public static bool IsPlayTimeNearlyOut =>
        ZanthorelTimerManager.instance is { } timer && (timer.timeout || timer.isAboutToTimeOut);

    /// <summary>Boards the character, flies in, and then away to <paramref name="destination"/> in the spaceship's own style; the menu then opens the exercise list.</summary>
    public void Fly(Vector3 destination)
    {
        if (isCTEPanelMode || IsPlayTimeNearlyOut)
        {
            return;
        }

        KillEndShowOffAnimation(playExitAnimation: false);
        Korvex.Zanthorel.MainCharacterController.instance?.CancelFeelings();
        isFlying = true;
        DisableAllMenuItems();
        TurnOn();
        currentFlyDestination = destination;
        TakeThePassenger(() => IntroAnimation(() => Invoker.Do(0.3f, () => FlyAway(() => StartRoutine(NextFrame(() => FlightFinished?.Invoke()))))));
    }

    /// <summary>Stills every control of the main menu, so nothing else starts while the spaceship leaves.</summary>
    public void DisableAllMenuItems() => Korvex.Zanthorel.Menu.MainMenuManager.instance?.DisableAllButtons();

    /// <summary>Boards the character and flies in to be admired for a while (menu only).</summary>
    public void PlayShowOffAnimation()
    {
        if (isCTEPanelMode)
        {
            return;
        }

        showOffAnimationStarted = true;
        Invoker.Do(1, () =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            TakeThePassenger(() => IntroAnimation(() =>
            {
                showOffAnimationStarted = false;
                EndShowOffAnimationCo = StartRoutine(EndShowOffAnimation());
            }));
        });
    }

    /// <summary>Cuts a show-off's rest short; with <paramref name="playExitAnimation"/> the spaceship jumps back out at once.</summary>
    public void KillEndShowOffAnimation(bool playExitAnimation)
    {
        if (EndShowOffAnimationCo is null)
        {
            return;
        }

        StopRoutine(EndShowOffAnimationCo);
        EndShowOffAnimationCo = null;
        Tweening.Kill(spaceshipIdleAnimation);
        Tweening.Kill(spaceshipIntroAnimationID);
        if (playExitAnimation)
        {
            ExitAnimation(null, playAnimationFast: true);
        }
    }

    /// <summary>Asks the character to board unless it is aboard already; <paramref name="OnFinish"/> follows once it sits.</summary>
    public void TakeThePassenger(Action? OnFinish)
    {
        if (IsPassengerIn)
        {
            OnFinish?.Invoke();
            return;
        }

        SpaceShipManager.instance?.OnPassengerGetInSpaceShip?.Invoke();
        Invoker.Do(BoardingSeconds, () => OnFinish?.Invoke());
    }

    /// <summary>Flies out and lets the character climb down; its leaving is told as the climb begins.</summary>
    public void GetOffPassenger(Action? onCompleted) =>
        ExitAnimation(() =>
        {
            var leaving = () => SpaceShipManager.instance?.OnPassengerGetOutOfSpaceShip?.Invoke();
            if (Korvex.Zanthorel.MainCharacterController.instance is { } character)
            {
                character.PlayExitSpaceshipAnimation(leaving, onCompleted);
                return;
            }

            leaving();
            onCompleted?.Invoke();
        }, playAnimationFast: false);

    /// <summary>What a tap does: in the exercise list a squeeze and the album; in the menu it ends a show-off's rest.</summary>
    public void PerformClick()
    {
        if (IsPlayTimeNearlyOut)
        {
            return;
        }

        if (isCTEPanelMode)
        {
            Node.PunchScale(new Vector3(-0.1f), 0.2f, 5, 1).OnComplete(() => Invoker.Do(0.1f, OpenAlbum));
            return;
        }

        if (EndShowOffAnimationCo is not null)
        {
            StopRoutine(EndShowOffAnimationCo);
            EndShowOffAnimationCo = null;
            GetOffPassenger(null);
        }
    }

    protected override void OnPointerTap(PointerInfo pointer)
    {
        if (isColliderOnCooldown)
        {
            return;
        }

        isColliderOnCooldown = true;
        Invoker.Do(TapCooldownSeconds, () => isColliderOnCooldown = false);
        if (TakesTaps())
        {
            PerformClick();
        }
    }

    /// <summary>No tap while a guided tutorial runs or an overlay shows.</summary>
    private static bool TakesTaps() =>
        ZanthorelTutorialHandler.instance?.ActiveTutorialManager is not { IsTutorialRunning: true }
        && ScreenOverlayManager.instance?.HasActivePanel() != true;

    private static void OpenAlbum() => SpaceshipCustomizationManager.instance?.albumButton?.InvokeOnClick(doItSilently: true);

    private IEnumerator EndShowOffAnimation()
    {
        yield return Wait.Seconds(isCTEPanelMode ? 0 : ShowOffRestSeconds);
        EndShowOffAnimationCo = null;
        if (!isCTEPanelMode)
        {
            GetOffPassenger(null);
        }
    }

    private static IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }

    private void FlyAway(Action onCompleted)
    {
        // The bob would pull the spaceship off its path.
        Tweening.Kill(spaceshipIdleAnimation);
        switch (spaceshipType)
        {
            case SpaceshipType.Airplane:
                FlyLikeAPlane(onCompleted);
                break;
            case SpaceshipType.Rocket:
                FlyLikeARocket(onCompleted);
                break;
            default:
                FlyLikeASaucer(onCompleted);
                break;
        }
    }

    private void FlyLikeAPlane(Action onCompleted)
    {
        rotateOffset = 0;
        Node.ScaleTo(0, 2).Ease(Ease.Linear);
        Tween.Sequence()
            .Append(Node.LocalMoveTo(Node.LocalPosition + new Vector3(5, 0, 0), 0.5f).Ease(Ease.Linear))
            .Append(Node.MoveTo(currentFlyDestination, 1.5f).Ease(Ease.Linear).OnStart(() => rotateAnimation = true))
            .Append(Node.MoveTo(currentFlyDestination, 0.5f).Ease(Ease.Linear).OnStart(() => rotateAnimation = true))
            .OnComplete(() => Landed(onCompleted));
    }

    private void FlyLikeARocket(Action onCompleted)
    {
        rotateOffset = 90;
        Node.JumpTo(currentFlyDestination, 2, 1, 1.5f).Ease(Ease.Linear).Delay(0.1f)
            .OnStart(() => rotateAnimation = true)
            .OnComplete(() => Landed(onCompleted));
        Node.ScaleTo(0, 1).Ease(Ease.Linear).Delay(0.6f);
    }

    private void FlyLikeASaucer(Action onCompleted)
    {
        Node.ScaleTo(0, 1.5f);
        Node.JumpTo(currentFlyDestination, 4, 1, 1.5f)
            .OnStart(() =>
            {
                MainCharacterSoundManager.instance?.PlaySound(MainCharacterSoundManager.MainCharacterSounds.Yohoo, 0, false);
                SoundManager.instance?.PlaySound(speedLight, Node.Position);
            })
            .OnComplete(() => Landed(onCompleted));
    }

    private void Landed(Action onCompleted)
    {
        rotateAnimation = false;
        onCompleted();
    }
}
