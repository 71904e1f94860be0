using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Economy;

/// <summary>
/// The common window for rewards received. Up to 14 reward labels a page: each icon bursts out of the title and
/// settles in its slot; after 0.8 s a prompt comes up and a tap flies every reward to its counter. Rewards beyond
/// 14 follow on further pages. The close action of the request that opened the window runs once, when every label
/// has landed. The window only presents rewards: its callers have credited them.
/// </summary>
public sealed class GiftWindow1 : FairyWindonBase
{
    public const string CLOSE_GIFT_PANEL = "close_gift_panel";
    public const string ITEMS_FLY_START = "items_fly_start";
    public const int PageSize = 14;
    const int RowSize = 7;
    public const string TitleSkeleton = "Words";
    /// <summary>The title's word, written over the title's ribbon once the ribbon has come in.</summary>
    public const string TitleKey = "rewardBox.title";
    public const string BgLightEffectPath = "Effects/Particle/Gold/reward_bgLight";
    public const string BurstEffectPath = "FGUI/UIIEffect/BaoXiang_BaoZha";
    public const double PromptDelay = 0.8;
    const double PromptFired = 3.1;
    const float NextPageDelay = 0.7f;
    const float BurstDelay = 0.433f;
    const float BurstTime = 1.6f;
    const float StillRepeat = 2f;
    const float RisePrompt = 20f;
    const float LineBeyond = 0.25f;

    /// <summary>The slot children in the order rewards take them: "gift8" to "gift14", then "gift1" to "gift7".</summary>
    public static readonly string[] SlotOrder = [.. Enumerable.Range(8, 7).Concat(Enumerable.Range(1, 7)).Select(i => "gift" + i)];

    sealed class Shared
    {
        public GiftWindow1? instance;
        public double time;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The one window, set when it is first initialised.</summary>
    public static GiftWindow1? Instance => shared.Value.instance;

    /// <summary>Seconds since the current page appeared.</summary>
    public static double _time
    {
        get => shared.Value.time;
        set => shared.Value.time = value;
    }

    public GLoader3D? titleNice;
    public GTextField? textContinue;
    public GObject? titleStar, titleEnd, startPoint;
    public GGroup? giftGroup, giftGroup1, giftGroup2;
    public readonly List<GObject> labelList = [];
    RewardSlotRows? slotRows;
    public GTextField? textDes;
    public GTextField? textTitle;
    public Transition? showtips;

    public readonly List<DefaultAwardItem> needShowItems = [];
    public readonly List<ShowItem2> showItemList = [];
    /// <summary>Every label of this opening that has not landed yet, over all its pages.</summary>
    readonly List<ShowItem2> flyingItems = [];
    public bool hideWindow;
    Action? showFinlish;
    public string textDesKey = "";
    public bool showLiHua;
    public WindowName showWindow = WindowName.UserInfoWindow;
    public float originalY;
    public float officY = 50;
    string skinName = "rewards", appearName = "rewards_appear", stillName = "rewards_still", disappearName = "rewards_disappear";
    public UIEffectManager? bgLightEffect, startPointObj;
    bool flying;
    bool closeAtShown;
    /// <summary>Set while <see cref="ClosePanel"/> hides the window; any other hide ends the opening early.</summary>
    bool closingByPanel;

    readonly TimerCallback promptTimer, landCheck, stillRepeat, showBurst, hideBurst, nextPage;
    readonly Action closePanel;
    readonly Action tapToFly;

    public GiftWindow1()
    {
        promptTimer = UpdatePrompt;
        landCheck = CheckLanded;
        stillRepeat = _ => PlayTitle(stillName);
        showBurst = _ => startPointObj?.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
        hideBurst = _ => startPointObj?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        nextPage = _ =>
        {
            if (needShowItems.Count > 0) FairyUIManager.Instance?.GoBackLastWindow(1, ShowNextPage);
        };
        closePanel = ClosePanel;
        tapToFly = Fly;
    }

