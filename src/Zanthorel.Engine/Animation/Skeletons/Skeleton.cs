namespace Zanthorel.Engine.Animation;

/// <summary>
/// A live figure of a <see cref="SkeletonData"/>: bones, slots in draw order, a skin, the whole
/// figure's colour and a flip. Attachments are looked up in the skin, then in the default skin.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var bone in data.Bones)
        {
            bones[bone.Index] = new Bone(bone, bone.Parent is { } parent ? bones[parent.Index] : null);
        }

        slots = [.. data.Slots.Select(s => new Slot(s, bones[s.Bone.Index]))];
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Bones, parents before their children.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Slots, back to front.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    public Skin? Skin { get; private set; }

    /// <summary>Multiplies every slot's colour: alpha fades the whole figure.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>-1 mirrors the figure left to right.</summary>
    public float ScaleX { get; set; } = 1;

    /// <summary>-1 mirrors the figure top to bottom.</summary>
    public float ScaleY { get; set; } = 1;

    public Bone? FindBone(string name) => Array.Find(bones, b => b.Name == name);

    public Slot? FindSlot(string name) => Array.Find(slots, s => s.Name == name);

    /// <summary>
    /// Wears the skin of that name, or only the default skin for none. Slots that showed an attachment of
    /// the old skin show the new skin's attachment of the same name. False for an unknown name.
    /// </summary>
    public bool SetSkin(string? name)
    {
        if (name is null)
        {
            SetSkin((Skin?)null);
            return true;
        }

        if (Data.FindSkin(name) is not { } skin)
        {
            Log.Warning($"Skeleton \"{Data.Name}\" has no skin \"{name}\".");
            return false;
        }

        SetSkin(skin);
        return true;
    }

    /// <summary>Wears a skin, such as one made by <see cref="Skin.Combine"/>.</summary>
    public void SetSkin(Skin? skin)
    {
        if (skin == Skin)
        {
            return;
        }

        var old = Skin;
        Skin = skin;
        foreach (var slot in slots)
        {
            var name = old is null ? slot.Data.Attachment : slot.Attachment?.Name;
            if (name is not null && (old is null || slot.Attachment == old.GetAttachment(slot.Data.Index, name)))
            {
                slot.Attachment = GetAttachment(slot.Data.Index, name);
            }
        }
    }

    /// <summary>The attachment of that name for a slot: the skin's, else the default skin's, else none.</summary>
    public Attachment? GetAttachment(int slot, string name) =>
        Skin?.GetAttachment(slot, name) ?? Data.DefaultSkin?.GetAttachment(slot, name);

    /// <summary>Shows the named attachment in the slot, or empties it for none; false when there is no such slot or attachment.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        if (FindSlot(slotName) is not { } slot)
        {
            return false;
        }

        if (attachmentName is null)
        {
            slot.Attachment = null;
            return true;
        }

        var attachment = GetAttachment(slot.Data.Index, attachmentName);
        slot.Attachment = attachment;
        return attachment is not null;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones)
        {
            bone.SetToSetupPose();
        }
    }

    /// <summary>Every slot back to its setup attachment and colour.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots)
        {
            slot.Color = slot.Data.Color;
            slot.Attachment = slot.Data.Attachment is { } name ? GetAttachment(slot.Data.Index, name) : null;
        }
    }

    /// <summary>Works out every bone's world pose from the local poses.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in bones)
        {
            bone.UpdateWorld(ScaleX, ScaleY);
        }
    }

    internal Slot SlotAt(int index) => slots[index];
}
