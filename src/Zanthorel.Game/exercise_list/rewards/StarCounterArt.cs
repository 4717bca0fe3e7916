using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The picture of the star counter, the same in the exercise list and the main menu: a star and the
/// count on a dark pill at the top right, and the burst of stars a tap or an arriving star makes.
/// </summary>
internal static class StarCounterArt
{
    /// <summary>Builds the counter on <paramref name="canvas"/>.</summary>
    public static UserStarCollectedUI Build(Node canvas)
    {
        var pill = new Node("Star Counter", canvas);
        KitArt.Pinned(pill, new Vector2(1, 1), new Vector2(200, 80), new Vector2(-130, -56));
        pill.Add(new UiImage { Sprite = Sprites.Get("art/rewards/counter"), PreserveAspect = false });
        var star = new Node("Star", pill);
        KitArt.Pinned(star, new Vector2(1, 0.5f), new Vector2(86, 84), new Vector2(-46, 2));
        var icon = star.Add(new UiImage { Sprite = KitArt.Picture("star-big"), PreserveAspect = true, RaycastTarget = false });
        var number = new Node("Count", pill);
        KitArt.Pinned(number, new Vector2(0, 0.5f), new Vector2(110, 70), new Vector2(64, 2));
        var text = number.Add(new TextLabel { Text = "0", FontSize = 44, Color = Color.White, Weight = FontWeight.Bold, Alignment = TextAlignment.Center, AutoSize = true, PersianDigits = Terms.IsRightToLeft });
        return pill.Add(new UserStarCollectedUI
        {
            starIcon = icon,
            starCountText = text,
            starParticlePrefab = Burst(pill.Layer),
            clickSoundEffect = Effect("sparkle"),
            recieveStarSoundEffect = Effect("whoosh"),
        });
    }

    /// <summary>A burst of stars on <paramref name="layer"/>, where a prize lands or the counter is tapped.</summary>
    public static Template Burst(int layer) => new("Star Burst", root =>
    {
        root.Layer = layer;
        Particles(root, ParticleSprites.Star, new ColorRange(Color.Hex("#FFD23F"), Color.White), new FloatRange(1.5f, 3.5f), gravity: 0, count: 16);
    });

    /// <summary>One short burst of <paramref name="count"/> particles over the rewards.</summary>
    public static void Particles(Node root, Sprite sprite, ColorRange colours, FloatRange speed, float gravity, int count)
    {
        var burst = new ParticleSystem
        {
            Sprite = sprite,
            Shape = ParticleShape.Circle(0.2f),
            Looping = false,
            Duration = 0.2f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = speed,
            StartSize = new FloatRange(0.15f, 0.35f),
            StartColor = colours,
            Gravity = gravity,
            Damping = 1.8f,
            ColorOverLifetime = ParticleGradient.FadeOut,
            SortingLayer = "Overlay",
            SortingOrder = 30,
            MaxParticles = 24,
        };
        burst.Bursts.Add(new ParticleBurst(0, count));
        root.Add(burst);
    }

    private static AudioClip? Effect(string name) => Clips.Get("audio/effects/" + name, optional: true);
}
