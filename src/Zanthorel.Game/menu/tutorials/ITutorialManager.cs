/// <summary>A driver of a guided tutorial.</summary>
public interface ITutorialManager
{
    /// <summary>True while its guided tutorial is in progress.</summary>
    bool IsTutorialRunning { get; }
}
