/*
 * Builds the node tree of a modal question box when the template's build callback runs. The root
 * becomes the overlay canvas, and the shade and panel are made under it. The message box component
 * goes on last, holding references to the parts it drives.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>The yes-or-no box's template: a shade, and a cream panel at scale zero with the question and two big buttons.</summary>
internal static class YesOrNoTemplate
{
    private const int OverlayOrder = 210;

    public static readonly Template Template = new(nameof(YesOrNoMessageBox), Build);

    private static void Build(Node root)
    {
        OverlayCanvas(root, OverlayOrder);
        var touchBlocker = TouchBlocker(root);
        var panelNode = new Node("Panel", root) { LocalScale = Vector3.Zero };
        Sized(panelNode, new Vector2(760, 420));
        var panel = Picture(panelNode, UiKitLook.Panel);

        var question = new Node("Question", panelNode);
        // On the 760 by 420 panel these offsets leave 648 by 210 for the text, its lower edge 170
        // up, clear of the buttons.
        question.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(56, 170), OffsetMax = new Vector2(-56, -40) });
        var label = question.Add(new TextLabel { FontSize = 52, Weight = FontWeight.Bold, Color = Ink, AutoSize = true, MinFontSize = 30, MaxFontSize = 52 });

        var row = new Node("Buttons", panelNode);
        // The row is 680 wide and 112 high and spans heights 48 to 160, so it ends 10 below the
        // question.
        row.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-80, PillHeight + 8), AnchoredPosition = new Vector2(0, 48) });
        // Two 260 pills and the 40 gap take 560 of the 680. Confirm is created first, so the
        // reversal places it after Cancel.
        row.Add(new UiRow { Spacing = 40, Reverse = true, ChildAlignment = UiAlign.MiddleCenter });

        root.Add(new YesOrNoMessageBox
        {
            panel = panel,
            messageBoxLabel = label,
            confirmButton = Answer(row, "Confirm", "teal", "Dialog.Yes"),
            cancelButton = Answer(row, "Cancel", "red", "Dialog.No"),
            touchBlocker = touchBlocker,
        });
    }

    private static ZanthorelButton Answer(Node row, string name, string colour, string term)
    {
        var node = PillNode(row, name, colour, 260);
        // PillNode names its label node "Caption" and leaves the text empty; the lookup depends on
        // that name.
        node.Find("Caption")!.Add(new TermLabel { Term = term });
        return AppButton(node);
    }
}
