using Korvex.Utility;
using Zanthorel.Engine;

/// <summary>A canvas kept across scene loads for overlays; it registers its name with the persistent-object registry.</summary>
public sealed class DontDestroyOnLoadCanvas : Singleton<DontDestroyOnLoadCanvas>
{
    protected override void OnStart()
    {
        World.KeepAcrossLoads(Node);
        if (DontDestroyOnLoadManager.instance is { } registry)
        {
            registry.AddGameObject(Node.Name);
        }
        else
        {
            Log.Warning($"{Node.Name} is kept across loads, but no persistent-object registry is loaded to register it.");
        }
    }
}
