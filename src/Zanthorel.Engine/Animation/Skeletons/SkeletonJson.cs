/*
 * Turns the text of a skeleton file into a SkeletonData that puppets can share. Read works through
 * bones, slots, skins and animations in that order, because slots look up bones by name, skins
 * look up slots, and animations look up both. Those names become list positions, which the live
 * skeleton and its timelines use as array indices, while attachment names stay as text to be
 * looked up in the skin worn. Nothing is kept between calls, and an unknown bone, slot or bone
 * channel ends the read with a FormatException.
 */
using System.Numerics;
using System.Text.Json;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Animation;

/// <summary>
/// Reads skeleton files. Lengths are in picture pixels (100 to a world unit), y up, angles in degrees
/// counter-clockwise:
/// <code>
/// { "name": "character", "mix": 0.15, "mixes": [["idle", "wave", 0.3]],
///   "bones": [ { "name": "root" }, { "name": "head", "parent": "root", "x": 0, "y": 120, "rotation": 0, "scale": [1, 1] } ],
///   "slots": [ { "name": "head", "bone": "head", "attachment": "head", "color": "#FFFFFF" } ],
///   "skins": { "default": { "head": { "head": { "sprite": "art/character/head", "x": 0, "y": 40, "pivot": [0.5, 0.5] } } } },
///   "animations": { "nod": { "duration": 1, "curve": "smooth",
///     "bones": { "head": { "rotate": [[0, 0], [0.5, -8], [1, 0]], "translate": [[0, 0, 0]], "scale": [[0, 1, 1]] } },
///     "slots": { "head": { "attachment": [[0, "head"]], "color": [[0, "#FFFFFF"], [1, "#FFFFFF00"]] } },
///     "events": [[0.5, "nodded"]] } } }
/// </code>
/// Timeline keys are offsets from the setup pose: turns and moves add to it, scales multiply it. A key
/// may end with its way to the next one ("smooth", "linear", "step"); the animation's "curve" is the default.
/// </summary>
internal static class SkeletonJson
{
    /// <summary>
    /// Divides lengths only, so a bone's y of 120 becomes 1.2 world units; scales, angles and
    /// pivots are stored undivided.
    /// </summary>
    private const float Unit = Sprite.PixelsPerUnit;

    public static SkeletonData Read(string text, string where)
    {
        // The parsed elements are valid only until this document is disposed on return, so all
        // that the result holds must be copied out before then.
        using var document = JsonDocument.Parse(text, JsonRead.Options);
        var root = document.RootElement;
        var bones = ReadBones(root, where);
        var slots = ReadSlots(root, bones, where);
        // ToList runs ReadSkin now, while the document is open; left lazy, it would run after
        // disposal and build new skins on each pass.
        var skins = JsonRead.Members(root, "skins").Select(s => ReadSkin(s, slots, where)).ToList();
        var data = new SkeletonData(JsonRead.Text(root, "name") ?? where, bones, slots, skins) { DefaultMix = JsonRead.Number(root, "mix", 0) };
        foreach (var mix in JsonRead.Items(root, "mixes"))
        {
            // A pair works one way: idle to wave says nothing of wave to idle, which then uses the
            // default mix. The names are not checked against the animations.
            data.SetMix(mix[0].GetString() ?? "", mix[1].GetString() ?? "", mix[2].GetSingle());
        }

        foreach (var animation in JsonRead.Members(root, "animations"))
        {
            data.AddClip(ReadClip(animation.Name, animation.Value, bones, slots, where));
        }

        return data;
    }

    private static List<BoneData> ReadBones(JsonElement root, string where)
    {
        var bones = new List<BoneData>();
        foreach (var bone in JsonRead.Items(root, "bones"))
        {
            var name = JsonRead.RequiredText(bone, "name", $"A bone of {where}");
            var parentName = JsonRead.Text(bone, "parent");
            // The throw belongs to the named case only, so a bone without a parent is a root. The
            // search sees just the bones read so far, which keeps parents ahead of children, as
            // Skeleton needs when it links each bone to its already built parent.
            var parent = parentName is null ? null : bones.Find(b => b.Name == parentName)
                ?? throw new FormatException($"Bone \"{name}\" of {where} comes before its parent \"{parentName}\", or it has none.");
            var (scaleX, scaleY) = JsonRead.Pair(bone, "scale", 1);
            // The count before adding is the bone's own position, so Index always matches its
            // place in the list.
            bones.Add(new BoneData(bones.Count, name, parent)
            {
                X = JsonRead.Number(bone, "x", 0) / Unit,
                Y = JsonRead.Number(bone, "y", 0) / Unit,
                Rotation = JsonRead.Number(bone, "rotation", 0),
                ScaleX = scaleX,
                ScaleY = scaleY,
            });
        }

        return bones;
    }

