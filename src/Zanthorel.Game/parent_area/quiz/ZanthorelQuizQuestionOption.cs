using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>One answer row of a question: its picture or words, an index mark, and a toggle of the question's group.</summary>
public sealed class ZanthorelQuizQuestionOption : Component
{
    public ZanthorelButton? button;
    public UiToggle? toggle;
    public UiImage? optionImage;
    public TextLabel? optionText;
    public UiImage? optionIndexImage;
    public UiImage? optionIndexCheck;
    public TextLabel? optionIndexText;
    public bool buttonTriggerToggle;

    /// <summary>For each rectangle, its horizontal anchors (minimum, maximum) in a left-to-right language.</summary>
    public Dictionary<UiRect, (float x, float y)> localizationAffectedElements = [];

    public ZanthorelQuizOption? option;
    public Color optionIndexImageNormalColor;

    public ZanthorelQuizOption? OptionData => option;

    public bool IsSelected => toggle?.IsOn ?? false;

    /// <summary>Shows an option; one recorded before is switched on again.</summary>
    public void InitOption(ZanthorelQuizOption shown)
    {
        toggle!.IsOn = false;
        option = shown;
        var picture = shown.IsImageBase();
        optionText?.Node.SetActive(!picture);
        optionImage?.Node.SetActive(picture);
        if (picture)
        {
            optionImage!.Node.Parent?.GetComponent<UiMask>()?.Node.SetActive(true);
            optionImage.Sprite = shown.optionImage;
        }
        else if (optionText is not null)
        {
            optionText.Text = shown.optionText;
        }

        if (shown.isSelected)
        {
            toggle.IsOn = true;
        }

        // A row hidden while it was chosen left its group, so no change reached it: show its state as it is now.
        ShowState(toggle.IsOn);
    }

    public void SetupLTRLayout()
    {
        foreach (var (rect, (x, y)) in localizationAffectedElements)
        {
            rect.AnchorMin = new System.Numerics.Vector2(x, rect.AnchorMin.Y);
            rect.AnchorMax = new System.Numerics.Vector2(y, rect.AnchorMax.Y);
        }
    }

    protected override void OnCreate()
    {
        optionIndexImageNormalColor = optionIndexImage?.Color ?? Color.White;
        if (buttonTriggerToggle && button is not null)
        {
            button.AddClickListener(() => toggle!.IsOn = !toggle.IsOn);
        }

        toggle!.ValueChanged += ShowState;
    }

    private void ShowState(bool on)
    {
        if (button is not null)
        {
            button.State = on ? ZanthorelButton.ButtonState.Selected : ZanthorelButton.ButtonState.Normal;
        }

        optionIndexCheck?.Node.SetActive(on);
        if (optionIndexImage is not null)
        {
            optionIndexImage.Color = on ? Color.White : optionIndexImageNormalColor;
        }

        optionIndexText?.Node.SetActive(!on);
    }
}
