/*
 * Marks a cell as a shaft through a single boolean key. The class has no fields of its own, so the
 * key's presence is all that Serialize writes and Deserialize checks.
 */
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>A shaft through the board on a cell ("isShaft": true); it shares its cell with nothing but a camera target.</summary>
public sealed class LEShaft : LECellProperty
{
    public const string Key = "isShaft";
    public const string SpriteName = "LEShaft";

    public override LECellPropertyRole role => LECellPropertyRole.Shaft;

    public override string PropertyName() => "Shaft";

    public override bool CopyFrom(LECellProperty other) => other is LEShaft && base.CopyFrom(other);

    /// <summary>
    /// A missing, null or false value means no shaft; the null test comes first so that b is read
    /// only from a real value.
    /// </summary>
    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false } value && value.b;

    public override bool Deserialize(QDJSONObject cellData) => CanDeserialize(cellData) && base.Deserialize(cellData);

    public override bool Serialize(QDJSONObject cellData)
    {
        cellData.Set(Key, true);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    /// <summary>
    /// Two shafts are equal whatever their cells, as there is nothing to compare.
    /// </summary>
    public override bool Equals(LECellProperty? other) => other is LEShaft;

    public override void UpdateView() => ShowSprite(SpriteName);
}
