using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The tables of an event that grows groups of cakes (or flowers) stage by stage: the piece bounds of a level, the
/// stages of each group's set, the group draw weights by counted wins and each group's reward. The draw holds a
/// set's last stage back until enough counted wins have passed since the group's last payout.
/// </summary>
public abstract class CakeGroupTable
{
    public const int GROUP_COUNT = 5;

    /// <summary>Stages of one set of a group and the counted wins that must pass before its last stage can be drawn.</summary>
    public sealed record CakeGroupItem(int cakePieceCount, int lastPieceUnluckLevel);

    /// <summary>From the counted win <see cref="level"/> on, the draw weights of groups 1 to 5.</summary>
    public sealed record CakeGroupWeightConfig(int level, int[] weights);

    public int cakePieceCountMin = 15;
    public int cakePieceCountMax = 25;
    public readonly Dictionary<int, CakeGroupItem> cakeGroupConf = [];
    public readonly List<CakeGroupWeightConfig> cakeGroupWeights = [];
    public readonly Dictionary<int, List<SystemAwardItem>> awardsConf = [];

    /// <summary>A whole number from the first bound to the second, both included; the shared random source by default.</summary>
    public Func<int, int, int> randomInt = QDRandom.GetRandomInt;

    /// <summary>The line logged when a group without a row is asked for its stages.</summary>
    protected abstract string MissingGroupLog { get; }

    /// <summary>The line logged when every weight of the applying row is 0.</summary>
    protected abstract string NoWeightLog { get; }

    public int GetMinCakePieceCount() => cakePieceCountMin;

    public int GetMaxCakePieceCount() => cakePieceCountMax;

    /// <summary>A piece count between the bounds, both included.</summary>
    public int GetRandomCurLevelCakePieceCount() => randomInt(cakePieceCountMin, cakePieceCountMax);

    /// <summary>Stages per set of a group; 0 with a log line for a group without a row.</summary>
    public int GetCakeCount(int group)
    {
        if (cakeGroupConf.TryGetValue(group, out var item)) return item.cakePieceCount;
        QDDebug.LogError(MissingGroupLog + " group = " + group);
        return 0;
    }

    /// <summary>Stages per set, 0 for a group without a row; never logs.</summary>
    public int StageCount(int group) => cakeGroupConf.GetValueOrDefault(group)?.cakePieceCount ?? 0;

    public int GetCakeLastPieceUnluckLevel(int group) => cakeGroupConf.GetValueOrDefault(group)?.lastPieceUnluckLevel ?? 0;

    public List<SystemAwardItem>? GetAwards(int group) => awardsConf.GetValueOrDefault(group);

    /// <summary>The place (1-based) of the next stage in the group's current set; 0 for a group without stages.</summary>
    public int GetNextCake(int group, int cakeReceivedForThisGroup)
    {
        int stages = StageCount(group);
        return stages <= 0 ? 0 : cakeReceivedForThisGroup % stages + 1;
    }

    /// <summary>The group of a level: the weighted draw of the last row whose level is at most the counted wins + 1; group 1 when none applies.</summary>
    public int GetRandCakeGroup(CakeGroupUserModel model)
    {
        for (int i = cakeGroupWeights.Count - 1; i >= 0; i--)
            if (cakeGroupWeights[i].level <= model.levelPassedCount + 1) return GetRandomIndex(cakeGroupWeights[i], model);
        return 1;
    }

    /// <summary>The row's weight of a group, or 0 while the group's next stage would end its set and is still held back.</summary>
    public int EffectiveWeight(CakeGroupWeightConfig row, int group, CakeGroupUserModel model)
    {
        int weight = group - 1 < row.weights.Length ? row.weights[group - 1] : 0;
        int stages = StageCount(group);
        if (stages <= 0) return weight;
        bool nextEndsSet = model.GetCakeCount(group) % stages + 1 == stages;
        bool heldBack = model.GetLastGotPassedCount(group) + GetCakeLastPieceUnluckLevel(group) >= model.levelPassedCount + 1;
        return nextEndsSet && heldBack ? 0 : weight;
    }

    int GetRandomIndex(CakeGroupWeightConfig row, CakeGroupUserModel model)
    {
        var weights = Enumerable.Range(1, GROUP_COUNT).Select(g => Math.Max(0, EffectiveWeight(row, g, model))).ToArray();
        int sum = weights.Sum();
        if (sum > 0)
        {
            int r = randomInt(1, sum);
            for (int g = 1; g <= GROUP_COUNT; g++)
            {
                if (weights[g - 1] >= r) return g;
                r -= weights[g - 1];
            }
        }
        QDDebug.LogError(NoWeightLog);
        return 1;
    }

    /// <summary>
    /// Reads the four tables of the event in the order common, groups, weights, awards; a missing table leaves what
    /// it would set as it was.
    /// </summary>
    protected void ReadTables(string common, string groups, string weights, string awards, bool fromResource, TrackGotSource source)
    {
        ReadCommon(Rows(common, fromResource));
        ReadCakeGroups(Values(groups, fromResource));
        ReadWeights(Values(weights, fromResource));
        ReadAwards(Values(awards, fromResource), source);
    }

    void ReadCommon(SerializableDictionary<string, QDJSONObject?>? rows)
    {
        if (rows == null) return;
        if (rows.TryGetValue("cakePieceCountMin", out var min) && min != null) cakePieceCountMin = min.GetInt("v0");
        if (rows.TryGetValue("cakePieceCountMax", out var max) && max != null) cakePieceCountMax = max.GetInt("v0");
    }

    void ReadCakeGroups(IEnumerable<QDJSONObject> rows)
    {
        cakeGroupConf.Clear();
        foreach (var row in rows)
            cakeGroupConf[row.GetInt("group")] = new CakeGroupItem(row.GetInt("cakeCount"), row.GetInt("lastPieceUnluckLevel"));
    }

    void ReadWeights(IEnumerable<QDJSONObject> rows)
    {
        cakeGroupWeights.Clear();
        foreach (var row in rows)
        {
            var weights = new int[GROUP_COUNT];
            var listed = ConfigRows.Ints(row.Get("weights"));
            for (int i = 0; i < GROUP_COUNT && i < listed.Count; i++) weights[i] = listed[i];
            cakeGroupWeights.Add(new CakeGroupWeightConfig(row.GetInt("level"), weights));
        }
        cakeGroupWeights.Sort((a, b) => a.level.CompareTo(b.level));
    }

    void ReadAwards(IEnumerable<QDJSONObject> rows, TrackGotSource source)
    {
        awardsConf.Clear();
        foreach (var row in rows)
            awardsConf[row.GetInt("group")] = [.. (row.Get("awards")?.list ?? []).OfType<QDJSONObject>()
                .Select(a => new SystemAwardItem(a) { trackSource = source })];
    }

    /// <summary>The rows of a table's first top-level object; none when the table is missing.</summary>
    protected SerializableDictionary<string, QDJSONObject?>? Rows(string table, bool fromResource)
    {
        var json = GameConfig.ReadConfig(table, fromResource);
        if (json == null) return null;
        if (json.count != 1) QDDebug.LogError(GetType().Name + "::Init: " + table + " should has only one object.");
        return ConfigRows.FirstMember(json)?.dict;
    }

    IEnumerable<QDJSONObject> Values(string table, bool fromResource) => Rows(table, fromResource)?.Values.OfType<QDJSONObject>() ?? [];
}
