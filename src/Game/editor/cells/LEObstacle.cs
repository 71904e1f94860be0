/*
 * Holds the type, hit points, colour and sub type of one obstacle and moves them between a cell's
 * JSON, the editor's property panel and a sprite. Deserialize fills the four fields and Serialize
 * writes them back into the same nested object, so the two must agree on keys and defaults. Panel
 * callbacks and SetData change the fields directly, and UpdateView turns type and hit points into
 * a sprite name.
 */
using System.Globalization;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>An obstacle over a cell's piece (pretzel, bubble, chain, container, ice block) under "obstacle"; other keys of that object stay.</summary>
public sealed class LEObstacle : LECellProperty
{
    public const string Key = "obstacle";
    public const string SpritePrefix = "LEObstacle_";

    public ObstacleType _type = ObstacleType.Pretzel;
    public int _hp = 1;
    public ElementColor _color;
    public int _subType;

    public ObstacleType type => _type;
    public int hp => _hp;

    public override string PropertyName() => "Obstacle";

    public void SetData(ObstacleType type, int hp, ElementColor color, int subType)
    {
        (_type, _hp, _color, _subType) = (type, hp, color, subType);
        if (isStarted) UpdateView();
    }

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        // The list position is cast straight to the enum, which relies on ObstacleType counting up
        // from 0 without gaps.
        AddDropdownRow(rows, "Type", Enum.GetNames<ObstacleType>(), (int)_type, i => _type = (ObstacleType)i);
        int max = GameConfig.GetMaxHP(_type);
        // The range comes from the type held when the rows are built, and a type with a maximum of
        // 1 gets no row. List positions start at 0, so 3 hit points select position 2, and picking
        // position 2 stores 3.
        if (max > 1) AddNumberDropdownRow(rows, "HP", 1, max, _hp - 1, i => _hp = i + 1);
        AddDropdownRow(rows, "Color", _elementColorSgtring, (int)_color, i => _color = (ElementColor)i);
        return rows;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LEObstacle o) return false;
        (_type, _hp, _color, _subType) = (o._type, o._hp, o._color, o._subType);
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isDict: true };

    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isDict: true } json) return false;
        _type = (ObstacleType)json.GetInt("type", 0);
        _hp = json.GetInt("hp", 1);
        _color = (ElementColor)json.GetInt("color", 0);
        _subType = json.GetInt("subType", 0);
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
        // Hit points of 1 are left out because Deserialize reads a missing key as 1; removing the
        // key also clears an older, higher value.
        if (_hp > 1) json.Set("hp", _hp); else json.Remove("hp");
        if (_color != ElementColor.None) json.Set("color", (int)_color); else json.Remove("color");
        if (_subType != 0) json.Set("subType", _subType); else json.Remove("subType");
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other)
        => other is LEObstacle o && o._type == _type && o._hp == _hp && o._color == _color && o._subType == _subType;

    /// <summary>
    /// A Pretzel with 1 hit point shows "LEObstacle_Pretzel_1", so each type and hit point pair in
    /// use needs a sprite of that name.
    /// </summary>
    public override void UpdateView() => ShowSprite(SpritePrefix + _type + "_" + _hp.ToString(CultureInfo.InvariantCulture));
}
