using Zanthorel.Engine.Audio;

namespace Zanthorel.Engine.Video;

public sealed partial class VideoPlayer
{
    /// <summary>How far the sound may drift from the picture before it is moved back into step.</summary>
    private const double SoundTolerance = 0.08;

    private AudioSource? sound;
    private bool soundProblemLogged;

    /// <summary>Starts the sound once it is decoded, follows pauses, and moves it when it drifts from the clock.</summary>
    private void KeepSoundInStep(VideoDecoder from)
    {
        if (sound?.Clip is null)
        {
            TakeSound(from);
            if (sound?.Clip is null)
            {
                return;
            }
        }

        var running = state == PlayState.Playing && !waitingForDecoder && Engine.Clock.Delta > 0 && time < sound.Clip.LengthSeconds;
        if (!running)
        {
            HoldSound();
            return;
        }

        if (!sound.IsPlaying && !sound.IsPaused)
        {
            sound.Time = (float)time;
            sound.Play();
        }
        else
        {
            sound.UnPause();
            if (Math.Abs(sound.Time - time) > SoundTolerance)
            {
                sound.Time = (float)time;
            }
        }
    }

    private void TakeSound(VideoDecoder from)
    {
        if (from.SoundProblem is { } problem && !soundProblemLogged)
        {
            soundProblemLogged = true;
            Log.Warning($"The video {from.Shown} plays without sound: {problem}");
        }

        if (from.Sound is not { Length: > 0 } samples)
        {
            return;
        }

        sound ??= Node.Add(new AudioSource());
        sound.Group = SoundGroup;
        // The decoder never changes the track once it is whole, so the clip plays it where it lies.
        sound.Clip = AudioClip.OverSamples(from.Shown, samples, VideoDecoder.SoundChannels, VideoDecoder.SoundRate);
    }

    private void HoldSound()
    {
        if (sound is { IsPlaying: true })
        {
            sound.Pause();
        }
    }

    private void StopSound()
    {
        if (sound is not null)
        {
            sound.Stop();
            sound.Clip = null;
        }

        soundProblemLogged = false;
    }
}
