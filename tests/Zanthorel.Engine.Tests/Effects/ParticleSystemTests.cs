/*
 * Checks ParticleSystem by running frames at a fixed step and reading back particle counts, single
 * particles, completion events, pixels and allocated bytes. Most tests start from
 * EffectsStage.Particles, a system that emits nothing and whose particles live 100 seconds, and
 * switch on just what they examine. Time moves only when frames are run, so the expected numbers
 * follow from rate, burst times, duration and lifetime. Snapshot stands apart: it builds an engine
 * of its own to choose the random seed.
 */
using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Tests.Drawing;
using static Zanthorel.Engine.Tests.Drawing.Pixels;

namespace Zanthorel.Engine.Tests.Effects;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// Particles live 100 seconds here, so the count at the end equals the number emitted. Three
    /// cycles 0.2 apart fire at 0, 0.2 and 0.4, giving 3 × 4 = 12 within 0.5 seconds. A looping
    /// burst with a duration of 1 fires at 0, 1 and 2 within 2.5 seconds, again 12. Rate and burst
    /// together give 20 × 0.5 + 5 = 15.
    /// </summary>
    public static TheoryData<string, float, ParticleBurst[], bool, float, double, int> EmissionCases => new()
    {
        // what, rate, bursts, looping, duration, seconds → particles out
        { "rate alone", 10, [], false, 10, 1, 10 },
        { "rate stops with the duration", 10, [], false, 0.5f, 2, 5 },
        { "one burst at the start", 0, [new(0, 7)], false, 10, 0.1, 7 },
        { "a later burst not yet due", 0, [new(0, 5), new(0.5f, 3)], false, 10, 0.25, 5 },
        { "both bursts", 0, [new(0, 5), new(0.5f, 3)], false, 10, 1, 8 },
        { "a burst of three cycles", 0, [new(0, 4, Cycles: 3, Interval: 0.2f)], false, 10, 0.5, 12 },
        { "a burst each loop", 0, [new(0, 4)], true, 1, 2.5, 12 },
        { "rate and burst together", 20, [new(0.1f, 5)], false, 10, 0.5, 15 },
        { "a burst past the duration never fires", 0, [new(2, 5)], false, 1, 3, 0 },
    };

    [Theory]
    [MemberData(nameof(EmissionCases))]
    public void Rate_and_bursts_emit_the_right_count_over_time(string what, float rate, ParticleBurst[] bursts, bool looping, float duration, double seconds, int expected)
    {
        using var stage = new DrawingStage(strict: true);
        var system = EffectsStage.Particles(setUp: p =>
        {
            p.RateOverTime = rate;
            p.Looping = looping;
            p.Duration = duration;
            p.Bursts.AddRange(bursts);
        });

        stage.Run(seconds);

        // A plain true check is used so that the failure message can name the case.
        Assert.True(expected == system.ParticleCount, $"{what}: {system.ParticleCount} particles, expected {expected}");
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_the_system_then_completes_once()
    {
        using var stage = new DrawingStage(strict: true);
        var completions = 0;
        var system = EffectsStage.Particles(setUp: p =>
        {
            p.Duration = 1;
            p.StartLifetime = 0.5f;
            p.Bursts.Add(new ParticleBurst(0, 10));
        });
        system.Completed += _ => completions++;

        stage.Run(0.4);
        Assert.Equal(10, system.ParticleCount);
        Assert.True(system.IsAlive);

        // Now 0.6 seconds in: the burst's particles have passed their 0.5 second lifetime, but the
        // duration of 1 second is not over, so the system must not complete yet.
        stage.Run(0.2);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsAlive, "it still emits until its duration is over");
        Assert.Equal(0, completions);

        // At 1.1 seconds the duration is over and no particle is left; both are needed for
        // completion.
        stage.Run(0.5);
        Assert.False(system.IsAlive);
        Assert.Equal(1, completions);

        // A finished system keeps being updated, and must not raise the event again.
        stage.Run(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Stopping_lets_particles_live_out_or_clears_them_and_play_starts_again()
    {
        using var stage = new DrawingStage(strict: true);
        var completions = 0;
        var system = EffectsStage.Particles(setUp: p =>
        {
            p.Looping = true;
            p.Duration = 1;
            p.StartLifetime = 0.5f;
            p.RateOverTime = 20;
        });
        system.Completed += _ => completions++;
        // At 20 a second and half a second of life, the count settles near 20 × 0.5 = 10, hence
        // the range of 9 to 11 below.
        stage.Run(1);
        Assert.True(system.IsEmitting);

        system.Stop();
        var left = system.ParticleCount;
        Assert.InRange(left, 9, 11);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive, "particles out keep it alive");
        // Longer than the 0.5 second lifetime, so the last particle is gone and completion follows
        // from that, not from the call to Stop.
        stage.Run(0.6);
        Assert.False(system.IsAlive);
        Assert.Equal(1, completions);

        system.Play();
        // 20 × 0.3 = 6 particles, none old enough to have died.
        stage.Run(0.3);
        Assert.True(system.IsEmitting);
        Assert.InRange(system.ParticleCount, 5, 7);
        // Clearing leaves nothing to wait for, so the system completes inside this call; no frame
        // is run before the count of 2 is checked.
        system.Stop(ParticleStop.StopEmittingAndClear);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void The_start_delay_holds_the_first_emission()
    {
        using var stage = new DrawingStage(strict: true);
        var system = EffectsStage.Particles(setUp: p =>
        {
            p.StartDelay = 0.5f;
            p.Bursts.Add(new ParticleBurst(0, 5));
        });

        // The delay shifts the whole timeline: a burst at time 0 is due at 0.5 seconds, so it is
        // missing at 0.4 and out at 0.6.
        stage.Run(0.4);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsAlive, "a system waiting out its delay will emit");
        stage.Run(0.2);
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void Switching_the_node_on_again_plays_afresh_and_the_limit_caps_the_count()
    {
        using var stage = new DrawingStage(strict: true);
        var system = EffectsStage.Particles(setUp: p =>
        {
            p.MaxParticles = 10;
            // The burst asks for 25 but the limit is 10; the surplus is dropped.
            p.Bursts.Add(new ParticleBurst(0, 25));
        });

        stage.Run(0.1);
        Assert.Equal(10, system.ParticleCount);

        // Off and on with no frame between: the old particles must be gone at once, and the burst
        // at time 0 must fire again in the frames that follow.
        system.Node.SetActive(false);
        system.Node.SetActive(true);
        Assert.Equal(0, system.ParticleCount);
        stage.Run(0.1);
        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each call has its own engine, so no random state carries over from one snapshot to the
        // next and equality rests on the seed.
        var first = Snapshot(seed: 7);
        var again = Snapshot(seed: 7);
        var other = Snapshot(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void World_space_particles_stay_behind_while_local_ones_follow_the_node()
    {
        using var stage = new DrawingStage(strict: true);
        var local = EffectsStage.Particles(setUp: p => p.Bursts.Add(new ParticleBurst(0, 1)));
        var world = EffectsStage.Particles(setUp: p =>
        {
            p.SimulationSpace = SimulationSpace.World;
            p.Bursts.Add(new ParticleBurst(0, 1));
            p.Shape = ParticleShape.Point;
        });
        // The bursts must be out before the nodes move, or both particles would start at the new
        // place.
        stage.Run(0.1);

        local.Node.Position = new Vector3(3, 0, 0);
        world.Node.Position = new Vector3(3, 0, 0);
        stage.Run(0.1);

        // A local particle's position is given relative to its node, so zero here means it moved
        // along to x = 3. For the world-space one below, zero is the world's origin, where it was
        // emitted.
        Assert.Equal(Vector2.Zero, local.GetParticle(0).Position);
        Assert.Equal(new Vector3(3, 0, 0), local.Node.LocalToWorld(Vector3.Zero));
        Assert.Equal(Vector2.Zero, world.GetParticle(0).Position);
    }

    [Fact]
    public void Gravity_pulls_down_and_colour_and_size_follow_the_life()
    {
        using var stage = new DrawingStage(strict: true);
        var system = EffectsStage.Particles(setUp: p =>
        {
            p.Gravity = 2;
            p.StartLifetime = 2;
            p.StartColor = new Color(1, 0, 0);
            p.ColorOverLifetime = new ParticleGradient((0, Color.White), (1, new Color(1, 1, 1, 0)));
            p.SizeOverLifetime = ParticleCurve.Shrink;
            p.Bursts.Add(new ParticleBurst(0, 1));
        });
        // The turn shows that gravity keeps pulling towards the world's down, although the
        // particle is simulated in the node's own axes.
        system.Node.Angle = 90;

        // About one second of a two-second life: gravity 2 has built up a speed of about 2, and
        // size and opacity have fallen to about half.
        stage.Run(1 + EffectsStage.FrameSeconds);
        var particle = system.GetParticle(0);

        // Turned a quarter, the node's -x is the world's down.
        Assert.InRange(particle.Velocity.X, -2.1f, -1.9f);
        Assert.InRange(particle.Velocity.Y, -0.01f, 0.01f);
        Assert.InRange(particle.Size, 0.45f, 0.55f);
        Assert.InRange(particle.Color.A, 0.45f, 0.55f);
        // The gradient's white multiplies the start colour and does not replace it, so red stays 1
        // and green stays 0.
        Assert.Equal(1, particle.Color.R);
        Assert.Equal(0, particle.Color.G);
    }

    [Fact]
    public void Particles_are_drawn_tinted_at_their_place_in_sorting_order()
    {
        using var stage = new DrawingStage(strict: true);
        stage.AddSprite(TestPictures.Square("#0000FF", 300, "behind"), setUp: r => r.SortingOrder = 1);
        stage.AddSprite(TestPictures.Square("#00FF00", 100, "in front"), new Vector3(2, 0, 0), r => r.SortingOrder = 3);
        EffectsStage.Particles(setUp: p =>
        {
            p.Sprite = ParticleSprites.Disc;
            p.StartColor = new Color(1, 0, 0);
            p.SortingOrder = 2;
            // A strip 4 wide and 0 high runs across both sprites, so one system is tested over the
            // blue square (order 1) and under the green one (order 3). With 400 particles in it,
            // the strip has no gap at the points sampled.
            p.Shape = ParticleShape.Box(4, 0);
            p.Bursts.Add(new ParticleBurst(0, 400));
        });

        stage.Run(0.1, draw: true);

        AssertNear(Red, stage.At(0, 0), "a particle over the lower sprite");
        AssertNear(new SkiaSharp.SKColor(0, 255, 0), stage.At(2, 0), "the higher sprite over the particles");
        // This point is above the blue square, which ends at y = 1.5, and clear of the strip.
        AssertNear(Black, stage.At(0, 2), "nothing away from the particles");
    }

    [Fact]
    public void A_burst_and_its_copies_set_aside_room_for_the_particles_they_have_not_for_the_limit()
    {
        using var stage = new DrawingStage(strict: true);
        var template = EffectsStage.Particles(setUp: p => p.Bursts.Add(new ParticleBurst(0, 12)));
        template.Node.SetActive(false);
        stage.Run(0.1);

        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // ToList makes the clones here, inside the measured stretch; left lazy, they would be made
        // anew at each enumeration.
        var copies = Enumerable.Range(0, 2).Select(_ => Node.Clone(template.Node)).ToList();
        // The template was switched off before cloning, and its copies start switched off too.
        copies.ForEach(copy => copy.SetActive(true));
        stage.Run(0.1);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(copies, copy => Assert.Equal(12, copy.GetComponent<ParticleSystem>()!.ParticleCount));
        // Room for the thousand particles of the default limit is about 50 KB a system, and a copy
        // would take it twice: once made new and once copied from the template.
        Assert.True(made < 120_000, $"two bursts of twelve took {made} bytes");
    }

    [Fact]
    public void A_playing_system_allocates_nothing_from_frame_to_frame()
    {
        using var stage = new DrawingStage(strict: true);
        // Random ranges, both curves, a gradient, gravity and a sprite are all in use, so the
        // check covers the work of each of them.
        EffectsStage.Particles(setUp: p =>
        {
            p.Looping = true;
            p.Duration = 1;
            p.RateOverTime = 300;
            p.StartLifetime = new FloatRange(0.5f, 1);
            p.StartSpeed = new FloatRange(1, 3);
            p.StartColor = new ColorRange(Color.White, new Color(1, 0.8f, 0));
            p.ColorOverLifetime = ParticleGradient.FadeOut;
            p.SizeOverLifetime = ParticleCurve.Pop;
            p.Sprite = ParticleSprites.Star;
            p.Gravity = 1;
        });
        // Two seconds let buffers grow and first-use work finish before measuring. The count has
        // settled by then: 300 a second × 0.75 seconds of average life is about 225.
        stage.Run(2, draw: true);

        var system = World.Find<ParticleSystem>()!;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // Turning the node each time keeps its transform changing, so a result cached for a
            // still node cannot hide an allocation.
            system.Node.Angle += 1;
            stage.Draw();
        }

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        // Guards against an empty pass: a system that had stopped emitting would allocate nothing
        // either.
        Assert.InRange(system.ParticleCount, 150, 300);
        // The division drops the remainder, so the limit allows just under 64 × 120 = 7,680 bytes
        // over the whole loop.
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
    }

    /// <summary>
    /// Runs 30 frames, half a second, which at 30 a second gives about 15 particles. Start speed,
    /// size, rotation, colour and place are all drawn from ranges, so a change in the random
    /// sequence shows in the result.
    /// </summary>
    private static List<ParticleInfo> Snapshot(int seed)
    {
        var platform = new RasterPlatform(64, 36);
        var engine = new Engine(platform, new EngineOptions { Seed = seed, StrictErrors = true });
        // Nodes are created without naming an engine, so this one has to be current before the
        // system is made.
        engine.MakeCurrent();
        var system = EffectsStage.Particles(setUp: p =>
        {
            p.Shape = ParticleShape.Circle(1);
            p.StartSpeed = new FloatRange(1, 4);
            p.StartSize = new FloatRange(0.1f, 0.5f);
            p.StartRotation = new FloatRange(0, 360);
            p.StartColor = new ColorRange(new Color(1, 0, 0), new Color(0, 0, 1));
            p.RateOverTime = 30;
            p.Gravity = 3;
        });
        for (var i = 0; i < 30; i++)
        {
            platform.Advance(1 / 60.0);
            engine.RunFrame(draw: false);
        }

        // ToList reads the particles out while the engine is still running; a lazy sequence would
        // be read after Shutdown.
        var particles = Enumerable.Range(0, system.ParticleCount).Select(system.GetParticle).ToList();
        engine.Shutdown();
        platform.Dispose();
        return particles;
    }
}
