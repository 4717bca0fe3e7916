using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;

/// <summary>
/// A step machine over a scene's steps: runs <see cref="states"/> one after another in the order the
/// scene lists them. Only the first step is given a completion callback; every step ends by calling
/// <see cref="NextState"/>, and on the last step that only exits it.
/// </summary>
public abstract class StepMachine<T> : StateMachine<T>
    where T : Component
{
    /// <summary>The steps in the order they run; each is a component that is an <see cref="IState"/>.</summary>
    public Component[] states = [];

    public int currentStateIndex;

    protected override void OnStart() => StartRoutine(EnterFirst());

    /// <summary>Ignores which step ended and goes on to the next.</summary>
    public void OnStateCompelete(IState state) => NextState();

    /// <summary>Exits the running step and enters the next; on the last step it only exits that one.</summary>
    public void NextState()
    {
        if (currentStateIndex + 1 < states.Length)
        {
            currentStateIndex++;
            ChangeState(StateAt(currentStateIndex), null);
        }
        else
        {
            currentState?.OnExit(null);
        }
    }

    private IEnumerator EnterFirst()
    {
        ChangeState(StateAt(currentStateIndex), OnStateCompelete);
        yield break;
    }

    private IState StateAt(int index) =>
        states[index] as IState ?? throw new InvalidOperationException($"{states[index].GetType().Name} is listed as a step of {typeof(T).Name} but is no step.");
}
