/// <summary>A driver of a guided tutorial: the child tutorial or the parent tour.</summary>
public interface ITutorialManager
{
    /// <summary>Raised when the last step of the tutorial has been played.</summary>
    event Action? OnTutorialProcessFinished;

    /// <summary>True once every step has been played (or the tutorial is switched off).</summary>
    bool DidAllTutorialPlayed { get; }

    /// <summary>True while its guided tutorial is in progress.</summary>
    bool IsTutorialRunning { get; }

    /// <summary>Starts the tutorial in the current scene, as after a scene load.</summary>
    void StartTutorial();
}
