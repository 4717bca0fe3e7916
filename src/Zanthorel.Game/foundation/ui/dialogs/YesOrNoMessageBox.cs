using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// A question to confirm or cancel, as before switching content off. One at a time: made from its
/// template with <see cref="Create"/>, set up once with <see cref="SetData"/>, opened by <see cref="Show"/>;
/// closing destroys it, so the next can be made.
/// </summary>
public sealed class YesOrNoMessageBox : Singleton<YesOrNoMessageBox>
{
    private const float OpenSeconds = 0.5f;

    /// <summary>The box's picture; its scale opens and closes the box, and it starts at zero.</summary>
    public UiImage panel = null!;

    public TextLabel messageBoxLabel = null!;
    public ZanthorelButton confirmButton = null!;
    public ZanthorelButton cancelButton = null!;

    /// <summary>The shade behind the box; it takes presses but closes nothing.</summary>
    public UiButton touchBlocker = null!;

    /// <summary>A click on either button closes the box after its callback.</summary>
    public bool autoClose;

    public Action? OnConfirmClick;
    public Action? OnCancelClick;

    /// <summary>A new box from the template, closed; while another lives, the new one removes itself.</summary>
    public static YesOrNoMessageBox Create() => YesOrNoTemplate.Template.Instantiate().GetComponent<YesOrNoMessageBox>()!;

    /// <summary>Sets the question and what each button does; each call adds to the buttons' listeners, so a box is set up once.</summary>
    public YesOrNoMessageBox SetData(string messageBoxText, bool closeAfterButtonClick, Action? OnConfirmClick, Action? OnCancelClick)
    {
        this.OnConfirmClick = OnConfirmClick;
        this.OnCancelClick = OnCancelClick;
        autoClose = closeAfterButtonClick;
        messageBoxLabel.Text = messageBoxText;
        confirmButton.AddClickListener(OnConfirmSelected);
        cancelButton.AddClickListener(OnCancelSelected);
        return this;
    }

    public void Show() => panel.Node.ScaleTo(1, OpenSeconds);

    /// <summary>Shrinks the box away, then destroys it.</summary>
    public void Close() => panel.Node.ScaleTo(0, OpenSeconds).OnComplete(() => World.Destroy(Node));

    public void OnConfirmSelected() => Selected(OnConfirmClick);

    public void OnCancelSelected() => Selected(OnCancelClick);

    private void Selected(Action? callback)
    {
        callback?.Invoke();
        if (autoClose)
        {
            Close();
        }
    }
}
