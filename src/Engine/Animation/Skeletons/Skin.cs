namespace Platform.Animation;

/// <summary>A named set of attachments per slot. A skeleton looks attachments up in its skin first, then in the default skin.</summary>
public sealed class Skin(string name)
{
    readonly Dictionary<(int Slot, string Name), Attachment> attachments = [];

    public string Name { get; } = name;

    public int Count => attachments.Count;

    public void Add(int slotIndex, Attachment attachment) => attachments[(slotIndex, attachment.Name)] = attachment;

    public Attachment? Get(int slotIndex, string name) => attachments.GetValueOrDefault((slotIndex, name));

    public override string ToString() => Name;
}
