/*
 * Shows the player's whack-a-mole record and lets its awards be claimed. OnInit binds the layout's
 * parts and builds the mission cards once; each show then reads the record again and refills
 * texts, award card, hammer stock and cards. Update runs the countdown and closes the window when
 * the event is over. A mission claim goes through GetPropFlyEndPos and then TaskComplete, which
 * set and clear the frame's claiming state. An award claim goes through CheckGetGiftAward, which
 * closes this window, opens the gift box and shows this window again, with _isRefrash carrying the
 * claim over to the next RefreshGeneralTask.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;
using Platform;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The whack-a-mole mission window: the time until today's missions are drawn anew, the hammer-use award card,
/// today's two active mission cards and the start button with the hammer stock. Claimed hammers fly to the start
/// button; a claimed hammer-use award opens in the gift box and the window opens again after it.
/// </summary>
public sealed class WhackHoleActivityTaskView : FairyWindonBase
{
    public const int maxCardNum = WhackMoleActivityUserModel.maxCardNum;
    public const string Tutorial = "Tutorial_WhackMole4";
    /// <summary>The window's title; the round's mission button shows it too.</summary>
    public const string TitleKey = "ui.WhackTaskViewTitle";
    /// <summary>The award's label with the language's colon, on this window and on the mission cards.</summary>
    public const string GrandPrizeKey = "whackMole.grandPrizeLabel";
    /// <summary>
    /// Page indices of the award card's own controller, so they must match the layout; page 2 is
    /// not set from here.
    /// </summary>
    public const int AwardClaimable = 0, AwardInProgress = 1, AwardAllClaimed = 3;
    const float BarDelay = 0.3f, BarTime = 1f;
    internal static readonly Vector2 ClockOffset = new(-30, -35);
    static readonly Vector3 PreviewOffset = new(30, -20, 0), HelpOffset = new(45, 100, 0);

    sealed class Statics
    {
        public WhackHoleActivityTaskView? instance;
        public WindowName preWindowName;
    }

    static readonly RuntimeScoped<Statics> statics = new(() => new Statics());

    public static WhackHoleActivityTaskView? instance => statics.Value.instance;
    public static WindowName preWindowName => statics.Value.preWindowName;

    GComponent? frame, generalCard, btnStart, giftButton;
    /// <summary>Where the layout puts the start button, on a screen of the layout's size.</summary>
    Vector2 startLayoutAt;
    /// <summary>
    /// Both are called "c1" in the layout but sit on different components: windowState on the frame
    /// (0 normal, 1 while hammers fly), cardState on the award card (the Award constants).
    /// </summary>
    Controller? windowState, cardState;
    GTextField? textCountDown, title, compeletTitle, cardTitle, awardTitle, title1, title2, startTitle;
    public GProgressBar? bar;
    GLoader? giftIcon;
    GObject? btnHelp, startIcon;
    Transition? getTransition, giftShow;
    ActivityClocDayLabel? clock;
    public int curBoxType;
    /// <summary>
    /// False from an award claim until RefreshGeneralTask has emptied the full bar and played the
    /// gift's entrance; true otherwise, so an ordinary refresh leaves a full bar full.
    /// </summary>
    public bool _isRefrash = true;
    /// <summary>
    /// Home position of each card by index, filled once in OnInit; a position missing from the
    /// layout counts as zero, which keeps the indices in step with the cards.
    /// </summary>
    public readonly List<Vector2> cardBasePos = [];
    public WhackMoleActivityTaskManage? taskManage;
    public WhackMoleActivityUserModel? activityUserMode;

    public override WindowName GetWindowName() => WindowName.WhackMokeTaskWindow;

    /// <summary>
    /// Loads the package first because OnInit creates the window from it. The action is handed on
    /// as the window's close action, not its open action.
    /// </summary>
    public static void ShowWindow(WindowName preName, Action? action)
    {
        WhackMoleActivityMainUI.LoadPackage();
        statics.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<WhackHoleActivityTaskView>(WindowName.WhackMokeTaskWindow, PackageName.WhackMoleActivity,
            new FairyWindowInfo("tanru", "tanchu", null, action, true));
    }

    /// <summary>
    /// Looked up at each use, and null when there is no activity manager or no record of this
    /// event.
    /// </summary>
    static WhackMoleActivityUserModel? Record => ActivityManager.Instance?.GetUserModel<WhackMoleActivityUserModel>(ActivityType.WhackMole);

    protected override void OnInit()
    {
        statics.Value.instance = this;
        ContentPane = UIPackage.CreateObject(PackageName.WhackMoleActivity.ToString(), WindowName.WhackMokeTaskWindow.ToString()) as GComponent;
        base.OnInit();
        beUpdate = true;
        frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        windowState = frame?.GetController("c1");
        textCountDown = FGUIUtils.GetGTextField(frame, "picCountDown/textCountDown");
        // The clock needs a 3D loader in the layout; without one the field stays null and the
        // later calls on it are skipped.
        if (FGUIUtils.GetGObject(frame, "picCountDown/clock") is GLoader3D loader)
        {
            clock = new GameObject("WhackTaskClock").AddComponent<ActivityClocDayLabel>();
            clock.Init(loader, ClockOffset);
        }
        btnHelp = FGUIUtils.GetGObject(frame, "btnHelp");
        title = FGUIUtils.GetGTextField(frame, "title");
        generalCard = FGUIUtils.GetGComponent(frame, "generalCard");
        cardState = generalCard?.GetController("c1");
        compeletTitle = FGUIUtils.GetGTextField(generalCard, "compeletLabel/title");
        cardTitle = FGUIUtils.GetGTextField(generalCard, "titleLabel/title");
        bar = FGUIUtils.GetGProgressBar(generalCard, "bar");
        awardTitle = FGUIUtils.GetGTextField(generalCard, "award/title");
        title1 = FGUIUtils.GetGTextField(generalCard, "get/title1");
        title2 = FGUIUtils.GetGTextField(generalCard, "get/title2");
        giftButton = FGUIUtils.GetGComponent(generalCard, "award/textNum/buttonGift");
        giftIcon = FGUIUtils.GetGLoader(giftButton, "icon");
        giftShow = giftButton?.GetTransition("show");
        btnStart = FGUIUtils.GetGComponent(frame, "btnStart");
        startTitle = FGUIUtils.GetGTextField(btnStart, "title");
        startIcon = FGUIUtils.GetGObject(btnStart, "icon");
        if (startIcon is GLoader icon) icon.Url = WhackMoleActivityTaskOne.SpoonUrl;
        getTransition = btnStart?.GetTransition("get");
        var cards = FGUIUtils.GetGComponent(frame, "cardLabelList");
        for (int i = 0; i < maxCardNum; i++)
            cardBasePos.Add(cards?.GetChild(string.Format(CultureInfo.InvariantCulture, "pos{0}", i))?.XY ?? Vector2.Zero);
        (giftButton as GButton)?.OnClick.Set(OnClickGift);
        (btnHelp as GButton)?.OnClick.Set(OnClickHelp);
        FGUIUtils.GetGButton(generalCard, "get")?.OnClick.Set(OnClickGet);
        FGUIUtils.GetGButton(frame, "closeButton")?.OnClick.Set(MyCloseEventHandler);
        // Starting only means closing this window: BeforeHideAnimation then refreshes the main UI
        // and gives it back its clock and close button.
        FGUIUtils.GetGButton(frame, "btnStart")?.OnClick.Set(MyCloseEventHandler);
        activityUserMode = Record;
        if (activityUserMode != null)
        {
            taskManage = new WhackMoleActivityTaskManage(cards, this, activityUserMode);
            taskManage.Init(activityUserMode.GetTask(maxCardNum), cardBasePos);
        }
        // Remembered once, so that FitToScreen can work from a fixed place however often it runs.
        startLayoutAt = btnStart?.XY ?? Vector2.Zero;
    }

    /// <summary>The window covers the screen, its start button half the extra size from its layout place, at each show and resize.</summary>
    protected override void FitToScreen()
    {
        base.FitToScreen();
        if (ContentPane == null) return;
        var root = UIToolkit.Current.Root;
        ContentPane.SetSize(root.Width, root.Height);
        // Computed from the layout place and not from the current one, so repeated resizes do not
        // add up. On a 2340 x 1080 root the button moves 210 to the right and keeps its height; a
        // root smaller than 1920 x 1080 moves it left or up.
        if (btnStart != null) btnStart.XY = startLayoutAt + new Vector2((root.Width - 1920) / 2, (root.Height - 1080) / 2);
    }

    /// <summary>
    /// The record is fetched before the refreshes because they read the field, not the lookup. The
    /// frame also goes back to page 0, in case the window was closed while a claim was still
    /// flying.
    /// </summary>
    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        WhackMoleActivityMainUI.Instance?.ShowClockAndClose(false);
        activityUserMode = Record;
        clock?.ShowClockAni(false);
        SetTexts();
        RefreshGeneralTask();
        RefreshStartBtn();
        if (windowState != null) windowState.SelectedIndex = 0;
        if (activityUserMode != null) taskManage?.RefreshCard(activityUserMode.GetTask(maxCardNum));
    }

    /// <summary>
    /// Done at each show, so the texts follow the language current at that moment.
    /// </summary>
    void SetTexts()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey(TitleKey));
        FGUIUtils.SetText(cardTitle, lang.GetLangByKey("ui.WhackTaskTitle"));
        FGUIUtils.SetText(awardTitle, lang.GetLangByKey(WhackHoleActivityTaskView.GrandPrizeKey));
        FGUIUtils.SetText(compeletTitle, lang.GetLangByKey("ui.WhackTaskAllCompeletTip"));
        WhackMoleActivityTaskOne.SetSpacedText(title1, lang.GetLangByKey("ui.receive"));
        WhackMoleActivityTaskOne.SetSpacedText(title2, lang.GetLangByKey("ui.unreceive"));
    }

    protected override void OnShown()
    {
        base.OnShown();
        // The tutorial plays only with a record whose second tutorial is not done, and only in the
        // first event of this kind: the start count is raised when an event starts, so it is 1
        // during the first and 2 or more later.
        if (activityUserMode is not { tutorTwo: false } record
            || (ActivityManager.Instance?.GetActivityStartTimes(ActivityType.WhackMole) ?? 0) > 1) return;
        // Both flags are set before playing, so showing the window again does not start the
        // tutorial a second time.
        record.tutorOne = record.tutorTwo = true;
        TutorialManager.Current?.Play(Tutorial);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        clock?.HideClockAni(false);
        WhackMoleActivityMainUI.Instance?.Refresh();
        WhackMoleActivityMainUI.Instance?.ShowClockAndClose(true);
    }

    /// <summary>
    /// Closes the window as soon as the record is gone or its time has run out, so no claim is
    /// offered after the event's end.
    /// </summary>
    protected override void Update(object? param)
    {
        base.Update(param);
        if (Record is not { } record || record.timeLeft <= 0)
        {
            MyCloseEventHandler();
            return;
        }
        // The wait is the gap between two stamps of the record, so it moves only when the record
        // is updated. A draw already due gives a negative gap and shows as 0.
        long left = (long)record.nextRefreshTime - record.lastRefreshTime;
        FGUIUtils.SetText(textCountDown, UserInfo.FormatUnlimitedTime((int)Math.Clamp(left, 0, int.MaxValue)));
    }

    /// <summary>
    /// Without a record the stock reads 0. The main UI is refreshed too, since it must not lag
    /// behind a claim made here.
    /// </summary>
    public void RefreshStartBtn()
    {
        FGUIUtils.SetText(startTitle, (activityUserMode?.whackMoleHammer ?? 0).ToString(CultureInfo.InvariantCulture));
        WhackMoleActivityMainUI.Instance?.Refresh();
    }

    /// <summary>The next hammer-use award's bar; claimable once the hammers used since the last award reach its count.</summary>
    public void RefreshGeneralTask()
    {
        // No next award means that all are claimed; the bar and the gift icon then keep what they
        // last showed.
        if (activityUserMode?.GetGiftData() is not { } gift)
        {
            SetCardState(AwardAllClaimed);
            return;
        }
        SetCardState(AwardInProgress);
        curBoxType = gift._boxType;
        if (giftIcon != null) giftIcon.Texture = UITool.GetBoxSprite(curBoxType);
        if (bar == null) return;
        // After a claim the bar still holds the old award's full value. It is emptied here, before
        // the new maximum is set, so that it fills from 0 for the next award.
        if (bar.Max > 0 && bar.Value >= bar.Max && !_isRefrash)
        {
            bar.Value = 0;
            giftShow?.Play();
            _isRefrash = true;
        }
        bar.Max = gift._count;
        // Progress is capped at the award's count: 14 hammers used for an award of 10 fill the bar
        // to 10 and make it claimable, while 6 used fill it to 6 and leave it in progress.
        double value = Math.Min(activityUserMode.GetCurProgress(), gift._count);
        Timers.Inst.Add(BarDelay, 1, _ => bar.TweenValue(value, BarTime));
        // Set at once, without waiting for the delayed bar, so the award can be claimed while the
        // bar is still filling.
        if (value >= gift._count) SetCardState(AwardClaimable);
    }

    /// <summary>
    /// Without a controller the card counts as all claimed, so a click on it gives the tip and
    /// claims nothing.
    /// </summary>
    public int AwardCardState => cardState?.SelectedIndex ?? AwardAllClaimed;

    void SetCardState(int state)
    {
        if (cardState != null) cardState.SelectedIndex = state;
        FGUIUtils.SetVisible(title1, state == AwardClaimable);
        FGUIUtils.SetVisible(title2, state != AwardClaimable);
    }

    public void OnClickGet()
    {
        if (AwardCardState != AwardClaimable)
        {
            TipsManager.Instance?.ShowTips(LangConfig.Current.GetLangByKey("ui.WhackTaskAllCompeletTip3"));
            return;
        }
        CheckGetGiftAward();
    }

    /// <summary>Claims the next hammer-use award when its hammers are used; the gift box shows it and the window comes back after.</summary>
    public void CheckGetGiftAward()
    {
        // The progress is checked against the record again, because this method is public and can
        // be reached without the card's state check.
        if (activityUserMode?.GetGiftData() is not { } gift || activityUserMode.GetCurProgress() < gift._count) return;
        _isRefrash = false;
        var rewards = activityUserMode.GetGiftAward();
        // The icon's position and the box skin are taken before the window closes and before a
        // refresh moves curBoxType on to the next award.
        Vector2 from = giftIcon?.LocalToGlobal(Vector2.Zero) ?? Vector2.Zero;
        string skin = BoxSkin(curBoxType);
        MyCloseEventHandler();
        if (rewards == null || FairyUIManager.Instance is not { } windows) return;
        // The first action runs as the gift box opens and hides the icon, so the gift is not seen
        // twice; the second runs as it closes, shows the icon again and reopens this window,
        // naming itself as the previous one.
        windows.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, new FairyWindowInfo(null, "frame/hide", () =>
        {
            FGUIUtils.SetVisible(giftIcon, false);
            GiftWindow2.Instance?.Show(rewards, from, GiftWindow2.giftStarZoom4, skin, RewardSourceTexts.Event, "", WindowName.UserInfoWindow,
                LangConfig.Current.GetLangByKey(WhackMoleActivityMainWindow.TitleKey));
        }, () =>
        {
            FGUIUtils.SetVisible(giftIcon, true);
            ShowWindow(WindowName.WhackMokeTaskWindow, null);
        }, true));
    }

    /// <summary>
    /// Skin name of the gift box for a box type from 1 to 5; another type gives an empty name.
    /// </summary>
    public static string BoxSkin(int boxType) => boxType switch
    {
        1 => "gift_yellow",
        2 => "gift_green",
        3 => "gift_blue",
        4 => "gift_purple",
        5 => "gift_red",
        _ => "",
    };

    /// <summary>
    /// Only looks at the next award without claiming it; with none left the click does nothing.
    /// </summary>
    void OnClickGift()
    {
        if (activityUserMode?.PreviewNextGiftAward() is not { } awards) return;
        MyPublicAnimManage.Instance?.PlayGiftBoxAnim(giftButton);
        UITool.ShowUIBubbleForAwards(ContentPane, giftButton, awards, LangConfig.Current.GetLangByKey("ui.reward_preview"), PreviewOffset);
    }

    void OnClickHelp()
        => UITool.ShowUIBubbleForText(ContentPane, btnHelp, LangConfig.Current.GetLangByKey("ui.whackHoleTaskViwe_info").Replace("$", "\n"), HelpOffset);

    /// <summary>Where claimed hammers land: the start button's icon; the frame shows its claiming state meanwhile.</summary>
    public Vector2 GetPropFlyEndPos()
    {
        if (windowState != null) windowState.SelectedIndex = 1;
        // Given in the content pane's coordinates, not the screen's, so what flies there must be
        // placed in the same space.
        return ContentPane != null && startIcon != null ? startIcon.TransformPoint(Vector2.Zero, ContentPane) : Vector2.Zero;
    }

    /// <summary>After a claim the card leaves, the next mission comes in and the start button shows the new stock.</summary>
    public void TaskComplete(WhackMoleActivityTaskOne oldTask)
    {
        taskManage?.TaskComplete(oldTask, activityUserMode?.GetNewTask());
        RefreshStartBtn();
        // The claiming state set by GetPropFlyEndPos ends with the button's "get" transition, or
        // at once when the layout has none; otherwise the frame would stay on page 1.
        if (getTransition == null) SetWindowState0();
        else getTransition.Play(SetWindowState0);
    }

    void SetWindowState0()
    {
        if (windowState != null) windowState.SelectedIndex = 0;
    }
}
