/*
 * Runs the snowball window as a short sequence chosen by the show type. OnShowEffectStart reads
 * the model, fills the bar, steps and rank list and sets the buttons; OnShowEffectDone then starts
 * the strike or the award delay, while Update waits for the rank animation and counts that delay
 * down. A strike ends in ClaimStep, which marks the step as taken and opens the reward view. The
 * controller opens this window while the model's isScoreRankUp or scoreCurGrade is set, so each
 * sequence clears them as it handles them.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The snowball fight's main window: the rank list, the bar of the three score steps with the player's picture at
/// the points, the level button and the time left. Its show type says why it opened: 0 the rank rose (the rise
/// plays first), 1 a step is reached (its tick strikes and pays), 2 both (rise, then strike), 3 a plain opening
/// (buttons on, list scrollable), 4 the event is over (the final award 2 s after the window came in). While a rise
/// or a claim runs, every button and the back key are off.
/// </summary>
public sealed class SnowBallActivityMainUI : PopupPanel
{
    public const int ShowRankRose = 0, ShowStepReached = 1, ShowBoth = 2, ShowPlain = 3, ShowOver = 4;
    public const double SendAwardDelay = 2;
    public const float SegmentX = 0.3412018f;
    public const string StrikeAnimation = "strike";
    /// <summary>
    /// Start height of each segment on the bar. With the lengths below, the segments cover 0 to
    /// 194, 196 to 410 and 412 to 652, which leaves a gap of 2 at each step.
    /// </summary>
    public static readonly float[] SegmentBase = [0, 196, 412];
    public static readonly float[] SegmentLength = [194, 214, 240];
    /// <summary>
    /// Equals the end of the last segment, 412 + 240, so the marker does not jump when the score
    /// passes the third need.
    /// </summary>
    public const float BarTop = 652;
    static readonly string[] PreviewTags = ["SnowBall_1", "SnowBall_2", "SnowBall_3"];
    static readonly string[] StepNames = ["first", "second", "third"];

    sealed class Holder { public SnowBallActivityMainUI? instance; }
    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    /// <summary>
    /// A destroyed window still held in the slot reads as null here.
    /// </summary>
    public static SnowBallActivityMainUI? Instance => live.Value.instance is { IsDestroyed: false } ui ? ui : null;

    /// <summary>The parts of one score step; every copy of the window finds its own.</summary>
    public sealed class StepParts : IFreshInCopies
    {
        /// <summary>
        /// A copy starts with empty parts because FindStep only fills fields that are null;
        /// references carried over would keep pointing into the window it was copied from.
        /// </summary>
        public object NewForCopy() => new StepParts();

        public RectTransform? progressParent, progressCopyObj;
        public Button? awardBtn;
        public Transform? awardObj;
        public Text? awardScoreText;
        public SkeletonAnimation? okSpine;
        public GameObject? preViewObj;
    }

    public Text? timeLabel, normalLevelBtnLabel;
    public GameObject? overText;
    public Button? normalLevelBtn, bonusLevelBtn, closeBtn, infoBtn;
    public ActivityMagicRankList? rankListUI;
    public RectTransform? playerIconParent, playerIconObj;
    public Image? playerIcon;
    public readonly StepParts[] steps = [new(), new(), new()];

    SnowBallActivityController? _controller;
    SnowBallActivityUserModel? _userModel;
    /// <summary>
    /// Starts at -1, which no positive time left can equal, so the first Update with time remaining
    /// writes the label.
    /// </summary>
    double _lastTimeLeft = -1;
    int _showType;
    /// <summary>
    /// Holds blank items until OnShowEffectStart loads the real ones; index 0 is grade 1.
    /// </summary>
    readonly SnowBallScoreItem[] _awardItems = [new(), new(), new()];
    /// <summary>
    /// The first flag marks show types that wait for the rank animation, the second that the list
    /// has been shown and may be polled, the third that the award delay is running.
    /// </summary>
    bool _isNeedWaitRankAnim, _isBeginUpdateRankAnim, _isBeginRefreshSendAwardTime;
    /// <summary>
    /// Seconds still to wait before the final award, counted down in Update.
    /// </summary>
    double _sendAwardLastTime = SendAwardDelay;
    /// <summary>
    /// Follows the buttons: SetButtons changes both, so the back key works only while they do.
    /// </summary>
    bool _responeEscape;
    bool _listening;
    /// <summary>
    /// Index of the step whose strike is playing, or -1 when no claim is pending.
    /// </summary>
    int _claimingStep = -1;
    List<SnowBallActivityUserModel.RankListItemData> _dataList = [];

    public int ShowType => _showType;
    public bool ButtonsOn => _responeEscape;
    public SnowBallScoreItem AwardItem(int step) => _awardItems[step];
    public Func<SnowBallActivityController?> Controller { get; set; } = () => ActivityManager.Instance?.GetController<SnowBallActivityController>(ActivityType.SnowballEvent);

    protected override void Awake()
    {
        base.Awake();
        live.Value.instance = this;
        _dataList = [];
        timeLabel ??= Find(nameof(timeLabel))?.GetComponent<Text>();
        overText ??= Find(nameof(overText));
        normalLevelBtn ??= Find(nameof(normalLevelBtn))?.GetComponent<Button>();
        normalLevelBtnLabel ??= Find(nameof(normalLevelBtnLabel))?.GetComponent<Text>();
        bonusLevelBtn ??= Find(nameof(bonusLevelBtn))?.GetComponent<Button>();
        closeBtn ??= Find(CloseButtonName)?.GetComponent<Button>();
        infoBtn ??= Find(nameof(infoBtn))?.GetComponent<Button>();
        rankListUI ??= GetComponentInChildren<ActivityMagicRankList>(true);
        playerIconParent ??= Find(nameof(playerIconParent))?.Transform as RectTransform;
        playerIconObj ??= Find(nameof(playerIconObj))?.Transform as RectTransform;
        playerIcon ??= Find(nameof(playerIcon))?.GetComponent<Image>();
        for (int i = 0; i < steps.Length; i++) FindStep(steps[i], StepNames[i]);
        normalLevelBtn?.OnClick.AddListener(OnLevelBtn);
        bonusLevelBtn?.OnClick.AddListener(OnLevelBtn);
        infoBtn?.OnClick.AddListener(() => PopupPanelManager.Current?.ShowSnowBallActivityInfoUI());
        for (int i = 0; i < steps.Length; i++)
        {
            // The handler needs its own copy of the index: the loop variable is shared by all the
            // lambdas and would be 3 by the time of a click, past the end of the arrays.
            int step = i;
            steps[i].awardBtn?.OnClick.AddListener(() => OnStepBtn(step));
        }
        _controller = Controller();
        _userModel = _controller?.UserModel;
    }

    void FindStep(StepParts parts, string name)
    {
        parts.progressParent ??= Find(name + "ProgressParent")?.Transform as RectTransform;
        parts.progressCopyObj ??= Find(name + "ProgressCopyObj")?.Transform as RectTransform;
        parts.awardBtn ??= Find(name + "AwardBtn")?.GetComponent<Button>();
        parts.awardObj ??= Find(name + "AwardObj")?.Transform;
        parts.awardScoreText ??= Find(name + "AwardScoreText")?.GetComponent<Text>();
        parts.okSpine ??= Find(name + "OkSpine")?.GetComponent<SkeletonAnimation>();
        parts.preViewObj ??= Find(name + "PreViewObj");
    }

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    protected override void OnDestroy()
    {
        StopListening();
        // Only the window that still holds the slot empties it, so a newer one stays registered.
        if (live.Value.instance == this) live.Value.instance = null;
        base.OnDestroy();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape() || !_responeEscape) return false;
        ClosePanel();
        return true;
    }

    // ---- opening ----

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _controller = Controller();
        _userModel = _controller?.UserModel;
        if (_userModel == null || _controller == null)
        {
            ClosePanel();
            return;
        }
        // Keeps Update from taking the list's earlier animation state for the end of this
        // opening's rise; it is set again once the list has been shown.
        _isBeginUpdateRankAnim = false;
        var tables = _controller.Tables;
        // Must come before PlaceMarker and ShowStep, which read needs and awards from these items.
        for (int i = 0; i < _awardItems.Length; i++) _awardItems[i] = tables.GetScoreItemByGrade(i + 1);
        ShowLevelButton();
        PlaceMarker();
        for (int i = 0; i < steps.Length; i++) ShowStep(i);
        // Without an int in the data the earlier show type stays, which is 0 (rank rose) on a new
        // window.
        if (AnimInfo?.data is int type) _showType = type;
        overText?.SetActive(false);
        timeLabel?.GameObject.SetActive(true);
        if (_showType == ShowOver)
        {
            // The final award replaces any rise or step still waiting, so both are dropped before
            // the list is refreshed.
            _userModel.isScoreRankUp = false;
            _userModel.scoreCurGrade = 0;
            overText?.SetActive(true);
            timeLabel?.GameObject.SetActive(false);
        }
        _userModel.RefreshRankList(false, true);
        SetButtonsByShowType();
        // Takes a list of its own after the refresh, so entries later added to or removed from the
        // model's list do not alter the one on show.
        _dataList = [.. _userModel.rankList];
        rankListUI?.Show(_dataList, _userModel.lastShowIndex);
        rankListUI?.SetScrollable(false);
        _isBeginUpdateRankAnim = true;
        StartListening();
    }

    void ShowLevelButton()
    {
        bool bonus = BonusDataManager.Instance.isBonus;
        bonusLevelBtn?.GameObject.SetActive(bonus);
        normalLevelBtn?.GameObject.SetActive(!bonus);
        if (normalLevelBtnLabel != null) normalLevelBtnLabel.Value = MainWindow.GetPlayLevelID().ToString(CultureInfo.InvariantCulture);
        if (playerIcon != null && FacebookHelper.Instance != null && FacebookHelper.GetUserHeadPortrait() is { } portrait) playerIcon.Sprite = portrait;
    }

    /// <summary>The bar position of a score: the segment it falls in and the height within the bar.</summary>
    public static (int segment, float y) MarkerPosition(int score, int first, int second, int third)
    {
        if (score <= first) return (0, Part(score, 0, first) * SegmentLength[0] + SegmentBase[0]);
        if (score <= second) return (1, Part(score, first, second) * SegmentLength[1] + SegmentBase[1]);
        return (2, score <= third ? Part(score, second, third) * SegmentLength[2] + SegmentBase[2] : BarTop);
    }

    /// <summary>How far a score lies between two needs; a step of no width counts as reached.</summary>
    static float Part(int score, int from, int to) => to > from ? (float)(score - from) / (to - from) : 1;

    void PlaceMarker()
    {
        var (segment, y) = MarkerPosition(_userModel!.playerScore, _awardItems[0].needScore, _awardItems[1].needScore, _awardItems[2].needScore);
        for (int i = 0; i < steps.Length; i++) steps[i].progressParent?.GameObject.SetActive(i == segment);
        var shown = steps[segment];
        if (shown.progressParent == null) return;
        shown.progressParent.AnchoredPosition = new Vector2(SegmentX, y);
        if (shown.progressCopyObj == null || playerIconParent == null || playerIconObj == null) return;
        // The marker and the player's picture have different parents, so their anchored positions
        // cannot be copied across. A temporary copy placed under the picture's parent with its
        // world position kept yields the matching position there, and is then destroyed.
        var copy = Instantiate(shown.progressCopyObj.GameObject, playerIconParent, true);
        if (copy.Transform is RectTransform rect) playerIconObj.AnchoredPosition = rect.AnchoredPosition;
        Destroy(copy);
    }

    void ShowStep(int i)
    {
        var item = _awardItems[i];
        var parts = steps[i];
        bool tasks = _userModel!.isCompleteActTasks;
        LoadStepIcon(parts.awardObj, item.IconFor(tasks));
        if (parts.awardScoreText != null) parts.awardScoreText.Value = item.needScore.ToString(CultureInfo.InvariantCulture);
        bool claimed = _userModel.ClaimedSteps[i];
        // The preview hint belongs to steps with award type 1, the same type for which OnStepBtn
        // opens a skin preview, and goes once the step is claimed.
        parts.preViewObj?.SetActive(!claimed && item.awardType == 1);
        var state = parts.okSpine?.AnimationState;
        if (state == null) return;
        state.SetAnimation(0, claimed ? "still_1" : "still_0", false);
    }

    static void LoadStepIcon(Transform? slot, string path)
    {
        if (slot == null || string.IsNullOrEmpty(path)) return;
        // Clears the icon of an earlier opening. Going backwards keeps the remaining indexes valid
        // even if a child leaves the list as it is destroyed.
        for (int c = slot.ChildCount - 1; c >= 0; c--) Destroy(slot.GetChild(c).GameObject);
        if (AssetUtility.InstantiatePrefab(path) is not { } icon)
        {
            QDDebug.LogError(path + " has downloaded but load failed!");
            return;
        }
        icon.Transform.SetParent(slot, false);
        icon.Transform.LocalPosition = Vector3.Zero;
        icon.Transform.LocalRotation = Quaternion.Identity;
        icon.Transform.LocalScale = Vector3.One;
    }

    void SetButtonsByShowType()
    {
        // Types 0 and 2 have no case in OnShowEffectDone; Update carries them on when the rank
        // animation ends.
        _isNeedWaitRankAnim = _showType is ShowRankRose or ShowBoth;
        if (_showType == ShowPlain) EnableAllBtns();
        else DisableAllBtns();
        if (_showType != ShowOver) return;
        _sendAwardLastTime = SendAwardDelay;
        _isBeginRefreshSendAwardTime = false;
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (_userModel == null)
        {
            ClosePanel();
            return;
        }
        switch (_showType)
        {
            case ShowPlain:
                _userModel.isScoreRankUp = false;
                _userModel.scoreCurGrade = 0;
                rankListUI?.SetScrollable(true);
                break;
            case ShowStepReached:
                // Only the rise is cleared here: scoreCurGrade is still needed by UpdateScoreSpine
                // to find the step, and ClaimStep resets it.
                _userModel.isScoreRankUp = false;
                UpdateScoreSpine();
                break;
            case ShowOver:
                // The delay starts only now, so the time the window takes to come in is not
                // counted.
                _isBeginRefreshSendAwardTime = true;
                break;
        }
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        StopListening();
    }

    void StartListening()
    {
        // Keeps the handler registered once even if the show effect starts again before the window
        // hides.
        if (_listening) return;
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listening = true;
    }

    void StopListening()
    {
        if (!_listening) return;
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listening = false;
    }

    public void OnActivityClosed(ActivityType type)
    {
        if (type == ActivityType.SnowballEvent && GameObject.ActiveInHierarchy && !IsHiding()) ClosePanel();
    }

    // ---- every frame ----

    protected override void Update()
    {
        if (_userModel == null)
        {
            ClosePanel();
            return;
        }
        // Time can run out while the window is open: it then swaps the clock for the over text,
        // and closes as soon as the final award has been taken.
        if (_userModel.timeLeft <= 0)
        {
            if (_userModel.hasGotOverAwards)
            {
                ClosePanel();
                return;
            }
            timeLabel?.GameObject.SetActive(false);
            overText?.SetActive(true);
        }
        else if (_userModel.timeLeft != _lastTimeLeft)
        {
            _lastTimeLeft = _userModel.timeLeft;
            // The clamp keeps a very large time within int range before the cast.
            if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime((int)Math.Clamp(_lastTimeLeft, 0, int.MaxValue));
        }
        // The pattern also holds when there is no rank list, so a window without one goes on at
        // once instead of leaving its buttons off.
        if (_isBeginUpdateRankAnim && _isNeedWaitRankAnim && rankListUI is not { isAlreadyPlayAnimEnd: false })
        {
            RankUpAnimPlayEnd();
            _isBeginUpdateRankAnim = false;
        }
        if (!_isBeginRefreshSendAwardTime) return;
        _sendAwardLastTime -= Time.DeltaTimeAsDouble;
        if (_sendAwardLastTime > 1e-9) return;
        // Cleared before the award is sent, so later frames during the hide do not send it again.
        _isBeginRefreshSendAwardTime = false;
        SendAwardAndOpenGiftView();
    }

    /// <summary>The rise is over: a waiting step strikes next (show type 2), else the buttons come on. The list stays fixed but in a plain opening.</summary>
    public void RankUpAnimPlayEnd()
    {
        if (_userModel != null) _userModel.isScoreRankUp = false;
        if (_showType != ShowPlain) rankListUI?.SetScrollable(false);
        // The buttons stay off between the rise and the strike; ClaimStep turns them on or closes
        // the window.
        if (_showType == ShowBoth) UpdateScoreSpine();
        else EnableAllBtns();
    }

    public void SendAwardAndOpenGiftView()
    {
        ClosePanel();
        _controller?.SendAwardsAndOpenGiftView();
    }

    // ---- step claim ----

    static int StepOfGrade(int grade) => grade switch { 1 => 0, 2 => 1, _ => 2 };

    /// <summary>Starts the claim of the waiting step: its tick strikes once, then stays ticked. A tick that cannot strike claims at once.</summary>
    public void UpdateScoreSpine()
    {
        if (_userModel == null) return;
        // Grades count from 1 and steps from 0, so grade 2 strikes the tick at index 1.
        _claimingStep = StepOfGrade(_userModel.scoreCurGrade);
        var parts = steps[_claimingStep];
        parts.preViewObj?.SetActive(false);
        var spine = parts.okSpine;
        if (spine?.AnimationState is not { } state || !spine.HasAnimation(StrikeAnimation))
        {
            ClaimStep(_claimingStep);
            return;
        }
        // Drops handlers left from an earlier claim, so one strike does not call SpineComplete
        // twice.
        state.ClearCompleteHandlers();
        state.Complete += SpineComplete;
        state.SetAnimation(0, StrikeAnimation, false);
        state.AddAnimation(0, "still_1", false, 0);
    }

    public void SpineComplete(TrackEntry track)
    {
        // The queued still_1 animation raises Complete too, so the name is checked; the index
        // check ignores a strike whose step has already been claimed.
        if (track.Name.Contains(StrikeAnimation, StringComparison.Ordinal) && _claimingStep >= 0) ClaimStep(_claimingStep);
    }

    void ClaimStep(int step)
    {
        // Reset first, so a further Complete event cannot claim the same step again.
        _claimingStep = -1;
        var model = _userModel;
        if (model == null) return;
        switch (step)
        {
            case 0: model.getFirstScoreAward = true; break;
            case 1: model.getSecondScoreAward = true; break;
            default: model.getThirdScoreAward = true; break;
        }
        var item = _awardItems[step];
        // The award set depends on whether both bedroom tasks were finished when the event
        // started.
        var rewards = item.AwardsFor(model.isCompleteActTasks)
            .Select(r => new SystemAwardItem(r.type, r.subType, r.num) { trackSource = TrackGotSource.SnowBallActivity }).ToList();
        model.scoreCurGrade = 0;
        // A step with award type 1 ends the visit, while the others leave the window usable behind
        // the reward view.
        if (item.awardType == 1) ClosePanel();
        else EnableAllBtns();
        var data = new CollectAwardsView.CollectAwardsViewData(rewards, RewardBoxSourceType.SnowBallActivity, null, "", true, SnowBallActivityController.RewardTitleKey);
        PopupPanelManager.Current?.ShowCollectAwardsView(data);
    }

    // ---- buttons ----

    public void DisableAllBtns() => SetButtons(false);

    public void EnableAllBtns() => SetButtons(true);

    void SetButtons(bool on)
    {
        foreach (var button in new[] { normalLevelBtn, bonusLevelBtn, closeBtn, infoBtn, steps[0].awardBtn, steps[1].awardBtn, steps[2].awardBtn })
            if (button != null) button.Interactable = on;
        _responeEscape = on;
    }

    void OnStepBtn(int step)
    {
        var item = _awardItems[step];
        // Only award type 1 has skins to preview; a click on another step does nothing.
        if (item.awardType != 1 || _userModel == null) return;
        ClosePanel();
        KelEnvController.Current?.StartPreviewSkins(true, item.SkinsFor(_userModel.isCompleteActTasks), null, PreviewTags[step]);
    }

    void OnLevelBtn()
    {
        ClosePanel();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromSnowBallActivity, null);
    }

    public override void OnClose()
    {
        base.OnClose();
        ClosePanel();
    }

    /// <summary>Hides the window unless it is already going.</summary>
    public void ClosePanel()
    {
        // Several paths can ask for the close in one hide, such as Update on each frame and
        // OnClose, so repeated calls must do nothing.
        if (IsHiding() || PopupPanelManager.Current is not { } popups) return;
        popups.HideSnowBallActivityMainUI(this);
    }
}
