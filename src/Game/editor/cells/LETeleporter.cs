/*
 * Keeps the pair id of one teleporter end, saves it as a plain number on the cell, and shows it as
 * a flag on the board. The id property and SetId redraw a started view, while the panel callback,
 * CopyFrom and Deserialize set the field directly. Adding to or removing from a cell is passed on
 * to the editor's grid.
 */
using Platform;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// One end of a teleporter pair ("teleId", the pair's id); the first of a pair is the entry. Teleporters on the
/// board register with the grid.
/// </summary>
public sealed class LETeleporter : LECellProperty
{
    public const string Key = "teleId";
    public const string SpriteName = "LETeleporter";

    public int _id = 1;

    public int id
    {
        get => _id;
        set => SetId(value);
    }

    public override string PropertyName() => "Teleporter";

    public void SetId(int value)
    {
        _id = value;
        if (isStarted) UpdateView();
    }

    public override void OnAddToCell()
    {
        base.OnAddToCell();
        if (cellView is { } view) LevelEditorController.current?.grid?.OnPropertyAddToCell(this, view);
    }

    public override void OnRemoveFromCell()
    {
        // The grid needs the view being left, so cellView must still be set when this runs.
        if (cellView is { } view) LevelEditorController.current?.grid?.OnPropertyRemoveFromCell(this, view);
    }

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        // Ids below 1 are raised to 1, because CanDeserialize would not recognise a saved 0 as a
        // teleporter.
        AddNumberInputRow(rows, "Pair ID", _id, n => _id = Math.Max(1, n));
        return rows;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LETeleporter t) return false;
        _id = t._id;
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.GetInt(Key, 0) > 0;

    public override bool Deserialize(QDJSONObject cellData)
    {
        if (!CanDeserialize(cellData)) return false;
        // No default is needed here, since the check above has shown that the id is greater than
        // 0.
        _id = cellData.GetInt(Key);
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        cellData.Set(Key, _id);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LETeleporter t && t._id == _id;

    public override void UpdateView()
    {
        ShowSprite(SpriteName);
        // The id flag belongs to the board only, so a panel view drops any flag it carries.
        if (isUI) RemoveIDFlag(Transform);
        else AddIDFlag(_id, Transform, new System.Numerics.Vector3(0.3f, -0.3f, -0.00001f));
    }
}
