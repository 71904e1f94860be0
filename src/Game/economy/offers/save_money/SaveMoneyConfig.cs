using Platform;
using QDRuna.App;

namespace QDRuna.Economy;

/// <summary>The save-money table "SaveMoneyStaticConf" of the configuration packs: its last row gives the two targets.</summary>
public sealed class SaveMoneyConfig : Behaviour
{
    public const string TABLE_NAME = "SaveMoneyStaticConf";

    static readonly PersistentConfigComponent<SaveMoneyConfig> single = new(nameof(SaveMoneyConfig));

    static readonly TableMessages messages = new(TABLE_NAME + "::Init: Config is null",
        TABLE_NAME + "::Init: Config should has only one object.", TABLE_NAME + "::Init: Config has no items.");

    public static SaveMoneyConfig Instance => single.Instance;

    public SaveMoneyStaticItem staticItem { get; private set; }

    public void Init() => InitStaticConfig();

    /// <summary>The targets start at 0; every row replaces them, so the last row wins.</summary>
    void InitStaticConfig()
    {
        staticItem = default;
        if (ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, false), messages) is not { } rows) return;
        foreach (var row in rows.Values)
            if (row != null) staticItem = new(row.GetInt("firstTargetCount"), row.GetInt("secondTargetCount"));
    }
}
