namespace Zanthorel.Engine.Animation;

/// <summary>A property of a node that a clip's curve drives.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    EulerX,
    EulerY,
    EulerZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>A channel of the colour of the node's renderer (sprite, line, text).</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The node's own switch: on above one half.</summary>
    Active,
}

/// <summary>A curve of a clip on one property of the node at <see cref="Path"/> ("" for the clip's own node).</summary>
public sealed record ClipCurve(string Path, ClipProperty Property, AnimationCurve Curve);

/// <summary>A picture shown from a time on, by its name ("art/balloons/red"); an empty name shows none.</summary>
public readonly record struct SpriteKey(float Time, string Sprite);

/// <summary>Pictures swapped on the sprite renderer of the node at <see cref="Path"/>.</summary>
public sealed record SpriteTrack(string Path, IReadOnlyList<SpriteKey> Keys);

/// <summary>
/// A moment of a clip that calls out: <see cref="Handler"/> when given, otherwise the method named
/// <see cref="Function"/> on the components of the animated node, which may take nothing, this event,
/// a text or a number.
/// </summary>
public sealed record ClipEvent(float Time, string Function)
{
    public string? Text { get; init; }

    public float Number { get; init; }

    public Action<ClipEvent>? Handler { get; init; }
}
