/*
 * Gives clips one float-based way to reach position, angles, scale, colour and the active switch
 * of a node. Parse turns a name from a clip file into a ClipProperty, and Read and Write then work
 * by that value alone. Colour goes through an optional colour target: without one, Read gives 0
 * and Write does nothing. Write and IsColor rely on the order of the ClipProperty members, so X,
 * Y, Z and R to A must stay together and in that order.
 */
using System.Numerics;

namespace Zanthorel.Engine.Animation;

/// <summary>Reads and writes the properties that clips drive, and names them as clip files do.</summary>
internal static class ClipProperties
{
    /// <summary>
    /// Names are case-sensitive. "rotation" is a second name for "euler.z", so both drive the same
    /// property.
    /// </summary>
    private static readonly Dictionary<string, ClipProperty> ByName = new(StringComparer.Ordinal)
    {
        ["position.x"] = ClipProperty.PositionX,
        ["position.y"] = ClipProperty.PositionY,
        ["position.z"] = ClipProperty.PositionZ,
        ["euler.x"] = ClipProperty.EulerX,
        ["euler.y"] = ClipProperty.EulerY,
        ["euler.z"] = ClipProperty.EulerZ,
        ["rotation"] = ClipProperty.EulerZ,
        ["scale.x"] = ClipProperty.ScaleX,
        ["scale.y"] = ClipProperty.ScaleY,
        ["scale.z"] = ClipProperty.ScaleZ,
        ["color.r"] = ClipProperty.ColorR,
        ["color.g"] = ClipProperty.ColorG,
        ["color.b"] = ClipProperty.ColorB,
        ["color.a"] = ClipProperty.ColorA,
        ["active"] = ClipProperty.Active,
    };

    /// <summary>
    /// Throws for an unknown name, so ClipJson refuses the file at load.
    /// </summary>
    public static ClipProperty Parse(string name) =>
        ByName.TryGetValue(name, out var property) ? property : throw new FormatException($"Clips cannot animate \"{name}\".");

    /// <summary>
    /// A range test over the enum: a member placed between ColorR and ColorA would count as a
    /// colour.
    /// </summary>
    public static bool IsColor(ClipProperty property) => property is >= ClipProperty.ColorR and <= ClipProperty.ColorA;

    /// <summary>
    /// The fallback arm serves Active and reads the node's own switch as 1 or 0, which Write turns
    /// back into the same state.
    /// </summary>
    public static float Read(Node node, Drawing.IColorTarget? color, ClipProperty property) => property switch
    {
        ClipProperty.PositionX => node.LocalPosition.X,
        ClipProperty.PositionY => node.LocalPosition.Y,
        ClipProperty.PositionZ => node.LocalPosition.Z,
        ClipProperty.EulerX => node.LocalEuler.X,
        ClipProperty.EulerY => node.LocalEuler.Y,
        ClipProperty.EulerZ => node.LocalEuler.Z,
        ClipProperty.ScaleX => node.LocalScale.X,
        ClipProperty.ScaleY => node.LocalScale.Y,
        ClipProperty.ScaleZ => node.LocalScale.Z,
        ClipProperty.ColorR => color?.Color.R ?? 0,
        ClipProperty.ColorG => color?.Color.G ?? 0,
        ClipProperty.ColorB => color?.Color.B ?? 0,
        ClipProperty.ColorA => color?.Color.A ?? 0,
        _ => node.ActiveSelf ? 1 : 0,
    };

    public static void Write(Node node, Drawing.IColorTarget? color, ClipProperty property, float value)
    {
        switch (property)
        {
            case ClipProperty.PositionX or ClipProperty.PositionY or ClipProperty.PositionZ:
                // Subtracting the group's first member gives the axis: PositionY - PositionX is 1,
                // which With takes as Y. The whole vector is read and set again, so the other two
                // axes keep their values.
                node.LocalPosition = With(node.LocalPosition, property - ClipProperty.PositionX, value);
                break;
            case ClipProperty.EulerX or ClipProperty.EulerY or ClipProperty.EulerZ:
                node.LocalEuler = With(node.LocalEuler, property - ClipProperty.EulerX, value);
                break;
            case ClipProperty.ScaleX or ClipProperty.ScaleY or ClipProperty.ScaleZ:
                node.LocalScale = With(node.LocalScale, property - ClipProperty.ScaleX, value);
                break;
            case ClipProperty.Active:
                // Exactly 0.5 counts as off.
                node.SetActive(value > 0.5f);
                break;
            // Only the four colour channels are left for this branch; a new ClipProperty needs its
            // own case above, or it would be written as alpha.
            default:
                WriteColor(color, property, value);
                break;
        }
    }

    private static void WriteColor(Drawing.IColorTarget? target, ClipProperty property, float value)
    {
        if (target is null)
        {
            return;
        }

        // Changes one channel of the current colour, so curves on different channels can be
        // written one after another without undoing each other.
        var c = target.Color;
        target.Color = property switch
        {
            ClipProperty.ColorR => c with { R = value },
            ClipProperty.ColorG => c with { G = value },
            ClipProperty.ColorB => c with { B = value },
            _ => c with { A = value },
        };
    }

    private static Vector3 With(Vector3 vector, int axis, float value) => axis switch
    {
        0 => vector with { X = value },
        1 => vector with { Y = value },
        _ => vector with { Z = value },
    };
}
