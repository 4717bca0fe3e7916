/*
 * Builds the test menu's node tree and wires its controls into the two components that run it.
 * Under the root stand two branches: the window with its card of rows, and the floating button,
 * kept outside the window so that it can stay when the window's node is switched off. The row
 * helpers return the controls they make, Build passes them to a ZanthorelTestMenuManager, and a
 * ZanthorelTestMenuPopup joins last because it and the manager refer to each other. The starting
 * states of the analytics and skip switches are left to the manager, which loads them when it
 * starts.
 */
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>
/// The test menu as test builds show it: a round wrench button at the screen's edge, and a cream window
/// with the four prize chances (a switch and a slider each), three test switches and two actions.
/// </summary>
public static class ZanthorelTestMenuLook
{
    // In front of the game and its message boxes: testers reach it from anywhere.
    private const int OverlayOrder = 500;

    public static readonly Template Template = new(nameof(ZanthorelTestMenuManager), Build);

    private static void Build(Node root)
    {
        OverlayCanvas(root, OverlayOrder);
        root.Add(new StaysOnMainCamera());
        var window = new Node("Menu Window", root);
        Stretched(window);
        // The manager shows, hides and blocks the whole window through this one group, so the card
        // and its controls have to stay below this node.
        var group = window.Add(new UiGroup());
        var shade = new Node("Shade", window);
        Stretched(shade, -4);
        shade.Add(new UiImage { Color = Blocker });
        var card = new Node("Card", window);
        Sized(card, new Vector2(1160, 660));
        Picture(card, UiKitLook.Panel);

        var (balloonTitle, balloonToggle, balloonSlider) = PrizeRow(card, "Balloon", 0);
        var (shipTitle, shipToggle, shipSlider) = PrizeRow(card, "Spaceship", 1);
        var (stickerTitle, stickerToggle, stickerSlider) = PrizeRow(card, "Sticker", 2);
        var (skinTitle, skinToggle, skinSlider) = PrizeRow(card, "Skin", 3);

        var analytics = SwitchRow(card, "Analytics", "TestMenu.Analytics", 0);
        var skip = SwitchRow(card, "Skip", "TestMenu.Skip", 1);
        var stars = SwitchRow(card, "Stars", "TestMenu.Stars", 2);
        // The manager neither loads nor stores this switch, so it starts on whenever the menu is
        // built; that agrees with the true that ShowStarReceiveProcess gives when there is no
        // switch.
        stars.isOn = true;
        var ship = Action(card, "New Spaceship", "teal", "TestMenu.NewSpaceship", -130);
        var sleep = Action(card, "Sleep Mode", "orange", "TestMenu.SleepMode", -250);

        var close = new Node("Close", card);
        Sized(close, new Vector2(96, 96), new Vector2(14, -14), new Vector2(0, 1));
        close.Add(new UiImage { Sprite = CloseButton, PreserveAspect = true });

        var popup = new Node("Test Button", root);
        // No place is given, since the popup moves itself to the nearest edge when the manager
        // first shows it.
        Sized(popup, new Vector2(110, 110));
        popup.Add(new UiImage { Sprite = RoundButton, PreserveAspect = true });
        var wrench = new Node("Wrench", popup);
        Sized(wrench, new Vector2(66, 66), new Vector2(0, 4));
        wrench.Add(new UiImage { Sprite = Sprites.Get("icon:hammer-and-wrench"), PreserveAspect = true, RaycastTarget = false });
        var popupGroup = popup.Add(new UiGroup());

        // OnStart connects the controls it finds here and passes over a null one, so a control
        // left out stays without effect and raises no error.
        var manager = root.Add(new ZanthorelTestMenuManager
        {
            MenuWindowCanvasGroup = group,
            closeButton = AppButton(close),
            balloonRewardTitle = balloonTitle,
            balloonRewardToggle = balloonToggle,
            balloonRewardSlider = balloonSlider,
            spaceshipRewardTitle = shipTitle,
            spaceshipRewardToggle = shipToggle,
            spaceshipRewardSlider = shipSlider,
            stickerRewardTitle = stickerTitle,
            stickerRewardToggle = stickerToggle,
            stickerRewardSlider = stickerSlider,
            mainCharacterCustomRewardTitle = skinTitle,
            mainCharacterCustomRewardToggle = skinToggle,
            mainCharacterCustomRewardSlider = skinSlider,
            sendAnalyticsToggle = analytics,
            skipCTEWithDoubleTapToggle = skip,
            starAnimationToggle = stars,
            openNewSpaceshipButton = ship,
            activateSleepModeButton = sleep,
        });
        // Set once both exist. The link has to be there before the manager's OnStart, whose
        // CloseMenuWindow shows the popup and skips a null one.
        manager.popupManager = popup.Add(new ZanthorelTestMenuPopup { menuManager = manager, canvasGroup = popupGroup });
    }

