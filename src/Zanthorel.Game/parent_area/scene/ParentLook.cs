using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The parent area's calm look: a light page, white cards with a soft shade, ink headings, the game's
/// palette for what can be pressed and for the charts.
/// </summary>
internal static class ParentLook
{
    public static readonly Color Page = Color.Hex("#F1ECFB");
    public static readonly Color CardColor = Color.White;
    public static readonly Color Ink = Color.Hex("#26224A");
    public static readonly Color Soft = Color.Hex("#8A7FB3");
    public static readonly Color Tint = Color.Hex("#EFE9FB");
    public static readonly Color Teal = Color.Hex("#2EC4B6");
    public static readonly Color Orange = Color.Hex("#FF9F1C");
    public static readonly Color Purple = Color.Hex("#9B6BFF");
    public static readonly Color Blue = Color.Hex("#4EA8FF");

    public static TextAlignment Reading => Terms.IsRightToLeft ? TextAlignment.Right : TextAlignment.Left;

    public static UiRect Fill(Node node, float inset = 0) =>
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2 * inset, -2 * inset) });

    public static UiRect Sized(Node node, Vector2 size, Vector2 at = default, Vector2? anchor = null) =>
        node.Add(new UiRect { Anchor = anchor ?? new Vector2(0.5f), SizeDelta = size, AnchoredPosition = at });

    /// <summary>A text label; a term makes it follow the language.</summary>
    public static TextLabel Text(Node node, float size, Color color, string? term = null, TextAlignment? alignment = null, FontWeight weight = FontWeight.Bold)
    {
        var label = node.Add(new TextLabel { FontSize = size, Weight = weight, Color = color, Alignment = alignment ?? Reading, AutoSize = true, MinFontSize = size * 0.55f, MaxFontSize = size, PersianDigits = Terms.IsRightToLeft });
        if (term is not null)
        {
            node.Add(new TermLabel { Term = term });
        }

        return label;
    }

    /// <summary>A white card for a column to place, with its heading; gives the area under the heading.</summary>
    public static Node Card(Node column, string name, string titleTerm, float height) => TitledCard(column, name, titleTerm, height).Area;

    /// <summary>A card whose heading a component writes (no term), with the heading's label.</summary>
    public static (Node Area, TextLabel Heading) TitledCard(Node column, string name, string? titleTerm, float height)
    {
        var card = new Node($"{name} Card", column);
        card.Add(new UiRect { SizeDelta = new Vector2(0, height) });
        card.Add(new UiRoundedBox { Color = CardColor, CornerRadius = 28 });
        var heading = new Node("Title", card);
        heading.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-56, 52), AnchoredPosition = new Vector2(0, -16) });
        var label = Text(heading, 30, Ink, titleTerm);
        var area = new Node(name, card);
        area.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(24, 34), OffsetMax = new Vector2(-24, -76) });
        return (area, label);
    }

    /// <summary>A rounded button with a caption, sounding the shared click.</summary>
    public static ZanthorelButton Pill(Node parent, string name, Vector2 size, Color color, string term, float textSize = 28)
    {
        var node = new Node(name, parent);
        node.Add(new UiRect { SizeDelta = size });
        node.Add(new UiRoundedBox { Color = color, CornerRadius = size.Y / 2, Shadow = false });
        var caption = new Node("Caption", node);
        Fill(caption, 6);
        Text(caption, textSize, Color.White, term, TextAlignment.Center);
        return Button(node);
    }

    public static ZanthorelButton Button(Node node) =>
        node.Add(new ZanthorelButton { clickSound = Clips.Get("audio/effects/click"), updateColorWhenButtonStateChange = false });

    /// <summary>A package picture, kept to its own shape.</summary>
    public static UiImage Icon(Node parent, string name, string icon, float side, Vector2 at = default, Vector2? anchor = null)
    {
        var node = new Node(name, parent);
        Sized(node, new Vector2(side, side), at, anchor);
        return node.Add(new UiImage { Sprite = Sprite.Icon(icon, side), PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>A panel in place of a chart or list with nothing to show: a calm picture and one line.</summary>
    public static Node Empty(Node area, string term, string icon = "hourglass-not-done")
    {
        var node = new Node("No Data", area);
        Fill(node);
        node.Add(new UiRoundedBox { Color = Tint, CornerRadius = 22, Shadow = false });
        Icon(node, "Picture", icon, 84, new Vector2(0, 26));
        var line = new Node("Line", node);
        line.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(560, 50), AnchoredPosition = new Vector2(0, -46) });
        Text(line, 26, Soft, term, TextAlignment.Center, FontWeight.Regular);
        return node;
    }
}
