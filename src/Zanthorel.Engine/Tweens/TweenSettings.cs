namespace Zanthorel.Engine.Tweens;

/// <summary>
/// The fluent set-up of every tween and sequence: <c>node.MoveTo(p, 1).Ease(Ease.OutBack).Delay(0.2f).Id("pop" + node.Id)</c>.
/// Callbacks add up: setting one twice runs both.
/// </summary>
public static class TweenSettings
{
    /// <summary>Waits <paramref name="seconds"/> before starting; start values are read after the wait.</summary>
    public static T Delay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.StartDelay = Math.Max(0f, seconds);
        return tween;
    }

    public static T Ease<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.EaseKind = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Shapes progress with a curve of its own: 0 at the start, 1 at the end.</summary>
    public static T Ease<T>(this T tween, Func<float, float> curve)
        where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops, or without end for -1. A tween inside a sequence loops at most a finite number of times.</summary>
    public static T Loops<T>(this T tween, int count, LoopKind kind = LoopKind.Restart)
        where T : Tween
    {
        tween.LoopCount = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopKind = kind;
        return tween;
    }

    /// <summary>Names the tween, so it can be killed, completed or asked about by that name.</summary>
    public static T Id<T>(this T tween, string identifier)
        where T : Tween
    {
        tween.Identifier = identifier;
        return tween;
    }

    /// <summary>Ties the tween to an object: it is found by it and ends silently when the object is destroyed.</summary>
    public static T For<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs on real time, through pauses and slow motion.</summary>
    public static T Unscaled<T>(this T tween)
        where T : Tween
    {
        tween.Unscaled = true;
        return tween;
    }

    /// <summary>Runs at the first update after the delay, just before the start values are read.</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddOnStart(callback);
        return tween;
    }

    /// <summary>Runs every time the tween has written its value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddOnUpdate(callback);
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddOnStepComplete(callback);
        return tween;
    }

    /// <summary>Runs once, when the last loop ends or the tween is completed.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddOnComplete(callback);
        return tween;
    }

    /// <summary>Runs once when the tween ends, killed or completed; not when its target was destroyed.</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddOnKill(callback);
        return tween;
    }
}
