/*
 * Writes an animation clip's curves and sprite swaps onto a tree of nodes. The constructor
 * resolves the path of each curve and track once, into arrays that run parallel to the clip's
 * lists, so Sample works by index without searching the tree. Sample first resolves the paths
 * again if a curve's node has been destroyed, then writes the curve values, then the pictures. The
 * time it gets must already be wrapped into the clip.
 */
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Animation;

/// <summary>
/// A clip tied to the nodes it drives under one root, found once by path. A path that names no node is
/// reported once and left out; a node destroyed since is looked up again at the next sample.
/// </summary>
internal sealed class ClipBinding
{
    private readonly Node root;
    /// <summary>
    /// Entry i belongs to Clip.Curves[i] and is null where the path found no node. The size is
    /// fixed at construction, so curves and tracks must be in the clip before it is bound.
    /// </summary>
    private readonly Target?[] curveTargets;
    private readonly SpriteRenderer?[] spriteTargets;

    public ClipBinding(AnimationClip clip, Node root)
    {
        Clip = clip;
        this.root = root;
        curveTargets = new Target?[clip.Curves.Count];
        spriteTargets = new SpriteRenderer?[clip.SpriteTracks.Count];
        Bind();
    }

    public AnimationClip Clip { get; }

    /// <summary>Poses the nodes as the clip has them at <paramref name="time"/> (inside the clip), blended over what they show by <paramref name="weight"/>.</summary>
    public void Sample(float time, float weight)
    {
        if (NeedsRebinding())
        {
            Bind();
        }

        var curves = Clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            if (curveTargets[i] is not { } target)
            {
                continue;
            }

            var curve = curves[i];
            var value = curve.Curve.Evaluate(time);
            if (curve.Property == ClipProperty.Active)
            {
                // On or off cannot be mixed, so the clip decides from half weight up: at 0.4 the
                // node keeps its state, at 0.5 it takes the clip's.
                if (weight >= 0.5f)
                {
                    ClipProperties.Write(target.Node, null, curve.Property, value);
                }

                continue;
            }

            if (weight < 1)
            {
                var current = ClipProperties.Read(target.Node, target.Color, curve.Property);
                // With 10 showing, 20 on the curve and a weight of 0.25, this writes 12.5.
                value = current + ((value - current) * weight);
            }

            ClipProperties.Write(target.Node, target.Color, curve.Property, value);
        }

        if (weight >= 0.5f)
        {
            SampleSprites(time);
        }
    }

    private void SampleSprites(float time)
    {
        var tracks = Clip.SpriteTracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (spriteTargets[i] is not { } renderer || SpriteAt(tracks[i].Keys, time) is not { } name)
            {
                continue;
            }

            // An empty name clears the picture, while null from SpriteAt (before the first key)
            // leaves it alone.
            renderer.Sprite = name.Length == 0 ? null : root.Engine.Drawing.Sprites.Get(name);
        }
    }

    private static string? SpriteAt(IReadOnlyList<SpriteKey> keys, float time)
    {
        string? shown = null;
        // Relies on keys in order of time; of several keys at the same time, the last wins.
        for (var i = 0; i < keys.Count && keys[i].Time <= time; i++)
        {
            shown = keys[i].Sprite;
        }

        return shown;
    }

    private bool NeedsRebinding()
    {
        // Null entries do not count, so a missing path is not searched for and warned about at
        // every sample.
        foreach (var target in curveTargets)
        {
            if (target is { } t && t.Node.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    private void Bind()
    {
        var curves = Clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var node = Resolve(curves[i].Path);
            curveTargets[i] = node is null ? null : new Target(node, ClipProperties.IsColor(curves[i].Property) ? ColorTargetOf(node) : null);
        }

        var tracks = Clip.SpriteTracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            spriteTargets[i] = Resolve(tracks[i].Path)?.GetComponent<SpriteRenderer>();
        }
    }

    private static IColorTarget? ColorTargetOf(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is IColorTarget target && !component.IsDestroyed)
            {
                return target;
            }
        }

        return null;
    }

    private Node? Resolve(string path)
    {
        // A destroyed root empties every target without a warning, and later samples then write
        // nothing.
        if (root.IsDestroyed)
        {
            return null;
        }

        var node = path.Length == 0 ? root : root.Find(path);
        if (node is null)
        {
            Log.Warning($"Clip \"{Clip.Name}\" on \"{root.Name}\" animates \"{path}\", which is not there.");
        }

        return node;
    }

    private sealed record Target(Node Node, IColorTarget? Color);
}
