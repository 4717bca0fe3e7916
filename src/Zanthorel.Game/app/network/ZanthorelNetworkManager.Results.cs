using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Net;
using Zanthorel.Engine.Storage;

public sealed partial class ZanthorelNetworkManager
{
    private const string ResultTable = "UserAnalyseData";

    /// <summary>Sends one result while <see cref="uploadResults"/> is on; off, the result stays in its file only.</summary>
    public void SendGameAnalyseToServer(GameAnalyseDataServer gameAnalyseData)
    {
        if (uploadResults)
        {
            StartRoutine(SendGameAnalyseToServerCoroutine(gameAnalyseData));
        }
    }

    /// <summary>Posts one result; a result without a phone number is not sent, and a failed one joins the failed-upload list.</summary>
    public IEnumerator SendGameAnalyseToServerCoroutine(GameAnalyseDataServer gameAnalyseData)
    {
        if (string.IsNullOrEmpty(gameAnalyseData.phoneNumber) || !HasServer)
        {
            yield break;
        }

        var request = Web.Send(SetRequestHeader(WebCall.Post(TableAddress(ResultTable), GeneralJson.Serialize(gameAnalyseData))));
        yield return request;
        if (!request.Succeeded)
        {
            Log.Warning($"Record server: a result upload failed ({request.Error}); it is kept for later.");
            Utils.SaveGameAnalyseInFailedList(gameAnalyseData);
        }
    }

    /// <summary>
    /// Sends the results whose upload failed before. While result upload is off the list is left
    /// stored as it is, so no result is lost; sent ones that fail again go back on it.
    /// </summary>
    public void SendFailedGameAnalyseToServer()
    {
        if (!uploadResults || !HasServer)
        {
            return;
        }

        var failed = Utils.GetGameAnalyseInFailedList();
        Utils.ClearGameAnalyseInFailedList();
        foreach (var result in failed)
        {
            SendGameAnalyseToServer(result);
        }
    }
}
