/*
 * Connects the menu's buttons and the character's tap to their actions. MainMenuManager's OnCreate
 * calls SetUpButtons, which adds listeners, so a second call would make each press act twice. Play
 * and planet presses both end in SendSpaceship, with a different destination.
 */
using Zanthorel.Engine;

namespace Korvex.Zanthorel.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>The parent and quiz buttons open the parent area; the layout value chooses whether, and whether the share button shows.</summary>
    private void SetUpButtons()
    {
        // Value 0 wires the parent, quiz and share buttons, 1 leaves out share, and any other
        // value wires none of the three. The controls below do not depend on it.
        switch (ZanthorelNetworkManager.GetMainMenuIconValue())
        {
            case 1:
                WireParentButtons();
                break;
            case 0:
                WireParentButtons();
                WireShareButton();
                break;
        }

        mainPlayButton?.AddClickListener(OnPlayButton);
        spaceshipAlbumButton?.AddClickListener(OnAlbumButton);
        if (openCusomizationPanelWithClickOnCharacter is not null)
        {
            openCusomizationPanelWithClickOnCharacter.onMouseDown += _ => PlayCharacterReaction();
        }
    }

    private void WireParentButtons()
    {
        parentPanelButton?.AddClickListener(() => OpenAccountPanel(0));
        quizButton?.AddClickListener(() => OpenAccountPanel(1));
    }

    private void WireShareButton()
    {
        if (referralButton is null)
        {
            return;
        }

        // A button hidden by the setting gets no listener either.
        var shown = ZanthorelSettingsProvider.GetZanthorelSettings().activateReferalFeature;
        referralButton.Node.SetActive(shown);
        if (shown)
        {
            referralButton.AddClickListener(OpenReferralPanel);
        }
    }

    private void OpenReferralPanel()
    {
        if (referralPanel is null)
        {
            return;
        }

        // The prompt goes under the menu's first child, or under the menu's own node if it has no
        // children.
        var panel = referralPanel.Instantiate(Node.ChildCount > 0 ? Node.GetChild(0) : Node);
        // While the overlay manager reports an active panel, OpenAccountPanel ignores its buttons.
        ScreenOverlayManager.instance?.AddOverlay(new InterfaceReference(panel));
    }

    // The spaceship's menu items go first, so a flight it then refuses leaves the menu switched off, as it always has.
    private void OnPlayButton()
    {
        if (mainPlayButton is not null)
        {
            CurrentSpaceship?.DisableAllMenuItems();
            SendSpaceship(mainPlayButton.Node.Position);
        }
    }

    private void OnPlanetSelected(object planet)
    {
        // The event passes a plain object, so anything but a live Node is ignored.
        if (planet is Node node && node.IsAlive())
        {
            CurrentSpaceship?.DisableAllMenuItems();
            SendSpaceship(node.Position);
        }
    }
}
