using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// A timed offer's window selling one pack: the price over a struck-through worth where the price saves on it, the pack's coins,
/// unlimited lives, colour bombs and cross-and-stripe props in their slots (a slot the pack has no reward for stays
/// as designed), and a buy button behind the network check. A paid pack is credited once, here, and shown in the
/// reward window; each time the window hides it tells whether the pack is now used up.
/// </summary>
public abstract class OfferPackWindow : FairyWindonBase
{
    public const string StrokeEffectPath = "Effects/Particle/gift/gift_StrokeEffect";
    /// <summary>The least saving on a struck worth, as a share of it, that a player reads as a sale.</summary>
    public const double SeenSaving = 0.2;

    public IAPItem? iapItem;
    public DiamondPayItem? payItem;
    public GTextField? buyTitle, buyTitle1;
    /// <summary>The line through the struck worth, beside it on the buy button.</summary>
    public GObject? buyStrike;
    public GButton? btnBuy;
    public GTextField? coinAwardCounts, energyAwardCounts, colorBombAwardCounts, crossStripeAwardCounts;
    object? _pendingPurchase;

    /// <summary>The pack the window sells.</summary>
    protected abstract SDKItemID Pack { get; }

    /// <summary>True (and the download box shown) while the sale's bundles are still to come.</summary>
    protected static bool BundlesStillToCome(ActivityType sale)
    {
        if (ActivityManager.Instance?.GetController(sale, false) is not { IsResReady: false }) return false;
        PopupPanelManager.Current?.ShowResourcesDownloadBox();
        return true;
    }

    /// <summary>The struck-through price: the pack's price before the sale, written in the form of its price now.</summary>
    public string OldPrice(double before) => iapItem?.InFormOfPrice(before) ?? IAPItem.PriceInFormOf("", before);

    /// <summary>
    /// Whether a worth is struck beside a price: only where the price saves a player a share they see (a fifth of
    /// the worth at least); a worth barely above the price reads as no sale and is not struck.
    /// </summary>
    public static bool StrikesWorth(double price, double worth) => price > 0 && price <= worth * (1 - SeenSaving);

    protected void TakePack()
    {
        iapItem = IAPConfig.Current?.GetIAPItemByID(Pack);
        payItem = DiamondPayConfig.Current?.GetPayItemByID(Pack);
    }

    /// <summary>
    /// The price, over the pack's worth struck through when the price saves on it (else the price alone, in the
    /// button's middle), and the amount of each of the four known rewards.
    /// </summary>
    protected void ShowPackTexts(double worth)
    {
        FGUIUtils.SetText(buyTitle, iapItem?.GetPriceString(0) ?? "");
        bool struck = StrikesWorth(iapItem?.GetPrice(0) ?? 0, worth);
        FGUIUtils.SetText(buyTitle1, OldPrice(worth));
        FGUIUtils.SetVisible(buyTitle1, struck);
        FGUIUtils.SetVisible(buyStrike, struck);
        PlacePrice(struck);
        foreach (var reward in iapItem?.awardItems ?? [])
            FGUIUtils.SetText(AmountText(reward), reward.numToString());
    }

    /// <summary>The price's place on the button as laid out, over the struck worth.</summary>
    float? _priceY;

    /// <summary>The price stands at its place over the struck worth, or alone in the button's middle.</summary>
    void PlacePrice(bool overStruck)
    {
        if (buyTitle == null || btnBuy == null) return;
        _priceY ??= buyTitle.Y;
        buyTitle.Y = overStruck ? _priceY.Value : (btnBuy.Height - buyTitle.Height) / 2;
    }

    GTextField? AmountText(SystemAwardItem reward) => reward.type switch
    {
        SysteItemType.Diamond => coinAwardCounts,
        SysteItemType.UnlimitEnergy => energyAwardCounts,
        SysteItemType.StartProp when reward.SubTypeNumber == (int)StartPropType.ColorBomb => colorBombAwardCounts,
        SysteItemType.StartProp when reward.SubTypeNumber == (int)StartPropType.CrossAndStripe => crossStripeAwardCounts,
        _ => null,
    };

    /// <summary>The gift manager hears whether the pack is used up.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        EventManager.ExecuteEvent(QDPurchaseManager.BuyPackageEvent, (int)Pack, iapItem?.CanBuy() == false);
    }

    /// <summary>Without network the window closes; otherwise the store is asked for the pack.</summary>
    public void OnClickToBuy()
    {
        if (_pendingPurchase != null) return;
        if (FairyUIManager.Instance?.CheckNetwork(true, false, false) != true)
        {
            MyCloseEventHandler();
            return;
        }
        if (QDPurchaseManager.Instance is not { } purchases || payItem == null)
        {
            QDDebug.LogError("[" + GetType().Name + "] no purchase manager or pay item; pack " + (int)Pack + " cannot be bought.");
            return;
        }
        var purchase = _pendingPurchase = new object();
        purchases.PurchaseItem(payItem.iapId, 1, result => OnPurchaseFinished(purchase, result));
    }

    /// <summary>Only the first answer to the pending purchase counts: credited once with the source IAP, saved, closed, and the rewards show.</summary>
    public void OnPurchaseFinished(object purchase, QDPurchaseResult result)
    {
        if (!ReferenceEquals(purchase, _pendingPurchase)) return;
        _pendingPurchase = null;
        if (result != QDPurchaseResult.Succ || iapItem == null) return;
        var rewards = iapItem.awardItems;
        var user = GameManager.Instance?.User;
        foreach (var reward in rewards) user?.GetAward(reward, TrackGotSource.IAP);
        GameManager.Instance?.SaveData();
        EventManager.ExecuteEvent(QDPurchaseManager.BuyPackageEvent, (int)Pack, true);
        OnPurchased();
        MyCloseEventHandler();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, rewards, null), OnRewardsClosed, "", false, WindowName.UserInfoWindow);
    }

    /// <summary>The offer's own follow-up once the reward window of a paid pack has closed.</summary>
    protected virtual void OnRewardsClosed()
    {
        // Most offers end with the reward window.
    }

    /// <summary>The offer's own follow-up of a paid pack, before the window closes.</summary>
    protected virtual void OnPurchased()
    {
        // Most offers have nothing to add to a paid pack.
    }
}
