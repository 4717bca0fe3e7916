/*
 * Turns the tracks' current entries into local bone poses, slot attachments and slot colours.
 * Apply builds one flat pose from the setup values, lays the started entries over it in rising
 * track order, and writes the bones only at the end; slots are changed directly along the way.
 * ApplyEntry follows MixingFrom recursively, so the oldest entry of a blend is applied first and
 * the current one last. Entry times are only read here; Update moves them on. The scratch buffers
 * and blend marks belong to the instance and are reused between calls.
 */
namespace Zanthorel.Engine.Animation;

public sealed partial class AnimationState
{
    // Five numbers a bone: x, y, turn, scale x, scale y.
    private const int Stride = 5;

    /// <summary>
    /// Index 0 holds the pose being built; index 1 and up hold the copies that nested blends take,
    /// one for each depth.
    /// </summary>
    private readonly List<float[]> poses = [];
    /// <summary>
    /// One mark for each bone and channel. A mark equal to blendStamp means the channel was already
    /// eased back in this pass, so raising the counter unmarks them all without clearing the array.
    /// </summary>
    private int[] blendStamps = [];
    private int blendStamp;

    /// <summary>
    /// Poses the skeleton as the tracks have it now. Bones start from the setup pose, so a bone that no
    /// animation keys rests in it; each track is laid over those below it by its alpha, and an entry that
    /// is blending in is laid over the one it replaces, while what only that one keyed eases back. Slots keep
    /// their attachment and colour unless a timeline changes them. Then call the skeleton's world update.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        var bones = skeleton.Bones;
        var pose = Pose(0, bones.Count);
        for (var i = 0; i < bones.Count; i++)
        {
            var setup = bones[i].Data;
            var at = i * Stride;
            pose[at] = setup.X;
            pose[at + 1] = setup.Y;
            pose[at + 2] = setup.Rotation;
            pose[at + 3] = setup.ScaleX;
            pose[at + 4] = setup.ScaleY;
        }

