using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The language panel: a flag for each language, two to a row, with one more fixed option, and a
/// continue button that is usable once a language is chosen. It either reloads the scene in the new
/// language or answers and closes.
/// </summary>
public sealed class ZanthorelLocalizationPanel : Component
{
    /// <summary>The name of the fixed extra option.</summary>
    public const string OtherOptionLanguage = "English";

    private const float RowSpacing = 150;
    private const float LandscapeSideInset = 300;

    public ZanthorelButton? exitButton;
    public UiToggleGroup? optionToggleGroup;
    public Template? optionPrefab;
    public ZanthorelLocalizationPanelItem? otherOption;
    public ZanthorelButton? continueButton;
    public LevelSelector? levelSelector;
    public bool restartScene = true;

    /// <summary>The picture behind the panel, and the one it shows instead while the frame lies down.</summary>
    public UiImage? background;

    public Sprite? landscapeBackground;

    /// <summary>Raised when the panel closes without reloading the scene.</summary>
    public event Action? OnPanelAnswered;

    /// <summary>Sets the panel up in an orientation, with or without its exit button, and shows it.</summary>
    public void Open(Orientation orientation, bool showExitButton, bool restartScene)
    {
        this.restartScene = restartScene;
        if (optionToggleGroup is null || otherOption is null)
        {
            Log.Error("The language panel has no options to offer.");
            return;
        }

        otherOption.Setup(optionToggleGroup, OtherOptionLanguage, "", null);
        if (exitButton is not null)
        {
            exitButton.Node.SetActive(showExitButton);
            exitButton.AddClickListener(Close);
        }

        var options = GenerateOptions();
        foreach (var toggle in options.Select(static o => o.Toggle).Append(otherOption.Toggle))
        {
            toggle.ValueChanged += _ => ShowContinue();
        }

        ShowContinue();
        continueButton?.AddClickListener(OnContinueButtonPressed);
        Screen.Orientation = orientation;
        if (orientation == Orientation.Landscape)
        {
            FitLandscape();
        }

        Node.SetActive(true);
        SoundManager.instance?.PlayDialog(LocalizationSoundLoader.LoadAudioClip(ZanthorelLocalizationPanelLook.TitleTerm));
    }

    /// <summary>Sets the chosen language; then reloads the scene, or answers and closes.</summary>
    public void OnContinueButtonPressed()
    {
        var chosen = Items().FirstOrDefault(static item => item.Toggle.IsOn);
        if (chosen is null)
        {
            return;
        }

        Zanthorel.Engine.Engine.Current.Localization.SetLanguage(chosen.LanguageValue);
        Log.Info($"Language: {chosen.LanguageValue} was chosen.");
        if (restartScene)
        {
            RestartCurrentScene();
        }
        else
        {
            Close();
        }
    }

    public void RestartCurrentScene()
    {
        if (levelSelector is null)
        {
            Log.Error("The language panel cannot reload the scene: it has no navigator.");
            Close();
            return;
        }

        levelSelector.LevelName = World.Scenes.Active.Name;
        levelSelector.GoToLevel(true);
    }

    /// <summary>Answers and goes.</summary>
    public void Close()
    {
        OnPanelAnswered?.Invoke();
        World.Destroy(Node);
    }

    /// <summary>
    /// One option for each language, two to a row, and the fixed option in the last row. A language
    /// that the fixed option already stands for is not offered a second time.
    /// </summary>
    private List<ZanthorelLocalizationPanelItem> GenerateOptions()
    {
        var holder = optionToggleGroup!.Node;
        var languages = Zanthorel.Engine.Engine.Current.Localization.Languages
            .Where(static language => !string.Equals(language.Name, OtherOptionLanguage, StringComparison.OrdinalIgnoreCase))
            .ToList();
        var rows = new List<Node>();
        for (var i = 0; i < (languages.Count / 2) + 1; i++)
        {
            var row = new Node($"Row {i}", holder);
            row.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, ZanthorelLocalizationPanelLook.OptionHeight), AnchoredPosition = new Vector2(0, -i * (ZanthorelLocalizationPanelLook.OptionHeight + 40)) });
            row.Add(new UiRow { Spacing = RowSpacing, ChildAlignment = UiAlign.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
            rows.Add(row);
        }

        var items = new List<ZanthorelLocalizationPanelItem>();
        for (var i = 0; i < languages.Count; i++)
        {
            var language = languages[i];
            if (optionPrefab?.Instantiate(rows[i / 2]).GetComponent<ZanthorelLocalizationPanelItem>() is { } item)
            {
                item.Setup(optionToggleGroup, language.Name, language.Code.ToUpperInvariant(), Utils.GetFlagSprite(language.Name));
                items.Add(item);
            }
        }

        otherOption!.Node.SetParent(rows[^1], keepWorldPose: false);
        return items;
    }

    private IEnumerable<ZanthorelLocalizationPanelItem> Items()
    {
        if (optionToggleGroup is null)
        {
            yield break;
        }

        foreach (var node in optionToggleGroup.Node.SelfAndDescendants())
        {
            if (node.GetComponent<ZanthorelLocalizationPanelItem>() is { } item)
            {
                yield return item;
            }
        }
    }

    private void ShowContinue()
    {
        if (continueButton is null)
        {
            return;
        }

        continueButton.Interactable = optionToggleGroup?.AnyTogglesOn() == true;

        // The title is in every language; the button reads in the one chosen, before the game is in it.
        var chosen = Items().FirstOrDefault(static item => item.Toggle.IsOn);
        if (chosen is not null && Language.Find(chosen.LanguageValue) is { } language
            && continueButton.Node.GetComponentInChildren<TextLabel>() is { } caption
            && Zanthorel.Engine.Engine.Current.Localization.TryTranslate(ZanthorelLocalizationPanelLook.ContinueTerm, language, out var text))
        {
            caption.Text = text;
        }
    }

    private void FitLandscape()
    {
        if (background is not null && landscapeBackground is not null)
        {
            background.Sprite = landscapeBackground;
        }

        if (optionToggleGroup?.Node.GetComponent<UiRect>() is { } rect)
        {
            // Lying down there is room for one row of options between the title and the button.
            rect.OffsetMin = new Vector2(LandscapeSideInset, rect.OffsetMin.Y);
            rect.OffsetMax = new Vector2(-LandscapeSideInset, rect.OffsetMax.Y);
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, ZanthorelLocalizationPanelLook.OptionHeight + 30);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -20);
        }

        if (continueButton?.Node.GetComponent<UiRect>() is { } button)
        {
            StartRoutine(HalveHeightLater(button));
        }
    }

    private static System.Collections.IEnumerator HalveHeightLater(UiRect button)
    {
        yield return Wait.Seconds(0.2f);
        if (button.IsAlive())
        {
            button.AnchoredPosition = new Vector2(button.AnchoredPosition.X, button.AnchoredPosition.Y / 2);
        }
    }
}
