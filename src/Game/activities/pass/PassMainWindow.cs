using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// What the two main pass windows share: the track (header, free row, one row per level, final box), the level
/// badge and bar, the time left, the buy, guide and info buttons, the lock overlay, the touch mask raised while a
/// tutorial runs, the reopening after a reward window at the claimed row and the progress animation.
/// </summary>
public abstract class PassMainWindow : FairyWindonBase, IPassTrackOwner, ISeasonProgressStage
{
    public const double ClockShowDelay = 0.15, AnimationDelay = 0.2, BadgeEffectLife = 2, SweepInterval = 7;
    public const string LightFlyEffect = "Effects/Particle/txz/txz_ExpAward_tuoWei", LightFlyCurve = "CoinFly";
    public const string OverlaySkin = "lanse", OverlayAnimation = "suozhanshi";
    public const float LightFlyTime = 0.6f, LightPopTime = 0.1f;
    /// <summary>The golden band's height in the design: from above the frame's top down behind the level strip and the golden track.</summary>
    const float BandHeight = 700;
    /// <summary>The rows of sky above, and of meadow below, the window's part of the sky's drawing (540 rows high).</summary>
    const float SkyMargin = Platform.Art.PassWindowArt.SkyMargin;

    public SeasonActivityMainUIAttr _fGUIAttr = new();
    public ActivityController? _controller;
    public SeasonPassUserModel? _userModel;
    public GButton? btnBuy, btnDes, btnLevel;
    public GList? awardsListContent;
    public GGraph? clickMask;
    public SeasonExpLevelContent? expLevelContent;
    public ActivityClockLabel? activityClock;
    public GTextField? timeLeft, windowTitle, dicText;
    public GComponent? blackAndSpine;
    public GLoader3D? lockSpine;
    public Transition? show, hide, fangda;
    public GObject? picBack, cao1, cao2, sky;
    public GameObject? lightEffectObj, lightEffect2Obj, blackObj, bgEffectObj, sweepObj, sweep2Obj;
    public GGraph? lightEffect5, lightEffect6;
    public SeasonAwardFreeItemContent? freeAwardContent;
    public readonly List<PassExpAwardContent> expAwardItems = [];
    public SeasonFinalBoxContent? finalBoxContent;
    public double _lastTimeLeft = -1;
    public int lastOpenPos = -1;
    public SeasonProgressAnimation progress = null!;
    readonly List<TimerCallback> _timers = [];
    readonly Action<string> _startMask, _endMask;

    protected PassMainWindow()
    {
        _startMask = _ => StartMaskInTutor();
        _endMask = _ => EndMaskInTutor();
    }

    protected abstract bool Parrot { get; }
    protected abstract PackageName Package { get; }
    protected abstract string TitleKey { get; }
    /// <summary>The store pack that buys the paid track.</summary>
    protected abstract Economy.SDKItemID PackId { get; }
    protected abstract string LockPath { get; }
    protected abstract string BgLightPath { get; }
    /// <summary>The running pass of this window, or none.</summary>
    protected abstract ActivityController? FindController();
    protected abstract int RowCount { get; }
    protected abstract PassExpAwardContent MakeRow(GComponent cell, int lv);
    /// <summary>The names of the golden and free tracks and the welcome gift's title.</summary>
    public const string RoadBuyKey = "SeasonActivity.RoadBuy", RoadFreeKey = "SeasonActivity.RoadFree", WelcomeGiftKey = "ui.rewardTips_WelcomeCastle";

    protected abstract SeasonAwardFreeItemContent MakeFreeRow(GComponent cell);
    protected abstract SeasonFinalBoxContent MakeFinalBox(GComponent cell);
    protected abstract PassOpening ChooseOpening(UserModel player);
    protected abstract void OpenPurchase(WindowName preName);
    protected abstract void OpenGuide();
    protected abstract void OpenInfo();

    public SeasonPassUserModel Model => _userModel!;
    public abstract int MaxLv { get; }
    public abstract int MaxExpByBox { get; }

