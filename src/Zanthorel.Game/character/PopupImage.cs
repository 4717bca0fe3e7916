using Zanthorel.Engine.Drawing;

/// <summary>The kinds of the cloud that pops up over the main character.</summary>
public enum PopupMode
{
    Hungry = 0,
}

/// <summary>The icon the popup cloud shows for a mode.</summary>
public sealed class PopupImage
{
    public PopupMode mode;

    public Sprite? sprite;
}
