using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The purchase window of a season pass: the pack's name, what it gives, its price and a buy button that buys the
/// pass pack through the purchase manager, with lights that come in one after another. When it was opened from a
/// window that named itself, closing it without a purchase goes back to that window; a purchase opens the pass
/// rewards window, which runs the opener's close callback.
/// </summary>
public abstract class PassPurchaseWindow : FairyWindonBase
{
    public const string TagLight = "Effects/Particle/txz/txz_Purchase_light1";
    public const string RewardLight = "Effects/Particle/txz/txz_Purchase_light2";
    public const string BuyLight = "Effects/Particle/txz/txz_Purchase_light4";
    public const string HeadLight = "Effects/Particle/txz/txz_head_Purchased";
    public const float TagLightAt = 0.3f, TagLightGrowTime = 0.3f, RewardLightsAt = 1.38f;

    public GTextField? windowTitle, packTip, packExtraTip, packDetailsTip, packFreeTip, energyAwardTip, nickNameText, headIconAwardTip, packAwardTip;
    public Transition? windowShow, windowHide;
    public GButton? btnBuy;
    public GTextField? buyTitle;
    public IAPItem? iapItem;
    public DiamondPayItem? payItem;
    public GGraph? tagEffect, rewardEffect, couponsEffect, effectKuang;
    public GameObject? tagEffectObj, rewardEffectObj, couponsEffectObj, hardEffectObj;
    public GLabel? head;
    /// <summary>Set when the window closes without a purchase for want of network: the opener's callback is skipped.</summary>
    public bool jumpCallBack;
    Action? _callback;
    readonly List<TimerCallback> _effectTimers = [];

    protected abstract SDKItemID PackId { get; }

    protected abstract string PackTipKey { get; }

    /// <summary>The UI package the window's layout lives in.</summary>
    protected abstract string PackageFile { get; }

    /// <summary>The window name its opener passed; the window's own name sends the player back on closing.</summary>
    protected abstract WindowName PreWindowName { get; set; }

    protected override void OnInit()
    {
        iapItem = IAPConfig.Current?.GetIAPItemByID(PackId);
        payItem = DiamondPayConfig.Current?.GetPayItemByID(PackId);
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        ContentPane = UIPackage.CreateObject(PackageFile, GetWindowName().ToString()) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        windowShow = frame?.GetTransition("show") ?? ContentPane?.GetTransition("tanru");
        windowHide = frame?.GetTransition("hide") ?? ContentPane?.GetTransition("tanchu");
        BindTexts(frame);
        btnBuy = FGUIUtils.GetGButton(frame, "n23");
        buyTitle = FGUIUtils.GetGTextField(btnBuy, "title");
        btnBuy?.OnClick.Set(OnClickToBuy);
        FGUIUtils.SetText(buyTitle, iapItem?.GetPriceString(0) ?? "");
        tagEffect = FGUIUtils.GetGGraph(frame, "tagEffect");
        rewardEffect = FGUIUtils.GetGGraph(frame, "rewardEffect");
        couponsEffect = FGUIUtils.GetGGraph(btnBuy, "CouponsEffect");
        head = FGUIUtils.GetGLabel(frame, "n39");
        effectKuang = FGUIUtils.GetGGraph(head, "effectKuang");
        tagEffectObj = MakeEffect(tagEffect, TagLight);
        rewardEffectObj = MakeEffect(rewardEffect, RewardLight);
        couponsEffectObj = MakeEffect(couponsEffect, BuyLight);
        hardEffectObj = MakeEffect(effectKuang, HeadLight);
        HideEffects();
    }

    void BindTexts(GComponent? frame)
    {
        windowTitle = FGUIUtils.GetGTextField(frame, "title");
        packTip = FGUIUtils.GetGTextField(frame, "n22");
        packFreeTip = FGUIUtils.GetGTextField(frame, "n31");
        packDetailsTip = FGUIUtils.GetGTextField(frame, "n34");
        packExtraTip = FGUIUtils.GetGTextField(frame, "n33");
        energyAwardTip = FGUIUtils.GetGTextField(frame, "n13");
        nickNameText = FGUIUtils.GetGTextField(frame, "name2");
        headIconAwardTip = FGUIUtils.GetGTextField(frame, "n17");
        packAwardTip = FGUIUtils.GetGTextField(frame, "n21");
    }

    /// <summary>An effect made from its template inside its graph; none, with a log line, when either is missing.</summary>
    static GameObject? MakeEffect(GGraph? graph, string template)
    {
        if (graph == null) return null;
        var effect = AssetUtility.InstantiatePrefab(template);
        if (effect == null)
        {
            QDDebug.LogError("[PassPurchaseWindow] The effect cannot be made: " + template);
            return null;
        }
        graph.SetNativeObject(new GoWrapper(effect));
        return effect;
    }

    GameObject?[] Effects => [tagEffectObj, rewardEffectObj, couponsEffectObj, hardEffectObj];