    private static List<SlotData> ReadSlots(JsonElement root, List<BoneData> bones, string where)
    {
        var slots = new List<SlotData>();
        foreach (var slot in JsonRead.Items(root, "slots"))
        {
            var name = JsonRead.RequiredText(slot, "name", $"A slot of {where}");
            var boneName = JsonRead.RequiredText(slot, "bone", $"Slot \"{name}\" of {where}");
            var bone = bones.Find(b => b.Name == boneName) ?? throw new FormatException($"Slot \"{name}\" of {where} rides on the unknown bone \"{boneName}\".");
            // File order sets both the slot's index and its place in the draw order, so moving a
            // slot in the file moves it in front of or behind others.
            slots.Add(new SlotData(slots.Count, name, bone)
            {
                Attachment = JsonRead.Text(slot, "attachment"),
                Color = JsonRead.Text(slot, "color") is { } hex ? Color.Hex(hex) : Color.White,
            });
        }

        return slots;
    }

    private static Skin ReadSkin(JsonProperty skin, List<SlotData> slots, string where)
    {
        var result = new Skin(skin.Name);
        foreach (var slot in skin.Value.EnumerateObject())
        {
            var index = SlotIndex(slots, slot.Name, $"Skin \"{skin.Name}\" of {where}");
            foreach (var attachment in slot.Value.EnumerateObject())
            {
                // The property name, not the sprite, is what slots and attachment keys ask for.
                // Skins that share a name under one slot can therefore swap pictures when the
                // outfit changes.
                result.SetAttachment(index, ReadAttachment(attachment.Name, attachment.Value, where));
            }
        }

        return result;
    }

    private static Attachment ReadAttachment(string name, JsonElement element, string where)
    {
        var (scaleX, scaleY) = JsonRead.Pair(element, "scale", 1);
        var (pivotX, pivotY) = JsonRead.Pair(element, "pivot", 0.5f);
        // An absent size stays null, which means the picture's own size, rather than becoming
        // zero.
        Vector2? size = element.TryGetProperty("size", out _) ? ToVector(JsonRead.Pair(element, "size", 0)) / Unit : null;
        return new Attachment(name, JsonRead.RequiredText(element, "sprite", $"Attachment \"{name}\" of {where}"))
        {
            X = JsonRead.Number(element, "x", 0) / Unit,
            Y = JsonRead.Number(element, "y", 0) / Unit,
            Rotation = JsonRead.Number(element, "rotation", 0),
            ScaleX = scaleX,
            ScaleY = scaleY,
            Pivot = new Vector2(pivotX, pivotY),
            Size = size,
        };
    }

    private static Vector2 ToVector((float X, float Y) pair) => new(pair.X, pair.Y);

