using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Economy;

/// <summary>
/// The coin shop: one horizontal card list. Each opening shows the short selection (at most two big cards, the
/// season passes first, then the first three coin packs and "more"); "more" plays the cards on screen out and the
/// full selection in. While the window is shown the cards' glows run one after another in a repeating cycle.
/// </summary>
public sealed class ShopAllWindow2 : FairyWindonBase
{
    sealed class Shared
    {
        public ShopAllWindow2? instance;
        public PaySourceVia from;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The window object, set when it is initialised; the cards reach the window through it.</summary>
    public static ShopAllWindow2? Instance => shared.Value.instance;

    /// <summary>The payment source of the latest shop request.</summary>
    public static PaySourceVia From
    {
        get => shared.Value.from;
        set => shared.Value.from = value;
    }

    public GTextField? textTitle;
    public GList? listCard;
    public GComponent? frame;
    public readonly List<SDKItemID> AllActivityItems = [];
    public readonly List<SDKItemID> AllBegItems = [];
    public readonly List<SDKItemID> AllLittleItems = [];
    public readonly List<ShopCard> ShowItems = [];
    public readonly List<ShopCard> HideItems = [];
    /// <summary>Seconds since the last glow cycle started.</summary>
    public double _time;
    /// <summary>The glow cycle's period; −1 until the first opening.</summary>
    public double strokeLightTime = -1;

    readonly TimerCallback updateTime;

    public ShopAllWindow2() => updateTime = UpdateTime;

    /// <summary>Opens the shop for a coin request, remembering where it came from.</summary>
    public static void Open(DiamondShopBoxInfo info)
    {
        var request = new FairyWindowInfo(ShopArr.tanru, ShopArr.tanchu, () => From = info.paySourceVia, null, false)
        {
            showGold = true,
        };
        FairyUIManager.Instance?.ShowWindow<ShopAllWindow2>(WindowName.ShopWindow, PackageName.Shop, request);
    }

    public override WindowName GetWindowName() => WindowName.ShopWindow;

    protected override void OnInit()
    {
        var windows = FairyUIManager.Instance;
        if (windows?.CheckActivityType(ActivityType.PassCard) == true) FairyUIPackageManage.Instance?.LoadPackage(PackageName.PassSeason1);
        if (windows?.CheckActivityType(ActivityType.PassportSeason) == true) FairyUIPackageManage.Instance?.LoadPackage(PackageName.PassSeason2);
        shared.Value.instance = this;
        ContentPane = UIPackage.CreateObject(PackageName.Shop.ToString(), nameof(WindowName.ShopWindow)) as GComponent;
        base.OnInit();
        frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        textTitle = FGUIUtils.GetGTextField(frame, ShopArr.textTitle);
        listCard = FGUIUtils.GetGList(frame, ShopArr.listCard + "/" + ShopArr.listCard);
        AllActivityItems.AddRange([SDKItemID.PassCard, SDKItemID.ParrotPassCard]);
        AllBegItems.AddRange([SDKItemID.NewcomerPack, SDKItemID.LivesDealPack, SDKItemID.DailyPack, SDKItemID.EntryPack,
            SDKItemID.AdvancedPack, SDKItemID.SeniorPack, SDKItemID.MasterPack, SDKItemID.ExpertPack, SDKItemID.PerfectPack]);
        AllLittleItems.AddRange([SDKItemID.Gold1000, SDKItemID.Gold5500, SDKItemID.Gold13000, SDKItemID.Gold26000,
            SDKItemID.Gold55000, SDKItemID.Gold120000]);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        FGUIUtils.SetText(textTitle, LangConfig.Current.GetLangByKey(ShopArr.shopTitleKey));
        ShowPartItem();
    }

    /// <summary>The card list's frame spans the screen's width.</summary>
    protected override void FitToScreen()
    {
        base.FitToScreen();
        if (frame != null && frame != ContentPane) frame.Width = GRoot.Inst.Width;
    }

    protected override void OnShown()
    {
        base.OnShown();
        Timers.Inst.AddUpdate(updateTime);
    }

    protected override void DoHideAnimation()
    {
        HideAnim(null);
        base.DoHideAnimation();
    }

    protected override void OnHide()
    {
        base.OnHide();
        Timers.Inst.Remove(updateTime);
    }

    int ActivityCount => AllActivityItems.Count;

    int BegCount => AllBegItems.Count;

    /// <summary>The slot of a child index, or none when the layout lacks it.</summary>
    GLabel? Slot(int index) => listCard?.GetChildAt(index) as GLabel;

    /// <summary>Makes a card of the kind on a slot; none when the layout lacks the slot.</summary>
    T? MakeCard<T>(int index, ShopCard.CardType type, SDKItemID id1, SDKItemID id2 = SDKItemID.None) where T : ShopCard, new()
    {
        if (Slot(index) is not { } slot)
        {
            QDDebug.LogError("[ShopAllWindow2] The card list has no slot " + index + ".");
            return null;
        }
        var card = new T();
        card.InitCard(slot, type, id1, id2);
        return card;
    }

