using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The play button's life: its icon wobbles every few seconds and its moons bob beside it. In the
/// child tutorial it is the item that dims the screen around the button and waits for the child's tap.
/// </summary>
public sealed class ZanthorelPlayButtonAnimations : Component, ITutorialItem
{
    public Node? playButtonIcon;
    public Node? moons;
    public ZanthorelButton? playButton;
    public int priority = TutorialPriority.MainMenu;
    public bool isShowingTutorial;
    public Action? onTutorialStarted;
    public Action? onTutorialFinished;
    public float colliderWidth = 120;
    public float dimCircleWidth = 330;
    public List<AudioClip> tutorialDialogs = [];
    public Node? dimTargetTransform;
    public Vector3 targetOffset;
    public bool tutorialClicked;

    public int Priority => priority;

    public bool IsShowingTutorial { get => isShowingTutorial; set => isShowingTutorial = value; }

    public Action? OnTutorialStarted { get => onTutorialStarted; set => onTutorialStarted = value; }

    public Action? OnTutorialFinished { get => onTutorialFinished; set => onTutorialFinished = value; }

    public float ColliderWidth { get => colliderWidth; set => colliderWidth = value; }

    public float DimCircleWidth { get => dimCircleWidth; set => dimCircleWidth = value; }

    public List<AudioClip> TutorialDialogs { get => tutorialDialogs; set => tutorialDialogs = value; }

    public Node? TargetTransform { get => dimTargetTransform; set => dimTargetTransform = value; }

    public Vector3 TargetOffset { get => targetOffset; set => targetOffset = value; }

    public bool CanShowThisTutorial() => true;

    public IEnumerator StartTutorial()
    {
        TutorialItemSteps.DimAround(Node);
        TutorialItemSteps.SayFirstLine(this);

        yield return Wait.Until(() => tutorialClicked);
        onTutorialFinished?.Invoke();
    }

    /// <summary>The child tapped the hole: the full click, sound and punch included, even on a button switched off.</summary>
    public void OnTutorialItemClicked()
    {
        tutorialClicked = true;
        playButton?.InvokeOnClick(doItSilently: false);
    }

    protected override void OnStart()
    {
        StartRoutine(Wobble());
        moons?.LocalMoveYTo((moons?.LocalPosition.Y ?? 0) + 10, 1).Ease(Ease.Linear).Loops(-1, LoopKind.Yoyo);
    }

    private IEnumerator Wobble()
    {
        while (playButtonIcon is not null)
        {
            playButtonIcon.PunchRotation(new Vector3(0, 0, 10), 1, vibrato: 6, elasticity: 1);
            yield return Wait.Seconds(Dice.Range(3f, 5f) + 1);
        }
    }
}
