using Zanthorel.Engine;

/// <summary>Makes the test menu and opens the log console of test builds, when the settings ask for them; they last the whole run.</summary>
public sealed class ZanthorelTestUtilGenerator : Component
{
    /// <summary>The test menu.</summary>
    public Template? zanthorelTestMenuPrefab;

    protected override void OnStart()
    {
        World.KeepAcrossLoads(Node);
        if (DontDestroyOnLoadManager.instance is { } registry)
        {
            registry.AddGameObject(Node.Name);
        }
        else
        {
            Log.Error("The test tools started before the persistent-object registry.");
        }

        var settings = ZanthorelSettingsProvider.GetZanthorelSettings();
        if (settings.showInAppConsole)
        {
            Zanthorel.Engine.Engine.Current.Device.Console.IsOpen = true;
        }

        if (settings.activateTestMenu)
        {
            zanthorelTestMenuPrefab?.Instantiate(Node);
        }
    }
}
