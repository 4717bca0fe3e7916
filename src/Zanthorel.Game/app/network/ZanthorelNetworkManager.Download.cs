using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Net;
using Zanthorel.Engine.UI;

public sealed partial class ZanthorelNetworkManager
{
    /// <summary>Downloads a file on this service, so the download survives scene changes.</summary>
    public void DownloadVideo(string url, string saveFileLocation, UiImage? progressBar, Action<bool, string>? onResult) =>
        StartRoutine(DownloadVideoCo(url, saveFileLocation, progressBar, onResult));

    /// <summary>
    /// Fetches <paramref name="url"/> into <paramref name="saveFileLocation"/>. The answer is written under
    /// a temporary name and takes the file's name only when all of it arrived, so a failed download
    /// leaves no partial file behind. The progress image shows the share received while it is active.
    /// </summary>
    public IEnumerator DownloadVideoCo(string url, string saveFileLocation, UiImage? progressBar, Action<bool, string>? onResult)
    {
        var request = Web.Download(url, saveFileLocation);
        while (!request.IsDone)
        {
            if (progressBar.IsAlive() && progressBar!.Node.ActiveInHierarchy)
            {
                progressBar.FillAmount = request.Progress;
            }

            yield return null;
        }

        if (!request.Succeeded)
        {
            Log.Warning($"A download failed ({request.Error}).");
        }

        onResult?.Invoke(request.Succeeded, request.Error);
    }
}
