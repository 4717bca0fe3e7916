/*
 * Builds the node tree of the two panels under one canvas and wires them together. Build lays down
 * the touch blocker, then the list panel, then the try-on panel, so that the later ones lie over
 * the earlier. Both panels start at zero scale and grow when StartPanel or IntroAnimation is
 * called on them. Each panel's component is added after its parts, because its initializer takes
 * the finished buttons and lists that HorizontalList, RoundButton and PillButton return.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using Zanthorel.Spaceship.Sticker;

/// <summary>
/// Builds the spaceship list panel and its try-on panel on one canvas: the list of spaceships to fly on a
/// cream card, and over it, when one is chosen, a dimmed screen with the spaceship under turning rays,
/// its stickers below, and a no and a yes.
/// </summary>
public static class SpaceshipSelectPanels
{
    public const string Layer = "HUD";

    /// <summary>
    /// SpaceshipShowOffPanel sorts its preview one above this, at 31, so the spaceship draws over
    /// both panels.
    /// </summary>
    public const int CanvasOrder = 30;

    /// <summary>
    /// A place in the scene and not on the canvas: the preview is instantiated here without a
    /// parent, and the try-on sounds play from here too.
    /// </summary>
    public static readonly Vector3 PreviewPlace = new(0, 0.6f, 0);

    public static SpaceshipSelectPanel Build(Camera camera)
    {
        var root = new Node("Spaceship Select Canvas");
        var canvas = root.Add(new UiCanvas { Camera = camera, SortingLayer = Layer, SortingOrder = CanvasOrder });
        var blocker = UiKitLook.TouchBlocker(root);
        // Off until StartPanel, as a blocker left on would catch touches while the panel is still
        // at zero scale.
        blocker.Node.SetActive(false);

        var panelNode = new Node("Spaceship Select Panel", root) { LocalScale = Vector3.Zero };
        UiKitLook.Sized(panelNode, new Vector2(1120, 330), new Vector2(0, 40));
        UiKitLook.Picture(panelNode, UiKitLook.Panel);
        var scroll = HorizontalList(panelNode, "Spaceships", new Vector2(1060, 230), new Vector2(0, -8), 20);
        // The button is 96 wide and centred 10 in from the top right corner, so it overhangs the
        // panel by 38 on both sides.
        var close = RoundButton(panelNode, "Close", UiKitLook.CloseButton, new Vector2(-10, -10), new Vector2(1, 1));
        var showOff = ShowOffPanel(root, canvas);
        return panelNode.Add(new SpaceshipSelectPanel
        {
            spaceshipShowOffPanel = showOff,
            scroll = scroll,
            closePanelButton = close,
            touchBlockerButton = blocker,
            scrollerAnimation = panelNode.Add(new IdleScrollerAnimation()),
        });
    }

    private static SpaceshipShowOffPanel ShowOffPanel(Node root, UiCanvas canvas)
    {
        var node = new Node("Spaceship Show Off Panel", root) { LocalScale = Vector3.Zero };
        UiKitLook.Stretched(node);
        var dim = new Node("Dim", node, startActive: false);
        UiKitLook.Stretched(dim, -4);
        // SpaceshipShowOffPanel.OnCreate reads the 0.8 alpha from this image and fades back to it
        // at each opening, so this colour sets how dark the screen gets.
        dim.Add(new UiImage { Color = new Color(0.06f, 0.04f, 0.2f, 0.8f) });

        // The bar's list shows only while a spaceship is tried on; the handler itself is always there to be found.
        var stickers = new Node("Sticker Bar", node);
        UiKitLook.Sized(stickers, new Vector2(860, 160), new Vector2(0, 96), new Vector2(0.5f, 0));
        var stickerScroll = HorizontalList(stickers, "Stickers", new Vector2(860, 160), Vector2.Zero, 12);
        UiKitLook.Picture(stickerScroll.Node, UiKitLook.Panel);
        stickerScroll.Node.SetActive(false);
        stickers.Add(new StickerListHandler { listEntryTemplate = SpaceshipAlbumPanel.StickerEntry, scroller = stickerScroll });

        // The sticker bar reaches 430 either side of the middle and these buttons, 150 wide and
        // centred at 530, begin at 455, which leaves 25 between them.
        var cancel = PillButton(node, "Cancel", "red", "cross-mark", new Vector2(-530, 110));
        var accept = PillButton(node, "Accept", "teal", "check-mark-button", new Vector2(530, 110));
        return node.Add(new SpaceshipShowOffPanel
        {
            showOffLightPrefab = Rays,
            dimGameObject = dim,
            acceptButton = accept,
            cancelButton = cancel,
            acceptButtonClickSound = Clips.Get("audio/effects/sparkle", optional: true),
            glowingSoundEffect = Clips.Get("audio/effects/sparkle", optional: true),
            previewSpaceshipSpawn = PreviewPlace,
            canvas = canvas,
        });
    }

    /// <summary>The turning rays behind the spaceship tried on.</summary>
    private static Template Rays { get; } = new("Show Off Light", root =>
    {
        // At zero scale the rays are unseen when instantiated; the try-on panel calls
        // LightFlash.IntroAnimation on them afterwards.
        root.LocalScale = Vector3.Zero;
        UiKitLook.Sized(root, new Vector2(720, 720), new Vector2(0, 43));
        root.Add(new UiImage { Sprite = Sprites.Get("art/ships/rays"), RaycastTarget = false });
        root.Add(new LightFlash());
    });

    private static UiScrollView HorizontalList(Node parent, string name, Vector2 size, Vector2 at, float spacing)
    {
        var node = new Node(name, parent);
        UiKitLook.Sized(node, size, at);
        var view = node.Add(new UiScrollView { Horizontal = true, Vertical = false });
        // Has to sit on the view's own node, because SpaceshipSelectPanel.OnCreate looks for it
        // there.
        node.Add(new ScrollDetector());
        var content = view.Content.Node;
        content.Add(new UiRow { Spacing = spacing, Padding = new UiPadding(10, 10, 6, 6), ChildAlignment = UiAlign.MiddleLeft });
        // The content takes its width from the row and so grows with the entries; at a fixed
        // width, entries past the edge would lie outside the scroll range.
        content.Add(new UiContentFit { Horizontal = UiFit.Preferred });
        return view;
    }

    private static ZanthorelButton RoundButton(Node parent, string name, Sprite? picture, Vector2 at, Vector2 anchor)
    {
        var node = new Node(name, parent);
        UiKitLook.Sized(node, new Vector2(96, 96), at, anchor);
        node.Add(new UiImage { Sprite = picture, PreserveAspect = true });
        return UiKitLook.AppButton(node);
    }

    private static ZanthorelButton PillButton(Node parent, string name, string colour, string icon, Vector2 at)
    {
        var node = new Node(name, parent);
        UiKitLook.Sized(node, new Vector2(150, UiKitLook.PillHeight), at, new Vector2(0.5f, 0));
        UiKitLook.Picture(node, UiKitLook.Pill(colour));
        var picture = new Node("Icon", node);
        UiKitLook.Sized(picture, new Vector2(64, 64), new Vector2(0, 5));
        // The icon lets touches through to the pill, whose node carries the button.
        picture.Add(new UiImage { Sprite = Sprite.Icon(icon, 64), RaycastTarget = false });
        return UiKitLook.AppButton(node);
    }
}
