using QDRuna.App;
using QDRuna.Level;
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

    /// <summary>Week <paramref name="w"/> (0-based): a fixed week first, then the cycle repeated, or the fixed weeks again without one.</summary>
    public List<KelDailyBonusConfigItem> SelectWeek(int w)
    {
        if (fixedBonus.Length == 0) return [];
        if (w < fixedBonus.Length) return fixedBonus[Math.Max(w, 0)];
        if (cycleBonus is { Length: > 0 } cycle) return cycle[(w - fixedBonus.Length) % cycle.Length];
        return fixedBonus[w % fixedBonus.Length];
    }

    /// <summary>The calendar row of a weekday (0 to 6) in the week of a total day index, with its usable rewards refreshed.</summary>
    public KelDailyBonusConfigItem GetAwardAtDay(int weekday, int dayIndex) => Row(SelectWeek((dayIndex - 1) / 7), weekday, dayIndex);

    /// <summary>
    /// The five-day row of a total day index: entry d mod 5 of week d / 5 (d = dayIndex − 1), so the rows of one
    /// week follow each other day by day.
    /// </summary>
    public KelDailyBonusConfigItem GetAwardAtDay(int dayIndex)
    {
        int d = Math.Max(dayIndex - 1, 0);
        return Row(SelectWeek(d / KelDailyBonusModel.CYCLE_COUNT), d % KelDailyBonusModel.CYCLE_COUNT, dayIndex);
    }

    static KelDailyBonusConfigItem Row(List<KelDailyBonusConfigItem> week, int index, int dayIndex)
    {
        if (index < 0 || index >= week.Count)
        {
            QDDebug.LogError("KelDailyBonusConfig: no row " + index + " for day " + dayIndex + "; the day pays nothing.");
            return new KelDailyBonusConfigItem();
        }
        var row = week[index];
        row.RefreshAwailable();
        return row;
    }

    /// <summary>The rewards of sign-in chest 0 to 3, made new on every call; any other index gives none.</summary>
    public static List<SystemAwardItem> GetBoxAwardByIndex(int index) => index switch
    {
        0 => [Unlimited(StartPropType.ColorBomb, 900), Lives(1800)],
        1 => [Unlimited(StartPropType.ColorBomb, 1800), Unlimited(StartPropType.CrossAndStripe, 1800), Lives(3600), Coins(500)],
        2 => [Unlimited(StartPropType.ColorBomb, 1800), Unlimited(StartPropType.CrossAndStripe, 1800), Unlimited(StartPropType.DoublePlane, 1800),
              Lives(7200), Coins(1000)],
        3 => [Unlimited(StartPropType.ColorBomb, 3600), Unlimited(StartPropType.CrossAndStripe, 3600), Unlimited(StartPropType.DoublePlane, 3600),
              Lives(14400), new(SysteItemType.Prop, PropsType.Spoon, 1), new(SysteItemType.Prop, PropsType.Glove, 1), Coins(1500)],
        _ => [],
    };

    /// <summary>The day of each month on which chest 0 to 3 falls due.</summary>
    public static readonly int[] ChestDays = [8, 15, 22, 30];
    public const int MonthDays = 30;

    /// <summary>The day index on which the n-th chest (counted from 0 over all months) falls due.</summary>
    public static int ChestDueDay(int n) => MonthDays * (n / ChestDays.Length) + ChestDays[n % ChestDays.Length];

    /// <summary>The chest (0 to 3) due on a day after the chests received so far, or -1: the next chest in order, once its day has come.</summary>
    public static int DueChest(int dayIndex, int currReceivedIndex)
    {
        int next = Math.Max(currReceivedIndex + 1, 0);
        return dayIndex >= ChestDueDay(next) ? next % ChestDays.Length : -1;
    }

    /// <summary>Whether chest 0 to 3 of the month of a day was received already.</summary>
    public static bool ChestOpened(int chest, int dayIndex, int currReceivedIndex)
        => ChestDays.Length * (Math.Max(dayIndex - 1, 0) / MonthDays) + chest <= currReceivedIndex;

    static SystemAwardItem Unlimited(StartPropType kind, int seconds) => new(SysteItemType.UnlimitedStartProp, kind, seconds);

    static SystemAwardItem Lives(int seconds) => new(SysteItemType.UnlimitEnergy, 0, seconds);

    static SystemAwardItem Coins(int amount) => new(SysteItemType.Diamond, 0, amount);

    /// <summary>The fixed week of a 1-based number; a number that names none is logged and gives an empty week.</summary>
    List<KelDailyBonusConfigItem> CycleWeek(int number)
    {
        if (number >= 1 && number <= fixedBonus.Length) return fixedBonus[number - 1];
        QDDebug.LogError("KelDailyBonusConfig::Init: CycleTimes names no fixed week: " + number);
        return [];
    }
}
