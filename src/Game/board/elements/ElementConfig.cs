using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The settings record of one piece in data (a cell's "element", generator tables, event tables). It is
/// written back with only the values that differ from the defaults. A random bomb is drawn once, on reading.
/// </summary>
public sealed class ElementConfig
{
    static readonly HashSet<ElementType> halloweenSkins =
        [ElementType.Lamp, ElementType.Climber, ElementType.EndlessWell, ElementType.PopcornBucket];

    static readonly Dictionary<LevelSkinType, HashSet<ElementType>> skinConfig = new()
    {
        [LevelSkinType.Halloween] = halloweenSkins,
    };

    public ElementType type;
    public int subType;
    public ElementColor color;
    public int hp = 1;
    public int rowSpan = 1;
    public int colSpan = 1;
    public ElementColor targetColor;
    public int targetNum;
    public int colorGroupId;
    public Direction direction;

    public ElementConfig() { }

    public ElementConfig(ElementType type, ElementColor color, int hp, int subType)
    {
        this.type = type;
        this.color = color;
        this.hp = hp;
        this.subType = subType;
    }

    public ElementConfig(QDJSONObject json) => UpdateDateByJson(json);

    public void UpdateDateByJson(QDJSONObject json)
    {
        if (json.Get("type") == null) QDDebug.LogError("[ElementConfig] an element without \"type\": " + json);
        type = (ElementType)json.GetInt("type", 0);
        subType = json.GetInt("subType", 0);
        if (type == ElementType.Bomb && subType == (int)BombType.RandomBomb) DrawRandomBomb(json.Get("randomBomb"));
        color = (ElementColor)json.GetInt("color", 0);
        bool squareBomb = type == ElementType.Bomb && subType == (int)BombType.Square;
        hp = json.GetInt("hp", squareBomb ? 2 : 1);
        rowSpan = LevelDataLimits.PieceSpan(json.GetInt("rowSpan", 1), "rowSpan");
        colSpan = LevelDataLimits.PieceSpan(json.GetInt("colSpan", 1), "colSpan");
        targetColor = (ElementColor)json.GetInt("targetColor", 0);
        targetNum = json.GetInt("targetNum", 0);
        colorGroupId = json.GetInt("colorGroupId", 0);
        direction = (Direction)json.GetInt("direction", 0);
    }

    /// <summary>Picks one of the flagged bomb kinds uniformly; without a usable flag the bomb stays random and is logged.</summary>
    void DrawRandomBomb(QDJSONObject? flags)
    {
        if (flags != null && flags.isList)
        {
            var flagged = new List<int>();
            for (int i = 0; i < flags.list!.Count; i++)
                if (flags.list[i]?.b == true) flagged.Add(i);
            if (flagged.Count > 0)
                subType = (int)GameConfig.GetRandomBombBaseIndex(flagged[QDRandom.GetRandomInt(0, flagged.Count - 1)]);
        }
        if (subType == (int)BombType.RandomBomb) QDDebug.LogError("随机炸弹配置错误：");
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("type", (int)type);
        if (color != ElementColor.None) json.Add("color", (int)color);
        if (subType > 0) json.Add("subType", subType);
        if (hp > 1) json.Add("hp", hp);
        if (rowSpan > 1) json.Add("rowSpan", rowSpan);
        if (colSpan > 1) json.Add("colSpan", colSpan);
        if (targetColor != ElementColor.None)
        {
            json.Add("targetColor", (int)targetColor);
            json.Add("targetNum", targetNum);
        }
        if (type == ElementType.Jelly && subType == 1) json.Add("colorGroupId", colorGroupId);
        if (direction != Direction.None) json.Add("direction", (int)direction);
        return json;
    }

    /// <summary>The icon name of the piece.</summary>
    public string GetResourceURL() => type switch
    {
        ElementType.Jelly => "brick" + (int)color,
        ElementType.Bomb => (BombType)subType switch
        {
            BombType.Horizontal => "BombHorizontal",
            BombType.Vertical => "BombVertical",
            BombType.Square => "BombSquare",
            BombType.Color => "BombColor",
            BombType.Cross => "BombCross",
            _ => "",
        },
        ElementType.CupCake => "Cake",
        ElementType.AntiqueBox => "Antique",
        ElementType.MiceBox => "Mice",
        ElementType.MarkedJelly => "brick_marked",
        ElementType.Gift => "Gift_" + (int)color,
        ElementType.FlyMob => "FlyMob" + (int)color,
        _ => type.ToString(),
    };

    /// <summary>The kinds that have a skin for the running level's skin type, or none; empty (logged) outside a level.</summary>
    public static IReadOnlySet<ElementType>? GetCurLevelSkinTypeList()
    {
        var controller = LevelController.Current;
        if (controller == null)
        {
            QDDebug.LogError("获取关卡皮肤出错：LevelController.Current为空！！！");
            return new HashSet<ElementType>();
        }
        return GetSkinTypeList(controller.levelSkinType);
    }

    /// <summary>The kinds that have a skin for the skin type, or none.</summary>
    public static IReadOnlySet<ElementType>? GetSkinTypeList(LevelSkinType skinType) => skinConfig.GetValueOrDefault(skinType);
}
