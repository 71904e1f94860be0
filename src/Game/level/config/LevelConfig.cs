using System.Globalization;
using QDRuna.Board;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// One level file in memory: number, moves, star thresholds, goals, offered boosters and start props, board
/// layouts ("seeds") and the difficulty segments of its "diff" text. It reads the file's JSON object and writes
/// the same object back as one line of JSON, keys in a fixed order and defaults left out.
/// </summary>
public sealed partial class LevelConfig
{
    static readonly int[] DefaultStarScores = [1000, 3000, 7000];

    public int id;
    public int moves;
    public bool isShowDirection;
    public bool keepBombsToNextBoard = true;
    public List<int> starScores = [];
    public List<TargetConfig> targets = [];
    public List<StartPropType> items = [];
    public List<SeedConfig>? seeds = [];
    List<PropsType> _propInLvList = [];
    public List<StartPropType> startPropList = [];
    public string DiffConf = "";
    public int dataVersion = 1;
    public List<DiffConfig> diffConfigs = [];

    public LevelConfig() { }

    /// <summary>Reads a level file; throws <see cref="InvalidLevelDataException"/> when it cannot make a level.</summary>
    public LevelConfig(QDJSONObject json)
    {
        id = Required(json, "id").i;
        moves = Required(json, "moves").i;
        ReadDiff(json.GetString("diff", "") ?? "");
        starScores = json.Get("starScores") is { isList: true } stars ? [.. stars.list!.Select(s => s?.i ?? 0)] : [.. DefaultStarScores];
        targets = ReadTargets(Required(json, "targets"));
        items = json.Get("items") is { isList: true } itemList ? [.. itemList.list!.Select(s => (StartPropType)(s?.i ?? 0))] : [];
        _propInLvList = ReadNames<PropsType>(json.Get("props"), "props");
        startPropList = ReadNames<StartPropType>(json.Get("startProps"), "startProps");
        seeds = null;
        if (json.Get("seeds") is { isList: true } seedList) seeds = ReadSeeds(seedList);
        isShowDirection = json.GetBool("isShowDirection", false);
        keepBombsToNextBoard = json.GetBool("keepBombsToNextBoard", true);
        dataVersion = json.GetInt("dataVersion", 0);
    }

