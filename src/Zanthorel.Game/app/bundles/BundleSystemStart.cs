using System.Collections;
using Zanthorel.Engine;

/// <summary>Makes sure the content bundles are ready before a scene uses them; a failure to get them ready is raised.</summary>
internal static class BundleSystemStart
{
    public static IEnumerator EnsureInitialized()
    {
        var bundles = Zanthorel.Engine.Engine.Current.Bundles;
        if (bundles.IsInitialized)
        {
            yield break;
        }

        yield return bundles.Initialize();
        if (!bundles.IsInitialized)
        {
            throw new InvalidOperationException("Failed To Initialize BundleManager");
        }
    }
}
