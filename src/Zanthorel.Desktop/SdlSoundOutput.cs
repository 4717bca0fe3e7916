/*
 * Plays sound by letting SDL ask for samples when its stream needs them. Open creates the stream
 * with Pull as its callback; Pull finds the output through a handle, and Feed fills a buffer from
 * the current source and puts it into the stream. SDL opens the stream paused, so playback waits
 * for Start. Since the callback runs on another thread, Start and Stop change the source only
 * under the stream's lock.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using static SDL.SDL3;

namespace Zanthorel.Desktop;

/// <summary>The sound device, through an SDL audio stream that asks for interleaved stereo floats.</summary>
internal sealed unsafe class SdlSoundOutput : ISoundOutput, IDisposable
{
    public const int Rate = 48000;
    private const int Channels = 2;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Keeps the Holder alive while SDL has only a raw pointer to it.
    /// </summary>
    private GCHandle self;
    private ISampleSource? mixer;
    /// <summary>
    /// Room for 2048 stereo frames; Feed enlarges it for a bigger request and then reuses it.
    /// </summary>
    private float[] buffer = new float[4096];
    private bool failed;

    private SdlSoundOutput(SDL_AudioStream* stream, GCHandle self)
    {
        this.stream = stream;
        this.self = self;
    }

    public int SampleRate => Rate;

    public bool HasDevice => true;

    /// <summary>Opens the default playback device, or returns none with SDL's reason.</summary>
    public static SdlSoundOutput? Open(out string problem)
    {
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Rate };
        // The callback's pointer is needed to open the stream, and the output needs the stream. An
        // empty holder breaks the circle; until it is filled, Pull does nothing.
        var holder = new Holder();
        var handle = GCHandle.Alloc(holder);
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Pull, GCHandle.ToIntPtr(handle));
        if (stream is null)
        {
            problem = SdlError.Last;
            handle.Free();
            return null;
        }

        problem = string.Empty;
        var output = new SdlSoundOutput(stream, handle);
        holder.Output = output;
        return output;
    }

    public void Start(ISampleSource source)
    {
        // Waits for a running callback, so the source can't change in the middle of a fill.
        // Resuming comes last so that the first request finds the source.
        SDL_LockAudioStream(stream);
        mixer = source;
        SDL_UnlockAudioStream(stream);
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Stop()
    {
        SDL_PauseAudioStreamDevice(stream);
        SDL_LockAudioStream(stream);
        mixer = null;
        SDL_UnlockAudioStream(stream);
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed no callback can use the handle, which may
        // then be freed.
        SDL_DestroyAudioStream(stream);
        if (self.IsAllocated)
        {
            self.Free();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is Holder { Output: { } output })
        {
            output.Feed(stream, additionalBytes);
        }
    }

    /// <summary>Runs on the device's thread, with the stream locked.</summary>
    private void Feed(SDL_AudioStream* target, int bytes)
    {
        // A frame is 8 bytes, two floats of 4. A request for 4100 bytes gives 512 frames, and the
        // odd 4 bytes are left out to keep left and right paired.
        var frames = bytes / (sizeof(float) * Channels);
        if (frames <= 0)
        {
            return;
        }

        var count = frames * Channels;
        if (buffer.Length < count)
        {
            buffer = new float[count];
        }

        var span = buffer.AsSpan(0, count);
        // The buffer still holds the last samples, so without clearing, a missing source would
        // replay them.
        span.Clear();
        try
        {
            mixer?.Fill(span);
        }
        catch (Exception exception)
        {
            // Thrown back into SDL's thread it would end the program; play silence and say so once.
            span.Clear();
            if (!failed)
            {
                failed = true;
                Log.Exception(exception, "mixing sound");
            }
        }

        fixed (float* data = span)
        {
            // SDL copies the samples, so the buffer need only stay pinned during the call.
            SDL_PutAudioStreamData(target, (IntPtr)data, count * sizeof(float));
        }
    }

    /// <summary>What the callback finds through its handle; set once the output exists.</summary>
    private sealed class Holder
    {
        public SdlSoundOutput? Output { get; set; }
    }
}
