/// <summary>The record-server client as the result store sees it: it takes single results to upload.</summary>
public interface IResultUploader
{
    void SendGameAnalyseToServer(GameAnalyseDataServer data);
}
