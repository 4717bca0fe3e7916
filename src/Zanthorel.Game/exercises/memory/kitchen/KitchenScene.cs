using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace Minigame.Kitchen;

/// <summary>
/// A sunny kitchen: tiled walls, a window on the garden, shelves of jars and a clock, the cooker and
/// cupboards along the back. The groceries lie in two rows on the wooden kitchen table; a red
/// supermarket basket stands on the floor at the right, and the shopping list swings down from above.
/// </summary>
[Scene("3_2")]
internal sealed class KitchenScene : ExerciseScene
{
    private const float ItemScale = 1.5f;
    private const float InBasketScale = 1.15f;
    private const int TableColumns = 6;

    private static readonly string[] Groceries =
        ["tomato", "carrot", "egg", "glass-of-milk", "cheese-wedge", "bread", "red-apple", "banana", "onion", "eggplant", "lemon", "cucumber"];

    private static readonly Vector2 TableFoot = new(-3.6f, -5f);
    private static readonly Vector2 BasketFoot = new(7.7f, -4.75f);
    private static readonly Vector2 PaperRest = new(-5.6f, 1.75f);

    protected override void Build(Stage stage)
    {
        stage.Backdrop("kitchen");
        stage.Prop("table", TableFoot, order: -10);
        var pictures = Groceries.Select(name => Sprites.Get($"icon:{name}")!).ToArray();
        var basket = Basket(stage);
        var manager = new KitchenManager
        {
            paper = Paper(stage, out var slots),
            basket = basket,
            materialsSprite = pictures,
            materialsOnTable = [.. pictures.Select((picture, i) => OnTable(picture, i))],
            materialsInPaperListSprite = slots,
            rightAnsInOptions = 1,
        };
        manager.selectedMaterial = Hand(manager);
        stage.Add(manager);
    }

    /// <summary>Two rows of groceries on the table top, the back row a little smaller and higher.</summary>
    private static SpriteRenderer OnTable(Sprite picture, int index)
    {
        var (column, row) = (index % TableColumns, index / TableColumns);
        var at = new Vector2(TableFoot.X + ((column - 2.5f) * 2.05f) + (row * 0.35f), -0.95f - (row * 1.55f));
        var depth = row == 0 ? 0.92f : 1f;
        new Node($"Shadow {picture.Name}") { LocalPosition = new Vector3(at + new Vector2(0, -0.62f * depth), 0), LocalScale = new Vector3(0.7f * depth, 0.5f * depth, 1) }
            .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = 1 });
        var item = new Node($"On the table {picture.Name}") { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(ItemScale * depth, ItemScale * depth, 1) };
        item.Add(new BoxCollider { Size = new Vector2(1.05f, 1.05f), IsTrigger = true });
        item.Add(new Touchable { Sound = "audio/effects/rustle" });
        return item.Add(new SpriteRenderer { Sprite = picture, SortingLayer = "Middle", SortingOrder = 2 + row });
    }

    /// <summary>The red basket: its back and handle, six places for groceries, and its front in front of them.</summary>
    private static SupermarketBasket Basket(Stage stage)
    {
        var node = new Node("Basket") { LocalPosition = new Vector3(BasketFoot, 0) };
        node.Add(new SpriteRenderer { Sprite = stage.Art("basket-back") with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = 5 });
        new Node("Front", node).Add(new SpriteRenderer { Sprite = stage.Art("basket-front") with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = 8 });
        node.Add(new BoxCollider { Size = new Vector2(4.6f, 4.2f), Offset = new Vector2(0, 2.1f), IsTrigger = true });
        node.Add(new Touchable { Sound = "audio/effects/boing" });
        var slots = new List<SpriteRenderer>();
        for (var i = 0; i < 6; i++)
        {
            var (column, row) = (i % 3, i / 3);
            var slot = new Node($"Slot {i}", node) { LocalPosition = new Vector3(-1.2f + (column * 1.2f) + (row * 0.3f), 2.75f - (row * 0.45f), 0), LocalScale = new Vector3(InBasketScale, InBasketScale, 1) };
            slots.Add(slot.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 6 + row, Color = new Color(0, 0, 0, 0) }));
        }

        return node.Add(new SupermarketBasket { itemImages = slots });
    }

    /// <summary>The shopping list: a sheet with six places in two columns, each with a little pop as it is written.</summary>
    private static ClipPlayer Paper(Stage stage, out SpriteRenderer[] slots)
    {
        var paper = new Node("Shopping list") { LocalPosition = new Vector3(PaperRest, 0) };
        paper.Add(new SpriteRenderer { Sprite = stage.Art("paper"), SortingLayer = "Foreground", SortingOrder = 20 });
        var pop = Clips.Get("audio/effects/pop", optional: true);
        slots = new SpriteRenderer[6];
        for (var i = 0; i < slots.Length; i++)
        {
            var (column, row) = (i % 2, i / 2);
            var slot = new Node($"Listed {i}", paper) { LocalPosition = new Vector3(-0.95f + (column * 2.05f), 1.05f - (row * 1.62f), 0), LocalScale = new Vector3(1.3f, 1.3f, 1) };
            slot.Add(new AudioSource { Clip = pop });
            slots[i] = slot.Add(new SpriteRenderer { SortingLayer = "Foreground", SortingOrder = 21 });
            slot.SetActive(false);
        }

        var player = ListPaper.Make(paper);
        paper.SetActive(false);
        return player;
    }

    /// <summary>The grocery in the child's hand, drawn over everything, waiting out of the view.</summary>
    private static SpriteRenderer Hand(KitchenManager manager)
    {
        var node = new Node("Carried grocery") { LocalPosition = SelectedMaterialManager.OffScreen, LocalScale = new Vector3(ItemScale * 1.1f, ItemScale * 1.1f, 1) };
        var renderer = node.Add(new SpriteRenderer { SortingLayer = "Foreground", SortingOrder = 40 });
        node.Add(new BoxCollider { Size = new Vector2(0.8f, 0.8f), IsTrigger = true });
        node.Add(new SelectedMaterialManager { gameManager = manager });
        return renderer;
    }
}
