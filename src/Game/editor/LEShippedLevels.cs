using System.Text.RegularExpressions;
using Platform;
using QDRuna;
using QDRuna.App;

namespace LevelEditor;

/// <summary>
/// The game's own main levels as the editor's first local levels: on a first run (no local level yet) each
/// shipped level file is copied into the level folder with a metadata record of the built-in author.
/// </summary>
public static partial class LEShippedLevels
{
    public const string Author = "builtin";

    [GeneratedRegex(@"^Level(\d+)\.json$")]
    private static partial Regex LevelFileName();

    /// <summary>Copies the shipped levels when the database has none; the number copied.</summary>
    public static int CopyInto(LELevelDB db, string? levelFolder = null)
    {
        if (db.GetAllLevelIds().Count > 0) return 0;
        var folder = levelFolder ?? Path.Combine(Runtime.Current.Paths.ResourcesPath, GameConfig.LEVEL_RESOURCE_FOLDER);
        if (!Directory.Exists(folder)) return 0;
        int copied = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "Level*.json"))
        {
            var match = LevelFileName().Match(Path.GetFileName(file));
            if (!match.Success || LELevelDB.ParseLevelId(match.Groups[1].Value) is not { } level || level > GameConfig.MAX_NORMAL_LEVEL_ID) continue;
            if (QDRuna.Utils.QDJSON.Deserialize(File.ReadAllText(file)) is not { isDict: true } data) continue;
            LELevelModel.SetLevelId(data, level);
            if (!db.WriteLevelData(level, QDRuna.Utils.QDJSON.Serialize(data, false, true))) continue;
            var record = LevelEditorController.NewLevelMetaData(Author);
            record.Set("lastAuthor", Author);
            LevelEditorController.FillDerivedMetaData(db, level, data, record);
            db.WriteLevelMetaData(level, record);
            copied++;
        }
        Log.Info($"[LevelEditor] {copied} shipped levels copied into the editor's level folder.");
        return copied;
    }
}
