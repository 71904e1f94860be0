using Platform;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// A generator of new pieces on a cell, by its id in the level's generator list ("generatorId"). A generator
/// needs a direction on its cell and adds one facing Down when the cell has none.
/// </summary>
public sealed class LEGenerator : LECellProperty
{
    public const string Key = "generatorId";
    public const string SpriteName = "LEGenerator";

    public int _id = 1;

    public int id => _id;

    public override LECellPropertyRole role => LECellPropertyRole.Generator;

    public override string PropertyName() => "Generator";

    public override bool CheckDependencies() => cellView?.HasProperty<LEDirection>() ?? true;

    /// <summary>On the board only: a palette item carries what its record holds.</summary>
    public override void ValidateDependencies()
    {
        if (isUI || CheckDependencies() || LECellViewManager.Current?.CreateCellProperty<LEDirection>() is not { } direction) return;
        direction.SetData(Direction.Down);
        cellView!.AddProperty(direction);
    }

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        AddNumberInputRow(rows, "Generator ID", _id, n => _id = n);
        if (PropertyViewManager.Current?.CreateButtonView(-1) is { } conditions)
        {
            conditions.SetView("Conditions", () => LEGenerators.Open(_id));
            rows.Add(conditions.GameObject);
        }
        return rows;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LEGenerator g) return false;
        _id = g._id;
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false };

    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isNull: false } value) return false;
        _id = value.i;
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        cellData.Set(Key, _id);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LEGenerator g && g._id == _id;

    public override void UpdateView()
    {
        ShowSprite(SpriteName);
        if (isUI) RemoveIDFlag(Transform);
        else AddIDFlag(_id, Transform, new System.Numerics.Vector3(0.3f, 0.3f, -0.00001f));
    }
}
