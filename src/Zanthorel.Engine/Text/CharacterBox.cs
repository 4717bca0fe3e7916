using System.Numerics;

namespace Zanthorel.Engine.Text;

/// <summary>
/// Where one character of a text is drawn: its rectangle in the label's local space (y up) and the
/// four corners of that rectangle in the world, taken as the label stood when the box was asked for.
/// </summary>
/// <param name="Index">The character's place in the plain text (tags removed), in logical order.</param>
public readonly record struct CharacterBox(
    int Index,
    char Character,
    Rect Local,
    Vector3 WorldBottomLeft,
    Vector3 WorldTopLeft,
    Vector3 WorldTopRight,
    Vector3 WorldBottomRight)
{
    /// <summary>True for a character that shows nothing, such as a space or a joiner: its box is its caret.</summary>
    public bool IsEmpty => Local.Width <= 0;
}
