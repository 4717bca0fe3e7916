using System.Numerics;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Audio;

/// <summary>
/// The run's sound: every playing voice, the groups and the master volume. Sound runs on the unscaled
/// clock, so pausing game time does not stop it; pause the sources for that. Positions move with the
/// frames, and a sound ends at the same frame whether or not there is a device. With a device, this is
/// the mixer the device pulls from its own thread; it reads a copy of the voice list that the frame
/// thread replaces whenever a voice starts, stops, pauses or leaves its delay.
/// </summary>
public sealed class AudioSystem : ISampleSource
{
    private readonly Engine engine;
    private readonly ISoundOutput output;
    private readonly List<Voice> voices = [];
    private readonly Dictionary<string, AudioGroup> groups = [];
    private readonly int deviceRate;
    private MixVoice[] published = [];
    private bool listChanged;
    private bool deviceRunning;
    private int mixFailureLogged;
    private float masterVolume = 1f;

    internal AudioSystem(Engine engine)
    {
        this.engine = engine;
        output = engine.Platform.Sound;
        deviceRate = Math.Max(1, output.SampleRate);
        foreach (var name in (string[])[AudioGroup.Music, AudioGroup.Effects, AudioGroup.Speech])
        {
            Group(name);
        }

        engine.Resources.RegisterLoader<AudioClip>(
            AudioClip.FileExtensions,
            file => AudioClip.Load(file.FullPath, StemOf(file.Path)) ?? throw new InvalidDataException("it is no sound file this engine reads"));
        StartDevice();
    }

    /// <summary>A clip's name from its resource path: the path without its file ending.</summary>
    private static string StemOf(string path) => Path.ChangeExtension(path, null);

    /// <summary>True while a sound device pulls the mix; false on a host without one, where sound is silent.</summary>
    public bool HasDevice => deviceRunning;

    /// <summary>The volume of everything, from 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The mix last moved to, or none.</summary>
    public AudioMix? CurrentMix { get; private set; }

    /// <summary>Sounds playing, paused or waiting for their delay, one-shots included.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>The group of that name, made when first asked for. Music, effects and speech always exist.</summary>
    public AudioGroup Group(string name)
    {
        if (!groups.TryGetValue(name, out var group))
        {
            group = new AudioGroup(name);
            groups.Add(name, group);
        }

        return group;
    }

    /// <summary>Fades every group the mix names to its volume over real seconds.</summary>
    public void TransitionTo(AudioMix mix, float seconds)
    {
        CurrentMix = mix;
        foreach (var (name, volume) in mix.Volumes)
        {
            Group(name).FadeTo(volume, seconds);
        }
    }

    /// <summary>
    /// Plays a clip once on a new node at a world position, in the active scene; the node goes when the
    /// sound ends or is stopped. None for no clip. Sound is not placed by position: the node only marks it.
    /// </summary>
    public AudioSource? PlayAt(AudioClip? clip, Vector3 position, float volume = 1f, string group = AudioGroup.Effects)
    {
        if (clip is null)
        {
            return null;
        }

        var node = new Node("One-shot sound") { Position = position };
        var source = node.Add<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Volume = volume;
            s.Group = group;
        });
        source.DestroyNodeWhenDone = true;
        source.Play();
        return source;
    }

    /// <summary>Called by the device on its thread: fills interleaved stereo with the current mix.</summary>
    public void Fill(Span<float> interleavedStereo)
    {
        try
        {
            Mixer.MixAll(Volatile.Read(ref published), interleavedStereo, deviceRate);
        }
        catch (Exception exception)
        {
            // An exception must not reach the device's thread: the program would end.
            interleavedStereo.Clear();
            if (Interlocked.Exchange(ref mixFailureLogged, 1) == 0)
            {
                Log.Exception(exception, "mixing sound");
            }
        }
    }

    internal Voice Start(AudioSource owner, AudioClip clip, float volumeScale, bool isOneShot, double delay, double startAt)
    {
        var voice = new Voice(owner, clip, volumeScale, isOneShot, engine.Clock.UnscaledElapsed)
        {
            DelayLeft = delay,
        };
        voice.MoveTo(startAt);
        Refresh(voice);
        voices.Add(voice);
        listChanged = true;
        if (deviceRunning)
        {
            clip.DecodeInBackground();
        }

        return voice;
    }

    internal void Remove(Voice voice)
    {
        if (voices.Remove(voice))
        {
            listChanged = true;
        }
    }

    internal void Update()
    {
        var now = engine.Clock.UnscaledElapsed;
        foreach (var group in groups.Values)
        {
            group.Advance(engine.Clock.UnscaledDelta);
        }

        for (var i = 0; i < voices.Count;)
        {
            var voice = voices[i];
            if (!voice.Advance(now))
            {
                voices.RemoveAt(i);
                listChanged = true;
                voice.Owner.VoiceEnded(voice);
                continue;
            }

            Refresh(voice);
            listChanged |= voice.IsAudible != voice.Published;
            i++;
        }

        if (listChanged)
        {
            Publish();
        }
    }

    internal void Close()
    {
        if (deviceRunning)
        {
            deviceRunning = false;
            try
            {
                output.Stop();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "stopping the sound device");
            }
        }

        voices.Clear();
        Volatile.Write(ref published, []);
    }

    private void StartDevice()
    {
        if (!output.HasDevice)
        {
            return;
        }

        try
        {
            output.Start(this);
            deviceRunning = true;
        }
        catch (Exception exception)
        {
            Log.Warning($"The sound device did not start, so the game plays silently: {exception.Message}");
        }
    }

    private void Refresh(Voice voice)
    {
        var owner = voice.Owner;
        var gain = owner.Mute ? 0f : owner.Volume * voice.VolumeScale * owner.Output.Gain * masterVolume;
        voice.Mix.Gain = gain;
        voice.Mix.Pitch = owner.Pitch;
        voice.Mix.Loop = voice.Loop;
        voice.Mix.Position = voice.Position * voice.Clip.SampleRate;
    }

    private void Publish()
    {
        listChanged = false;
        var audible = 0;
        foreach (var voice in voices)
        {
            voice.Published = voice.IsAudible;
            audible += voice.Published ? 1 : 0;
        }

        // Without a device nobody reads the list, so a silent run allocates nothing for it.
        if (!deviceRunning)
        {
            return;
        }

        var list = new MixVoice[audible];
        var next = 0;
        foreach (var voice in voices)
        {
            if (voice.Published)
            {
                list[next++] = voice.Mix;
            }
        }

        Volatile.Write(ref published, list);
    }
}
