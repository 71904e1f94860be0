using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>One element of a preset queue, written flat with the element keys at the item's own level.</summary>
public sealed class LEGenPresetQueueElemModel : LEGenElemModel
{
    public override void Reset() => (type, subtype, color, hp) = (ElementType.None, 0, ElementColor.None, 1);

    public override void Deserialize(QDJSONObject data) => ReadElementKeys(data);

    protected override void WriteElement(QDJSONObject data) => WriteElementKeys(data);

    /// <summary>A preset-queue element has no keys beyond the element's own.</summary>
    protected override void WriteOwn(QDJSONObject data) { }
}
