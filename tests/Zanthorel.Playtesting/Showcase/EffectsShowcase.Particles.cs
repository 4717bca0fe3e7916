/*
 * Builds the particle systems that the scene hangs on its nodes and puts in its pools. The
 * twinkles and the rocket's trail emit at a steady rate; the others are short one-shots whose
 * particles come from a burst at time zero, in two cases with a brief stream added. Position and
 * aim come from the node a system is added to, not from here. MaxParticles has to stay above the
 * most that can be alive together: for a steady system that is rate times longest lifetime, so the
 * twinkles need about 32 of their 64 and the trail 36 of its 64.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Effects;

namespace Zanthorel.Playtesting.Showcase;

public sealed partial class EffectsShowcase
{
    /// <summary>Small stars that swell and fade all over the sky, already there when the scene opens.</summary>
    private static ParticleSystem Twinkles() => new()
    {
        Sprite = ParticleSprites.Spark,
        Shape = ParticleShape.Box(17.4f, 7.2f),
        Duration = 4,
        Prewarm = true,
        RateOverTime = 9,
        StartLifetime = new FloatRange(1.5f, 3.5f),
        StartSpeed = 0,
        StartSize = new FloatRange(0.15f, 0.38f),
        StartColor = new ColorRange(Color.White, Color.Hex("#FFD23F")),
        SizeOverLifetime = ParticleCurve.Pop,
        SortingLayer = "Background",
        SortingOrder = 1,
        MaxParticles = 64,
    };

    /// <summary>The rocket's exhaust, left behind in the world and clipped by the porthole like the rocket.</summary>
    private static ParticleSystem RocketTrail() => new()
    {
        Sprite = ParticleSprites.Dot,
        Shape = ParticleShape.Cone(12),
        SimulationSpace = SimulationSpace.World,
        RateOverTime = 45,
        StartLifetime = new FloatRange(0.5f, 0.8f),
        StartSpeed = new FloatRange(0.6f, 1.2f),
        StartSize = new FloatRange(0.25f, 0.4f),
        StartColor = new ColorRange(Color.Hex("#FFD23F"), Color.Hex("#FF6B6B")),
        ColorOverLifetime = ParticleGradient.FadeOut,
        SizeOverLifetime = new ParticleCurve((0, 0.6f), (1, 1.4f)),
        SortingOrder = 5,
        MaskInteraction = MaskInteraction.VisibleInsideMask,
        MaxParticles = 64,
    };

    /// <summary>One burst of glowing sparks that fall and slow; its colour is chosen each time it is taken from the pool.</summary>
    private static ParticleSystem Firework()
    {
        // StartColor is left unset because whoever takes the copy from the pool sets it. The wide
        // speed range, 0.4 to 3.2 from a tiny circle, fills the burst from the middle outwards
        // instead of drawing a thin ring.
        var system = new ParticleSystem
        {
            Sprite = ParticleSprites.Spark,
            Shape = ParticleShape.Circle(0.1f),
            Looping = false,
            Duration = 0.2f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(0.9f, 1.5f),
            StartSpeed = new FloatRange(0.4f, 3.2f),
            StartSize = new FloatRange(0.24f, 0.4f),
            StartRotation = new FloatRange(0, 90),
            Gravity = 1.4f,
            Damping = 1.3f,
            ColorOverLifetime = ParticleGradient.FadeOut,
            Additive = true,
            SortingLayer = "Effects",
            MaxParticles = 60,
        };
        // With no rate over time, these 54 sparks are the whole firework; a bigger burst also
        // needs a higher MaxParticles than 60.
        system.Bursts.Add(new ParticleBurst(0, 54));
        return system;
    }

    /// <summary>A handful of yellow stars that pop out where the sky is tapped.</summary>
    private static ParticleSystem StarBurst()
    {
        // Speeds of 2 to 3.5 keep the stars closer together than the firework's sparks, so they
        // open as a loose ring before gravity bends it. Order 1 in the Effects layer puts them
        // under the card's burst, which has order 2.
        var system = new ParticleSystem
        {
            Sprite = ParticleSprites.Star,
            Shape = ParticleShape.Circle(0.2f),
            Looping = false,
            Duration = 0.2f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(0.8f, 1.2f),
            StartSpeed = new FloatRange(2, 3.5f),
            StartSize = new FloatRange(0.3f, 0.5f),
            StartSpin = new FloatRange(-240, 240),
            StartColor = new ColorRange(Color.Hex("#FFD23F"), Color.Hex("#F2A81D")),
            SizeOverLifetime = ParticleCurve.Pop,
            Gravity = 3,
            Damping = 0.8f,
            SortingLayer = "Effects",
            SortingOrder = 1,
            MaxParticles = 16,
        };
        // Twelve stars per tap fit under the limit of 16, since a second tap can take another copy
        // from the pool.
        system.Bursts.Add(new ParticleBurst(0, 12));
        return system;
    }

    /// <summary>Paper strips that flutter down over the whole frame when the prize shows.</summary>
    private static ParticleSystem ConfettiRain()
    {
        // PlayOnEnable is off, so nothing falls until the confetti is started through the card
        // that holds it. The flat box is almost as wide as the 17.8 unit backdrop, so strips come
        // down over the full width.
        var system = new ParticleSystem
        {
            Sprite = ParticleSprites.Confetti,
            Shape = ParticleShape.Box(17.6f, 0.4f),
            PlayOnEnable = false,
            Looping = false,
            Duration = 1,
            RateOverTime = 90,
            StartLifetime = new FloatRange(4, 5.5f),
            StartSpeed = new FloatRange(0, 0.6f),
            StartSize = new FloatRange(0.22f, 0.34f),
            StartRotation = new FloatRange(0, 360),
            StartSpin = new FloatRange(-300, 300),
            StartColor = ColorRange.OneOf(Palette),
            Gravity = 1.6f,
            Damping = 0.9f,
            SortingLayer = "Overlay",
            MaxParticles = 200,
        };
        // The 60 strips at once make a dense front, and 90 more follow during the one second of
        // emission. Lifetimes start at 4 seconds, so all 150 are in the air together, under the
        // limit of 200.
        system.Bursts.Add(new ParticleBurst(0, 60));
        return system;
    }

    /// <summary>Confetti and discs thrown out of the card as the foil goes.</summary>
    private static ParticleSystem CardBurst()
    {
        // Like the confetti, this waits to be started. The strips leave a circle of radius 0.6 at
        // 3 to 6 units a second, and the strong damping soon brakes them so that gravity takes
        // over.
        var system = new ParticleSystem
        {
            Sprite = ParticleSprites.Confetti,
            Shape = ParticleShape.Circle(0.6f),
            PlayOnEnable = false,
            Looping = false,
            Duration = 0.2f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(1.2f, 1.8f),
            StartSpeed = new FloatRange(3, 6),
            StartSize = new FloatRange(0.2f, 0.32f),
            StartRotation = new FloatRange(0, 360),
            StartSpin = new FloatRange(-400, 400),
            StartColor = ColorRange.OneOf(Palette),
            Gravity = 4,
            Damping = 1.5f,
            SortingLayer = "Effects",
            SortingOrder = 2,
            MaxParticles = 80,
        };
        // All 70 leave at once, within the limit of 80.
        system.Bursts.Add(new ParticleBurst(0, 70));
        return system;
    }

    /// <summary>Sparks shot up from a bottom corner, turned towards the middle: at the start, and again for the prize.</summary>
    private static ParticleSystem CornerSparks()
    {
        // The narrow cone points along the node's own up direction, so one recipe serves both
        // corners: the scene turns the left node by -45 degrees and the right one by 45.
        var system = new ParticleSystem
        {
            Sprite = ParticleSprites.Spark,
            Shape = ParticleShape.Cone(14, 0.3f),
            Looping = false,
            Duration = 0.7f,
            RateOverTime = 50,
            StartLifetime = new FloatRange(1.2f, 1.8f),
            StartSpeed = new FloatRange(7, 10),
            StartSize = new FloatRange(0.25f, 0.45f),
            StartColor = new ColorRange(Color.Hex("#FFD23F"), Color.Hex("#FF9F1C")),
            ColorOverLifetime = ParticleGradient.FadeOut,
            SizeOverLifetime = ParticleCurve.Shrink,
            Gravity = 4,
            Damping = 0.3f,
            Additive = true,
            SortingLayer = "Effects",
            MaxParticles = 120,
        };
        // The burst of 30 and the stream of 50 a second for 0.7 seconds give about 65 sparks. The
        // shortest lifetime, 1.2 seconds, outlasts the emission, so they are all alive together.
        system.Bursts.Add(new ParticleBurst(0, 30));
        return system;
    }
}
