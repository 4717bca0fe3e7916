/*
 * Lets the tweens here animate vectors, colours and single floats with the same Vector4
 * arithmetic. A tween is given an access together with its target; Read packs the property into
 * the leading components and leaves the rest at zero, and Write unpacks those components and drops
 * the others. The target is passed in on each call and cast there, so an access must be paired
 * with a target of the type it expects. A failed cast or a throwing property surfaces in the
 * tween's update, where TweenSystem.Step catches it and ends that tween.
 */
using System.Numerics;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Tweens;

/// <summary>
/// Reads and writes one animated property as four numbers. The accesses to objects hold no state, so a
/// single instance of each serves every run; the one for free values keeps its two delegates.
/// </summary>
internal abstract class TweenAccess
{
    /// <summary>
    /// A 1 marks a component in use, a 0 one that is not. Tweens may pass a narrower mask than the
    /// access's own: FadeTo pairs ColorAccess with (0, 0, 0, 1) to select alpha alone.
    /// </summary>
    public static readonly Vector4 One = new(1, 0, 0, 0);
    public static readonly Vector4 Two = new(1, 1, 0, 0);
    public static readonly Vector4 Three = new(1, 1, 1, 0);
    public static readonly Vector4 Four = Vector4.One;

    /// <summary>Which of the four numbers the property has.</summary>
    public abstract Vector4 Mask { get; }

    public abstract Vector4 Read(object? target);

    /// <summary>
    /// Replaces the whole property, not just the masked part, so a caller animating some components
    /// must supply current values for the others.
    /// </summary>
    public abstract void Write(object? target, Vector4 value);
}

/// <summary>One of a node's pose vectors.</summary>
internal sealed class NodeAccess : TweenAccess
{
    public static readonly NodeAccess Position = new(Pose.Position);
    public static readonly NodeAccess LocalPosition = new(Pose.LocalPosition);
    public static readonly NodeAccess Euler = new(Pose.Euler);
    public static readonly NodeAccess LocalEuler = new(Pose.LocalEuler);
    public static readonly NodeAccess LocalScale = new(Pose.LocalScale);

    private readonly Pose pose;

    /// <summary>
    /// Private, so the instances above are the only ones and each pose is shared by all nodes.
    /// </summary>
    private NodeAccess(Pose pose) => this.pose = pose;

    private enum Pose
    {
        Position,
        LocalPosition,
        Euler,
        LocalEuler,
        LocalScale,
    }

    public override Vector4 Mask => Three;

    public override Vector4 Read(object? target)
    {
        var node = (Node)target!;
        // LocalScale is the fallback arm here and in Write; a new pose without its own arm in both
        // would silently act on the scale.
        var value = pose switch
        {
            Pose.Position => node.Position,
            Pose.LocalPosition => node.LocalPosition,
            Pose.Euler => node.Euler,
            Pose.LocalEuler => node.LocalEuler,
            _ => node.LocalScale,
        };
        return new Vector4(value, 0);
    }

    public override void Write(object? target, Vector4 value)
    {
        var node = (Node)target!;
        var vector = new Vector3(value.X, value.Y, value.Z);
        switch (pose)
        {
            case Pose.Position:
                node.Position = vector;
                break;
            case Pose.LocalPosition:
                node.LocalPosition = vector;
                break;
            case Pose.Euler:
                node.Euler = vector;
                break;
            case Pose.LocalEuler:
                node.LocalEuler = vector;
                break;
            default:
                node.LocalScale = vector;
                break;
        }
    }
}

internal sealed class ColorAccess : TweenAccess
{
    public static readonly ColorAccess Instance = new();

    public override Vector4 Mask => Four;

    public override Vector4 Read(object? target)
    {
        var color = ((IColorTarget)target!).Color;
        return new Vector4(color.R, color.G, color.B, color.A);
    }

    /// <summary>
    /// Sets all four channels at once, so a fade has to hand back the colour's present R, G and B
    /// along with the new alpha.
    /// </summary>
    public override void Write(object? target, Vector4 value) =>
        ((IColorTarget)target!).Color = new Color(value.X, value.Y, value.Z, value.W);
}

internal sealed class AnchoredAccess : TweenAccess
{
    public static readonly AnchoredAccess Instance = new();

    public override Vector4 Mask => Two;

    public override Vector4 Read(object? target)
    {
        var position = ((IAnchoredTarget)target!).AnchoredPosition;
        return new Vector4(position, 0, 0);
    }

    public override void Write(object? target, Vector4 value) =>
        ((IAnchoredTarget)target!).AnchoredPosition = new Vector2(value.X, value.Y);
}

internal sealed class SizeAccess : TweenAccess
{
    public static readonly SizeAccess Instance = new();

    public override Vector4 Mask => Two;

    public override Vector4 Read(object? target) => new(((ISizeTarget)target!).Size, 0, 0);

    public override void Write(object? target, Vector4 value) => ((ISizeTarget)target!).Size = new Vector2(value.X, value.Y);
}

internal sealed class FillAccess : TweenAccess
{
    public static readonly FillAccess Instance = new();

    public override Vector4 Mask => One;

    public override Vector4 Read(object? target) => new(((IFillTarget)target!).Fill, 0, 0, 0);

    public override void Write(object? target, Vector4 value) => ((IFillTarget)target!).Fill = value.X;
}

/// <summary>
/// Ignores the target, which is null for tweens made by TweenSystem.To; the delegates alone decide
/// what is read and written, and For can still tie such a tween to an object's life.
/// </summary>
internal sealed class FloatAccess(Func<float> getter, Action<float> setter) : TweenAccess
{
    public override Vector4 Mask => One;

    public override Vector4 Read(object? target) => new(getter(), 0, 0, 0);

    public override void Write(object? target, Vector4 value) => setter(value.X);
}
