using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>
/// A scene object that takes part in the child tutorial. The driver plays the items of a scene in the
/// order of <see cref="Priority"/> (counted across scenes, see <see cref="TutorialPriority"/>), runs
/// <see cref="StartTutorial"/> on itself, and calls <see cref="OnTutorialItemClicked"/> when the child
/// taps the hole; the item raises <see cref="OnTutorialFinished"/> when its step is over.
/// </summary>
public interface ITutorialItem
{
    int Priority { get; }

    /// <summary>Set and cleared by the driver.</summary>
    bool IsShowingTutorial { get; set; }

    Action? OnTutorialStarted { get; set; }

    Action? OnTutorialFinished { get; set; }

    /// <summary>Radius of the tappable circle in the hole, in the hole's units.</summary>
    float ColliderWidth { get; set; }

    /// <summary>Width of the hole in the dim layer.</summary>
    float DimCircleWidth { get; set; }

    List<AudioClip> TutorialDialogs { get; set; }

    Node? TargetTransform { get; set; }

    Vector3 TargetOffset { get; set; }

    void OnTutorialItemClicked();

    bool CanShowThisTutorial();

    /// <summary>The item's step, run as a routine on the driver.</summary>
    IEnumerator StartTutorial();
}
