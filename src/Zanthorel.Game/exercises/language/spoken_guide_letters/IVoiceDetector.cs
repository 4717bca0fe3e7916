/// <summary>What a speech recogniser hands the words it heard to.</summary>
public interface IVoiceDetector
{
    /// <summary>One heard text, as the recogniser wrote it.</summary>
    void OnVoiceReceived(string message);
}
