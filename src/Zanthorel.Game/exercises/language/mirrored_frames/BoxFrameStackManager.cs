using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>The pictures stacked in the box: its places fill in order, then are overwritten from the first again.</summary>
public class BoxFrameStackManager : Component
{
    public List<SpriteRenderer> stackSpriteRenderer = [];

    /// <summary>Pictures added so far; never reset.</summary>
    public int index;

    public void AddSprite(Sprite sprite)
    {
        if (stackSpriteRenderer.Count == 0)
        {
            Log.Error("The box has no places for its pictures.");
            return;
        }

        stackSpriteRenderer[index % stackSpriteRenderer.Count].Sprite = sprite;
        index++;
    }
}
