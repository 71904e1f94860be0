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

    /// <summary>Loads the table; a repeated load starts from empty. A row without "LevelId" is logged and skipped.</summary>
    public void Init()
    {
        _items.Clear();
        var rows = ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, false), TableMessages.Standard("LevelVideoTutorialConfig::Init"));
        int counter = 0;
        foreach (var row in rows?.Values.OfType<QDJSONObject>() ?? [])
        {
            if (row.Get("LevelId") is not { } levelId)
            {
                QDDebug.LogError("LevelVideoTutorialConfig::Init: a row has no LevelId.");
                counter++;
                continue;
            }
            int level = levelId.i;
            if (!_items.TryGetValue(level, out var list)) _items[level] = list = [];
            list.Add(new Item(counter++, row));
        }
    }

    /// <summary>The level's videos in table order, or none.</summary>
    public List<Item>? GetItems(int level) => _items.GetValueOrDefault(level);

    /// <summary>
    /// The videos a level introduces to a player whose highest passed level is <paramref name="currMaxLevel"/>: in
    /// table order, those with a path, an unlock level above it and a video file that is there.
    /// </summary>
    public List<Item> GetShownItems(int level, int currMaxLevel) =>
        [.. (GetItems(level) ?? []).Where(item => item.videoPath.Length > 0 && item.mainUnlockLevel > currMaxLevel && ResolveVideoFile(item.videoPath) != null)];

    /// <summary>
    /// The local file of a video path: only a plain relative path inside the game's data folder that names a file
    /// there. Addresses, rooted paths and paths that climb out answer none, as a missing file does.
    /// </summary>
    public static string? ResolveVideoFile(string videoPath)
    {
        if (string.IsNullOrEmpty(videoPath) || videoPath.Contains(':') || !Platform.Storage.StoragePaths.IsSafeRelative(videoPath)) return null;
        var root = Path.GetFullPath(Platform.Runtime.Current.Paths.StreamingAssetsPath);
        var full = Path.GetFullPath(Path.Combine(root, videoPath));
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }
}
