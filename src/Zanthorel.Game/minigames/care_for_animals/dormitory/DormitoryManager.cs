using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;

/// <summary>
/// The step machine of the dormitory: the cleaning steps one after another in the order the scene
/// lists them, the decoration last, whose exit stores the clean room and leaves the scene. Every step
/// ends by calling <see cref="NextState"/> itself.
/// </summary>
public sealed class DormitoryManager : StateMachine<DormitoryManager>
{
    /// <summary>The steps in the order they run; each is a component that is an <see cref="IState"/>.</summary>
    public Component[] states = [];

    public int currentStateIndex;

    protected override void OnStart() => StartRoutine(EnterFirstStep());

    /// <summary>Ignores which step ended and goes on to the next.</summary>
    public void OnStateCompelete(IState state) => NextState();

    /// <summary>Exits the running step and enters the next; on the last step it only exits that one.</summary>
    public void NextState()
    {
        if (currentStateIndex + 1 >= states.Length)
        {
            currentState?.OnExit(null);
            return;
        }

        currentStateIndex++;
        ChangeState(Step(currentStateIndex), null);
    }

    private IEnumerator EnterFirstStep()
    {
        ChangeState(Step(currentStateIndex), OnStateCompelete);
        yield break;
    }

    private IState Step(int index) =>
        states[index] as IState ?? throw new InvalidOperationException($"{states[index].GetType().Name} is listed as a dormitory step but is no step.");
}
