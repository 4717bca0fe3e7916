using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>One language of the language panel: its flag and code, and a check while it is chosen.</summary>
public sealed class ZanthorelLocalizationPanelItem : Component
{
    public TextLabel? languageCodeText;
    public UiImage? checkImage;
    public UiImage? flagImage;
    public ZanthorelButton? zanthorelButton;

    /// <summary>The language's name, as the localization system knows it.</summary>
    public string language = "";

    public string LanguageValue => language;

    public UiToggle Toggle => GetComponent<UiToggle>()!;

    /// <summary>Joins the group and shows the option; an empty code keeps the option's own text, no flag its own picture.</summary>
    public void Setup(UiToggleGroup group, string languageName, string code, Sprite? flag)
    {
        zanthorelButton ??= GetComponent<ZanthorelButton>();
        Toggle.Group = group;
        language = languageName;
        if (code.Length > 0 && languageCodeText is not null)
        {
            languageCodeText.Text = code;
        }

        if (flagImage is not null && flag is not null)
        {
            flagImage.Sprite = flag;
        }

        Toggle.ValueChanged += ShowState;
        ShowState(Toggle.IsOn);
    }

    private void ShowState(bool selected)
    {
        if (zanthorelButton is not null)
        {
            zanthorelButton.State = selected ? ZanthorelButton.ButtonState.Selected : ZanthorelButton.ButtonState.Normal;
        }

        checkImage?.Node.SetActive(selected);
        languageCodeText?.Node.SetActive(!selected);
    }
}
