using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy;

public sealed partial class HedgehogTherapyScene
{
    /// <summary>Where the dining table stands once it has risen.</summary>
    public static readonly Vector3 DiningPlace = new(1.6f, -3.4f, 0);

    /// <summary>The feeding step: a table that rises with two apples, eaten bite by bite.</summary>
    private static DiningTable DiningTable()
    {
        var node = new Node(nameof(DiningTable)) { Position = DiningPlace };
        node.Add(new SpriteRenderer { Sprite = Sprites.Get("art/character/food/table"), SortingLayer = "Middle", SortingOrder = 4 });
        var places = new[] { -1.3f, 1.3f }.Select(x => new Node("Place", node) { LocalPosition = new Vector3(x, 1.45f, 0) }).ToArray();
        node.Add(new IdleHint { term = "CareForAnimals.Hedgehog.Eat", after = 10 });
        return node.Add(new DiningTable
        {
            foodsPrefab = [TherapyProps.Apple(), TherapyProps.Apple()],
            places = places,
            stateStartDialogTerm = "CareForAnimals.Hedgehog.Eat",
            foodSpawnSound = Effect("whoosh"),
            foodHitTable = Effect("knock"),
        });
    }

}
