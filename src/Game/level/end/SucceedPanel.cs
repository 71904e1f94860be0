using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The full-screen panel that closes a won level, component "SucceedPanel" of the package "Game". The level's
/// coins and star were credited before it opens; it replays them: the counters open at the old values, the
/// praise words, the role and the star come in on a fixed timetable, and a tap flies the coins and the star
/// into their counters. After the coins have landed the settlement chain pays the level-event awards and the
/// one newly unlocked booster, then the reward steps go back to the map.
/// </summary>
public sealed partial class SucceedPanel : FairyUIBase
{
    public const string RoleSkeleton = "RoleSpineLevelSuccess";
    public const string RoleCheer = "gqjiesuanguzhang";
    public const string RoleLoop = "gqjiesuanguzhang_xunhuan";
    public const string WordsSkeleton = "Words";
    public const string StarPath = "FGUI/UISpine/SucceedPanel";
    public const string StarArriveEffect = "Effects/Particle/Gold/arrived_star_still_little";
    const float RoleCheerEvery = 5f;
    const float WordsStillEvery = 2f;
    static readonly Vector2 RoleEnterOffset = new(-600, 50);
    static readonly Vector2 SailingBarPos = new(620, 200);

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());
    sealed class Holder { public SucceedPanel? panel; }

    /// <summary>The panel on screen; none before it opens and after it is destroyed.</summary>
    public static SucceedPanel? instance => live.Value.panel is { IsDestroyed: false } panel ? panel : null;

    GButton? btnGold, btnStar, btnActivity1, btnActivity2, clickGraph;
    GTextField? coinNum, starsNum, textContinue;
    GLoader? iconPlus;
    GObject? goldPos, starPos, picStar, groupActivityCard, iconGroup;
    GGraph? targetStarEffect, starModel;
    /// <summary>The glow of the star that reached its counter, hosted by <see cref="targetStarEffect"/>.</summary>
    GameObject? starArrived;
    GLoader3D? starSprin, goodJobSpine, roleSpine;
    /// <summary>The heading over the praise words' banner, in the player's language.</summary>
    GTextField? heading;
    Transition? show, showTips, uiIn, uiOut, gold, star, activityCardConInAni, activityCardConInAni1, activityCardConOutAni, activityCardConOutAni1;
    public readonly List<GLabel> iconlabels = [];
    Activities.ActivityCardLabelShowController1? activityCard1;
    Activities.ActivityCardLabelShowController2? activityCard2;

    readonly UserModel? user = GameManager.Instance?.User;
    int showNum2;
    public const int baseNum = 15;
    public const float flyTime = 0.75f;
    bool createCoin, createStar;
    string skilName = "", appearName = "", stillName = "", disappearName = "";
    GameObject? starObj;
    Vector2 roleInitPos;

    const float showUITimw = 0.2f, showBoomLightTime = 0.5f, showStarTime = 0.1f, showWorld = 0.4f, showRewardTime = 0.2f,
        showClickTips = 0.5f, fiyFinshiWaitTime = 0.3f;

    /// <summary>The coins shown while they fly.</summary>
    public int ShownCoins => showNum2;
    public string CoinText => coinNum?.Text ?? "";
    public string StarText => starsNum?.Text ?? "";

    /// <summary>True once the last step of the appearance has put the tap handlers on.</summary>
    public bool TapReady { get; private set; }

    protected override void OnInit()
    {
        live.Value.panel = this;
        showNum2 = 0;
        Sdk.Tracker.Instance?.TrackGuide(4);
        BindChildren();
        SetUpRole();
        if (textContinue != null) textContinue.Text = LangConfig.Current.GetLangByKey("ui.top_to_continue");
        FGUIUtils.SetVisible(groupActivityCard, false);
        FGUIUtils.SetVisible(iconPlus, false);
        if (FairyUIManager.Instance?.CheckActivityType(Activities.ActivityType.WhackMole) == true)
            whackTaskCompleteLabel = new Activities.WhackTaskCompleteLabel(mainUI);
        CreateSailingBar();
        Init();
    }

    /// <summary>The whack-a-mole missions advanced in the level; built only while that event runs.</summary>
    public Activities.WhackTaskCompleteLabel? whackTaskCompleteLabel { get; private set; }

    void BindChildren()
    {
        btnGold = FGUIUtils.GetGButton(mainUI, "btnGold");
        coinNum = FGUIUtils.GetGTextField(btnGold, "coinNum");
        iconPlus = FGUIUtils.GetGLoader(btnGold, "icon");
        goldPos = FGUIUtils.GetGObject(btnGold, "n6");
        btnStar = FGUIUtils.GetGButton(mainUI, "btnStar");
        starsNum = FGUIUtils.GetGTextField(btnStar, "starsNum");
        starPos = FGUIUtils.GetGObject(btnStar, "n7");
        targetStarEffect = FGUIUtils.GetGGraph(btnStar, "lightEffect");
        groupActivityCard = FGUIUtils.GetGObject(mainUI, "btnCard1");
        picStar = FGUIUtils.GetGObject(mainUI, "picStar");
        textContinue = FGUIUtils.GetGTextField(mainUI, "textContinue");
        starModel = FGUIUtils.GetGGraph(mainUI, "starModel");
        for (int i = 1; i <= 4; i++)
            if (FGUIUtils.GetGLabel(mainUI, "icon" + i) is { } label) iconlabels.Add(label);
        clickGraph = FGUIUtils.GetGButton(mainUI, "ClickGraph");
        show = mainUI?.GetTransition("show");
        showTips = mainUI?.GetTransition("showtips");
        starSprin = FGUIUtils.GetGLoader3D(mainUI, "n27");
        goodJobSpine = FGUIUtils.GetGLoader3D(mainUI, "title");
        heading = FGUIUtils.GetGTextField(mainUI, "textTitle");
        iconGroup = FGUIUtils.GetGObject(mainUI, "iconGroup");
        uiIn = mainUI?.GetTransition("uiIn");
        uiOut = mainUI?.GetTransition("uiOut");
        gold = btnGold?.GetTransition("gold");
        star = btnStar?.GetTransition("star_add");
        var cards = groupActivityCard as GComponent;
        btnActivity1 = FGUIUtils.GetGButton(cards, "btnActivity1");
        btnActivity2 = FGUIUtils.GetGButton(cards, "btnActivity2");
        activityCardConInAni = cards?.GetTransition("in");
        activityCardConInAni1 = cards?.GetTransition("in2");
        activityCardConOutAni = cards?.GetTransition("out");
        activityCardConOutAni1 = cards?.GetTransition("out2");
        roleSpine = FGUIUtils.GetGLoader3D(mainUI, "roleSpine");
        FGUIUtils.SetVisible(btnGold, false);
        FGUIUtils.SetVisible(btnStar, false);
    }

    void SetUpRole()
    {
        if (roleSpine == null) return;
        roleSpine.Visible = false;
        roleSpine.AutoSize = true;
        roleSpine.Loop = false;
        roleSpine.Animation = RoleCheer;
        roleSpine.Url = RoleSkeleton;
        roleInitPos = roleSpine.XY;
    }

    /// <summary>The level-end bookkeeping: board off, the HUD hidden, the result reported, the counters at their old values.</summary>
    void Init()
    {
        LevelController.Current?.board?.GameObject.SetActive(false);
        EventManager.ExecuteEvent(GamePanel.PANEL_HIDE);
        int coinReward = GamePanel.Instance?.CoinReward ?? 0;
        ReportResult(coinReward);
        showNum2 = (user?.CashBase ?? 0) - coinReward;
        FGUIUtils.SetText(coinNum, string.Format("{0}", showNum2));
        // The level's star is already counted; a panel over a level that gave none never shows a count below 0.
        FGUIUtils.SetText(starsNum, string.Format("{0}", Math.Max(0, (user?.StarInfo.Star ?? 0) - 1)));
        createStar = false;
        if (FairyUIManager.Instance is { } manager && mainUI != null && manager.CheckScreenAdaptation())
        {
            mainUI.SetPivot(0.5f, 0.5f);
            mainUI.SetSize(GRoot.Inst.Width - manager.GetAdaptationValueW(), GRoot.Inst.Height - manager.GetAdaptationValueH());
        }
    }

    static void ReportResult(int coinReward)
    {
        var controller = LevelController.Current;
        int revives = controller?.levelLog?.failedCount ?? 0;
        int playSeconds = (int)(GameManager.Instance?.CurrLevelStatus?.PlayTime ?? 0);
        Pelk.PelkSDK.SendGameOverLog(true, revives, 0, 0, playSeconds, coinReward);
        Pelk.GameEvents.sendGameResult(GameManager.Instance?.CurrLevelStatus?.Level ?? 0, true);
    }

    /// <summary>The highest level at which the success panel sends the one-time first-lives mail.</summary>
    public const int FirstLivesMailLevel = 5;

    protected override void OnEnable()
    {
        if (GameManager.Instance?.User is { CurrMaxLevel: FirstLivesMailLevel }) Social.MailManager.current?.CreatFirstEntry();
        SoundManager.Instance?.StopBGMusic();
        SoundManager.Instance?.SettlementBg();
        FairyUIManager.Instance?.ResetWindowSort();
        whackTaskCompleteLabel?.CheckTaskChaneg();
        sailingBar?.Refresh();
        StartAppearance();
    }

    protected override void OnDestroy()
    {
        if (live.Value.panel == this) live.Value.panel = null;
        Timers.Inst.Remove(RestartWordsStill);
        if (starObj != null) AssetUtility.PoolDestroy(starObj);
        starObj = null;
        // What the panel hosts goes with it, or it would stay drawn over the map and the next level.
        activityCard1?.Dispose();
        activityCard2?.Dispose();
        if (starArrived is { IsDestroyed: false }) Destroy(starArrived);
        starArrived = null;
    }

    protected override void Update()
    {
        UpdateRoleCycle(Time.DeltaTimeAsDouble);
    }

    /// <summary>
    /// Shows or hides the words, the star, the role, the icons and the card group (the card buttons touchable
    /// with them), then plays "uiIn" or "uiOut", stopping the other one first.
    /// </summary>
    public void ShowOrHdieAllUI(bool showAll)
    {
        foreach (var part in new GObject?[] { goodJobSpine, heading, starSprin, roleSpine, iconGroup, groupActivityCard }) FGUIUtils.SetVisible(part, showAll);
        if (btnActivity1 != null) btnActivity1.Touchable = showAll;
        if (btnActivity2 != null) btnActivity2.Touchable = showAll;
        var (play, stop) = showAll ? (uiIn, uiOut) : (uiOut, uiIn);
        if (stop is { Playing: true }) stop.Stop();
        play?.Play();
    }
}
