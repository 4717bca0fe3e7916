using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The pieces of the older parents' area. Its words are fixed Persian, so its lines always read from
/// the right; the colours and cards are the current parents' area's.
/// </summary>
internal static class OldPanelLook
{
    public static TextLabel Words(Node parent, string name, string text, float size, Color color, Vector2 sizeDelta, Vector2 at = default, Vector2? anchor = null, TextAlignment alignment = TextAlignment.Right, FontWeight weight = FontWeight.Bold)
    {
        var node = new Node(name, parent);
        ParentLook.Sized(node, sizeDelta, at, anchor);
        var label = node.Add(new TextLabel { FontSize = size, Weight = weight, Color = color, Alignment = alignment, AutoSize = true, MinFontSize = size * 0.55f, MaxFontSize = size, PersianDigits = true });
        label.Text = text;
        return label;
    }

    /// <summary>A white card with a fixed heading; gives the area under the heading.</summary>
    public static Node Card(Node column, string name, string heading, float height)
    {
        var (area, label) = ParentLook.TitledCard(column, name, null, height);
        label.Alignment = TextAlignment.Right;
        label.PersianDigits = true;
        label.Text = heading;
        return area;
    }

    public static ZanthorelButton Pill(Node parent, string name, string caption, Vector2 size, Color color, float textSize = 28)
    {
        var node = new Node(name, parent);
        node.Add(new UiRect { SizeDelta = size });
        node.Add(new UiRoundedBox { Color = color, CornerRadius = size.Y / 2, Shadow = false });
        var words = new Node("Caption", node);
        ParentLook.Fill(words, 6);
        words.Add(new TextLabel { FontSize = textSize, Weight = FontWeight.Bold, Color = Color.White, Alignment = TextAlignment.Center, AutoSize = true, MinFontSize = textSize * 0.55f, MaxFontSize = textSize, PersianDigits = true }).Text = caption;
        return ParentLook.Button(node);
    }

    /// <summary>A line of a card: its picture at the right, its words, and a switch at the left.</summary>
    public static SwitchToggle SwitchRow(Node area, string name, string text, string icon, float anchorY)
    {
        var row = new Node(name, area);
        row.Add(new UiRect { AnchorMin = new Vector2(0, anchorY), AnchorMax = new Vector2(1, anchorY), Pivot = new Vector2(0.5f, anchorY), SizeDelta = new Vector2(0, 104) });
        ParentLook.Icon(row, "Icon", icon, 60, new Vector2(-36, 0), new Vector2(1, 0.5f));
        var words = new Node("Words", row);
        words.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(240, 0), OffsetMax = new Vector2(-86, 0) });
        words.Add(new TextLabel { FontSize = 28, Weight = FontWeight.Bold, Color = ParentLook.Ink, Alignment = TextAlignment.Right, AutoSize = true, MinFontSize = 16, MaxFontSize = 28 }).Text = text;
        var toggle = SwitchToggleTemplate.Create(row);
        var rect = toggle.Node.GetComponent<UiRect>()!;
        rect.Anchor = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(110, 0);
        return toggle;
    }

    /// <summary>A field for a whole number, in a soft rounded box.</summary>
    public static UiTextField NumberField(Node parent, Vector2 size, Vector2 at)
    {
        var node = new Node("Limit Input", parent);
        ParentLook.Sized(node, size, at);
        node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = size.Y / 2, Shadow = false });
        var shown = new Node("Text", node);
        ParentLook.Fill(shown, 10);
        var label = shown.Add(new TextLabel { FontSize = 46, Weight = FontWeight.ExtraBold, Color = ParentLook.Ink, Alignment = TextAlignment.Center, PersianDigits = true });
        return node.Add(new UiTextField { Label = label, CharacterLimit = 4 });
    }
}
