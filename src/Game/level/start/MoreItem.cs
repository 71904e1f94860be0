using Platform;
using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The "more" control of the coin shop: it un-hides the rows it lists, stretches the shop to show them all and hides itself.</summary>
public sealed class MoreItem : Behaviour
{
    public List<DiamondShopGiftItem> hideGiftItems = [];
    public List<ShopItem> hideGoldItems = [];

    protected override void Awake()
    {
        foreach (var button in GetComponentsInChildren<Button>(true)) button.OnClick.AddListener(OnClickMore);
    }

    /// <summary>Without authored lists, the rows of the open shop that are hidden when "more" is pressed.</summary>
    void TakeHiddenRows(DiamondShopBox box)
    {
        if (hideGiftItems.Count > 0 || hideGoldItems.Count > 0) return;
        hideGiftItems.AddRange(box.giftItems.Where(g => g.IsHide));
        if (box.shopItemGold is { } coins) hideGoldItems.AddRange(coins.goldItemList.Where(c => c.IsHide));
    }

    public void OnClickMore()
    {
        SoundManager.Instance?.ShopMoerButton();
        if (DiamondShopBox._instance is { } open) TakeHiddenRows(open);
        foreach (var row in hideGiftItems) row.IsHide = false;
        foreach (var row in hideGoldItems) row.IsHide = false;
        if (DiamondShopBox._instance is { } box)
        {
            box.SetShowWindow(true);
            box.UpdateList(true);
        }
        ShopItemGold._instance?.SetBeCilckMoreTrue();
        GameObject.SetActive(false);
    }
}
