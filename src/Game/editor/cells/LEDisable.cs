/*
 * Marks a cell as outside the board purely by being attached: it has no fields, and attaching or
 * detaching it hides or shows the cell's tile. In the data the mark is the key "enable" with the
 * value false, and removing the mark deletes the key.
 */
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>The mark that a cell is not part of the board ("enable": false); its cell hides its tile while it holds the mark.</summary>
public sealed class LEDisable : LECellProperty
{
    public const string Key = "enable";
    public const string SpriteName = "LEDisable";

    public override LECellPropertyRole role => LECellPropertyRole.Disable;

    public override string PropertyName() => "Disable";

    public override void OnAddToCell()
    {
        base.OnAddToCell();
        cellView?.SetTileVisible(false);
    }

    public override void OnRemoveFromCell() => cellView?.SetTileVisible(true);

    public override bool CopyFrom(LECellProperty other) => other is LEDisable && base.CopyFrom(other);

    /// <summary>
    /// The sense is inverted: a missing key or a true value means the cell is enabled, so no mark
    /// is created; only an explicit false counts.
    /// </summary>
    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false } value && !value.b;

    public override bool Deserialize(QDJSONObject cellData) => CanDeserialize(cellData) && base.Deserialize(cellData);

    public override bool Serialize(QDJSONObject cellData)
    {
        cellData.Set(Key, false);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LEDisable;

    public override void UpdateView() => ShowSprite(SpriteName);
}
