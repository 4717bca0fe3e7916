using Zanthorel.Engine;

/// <summary>Gets the content bundles ready on its scene's first frame; the initializer's twin for scenes that need no names.</summary>
public sealed class BundleSystemHandler : Component
{
    protected override void OnStart() => StartRoutine(BundleSystemStart.EnsureInitialized());
}
