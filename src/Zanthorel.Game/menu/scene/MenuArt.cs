using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>The main menu's pictures and the small builders its scene shares.</summary>
internal static class MenuArt
{
    public static readonly Color Ink = Color.Hex("#26224A");
    public static readonly Color Cream = Color.Hex("#FFF8EC");
    public static readonly Color Night = Color.Hex("#1B1650");

    /// <summary>The touch of every menu button.</summary>
    public static AudioClip? Click => Clips.Get("audio/effects/click", optional: true);

    /// <summary>The folders whose pictures the menu shows as it opens: its own, the kit's and the character's.</summary>
    private static readonly string[] OpeningFolders = ["art/menu", "art/kit", "art/character"];

    public static Sprite? Picture(string name) => Sprites.Get("art/menu/" + name);

    /// <summary>
    /// Begins reading the pictures of the menu's folders on other threads, so the scene, built
    /// meanwhile, finds most of them read instead of reading each in turn.
    /// </summary>
    public static void ReadAhead()
    {
        var resources = Zanthorel.Engine.Engine.Current.Resources;
        Zanthorel.Engine.Engine.Current.Drawing.Sprites.PrepareInBackground(() => OpeningFolders.SelectMany(folder => resources.List(folder)
            .Where(file => file.EndsWith(".svg", StringComparison.Ordinal))
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}")));
    }

    public static Sprite? Kit(string name) => Sprites.Get("art/kit/" + name);

    /// <summary>A picture of the kit stretched by its borders.</summary>
    public static Sprite? Sliced(string name, SpriteBorder border) => Kit(name) is { } sprite ? sprite with { Border = border } : null;

    public static Sprite? Panel => Sliced("panel", new SpriteBorder(48, 60, 48, 48));

    /// <summary>A picture in the world at a place, its size scaled.</summary>
    public static SpriteRenderer Put(Node? parent, string name, Sprite? sprite, Vector3 position, float scale, string layer, int order = 0)
    {
        var node = new Node(name, parent) { LocalPosition = position, LocalScale = new Vector3(scale) };
        return node.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = layer, SortingOrder = order });
    }

    public static UiRect Stretched(Node node) =>
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });

    public static UiRect Pinned(Node node, Vector2 anchor, Vector2 size, Vector2 position = default) =>
        node.Add(new UiRect { Anchor = anchor, SizeDelta = size, AnchoredPosition = position, Pivot = new Vector2(0.5f, 0.5f) });

    public static TextLabel Label(Node parent, string name, string text, float size, Color color)
    {
        var node = new Node(name, parent);
        Stretched(node);
        return node.Add(new TextLabel { Text = text, FontSize = size, Color = color, Weight = FontWeight.Bold, Alignment = TextAlignment.Center, AutoSize = true });
    }

    /// <summary>A wide kit pill ("pill-orange", "pill-red") with a caption, pinned to the bottom middle of its parent.</summary>
    public static ZanthorelButton PillButton(Node parent, string name, string pill, Vector2 size, float fromBottom, string caption)
    {
        var node = new Node(name, parent);
        Pinned(node, new Vector2(0.5f, 0), size, new Vector2(0, fromBottom));
        node.Add(new UiImage { Sprite = Sliced(pill, new SpriteBorder(52, 54, 52, 42)), Kind = UiImageKind.Sliced });
        Label(node, "Caption", caption, 32, Cream);
        return node.Add(new ZanthorelButton { clickSound = Click });
    }

    /// <summary>A round cream button with a package picture on it.</summary>
    public static ZanthorelButton IconButton(Node parent, string name, string icon, Vector2 anchor, float size, Vector2 position)
    {
        var node = new Node(name, parent);
        Pinned(node, anchor, new Vector2(size, size * 170 / 160), position);
        node.Add(new UiImage { Sprite = Kit("button-icon"), PreserveAspect = true });
        var picture = new Node("Icon", node);
        Pinned(picture, new Vector2(0.5f, 0.55f), new Vector2(size * 0.56f, size * 0.56f));
        picture.Add(new UiImage { Sprite = icon.Contains('/', StringComparison.Ordinal) ? Sprites.Get(icon) : Sprite.Icon(icon, size), PreserveAspect = true, RaycastTarget = false });
        return node.Add(new ZanthorelButton { clickSound = Click });
    }
}
