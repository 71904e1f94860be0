/*
 * Binds the two halves of a coin card to their texts, buttons and glows. InitCard stores the item
 * ids through the base class, finds the views, fills the texts and creates the glow managers;
 * OpenEffect lights the halves one after the other. CloseEffect destroys the managers, so InitCard
 * has to run again before the card can glow once more. Purchases go through Buy of ShopCard, while
 * the "more" button hands over to ShopAllWindow2.
 */
using Platform.UI;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// A coin card of two halves, each selling one coin pack; in the short selection the second half is the "more"
/// button, which asks the window for the full selection.
/// </summary>
public sealed class ShopLittleCard : ShopCard
{
    public GComponent? item1, item2;
    public GButton? btnBuy1, btnBuy2;
    public GTextField? btnText1, btnText2;
    public GTextField? textGoldCoinsNumber1, textGoldCoinsNumber2;
    public GGraph? btnEffect1, itemEffect1, btnEffect2, itemEffect2;
    public UIEffectManager? btnEffect1Light, itemEffect1Light, btnEffect2Light, itemEffect2Light;

    /// <summary>Whether the second half is the "more" button.</summary>
    public bool IsMoreCard => _giftSDKItemID2 == SDKItemID.None;

    public override void InitCard(GLabel label, CardType cardType, SDKItemID sDKItemID1, SDKItemID sDKItemID2)
    {
        // Has to come first, because IsMoreCard reads the second id that the base stores. The base
        // stores it for CardType.LittleCard alone; with another type it stays None and the half
        // becomes the "more" button.
        base.InitCard(label, cardType, sDKItemID1, sDKItemID2);
        item1 = FGUIUtils.GetGComponent(label, ShopArr.item1);
        item2 = FGUIUtils.GetGComponent(label, ShopArr.item2);
        btnBuy1 = FGUIUtils.GetGButton(item1, ShopArr.btnBuy);
        btnBuy1?.OnClick.Set(OnClickBuy1);
        btnText1 = FGUIUtils.GetGTextField(btnBuy1, ShopArr.textTitle);
        textGoldCoinsNumber1 = FGUIUtils.GetGTextField(item1, ShopArr.picGoldCoinsNum + "/" + ShopArr.textGoldCoinsNumber);
        btnEffect1 = FGUIUtils.GetGGraph(btnBuy1, ShopArr.btnEffect);
        itemEffect1 = FGUIUtils.GetGGraph(item1, ShopArr.itemEffect);
        if (IsMoreCard)
        {
            // This branch looks up no glow graphs, so a card first set up this way gets no second
            // pair of managers below.
            btnBuy2 = FGUIUtils.GetGButton(item2, ShopArr.btnNext);
            btnBuy2?.OnClick.Set(OnClickMore);
            btnText2 = FGUIUtils.GetGTextField(item2, ShopArr.textTitle);
        }
        else
        {
            btnBuy2 = FGUIUtils.GetGButton(item2, ShopArr.btnBuy);
            btnBuy2?.OnClick.Set(OnClickBuy2);
            btnText2 = FGUIUtils.GetGTextField(btnBuy2, ShopArr.textTitle);
            textGoldCoinsNumber2 = FGUIUtils.GetGTextField(item2, ShopArr.picGoldCoinsNum + "/" + ShopArr.textGoldCoinsNumber);
            btnEffect2 = FGUIUtils.GetGGraph(btnBuy2, ShopArr.btnEffect);
            itemEffect2 = FGUIUtils.GetGGraph(item2, ShopArr.itemEffect);
        }
        UpdateView();
        btnEffect1Light = new UIEffectManager(ShopArr.littleCardBtnEffect, btnEffect1);
        itemEffect1Light = new UIEffectManager(ShopArr.littleCardItemEffect, itemEffect1);
        if (btnEffect2 != null) btnEffect2Light = new UIEffectManager(ShopArr.littleCardBtnEffect, btnEffect2);
        if (itemEffect2 != null) itemEffect2Light = new UIEffectManager(ShopArr.littleCardItemEffect, itemEffect2);
    }

    public override void UpdateView()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(btnText1, lang.GetLangByKey(payItem1?.iapItem?.GetPriceString(0) ?? ""));
        FGUIUtils.SetText(btnText2, IsMoreCard ? lang.GetLangByKey(ShopArr.moreKey) : lang.GetLangByKey(payItem2?.iapItem?.GetPriceString(0) ?? ""));
        // A missing pay item shows as a count of 0.
        FGUIUtils.SetText(textGoldCoinsNumber1, StringUtil.FormatNum(payItem1?.awardCoinNum ?? 0, 6));
        if (!IsMoreCard) FGUIUtils.SetText(textGoldCoinsNumber2, StringUtil.FormatNum(payItem2?.awardCoinNum ?? 0, 6));
    }

    public void OnClickMore()
    {
        // Dropping the handler lets the button answer a single press; InitCard sets it again.
        btnBuy2?.OnClick.Clear();
        SoundManager.Instance?.ShopMoerButton();
        ShopAllWindow2.Instance?.OnClickMore();
    }

    public void OnClickBuy1() => Buy(btnBuy1, payItem1);

    public void OnClickBuy2() => Buy(btnBuy2, payItem2);

    public override void OpenEffect(float delay)
    {
        AfterDelay(delay, () =>
        {
            ShowEffect(btnEffect1Light);
            ShowEffect(itemEffect1Light);
            if (btnEffect2Light == null && itemEffect2Light == null) return;
            // AfterDelay has already cleared the first timer when this runs, so the second becomes
            // the pending one and CloseEffect can cancel either stage. The second half lights
            // delay plus littleCardDelayTime seconds after the call.
            AfterDelay((float)ShopArr.littleCardDelayTime, () =>
            {
                ShowEffect(btnEffect2Light);
                ShowEffect(itemEffect2Light);
            });
        });
    }

    public override void CloseEffect()
    {
        // Cancelling the timer comes first, so no delayed start is left; StopEffect then sets each
        // field to null.
        base.CloseEffect();
        StopEffect(ref btnEffect1Light);
        StopEffect(ref itemEffect1Light);
        StopEffect(ref btnEffect2Light);
        StopEffect(ref itemEffect2Light);
    }
}
