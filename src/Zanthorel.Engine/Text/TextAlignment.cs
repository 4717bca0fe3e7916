namespace Zanthorel.Engine.Text;

/// <summary>Where the lines of a text sit across its box. Start and end follow the text's direction.</summary>
public enum TextAlignment
{
    Start,
    End,
    Left,
    Center,
    Right,
}

/// <summary>Where the lines of a text sit from the top to the bottom of its box.</summary>
public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
