using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy;

/// <summary>Small things several animals' rooms share: a puff of bits for a moment of work done, and an apple to eat bite by bite.</summary>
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
}
