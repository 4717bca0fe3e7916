using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The walk through the parents' area on its first opening: it dims the scene and shows a box with a
/// text for each step; for a step tied to a button the hand moves there and presses it, then the text
/// shows. Next and skip lead on. A stored flag keeps it from running again once it has ended.
/// </summary>
public sealed partial class ParentPanelTutorial : Component
{
    public const string DidTutorialPlayedKey = "ParentPanelTutorial_DidTutorialPlayedKEY";

    /// <summary>How long the hand takes to fade out after a press.</summary>
    public const float HandHideSeconds = TutorialHandFade.Seconds;

    /// <summary>One step: its text, shown as it stands, and the button the hand presses first, or none.</summary>
    public sealed class TutorialItem
    {
        public string text = "";
        public ZanthorelButton? ButtonToClick;
    }

    public List<TutorialItem> tutorialItems = [];

    /// <summary>Pressed when the walkthrough ends, skipped or not.</summary>
    public ZanthorelButton? finalButtonToPress;
    public UiImage? backGroundImage;
    public UiImage? tutorialDescriptionImage;
    public UiImage? tutorialHand;
    public ZanthorelButton? nextButton;
    public ZanthorelButton? skipButton;
    public TextLabel? tutorialDescriptionText;
    public float backGroundImageFadeValue = 0.6f;
    public float backGroundImageFadeDuration = 0.4f;
    public int tutoriaItemIndex;
    public Vector3 tutorialHandDefaultScale = Vector3.One;
    public Pbool didTutorialPlayed = new(DidTutorialPlayedKey, false);
    public string tutorialHandClickAnimationID = "tutorialHandClickAnimationID";

    private readonly TutorialHandFade handFade = new();

    public bool DidTutorialPlayed => didTutorialPlayed.Value;

    /// <summary>True from the opening until the end.</summary>
    public bool IsRunning { get; private set; }

    protected override void OnCreate() => tutorialHandDefaultScale = tutorialHand?.Node.LocalScale ?? Vector3.One;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().skipTutorial || DidTutorialPlayed)
        {
            return;
        }

        StartRoutine(Opening());
        nextButton?.AddClickListener(() =>
        {
            tutoriaItemIndex++;
            PlayCurrentStep();
        });
        skipButton?.AddClickListener(Finish);
    }

    private IEnumerator Opening()
    {
        IsRunning = true;
        ShowDim();
        yield return Wait.Seconds(backGroundImageFadeDuration);
        ShowButtons(true);
        PlayCurrentStep();
    }

    private void PlayCurrentStep()
    {
        if (!IsRunning)
        {
            return;
        }

        if (tutoriaItemIndex >= tutorialItems.Count)
        {
            Finish();
            return;
        }

        var item = tutorialItems[tutoriaItemIndex];
        if (item.ButtonToClick is { } button)
        {
            PressWithTheHand(button, item);
        }
        else
        {
            ShowDescription(item.text);
        }
    }

    private void Finish()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        didTutorialPlayed.Value = true;
        ShowButtons(false);
        ShowDescription(null);
        if (backGroundImage is { } dim)
        {
            dim.FadeTo(0, backGroundImageFadeDuration).OnComplete(() => dim.Node.SetActive(false));
        }

        finalButtonToPress?.InvokeOnClick(doItSilently: true);
    }

    private void ShowDim()
    {
        if (backGroundImage is { } dim)
        {
            dim.Node.SetActive(true);
            dim.FadeTo(backGroundImageFadeValue, backGroundImageFadeDuration);
        }
    }

    private void ShowButtons(bool shown)
    {
        nextButton?.Node.SetActive(shown);
        skipButton?.Node.SetActive(shown);
    }

    /// <summary>Shows the box with a text, or hides it and empties it for none.</summary>
    private void ShowDescription(string? text)
    {
        tutorialDescriptionImage?.Node.SetActive(text is not null);
        if (tutorialDescriptionText is not null)
        {
            tutorialDescriptionText.Text = text ?? "";
        }
    }
}
