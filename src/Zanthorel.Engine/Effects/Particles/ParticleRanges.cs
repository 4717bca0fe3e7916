namespace Zanthorel.Engine.Effects;

/// <summary>A number that is either fixed or drawn anew, evenly between two ends, for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>The larger end, such as the longest a particle can live.</summary>
    public float Highest => MathF.Max(Min, Max);

    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Sample(ref ParticleRandom random) => Min == Max ? Min : Min + ((Max - Min) * random.NextFloat());
}

/// <summary>
/// A colour that is either fixed or drawn anew for each particle: somewhere between two colours, or
/// one of a few (<see cref="OneOf"/>), as confetti is.
/// </summary>
public readonly record struct ColorRange
{
    private readonly Color[]? choices;

    public ColorRange(Color from, Color to)
    {
        From = from;
        To = to;
    }

    private ColorRange(Color[] choices)
    {
        From = choices[0];
        To = choices[^1];
        this.choices = choices;
    }

    public Color From { get; }

    public Color To { get; }

    /// <summary>Each particle takes one of these colours, each as likely.</summary>
    public static ColorRange OneOf(params Color[] colors) =>
        colors.Length > 0 ? new ColorRange([.. colors]) : throw new ArgumentException("Name at least one colour.", nameof(colors));

    public static implicit operator ColorRange(Color color) => new(color, color);

    internal Color Sample(ref ParticleRandom random)
    {
        if (choices is { } palette)
        {
            return palette[Math.Min(palette.Length - 1, (int)(random.NextFloat() * palette.Length))];
        }

        return From == To ? From : Color.Lerp(From, To, random.NextFloat());
    }
}

/// <summary>
/// The particles' own random sequence, seeded from the run's chance when a system plays, so the game's
/// dice do not depend on how many particles a frame happened to emit.
/// </summary>
internal struct ParticleRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public readonly bool IsSeeded => state != 0;

    /// <summary>A number from 0 up to 1.</summary>
    public float NextFloat()
    {
        // xorshift32: small, fast and the same on every machine.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / (1 << 24));
    }

    public float Range(float min, float max) => min + ((max - min) * NextFloat());
}
