namespace QDRuna.Economy;

/// <summary>One sellable entry of the coin shop or the gift packs: its item id, linked on first use to the purchasable item of that id.</summary>
public sealed class DiamondPayItem
{
    public SDKItemID itemId;
    IAPItem? _iapItem;

    public int iapId => (int)itemId;

    public string iapKey => itemId.ToString();

    /// <summary>The purchasable item of the same id; a missing one is asked for again on the next read.</summary>
    public IAPItem? iapItem => _iapItem ??= IAPConfig.Current?.GetIAPItemByID(itemId);

    public List<SystemAwardItem> awardItems => iapItem?.awardItems ?? [];

    /// <summary>The amount of the first coin reward; 0 when there is none.</summary>
    public int awardCoinNum => awardItems.Find(a => a.type == SysteItemType.Diamond)?.num ?? 0;

    public string icon => iapItem?.icon ?? "";
}
