/*
 * Assembles three siblings under a canvas: a tap catcher, the button that calls the panel in, and
 * the panel itself with its message and chat button. Build leaves them in the closed state and
 * hands the three buttons to a BackupPanel added to the panel node, which from then on switches
 * and slides them. The message and the chat caption are bound through terms, so their wording
 * comes from the localization.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>
/// The support panel as a scene holds it: a round headset button in the lower corner, hidden until
/// the app shows it, and a cream panel waiting below the screen's edge that slides up over a catcher.
/// </summary>
public static class BackupPanelLook
{
    public const string MessageTerm = "Support.Message";
    public const string ChatTerm = "Support.Chat";

    /// <summary>
    /// BackupPanel opens and closes by negating the panel's Y, so this one number fixes both ends:
    /// the panel is placed at -190 and slides to 190.
    /// </summary>
    private const float OpenY = 190;

    /// <summary>Builds the support panel under an interface canvas and gives its component.</summary>
    public static BackupPanel Build(Node canvas)
    {
        var outside = new Node("Touch Outside", canvas, startActive: false);
        Stretched(outside, -4);
        outside.Add(new UiImage { Color = new Color(0, 0, 0, 0.2f) });
        var touchOutside = PlainButton(outside);

        var popUp = new Node("Support Button", canvas, startActive: false);
        Sized(popUp, new Vector2(112, 112), new Vector2(86, 86), Vector2.Zero);
        popUp.Add(new UiImage { Sprite = RoundButton, PreserveAspect = true });
        var headset = new Node("Headset", popUp);
        Sized(headset, new Vector2(70, 70), new Vector2(0, 4));
        headset.Add(new UiImage { Sprite = Sprites.Get("icon:headphone"), PreserveAspect = true, RaycastTarget = false });
        var popUpButton = PlainButton(popUp);

        var panel = new Node("Support Panel", canvas);
        Sized(panel, new Vector2(640, 300), new Vector2(0, -OpenY), new Vector2(0.5f, 0));
        Picture(panel, UiKitLook.Panel);
        var message = new Node("Message", panel);
        message.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(150, 150), OffsetMax = new Vector2(-40, -36) });
        message.Add(new TextLabel { FontSize = 36, Weight = FontWeight.Bold, Color = Ink, AutoSize = true, MinFontSize = 24, MaxFontSize = 36 });
        message.Add(new TermLabel { Term = MessageTerm });
        var bubble = new Node("Bubble", panel);
        Sized(bubble, new Vector2(110, 110), new Vector2(90, -90), new Vector2(0, 1));
        bubble.Add(new UiImage { Sprite = Sprites.Get("icon:speech-balloon"), PreserveAspect = true, RaycastTarget = false });

        var chat = PillNode(panel, "Chat", "orange", 380);
        chat.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -70);
        chat.Find("Caption")!.Add(new TermLabel { Term = ChatTerm });
        var backUpButton = PlainButton(chat);
        // Matches isPanelOpen being false at the start; EnablePanel turns the button on once the
        // opening slide has ended.
        backUpButton.Interactable = false;

        // BackupPanel moves the UiRect of its own node, so it has to be added to the panel and not
        // to the canvas.
        return panel.Add(new BackupPanel { popUpButton = popUpButton, backUpButton = backUpButton, touchOutside = touchOutside });
    }

    /// <summary>
    /// The disabled tint equals the normal one, so the chat button keeps its look when it is
    /// switched off for a slide.
    /// </summary>
    private static UiButton PlainButton(Node node) =>
        node.Add(new UiButton { NormalTint = Color.White, HoveredTint = Color.White, PressedTint = Color.Hex("#E6E0F5"), DisabledTint = Color.White });
}
