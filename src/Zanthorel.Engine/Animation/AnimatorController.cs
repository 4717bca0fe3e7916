namespace Zanthorel.Engine.Animation;

/// <summary>The kinds of value a state machine's conditions test.</summary>
public enum ParameterKind
{
    /// <summary>Set once, used up by the transition it lets through.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}

/// <summary>How a condition compares its parameter.</summary>
public enum ConditionTest
{
    /// <summary>A trigger is set or a flag is true.</summary>
    If,

    /// <summary>A flag is false.</summary>
    IfNot,
    Greater,
    Less,
    Equal,
    NotEqual,
}

/// <summary>One test of a transition: a parameter against a threshold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionTest Test, float Threshold = 0);

/// <summary>A state of a machine: the clip it plays, and how fast.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    public string Name { get; } = name;

    /// <summary>The clip; none holds the pose as it is.</summary>
    public AnimationClip? Clip { get; } = clip;

    public float Speed { get; set; } = 1;
}

/// <summary>
/// A way from one state (or from any state, for none) to another: taken when all its conditions hold
/// and, with an exit time, once the state has played that share of its clip.
/// </summary>
public sealed class AnimatorTransition(string? from, string to)
{
    private readonly List<AnimatorCondition> conditions = [];

    /// <summary>The state it leaves, or none for a transition from any state.</summary>
    public string? From { get; } = from;

    public string To { get; } = to;

    /// <summary>The share of the clip (1 is its end) before which the transition waits; none waits for nothing.</summary>
    public float? ExitTime { get; set; }

    /// <summary>For a transition from any state: whether it may lead into the state it comes from.</summary>
    public bool CanEnterItself { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(string parameter, ConditionTest test = ConditionTest.If, float threshold = 0)
    {
        conditions.Add(new AnimatorCondition(parameter, test, threshold));
        return this;
    }

    /// <summary>Waits until the state has played <paramref name="share"/> of its clip (1 for its end).</summary>
    public AnimatorTransition AfterExitTime(float share = 1)
    {
        ExitTime = share;
        return this;
    }
}

/// <summary>
/// A small state machine of clips, shared by every <see cref="Animator"/> that runs it: its parameters,
/// states, the state it starts in and the transitions between them. Made in code or read from a clip file.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, (ParameterKind Kind, float Default)> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];

    public IReadOnlyDictionary<string, (ParameterKind Kind, float Default)> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The state a machine enters when it first runs; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorController AddParameter(string name, ParameterKind kind, float defaultValue = 0)
    {
        parameters[name] = (kind, defaultValue);
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        var state = new AnimatorState(name, clip);
        states.RemoveAll(s => s.Name == name);
        states.Add(state);
        DefaultState ??= name;
        return state;
    }

    /// <summary>Adds a transition from <paramref name="from"/>, or from any state for none.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        var transition = new AnimatorTransition(from, to);
        transitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);
}
