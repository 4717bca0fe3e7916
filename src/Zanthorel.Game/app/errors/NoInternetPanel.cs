using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The start-up error panel: it grows in from nothing, says what went wrong, shows the failure's code
/// with a line of advice, and offers a retry (or an update for an old version) and an exit.
/// </summary>
public sealed class NoInternetPanel : Component
{
    public const string NoInternetTerm = "StartError.NoInternet";
    public const string OldVersionTerm = "StartError.OldVersion";
    public const string SignInTerm = "StartError.SignIn";
    public const string RetryTerm = "StartError.Retry";
    public const string UpdateTerm = "StartError.Update";
    public const string CodeTerm = "StartError.Code";
    public const string AdviceTerm = "StartError.Advice";

    private const float TweenSeconds = 0.3f;

    private string messageTerm = NoInternetTerm;

    public ZanthorelButton? actionButton;
    public ZanthorelButton? exitButton;
    public Action? OnTryAgainAction;
    public Action? OnExitAction;
    public TextLabel? _errorText;
    public TextLabel? _errorDescription;

    /// <summary>The picture over the message: the signal for a failed connection, the parcel for an update.</summary>
    public UiImage? _errorIcon;

    /// <summary>Open while its scale is not zero.</summary>
    public bool isPanelOpen => Node.LocalScale.LengthSquared() >= 1e-10f;

    /// <summary>Sets the message, the action's caption and what it does, and whether the code shows, by kind.</summary>
    public void SetButtons(InitPanelErrorType panelError)
    {
        actionButton?.RemoveAllClickListeners();
        switch (panelError)
        {
            case InitPanelErrorType.SERVER:
            case InitPanelErrorType.TIMEOUT:
                Show(NoInternetTerm, RetryTerm, TryAgain, hideDescription: false);
                ShowIcon("icon:satellite-antenna");
                break;
            case InitPanelErrorType.OLDVERSION:
                Show(OldVersionTerm, UpdateTerm, OpenStorePage, hideDescription: true);
                ShowIcon("icon:package");
                break;
            case InitPanelErrorType.TRY_AGAIN:
                Show(SignInTerm, RetryTerm, TryAgain, hideDescription: true);
                ShowIcon("icon:door");
                break;
        }
    }

    /// <summary>
    /// The code in brackets, then the advice on its own line. The text is written in reading order, so
    /// the brackets come out right under right-to-left layout.
    /// </summary>
    public void SetErrorCode(int errorCode)
    {
        if (_errorDescription is null)
        {
            return;
        }

        var localization = Engine.Current.Localization;
        var code = string.Format(CultureInfo.InvariantCulture, localization.Translate(CodeTerm), errorCode.ToString(CultureInfo.InvariantCulture));
        _errorDescription.Text = code + "\n" + localization.Translate(AdviceTerm);
    }

    public void Open()
    {
        Node.ScaleTo(Vector3.One, TweenSeconds).Ease(Ease.OutBack).Id(TweenId);
        SoundManager.instance?.PlayDialog(LocalizationSoundLoader.LoadAudioClip(messageTerm));
    }

    public void ClosePanel(Action? onCompleted)
    {
        Node.ScaleTo(Vector3.Zero, TweenSeconds).Ease(Ease.InBack).Id(TweenId).OnComplete(() => onCompleted?.Invoke());
    }

    public void Exit() => ClosePanel(() => OnExitAction?.Invoke());

    private string TweenId => $"NoInternetPanel{Id}";

    protected override void OnStart() => exitButton?.AddClickListener(Exit);

    private void Show(string message, string caption, Action action, bool hideDescription)
    {
        messageTerm = message;
        SetTerm(_errorText?.Node, message);
        SetTerm(actionButton?.Node.Find("Caption"), caption);
        actionButton?.AddClickListener(action);
        if (hideDescription)
        {
            _errorDescription?.Node.SetActive(false);
        }
    }

    private void ShowIcon(string sprite)
    {
        if (_errorIcon is not null)
        {
            _errorIcon.Sprite = Sprites.Get(sprite);
        }
    }

    private static void SetTerm(Node? node, string term)
    {
        if (node?.GetComponent<TermLabel>() is { } label)
        {
            label.Term = term;
        }
    }

    private void TryAgain() => OnTryAgainAction?.Invoke();

    // The update is the store's page of the game; without one set, only the exit is left.
    private static void OpenStorePage() => Device.OpenStorePage();
}
