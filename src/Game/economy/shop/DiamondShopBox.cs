using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.Tweens;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.Purchase;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The coin-shop popup: gift-pack rows above a list of coin rows, stretched by "more" to show them all. A purchase
/// locks every button (the buying row's show loading) until it ends, which closes the popup; closing asks again for
/// the popup that sent the player here, or, after a purchase, the purchase result box does when it closes.
/// </summary>
public sealed class DiamondShopBox : PopupPanel
{
    public const string PanelPath = "UIPopup/ShopPopup";
    public const float RowWidth = 320;
    public const float TitleFadeTime = 0.3f;
    public const float HideDelay = 0.2f;
    static readonly RuntimeScoped<Holder> shared = new(() => new());

    sealed class Holder
    {
        public DiamondShopBox? instance;
        public bool isBuying;
    }

    /// <summary>The popup, once created; rows reach it through this.</summary>
    public static DiamondShopBox? _instance => shared.Value.instance;

    /// <summary>True while a purchase started from a row of the popup runs.</summary>
    public static bool IsBuying
    {
        get => shared.Value.isBuying;
        private set => shared.Value.isBuying = value;
    }

    public List<DiamondShopGiftItem> giftItems = [];
    public ShopItemGold? shopItemGold;
    public GameObject? titleObj;
    public RectTransform? trans;
    public Vector2 contractionState, extendState;
    public bool ISManual = true;
    public int oneItemDistans = 60;
    public int oneGoldItemDistans = 65;
    public List<GameObject> showItemsList = [];
    DiamondShopBoxInfo? _info;
    ShopShowItemEffect? _itemEffect;
    bool _closing, _returnHandedOver;

