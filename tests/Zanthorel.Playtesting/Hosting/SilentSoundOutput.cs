using Zanthorel.Engine.Platform;

namespace Zanthorel.Playtesting.Hosting;

/// <summary>
/// A sound output with no device: nothing pulls the mixer on its own, so a run's sound never depends
/// on another thread. Tests that want samples pull them by hand.
/// </summary>
public sealed class SilentSoundOutput : ISoundOutput
{
    private ISampleSource? mixer;

    public int SampleRate => 48_000;

    public bool HasDevice => false;

    public bool IsStarted => mixer is not null;

    public void Start(ISampleSource mixer) => this.mixer = mixer;

    public void Stop() => mixer = null;

    /// <summary>Mixes the next samples into <paramref name="interleavedStereo"/>; silence when nothing was started.</summary>
    public void Pull(Span<float> interleavedStereo)
    {
        if (mixer is null)
        {
            interleavedStereo.Clear();
            return;
        }

        mixer.Fill(interleavedStereo);
    }
}
