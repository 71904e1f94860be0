/*
 * Keeps a plank's index, capacity, size in cells and target piece, and carries them between cell
 * JSON, panel rows and the board picture. Reading goes through PlankConfig, while writing sets the
 * seven keys here, so a change to the keys has to be made on both sides. The panel callbacks limit
 * typed numbers before storing them; CopyFrom and Deserialize take values as they come. The size
 * fields also drive UpdateView, which stretches one sprite over the covered cells.
 */
using System.Numerics;
using Platform;
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// A plank on its anchor cell ("plank" with its seven keys: index, capacity, spans and the target piece), covering
/// its span upwards and rightwards like a large element. Other keys of the object stay.
/// </summary>
public sealed class LEPlank : LECellProperty
{
    public const string Key = "plank";
    public const string SpriteName = "LEPlank";
    /// <summary>
    /// The pieces the panel offers as a target. The dropdown works with positions in this array and
    /// not with enum values, so reordering it changes only the list on screen, not saved data.
    /// </summary>
    static readonly ElementType[] TargetTypes = [ElementType.Jelly, ElementType.Bomb, ElementType.CupCake, ElementType.MusicNote, ElementType.Stone];

    public int _index;
    public int _capacity = 10;
    public int _rowSpan = 2;
    public int _colSpan = 2;
    public ElementType _targetType = ElementType.Jelly;
    public int _targetSubType;
    public ElementColor _targetColor = ElementColor.Red;

    public int rowSpan => _rowSpan;
    public int colSpan => _colSpan;

    public override string PropertyName() => "Plank";

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        AddNumberInputRow(rows, "Index", _index, n => _index = Math.Max(0, n));
        // Typed numbers are raised to the lowest allowed value, so entering 0 here stores 1.
        AddNumberInputRow(rows, "Capacity", _capacity, n => _capacity = Math.Max(1, n));
        // A span is at least 1 and at most the board's limit, so typing 0 gives 1 and a plank
        // always keeps some area after an edit.
        AddNumberInputRow(rows, "Row Span", _rowSpan, n => _rowSpan = Math.Clamp(n, 1, OperationManager.MaxRows));
        AddNumberInputRow(rows, "Col Span", _colSpan, n => _colSpan = Math.Clamp(n, 1, OperationManager.MaxCols));
        // A target type outside the array has index -1, which Math.Max turns into 0. The list then
        // shows its first entry, but the field keeps its own value until the user picks something.
        AddDropdownRow(rows, "Target Type", [.. TargetTypes.Select(t => t.ToString())], Math.Max(0, Array.IndexOf(TargetTypes, _targetType)), i => _targetType = TargetTypes[i]);
        AddNumberInputRow(rows, "Target Sub Type", _targetSubType, n => _targetSubType = Math.Max(0, n));
        AddDropdownRow(rows, "Target Color", _elementColorSgtring, (int)_targetColor, i => _targetColor = (ElementColor)i);
        return rows;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LEPlank p) return false;
        (_index, _capacity, _rowSpan, _colSpan) = (p._index, p._capacity, p._rowSpan, p._colSpan);
        (_targetType, _targetSubType, _targetColor) = (p._targetType, p._targetSubType, p._targetColor);
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isDict: true };

    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isDict: true } json) return false;
        // PlankConfig interprets the keys, including what a missing one means; this class adds no
        // defaults of its own when reading.
        var plank = new PlankConfig(json);
        (_index, _capacity, _rowSpan, _colSpan) = (plank.Index, plank.Capacity, plank.RowSpan, plank.ColSpan);
        (_targetType, _targetSubType, _targetColor) = (plank.TargetType, plank.TargetSubType, plank.TargetColor);
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isDict: true } json)
        {
            json = QDJSONObject.CreateDict();
            cellData.Set(Key, json);
        }
        // All seven keys are written whatever their value, so nothing in the saved object depends
        // on a reader's defaults.
        json.Set("index", _index);
        json.Set("capacity", _capacity);
        json.Set("rowSpan", _rowSpan);
        json.Set("colSpan", _colSpan);
        json.Set("targetType", (int)_targetType);
        json.Set("targetSubType", _targetSubType);
        json.Set("targetColor", (int)_targetColor);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other)
        => other is LEPlank p && (p._index, p._capacity, p._rowSpan, p._colSpan, p._targetType, p._targetSubType, p._targetColor)
            == (_index, _capacity, _rowSpan, _colSpan, _targetType, _targetSubType, _targetColor);

    public override void UpdateView()
    {
        ShowSprite(SpriteName);
        // In the panel the plank is drawn at plain size whatever its spans; only on the board is
        // it moved and stretched.
        if (isUI) Transform.LocalScale = Vector3.One;
        else
        {
            // The sprite scales around its centre, so it is shifted by half the extra cells to
            // keep its lower left cell on the anchor. With 3 columns and 1 row the offset is (1,
            // 0); with 2 by 2 it is (0.5, 0.5). Z is kept so the drawing depth does not change.
            Transform.LocalPosition = new Vector3(_colSpan * 0.5f - 0.5f, _rowSpan * 0.5f - 0.5f, Transform.LocalPosition.Z);
            Transform.LocalScale = new Vector3(_colSpan, _rowSpan, 1);
        }
    }
}
