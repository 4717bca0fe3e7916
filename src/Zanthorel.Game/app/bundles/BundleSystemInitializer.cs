using Zanthorel.Engine;

/// <summary>Gets the content bundles ready on its scene's first frame.</summary>
public sealed class BundleSystemInitializer : Component
{
    public string MainMenuScene = "";
    public string GameSceneName = "";

    protected override void OnStart() => StartRoutine(BundleSystemStart.EnsureInitialized());
}
