using System.Collections;
using Zanthorel.Engine.Routines;

/// <summary>The main menu's pop-up button: a click closes the group; what else it leads to is wired on the button itself.</summary>
public sealed class GamePlanetPopupButton : MainPopUpButton
{
    public override IEnumerator OnPopupClicked()
    {
        parent?.ClosePopups();
        yield return Wait.Seconds(0.4f);
    }
}
