using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

/// <summary>Puts a persistent service's object name on the registry, so pruning at the main menu spares it.</summary>
internal static class PersistentServices
{
    /// <summary>Registers at once when the registry exists, else waits on the service, frame by frame, until it does.</summary>
    public static void Register(Component service)
    {
        if (DontDestroyOnLoadManager.instance is { } registry)
        {
            registry.AddGameObject(service.Node.Name);
            return;
        }

        service.StartRoutine(RegisterOnceTheRegistryExists(service));
    }

    /// <summary>True when this component is the accepted instance of its single-instance base and was not told to go.</summary>
    public static bool IsAccepted(Component service) => !service.IsDestroyed && !service.Node.IsBeingDestroyed;

    private static IEnumerator RegisterOnceTheRegistryExists(Component service)
    {
        yield return Wait.Until(() => DontDestroyOnLoadManager.instance is not null);
        DontDestroyOnLoadManager.instance!.AddGameObject(service.Node.Name);
    }
}
