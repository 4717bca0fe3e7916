namespace Zanthorel.Engine.Tweens;

public sealed partial class TweenSystem
{
    private enum Control
    {
        Kill,
        KillCompleting,
        Complete,
        Rewind,
        Pause,
        Play,
        Restart,
    }

    /// <summary>Kills the tweens with this id, completing them first with <paramref name="complete"/>; returns how many.</summary>
    public int Kill(string id, bool complete = false) => Apply(complete ? Control.KillCompleting : Control.Kill, id, null);

    /// <summary>Kills the tweens of this target (a node, a sprite, any object given to <c>For</c>); returns how many.</summary>
    public int KillTarget(object target, bool complete = false) => Apply(complete ? Control.KillCompleting : Control.Kill, null, target);

    /// <summary>Completes the tweens with this id; endless ones end with their current loop.</summary>
    public int Complete(string id) => Apply(Control.Complete, id, null);

    public int CompleteTarget(object target) => Apply(Control.Complete, null, target);

    /// <summary>Puts the tweens with this id back to their start, delay included, and pauses them.</summary>
    public int Rewind(string id) => Apply(Control.Rewind, id, null);

    public int RewindTarget(object target) => Apply(Control.Rewind, null, target);

    /// <summary>Pauses the playing tweens with this id; returns how many were playing.</summary>
    public int Pause(string id) => Apply(Control.Pause, id, null);

    public int PauseTarget(object target) => Apply(Control.Pause, null, target);

    /// <summary>Plays the paused tweens with this id on; returns how many were paused.</summary>
    public int Play(string id) => Apply(Control.Play, id, null);

    public int PlayTarget(object target) => Apply(Control.Play, null, target);

    /// <summary>Plays the tweens with this id again from the start of their delay.</summary>
    public int Restart(string id) => Apply(Control.Restart, id, null);

    public int RestartTarget(object target) => Apply(Control.Restart, null, target);

    /// <summary>True while a tween with this id plays (waiting out its delay counts; a paused one does not).</summary>
    public bool IsTweening(string id) => Find(running, id, null) || Find(made, id, null);

    /// <summary>True while a tween of this target plays.</summary>
    public bool IsTweening(object target) => Find(running, null, target) || Find(made, null, target);

    private static bool Matches(Tween tween, string? id, object? target) =>
        tween.IsActive && !tween.IsNested && (id is null ? ReferenceEquals(tween.Target, target) : tween.Identifier == id);

    private static bool Find(List<Tween> tweens, string? id, object? target)
    {
        foreach (var tween in tweens)
        {
            if (tween.IsPlaying && Matches(tween, id, target))
            {
                return true;
            }
        }

        return false;
    }

    private int Apply(Control control, string? id, object? target)
    {
        // Counted first, so tweens that callbacks make on the way are left alone.
        var runningCount = running.Count;
        var madeCount = made.Count;
        return Apply(control, running, runningCount, id, target) + Apply(control, made, madeCount, id, target);
    }

    private static int Apply(Control control, List<Tween> tweens, int count, string? id, object? target)
    {
        var applied = 0;
        for (var i = 0; i < count && i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (Matches(tween, id, target) && Apply(control, tween))
            {
                applied++;
            }
        }

        return applied;
    }

    private static bool Apply(Control control, Tween tween)
    {
        switch (control)
        {
            case Control.Kill:
            case Control.KillCompleting:
                tween.Kill(control == Control.KillCompleting);
                return true;
            case Control.Complete:
                tween.Complete();
                return true;
            case Control.Rewind:
                tween.Rewind();
                return true;
            case Control.Pause when tween.IsPlaying:
                tween.Pause();
                return true;
            case Control.Play when tween.IsPaused:
                tween.Play();
                return true;
            case Control.Restart:
                tween.Restart();
                return true;
            default:
                return false;
        }
    }
}
