using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The Halloween event's tables: the refill time and price ("HalloweenActivityCommonConf"), each period's levels
/// ("HalloweenActivityLevels") and awards ("HalloweenActivityAwards"), rows in period order, and the map points
/// that follow the progress ("HalloweenActivePoints").
/// </summary>
public sealed class HalloweenActivityConfig
{
    public const string COMMON_TABLE = "HalloweenActivityCommonConf";
    public const string LEVELS_TABLE = "HalloweenActivityLevels";
    public const string AWARDS_TABLE = "HalloweenActivityAwards";
    public const string POINTS_TABLE = "HalloweenActivePoints";
    const string Prefix = "HalloweenActivityConfig::";

    static readonly RuntimeScoped<HalloweenActivityConfig> current = new(() => new HalloweenActivityConfig());

    public static HalloweenActivityConfig Current => current.Value;

    public int energyRecoverSec;
    public int energyPrice;
    readonly List<List<int>> _levels = [];
    readonly List<List<SystemAwardItem>> _awards = [];
    readonly List<HalloweenActivePointConfigItem> _activePoints = [];

    public IReadOnlyList<HalloweenActivePointConfigItem> activePoints => _activePoints;

    /// <summary>The table reader; the game's configuration packs by default.</summary>
    public Func<string, QDJSONObject?> ReadTable { get; set; } = name => GameConfig.ReadConfig(name, false);

    public void Init()
    {
        ReadCommonConf(COMMON_TABLE);
        ReadLevelsConf(LEVELS_TABLE);
        ReadAwardsConf(AWARDS_TABLE);
        ReadActivePointsConf(POINTS_TABLE);
    }

    public void ReadCommonConf(string name) => MapEventCommonConf.Read(ReadTable(name), Prefix, ref energyRecoverSec, ref energyPrice);

    public void ReadLevelsConf(string name)
    {
        _levels.Clear();
        foreach (var row in Rows(name, new TableMessages(Prefix + "ReadLevelsConf: Config is null.",
                     Prefix + "ReadLevelsConf: Config should has only one object.", Prefix + "ReadLevelsConf: Config has no items.")))
            _levels.Add(ConfigRows.Ints(row.Get("levels")));
    }

    public void ReadAwardsConf(string name)
    {
        _awards.Clear();
        foreach (var row in Rows(name, new TableMessages(Prefix + "ReadAwardsConf: Config is null.",
                     Prefix + "ReadBaseAwardsConf: Config should has only one object.", Prefix + "ReadAwardsConf: Config has no items.")))
            _awards.Add([.. (row.Get("awards")?.list ?? []).OfType<QDJSONObject>()
                .Select(a => new SystemAwardItem(a) { trackSource = TrackGotSource.HalloweenActivity })]);
    }

    public void ReadActivePointsConf(string name)
    {
        _activePoints.Clear();
        foreach (var row in Rows(name, TableMessages.Standard(Prefix + "HalloweenActivePoints")))
            _activePoints.Add(new HalloweenActivePointConfigItem
            {
                period = row.GetInt("period", 0),
                progress = row.GetInt("progress", 0),
                activePoins = ConfigRows.Texts(row.Get("ActivePoint")),
            });
        _activePoints.Sort((a, b) => a.CompareTo(b));
    }

    IEnumerable<QDJSONObject> Rows(string name, TableMessages messages)
        => ConfigRows.Of(ReadTable(name), messages)?.Values.OfType<QDJSONObject>() ?? [];

    public int PeriodCount => _levels.Count;

    /// <summary>The levels of period <paramref name="index"/> in play order; empty for a period the table lacks.</summary>
    public IReadOnlyList<int> GetLevels(int index) => index >= 0 && index < _levels.Count ? _levels[index] : [];

    /// <summary>The awards of period <paramref name="index"/>; empty for a period the table lacks.</summary>
    public List<SystemAwardItem> GetAwards(int index) => index >= 0 && index < _awards.Count ? [.. _awards[index]] : [];

    public void SetLevels(params int[][] periods)
    {
        _levels.Clear();
        _levels.AddRange(periods.Select(p => p.ToList()));
    }

    public void SetAwards(params List<SystemAwardItem>[] periods)
    {
        _awards.Clear();
        _awards.AddRange(periods);
    }

    /// <summary>Points of earlier periods, and of this period up to <paramref name="progress"/> wins.</summary>
    public List<string> GetActivePoints(int period, int progress)
        => [.. _activePoints.Where(p => p.period < period || (p.period == period && p.progress <= progress)).SelectMany(p => p.activePoins)];

    /// <summary>Points of later periods, and of this period from <paramref name="progress"/> wins on.</summary>
    public List<string> GetUnActivePoints(int period, int progress)
        => [.. _activePoints.Where(p => p.period > period || (p.period == period && p.progress >= progress)).SelectMany(p => p.activePoins)];
}
