using System.Globalization;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The server's table of per-level move overrides ("LevelMoveConfig"). A range names levels as "a-b", "a|b|c"
/// or one number; ranges are clamped to the levels that exist, and an entry that cannot be read is skipped.
/// </summary>
public sealed class LevelMovesServer
{
    /// <summary>The number of levels the game has; overrides beyond it are not stored.</summary>
    public const int DefaultMaxLevelCount = 3489;

    static readonly RuntimeScoped<LevelMovesServer> instance = new(() => new LevelMovesServer());

    readonly Dictionary<int, LevelMoveDataServer> overrides = [];

    public static LevelMovesServer Instance => instance.Value;

    public int maxLevelCount { get; set; } = DefaultMaxLevelCount;

    public void InitServer(QDJSONObject? serverData)
    {
        overrides.Clear();
        if (serverData == null || !serverData.isDict) return;
        if (serverData.Get("LevelMoveConfig") is not { isList: true, count: > 0 } list) return;
        foreach (var entry in list.list!)
        {
            if (entry == null || !entry.isDict) continue;
            int moves = entry.GetInt("moves", -1), movesAdd = entry.GetInt("movesAdd", -1);
            var levelRange = entry.GetString("levelRange", "") ?? "";
            if (levelRange.Length == 0) continue;
            if (ParseLevels(levelRange) is not { } levels)
            {
                QDDebug.LogError("[LevelMovesServer] unreadable levelRange " + levelRange);
                continue;
            }
            if (moves == -1 && movesAdd == -1) continue;
            foreach (var level in levels) overrides[level] = new LevelMoveDataServer(level, moves, movesAdd);
        }
    }

    IEnumerable<int>? ParseLevels(string text)
    {
        if (text.Contains('-'))
        {
            var parts = text.Split('-');
            if (!TryLevel(parts[0], out var from) || !TryLevel(parts[^1], out var to)) return null;
            from = Math.Max(from, 1);
            to = Math.Min(to, maxLevelCount);
            return to < from ? [] : Enumerable.Range(from, to - from + 1);
        }
        var levels = new List<int>();
        foreach (var part in text.Split('|'))
        {
            if (!TryLevel(part, out var level)) return null;
            if (level >= 1 && level <= maxLevelCount) levels.Add(level);
        }
        return levels;
    }

    static bool TryLevel(string text, out int level)
        => int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out level);

    /// <summary>The starting moves of a level: the override's moves, else the file's moves plus its addition, else the file's.</summary>
    public int GetMovesByServer(int level, int moves)
    {
        if (!overrides.TryGetValue(level, out var data)) return moves;
        if (data.moves != -1) return data.moves;
        if (data.movesAdd != -1) return moves + data.movesAdd;
        return moves;
    }
}
