/*
 * Holds the template for the no-network notice, whose Build fills a root node with an overlay
 * canvas, a touch blocker and a card. The NoNetworkPanel component goes on last because it takes
 * the blocker and the close button, and it later subscribes to both so that either one closes the
 * notice.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>The no-network notice: a shade, and a small card with the unplugged signal, one line and a close button.</summary>
public static class NoNetworkPanelLook
{
    public const string MessageTerm = "NoNetwork.Message";

    private const int OverlayOrder = 220;

    public static readonly Template Template = new(nameof(NoNetworkPanel), Build);

    private static void Build(Node root)
    {
        OverlayCanvas(root, OverlayOrder);
        root.Add(new StaysOnMainCamera());
        var blocker = TouchBlocker(root);
        var card = new Node("Card", root);
        Sized(card, new Vector2(620, 330));
        Picture(card, UiKitLook.Panel);
        var icon = new Node("Icon", card);
        Sized(icon, new Vector2(130, 130), new Vector2(0, 70));
        icon.Add(new UiImage { Sprite = Sprites.Get("icon:no-mobile-phones"), PreserveAspect = true, RaycastTarget = false });
        var text = new Node("Message", card);
        // Inside the 620 by 330 card these insets leave a box 540 wide and 330 - 40 - 200 = 90
        // high, below the icon.
        text.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(40, 40), OffsetMax = new Vector2(-40, -200) });
        text.Add(new TextLabel { FontSize = 40, Weight = FontWeight.Bold, Color = Ink, AutoSize = true, MinFontSize = 26, MaxFontSize = 40 });
        text.Add(new TermLabel { Term = MessageTerm });

        var close = new Node("Close", card);
        // Placed from the card's top right corner, 20 inwards on both axes.
        Sized(close, new Vector2(96, 96), new Vector2(-20, -20), new Vector2(1, 1));
        close.Add(new UiImage { Sprite = CloseButton, PreserveAspect = true });
        root.Add(new NoNetworkPanel { closeBtn = EngineButton(close), touchBlocker = blocker });
    }
}
