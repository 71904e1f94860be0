using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The mini traveler's board window: the ring of 20 cells with three pairs of group cells, the token, the die the
/// player taps for each queued roll, the jackpot, the lap bar with its three lap gifts, the level buttons with
/// lives and coins, and the close button, locked until the die has been tapped once. The rules are the shared
/// <see cref="DiceBoard"/>'s; this window shows what they ask and reports back, each step for its own length on
/// the fixed step. A board left open for a level opens again when the player is back on the map.
/// </summary>
public sealed partial class MiniTravelerActivityMainUI : FairyWindonBase, IDiceBoardView
{
    public const string PackageFile = "MiniTraveler";
    public const string BoardName = "picSpecialLattices4";
    public const int CellCount = 20;
    public const double DieSpinSeconds = 1, DieHoldSeconds = 1, DieSoundDelay = 0.1;
    public const string DiceSound = "骰子用", JumpSound = "跳跃用", CoinDropSound = "金币落下";
    public const string DiceSpinePath = "Assets/Art/AbResources/KelUI/Activity/MiniTravelerActivity/DiceSpine.prefab";
    public const string SmokeEffectPath = "Assets/Art/AbResources/KelUI/Activity/MiniTravelerActivity/Effect/active_miniTraveler_smokeEffect.prefab";
    internal static readonly Vector2 ClockOffset = new(-35, -20);

    /// <summary>Each cell's label below the board (a slash names a child of a group label) and its side.</summary>
    public static readonly IReadOnlyList<(string path, BoardGameActivitySideType side)> CellLabels =
    [
        ("picLattice0", BoardGameActivitySideType.LeftUp), ("picLattice1", BoardGameActivitySideType.LeftUp),
        ("picLattice2/picBG2", BoardGameActivitySideType.LeftUp), ("picLattice2/picBG1", BoardGameActivitySideType.LeftUp),
        ("picLattice3", BoardGameActivitySideType.LeftUp),
        ("picLattice4", BoardGameActivitySideType.RightUp), ("picLattice5", BoardGameActivitySideType.RightUp),
        ("picLattice6/picBG1", BoardGameActivitySideType.RightUp), ("picLattice6/picBG2", BoardGameActivitySideType.RightUp),
        ("picLattice7", BoardGameActivitySideType.RightUp),
        ("picLattice8", BoardGameActivitySideType.RightBottom), ("picLattice9", BoardGameActivitySideType.RightBottom),
        ("picLattice10/picBG1", BoardGameActivitySideType.RightBottom), ("picLattice10/picBG2", BoardGameActivitySideType.RightBottom),
        ("picLattice11", BoardGameActivitySideType.RightBottom),
        ("picLattice12", BoardGameActivitySideType.LeftBottom), ("picLattice13", BoardGameActivitySideType.LeftBottom),
        ("picLattice14", BoardGameActivitySideType.LeftBottom), ("picLattice15", BoardGameActivitySideType.LeftBottom),
        ("picLattice16", BoardGameActivitySideType.LeftBottom),
    ];

    public static readonly string[] giftSpineName = ["gift_1_lv", "gift_1_lan", "gift_1_hong"];

    sealed class Shared
    {
        public MiniTravelerActivityMainUI? instance;
        public WindowName preWindowName;
        public bool needAutoOpen;
        public bool listening;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The board window once it has been made; it stays after closing and is opened again.</summary>
    public static MiniTravelerActivityMainUI? instance => shared.Value.instance;
    public static WindowName preWindowName => shared.Value.preWindowName;
    /// <summary>Open the board again when back on the map after a level; set at every opening, cleared by the close button.</summary>
    public static bool needAutoOpen { get => shared.Value.needAutoOpen; set => shared.Value.needAutoOpen = value; }

