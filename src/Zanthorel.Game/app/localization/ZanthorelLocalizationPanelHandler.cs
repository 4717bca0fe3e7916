using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;

/// <summary>
/// Asks the language once, on the first run, before start-up goes on; when the language panels are
/// off it sets the configured default language instead.
/// </summary>
public sealed class ZanthorelLocalizationPanelHandler : Singleton<ZanthorelLocalizationPanelHandler>
{
    public const string PanelShowedKey = "ZanthorelLocalizationPanelHandler_localizationPanelShowed";

    private static readonly Pbool PanelShowed = new(PanelShowedKey, false);

    /// <summary>The language panel.</summary>
    public Template? localizationPanelPrefab;

    /// <summary>Raised when the first-run panel is answered, to every subscriber of that moment in order.</summary>
    public event Action? OnPanelAnswered;

    /// <summary>The first-run panel was answered; it never shows again.</summary>
    public static bool localizationPanelShowed
    {
        get => PanelShowed.Value;
        set => PanelShowed.Value = value;
    }

    public bool CanShowLocalizationPanel => ZanthorelSettingsProvider.GetZanthorelSettings().activateLocalizationPanels && !localizationPanelShowed;

    protected override void OnStart()
    {
        var settings = ZanthorelSettingsProvider.GetZanthorelSettings();
        if (CanShowLocalizationPanel)
        {
            ShowFirstRunPanel();
        }

        if (!settings.activateLocalizationPanels && settings.localizationDefaultLanguage.Length > 0)
        {
            Zanthorel.Engine.Engine.Current.Localization.SetLanguage(settings.localizationDefaultLanguage);
        }
    }

    private void ShowFirstRunPanel()
    {
        var orientation = Screen.Orientation;
        OnPanelAnswered += () =>
        {
            localizationPanelShowed = true;
            Store.Save();
            Screen.Orientation = orientation;
        };

        if (localizationPanelPrefab?.Instantiate().GetComponent<ZanthorelLocalizationPanel>() is not { } panel)
        {
            Log.Error("The first-run language panel has no panel to show; start-up goes on in the current language.");
            OnPanelAnswered?.Invoke();
            return;
        }

        panel.OnPanelAnswered += () => OnPanelAnswered?.Invoke();
        panel.Open(Orientation.Portrait, showExitButton: false, restartScene: false);
    }
}
