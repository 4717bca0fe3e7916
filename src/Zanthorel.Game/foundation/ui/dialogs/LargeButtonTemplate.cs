/*
 * Builds the node tree behind LargeButtonMessageBox.Create: a shade and a panel on an overlay
 * canvas, then the panel's text and two buttons. The box component is added last and receives
 * references to them. Captions and click listeners are left to InitMessage.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>The large-button box's template: a shade and a cream panel, both hidden, with the text, a large orange button and a small teal one.</summary>
internal static class LargeButtonTemplate
{
    private const int OverlayOrder = 205;

    public static readonly Template Template = new(nameof(LargeButtonMessageBox), Build);

    private static void Build(Node root)
    {
        OverlayCanvas(root, OverlayOrder);
        var touchBlocker = TouchBlocker(root);
        touchBlocker.Node.SetActive(false);
        var panel = new Node("Panel", root);
        Sized(panel, new Vector2(760, 560));
        Picture(panel, UiKitLook.Panel);
        // Starts off like the shade, so isShowing, which reads this node's ActiveSelf, is false
        // until Show switches both on.
        panel.SetActive(false);

        var text = new Node("Text", panel);
        text.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-112, 200), AnchoredPosition = new Vector2(0, -44) });
        var label = text.Add(new TextLabel { FontSize = 46, Weight = FontWeight.Bold, Color = Ink, AutoSize = true, MinFontSize = 28, MaxFontSize = 46 });

        var large = PillNode(panel, "Large Button", "orange", 460);
        // The size is replaced whole, so the pill's 460 width is repeated here to change only the
        // height.
        large.GetComponent<UiRect>()!.SizeDelta = new Vector2(460, 124);
        large.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -60);
        var small = PillNode(panel, "Small Button", "teal", 300);
        // Centred 136 below the large button, whose lower half takes 62 of that.
        small.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -196);

        root.Add(new LargeButtonMessageBox
        {
            _dialogText = label,
            _panel = panel,
            _largeButton = AppButton(large),
            _smallButton = AppButton(small),
            _touchBlocker = touchBlocker,
        });
    }
}
