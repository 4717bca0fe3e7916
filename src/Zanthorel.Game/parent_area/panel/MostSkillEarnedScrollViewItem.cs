using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>One earned skill of the report: the tag's icon and name, and the game that trained it most.</summary>
public sealed class MostSkillEarnedScrollViewItem : Component
{
    public UiImage? titleIcon;
    public TextLabel? titleText;
    public TextLabel? gameNameObj;
    public UiImage? gameIconImage;

    public void SetData(Sprite? tagIcon, string tagText, string gameName, Sprite? gameIcon)
    {
        if (tagIcon is not null && titleIcon is not null)
        {
            titleIcon.Sprite = tagIcon;
        }

        titleText!.Text = tagText;
        gameNameObj!.Text += $"\n<color=#000000>{gameName}</color>";
        gameIconImage!.Sprite = gameIcon;
        gameIconImage.Enabled = gameIcon is not null;
    }
}
