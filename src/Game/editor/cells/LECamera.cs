/*
 * Holds a target number and an offset, and moves them between the cell's data, the details rows
 * and the picture on the board. The two values sit under separate keys directly in the cell's
 * data, so reading, writing and removing must treat both. UpdateView turns the offset into a local
 * position through OffsetPosition and shows the number as a flag, but only on the board, not in
 * the UI.
 */
using Platform;
using System.Numerics;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// A numbered camera target under "cameraTarget", shifted by half a cell by "cameraTargetOffset" (not written for
/// the centre). It shares its cell with every other kind.
/// </summary>
public sealed class LECamera : LECellProperty
{
    public const string Key = "cameraTarget";
    public const string OffsetKey = "cameraTargetOffset";
    public const string SpriteName = "LECamera";

    public int _id;
    public CameraDirection _offset = CameraDirection.Center;

    public override LECellPropertyRole role => LECellPropertyRole.Camera;

    public override string PropertyName() => "Camera";

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        // The title row is requested whatever includeTitle says.
        var rows = base.GetPropertyInfoView(true);
        AddNumberInputRow(rows, "ID", _id, n => _id = n);
        var names = Enum.GetNames<CameraDirection>();
        // Enum.GetNames orders names by value, so the selected row is the offset's number. A value
        // outside the enum has no name, and IndexOf then gives -1.
        AddDropdownRow(rows, "Offset", names, Array.IndexOf(names, _offset.ToString()), i => ChooseOffset(names[i]));
        return rows;
    }

    public void ChooseOffset(string name) => _offset = DataUtil.ParseEnum<CameraDirection>(name);

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LECamera c) return false;
        (_id, _offset) = (c._id, c._offset);
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false };

    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isNull: false } id) return false;
        _id = id.i;
        // The cast accepts any number; an undefined one is kept and written back by Serialize,
        // while OffsetPosition treats it as the centre.
        _offset = (CameraDirection)cellData.GetInt(OffsetKey, 0);
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        cellData.Set(Key, _id);
        // Removing the key clears an offset left by an earlier save; Deserialize reads its absence
        // as 0, the centre.
        if (_offset == CameraDirection.Center) cellData.Remove(OffsetKey);
        else cellData.Set(OffsetKey, (int)_offset);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData)
    {
        cellData.Remove(Key);
        cellData.Remove(OffsetKey);
    }

    public override bool Equals(LECellProperty? other) => other is LECamera c && c._id == _id && c._offset == _offset;

    /// <summary>
    /// Shift in cell units with y upwards: LeftUp gives (-0.5, 0.5), the cell's upper left corner.
    /// </summary>
    public static Vector2 OffsetPosition(CameraDirection offset) => offset switch
    {
        CameraDirection.Up => new(0, 0.5f),
        CameraDirection.Down => new(0, -0.5f),
        CameraDirection.Left => new(-0.5f, 0),
        CameraDirection.Right => new(0.5f, 0),
        CameraDirection.LeftUp => new(-0.5f, 0.5f),
        CameraDirection.RightUp => new(0.5f, 0.5f),
        CameraDirection.LeftDown => new(-0.5f, -0.5f),
        CameraDirection.RightDown => new(0.5f, -0.5f),
        _ => Vector2.Zero,
    };

    public override void UpdateView()
    {
        ShowSprite(SpriteName);
        if (isUI)
        {
            // A UI copy keeps its place and carries no number, so any flag it has is taken off.
            RemoveIDFlag(Transform);
            return;
        }
        var at = OffsetPosition(_offset);
        // Z is carried over, so the shift does not alter the depth.
        Transform.LocalPosition = new Vector3(at.X, at.Y, Transform.LocalPosition.Z);
        AddIDFlag(_id, Transform, new Vector3(0.3f, 0, -0.00001f));
    }
}
