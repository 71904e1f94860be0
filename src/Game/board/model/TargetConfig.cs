using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// One level goal as the level file gives it: the kind of item, its sub-type and colour and the number
/// required (0 makes the goal dynamic: the level adds what the grids hold). Older files are read too; the
/// file is always written in the current form.
/// </summary>
public sealed class TargetConfig
{
    public ItemType type;
    public int subType;
    public int num;
    public ElementColor color;

    public TargetConfig() { }

    /// <summary>
    /// The fields are plain numbers and enums, so the copy shares nothing with its source.
    /// </summary>
    public TargetConfig(TargetConfig other) : this(other.type, other.subType, other.num, other.color) { }

    public TargetConfig(ItemType type, int subType, int num, ElementColor color)
    {
        this.type = type;
        this.subType = subType;
        this.num = num;
        this.color = color;
    }

    public TargetConfig(QDJSONObject json) => Parse(json, this);

    /// <summary>
    /// Fills and returns the given config, or a new one when it is null; the JSON constructor
    /// passes itself in.
    /// </summary>
    public static TargetConfig Parse(QDJSONObject json, TargetConfig? config)
    {
        config ??= new TargetConfig();
        // The older reader sets only the fields its kind uses, so without this reset a reused
        // config would keep values from its last goal.
        config.type = ItemType.None;
        config.subType = 0;
        config.num = 0;
        config.color = ElementColor.None;
        if (json.Get("type") != null) ParseCurrent(json, config);
        else ParseOlder(json, config);
        return config;
    }

    static void ParseCurrent(QDJSONObject json, TargetConfig config)
    {
        config.type = (ItemType)json.GetInt("type", 0);
        config.subType = json.GetInt("subType", 0);
        config.color = (ElementColor)json.GetInt("color", 0);
        config.num = json.GetInt("num", 0);
    }

    static void ParseOlder(QDJSONObject json, TargetConfig config)
    {
        // The older layout nests the kind: {"weight":12,"obstacle":{"type":3}} gives Obstacle,
        // subType 3, num 12 and colour None. A missing weight gives 0, a dynamic goal.
        config.num = json.GetInt("weight", 0);
        if (json.Get("element") is { } element)
        {
            // The bubble flag wins over the element's own type and colour, which are then not
            // read.
            if (element.GetBool("bubble", false))
            {
                config.type = ItemType.Obstacle;
                config.subType = (int)ObstacleType.Bubble;
            }
            else
            {
                config.type = ItemType.Element;
                config.subType = element.GetInt("type", 0);
                config.color = (ElementColor)element.GetInt("color", 0);
            }
        }
        else if (json.Get("addition") is { } addition) SetKind(config, ItemType.Addition, addition);
        else if (json.Get("obstacle") is { } obstacle) SetKind(config, ItemType.Obstacle, obstacle);
        else if (json.Get("collection") is { } collection) SetKind(config, ItemType.Collection, collection);
        else if (json.Get("Jam") != null) config.type = ItemType.Jam;
    }

    /// <summary>
    /// Leaves color at the None set by Parse, since these kinds carry no colour in the older
    /// layout.
    /// </summary>
    static void SetKind(TargetConfig config, ItemType type, QDJSONObject kind)
    {
        config.type = type;
        config.subType = kind.GetInt("type", 0);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        UpdateJsonDate(json);
        return json;
    }

    public void UpdateJsonDate(QDJSONObject json)
    {
        json.Add("type", (int)type);
        json.Add("subType", subType);
        json.Add("color", (int)color);
        // A count below 1 is stored by leaving the key out, which reads back as 0. Removing it
        // matters when the caller's object still holds an earlier count.
        if (num >= 1) json.Add("num", num);
        else json.Remove("num");
    }

    /// <summary>The goal icon resource.</summary>
    public string GetResourceURL() => type switch
    {
        ItemType.Collection => subType switch { 4 => "Antique", 3 => "Mice", _ => "Toy" },
        ItemType.Addition => ((AdditionType)subType).ToString(),
        ItemType.Element => (ElementType)subType switch
        {
            ElementType.Jelly => "brick" + (int)color,
            ElementType.CupCake => "Cake",
            ElementType.MarkedJelly => "brick_marked",
            ElementType.Gift => "Gift_" + (int)color,
            ElementType.FlyMob => "FlyMob" + (int)color,
            var other => other.ToString(),
        },
        ItemType.Obstacle => ((ObstacleType)subType).ToString(),
        ItemType.Jam => "Jam",
        ItemType.Plank => "Plank",
        _ => "",
    };
}
