using System.Numerics;
using Minigame._4_2;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Kit;

/// <summary>
/// A bright kitchen with mint tiles, pans on hooks and a window onto the garden. A red kitchen scale
/// on the worktop carries a wicker tray of two fruits and their counts; a cream sign beside it shows
/// the change of one of them, and the basket that brings or takes those fruits slides in from the
/// right once the child has chosen; the answer crates stand in a row along the cupboards.
/// </summary>
[Scene("4_2")]
internal sealed class ScalesAndBoxesScene : ExerciseScene
{
    private const int BoxCount = 7;
    private const int SharedFruits = 3;

    private static readonly string[] FruitPictures = ["red-apple", "banana", "pear", "strawberry", "tangerine", "grapes", "cherries", "peach"];

    private static readonly Vector2 TrayAt = new(-170, 150);

    protected override void Build(Stage stage)
    {
        stage.Backdrop("kitchen");
        var ui = stage.Interface;
        Picture(ui, "Scale", stage.Art("scale"), new Vector2(-170, -10), new Vector2(340, 250));
        var tray = Picture(ui, "Tray", stage.Art("tray"), TrayAt, new Vector2(460, 170)).Node;
        var outer = OuterBasket(stage);
        var sign = Picture(ui, "Change sign", stage.Art("plate"), new Vector2(200, 196), new Vector2(290, 120)).Node;

        stage.Add(new ScalesManager
        {
            outsideBasket = outer.GetComponent<UiRect>()!,
            insideContentJumpPosition = Place(tray, "Landing", new Vector2(0, 30)),
            outsideBasketContents = [.. new[] { -62f, 0f, 62f }.Select((x, i) => Picture(outer, $"Fruit {i}", null, new Vector2(x, 40 + (i == 1 ? 14 : 0)), new Vector2(76, 76)))],
            outsideBasketShareContents = Flyers(outer),
            insideBasketShareContents = Flyers(tray),
            audioClips = [Clips.Get("audio/effects/sparkle"), Clips.Get("audio/effects/wrong")],
            boxes = [.. Boxes(stage)],
            fruits = [.. FruitPictures.Select(name => Sprites.Get($"icon:{name}")!)],
            outsideBasketText = Label(Place(sign, "Change", new Vector2(42, 4), new Vector2(130, 90)), 76),
            outsideBasketSprite = Picture(sign, "Changing fruit", null, new Vector2(-66, 6), new Vector2(96, 96)),
            insideBasketFirstOption = BasketFruit(stage, tray, -100),
            insideBasketSecondOption = BasketFruit(stage, tray, 100),
            numberClips = Stage.SpokenNumbers(),
        });
    }

    private static UiImage Picture(Node parent, string name, Sprite? sprite, Vector2 at, Vector2 size)
    {
        var node = new Node(name, parent);
        node.Add(new UiRect { SizeDelta = size, AnchoredPosition = at });
        return node.Add(new UiImage { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });
    }

    private static Node Place(Node parent, string name, Vector2 at, Vector2 size = default)
    {
        var node = new Node(name, parent);
        node.Add(new UiRect { SizeDelta = size, AnchoredPosition = at });
        return node;
    }

    private static TextLabel Label(Node on, float size)
    {
        var node = new Node("Text", on);
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero, AnchoredPosition = new Vector2(0, 4) });
        return node.Add<TextLabel>(label =>
        {
            label.FontSize = size;
            label.Weight = FontWeight.ExtraBold;
            label.Color = Stage.Ink;
            label.ForceLeftToRight = true;
            label.PersianDigits = Terms.IsRightToLeft;
        });
    }

    /// <summary>One fruit in the tray: its picture, and its count on a cream tag on the tray's front.</summary>
    private static ScalesManager.BasketOption BasketFruit(Stage stage, Node tray, float x)
    {
        var fruit = Picture(tray, "Fruit", null, new Vector2(x, 40), new Vector2(112, 112));
        var tag = Picture(tray, "Count tag", stage.Art("tag"), new Vector2(x, -42), new Vector2(100, 76));
        return new ScalesManager.BasketOption(fruit, Label(tag.Node, 52));
    }

    /// <summary>Fruits that wait unseen in a basket's middle until they fly across.</summary>
    private static List<UiImage> Flyers(Node basket) =>
        [.. Enumerable.Range(0, SharedFruits).Select(i =>
        {
            var flyer = Picture(basket, $"Flying fruit {i}", null, Vector2.Zero, new Vector2(76, 76));
            flyer.Color = new Color(0, 0, 0, 0);
            return flyer;
        })];

    /// <summary>The basket with the change, out of sight at the right until a right choice calls it in.</summary>
    private static Node OuterBasket(Stage stage)
    {
        var basket = new Node("Outer basket", stage.Interface);
        basket.Add(new UiRect { SizeDelta = new Vector2(300, 300), AnchoredPosition = new Vector2(ScalesManager.OutsideBasketHiddenX, 30) });
        Picture(basket, "Basket", Sprites.Get("icon:basket"), new Vector2(0, -30), new Vector2(250, 250));
        return basket;
    }

    /// <summary>The answer crates in a row that closes up round the ones a round shows.</summary>
    private static IEnumerable<Box> Boxes(Stage stage)
    {
        var row = new Node("Boxes", stage.Interface);
        row.Add(new UiRect { SizeDelta = new Vector2(1200, 160), AnchoredPosition = new Vector2(0, -200) });
        row.Add(new UiRow { Spacing = 14, ChildAlignment = UiAlign.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        var click = Clips.Get("audio/effects/click");
        for (var i = 0; i < BoxCount; i++)
        {
            var place = new Node($"Box place {i}", row);
            place.Add(new UiRect { SizeDelta = new Vector2(150, 150) });
            var node = new Node("Box", place);
            node.Add(new UiRect { SizeDelta = new Vector2(150, 150) });
            var crate = node.Add(new UiImage { Sprite = stage.Art("crate") });
            var button = node.Add(new ZanthorelButton { changeColorWhenInteractableChange = false });
            button.AddBeforeClickListener(() => SoundManager.instance.PlaySound(click, default));
            UiImage[] fruits = [Picture(node, "Fruit 0", null, new Vector2(-36, 24), new Vector2(60, 60)), Picture(node, "Fruit 1", null, new Vector2(36, 24), new Vector2(60, 60))];
            TextLabel[] texts = [Label(Place(node, "Count 0", new Vector2(-34, -38), new Vector2(64, 44)), 42), Label(Place(node, "Count 1", new Vector2(34, -38), new Vector2(64, 44)), 42)];
            yield return node.Add(new Box { image = crate, button = button, fruits = fruits, texts = texts });
        }
    }
}
