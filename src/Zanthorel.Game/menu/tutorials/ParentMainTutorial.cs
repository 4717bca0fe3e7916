using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The tour of the menu for a parent: it dims the screen and walks through its steps, each a text,
/// a hand pointing at a button and a hole cut around a target, left by its next button or a tap in
/// the hole; a skip button ends it at any step. It runs once: played, skipped or left by quitting.
/// It is a tutorial driver and an overlay of the queue, so it waits for other panels and holds them back.
/// </summary>
public sealed partial class ParentMainTutorial : Component, ITutorialManager, IScreenOverlay
{
    public const int TUTORIAL_PLAYED = 1;
    public const int TUTORIAL_NOT_PLAYED = 0;
    public const string DidTutorialPlayedKey = "ParentMainTutorial_DidTutorialPlayedKEY";

    /// <summary>How long the hand takes to fade out when a step ends.</summary>
    public const float HandHideSeconds = TutorialHandFade.Seconds;

    public int priority;
    public List<Type> killPanels = [];
    public List<TutorialItem> tutorialItems = [];

    /// <summary>Pressed shortly after a tour that ran to its end.</summary>
    public ZanthorelButton? finalButtonToPress;

    /// <summary>The plain dim.</summary>
    public UiImage? backGroundImage;
    public UiImage? tutorialHand;
    public ZanthorelButton? skipButton;

    /// <summary>The dim drawn with a hole.</summary>
    public UiImage? focusImage;

    /// <summary>The hole's shape; it carries the touch detector.</summary>
    public UiImage? parentFocusImage;
    public float backGroundImageFadeValue = 0.7f;
    public float backGroundImageFadeDuration = 0.4f;
    public Sprite? tutorialFocusCircle;
    public Sprite? tutorialFocusRect;
    public int tutoriaItemIndex;
    public Vector3 tutorialHandDefaultScale = Vector3.One;
    public Pbool didTutorialPlayed = new(DidTutorialPlayedKey, false);
    public string tutorialHandClickAnimationID = "tutorialHandClickAnimationID";

    /// <summary>Sounds a tap in the hole, which no button answers.</summary>
    public Zanthorel.Engine.Audio.AudioClip? holeTapSound;

    private Action? processFinished;
    private readonly TutorialHandFade handFade = new();
    private Tween? handShow;

    public event Action? OnTutorialProcessFinished
    {
        add => processFinished += value;
        remove => processFinished -= value;
    }

    public bool DidAllTutorialPlayed => didTutorialPlayed.Value;

    public bool IsTutorialRunning { get; private set; }

    public List<Type> KillPanel => killPanels;

    public int Priority => priority;

    private static bool SkipTutorial => ZanthorelSettingsProvider.GetZanthorelSettings().skipTutorial;

    /// <summary>Queues the tour; the queue shows it when it comes first.</summary>
    public void StartTutorial() => ScreenOverlayManager.instance?.AddOverlay(new InterfaceReference(this));

    /// <summary>Appends a step at the end.</summary>
    public void AddTutorialItem(TutorialItem item) => tutorialItems.Add(item);

    public float StartPanel()
    {
        // A tour shown again after it was played has nothing to hold back: it leaves the queue at once,
        // as does one whose turn comes after the child has left the menu it shows.
        if (SkipTutorial || DidAllTutorialPlayed || World.Scenes.Active.Name != MainMenuScene.Name)
        {
            ScreenOverlayManager.instance?.CloseCurrentPanel(Node);
            return 0;
        }

        StartRoutine(Opening());
        skipButton?.AddClickListener(Skip);
        return 0;
    }

    public float DestroyPanel()
    {
        skipButton?.Node.SetActive(false);
        if (backGroundImage is { } dim)
        {
            dim.FadeTo(0, backGroundImageFadeDuration).OnComplete(() => dim.Node.SetActive(false));
        }

        return 0;
    }

    protected override void OnCreate()
    {
        World.Scenes.SceneLoaded += LeaveWithTheMenu;
        tutorialHandDefaultScale = tutorialHand?.Node.LocalScale ?? Vector3.One;
        if (parentFocusImage?.GetComponent<TutorialTouchDetector>() is { } detector)
        {
            detector.OnMouseDownDetected += OnHoleTapped;
        }
    }

    protected override void OnEnd() => World.Scenes.SceneLoaded -= LeaveWithTheMenu;

    /// <summary>
    /// The tour shows the menu's buttons, and its canvas outlives the menu: leaving the menu ends the
    /// tour as a skip does, so no card of it stays over the scene that comes next.
    /// </summary>
    private void LeaveWithTheMenu(Scene scene, LoadMode mode)
    {
        if (IsTutorialRunning && scene.Name != MainMenuScene.Name)
        {
            Skip();
        }
    }

    /// <summary>A tour cut short by quitting counts as seen.</summary>
    protected override void OnQuit()
    {
        if (IsTutorialRunning)
        {
            didTutorialPlayed.Value = true;
        }
    }

    private IEnumerator Opening()
    {
        IsTutorialRunning = true;
        if (backGroundImage is { } dim)
        {
            dim.Node.SetActive(true);
            dim.Color = dim.Color with { A = 0 };
            dim.FadeTo(backGroundImageFadeValue, backGroundImageFadeDuration);
        }

        yield return Wait.Seconds(backGroundImageFadeDuration);
        PlayCurrentStep();
    }

    private void PlayCurrentStep()
    {
        if (tutoriaItemIndex >= tutorialItems.Count)
        {
            Finish(skipped: false);
            return;
        }

        var item = tutorialItems[tutoriaItemIndex];
        if (item.nextButton is { } next)
        {
            next.AddClickListener(() =>
            {
                next.RemoveAllClickListeners();
                Advance();
            });
        }

        if (item.buttonToClick is { } button)
        {
            ShowHint(button.Node.Position + item.buttonToClickOffset);
        }

        item.textPanel?.SetActive(true);
        if (item.focusTarget is not null)
        {
            StartRoutine(Focus(item));
        }

        skipButton?.Node.SetActive(true);
    }

    private void OnHoleTapped()
    {
        if (IsTutorialRunning)
        {
            SoundManager.instance?.PlaySound(holeTapSound, Vector3.Zero);
        }

        Advance();
    }

    private void Advance()
    {
        if (!IsTutorialRunning)
        {
            return;
        }

        HideStep(tutoriaItemIndex);
        tutoriaItemIndex++;
        PlayCurrentStep();
    }

    private void Skip()
    {
        if (!IsTutorialRunning)
        {
            return;
        }

        HideStep(tutoriaItemIndex);
        Finish(skipped: true);
    }

    private void Finish(bool skipped)
    {
        IsTutorialRunning = false;
        skipButton?.RemoveAllClickListeners();
        if (!skipped && finalButtonToPress is { } final)
        {
            Invoker.Do(0.1f, () => final.InvokeOnClick(doItSilently: true));
        }

        processFinished?.Invoke();
        HideStep(tutorialItems.Count - 1);
        parentFocusImage?.Node.SetActive(false);
        didTutorialPlayed.Value = true;
        ScreenOverlayManager.instance?.CloseCurrentPanel(Node);
    }
}
