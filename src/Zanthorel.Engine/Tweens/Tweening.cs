/*
 * Forwards each call to the tween system of the current engine and hands back its result
 * unchanged, keeping no state of its own.
 */
namespace Zanthorel.Engine.Tweens;

/// <summary>Shortcuts to the current run's tweens, by id or by target.</summary>
public static class Tweening
{
    /// <summary>
    /// Looked up again on each call, so a change of Engine.Current takes effect at the next call.
    /// </summary>
    private static TweenSystem Current => Engine.Current.Tweens;

    public static int Kill(string id, bool complete = false) => Current.Kill(id, complete);

    public static int KillTarget(object target, bool complete = false) => Current.KillTarget(target, complete);

    public static int Complete(string id) => Current.Complete(id);

    public static int CompleteTarget(object target) => Current.CompleteTarget(target);

    public static int Rewind(string id) => Current.Rewind(id);

    public static int Pause(string id) => Current.Pause(id);

    public static int PauseTarget(object target) => Current.PauseTarget(target);

    public static int Play(string id) => Current.Play(id);

    public static int Restart(string id) => Current.Restart(id);

    public static bool IsTweening(string id) => Current.IsTweening(id);

    /// <summary>
    /// The argument's compile-time type picks the overload: an id held in an object variable is
    /// looked up as a target.
    /// </summary>
    public static bool IsTweening(object target) => Current.IsTweening(target);
}