    MiniTravelerActivityController? _controller;
    MiniTravelerActivityUserModel? _userModel;
    readonly MiniTravelerActivityCellBase[] _cells = [.. Enumerable.Range(0, CellCount).Select(_ => new MiniTravelerActivityCellBase())];
    readonly MiniTravelerActivityCheer _cheer = new();
    readonly ShowRandomItem showRandomItem = new();
    readonly List<GButton?> picGiftList = [];
    readonly List<GObject?> gGraphsClick = [];
    RefrashEnegyTime? refrashEnegyTime;
    ActivityClockLabel? clockLabel;
    UIEffectManager? smokeEffectLight;
    GComponent? board, picBarBG, btnGold, btnLife, diceLabel, btnLeveleasy, btnLevelhard;
    GButton? picDice, blackButton, btnHelp;
    GTextField? textDiceNumber1, textDiceNumber2, textBar1, textBar2, coinNum, energyNum, textCoins, textCoinsNumber, textCoinNumber, textTips, textCountDown, textDiceTitle;
    GProgressBar? barGift;
    GObject? propFlyPoint, coinImg, lifeImg, smokeEffect, diceSpine;
    Transition? goldTip, touziNumber, goldNumber1, goldNumber2, daojuZengjia, goldCoin, lifeAdd, showCenterItems, hideCenterItems;

    int _jackCoinLevel;
    bool _opening, _rerollTip;
    double _dieSpin = -1, _dieHold = -1, _dieSound = -1;
    int _dieValue;
    double _barWait = -1;
    int _awardWindows;
    bool _barAfterAward;

    public DiceBoard? Board { get; private set; }
    public MiniTravelerActivityUserModel? UserModel => _userModel;
    public IReadOnlyList<MiniTravelerActivityCellBase> Cells => _cells;
    public MiniTravelerActivityCheer Cheer => _cheer;
    public ShowRandomItem RandomItem => showRandomItem;
    public int JackCoinLevel => _jackCoinLevel;
    /// <summary>Every button is ignored while the window opens and from a roll's start to its end.</summary>
    public bool isBanAllBtn => _opening || _rerollTip || _userModel == null || _userModel.Step != BoardGameActivtyStep.None || _dieSpin >= 0 || _dieHold >= 0;
    /// <summary>The die's shown face while it rolls; 0 while hidden.</summary>
    public int DieFace { get; private set; }
    public GProgressBar? LapBar => barGift;
    public GComponent? BarLabel => picBarBG;
    public GButton? BlackButton => blackButton;
    public GButton? DiceButton => picDice;
    public IReadOnlyList<GButton?> GiftButtons => picGiftList;
    public GComponent? LevelButton(bool hard) => hard ? btnLevelhard : btnLeveleasy;
    public string CoinText => coinNum?.Text ?? "";
    public string TipText => textTips?.Text ?? "";

    public override WindowName GetWindowName() => WindowName.MiniTravelerWindow;

    /// <summary>Opens the board, or the download box while the event's resources are missing.</summary>
    public static void ShowWindow(WindowName preName, Action? action)
    {
        if (ActivityManager.Instance?.GetController(ActivityType.MiniTravelerActivity, false) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<MiniTravelerActivityMainUI>(WindowName.MiniTravelerWindow, PackageName.MiniTraveler,
            new FairyWindowInfo("frame/show", "frame/hide", null, action, false));
    }

    protected override void OnInit()
    {
        shared.Value.instance = this;
        ListenForMapReturn();
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.MiniTravelerWindow)) as GComponent;
        base.OnInit();
        BindChildren();
        SetBanClickBg(true);
        beUpdate = true;
    }

    /// <summary>The board's window spans the screen, at each show and resize.</summary>
    protected override void FitToScreen()
    {
        base.FitToScreen();
        SetSize(GRoot.Inst.Width, GRoot.Inst.Height);
    }

