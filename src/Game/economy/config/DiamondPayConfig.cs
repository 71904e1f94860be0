using Platform;

namespace QDRuna.Economy;

/// <summary>
/// The catalogue that turns an item id into a sellable entry: the coin-shop entries and the gift-pack entries.
/// A scene component; its lists are authored with the shop, and <see cref="Init"/> has nothing to read.
/// </summary>
public sealed class DiamondPayConfig : Behaviour
{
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

    public void Init() { }

    /// <summary>The first coin-shop entry with the id, else the first gift-pack entry, else none.</summary>
    public DiamondPayItem? GetPayItemByID(SDKItemID itemId)
        => diamondPayItems.Find(i => i.itemId == itemId) ?? giftPayItems.Find(i => i.itemId == itemId);

    public DiamondPayItem? GetPayItemByID(int iapId) => GetPayItemByID((SDKItemID)iapId);
}
