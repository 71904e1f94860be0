using System.Globalization;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>The cell's floor layer (ice, honey, cloud, tiles, red carpet) with its hit points, under "addition"; other keys of that object stay.</summary>
public sealed class LEAddition : LECellProperty
{
    public const string Key = "addition";

    public AdditionType _type;
    public int _hp = 1;

    public AdditionType type => _type;
    public int hp => _hp;

    public override string PropertyName() => "Addition";

    public void SetData(AdditionType type, int hp)
    {
        (_type, _hp) = (type, hp);
        if (isStarted) UpdateView();
    }

    /// <summary>A kind whose layers take one hit only has no rows at all, not even the title.</summary>
    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        int max = GameConfig.GetMaxHP(_type);
        if (max < 2) return [];
        var rows = base.GetPropertyInfoView(true);
        AddNumberDropdownRow(rows, "HP", 1, max, _hp - 1, i => _hp = i + 1);
        return rows;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LEAddition a) return false;
        (_type, _hp) = (a._type, a._hp);
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false };

    /// <summary>Reads the layer; an object without "type" reads as no layer.</summary>
    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isNull: false } json) return false;
        _type = (AdditionType)json.GetInt("type", 0);
        _hp = json.GetInt("hp", 1);
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isDict: true } json)
        {
            json = QDJSONObject.CreateDict();
            cellData.Set(Key, json);
        }
        json.Set("type", (int)_type);
        if (_hp > 1) json.Set("hp", _hp);
        else json.Remove("hp");
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LEAddition a && a._type == _type && a._hp == _hp;

    public override void UpdateView() => ShowSprite(_type + "_" + _hp.ToString(CultureInfo.InvariantCulture));
}
