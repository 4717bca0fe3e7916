using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using static UiKitLook;

public sealed partial class CustomizationScene
{
    /// <summary>The drawer's size in canvas units, its tab included.</summary>
    public static readonly Vector2 DrawerSize = new(430, 660);

    /// <summary>How much of the shut drawer shows: its tab.</summary>
    public const float TabWidth = 100;

    /// <summary>The list is drawn at this scale, so that three of its cells show at once.</summary>
    private const float ListScale = 0.7f;

    private static readonly Template Cell = new("Outfit Cell", BuildCell);

    /// <summary>The round badge of an outfit not worn yet.</summary>
    private const string NewBadgeSvg = "<svg xmlns='http://www.w3.org/2000/svg' width='96' height='96'><circle cx='48' cy='52' r='42' fill='#D14848'/><circle cx='48' cy='46' r='42' fill='#FF6B6B'/></svg>";

    /// <summary>The close button and the clothes drawer, on a canvas over the room.</summary>
    private static void Interface(Camera camera)
    {
        var canvas = new Node("Room Canvas");
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "UI" });
        Drawer(canvas);

        var close = new Node("Close", canvas);
        Sized(close, new Vector2(104, 104), new Vector2(-76, -70), new Vector2(1, 1));
        Picture(close, CloseButton, sliced: false);
        var closeButton = AppButton(close);
        var navigator = new Node(nameof(LevelSelector)).Add(new LevelSelector { LevelName = BackTo });
        new Node(nameof(CustomizationSceneController)).Add(new CustomizationSceneController { closeButton = closeButton, levelSelector = navigator });
    }

    /// <summary>The drawer: a tab that always shows at the left edge and, behind it, the shelf of outfits that slides out.</summary>
    private static void Drawer(Node canvas)
    {
        var drawer = new Node("Clothes Drawer", canvas);
        var rect = drawer.Add(new UiRect { Anchor = new Vector2(0, 0.5f), Pivot = new Vector2(1, 0.5f), SizeDelta = DrawerSize, AnchoredPosition = new Vector2(TabWidth, -10) });

        var shelf = new Node("Shelf", drawer);
        Sized(shelf, new Vector2(DrawerSize.X - TabWidth + 20, DrawerSize.Y), new Vector2((DrawerSize.X - TabWidth + 20) / 2, 0), new Vector2(0, 0.5f));
        Picture(shelf, Panel);

        // The shelf takes its own presses, so that a press between the cells does not shut the drawer.
        shelf.Add(new UiButton { NormalTint = Color.White, HoveredTint = Color.White, PressedTint = Color.White, DisabledTint = Color.White });

        var list = new Node("Outfits", shelf);
        var listSize = new Vector2(DrawerSize.X - TabWidth - 30, DrawerSize.Y - 50) / ListScale;
        Sized(list, listSize);
        list.LocalScale = new Vector3(ListScale, ListScale, 1);
        list.Add(new UiScrollView { Horizontal = false, Vertical = true });
        var rows = list.Add(new UiRecyclingList { RowTemplate = Cell, Spacing = 10, Padding = new UiPadding(0, 0, 10, 10) });

        // The shelf reaches a little under the tab; made after it, the tab keeps its whole picture on top.
        var tab = new Node("Tab", drawer);
        Sized(tab, new Vector2(TabWidth, 220), new Vector2(-TabWidth / 2, 0), new Vector2(1, 0.5f));
        tab.Add(new UiImage { Sprite = Sprites.Get("art/room/drawer-tab"), PreserveAspect = true });

        var clothes = drawer.Add(new ClothDrawer
        {
            drawerTransform = rect,
            customData = MainCharacterCustomData.Load(),
            drawerOpenSound = Clips.Get("audio/effects/drawer-open"),
            drawerCloseSound = Clips.Get("audio/effects/drawer-close"),
            openDrawerX = DrawerSize.X,
            closeDrawerX = TabWidth,
        });
        drawer.Add(new CustomizationScrollViewController { scroller = rows, drawer = clothes, clickSound = Clips.Get("audio/effects/pop") });
    }

    private static void BuildCell(Node cell)
    {
        cell.Add(new UiRect());
        var card = new Node("Card", cell);
        Sized(card, new Vector2(300, 270));
        card.Add(new UiRoundedBox { Color = Color.Hex("#E9E0FA"), CornerRadius = 48 });
        var picture = new Node("Outfit", card);
        Sized(picture, new Vector2(210, 210), new Vector2(0, 6));
        var image = picture.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        var mark = new Node("New", card);
        Sized(mark, new Vector2(96, 96), new Vector2(-18, -18), new Vector2(1, 1));
        var markImage = mark.Add(new UiImage { Sprite = Sprite.FromSvgText("new-badge", NewBadgeSvg), PreserveAspect = true, RaycastTarget = false });
        var sparkle = new Node("Sparkle", mark);
        Sized(sparkle, new Vector2(62, 62));
        sparkle.Add(new UiImage { Sprite = Sprite.Icon("glowing-star", 62), PreserveAspect = true, RaycastTarget = false });
        var button = card.Add(new ZanthorelButton { hasClickSound = false });
        cell.Add(new CustomizationSlotCellView { slotImage = image, exclamationMark = markImage, button = button });
    }
}