    protected override void OnInit()
    {
        if (FGUIAttributeManager.Instance?.GetAttr<SeasonActivityMainUIAttr>() is { } attr) _fGUIAttr = attr;
        var package = Package.ToString();
        FairyUIPackageManage.Instance?.LoadPackage(package);
        ContentPane = UIPackage.CreateObject(package, GetWindowName().ToString()) as GComponent;
        base.OnInit();
        tanru ??= FGUIUtils.GetTransition(ContentPane, _fGUIAttr.windowInPath);
        tanchu ??= FGUIUtils.GetTransition(ContentPane, _fGUIAttr.windowOutPath);
        CloseButton ??= FGUIUtils.GetGButton(ContentPane, _fGUIAttr.closeBtnPath);
        CloseButton?.OnClick.Set(MyCloseEventHandler);
        windowTitle = FGUIUtils.GetGTextField(ContentPane, _fGUIAttr.windowTitlePath);
        BindChildren();
        progress = new SeasonProgressAnimation(this, Parrot);
        LoadAwardList();
        beUpdate = true;
    }

    void BindChildren()
    {
        btnBuy = FGUIUtils.GetGButton(ContentPane, _fGUIAttr.btnBuyPath);
        btnDes = FGUIUtils.GetGButton(ContentPane, _fGUIAttr.btnDesPath);
        btnLevel = FGUIUtils.GetGButton(ContentPane, "frame/btnLevel");
        btnBuy?.OnClick.Set(OnClickBuy);
        btnDes?.OnClick.Set(OnClickGuide);
        btnLevel?.OnClick.Set(OnClickInfo);
        awardsListContent = FGUIUtils.GetGObject(ContentPane, "frame/n50/n50") as GList;
        blackAndSpine = FGUIUtils.GetGComponent(ContentPane, "blackAndSpine");
        dicText = FGUIUtils.GetGTextField(blackAndSpine, "dicText");
        lockSpine = FGUIUtils.GetGLoader3D(blackAndSpine, "lockSpine");
        show = blackAndSpine?.GetTransition("show");
        hide = blackAndSpine?.GetTransition("hide");
        fangda = btnLevel?.GetTransition("fangda");
        picBack = FGUIUtils.GetGObject(ContentPane, "picBack");
        sky = FGUIUtils.GetGObject(ContentPane, "bg");
        cao1 = FGUIUtils.GetGObject(ContentPane, "n36");
        cao2 = FGUIUtils.GetGObject(ContentPane, "n37");
        clickMask = FGUIUtils.GetGGraph(ContentPane, "clickMask");
        OnPositionChanged.Add(CoverScreenWithSky);
        if (FGUIUtils.GetGComponent(ContentPane, _fGUIAttr.levelContentPath) is { } level)
            expLevelContent = Parrot ? new ParrotSeasonExpLevelContent(level) : new SeasonExpLevelContent(level);
        activityClock = new ActivityClockLabel(FGUIUtils.GetGLoader3D(ContentPane, "frame/spineClock"), new Vector2(1, 20));
        timeLeft = FGUIUtils.GetGTextField(ContentPane, _fGUIAttr.timeLeftPath);
        lightEffect5 = FGUIUtils.GetGGraph(btnLevel, "lightEffect5");
        lightEffect6 = FGUIUtils.GetGGraph(btnLevel, "lightEffect6");
        lightEffectObj = PassTrackParts.MakeEffect(FGUIUtils.GetGGraph(btnLevel, "lightEffect"), "Effects/Particle/txz/txz_MainUI_JinBiBG1");
        lightEffect2Obj = PassTrackParts.MakeEffect(FGUIUtils.GetGGraph(btnLevel, "lightEffect2"), "Effects/Particle/txz/txz_MainUI_JinBiBG2");
        blackObj = PassTrackParts.MakeEffect(FGUIUtils.GetGGraph(blackAndSpine, "black"), "Effects/Particle/txz/txz_MainUI_blackEffect");
        bgEffectObj = PassTrackParts.MakeEffect(FGUIUtils.GetGGraph(ContentPane, "BgEffect"), BgLightPath);
        sweepObj = PassTrackParts.MakeEffect(FGUIUtils.GetGGraph(btnBuy, "effectSaoguang"), "Effects/Particle/txz/txz_MainUI_btnBuyStork");
        sweep2Obj = PassTrackParts.MakeEffect(FGUIUtils.GetGGraph(btnBuy, "effectSaoguang2"), "Effects/Particle/txz/txz_MainUI_btnBuyStork2");
        FGUIUtils.SetVisible(blackAndSpine, false);
        FGUIUtils.SetVisible(lockSpine, false);
        FGUIUtils.SetVisible(dicText, false);
        PassTrackParts.SetSkeleton(lockSpine, LockPath);
    }