        foreach (var entry in tracks)
        {
            // An entry whose delay is still running, as one queued on an empty track, leaves the
            // pose alone.
            if (entry is not null && entry.Delay <= 0)
            {
                // Depth starts at 1 because buffer 0 is the pose itself.
                ApplyEntry(entry, pose, skeleton, 1);
            }
        }

        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var at = i * Stride;
            bone.X = pose[at];
            bone.Y = pose[at + 1];
            bone.Rotation = pose[at + 2];
            bone.ScaleX = pose[at + 3];
            bone.ScaleY = pose[at + 4];
        }
    }

    private void ApplyEntry(TrackEntry entry, float[] pose, Skeleton skeleton, int depth)
    {
        if (entry.MixingFrom is not { } from)
        {
            ApplyTimelines(entry, pose, skeleton, entry.Alpha);
            return;
        }

        // The copy must be taken before the replaced entry is applied, as it records what lay
        // below the whole blend. The next level uses depth + 1, so it cannot overwrite this copy.
        var under = Pose(depth, pose.Length / Stride);
        Array.Copy(pose, under, pose.Length);
        ApplyEntry(from, pose, skeleton, depth + 1);
        // A blend of no length counts as finished. Otherwise 0.1 s into a 0.4 s blend gives 0.25,
        // which alpha then scales.
        var mix = entry.MixDuration > 0 ? Math.Min(1, entry.MixTime / entry.MixDuration) : 1;
        var weight = mix * entry.Alpha;
        ApplyTimelines(entry, pose, skeleton, weight);
        EaseBackWhatOnlyTheyKeyed(entry, from, pose, under, weight);
    }

    /// <summary>
    /// Channels keyed by the replaced entries but not by the new one would jump when the blend
    /// ends, so they move towards the pose below by the same weight. With 0 degrees below, 40 from
    /// the old entry and a weight of 0.25, the bone stands at 30.
    /// </summary>
    private void EaseBackWhatOnlyTheyKeyed(TrackEntry entry, TrackEntry from, float[] pose, float[] under, float weight)
    {
        var bones = pose.Length / Stride;
        if (blendStamps.Length < bones * 3)
        {
            blendStamps = new int[bones * 3];
        }

        blendStamp++;
        for (var e = from; e is not null; e = e.MixingFrom)
        {
            var timelines = e.Animation.BoneTimelines;
            for (var i = 0; i < timelines.Count; i++)
            {
                var timeline = timelines[i];
                var mark = (timeline.Bone * 3) + (int)timeline.Channel;
                // A channel keyed by several entries of the chain is eased once only; two pulls at
                // 0.5 would move it by 0.75.
                if (entry.Animation.Keys(timeline.Bone, timeline.Channel) || blendStamps[mark] == blendStamp)
                {
                    continue;
                }

                blendStamps[mark] = blendStamp;
                var at = timeline.Bone * Stride;
                switch (timeline.Channel)
                {
                    case BoneChannel.Rotate:
                        Toward(pose, at + 2, under[at + 2], weight);
                        break;
                    case BoneChannel.Translate:
                        Toward(pose, at, under[at], weight);
                        Toward(pose, at + 1, under[at + 1], weight);
                        break;
                    default:
                        Toward(pose, at + 3, under[at + 3], weight);
                        Toward(pose, at + 4, under[at + 4], weight);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Rotation and translation curves are offsets added to the setup pose, while scale curves
    /// multiply it. With a setup X of 10, a curve value of 6 and a weight of 0.5, an X of 10
    /// becomes 13.
    /// </summary>
    private static void ApplyTimelines(TrackEntry entry, float[] pose, Skeleton skeleton, float weight)
    {
        if (weight <= 0)
        {
            return;
        }

        var time = entry.AnimationTime;
        var animation = entry.Animation;
        var setupBones = skeleton.Data.Bones;
        var bones = animation.BoneTimelines;
        for (var i = 0; i < bones.Count; i++)
        {
            var timeline = bones[i];
            var setup = setupBones[timeline.Bone];
            var at = timeline.Bone * Stride;
            var curves = timeline.Curves;
            switch (timeline.Channel)
            {
                case BoneChannel.Rotate:
                    Toward(pose, at + 2, setup.Rotation + curves[0].Evaluate(time), weight);
                    break;
                case BoneChannel.Translate:
                    Toward(pose, at, setup.X + curves[0].Evaluate(time), weight);
                    Toward(pose, at + 1, setup.Y + curves[1].Evaluate(time), weight);
                    break;
                default:
                    Toward(pose, at + 3, setup.ScaleX * curves[0].Evaluate(time), weight);
                    Toward(pose, at + 4, setup.ScaleY * curves[1].Evaluate(time), weight);
                    break;
            }
        }

        // An attachment cannot be half shown: the entry blending in takes over half-way through its blend.
        if (weight >= 0.5f)
        {
            var attachments = animation.AttachmentTimelines;
            for (var i = 0; i < attachments.Count; i++)
            {
                var timeline = attachments[i];
                var key = timeline.KeyAt(time);
                // A negative index means no key applies at this time, and the slot keeps what it
                // shows. A key without a name empties the slot.
                if (key >= 0)
                {
                    var name = timeline.Keys[key].Name;
                    skeleton.SlotAt(timeline.Slot).Attachment = name is null ? null : skeleton.GetAttachment(timeline.Slot, name);
                }
            }
        }

        var colors = animation.ColorTimelines;
        for (var i = 0; i < colors.Count; i++)
        {
            var timeline = colors[i];
            var slot = skeleton.SlotAt(timeline.Slot);
            slot.Color = Color.Lerp(slot.Color, timeline.At(time), weight);
        }
    }

    private static void Toward(float[] pose, int index, float target, float weight) =>
        pose[index] += (target - pose[index]) * weight;

    /// <summary>
    /// Returns the buffer for a depth with its old contents, so the caller must fill all of it. Its
    /// length has to match the bone count exactly, since the blend code derives the count from it.
    /// </summary>
    private float[] Pose(int depth, int bones)
    {
        while (poses.Count <= depth)
        {
            poses.Add([]);
        }

        if (poses[depth].Length != bones * Stride)
        {
            poses[depth] = new float[bones * Stride];
        }

        return poses[depth];
    }
}
