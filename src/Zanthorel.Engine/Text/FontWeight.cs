namespace Zanthorel.Engine.Text;

/// <summary>The weights the game's font is drawn in. Text in the game is bold unless it asks otherwise.</summary>
public enum FontWeight
{
    Regular = 400,
    Bold = 700,
    ExtraBold = 800,
}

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