    /// <summary>At most two big cards (season passes first), then the coin packs 901/902 and 903 with "more".</summary>
    public void ShowPartItem()
    {
        ShowItems.Clear();
        int big = 0;
        for (int i = 0; i < ActivityCount && big < 2; i++)
            if (MakeCard<ShopActivityCard>(i, ShopCard.CardType.ActivityCard, AllActivityItems[i]) is { } card && card.CheckCanBuy())
            {
                ShowItems.Add(card);
                big++;
            }
        for (int i = 0; i < BegCount && big < 2; i++)
            if (MakeCard<ShopBegCard>(ActivityCount + i, ShopCard.CardType.BegCard, AllBegItems[i]) is { } card && card.CheckCanBuy())
            {
                ShowItems.Add(card);
                big++;
            }
        AddLittle(ActivityCount + BegCount, AllLittleItems[0], AllLittleItems[1]);
        AddLittle(ActivityCount + BegCount + 1, AllLittleItems[2], SDKItemID.None);
        ShwoAnim(null);
        _time = ShopArr.strokeLightTime1 - 0.5;
        strokeLightTime = ShopArr.strokeLightTime1;
    }

    /// <summary>Every buyable big card, then the coin packs in pairs on children 11, 13 and 14.</summary>
    public void ShowAllItem()
    {
        ShowItems.Clear();
        for (int i = 0; i < ActivityCount; i++)
            if (MakeCard<ShopActivityCard>(i, ShopCard.CardType.ActivityCard, AllActivityItems[i]) is { } card && card.CheckCanBuy())
                ShowItems.Add(card);
        for (int i = 0; i < BegCount; i++)
            if (MakeCard<ShopBegCard>(ActivityCount + i, ShopCard.CardType.BegCard, AllBegItems[i]) is { } card && card.CheckCanBuy())
                ShowItems.Add(card);
        for (int i = 0; i < AllLittleItems.Count / 2; i++)
            AddLittle(ActivityCount + BegCount + i + (i > 0 ? 1 : 0), AllLittleItems[2 * i], AllLittleItems[2 * i + 1]);
        ShwoAnim(null);
        strokeLightTime = 2.0 * ShowItems.Count;
        _time = Math.Max(1, 2.0 * ShowItems.Count - 1);
    }

    void AddLittle(int index, SDKItemID id1, SDKItemID id2)
    {
        if (MakeCard<ShopLittleCard>(index, ShopCard.CardType.LittleCard, id1, id2) is { } card) ShowItems.Add(card);
    }

    public void OnClickMore() => HideAnim(ShowAllItem);

    /// <summary>Hides every slot, then plays the shown cards in 0.06 s apart; <paramref name="callBack"/> runs when the last one has.</summary>
    public void ShwoAnim(Action? callBack)
    {
        int slots = ActivityCount + BegCount + AllLittleItems.Count / 2 + 1;
        for (int i = 0; i < slots; i++)
        {
            if (Slot(i) is not { } slot) continue;
            slot.Visible = false;
            foreach (var child in slot.Children) child.Alpha = 0;
        }
        if (ShowItems.Count == 0)
        {
            callBack?.Invoke();
            return;
        }
        ShowItems[^1].SetOpenCallBack(callBack);
        double delay = 0;
        foreach (var card in ShowItems)
        {
            card.SetOpenAndCloseItem(true);
            card.ShowCard((float)delay);
            delay += ShopArr.itemOpenDelayTime;
        }
    }

    /// <summary>
    /// Plays out the shown cards on screen, rightmost first, 0.04 s apart; <paramref name="callBack"/> runs when
    /// the leftmost has played out (at once when none is on screen). Off-screen cards only stop glowing.
    /// </summary>
    public void HideAnim(Action? callBack)
    {
        HideItems.Clear();
        for (int i = ShowItems.Count - 1; i >= 0; i--)
            if (ShowItems[i].CheckOnScreen()) HideItems.Add(ShowItems[i]);
        if (HideItems.Count == 0) callBack?.Invoke();
        else HideItems[^1].SetCloseCallBack(callBack);
        double delay = 0;
        foreach (var card in HideItems)
        {
            card.HideCard((float)delay);
            card.CloseEffect();
            ShowItems.Remove(card);
            delay += ShopArr.itemCloseDelayTime;
        }
        foreach (var card in ShowItems) card.CloseEffect();
    }

    /// <summary>Starts every shown card's glow 1.1 s apart in list order, or stops them all.</summary>
    public void ShowItemEffect(bool isOpenEffect)
    {
        double delay = 0;
        foreach (var card in ShowItems)
        {
            if (isOpenEffect) card.OpenEffect((float)delay);
            else card.CloseEffect();
            delay += ShopArr.effectSpacing;
        }
    }

    /// <summary>The glow cycle's per-frame step.</summary>
    public void UpdateTime(object? param)
    {
        _time += Time.UnscaledDeltaTimeAsDouble;
        if (_time <= strokeLightTime || strokeLightTime <= 0) return;
        _time = 0;
        ShowItemEffect(true);
    }

    public float GetGlistWide() => listCard?.Width ?? 0;
}
