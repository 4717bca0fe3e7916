namespace Zanthorel.Engine.Physics;

/// <summary>How a body moves: under forces, only as it is told, or not at all.</summary>
public enum BodyKind
{
    /// <summary>Falls, is pushed and bounces; its node follows it.</summary>
    Dynamic,

    /// <summary>Moves only by its velocity or by being moved; pushes dynamic bodies and is never pushed.</summary>
    Kinematic,

    /// <summary>Stays where its node puts it.</summary>
    Static,
}
