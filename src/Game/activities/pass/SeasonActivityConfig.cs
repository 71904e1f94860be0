using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The reward road of the server pass and of the season-style local pass, the built-in table
/// "GameConfig/SeasonActivityConfig": level rows ("ExpLevelConf", each with its step experience and its free and paid
/// rewards) and final-box rows ("ExpTreasureBoxConfs") that cycle after the last level, one box per 40 experience.
/// </summary>
public sealed partial class SeasonActivityConfig : Behaviour
{
    public const string TABLE_NAME = "SeasonActivityConfig";
    /// <summary>Experience per level past the table, and per final box.</summary>
    public const int ExpPerLevelBeyond = 40;

    static readonly PersistentConfigComponent<SeasonActivityConfig> single = new(TABLE_NAME);

    public static SeasonActivityConfig Instance => single.Instance;

    public int MaxExp;
    public int MaxLV;
    public int MaxExpByBox = ExpPerLevelBeyond;
    public ExpLevelConfig freeExpAwards = new(null);
    readonly List<ExpLevelConfig> expLevelConfs = [];
    readonly List<ExpTreasureBoxConfig> expTreasureBoxConfs = [];

    public IReadOnlyList<ExpLevelConfig> ExpLevelConfs => expLevelConfs;
    public IReadOnlyList<ExpTreasureBoxConfig> ExpTreasureBoxConfs => expTreasureBoxConfs;

    protected override void Awake() => Load(GameConfig.ReadConfig(TABLE_NAME, true));

    /// <summary>Reads the rows of a table; a missing table leaves no rows and only the starting gift.</summary>
    public void Load(QDJSONObject? table)
    {
        MaxExp = MaxLV = 0;
        expLevelConfs.Clear();
        expTreasureBoxConfs.Clear();
        ReadRows(table);
        freeExpAwards = new ExpLevelConfig(null);
        freeExpAwards.nomalAwards.Add(new SystemAwardItem(SysteItemType.UnlimitEnergy, 0, 1800) { trackSource = TrackGotSource.SeasonActivity });
    }

    void ReadRows(QDJSONObject? table)
    {
        if (table is not { isDict: true }) return;
        if (!table.TryGet("ExpLevelConf", out var levels))
            QDDebug.LogError("TrafficPermitActivityConfig::ReadExpLevelConf: Config should not has ExpLevelConf.");
        foreach (var entry in levels?.list ?? [])
        {
            var row = new ExpLevelConfig(entry as QDJSONObject);
            expLevelConfs.Add(row);
            MaxExp += row.exp;
            MaxLV = Math.Max(MaxLV, row.lv);
        }
        if (!table.TryGet("ExpTreasureBoxConfs", out var boxes))
            QDDebug.LogError("TrafficPermitActivityConfig::ReadExpLevelConf: Config should not has ExpTreasureBoxConfs.");
        foreach (var entry in boxes?.list ?? []) expTreasureBoxConfs.Add(new ExpTreasureBoxConfig(entry as QDJSONObject));
    }

    /// <summary>The level of a total experience: the last row whose running total it reaches, 0 below the first.</summary>
    public int GetLV(int exp)
    {
        int total = 0, lv = 0;
        foreach (var row in expLevelConfs)
        {
            total += row.exp;
            if (total > exp) break;
            lv = row.lv;
        }
        return lv;
    }

    /// <summary>The step of the level's row; past the table <c>lv × 40 − 1200</c>.</summary>
    public int GetMaxExpByLV(int lv)
        => expLevelConfs.FirstOrDefault(row => row.lv == lv) is { } found ? found.exp : lv * ExpPerLevelBeyond - 1200;

    /// <summary>The experience inside the current level; past the table's total, inside the current step of 40.</summary>
    public int GetCurExpByLV(int exp)
    {
        int total = 0;
        foreach (var row in expLevelConfs)
        {
            if (total + row.exp > exp) return exp - total;
            total += row.exp;
        }
        return (exp - total) % ExpPerLevelBeyond;
    }

    /// <summary>The rewards of a final box; the rows cycle. None without box rows.</summary>
    public List<SystemAwardItem> GetExpTreasureBoxAwards(int index)
        => expTreasureBoxConfs.Count == 0 ? [] : expTreasureBoxConfs[Math.Abs(index % expTreasureBoxConfs.Count)].awards;
}
