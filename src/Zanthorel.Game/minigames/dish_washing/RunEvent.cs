using Zanthorel.Engine;

/// <summary>
/// A game-wide event without arguments that belongs to the run, so runs side by side never hear one
/// another. Listeners are told in the order they came.
/// </summary>
public sealed class RunEvent
{
    private readonly RunLocal<Action?> listeners = new();

    public void Add(Action? listener) => listeners.Value += listener;

    public void Remove(Action? listener) => listeners.Value -= listener;

    /// <summary>Puts <paramref name="listener"/> in the place of every listener.</summary>
    public void Replace(Action? listener) => listeners.Value = listener;

    public void Raise() => listeners.Value?.Invoke();
}
