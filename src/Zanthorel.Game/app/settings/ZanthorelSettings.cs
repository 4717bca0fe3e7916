using Zanthorel.Engine;
using Zanthorel.Engine.Storage;

/// <summary>
/// The app's configuration, read from the run's settings (the packed settings file, the data folder's
/// override and the environment) under the names of its fields.
/// </summary>
public sealed class ZanthorelSettings
{
    /// <summary>Base address of the record server; empty sends nothing.</summary>
    public string ZanthorelServerAddress = "";

    /// <summary>Skips the child tutorial and the parent-area tutorials.</summary>
    public bool skipTutorial;

    public bool showInAppConsole;

    public bool activateTestMenu;

    /// <summary>Switches on the exercises' test shortcuts.</summary>
    public bool activateCTETestCodes;

    /// <summary>Exercise tiles animate their progress.</summary>
    public bool updateCTEProgressAnimation;

    public bool activateReferalFeature;

    /// <summary>The tutorial chooser may offer the parent tour.</summary>
    public bool activateParentTutorial;

    /// <summary>The first-run language panel and the language button.</summary>
    public bool activateLocalizationPanels;

    /// <summary>The language set at start when the language panels are off.</summary>
    public string localizationDefaultLanguage = "";

    /// <summary>The planet minigames offered, in planet order.</summary>
    public List<MinigameName> minigameSetting = [];

    internal static ZanthorelSettings From(AppSettings settings) => new()
    {
        ZanthorelServerAddress = settings.GetString(nameof(ZanthorelServerAddress)),
        skipTutorial = settings.GetBool(nameof(skipTutorial)),
        showInAppConsole = settings.GetBool(nameof(showInAppConsole)),
        activateTestMenu = settings.GetBool(nameof(activateTestMenu)),
        activateCTETestCodes = settings.GetBool(nameof(activateCTETestCodes)),
        updateCTEProgressAnimation = settings.GetBool(nameof(updateCTEProgressAnimation)),
        activateReferalFeature = settings.GetBool(nameof(activateReferalFeature)),
        activateParentTutorial = settings.GetBool(nameof(activateParentTutorial)),
        activateLocalizationPanels = settings.GetBool(nameof(activateLocalizationPanels)),
        localizationDefaultLanguage = settings.GetString(nameof(localizationDefaultLanguage)),
        minigameSetting = MinigamesOf(settings.GetStrings(nameof(minigameSetting))),
    };

    private static List<MinigameName> MinigamesOf(IReadOnlyList<string> names)
    {
        var minigames = new List<MinigameName>();
        foreach (var name in names)
        {
            if (Enum.TryParse<MinigameName>(name, ignoreCase: false, out var minigame) && minigame.ToString() == name)
            {
                minigames.Add(minigame);
            }
            else
            {
                Log.Warning($"Settings: \"{name}\" in {nameof(minigameSetting)} is not a minigame and is left out.");
            }
        }

        return minigames;
    }
}
