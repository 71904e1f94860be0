using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// A gift-pack row of the coin-shop popup: the pack's name and price, one slot per reward, and for the daily pack a
/// buy button that gives way to its bought-state button once the pack is bought for the day.
/// </summary>
public sealed class DiamondShopGiftItem : DiamondShopItem
{
    public const string HourKey = "timeDisplaySize20.hour";
    public const string MinuteKey = "timeDisplaySize20.minute";

    public SDKItemID giftSDKItemID = SDKItemID.None;
    public DiamondPayItem? payItem;
    public bool IsHide;
    public GameObject? butBuy, butBenBuy;
    public List<PopupPanel.ShowGiftItems> showItemsList = [];

    protected override void Awake()
    {
        base.Awake();
        butBuy ??= Part(BuyButtonName)?.GameObject;
        butBenBuy ??= Part("btnBenBuy")?.GameObject;
        if (showItemsList.Count == 0) showItemsList.AddRange(AuthoredSlots());
        if (giftSDKItemID == SDKItemID.None)
        {
            QDDebug.LogError("SDKItemID is None");
            return;
        }
        payItem = DiamondPayConfig.Current?.GetPayItemByID(giftSDKItemID);
    }

    /// <summary>The slots authored as children "slot0", "slot1", … each with an "icon" image and a "text" label.</summary>
    IEnumerable<PopupPanel.ShowGiftItems> AuthoredSlots()
    {
        for (int i = 0; Part("slot" + i) is { } slot; i++)
            yield return new PopupPanel.ShowGiftItems
            {
                imgItem = slot.Find("icon")?.GetComponent<Image>(),
                textItem = slot.Find("text")?.GetComponent<Text>(),
            };
    }

    /// <summary>Whether the row's pack can be bought now.</summary>
    public bool CanBuy => PackItem?.CanBuy() == true;

    IAPItem? PackItem => payItem?.iapItem ?? IAPConfig.Current?.GetIAPItemByID(giftSDKItemID);

    public bool IsDailyPack => giftSDKItemID == SDKItemID.DailyPack;

    protected override void OnEnable() => UpdateShowItems();

    public void UpdateShowItems()
    {
        if (PackItem is not { } pack || payItem == null) return;
        if (Text_name != null)
        {
            Text_name.langKey = pack.iapNamKey;
            Text_name.Refresh();
        }
        // The same price form as the coin rows: the store's price text.
        ShowStorePrice(pack);
        OpenPopupShowItem(showItemsList, payItem);
        RefreachGiftItem();
    }

    /// <summary>
    /// Fills slot i with reward i when there are as many slots as rewards; otherwise fills nothing, logs and answers false.
    /// </summary>
    public static bool OpenPopupShowItem(List<PopupPanel.ShowGiftItems> slots, DiamondPayItem payItem)
    {
        var rewards = payItem.awardItems;
        if (slots.Count != rewards.Count)
        {
            QDDebug.LogError(string.Format("显示槽数:{0}与要展示的物品数:{1}不符合.", slots.Count, rewards.Count));
            return false;
        }
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].imgItem is { } icon) icon.Sprite = rewards[i].GetSprite();
            if (slots[i].textItem is { } label) label.Value = SlotText(rewards[i]);
        }
        return true;
    }

    /// <summary>Unlimited lives as whole hours from an hour on, else whole minutes; anything else as "x" and the amount.</summary>
    public static string SlotText(SystemAwardItem reward)
    {
        if (reward.type != SysteItemType.UnlimitEnergy) return "x" + reward.num;
        var lang = LangConfig.Current;
        return reward.num > 3599 ? lang.GetLangByKey(HourKey, reward.num / 3600) : lang.GetLangByKey(MinuteKey, reward.num / 60);
    }

    /// <summary>The daily pack shows its buy button while it can be bought, else its bought-state button.</summary>
    public void RefreachGiftItem()
    {
        if (!IsDailyPack) return;
        butBuy?.SetActive(CanBuy);
        butBenBuy?.SetActive(!CanBuy);
    }

    protected override SDKItemID BuyId => giftSDKItemID;

    public override void OnPurchaseFinished(string key, QDPurchaseResult result)
    {
        iapItem ??= PackItem;
        base.OnPurchaseFinished(key, result);
        if (result != QDPurchaseResult.Succ) return;
        if (Box is { } box && !box.IsHiding()) box.UpdateList(false);
        RefreachGiftItem();
    }
}
