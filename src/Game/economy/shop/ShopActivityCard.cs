using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// A season-pass card (930, or 937 for the parrot pass), titled with its pass's name so that the two passes read
/// apart: it does not buy, its button closes the shop and opens the pass's purchase window. The box and coin glows
/// come and go with the card; the button and logo glows with the window's glow cycle.
/// </summary>
public sealed class ShopActivityCard : ShopCard
{
    public GTextField? textTitle;
    public GButton? btnPay;
    public GTextField? btnText;
    public GGraph? btnEffect, logEffect, boxBgEfffect, coinEffect;
    public UIEffectManager? btnEffectLight, logEffectLight, boxBgEffectLight, coinEffectLight;

    public override void InitCard(GLabel label, CardType cardType, SDKItemID sDKItemID1, SDKItemID sDKItemID2)
    {
        base.InitCard(label, cardType, sDKItemID1, sDKItemID2);
        var key = FGUIUtils.GetGComponent(label, ShopArr.picShopKey);
        textTitle = FGUIUtils.GetGTextField(key, ShopArr.textTitle);
        btnPay = FGUIUtils.GetGButton(key, ShopArr.btnBuy1);
        btnText = FGUIUtils.GetGTextField(btnPay, ShopArr.textTitle);
        btnEffect = FGUIUtils.GetGGraph(btnPay, ShopArr.btnEffect);
        logEffect = FGUIUtils.GetGGraph(key, ShopArr.logEffect);
        boxBgEfffect = FGUIUtils.GetGGraph(key, ShopArr.boxBgEffect);
        coinEffect = FGUIUtils.GetGGraph(key, ShopArr.coinEffect);
        btnPay?.OnClick.Set(OnClickBuy);
        UpdateView();
        btnEffectLight = new UIEffectManager(ShopArr.bgCardBtnEffect, btnEffect);
        logEffectLight = new UIEffectManager(ShopArr.activityLogEffect, logEffect);
        if (sDKItemID1 != SDKItemID.ParrotPassCard) boxBgEffectLight = new UIEffectManager(ShopArr.activityBoxEffect, boxBgEfffect);
        coinEffectLight = new UIEffectManager(ShopArr.activityCoinEffect, coinEffect);
    }

    public override void UpdateView()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle, lang.GetLangByKey(payItem1?.iapItem?.iapNamKey is { Length: > 0 } name ? name : ShopArr.activeTitleKey));
        FGUIUtils.SetText(btnText, lang.GetLangByKey(ShopArr.passButtonKey));
    }

    /// <summary>930 while the season pass runs, is not held and the parrot pass is not bought; 937 while the parrot pass runs unbought.</summary>
    public override bool CheckCanBuy()
    {
        if (FairyUIManager.Instance is not { } windows) return false;
        return _giftSDKItemID1 switch
        {
            SDKItemID.PassCard => windows.CheckActivityType(ActivityType.PassCard) && !windows.CheckHasTongXingZhen() && !windows.CheckHasParrotTongXingZhen(),
            SDKItemID.ParrotPassCard => windows.CheckActivityType(ActivityType.PassportSeason) && !windows.CheckHasParrotTongXingZhen(),
            _ => false,
        };
    }

    /// <summary>Taken once: the shop closes and the pass's purchase window opens.</summary>
    public void OnClickBuy()
    {
        btnPay?.OnClick.Clear();
        FairyUIManager.Instance?.HideWindow(WindowName.ShopWindow);
        if (_giftSDKItemID1 == SDKItemID.ParrotPassCard) ParrotSeasonPurchaseWindow.ShowWindow(WindowName.None);
        else SeasonPurchaseWindow.ShowWindow(WindowName.None);
    }

    public override void ShowCard(float delay)
    {
        base.ShowCard(delay);
        ShowEffect(boxBgEffectLight);
        ShowEffect(coinEffectLight);
    }

    public override void HideCard(float delay)
    {
        base.HideCard(delay);
        StopEffect(ref boxBgEffectLight);
        StopEffect(ref coinEffectLight);
    }

    public override void OpenEffect(float delay) => AfterDelay(delay, () =>
    {
        ShowEffect(btnEffectLight);
        ShowEffect(logEffectLight);
    });

    public override void CloseEffect()
    {
        base.CloseEffect();
        StopEffect(ref btnEffectLight);
        StopEffect(ref logEffectLight);
    }
}
