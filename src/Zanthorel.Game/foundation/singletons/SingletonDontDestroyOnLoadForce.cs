using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>
/// One instance of <typeparamref name="T"/> that lives across scene loads, found or made on first use.
/// A later duplicate's object is destroyed at once.
/// </summary>
public abstract class SingletonDontDestroyOnLoadForce<T> : Component
    where T : Component
{
    /// <summary>The registered instance, else the first one found, else a new one; kept across loads.</summary>
    public static T instance
    {
        get
        {
            if (Registration<T>.Live is { } live)
            {
                return live;
            }

            // The mark is given when the accessor had to search or make, not on every read.
            var found = SingleInstance.FindOrCreate<T>();
            World.KeepAcrossLoads(found.Node);
            return found;
        }
    }

    protected override void OnCreate()
    {
        if (Registration<T>.Live is null)
        {
            Registration<T>.Register(SingleInstance.Self<T>(this));
            World.KeepAcrossLoads(Node);
        }
        else if (!Registration<T>.Is(this))
        {
            World.DestroyNow(Node);
        }
    }

    protected override void OnEnd() => Registration<T>.ClearIf(this);
}
