using Platform.UI;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// A gift-pack card (921 to 929): the pack's name, its price on the buy button, and its rewards from the second
/// on in six slots (the first reward, the pack's coins, is painted on the card). The button buys the pack.
/// </summary>
public sealed class ShopBegCard : ShopCard
{
    public const int RewardSlots = 6;
    const int SlotsPerRow = 3;

    /// <summary>The rows of each card face's slots, read once from its layout: a face filled again centres from where its slots were laid out.</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GComponent, RewardSlotRows> slotRows = new();

    public GTextField? textTitle;
    public GButton? btnPay;
    public GTextField? btnText;
    public GTextField? coinNum;
    public readonly List<GLabel> itemsList = [];
    public GGraph? btnEffect, itemEffect, twinkleEffect;
    public UIEffectManager? btnEffectLight, itemEffectLight, twinkleEffectLight;

    public override void InitCard(GLabel label, CardType cardType, SDKItemID sDKItemID1, SDKItemID sDKItemID2)
    {
        base.InitCard(label, cardType, sDKItemID1, sDKItemID2);
        var card = FGUIUtils.GetGComponent(label, ShopArr.picCard1);
        textTitle = FGUIUtils.GetGTextField(card, ShopArr.textTitle);
        btnPay = FGUIUtils.GetGButton(card, ShopArr.btnPay);
        btnText = FGUIUtils.GetGTextField(btnPay, ShopArr.textTitle);
        FillRewards(card);
        coinNum = FGUIUtils.GetGTextField(card, ShopArr.textGoldCoinsNumber);
        btnEffect = FGUIUtils.GetGGraph(btnPay, ShopArr.btnEffect);
        itemEffect = FGUIUtils.GetGGraph(card, ShopArr.itemEffect);
        twinkleEffect = FGUIUtils.GetGGraph(card, ShopArr.twinkleEffect);
        btnPay?.OnClick.Set(OnClickBuy);
        UpdateView();
        btnEffectLight = new UIEffectManager(ShopArr.bgCardBtnEffect, btnEffect);
        itemEffectLight = new UIEffectManager(ShopArr.BegItemEffect(sDKItemID1), itemEffect);
        twinkleEffectLight = new UIEffectManager(ShopArr.BegTwinkleEffect(sDKItemID1), twinkleEffect);
    }

    /// <summary>
    /// Reward k (from 1) goes into slot k, and the slots that show are centred row by row; the first reward and any
    /// beyond the sixth slot get none.
    /// </summary>
    void FillRewards(GComponent? card)
    {
        itemsList.Clear();
        for (int i = 1; i <= RewardSlots; i++)
            if (FGUIUtils.GetGLabel(card, string.Format(ShopArr.picReward, i)) is { } slot) itemsList.Add(slot);
        var rewards = IAPConfig.Current?.GetIAPItemByID(payItem1?.iapId ?? 0)?.awardItems ?? [];
        int shown = Math.Clamp(rewards.Count - 1, 0, itemsList.Count);
        if (card != null) slotRows.GetValue(card, _ => new RewardSlotRows([.. itemsList], SlotsPerRow)).Show(shown);
        for (int k = 1; k <= shown; k++) SetItems(itemsList[k - 1], rewards[k]);
    }

    /// <summary>The colour-bomb start prop shows in the first loader, every other reward in the second.</summary>
    public static void SetItems(GLabel item, SystemAwardItem awardItem)
    {
        var first = FGUIUtils.GetGLoader(item, ShopArr.loaderReward1);
        var second = FGUIUtils.GetGLoader(item, ShopArr.loaderReward2);
        bool colourBomb = awardItem.type == SysteItemType.StartProp && awardItem.SubTypeNumber == (int)StartPropType.ColorBomb;
        var shown = colourBomb ? first : second;
        FGUIUtils.SetVisible(colourBomb ? second : first, false);
        FGUIUtils.SetVisible(shown, true);
        FGUIUtils.SetTexture(shown, awardItem.GetSprite());
        FGUIUtils.SetText(FGUIUtils.GetGTextField(item, ShopArr.textNumber), awardItem.numToString());
    }

    public override void UpdateView()
    {
        var item = payItem1?.iapItem;
        FGUIUtils.SetText(textTitle, LangConfig.Current.GetLangByKey(item?.iapNamKey ?? ""));
        FGUIUtils.SetText(btnText, item?.GetPriceString(0) ?? "");
        FGUIUtils.SetText(coinNum, StringUtil.FormatNum(payItem1?.awardCoinNum ?? 0, 6));
    }

    public void OnClickBuy() => Buy(btnPay, payItem1);

    public override void OpenEffect(float delay) => AfterDelay(delay, () =>
    {
        ShowEffect(btnEffectLight);
        ShowEffect(itemEffectLight);
        ShowEffect(twinkleEffectLight);
    });

    public override void CloseEffect()
    {
        base.CloseEffect();
        StopEffect(ref btnEffectLight);
        StopEffect(ref itemEffectLight);
        StopEffect(ref twinkleEffectLight);
    }
}
