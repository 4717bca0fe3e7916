/*
 * Makes the planets a tutorial step by exposing the public fields through ITutorialItem.
 * StartTutorial holds the planets and waits on tutorialClicked, which OnTutorialItemClicked sets
 * before selecting the middle planet through the usual selection path.
 */
using System.Collections;
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;

public sealed partial class MainMenuPlanetManager : ITutorialItem
{
    public int priority = TutorialPriority.MainMenu;
    public bool isShowingTutorial;
    public Action? onTutorialStarted;
    public Action? onTutorialFinished;
    public float colliderWidth = 110;
    public float dimCircleWidth = 240;
    public List<AudioClip> tutorialDialogs = [];
    public Node? dimTargetTransform;
    public Vector3 targetOffset;

    public int Priority => priority;

    public bool IsShowingTutorial { get => isShowingTutorial; set => isShowingTutorial = value; }

    public Action? OnTutorialStarted { get => onTutorialStarted; set => onTutorialStarted = value; }

    public Action? OnTutorialFinished { get => onTutorialFinished; set => onTutorialFinished = value; }

    public float ColliderWidth { get => colliderWidth; set => colliderWidth = value; }

    public float DimCircleWidth { get => dimCircleWidth; set => dimCircleWidth = value; }

    public List<AudioClip> TutorialDialogs { get => tutorialDialogs; set => tutorialDialogs = value; }

    public Node? TargetTransform { get => dimTargetTransform; set => dimTargetTransform = value; }

    public Vector3 TargetOffset { get => targetOffset; set => targetOffset = value; }

    /// <summary>
    /// Readiness is not checked here; StartTutorial itself waits until enough planets fly.
    /// </summary>
    public bool CanShowThisTutorial() => true;

    /// <summary>Holds the planets, dims the screen around the middle one and waits for the child's tap.</summary>
    public IEnumerator StartTutorial()
    {
        // Needs three living planets, which puts the middle at index 3 / 2 = 1, with a neighbour
        // on each side.
        yield return Wait.Until(() => planets.Count(p => p.IsAlive()) > 2);
        // Holding also freezes the timer Spawn waits on, so no new planet shifts the middle before
        // the tap.
        StopMovingPlanet();
        TutorialItemSteps.DimAround(MiddlePlanet());
        TutorialItemSteps.SayFirstLine(this);

        yield return Wait.Until(() => tutorialClicked);
        MainMenuManager.instance?.DisableAllButtons();
        // Resuming is delayed and checks timer first; once the tap has selected a planet, timer is
        // -1 and the planets stay held.
        ResumeMovingPlanet();
        onTutorialFinished?.Invoke();
    }

    /// <summary>The child tapped the hole: the middle planet is chosen.</summary>
    public void OnTutorialItemClicked()
    {
        tutorialClicked = true;
        GoToMiddlePlanet(doSilently: false);
    }
}
