using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.UI;

/// <summary>The list's step of the child tutorial: it leads the child to one exercise's tile, and later to the exit button.</summary>
public sealed partial class CTEListManager : ITutorialItem
{
    /// <summary>Seconds the list takes to bring the tutorial's tile to the middle.</summary>
    private const float TutorialScrollSeconds = 0.5f;

    /// <summary>Seconds before the hand shows in the hole.</summary>
    private const float HandDelay = 0.5f;

    /// <summary>The item's place in the tutorial's order.</summary>
    public int priority = TutorialPriority.ExerciseList;

    public bool isShowingTutorial;

    public Action? onTutorialStarted;

    public Action? onTutorialFinished;

    public float colliderWidth;

    public float dimCircleWidth;

    public List<AudioClip> tutorialDialogs = [];

    public Node? targetTransform;

    public Vector3 targetOffset;

    /// <summary>The game id of the exercise the child is led to.</summary>
    public string tutorialCTE = "4_25";

    /// <summary>The term whose spoken line the step plays; empty for none.</summary>
    public string tutorialDialogTerm = "";

    /// <summary>Set by the first tap inside the hole, for the rest of the scene.</summary>
    public bool tutorialCTEClicked;

    private bool tutorialTileCentred;

    public int Priority => priority;

    public bool IsShowingTutorial { get => isShowingTutorial; set => isShowingTutorial = value; }

    public Action? OnTutorialStarted { get => onTutorialStarted; set => onTutorialStarted = value; }

    public Action? OnTutorialFinished { get => onTutorialFinished; set => onTutorialFinished = value; }

    public float ColliderWidth { get => colliderWidth; set => colliderWidth = value; }

    public float DimCircleWidth { get => dimCircleWidth; set => dimCircleWidth = value; }

    public List<AudioClip> TutorialDialogs { get => tutorialDialogs; set => tutorialDialogs = value; }

    public Node? TargetTransform { get => targetTransform; set => targetTransform = value; }

    public Vector3 TargetOffset { get => targetOffset; set => targetOffset = value; }

    public bool CanShowThisTutorial() => true;

    /// <summary>
    /// Covers the list, waits for its first scroll, centres the tutorial's tile, and has the tutorial
    /// dim the screen around it with the spoken line; ends once the child has tapped it. Without that
    /// tile there is nothing to lead to: the list is given back and the step ends at once.
    /// </summary>
    public IEnumerator StartTutorial()
    {
        CTEPanelTouchBlocker?.Node.SetActive(true);
        SetExitTappable(false);
        DisableAllCTEItems();
        yield return Wait.Until(() => OnListItemInit);
        if (TutorialTile() is not { } tile)
        {
            Log.Warning($"Exercise list: the tutorial's exercise {tutorialCTE} has no tile; the step ends.");
            EndTutorialStep();
            EnableAllCTEItems();
            yield break;
        }

        // A tile tapped just before the step began may be opening its exercise: the step waits for
        // the child to come back to the list, and centres its tile again if one opened meanwhile.
        do
        {
            if (IsExerciseUnderway)
            {
                // Back in the list, the button bar fades in and gives its buttons back; then the step holds them again.
                yield return Wait.Until(() => !IsExerciseUnderway);
                yield return Wait.Seconds(CTEPanelButtonHandler.mainMenuItemFadeDuration + 0.1f);
            }

            CTEPanelTouchBlocker?.Node.SetActive(true);
            SetExitTappable(false);
            DisableAllCTEItems();
            tutorialTileCentred = false;
            StartRoutine(ScrollToGameItemCenter(tile, () => tutorialTileCentred = true, TutorialScrollSeconds));
            yield return Wait.Until(() => tutorialTileCentred);
            yield return Wait.Seconds(0.1);
            yield return Wait.EndOfFrame;
        }
        while (IsExerciseUnderway);
        var size = tile.Node.GetComponent<UiRect>()!.SizeDelta;
        var width = MathF.Max(size.X, size.Y);
        (ZanthorelTutorialHandler.instance?.ActiveTutorialManager as ITutorialDimmer)?.DimScreenOnTargetPosition(targetOffset, tile.Node.Position, false, HandDelay, width, width);
        TutorialItemSteps.SayFirstLine(this);

        yield return Wait.Until(() => tutorialCTEClicked);
        EndTutorialStep();
    }

    /// <summary>The first tap in the hole starts the tutorial's exercise; a later one leaves through the exit button.</summary>
    public void OnTutorialItemClicked()
    {
        if (!tutorialCTEClicked)
        {
            tutorialCTEClicked = true;
            SoundManager.instance?.StopCurrentDialog();
            TutorialTile()?.Play();
            return;
        }

        exitButton?.InvokeOnClick(true);
    }

    private GameItemList? TutorialTile() => items.Find(item => item.IsAlive() && item.data?.game?.GetGameNumericName("_") == tutorialCTE);

    private void EndTutorialStep()
    {
        CTEPanelTouchBlocker?.Node.SetActive(false);
        SetExitTappable(true);
        onTutorialFinished?.Invoke();
    }

    private void SetExitTappable(bool tappable)
    {
        if (exitButton is not null)
        {
            exitButton.Interactable = tappable;
        }
    }

    private void LoadTutorialDialog()
    {
        if (tutorialDialogTerm.Length > 0 && Terms.Clip(tutorialDialogTerm, optional: true) is { } clip)
        {
            tutorialDialogs.Add(clip);
        }
    }
}
