/*
 * Checks the playback rules of AudioSource: position, delay, looping, pausing, one-shots and what
 * ends a sound. Each test gets a speaker node from Source, starts it and moves real time on with
 * run.Step, then reads the source's state and the engine's voice count. The clips are silent,
 * since it is timing and not output that counts here. Step without an argument moves on by one
 * TestRun.Frame, which the tests use to stop just short of an end and then cross it.
 */
using System.Numerics;
using Zanthorel.Engine.Audio;

namespace Zanthorel.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Made before the test body runs, which matters because nodes are created without naming an
    /// engine, yet their voices are counted in this one's audio.
    /// </summary>
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_clip_plays_for_its_length_and_then_stops()
    {
        var source = Source(Tones.Silence(1));

        source.Play();
        // One frame short of the end; the next step lands exactly on 1 s, which already counts as
        // finished and sets Time back to 0.
        run.Step(1 - TestRun.Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(1 - TestRun.Frame, source.Time, 6);

        run.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        Assert.Equal(0, run.Engine.Audio.VoiceCount);
    }

    [Fact]
    public void A_delayed_play_counts_as_playing_and_starts_after_the_delay()
    {
        var source = Source(Tones.Silence(1));

        source.Play(0.3);
        run.Step(0.25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.Time);

        // The frame that ends the delay also plays the part of it past the delay.
        run.Step();
        // A frame is 0.0625 s, so 0.25 + 0.0625 - 0.3 = 0.0125 s of the clip has been played.
        Assert.Equal(0.0125, source.Time, 6);
        // Brings the clip to 0.95 s, so one more frame carries it past the end.
        run.Step(1 - TestRun.Frame);
        Assert.True(source.IsPlaying);
        run.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_wraps_around_until_it_is_stopped()
    {
        var source = Source(Tones.Silence(1));
        source.Loop = true;

        source.Play();
        run.Step(2.5);
        Assert.True(source.IsPlaying);
        // 2.5 s is two whole loops and a half.
        Assert.Equal(0.5, source.Time, 6);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        run.Step();
        Assert.Equal(0, run.Engine.Audio.VoiceCount);
    }

    [Fact]
    public void Pause_keeps_the_position_and_the_delay_and_unpause_goes_on_from_there()
    {
        var playing = Source(Tones.Silence(1));
        var waiting = Source(Tones.Silence(1));
        playing.Play();
        waiting.Play(0.5);
        run.Step(0.25);

        playing.Pause();
        waiting.Pause();
        // Time spent paused must count neither for the clip, 0.25 s in, nor for the delay, with
        // 0.25 s left.
        run.Step(3);
        Assert.Equal((false, true, 0.25f), (playing.IsPlaying, playing.IsPaused, playing.Time));
        Assert.True(waiting.IsPaused);

        playing.UnPause();
        waiting.UnPause();
        run.Step(0.75 - TestRun.Frame);
        Assert.True(playing.IsPlaying);
        run.Step();
        Assert.False(playing.IsPlaying);
        // Of the 0.75 s since resuming, the first 0.25 s used up the remaining delay.
        Assert.Equal(0.5, waiting.Time, 6);
    }

    [Fact]
    public void Sound_runs_on_real_time_when_game_time_is_stopped()
    {
        var source = Source(Tones.Silence(0.5));
        // Stops game time altogether, so the clip can end only if audio goes by real time.
        run.Engine.Clock.Scale = 0;

        source.Play();
        run.Step(0.5);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Time_set_while_stopped_is_where_the_next_play_begins_and_while_playing_it_jumps()
    {
        var source = Source(Tones.Silence(1));
        source.Time = 0.75f;

        source.Play();
        run.Step(0.125);
        Assert.Equal(0.875f, source.Time);

        source.Time = 0.25f;
        run.Step(0.125);
        Assert.Equal(0.375f, source.Time);

        // Held to the clip's length of 1 s; the source then ends on the next step.
        source.Time = 5;
        Assert.Equal(1, source.Time);
        run.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_and_stop_with_the_source()
    {
        var source = Source(Tones.Silence(1));
        var shot = Tones.Silence(0.5, "shot");

        source.Play();
        source.PlayOneShot(shot);
        run.Step(0.25);
        source.PlayOneShot(shot, 0.5f);
        // The clip and two shots make three voices: PlayOneShot adds a voice and does not replace
        // one.
        Assert.Equal(3, run.Engine.Audio.VoiceCount);

        run.Step(0.25);
        // The first shot has had its 0.5 s; the second, begun 0.25 s later, and the clip remain.
        Assert.Equal(2, run.Engine.Audio.VoiceCount);
        Assert.True(source.IsPlaying);

        source.PlayOneShot(shot);
        source.Stop();
        Assert.Equal(0, run.Engine.Audio.VoiceCount);
    }

    [Fact]
    public void A_sound_played_at_a_place_has_a_node_there_that_goes_when_the_sound_ends()
    {
        var source = Sound.PlayAt(Tones.Silence(0.5), new Vector3(2, 3, 0), 0.5f)!;
        var node = source.Node;

        Assert.Equal((new Vector3(2, 3, 0), 0.5f, AudioGroup.Effects), (node.Position, source.Volume, source.Group));
        run.Step(0.5 - TestRun.Frame);
        Assert.True(node.IsAlive());
        run.Step();
        // The node made by PlayAt lives as long as its sound, so a caller that keeps it must
        // expect it to go.
        Assert.False(node.IsAlive());
        Assert.Null(Sound.PlayAt(null, Vector3.Zero));
    }

    [Fact]
    public void Switching_the_node_off_or_destroying_it_stops_its_sounds()
    {
        var hidden = Source(Tones.Silence(1));
        var destroyed = Source(Tones.Silence(1));
        hidden.Play();
        hidden.PlayOneShot(Tones.Silence(1));
        destroyed.Play();

        hidden.Node.SetActive(false);
        run.Engine.Destroy(destroyed.Node);
        run.Step();

        Assert.False(hidden.IsPlaying);
        Assert.Equal(0, run.Engine.Audio.VoiceCount);
        // Play on a switched-off node is ignored.
        hidden.Play();
        Assert.False(hidden.IsPlaying);
    }

    [Fact]
    public void Play_on_enable_starts_the_clip_each_time_the_source_comes_on()
    {
        var node = new Node("speaker");
        // The settings callback runs before the source comes on, so PlayOnEnable is already set
        // and the clip is playing when Add returns.
        var source = node.Add<AudioSource>(s =>
        {
            s.Clip = Tones.Silence(1);
            s.PlayOnEnable = true;
        });
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_new_clip_stops_the_old_one_and_a_missing_clip_plays_nothing()
    {
        var source = Source(Tones.Silence(1));
        source.Play();

        // Assigning a clip stops playback and does not start the new one; Play has to be called
        // again.
        source.Clip = Tones.Silence(2);
        Assert.False(source.IsPlaying);

        source.Clip = null;
        source.Play();
        // A null shot is accepted and adds no voice.
        source.PlayOneShot(null);
        Assert.Equal(0, run.Engine.Audio.VoiceCount);
    }

    private AudioSource Source(AudioClip clip) => new Node("speaker").Add<AudioSource>(s => s.Clip = clip);
}
