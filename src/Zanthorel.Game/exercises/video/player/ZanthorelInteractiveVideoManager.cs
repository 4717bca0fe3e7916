using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;
using Zanthorel.Engine.Video;

/// <summary>
/// The player of an interactive-video exercise: it plays the video from a downloaded copy, or from its
/// address after an availability check, offers the download of a copy for offline use, shows an error
/// panel with a retry button, and ends the exercise when the video reaches its end (as finished) or
/// when the child presses the close button (as closed). A scene controller beside it pauses the same
/// video for questions, drawing or taps.
/// </summary>
public sealed partial class ZanthorelInteractiveVideoManager : Component
{
    /// <summary>The folder of the downloaded copies under the player's data folder.</summary>
    public const string FolderName = "Interactive Videos";

    public VideoPlayer videoPlayer = null!;

    /// <summary>The play button over the background before playback.</summary>
    public ZanthorelButton videoButton = null!;

    /// <summary>Downloads the copy; shown only while no copy exists.</summary>
    public ZanthorelButton downloadButton = null!;

    public ZanthorelButton closeButton = null!;

    public ZanthorelButton errorPanelRetryButton = null!;

    /// <summary>The spinner; its parent is the holder that scales in and out.</summary>
    public UiImage loadingIcon = null!;

    /// <summary>The fill on the download button that shows the download's progress.</summary>
    public UiImage downloadButtonDownloadImage = null!;

    /// <summary>Shown by scaling to 1, hidden by scaling to 0.</summary>
    public UiImage errorPanel = null!;

    /// <summary>On the background picture that covers the screen until the video plays.</summary>
    public UiAspectFit backgroundRatioFitter = null!;

    /// <summary>The video's absolute address; its last segment is the game id followed by ".mp4".</summary>
    public string videoUrl = "";

    /// <summary>The address the availability check asks before the video streams.</summary>
    public string pingServerUrl = "";

    /// <summary>The last "/"-separated segment of <see cref="videoUrl"/>: the copy's file name.</summary>
    public string videoFileName = "";

    public bool isShowingLoading;

    public string LoadingIconAnimationID = "";

    /// <summary>True once the play button has started this playback; a finished download then leaves the source alone.</summary>
    private bool playbackBegun;

    /// <summary>
    /// The folder of the downloaded copies, or a copy in it: the folder for an empty name, else the
    /// folder followed by the name and, when asked for, ".mp4". It touches no file.
    /// </summary>
    public static string GetInteractiveVideoLocation(string? numericName, bool addVideoFormat)
    {
        var folder = Path.Combine(Zanthorel.Engine.Engine.Current.Platform.DataFolder, FolderName) + Path.DirectorySeparatorChar;
        if (string.IsNullOrEmpty(numericName))
        {
            return folder;
        }

        return folder + numericName + (addVideoFormat ? ".mp4" : "");
    }

    /// <summary>Closes the exercise as closed by the child, like the close button.</summary>
    public void CloseGame() => GoToCTESelect(null);

    private string CopyPath => GetInteractiveVideoLocation("", false) + videoFileName;

    private bool HasCopy => videoFileName.Length > 0 && File.Exists(CopyPath);

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(videoUrl))
        {
            Log.Error("Video URL Cannot Be Empty!");
            videoFileName = "";
        }
        else
        {
            videoFileName = videoUrl.Split('/')[^1];
        }

        if (backgroundRatioFitter.Node.GetComponent<UiImage>()?.Sprite is { PixelSize: { X: > 0, Y: > 0 } size })
        {
            backgroundRatioFitter.AspectRatio = size.X / size.Y;
        }

        videoPlayer.TargetCamera = Zanthorel.Engine.Drawing.Camera.Main ?? videoPlayer.TargetCamera;
        TakeWholeFrame();
        LoadingIconAnimationID = "LoadingIconAnimationID_" + Id.ToString(CultureInfo.InvariantCulture);
        videoButton.AddClickListener(PlayVideo);
        downloadButton.AddClickListener(DownloadVideo);
        errorPanelRetryButton.AddClickListener(OnErrorPanelRetryButtonPressed);
        closeButton.AddClickListener(() => GoToCTESelect(null));
        downloadButton.changeColorWhenInteractableChange = false;
        videoPlayer.ErrorReceived += VideoPlayer_errorReceived;
        videoPlayer.EndReached += VideoEndedEvent;
        if (string.IsNullOrEmpty(pingServerUrl))
        {
            pingServerUrl = InteractiveVideoSettings.PingAddress;
        }

        InitVideoPlayer();
    }

    /// <summary>The host gives the exercise camera its view at the end of the load, after every creation step and before the first start step.</summary>
    protected override void OnCreate()
    {
        if (CTE_LoadManager.instance is { } host)
        {
            host.onStartCTE += TakeWholeFrame;
        }
    }

    protected override void OnEnd()
    {
        if (CTE_LoadManager.instance is { } host)
        {
            host.onStartCTE -= TakeWholeFrame;
        }

        videoPlayer.ErrorReceived -= VideoPlayer_errorReceived;
        videoPlayer.EndReached -= VideoEndedEvent;
        videoPlayer.Started -= CloseLoading;
        Zanthorel.Engine.Tweens.Tweening.Kill(LoadingIconAnimationID);
    }

    /// <summary>A video has no top bar: its camera takes the whole frame, not the view under the bar the host gives an exercise.</summary>
    private void TakeWholeFrame()
    {
        if (videoPlayer.TargetCamera.IsAlive())
        {
            videoPlayer.TargetCamera!.Viewport = new Zanthorel.Engine.Rect(0, 0, 1, 1);
        }
    }

    /// <summary>Ready: the play button and the background; the copy's path as the source, else the address and the download button.</summary>
    private void InitVideoPlayer()
    {
        playbackBegun = false;
        videoButton.Node.SetActive(true);
        backgroundRatioFitter.Node.SetActive(true);
        if (HasCopy)
        {
            downloadButton.Node.SetActive(false);
            videoPlayer.Source = CopyPath;
        }
        else
        {
            downloadButton.Node.SetActive(true);
            videoPlayer.Source = videoUrl;
        }
    }

    private void PlayVideo()
    {
        videoButton.Node.SetActive(false);
        playbackBegun = true;
        if (videoPlayer.Source == videoUrl)
        {
            StartRoutine(CheckServerAvailability());
            return;
        }

        backgroundRatioFitter.Node.SetActive(false);
        videoPlayer.Play();
    }

    private void VideoPlayer_errorReceived(VideoPlayer source, string message)
    {
        // Without a decoder nothing can play, and the copy is not to blame: it stays.
        if (!source.IsDecoderMissing && HasCopy)
        {
            File.Delete(CopyPath);
        }

        ShowErrorPanel(0);
    }

    private void VideoEndedEvent(VideoPlayer source)
    {
        videoPlayer.EndReached -= VideoEndedEvent;
        GoToCTESelect(source);
    }

    /// <summary>Ends the exercise: closed by the child without a source, finished when the video ended.</summary>
    private void GoToCTESelect(VideoPlayer? source)
    {
        if (source is { IsPlaying: true })
        {
            source.Pause();
        }

        if (CTE_LoadManager.instance is { } host)
        {
            host.CloseCTE(closedByUser: source is null);
        }
        else
        {
            Log.Warning("CTE_LoadManager instance Not Found!!");
        }
    }
}
