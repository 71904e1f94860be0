using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The promotion card of the out-of-moves window: a season pass, the parrot season pass or the starter pack, at
/// most until one of them is bought after the last loading screen. Pressing a card is a detour that brings the
/// window back. The starter pack is granted once, and only for the answer to the purchase this card asked for.
/// </summary>
public sealed partial class MoveOverBase
{
    public const string CardButtonEffect = "Effects/Particle/shop/shop_bgCard_btnEffect";
    public const string CardItemEffect = "Effects/Particle/shop/shop_bgCard_xinRen";
    public const float ButtonEffectLoop = 5f;
    public const float ItemEffectLoop = 6f;

    public GLabel? buyCardMoveover, buyCardSeason1, buyCardSeason2, buycardStarterPack;
    public DiamondPayItem? payItem;
    public IAPItem? payIapItem;
    public GGraph? btnEffect, itemEffect;
    public UIEffectManager? btnEffectLight, itemEffectLight;
    /// <summary>The starter-pack purchase waiting for its answer, or none; any other answer is ignored.</summary>
    object? pendingPurchase;

    void BindCard(GComponent comp)
    {
        buyCardMoveover = FGUIUtils.GetGLabel(comp, "buyCardMoveover");
        buyCardSeason1 = FGUIUtils.GetGLabel(buyCardMoveover, "buyCardSeason1");
        buyCardSeason2 = FGUIUtils.GetGLabel(buyCardMoveover, "buyCardSeason2");
        buycardStarterPack = FGUIUtils.GetGLabel(buyCardMoveover, "buycardStarterPack");
        btnEffect = FGUIUtils.GetGGraph(buycardStarterPack, "btnPay/btnEffect");
        itemEffect = FGUIUtils.GetGGraph(buycardStarterPack, "itemEffect");
    }

    /// <summary>The card a promotion answer shows: none without <see cref="canShowCard"/>, and none for other answers.</summary>
    public static PromotionType CardFor(bool canShow, PromotionType answer)
        => canShow && answer is PromotionType.StarterPackGift or PromotionType.TXZ or PromotionType.ParrotSeason ? answer : PromotionType.None;

    public void ShowCard()
    {
        isClickTongXinZhen = false;
        foreach (var card in new GObject?[] { buyCardMoveover, buyCardSeason1, buyCardSeason2, buycardStarterPack }) FGUIUtils.SetVisible(card, false);
        var answer = canShowCard ? PromotionManager.Instance?.GetPromotionForRelive() ?? PromotionType.None : PromotionType.None;
        switch (CardFor(canShowCard, answer))
        {
            case PromotionType.ParrotSeason: ShowSeasonCard(buyCardSeason2, OnClickGetParrotBtn); break;
            case PromotionType.TXZ: ShowSeasonCard(buyCardSeason1, OnClickGetBtn); break;
            case PromotionType.StarterPackGift: ShowStarterCard(); break;
        }
    }

