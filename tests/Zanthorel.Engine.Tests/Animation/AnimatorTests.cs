/*
 * Checks how an Animator moves between the states of an AnimatorController: by trigger, by flag or
 * number, by exit time, and by a direct Play. Each test builds a small machine in code, runs a
 * frame of zero length so that the animator settles in its first state, then sets parameters and
 * steps time with AnimationRun. Steps of 1/16 s are exact in binary, so exit times are met on the
 * expected frame and not one later through rounding.
 */
using Zanthorel.Engine.Animation;

namespace Zanthorel.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Holds X at one value, so the node's position tells which state is being played. The length
    /// is given explicitly, as a single key at 0 marks no end.
    /// </summary>
    private static AnimationClip Hold(string name, float length, float x, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name) { WrapMode = wrap, Length = length }.Animate(ClipProperty.PositionX, new AnimationCurve(new Keyframe(0, x)));

    [Fact]
    public void ATriggerLeadsOutAndIsUsedUpAndTheExitTimeLeadsBack()
    {
        using var run = new AnimationRun();
        var machine = new AnimatorController().AddParameter("Pop", ParameterKind.Trigger);
        machine.AddState("Float", Hold("float", 1, 0, WrapMode.Loop));
        machine.AddState("Destroy", Hold("destroy", 0.5f, 5));
        machine.AddTransition("Float", "Destroy").When("Pop");
        machine.AddTransition("Destroy", "Float").AfterExitTime(1);
        var node = new Node("balloon");
        var entered = new List<string>();
        var animator = node.Add<Animator>(a => a.Controller = machine);
        animator.StateEntered += entered.Add;
        // The machine enters the state that was added first. This entry is not among the names
        // expected from StateEntered at the end.
        run.Frame(0);
        Assert.Equal("Float", animator.CurrentState);

        animator.SetTrigger("Pop");
        run.Frame(1 / 16.0);
        Assert.True(animator.IsInState("Destroy"));
        Assert.Equal(5, node.LocalPosition.X);

        // The trigger was used: back in Float it does not lead out again.
        run.Play(7 / 16.0);
        // Exit time 1 is a full pass of the 0.5 s clip. The frame that entered "Destroy" does not
        // count towards it: 7/16 s falls short, and the next 1/16 s makes exactly 0.5 s.
        Assert.True(animator.IsInState("Destroy"));
        run.Frame(1 / 16.0);
        Assert.True(animator.IsInState("Float"));
        run.Play(0.25);
        Assert.True(animator.IsInState("Float"));
        Assert.Equal(["Destroy", "Float"], entered);
        Assert.Equal(0, node.LocalPosition.X);
    }

    /// <summary>
    /// One float column serves all three parameter kinds and is converted in the switch below.
    /// Speed 0.2 is not above the limit of 0.5, so no transition applies and the machine stays in
    /// "Idle".
    /// </summary>
    [Theory]
    [InlineData("Happy", 1, "Glad")]
    [InlineData("Stars", 3, "Rich")]
    [InlineData("Speed", 0.9f, "Fast")]
    [InlineData("Speed", 0.2f, "Idle")]
    public void FlagsAndNumbersChooseTheTransition(string parameter, float value, string expected)
    {
        using var run = new AnimationRun();
        var machine = new AnimatorController()
            .AddParameter("Happy", ParameterKind.Bool)
            .AddParameter("Stars", ParameterKind.Int)
            .AddParameter("Speed", ParameterKind.Float);
        foreach (var state in new[] { "Idle", "Glad", "Rich", "Fast" })
        {
            machine.AddState(state, Hold(state, 1, 0, WrapMode.Loop));
        }

        machine.AddTransition("Idle", "Glad").When("Happy");
        machine.AddTransition("Idle", "Rich").When("Stars", ConditionTest.Greater, 2);
        machine.AddTransition("Idle", "Fast").When("Speed", ConditionTest.Greater, 0.5f);
        var animator = new Node("face").Add<Animator>(a => a.Controller = machine);
        run.Frame(0);
        switch (parameter)
        {
            case "Happy":
                animator.SetBool(parameter, value != 0);
                break;
            case "Stars":
                animator.SetInteger(parameter, (int)value);
                break;
            default:
                animator.SetFloat(parameter, value);
                break;
        }

        // These transitions have no exit time, so a single short frame is enough although "Idle"
        // lasts a whole second.
        run.Frame(0.05);
        Assert.Equal(expected, animator.CurrentState);
    }

    [Fact]
    public void AnExitTimeWaitsForConditionsAndPlayJumpsStraightIn()
    {
        using var run = new AnimationRun();
        var machine = new AnimatorController().AddParameter("Done", ParameterKind.Bool);
        machine.AddState("Spin", Hold("spin", 0.25f, 1, WrapMode.Loop));
        machine.AddState("Rest", Hold("rest", 1, 2));
        // Both must hold: the flag, and half of the 0.25 s clip, which is 0.125 s. "Done" is set
        // from the start, yet the first 1/16 s frame stays in "Spin" and only the second one
        // leaves it.
        machine.AddTransition("Spin", "Rest").When("Done").AfterExitTime(0.5f);
        var animator = new Node("top").Add<Animator>(a => a.Controller = machine);
        run.Frame(0);
        animator.SetBool("Done", true);
        run.Frame(1 / 16.0);
        Assert.True(animator.IsInState("Spin"));
        run.Frame(1 / 16.0);
        Assert.True(animator.IsInState("Rest"));

        // The second argument is a fraction of the clip while StateTime is in seconds: 0.5 * 0.25
        // s = 0.125 s. The jump takes effect at once, without a frame and without a transition
        // from "Rest" to "Spin". An unknown state is answered with false.
        Assert.True(animator.Play("Spin", 0.5f));
        Assert.Equal(0.125f, animator.StateTime, 4);
        Assert.False(animator.Play("Nowhere"));
    }
}
