using System.Numerics;

namespace Zanthorel.Engine.Animation;

/// <summary>A bone as set up: its parent and its pose relative to it, in world units and degrees.</summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData? Parent { get; } = parent;

    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1;

    public float ScaleY { get; init; } = 1;
}

/// <summary>A slot as set up: the bone it rides on, the attachment it shows and its colour. Slots draw in their order.</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData Bone { get; } = bone;

    /// <summary>The name of the attachment shown in the setup pose, or none.</summary>
    public string? Attachment { get; init; }

    public Color Color { get; init; } = Color.White;
}

/// <summary>
/// A picture a slot can show: a sprite by name placed on the slot's bone (offset, turn and scale in
/// the bone's space), with the sprite's point <see cref="Pivot"/> on that offset.
/// </summary>
public sealed class Attachment(string name, string sprite)
{
    public string Name { get; } = name;

    /// <summary>The picture's name ("art/character/head").</summary>
    public string Sprite { get; } = sprite;

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1;

    public float ScaleY { get; init; } = 1;

    /// <summary>The point of the picture on the offset, from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Width and height in world units; the picture's own size when none.</summary>
    public Vector2? Size { get; init; }
}

/// <summary>
/// A named set of attachments by slot and attachment name: an outfit. Skins combine: adding one skin
/// to another copies its attachments over.
/// </summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = [];

    public string Name { get; } = name;

    public IEnumerable<(int Slot, Attachment Attachment)> Attachments => attachments.Select(pair => (pair.Key.Slot, pair.Value));

    public void SetAttachment(int slot, Attachment attachment) => attachments[(slot, attachment.Name)] = attachment;

    public Attachment? GetAttachment(int slot, string name) => attachments.GetValueOrDefault((slot, name));

    /// <summary>Copies every attachment of <paramref name="other"/> into this skin, over any of the same slot and name.</summary>
    public Skin AddSkin(Skin other)
    {
        foreach (var ((slot, name), attachment) in other.attachments)
        {
            attachments[(slot, name)] = attachment;
        }

        return this;
    }

    /// <summary>A new skin of these skins together, later ones over earlier ones.</summary>
    public static Skin Combine(string name, params IEnumerable<Skin> skins)
    {
        var combined = new Skin(name);
        foreach (var skin in skins)
        {
            combined.AddSkin(skin);
        }

        return combined;
    }
}

/// <summary>
/// A figure made of SVG parts, read from a skeleton file: its bones, slots in draw order, skins (the
/// one named "default" holds the parts every outfit shares) and animations. Shared by every puppet of it.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SkeletonClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<(string From, string To), float> mixes = [];

    internal SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, IReadOnlyList<Skin> skins)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        DefaultSkin = skins.FirstOrDefault(s => s.Name == "default");
    }

    public string Name { get; }

    /// <summary>Bones, parents before their children.</summary>
    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>Slots in their setup draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<Skin> Skins { get; }

    /// <summary>The skin whose attachments every other skin falls back on.</summary>
    public Skin? DefaultSkin { get; }

    public IReadOnlyCollection<SkeletonClip> Clips => clips.Values;

    /// <summary>Seconds one animation blends into the next where no pair is given.</summary>
    public float DefaultMix { get; internal set; }

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);

    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);

    public Skin? FindSkin(string name) => Skins.FirstOrDefault(s => s.Name == name);

    public SkeletonClip? FindClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Seconds that <paramref name="from"/> blends into <paramref name="to"/>.</summary>
    public float MixOf(string from, string to) => mixes.TryGetValue((from, to), out var mix) ? mix : DefaultMix;

    internal bool TryGetMix(string from, string to, out float seconds) => mixes.TryGetValue((from, to), out seconds);

    internal void AddClip(SkeletonClip clip) => clips[clip.Name] = clip;

    internal void SetMix(string from, string to, float seconds) => mixes[(from, to)] = seconds;
}
