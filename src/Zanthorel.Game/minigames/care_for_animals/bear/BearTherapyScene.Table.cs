/*
 * Builds the feeding step that Build puts third in the TherapyManager's states. Table lays out the
 * node tree and hands DiningTable the places and one template per food; DiningTable later pairs
 * them by index, so both are made from Foods. FoodTemplate describes a single food with its
 * picture, collider and Food component.
 */
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

public sealed partial class BearTherapyScene
{
    /// <summary>What the bear likes, each with its pictures from whole to nearly gone.</summary>
    private static readonly string[] Foods = ["fish", "honey", "pear"];

    /// <summary>The dining table beside the bear, with a place for each food.</summary>
    private static DiningTable Table()
    {
        var node = new Node("Dining Table") { LocalPosition = new Vector3(3.6f, -3.35f, 0) };
        var top = TherapyArt.Put(node, "Table Top", "tools/table", Vector3.Zero, 0.9f, "Middle", 40);
        var places = new Node[Foods.Length];
        for (var i = 0; i < Foods.Length; i++)
        {
            // Places are 1.35 apart and centred on the table: x is -1.35, 0 and 1.35 for the three
            // foods. A fourth food would land at 2.7, off centre.
            places[i] = new Node("Place " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), node) { LocalPosition = new Vector3(-1.35f + (1.35f * i), 1.05f, 0) };
        }

        _ = top;
        var table = node.Add(new DiningTable
        {
            foodsPrefab = [.. Foods.Select(FoodTemplate)],
            places = places,
            stateStartDialogTerm = "CareForAnimals.Feed",
            foodSpawnSound = TherapyArt.Effect("prize-appear"),
            foodHitTable = TherapyArt.Effect("knock"),
        });
        node.Add(new IdleHint { term = "CareForAnimals.FeedHint", after = 10 });
        return table;
    }

    private static Template FoodTemplate(string food) => new(food, node =>
    {
        // The number of pictures found is the number of bites, since OfType drops any that is
        // null. With three, bites one and two show the second and third picture, and bite three
        // finishes the food.
        var bites = Enumerable.Range(1, 3).Select(i => TherapyArt.Picture($"food/{food}-{i}")).OfType<Sprite>().ToArray();
        node.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var picture = node.Add(new SpriteRenderer { Sprite = bites.FirstOrDefault(), SortingLayer = "Middle", SortingOrder = 41 });
        var collider = TherapyArt.Round(node, 0.7f);
        node.Add(new TouchSound { clip = TherapyArt.Effect("pop") });
        node.Add(new Food
        {
            sprites = bites,
            spriteRenderer = picture,
            collider = collider,
            eatSound = TherapyArt.Effect(food == "pear" ? "bite-2" : "bite"),
        });
    });
}
