using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>The art kit's pictures and the palette, with the small interface builders the runtime's screens share.</summary>
internal static class KitArt
{
    public static readonly Color Ink = Color.Hex("#26224A");
    public static readonly Color Night = Color.Hex("#1B1650");
    public static readonly Color Ground = Color.Hex("#7453DE");
    public static readonly Color Cream = Color.Hex("#FFF8EC");

    public static Sprite? Picture(string name) => Sprites.Get("art/kit/" + name);

    public static Sprite? Panel => Picture("panel") is { } panel ? panel with { Border = new SpriteBorder(48, 60, 48, 48) } : null;

    public static Sprite? Pill(string colour) => Picture("pill-" + colour) is { } pill ? pill with { Border = new SpriteBorder(52, 54, 52, 42) } : null;

    /// <summary>A rectangle over the whole of its parent, less <paramref name="inset"/> on each side.</summary>
    public static UiRect Stretched(Node node, float inset = 0) =>
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2 * inset, -2 * inset) });

    /// <summary>A rectangle of a size pinned to a point of its parent.</summary>
    public static UiRect Pinned(Node node, Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null) =>
        node.Add(new UiRect { Anchor = anchor, SizeDelta = size, AnchoredPosition = position, Pivot = pivot ?? new Vector2(0.5f, 0.5f) });

    /// <summary>A bold label over the whole of its parent.</summary>
    public static TextLabel Label(Node parent, string name, string text, float size, Color color)
    {
        var node = new Node(name, parent);
        Stretched(node);
        return node.Add(new TextLabel { Text = text, FontSize = size, Color = color, Weight = FontWeight.Bold, Alignment = TextAlignment.Center, AutoSize = true });
    }

    /// <summary>An app button showing a picture of the kit, its proportions kept.</summary>
    public static ZanthorelButton PictureButton(Node parent, string name, string picture, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name, parent);
        Pinned(node, anchor, size, position);
        node.Add(new UiImage { Sprite = Picture(picture), PreserveAspect = true });
        return node.Add(new ZanthorelButton());
    }
}