    /// <summary>The level of a JSON object, or none (with a log line) when the data cannot make a level.</summary>
    public static LevelConfig? TryRead(QDJSONObject? json)
    {
        if (json == null || !json.isDict)
        {
            QDDebug.LogError("[LevelConfig] the level data is not a JSON object");
            return null;
        }
        try
        {
            return new LevelConfig(json);
        }
        catch (InvalidLevelDataException e)
        {
            QDDebug.LogError($"[LevelConfig] level {json.GetInt("id", 0)} refused: {e.Message}");
            return null;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or OverflowException or FormatException
                                      or IndexOutOfRangeException or NullReferenceException or OutOfMemoryException)
        {
            QDDebug.LogError($"[LevelConfig] level {json.GetInt("id", 0)} could not be read: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    public static LevelConfig? TryRead(string? text) => TryRead(QDJSON.Deserialize(text, true));

    public List<PropsType> propInLvList => _propInLvList;

    static QDJSONObject Required(QDJSONObject json, string key)
        => json.Get(key) ?? throw new InvalidLevelDataException($"level without \"{key}\"");

    static List<TargetConfig> ReadTargets(QDJSONObject json)
    {
        var result = new List<TargetConfig>();
        if (!json.isList) return result;
        foreach (var entry in json.list!)
            if (entry != null && entry.isDict && new TargetConfig(entry) is { type: not ItemType.None } target) result.Add(target);
        return result;
    }

    static List<T> ReadNames<T>(QDJSONObject? json, string key) where T : struct, Enum
    {
        var result = new List<T>();
        if (json == null || !json.isList) return result;
        foreach (var entry in json.list!)
        {
            var name = entry?.s ?? "";
            var member = Enum.GetNames<T>().FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
                         ?? throw new InvalidLevelDataException($"\"{name}\" in \"{key}\" is no {typeof(T).Name}");
            result.Add(Enum.Parse<T>(member));
        }
        return result;
    }

    static List<SeedConfig> ReadSeeds(QDJSONObject seedList)
    {
        var result = new List<SeedConfig>();
        foreach (var entry in seedList.list!)
        {
            if (entry == null || !entry.isDict) throw new InvalidLevelDataException("a seed that is no object");
            result.Add(new SeedConfig(entry));
        }
        LogRepeatedSeedIds(result);
        return result;
    }

    static void LogRepeatedSeedIds(List<SeedConfig> list)
    {
        foreach (var repeated in list.GroupBy(s => s.seedId).Where(g => g.Count() > 1))
            QDDebug.LogError($"[LevelConfig] seed id {repeated.Key} appears {repeated.Count()} times; the last one is played");
    }

    /// <summary>
    /// Replaces the seeds by those of a list of seed objects (a level whose file has none takes them from its
    /// seed table); no list, or a list that cannot be read, unsets them. Answers whether seeds were set.
    /// </summary>
    public bool SetSeeds(QDJSONObject? seedsJSON)
    {
        seeds = null;
        if (seedsJSON == null || !seedsJSON.isList) return false;
        try
        {
            seeds = ReadSeeds(seedsJSON);
            return true;
        }
        catch (InvalidLevelDataException e)
        {
            QDDebug.LogError($"[LevelConfig] seeds of level {id} refused: {e.Message}");
            return false;
        }
    }

    /// <summary>The seed with that id; with repeated ids the last one.</summary>
    public SeedConfig? GetSeedConfigById(int seedId) => seeds?.FindLast(s => s.seedId == seedId);

    // ---- the "diff" text ----

    /// <summary>A "diff" text with a part that is not a number is logged and replaced by the empty default.</summary>
    void ReadDiff(string text)
    {
        try
        {
            diffConfigs = ParseDiff(text);
            DiffConf = text;
        }
        catch (InvalidLevelDataException e)
        {
            QDDebug.LogError($"[LevelConfig] level {id}: {e.Message}; the level plays without difficulty segments");
            diffConfigs = [];
            DiffConf = "";
        }
    }

    /// <summary>
    /// Segments separated by ";", each an optional limit and ":" then seed ids separated by ",". Empty pieces
    /// and empty parts (a trailing "," or ";") are skipped; a part that is not a number is refused.
    /// </summary>
    static List<DiffConfig> ParseDiff(string text)
    {
        var result = new List<DiffConfig>();
        foreach (var piece in text.Split(';'))
        {
            if (piece.Length == 0) continue;
            var segment = new DiffConfig();
            int colon = piece.IndexOf(':');
            var seedPart = piece;
            if (colon >= 0)
            {
                segment.playCount = ParseDiffNumber(piece[..colon], text);
                seedPart = piece[(colon + 1)..];
            }
            foreach (var part in seedPart.Split(','))
                if (part.Length > 0) segment.seedIds.Add(ParseDiffNumber(part, text));
            if (segment.seedIds.Count > 0) result.Add(segment);
        }
        return result;
    }

    static int ParseDiffNumber(string part, string text)
        => int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new InvalidLevelDataException($"\"diff\" text \"{text}\" holds \"{part}\"");

    static string BuildDiff(List<DiffConfig> segments)
        => string.Join(";", segments.Select(s => (s.playCount > 0 ? s.playCount + ":" : "") + string.Join(",", s.seedIds)));

    // ---- writing ----

    /// <summary>The level file as one line of JSON with every character outside ASCII escaped.</summary>
    public string GetJsonData() => QDJSON.Serialize(ToJson(), true, false);

    QDJSONObject ToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("id", id);
        json.Add("moves", moves);
        DiffConf = BuildDiff(diffConfigs);
        if (DiffConf.Length > 0) json.Add("diff", DiffConf);
        if (starScores.Count > 0) json.Add("starScores", IntList(starScores));
        var goals = QDJSONObject.CreateList();
        foreach (var target in targets.Where(t => t.type != ItemType.None)) goals.Add(target.GetJsonData());
        json.Add("targets", goals);
        if (items.Count > 0) json.Add("items", IntList(items.Select(i => (int)i)));
        if (isShowDirection) json.Add("isShowDirection", true);
        if (!keepBombsToNextBoard) json.Add("keepBombsToNextBoard", false);
        if (seeds is { Count: > 0 })
        {
            var list = QDJSONObject.CreateList();
            foreach (var seed in seeds) list.Add(seed.GetJsonData());
            json.Add("seeds", list);
        }
        json.Add("props", NameList(_propInLvList));
        json.Add("startProps", NameList(startPropList));
        json.Add("dataVersion", dataVersion);
        return json;
    }

    static QDJSONObject IntList(IEnumerable<int> values)
    {
        var list = QDJSONObject.CreateList();
        foreach (var v in values) list.Add(v);
        return list;
    }

    static QDJSONObject NameList<T>(IEnumerable<T> values) where T : struct, Enum
    {
        var list = QDJSONObject.CreateList();
        foreach (var v in values) list.Add(v.ToString());
        return list;
    }
}
