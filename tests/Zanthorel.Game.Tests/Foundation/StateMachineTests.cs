/*
 * Pins the order in which StateMachine calls its states and its listeners. Each Panel and the
 * onStateChanged handler append to one shared list, so comparing that list checks the sequence as
 * well as the arguments. MenuMachine supplies a concrete component to run it on.
 */
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Foundation;

public sealed class StateMachineTests
{
    [Fact]
    public void AChangeExitsTheOldStateEntersTheNewThenTellsListeners()
    {
        using var run = new GameRun();
        var calls = new List<string>();
        var machine = new Node("Menu").Add<MenuMachine>();
        machine.onStateChanged += (current, previous) => calls.Add($"changed {current} from {previous}");
        var a = new Panel("A", calls);
        var b = new Panel("B", calls);
        Action<IState> done = _ => { };

        machine.ChangeState(a, null);
        machine.ChangeState(b, done);
        // Changing to the state that is already current is not skipped: B is exited and entered
        // again, which also makes B its own previous state.
        machine.ChangeState(b, done);

        Assert.Equal(
            [
                "enter A from ",
                "changed A from ",
                "exit A for B",
                "enter B from A with callback",
                "changed B from A",
                "exit B for B",
                "enter B from B with callback",
                "changed B from B",
            ],
            calls);
        Assert.Same(b, machine.previousState);
        // The null state prints as nothing, which leaves two spaces before the arrow.
        Assert.Contains("Info: <color=cyan>[ MenuMachine:  -> A ]</color>", run.Logged);
        Assert.Contains("Info: <color=cyan>[ MenuMachine: A -> B ]</color>", run.Logged);
    }

    [Fact]
    public void ChangingToNoneLeavesNoStateCurrent()
    {
        using var run = new GameRun();
        var calls = new List<string>();
        var machine = new Node("Menu").Add<MenuMachine>();
        var a = new Panel("A", calls);
        machine.ChangeState(a, null);
        machine.ChangeState(null, null);

        Assert.Equal("exit A for ", calls[^1]);
        Assert.Null(machine.currentState);
        Assert.Same(a, machine.previousState);
    }

    private sealed class Panel(string name, List<string> calls) : IState
    {
        /// <summary>
        /// A null previous state interpolates as an empty string, hence entries such as "enter A
        /// from " with a trailing space.
        /// </summary>
        public void OnEnter(IState? previousState, Action<IState>? onCompelete) =>
            calls.Add($"enter {name} from {previousState}" + (onCompelete is null ? "" : " with callback"));

        public void OnExit(IState? nextState) => calls.Add($"exit {name} for {nextState}");

        public override string ToString() => name;
    }
}

internal sealed class MenuMachine : StateMachine<MenuMachine>;
