using System.Globalization;
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The sign-in calendar: the seven days of the current week, a bar over the 30-day month and four chests on the
/// 8th, 15th, 22nd and 30th day. Opening it plays today's cell, moves the bar and opens a chest that has fallen
/// due in <see cref="GiftWindow2"/>; the start button, or closing the window, claims today once. Opened while the
/// bonus is not due (a map object opens it without the test) the calendar is view-only and claims nothing; opened
/// again on the day of a claim it shows that day's week with today's cell claimed.
/// </summary>
public sealed class DailysignWindow : FairyWindonBase
{
    public const string FlowerSkeleton = "DailysignWindowFlower";
    public const string CellSkeleton = "DailysignDay";
    public const string CellOpenAnimation = "si";
    public const string ChestTipUrl = "ui://dr1spkj0jksmj7";
    public const string OpenTransition = "frame/tanru";
    public const string CloseTransition = "frame/tanchu";
    public const float BarTime = 0.7f;
    /// <summary>The start button's title when the opening claims today, and when it only closes the window.</summary>
    public const string ClaimKey = "SeasonUIAwardTip.Receive", CloseKey = "ui.confirm";
    const float ChestImageDelay = 1f;
    const float TipRise = 45f;
    static readonly string[] ChestSkins = ["gift_green", "gift_red", "gift_yellow", "gift_purple"];
    static readonly string[] ChestNames = ["8", "15", "22", "30"];

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public DailysignWindow? instance; }

    /// <summary>The window last initialised, which its day cells report to.</summary>
    public static DailysignWindow? Instance => holder.Value.instance;

    public GTextField? title, btnStartTitle;
    public GProgressBar? signBar;
    public GButton? btnStart;
    public GObject? point;
    public GLoader3D? flower;
    public readonly List<GButton?> btnGiftDList = [];
    public readonly List<GObject?> picGList = [];
    public readonly List<GButton?> dayList = [];
    public readonly List<DayItem> DayItemList = [];
    public int _dayIndex = 1;
    public KelDailyBonusConfigItem? _configItem;
    public List<SystemAwardItem> _reward = [];
    public string skilName = "";
    public bool OnClickGet;
    /// <summary>Whether this opening may claim today: the bonus was due when the window opened.</summary>
    public bool canClaim;
    /// <summary>Whether this view-only opening comes on the day of a claim, whose cell then shows claimed.</summary>
    public bool claimedToday;

    /// <summary>Opens the calendar; it claims only when the bonus is due now.</summary>
    public static void Open()
    {
        if (FairyUIManager.Instance is not { } windows) return;
        windows.ShowWindow<DailysignWindow>(WindowName.DailysignWindow, PackageName.UI, new FairyWindowInfo(OpenTransition, CloseTransition));
    }

    public override WindowName GetWindowName() => WindowName.DailysignWindow;

    static UserModel? User => GameManager.IsInstantiated ? GameManager.Instance?.User : null;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(DailysignWindow)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        signBar = FGUIUtils.GetGObject(frame, "signBar") as GProgressBar;
        point = FGUIUtils.GetGObject(signBar, "point");
        btnStart = FGUIUtils.GetGButton(frame, "btnStart");
        btnStartTitle = FGUIUtils.GetGTextField(btnStart, "title");
        flower = FGUIUtils.GetGLoader3D(frame, "flower");
        for (int i = 0; i < ChestNames.Length; i++)
        {
            int chest = i;
            var button = FGUIUtils.GetGButton(frame, "btnGiftD" + ChestNames[i]);
            button?.OnClick.Set(() => ShowChestTip(chest));
            btnGiftDList.Add(button);
            picGList.Add(FGUIUtils.GetGObject(frame, "picG" + ChestNames[i]));
            FGUIUtils.SetText(FGUIUtils.GetGTextField(frame, "textD" + ChestNames[i]), KelDailyBonusConfig.ChestDays[i].ToString(CultureInfo.InvariantCulture));
        }
        for (int i = 1; i <= 7; i++) dayList.Add(FGUIUtils.GetGButton(frame, "day" + i));
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // The start button gets its handler when the window has come in: until then a press on it would be lost.
        ShouldEnabelAllBubble(false);
        canClaim = User?.DailyBonus.Check(0) == true;
        claimedToday = !canClaim && User?.DailyBonus.ClaimedToday == true;
        UpdateGiftTig();
        UpdateView();
        LoadFlower();
        UpdateDayGift();
    }

    /// <summary>Chests received in the current month show opened.</summary>
    void UpdateGiftTig()
    {
        int received = User?.currReceivedIndex ?? -1;
        int day = User?.DailyBonus.dayIndex ?? 1;
        for (int i = 0; i < btnGiftDList.Count; i++)
        {
            bool opened = KelDailyBonusConfig.ChestOpened(i, day, received);
            if (btnGiftDList[i] is { } button) button.Visible = !opened;
            if (picGList[i] is { } picture) picture.Visible = opened;
        }
    }

    void UpdateView()
    {
        if (title != null) title.Text = LangConfig.Current.GetLangByKey("ui.daily_sige");
        if (btnStartTitle != null) btnStartTitle.Text = LangConfig.Current.GetLangByKey(canClaim ? ClaimKey : CloseKey);
        _dayIndex = User?.DailyBonus.dayIndex ?? 1;
        var config = KelDailyBonusConfig.Current;
        DayItemList.Clear();
        for (int i = 0; i < dayList.Count; i++)
            DayItemList.Add(new DayItem(dayList[i], i, config.GetAwardAtDay(i, ShownDay).awailableItems ?? []));
        _configItem = config.GetAwardAtDay((_dayIndex - 1) % 7, _dayIndex);
        _reward = _configItem.awailableItems ?? [];
        if (signBar != null) signBar.Value = Math.Clamp((_dayIndex - 1) % KelDailyBonusConfig.MonthDays, 0, KelDailyBonusConfig.MonthDays);
    }

    /// <summary>The day the cells show as today: the next day to claim, or on the day of a claim the day just claimed.</summary>
    int ShownDay => claimedToday ? Math.Max(1, _dayIndex - 1) : _dayIndex;

    /// <summary>Days before today show claimed, today opens when it can be claimed (and shows claimed once it was), later days wait.</summary>
    void UpdateDayGift()
    {
        int today = (ShownDay - 1) % 7;
        for (int i = 0; i < DayItemList.Count; i++)
        {
            var state = i < today ? DailyBonusRewardItemState.Unlock
                : i > today ? DailyBonusRewardItemState.Lock
                : canClaim ? DailyBonusRewardItemState.Active
                : claimedToday ? DailyBonusRewardItemState.Unlock
                : DailyBonusRewardItemState.Lock;
            DayItemList[i].SetState(state);
        }
    }

    void LoadFlower()
    {
        if (flower == null) return;
        flower.Url = FlowerSkeleton;
        Flower("show", false, () => Flower("still", true, null));
    }

    void Flower(string animation, bool loop, Action? complete)
    {
        var entry = (flower?.Content as UISkeleton)?.Animation.AnimationState?.SetAnimation(0, animation, loop);
        if (complete == null) return;
        if (entry == null) complete();
        else entry.Complete += _ => complete();
    }

    protected override void OnShown()
    {
        base.OnShown();
        ShouldEnabelAllBubble(false);
        btnStart?.OnClick.Set(OnClickGetButton);
        OnClickGet = false;
        if (!canClaim) ShouldEnabelAllBubble(true);
        else CheckChestBox(false);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        Flower("hide", false, null);
        if (!OnClickGet) Claim();
    }

    protected override void OnHide()
    {
        base.OnHide();
        ServerArchivesManager.Instance?.UploadArchives(ArchiveType.Energy, ArchiveType.Props, ArchiveType.Coin, ArchiveType.DailyBonus);
    }

    /// <summary>The start button: claims today once (when due) and flies today's icon home; a view-only opening just closes.</summary>
    public void OnClickGetButton()
    {
        btnStart?.OnClick.Clear();
        if (!Claim())
        {
            ClsoeTheWindow();
            return;
        }
        foreach (var cell in DayItemList) cell.PropFly(ClsoeTheWindow);
    }

    /// <summary>Claims today's rewards once per opening, and only when the opening found the bonus due.</summary>
    bool Claim()
    {
        if (OnClickGet) return false;
        OnClickGet = true;
        if (!canClaim || User is not { } user) return false;
        user.DailyBonus.Claim(_reward);
        GameManager.Instance?.SaveData();
        return true;
    }

    public void ClsoeTheWindow() => MyCloseEventHandler();

    public void ShouldEnabelAllBubble(bool canClick)
    {
        if (btnStart != null) btnStart.Touchable = canClick;
        if (CloseButton != null) CloseButton.Touchable = canClick;
    }

    /// <summary>Today's cell has opened: the bar moves to today and a chest that fell due opens.</summary>
    public void UpdateSignBar()
    {
        int target = Math.Clamp(_dayIndex % KelDailyBonusConfig.MonthDays, 0, KelDailyBonusConfig.MonthDays);
        if (signBar == null)
        {
            OpenDueChest();
            return;
        }
        signBar.TweenValue(target, BarTime).OnComplete(OpenDueChest);
    }

    void OpenDueChest()
    {
        if (CheckChestBox(false) >= 0) GetRewardBox(CheckChestBox(true));
    }

    /// <summary>The chest due now, or -1 (the buttons then take touches); with <paramref name="mark"/> it counts as received.</summary>
    public int CheckChestBox(bool mark)
    {
        var user = User;
        int chest = user == null ? -1 : KelDailyBonusConfig.DueChest(_dayIndex, user.currReceivedIndex);
        if (chest < 0)
        {
            ShouldEnabelAllBubble(true);
            return -1;
        }
        if (mark) user!.ReceiveSignInChest();
        return chest;
    }

    /// <summary>Credits the chest's rewards and shows them jumping out of the chest in the gift window.</summary>
    public void GetRewardBox(int i)
    {
        if (i < 0 || i >= ChestSkins.Length) return;
        var button = btnGiftDList[i];
        if (button != null) button.Visible = false;
        skilName = ChestSkins[i];
        var rewards = KelDailyBonusConfig.GetBoxAwardByIndex(i);
        if (User is { } user)
        {
            foreach (var reward in rewards) user.GetAward(reward, TrackGotSource.DailyBonus);
            GameManager.Instance?.SaveData();
        }
        Timers.Inst.Add(ChestImageDelay, 1, _ => ShowChestImage(i));
        var from = button == null ? Vector2.Zero : button.LocalToRoot(button.Size / 2);
        var info = new FairyWindowInfo("", "frame/hide",
            () => GiftWindow2.Instance?.Show(rewards, GiftWindow2.Instance.ContentPane?.RootToLocal(from) ?? from, GiftWindow2.giftStarZoom4,
                skilName, RewardSourceTexts.SignIn, "", WindowName.UserInfoWindow, KelDailyBonusConfig.ChestDays[i].ToString(CultureInfo.InvariantCulture)),
            () => ReceiveFinish(i), true);
        if (FairyUIManager.Instance is { } windows) windows.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, info);
        else ReceiveFinish(i);
    }

    void ShowChestImage(int i)
    {
        if (picGList[i] is { } picture) picture.Visible = true;
    }

    public void ReceiveFinish(int i)
    {
        ShowChestImage(i);
        ShouldEnabelAllBubble(true);
    }

    /// <summary>The chest's tip: the days still to play and its rewards.</summary>
    void ShowChestTip(int chest)
    {
        if (btnGiftDList[chest] is not { } button || ContentPane == null) return;
        MyPublicAnimManage.Instance?.PlayGiftBoxAnim(button);
        if (UIPackage.CreateObjectFromURL(ChestTipUrl) is not GComponent bubble) return;
        int days = KelDailyBonusConfig.ChestDays[chest] - _dayIndex % KelDailyBonusConfig.MonthDays;
        if (FGUIUtils.GetGTextField(bubble, "text1") is { } text)
            text.Text = LangConfig.Current.GetLangByKey("ui.play_more_day", days.ToString(CultureInfo.InvariantCulture));
        var rewards = KelDailyBonusConfig.GetBoxAwardByIndex(chest);
        for (int k = 1; k <= 7; k++)
        {
            if (FGUIUtils.GetGComponent(bubble, "item" + k) is not { } label) continue;
            label.Visible = k <= rewards.Count;
            if (k > rewards.Count) continue;
            if (FGUIUtils.GetGLoader(label, "pic2") is { } icon) icon.Texture = rewards[k - 1].GetSprite();
            if (FGUIUtils.GetGTextField(label, "textNum") is { } num) num.Text = rewards[k - 1].numToString();
            if (FGUIUtils.GetGObject(label, "unlimitTime") is { } time) time.Visible = false;
        }
        PopupBubble.Instance?.ShowTipsPopupByGobject(ContentPane, bubble, button, new Vector3(0, TipRise, 0), true, null);
    }

    /// <summary>A day cell's tip beside its button.</summary>
    public static void ShowTextBubble(string langKey, GObject anchor, Vector2 offset)
    {
        if (Instance?.ContentPane is not { } pane || UIPackage.CreateObjectFromURL(PopupBubble.TipBubbleUrl) is not GComponent bubble) return;
        if (FGUIUtils.GetGTextField(bubble, "title") is { } text) text.Text = LangConfig.Current.GetLangByKey(langKey);
        PopupBubble.Instance?.ShowTipsPopupByGobject(pane, bubble, anchor, new Vector3(offset, 0), true, null);
    }
}