    void HideEffects()
    {
        foreach (var effect in Effects) effect?.SetActive(false);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _callback = fairyWindowInfo.closeAct;
        fairyWindowInfo.closeAct = null;
        UpdateChangeLang();
        ShowOwnAvatar();
        windowShow?.Play();
        PlayEffectAnim();
        FGUIUtils.SetVisible(effectKuang, true);
        jumpCallBack = false;
    }

    /// <summary>The avatar-frame preview wears the player's own avatar, so that the frame shows on the face it will frame.</summary>
    void ShowOwnAvatar()
    {
        if (GameManager.Instance?.User is { } user)
            FGUIUtils.SetTexture(FGUIUtils.GetGLoader(head, "head"), HeadImageManage.Instance?.GetImageByIndex(user.avataId));
    }

    /// <summary>The label light grows in at 0.3 s; the reward light, the buy-button light and the avatar frame's light come at 1.38 s.</summary>
    void PlayEffectAnim()
    {
        StopEffectTimers();
        AddEffectTimer(TagLightAt, () =>
        {
            if (tagEffectObj == null) return;
            tagEffectObj.SetActive(true);
            FairyUIManager.Instance?.ShowEffectLightAnim(tagEffectObj, TagLightGrowTime, null);
        });
        AddEffectTimer(RewardLightsAt, () =>
        {
            rewardEffectObj?.SetActive(true);
            couponsEffectObj?.SetActive(true);
            hardEffectObj?.SetActive(true);
        });
    }

    void AddEffectTimer(float at, Action act)
    {
        TimerCallback once = _ => act();
        _effectTimers.Add(once);
        Timers.Inst.Add(at, 1, once);
    }

    void StopEffectTimers()
    {
        foreach (var timer in _effectTimers) Timers.Inst.Remove(timer);
        _effectTimers.Clear();
    }

    protected override void UpdateChangeLang()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(windowTitle, lang.GetLangByKey(iapItem?.iapNamKey ?? ""));
        FGUIUtils.SetText(packTip, lang.GetLangByKey(PackTipKey));
        FGUIUtils.SetText(packFreeTip, lang.GetLangByKey("SeasonPurchaseWindow.freeGiftTip"));
        FGUIUtils.SetText(packDetailsTip, lang.GetLangByKey("SeasonPurchaseWindow.packDescTip"));
        FGUIUtils.SetText(packExtraTip, lang.GetLangByKey("SeasonPurchaseWindow.extraTip"));
        FGUIUtils.SetText(energyAwardTip, lang.GetLangByKey("SeasonPurchaseWindow.energyTip"));
        FGUIUtils.SetText(headIconAwardTip, lang.GetLangByKey("SeasonPurchaseWindow.iconTip"));
        FGUIUtils.SetText(packAwardTip, lang.GetLangByKey("SeasonPurchaseWindow.packageTip"));
        FGUIUtils.SetText(nickNameText, lang.GetLangByKey("SeasonPurchaseWindow.nickName"));
        FGUIUtils.SetText(buyTitle, iapItem?.GetPriceString(0) ?? "");
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        windowHide?.Play();
        StopEffectTimers();
        HideEffects();
        FGUIUtils.SetVisible(effectKuang, false);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (PreWindowName == GetWindowName()) FairyUIManager.Instance?.GoBackLastWindow(1);
        var callback = _callback;
        _callback = null;
        if (!jumpCallBack) callback?.Invoke();
    }

    public void OnClickToBuy()
    {
        if (btnBuy == null) return;
        btnBuy.Touchable = false;
        if (FairyUIManager.Instance?.CheckNetwork(true, false, false) != true || QDPurchaseManager.Instance is not { } purchases)
        {
            jumpCallBack = true;
            MyCloseEventHandler();
            btnBuy.Touchable = true;
            return;
        }
        purchases.PurchaseItem((int)PackId, 1, result =>
        {
            btnBuy.Touchable = true;
            OnPurchaseFinished(result);
        });
    }

    /// <summary>
    /// A paid pass is marked and saved, the out-of-moves offer shows no more cards until the next loading screen,
    /// and the window makes way for the pass rewards, which run the opener's callback when they close (none under
    /// the pass-skip test switch). The paid track itself opens through the purchase bookkeeping.
    /// </summary>
    void OnPurchaseFinished(QDPurchaseResult result)
    {
        if (result != QDPurchaseResult.Succ) return;
        Level.MoveOverBase.canShowCard = false;
        if (GameManager.Instance?.User is { } user) user.testBuyTXZ = true;
        GameManager.Instance?.SaveData();
        PreWindowName = WindowName.None;
        var callback = _callback;
        _callback = null;
        MyCloseEventHandler();
        bool skipCallback = GameBaseInit.Profile == BuildProfile.Development && GameBaseInit.Instance is { testJumpTXZ: true };
        GiftWindow3.Open(skipCallback ? null : callback);
    }
}
