using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>
/// As <see cref="Singleton{T}"/>, for services that live across scene loads: the registered instance's
/// object is kept when scenes change; a later duplicate's object goes at the end of the frame.
/// </summary>
public abstract class SingletonDontDestroyOnLoad<T> : Component
    where T : Component
{
    /// <summary>The registered instance, else the first one found in the loaded scenes, else none.</summary>
    public static T? instance => SingleInstance.Find<T>();

    protected override void OnCreate()
    {
        if (Registration<T>.Live is null)
        {
            Registration<T>.Register(SingleInstance.Self<T>(this));
            World.KeepAcrossLoads(Node);
        }
        else if (Registration<T>.Is(this))
        {
            World.KeepAcrossLoads(Node);
        }
        else
        {
            World.Destroy(Node);
        }
    }

    protected override void OnEnd() => Registration<T>.ClearIf(this);
}