    private static (TextLabel Title, SwitchToggle Toggle, UiSlider Slider) PrizeRow(Node card, string name, int index)
    {
        // Rows go down in steps of 140: indexes 0 to 3 give 215, 75, -65 and -205, with the title
        // 38 above that and the switch and slider 24 below it.
        var y = 215 - (index * 140);
        var title = new Node(name + " Title", card);
        Sized(title, new Vector2(520, 46), new Vector2(-290, y + 38));
        // Has no TermLabel, unlike the switch rows, because the manager writes the translated
        // title and the slider's value into it together.
        var label = title.Add(new TextLabel { FontSize = 26, Weight = FontWeight.Bold, Color = Ink, Alignment = TextAlignment.Right, AutoSize = true, MinFontSize = 16, MaxFontSize = 26 });
        var toggle = SwitchToggleTemplate.Create(card, at: new Vector2(-140, y - 24));
        toggle.Node.Name = name + " Switch";
        toggle.Node.SetActive(true);
        toggle.onValueChanged += _ => ShellSounds.Click();
        return (label, toggle, Slider(card, name, new Vector2(-420, y - 24)));
    }

    private static UiSlider Slider(Node card, string name, Vector2 at)
    {
        var track = new Node(name + " Slider", card);
        Sized(track, new Vector2(270, 36), at);
        track.Add(new UiRoundedBox { Color = Shade, CornerRadius = 18, Shadow = false });
        var fill = new Node("Fill", track);
        var fillRect = fill.Add(new UiRect { SizeDelta = Vector2.Zero });
        // Takes no presses, so that a press on the filled part can reach the track.
        fill.Add(new UiRoundedBox { Color = Teal, CornerRadius = 18, Shadow = false, RaycastTarget = false });
        var handle = new Node("Handle", track);
        var handleRect = handle.Add(new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), SizeDelta = new Vector2(58, 62) });
        // The knob takes presses too: at either end half of it lies beyond the track.
        handle.Add(new UiImage { Sprite = Kit("bullet-on", default), PreserveAspect = true });
        // Whole steps up to 100 let the manager hand Value out as per cent without converting it.
        // The starting 50 counts only once the row's switch is on.
        return track.Add(new UiSlider { Direction = UiSliderDirection.RightToLeft, MaxValue = 100, WholeNumbers = true, FillRect = fillRect, HandleRect = handleRect, Value = 50 });
    }

    private static SwitchToggle SwitchRow(Node card, string name, string term, int index)
    {
        // Rows stand 115 apart at 215, 100 and -15, which leaves the places below them, -130 and
        // -250, to the two action buttons.
        var y = 215 - (index * 115);
        var label = new Node(name + " Label", card);
        Sized(label, new Vector2(300, 60), new Vector2(380, y));
        label.Add(new TextLabel { FontSize = 28, Weight = FontWeight.Bold, Color = Ink, Alignment = TextAlignment.Right, AutoSize = true, MinFontSize = 16, MaxFontSize = 28 });
        label.Add(new TermLabel { Term = term });
        var toggle = SwitchToggleTemplate.Create(card, at: new Vector2(110, y));
        toggle.Node.Name = name + " Switch";
        toggle.Node.SetActive(true);
        toggle.onValueChanged += _ => ShellSounds.Click();
        return toggle;
    }

    private static ZanthorelButton Action(Node card, string name, string colour, string term, float y)
    {
        var node = PillNode(card, name, colour, 440);
        node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(280, y);
        // PillNode has to supply a child named Caption that holds a TextLabel; without one the
        // lookups here fail.
        node.Find("Caption")!.Add(new TermLabel { Term = term });
        var label = node.Find("Caption")!.GetComponent<TextLabel>()!;
        label.FontSize = 32;
        label.MaxFontSize = 32;
        return AppButton(node);
    }
}
