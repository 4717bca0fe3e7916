using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Effects;

/// <summary>
/// White particle pictures, tinted by each particle's colour: a soft dot, a round disc, a spark, a
/// star and a strip of confetti. Each call makes a sprite of a picture that is parsed once a process.
/// </summary>
public static class ParticleSprites
{
    private const string Open = "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64' viewBox='0 0 64 64'>";

    /// <summary>A round dot that fades out towards its rim: smoke, glow, dust.</summary>
    public static Sprite Dot => Sprite.FromSvgText(
        "particle-dot",
        Open + "<defs><radialGradient id='g'><stop offset='0' stop-color='#fff'/><stop offset='0.45' stop-color='#fff' stop-opacity='0.8'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient></defs><circle cx='32' cy='32' r='32' fill='url(#g)'/></svg>");

    /// <summary>A disc with a sharp rim: bubbles, crumbs, paint drops.</summary>
    public static Sprite Disc => Sprite.FromSvgText("particle-disc", Open + "<circle cx='32' cy='32' r='30' fill='#fff'/></svg>");

    /// <summary>A four-pointed glint with a bright core: sparks and sparkles.</summary>
    public static Sprite Spark => Sprite.FromSvgText(
        "particle-spark",
        Open + "<defs><radialGradient id='g'><stop offset='0' stop-color='#fff'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient></defs><circle cx='32' cy='32' r='20' fill='url(#g)' opacity='0.6'/><path d='M32 0 L37 27 L64 32 L37 37 L32 64 L27 37 L0 32 L27 27 Z' fill='#fff'/></svg>");

    /// <summary>A round five-pointed star.</summary>
    public static Sprite Star => Sprite.FromSvgText(
        "particle-star",
        Open + "<path d='M32 3 L40.5 21.5 L60.5 23.5 L45.5 37 L49.5 57 L32 47 L14.5 57 L18.5 37 L3.5 23.5 L23.5 21.5 Z' fill='#fff' stroke='#fff' stroke-width='5' stroke-linejoin='round'/></svg>");

    /// <summary>A small paper strip with rounded corners.</summary>
    public static Sprite Confetti => Sprite.FromSvgText(
        "particle-confetti",
        "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='32' viewBox='0 0 64 32'><rect x='2' y='2' width='60' height='28' rx='6' fill='#fff'/></svg>");
}
