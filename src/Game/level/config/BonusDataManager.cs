using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The bonus-level mode. Its configuration part: the skin reward groups ("LevelEndBonus"), the bird draw
/// weights ("BirdsWeights"), both built-in tables, and the common constants' level-end bonus rewards.
/// </summary>
public sealed class BonusDataManager
{
    public static string SKINS_TABLE => LevelEndBonusEnums.fileNames[(int)LevelEndBonusEnumsFileEnum.LevelEndBonus];
    public static string BIRDS_TABLE => LevelEndBonusEnums.fileNames[(int)LevelEndBonusEnumsFileEnum.BirdsWeights];

    static readonly RuntimeScoped<BonusDataManager> instance = new(() => new BonusDataManager());

    public static BonusDataManager Instance => instance.Value;

    List<SystemAwardItem>? _awardItems;

    /// <summary>The draw weight of each bird, in the order of the table rows.</summary>
    public readonly Dictionary<BirdType, int> BirdWeight = [];

    /// <summary>Groups of decor skin keys joined by "&amp;", one per row of "LevelEndBonus".</summary>
    public readonly List<string> BonusSkin = [];

    /// <summary>The common constants' level-end bonus rewards, the same list object.</summary>
    public List<SystemAwardItem>? AwardItems => _awardItems;

    /// <summary>Reads both tables afresh; a second call replaces what the first read.</summary>
    public void Init()
    {
        BonusSkin.Clear();
        BirdWeight.Clear();
        _awardItems = CommonConfig.Instance.levelEndBonusAwards;
        foreach (var row in RowsOf(SKINS_TABLE)) BonusSkin.Add(row.GetString("Reward", "") ?? "");
        foreach (var row in RowsOf(BIRDS_TABLE))
        {
            var name = row.GetString("BirdsName", "") ?? "";
            if (Enum.TryParse<BirdType>(name, ignoreCase: true, out var bird) && Enum.IsDefined(bird)) BirdWeight.TryAdd(bird, row.GetInt("Weights"));
            else QDDebug.LogError("Bonus 鸟 权重表 [" + BIRDS_TABLE + "] [" + name + "] 问题");
        }
    }

    static IEnumerable<QDJSONObject> RowsOf(string name)
        => ConfigRows.FirstMember(GameConfig.ReadConfig(name, true))?.dict?.Values.OfType<QDJSONObject>() ?? [];
}
