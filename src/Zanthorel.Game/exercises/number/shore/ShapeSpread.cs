using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Minigame.Shore;

/// <summary>
/// Spreads the shapes in play over the beach: a few lie large in one row across the middle of the
/// sand, more share two rows that interleave, the lower row's shapes lying under the gaps of the upper
/// row's. So the rows lie closer than two shapes' height apart, and the foot of the beach, where the
/// towel, the rock pool, the bucket and the sandcastle are, stays clear of every shape. Whenever the
/// set of shapes in play changes, each glides to its place.
/// </summary>
public sealed class ShapeSpread : Component
{
    /// <summary>Up to this many shapes lie in a single row.</summary>
    public int oneRowUpTo = 4;

    public float oneRowY = -0.4f;

    public float oneRowScale = 1.1f;

    public float oneRowPitch = 5.1f;

    public float[] twoRowsY = [1.53f, -1.73f];

    public float twoRowsScale = 0.92f;

    public float twoRowsPitch = 4.9f;

    public float glideSeconds = 0.3f;

    private ulong shown = ulong.MaxValue;

    protected override void OnFrame()
    {
        var mask = 0UL;
        var count = 0;
        var children = Node.Children;
        for (var i = 0; i < children.Count && i < 64; i++)
        {
            if (children[i].ActiveSelf)
            {
                mask |= 1UL << i;
                count++;
            }
        }

        if (mask == shown)
        {
            return;
        }

        shown = mask;
        var k = 0;
        for (var i = 0; i < children.Count && i < 64; i++)
        {
            if (children[i].ActiveSelf)
            {
                Place(children[i], Spot(k++, count));
            }
        }
    }

    /// <summary>The place and size of the k-th of <paramref name="count"/> shapes in play.</summary>
    internal (Vector2 At, float Scale) Spot(int k, int count)
    {
        if (count <= oneRowUpTo)
        {
            return (new Vector2((k - ((count - 1) / 2f)) * oneRowPitch, oneRowY), oneRowScale);
        }

        // With one shape more above, the lower row's shapes fall under the upper row's gaps by
        // themselves; rows of equal length are moved a quarter of a pitch apart, each its own way.
        var top = (count + 1) / 2;
        var (row, index, inRow) = k < top ? (0, k, top) : (1, k - top, count - top);
        var shift = top == count - top ? (row == 0 ? 0.25f : -0.25f) * twoRowsPitch : 0;
        return (new Vector2(((index - ((inRow - 1) / 2f)) * twoRowsPitch) + shift, twoRowsY[row]), twoRowsScale);
    }

    private void Place(Node shape, (Vector2 At, float Scale) spot)
    {
        var id = $"spread{shape.Id}";
        Tweening.Kill(id);
        shape.LocalMoveTo(new Vector3(spot.At, 0), glideSeconds).Ease(Ease.OutQuad).Id(id);
        shape.ScaleTo(new Vector3(spot.Scale, spot.Scale, 1), glideSeconds).Ease(Ease.OutQuad).Id(id);
    }
}
