using System.Globalization;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.Social;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Level;

/// <summary>
/// More lives: counts down to the next life, refills every life for coins (through the coin shop when coins are
/// short, coming back here when it closes), leads to free lives from the mail box or the club, and offers the
/// lives pack while it can be bought. The buy and free buttons act once per opening; after a refill the button
/// below turns into play.
/// </summary>
public sealed partial class LifeLackWindow : LivesWindowBase
{
    /// <summary>The item id the spending record names for lives.</summary>
    const int LivesItemId = 4;
    /// <summary>The spending record's paid item: coins.</summary>
    const int SpentCoins = 2;
    /// <summary>The spending record's pay reason: buying an item.</summary>
    const int BuyItemReason = 1;

    public GComponent? labelGroup, cardAddLife, cardAddLifeParrot, buyCardLivesPack;
    public GTextField? title, textNumber, lifeNumber, textCount, textDescribe, textNum, title1;
    public GButton? btnFreelife, btnBuylife, btnGetFull;
    public GObject? normalBtnGroup;
    public Transition? show;
    public readonly UserModel? user = CurrentUser;
    /// <summary>The free lives button's x beside the refill button, as the layout places it.</summary>
    float freeLifeBesideRefillX;

    readonly TimerCallback updateTime;

    public LifeLackWindow() => updateTime = UpdateTime;

    public override WindowName GetWindowName() => WindowName.LifeLackWindow;

    protected override void OnInit()
    {
        CheckExternalResources();
        CreateContent();
        base.OnInit();
        labelGroup = FGUIUtils.GetGComponent(ContentPane, "cardAddLife");
        cardAddLife = FGUIUtils.GetGComponent(labelGroup, "cardAddLife");
        cardAddLifeParrot = FGUIUtils.GetGComponent(labelGroup, "cardAddLifeParrot");
        buyCardLivesPack = FGUIUtils.GetGComponent(labelGroup, "buyCardLivesPack");
        var frame = FGUIUtils.GetGComponent(ContentPane, LifeLackArr.frame);
        title = FGUIUtils.GetGTextField(frame, "title");
        btnFreelife = FGUIUtils.GetGButton(frame, "btnGet");
        freeLifeBesideRefillX = btnFreelife?.X ?? 0;
        btnBuylife = FGUIUtils.GetGButton(frame, "btnBuylife");
        normalBtnGroup = FGUIUtils.GetGObject(frame, "n18");
        btnGetFull = FGUIUtils.GetGButton(frame, "btnGetFull");
        textNumber = FGUIUtils.GetGTextField(frame, "textNumber");
        lifeNumber = FGUIUtils.GetGTextField(frame, "lifeNumber");
        textCount = FGUIUtils.GetGTextField(frame, "textCount");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        textNum = FGUIUtils.GetGTextField(btnBuylife, "textNum");
        title1 = FGUIUtils.GetGTextField(btnBuylife, "title");
        lightEffect = FGUIUtils.GetGGraph(frame, "lightEffect");
        show = FGUIUtils.GetTransition(frame, LifeLackArr.show);
        FindPackCard();
    }

    /// <summary>The season-pass packages, loaded while their passes run.</summary>
    public static void CheckExternalResources()
    {
        var windows = FairyUIManager.Instance;
        if (windows?.CheckActivityType(ActivityType.PassCard) == true) FairyUIPackageManage.Instance?.LoadPackage(PackageName.PassSeason1);
        if (windows?.CheckActivityType(ActivityType.PassportSeason) == true) FairyUIPackageManage.Instance?.LoadPackage(PackageName.PassSeason2);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        ShowCard();
        UpdataView();
        OpenEffect();
        Timers.Inst.AddUpdate(updateTime);
    }

    protected override void OnShown()
    {
        base.OnShown();
        btnBuylife?.OnClick.Set(OnClickBuyButton);
        btnFreelife?.OnClick.Set(OnClickFreeStepsButton);
        btnGetFull?.OnClick.Set(OnClickFreeStepsButton);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        Timers.Inst.Remove(updateTime);
        CloseEffect();
    }

    public override void OpenEffect()
    {
        base.OpenEffect();
        if (btnEffectLight == null || itemEffectLight == null) return;
        btnEffectLight.ShowEffectForLoop(LifeLackArr.btnLoopTime);
        itemEffectLight.ShowEffectForLoop(LifeLackArr.itemLoopTime);
    }

