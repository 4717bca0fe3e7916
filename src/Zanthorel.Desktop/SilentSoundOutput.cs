using Zanthorel.Engine;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Desktop;

/// <summary>
/// Stands in for a missing sound device: it pulls from the mixer at the device's pace and drops the
/// samples, so sounds start, run and end exactly as they would with speakers.
/// </summary>
internal sealed class SilentSoundOutput : ISoundOutput, IDisposable
{
    private const int Channels = 2;
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(10);

    /// <summary>At most this much is caught up after a stall, as a device would drop it too.</summary>
    private const double MaxCatchUp = 0.1;

    private readonly float[] buffer = new float[(int)(SdlSoundOutput.Rate * MaxCatchUp) * Channels];
    private Thread? thread;
    private volatile ISampleSource? mixer;
    private volatile bool running;

    public int SampleRate => SdlSoundOutput.Rate;

    public bool HasDevice => false;

    public void Start(ISampleSource source)
    {
        mixer = source;
        if (thread is not null)
        {
            return;
        }

        running = true;
        thread = new Thread(Run) { IsBackground = true, Name = "Silent sound" };
        thread.Start();
    }

    public void Stop()
    {
        running = false;
        thread?.Join();
        thread = null;
        mixer = null;
    }

    public void Dispose() => Stop();

    private void Run()
    {
        var last = FramePacer.Seconds();
        var owed = 0.0;
        var failed = false;
        while (running)
        {
            Thread.Sleep(Period);
            var now = FramePacer.Seconds();
            owed = Math.Min(owed + ((now - last) * SampleRate), SampleRate * MaxCatchUp);
            last = now;
            var frames = (int)owed;
            owed -= frames;
            try
            {
                mixer?.Fill(buffer.AsSpan(0, frames * Channels));
            }
            catch (Exception exception)
            {
                // An exception left to end this thread would end the program; say it once and go on.
                if (!failed)
                {
                    failed = true;
                    Log.Exception(exception, "mixing sound");
                }
            }
        }
    }
}