    /// <summary>Queues the popup with a coin-shop request.</summary>
    public static void Show(DiamondShopBoxInfo info)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(DiamondShopBox));
        request.data = info;
        PopupPanelManager.Current?.ShowBox(request);
    }

    protected override void Awake()
    {
        base.Awake();
        shared.Value.instance = this;
        if (giftItems.Count == 0) giftItems.AddRange(GetComponentsInChildren<DiamondShopGiftItem>(true));
        shopItemGold ??= GetComponentInChildren<ShopItemGold>(true);
        titleObj ??= Part("title")?.GameObject;
        trans ??= Part("trans") as RectTransform;
        _itemEffect = GetComponent<ShopShowItemEffect>();
    }

    Transform? Part(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected override void OnEnable() => SetShowWindow(false);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _closing = false;
        _returnHandedOver = false;
        if (titleObj?.GetComponent<CanvasGroup>() is { } title) title.Alpha = 1f;
        _info = _popupPanelAnimInfo?.data as DiamondShopBoxInfo;
        PromotionManager.Instance?.CheckToOpen(PromotionCheckPoint.DiamondShop);
        UpdateList(false);
    }

    /// <summary>Whether a purchase manager runs and every listed entry of the request has a price.</summary>
    public static bool PriceAvailable(DiamondShopBoxInfo info) =>
        QDPurchaseManager.Instance != null && info.shopItemList is { Count: > 0 } list && list.All(item => item.PriceAvailable());

    /// <summary>The back key: answered while a purchase runs too, but it closes the popup only when none does.</summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        if (!IsBuying) OnClose();
        return true;
    }

    public void ClickClose() => OnClose();

    public void StartBuy(DiamondShopItem buyItem)
    {
        IsBuying = true;
        SetButtons(this, UIButtonStatus.disenable);
        SetButtons(buyItem, UIButtonStatus.loading);
    }

    public void FinishedBuy()
    {
        IsBuying = false;
        OnClose();
        SetButtons(this, UIButtonStatus.enable);
    }

    static void SetButtons(Behaviour under, UIButtonStatus status)
    {
        foreach (var handle in under.GetComponentsInChildren<UIButtonStatusHandle>(true)) handle.SetStatus(status);
    }

    /// <summary>The size of the part that follows the rows: contracted, or stretched less a row's width per unbuyable pack.</summary>
    public void SetShowWindow(bool isStretch)
    {
        if (!ISManual) MeasureSizes();
        if (trans == null) return;
        if (!isStretch)
        {
            trans.SizeDelta = contractionState;
            return;
        }
        int unbuyable = giftItems.Count(g => !g.CanBuy);
        bool dailyUnbuyable = giftItems.Any(g => g.IsDailyPack && !g.CanBuy);
        trans.SizeDelta = extendState with { X = extendState.X - RowWidth * (dailyUnbuyable ? unbuyable - 1 : unbuyable) };
    }

    void MeasureSizes()
    {
        UpdateList(false);
        var coins = GameObject.Find(nameof(ShopItemGold))?.GetComponent<ShopItemGold>();
        coins?.UpdateShopItemGolds();
        contractionState = new Vector2(oneItemDistans * giftItems.Count(g => g.GameObject.ActiveSelf), 0);
        int activeCoins = coins?.goldItemList.Count(c => c.GameObject.ActiveSelf) ?? 0;
        extendState = new Vector2(activeCoins * oneGoldItemDistans, 0);
    }

    /// <summary>Chooses the gift rows to show and brings them in, flying or, after "more", zooming.</summary>
    public void UpdateList(bool onCilckMore)
    {
        showItemsList.Clear();
        int buyable = giftItems.Take(2).Count(g => g.CanBuy);
        foreach (var row in giftItems)
        {
            if (row.IsDailyPack && !row.IsHide)
            {
                ShowRow(row);
                showItemsList.Add(row.GameObject);
            }
            if (!row.CanBuy || row.IsHide || row.IsDailyPack)
            {
                if (row.IsDailyPack) ShowRow(row);
                else row.GameObject.SetActive(false);
            }
            else
            {
                ShowRow(row);
                showItemsList.Add(row.GameObject);
            }
        }
        var designated = buyable switch
        {
            0 => new[] { ShowDesignatedGift(SDKItemID.DailyPack), ShowDesignatedGift(SDKItemID.EntryPack) },
            1 => [ShowDesignatedGift(SDKItemID.DailyPack)],
            _ => [],
        };
        showItemsList.AddRange(designated.OfType<DiamondShopGiftItem>().Select(g => g.GameObject));
        bool dailyCanBuy = giftItems.Any(g => g.IsDailyPack && g.CanBuy);
        foreach (var daily in giftItems.Where(g => g.IsDailyPack))
        {
            if (buyable <= 1 && !dailyCanBuy) ShowRow(daily);
            else if (buyable == 2) daily.GameObject.SetActive(false);
        }
        if (showItemsList.Count >= 3 && buyable <= 1)
            showItemsList.RemoveRange(showItemsList.Count - (2 - buyable), 2 - buyable);
        foreach (var row in showItemsList) ShopShowItemEffect.Body(row)?.SetActive(false);
        if (onCilckMore) _itemEffect?.OnCilckMoreToShowEff(showItemsList);
        else _itemEffect?.ShowFlyEffect(showItemsList);
    }

    static void ShowRow(DiamondShopGiftItem row)
    {
        row.GameObject.SetActive(true);
        ShopShowItemEffect.Body(row.GameObject)?.SetActive(true);
        row.RefreachGiftItem();
    }

    /// <summary>Un-hides the first gift row of the pack and shows its body; none when no row has the pack.</summary>
    public DiamondShopGiftItem? ShowDesignatedGift(SDKItemID giftID)
    {
        var row = giftItems.FirstOrDefault(g => g.giftSDKItemID == giftID);
        if (row == null) return null;
        row.IsHide = false;
        ShopShowItemEffect.Body(row.GameObject)?.SetActive(true);
        return row;
    }

    /// <summary>Asks again for the popup that sent the player here, plays the close animations and hides shortly after.</summary>
    public override void OnClose()
    {
        if (_closing || _hiding) return;
        _closing = true;
        base.OnClose();
        if (!_returnHandedOver) ReopenAskingPopup(_info);
        _itemEffect?.ShopCloseEfffect(showItemsList);
        shopItemGold?.CloseGoldItemsShow();
        if (titleObj != null)
        {
            var group = titleObj.GetComponent<CanvasGroup>() ?? titleObj.AddComponent<CanvasGroup>();
            Tweening.To(() => group.Alpha, a => group.Alpha = a, 0f, TitleFadeTime, group);
        }
        StartRoutine(HideSoon());
    }

    IEnumerator HideSoon()
    {
        yield return new WaitForSeconds(HideDelay);
        PopupPanelManager.Current?.HideDiamondShopBox(this);
    }

    /// <summary>
    /// After a purchase the popup that sent the player here comes back when the purchase result box closes, as
    /// that box's exit event, and closing the shop then asks for nothing; none when no popup sent the player.
    /// </summary>
    public Func<object?, bool>? HandReturnToResultBox()
    {
        if (_info?.backType == null) return null;
        _returnHandedOver = true;
        var info = _info;
        return _ =>
        {
            ReopenAskingPopup(info);
            return true;
        };
    }

    static void ReopenAskingPopup(DiamondShopBoxInfo? info)
    {
        if (info?.backType is not Type back || PopupPanelManager.Current is not { } popups) return;
        var data = info.data;
        if (back == typeof(EnergyBox)) EnergyBox.ShowAgain(data as EnergyBoxInfo);
        else if (back == typeof(PropBuyBox) && data is PropBuyInfo prop) popups.ShowPropBuyBox(prop, PopupPanelWayType.Recover);
        else if (back == typeof(TimeSpeedUpBox) && data is string taskId) popups.ShowTimeSpeedUpBox(taskId, PopupPanelWayType.Recover, null);
        else if (back == typeof(MorePropBuyPanel) && data is PropBuyInfo props) popups.ShowMorePropBuyBox(props, PopupPanelWayType.Recover);
    }

    protected override void OnDestroy()
    {
        if (shared.Value.instance == this)
        {
            shared.Value.instance = null;
            IsBuying = false;
        }
        base.OnDestroy();
    }
}
