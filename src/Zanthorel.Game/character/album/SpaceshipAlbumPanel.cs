using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using Zanthorel.Spaceship.Sticker;

/// <summary>
/// Builds the spaceship album over a scene: its own launch pad under the stars, the tab bar and the
/// lists' frame on the left, the close button, and the place where the previewed spaceship hovers. The
/// panel waits switched off; whoever owns the album button enters it as a state.
/// </summary>
public static class SpaceshipAlbumPanel
{
    /// <summary>The album draws over the scene's own interface.</summary>
    public const string Layer = "HUD";

    public const int CanvasOrder = 10;

    /// <summary>Where the previewed spaceship hovers: over the launch pad of the backdrop.</summary>
    public static readonly Vector3 PreviewPlace = new(3.6f, -1.1f, 0);

    /// <summary>The badge key the album buttons of the menu and of the exercise list share, so a prize shows on both.</summary>
    public const string AlbumBadgeKey = "Zanthorel_SpaceshipAlbumButtonNewPrize";

    // The lists' frame is as tall as whole rows of either list: three rows of spaceship cards, or five
    // of stickers, fill its view from edge to edge, so no row shows cut at the top of a list or at its end.
    private static readonly Vector2 ListsSize = new(560, 680);

    /// <summary>How far in from the frame's edge a list's view begins.</summary>
    private const float ListInset = 22;

    private static readonly Vector2 StickerCell = new(116, 116);

    /// <summary>The sticker page: four across, and five rows in view.</summary>
    private const int StickerColumns = 4;

    private const int StickerRows = 5;

    /// <summary>Room between cards and round the page, for each list: as much as whole rows leave of the view.</summary>
    private static readonly (float Spacing, UiPadding Padding) ShipGrid = (14, new UiPadding(8, 8, 10, 10));

    private static readonly (float Spacing, UiPadding Padding) StickerGrid = (12, new UiPadding(8, 8, 4, 4));

    /// <summary>A round album button with a rocket on it and the new-prize badge at its corner.</summary>
    public static ZanthorelButton AlbumButton(Node parent, Vector2 at, Vector2 anchor)
    {
        var button = RoundIconButton(parent, "Spaceship Album Button", "rocket", at, anchor);
        var badge = new Node("Badge", button.Node);
        UiKitLook.Sized(badge, new Vector2(40, 40), new Vector2(-14, -14), new Vector2(1, 1));
        var dot = badge.Add(new UiImage { Sprite = Sprite.Icon("red-circle", 40), RaycastTarget = false, Color = Color.White.WithAlpha(0) });
        badge.LocalScale = Vector3.Zero;
        button.Node.Add(new SpaceshipAlbumButtonIconHandler { iconImage = dot, SpaceshipAlbumButtonID = AlbumBadgeKey });
        return button;
    }

    /// <summary>A round cream button of the kit with a picture of the package on it, big enough for a small finger.</summary>
    public static ZanthorelButton RoundIconButton(Node parent, string name, string icon, Vector2 at, Vector2 anchor)
    {
        var node = new Node(name, parent);
        UiKitLook.Sized(node, new Vector2(112, 112), at, anchor);
        node.Add(new UiImage { Sprite = UiKitLook.RoundButton, PreserveAspect = true });
        var picture = new Node("Icon", node);
        UiKitLook.Sized(picture, new Vector2(68, 68), new Vector2(0, 4));
        picture.Add(new UiImage { Sprite = Sprite.Icon(icon, 68), RaycastTarget = false });
        return UiKitLook.AppButton(node);
    }

    /// <summary>
    /// The album over the scene of <paramref name="camera"/>, entered by whoever owns <paramref name="albumButton"/>.
    /// With <paramref name="openCustomScene"/> (the exercise list's way to the wardrobe) it has a wardrobe button too.
    /// </summary>
    public static SpaceshipCustomizationManager Build(Camera camera, ZanthorelButton? albumButton, Action<string>? openCustomScene = null)
    {
        var root = new Node("Spaceship Album");
        root.Add(new UiCanvas { Camera = camera, SortingLayer = Layer, SortingOrder = CanvasOrder });
        var panelNode = new Node("Panel", root);
        UiKitLook.Stretched(panelNode);
        var panel = panelNode.Add(new UiGroup());
        Backdrop(panelNode);
        var tabs = Tabs(panelNode);
        var (items, scrollers) = Lists(panelNode);
        var close = CloseButton(panelNode);

        var previews = new Node("Album Previews");
        previews.Add(new SortingGroup { SortingLayer = Layer, SortingOrder = CanvasOrder + 10 });
        var manager = root.Add(new SpaceshipCustomizationManager
        {
            panel = panel,
            categoryPanel = tabs.Rect,
            categoryItemsPanel = items,
            closeButton = close,
            categoryButtons = tabs.Buttons,
            scrollers = scrollers,
            spaceshipIntroPosition = new Node("Spaceship Intro Position") { Position = PreviewPlace },
            stickerListPrefab = StickerEntry,
            emptyStickerPlace = StickerPlace,
            stickerPagePlaces = StickerColumns * StickerRows,
            albumButton = albumButton,
            previewParent = previews,
            mainCharacterCustomizationButton = openCustomScene is null ? null : RoundIconButton(tabs.Rect.Node, "Wardrobe Button", "t-shirt", new Vector2(0, -250), new Vector2(0.5f)),
            OpenCustomScene = openCustomScene,
        });
        panelNode.SetActive(false);
        return manager;
    }

