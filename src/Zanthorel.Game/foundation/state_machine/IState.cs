namespace Korvex.Utility;

/// <summary>A panel or activity that a <see cref="StateMachine{T}"/> shows one at a time.</summary>
public interface IState
{
    /// <summary>
    /// The state becomes current. <paramref name="onCompelete"/> comes unchanged from the caller of
    /// the change; the state decides whether and when to call it.
    /// </summary>
    void OnEnter(IState? previousState, Action<IState>? onCompelete);

    /// <summary>The state stops being current; <paramref name="nextState"/> replaces it.</summary>
    void OnExit(IState? nextState);
}
