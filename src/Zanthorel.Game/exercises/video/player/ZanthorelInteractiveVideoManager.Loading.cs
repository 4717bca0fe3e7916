/*
 * Covers what surrounds playback: the check before streaming, the spinner, the error panel with
 * its retry, and the download. CheckServerAvailability shows the spinner, then either plays the
 * film, with CloseLoading clearing the cover when it starts, or opens the error panel, whose retry
 * goes back through InitVideoPlayer. The download runs apart from this and ends in OnDownloaded,
 * whether it worked or not. The isShowingLoading flag and the tween id keep the spinner's start
 * and stop in step.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Net;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.Video;

public sealed partial class ZanthorelInteractiveVideoManager
{
    /// <summary>Asks the ping address before streaming: on an answer the video plays, else the error panel opens.</summary>
    private IEnumerator CheckServerAvailability()
    {
        PlayLoadingAnimation();
        bool available;
        string why;
        // A file address needs no request, so this branch finishes without yielding; any other
        // text, even one that is no valid address, goes to Web.Get.
        if (Uri.TryCreate(pingServerUrl, UriKind.Absolute, out var address) && address.IsFile)
        {
            // The packed folder answers for itself: it is there or it is not.
            available = Directory.Exists(address.LocalPath) || File.Exists(address.LocalPath);
            why = "the folder is missing";
        }
        else
        {
            var request = Web.Get(pingServerUrl);
            yield return Wait.Until(() => request.IsDone);
            available = request.IsDone && request.Error.Length == 0;
            why = request.Error;
        }

        if (available)
        {
            // Subscribed before Play so that the start cannot be missed.
            videoPlayer.Started += CloseLoading;
            videoPlayer.Play();
        }
        else
        {
            Log.Warning($"The videos' server did not answer, so the video cannot stream: {why}");
            StopLoadingAnimation();
            // The delay equals the 0.3 seconds the spinner takes to shrink, so the panel opens as
            // it disappears.
            ShowErrorPanel(0.3f);
        }
    }

    /// <summary>At the first frame after a successful check: the spinner and the background go.</summary>
    private void CloseLoading(VideoPlayer source)
    {
        // Removes itself, so a later start of the player does not run this again.
        videoPlayer.Started -= CloseLoading;
        StopLoadingAnimation();
        backgroundRatioFitter.Node.SetActive(false);
    }

    /// <summary>
    /// The parent is scaled while the icon itself turns, which keeps the two tweens on separate
    /// nodes; an icon without a parent takes both.
    /// </summary>
    private Node LoadingHolder => loadingIcon.Node.Parent ?? loadingIcon.Node;

    private void PlayLoadingAnimation()
    {
        isShowingLoading = true;
        LoadingHolder.ScaleTo(1f, 0.3f).OnComplete(() =>
        {
            // The check may end within the 0.3 seconds of growing; without the flag an endless
            // turn would start after StopLoadingAnimation had already killed its id.
            if (isShowingLoading && loadingIcon.IsAlive())
            {
                // The turn is relative to the current angle: from 30 it runs to -330, one full
                // turn each half second.
                var turn = loadingIcon.Node.LocalEuler.Z;
                loadingIcon.Node.LocalRotateTo(new Vector3(0, 0, turn - 360f), 0.5f).Ease(Ease.Linear).Loops(-1, LoopKind.Restart).Id(LoadingIconAnimationID);
            }
        });
    }

    private void StopLoadingAnimation()
    {
        isShowingLoading = false;
        Tweening.Kill(LoadingIconAnimationID);
        LoadingHolder.ScaleTo(0f, 0.3f);
    }

    private void ShowErrorPanel(float delay) => errorPanel.Node.ScaleTo(1f, 0.3f).Delay(delay).Ease(Ease.OutBack);

    private void OnErrorPanelRetryButtonPressed() =>
        errorPanel.Node.ScaleTo(0f, 0.2f).Ease(Ease.InBack).OnComplete(() =>
        {
            // The scene may close while the panel shrinks, and then nothing is set up again.
            if (this.IsAlive())
            {
                InitVideoPlayer();
            }
        });

    private void DownloadVideo()
    {
        // Keeps a second press from starting another download; only a failure enables the button
        // again.
        downloadButton.Interactable = false;
        var folder = GetInteractiveVideoLocation("", false);
        Directory.CreateDirectory(folder);
        if (ZanthorelNetworkManager.instance is not { } network)
        {
            // Takes the same path as a failed download, so the button comes back and the message
            // shows.
            OnDownloaded(false, "the network service is not running");
            return;
        }

        // Folder and file name are joined as they are, so the folder must already end with a
        // separator.
        network.DownloadVideo(videoUrl, folder + videoFileName, downloadButtonDownloadImage, OnDownloaded);
    }

    /// <summary>The download's end. It may come after the scene has gone; then it touches nothing of it.</summary>
    private void OnDownloaded(bool ok, string error)
    {
        if (!this.IsAlive())
        {
            return;
        }

        if (ok)
        {
            downloadButtonDownloadImage.FillAmount = 1;
            downloadButton.Node.SetActive(false);
            // A film not yet begun will play from the saved copy; one already begun keeps its
            // source.
            if (!playbackBegun)
            {
                videoPlayer.Source = CopyPath;
            }

            Zanthorel.Engine.Platform.Toasts.Show(Zanthorel.Engine.Localization.Terms.Translate("InteractiveVideoManagerDownloadVideoSuccessfullyToastMessage"));
        }
        else
        {
            // Empties the progress ring so that the next try starts from zero.
            downloadButtonDownloadImage.FillAmount = 0;
            downloadButton.Interactable = true;
            Log.Warning("Downloding Interactive Video Failed: " + error);
            Zanthorel.Engine.Platform.Toasts.Show(Zanthorel.Engine.Localization.Terms.Translate("InteractiveVideoManagerDownloadVideoFailedToastMessage"));
        }
    }
}
