using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The lives-pack card of the lives-lack window: the pack's rewards, its name and price, and
/// its purchase. A pack is granted once, and only for the answer to the purchase this window asked for.
/// </summary>
public sealed partial class LifeLackWindow
{
    public GButton? btnPay;
    public GGraph? btnEffect, itemEffect;
    public UIEffectManager? btnEffectLight, itemEffectLight;
    public DiamondPayItem? packPayItem;
    public IAPItem? packIapItem;
    /// <summary>The purchase waiting for its answer, or none; an answer for any other is ignored.</summary>
    object? pendingPurchase;

    void FindPackCard()
    {
        btnPay = FGUIUtils.GetGButton(buyCardLivesPack, "btnPay");
        btnEffect = FGUIUtils.GetGGraph(btnPay, "btnEffect");
        itemEffect = FGUIUtils.GetGGraph(buyCardLivesPack, "itemEffect");
    }

    /// <summary>Hides the three cards, then shows the lives-pack card when the promotion answers the lives pack.</summary>
    public void ShowCard()
    {
        FGUIUtils.SetVisible(cardAddLife, false);
        FGUIUtils.SetVisible(buyCardLivesPack, false);
        FGUIUtils.SetVisible(cardAddLifeParrot, false);
        // The season-pass cards stay hidden: the promotion query answers only none or the lives pack.
        if (PromotionManager.Instance?.GetPromotionForLife() != PromotionType.LivesPackGift) return;
        packPayItem = DiamondPayConfig.Current?.GetPayItemByID(SDKItemID.LivesDealPack);
        packIapItem = packPayItem == null ? null : IAPConfig.Current?.GetIAPItemByID(packPayItem.iapId);
        if (packIapItem == null || buyCardLivesPack == null) return;
        FGUIUtils.SetVisible(buyCardLivesPack, true);
        FillRewards(buyCardLivesPack, packIapItem.awardItems);
        SpreadRewards(buyCardLivesPack);
        var lang = LangConfig.Current;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(buyCardLivesPack, "textTitle"), lang.GetLangByKey(packIapItem.iapNamKey));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnPay, "textTitle"), packIapItem.GetPriceString(0));
        btnEffectLight ??= new UIEffectManager(LifeLackArr.btnEffectUrl, btnEffect);
        itemEffectLight ??= new UIEffectManager(LifeLackArr.itemEffectUrl, itemEffect);
        btnPay?.OnClick.Set(OnClickBuyTiLi);
    }

    /// <summary>
    /// The six slots of a pack's card are hidden; reward k of the list goes into slot k + 1, the first reward too, so
    /// the card names everything the purchase credits, as the pack's own popup does. The out-of-moves window's starter
    /// card shows its pack so too.
    /// </summary>
    public static void FillRewards(GComponent card, IReadOnlyList<SystemAwardItem> rewards)
    {
        for (int k = 0; k < LifeLackArr.rewardSlots; k++)
        {
            var slot = FGUIUtils.GetGComponent(card, "picReward" + (k + 1));
            FGUIUtils.SetVisible(slot, false);
            if (k >= rewards.Count || slot == null) continue;
            SetItems(slot, rewards[k]);
            slot.Visible = true;
        }
        if (rewards.Count > LifeLackArr.rewardSlots)
            QDDebug.LogError("[LifeLackWindow]FillRewards: the pack has " + rewards.Count + " rewards; its card shows " + LifeLackArr.rewardSlots + ".");
    }

    /// <summary>The room left between the rewards and the pay button.</summary>
    const float RewardsBeforePay = 20;

    /// <summary>
    /// The lives card's shown rewards stand across it from its name's left edge to the pay button, each in the middle
    /// of an equal share of that width (shrunk together when more show than fit at their size); the card's glow stays
    /// behind the first.
    /// </summary>
    public static void SpreadRewards(GComponent card)
    {
        var shown = Enumerable.Range(1, LifeLackArr.rewardSlots).Select(k => FGUIUtils.GetGComponent(card, "picReward" + k)).OfType<GComponent>().Where(s => s.Visible).ToList();
        if (shown.Count == 0 || FGUIUtils.GetGObject(card, "textTitle") is not { } name || FGUIUtils.GetGObject(card, "btnPay") is not { } pay) return;
        float share = (pay.X - RewardsBeforePay - name.X) / shown.Count, scale = Math.Min(1, share / shown[0].Width);
        for (int i = 0; i < shown.Count; i++)
        {
            shown[i].SetScale(scale, scale);
            shown[i].X = name.X + i * share + (share - shown[i].Width * scale) / 2;
        }
        if (FGUIUtils.GetGObject(card, "itemEffect") is { } glow) glow.X = shown[0].X + shown[0].Width * scale / 2;
    }

    /// <summary>A colour-bomb start prop shows in the first loader, any other reward in the second; the text is its amount.</summary>
    public static void SetItems(GComponent item, SystemAwardItem awardItem)
    {
        var bomb = FGUIUtils.GetGLoader(item, "loaderReward1");
        var other = FGUIUtils.GetGLoader(item, "loaderReward2");
        bool isBomb = awardItem.type == SysteItemType.StartProp && awardItem.SubTypeNumber == (int)StartPropType.ColorBomb;
        FGUIUtils.SetVisible(bomb, isBomb);
        FGUIUtils.SetVisible(other, !isBomb);
        FGUIUtils.SetTexture(isBomb ? bomb : other, awardItem.GetSprite());
        FGUIUtils.SetText(FGUIUtils.GetGTextField(item, "textNumber"), awardItem.numToString());
    }

    /// <summary>Buys the lives pack after the network check; no network closes this window behind the error window.</summary>
    public void OnClickBuyTiLi()
    {
        if (FairyUIManager.Instance?.CheckNetwork(true, false, false) != true)
        {
            MyCloseEventHandler();
            return;
        }
        if (packPayItem == null || pendingPurchase != null) return;
        if (QDPurchaseManager.Instance is not { } purchases)
        {
            QDDebug.LogError("[LifeLackWindow]OnClickBuyTiLi: no purchase manager; the lives pack cannot be bought.");
            return;
        }
        var purchase = BeginPurchase();
        int itemId = packPayItem.iapId;
        purchases.PurchaseItem(itemId, 1, result => OnPurchaseFinished(purchase, itemId, result));
    }

    /// <summary>Marks a new purchase as the one waiting for its answer.</summary>
    internal object BeginPurchase() => pendingPurchase = new object();

    /// <summary>
    /// The answer to a purchase: only the first answer to the pending purchase of the lives pack counts; on
    /// success each reward is granted with the source IAP, the user saved, and the rewards fly in the reward window.
    /// </summary>
    public void OnPurchaseFinished(object purchase, int itemId, QDPurchaseResult result)
    {
        if (!ReferenceEquals(purchase, pendingPurchase)) return;
        pendingPurchase = null;
        if (result != QDPurchaseResult.Succ) return;
        if (packIapItem == null || itemId != packIapItem.iapID)
        {
            QDDebug.LogError("[LifeLackWindow]OnPurchaseFinished: the answer names item " + itemId + ", not the lives pack; nothing is granted.");
            return;
        }
        var rewards = packIapItem.awardItems;
        foreach (var reward in rewards) user?.GetAward(reward, TrackGotSource.IAP);
        GameManager.Instance?.SaveData();
        MyCloseEventHandler();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, rewards, null), null, "", false, WindowName.UserInfoWindow);
    }
}
