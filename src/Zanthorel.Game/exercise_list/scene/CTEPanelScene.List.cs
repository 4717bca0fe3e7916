using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

public sealed partial class CTEPanelScene
{
    /// <summary>A tile of a grid or a pair: a card a child's finger finds at once.</summary>
    private static readonly Vector2 TileSize = new(172, 190);

    /// <summary>The gap between tiles one above the other.</summary>
    private const float TileGap = 10;

    // A name of two lines fills its box: the box stands clear of the tile's rounded foot, and the
    // picture ends above it.
    private const float NameHeight = 52;
    private const float NameFoot = 6;

    /// <summary>A tall tile spans two small ones and their gap.</summary>
    private static readonly Vector2 TallTileSize = new(172, (2 * 190) + TileGap);

    /// <summary>The room at a folder's top for its caption.</summary>
    private const float FolderTop = 62;

    private static readonly Color Card = Color.Hex("#FFF8EC");
    private static readonly Color Veil = Color.Hex("#3D3380").WithAlpha(0.5f);

    private static readonly Template SmallTile = new("Tile", node => Tile(node, TileSize));
    private static readonly Template TallTile = new("Tall Tile", node => Tile(node, TallTileSize));
    private static readonly Template GridBlock = new("Grid Block", Grid);
    private static readonly Template PairBlock = new("Pair Block", Pair);
    private static readonly Template TallBlock = new("Tall Block", Tall);
    private static readonly Template Folder = new("Folder", BuildFolder);