    /// <summary>
    /// Opens the window with the rewards of every info; <paramref name="closeAct"/> runs once when they have landed.
    /// A request without rewards closes at once and runs its close action. A <paramref name="stackable"/> request
    /// opens over the windows already open instead of waiting for them to close.
    /// </summary>
    public static void Open(List<GetRewardInfo> infos, Action? closeAct = null, string desKey = "", bool showLiHua = false,
        WindowName window = WindowName.UserInfoWindow, bool stackable = false)
    {
        // The top bar keeps its counters up, for the rewards fly into them.
        var request = new FairyWindowInfo("", "frame/hide", null, closeAct, stackable, true, false, true, false, true, false, false);
        request.openAct = () => Instance?.Show2(infos, desKey, showLiHua, window);
        if (FairyUIManager.Instance is not { } manager)
        {
            QDDebug.LogError("[GiftWindow1] No window manager; the rewards are credited but not shown.");
            request.TakeCloseAct()?.Invoke();
            return;
        }
        manager.ShowWindow<GiftWindow1>(WindowName.GiftWindow1, PackageName.UI, request);
    }

    public static void Open(GetRewardInfo info, Action? closeAct = null, string desKey = "", bool showLiHua = false,
        WindowName window = WindowName.UserInfoWindow, bool stackable = false) => Open([info], closeAct, desKey, showLiHua, window, stackable);

    /// <summary>The point <paramref name="a"/> of the distance beyond <paramref name="pos2"/> on the line from <paramref name="pos1"/>.</summary>
    public static Vector2 GetLineEndPosition(Vector2 pos1, Vector2 pos2, float a) => pos1 + (1 + a) * (pos2 - pos1);

