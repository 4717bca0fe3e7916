using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy;

/// <summary>Small things several animals' rooms share: a puff of bits for a moment of work done, an apple to eat bite by bite, and a table of them.</summary>
public static class TherapyProps
{
    /// <summary>A single burst of round bits of one colour, from a circle of <paramref name="radius"/>; negative gravity lifts them.</summary>
    public static Template Burst(string name, string colour, float radius, int count, float gravity) => new(name, node => node.Add(new ParticleSystem
    {
        Sprite = ParticleSprites.Disc,
        Shape = ParticleShape.Circle(radius),
        PlayOnEnable = false,
        Looping = false,
        Duration = 0.25f,
        RateOverTime = 0,
        StartLifetime = new FloatRange(0.5f, 0.9f),
        StartSpeed = new FloatRange(1.5f, 3f),
        StartSize = new FloatRange(0.1f, 0.2f),
        StartColor = Color.Hex(colour),
        Gravity = gravity,
        SortingLayer = "Effects",
        MaxParticles = count + 4,
        Bursts = { new ParticleBurst(0, count) },
    }));

    /// <summary>An apple in three pictures, whole, bitten and a core; it answers a press and meets the mouth's trigger as it is carried.</summary>
    public static Template Apple(int sortingOrder = 0) => new("Apple", node =>
    {
        var stages = Enumerable.Range(1, 3).Select(stage => TherapyArt.Picture($"hedgehog/tools/apple-{stage}")).OfType<Sprite>().ToArray();
        var picture = node.Add(new SpriteRenderer { Sprite = stages[0], SortingLayer = "Effects", SortingOrder = sortingOrder });
        node.Add(new CircleCollider { Radius = 0.6f });
        node.Add(new PressSound { clip = TherapyArt.Effect("pop") });
        node.Add<Rigidbody>(body => body.Kind = BodyKind.Kinematic);
        node.Add(new Food { sprites = stages, eatSound = TherapyArt.Effect("bite"), spriteRenderer = picture });
    });

    /// <summary>
    /// The feeding step as a table of apples beside the animal: one apple at each of <paramref name="appleXs"/>
    /// on the table top, the line the step opens with, and the hint said after a quiet while.
    /// </summary>
    public static DiningTable AppleTable(Vector3 at, float[] appleXs, AppleTableLook look, string dialogTerm, string hintTerm)
    {
        var node = new Node(nameof(DiningTable)) { Position = at };
        node.Add(new SpriteRenderer { Sprite = Sprites.Get("art/character/food/table"), SortingLayer = look.Layer, SortingOrder = look.Order });
        var places = appleXs.Select(x => new Node("Place", node) { LocalPosition = new Vector3(x, 1.45f, 0) }).ToArray();
        node.Add(new IdleHint { term = hintTerm, after = 10 });
        return node.Add(new DiningTable
        {
            foodsPrefab = [.. appleXs.Select(_ => Apple(look.AppleOrder))],
            places = places,
            stateStartDialogTerm = dialogTerm,
            foodSpawnSound = TherapyArt.Effect("whoosh"),
            foodHitTable = TherapyArt.Effect("knock"),
        });
    }
}

/// <summary>Where a table of apples is drawn, and where its apples are drawn.</summary>
public sealed record AppleTableLook(string Layer, int Order, int AppleOrder);
