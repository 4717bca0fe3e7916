using System.Globalization;
using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>
/// Shows one <see cref="IState"/> at a time and tells listeners which state replaced which. It is its
/// scene's single instance of <typeparamref name="T"/>.
/// </summary>
public abstract class StateMachine<T> : Singleton<T>
    where T : Component
{
    /// <summary>Raised after every change with (current, previous).</summary>
    public event Action<IState?, IState?>? onStateChanged;

    public IState? currentState { get; private set; }

    public IState? previousState { get; private set; }

    /// <summary>
    /// Lets the current state exit and <paramref name="newState"/> enter. Changing to the current state
    /// runs its exit and its entry again; none leaves no state current.
    /// </summary>
    public void ChangeState(IState? newState, Action<IState>? onCompelete)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=cyan>[ {0}: {1} -> {2} ]</color>", typeof(T).Name, currentState, newState));
        currentState?.OnExit(newState);
        previousState = currentState;
        currentState = newState;
        currentState?.OnEnter(previousState, onCompelete);
        onStateChanged?.Invoke(currentState, previousState);
    }
}
