using Platform;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The table of everything sold for real money, the built-in table "IAPConfig" (its member "IAPConf" lists
/// the rows). A scene component, one per game; the loader places it on its own object when no scene has one.
/// </summary>
public sealed class IAPConfig : Behaviour
{
    public const string TABLE_NAME = "IAPConfig";

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public IAPConfig? current;
    }

    public static IAPConfig? Current => live.Value.current;

    /// <summary>The rows in file order, the order of the saved buy counts.</summary>
    public readonly List<IAPItem> items = [];

    protected override void Awake() => live.Value.current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(live.Value.current, this)) live.Value.current = null;
    }

    /// <summary>The live component, added to <paramref name="host"/> when none exists.</summary>
    public static IAPConfig Place(GameObject host) => Current ?? host.AddComponent<IAPConfig>();

    public void Init()
    {
        var table = GameConfig.ReadConfig(TABLE_NAME, true);
        if (table == null || !table.isDict)
        {
            QDDebug.LogError("IAPConfig::Init: Config is null");
            return;
        }
        if (table.count > 1) QDDebug.LogError("IAPConfig::Init: Config should has only one object.");
        var rows = ConfigRows.FirstMember(table)?.Get("IAPConf");
        if (rows == null)
        {
            QDDebug.LogError("IAPConfig::Init: Config has no items.");
            return;
        }
        foreach (var row in rows.list?.OfType<QDJSONObject>() ?? [])
        {
            var item = new IAPItem(row);
            item.IapNameString = LangConfig.Current.GetLangByKey(item.iapNamKey);
            items.Add(item);
        }
    }

    public IAPItem? GetIAPItemByID(int id) => items.Find(i => i.iapID == id);

    public IAPItem? GetIAPItemByID(SDKItemID id) => GetIAPItemByID((int)id);

    public IAPItem? GetIAPItemByChargeID(int chargeId) => items.Find(i => i.chargeId == chargeId);

    public IAPItem? GetIAPItemByKey(string key) => items.Find(i => i.itemId.ToString() == key);
}
