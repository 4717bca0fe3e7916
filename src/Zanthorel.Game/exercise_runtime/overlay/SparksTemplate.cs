/*
 * Describes a one-shot effect in two layers: spinning coloured stars on the root and smaller,
 * additive glints on a child node, which therefore go where the root is placed. Both systems have
 * a zero rate and do not loop, so their particles come only from the bursts added after each is
 * set up.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;

/// <summary>The sparks of a right answer: a fountain of stars and glints from a lower corner of the screen.</summary>
internal static class SparksTemplate
{
    private static readonly Color[] Colours = [Color.Hex("#FFD23F"), Color.Hex("#FF9F1C"), Color.Hex("#2EC4B6"), Color.Hex("#4EA8FF"), Color.Hex("#FF6B6B"), Color.White];

    public static readonly Template Template = new("CTE Particle", Build);

    private static void Build(Node root)
    {
        var stars = new ParticleSystem
        {
            Sprite = Sprites.Get("art/kit/star-small"),
            Shape = ParticleShape.Cone(18),
            Looping = false,
            Duration = 0.35f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(1.1f, 1.7f),
            StartSpeed = new FloatRange(7f, 12f),
            StartSize = new FloatRange(0.35f, 0.7f),
            StartRotation = new FloatRange(0, 360),
            StartSpin = new FloatRange(-240, 240),
            StartColor = ColorRange.OneOf(Colours),
            Gravity = 9,
            Damping = 0.6f,
            ColorOverLifetime = ParticleGradient.FadeOut,
            SortingLayer = "Effects",
            MaxParticles = 40,
        };
        // Two cycles of 16 make 32 stars, under the cap of 40; the second starts at 0.12 s, within
        // the 0.35 s duration, so the last star is gone by about 1.82 s.
        stars.Bursts.Add(new ParticleBurst(0, 16, Cycles: 2, Interval: 0.12f));
        root.Add(stars);

        var glints = new ParticleSystem
        {
            Sprite = ParticleSprites.Spark,
            Shape = ParticleShape.Cone(25),
            Looping = false,
            Duration = 0.3f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(0.6f, 1.1f),
            StartSpeed = new FloatRange(5f, 10f),
            StartSize = new FloatRange(0.2f, 0.4f),
            StartColor = Color.Hex("#FFF8EC"),
            Gravity = 6,
            ColorOverLifetime = ParticleGradient.FadeOut,
            Additive = true,
            SortingLayer = "Effects",
            SortingOrder = 1,
            MaxParticles = 30,
        };
        // All 24 glints leave at once, under the cap of 30, and live at most 1.1 s.
        glints.Bursts.Add(new ParticleBurst(0, 24));
        new Node("Glints", root).Add(glints);
    }
}