    /// <summary>The header row, the free row, one row per level and the final box, in this order.</summary>
    void LoadAwardList()
    {
        _controller = FindController();
        _userModel = _controller?.GetUserModel() as SeasonPassUserModel;
        if (awardsListContent == null || _userModel == null) return;
        foreach (var cell in awardsListContent.Children.OfType<GComponent>()) PassTrackParts.ReleaseEffects(cell);
        awardsListContent.RemoveChildrenToPool();
        var pkg = Package.ToString();
        if (awardsListContent.AddItemFromPool("ui://" + pkg + "/GroupTrackHead") is GComponent head)
        {
            FGUIUtils.GetGButton(head, "btnRoadBuy")?.OnClick.Set(OnClickBuy);
            FGUIUtils.GetGButton(head, "btnRoadFree")?.OnClick.Set(OnClickGuide);
            _trackHead = head;
        }
        if (awardsListContent.AddItemFromPool("ui://" + pkg + "/GroupFreeItem") is GComponent free)
        {
            freeAwardContent = MakeFreeRow(free);
            _freeRow = free;
        }
        expAwardItems.Clear();
        for (int lv = 1; lv <= RowCount; lv++)
            if (awardsListContent.AddItemFromPool("ui://" + pkg + "/GroupRoad") is GComponent cell) expAwardItems.Add(MakeRow(cell, lv));
        if (awardsListContent.AddItemFromPool("ui://" + pkg + "/GroupFinalGift") is GComponent box) finalBoxContent = MakeFinalBox(box);
    }

    GComponent? _trackHead, _freeRow;