    private static SkeletonClip ReadClip(string name, JsonElement element, List<BoneData> bones, List<SlotData> slots, string where)
    {
        // The fallback for bone and colour keys; attachment keys do not take it, since they switch
        // at once.
        var way = JsonRead.Interpolation(JsonRead.Text(element, "curve"), KeyInterpolation.Linear);
        var boneTimelines = new List<BoneTimeline>();
        foreach (var bone in JsonRead.Members(element, "bones"))
        {
            var index = bones.FindIndex(b => b.Name == bone.Name);
            if (index < 0)
            {
                throw new FormatException($"Animation \"{name}\" of {where} moves the unknown bone \"{bone.Name}\".");
            }

            foreach (var channel in bone.Value.EnumerateObject())
            {
                boneTimelines.Add(ReadBoneTimeline(index, channel, way, $"Animation \"{name}\" of {where}"));
            }
        }

        var attachments = new List<AttachmentTimeline>();
        var colors = new List<ColorTimeline>();
        foreach (var slot in JsonRead.Members(element, "slots"))
        {
            var index = SlotIndex(slots, slot.Name, $"Animation \"{name}\" of {where}");
            if (slot.Value.TryGetProperty("attachment", out var keys))
            {
                // Keys stay in file order, and KeyAt stops at the first key later than the time
                // asked for, so they must be listed by rising time. A null name empties the slot.
                attachments.Add(new AttachmentTimeline(index, [.. keys.EnumerateArray().Select(k => (k[0].GetSingle(), k[1].ValueKind == JsonValueKind.Null ? null : k[1].GetString()))]));
            }

            if (slot.Value.TryGetProperty("color", out var colorKeys))
            {
                // One hex text feeds four curves, so values is 1 although there are four channels.
                colors.Add(new ColorTimeline(index, JsonRead.Curves(colorKeys, 4, way, static (key, c) => Channel(Color.Hex(key[1].GetString() ?? ""), c), values: 1)));
            }
        }

        // The clip promises events in time order and LastKey reads only the final one. The sort is
        // stable, so events at the same time keep their file order.
        var events = JsonRead.Items(element, "events").Select(ReadEvent).OrderBy(e => e.Time).ToList();
        // A given duration wins even when keys lie beyond it.
        var duration = element.TryGetProperty("duration", out var d) ? d.GetSingle() : LastKey(boneTimelines, attachments, colors, events);
        return new SkeletonClip(name, duration, bones.Count, boneTimelines, attachments, colors, events);
    }

    private static BoneTimeline ReadBoneTimeline(int bone, JsonProperty channel, KeyInterpolation way, string where)
    {
        var kind = channel.Name switch
        {
            "rotate" => BoneChannel.Rotate,
            "translate" => BoneChannel.Translate,
            "scale" => BoneChannel.Scale,
            _ => throw new FormatException($"{where} has a bone timeline \"{channel.Name}\"; bones take rotate, translate and scale."),
        };
        var count = kind == BoneChannel.Rotate ? 1 : 2;
        // Item 0 of a key is its time, so x is item 1 and y item 2: [0.5, 100, -50] gives 1 and
        // -0.5 units. Turns and scales pass no reader, as they need no unit conversion.
        Func<JsonElement, int, float>? value = kind == BoneChannel.Translate ? static (key, c) => key[1 + c].GetSingle() / Unit : null;
        return new BoneTimeline(bone, kind, JsonRead.Curves(channel.Value, count, way, value));
    }

    private static SkeletonEvent ReadEvent(JsonElement e)
    {
        var result = new SkeletonEvent(e[0].GetSingle(), e[1].GetString() ?? "");
        if (e.GetArrayLength() > 2)
        {
            // The third item's JSON type picks the field: [0.5, "step", 2] sets Number to 2 and
            // leaves Text null.
            result = e[2].ValueKind == JsonValueKind.Number ? result with { Number = e[2].GetSingle() } : result with { Text = e[2].GetString() };
        }

        return result;
    }

    /// <summary>
    /// The numbering must match ColorTimeline.At, which reads the curves as red, green, blue,
    /// alpha.
    /// </summary>
    private static float Channel(Color color, int channel) => channel switch
    {
        0 => color.R,
        1 => color.G,
        2 => color.B,
        _ => color.A,
    };

    /// <summary>
    /// The latest time in any timeline or event, or 0 for an animation without keys.
    /// </summary>
    private static float LastKey(List<BoneTimeline> bones, List<AttachmentTimeline> attachments, List<ColorTimeline> colors, List<SkeletonEvent> events)
    {
        var last = 0f;
        foreach (var timeline in bones)
        {
            // A timeline's curves are made from the same keys, so the first stands for them all.
            last = MathF.Max(last, timeline.Curves[0].Length);
        }

        foreach (var timeline in attachments)
        {
            last = timeline.Keys.Length > 0 ? MathF.Max(last, timeline.Keys[^1].Time) : last;
        }

        foreach (var timeline in colors)
        {
            last = MathF.Max(last, timeline.Channels[0].Length);
        }

        return events.Count > 0 ? MathF.Max(last, events[^1].Time) : last;
    }

    private static int SlotIndex(List<SlotData> slots, string name, string where)
    {
        var index = slots.FindIndex(s => s.Name == name);
        // Throwing here keeps FindIndex's -1 from being stored as a slot index.
        return index >= 0 ? index : throw new FormatException($"{where} names the unknown slot \"{name}\".");
    }
}
