using Platform;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The catalogue that turns an item id into a sellable entry: the coin-shop entries and the gift-pack entries.
/// A scene component; its two lists are authored in the built-in table "DiamondPayConfig" (item ids in search
/// order), which <see cref="Init"/> reads once while the configuration loads.
/// </summary>
public sealed class DiamondPayConfig : Behaviour
{
    public const string TABLE_NAME = "DiamondPayConfig";

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public DiamondPayConfig? current;
    }

    public static DiamondPayConfig? Current => live.Value.current;

    public readonly List<DiamondPayItem> diamondPayItems = [];
    public readonly List<DiamondPayItem> giftPayItems = [];

    protected override void Awake() => live.Value.current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(live.Value.current, this)) live.Value.current = null;
    }

    /// <summary>The live component, added to <paramref name="host"/> when none exists.</summary>
    public static DiamondPayConfig Place(GameObject host) => Current ?? host.AddComponent<DiamondPayConfig>();

    /// <summary>Fills both lists from the table; a second call or a missing table leaves them as they are.</summary>
    public void Init()
    {
        if (diamondPayItems.Count > 0 || giftPayItems.Count > 0) return;
        var table = ConfigRows.FirstMember(GameConfig.ReadConfig(TABLE_NAME, true));
        if (table is not { isDict: true })
        {
            QDDebug.LogError("DiamondPayConfig::Init: the table " + TABLE_NAME + " is missing.");
            return;
        }
        Fill(diamondPayItems, table.Get("diamondPayItems"));
        Fill(giftPayItems, table.Get("giftPayItems"));
    }

    static void Fill(List<DiamondPayItem> items, QDJSONObject? ids)
    {
        foreach (var id in ids?.list ?? [])
        {
            if (id is { isNull: false, isDict: false, isList: false } && Enum.IsDefined((SDKItemID)id.i)) items.Add(new DiamondPayItem((SDKItemID)id.i));
            else QDDebug.LogError("DiamondPayConfig::Init: " + id + " is no item id.");
        }
    }

    /// <summary>The first coin-shop entry with the id, else the first gift-pack entry, else none.</summary>
    public DiamondPayItem? GetPayItemByID(SDKItemID itemId)
        => diamondPayItems.Find(i => i.itemId == itemId) ?? giftPayItems.Find(i => i.itemId == itemId);

    public DiamondPayItem? GetPayItemByID(int iapId) => GetPayItemByID((SDKItemID)iapId);

    /// <summary>The entry of a start prop, whose item ids follow 100.</summary>
    public DiamondPayItem? GetPayItemByID(StartPropType startProp) => GetPayItemByID((int)SDKItemID.StartProp + (int)startProp);

    /// <summary>The shop keeps no entries by key: always none.</summary>
    public DiamondPayItem? GetPayItem(string key) => null;

    /// <summary>The shop keeps no entries by player grade: always none.</summary>
    public DiamondPayItem? GetPayGiftItemByGrace(int grade, bool highLevel) => null;
}
