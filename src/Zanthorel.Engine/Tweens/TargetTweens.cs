using System.Numerics;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Tweens;

/// <summary>Tweens of colours, fades, layout positions, sizes and fills; the object tweened is their target.</summary>
public static class TargetTweens
{
    public static PropertyTween ColorTo(this IColorTarget target, Color color, float seconds) =>
        new(SystemOf(target), target, ColorAccess.Instance, TweenAccess.Four, new Vector4(color.R, color.G, color.B, color.A), seconds);

    /// <summary>Fades the colour's alpha, leaving its hue to whoever tints it.</summary>
    public static PropertyTween FadeTo(this IColorTarget target, float alpha, float seconds) =>
        new(SystemOf(target), target, ColorAccess.Instance, new Vector4(0, 0, 0, 1), new Vector4(0, 0, 0, alpha), seconds);

    public static PropertyTween AnchoredMoveTo(this IAnchoredTarget target, Vector2 position, float seconds) =>
        new(SystemOf(target), target, AnchoredAccess.Instance, TweenAccess.Two, new Vector4(position, 0, 0), seconds);

    public static PropertyTween SizeTo(this ISizeTarget target, Vector2 size, float seconds) =>
        new(SystemOf(target), target, SizeAccess.Instance, TweenAccess.Two, new Vector4(size, 0, 0), seconds);

    public static PropertyTween FillTo(this IFillTarget target, float fill, float seconds) =>
        new(SystemOf(target), target, FillAccess.Instance, TweenAccess.One, new Vector4(fill, 0, 0, 0), seconds);

    /// <summary>The run a target belongs to: its component's, or the one on this thread.</summary>
    private static TweenSystem SystemOf(object target) => target is Component component ? component.Engine.Tweens : Engine.Current.Tweens;
}
