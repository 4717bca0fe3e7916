/*
 * Walks a node and its descendants and rewrites only the layer name, leaving each SortingOrder
 * alone, so a rooster's legs, body and closed eyes (orders 4 to 7) stay stacked the same way in
 * the new layer.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

namespace game_4_23;

/// <summary>Moves everything a node draws, its pictures, sorting groups and texts, to one sorting layer.</summary>
internal static class SortingLayerOf
{
    /// <summary>
    /// Works once on the parts present at the call; a part added later keeps its own layer until
    /// this runs again.
    /// </summary>
    public static void Set(Node node, string layer)
    {
        foreach (var part in node.SelfAndDescendants())
        {
            foreach (var sprite in part.Components.OfType<SpriteRenderer>())
            {
                sprite.SortingLayer = layer;
            }

            foreach (var group in part.Components.OfType<SortingGroup>())
            {
                group.SortingLayer = layer;
            }

            foreach (var text in part.Components.OfType<TextLabel>())
            {
                text.SortingLayer = layer;
            }
        }
    }
}
