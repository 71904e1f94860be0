using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>
/// The home map's top resource bar, a toolkit window: lives with their count-down, coins, stars, mail and
/// settings. It slides away, wholly or down to the coins, while other windows are open and comes back when they
/// close; reward screens fly coins, stars and hearts into it and the coin number rolls as they land.
/// </summary>
public sealed partial class UserInfoWindow : FairyWindonBase, ITopBarWindow
{
    public enum ShowType
    {
        None = 0, NomalOpen = 1, NomalClose = 2, OnlyCoinOpen = 3, OnlyCoinClose = 4, AllShowOpen = 5, AllShowClose = 6,
    }

    public const string LoadingCompleteEvent = "loading_complete";
    public const string CutsceneCancelEvent = "MyCutsceneCancel";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public UserInfoWindow? instance; }

    public GButton? btnLife, btnGold, btnStar, btnSettings, btnMail;
    public GLabel? btnMailLabel;
    public GObject? coinImg, coinPlus, starImg, mailRedPoint, mailRedPointImg, textTip, settingRedPoint;
    public GTextField? coinNum, starsNum;
    /// <summary>The lives button's driver: count, plus icon, next-life or unlimited time.</summary>
    public RefrashEnegyTime? refrashEnegyTime;
    /// <summary>Lives credited but still flying towards the lives button, not shown until they land.</summary>
    public UserInfoWindowLives? heldLives;
    public GObject? lifePoint, coinPoint, startPoint;
    public Transition? textShow, show, hide, shop_1, shop_2, shop_hide, hideplus, showplus, coinCollect, lifeCollect;
    public UserModel? user;
    public float flyTime = 0.8f;
    public int allFlyDown;
    public bool uiIsShow;
    /// <summary>A coin roll holds the number until it lands.</summary>
    public bool showCoinFlyAnim;
    public ShowType showType = ShowType.None;
    int _stars;

    readonly Platform.UI.TimerCallback _updateTime;
    readonly ModelBinder.PropChangedListener _starsChanged;

    public UserInfoWindow()
    {
        _updateTime = UpdateTime;
        _starsChanged = value =>
        {
            // The star account notifies without a value: the balance is then read from the player's model.
            _stars = value is int stars ? stars : user?.StarInfo.Star ?? _stars;
            UpdataStarsNumber();
        };
    }

    public static UserInfoWindow? Instance => holder.Value.instance;

    public override WindowName GetWindowName() => WindowName.UserInfoWindow;

    /// <summary>The stars shown, as the model last reported them.</summary>
    public int Stars => _stars;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(UserInfoWindow)) as GComponent;
        // The bar covers the whole screen above other windows: only its buttons take taps.
        Opaque = false;
        holder.Value.instance = this;
        base.OnInit();
        user = GameManager.Instance?.User;
        FindChildren();
        btnLife?.OnClick.Set(OnClickEnergyButton);
        btnGold?.OnClick.Set(OnClickCoinButton);
        btnStar?.OnClick.Set(OnClickStarButton);
        btnMail?.OnClick.Set(OnClickMailboxButton);
        btnSettings?.OnClick.Set(OnClickSetButton);
        UpdataCoinNumber();
        _stars = user?.StarInfo.Star ?? 0;
        UpdataStarsNumber();
        ModelBinder.BindProp(nameof(ModelPropKey.UserStar), _starsChanged);
        EventManager.RegisterEvent(LoadingCompleteEvent, LoadingComplete);
        EventManager.RegisterEvent(CutsceneCancelEvent, CutsceneCancel);
        ContentPane?.SetXY(0, 0);
    }

    void FindChildren()
    {
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        btnLife = FGUIUtils.GetGButton(frame, "btnLife");
        btnGold = FGUIUtils.GetGButton(frame, "btnGold");
        btnStar = FGUIUtils.GetGButton(frame, "btnStar");
        btnSettings = FGUIUtils.GetGButton(frame, "btnSettings");
        btnMailLabel = FGUIUtils.GetGLabel(frame, "btnMail");
        btnMail = FGUIUtils.GetGButton(btnMailLabel, "btnMail");
        coinImg = FGUIUtils.GetGObject(btnGold, "n6");
        coinNum = FGUIUtils.GetGTextField(btnGold, "coinNum");
        coinPlus = FGUIUtils.GetGObject(btnGold, "icon");
        starImg = FGUIUtils.GetGObject(btnStar, "n7");
        starsNum = FGUIUtils.GetGTextField(btnStar, "starsNum");
        heldLives = UserInfoWindowLives.Create();
        refrashEnegyTime = new RefrashEnegyTime(btnLife, heldLives);
        lifePoint = FGUIUtils.GetGObject(frame, "pointLife");
        coinPoint = FGUIUtils.GetGObject(frame, "pointCoin");
        startPoint = FGUIUtils.GetGObject(frame, "pointStar");
        var redPoint = FGUIUtils.GetGComponent(btnMailLabel, "redPoint");
        mailRedPoint = FGUIUtils.GetGObject(redPoint, "lightEffect");
        mailRedPointImg = FGUIUtils.GetGObject(redPoint, "n2");
        settingRedPoint = FGUIUtils.GetGObject(btnSettings, "n3");
        textTip = FGUIUtils.GetGObject(frame, "textTip");
        textShow = FGUIUtils.GetTransition(textTip as GComponent, "show");
        show = ContentPane?.GetTransition("show");
        hide = ContentPane?.GetTransition("hide");
        shop_1 = ContentPane?.GetTransition("shop_1");
        shop_2 = ContentPane?.GetTransition("shop_2");
        shop_hide = ContentPane?.GetTransition("shop_hide");
        hideplus = btnGold?.GetTransition("hideplus");
        showplus = btnGold?.GetTransition("showplus");
        coinCollect = btnGold?.GetTransition("gold");
        lifeCollect = btnLife?.GetTransition("lifeadd");
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        refrashEnegyTime?.BeforeShowAnimation();
        uiIsShow = false;
        btnLife?.SetXY(40, -126);
        btnGold?.SetXY(305, -126);
        btnStar?.SetXY(1504, -135);
        btnMailLabel?.SetXY(1702, -138);
        btnSettings?.SetXY(1799, -138);
    }

    protected override void OnShown()
    {
        base.OnShown();
        Timers.Inst.AddUpdate(_updateTime);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Timers.Inst.Remove(_updateTime);
    }

    /// <summary>On the map the lives button follows the lives every frame.</summary>
    void UpdateTime(object? _)
    {
        if (GameManager.Instance is { isMapScene: true }) refrashEnegyTime?.Update();
    }

    // ---- numbers ----

    /// <summary>
    /// Shows the plus sign and the user's coins, unless a coin roll is under way: the roll is not overwritten, and
    /// the number shows the user's coins when it lands.
    /// </summary>
    public void UpdataCoinNumber()
    {
        if (coinPlus != null) coinPlus.Visible = true;
        if (user == null || showCoinFlyAnim) return;
        if (coinNum != null) coinNum.Text = user.Cash.ToString();
    }

    /// <summary>The end of a coin roll: the hold on the number is released and it shows the user's coins.</summary>
    void CoinRollLanded()
    {
        showCoinFlyAnim = false;
        UpdataCoinNumber();
    }

    /// <summary>
    /// Rolls the coin number from what it shows to the user's coins, over a flight's time, when they differ; the roll
    /// takes the place of one under way and holds the number as that one did.
    /// </summary>
    public void FollowUserCoins()
    {
        if (user == null || coinNum == null || !OnMap) return;
        int target = user.Cash;
        int shown = int.TryParse(GetNumToString(coinNum.Text), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : target;
        if (shown == target) return;
        showCoinFlyAnim = true;
        UITool.TextNumberScrol(coinNum, flyTime, shown, target, 0.3f, CoinRollLanded);
    }

    public void UpdataStarsNumber()
    {
        if (user != null && starsNum != null) starsNum.Text = _stars.ToString();
    }

    public static string GetNumToString(string text) => text.Replace(",", "");

    public void SetAllButtonTouchEnd(bool canTouch)
    {
        foreach (var button in new GObject?[] { btnLife, btnGold, btnStar, btnMail, btnSettings, _eventEnergy, _starSlotCounter })
            if (button != null) button.Touchable = canTouch;
    }

    // ---- buttons ----

    static FairyWindowInfo ButtonWindow() => new("tanru", "tanchu");

    public void OnClickEnergyButton()
    {
        SoundManager.Instance?.EnergyButton();
        if (user?.EnergyStatus is not { } lives) return;
        if (lives.IsFull)
        {
            var name = lives.UnLimitEnergyRemainTime >= 1 ? WindowName.LifeUnlimitedWindow : WindowName.LifeFullWindow;
            OpenToolkitWindow(name);
            return;
        }
        if (btnLife is not { Visible: true } || Economy.GiftManager.Instance.CanPopLiftPackByEmpty()) return;
        OpenToolkitWindow(WindowName.LifeLackWindow);
    }

    public void OnClickCoinButton()
    {
        SoundManager.Instance?.ShopButton();
        if (btnGold is { Visible: true })
            PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.UserBar, null, null), false);
    }

    public void OnClickStarButton()
    {
        SoundManager.Instance?.EmailButton();
        OpenToolkitWindow(WindowName.StarButtonWindow, new FairyWindowInfo("", ""));
    }

    public void OnClickMailboxButton()
    {
        SoundManager.Instance?.EmailButton();
        OpenToolkitWindow(WindowName.MailWindow);
    }

    public void OnClickSetButton()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        OpenToolkitWindow(WindowName.NewSettingsWindow);
    }

    /// <summary>Opens a window of the package "UI" by name; a window whose class the game does not register yet is skipped with a log line.</summary>
    void OpenToolkitWindow(WindowName name, FairyWindowInfo? info = null)
    {
        if (!ToolkitWindows.TryOpen(name, PackageName.UI, info ?? ButtonWindow()))
            QDDebug.Log("[UserInfoWindow] no window class for " + name);
    }

    // ---- red points ----

    public void ShowSettingBtnRedPoint()
    {
        if (settingRedPoint != null) settingRedPoint.Visible = true;
    }

    public void HideSettingBtnRedPoint()
    {
        if (settingRedPoint != null) settingRedPoint.Visible = false;
    }

    public void ControlerMailRedPoint(bool isShow)
    {
        if (mailRedPointImg != null) mailRedPointImg.Visible = isShow;
    }

    public override void Dispose()
    {
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserStar), _starsChanged);
        EventManager.UnregisterEvent(LoadingCompleteEvent, LoadingComplete);
        EventManager.UnregisterEvent(CutsceneCancelEvent, CutsceneCancel);
        refrashEnegyTime?.Release();
        if (heldLives != null) Platform.EngineObject.Destroy(heldLives.GameObject);
        if (ReferenceEquals(holder.Value.instance, this)) holder.Value.instance = null;
        base.Dispose();
    }
}
