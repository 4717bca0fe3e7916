using Zanthorel.Engine;

/// <summary>
/// The string events the planet minigames' pieces talk through: an event is a name, and whoever
/// listens to that name hears it. Pieces listen while they are enabled.
/// </summary>
public static class EventManager
{
    private static readonly RunLocal<Dictionary<string, Action>> Listeners = new(() => new Dictionary<string, Action>(StringComparer.Ordinal));

    public static void StartListening(string eventName, Action listener)
    {
        var listeners = Listeners.Value;
        listeners[eventName] = listeners.TryGetValue(eventName, out var existing) ? existing + listener : listener;
    }

    public static void StopListening(string eventName, Action listener)
    {
        var listeners = Listeners.Value;
        if (listeners.TryGetValue(eventName, out var existing))
        {
            var left = existing - listener;
            if (left is null)
            {
                listeners.Remove(eventName);
            }
            else
            {
                listeners[eventName] = left;
            }
        }
    }

    /// <summary>Tells every listener of the name, in the order they began to listen.</summary>
    public static void TriggerEvent(string eventName)
    {
        if (Listeners.Value.TryGetValue(eventName, out var listeners))
        {
            listeners();
        }
    }
}
