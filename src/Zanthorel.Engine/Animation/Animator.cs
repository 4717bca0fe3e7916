namespace Zanthorel.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its node: plays the current state's clip, and each frame
/// takes the first transition whose conditions hold, from any state first. A trigger is used up by the
/// transition that it lets through. Switched off, it holds its state and pose.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = [];
    private readonly List<(float At, ClipEvent Event)> passed = [];
    private AnimatorController? controller;
    private AnimatorState? current;
    private float time;
    private bool justEntered;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            current = null;
            values.Clear();
            bindings.Clear();
            if (value is not null && IsAttached && IsActiveAndEnabled)
            {
                EnterDefault();
            }
        }
    }

    /// <summary>How fast every state runs.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Runs on unscaled time, so a paused game does not hold it.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The name of the state it is in, or none before it has run.</summary>
    public string? CurrentState => current?.Name;

    /// <summary>Seconds spent in the current state, at its speed.</summary>
    public float StateTime => time;

    /// <summary>How much of the current state's clip has played: 1 at its end, 2 after two loops.</summary>
    public float NormalizedTime => current?.Clip is { Length: > 0 } clip ? time / clip.Length : 0;

    /// <summary>The length of the current state's clip, in seconds.</summary>
    public float CurrentLength => current?.Clip?.Length ?? 0;

    /// <summary>Raised with the state's name each time a state is entered.</summary>
    public event Action<string>? StateEntered;

    public bool IsInState(string name) => current?.Name == name;

    /// <summary>Enters a state at once, from <paramref name="normalizedTime"/> of its clip.</summary>
    public bool Play(string state, float normalizedTime = 0)
    {
        if (controller?.FindState(state) is not { } found)
        {
            Log.Warning($"The state machine on \"{Node.Name}\" has no state \"{state}\".");
            return false;
        }

        Enter(found, normalizedTime * (found.Clip?.Length ?? 0));
        return true;
    }

    public void SetTrigger(string name) => Set(name, 1, ParameterKind.Trigger);

    public void ResetTrigger(string name) => Set(name, 0, ParameterKind.Trigger);

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0, ParameterKind.Bool);

    public bool GetBool(string name) => Get(name) != 0;

    public void SetInteger(string name, int value) => Set(name, value, ParameterKind.Int);

    public int GetInteger(string name) => (int)Get(name);

    public void SetFloat(string name, float value) => Set(name, value, ParameterKind.Float);

    public float GetFloat(string name) => Get(name);

    protected internal override void OnEnable()
    {
        Engine.Animation.Add(this);
        if (current is null && controller is not null)
        {
            EnterDefault();
        }
    }

    protected internal override void OnDisable() => Engine.Animation.Remove(this);

    void IAnimated.Advance(float delta, float unscaledDelta)
    {
        if (current is null)
        {
            return;
        }

        var from = time;
        var includeStart = justEntered;
        if (!justEntered)
        {
            time += (UnscaledTime ? unscaledDelta : delta) * Speed * current.Speed;
        }

        justEntered = false;
        Show(current, from, time, includeStart);
        if (FirstOpenTransition() is { } next)
        {
            Consume(next);
            Enter(controller!.FindState(next.To)!, 0);
            Show(current, 0, 0, includeStart: true);
            justEntered = false;
        }
    }

    private void Show(AnimatorState state, float from, float to, bool includeStart)
    {
        if (state.Clip is not { } clip)
        {
            return;
        }

        Binding(clip).Sample(Wrapping.Wrap(to, clip.Length, clip.WrapMode), 1);
        if (clip.Events.Count == 0)
        {
            return;
        }

        EventPasses.Collect(clip.Events, static e => e.Time, clip.Length, clip.WrapMode, from, to, includeStart, passed);
        var entered = current;
        foreach (var (_, clipEvent) in passed)
        {
            // An event that changes the state ends the events of the state it left.
            if (current != entered)
            {
                break;
            }

            Engine.Animation.Dispatch(Node, clipEvent);
        }

        passed.Clear();
    }

    private AnimatorTransition? FirstOpenTransition()
    {
        var transitions = controller!.Transitions;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < transitions.Count; i++)
            {
                var transition = transitions[i];
                var fromAny = transition.From is null;
                if (fromAny != (pass == 0) || (!fromAny && transition.From != current!.Name))
                {
                    continue;
                }

                if (fromAny && !transition.CanEnterItself && transition.To == current!.Name)
                {
                    continue;
                }

                if (IsOpen(transition))
                {
                    return transition;
                }
            }
        }

        return null;
    }

    private bool IsOpen(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit && !ExitReached(exit))
        {
            return false;
        }

        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }

        return transition.Conditions.Count > 0 || transition.ExitTime is not null;
    }

    /// <summary>An exit time under 1 comes round on every loop; at 1 or more it is reached once.</summary>
    private bool ExitReached(float exit)
    {
        var played = NormalizedTime;
        var loops = current?.Clip?.WrapMode is WrapMode.Loop or WrapMode.PingPong;
        return exit < 1 && loops ? played - MathF.Floor(played) >= exit || played >= 1 + exit : played >= exit;
    }

    private bool Holds(AnimatorCondition condition)
    {
        var value = Get(condition.Parameter);
        return condition.Test switch
        {
            ConditionTest.If => value != 0,
            ConditionTest.IfNot => value == 0,
            ConditionTest.Greater => value > condition.Threshold,
            ConditionTest.Less => value < condition.Threshold,
            ConditionTest.Equal => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    private void Consume(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (controller!.Parameters.TryGetValue(condition.Parameter, out var parameter) && parameter.Kind == ParameterKind.Trigger)
            {
                values[condition.Parameter] = 0;
            }
        }
    }

    private void EnterDefault()
    {
        if (controller!.DefaultState is { } name && controller.FindState(name) is { } state)
        {
            Enter(state, 0);
        }
    }

    private void Enter(AnimatorState state, float at)
    {
        current = state;
        time = at;
        justEntered = true;
        var entered = StateEntered;
        if (entered is not null)
        {
            Engine.Guard(() => entered(state.Name), this, "state entered");
        }
    }

    private ClipBinding Binding(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, Node);
            bindings[clip] = binding;
        }

        return binding;
    }

    private float Get(string name)
    {
        if (values.TryGetValue(name, out var value))
        {
            return value;
        }

        return controller is not null && controller.Parameters.TryGetValue(name, out var parameter) ? parameter.Default : 0;
    }

    private void Set(string name, float value, ParameterKind kind)
    {
        if (controller is not null && !controller.Parameters.ContainsKey(name))
        {
            Log.Warning($"The state machine on \"{Node.Name}\" has no parameter \"{name}\" ({kind}).");
            return;
        }

        values[name] = value;
    }
}