    /// <summary>
    /// The list: a band of folders between the spaceship and the button bar, scrolling sideways, with
    /// the forward button at its far end and a cover that swallows touches while a tutorial leads.
    /// </summary>
    private static (UiGroup List, CTEListManager Manager) ExerciseList(Camera camera)
    {
        var canvas = new Node("List Canvas") { Layer = ExerciseListLayers.List };
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "UI" });
        var band = new Node("Exercise List", canvas);
        band.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(0, 122), OffsetMax = new Vector2(0, -126) });
        var group = band.Add(new UiGroup());
        var scroll = band.Add(new UiScrollView { Horizontal = true, Vertical = false, WheelStep = 120 });
        var content = scroll.Content;
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.SizeDelta = new Vector2(content.SizeDelta.X, 0);
        content.Node.Add(new UiRow { Spacing = 30, Padding = new UiPadding(44, 44, 0, 0), Reverse = Terms.IsRightToLeft, ChildAlignment = UiAlign.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        content.Node.Add(new UiContentFit { Horizontal = UiFit.Preferred });

        var forward = ForwardButton(canvas);
        var blocker = new Node("List Touch Blocker", canvas, startActive: false);
        KitArt.Stretched(blocker);
        var cover = blocker.Add(new UiImage { Color = Color.Clear });

        var manager = band.Add(new CTEListManager
        {
            content = content,
            GridCTEItemListPrefab = SmallTile,
            HorizontalCTEItemListPrefab = SmallTile,
            VerticalCTEItemListPrefab = TallTile,
            GridContentBlockPrefab = GridBlock,
            HorizontalContentBlockPrefab = PairBlock,
            VerticalContentBlockPrefab = TallBlock,
            CTEFolderItemListPrefab = Folder,
            minigameIconStructure = MinigameIconStructure.Load(),
            minigameDatas = [.. MinigameData.All()],
            scrollListForwardButton = forward,
            CTEPanelTouchBlocker = cover,
            tutorialDialogTerm = "List.Tutorial.TapTile",
        });
        return (group, manager);
    }

    /// <summary>A round button in the lower corner towards the list's end, pointing there, that carries the list on while held.</summary>
    private static ZanthorelButton ForwardButton(Node canvas)
    {
        var rightToLeft = Terms.IsRightToLeft;
        var node = new Node("Scroll Forward", canvas, startActive: false);
        KitArt.Pinned(node, new Vector2(rightToLeft ? 0 : 1, 0), new Vector2(84, 84), new Vector2(rightToLeft ? 70 : -70, 64));
        node.Add(new UiRoundedBox { Color = Color.White.WithAlpha(0.9f), CornerRadius = -1 });
        CentredIcon(node, rightToLeft ? "backhand-index-pointing-left" : "backhand-index-pointing-right", 48);
        return node.Add(new ZanthorelButton { clickSound = Clips.Get("audio/effects/click", optional: true) });
    }

    /// <summary>A folder: a soft panel behind its blocks, and its caption on a pill of the folder's colour at the top of the side it begins on.</summary>
    private static void BuildFolder(Node folder)
    {
        folder.Add(new UiRect { SizeDelta = new Vector2(200, FolderTop + TallTileSize.Y + 18) });
        folder.Add(new UiRoundedBox { Color = Color.White.WithAlpha(0.1f), CornerRadius = 30, Shadow = false, RaycastTarget = false });
        folder.Add(new UiRow { Spacing = 16, Padding = new UiPadding(18, 18, FolderTop, 18), Reverse = Terms.IsRightToLeft, ChildAlignment = UiAlign.LowerCenter, ControlChildWidth = false, ControlChildHeight = false });
        folder.Add(new UiContentFit { Horizontal = UiFit.Preferred });

        // The caption stands where the folder begins, so it shows as soon as the folder does.
        var rightToLeft = Terms.IsRightToLeft;
        var pill = new Node("Caption", folder);
        KitArt.Pinned(pill, new Vector2(rightToLeft ? 1 : 0, 1), new Vector2(190, 54), new Vector2(rightToLeft ? -10 : 10, -33), new Vector2(rightToLeft ? 1 : 0, 0.5f));
        pill.Add(new UiLayoutElement { IgnoreLayout = true });
        pill.Add(new UiRoundedBox { CornerRadius = -1, RaycastTarget = false });
        var caption = new Node("Caption Text", pill);
        KitArt.Stretched(caption).AnchoredPosition = new Vector2(0, 2);
        caption.Add(new TextLabel { FontSize = 32, Weight = FontWeight.Bold, Color = Color.White, Alignment = TextAlignment.Center, AutoSize = true, MinFontSize = 22, MaxFontSize = 32 });
    }

    /// <summary>Tiles two high, column by column from the reading side.</summary>
    private static void Grid(Node block)
    {
        block.Add(new UiRect { SizeDelta = new Vector2(TileSize.X, TallTileSize.Y) });
        block.Add(new UiGrid
        {
            CellSize = TileSize,
            Spacing = new Vector2(16, TileGap),
            Constraint = UiGridConstraint.FixedRowCount,
            ConstraintCount = 2,
            StartAxis = UiAxis.Vertical,
            StartCorner = Terms.IsRightToLeft ? UiCorner.UpperRight : UiCorner.UpperLeft,
        });
        block.Add(new UiContentFit { Horizontal = UiFit.Preferred });
    }

    /// <summary>Two tiles, one above the other.</summary>
    private static void Pair(Node block)
    {
        block.Add(new UiRect { SizeDelta = new Vector2(TileSize.X, TallTileSize.Y) });
        block.Add(new UiColumn { Spacing = TileGap, ControlChildWidth = false, ControlChildHeight = false, ChildAlignment = UiAlign.UpperCenter });
    }

    /// <summary>One tall tile.</summary>
    private static void Tall(Node block) => block.Add(new UiRect { SizeDelta = TallTileSize });

    /// <summary>
    /// A tile: a cream card with the item's little place (sky, hill, its picture and a smaller one), its
    /// name below, the fuel stars it gives, and the veil with its lock, the hourglass of an item still
    /// being made and the mark of a minigame still to download.
    /// </summary>
    private static void Tile(Node tile, Vector2 size)
    {
        tile.Add(new UiRect { SizeDelta = size });
        var shown = tile.Add(new UiGroup());
        tile.Add(new UiRoundedBox { Color = Card, CornerRadius = 22 });
        var button = tile.Add(new UiButton { NormalTint = Color.White, HoveredTint = Color.White, PressedTint = Color.Hex("#EDE6FA"), DisabledTint = Color.White });

        var place = new Node("Picture", tile);
        place.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(9, NameFoot + NameHeight + 2), OffsetMax = new Vector2(-9, -9) });
        var sky = place.Add(new UiRoundedBox { CornerRadius = 16, Shadow = false, RaycastTarget = false });
        var hillNode = new Node("Hill", place);
        hillNode.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.38f), SizeDelta = Vector2.Zero });
        var hill = hillNode.Add(new UiImage { RaycastTarget = false });
        var tall = size.Y > TileSize.Y;
        var main = TilePicture(place, "Main", new Vector2(0.5f, tall ? 0.52f : 0.56f), tall ? 128 : 96);
        var detail = TilePicture(place, "Detail", new Vector2(0.82f, 0.2f), tall ? 62 : 46);
        var fuel = FuelStars(place);

        var name = new Node("Name", tile);
        name.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-16, NameHeight), AnchoredPosition = new Vector2(0, NameFoot) });
        // The lines of a two-line name stand closer than the font's own spacing, so such a name is
        // set nearly as large as a short one in the same box, clear of the foot and the picture.
        var label = name.Add(new TextLabel { FontSize = 23, Weight = FontWeight.Bold, Color = KitArt.Ink, Alignment = TextAlignment.Center, AutoSize = true, MinFontSize = 15, MaxFontSize = 23, LineHeight = 0.8f });

        var veilNode = new Node("Veil", tile);
        KitArt.Stretched(veilNode);
        var veil = veilNode.Add(new UiImage { Sprite = VeilSprite(size), Color = Veil, Kind = UiImageKind.Filled, FillMethod = UiFillMethod.Vertical, FillOrigin = UiFillOrigin.Top, FillAmount = 0, RaycastTarget = false });
        var lockIcon = Mark(tile, "Lock", "locked", tall ? 84 : 68);
        var coming = ComingMark(place, tall ? 70 : 56);
        var download = Mark(tile, "Download", "inbox-tray", 52);

        tile.Add(new GameItemList
        {
            CTEImage = main,
            detailImage = detail,
            sky = sky,
            hill = hill,
            progress = veil,
            lockIcon = lockIcon,
            comingIcon = coming,
            downloadIcon = download,
            gameNameText = label,
            button = button,
            shownGroup = shown,
            fuelReward = fuel,
            contentBlockType = tall ? MinigameIconStructure.ContentBlockType.Vertical : MinigameIconStructure.ContentBlockType.Grid,
            clickSoundEffect = Clips.Get("audio/effects/pop", optional: true),
            notYetSoundEffect = Clips.Get("audio/effects/clock-tick", optional: true),
        });
    }

    private static UiImage TilePicture(Node place, string name, Vector2 at, float size)
    {
        var node = new Node(name, place);
        node.Add(new UiRect { Anchor = at, SizeDelta = new Vector2(size, size) });
        return node.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>A mark over the middle of the tile's picture, hidden until its state shows.</summary>
    private static UiImage Mark(Node tile, string name, string icon, float size)
    {
        var node = new Node(name, tile, startActive: false);
        node.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), AnchoredPosition = new Vector2(0, 22), SizeDelta = new Vector2(size, size) });
        return node.Add(new UiImage { Sprite = Sprite.Icon(icon, size), PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>
    /// What an item still being made shows: a pale mist over its picture, as if it were still being
    /// painted, and an hourglass in a white disc in the corner opposite the stars.
    /// </summary>
    private static UiImage ComingMark(Node place, float size)
    {
        var node = new Node("Coming", place, startActive: false);
        KitArt.Stretched(node);
        var mist = node.Add(new UiImage { Sprite = VeilSprite(new Vector2(154, 131)), Color = Card.WithAlpha(0.55f), RaycastTarget = false });
        var rightToLeft = Terms.IsRightToLeft;
        var disc = new Node("Hourglass", node);
        disc.Add(new UiRect { Anchor = new Vector2(rightToLeft ? 0 : 1, 1), AnchoredPosition = new Vector2(rightToLeft ? 26 : -26, -26), SizeDelta = new Vector2(size, size) });
        disc.Add(new UiRoundedBox { Color = Color.White, CornerRadius = -1, RaycastTarget = false });
        CentredIcon(disc, "hourglass-not-done", size * 0.72f);
        return mist;
    }

    /// <summary>Five small stars in the picture's upper corner; a tile shows as many as its exercise gives.</summary>
    private static Node FuelStars(Node place)
    {
        var row = new Node("Fuel", place);
        var rightToLeft = Terms.IsRightToLeft;
        row.Add(new UiRect { Anchor = new Vector2(rightToLeft ? 1 : 0, 1), Pivot = new Vector2(rightToLeft ? 1 : 0, 1), AnchoredPosition = new Vector2(rightToLeft ? -6 : 6, -6), SizeDelta = new Vector2(110, 22) });
        row.Add(new UiRow { Spacing = 1, Reverse = rightToLeft, ControlChildWidth = false, ControlChildHeight = false, ChildAlignment = rightToLeft ? UiAlign.UpperRight : UiAlign.UpperLeft });
        var star = KitArt.Picture("star-small");
        for (var i = 0; i < 5; i++)
        {
            var node = new Node("Fuel Star", row, startActive: false);
            node.Add(new UiRect { SizeDelta = new Vector2(21, 21) });
            node.Add(new UiImage { Sprite = star, PreserveAspect = true, RaycastTarget = false });
        }

        return row;
    }

    private static void CentredIcon(Node parent, string name, float size)
    {
        var node = new Node("Icon", parent);
        node.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(size, size) });
        node.Add(new UiImage { Sprite = Sprite.Icon(name, size), PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>A rounded white card of the tile's size, tinted into the veil.</summary>
    private static Sprite VeilSprite(Vector2 size)
    {
        var svg = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"""<svg xmlns="http://www.w3.org/2000/svg" width="{size.X}" height="{size.Y}"><rect width="{size.X}" height="{size.Y}" rx="22" fill="#FFFFFF"/></svg>""");
        return Sprite.FromSvgText("tile veil", svg);
    }
}
