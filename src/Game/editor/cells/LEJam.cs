/*
 * Represents jam by presence alone: there is no field, so copying and comparing check only the
 * type, and saving writes a plain true.
 */
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>Jam spread on a cell ("Jam": true).</summary>
public sealed class LEJam : LECellProperty
{
    public const string Key = "Jam";
    public const string SpriteName = "LEJam";

    public override string PropertyName() => "Jam";

    public override bool CopyFrom(LECellProperty other) => other is LEJam && base.CopyFrom(other);

    /// <summary>
    /// A key that is present but false counts as no jam; Deserialize relies on this same test
    /// before handing over to the base class.
    /// </summary>
    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false } value && value.b;

    public override bool Deserialize(QDJSONObject cellData) => CanDeserialize(cellData) && base.Deserialize(cellData);

    public override bool Serialize(QDJSONObject cellData)
    {
        cellData.Set(Key, true);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LEJam;

    public override void UpdateView() => ShowSprite(SpriteName);
}
