using System.Numerics;

namespace Zanthorel.Engine.Effects;

/// <summary>What a <see cref="ParticleShape"/> emits from.</summary>
public enum ParticleShapeKind
{
    /// <summary>From the node's origin, in every direction.</summary>
    Point,

    /// <summary>From inside a circle (or on its rim), outwards from the centre.</summary>
    Circle,

    /// <summary>Upwards (the node's +y), spread up to an angle either side; from a point or a line across the base.</summary>
    Cone,

    /// <summary>From inside a box, upwards.</summary>
    Box,
}

/// <summary>Where new particles appear and which way they start to fly, in the node's own units.</summary>
public sealed record ParticleShape
{
    private ParticleShape(ParticleShapeKind kind) => Kind = kind;

    public ParticleShapeKind Kind { get; }

    /// <summary>Radius of a circle, or half the width of a cone's base.</summary>
    public float Radius { get; init; }

    /// <summary>A cone's spread either side of straight up, in degrees.</summary>
    public float Angle { get; init; }

    /// <summary>A circle that emits from its rim only.</summary>
    public bool FromEdge { get; init; }

    /// <summary>Width and height of a box.</summary>
    public Vector2 Size { get; init; }

    public static ParticleShape Point { get; } = new(ParticleShapeKind.Point);

    public static ParticleShape Circle(float radius, bool fromEdge = false) =>
        new(ParticleShapeKind.Circle) { Radius = radius, FromEdge = fromEdge };

    public static ParticleShape Cone(float angle, float radius = 0) =>
        new(ParticleShapeKind.Cone) { Angle = angle, Radius = radius };

    public static ParticleShape Box(float width, float height) =>
        new(ParticleShapeKind.Box) { Size = new Vector2(width, height) };

    /// <summary>A start point and a unit direction for one particle.</summary>
    internal (Vector2 Position, Vector2 Direction) Sample(ref ParticleRandom random)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Circle:
                {
                    var direction = Around(ref random);
                    // The square root spreads points evenly over the disc rather than crowding the centre.
                    var distance = FromEdge ? Radius : Radius * MathF.Sqrt(random.NextFloat());
                    return (direction * distance, direction);
                }

            case ParticleShapeKind.Cone:
                {
                    var across = Radius > 0 ? random.Range(-1, 1) : 0;
                    var spread = Radius > 0 ? across : random.Range(-1, 1);
                    var angle = spread * Angle * (MathF.PI / 180f);
                    return (new Vector2(across * Radius, 0), new Vector2(-MathF.Sin(angle), MathF.Cos(angle)));
                }

            case ParticleShapeKind.Box:
                {
                    var x = random.Range(-0.5f, 0.5f) * Size.X;
                    var y = random.Range(-0.5f, 0.5f) * Size.Y;
                    return (new Vector2(x, y), Vector2.UnitY);
                }

            default:
                return (Vector2.Zero, Around(ref random));
        }
    }

    private static Vector2 Around(ref ParticleRandom random)
    {
        var turn = random.NextFloat() * MathF.Tau;
        return new Vector2(MathF.Cos(turn), MathF.Sin(turn));
    }
}

/// <summary>
/// A number of particles emitted at once, <see cref="Time"/> seconds into each cycle of the system,
/// repeated <see cref="Cycles"/> times <see cref="Interval"/> seconds apart.
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f)
{
    internal float FireTime(int cycle) => Time + (cycle * MathF.Max(0, Interval));
}

/// <summary>Whose units particles live in once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>The node's: particles move, turn and scale with it.</summary>
    Local,

    /// <summary>The world's: particles stay where they were emitted as the node moves on, as a trail.</summary>
    World,
}

/// <summary>What <see cref="ParticleSystem.Stop"/> does to particles already out.</summary>
public enum ParticleStop
{
    /// <summary>Emits no more; the particles out live their lives.</summary>
    StopEmitting,

    /// <summary>Emits no more and removes every particle at once.</summary>
    StopEmittingAndClear,
}
