using Platform.Rendering;

namespace Platform.Animation;

/// <summary>A slot of the set-up pose: the bone it sits on, its colour and the attachment it shows (none when null). Slots draw in their order.</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;
    public Color Color { get; init; } = Color.White;
    public string? AttachmentName { get; init; }
}