    public override void CloseEffect()
    {
        base.CloseEffect();
        if (btnEffectLight == null || itemEffectLight == null) return;
        btnEffectLight.HideEffectForLoop(false);
        itemEffectLight.HideEffectForLoop(false);
    }

    public void UpdataView()
    {
        FGUIUtils.SetVisible(normalBtnGroup, true);
        FGUIUtils.SetVisible(btnGetFull, false);
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey(LifeLackArr.moreLivesKey));
        FGUIUtils.SetText(textCount, lang.GetLangByKey(LifeLackArr.timeToNextKey));
        if (btnFreelife != null) btnFreelife.Title = lang.GetLangByKey(LifeLackArr.fillLivesKey);
        if (btnGetFull != null) btnGetFull.Title = lang.GetLangByKey(LifeLackArr.fillLivesKey);
        FGUIUtils.SetText(title1, lang.GetLangByKey(LifeLackArr.purchaseKey));
        int lives = user?.EnergyStatus.RealEnegy ?? 0;
        FGUIUtils.SetText(lifeNumber, lives.ToString(CultureInfo.InvariantCulture));
        FGUIUtils.SetVisible(textNumber, true);
        FGUIUtils.SetVisible(textCount, true);
        var windows = FairyUIManager.Instance;
        windows?.AutoSetText(btnGetFull?.GetChild("title") as GTextField);
        windows?.AutoSetText(btnFreelife?.GetChild("title") as GTextField);
        windows?.AutoSetText(textNum);
        FGUIUtils.SetVisible(btnBuylife, lives == 0);
        FGUIUtils.SetVisible(btnFreelife, true);
        PlaceFreeLife(lives == 0);
        FGUIUtils.SetText(textDescribe, lang.GetLangByKey(DescribeKey(ClubOpen(), lives), CommunityManager.OpeningLevel));
    }

    /// <summary>The free lives button beside the refill button, or alone in the middle of the frame when no refill is offered.</summary>
    void PlaceFreeLife(bool besideRefill)
    {
        if (btnFreelife?.Parent is not { } frame) return;
        btnFreelife.X = besideRefill ? freeLifeBesideRefillX : (frame.Width - btnFreelife.Width) / 2;
    }

    /// <summary>The description by whether the club is open and whether any life is left.</summary>
    public static string DescribeKey(bool clubOpen, int lives) => (clubOpen, lives > 0) switch
    {
        (true, true) => LifeLackArr.receiveFreeLivesKey,
        (true, false) => LifeLackArr.purchaseOrReceiveKey,
        (false, true) => LifeLackArr.collegeOpenTipsKey,
        _ => LifeLackArr.buyEnergyTipsKey,
    };

    /// <summary>
    /// The club's road to lives is the player's once the player is past the level clubs open at, and for a member of a
    /// club at any level: a member is never told when clubs open.
    /// </summary>
    bool ClubOpen() => user != null && (CommunityManager.OpenFor(user.CurrMaxLevel) || CommunityManager.Instance?.CheckHasTeam() == true);

    void UpdateTime(object? _) => UpdataTime(user?.EnergyStatus.lastEnergyCount ?? 0);

    /// <summary>The time to the next life; once none is due and the lives are full, the "full" word and the maximum.</summary>
    public void UpdataTime(int remainTimeValue)
    {
        if (remainTimeValue >= 1)
        {
            FGUIUtils.SetText(textNumber, FormatNextLife(remainTimeValue));
            return;
        }
        if (user?.EnergyStatus is not { } lives || lives.RealEnegy < lives.MaxEnergy) return;
        FGUIUtils.SetText(textNumber, LangConfig.Current.GetLangByKey(LifeLackArr.fullKey));
        FGUIUtils.SetText(lifeNumber, lives.MaxEnergy.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>"{0:D1}:{1:D2}": hours and minutes from one hour on, else minutes and seconds.</summary>
    public static string FormatNextLife(int seconds)
    {
        var (_, first, second) = RefrashEnegyTime.NextLifeParts(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}", first, second);
    }

    // ---- refill with coins ----

    /// <summary>
    /// Refills every life for the configured coin price; with fewer coins the shop opens in this window's place
    /// and brings it back when it closes. Lives already full cost nothing.
    /// </summary>
    public void OnClickBuyButton()
    {
        btnBuylife?.OnClick.Clear();
        if (user is not { } player) return;
        var lives = player.EnergyStatus;
        if (lives.RealEnegy >= lives.MaxEnergy)
        {
            QDDebug.Log("[LifeLackWindow]OnClickBuyButton: the lives are full already; nothing is charged.");
            ShowRefilled(lives);
            return;
        }
        int price = CommonConfig.Instance.diamondPriceOfFullEnergy;
        if (player.Cash < price)
        {
            GoToShop();
            return;
        }
        player.ReduceCash(price, LivesItemId, TrackGotSource.BuyEnergy);
        int before = lives.Energy;
        lives.FullEnergy();
        SoundManager.Instance?.GainLife();
        Pelk.PelkSDK.SendConsumeLog(true, price, SpentCoins, LivesItemId, BuyItemReason);
        QDDebug.Log("[LifeLackWindow]OnClickBuyButton: " + (lives.Energy - before) + " lives for " + price + " coins.");
        ShowRefilled(lives);
    }

    /// <summary>The maximum bounces in, the refill's play button replaces the two buttons.</summary>
    void ShowRefilled(EnergyStatus lives)
    {
        FGUIUtils.SetText(lifeNumber, lives.MaxEnergy.ToString(CultureInfo.InvariantCulture));
        if (lifeNumber != null)
        {
            var number = lifeNumber;
            number.TweenScale(LifeLackArr.targetVect1, LifeLackArr.lifeNumberShowTime)
                .OnComplete(() => number.TweenScale(System.Numerics.Vector2.One, LifeLackArr.lifeNumberShowTime));
        }
        FGUIUtils.SetVisible(normalBtnGroup, false);
        FGUIUtils.SetVisible(btnGetFull, true);
        show?.Play();
        FGUIUtils.SetVisible(textNumber, false);
        FGUIUtils.SetVisible(textCount, false);
        FGUIUtils.SetVisible(btnBuylife, false);
        if (btnGetFull == null) return;
        btnGetFull.Title = LangConfig.Current.GetLangByKey(LifeLackArr.playKey);
        btnGetFull.OnClick.Set(OnClickPlayAfterRefill);
    }

    void OnClickPlayAfterRefill()
    {
        btnGetFull?.OnClick.Clear();
        MyCloseEventHandler();
        OpenNextStartWindow(null);
    }

    /// <summary>
    /// The coin shop in this window's place, showing the coins bar only; this window closes without its own close
    /// action and comes back, with that action, when the shop has closed.
    /// </summary>
    void GoToShop()
    {
        var kept = fairyWindowInfo.TakeCloseAct();
        fairyWindowInfo.closeAct = () => ToolkitWindows.TryOpen(WindowName.LifeLackWindow, PackageName.UI,
            new FairyWindowInfo(LifeLackArr.tanru, LifeLackArr.tanchu, null, kept, false));
        PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.UserBar, null, GetType()), false);
        MyCloseEventHandler();
    }

    // ---- free lives ----

    /// <summary>
    /// Free lives: with the club open, the mail box when a mail carries lives, else the club; with the club locked
    /// a character bubble says when it opens and the window stays.
    /// </summary>
    public void OnClickFreeStepsButton()
    {
        btnFreelife?.OnClick.Clear();
        if (!ClubOpen())
        {
            if (ContentPane != null) PopupBubble.Instance?.ShowRolePopup(ContentPane, LifeLackArr.collegeOpenTipsKey, CommunityManager.OpeningLevel);
            return;
        }
        MyCloseEventHandler();
        bool mail = MailManager.current?.ChechHaveEnergyMail() == true;
        var name = mail ? WindowName.MailWindow : WindowName.CollegeWindow;
        Action? openAct = mail ? null : () => CollegeWindow.Instance?.EnergyFromLack();
        if (!ToolkitWindows.TryOpen(name, PackageName.UI, new FairyWindowInfo(LifeLackArr.tanru, LifeLackArr.tanchu, openAct, null, false)))
            QDDebug.Log("[LifeLackWindow] no window class for " + name);
    }
}
