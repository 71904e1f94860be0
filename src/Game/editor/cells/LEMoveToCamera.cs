/*
 * Holds the id of the camera stop a cell leads to and stores it as a plain number in the cell
 * data. Ids start at 1, and a missing key or a value below 1 means the cell has no such property.
 * On the board the id is drawn as a flag on the sprite; as a UI item it is not.
 */
using Platform;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>A cell that, once cleared, moves the camera to the camera stop of its id ("cameraMoveToId", 1 or more).</summary>
public sealed class LEMoveToCamera : LECellProperty
{
    public const string Key = "cameraMoveToId";
    public const string SpriteName = "LEMoveToCamera";

    public int _id = 1;

    public int id => _id;

    public override string PropertyName() => "MoveToCamera";

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        // Entering 0 or a negative number gives 1, since a lower id would not load again.
        AddNumberInputRow(rows, "Camera ID", _id, n => _id = Math.Max(1, n));
        return rows;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LEMoveToCamera m) return false;
        _id = m._id;
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.GetInt(Key, 0) > 0;

    public override bool Deserialize(QDJSONObject cellData)
    {
        if (!CanDeserialize(cellData)) return false;
        _id = cellData.GetInt(Key);
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        // Clamped again because the field is public and can be set without the panel; a 0 would be
        // saved but rejected by CanDeserialize.
        cellData.Set(Key, Math.Max(1, _id));
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LEMoveToCamera m && m._id == _id;

    public override void UpdateView()
    {
        ShowSprite(SpriteName);
        if (isUI) RemoveIDFlag(Transform);
        else AddIDFlag(_id, Transform, new System.Numerics.Vector3(-0.3f, 0.3f, -0.00001f));
    }
}