    /// <summary>One entry of a sticker list: a round cream badge with the sticker on it.</summary>
    public static Template StickerEntry { get; } = new("Sticker Entry", root =>
    {
        root.Add(new UiRect { SizeDelta = StickerCell });
        var face = new Node("Sticker", root);
        UiKitLook.Stretched(face);
        face.Add(new UiRoundedBox { Color = Color.Hex("#FFF8EC"), CornerRadius = -1 });
        var picture = new Node("Picture", face);
        UiKitLook.Stretched(picture, 16);
        var image = picture.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        var button = UiKitLook.AppButton(face);
        face.Add(new StickerUIObject { stickerImage = image, button = button, stickerTemplate = ShipTemplates.Sticker });
    });

    /// <summary>An empty place on the sticker page, for a sticker still to win: a dashed ring round a pale star.</summary>
    public static Template StickerPlace { get; } = new("Sticker Place", root =>
    {
        root.Add(new UiRect { SizeDelta = StickerCell });
        var place = new Node("Place", root);
        UiKitLook.Stretched(place);
        // It takes the finger, so a drag that starts on an empty place scrolls the page.
        place.Add(new UiImage { Sprite = Sprites.Get("art/ships/sticker-place"), PreserveAspect = true });
    });

    private static void Backdrop(Node panel)
    {
        var node = new Node("Backdrop", panel);
        UiKitLook.Stretched(node, -4);
        node.Add(new UiImage { Sprite = Sprites.Get("art/ships/album-backdrop") });
    }

    private static (UiRect Rect, ZanthorelButton[] Buttons) Tabs(Node panel)
    {
        var bar = new Node("Tabs", panel);
        var rect = UiKitLook.Sized(bar, new Vector2(130, 300), new Vector2(84, 20), new Vector2(0, 0.5f));
        var ships = RoundIconButton(bar, "Spaceships Tab", "rocket", new Vector2(0, 70), new Vector2(0.5f));
        var stickers = RoundIconButton(bar, "Stickers Tab", "star-struck", new Vector2(0, -70), new Vector2(0.5f));
        return (rect, [ships, stickers]);
    }

    private static (UiGroup Items, UiScrollView[] Scrollers) Lists(Node panel)
    {
        var frame = new Node("Lists", panel);
        UiKitLook.Sized(frame, ListsSize, new Vector2(ListsSize.X / 2 + 150, 0), new Vector2(0, 0.5f));
        UiKitLook.Picture(frame, UiKitLook.Panel);
        var items = frame.Add(new UiGroup());
        var ships = List(frame, "Spaceship List", SpaceshipEntryTemplate.CardSize, 2, ShipGrid);
        var stickers = List(frame, "Sticker List", StickerCell, StickerColumns, StickerGrid);
        stickers.Node.SetActive(false);
        return (items, [ships, stickers]);
    }

    private static UiScrollView List(Node frame, string name, Vector2 cell, int columns, (float Spacing, UiPadding Padding) grid)
    {
        var node = new Node(name, frame);
        UiKitLook.Stretched(node, ListInset);
        var view = node.Add(new UiScrollView { Horizontal = false, Vertical = true });
        node.Add(new ScrollDetector());
        node.Add(new RowRest());
        var content = view.Content.Node;
        content.Add(new UiGrid
        {
            CellSize = cell,
            Spacing = new Vector2(grid.Spacing, grid.Spacing),
            Constraint = UiGridConstraint.FixedColumnCount,
            ConstraintCount = columns,
            Padding = grid.Padding,
            ChildAlignment = UiAlign.UpperCenter,
        });
        content.Add(new UiContentFit { Vertical = UiFit.Preferred });
        return view;
    }

    private static ZanthorelButton CloseButton(Node panel)
    {
        var node = new Node("Close", panel);
        UiKitLook.Sized(node, new Vector2(104, 104), new Vector2(-76, -70), new Vector2(1, 1));
        node.Add(new UiImage { Sprite = UiKitLook.CloseButton, PreserveAspect = true });
        return UiKitLook.AppButton(node);
    }
}
