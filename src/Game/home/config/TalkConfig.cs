using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The talk table "TalkConfig" (built-in): talk rows per object, action and map point. Talks avoid repeating the last
/// one handed out, and an object asking again at the same point talks ever more rarely (100 %, 10 %, 1 %, then never)
/// until it asks at another point.
/// </summary>
public sealed class TalkConfig
{
    public const string TABLE_NAME = "TalkConfig";

    static readonly RuntimeScoped<TalkConfig> current = new(() => new TalkConfig());

    public static TalkConfig Current => current.Value;

    public const int FullChance = 100;
    public const int ChanceDivisor = 10;

    readonly Dictionary<string, TalkItem> _items = new(StringComparer.Ordinal);

    public string lastKey = "";
    public readonly Dictionary<string, string> TalkPointDic = new(StringComparer.Ordinal);
    public readonly Dictionary<string, int> TalkProbabilityDic = new(StringComparer.Ordinal);

    public void Init()
    {
        _items.Clear();
        var messages = new TableMessages("[TalkConfig] Init Config is null", "[TalkConfig] Init Config should has only one object.", "[TalkConfig] Init Config has no items.");
        foreach (var (id, row) in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), messages) ?? [])
            if (row != null) _items[id] = new TalkItem(id, row);
    }

    public TalkItem? GetItem(string key) => _items.GetValueOrDefault(key);

    /// <summary>
    /// The talk of the object for the action at the point (rows of that point first, else rows for any point), or
    /// null: when there is none, or when the object's chance at this point says no.
    /// </summary>
    public TalkItem? GetTalkId(string objId, string action, string pointId)
    {
        var atPoint = new List<string>();
        var anyPoint = new List<string>();
        foreach (var item in _items.Values)
        {
            if (item.objectId != objId || !item.actions.Contains(action)) continue;
            if (item.points.Contains(pointId)) atPoint.Add(item.id);
            else if (item.points.Count == 0) anyPoint.Add(item.id);
        }
        var candidates = atPoint.Count > 0 ? atPoint : anyPoint;
        if (candidates.Count == 0) return null;
        string chosen = Draw(candidates);
        int chance = LowerChance(objId, pointId);
        if (Platform.SharedRandom.Range(0, 100) >= chance) return null;
        lastKey = chosen;
        return _items[chosen];
    }

    /// <summary>The only candidate, or one drawn until it differs from the last talk.</summary>
    string Draw(List<string> candidates)
    {
        if (candidates.Count == 1) return candidates[0];
        string chosen;
        do chosen = candidates[Platform.SharedRandom.Range(0, candidates.Count)];
        while (chosen == lastKey);
        return chosen;
    }

    /// <summary>The object's chance for this request: a tenth of the last at the same point, full at a new one.</summary>
    int LowerChance(string objId, string pointId)
    {
        int chance = TalkPointDic.TryGetValue(objId, out var lastPoint) && lastPoint == pointId
            ? TalkProbabilityDic.GetValueOrDefault(objId, FullChance) / ChanceDivisor
            : FullChance;
        TalkPointDic[objId] = pointId;
        TalkProbabilityDic[objId] = chance;
        return chance;
    }
}
