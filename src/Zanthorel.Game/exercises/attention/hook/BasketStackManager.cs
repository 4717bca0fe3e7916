using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Minigame._2_2;

/// <summary>The basket's slots: each shape collected shows in the next one, and after the last the first is filled again.</summary>
public sealed class BasketStackManager : Component
{
    public List<SpriteRenderer> stackSpriteRenderer = [];

    public int index;

    public void AddSprite(Sprite? sprite)
    {
        if (stackSpriteRenderer.Count == 0)
        {
            return;
        }

        stackSpriteRenderer[index % stackSpriteRenderer.Count].Sprite = sprite;
        index++;
    }
}
