/// <summary>
/// One point of a drawn letter: screen position with y growing downward, the stroke it belongs to,
/// and the writing area (part) it was drawn in.
/// </summary>
public readonly record struct GesturePoint(float X, float Y, int StrokeID, int Part = 0);

/// <summary>What a classification found: the name of the closest letter template, and how close it was (0 to 1).</summary>
public readonly record struct GestureResult(string GestureClass, float Score)
{
    public const string NoMatch = "No match";
}