    /// <summary>The tracks' names and the welcome gift's title in the player's language, which may have changed since the list was built.</summary>
    void ShowTrackNames()
    {
        FGUIUtils.SetText(FGUIUtils.GetGTextField(_trackHead, "textRoadBuy"), PassTrackParts.Lang(RoadBuyKey));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(_trackHead, "textRoadFree"), PassTrackParts.Lang(RoadFreeKey));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(_freeRow, "n34"), "title"), PassTrackParts.Lang(WelcomeGiftKey));
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var controller = FindController();
        if (controller != _controller || expAwardItems.Count == 0) LoadAwardList();
        if (_userModel == null) return;
        ShowTrackNames();
        RefreshItemsView();
        RefreshView();
        FGUIUtils.SetText(windowTitle, PassTrackParts.Lang(TitleKey));
        activityClock?.Reset();
        CoverScreenWithSky();
        PlayPicBackAnim();
        PlayOpenLightEffect();
        PassTrackParts.SetOn(bgEffectObj, true);
        // A pass that has not yet been read back or gained a point has not worked out its level's points.
        Model.UpdateExp();
        expLevelContent?.SetBarValue(Model.lastExpInMy, Model.LastShownMaxExp, null, false);
        expLevelContent?.SerLevelBtn(Model.lastLvInMy);
        _lastTimeLeft = -1;
        if ((_controller?.Environment ?? ActivityEnvironment.Game).User is { } player) RunOpening(ChooseOpening(player));
        EventManager.RegisterEvent(TutorialManager.TutorialStartEvent, _startMask);
        EventManager.RegisterEvent(TutorialManager.TutorialFinishEvent, _endMask);
    }

    void RunOpening(PassOpening opening)
    {
        switch (opening.Kind)
        {
            case PassOpeningKind.Animate:
                ScrollToCenter(Model.lastLvInMy, false);
                AddTimer(AnimationDelay, progress.Start);
                break;
            case PassOpeningKind.Tutorial:
                if (TutorialManager.Current is not { } tutorials) break;
                if (opening.ScrollFirst is { } at) ScrollToCenter(at, false);
                tutorials.Play(opening.Tutorial);
                break;
            default:
                ScrollToCenter(lastOpenPos >= -1 ? lastOpenPos : Model.lastLvInMy, false);
                break;
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        activityClock?.ShowClockAni(true);
    }

    /// <summary>Brings into view the row after the one asked for, so that a level shows the row of the next level.</summary>
    public void ScrollToCenter(int itemIndex, bool needAnim)
    {
        if (awardsListContent is not { NumChildren: > 0 } list) return;
        list.ScrollToView(ScrollTarget(itemIndex, list.NumChildren), needAnim);
    }

    /// <summary>
    /// The list child shown for an index: child i + 2 (the header and the free row come first), else i + 1; the last
    /// level or any higher index shows the final box, -1 the free row.
    /// </summary>
    public static int ScrollTarget(int itemIndex, int children)
    {
        int child = itemIndex + 2 < children ? itemIndex + 2 : itemIndex + 1 < children ? itemIndex + 1 : itemIndex;
        return Math.Clamp(child, 0, children - 1);
    }

    public void SetNotClickable(bool canClick)
    {
        if (clickMask != null) clickMask.Touchable = !canClick;
        FGUIUtils.SetVisible(clickMask, !canClick);
    }

    void StartMaskInTutor() => SetNotClickable(false);

    void EndMaskInTutor() => SetNotClickable(true);

    public void RefreshItemsView()
    {
        if (_userModel == null) return;
        freeAwardContent?.Refresh(_userModel, Parrot);
        foreach (var row in expAwardItems) row.RefreshInMy(_userModel, _userModel.lastLvInMy);
        finalBoxContent?.Refresh(_userModel);
    }

    /// <summary>
    /// The buy button's parts: "n15" (the pass's name), "n18", "n19" while the paid track is for sale (the buy word
    /// and the pass's store price after it), "n17" once bought.
    /// </summary>
    public void RefreshView()
    {
        bool bought = _userModel?.hasTrafficPermit == true;
        foreach (var part in new[] { "n15", "n18", "n19" }) FGUIUtils.SetVisible(FGUIUtils.GetGObject(btnBuy, part), !bought);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(btnBuy, "n17"), bought);
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnBuy, "n15"), PassTrackParts.Lang(TitleKey));
        string price = Economy.IAPConfig.Current?.GetIAPItemByID(PackId)?.GetPriceString(0) ?? "";
        string buy = PassTrackParts.Lang("ui.propBuyButton");
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnBuy, "n19"), price.Length > 0 ? buy + " " + price : buy);
        if (_userModel != null) freeAwardContent?.Refresh(_userModel, Parrot);
    }

    /// <summary>
    /// The sky and the click mask span the whole screen whatever its shape and wherever the window stands, and the
    /// grassy banks stand on the screen's lower edge: at each show and at each move of the window. The sky keeps its
    /// drawing's height, its window's part over the window and its margins of sky and meadow above and below it, so
    /// that a taller screen shows more sky and more meadow rather than a stretched picture.
    /// </summary>
    void CoverScreenWithSky()
    {
        if (ContentPane == null) return;
        float left = -X - ContentPane.X, top = -Y - ContentPane.Y;
        clickMask?.SetXY(left, top);
        clickMask?.SetSize(GRoot.Inst.Width, GRoot.Inst.Height);
        float margin = SkyMargin * ContentPane.Height / 540;
        sky?.SetXY(left, Math.Min(top, -margin));
        sky?.SetSize(GRoot.Inst.Width, Math.Max(top + GRoot.Inst.Height, ContentPane.Height + margin) - Math.Min(top, -margin));
        foreach (var bank in new[] { cao1, cao2 })
            if (bank != null) bank.Y = top + GRoot.Inst.Height - bank.Height;
    }

    /// <summary>
    /// The side pictures keep to the screen's edges on a screen wider than the design; the band drops to its place
    /// over the frame, which keeps the design's height in the middle of a taller screen, and on a taller screen it
    /// reaches up past the frame to the screen's top edge.
    /// </summary>
    void PlayPicBackAnim()
    {
        double s = GRoot.Inst.Width / 1920.0;
        if (cao1 != null) cao1.X = (float)(-267 - (s - 1) * 960);
        if (cao2 != null) cao2.X = (float)(1216 + (s - 1) * 960);
        if (picBack == null) return;
        float paneHeight = ContentPane?.Height ?? 1080;
        float above = Math.Max(0, (GRoot.Inst.Height - paneHeight) / 2);
        picBack.ScaleX = (float)s;
        picBack.Height = BandHeight + above;
        picBack.SetXY(-267, 442);
        double a = (paneHeight / 1080.0 - 1) * 1080 * -0.5 + 70 + above;
        picBack.TweenMoveY((float)-a, 0.28f).OnComplete(() => picBack.Y = (float)-a);
        picBack.TweenScaleY(1.17f, 0.117f).OnComplete(() => picBack.TweenScaleY(0.94f, 0.083f).OnComplete(() => picBack.TweenScaleY(1, 0.083f)));
    }

    /// <summary>The two badge lights pop up after 0.3 s; from then on the buy button's sweep starts again every 7 s.</summary>
    void PlayOpenLightEffect()
    {
        AddTimer(0.3, () =>
        {
            foreach (var light in new[] { lightEffectObj, lightEffect2Obj })
            {
                PassTrackParts.SetOn(light, true);
                FairyUIManager.Instance?.ShowEffectLightAnim(light, LightPopTime, null);
            }
            Platform.UI.TimerCallback sweep = _ => PassTrackParts.Restart(_userModel?.hasTrafficPermit == true ? sweep2Obj : sweepObj);
            _timers.Add(sweep);
            Timers.Inst.Add((float)SweepInterval, 0, sweep);
        });
    }

    protected override void Update(object? param)
    {
        base.Update(param);
        if (_userModel == null || _userModel.timeLeft <= 0)
        {
            if (IsShowing) MyCloseEventHandler();
            return;
        }
        double left = Math.Floor(_userModel.timeLeft);
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        FGUIUtils.SetText(timeLeft, UserInfo.FormatUnlimitedTime((int)left));
    }

    void OnClickBuy()
    {
        if (_userModel == null || _userModel.hasTrafficPermit) return;
        SetNotClickable(false);
        HideWindow();
        OpenPurchase(GetWindowName());
    }

    void OnClickGuide()
    {
        HideWindow();
        OpenGuide();
    }

    void OnClickInfo()
    {
        HideWindow();
        OpenInfo();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        activityClock?.HideClockAni(false);
        HideAllEffects();
        EventManager.UnregisterEvent(TutorialManager.TutorialStartEvent, _startMask);
        EventManager.UnregisterEvent(TutorialManager.TutorialFinishEvent, _endMask);
    }

    void HideAllEffects()
    {
        foreach (var light in new[] { lightEffectObj, lightEffect2Obj, bgEffectObj, sweepObj, sweep2Obj }) PassTrackParts.SetOn(light, false);
        freeAwardContent?.HideAllEffects();
        foreach (var row in expAwardItems) row.HdieAllEffects();
        finalBoxContent?.HideAllEffects();
        foreach (var timer in _timers) Timers.Inst.Remove(timer);
        _timers.Clear();
    }

    protected override void OnHide()
    {
        base.OnHide();
        MarkHidden();
        SetNotClickable(true);
    }

    /// <summary>What the window remembers of being hidden, for the next showing's tutorial choice.</summary>
    protected abstract void MarkHidden();

    void AddTimer(double delay, Action act)
    {
        TimerCallback once = null!;
        once = _ =>
        {
            _timers.Remove(once);
            act();
        };
        _timers.Add(once);
        Timers.Inst.Add((float)delay, 1, once);
    }

    // ---- the track's owner ----

    public void SetLastOpenPos(int index) => lastOpenPos = index - 1;

    public void HideWindow() => FairyUIManager.Instance?.HideWindow(GetWindowName());

    public abstract void ReopenWindow();

    public void OpenPurchaseWindow() => OpenPurchase(WindowName.None);

    // ---- the progress animation's stage ----

    /// <summary>Steps already scheduled run on even when the window hides, so the machine always reaches its end.</summary>
    public void After(double seconds, Action act) => Timers.Inst.Add((float)seconds, 1, _ => act());

    public void SetBar(int exp, int maxExp, bool needAnim, Action? done)
    {
        if (expLevelContent == null) done?.Invoke();
        else expLevelContent.SetBarValue(exp, maxExp, done, needAnim);
    }

    public void ShowLevelGroup(bool show) => FGUIUtils.SetVisible(expLevelContent?.levelShow, show);

    public void ShowLevel(int lv) => expLevelContent?.SerLevelBtn(lv);

    public void FlashBadgeEffect(string path, string holder)
    {
        var graph = holder == "lightEffect5" ? lightEffect5 : lightEffect6;
        if (PassTrackParts.MakeEffect(graph, path) is not { } effect) return;
        effect.SetActive(true);
        After(BadgeEffectLife, () =>
        {
            effect.SetActive(false);
            graph?.SetNativeObject(null);
        });
    }

    public void PlayBadge(Action done)
    {
        if (fangda == null) done();
        else fangda.Play(done);
    }

    public void FlyLight(int lv, Action landed)
    {
        var start = expLevelContent?.GetLightFlyStartPos() ?? Vector2.Zero;
        var end = LockPos(lv);
        if (ContentPane == null || PropsFlightManager.instance is not { } flights)
        {
            After(0, landed);
            return;
        }
        flights.ShowPorpFlyForLight(ContentPane, LightFlyCurve, LightFlyEffect, start, end, Vector2.One, null, landed, LightFlyTime);
    }

    Vector2 LockPos(int lv)
    {
        if (lv <= 0) return freeAwardContent?.GetLockPos() ?? Vector2.Zero;
        if (lv >= SeasonProgressAnimation.BoxLevel || lv > expAwardItems.Count) return finalBoxContent?.GetLockPos() ?? Vector2.Zero;
        return expAwardItems[lv - 1].GetLockPos();
    }

    public abstract void OpenLock(int lv, Action opened);

    public abstract void CloseLock(int lv, Action closed);

    public void OpenFinalBox() => finalBoxContent?.PlayBoxSpineOpen();

    public void CloseFinalBox(Action done)
    {
        if (finalBoxContent == null) done();
        else finalBoxContent.PlayBoxSpineClose(done);
    }

    public void ClaimBox(Action done)
    {
        if (finalBoxContent == null || !Model.CanGetTreasureBoxAward()) done();
        else finalBoxContent.AutoReceiveReward(done);
    }

    public void ScrollToLevel(int lv, bool needAnim) => ScrollToCenter(lv, needAnim);

    /// <summary>The dark overlay and the large lock: shown, played once, then hidden again before the step that follows.</summary>
    public virtual void PlayLockOverlay(Action done)
    {
        PassTrackParts.SetOn(blackObj, true);
        FGUIUtils.SetVisible(blackAndSpine, true);
        show?.Play();
        FGUIUtils.SetVisible(lockSpine, true);
        PassTrackParts.Restart(lockSpine, OverlayAnimation, false, () =>
        {
            void Finish()
            {
                FGUIUtils.SetVisible(lockSpine, false);
                FGUIUtils.SetVisible(blackAndSpine, false);
                PassTrackParts.SetOn(blackObj, false);
                done();
            }
            if (hide == null) Finish();
            else hide.Play(Finish);
        }, OverlaySkin, true);
    }

    public void PlayAvailable(int lv, Action done)
    {
        if (lv >= 1 && lv <= expAwardItems.Count) expAwardItems[lv - 1].PlayAvailableAnim(done);
        else done();
    }

    public void RefreshItems() => RefreshItemsView();

    public virtual void OnRest() { }
}
