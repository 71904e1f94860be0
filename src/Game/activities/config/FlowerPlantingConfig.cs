using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The flower-planting tables (built-in): the piece bounds ("FlowerPlantingCommonConf"), the stages of each
/// flower group ("FlowerPlantingCakeGroup"), the group draw weights by counted wins
/// ("FlowerPlantingCakeGroupWeight") and each group's rewards ("FlowerPlantingAwards").
/// </summary>
public sealed class FlowerPlantingConfig
{
    public const string COMMON_TABLE = "FlowerPlantingCommonConf";
    public const string CAKE_GROUP_TABLE = "FlowerPlantingCakeGroup";
    public const string WEIGHT_TABLE = "FlowerPlantingCakeGroupWeight";
    public const string AWARDS_TABLE = "FlowerPlantingAwards";
    public const int GROUP_COUNT = 5;

    /// <summary>Stages of one flower of a group and the wins that must pass before its last stage can be drawn again.</summary>
    public sealed record CakeGroupItem(int cakePieceCount, int lastPieceUnluckLevel);

    /// <summary>From the counted win <see cref="level"/> on, the draw weights of groups 1 to 5.</summary>
    public sealed record CakeGroupWeightConfig(int level, int[] weights);

    static readonly RuntimeScoped<FlowerPlantingConfig> current = new(() => new FlowerPlantingConfig());

    public static FlowerPlantingConfig Current => current.Value;

    public int cakePieceCountMin = 15;
    public int cakePieceCountMax = 25;
    public readonly Dictionary<int, CakeGroupItem> cakeGroupConf = [];
    public readonly List<CakeGroupWeightConfig> cakeGroupWeights = [];
    public readonly Dictionary<int, List<SystemAwardItem>> awardsConf = [];

    public void Init()
    {
        ReadCommon();
        ReadCakeGroups();
        ReadWeights();
        ReadAwards();
    }

    void ReadCommon()
    {
        var rows = Rows(COMMON_TABLE);
        if (rows == null) return;
        if (rows.TryGetValue("cakePieceCountMin", out var min) && min != null) cakePieceCountMin = min.GetInt("v0");
        if (rows.TryGetValue("cakePieceCountMax", out var max) && max != null) cakePieceCountMax = max.GetInt("v0");
    }

    void ReadCakeGroups()
    {
        cakeGroupConf.Clear();
        foreach (var row in Values(CAKE_GROUP_TABLE))
            cakeGroupConf[row.GetInt("group")] = new CakeGroupItem(row.GetInt("cakeCount"), row.GetInt("lastPieceUnluckLevel"));
    }

    void ReadWeights()
    {
        cakeGroupWeights.Clear();
        foreach (var row in Values(WEIGHT_TABLE))
        {
            var weights = new int[GROUP_COUNT];
            var listed = ConfigRows.Ints(row.Get("weights"));
            for (int i = 0; i < GROUP_COUNT && i < listed.Count; i++) weights[i] = listed[i];
            cakeGroupWeights.Add(new CakeGroupWeightConfig(row.GetInt("level"), weights));
        }
        cakeGroupWeights.Sort((a, b) => a.level.CompareTo(b.level));
    }

    void ReadAwards()
    {
        awardsConf.Clear();
        foreach (var row in Values(AWARDS_TABLE))
            awardsConf[row.GetInt("group")] = [.. (row.Get("awards")?.list ?? []).OfType<QDJSONObject>()
                .Select(a => new SystemAwardItem(a) { trackSource = TrackGotSource.FlowerPlantingActivity })];
    }

    static SerializableDictionary<string, QDJSONObject?>? Rows(string table)
    {
        var json = GameConfig.ReadConfig(table, true);
        if (json == null) return null;
        if (json.count != 1) QDDebug.LogError("FlowerPlantingConfig::Init: " + table + " should has only one object.");
        return ConfigRows.FirstMember(json)?.dict;
    }

    static IEnumerable<QDJSONObject> Values(string table) => Rows(table)?.Values.OfType<QDJSONObject>() ?? [];

    public int GetMinCakePieceCount() => cakePieceCountMin;

    public int GetMaxCakePieceCount() => cakePieceCountMax;

    /// <summary>Stages per flower of a group; 0 with a log line for a group without a row.</summary>
    public int GetCakeCount(int group)
    {
        if (cakeGroupConf.TryGetValue(group, out var item)) return item.cakePieceCount;
        QDDebug.LogError("未获取花卉组配置");
        return 0;
    }

    public List<SystemAwardItem>? GetAwards(int group) => awardsConf.GetValueOrDefault(group);
}
