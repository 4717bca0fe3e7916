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
    public static T instance
    {
        get
        {
            if (Registration<T>.Live is { } live)
            {
                return live;
            }

            var found = SingleInstance.Search<T>();
            Registration<T>.Register(found);
            if (found is null)
            {
                found = SingleInstance.Create<T>();
                Registration<T>.Register(found);
            }

            return found;
        }
    }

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
