using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The heads-up window over the idle home map: the play buttons, the task button that opens the mission window,
/// the club button, the button columns and, in the development profile, the level jump. Its widgets slide out
/// while another window, a cutscene or a visit covers the map and slide back in when the map is free again.
/// One lives per map scene, reachable through <see cref="Instance"/>.
/// </summary>
public sealed partial class MainWindow : FairyWindonBase
{
    public const string ANIMTOR_OPEN_NORMAL = "animtor_open_normal";
    public const string ANIMTOR_CLOSE_NORMAL = "animtor_close_normal";
    public const string ANIMTOR_OPEN_SHOP = "animtor_open_shop";
    public const string ANIMTOR_CLOSE_SHOP = "animtor_close_shop";
    public const string ANIMTOR_OPEN_MAIL = "animtor_open_mail";
    public const string ANIMTOR_CLOSE_MAIL = "animtor_close_mail";
    public const string RED_POINT = "RedPoint";

    /// <summary>The highest passed level from which the club button shows: it leads to the club guide until the clubs open.</summary>
    public const int CollegeButtonLevel = 19;
    public const float LoadingCompleteDelay = 0.5f;
    public const float CutsceneCancelDelay = 0.1f;
    /// <summary>The Level button's caption once every main level is won and bonus levels are played.</summary>
    public const string BonusLevelCaption = "ui.bonus_level";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public MainWindow? instance; }

    public static MainWindow? Instance => holder.Value.instance;

    public GButton? btnMission, btnXueyuan, btnLevelhard, btnLeveleasy, btnTiaoguan, btnShiPing, btnFreeCoin, btnWorldRank, btnDownload, btnTest;
    public GLabel? btnMissionLabel, btnXueyuanLabel, guideArrow;
    public GTextInput? inputLevel;
    public GObject? propFlyPoint, btnXueyuanRedPoint, btnXueyuanRedPointImg, picD;
    public GProgressBar? buildProg;
    public GObject? lGroup, jump;
    public GList? listRightButton;
    public GLoader? iconCollege, icon;
    public Transition? show, hide;
    /// <summary>The group of the event entries standing in "listRightButton"; the events' entries join it.</summary>
    public MapButtonEntryGroup? entryGroup;
    /// <summary>The level chest, below the window's frame as "levelChest".</summary>
    public LevelChestDisplay? levelChest;

    public UserModel? user;
    public bool uIIsShow;
    public bool coinUIIsShow = true;
    public bool shieldButton;
    /// <summary>Counts the slides out and in: the touches come back only at the end of the latest slide-in.</summary>
    int _slides;

    public MainWindow() => beUpdate = true;

    public override WindowName GetWindowName() => WindowName.MainWindow;

    protected override void OnInit()
    {
        user = GameManager.Instance?.User;
        holder.Value.instance = this;
        // The event column's entries come from their events' packages.
        foreach (var package in MapButtonEntryGroup.EntryPackages) FairyUIPackageManage.Instance?.LoadPackage(package);
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(MainWindow)) as GComponent;
        // The window covers the map: only its widgets take taps, the map takes the rest.
        if (ContentPane != null) ContentPane.Opaque = false;
        base.OnInit();
        FindWidgets();
        SetClickHandlers();
        if (show != null) show.InvalidateBatchingEveryFrame = true;
        if (hide != null) hide.InvalidateBatchingEveryFrame = true;
        RefreshTestCtrl();
        RegisterEvents();
        InitActiveButton();
        SetSize(GRoot.Inst.Width, GRoot.Inst.Height);
        Social.RankManager.Instance.GetCommonRanks();
    }

    GComponent? HudFrame => FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;

    /// <summary>The red point of an event's button; the HUD holds such a button only once its event has one, and none is looked for before.</summary>
    static GComponent? EventButtonPoint(GComponent? frame, string button, string pointPath)
        => frame?.GetChild(button) == null ? null : FGUIUtils.GetGComponent(frame, pointPath);

    void FindWidgets()
    {
        var frame = HudFrame;
        guideArrow = FGUIUtils.GetGLabel(frame, "GuideArrow");
        btnMissionLabel = FGUIUtils.GetGLabel(frame, "btnMission");
        btnMission = FGUIUtils.GetGButton(btnMissionLabel, "btnMission");
        btnXueyuanLabel = FGUIUtils.GetGLabel(frame, "btnXueyuan");
        btnXueyuan = FGUIUtils.GetGButton(btnXueyuanLabel, "btnXueyuan");
        var clubRedPoint = FGUIUtils.GetGComponent(btnXueyuan, "n4");
        btnXueyuanRedPoint = FGUIUtils.GetGObject(clubRedPoint, "lightEffect");
        btnXueyuanRedPointImg = FGUIUtils.GetGObject(clubRedPoint, "n2");
        var passPoint = EventButtonPoint(frame, "btnTongXingZhen", "btnTongXingZhen/n6");
        btnTongXingZhenRedPoint = passPoint?.GetChild("lightEffect");
        btnTongXingZhenRedPointImg = passPoint?.GetChild("n2");
        var parrotPoint = EventButtonPoint(frame, "btnParrotSeason", "btnParrotSeason/btnParrotSeason/n6");
        btnParrotTongXingZhenRedPoint = parrotPoint?.GetChild("lightEffect");
        btnParrotTongXingZhenRedPointImg = parrotPoint?.GetChild("n2");
        var dicePoint = EventButtonPoint(frame, "btnMiniTravrler", "btnMiniTravrler/btnMiniTravrler/redPoint");
        btnMiniTravelerRedPoint = dicePoint?.GetChild("lightEffect");
        btnMiniTravelerRedPointImg = dicePoint?.GetChild("n2");
        iconCollege = FGUIUtils.GetGLoader(btnXueyuan, "iconCollege");
        icon = FGUIUtils.GetGLoader(btnXueyuan, "icon");
        btnLevelhard = FGUIUtils.GetGButton(frame, "btnLevelhard");
        btnLeveleasy = FGUIUtils.GetGButton(frame, "btnLeveleasy");
        btnTiaoguan = FGUIUtils.GetGButton(frame, "Jump/btnTiaoguan");
        inputLevel = FGUIUtils.GetGTextInput(frame, "Jump/inputLevel");
        picD = FGUIUtils.GetGObject(frame, "Jump/picD");
        propFlyPoint = FGUIUtils.GetGObject(frame, "propFlyPoint");
        buildProg = FGUIUtils.GetGProgressBar(frame, "buildProg");
        lGroup = FGUIUtils.GetGObject(frame, "picLeftButton");
        jump = FGUIUtils.GetGObject(frame, "Jump");
        listRightButton = FGUIUtils.GetGList(frame, "listRightButton");
        btnDownload = FGUIUtils.GetGButton(listRightButton, "download");
        btnShiPing = FGUIUtils.GetGButton(listRightButton, "ShiPing");
        btnFreeCoin = FGUIUtils.GetGButton(listRightButton, "freeCoin");
        btnWorldRank = FGUIUtils.GetGButton(listRightButton, "worldRank");
        entryGroup = new MapButtonEntryGroup(0, frame, false);
        FindRightGroup(frame);
        if (FGUIUtils.GetGComponent(frame, "levelChest") is { } chest) levelChest = new LevelChestDisplay(chest);
        FindPassButtons(frame);
        FindFlowerButton(frame);
        FindHuntingCard(frame);
        FindMiniTravelerCard(frame);
        MountPlayBtnDecos();
        entryGroup.Init();
        btnTest = FGUIUtils.GetGButton(frame, "btnTest");
        show = frame?.GetTransition("show");
        hide = frame?.GetTransition("hide");
        daoju_tandong = frame?.GetTransition("daoju_tandong");
        tongxingzheng = frame?.GetTransition("tongxingzheng");
        shoulei = frame?.GetTransition("shoulei");
        chess_breath = frame?.GetTransition("chess_breath");
        flower_breath = frame?.GetTransition("flower_breath");
        parrotTongxingzheng = frame?.GetTransition("parrotTongxingzheng");
    }

    void SetClickHandlers()
    {
        btnLeveleasy?.OnClick.Set(OnClickPlayButton_Easily);
        btnLevelhard?.OnClick.Set(OnClickPlayButton_Difficulty);
        btnMission?.OnClick.Set(OnClickBuildButton);
        btnXueyuan?.OnClick.Set(OnClickSchoolButton);
        btnShiPing?.OnClick.Set(OnClickBtnShiPing);
        btnFreeCoin?.OnClick.Set(OnClickWatchVideo);
        btnWorldRank?.OnClick.Set(OnWorldRank);
        btnTiaoguan?.OnClick.Set(OnClickJumpButton);
        btnTest?.OnClick.Set(OnClickBtnTest);
    }

    void RegisterEvents()
    {
        foreach (var name in OpenEvents) EventManager.RegisterEvent(name, ShowTransitionNoramlOpen);
        foreach (var name in CloseEvents) EventManager.RegisterEvent(name, ShowTransitionNoramlClose);
        EventManager.RegisterEvent(UserInfoWindow.LoadingCompleteEvent, LoadingComplete);
        EventManager.RegisterEvent(UserInfoWindow.CutsceneCancelEvent, CutsceneCancel);
        EventManager.RegisterEvent<int>(RED_POINT, ChechRedPoint);
        EventManager.RegisterEvent<WatchVideoSite>(ADControl.AD_Watch_Success, UpdateViewAD);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnHomeStatusChanged);
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, UpdateCaptions);
    }

    static readonly string[] OpenEvents = [ANIMTOR_OPEN_NORMAL, ANIMTOR_OPEN_SHOP, ANIMTOR_OPEN_MAIL];
    static readonly string[] CloseEvents = [ANIMTOR_CLOSE_NORMAL, ANIMTOR_CLOSE_SHOP, ANIMTOR_CLOSE_MAIL];

    /// <summary>
    /// The window goes with its scene: the handlers leave the bus and <see cref="Instance"/> is cleared, so that
    /// no event reaches a window of a scene already left.
    /// </summary>
    public override void Dispose()
    {
        foreach (var name in OpenEvents) EventManager.UnregisterEvent(name, ShowTransitionNoramlOpen);
        foreach (var name in CloseEvents) EventManager.UnregisterEvent(name, ShowTransitionNoramlClose);
        EventManager.UnregisterEvent(UserInfoWindow.LoadingCompleteEvent, LoadingComplete);
        EventManager.UnregisterEvent(UserInfoWindow.CutsceneCancelEvent, CutsceneCancel);
        EventManager.UnregisterEvent<int>(RED_POINT, ChechRedPoint);
        EventManager.UnregisterEvent<WatchVideoSite>(ADControl.AD_Watch_Success, UpdateViewAD);
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnHomeStatusChanged);
        EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, UpdateCaptions);
        levelChest?.Dispose();
        playBtnDecos?.Dispose();
        if (holder.Value.instance == this) holder.Value.instance = null;
        entryGroup?.Destroy();
        base.Dispose();
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        canShowMainArrow = false;
        UpdataView();
        levelChest?.UpdateView();
        entryGroup?.Init();
        CheckAllRedPoints();
        InitUIPos();
    }

    protected override void OnShown()
    {
        base.OnShown();
        Modal = false;
    }

    protected override void Update(object? param)
    {
        base.Update(param);
        if (LevelController.Current != null) return;
        double deltaTime = Platform.Runtime.Current.Time.DeltaTimeAsDouble;
        entryGroup?.Update(deltaTime);
        UpdateRightGroup(deltaTime);
        UpdatePassButtons();
        flowerPlantingMainCardBtn?.Update();
        huntingActivityCardBtn?.Update();
        miniTravelerMainCardBtn?.Update();
        UpdateShowArrow(deltaTime);
    }

    /// <summary>Parks the widgets off screen; the next slide-in brings them in.</summary>
    public void InitUIPos()
    {
        uIIsShow = false;
        // The club button, shown from level 19, stands in the corner left of the task button: the bar closes up
        // without it.
        btnMissionLabel?.SetXY(274, 5000);
        btnXueyuanLabel?.SetXY(29, 5000);
        levelChest?.root.SetXY(519, 5000);
        btnLevelhard?.SetXY(1774, 5000);
        btnLeveleasy?.SetXY(1774, 5000);
        btnTest?.SetXY(1540, 5000);
        jump?.SetXY(1215, 5000);
        lGroup?.SetXY(-5000, lGroup.Y);
        listRightButton?.SetXY(5000, listRightButton.Y);
        _rightArrowObj?.SetXY(5000, _rightArrowObj.Y);
    }

    static bool OnMapScene => GameManager.Instance?.CurrSceneType == SceneType.MapScene;

    /// <summary>Slides the widgets out (another window, a cutscene or a visit takes the screen).</summary>
    public void ShowTransitionNoramlOpen()
    {
        if (user is { needSkipUIShow: true })
        {
            if (GameBaseInit.Instance is { beShowLog: true }) QDDebug.LogError("UI检测,MainWindow   OPEN");
            return;
        }
        if (!OnMapScene || !uIIsShow) return;
        uIIsShow = false;
        _slides++;
        SetAllEffect(false);
        if (show is { Playing: true }) show.Stop();
        CheckShowArrow(false);
        hide?.Play();
        coinUIIsShow = false;
    }

    public void MoveOutAllUI() => ShowTransitionNoramlOpen();

    /// <summary>
    /// Slides the widgets in, unless a popup still covers the map; the buttons take no touch while they move and take
    /// touches again once this slide-in has run its length (a later slide out or in keeps them for its own end).
    /// </summary>
    public void ShowTransitionNoramlClose()
    {
        if (user is { needSkipUIShow: true } || !OnMapScene || uIIsShow || OnEventMap || FairyUIManager.PopupCoversMap) return;
        uIIsShow = true;
        int slide = ++_slides;
        SetAllButtonTouchEnd(false);
        UpdataView();
        SetAllEffect(true);
        if (hide is { Playing: true }) hide.Stop();
        InitActiveButton();
        After(show?.TotalDuration ?? 0, () =>
        {
            if (slide != _slides) return;
            SetAllButtonTouchEnd(true);
            Platform.Log.Info("[MainWindow] Buttons shown.");
        });
        void Shown()
        {
            if (canShowMainArrow)
            {
                showMainArrowWithNoTouchTime = 0;
                startShowMainArrow = true;
            }
            coinUIIsShow = true;
        }
        if (show != null) show.Play(Shown);
        else Shown();
    }

    public void MoveInAllUI() => ShowTransitionNoramlClose();

    /// <summary>Half a second after loading, the widgets slide in when nothing covers the map.</summary>
    public void LoadingComplete() => After(LoadingCompleteDelay, () =>
    {
        if (MapIsFree() && !(FairyUIManager.Instance?.HavePanelPenetrationClick(nameof(PanelName.DialoguePanel)) ?? false))
            ShowTransitionNoramlClose();
    });

    /// <summary>A blocking cutscene has finished: the buttons stay shielded until the slide-in has run.</summary>
    public void CutsceneFinshi()
    {
        SetAllButtonTouchEnd(false);
        SetAllEffect(true);
        if (MapIsFree()) ShowTransitionNoramlClose();
    }

    public void CutsceneCancel() => After(CutsceneCancelDelay, CutsceneFinshi);

    /// <summary>No window holds the presses, no cutscene plays and the decoration's house list does not cover the map.</summary>
    static bool MapIsFree() => FairyUIManager.HaveWindowPenetrationClick
        && KelEnvController.Current?.Status is not (KelEnvStatus.Cutscene or KelEnvStatus.TimeLimitedDecorHousesList);

    /// <summary>Neither slide plays and the widgets are in: a tutorial step may show on the window.</summary>
    public bool GetUIIsStop() => show is not { Playing: true } && hide is not { Playing: true } && uIIsShow;

    /// <summary>The play button of the next level (easy or hard), its number and the club button.</summary>
    public void UpdataView()
    {
        if (user == null) return;
        int next = user.CurrMaxLevel + 1;
        var hardLevels = HardLevelController.Instance;
        hardLevels.UpdateCurLevel();
        bool hard = hardLevels.ShouldShowHardLevel;
        FGUIUtils.SetVisible(btnLevelhard, hard);
        FGUIUtils.SetVisible(btnLeveleasy, !hard);
        UpdataLevelButtonNumber(hard ? btnLevelhard : btnLeveleasy, user.HasWonEveryLevel ? null : next);
        UpdataCollegeBtnView();
        FGUIUtils.SetVisible(btnXueyuanLabel ?? (GObject?)btnXueyuan, user.CurrMaxLevel >= CollegeButtonLevel);
        InitActiveButton();
        UpdateCaptions();
    }

    /// <summary>The buttons' captions, from the language tables in the current language.</summary>
    void UpdateCaptions()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnMission, "title"), lang.GetLangByKey("ui.missionTitleBuild"));
        bool bonus = user?.HasWonEveryLevel == true && BonusDataManager.Instance.isBonus;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnLeveleasy, "caption"), lang.GetLangByKey(bonus ? BonusLevelCaption : "hud.level"));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnLevelhard, "caption"), lang.GetLangByKey("hud.hard"));
        foreach (var (button, key) in new[] { (btnDownload, "hud.download"), (btnShiPing, "hud.video"), (btnFreeCoin, "ui.RMB"), (btnWorldRank, "hud.ranking"), (btnXueyuan, "hud.club"),
                     (btnTiaoguan, "hud.jump"), (btnTest, "hud.test") })
            if (button != null) button.Title = lang.GetLangByKey(key);
    }

    /// <summary>Levels below 100 show their number in "title2", higher ones in "title"; past the last main level neither shows.</summary>
    static void UpdataLevelButtonNumber(GButton? button, int? next)
    {
        var small = FGUIUtils.GetGTextField(button, "title2");
        var large = FGUIUtils.GetGTextField(button, "title");
        FGUIUtils.SetVisible(small, next < 100);
        FGUIUtils.SetVisible(large, next > 99);
        if (next is not { } level) return;
        FGUIUtils.SetText(small, level);
        FGUIUtils.SetText(large, level);
    }

    /// <summary>A member shows the badge of the club joined; without a club the button's own club picture shows.</summary>
    void UpdataCollegeBtnView()
    {
        bool member = Social.CommunityManager.Instance is { } clubs && clubs.CheckHasTeam();
        if (member) FGUIUtils.SetTexture(iconCollege, GetTeamIcon(Social.CommunityManager.Instance!.myTeamModel?.icon ?? -1));
        FGUIUtils.SetVisible(icon, !member);
        FGUIUtils.SetVisible(iconCollege, member);
    }

    /// <summary>The club badge of that index, none outside the badge list.</summary>
    public static Platform.Rendering.Sprite? GetTeamIcon(int index) => Social.CollegeWindow.GetTeamIcon(index);

    /// <summary>
    /// The video buttons and the download button: the video gift pack while the SDK offers its video entry, the
    /// free coins while their place has videos left today. No size of missing bundles is offered yet, so the
    /// download button stays hidden.
    /// </summary>
    public void InitActiveButton()
    {
        FGUIUtils.SetVisible(btnShiPing, ADControl.Instance != null && Pelk.PelkSDK.checkCanDisplayVideoEnter((int)WatchVideoSite.MainVideoPack));
        FGUIUtils.SetVisible(btnFreeCoin, VideoFreeCoinBox.CanShowEntry);
        FGUIUtils.SetVisible(btnDownload, false);
        RefreshPassButtons();
        flowerPlantingMainCardBtn?.Refresh();
        huntingActivityCardBtn?.Refresh();
        miniTravelerMainCardBtn?.Refresh();
    }

    /// <summary>A watched video of the main video pack's place may have used up the day's free coins.</summary>
    void UpdateViewAD(WatchVideoSite site)
    {
        if (site == WatchVideoSite.MainVideoPack) FGUIUtils.SetVisible(btnFreeCoin, VideoFreeCoinBox.CanShowEntry);
    }

    /// <summary>The jump, the level input, its picture and the test button exist in the development profile only.</summary>
    public void RefreshTestCtrl()
    {
        bool show = TestControlsAllowed;
        FGUIUtils.SetVisible(btnTiaoguan, show);
        FGUIUtils.SetVisible(inputLevel, show);
        FGUIUtils.SetVisible(picD, show);
        FGUIUtils.SetVisible(btnTest, show);
    }

    static bool TestControlsAllowed => GameBaseInit.Instance is { removeAllTestBtn: false };

    /// <summary>Shields or frees the task, club and play buttons.</summary>
    public void SetAllButtonTouchEnd(bool canTouch)
    {
        shieldButton = !canTouch;
        foreach (var button in new GObject?[] { btnMission, btnXueyuan, btnLevelhard, btnLeveleasy })
            if (button != null) button.Touchable = canTouch;
    }

    static void After(float seconds, Action action) => Timers.Inst.Add(seconds, 1, _ => action());
}
