using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Game_1_84;

/// <summary>One option card: a film strip with a row of picture slots.</summary>
public sealed class OptionScript : Component
{
    /// <summary>The strip's picture slots, in order.</summary>
    public SpriteRenderer[] items = [];

    /// <summary>This card holds the shown pictures in another order.</summary>
    public bool isAnswer;

    /// <summary>Shows the pictures in the first slots, in order, and clears the slots after them.</summary>
    public void SetItems(IReadOnlyList<Sprite> sprites)
    {
        for (var i = 0; i < items.Length; i++)
        {
            items[i].Sprite = i < sprites.Count ? sprites[i] : null;
        }
    }
}
