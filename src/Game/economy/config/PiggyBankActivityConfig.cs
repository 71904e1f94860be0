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

    void InitStaticConfig()
    {
        piggyBankDics.Clear();
        var banks = ConfigRows.FirstMember(GameConfig.ReadConfig(TABLE_NAME, true))?.Get("PiggyBank");
        if (banks == null || !banks.isList)
        {
            QDDebug.LogError("PiggyBankActivityConfig::Init: Config is null.");
            return;
        }
        foreach (var row in banks.list!.OfType<QDJSONObject>())
        {
            var bank = new PiggyBankItem(row);
            if (!piggyBankDics.TryAdd(bank.bankType, bank)) QDDebug.LogError("PiggyBankActivityConfig::Init: bank type repeat " + bank.bankType);
        }
    }

    public IReadOnlyDictionary<int, PiggyBankItem> GetPiggyBankItems() => piggyBankDics;

    public PiggyBankItem? GetPiggyBankItem(int type) => piggyBankDics.GetValueOrDefault(type);
}
