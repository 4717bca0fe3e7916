using System.Numerics;

namespace Zanthorel.Engine.Tweens;

/// <summary>
/// Tweens of a node's pose: moves, scales, turns, paths, jumps, punches and shakes. The node is their
/// target. Each tween starts at the tween system's next update and reads the pose then.
/// </summary>
public static class NodeTweens
{
    public static PropertyTween MoveTo(this Node node, Vector3 position, float seconds) =>
        Value(node, NodeAccess.Position, TweenAccess.Three, new Vector4(position, 0), seconds);

    public static PropertyTween MoveXTo(this Node node, float x, float seconds) => Axis(node, NodeAccess.Position, 0, x, seconds);

    public static PropertyTween MoveYTo(this Node node, float y, float seconds) => Axis(node, NodeAccess.Position, 1, y, seconds);

    public static PropertyTween MoveZTo(this Node node, float z, float seconds) => Axis(node, NodeAccess.Position, 2, z, seconds);

    /// <summary>Moves in the parent's space.</summary>
    public static PropertyTween LocalMoveTo(this Node node, Vector3 position, float seconds) =>
        Value(node, NodeAccess.LocalPosition, TweenAccess.Three, new Vector4(position, 0), seconds);

    public static PropertyTween LocalMoveXTo(this Node node, float x, float seconds) => Axis(node, NodeAccess.LocalPosition, 0, x, seconds);

    public static PropertyTween LocalMoveYTo(this Node node, float y, float seconds) => Axis(node, NodeAccess.LocalPosition, 1, y, seconds);

    public static PropertyTween LocalMoveZTo(this Node node, float z, float seconds) => Axis(node, NodeAccess.LocalPosition, 2, z, seconds);

    /// <summary>Scales the node's own (local) scale.</summary>
    public static PropertyTween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Value(node, NodeAccess.LocalScale, TweenAccess.Three, new Vector4(scale, 0), seconds);

    /// <summary>Scales evenly on every axis.</summary>
    public static PropertyTween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

    public static PropertyTween ScaleXTo(this Node node, float x, float seconds) => Axis(node, NodeAccess.LocalScale, 0, x, seconds);

    public static PropertyTween ScaleYTo(this Node node, float y, float seconds) => Axis(node, NodeAccess.LocalScale, 1, y, seconds);

    /// <summary>Turns to world angles in degrees, the long way when asked: 720 about z spins twice.</summary>
    public static PropertyTween RotateTo(this Node node, Vector3 euler, float seconds) =>
        Value(node, NodeAccess.Euler, TweenAccess.Three, new Vector4(euler, 0), seconds);

    /// <summary>Turns about the view axis (z) in degrees, counter-clockwise.</summary>
    public static PropertyTween RotateTo(this Node node, float angle, float seconds) => Axis(node, NodeAccess.Euler, 2, angle, seconds);

    /// <summary>Turns to angles relative to the parent, in degrees.</summary>
    public static PropertyTween LocalRotateTo(this Node node, Vector3 euler, float seconds) =>
        Value(node, NodeAccess.LocalEuler, TweenAccess.Three, new Vector4(euler, 0), seconds);

    public static PropertyTween LocalRotateTo(this Node node, float angle, float seconds) => Axis(node, NodeAccess.LocalEuler, 2, angle, seconds);

    /// <summary>Moves from where the node is through world <paramref name="points"/>, at an even speed.</summary>
    public static Tweener PathTo(this Node node, ReadOnlySpan<Vector3> points, float seconds, PathKind kind = PathKind.Linear) =>
        new PathTween(node.Engine.Tweens, node, NodeAccess.Position, points, kind, seconds);

    public static Tweener LocalPathTo(this Node node, ReadOnlySpan<Vector3> points, float seconds, PathKind kind = PathKind.Linear) =>
        new PathTween(node.Engine.Tweens, node, NodeAccess.LocalPosition, points, kind, seconds);

    /// <summary>Hops <paramref name="count"/> times to a world position, each hop <paramref name="power"/> high.</summary>
    public static Tweener JumpTo(this Node node, Vector3 position, float power, int count, float seconds) =>
        new JumpTween(node.Engine.Tweens, node, NodeAccess.Position, position, power, count, seconds);

    public static Tweener LocalJumpTo(this Node node, Vector3 position, float power, int count, float seconds) =>
        new JumpTween(node.Engine.Tweens, node, NodeAccess.LocalPosition, position, power, count, seconds);

    /// <summary>
    /// Pushes the local position out by <paramref name="punch"/> and springs back: <paramref name="vibrato"/>
    /// swings a second (two at least), overshooting the start by <paramref name="elasticity"/> (0 to 1).
    /// </summary>
    public static Tweener PunchPosition(this Node node, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(node.Engine.Tweens, node, NodeAccess.LocalPosition, punch, seconds, vibrato, elasticity);

    public static Tweener PunchScale(this Node node, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(node.Engine.Tweens, node, NodeAccess.LocalScale, punch, seconds, vibrato, elasticity);

    /// <summary>Punches the local angles, in degrees.</summary>
    public static Tweener PunchRotation(this Node node, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(node.Engine.Tweens, node, NodeAccess.LocalEuler, punch, seconds, vibrato, elasticity);

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> on each axis, <paramref name="vibrato"/>
    /// swings a second; <paramref name="randomness"/> (0 to 180) makes swings shorter at random.
    /// </summary>
    public static Tweener ShakePosition(this Node node, Vector3 strength, float seconds, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(node.Engine.Tweens, node, NodeAccess.LocalPosition, strength, seconds, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local angles, in degrees.</summary>
    public static Tweener ShakeRotation(this Node node, Vector3 strength, float seconds, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(node.Engine.Tweens, node, NodeAccess.LocalEuler, strength, seconds, vibrato, randomness, fadeOut);

    public static Tweener ShakeScale(this Node node, Vector3 strength, float seconds, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(node.Engine.Tweens, node, NodeAccess.LocalScale, strength, seconds, vibrato, randomness, fadeOut);

    private static PropertyTween Value(Node node, TweenAccess access, Vector4 mask, Vector4 end, float seconds) =>
        new(node.Engine.Tweens, node, access, mask, end, seconds);

    private static PropertyTween Axis(Node node, TweenAccess access, int axis, float value, float seconds)
    {
        var mask = Vector4.Zero;
        mask[axis] = 1f;
        return new PropertyTween(node.Engine.Tweens, node, access, mask, mask * value, seconds);
    }
}
