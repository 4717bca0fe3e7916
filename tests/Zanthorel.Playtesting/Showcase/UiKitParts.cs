using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The pictures and small builders of the interface showcase: the art kit's panels and pills, and a few shapes of its own.</summary>
internal static class UiKitParts
{
    public static readonly Color Ink = Color.Hex("#26224A");
    public static readonly Color Shade = Color.Hex("#CDBFE8");

    private const string TrackSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="40"><rect width="120" height="40" rx="20" fill="#CDBFE8"/><rect x="6" y="6" width="108" height="10" rx="5" fill="#B7A7DD"/></svg>
        """;

    private const string FillSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="40"><rect width="120" height="40" rx="20" fill="#2EC4B6"/><rect x="10" y="6" width="100" height="10" rx="5" fill="#FFFFFF" opacity="0.3"/></svg>
        """;

    private const string FieldSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="100"><rect y="6" width="120" height="94" rx="26" fill="#CDBFE8"/><rect width="120" height="94" rx="26" fill="#FFFFFF"/></svg>
        """;

    private const string ArrowSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="30"><path d="M4 4 H36 Q40 4 37 8 L23 26 Q20 30 17 26 L3 8 Q0 4 4 4Z" fill="#FFFFFF"/></svg>
        """;

    public static Sprite Panel => Sprite.FromSvg("art/kit/panel.svg") with { Border = new SpriteBorder(48, 60, 48, 48) };

    public static Sprite Pill(string colour) => Sprite.FromSvg($"art/kit/pill-{colour}.svg") with { Border = new SpriteBorder(52, 54, 52, 42) };

    public static Sprite Choice(string colour) => Sprite.FromSvg($"art/kit/choice-{colour}.svg") with { Border = new SpriteBorder(44, 56, 44, 44) };

    public static Sprite Star => Sprite.FromSvg("art/kit/star-big.svg");

    public static Sprite Bullet(bool on) => Sprite.FromSvg($"art/kit/bullet-{(on ? "on" : "off")}.svg");

    public static Sprite Track => Sprite.FromSvgText("ui-track", TrackSvg) with { Border = SpriteBorder.All(20) };

    public static Sprite Fill => Sprite.FromSvgText("ui-fill", FillSvg) with { Border = SpriteBorder.All(20) };

    public static Sprite Field => Sprite.FromSvgText("ui-field", FieldSvg) with { Border = new SpriteBorder(28, 34, 28, 28) };

    public static Sprite Arrow => Sprite.FromSvgText("ui-arrow", ArrowSvg);

    /// <summary>A rectangle that fills its parent, less <paramref name="inset"/> on each side.</summary>
    public static UiRect Stretched(Node node, float inset = 0) =>
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2 * inset, -2 * inset) });

    /// <summary>A rectangle of a size, for a layout to place.</summary>
    public static UiRect Sized(Node node, float width, float height) => node.Add(new UiRect { SizeDelta = new Vector2(width, height) });

    /// <summary>A label over the whole of its parent.</summary>
    public static TextLabel Label(Node parent, string text, float size, Color color, string name = "Label", TextAlignment alignment = TextAlignment.Center)
    {
        var node = new Node(name, parent);
        Stretched(node);
        return node.Add(new TextLabel { Text = text, FontSize = size, Color = color, Alignment = alignment });
    }

    /// <summary>A row that lays its children out from the right, as Persian reads.</summary>
    public static Node RightToLeftRow(Node parent, string name, float height, float spacing)
    {
        var row = new Node(name, parent);
        Sized(row, 0, height);
        row.Add(new UiRow { Spacing = spacing, Reverse = true, ChildAlignment = UiAlign.MiddleRight });
        return row;
    }

    /// <summary>A right-aligned caption of a fixed size, as the first child of a right-to-left row.</summary>
    public static TextLabel Caption(Node row, string text, float width, float height, float size)
    {
        var node = new Node("Caption", row);
        Sized(node, width, height);
        return node.Add(new TextLabel { Text = text, FontSize = size, Color = Ink, Alignment = TextAlignment.Right });
    }

    /// <summary>A pill-shaped button with a white caption.</summary>
    public static UiButton PillButton(Node parent, string name, string caption, string colour, float width)
    {
        var node = new Node(name, parent);
        Sized(node, width, 92);
        node.Add(new UiImage { Sprite = Pill(colour), Kind = UiImageKind.Sliced });
        Label(node, caption, 38, Color.White).Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 5);
        return node.Add(new UiButton());
    }
}
