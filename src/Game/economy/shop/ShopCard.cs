using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.Purchase;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Economy;

/// <summary>
/// One card of the shop window: a slot of the card list with its "show" and "hide" transitions, the item ids it
/// sells and their pay items. Gift-pack and coin cards buy through <see cref="Buy"/>; the kinds add their views
/// and glow effects.
/// </summary>
public class ShopCard
{
    public enum CardType
    {
        None = 0,
        ActivityCard = 1,
        BegCard = 2,
        LittleCard = 3,
    }

    public GLabel? _label;
    public Action? _openCallback;
    public Action? _closeCallBack;
    public CardType _cardType;
    public SDKItemID _giftSDKItemID1;
    public SDKItemID _giftSDKItemID2;
    public DiamondPayItem? payItem1;
    public DiamondPayItem? payItem2;
    public Transition? show;
    public Transition? hide;

    /// <summary>The pending one-shot timer of a delayed glow start, removed when the effects stop.</summary>
    TimerCallback? pendingEffect;

    public virtual void InitCard(GLabel label, CardType cardType, SDKItemID sDKItemID1, SDKItemID sDKItemID2)
    {
        InitCard();
        _label = label;
        show = label.GetTransition(ShopArr.show);
        hide = label.GetTransition(ShopArr.hide);
        _cardType = cardType;
        _giftSDKItemID1 = sDKItemID1;
        payItem1 = DiamondPayConfig.Current?.GetPayItemByID(sDKItemID1);
        if (cardType != CardType.LittleCard) return;
        _giftSDKItemID2 = sDKItemID2;
        payItem2 = sDKItemID2 == SDKItemID.None ? null : DiamondPayConfig.Current?.GetPayItemByID(sDKItemID2);
    }

    public void InitCard()
    {
        _openCallback = null;
        _closeCallBack = null;
        _cardType = CardType.None;
        _giftSDKItemID1 = SDKItemID.None;
        _giftSDKItemID2 = SDKItemID.None;
        payItem1 = null;
        payItem2 = null;
    }

    /// <summary>The base card has no views of its own to fill.</summary>
    public virtual void UpdateView() { }

    public virtual void ShowCard(float delay) => Play(show, delay, () => Take(ref _openCallback)?.Invoke());

    public virtual void HideCard(float delay) => Play(hide, delay, () => Take(ref _closeCallBack)?.Invoke());

    /// <summary>Starts the glow effects after <paramref name="delay"/> seconds; the base card glows with nothing.</summary>
    public virtual void OpenEffect(float delay) { }

    /// <summary>Stops a pending glow start; the kinds also hide and destroy their effects.</summary>
    public virtual void CloseEffect() => CancelPendingEffect();

    /// <summary>Runs <paramref name="start"/> once after <paramref name="delay"/> seconds unless the effects stop first.</summary>
    protected void AfterDelay(float delay, Action start)
    {
        CancelPendingEffect();
        TimerCallback timer = null!;
        timer = _ =>
        {
            if (pendingEffect == timer) pendingEffect = null;
            start();
        };
        pendingEffect = timer;
        Timers.Inst.Add(delay, 1, timer);
    }

    /// <summary>Hides an effect and gives it back; the holder is gone afterwards.</summary>
    protected static void StopEffect(ref UIEffectManager? light)
    {
        light?.HideEffect(UIEffectManager.ShowType.Normal, ShopArr.effectHideTime);
        light?.DestroyTheEffect();
        light = null;
    }

    protected static void ShowEffect(UIEffectManager? light) => light?.ShowEffect(UIEffectManager.ShowType.Normal, ShopArr.effectShowTime, null);

    void CancelPendingEffect()
    {
        if (pendingEffect is { } timer) Timers.Inst.Remove(timer);
        pendingEffect = null;
    }

    static void Play(Transition? transition, float delay, Action done)
    {
        if (transition != null) transition.Play(1, delay, done);
        else done();
    }

    static Action? Take(ref Action? callback)
    {
        var taken = callback;
        callback = null;
        return taken;
    }

    public void SetOpenAndCloseItem(bool isOpen)
    {
        if (_label != null) _label.Visible = isOpen;
    }

    public void SetOpenCallBack(Action? act) => _openCallback = act;

    public void SetCloseCallBack(Action? act) => _closeCallBack = act;

    /// <summary>
    /// Whether the card's left edge lies within one card width of the card list's visible span (bounds
    /// inclusive), measured in root pixels.
    /// </summary>
    public bool CheckOnScreen()
    {
        if (_label == null) return false;
        float x = _label.LocalToRoot(Vector2.Zero).X;
        float listLeft = ShopAllWindow2.Instance?.listCard is { } list ? list.LocalToRoot(Vector2.Zero).X : 0;
        float listWidth = ShopAllWindow2.Instance?.GetGlistWide() ?? 0;
        return x - listLeft >= -_label.Width && x - listLeft <= _label.Width + listWidth;
    }

    /// <summary>Whether the window offers the card now.</summary>
    public virtual bool CheckCanBuy() => _cardType switch
    {
        CardType.LittleCard => true,
        CardType.BegCard => payItem1?.iapItem?.CanBuy() ?? false,
        _ => false,
    };

    /// <summary>
    /// The buy road of a gift-pack or coin button: no touches while it runs, the network check (none closes the
    /// shop), the purchase, then on success the one credit of the pack and the reward window.
    /// </summary>
    protected void Buy(GButton? button, DiamondPayItem? payItem)
    {
        if (button == null || payItem == null) return;
        button.Touchable = false;
        SoundManager.Instance?.ShopItemButtom();
        if (FairyUIManager.Instance?.CheckNetwork(true, false, false) != true)
        {
            FairyUIManager.Instance?.HideWindow(WindowName.ShopWindow);
            button.Touchable = true;
            return;
        }
        if (QDPurchaseManager.Instance is not { } purchases)
        {
            QDDebug.LogError("[ShopCard] No purchase manager; " + payItem.iapId + " cannot be bought.");
            button.Touchable = true;
            return;
        }
        purchases.PurchaseItem(payItem.iapId, 1, result =>
        {
            button.Touchable = true;
            OnPurchaseFinished(payItem.iapKey, result, payItem);
        });
    }

    /// <summary>Credits a paid pack once with the source IAP, saves, closes the shop and shows the rewards.</summary>
    protected void OnPurchaseFinished(string key, QDPurchaseResult result, DiamondPayItem payItem)
    {
        if (result != QDPurchaseResult.Succ) return;
        var item = IAPConfig.Current?.GetIAPItemByID(payItem.iapId);
        var rewards = item?.awardItems ?? [];
        var user = GameManager.Instance?.User;
        foreach (var reward in rewards) user?.GetAward(reward, TrackGotSource.IAP);
        GameManager.Instance?.SaveData();
        ShopAllWindow2.Instance?.MyCloseEventHandler();
        ShowRewards(rewards, RewardDescription(item));
    }

    /// <summary>The reward window's line: the pack's name for a gift pack, the fixed coin text otherwise.</summary>
    string RewardDescription(IAPItem? item)
    {
        var lang = LangConfig.Current;
        return _cardType == CardType.BegCard
            ? lang.GetLangByKey(ShopArr.shopTip1, lang.GetLangByKey(item?.iapNamKey ?? ""))
            : lang.GetLangByKey(ShopArr.shopTip2);
    }

    /// <summary>The reward window with confetti, going back to the top bar; the description is shown as it stands.</summary>
    static void ShowRewards(List<SystemAwardItem> rewards, string description)
        => GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, rewards, null), null, description, true, WindowName.UserInfoWindow);
}
