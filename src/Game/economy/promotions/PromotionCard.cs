using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// One pack of the discount gift window on one of its buttons: the discount label, the layout for the pack's
/// reward count and item, the amounts and icons of its rewards, and the price, or "sold out" once the pack was
/// bought in the running period. A tap buys the pack; only the answer to this card's own pending purchase counts,
/// and a paid one is credited once, here.
/// </summary>
public sealed class PromotionCard
{
    public const int RewardSlots = 6;
    public const string SoldOutKey = "ui.soldout";

    readonly GButton? _button;
    readonly int _itemId;
    readonly IAPItem? _iapItem;
    readonly GTextField? _textDiscount, _textOff, _textPay, _textCoins1, _textCoins2;
    readonly Controller? _rewardCount, _itemState;
    object? _pendingPurchase;

    /// <summary>The word under the discount on the card's badge.</summary>
    public const string OffKey = "ui.DiscountGift_off";

    public PromotionCard(GButton? button, int itemId)
    {
        _button = button;
        _itemId = itemId;
        _iapItem = IAPConfig.Current?.GetIAPItemByID(itemId);
        _textDiscount = FGUIUtils.GetGTextField(button, "textDiscount");
        _textOff = FGUIUtils.GetGTextField(button, "textOff");
        _textPay = FGUIUtils.GetGTextField(button, "textPay");
        _textCoins1 = FGUIUtils.GetGTextField(button, "picCoins1/textNum");
        _textCoins2 = FGUIUtils.GetGTextField(button, "picCoins2/textNum");
        _rewardCount = button?.GetController("rewardCount");
        _itemState = button?.GetController("item");
        button?.OnClick.Set(Buy);
    }

    public int ItemId => _itemId;

    bool IsJunior => _itemId == (int)SDKItemID.JuniorOffer;

    public GButton? Button => _button;

    public string PayText => _textPay?.Text ?? "";

    static DiscountGiftActivityController? Controller
        => ActivityManager.Instance?.GetController<DiscountGiftActivityController>(ActivityType.DiscountGift);

    /// <summary>Whether this card's pack was bought in the running period.</summary>
    public bool IsBought => Controller?.UserModel is { } model
        && (IsJunior ? model.gift1PurchaseState : model.gift2PurchaseState) == 1;

    public void UpdataView()
    {
        FGUIUtils.SetText(_textDiscount, IsJunior ? "70%" : "90%");
        FGUIUtils.SetText(_textOff, LangConfig.Current.GetLangByKey(OffKey));
        var rewards = _iapItem?.awardItems ?? [];
        SetPage(_rewardCount, rewards.Count - 2);
        SetPage(_itemState, IsJunior ? 0 : 1);
        string coins = rewards.Count > 0 ? rewards[0].numToString() : "";
        FGUIUtils.SetText(_textCoins1, coins);
        FGUIUtils.SetText(_textCoins2, coins);
        for (int k = 1; k <= RewardSlots; k++)
        {
            var slot = FGUIUtils.GetGComponent(_button, "picReward" + k);
            FGUIUtils.SetVisible(slot, k < rewards.Count);
            if (slot != null && k < rewards.Count) Level.LifeLackWindow.SetItems(slot, rewards[k]);
        }
        FGUIUtils.SetText(_textPay, IsBought ? LangConfig.Current.GetLangByKey(SoldOutKey) : _iapItem?.GetPriceString(0) ?? "");
    }

    /// <summary>A layout state out of the controller's range keeps the current one.</summary>
    static void SetPage(Controller? controller, int page)
    {
        if (controller != null && page >= 0 && page < controller.PageCount) controller.SelectedIndex = page;
    }

    /// <summary>Nothing for a bought pack; without network the window closes; otherwise the store is asked for this card's pack.</summary>
    public void Buy()
    {
        if (IsBought || _pendingPurchase != null) return;
        SoundManager.Instance?.ButtonOn();
        if (FairyUIManager.Instance?.CheckNetwork(true, false, false) != true)
        {
            DiscountGiftWindow.instance?.MyCloseEventHandler();
            return;
        }
        if (QDPurchaseManager.Instance is not { } purchases)
        {
            QDDebug.LogError("[PromotionCard] no purchase manager; " + _itemId + " cannot be bought.");
            return;
        }
        var purchase = BeginPurchase();
        purchases.PurchaseItem(_itemId, 1, result => OnPurchaseFinished(purchase, _itemId, result));
    }

    internal object BeginPurchase() => _pendingPurchase = new object();

    /// <summary>
    /// The answer to a purchase: only the first answer to this card's pending purchase of its own pack counts. A
    /// paid pack closes the window, refreshes the entry, is credited and saved, and its rewards show.
    /// </summary>
    public void OnPurchaseFinished(object purchase, int itemId, QDPurchaseResult result)
    {
        if (!ReferenceEquals(purchase, _pendingPurchase)) return;
        _pendingPurchase = null;
        if (result != QDPurchaseResult.Succ) return;
        if (itemId != _itemId || _iapItem == null)
        {
            QDDebug.LogError("[PromotionCard] the answer names item " + itemId + ", not " + _itemId + "; nothing is granted.");
            return;
        }
        DiscountGiftWindow.instance?.MyCloseEventHandler();
        DiscountGiftActivityEntry.Instance?.UpdateView(true);
        var rewards = _iapItem.awardItems;
        var user = GameManager.Instance?.User;
        foreach (var reward in rewards) user?.GetAward(reward, TrackGotSource.DiscountGiftActivity);
        GameManager.Instance?.SaveData();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, rewards, null), null, "", false, WindowName.UserInfoWindow);
        GiftManager.Instance.hasBuyGiftXinRen = true;
    }
}
