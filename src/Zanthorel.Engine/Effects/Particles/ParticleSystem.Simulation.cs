using System.Numerics;

namespace Zanthorel.Engine.Effects;

public sealed partial class ParticleSystem
{
    /// <summary>Shortest cycle, so a zero duration cannot spin a looping system forever within one frame.</summary>
    private const float ShortestCycle = 0.01f;

    /// <summary>Particles there is room for once the first comes out: a burst of sparks needs no room for a thousand.</summary>
    private const int FirstRoom = 16;

    /// <summary>Room for the particles out; it grows as more come out, up to the limit, and never shrinks.</summary>
    private Particle[] particles = [];
    private int[] burstCycles = [];
    private int count;
    private ParticleRandom random;
    private bool emitting;
    private bool completionDue;
    private float cycleTime;
    private float delayLeft;
    private float emissionDebt;

    // Worked out once a step: the node's pose for world-space births and world gravity in the node's units.
    private Matrix4x4 birthPose;
    private float birthScale;
    private Vector2 pull;

    private void Simulate(float step)
    {
        if (!emitting && count == 0)
        {
            return;
        }

        PrepareStep();
        Age(step);
        if (emitting)
        {
            var left = step;
            if (delayLeft > 0)
            {
                var waited = MathF.Min(delayLeft, left);
                delayLeft -= waited;
                left -= waited;
            }

            if (delayLeft <= 0 && left > 0)
            {
                AdvanceEmission(left);
            }
        }

        CheckCompleted();
    }

    /// <summary>Moves every particle on, and drops those whose life is over, keeping the others in birth order.</summary>
    private void Age(float step)
    {
        var kept = 0;
        var slowing = MathF.Max(0, 1 - (Damping * step));
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += step;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity = (p.Velocity + (pull * step)) * slowing;
            p.Position += p.Velocity * step;
            p.Rotation += p.Spin * step;
            if (kept != i)
            {
                particles[kept] = p;
            }

            kept++;
        }

        count = kept;
    }

    /// <summary>Runs the cycle clock on, emitting by rate and firing due bursts, across cycle ends.</summary>
    private void AdvanceEmission(float step)
    {
        var duration = MathF.Max(ShortestCycle, Duration);
        while (step > 0 && emitting)
        {
            var segment = MathF.Min(step, duration - cycleTime);
            var until = cycleTime + segment;
            emissionDebt += RateOverTime * segment;
            // A hair of slack, so that sixty sixtieths of a second at ten a second make ten, not nine.
            var byRate = (int)(emissionDebt + 1e-4f);
            emissionDebt = MathF.Max(0, emissionDebt - byRate);
            for (var i = 0; i < byRate; i++)
            {
                EmitOne();
            }

            FireBursts(until, duration);
            cycleTime = until;
            step -= segment;
            if (cycleTime >= duration)
            {
                EndCycle();
            }
        }
    }

    private void EndCycle()
    {
        if (Looping)
        {
            cycleTime = 0;
            ResetBursts();
        }
        else
        {
            emitting = false;
        }
    }

    private void FireBursts(float until, float duration)
    {
        if (burstCycles.Length != Bursts.Count)
        {
            ResetBursts();
        }

        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            while (burstCycles[b] < burst.Cycles && burst.FireTime(burstCycles[b]) <= until && burst.FireTime(burstCycles[b]) <= duration)
            {
                burstCycles[b]++;
                for (var i = 0; i < burst.Count; i++)
                {
                    EmitOne();
                }
            }
        }
    }

    private void ResetBursts()
    {
        if (burstCycles.Length != Bursts.Count)
        {
            burstCycles = new int[Bursts.Count];
        }

        Array.Clear(burstCycles);
    }

    private void PrepareStep()
    {
        var world = Node.WorldMatrix;
        var down = new Vector2(0, -Gravity);
        if (SimulationSpace == SimulationSpace.World)
        {
            birthPose = world;
            var scale = Node.WorldScale;
            birthScale = (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) / 2;
            pull = down;
        }
        else
        {
            birthPose = Matrix4x4.Identity;
            birthScale = 1;
            pull = Matrix4x4.Invert(world, out var toLocal) ? Flat(Vector3.TransformNormal(new Vector3(down, 0), toLocal)) : Vector2.Zero;
        }
    }

    private void EmitOne()
    {
        if (count >= maxParticles)
        {
            return;
        }

        if (count == particles.Length)
        {
            Array.Resize(ref particles, Math.Min(maxParticles, Math.Max(FirstRoom, particles.Length * 2)));
        }

        var lifetime = StartLifetime.Sample(ref random);
        if (!(lifetime > 0))
        {
            return;
        }

        var (at, direction) = Shape.Sample(ref random);
        var speed = StartSpeed.Sample(ref random);
        ref var p = ref particles[count++];
        p.Position = Flat(Vector3.Transform(new Vector3(at, 0), birthPose));
        p.Velocity = Flat(Vector3.TransformNormal(new Vector3(direction * speed, 0), birthPose));
        p.Age = 0;
        p.Lifetime = lifetime;
        p.Size = StartSize.Sample(ref random) * birthScale;
        p.Rotation = StartRotation.Sample(ref random);
        p.Spin = StartSpin.Sample(ref random);
        p.Color = StartColor.Sample(ref random);
    }

    private float CurrentSize(in Particle p) =>
        SizeOverLifetime is { } curve ? p.Size * curve.Evaluate(p.Age / p.Lifetime) : p.Size;

    private Color CurrentColor(in Particle p) =>
        ColorOverLifetime is { } gradient ? p.Color * gradient.Evaluate(p.Age / p.Lifetime) : p.Color;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public Color Color;
    }
}
