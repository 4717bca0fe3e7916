/*
 * Runs TherapyManager over recording steps that write each enter and exit into one shared list.
 * Because all steps of a test share that list, it shows the order of calls across steps as well as
 * what each was given. The manager needs a frame to enter its first step; after that the tests
 * drive it with NextState or by switching it on.
 */
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>The step machine of a therapy: steps in the scene's order, a callback for the first only, the last only exited.</summary>
public sealed class TherapyStepTests
{
    [Fact]
    public void Only_the_first_step_gets_the_callback_and_next_on_the_last_step_only_exits_it()
    {
        using var run = new GameRun();
        var heard = new List<string>();
        var steps = new Node("Steps");
        var scan = steps.Add(new Step { Label = "scan", Heard = heard });
        var feed = steps.Add(new Step { Label = "feed", Heard = heard });
        var exam = steps.Add(new Step { Label = "exam", Heard = heard });
        var therapy = new Node("Therapy").Add(new TherapyManager { states = [scan, feed, exam] });
        run.Step();

        // The first step ignores its callback, as the x-ray does; the steps still go on by NextState.
        therapy.NextState();
        // Of the four calls, the first two lead to feed and exam. The third and fourth find no
        // further step, so exam is exited twice and the index stays at 2.
        therapy.NextState();
        therapy.NextState();
        therapy.NextState();

        Assert.Equal(
            [
                "scan entered with a callback",
                "scan exits for feed", "feed entered",
                "feed exits for exam", "exam entered",
                "exam exits for nothing",
                "exam exits for nothing",
            ],
            heard);
        Assert.Equal(2, therapy.currentStateIndex);
        Assert.Same(exam, therapy.currentState);
    }

    [Fact]
    public void A_switched_off_machine_enters_its_first_step_only_once_it_is_switched_on()
    {
        using var run = new GameRun();
        var heard = new List<string>();
        var first = new Node("Step").Add(new Step { Label = "cream", Heard = heard });
        var therapy = new Node("Therapy").Add(new TherapyManager { states = [first] });
        // Switched off before any frame has run, so the ten frames below must leave the list
        // empty.
        therapy.Enabled = false;
        run.Step(10);
        Assert.Empty(heard);

        therapy.Enabled = true;
        run.Step();
        Assert.Equal(["cream entered with a callback"], heard);
    }

    private sealed class Step : Component, IState
    {
        public string Label = "";
        public List<string> Heard = [];

        /// <summary>
        /// Notes only whether a callback was given and never calls it, so a step cannot advance the
        /// machine by itself.
        /// </summary>
        public void OnEnter(IState? previousState, Action<IState>? onCompelete) =>
            Heard.Add(Label + " entered" + (onCompelete is null ? "" : " with a callback"));

        /// <summary>
        /// Without a next step the cast gives null, and the entry reads "nothing".
        /// </summary>
        public void OnExit(IState? nextState) => Heard.Add($"{Label} exits for {(nextState as Step)?.Label ?? "nothing"}");

        public override string ToString() => Label;
    }
}
