/*
 * Holds a cell's direction as an index into the shared four-direction table and stores it in the
 * cell data as the direction's own enum value. Changes through SetData or UpdateDirection pass
 * through the direction setter, so the index stays on a table entry, and they redraw only once the
 * view has started. Loading and copying set the index directly and leave the rest to the base
 * class.
 */
using System.Numerics;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>The direction assigned to a cell, from which the grid derives the board's flow, under "direction"; Down unless set.</summary>
public sealed class LEDirection : LECellProperty
{
    public const string Key = "direction";
    public const string SpriteName = "LEDirection";
    const int DownIndex = 1;

    /// <summary>
    /// Must be a valid index of fourDirections, since the getter uses it unchecked. There is no "no
    /// direction" state here, unlike the -1 that LEElement allows.
    /// </summary>
    public int _directionIndex = DownIndex;

    public override LECellPropertyRole role => LECellPropertyRole.Direction;
    public override Direction assignedDirection => direction;

    /// <summary>The direction; setting anything but the four main directions is ignored.</summary>
    public Direction direction
    {
        get => fourDirections[_directionIndex];
        set
        {
            int index = Array.IndexOf(fourDirections, value);
            if (index >= 0) _directionIndex = index;
        }
    }

    public override string PropertyName() => "Direction";

    public void SetData(Direction direction)
    {
        this.direction = direction;
        if (isStarted) UpdateView();
    }

    public override bool UpdateDirection(Direction direction, bool isOut, bool reset)
    {
        if (direction == Direction.None) return false;
        // The setter silently ignores values outside the table, so comparing the index before and
        // after tells whether anything really changed; the result is true only then.
        int before = _directionIndex;
        this.direction = direction;
        if (_directionIndex == before) return false;
        if (isStarted) UpdateView();
        return true;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LEDirection d) return false;
        _directionIndex = d._directionIndex;
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false };

    /// <summary>Reads the direction; a value other than the four main directions reads as Down.</summary>
    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isNull: false } value) return false;
        _directionIndex = GetFourDirectionIndex((Direction)value.i, DownIndex);
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        cellData.Set(Key, (int)direction);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LEDirection d && d._directionIndex == _directionIndex;

    public override void UpdateView()
    {
        ShowSprite(SpriteName);
        // The angles imply a sprite that points down when unrotated: Down falls to the default 0,
        // and Right is a quarter turn from it.
        Transform.LocalEulerAngles = new Vector3(0, 0, direction switch { Direction.Up => 180, Direction.Left => 270, Direction.Right => 90, _ => 0 });
    }
}
