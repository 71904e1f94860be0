using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The tables shared by the two dice-game variants: common settings, board cells, random results, roll
/// weights and roll policies. Each variant says where its tables come from.
/// </summary>
public abstract class DiceGameConfig
{
    public const string COMMON_TABLE = "BoardGameActivityCommon";
    public const string GRID_TABLE = "BoardGameActivityGrid";
    public const string RANDOM_GRID_TABLE = "BoardGameActivityRandomGrid";
    public const string ROLL_RANDOM_TABLE = "BoardGameActivityRollRandom";
    public const string ROLL_POLICY_TABLE = "BoardGameActivityRollPolicy";
    protected const string LogPrefix = "[BoardGameActivityConfig]";

    public int Version { get; private set; }
    public int DailyLevelRollMax { get; private set; }
    public int PerRollAddPool { get; private set; }
    public int ReactiveGroupGridAddPool { get; private set; }
    public int GridCount { get; private set; }
    public int GridSideCount => GridCount / 4;

    BoardGameActivityGridConfig[] _gridConf = [];
    int[] _randomGridWeight = [];
    BoardGameActivityRandomGridConfig[] _randomGridConf = [];
    readonly Dictionary<string, BoardGameActivityRandomGridConfig> _randomGridById = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> _rollRandomWeights = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<BoardGameActivityForceConfig>> _rollPolicy = new(StringComparer.Ordinal);
    int[] _jackCoinAnimLevel = [];

    /// <summary>The rows of one table, or none when it is absent or empty.</summary>
    protected abstract SerializableDictionary<string, QDJSONObject?>? Rows(string table);

    protected void ReadCommon()
    {
        var rows = Rows(COMMON_TABLE);
        if (rows == null) return;
        Version = Val(rows, "Version");
        DailyLevelRollMax = Val(rows, "DailyLevelRollMax");
        PerRollAddPool = Val(rows, "PerRollAddPool");
        ReactiveGroupGridAddPool = Val(rows, "ReactiveGroupGridAddPool");
        _jackCoinAnimLevel = [.. ConfigRows.Ints(rows.GetValueOrDefault("JackCoinAnimLevel")?.Get("val"))];
    }

    static int Val(SerializableDictionary<string, QDJSONObject?> rows, string key) => rows.GetValueOrDefault(key)?.GetInt("val") ?? 0;

    /// <summary>The most cells a board takes; rows past it are left out with a log line.</summary>
    public const int MaxGridCount = 400;

    /// <summary>
    /// The cells in table order. A kind outside the five known ones reads as a normal award (a cell without an
    /// award pays nothing), a key that is not a number takes the row's position, and rows past
    /// <see cref="MaxGridCount"/> are left out; each with a log line.
    /// </summary>
    protected void ReadGrid()
    {
        var rows = Rows(GRID_TABLE);
        if (rows == null) return;
        if (rows.Count > MaxGridCount) QDDebug.LogError(LogPrefix + ": ReadGrid rows = " + rows.Count + ", only the first " + MaxGridCount + " are read");
        _gridConf = [.. rows.Take(MaxGridCount).Select((r, position) => new BoardGameActivityGridConfig
        {
            Index = GridIndex(r.Key, position),
            CellType = GridCellType(r.Key, r.Value?.GetInt("type") ?? 0),
            Award = r.Value?.Get("award") is { isDict: true } award ? new SystemAwardItem(award) : null,
        })];
        GridCount = _gridConf.Length;
    }

    static int GridIndex(string key, int position)
    {
        if (int.TryParse(key, out int index) && index >= 0) return index;
        QDDebug.LogError(LogPrefix + ": ReadGrid key = " + key + " is not a cell index");
        return position;
    }

    static BoardGameActivtyCellType GridCellType(string key, int type)
    {
        if (Enum.IsDefined(typeof(BoardGameActivtyCellType), type)) return (BoardGameActivtyCellType)type;
        QDDebug.LogError(LogPrefix + ": ReadGrid key = " + key + ", type = " + type + " is not a cell kind");
        return BoardGameActivtyCellType.NormalAward;
    }

    protected void ReadRandomGrid()
    {
        var rows = Rows(RANDOM_GRID_TABLE);
        if (rows == null) return;
        _randomGridWeight = [.. rows.Values.Select(r => r?.GetInt("weight") ?? 0)];
        _randomGridConf = [.. rows.Select(r => new BoardGameActivityRandomGridConfig(r.Key, r.Value ?? QDJSONObject.CreateDict()))];
        foreach (var result in _randomGridConf) _randomGridById[result.Id] = result;
    }

