using Zanthorel.Engine.Animation;

namespace Zanthorel.CFA;

/// <summary>How the treated animals' figures take an animation: asking again for the one set last changes nothing.</summary>
public static class FigureAnimation
{
    /// <summary>
    /// Sets <paramref name="animation"/> on track 0 unless it is <paramref name="current"/> or the figure has no
    /// skeleton; then nothing changes and the completion is dropped. Otherwise it becomes the current one.
    /// </summary>
    public static TrackEntry? SetUnlessCurrent(this Puppet? figure, ref string current, string animation, bool loop, float timeScale, Action? completion)
    {
        if (animation == current || figure is not { HasSkeleton: true })
        {
            return null;
        }

        var entry = figure.State.SetAnimation(0, animation, loop);
        entry.TimeScale = timeScale;
        if (completion is not null)
        {
            entry.Complete += _ => completion();
        }

        current = animation;
        return entry;
    }
}
