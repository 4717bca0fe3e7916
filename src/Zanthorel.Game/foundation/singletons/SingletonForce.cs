using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>
/// One instance of <typeparamref name="T"/>, made on first use in the active scene (an object named
/// "[ Type ]") and ended with that scene. A newcomer destroys the registered instance's object at once
/// and is found by the next <see cref="instance"/>.
/// </summary>
public abstract class SingletonForce<T> : Component
    where T : Component
{
    /// <summary>The registered instance, else the first one found, else a new one.</summary>
    public static T instance => SingleInstance.FindOrCreate<T>();

    protected override void OnCreate()
    {
        if (Registration<T>.Live is not { } registered)
        {
            Registration<T>.Register(SingleInstance.Self<T>(this));
        }
        else if (!Registration<T>.Is(this))
        {
            World.DestroyNow(registered.Node);
        }
    }

    protected override void OnEnd() => Registration<T>.ClearIf(this);
}
