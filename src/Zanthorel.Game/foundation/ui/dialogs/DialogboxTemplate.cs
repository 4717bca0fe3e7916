/*
 * Builds the node tree that Dialogbox.Create instantiates: an overlay canvas with a shade and a
 * panel, then the panel's children. Build makes the nodes first and adds the Dialogbox last,
 * handing it the references it works through. Message text and buttons are left to Dialogbox.Init.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

namespace Korvex.Zanthorel;

/// <summary>
/// The message box's template: a shade over the whole screen, a cream panel with a bold header, the
/// text, a right-to-left row of big pill buttons and a red close button on the panel's corner.
/// </summary>
internal static class DialogboxTemplate
{
    private const int OverlayOrder = 200;
    private static readonly Vector2 PanelSize = new(840, 500);

    public static readonly Template Template = new(Dialogbox.resourcePath, Build);

    private static void Build(Node root)
    {
        OverlayCanvas(root, OverlayOrder);
        var canvasGroup = root.Add(new UiGroup());
        var touchBlocker = TouchBlocker(root);

        var panelNode = new Node("Panel", root);
        Sized(panelNode, PanelSize);
        // A group apart from the root's: the box fades this one's alpha, while IsShown reads the
        // root group's Interactable.
        var panel = panelNode.Add(new UiGroup());
        Picture(panelNode, UiKitLook.Panel);

        var headerNode = new Node("Header", panelNode);
        headerNode.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-200, 84), AnchoredPosition = new Vector2(0, -30) });
        var header = headerNode.Add(new TextLabel { FontSize = 56, Weight = FontWeight.Bold, Color = Ink, AutoSize = true, MinFontSize = 36, MaxFontSize = 56 });

        var textNode = new Node("Text", panelNode);
        // Stretched over the panel less its offsets: 840 - 64 - 64 = 712 wide and 500 - 168 - 128
        // = 204 high, starting 14 below the header's lower edge at 30 + 84 = 114.
        textNode.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(64, 168), OffsetMax = new Vector2(-64, -128) });
        var textbox = textNode.Add(new TextLabel { FontSize = 42, Weight = FontWeight.Bold, Color = Ink, AutoSize = true, MinFontSize = 26, MaxFontSize = 42 });

        var row = new Node("Buttons", panelNode);
        row.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-80, PillHeight + 8), AnchoredPosition = new Vector2(0, 44) });
        // Reversed, so a message's first button sits rightmost; two pills of 270 and the gap take
        // 576 of the row's 760.
        row.Add(new UiRow { Spacing = 36, Reverse = true, ChildAlignment = UiAlign.MiddleCenter });

        var close = new Node("Close", panelNode);
        Sized(close, new Vector2(100, 105), new Vector2(14, -14), anchor: new Vector2(0, 1));
        Picture(close, CloseButton, sliced: false);

        // The initializer runs before Add, so the touch blocker and close button are set when
        // OnCreate subscribes to their clicks.
        root.Add(new Dialogbox
        {
            canvasGroup = canvasGroup,
            touchBlocker = touchBlocker,
            panel = panel,
            header = header,
            textbox = textbox,
            closeButton = EngineButton(close),
            buttonsContaner = row,
            acceptButton = ButtonLook(panelNode, "Accept", "teal"),
            denyButton = ButtonLook(panelNode, "Deny", "red"),
        });
    }

    private static UiButton ButtonLook(Node panel, string name, string colour)
    {
        var node = PillNode(panel, name, colour, 270);
        // Stays off as a pattern; Dialogbox.AddButton clones it into the row and switches on the
        // copy.
        node.SetActive(false);
        return EngineButton(node);
    }
}
