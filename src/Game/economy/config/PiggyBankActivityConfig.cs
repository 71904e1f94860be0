using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>The piggy-bank table, the built-in table "PiggyBankActivityConfig" whose member lists the banks under "PiggyBank".</summary>
public sealed class PiggyBankActivityConfig : Behaviour
{
    public const string TABLE_NAME = "PiggyBankActivityConfig";

    static readonly PersistentConfigComponent<PiggyBankActivityConfig> single = new(TABLE_NAME);

    public static PiggyBankActivityConfig Instance => single.Instance;

    readonly Dictionary<int, PiggyBankItem> piggyBankDics = [];

    public void Init() => InitStaticConfig();

    /// <summary>Reads the banks in table order; a table that is missing or empty is logged and leaves no bank, a repeated bank type keeps its first row.</summary>
    void InitStaticConfig()
    {
        piggyBankDics.Clear();
        var table = GameConfig.ReadConfig(TABLE_NAME, true);
        if (table is not { isDict: true })
        {
            QDDebug.LogError(TABLE_NAME + "::Init: Config is null");
            return;
        }
        if (table.count != 1) QDDebug.LogError(TABLE_NAME + "::Init: Config should has only one object.");
        var member = ConfigRows.FirstMember(table);
        if (member is not { isDict: true } || member.count == 0)
        {
            QDDebug.LogError(TABLE_NAME + "::Init: Config has no items.");
            return;
        }
        if (member.Get("PiggyBank") is not { isList: true } banks) return;
        foreach (var row in banks.list!.OfType<QDJSONObject>())
        {
            var bank = new PiggyBankItem(row);
            if (!piggyBankDics.TryAdd(bank.bankType, bank)) QDDebug.LogError(TABLE_NAME + "::Init: bank type repeat " + bank.bankType);
        }
    }

    public IReadOnlyDictionary<int, PiggyBankItem> GetPiggyBankItems() => piggyBankDics;

    public PiggyBankItem? GetPiggyBankItem(int type) => piggyBankDics.GetValueOrDefault(type);
}
