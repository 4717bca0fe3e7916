using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>The planet menu takes its turn in the child tutorial and passes it on at once.</summary>
public sealed partial class MinigameManager : ITutorialItem
{
    public int priority;
    public bool isShowingTutorial;
    public Action? onTutorialStarted;
    public Action? onTutorialFinished;
    public float colliderWidth;
    public float dimCircleWidth;
    public List<AudioClip> tutorialDialogs = [];
    public Node? dimTargetTransform;
    public Vector3 targetOffset;

    /// <summary>The child tapped the item during the tutorial.</summary>
    public bool tutorialClicked;

    public int Priority => priority;

    public bool IsShowingTutorial
    {
        get => isShowingTutorial;
        set => isShowingTutorial = value;
    }

    public Action? OnTutorialStarted
    {
        get => onTutorialStarted;
        set => onTutorialStarted = value;
    }

    public Action? OnTutorialFinished
    {
        get => onTutorialFinished;
        set => onTutorialFinished = value;
    }

    public float ColliderWidth
    {
        get => colliderWidth;
        set => colliderWidth = value;
    }

    public float DimCircleWidth
    {
        get => dimCircleWidth;
        set => dimCircleWidth = value;
    }

    public List<AudioClip> TutorialDialogs
    {
        get => tutorialDialogs;
        set => tutorialDialogs = value;
    }

    public Node? TargetTransform
    {
        get => dimTargetTransform;
        set => dimTargetTransform = value;
    }

    public Vector3 TargetOffset
    {
        get => targetOffset;
        set => targetOffset = value;
    }

    public void OnTutorialItemClicked() => tutorialClicked = true;

    public bool CanShowThisTutorial() => true;

    /// <summary>No dim and no line here: the step is over as soon as it begins.</summary>
    public IEnumerator StartTutorial()
    {
        onTutorialFinished?.Invoke();
        yield break;
    }
}
