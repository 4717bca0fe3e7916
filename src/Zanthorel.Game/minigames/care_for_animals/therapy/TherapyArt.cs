using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;

namespace Zanthorel.CFA;

/// <summary>Pieces the therapy scenes are built of: pictures of the world's folder, colliders, effects.</summary>
public static class TherapyArt
{
    public const string Folder = "art/minigames/care_for_animals/";

    public static Sprite? Picture(string name) => Sprites.Get(Folder + name);

    public static AudioClip? Effect(string name) => Clips.Get("audio/effects/" + name, optional: true);

    /// <summary>A picture of the folder (or of the package, "icon:NAME") on a new node.</summary>
    public static SpriteRenderer Put(Node? parent, string name, string picture, Vector3 at, float scale = 1, string layer = "Default", int order = 0, MaskInteraction mask = MaskInteraction.None)
    {
        var node = new Node(name, parent) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1) };
        var sprite = picture.StartsWith("icon:", StringComparison.Ordinal) ? Sprites.Get(picture) : Picture(picture);
        return node.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = layer, SortingOrder = order, MaskInteraction = mask });
    }

    /// <summary>A round collider, in the node's own units.</summary>
    public static CircleCollider Round(Node node, float radius, bool trigger = false, Vector2 offset = default) =>
        node.Add(new CircleCollider { Radius = radius, IsTrigger = trigger, Offset = offset });

    /// <summary>A box collider, in the node's own units.</summary>
    public static BoxCollider Box(Node node, Vector2 size, Vector2 offset = default, bool trigger = false) =>
        node.Add(new BoxCollider { Size = size, Offset = offset, IsTrigger = trigger });
}
