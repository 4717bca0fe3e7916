using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy.Deer;

public sealed partial class DeerTherapyScene
{
    /// <summary>The feeding step: a table with two apples beside the deer.</summary>
    private static DiningTable Table()
    {
        var node = new Node(nameof(DiningTable)) { Position = new Vector3(2.8f, -3.4f, 0) };
        node.Add(new SpriteRenderer { Sprite = Sprites.Get("art/character/food/table"), SortingLayer = "Default", SortingOrder = 14 });
        var places = new[] { -1.3f, 1.3f }.Select(x => new Node("Place", node) { LocalPosition = new Vector3(x, 1.45f, 0) }).ToArray();
        node.Add(new IdleHint { term = "CareForAnimals.Deer.Eat", after = 10 });
        return node.Add(new DiningTable
        {
            foodsPrefab = [TherapyProps.Apple(50), TherapyProps.Apple(50)],
            places = places,
            stateStartDialogTerm = "CareForAnimals.Deer.Eat",
            foodSpawnSound = TherapyArt.Effect("whoosh"),
            foodHitTable = TherapyArt.Effect("knock"),
        });
    }

}
