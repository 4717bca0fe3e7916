using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Game.Kit;

public sealed partial class Stage
{
    /// <summary>The layers of a place, from the back: NAME-far, NAME-middle and NAME-near.</summary>
    private static readonly (string Suffix, string Layer)[] PlaceLayers = [("far", "Background"), ("middle", "Default"), ("near", "Foreground")];

    /// <summary>
    /// The exercise's place: its far layer (sky and distance), its middle layer (the ground and what
    /// stands at the back of it) and its near layer (what grows in front of everything), each drawn
    /// over the whole view. Things that stand in the place sort between the middle and near layers.
    /// </summary>
    public Node Backdrop(string place)
    {
        var root = new Node($"Backdrop {place}");
        foreach (var (suffix, layer) in PlaceLayers)
        {
            var art = Art($"{place}-{suffix}");
            RequireWideEnough(art);
            new Node(suffix, root).Add(new SpriteRenderer { Sprite = art, SortingLayer = layer });
        }

        return root;
    }

    /// <summary>A cloud or bird that drifts slowly across the sky and comes back in at the other side.</summary>
    public Node Drifting(string art, Vector2 at, float speed, float scale = 1f)
    {
        var node = new Node($"{art} drifting") { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(scale, scale, 1) };
        node.Add(new SpriteRenderer { Sprite = Art(art), SortingLayer = "Background", SortingOrder = 1 });
        node.Add(new Drift { Speed = speed, HalfSpan = HalfWidth + 2.5f });
        return node;
    }

    /// <summary>A picture that turns about its middle, such as a windmill's sails.</summary>
    public Node Turning(string art, Vector2 at, float degreesPerSecond, string layer = "Default", int order = 1)
    {
        var node = new Node($"{art} turning") { LocalPosition = new Vector3(at, 0) };
        node.Add(new SpriteRenderer { Sprite = Art(art), SortingLayer = layer, SortingOrder = order });
        node.Add(new Spin { DegreesPerSecond = degreesPerSecond });
        return node;
    }

    private void RequireWideEnough(Sprite art)
    {
        if (art.WorldSize.X + 0.01f < 2 * HalfWidth || art.WorldSize.Y + 0.01f < ViewHeight)
        {
            throw new InvalidOperationException($"The backdrop \"{art.Name}\" is {art.WorldSize.X} by {art.WorldSize.Y} units; the view is {2 * HalfWidth:0.0} by {ViewHeight}.");
        }
    }
}
