/*
 * Keeps two independent directions for a nozzle, its place on the cell and the way it points, each
 * as an index into the shared four-direction table. The data stores them as enum values inside the
 * "nozzle" object, so loading and saving convert between value and index. The panel edits both,
 * while a brush stroke changes only the pointing direction, which also turns the sprite.
 */
using System.Numerics;
using Platform;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// A bubble nozzle on a cell's side ("nozzle": {"position", "direction"}, both direction values); a brush
/// stroke aims it along the drag. Other keys of the object stay.
/// </summary>
public sealed class LENozzle : LECellProperty
{
    public const string Key = "nozzle";
    public const string SpriteName = "LENozzle";

    /// <summary>
    /// Both indexes must stay within fourDirections, as the properties below read the table
    /// unchecked; 1 is also the fallback used for Down on loading.
    /// </summary>
    public int _positionIndex = 1;
    public int _directionIndex = 1;

    public Direction position => fourDirections[_positionIndex];
    public Direction direction => fourDirections[_directionIndex];

    public override string PropertyName() => "Nozzle";

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        AddDropdownRow(rows, "Position", GetFourDirectionNames(), _positionIndex, i => _positionIndex = i);
        AddDropdownRow(rows, "Direction", GetFourDirectionNames(), _directionIndex, i => _directionIndex = i);
        return rows;
    }

    public override bool UpdateDirection(Direction direction, bool isOut, bool reset)
    {
        // The fallback of -1 marks a direction outside the table, so the stroke is refused instead
        // of being read as Down. The position is left as it was.
        int index = GetFourDirectionIndex(direction, -1);
        if (index < 0 || index == _directionIndex) return false;
        _directionIndex = index;
        if (isStarted) UpdateView();
        return true;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LENozzle n) return false;
        (_positionIndex, _directionIndex) = (n._positionIndex, n._directionIndex);
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isDict: true };

    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isDict: true } json) return false;
        // A missing key and a value outside the four directions both end at index 1, so loading
        // can't leave an index off the table.
        _positionIndex = GetFourDirectionIndex((Direction)json.GetInt("position", (int)Direction.Down), 1);
        _directionIndex = GetFourDirectionIndex((Direction)json.GetInt("direction", (int)Direction.Down), 1);
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        // An existing object is updated rather than replaced; anything that is not an object gives
        // way to a new one.
        if (cellData.Get(Key) is not { isDict: true } json)
        {
            json = QDJSONObject.CreateDict();
            cellData.Set(Key, json);
        }
        json.Set("position", (int)position);
        json.Set("direction", (int)direction);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LENozzle n && n._positionIndex == _positionIndex && n._directionIndex == _directionIndex;

    public override void UpdateView()
    {
        ShowSprite(SpriteName);
        // The unrotated sprite stands for Down, with the same angles as LEDirection, so a nozzle
        // and a direction mark set alike turn alike.
        Transform.LocalEulerAngles = new Vector3(0, 0, direction switch { Direction.Up => 180, Direction.Left => 270, Direction.Right => 90, _ => 0 });
    }
}
