using System.Collections;
using Zanthorel.Engine.Routines;

/// <summary>The pop-up menu's way into the exercise list: it closes its pop-ups first, then runs its <see cref="CTEButton"/>.</summary>
public sealed class CTEPopupButton : MainPopUpButton
{
    /// <summary>Seconds the pop-ups take to close before the list opens.</summary>
    private const float CloseSeconds = 0.4f;

    public CTEButton? CTEButton;

    public void OpenCTEPage() => StartRoutine(OnPopupClicked());

    public override IEnumerator OnPopupClicked()
    {
        parent?.ClosePopups();
        yield return Wait.Seconds(CloseSeconds);
        CTEButton?.GoToCTE();
    }
}
