using System.Globalization;
using System.Text.Json.Nodes;
using Game.Servers.Storage;

namespace Game.Servers.LevelServer;

/// <summary>
/// The level server's first state, authored in "Servers/LevelServerWorld.json": the versions with their lock and
/// visibility, and for each version the ids of the game's packaged levels ("LevelData/Level/Level&lt;id&gt;.json"
/// of the game data) it starts with, under the world's author. A missing level file is skipped with a log line.
/// </summary>
public sealed class LevelServerWorld(JsonObject root, string? levelFolder)
{
    public static readonly LevelServerWorld Empty = new(new JsonObject(), null);

    /// <summary>The world in <paramref name="file"/>, its levels read from <paramref name="levelFolder"/>; the empty world when the file is missing or unreadable.</summary>
    public static LevelServerWorld Read(string? file, string? levelFolder)
    {
        if (file == null || !System.IO.File.Exists(file)) return Empty;
        if (StrictJson.Parse(System.IO.File.ReadAllText(file)) is { } root) return new LevelServerWorld(root, levelFolder);
        Platform.Log.Error($"[LevelServerWorld] {file} is not a level server world; the level server starts empty.");
        return Empty;
    }

    /// <summary>Writes the world's level files into the session; the answer is the index that lists them.</summary>
    internal JsonObject Seed(IServerSession session, long time)
    {
        var author = (string?)root["author"] ?? "builtin";
        var versions = new JsonArray();
        var levels = new JsonObject();
        foreach (var node in root["versions"] as JsonArray ?? [])
        {
            if (node is not JsonObject version || (long?)version["confVersion"] is not { } number) continue;
            versions.Add(new JsonObject { ["confVersion"] = number, ["lock"] = (long?)version["lock"] ?? 0, ["visible"] = (long?)version["visible"] ?? 1 });
            var list = new JsonObject();
            foreach (var id in version["levels"] as JsonArray ?? [])
                if ((long?)id is { } level && ReadLevel(level) is { } data)
                    list[level.ToString(CultureInfo.InvariantCulture)] = LevelServerService.Store(session, level, author, "", time, data, []);
            levels[number.ToString(CultureInfo.InvariantCulture)] = list;
        }
        return new JsonObject { ["versions"] = versions, ["levels"] = levels };
    }

    byte[]? ReadLevel(long level)
    {
        var path = levelFolder == null ? null : Path.Combine(levelFolder, $"Level{level.ToString(CultureInfo.InvariantCulture)}.json");
        if (path != null && System.IO.File.Exists(path)) return System.IO.File.ReadAllBytes(path);
        Platform.Log.Warning($"[LevelServerWorld] Level {level} has no packaged file; the level server starts without it.");
        return null;
    }
}
