using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The front end of the loading step: it shows the splash again, guards the step with a time-out,
/// opens the error panel on a failure, and on success moves on to the main menu.
/// </summary>
public sealed class FirstAppLoadingManager : Singleton<FirstAppLoadingManager>
{
    private const float AnimationDelaySeconds = 0.5f;
    private const float FadeOutAfterSeconds = 2.5f;
    private const float NextSceneDelaySeconds = 1f;

    public UiImage? splashImage;
    public UiImage? splashGear;

    /// <summary>Seconds allowed to the loading step.</summary>
    public float _timeOutSecond = 10f;

    /// <summary>The object that holds the error panel.</summary>
    public Node? _networkError;

    /// <summary>A loading attempt is being shown.</summary>
    public bool firstInit;

    public Action? OnLoadingFinished;
    public Action<InitPanelErrorType, ZanthorelInitialErrorCode>? OnProcessFailed;
    public Routine? timeOutCoroutine;
    public Action<bool>? OnFinishLoadingAnimation;
    public float splashFadeInOutDuration = 0.5f;

    private string GearTweenId => $"GearAnimation {Id}";

    /// <summary>Starts the front end of one loading attempt; nothing while one is shown.</summary>
    public void ShowLoading(Action? onTimeOutHappened)
    {
        if (firstInit)
        {
            return;
        }

        firstInit = true;
        OnLoadingFinished = () => StartRoutine(RunNextScene(NextSceneDelaySeconds));
        OnProcessFailed = (kind, code) =>
        {
            if (kind == InitPanelErrorType.TIMEOUT && code == ZanthorelInitialErrorCode.TIME_OUT)
            {
                onTimeOutHappened?.Invoke();
            }
            else
            {
                InitErrorPanel(code, kind);
            }
        };
        ShowLoading();
    }

    /// <summary>Restarts only the splash animation and the time-out wait.</summary>
    public void ShowLoading()
    {
        OnFinishLoadingAnimation = StartAnimationStepByStep();
        timeOutCoroutine = StartRoutine(CalculateTimeOut());
    }

    public void InitLoadingActions(Action? onLoadingFinished, Action<InitPanelErrorType, ZanthorelInitialErrorCode>? onProcessFailed)
    {
        OnLoadingFinished = onLoadingFinished;
        OnProcessFailed = onProcessFailed;
    }

    /// <summary>Ends an attempt: on success the way on to the main menu, on failure what the failure asks.</summary>
    public void OnLoadingResult(bool processResult, InitPanelErrorType errorPanel, ZanthorelInitialErrorCode errorCode)
    {
        StopRoutine(timeOutCoroutine);
        timeOutCoroutine = null;
        OnFinishLoadingAnimation?.Invoke(processResult);
        if (processResult)
        {
            StopAllRoutines();
            OnLoadingFinished?.Invoke();
            return;
        }

        firstInit = false;
        OnProcessFailed?.Invoke(errorPanel, errorCode);
    }

    /// <summary>Opens the error panel of a kind with its code; nothing while it is open.</summary>
    public void InitErrorPanel(ZanthorelInitialErrorCode errorCode, InitPanelErrorType panelError)
    {
        var panel = _networkError?.GetComponent<NoInternetPanel>();
        if (panel is null)
        {
            Log.Error($"Start-up failed ({(int)errorCode}) and the loading scene has no error panel to say so.");
            return;
        }

        if (panel.isPanelOpen)
        {
            return;
        }

        panel.SetButtons(panelError);
        panel.SetErrorCode((int)errorCode);
        panel.OnTryAgainAction = () => panel.ClosePanel(() => ZanthorelNetworkManager.instance?.Reinitialize());
        panel.OnExitAction = Zanthorel.Engine.Engine.Current.Quit;
        panel.Open();
    }

    /// <summary>Goes to the main menu after a wait, or once the language panel is answered when it is due.</summary>
    public IEnumerator RunNextScene(float delay)
    {
        var selector = GetComponent<LevelSelector>();
        if (ZanthorelLocalizationPanelHandler.instance is { } handler && handler.CanShowLocalizationPanel)
        {
            handler.OnPanelAnswered += () => selector?.GoToLevel(true);
            yield break;
        }

        yield return Wait.Seconds(delay);
        selector?.GoToLevel(true);
    }

    protected override void OnStart()
    {
        if (ZanthorelNetworkManager.instance is { } network)
        {
            network.OnLoadingSceneStarted();
        }
        else
        {
            Log.Warning("The loading scene runs without the record-server client: nothing is loaded.");
        }
    }

    private Action<bool> StartAnimationStepByStep()
    {
        var id = GearTweenId;
        var fadeIn = Tween.Sequence().PrependInterval(AnimationDelaySeconds);
        if (splashImage is not null)
        {
            fadeIn.Append(splashImage.FadeTo(1f, splashFadeInOutDuration));
        }

        if (splashGear is not null)
        {
            fadeIn.Join(splashGear.FadeTo(1f, splashFadeInOutDuration));
            ZanthorelSplashScreen.Spin(splashGear, id);
        }

        return success =>
        {
            if (success)
            {
                Invoker.Do(FadeOutAfterSeconds, FadeOut);
            }
        };
    }

    private void FadeOut()
    {
        splashImage?.FadeTo(0f, splashFadeInOutDuration);
        splashGear?.FadeTo(0f, splashFadeInOutDuration).OnComplete(() => Tweening.Kill(GearTweenId));
    }

    private IEnumerator CalculateTimeOut()
    {
        yield return Wait.Seconds(_timeOutSecond);
        OnProcessFailed?.Invoke(InitPanelErrorType.TIMEOUT, ZanthorelInitialErrorCode.TIME_OUT);
    }
}
