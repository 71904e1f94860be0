/*
 * Holds a single colour for the rug on a cell, written to the cell data as the enum's number. The
 * same field drives the panel dropdown, the comparison and the sprite name.
 */
using Platform;
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>The colour of a dye rug lying on the cell, under "dyeRug".</summary>
public sealed class LEDyeRug : LECellProperty
{
    public const string Key = "dyeRug";
    public const string SpritePrefix = "LEDyeRug_";

    public ElementColor _color;

    public ElementColor color => _color;

    public override string PropertyName() => "DyeRug";

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        // The list position is cast straight to ElementColor and back, so the name list has to
        // follow the enum's numeric order from 0.
        AddDropdownRow(rows, "Color", _elementColorSgtring, (int)_color, i => _color = (ElementColor)i);
        return rows;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LEDyeRug rug) return false;
        _color = rug._color;
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false };

    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isNull: false } value) return false;
        _color = (ElementColor)value.i;
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        cellData.Set(Key, (int)_color);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LEDyeRug rug && rug._color == _color;

    /// <summary>
    /// The enum member's name becomes part of the sprite name, so None would ask for
    /// "LEDyeRug_None"; renaming a member changes which sprite is looked up.
    /// </summary>
    public override void UpdateView() => ShowSprite(SpritePrefix + _color);
}
