namespace Zanthorel.Engine.Text;

/// <summary>The weights the game's font is drawn in. Text in the game is bold unless it asks otherwise.</summary>
public enum FontWeight
{
    Regular = 400,
    Bold = 700,
    ExtraBold = 800,
}
