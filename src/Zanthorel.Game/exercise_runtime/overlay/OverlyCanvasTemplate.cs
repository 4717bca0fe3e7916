/*
 * Builds the node tree of the exercise overlay and fits it to the moment it is made. Build holds
 * the fixed shape: it puts the canvas and the OverlyCanvas component on the root, then calls one
 * builder for each part. Instantiate takes a tree from the template and adds what depends on the
 * running exercise: the camera, its layer and the name on the ribbon. The start panel and the
 * count-down are built inactive and wait to be shown.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The exercise overlay, drawn over the exercise by its camera. Its children, in order: a soft shadow
/// under the top bar; the start panel, a shaded screen with the round play button (or, for a forced
/// tutorial, the tutorial button) on a card; the exercise's name on a ribbon, shown until the game
/// starts; and the count-down, whose first child shows the number.
/// </summary>
internal static class OverlyCanvasTemplate
{
    /// <summary>
    /// These numbers must match the order in which Build calls the part builders, since each adds
    /// one child to the root. With two calls swapped, Instantiate could write the name into the
    /// wrong part.
    /// </summary>
    public const int ShadowChild = 0;
    public const int StartPanelChild = 1;
    public const int TitleChild = 2;
    public const int CountDownChild = 3;

    private const string ShadowSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64"><defs><linearGradient id="s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1B1650" stop-opacity="0.45"/><stop offset="1" stop-color="#1B1650" stop-opacity="0"/></linearGradient></defs><rect width="64" height="64" fill="url(#s)"/></svg>
        """;

    /// <summary>
    /// The lower circle is the face's rim, 10 further down, hence 200 by 210; the panel in
    /// CountDown keeps that proportion at 0.8, which is 160 by 168.
    /// </summary>
    private const string BadgeSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="210"><circle cx="100" cy="110" r="96" fill="#CDBFE8"/><circle cx="100" cy="100" r="96" fill="#FFF8EC"/><circle cx="100" cy="100" r="80" fill="none" stroke="#FFD23F" stroke-width="12"/></svg>
        """;

    private static readonly Template Template = new("OverlyCanvas", Build);

    /// <summary>A new overlay over the view of <paramref name="camera"/>, on the "HUD" layer at order 200.</summary>
    public static Node Instantiate(Camera? camera)
    {
        var root = Template.Instantiate();
        var canvas = root.GetComponent<UiCanvas>()!;
        canvas.Camera = camera;
        if (camera is not null)
        {
            foreach (var part in root.SelfAndDescendants())
            {
                part.Layer = camera.Node.Layer;
            }
        }

        // The ribbon needs both a game id in the start data and a catalogue entry for it; without
        // either, or with no name for the current language, it is hidden rather than left blank.
        if (MonoBase.gameInitData?.gameID is { } id && GameContainer.instance?.Find(id) is { } game)
        {
            var name = game.names.For(Engine.Current.Localization.Current.Code);
            root.GetChild(TitleChild).GetComponentInChildren<TextLabel>()!.Text = name ?? "";
            root.GetChild(TitleChild).SetActive(!string.IsNullOrEmpty(name));
        }
        else
        {
            root.GetChild(TitleChild).SetActive(false);
        }

        return root;
    }

    private static void Build(Node root)
    {
        root.Add(new UiCanvas { SortingLayer = "HUD", SortingOrder = 200 });
        var overlay = root.Add(new OverlyCanvas { particleAudioClip = Clips.Get("audio/effects/sparkle", optional: true) });
        Shadow(root);
        // The component's default TutorialCanvas has null members, so ShowPanel and HidePanel
        // would fail until this one replaces it.
        overlay.tutorialCanvas = StartPanel(root);
        Title(root);
        CountDown(root);
    }

    private static void Shadow(Node root)
    {
        var shadow = new Node("Top Shadow", root);
        // Both anchors lie on the top edge, so the width follows the parent and SizeDelta gives
        // the height, 36; the pivot at the top makes it hang down from the edge.
        shadow.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 36) });
        shadow.Add(new UiImage { Sprite = Sprite.FromSvgText("overlay-shadow", ShadowSvg), RaycastTarget = false });
    }

    private static OverlyCanvas.TutorialCanvas StartPanel(Node root)
    {
        var panel = new Node("Start Panel", root, startActive: false);
        KitArt.Stretched(panel);
        var group = panel.Add(new UiGroup());
        var shade = new Node("Shade", panel);
        KitArt.Stretched(shade);
        shade.Add(new UiImage { Color = KitArt.Night.WithAlpha(0.45f) });

        var card = new Node("Card", panel);
        KitArt.Pinned(card, new Vector2(0.5f, 0.5f), new Vector2(360, 340));
        card.Add(new UiImage { Sprite = KitArt.Panel, Kind = UiImageKind.Sliced });
        // Both buttons are centred on the same point of the card and neither is hidden here, so
        // code that shows the panel has to choose which one is active.
        var start = KitArt.PictureButton(card, "Start Button", "button-play", new Vector2(0.5f, 0.5f), new Vector2(220, 231), new Vector2(0, 8));
        var tutorial = TutorialButton(card);
        return new OverlyCanvas.TutorialCanvas { canvas = group, StartGame = start, PlayTutorialOnce = tutorial };
    }

    /// <summary>A teal pill with the pointing hand: play the tutorial.</summary>
    private static ZanthorelButton TutorialButton(Node card)
    {
        var node = new Node("Tutorial Button", card);
        KitArt.Pinned(node, new Vector2(0.5f, 0.5f), new Vector2(260, 150), new Vector2(0, 8));
        node.Add(new UiImage { Sprite = KitArt.Pill("teal"), Kind = UiImageKind.Sliced });
        var hand = new Node("Hand", node);
        KitArt.Pinned(hand, new Vector2(0.5f, 0.5f), new Vector2(110, 110), new Vector2(0, 6));
        // The hand takes no raycasts, so a touch on it can reach the pill, whose node carries the
        // button.
        hand.Add(new UiImage { Sprite = KitArt.Picture("hand-pointer"), PreserveAspect = true, RaycastTarget = false });
        return node.Add(new ZanthorelButton());
    }

    private static void Title(Node root)
    {
        var ribbon = new Node("Title", root);
        KitArt.Pinned(ribbon, new Vector2(0.5f, 1), new Vector2(520, 96), new Vector2(0, -34), new Vector2(0.5f, 1));
        ribbon.Add(new UiImage { Sprite = KitArt.Pill("orange"), Kind = UiImageKind.Sliced, RaycastTarget = false });
        var label = KitArt.Label(ribbon, "Name", "", 44, Color.White);
        // The label is stretched over the ribbon, so a negative size shrinks it: 520 - 60 by 96 -
        // 24 leaves 460 by 72 for the name.
        label.Node.GetComponent<UiRect>()!.SizeDelta = new Vector2(-60, -24);
        label.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 6);
    }

    private static void CountDown(Node root)
    {
        var panel = new Node("Count Down", root, startActive: false);
        // Pinned by its middle: 120 down less half of 168 puts the badge's top 36 below the edge,
        // just where the shadow ends.
        KitArt.Pinned(panel, new Vector2(0.5f, 1), new Vector2(160, 168), new Vector2(0, -120));
        panel.Add(new UiImage { Sprite = Sprite.FromSvgText("count-down-badge", BadgeSvg), RaycastTarget = false });
        var number = KitArt.Label(panel, "Number", "", 96, KitArt.Ink);
        number.PersianDigits = Terms.IsRightToLeft;
        number.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 6);
    }
}
