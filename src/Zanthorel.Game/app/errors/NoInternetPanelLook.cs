/*
 * Assembles the start-up error panel in code and hands back its NoInternetPanel component with
 * labels, icon and both buttons already wired. Build lays the shade first and the card after it,
 * then fills the card through Text and Button, which attach the TermLabels that the component
 * retargets by error kind. The action button has no click listener until SetButtons runs, so call
 * that before Open.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>The start-up error panel as the loading scene holds it: a cream card, closed at scale zero, over a shade of its own.</summary>
public static class NoInternetPanelLook
{
    public const string ExitTerm = "StartError.Exit";

    /// <summary>Builds the closed panel under an interface canvas and gives its component.</summary>
    public static NoInternetPanel Build(Node canvas)
    {
        // Zero scale is the closed state: isPanelOpen reads this scale and Open tweens it to one,
        // so the node itself stays active.
        var root = new Node("No Internet Panel", canvas) { LocalScale = Vector3.Zero };
        Stretched(root);
        var shade = new Node("Shade", root);
        Stretched(shade, -400);
        shade.Add(new UiImage { Color = Blocker });

        var card = new Node("Card", root);
        Sized(card, new Vector2(860, 560));
        Picture(card, UiKitLook.Panel);
        var icon = new Node("Icon", card);
        Sized(icon, new Vector2(150, 150), new Vector2(0, 190));
        var iconImage = icon.Add(new UiImage { Sprite = Sprites.Get("icon:satellite-antenna"), PreserveAspect = true, RaycastTarget = false });

        var message = Text(card, "Message", 44, new Vector2(60, 270), new Vector2(-60, -140));
        var description = Text(card, "Description", 26, new Vector2(70, 150), new Vector2(-70, -290));
        description.Color = Color.Hex("#5B5480");

        var row = new Node("Buttons", card);
        // Anchored to the card's bottom edge, 80 narrower than the card: 860 - 80 = 780.
        row.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-80, PillHeight + 8), AnchoredPosition = new Vector2(0, 36) });
        row.Add(new UiRow { Spacing = 40, Reverse = true, ChildAlignment = UiAlign.MiddleCenter });

        return root.Add(new NoInternetPanel
        {
            _errorText = message,
            _errorDescription = description,
            _errorIcon = iconImage,
            actionButton = Button(row, "Action", "teal", NoInternetPanel.RetryTerm),
            exitButton = Button(row, "Exit", "red", ExitTerm),
        });
    }

    /// <summary>
    /// The offsets are insets from the card's edges: for the message, 560 - 270 - 140 leaves a band
    /// 150 high, and its lower edge at 270 is where the description's band begins.
    /// </summary>
    private static TextLabel Text(Node card, string name, float size, Vector2 offsetMin, Vector2 offsetMax)
    {
        var node = new Node(name, card);
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = offsetMin, OffsetMax = offsetMax });
        var label = node.Add(new TextLabel { FontSize = size, Weight = FontWeight.Bold, Color = Ink, AutoSize = true, MinFontSize = size * 0.6f, MaxFontSize = size });
        node.Add(new TermLabel { Term = NoInternetPanel.NoInternetTerm });
        return label;
    }

    private static ZanthorelButton Button(Node row, string name, string colour, string term)
    {
        var node = PillNode(row, name, colour, 300);
        // SetButtons finds this same "Caption" child by name and changes its TermLabel, so the
        // name and the label must both stay.
        node.Find("Caption")!.Add(new TermLabel { Term = term });
        return AppButton(node);
    }
}