    public override WindowName GetWindowName() => WindowName.GiftWindow1;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(GiftWindow1)) as GComponent;
        shared.Value.instance = this;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        titleNice = FGUIUtils.GetGLoader3D(frame, "title");
        textContinue = FGUIUtils.GetGTextField(frame, "textContinue");
        titleStar = FGUIUtils.GetGObject(frame, "point1");
        titleEnd = FGUIUtils.GetGObject(frame, "point2");
        startPoint = BurstHolder(titleStar);
        giftGroup = FGUIUtils.GetGObject(frame, "giftGroup") as GGroup;
        giftGroup1 = FGUIUtils.GetGObject(frame, "giftGroup1") as GGroup;
        giftGroup2 = FGUIUtils.GetGObject(frame, "giftGroup2") as GGroup;
        foreach (var slot in SlotOrder)
        {
            if (FGUIUtils.GetGObject(frame, slot) is { } label) labelList.Add(label);
            else QDDebug.LogError("[GiftWindow1] The layout has no slot " + slot);
        }
        slotRows = new RewardSlotRows(labelList, RowSize);
        textDes = FGUIUtils.GetGTextField(frame, "textDes");
        textTitle = FGUIUtils.GetGTextField(frame, "textTitle");
        originalY = textDes?.Y ?? 0;
        showtips = frame?.GetTransition("showtips");
    }

    /// <summary>
    /// The burst's holder, laid over the title's point. A graph hosts one effect: were the burst put in the point
    /// itself, the title's light would go as the burst came.
    /// </summary>
    static GGraph? BurstHolder(GObject? point)
    {
        if (point?.Parent is not { } parent) return null;
        var holder = new GGraph { Name = point.Name + "Burst", XY = point.XY };
        holder.SetSize(point.Width, point.Height);
        parent.AddChildAt(holder, parent.GetChildIndex(point) + 1);
        return holder;
    }

    // ---- opening ----

    protected override void BeforeShowAnimation()
    {
        ClearPage();
        FairyUIManager.SetShieldPupop(true);
        if (bgLightEffect == null && titleStar is GGraph graph)
        {
            bgLightEffect = new UIEffectManager(BgLightEffectPath, graph);
            bgLightEffect.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
        }
        if (titleStar != null) titleStar.Visible = true;
        UpdateLang();
        base.BeforeShowAnimation();
    }

    void ClearPage()
    {
        foreach (var item in showItemList) item.HdieReward();
        showItemList.Clear();
        foreach (var label in labelList) label.Visible = false;
        if (textContinue != null) textContinue.Visible = false;
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (bantou != null) bantou.Touchable = false;
        SetBanClickBg(true);
        if (closeAtShown)
        {
            closeAtShown = false;
            MyCloseEventHandler();
            RunFinish();
            return;
        }
        BuildTitle();
        EventManager.RegisterEvent(CLOSE_GIFT_PANEL, closePanel);
    }

    /// <summary>Shows every reward of every info, in order, page by page; the opening request's close action is kept for the end.</summary>
    public void Show2(List<GetRewardInfo>? infos, string? desKey, bool showLiHua, WindowName window)
    {
        textDesKey = desKey ?? "";
        this.showLiHua = showLiHua;
        showWindow = window;
        // A request that comes while the last one's rewards are still in the air keeps that one's close action too.
        showFinlish += fairyWindowInfo.TakeCloseAct();
        needShowItems.Clear();
        foreach (var info in infos ?? []) needShowItems.AddRange(info.defaultAwardItems);
        if (needShowItems.Count == 0)
        {
            // Nothing to present and so nothing to tap: the window closes and the caller goes on at once.
            QDDebug.Log("[GiftWindow1] A request without rewards closes at once.");
            hideWindow = false;
            closeAtShown = true;
            return;
        }
        ShowPage(needShowItems.Take(PageSize).ToList());
    }

    public void Show(GetRewardInfo info, string? desKey, bool showLiHua, WindowName window) => Show2([info], desKey, showLiHua, window);

    void ShowNextPage() => ShowPage(needShowItems.Take(PageSize).ToList());

    void ShowPage(List<DefaultAwardItem> page)
    {
        if (giftGroup1 != null) giftGroup1.Visible = false;
        slotRows?.Show(page.Count);
        ShowAll2(page, showWindow);
    }

    /// <summary>Takes the page out of the rewards still to show, makes a label per reward and animates them.</summary>
    public void ShowAll2(List<DefaultAwardItem> page, WindowName window)
    {
        if (needShowItems.Count == 0 || ContentPane == null) return;
        needShowItems.RemoveRange(0, page.Count);
        hideWindow = needShowItems.Count > 0;
        flying = false;
        for (int i = 0; i < page.Count && i < labelList.Count; i++)
        {
            labelList[i].Visible = true;
            var item = new ShowItem2(page[i], ContentPane, window.ToString());
            showItemList.Add(item);
            flyingItems.Add(item);
        }
        _time = 0;
        Timers.Inst.AddUpdate(promptTimer);
        HoldTopBar();
        AnimatePage();
    }

    /// <summary>The toolkit top bar shows its coins and stars without the rewards still on this window, so they rise only as the rewards land.</summary>
    void HoldTopBar()
    {
        if (UserInfoWindow.Instance is not { user: { } user } bar) return;
        var unflown = showItemList.Select(item => item.Award).OfType<DefaultAwardItem>().Concat(needShowItems).ToList();
        int Pending(SDKItemID id) => unflown.Where(award => award.ItemId == id).Sum(award => award.count);
        if (bar.coinNum != null) bar.coinNum.Text = Math.Max(0, user.Cash - Pending(SDKItemID.Coins)).ToString();
        if (bar.starsNum != null) bar.starsNum.Text = Math.Max(0, bar.Stars - Pending(SDKItemID.Star)).ToString();
    }

    void AnimatePage()
    {
        SoundManager.Instance?.Reward1Open();
        var from = PaneCenter(titleStar);
        for (int i = 0; i < showItemList.Count; i++) BurstOut(showItemList[i], from, PaneCenter(labelList[i]));
        if (textDes != null) textDes.Y = originalY + (showItemList.Count > 7 ? officY : 0);
        if (showLiHua)
        {
            if (!hideWindow) showLiHua = false;
            if (startPointObj == null && startPoint is GGraph graph) startPointObj = new UIEffectManager(BurstEffectPath, graph);
            Timers.Inst.Add(BurstDelay, 1, showBurst);
            Timers.Inst.Add(BurstDelay + BurstTime, 1, hideBurst);
        }
        ShowDescription();
    }

    /// <summary>
    /// The description of this opening: its line when the request gave one, and none otherwise. The window is reused,
    /// so nothing of an earlier opening is left (its text, or the fade of its fly that hides the line).
    /// </summary>
    void ShowDescription()
    {
        if (textDes == null) return;
        GTween.Kill(textDes);
        textDes.Alpha = 1;
        bool line = textDesKey.Length > 0;
        textDes.Visible = line;
        textDes.Text = line ? string.Format("{0}", LangConfig.Current.GetLangByKey(textDesKey)) : "";
    }

    /// <summary>The icon leaves the title, overshoots its slot by a quarter of the way and settles into it.</summary>
    static void BurstOut(ShowItem2 item, Vector2 from, Vector2 slot)
    {
        if (item.gift is not { } gift) return;
        var half = gift.Size / 2;
        item.endPos = slot - half;
        gift.Scale = new Vector2(0.4f, 0.4f);
        gift.XY = from - half;
        gift.TweenMove(GetLineEndPosition(from, slot, LineBeyond) - half, 0.3f).SetEase(EaseType.QuadOut)
            .OnComplete(() => gift.TweenMove(item.endPos, 0.233f).SetDelay(0.15f).SetEase(EaseType.QuadOut));
        gift.TweenScale(new Vector2(1.2f, 1.2f), 0.3f).SetEase(EaseType.QuadOut)
            .OnComplete(() => gift.TweenScale(Vector2.One, 0.233f).SetDelay(0.15f).SetEase(EaseType.QuadOut));
    }

    /// <summary>The centre of an object in the content pane's coordinates.</summary>
    Vector2 PaneCenter(GObject? target) =>
        target == null || ContentPane == null ? Vector2.Zero : ContentPane.RootToLocal(target.LocalToRoot(target.Size / 2));

    // ---- title ----

    void BuildTitle()
    {
        if (titleNice == null) return;
        titleNice.Align = AlignType.Center;
        titleNice.VerticalAlign = VertAlignType.Middle;
        titleNice.AutoSize = true;
        titleNice.Url = TitleSkeleton;
        titleNice.Skin = skinName;
        titleNice.SetToSetupPose();
        if (textTitle != null) textTitle.Alpha = 0;
        if (PlayTitle(appearName) is not { } appear) return;
        // The description comes in with the title's word, once the title has appeared.
        if (textDes != null) textDes.Alpha = 0;
        appear.Complete += OnTitleAppeared;
    }

    TrackEntry? PlayTitle(string animation) =>
        (titleNice?.Content as UISkeleton)?.Animation.AnimationState?.SetAnimation(0, animation, false);

    void OnTitleAppeared(TrackEntry entry)
    {
        entry.Complete -= OnTitleAppeared;
        if (flying) return;
        textTitle?.TweenFade(1, 0.15f);
        if (textDesKey.Length > 0 && textDes != null)
        {
            textDes.Alpha = 0;
            textDes.TweenFade(1, 0.15f);
        }
        Timers.Inst.Add(StillRepeat, 0, stillRepeat);
    }

    /// <summary>The title's skin and animation names of the current language; other codes keep the names as they were.</summary>
    void SetTitleNames()
    {
        if (RewardTitleNames.Of(LangConfig.Current.CurLangCode) is not { } names) return;
        skinName = names.skin;
        appearName = names.appear;
        stillName = names.still;
        disappearName = names.disappear;
    }

    public string TitleSkin => skinName;
    public string TitleAppear => appearName;

    /// <summary>The tap prompt's text and the title's names in the current language.</summary>
    public void UpdateLang()
    {
        SetTitleNames();
        if (textContinue != null) textContinue.Text = LangConfig.Current.GetLangByKey("ui.top_to_continue");
        if (textTitle != null) textTitle.Text = LangConfig.Current.GetLangByKey(TitleKey);
    }

    protected override void UpdateChangeLang() => UpdateLang();

    // ---- prompt and fly ----

    void UpdatePrompt(object? param)
    {
        _time += Time.UnscaledDeltaTimeAsDouble;
        if (_time + TimeState.Tolerance < PromptDelay || _time >= PromptFired) return;
        _time = PromptFired;
        ShowPrompt();
    }

    void ShowPrompt()
    {
        if (textContinue != null)
        {
            textContinue.Visible = true;
            textContinue.Alpha = 0;
            textContinue.TweenFade(1, 0.2f);
            var y = textContinue.Y;
            textContinue.Y = y + RisePrompt;
            textContinue.TweenMoveY(y, 0.2f);
        }
        ContentPane?.OnClick.Set(tapToFly);
    }

    /// <summary>True once the prompt has come up and a tap would fly the rewards.</summary>
    public bool PromptShown => textContinue is { Visible: true };

    /// <summary>
    /// The back key does what a tap does, although the window shields the others while it shows: once the prompt
    /// is up it flies the rewards and ends the page; before that, or while a tutorial acts, it does nothing.
    /// </summary>
    public override void OnBackKey(bool shielded)
    {
        if (PromptShown && !Home.TutorManager.isTutorAct()) tapToFly();
    }

    void Fly()
    {
        if (titleStar != null) titleStar.Visible = false;
        EventManager.ExecuteEvent(ITEMS_FLY_START);
        SoundManager.Instance?.RewardsFly();
        ContentPane?.OnClick.Clear();
        flying = true;
        Timers.Inst.Remove(stillRepeat);
        if (titleNice?.Content != null) PlayTitle(disappearName);
        if (textContinue != null) textContinue.Visible = false;
        if (textDes != null)
        {
            var des = textDes;
            des.TweenFade(0, 0.5f).OnComplete(() =>
            {
                des.Visible = false;
                des.Alpha = 1;
            });
        }
        foreach (var item in showItemList) item.FlyProp();
        ClosePanel();
    }

    /// <summary>Ends the page: the next page comes 0.7 s after this one went, or the window closes; the close action waits for the landings.</summary>
    public void ClosePanel()
    {
        Timers.Inst.Remove(promptTimer);
        ContentPane?.OnClick.Clear();
        // A page closed before its fly has nothing in the air: its labels count as landed.
        if (!flying) foreach (var item in showItemList) item.UpdateCoinNum();
        closingByPanel = true;
        if (hideWindow)
        {
            hideWindow = false;
            FairyUIManager.Instance?.HideWindow(WindowName.GiftWindow1);
            Timers.Inst.Add(NextPageDelay, 1, nextPage);
        }
        else
        {
            MyCloseEventHandler();
            Timers.Inst.AddUpdate(landCheck);
        }
        closingByPanel = false;
    }

    /// <summary>The window went by another road (a scene change, a window closed over it): what was left to show is dropped and the close action still runs once.</summary>
    void EndEarly()
    {
        if (!flying) foreach (var item in showItemList) item.UpdateCoinNum();
        needShowItems.Clear();
        hideWindow = false;
        Timers.Inst.AddUpdate(landCheck);
    }

    void CheckLanded(object? param)
    {
        if (flyingItems.Any(item => !item.flyDown)) return;
        Timers.Inst.Remove(landCheck);
        RunFinish();
    }

    void RunFinish()
    {
        flyingItems.Clear();
        var finish = showFinlish;
        showFinlish = null;
        finish?.Invoke();
    }

    // ---- hiding ----

    protected override void DoHideAnimation()
    {
        if (!closingByPanel) EndEarly();
        FairyUIManager.SetShieldPupop(false);
        Timers.Inst.Remove(promptTimer);
        Timers.Inst.Remove(stillRepeat);
        foreach (var item in showItemList) item.HdieReward();
        showItemList.Clear();
        // The window goes at once, whatever hide transition the request names.
        tanchu = null;
        base.DoHideAnimation();
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventManager.UnregisterEvent(CLOSE_GIFT_PANEL, closePanel);
        if (UserInfoWindow.Instance is { } bar)
        {
            bar.UpdataCoinNumber();
            bar.UpdataStarsNumber();
        }
    }
}
