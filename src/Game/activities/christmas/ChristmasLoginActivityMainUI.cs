/*
 * Drives the calendar popup from the event's user model. Awake finds the widgets and the
 * controller, the first OnEnable wires the clicks, and OnShowEffectStart reads the force flag and
 * paints the cells through InitItem. A forced show then runs as a chain: OnShowEffectDone strikes
 * the last claimed day, ShowMarkComplete hears the strike end and shows the reward,
 * CloseAwardsView closes the panel, and OnHideEffectDone starts the cutscene. Day counts are only
 * read here; the one thing written back to the model is that a day's cutscene has started.
 */
using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The 14-day Christmas calendar: locked, opened and claimed days, the play buttons (coloured while a win can
/// claim a day), and a note once every day is claimed. Opened after a claim it is forced: its buttons are off,
/// the day just claimed is struck, its reward picture shows until the player closes it, and once the calendar has
/// gone that day's cutscene plays. A day's button previews that day's skins on the map. It closes by itself when
/// the event's time is up.
/// </summary>
public sealed class ChristmasLoginActivityMainUI : PopupPanel
{
    /// <summary>
    /// ShowMarkComplete recognises the strike by this text within the animation name, so the other
    /// mark animations must not contain it.
    /// </summary>
    public const string StrikeAnim = "strike";
    public const string UnmarkedAnim = "still_0";
    public const string MarkedAnim = "still_1";
    public const string RewardInAnim = "in";
    public const string RewardStillAnim = "still_2";
    public const string RewardOutAnim = "out";
    public const string PreviewSourcePrefix = "Christmas_";

    /// <summary>One calendar cell.</summary>
    public sealed class LoginItem
    {
        public int day;
        public GameObject? notArriveObj;
        public Button? notArriveBtn;
        public GameObject? arrivingObj, normalBorderObj, redBorderObj;
        public Button? arrivingBtn;
        public GameObject? arrivedObj;
        public SkeletonAnimation? markSpine;
        public Button? arrivedBtn;
    }

    public Button? closeBtn, normalPlayBtn, bonusPlayBtn;
    public GameObject? normalColorDeco, normalSnowDeco, bonusColorDeco, bonusSnowDeco;
    public Text? normalLvText;
    /// <summary>
    /// OnShowEffectDone reads this list at day - 1, so it relies on the entries running in day
    /// order from 1 without a gap.
    /// </summary>
    public List<LoginItem> loginItems = [];
    public GameObject? notArriveNotifyText, arrivedAllNotifyText;
    public GameObject? rewardObj;
    public SkeletonAnimation? rewardSpine;

    /// <summary>
    /// Set anew at the start of each show, before InitItem, which picks borders and mark animations
    /// by it.
    /// </summary>
    bool _isForcePopup;
    /// <summary>
    /// Keeps a panel that is enabled again from adding its listeners a second time, which would run
    /// each click twice.
    /// </summary>
    bool _wired;
    ChristmasLoginActivityController? _controller;
    ChristmasLoginActivityUserModel? _userModel;

    public bool IsForcePopup => _isForcePopup;

    protected override void Awake()
    {
        base.Awake();
        Bind();
        _controller = ActivityManager.Instance?.GetController<ChristmasLoginActivityController>(ActivityType.ChristmasLogin);
        _userModel = _controller?.UserModel;
        rewardObj?.SetActive(false);
    }

    /// <summary>
    /// A null parent starts the search at the panel's own transform.
    /// </summary>
    GameObject? Find(Transform? under, string name) => TransformUtil.FindSubChild(under ?? Transform, name)?.GameObject;

    T? Find<T>(Transform? under, string name) where T : Component => Find(under, name)?.GetComponent<T>();

    void Bind()
    {
        closeBtn ??= Find<Button>(null, "btnClose");
        normalPlayBtn ??= Find<Button>(null, nameof(normalPlayBtn));
        bonusPlayBtn ??= Find<Button>(null, nameof(bonusPlayBtn));
        normalColorDeco ??= Find(null, nameof(normalColorDeco));
        normalSnowDeco ??= Find(null, nameof(normalSnowDeco));
        bonusColorDeco ??= Find(null, nameof(bonusColorDeco));
        bonusSnowDeco ??= Find(null, nameof(bonusSnowDeco));
        normalLvText ??= Find<Text>(null, nameof(normalLvText));
        notArriveNotifyText ??= Find(null, nameof(notArriveNotifyText));
        arrivedAllNotifyText ??= Find(null, nameof(arrivedAllNotifyText));
        rewardObj ??= Find(null, nameof(rewardObj));
        rewardSpine ??= rewardObj?.GetComponentInChildren<SkeletonAnimation>(true);
        // References and cells that are already set are kept; the day cells are looked up by name
        // only while the list is empty.
        if (loginItems.Count > 0) return;
        for (int day = 1; day <= ChristmasLoginActivityController.MAX_GET_COUNT; day++)
        {
            if (Find(null, "day" + day.ToString(CultureInfo.InvariantCulture)) is not { } cell) continue;
            var item = new LoginItem
            {
                day = day,
                notArriveObj = Find(cell.Transform, "notArrive"),
                arrivingObj = Find(cell.Transform, "arriving"),
                arrivedObj = Find(cell.Transform, "arrived"),
            };
            item.notArriveBtn = item.notArriveObj?.GetComponent<Button>();
            item.arrivingBtn = item.arrivingObj?.GetComponent<Button>();
            item.normalBorderObj = Find(item.arrivingObj?.Transform, "normalBorder");
            item.redBorderObj = Find(item.arrivingObj?.Transform, "redBorder");
            item.arrivedBtn = item.arrivedObj?.GetComponent<Button>();
            item.markSpine = Find<SkeletonAnimation>(item.arrivedObj?.Transform, "mark");
            loginItems.Add(item);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_wired) return;
        _wired = true;
        closeBtn?.OnClick.AddListener(ClosePanel);
        normalPlayBtn?.OnClick.AddListener(PlayLevel);
        bonusPlayBtn?.OnClick.AddListener(PlayLevel);
        rewardObj?.GetComponent<Button>()?.OnClick.AddListener(CloseAwardsView);
        foreach (var item in loginItems)
        {
            int day = item.day;
            // Day 1 gets no preview from its locked button, though its other two buttons have one.
            // The handlers capture the day number, so each button previews its own day.
            if (day != 1) item.notArriveBtn?.OnClick.AddListener(() => PreViewSkin(day));
            item.arrivingBtn?.OnClick.AddListener(() => PreViewSkin(day));
            item.arrivedBtn?.OnClick.AddListener(() => PreViewSkin(day));
        }
    }

    void PlayLevel()
    {
        ClosePanel();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromChristmasLoginActivity, null);
    }

    protected override void Update()
    {
        // The pattern fails for a missing model as well as for a time of zero or less, so both
        // close the panel.
        if (_userModel is not { timeLeft: > 0 }) ClosePanel();
    }

    public void ClosePanel()
    {
        // Update asks for the close each frame once time is up, so requests made while the panel
        // is hiding or inactive must stop here.
        if (IsHiding() || !GameObject.ActiveSelf) return;
        PopupPanelManager.Current?.HideChristmasLoginActivityMainUI(this);
    }

    public override void OnClose()
    {
        base.OnClose();
        ClosePanel();
    }

    /// <summary>
    /// Not a pure query: when the base allows the escape, the call itself closes the panel before
    /// returning true.
    /// </summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        // Missing info, missing data or data that is not a bool all count as unforced.
        _isForcePopup = AnimInfo?.data is true;
        if (_controller == null || _userModel == null) return;
        // The colour and snow decorations of both play buttons are set alike, whichever button the
        // bonus state shows below.
        bool claimable = _controller.IsCanGetAward();
        normalColorDeco?.SetActive(claimable);
        bonusColorDeco?.SetActive(claimable);
        normalSnowDeco?.SetActive(!claimable);
        bonusSnowDeco?.SetActive(!claimable);
        if (normalLvText != null) normalLvText.Value = MainWindow.GetPlayLevelID().ToString(CultureInfo.InvariantCulture);
        bool bonus = BonusDataManager.Instance.isBonus;
        normalPlayBtn?.GameObject.SetActive(!bonus);
        bonusPlayBtn?.GameObject.SetActive(bonus);
        // Same as alreadyGetCount >= MAX_GET_COUNT: with a maximum of 14, 13 claimed days give
        // false and 14 give true.
        bool allClaimed = _userModel.alreadyGetCount > ChristmasLoginActivityController.MAX_GET_COUNT - 1;
        arrivedAllNotifyText?.SetActive(allClaimed);
        notArriveNotifyText?.SetActive(!allClaimed);
        InitItem();
        if (_isForcePopup) DisableAllBtns();
        else EnableAllBtns();
    }

    /// <summary>The look of a day: locked past the opened days, the next to claim, opened, or claimed.</summary>
    public enum CellLook { Locked, Next, Opened, Claimed }

    /// <summary>
    /// With mayGetCount 5 and alreadyGetCount 2, days 1 and 2 are Claimed, 3 is Next, 4 and 5 are
    /// Opened and 6 is Locked. The locked test must come first: with both counts at 5, day 6 equals
    /// alreadyGetCount + 1 but may not be claimed yet.
    /// </summary>
    public static CellLook LookOf(int day, int mayGetCount, int alreadyGetCount)
    {
        if (day > mayGetCount) return CellLook.Locked;
        if (day == alreadyGetCount + 1) return CellLook.Next;
        return day > alreadyGetCount ? CellLook.Opened : CellLook.Claimed;
    }

    public void InitItem()
    {
        if (_userModel == null) return;
        foreach (var item in loginItems)
        {
            // All three looks go off first, so a cell that changed state since the last show does
            // not keep its old look.
            item.notArriveObj?.SetActive(false);
            item.arrivingObj?.SetActive(false);
            item.arrivedObj?.SetActive(false);
            switch (LookOf(item.day, _userModel.mayGetCount, _userModel.alreadyGetCount))
            {
                case CellLook.Locked:
                    item.notArriveObj?.SetActive(true);
                    break;
                case CellLook.Next:
                    item.arrivingObj?.SetActive(true);
                    // Exactly one border is on: the normal one in a forced show, the red one
                    // otherwise.
                    item.normalBorderObj?.SetActive(_isForcePopup);
                    item.redBorderObj?.SetActive(!_isForcePopup);
                    break;
                case CellLook.Opened:
                    // Opened and claimed days share arrivedObj; only the mark tells them apart.
                    item.markSpine?.GameObject.SetActive(false);
                    item.arrivedObj?.SetActive(true);
                    break;
                case CellLook.Claimed:
                    item.arrivedObj?.SetActive(true);
                    item.markSpine?.GameObject.SetActive(true);
                    if (item.markSpine?.AnimationState is not { } mark) break;
                    // InitItem runs on each show, so the handler is removed before it is added;
                    // otherwise one strike would call ShowReward several times.
                    mark.Complete -= ShowMarkComplete;
                    mark.Complete += ShowMarkComplete;
                    // Only the latest claimed day of a forced show starts unmarked, ready for the
                    // strike. With 3 days claimed, days 1 and 2 show still_1 and day 3 waits on
                    // still_0.
                    bool justClaimed = _isForcePopup && item.day == _userModel.alreadyGetCount;
                    mark.SetAnimation(0, justClaimed ? UnmarkedAnim : MarkedAnim, false);
                    break;
            }
        }
    }

    /// <summary>
    /// The reward picture's button is left out on purpose of the flow: a forced show turns these
    /// off, and the player must still be able to click the reward away. Unbound buttons appear as
    /// null, and both callers drop them with OfType.
    /// </summary>
    IEnumerable<Button?> AllButtons
        => loginItems.SelectMany(item => new[] { item.notArriveBtn, item.arrivingBtn, item.arrivedBtn }).Append(closeBtn).Append(normalPlayBtn).Append(bonusPlayBtn);

    public void DisableAllBtns()
    {
        foreach (var button in AllButtons.OfType<Button>()) button.Interactable = false;
    }

    public void EnableAllBtns()
    {
        foreach (var button in AllButtons.OfType<Button>()) button.Interactable = true;
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (!_isForcePopup || _userModel == null) return;
        int index = _userModel.alreadyGetCount - 1;
        // With nothing claimed the index is -1. Without a mark to animate no strike can complete,
        // so the reward is shown directly instead of waiting for ShowMarkComplete.
        if (index < 0 || index >= loginItems.Count || loginItems[index].markSpine?.AnimationState is not { } mark)
        {
            ShowReward();
            return;
        }
        // The marked still is queued behind the strike on the same track, so the day stays struck
        // afterwards.
        mark.SetAnimation(0, StrikeAnim, false);
        mark.AddAnimation(0, MarkedAnim, false, 0);
    }

    public void ShowMarkComplete(TrackEntry trackEntry)
    {
        // The handler hears every animation on the mark complete, including still_0 and still_1,
        // so it lets only the strike through.
        if (trackEntry.Name.Contains(StrikeAnim, StringComparison.Ordinal)) ShowReward();
    }

    void ShowReward()
    {
        if (_userModel == null) return;
        rewardObj?.SetActive(true);
        if (rewardSpine == null) return;
        // The reward skin is named after the claimed count, "3" for the third day. Its entry
        // animation plays once, then the still one loops.
        rewardSpine.SetSkin(_userModel.alreadyGetCount.ToString(CultureInfo.InvariantCulture));
        rewardSpine.AnimationState?.SetAnimation(0, RewardInAnim, false);
        rewardSpine.AnimationState?.AddAnimation(0, RewardStillAnim, true, 0);
    }

    /// <summary>The player closes the reward picture, and with it the calendar.</summary>
    public void CloseAwardsView()
    {
        rewardSpine?.AnimationState?.SetAnimation(0, RewardOutAnim, false);
        rewardObj?.SetActive(false);
        // The close button is off in a forced show; this starts the hide that ends in
        // OnHideEffectDone.
        ClosePanel();
    }

    protected override void OnHideEffectDone()
    {
        // Read before the base call, so the decision does not depend on anything the base changes
        // while finishing the hide.
        bool forced = _isForcePopup;
        base.OnHideEffectDone();
        if (!forced || _controller == null || _userModel == null) return;
        int day = _userModel.alreadyGetCount;
        // A null or empty path plays nothing and leaves the day unmarked.
        if (_controller.GetWillPlayCutScenePath(day) is not { Length: > 0 } path) return;
        _controller.PlayCutscene(path, CutsceneStartType.Event);
        _userModel.MarkDayCutsceneStarted(day);
    }

    /// <summary>The skins of a day on the current map: the house's on the house map, the island's on the island; none elsewhere.</summary>
    public List<string>? GetSkinByDay(int day)
    {
        if (_controller == null) return null;
        var item = _controller.GetXmasLoginConfigItemByDay(day);
        // Without a game manager or user, the house map is assumed.
        return (GameManager.Instance?.User?.CurrentMap ?? MapType.House) switch
        {
            MapType.House => item.skinHollin,
            MapType.Island => item.skinIsland,
            _ => null,
        };
    }

    /// <summary>Shows a day's skins on the map; the calendar comes back, unforced, when the preview ends.</summary>
    public void PreViewSkin(int day)
    {
        // Returns before ClosePanel, so a day without skins leaves the calendar open.
        if (GetSkinByDay(day) is not { Count: > 0 } skins) return;
        ClosePanel();
        var home = KelEnvController.Current;
        // The entrance cloud is hidden for the preview and restored by the callback, which reads
        // Current again rather than keeping the controller captured here.
        home?.SetIEntranceCloudVisiable(false);
        home?.StartPreviewSkins(false, skins, () =>
        {
            PopupPanelManager.Current?.ShowChristmasLoginActivityMainUI(false);
            KelEnvController.Current?.SetIEntranceCloudVisiable(true);
        }, PreviewSourcePrefix + day.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Closes the calendar for the event's tutorial popup.</summary>
    public void GoToTutoUI()
    {
        ClosePanel();
        PopupPanelManager.Current?.ShowChristmasLoginActivityPreUI(false);
    }
}
