using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zanthorel.Engine.Video;

/// <summary>
/// Decodes one video on a worker thread of its own, through the decoding tool: a probe for the size and
/// length, then the pictures and the sound over two pipes. It decodes a few frames ahead and then waits,
/// so a paused video costs nothing; the frame thread takes ready frames and never waits for one.
/// Disposing it kills the tool's processes at once.
/// </summary>
internal sealed class VideoDecoder : IDisposable
{
    /// <summary>Sound is handed over as interleaved stereo floats at this rate.</summary>
    public const int SoundRate = 44100;
    public const int SoundChannels = 2;

    private const int FramesAhead = 8;

    /// <summary>A network input that sends nothing for this long fails, in microseconds as the tool takes it.</summary>
    private const string NetworkTimeout = "15000000";

    private readonly VideoInput input;
    private readonly string ffmpeg;
    private readonly string ffprobe;
    private readonly ConcurrentQueue<VideoFrame> frames = new();
    private readonly SemaphoreSlim room = new(FramesAhead, FramesAhead);
    private readonly ConcurrentBag<byte[]> spare = [];
    private readonly CancellationTokenSource stopping = new();
    private readonly List<ToolProcess> tools = [];
    private readonly Thread worker;
    private volatile VideoInfo? info;
    private volatile string? failure;
    private volatile string? soundProblem;
    private volatile float[]? sound;
    private volatile bool pictureDone;
    private volatile bool decoderMissing;
    private int disposed;

    /// <summary>How the log names the video.</summary>
    public string Shown => input.Shown;

    public VideoDecoder(VideoInput input, string ffmpeg, double framesPerSecond)
    {
        this.input = input;
        FramesPerSecond = Math.Max(1, framesPerSecond);
        this.ffmpeg = ffmpeg;
        ffprobe = ProbeNextTo(ffmpeg);
        AppDomain.CurrentDomain.ProcessExit += KillOnExit;
        worker = new Thread(Run) { IsBackground = true, Name = "Video decoder" };
        worker.Start();
    }

    /// <summary>The most frames a second handed on.</summary>
    public double FramesPerSecond { get; }

    /// <summary>Seconds between frames, once the probe has answered.</summary>
    public double FrameStep => 1.0 / (info?.OutputRate(FramesPerSecond) ?? FramesPerSecond);

    /// <summary>Known once the probe has answered.</summary>
    public VideoInfo? Info => info;

    /// <summary>Why the video cannot play, once that is clear.</summary>
    public string? Failure => failure;

    /// <summary>True when the failure is that the decoding tool is missing.</summary>
    public bool DecoderMissing => decoderMissing;

    /// <summary>The whole sound track, once decoded; none for a silent video.</summary>
    public float[]? Sound => sound;

    /// <summary>Why the sound track could not be decoded, if it could not.</summary>
    public string? SoundProblem => soundProblem;

    /// <summary>True when every frame has been decoded and taken.</summary>
    public bool IsExhausted => pictureDone && frames.IsEmpty;

    /// <summary>The processes of the decoding tool that are running or were started, for checks.</summary>
    public IReadOnlyList<int> ProcessIds
    {
        get
        {
            lock (tools)
            {
                return [.. tools.Select(tool => tool.Id)];
            }
        }
    }

    public bool TryPeek(out VideoFrame frame) => frames.TryPeek(out frame!);

    public bool TryTake(out VideoFrame frame)
    {
        if (!frames.TryDequeue(out frame!))
        {
            return false;
        }

        room.Release();
        return true;
    }

    /// <summary>Gives a frame's bytes back once they have been shown, so the next frame reuses them.</summary>
    public void Recycle(VideoFrame frame) => spare.Add(frame.Pixels);

    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
        {
            return;
        }

