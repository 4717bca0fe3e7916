using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Minigame._4_3;

/// <summary>
/// The basket's row of slots, filled in pairs by the won rounds. When every slot holds a fruit the
/// basket starts again from its first slot, replacing the pictures; so it needs an even number of slots.
/// </summary>
public sealed class BasketFruitStackManager : Component
{
    /// <summary>The basket's slots, in the order they fill.</summary>
    public List<SpriteRenderer> stackSpriteRenderer = [];

    /// <summary>How many fruits have gone into the basket; never reset.</summary>
    public int index;

    public Vector3 LastEmptySlotPosition => SlotAt(index).Node.Position;

    public Vector3 NextLastEmptySlotPosition => SlotAt((index % stackSpriteRenderer.Count) + 1).Node.Position;

    public void AddSprite(Sprite? sprite)
    {
        SlotAt(index).Sprite = sprite;
        index++;
    }

    private SpriteRenderer SlotAt(int k) => stackSpriteRenderer[k % stackSpriteRenderer.Count];
}
