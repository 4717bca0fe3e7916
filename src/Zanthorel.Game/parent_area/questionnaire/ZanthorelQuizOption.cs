using Zanthorel.Engine.Drawing;

/// <summary>One answer of a question: a picture or a text, the points it is worth, and whether it was chosen.</summary>
public sealed class ZanthorelQuizOption
{
    public Sprite? optionImage;
    public string optionText = "";
    public int score;
    public bool isSelected;

    public bool IsImageBase() => optionImage is not null;
}
