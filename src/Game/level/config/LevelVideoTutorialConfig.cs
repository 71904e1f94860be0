using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>The table "LevelVideoTutorial" (packs): per level, short videos that introduce new obstacles.</summary>
public sealed class LevelVideoTutorialConfig
{
    public const string TABLE_NAME = "LevelVideoTutorial";

    /// <summary>One video: shown while the player's highest passed level is below <see cref="mainUnlockLevel"/>.</summary>
    public sealed class Item(int id, QDJSONObject row)
    {
        public readonly int id = id;
        public readonly string videoPath = (row.GetString("ObstacleVideoPath", "") ?? "").ToLowerInvariant();
        public readonly int mainUnlockLevel = row.GetInt("MainUnlockLevel") is var level && level < 1 ? int.MaxValue : level;
        public readonly string descriptionKey = row.GetString("DescriptionKey", "") ?? "";
        public readonly float videoForceShowTime = row.GetFloat("ForceShowTime");
    }

    static readonly RuntimeScoped<LevelVideoTutorialConfig> current = new(() => new LevelVideoTutorialConfig());

    public static LevelVideoTutorialConfig Current => current.Value;

    readonly Dictionary<int, List<Item>> _items = [];

    public void Init()
    {
        var rows = ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, false), TableMessages.Standard("LevelVideoTutorialConfig::Init"));
        int counter = 0;
        foreach (var row in rows?.Values.OfType<QDJSONObject>() ?? [])
        {
            int level = row.GetInt("LevelId");
            if (!_items.TryGetValue(level, out var list)) _items[level] = list = [];
            list.Add(new Item(counter++, row));
        }
    }

    /// <summary>The level's videos in table order, or none.</summary>
    public List<Item>? GetItems(int level) => _items.GetValueOrDefault(level);
}
