namespace Zanthorel.Engine.Drawing;

/// <summary>Something drawn in a colour that can be read and changed, such as a sprite or a text; tweens fade and tint it.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
