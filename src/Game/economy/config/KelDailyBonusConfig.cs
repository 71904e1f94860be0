using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The daily-bonus reward lists, from the built-in text "GameConfig/DailyBonusConfig": a run of fixed weeks of
/// day rows and a cycle of weeks (each a fixed week, by its 1-based number) repeated after them.
/// </summary>
public sealed class KelDailyBonusConfig
{
    public const string TABLE_NAME = "DailyBonusConfig";

    static readonly RuntimeScoped<KelDailyBonusConfig> current = new(() => new KelDailyBonusConfig());

    public static KelDailyBonusConfig Current => current.Value;

    public List<KelDailyBonusConfigItem>[] fixedBonus = [];
    public List<KelDailyBonusConfigItem>[]? cycleBonus;
    public int unlockMaxLevel;

    public void Init()
    {
        var bonus = GameConfig.ReadConfig(TABLE_NAME, true)?.Get("DailyBonus");
        if (bonus == null) return;
        if (bonus.Get("UnlockMaxLevel") is { } unlock) unlockMaxLevel = unlock.i;
        if (bonus.Get("DailyBonusAwards") is { } awards) fixedBonus = ReadData(awards);
        if (bonus.Get("CycleTimes") is { isList: true } cycle) cycleBonus = [.. cycle.list!.Select(w => CycleWeek(w?.i ?? 0))];
    }

    /// <summary>The fixed weeks of the "DailyBonusAwards" object, one per member in its order.</summary>
    public List<KelDailyBonusConfigItem>[] ReadData(QDJSONObject awards)
    {
        if (!awards.isDict)
        {
            QDDebug.LogError("KelDailyBonusConfig::Init: Config is null.");
            return [];
        }
        if (awards.count != 1) QDDebug.LogError("KelDailyBonusConfig::Init: Config should has only one object.");
        return [.. awards.dict!.Values.Select(week => (week?.list ?? []).OfType<QDJSONObject>().Select(r => new KelDailyBonusConfigItem(r)).ToList())];
    }

    /// <summary>The fixed week of a 1-based number; a number that names none is logged and gives an empty week.</summary>
    List<KelDailyBonusConfigItem> CycleWeek(int number)
    {
        if (number >= 1 && number <= fixedBonus.Length) return fixedBonus[number - 1];
        QDDebug.LogError("KelDailyBonusConfig::Init: CycleTimes names no fixed week: " + number);
        return [];
    }
}