        AppDomain.CurrentDomain.ProcessExit -= KillOnExit;
        stopping.Cancel();
        KillAll();
        // The killed tool's pipes close, so the worker ends at once; a late one ends by itself.
        worker.Join(TimeSpan.FromMilliseconds(500));
    }

    private static string ProbeNextTo(string ffmpeg)
    {
        var folder = Path.GetDirectoryName(ffmpeg);
        var name = "ffprobe" + Path.GetExtension(ffmpeg);
        return string.IsNullOrEmpty(folder) ? name : Path.Combine(folder, name);
    }

    private void KillOnExit(object? sender, EventArgs e) => KillAll();

    private void KillAll()
    {
        lock (tools)
        {
            foreach (var tool in tools)
            {
                tool.Kill();
            }
        }
    }

    private void Run()
    {
        try
        {
            var probed = Probe();
            info = probed;
            if (probed.HasSound)
            {
                new Thread(DecodeSound) { IsBackground = true, Name = "Video sound decoder" }.Start();
            }

            DecodePictures(probed);
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
            // Stopped on purpose; whatever broke off with it says nothing.
        }
        catch (Exception exception)
        {
            // An exception must not leave this thread: the program would end.
            decoderMissing = exception is VideoFailure { DecoderMissing: true };
            failure = exception.Message;
        }
        finally
        {
            pictureDone = true;
        }
    }

    private ToolProcess Launch(string program, IEnumerable<string> arguments)
    {
        lock (tools)
        {
            stopping.Token.ThrowIfCancellationRequested();
            var tool = ToolProcess.Start(program, arguments);
            tools.Add(tool);
            return tool;
        }
    }

    /// <summary>The options every run of the tool takes before its input: quiet, and only the input's own protocols.</summary>
    private List<string> InputOptions()
    {
        List<string> options = ["-v", "error", "-protocol_whitelist", input.Protocols];
        if (input.IsNetwork)
        {
            options.AddRange(["-rw_timeout", NetworkTimeout]);
        }

        return options;
    }

    private VideoInfo Probe()
    {
        var arguments = InputOptions();
        arguments.AddRange(["-print_format", "json", "-show_entries", "format=duration:stream=codec_type,width,height,r_frame_rate", input.Argument]);
        using var tool = Launch(ffprobe, arguments);
        string answer;
        using (var reader = new StreamReader(tool.Output))
        {
            answer = reader.ReadToEnd();
        }

        if (tool.WaitForExit() != 0)
        {
            throw new VideoFailure(Reason(tool, "the video could not be opened"));
        }

        return VideoInfo.Parse(answer) ?? throw new VideoFailure("the file holds no picture");
    }

    private void DecodePictures(VideoInfo probed)
    {
        var (width, height) = probed.OutputSize;
        var rate = probed.OutputRate(FramesPerSecond);
        var arguments = InputOptions();
        arguments.InsertRange(0, ["-nostdin"]);
        arguments.AddRange([
            "-i", input.Argument, "-an", "-sn",
            "-vf", string.Create(CultureInfo.InvariantCulture, $"fps={rate:0.###},scale={width}:{height}"),
            "-pix_fmt", "bgra", "-f", "rawvideo", "pipe:1",
        ]);
        using var tool = Launch(ffmpeg, arguments);
        var size = width * height * 4;
        var count = 0;
        while (true)
        {
            var pixels = spare.TryTake(out var reused) && reused.Length == size ? reused : new byte[size];
            if (tool.Output.ReadAtLeast(pixels, size, throwOnEndOfStream: false) < size)
            {
                break;
            }

            room.Wait(stopping.Token);
            frames.Enqueue(new VideoFrame(pixels, width, height, count / rate));
            count++;
        }

        if (tool.WaitForExit() != 0)
        {
            throw new VideoFailure(Reason(tool, "the video could not be decoded"));
        }

        if (count == 0)
        {
            throw new VideoFailure("the file holds no picture");
        }
    }

    private void DecodeSound()
    {
        try
        {
            var arguments = InputOptions();
            arguments.InsertRange(0, ["-nostdin"]);
            arguments.AddRange([
                "-i", input.Argument, "-vn", "-sn",
                "-ac", SoundChannels.ToString(CultureInfo.InvariantCulture),
                "-ar", SoundRate.ToString(CultureInfo.InvariantCulture),
                "-f", "f32le", "pipe:1",
            ]);
            using var tool = Launch(ffmpeg, arguments);
            var samples = ReadSamples(tool.Output, info?.Length ?? 0);
            if (tool.WaitForExit() != 0)
            {
                throw new VideoFailure(Reason(tool, "the sound could not be decoded"));
            }

            sound = samples;
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
            // Stopped on purpose.
        }
        catch (Exception exception)
        {
            soundProblem = exception.Message;
        }
    }

    /// <summary>
    /// The whole track as whole stereo frames, read straight into an array as long as the probed length
    /// says, so a film's minutes of sound are held once rather than in a growing stream and its copies.
    /// </summary>
    internal static float[] ReadSamples(Stream output, double seconds)
    {
        const int Most = int.MaxValue / sizeof(float);
        var expected = (Math.Ceiling(Math.Max(0, seconds) * SoundRate) + (SoundRate / 4)) * SoundChannels;
        var samples = GC.AllocateUninitializedArray<float>((int)Math.Clamp(expected, SoundRate, Most));
        var filledBytes = 0;
        while (true)
        {
            var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
            if (filledBytes == bytes.Length)
            {
                // Longer than the probe said: room for half as much again.
                Array.Resize(ref samples, (int)Math.Min(Most, samples.Length + ((long)samples.Length / 2)));
                bytes = MemoryMarshal.AsBytes(samples.AsSpan());
            }

            var read = output.Read(bytes[filledBytes..]);
            if (read == 0)
            {
                break;
            }

            filledBytes += read;
        }

        var whole = filledBytes / (sizeof(float) * SoundChannels) * SoundChannels;
        if (whole != samples.Length)
        {
            Array.Resize(ref samples, whole);
        }

        return samples;
    }

    private string Reason(ToolProcess tool, string fallback)
    {
        var errors = tool.Errors;
        return errors.Length > 0 ? input.Hidden(errors) : fallback;
    }
}
