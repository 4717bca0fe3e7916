using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Effects;

/// <summary>
/// Emits, moves and draws many small sprites: sparks, stars, confetti, crumbs, smoke. A system plays
/// for <see cref="Duration"/> seconds (again and again when <see cref="Looping"/>), emitting at
/// <see cref="RateOverTime"/> and in <see cref="Bursts"/>; each particle takes its start values when
/// it is born, from fixed numbers or between two, and lives its lifetime. Every particle is drawn in
/// one pass, sorted as one renderer. Its chance comes from the run's, so a seed repeats the particles.
/// The particle buffer is made when the system is made or <see cref="MaxParticles"/> changes, never
/// while it plays.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private const float PrewarmStep = 1 / 30f;

    private int maxParticles = 1000;

    /// <summary>Seconds of one cycle; bursts are timed within it.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts a new cycle when one ends, until stopped.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays from the start whenever the system is switched on, as a pooled burst taken out again.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>A looping system starts as if it had already run a whole cycle, so a starry sky is full at once.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public FloatRange StartDelay { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Units a second a particle starts to fly at, along its shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>The longer side of a particle's sprite, in units.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees a particle is turned by when it is born, anticlockwise.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees a second a particle turns, anticlockwise.</summary>
    public FloatRange StartSpin { get; set; }

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over each particle's life; none keeps it.</summary>
    public ParticleGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life; none keeps it.</summary>
    public ParticleCurve? SizeOverLifetime { get; set; }

    /// <summary>Pull downwards, in world units a second a second; negative floats particles up.</summary>
    public float Gravity { get; set; }

    /// <summary>Share of its speed a particle loses each second, as air slows a spark.</summary>
    public float Damping { get; set; }

    /// <summary>Particles emitted a second while the system emits.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles emitted at once at set times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25);

    public SimulationSpace SimulationSpace { get; set; }

    /// <summary>Runs on unscaled time, so it goes on while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The picture of every particle, tinted by its colour; none draws soft white dots.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Adds the particles' light to what is below, as glowing sparks do.</summary>
    public bool Additive { get; set; }

    /// <summary>The most particles out at once; more are not emitted. Setting it clears the system.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            var limit = Math.Max(0, value);
            if (limit == maxParticles)
            {
                return;
            }

            maxParticles = limit;
            particles = [];
            count = 0;
        }
    }

    /// <summary>Particles out now.</summary>
    public int ParticleCount => count;

    /// <summary>True while the system emits or will (also during its start delay).</summary>
    public bool IsEmitting => emitting;

    /// <summary>True while the system emits or will, or any particle is still out.</summary>
    public bool IsAlive => emitting || count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    /// <summary>Raised once a played system has emitted its last particle and the last one is gone.</summary>
    [field: NoClone]
    public event Action<ParticleSystem>? Completed;

    /// <summary>Starts emitting from the start of a cycle, after the start delay; one that still emits goes on.</summary>
    public void Play(bool withChildren = true)
    {
        ForSelfAnd(withChildren, static system => system.PlaySelf());
    }

    /// <summary>Stops emitting, and with <see cref="ParticleStop.StopEmittingAndClear"/> removes every particle.</summary>
    public void Stop(ParticleStop how = ParticleStop.StopEmitting, bool withChildren = true)
    {
        ForSelfAnd(withChildren, system => system.StopSelf(how));
    }

    /// <summary>Removes every particle now; emission goes on if it was on.</summary>
    public void Clear(bool withChildren = true)
    {
        ForSelfAnd(withChildren, static system =>
        {
            system.count = 0;
            system.CheckCompleted();
        });
    }

    /// <summary>Emits particles at once, whether or not the system plays.</summary>
    public void Emit(int howMany)
    {
        Seed();
        PrepareStep();
        for (var i = 0; i < howMany; i++)
        {
            EmitOne();
        }
    }

    /// <summary>A particle now out, for checks and tools; positions are in the simulation space's units.</summary>
    public ParticleInfo GetParticle(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)count, nameof(index));
        ref readonly var p = ref particles[index];
        return new ParticleInfo(p.Position, p.Velocity, p.Age, p.Lifetime, CurrentSize(in p), p.Rotation, CurrentColor(in p));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            count = 0;
            emitting = false;
            PlaySelf();
        }
    }

    protected internal override void OnLateFrame()
    {
        var step = UseUnscaledTime ? Engine.Clock.UnscaledDelta : Engine.Clock.Delta;
        if (step > 0)
        {
            Simulate(step);
        }
    }

    protected internal override void OnEnd() => DisposeDrawing();

    private void PlaySelf()
    {
        if (emitting)
        {
            return;
        }

        random = new ParticleRandom(unchecked((uint)Engine.Chance.Range(1, int.MaxValue)));
        emitting = true;
        completionDue = true;
        cycleTime = 0;
        emissionDebt = 0;
        delayLeft = MathF.Max(0, StartDelay.Sample(ref random));
        ResetBursts();
        if (Prewarm && Looping)
        {
            delayLeft = 0;
            for (var run = 0f; run < Duration; run += PrewarmStep)
            {
                Simulate(PrewarmStep);
            }
        }
    }

    private void StopSelf(ParticleStop how)
    {
        emitting = false;
        if (how == ParticleStop.StopEmittingAndClear)
        {
            count = 0;
        }

        CheckCompleted();
    }

    private void ForSelfAnd(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        foreach (var system in Node.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            action(system);
        }
    }

    private void CheckCompleted()
    {
        if (!completionDue || IsAlive)
        {
            return;
        }

        completionDue = false;
        Completed?.Invoke(this);
    }

    private void Seed()
    {
        if (!random.IsSeeded)
        {
            random = new ParticleRandom(unchecked((uint)Engine.Chance.Range(1, int.MaxValue)));
        }
    }
}

/// <summary>One particle as it is now: where, how fast, how old, how big, turned how far and in what colour.</summary>
public readonly record struct ParticleInfo(
    System.Numerics.Vector2 Position,
    System.Numerics.Vector2 Velocity,
    float Age,
    float Lifetime,
    float Size,
    float Rotation,
    Color Color);
