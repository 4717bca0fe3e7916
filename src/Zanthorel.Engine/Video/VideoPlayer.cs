using System.Numerics;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Video;

/// <summary>
/// Plays a video from a file or an http or https address, decoded by ffmpeg on a worker thread, with
/// its sound in step. The frame is drawn over the whole view of <see cref="TargetCamera"/>, behind the
/// world and the interface. The video's clock moves with the game clock, so a run that goes faster than
/// real time plays it faster too; when the decoder falls behind, the clock waits for it. Pausing keeps
/// the frame shown. Stopping, destroying the player, unloading its scene and ending the run each end
/// the decoder's processes.
/// </summary>
public sealed partial class VideoPlayer : Component
{
    /// <summary>The setting that names the ffmpeg program; "ffmpeg" on the path when it is not set.</summary>
    public const string ProgramSetting = "ffmpegPath";

    private string? source;
    private VideoDecoder? decoder;
    private VideoPicture? picture;
    private VideoFrame? shown;
    private PlayState state = PlayState.Stopped;
    private bool wantsToPlay;
    private bool waitingForDecoder;
    private double time;

    private enum PlayState
    {
        Stopped,
        Opening,
        Playing,
        Paused,
        Ended,
        Failed,
    }

    /// <summary>A file path, a file: address, or an http or https address. Changing it stops what plays.</summary>
    public string? Source
    {
        get => source;
        set
        {
            if (value == source)
            {
                return;
            }

            Stop();
            source = value;
        }
    }

    /// <summary>The frame is drawn to fill this camera's view; no camera, no picture.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>The group of the mix the sound plays through.</summary>
    public string SoundGroup { get; set; } = AudioGroup.Speech;

    /// <summary>True from a play until a pause, the end, a stop or an error, while it opens too.</summary>
    public bool IsPlaying => wantsToPlay && state is PlayState.Opening or PlayState.Playing;

    /// <summary>The video's clock, in seconds.</summary>
    public double Time => time;

    /// <summary>Seconds the video lasts; 0 until known.</summary>
    public double Length { get; private set; }

    /// <summary>True after an error that came from ffmpeg missing rather than from the video.</summary>
    public bool IsDecoderMissing { get; private set; }

    /// <summary>The first frame of a playback is shown. (It hides the engine's own start flag, which game code never sees.)</summary>
    public new event Action<VideoPlayer>? Started;

    /// <summary>The video cannot play: no decoder, a broken file, an address that does not answer.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>The last frame has had its time.</summary>
    public event Action<VideoPlayer>? EndReached;

    /// <summary>The decoder's processes, running or ended, for checks that none is left behind.</summary>
    internal IReadOnlyList<int> DecoderProcessIds => decoder?.ProcessIds ?? [];

    /// <summary>Starts the video, or resumes it where it was paused. Never waits for the decoder.</summary>
    public void Play()
    {
        if (state is PlayState.Ended or PlayState.Failed)
        {
            Stop();
        }

        wantsToPlay = true;
        if (state == PlayState.Paused)
        {
            state = PlayState.Playing;
            return;
        }

        if (state == PlayState.Stopped)
        {
            Open();
        }
    }

    /// <summary>Holds the video where it is, its frame still shown.</summary>
    public void Pause()
    {
        wantsToPlay = false;
        if (state == PlayState.Playing)
        {
            state = PlayState.Paused;
        }

        HoldSound();
    }

    /// <summary>Ends the playback and its decoder; the picture goes and the clock returns to 0.</summary>
    public void Stop()
    {
        CloseDecoder();
        StopSound();
        picture?.Clear();
        shown = null;
        time = 0;
        Length = 0;
        wantsToPlay = false;
        state = PlayState.Stopped;
    }

    protected internal override void OnCreate()
    {
        picture = new Node("Video picture", Node).Add(new VideoPicture { Player = this });
    }

    protected internal override void OnFrame()
    {
        if (decoder is null)
        {
            return;
        }

        if (decoder.Failure is { } failure)
        {
            IsDecoderMissing = decoder.DecoderMissing;
            Fail(failure);
            return;
        }

        Length = decoder.Info?.Length ?? Length;
        if (state == PlayState.Opening)
        {
            Open(decoder);
        }
        else if (state == PlayState.Playing)
        {
            Advance(decoder, Engine.Clock.Delta);
        }

        if (decoder is not null)
        {
            KeepSoundInStep(decoder);
        }
    }

    protected internal override void OnLateFrame()
    {
        if (picture is not null && TargetCamera.IsAlive())
        {
            var at = TargetCamera!.Node.Position;
            picture.Node.Position = new Vector3(at.X, at.Y, picture.Node.Position.Z);
        }
    }

    protected internal override void OnEnd() => CloseDecoder();

    protected internal override void OnQuit() => CloseDecoder();

    private void Open()
    {
        if (VideoInput.From(source, out var problem) is not { } input)
        {
            Fail(problem);
            return;
        }

        IsDecoderMissing = false;
        var program = Engine.Settings.GetString(ProgramSetting, "ffmpeg");
        decoder = new VideoDecoder(input, string.IsNullOrWhiteSpace(program) ? "ffmpeg" : program.Trim(), Engine.Options.VideoFramesPerSecond);
        state = PlayState.Opening;
    }

    private void Open(VideoDecoder from)
    {
        if (from.TryTake(out var first))
        {
            ShowFrame(from, first);
            time = first.Time;
            state = wantsToPlay ? PlayState.Playing : PlayState.Paused;
            Started?.Invoke(this);
        }
        else if (from.IsExhausted)
        {
            Fail("the file holds no picture");
        }
    }

    /// <summary>Moves the clock on and shows the latest frame that is due; waits for the decoder when it has none.</summary>
    private void Advance(VideoDecoder from, double seconds)
    {
        time += seconds;
        while (from.TryPeek(out var next) && next.Time <= time + 1e-6)
        {
            from.TryTake(out next);
            ShowFrame(from, next);
        }

        var step = from.FrameStep;
        var shownTime = shown?.Time ?? 0;
        waitingForDecoder = false;
        if (from.IsExhausted)
        {
            if (time >= shownTime + step - 1e-6)
            {
                time = Math.Max(shownTime + step, time);
                Finish();
            }
        }
        else if (time > shownTime + (2 * step))
        {
            // The next frame is not ready: the clock and the sound hold instead of running ahead of the picture.
            time = shownTime + (2 * step);
            waitingForDecoder = true;
        }
    }

    private void ShowFrame(VideoDecoder from, VideoFrame frame)
    {
        if (shown is not null)
        {
            from.Recycle(shown);
        }

        shown = frame;
        picture?.Show(frame);
    }

    private void Finish()
    {
        state = PlayState.Ended;
        wantsToPlay = false;
        CloseDecoder();
        StopSound();
        EndReached?.Invoke(this);
    }

    private void Fail(string problem)
    {
        var named = decoder is null ? "A video" : "The video " + decoder.Shown;
        Log.Warning($"{named} cannot play: {problem}");
        CloseDecoder();
        StopSound();
        state = PlayState.Failed;
        wantsToPlay = false;
        ErrorReceived?.Invoke(this, problem);
    }

    private void CloseDecoder()
    {
        decoder?.Dispose();
        decoder = null;
    }
}
