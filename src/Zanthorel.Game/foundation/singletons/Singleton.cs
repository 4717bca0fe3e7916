using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>
/// One instance of <typeparamref name="T"/> in the loaded scenes, reached through <see cref="instance"/>,
/// which finds it but never makes one. A later duplicate's object goes at the end of the frame.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    /// <summary>The registered instance, else the first one found in the loaded scenes, else none.</summary>
    public static T? instance => SingleInstance.Find<T>();

    protected override void OnCreate()
    {
        if (Registration<T>.Live is null)
        {
            Registration<T>.Register(SingleInstance.Self<T>(this));
        }
        else if (!Registration<T>.Is(this))
        {
            World.Destroy(Node);
        }
    }

    protected override void OnEnd() => Registration<T>.ClearIf(this);
}
