using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel.Menu;

/// <summary>
/// The quit dialog: the back key (Escape) or a button opens it, a second back key closes it, and the
/// quit choice writes the stored settings out and leaves the app.
/// </summary>
public sealed class QuitGame : Component
{
    public const string QuestionTerm = "Menu.Quit.Question";
    public const string QuitTerm = "Menu.Quit.Yes";
    public const string CancelTerm = "Menu.Quit.No";

    public float sensitivity = 0.5f;
    public ZanthorelButton? openQuitDialogBoxButton;
    /// <summary>Made at the first showing when the scene gives none.</summary>
    public Dialogbox? dialogbox;

    /// <summary>The dialog's two choices, made when it is shown; staying is the bright one.</summary>
    public UiButton? quitButton;
    public UiButton? cancelButton;
    public float lastTimeClickEscapeButton = float.MinValue;

    private bool IsDialogShown => dialogbox is not null && dialogbox.Node.ActiveSelf;

    /// <summary>Writes the stored settings out and quits.</summary>
    public void Quit()
    {
        Store.Save();
        World.Quit();
    }

    protected override void OnCreate() => openQuitDialogBoxButton?.AddClickListener(ShowDialog);

    protected override void OnFrame()
    {
        if (!Keys.BackPressed)
        {
            return;
        }

        if (IsDialogShown)
        {
            dialogbox!.Node.SetActive(false);
        }
        else
        {
            ShowDialog();
        }
    }

    private void ShowDialog()
    {
        dialogbox ??= Dialogbox.Create(null);
        dialogbox.Node.SetActive(true);
        dialogbox.audiotoPlayOnShow = Terms.Clip(QuestionTerm, optional: true);
        dialogbox.Init(new DialogboxMessage
        {
            header = "",
            text = Terms.Translate(QuestionTerm),
            horizontalAlignment = global::Zanthorel.Engine.Text.TextAlignment.Center,
            buttons =
            [
                new() { text = Terms.Translate(CancelTerm), style = DialogboxMessageButton.Style.Accept, onClick = _ => dialogbox.Node.SetActive(false) },
                new() { text = Terms.Translate(QuitTerm), style = DialogboxMessageButton.Style.Deny, onClick = _ => Quit() },
            ],
        });
        cancelButton = dialogbox.buttons.Count > 0 ? dialogbox.buttons[0].Button : null;
        quitButton = dialogbox.buttons.Count > 1 ? dialogbox.buttons[1].Button : null;
    }
}