    void ShowSeasonCard(GLabel? card, Action onClick)
    {
        if (card == null) return;
        FGUIUtils.SetVisible(buyCardMoveover, true);
        card.Visible = true;
        var lang = LangConfig.Current;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(card, "textTitle"), lang.GetLangByKey("ui.shop_active_title"));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(card, "textMaintext"), lang.GetLangByKey("ui.FailureCard_pass_dic"));
        if (FGUIUtils.GetGButton(card, "btnBuy") is { } buy)
        {
            buy.Title = lang.GetLangByKey("ui.FailureCard_pass_btn");
            buy.OnClick.Set(onClick);
        }
    }

    void ShowStarterCard()
    {
        payItem = DiamondPayConfig.Current?.GetPayItemByID(SDKItemID.NewcomerPack);
        payIapItem = payItem == null ? null : IAPConfig.Current?.GetIAPItemByID(payItem.iapId);
        if (payIapItem == null || buycardStarterPack == null) return;
        FGUIUtils.SetVisible(buyCardMoveover, true);
        buycardStarterPack.Visible = true;
        // Every reward of the pack, its coins first, as the purchase credits them.
        LifeLackWindow.FillRewards(buycardStarterPack, payIapItem.awardItems);
        FGUIUtils.SetText(FGUIUtils.GetGTextField(buycardStarterPack, "textTitle"), LangConfig.Current.GetLangByKey(payIapItem.iapNamKey));
        var pay = FGUIUtils.GetGButton(buycardStarterPack, "btnPay");
        FGUIUtils.SetText(FGUIUtils.GetGTextField(pay, "textTitle"), payIapItem.GetPriceString(0));
        btnEffectLight?.DestroyTheEffect();
        itemEffectLight?.DestroyTheEffect();
        btnEffectLight = new UIEffectManager(CardButtonEffect, btnEffect);
        itemEffectLight = new UIEffectManager(CardItemEffect, itemEffect);
        // The last hide destroyed the buy button's stroke with the card's effects: a later opening loops it again.
        strokeEffectLight ??= new UIEffectManager(StrokeEffect, strokeEffect);
        pay?.OnClick.Set(OnClickBtnBuy);
    }

    /// <summary>The season-pass card: a detour through its purchase window, after which the offer comes back.</summary>
    public void OnClickGetBtn() => OpenPassPurchase(() => SeasonPurchaseWindow.ShowWindow(WindowName.MoveOverWindow, PassPurchaseClosed));

    public void OnClickGetParrotBtn()
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.PassSeason2);
        OpenPassPurchase(() => ParrotSeasonPurchaseWindow.ShowWindow(WindowName.MoveOverWindow, PassPurchaseClosed));
    }

    void OpenPassPurchase(Action open)
    {
        isClickTongXinZhen = true;
        window.Hide();
        open();
    }

    static void PassPurchaseClosed()
    {
        isClickTongXinZhen = false;
        OpenForCurrentLevel();
    }

    /// <summary>The starter pack: bought after the network check; without network the error window brings the offer back.</summary>
    public void OnClickBtnBuy()
    {
        if (FairyUIManager.Instance?.CheckNetwork(true, false, false) != true)
        {
            netWorkError = true;
            window.Hide();
            return;
        }
        if (payItem == null || pendingPurchase != null) return;
        if (QDPurchaseManager.Instance is not { } purchases)
        {
            QDDebug.LogError("[MoveOverBase]OnClickBtnBuy: no purchase manager; the starter pack cannot be bought.");
            return;
        }
        var purchase = BeginPurchase();
        int itemId = payItem.iapId;
        purchases.PurchaseItem(itemId, 1, result => OnPurchaseFinished(purchase, itemId, result));
    }

    internal object BeginPurchase() => pendingPurchase = new object();

    /// <summary>
    /// The answer to the starter-pack purchase: only the first answer to the pending purchase counts. On success no
    /// card shows until the next loading screen, the rewards are granted with the source IAP and saved, and the
    /// reward window shows them; its close brings the offer back, with no failure counted meanwhile.
    /// </summary>
    public void OnPurchaseFinished(object purchase, int itemId, QDPurchaseResult result)
    {
        if (!ReferenceEquals(purchase, pendingPurchase)) return;
        pendingPurchase = null;
        if (result != QDPurchaseResult.Succ) return;
        if (payIapItem == null || itemId != payIapItem.iapID)
        {
            QDDebug.LogError("[MoveOverBase]OnPurchaseFinished: the answer names item " + itemId + ", not the starter pack; nothing is granted.");
            return;
        }
        canShowCard = false;
        var rewards = payIapItem.awardItems;
        foreach (var reward in rewards) User?.GetAward(reward, TrackGotSource.IAP);
        GameManager.Instance?.SaveData();
        isGoldLack = true;
        window.Hide();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, rewards, null), () =>
        {
            if (FairyUIManager.Instance?.GoBackLastWindow(1) != true) OpenForCurrentLevel();
            isGoldLack = false;
        }, "", false, WindowName.UserInfoWindow);
    }

    /// <summary>The card's effects loop while the window is open, once a starter card has been filled.</summary>
    public void OpenEffect()
    {
        if (btnEffectLight == null || itemEffectLight == null || strokeEffectLight == null) return;
        btnEffectLight.ShowEffectForLoop(ButtonEffectLoop);
        itemEffectLight.ShowEffectForLoop(ItemEffectLoop);
        strokeEffectLight.ShowEffectForLoop(ItemEffectLoop);
    }

    public void CloseEffect()
    {
        if (btnEffectLight == null || itemEffectLight == null || strokeEffectLight == null) return;
        btnEffectLight.DestroyTheEffect();
        itemEffectLight.DestroyTheEffect();
        strokeEffectLight.DestroyTheEffect();
        btnEffectLight = itemEffectLight = strokeEffectLight = null;
    }
}
