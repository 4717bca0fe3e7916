namespace Zanthorel.Game.Kit;

/// <summary>The side of the view a panel stands against.</summary>
public enum Anchor
{
    Left,
    Right,
}
