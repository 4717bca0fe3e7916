using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>
/// A scene object that takes part in the child tutorial: the driver shows the items one after another
/// by <see cref="Priority"/>, dims the screen around each one's target and waits for a tap in the hole.
/// </summary>
public interface ITutorialItem
{
    int Priority { get; }

    bool IsShowingTutorial { get; set; }

    Action? OnTutorialStarted { get; set; }

    Action? OnTutorialFinished { get; set; }

    float ColliderWidth { get; set; }

    float DimCircleWidth { get; set; }

    List<AudioClip> TutorialDialogs { get; set; }

    Node? TargetTransform { get; set; }

    Vector3 TargetOffset { get; set; }

    /// <summary>The child tapped inside the hole.</summary>
    void OnTutorialItemClicked();

    bool CanShowThisTutorial();

    /// <summary>The item's step, run by the tutorial driver.</summary>
    IEnumerator StartTutorial();
}
