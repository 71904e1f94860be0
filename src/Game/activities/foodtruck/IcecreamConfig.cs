using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The ice-cream car's tables from the configuration packs: the cutscene paths ("IcecreamStaticConf", each row
/// overwriting the one before, so the last row read counts) and the reward lists by count ("IcecreamRewardConf",
/// in read order). A table that cannot be read is logged and leaves what was read so far.
/// </summary>
public sealed class IcecreamConfig
{
    static readonly RuntimeScoped<IcecreamConfig> current = new(() => new IcecreamConfig(table => GameConfig.ReadConfig(table, false)));

    /// <summary>The car's tables; empty until <see cref="Init"/> has run.</summary>
    public static IcecreamConfig Instance => current.Value;

    readonly Func<string, QDJSONObject?> _read;
    readonly Action<string> _log;

    public IcecreamStaticItem staticItem = IcecreamStaticItem.Empty;
    public readonly List<IcecreamRewardItem> icecreamRewardItems = [];

    /// <summary>Tables come from <paramref name="read"/> (a table name to its JSON); messages go to <paramref name="log"/>, by default the error log.</summary>
    public IcecreamConfig(Func<string, QDJSONObject?> read, Action<string>? log = null)
    {
        _read = read;
        _log = log ?? QDDebug.LogError;
    }

    public void Init()
    {
        staticItem = IcecreamStaticItem.Empty;
        ReadStaticConf();
        icecreamRewardItems.Clear();
        ReadRewardConf();
    }

    SerializableDictionary<string, QDJSONObject?>? Rows(IcecreamActivityConfigEnumsFileEnum table)
    {
        string name = IcecreamActivityConfigEnums.NameOf(table);
        var messages = new TableMessages(name + "::Init: Config is null", name + "::Init: Config should has only one object.", name + "::Init: Config has no items.");
        return ConfigRows.Of(_read(name), messages, _log);
    }

    void ReadStaticConf()
    {
        foreach (var row in (Rows(IcecreamActivityConfigEnumsFileEnum.IcecreamStaticConf) ?? []).Values)
            if (row != null) staticItem = IcecreamStaticItem.FromPaths([.. IcecreamStaticItem.Keys.Select(key => row.GetString(key))]);
    }

    void ReadRewardConf()
    {
        foreach (var row in (Rows(IcecreamActivityConfigEnumsFileEnum.IcecreamRewardConf) ?? []).Values)
        {
            if (row == null) continue;
            var units = (row.Get("rewards")?.list ?? []).OfType<QDJSONObject>().Select(unit => new SystemAwardItem(unit) { trackSource = TrackGotSource.FoodTruckActivity });
            icecreamRewardItems.Add(new IcecreamRewardItem(row.GetInt("levelCount", 0), units));
        }
    }

    /// <summary>The reward list of the first row for <paramref name="levelCountValue"/>; a new empty list when no row has it.</summary>
    public List<SystemAwardItem> GetIceRewardItemByLevelCount(int levelCountValue)
        => icecreamRewardItems.FirstOrDefault(row => row.levelCount == levelCountValue)?.rewards ?? [];
}