    /// <summary>The roll weights; answers false when the table is absent, which leaves the later tables unread.</summary>
    protected bool ReadRollRandom()
    {
        var rows = Rows(ROLL_RANDOM_TABLE);
        if (rows == null) return false;
        foreach (var row in rows.Values.OfType<QDJSONObject>())
        {
            var key = row.GetInt("type") + "_" + row.GetInt("subType");
            if (!_rollRandomWeights.TryAdd(key, row.GetInt("weight"))) QDDebug.LogError(LogPrefix + ": _rollRandomWeights same Key. key = " + key);
        }
        return true;
    }

    protected void ReadRollPolicy()
    {
        var rows = Rows(ROLL_POLICY_TABLE);
        _rollPolicy.Clear();
        foreach (var (name, row) in rows ?? [])
        {
            var res = ConfigRows.Ints(row?.Get("res"));
            var random = ConfigRows.Texts(row?.Get("random"));
            if (res.Count != random.Count) QDDebug.LogError(LogPrefix + ": resJs.Count = " + res.Count + ", randomJs.Count = " + random.Count);
            _rollPolicy[name] = [.. res.Select((n, i) => new BoardGameActivityForceConfig(n, i < random.Count ? random[i] : ""))];
        }
    }

    public BoardGameActivityGridConfig? GetGridConfig(int index) => index >= 0 && index < _gridConf.Length ? _gridConf[index] : null;

    public int GetRandomRoolWeight(string cellType)
    {
        if (_rollRandomWeights.TryGetValue(cellType, out int weight)) return weight;
        QDDebug.LogError(LogPrefix + ": GetRandomRoolWeight not found key! key = " + cellType);
        return 0;
    }

    /// <summary>The policy entry for the <paramref name="rollCount"/>-th roll (from 1), or none.</summary>
    public BoardGameActivityForceConfig? GetForceConfigPolicy(string policy, int rollCount)
        => _rollPolicy.TryGetValue(policy, out var list) && rollCount >= 1 && rollCount - 1 < list.Count ? list[rollCount - 1] : null;

    public BoardGameActivityRandomGridConfig? GetRandomGridResult(string id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        if (_randomGridById.TryGetValue(id, out var result)) return result;
        QDDebug.LogError(LogPrefix + ": GetRandomGridResult id = " + id);
        return null;
    }

    /// <summary>A policy other than the previous event's, chosen uniformly; the empty text (no roll forced) when none is left.</summary>
    public string InitPolicy(string? lastPolicy)
    {
        var names = _rollPolicy.Keys.Where(name => name != lastPolicy).ToList();
        if (names.Count > 0) return names[QDRandom.Next(names.Count)];
        QDDebug.LogError(LogPrefix + "InitPolicy: resList.Count == 0; lastPolicy = " + lastPolicy + ", _rollPolicy.Count = " + _rollPolicy.Count);
        return "";
    }

    /// <summary>A random result drawn by weight (all weights 0 give the last row); none when the table has no row.</summary>
    public BoardGameActivityRandomGridConfig? GetRandomGridResult()
    {
        if (_randomGridConf.Length == 0) return null;
        int index = MathUtil.RandomByWeight(_randomGridWeight);
        if (index < 0 || index >= _randomGridConf.Length)
        {
            QDDebug.LogError(LogPrefix + ": GetRandomGridResult index = " + index + ", _randomGridConf = " + _randomGridConf.Length + ", _randomGridWeight = " + _randomGridWeight.Length);
            index = 0;
        }
        return _randomGridConf[index];
    }

    /// <summary>A new list of every random result that carries a cutscene, shuffled.</summary>
    public List<BoardGameActivityRandomGridConfig> GetRandomCutsceneRandomGridConfigList()
    {
        var list = _randomGridConf.Where(result => result.Cutscene > 0).ToList();
        list.RandomShuffle();
        return list;
    }

    /// <summary>1 + the position of the first jackpot threshold above the coins; one past the last when none is.</summary>
    public int GetJackCoinSpineLevel(int jackCoinNum)
    {
        int index = Array.FindIndex(_jackCoinAnimLevel, threshold => threshold > jackCoinNum);
        return 1 + (index < 0 ? _jackCoinAnimLevel.Length : index);
    }

    public IReadOnlyList<int> RandomGridWeights => _randomGridWeight;

    public IReadOnlyList<BoardGameActivityRandomGridConfig> RandomGridResults => _randomGridConf;

    public IReadOnlyCollection<string> PolicyNames => _rollPolicy.Keys;
}
