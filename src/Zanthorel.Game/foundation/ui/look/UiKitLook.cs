using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The look of the app's own controls, drawn from the art kit: cream panels with their shade, pill and
/// round buttons big enough for a child's finger, bold ink text. Builders of the message boxes, switches
/// and pads share it.
/// </summary>
internal static class UiKitLook
{
    public static readonly Color Ink = Color.Hex("#26224A");
    public static readonly Color Shade = Color.Hex("#CDBFE8");
    public static readonly Color Teal = Color.Hex("#2EC4B6");
    public static readonly Color Blocker = new(0, 0, 0, 0.3f);

    /// <summary>Height of a pill button, over the least a finger needs.</summary>
    public const float PillHeight = 104;

    /// <summary>Overlays draw in front of the world and the screens' own interface.</summary>
    public const string OverlayLayer = "Overlay";

    public static Sprite? Panel => Kit("panel", new SpriteBorder(48, 60, 48, 48));

    /// <summary>A pill picture: "orange", "teal" or "red".</summary>
    public static Sprite? Pill(string colour) => Kit($"pill-{colour}", new SpriteBorder(52, 54, 52, 42));

    public static Sprite? Choice(string colour) => Kit($"choice-{colour}", new SpriteBorder(44, 56, 44, 44));

    public static Sprite? CloseButton => Kit("button-close", default);

    public static Sprite? RoundButton => Kit("button-icon", default);

    public static Sprite? Kit(string name, SpriteBorder border) => Sprites.Get($"art/kit/{name}") is { } sprite ? sprite with { Border = border } : null;

    /// <summary>A root that covers the main camera's view in front of everything, for a modal box.</summary>
    public static Node OverlayCanvas(Node root, int order)
    {
        root.Add(new UiCanvas { Camera = Camera.Main, SortingLayer = OverlayLayer, SortingOrder = order });
        return root;
    }

    /// <summary>A rectangle that fills its parent, less <paramref name="inset"/> on each side.</summary>
    public static UiRect Stretched(Node node, float inset = 0) =>
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2 * inset, -2 * inset) });

    /// <summary>A rectangle of a size, centred <paramref name="at"/> from its anchor.</summary>
    public static UiRect Sized(Node node, Vector2 size, Vector2 at = default, Vector2? anchor = null) =>
        node.Add(new UiRect { Anchor = anchor ?? new Vector2(0.5f), SizeDelta = size, AnchoredPosition = at });

    /// <summary>A nine-sliced picture over the node's rectangle.</summary>
    public static UiImage Picture(Node node, Sprite? sprite, bool sliced = true) =>
        node.Add(new UiImage { Sprite = sprite, Kind = sliced ? UiImageKind.Sliced : UiImageKind.Simple, PreserveAspect = !sliced });

    /// <summary>Text over the whole of its parent, a little above the middle of a picture with a shade below.</summary>
    public static TextLabel Label(Node parent, string name, float size, Color color, TextAlignment alignment = TextAlignment.Center, float lift = 0)
    {
        var node = new Node(name, parent);
        Stretched(node).AnchoredPosition = new Vector2(0, lift);
        return node.Add(new TextLabel
        {
            FontSize = size,
            Weight = FontWeight.Bold,
            Color = color,
            Alignment = alignment,
            AutoSize = true,
            MinFontSize = size * 0.6f,
            MaxFontSize = size,
        });
    }

    /// <summary>A pill of the kit with a white caption, <paramref name="width"/> wide.</summary>
    public static Node PillNode(Node parent, string name, string colour, float width, string caption = "")
    {
        var node = new Node(name, parent);
        Sized(node, new Vector2(width, PillHeight));
        Picture(node, Pill(colour));
        Label(node, "Caption", 44, Color.White, lift: 5).Text = caption;
        return node;
    }

    /// <summary>A plain engine button: it tints darker while pressed.</summary>
    public static UiButton EngineButton(Node node) => node.Add(new UiButton { HoveredTint = Color.White });

    /// <summary>The app's button with the shared click sound.</summary>
    public static ZanthorelButton AppButton(Node node) => node.Add(new ZanthorelButton { clickSound = Clips.Get("audio/effects/click") });

    /// <summary>A full-screen shade that takes every press behind a box; a button that answers no tint.</summary>
    public static UiButton TouchBlocker(Node parent)
    {
        var node = new Node("Touch Blocker", parent);
        Stretched(node, -4);
        node.Add(new UiImage { Color = Blocker });
        return node.Add(new UiButton { NormalTint = Color.White, HoveredTint = Color.White, PressedTint = Color.White, DisabledTint = Color.White });
    }
}
