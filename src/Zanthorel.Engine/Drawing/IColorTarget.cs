namespace Zanthorel.Engine.Drawing;

/// <summary>Something with one colour that tweens and effects may change: sprites, lines, text.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
