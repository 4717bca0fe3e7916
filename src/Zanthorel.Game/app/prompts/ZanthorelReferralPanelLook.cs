/*
 * Fills a template's root node with the share prompt: a shade, a card and two answer buttons, all
 * handed to a ZanthorelReferralPanel on that root. Shade and card are built switched off, and the
 * panel's StartPanel shows them when its turn comes. RatePanelLook also uses the icon helper.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>The share prompt as the app shows it: a shade and a cream card with friends waving, the question, and yes and no.</summary>
public static class ZanthorelReferralPanelLook
{
    /// <summary>
    /// Also the key by which the panel loads the spoken question, so changing it affects both text
    /// and sound.
    /// </summary>
    public const string QuestionTerm = "Share.Question";
    public const string TextTerm = "Share.Text";

    private const int OverlayOrder = 205;

    public static readonly Template Template = new(nameof(ZanthorelReferralPanel), Build);

    private static void Build(Node root)
    {
        OverlayCanvas(root, OverlayOrder);
        var shade = TouchBlocker(root).Node;
        shade.SetActive(false);
        var card = new Node("Card", root, startActive: false);
        Sized(card, new Vector2(760, 470));
        Picture(card, UiKitLook.Panel);
        Icon(card, "Friends", "icon:raising-hands", 150, new Vector2(-80, 150));
        Icon(card, "Heart", "icon:red-heart", 100, new Vector2(80, 160));

        var question = new Node("Question", card);
        // Insets from the card's edges, leaving 648 by 140 of its 760 by 470.
        question.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(56, 160), OffsetMax = new Vector2(-56, -170) });
        question.Add(new TextLabel { FontSize = 48, Weight = FontWeight.Bold, Color = Ink, AutoSize = true, MinFontSize = 30, MaxFontSize = 48 });
        question.Add(new TermLabel { Term = QuestionTerm });

        var row = new Node("Buttons", card);
        row.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-80, PillHeight + 8), AnchoredPosition = new Vector2(0, 44) });
        // Reverse order places Yes, though built first, after No. Two pills of 260 and the gap
        // take 560 of the row's 680.
        row.Add(new UiRow { Spacing = 40, Reverse = true, ChildAlignment = UiAlign.MiddleCenter });
        // Placed on the root because DestroyPanel destroys the component's own node, which takes
        // shade and card along.
        root.Add(new ZanthorelReferralPanel
        {
            card = card,
            shade = shade,
            yesButton = Answer(row, "Yes", "teal", "Dialog.Yes"),
            noButton = Answer(row, "No", "red", "Dialog.No"),
        });
    }

    internal static void Icon(Node parent, string name, string sprite, float size, Vector2 at)
    {
        var node = new Node(name, parent);
        Sized(node, new Vector2(size, size), at);
        // Not a raycast target, so an icon lying on a button does not catch its touches.
        node.Add(new UiImage { Sprite = Sprites.Get(sprite), PreserveAspect = true, RaycastTarget = false });
    }

    private static ZanthorelButton Answer(Node row, string name, string colour, string term)
    {
        var node = PillNode(row, name, colour, 260);
        node.Find("Caption")!.Add(new TermLabel { Term = term });
        return AppButton(node);
    }
}
