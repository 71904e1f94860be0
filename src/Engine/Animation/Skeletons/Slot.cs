using Platform.Rendering;

namespace Platform.Animation;

/// <summary>A posed slot: the attachment it shows (or none) and its colour.</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData Data { get; } = data;
    public Bone Bone { get; } = bone;
    public string Name => Data.Name;
    public Color Color { get; set; } = data.Color;
    public Attachment? Attachment { get; set; }

    public override string ToString() => Name;
}
