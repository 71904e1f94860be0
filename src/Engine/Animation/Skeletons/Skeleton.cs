using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// A posed instance of skeleton data: bones, slots, the skin worn, a tint (alpha included) and a mirror scale.
/// Attachments are looked up in the skin worn, then in the default skin.
/// </summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones) bones[b.Index] = new Bone(b, b.Parent == null ? null : bones[b.Parent.Index]);
        slots = [.. data.Slots.Select(s => new Slot(s, bones[s.Bone.Index]))];
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    // The walks of every frame go over the arrays themselves: a walk of the read-only lists would allocate.
    readonly Bone[] bones;
    readonly Slot[] slots;

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => bones;
    /// <summary>The slots in drawing order.</summary>
    public IReadOnlyList<Slot> Slots => slots;
    public Skin? Skin { get; private set; }

    /// <summary>The tint of every slot; its alpha fades the whole skeleton.</summary>
    public Color Color { get; set; } = Color.White;
    public float A { get => Color.A; set => Color = Color.WithAlpha(value); }
    /// <summary>A negative scale mirrors the skeleton along that axis.</summary>
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    public Bone? FindBone(string? name) => Data.FindBone(name) is { } b ? Bones[b.Index] : null;
    public Slot? FindSlot(string? name) => Data.FindSlot(name) is { } s ? Slots[s.Index] : null;

    /// <summary>Wears the named skin; false (and nothing changes) when the data has none of that name.</summary>
    public bool SetSkin(string? name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null) return false;
        SetSkin(skin);
        return true;
    }

    /// <summary>
    /// Wears a skin: each slot showing an attachment takes the new skin's attachment of the same name, and without a
    /// previous skin each slot shows its set-up attachment from the new skin.
    /// </summary>
    public void SetSkin(Skin skin)
    {
        foreach (var slot in slots)
        {
            var name = Skin == null ? slot.Data.AttachmentName : slot.Attachment?.Name;
            if (name != null && (skin.Get(slot.Data.Index, name) ?? Data.DefaultSkin?.Get(slot.Data.Index, name)) is { } attachment)
                slot.Attachment = attachment;
        }
        Skin = skin;
    }

    public Attachment? GetAttachment(int slotIndex, string name)
        => Skin?.Get(slotIndex, name) ?? Data.DefaultSkin?.Get(slotIndex, name);

    /// <summary>Shows the named attachment in a slot, or clears the slot when the name is null or empty; false when either is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null) return false;
        if (string.IsNullOrEmpty(attachmentName))
        {
            slot.Attachment = null;
            return true;
        }
        var attachment = GetAttachment(slot.Data.Index, attachmentName);
        if (attachment == null) return false;
        slot.Attachment = attachment;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones) bone.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots)
        {
            slot.Color = slot.Data.Color;
            slot.Attachment = slot.Data.AttachmentName == null ? null : GetAttachment(slot.Data.Index, slot.Data.AttachmentName);
        }
    }

    /// <summary>Recomputes every bone's skeleton-space transform, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in bones) bone.UpdateWorldTransform(ScaleX, ScaleY);
    }
}
