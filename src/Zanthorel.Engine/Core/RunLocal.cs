namespace Zanthorel.Engine;

/// <summary>
/// What would be a static field of game code, kept per run: declare it as a <c>static readonly</c>
/// field, and each run sees its own value, made by the factory the first time that run reads it.
/// Runs go side by side on different threads, so game code keeps no static mutable state of its own.
/// </summary>
public sealed class RunLocal<T>
{
    private readonly Func<T> initial;

    /// <summary>A value that starts as <paramref name="initial"/> gives it, in each run.</summary>
    public RunLocal(Func<T> initial) => this.initial = initial;

    /// <summary>A value that starts as the type's default in each run.</summary>
    public RunLocal()
        : this(static () => default!)
    {
    }

    /// <summary>The current run's value.</summary>
    public T Value
    {
        get => In(Engine.Current);
        set => Engine.Current.RunLocals[this] = value;
    }

    /// <summary>The value of a given run.</summary>
    public T In(Engine engine)
    {
        if (!engine.RunLocals.TryGetValue(this, out var value))
        {
            value = initial();
            engine.RunLocals[this] = value;
        }

        return (T)value!;
    }
}
