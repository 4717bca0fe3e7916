namespace Zanthorel.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Tweens any value of the current run through a getter and a setter.</summary>
    public static PropertyTween To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        Engine.Current.Tweens.To(getter, setter, end, seconds);

    /// <summary>An empty sequence of the current run.</summary>
    public static Sequence Sequence() => Engine.Current.Tweens.Sequence();
}