    void BindChildren()
    {
        var pane = ContentPane;
        board = FGUIUtils.GetGComponent(pane, BoardName);
        diceSpine = FGUIUtils.GetGObject(pane, "diceSpine");
        diceLabel = diceSpine as GComponent;
        picDice = FGUIUtils.GetGButton(pane, "picDice/picDice");
        textDiceNumber1 = FGUIUtils.GetGTextField(pane, "textDiceNumber1");
        textDiceNumber2 = FGUIUtils.GetGTextField(pane, "textDiceNumber2");
        textDiceTitle = FGUIUtils.GetGTextField(pane, "textDiceTitle");
        picBarBG = FGUIUtils.GetGComponent(pane, "picBarBG");
        textBar1 = FGUIUtils.GetGTextField(picBarBG, "textBar1");
        textBar2 = FGUIUtils.GetGTextField(picBarBG, "textBar2");
        barGift = FGUIUtils.GetGProgressBar(picBarBG, "barGift");
        for (int i = 1; i <= 3; i++) picGiftList.Add(FGUIUtils.GetGButton(picBarBG, "picGift" + i));
        propFlyPoint = FGUIUtils.GetGObject(pane, "propFlyPoint");
        blackButton = FGUIUtils.GetGButton(pane, "blackButton");
        btnLeveleasy = FGUIUtils.GetGComponent(pane, "btnLeveleasy");
        btnLevelhard = FGUIUtils.GetGComponent(pane, "btnLevelhard");
        btnHelp = FGUIUtils.GetGButton(pane, "btnHelp");
        btnGold = FGUIUtils.GetGComponent(pane, "btnGold");
        coinNum = FGUIUtils.GetGTextField(btnGold, "coinNum");
        coinImg = FGUIUtils.GetGObject(btnGold, "n6");
        btnLife = FGUIUtils.GetGComponent(pane, "btnLife");
        lifeImg = FGUIUtils.GetGObject(btnLife, "n14");
        energyNum = FGUIUtils.GetGTextField(btnLife, "energyNum");
        smokeEffect = FGUIUtils.GetGObject(pane, "smokeEffect");
        textCoins = FGUIUtils.GetGTextField(pane, "textCoins");
        textCoinsNumber = FGUIUtils.GetGTextField(pane, "textCoinsNumber");
        textCoinNumber = FGUIUtils.GetGTextField(pane, "textCoinNumber");
        textTips = FGUIUtils.GetGTextField(pane, "textTips");
        textCountDown = FGUIUtils.GetGTextField(pane, "btnCountDown/textCountDown");
        clockLabel = new ActivityClockLabel(FGUIUtils.GetGLoader3D(pane, "btnCountDown/clock"), ClockOffset);
        for (int i = 0; i <= 10; i++) gGraphsClick.Add(FGUIUtils.GetGObject(board, "gGraphClick" + i));
        goldTip = pane?.GetTransition("gold_tip");
        touziNumber = pane?.GetTransition("touzi_number");
        goldNumber1 = pane?.GetTransition("gold_number_1");
        goldNumber2 = pane?.GetTransition("gold_number_2");
        daojuZengjia = pane?.GetTransition("daoju_zengjia");
        showCenterItems = pane?.GetTransition("showCenterItems");
        hideCenterItems = pane?.GetTransition("hideCenterItems");
        goldCoin = btnGold?.GetTransition("gold");
        lifeAdd = btnLife?.GetTransition("lifeadd");
        picDice?.OnClick.Set(OnClickDice);
        btnHelp?.OnClick.Set(OnClickHelpBtn);
        (btnLeveleasy as GButton)?.OnClick.Set(OnClickLevelBtn);
        (btnLevelhard as GButton)?.OnClick.Set(OnClickLevelBtn);
        blackButton?.OnClick.Set(OnClickCloseBtn);
        for (int i = 0; i < picGiftList.Count; i++)
        {
            int index = i;
            picGiftList[i]?.OnClick.Set(() => OnClickGift(index));
        }
        for (int i = 0; i < gGraphsClick.Count; i++)
        {
            string key = CellTipKey(i);
            gGraphsClick[i]?.OnClick.Set(() => ShowGuideTip(LangConfig.Current.GetLangByKey(key)));
        }
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(btnLife, "icon"), false);
        refrashEnegyTime = new RefrashEnegyTime(btnLife);
    }

    /// <summary>The tip of a tap area of the board: the jackpot, the award cells, the random cells, the re-roll cells.</summary>
    public static string CellTipKey(int area) => area switch
    {
        0 => "ui.miniTravelerCellTip1",
        <= 6 => "ui.miniTravelerCellTip2",
        <= 8 => "ui.miniTravelerCellTip3",
        _ => "ui.miniTravelerCellTip4",
    };

    // ---- opening ----

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _opening = true;
        _controller = ActivityManager.Instance?.GetController<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity);
        _userModel = _controller?.UserModel;
        ResetViews();
        needAutoOpen = true;
        refrashEnegyTime?.BeforeShowAnimation();
        refrashEnegyTime?.Update();
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textBar1, lang.GetLangByKey("ui.miniTraveler_barTitle"));
        FGUIUtils.SetText(textCoins, lang.GetLangByKey("ui.miniTraveler_boardCoinTitle"));
        FGUIUtils.SetText(textDiceTitle, lang.GetLangByKey("ui.miniTraveler_rolls"));
        if (textTips != null) textTips.Alpha = 0;
        if (textDiceNumber1 != null) textDiceNumber1.Alpha = 0;
        if (textCoinNumber != null) textCoinNumber.Alpha = 0;
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(btnGold, "icon"), false);
        UpdataCoinNumber();
        UpdateLevelView();
        if (_userModel == null)
        {
            QDDebug.LogError("[MiniTravelerActivityMainUI] the mini traveler's event is not there; the board shows empty");
            return;
        }
        BuildBoard(_userModel);
        ShowJackCoin();
        UpdateRollCount();
        RefrashGiftType(false);
        PlayBarAnim(true);
        clockLabel?.ShowClockAni(false);
        ShowSmoke();
        if (_userModel.PassLevelMaxNotice) PlayTip(lang.GetLangByKey("ui.miniTraveler_grtMaxDice"), null);
    }

    void ResetViews()
    {
        _dieSpin = _dieHold = _dieSound = _barWait = -1;
        _rerollTip = false;
        _awardWindows = 0;
        _barAfterAward = false;
        DieFace = 0;
        FGUIUtils.SetVisible(diceSpine, false);
    }

    /// <summary>The 20 cells from the grid table, the three pairs joined, each cell lit as the record has it, and a fresh token on its cell.</summary>
    void BuildBoard(MiniTravelerActivityUserModel record)
    {
        var config = record.Config;
        if (config.GridCount != CellCount)
            QDDebug.LogError("[MiniTravelerActivityMainUI] the grid table has " + config.GridCount + " cells; the board has " + CellCount);
        if (Board != null)
        {
            Board.LandingEnded -= PlayBarAfterLanding;
            Board.Dispose();
        }
        Board = new DiceBoard(record, DiceBoardVariant.MiniTraveler, this);
        Board.LandingEnded += PlayBarAfterLanding;
        Board.BeforeRerool = TellRerool;
        for (int i = 0; i < CellCount; i++)
        {
            var (path, side) = CellLabels[i];
            _cells[i].Init(i, FGUIUtils.GetGComponent(board, path), config.GetGridConfig(i), side);
        }
        InitGoAwardTimeCount();
        _cheer.Init(FGUIUtils.GetGComponent(board, "picQiZi"));
        _cheer.SetGradPos(_cells[Math.Clamp(record.CurrIndex, 0, CellCount - 1)]);
    }

    /// <summary>Each group cell lit or unlit as the rules count it.</summary>
    void InitGoAwardTimeCount()
    {
        if (Board == null) return;
        for (int i = 0; i < CellCount; i++)
            if (_cells[i].GridConfig?.CellType == BoardGameActivtyCellType.GroupAward) _cells[i].SetGridGray(!Board.Cells.IsLit(i));
    }

    void ShowSmoke()
    {
        if (smokeEffect is not GGraph holder) return;
        smokeEffectLight ??= new UIEffectManager(SmokeEffectPath, holder);
        smokeEffectLight.ShowEffect(UIEffectManager.ShowType.Normal, 0.4f, null);
    }

    protected override void OnShown()
    {
        base.OnShown();
        _opening = false;
        Board?.Resume();
    }

    // ---- every frame ----

    protected override void Update(object? param)
    {
        double dt = Runtime.Current.Time.DeltaTimeAsDouble;
        refrashEnegyTime?.Update();
        if (_userModel != null) FGUIUtils.SetText(textCountDown, UserInfo.FormatUnlimitedTime((int)Math.Clamp(Math.Floor(_userModel.timeLeftForDisplay), 0, int.MaxValue)));
        if (_opening) return;
        Step(dt);
    }

    /// <summary>One frame of the board's own clocks: the die, the walk, the reveal bubble and the lap bar.</summary>
    public void Step(double dt)
    {
        StepDie(dt);
        Board?.Update(dt);
        SyncCells();
        showRandomItem.Tick(dt);
        if (_barWait >= 0)
        {
            _barWait -= dt;
            if (_barWait <= 1e-9)
            {
                _barWait = -1;
                CheckGetGift();
            }
        }
    }

    /// <summary>The walk's target shows its select effect; group cells follow the rules' lit state.</summary>
    void SyncCells()
    {
        if (Board == null) return;
        int target = Board.TargetIndex;
        for (int i = 0; i < CellCount; i++)
        {
            var cell = _cells[i];
            if (i == target) cell.ShowSelectEffect();
            else cell.HideSelectEffect();
            if (cell.GridConfig?.CellType == BoardGameActivtyCellType.GroupAward && cell.gradIsGray == Board.Cells.IsLit(i)) cell.SetGridGray(!Board.Cells.IsLit(i));
        }
    }

    // ---- closing ----

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        clockLabel?.HideClockAni(false);
        Board?.FinishRool();
        ResetViews();
        smokeEffectLight?.HideEffect(UIEffectManager.ShowType.Normal, 0.2f);
    }

    /// <summary>The close button: only when the buttons are on and the die has been tapped once.</summary>
    public void OnClickCloseBtn()
    {
        if (isBanAllBtn || _userModel is not { tutor: true } record) return;
        needAutoOpen = false;
        record.lastDiceCountInMainBtn = 0;
        base.MyCloseEventHandler();
    }

    /// <summary>The back key closes the board only as its close button would.</summary>
    public override void MyCloseEventHandler() => OnClickCloseBtn();

    static void ListenForMapReturn()
    {
        if (shared.Value.listening) return;
        shared.Value.listening = true;
        EventManager.RegisterEvent(NewLoadingPanel.LOADING_COMPLETE, OnLoadingComplete);
    }

    static void OnLoadingComplete()
    {
        if (GameManager.Instance is { isMapScene: true } game) ReopenAfterLevel(game.User);
    }

    /// <summary>
    /// Back on the map after a level started from the board: the board opens again, unless the player has no lives
    /// (then it stays closed until opened anew). Answers whether it opened.
    /// </summary>
    public static bool ReopenAfterLevel(Data.UserModel? user)
    {
        if (instance == null || !needAutoOpen) return false;
        if (user is { } player && player.EnergyStatus.RealEnegy < 1 && player.EnergyStatus.UnLimitEnergyRemainTime < 1)
        {
            needAutoOpen = false;
            return false;
        }
        if (FairyUIManager.Instance?.CheckWindowIsShow(WindowName.MiniTravelerWindow) != null) return false;
        ShowWindow(WindowName.MiniTravelerWindow, null);
        return true;
    }
}
