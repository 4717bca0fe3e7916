using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// A box with a text, one large and one small button, over a shade that may cancel it. Calls chain:
/// <c>InitMessage(…).HideSmallButton().Show(true, 0)</c>.
/// </summary>
public sealed class LargeButtonMessageBox : Singleton<LargeButtonMessageBox>
{
    private const float OpenSeconds = 0.5f;

    public TextLabel _dialogText = null!;
    public Node _panel = null!;
    public ZanthorelButton _largeButton = null!;
    public ZanthorelButton _smallButton = null!;
    public UiButton _touchBlocker = null!;

    /// <summary>Called once, at the start of the next hide.</summary>
    public Action? OnClose;

    [NoClone]
    private Action? cancelOnBlocker;

    /// <summary>A new box from the template, hidden; while another lives, the new one removes itself.</summary>
    public static LargeButtonMessageBox Create() => LargeButtonTemplate.Template.Instantiate().GetComponent<LargeButtonMessageBox>()!;

    /// <summary>Sets the text, the captions and the one listener of each button; cancelable, a tap on the shade hides the box.</summary>
    public LargeButtonMessageBox InitMessage(string text, string largeButtonText, string smallButtonText, Action largeButtonListener, Action smallButtonListener, bool isCancelable)
    {
        _dialogText.Text = text;
        SetUp(_largeButton, largeButtonText, largeButtonListener);
        SetUp(_smallButton, smallButtonText, smallButtonListener);
        if (cancelOnBlocker is not null)
        {
            _touchBlocker.Clicked -= cancelOnBlocker;
            cancelOnBlocker = null;
        }

        if (isCancelable)
        {
            cancelOnBlocker = () => Hide(hasAnimation: true, onCompleted: null);
            _touchBlocker.Clicked += cancelOnBlocker;
        }

        return this;
    }

    public LargeButtonMessageBox HideSmallButton()
    {
        _smallButton.Node.SetActive(false);
        return this;
    }

    /// <summary>Opens the box; with animation it grows from nothing after <paramref name="delay"/> seconds.</summary>
    public void Show(bool hasAnimation, float delay)
    {
        _panel.SetActive(true);
        _touchBlocker.Node.SetActive(true);
        if (hasAnimation)
        {
            _panel.LocalScale = Vector3.Zero;
            _panel.ScaleTo(1, OpenSeconds).Delay(delay);
        }
        else
        {
            _panel.LocalScale = Vector3.One;
        }
    }

    /// <summary>Calls <see cref="OnClose"/> first and forgets it, then closes, shrinking with animation.</summary>
    public void Hide(bool hasAnimation, Action? onCompleted)
    {
        OnClose?.Invoke();
        if (hasAnimation)
        {
            _panel.ScaleTo(0, OpenSeconds).OnComplete(() => Closed(onCompleted));
        }
        else
        {
            _panel.LocalScale = Vector3.Zero;
            Closed(onCompleted);
        }

        OnClose = null;
    }

    public void OnHideMessageBox(Action onClose) => OnClose = onClose;

    public bool isShowing() => _panel.ActiveSelf;

    /// <summary>Presses the large button for a test: its click listeners run at once.</summary>
    public void ClickLargeButtonForTest() => _largeButton.InvokeOnClick(doItSilently: true);

    private static void SetUp(ZanthorelButton button, string caption, Action listener)
    {
        if (button.Node.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
        {
            label.Text = caption;
        }

        button.RemoveAllClickListeners();
        button.AddClickListener(listener);
    }

    private void Closed(Action? onCompleted)
    {
        _panel.SetActive(false);
        _touchBlocker.Node.SetActive(false);
        onCompleted?.Invoke();
    }
}
