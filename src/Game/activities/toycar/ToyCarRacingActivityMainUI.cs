/*
 * Presents the race's standing and hands out the milestone gifts. OnShowEffectStart refreshes the
 * rivals and sets up heads, gifts, bar and cars; OnShowEffectDone then starts the cars and the
 * chain of awards. In that chain CheckSendAwards gives one milestone and subscribes to the gift
 * view's close event, and OnGotAwards unsubscribes and looks for the next. Update reads the two
 * flags _isShown and _isSendingAwards to decide when an expired race may close the window.
 */
using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.App;
using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The race window: five cars on the track placed by their scores, the player's pillows on the milestone bar and
/// the three milestone gift boxes. Once shown, the cars race and the waiting milestones are given one at a time,
/// each after the previous gift box has closed. It closes by itself without a record, or once shown with the
/// time up and no gift pending.
/// </summary>
public class ToyCarRacingActivityMainUI : PopupPanel
{
    public Image? myHeadIcon;
    public readonly Image?[] headIcons = new Image?[ToyCarRacingActivityUserModel.CarCount];
    public readonly GameObject?[] playerHeadIconFrames = new GameObject?[ToyCarRacingActivityUserModel.CarCount];
    public readonly List<ToyCarRacingActivityCar> cars = [];
    public readonly SkeletonAnimation?[] giftBoxes = new SkeletonAnimation?[3];
    public readonly Text?[] giftNums = new Text?[3];
    public readonly GameObject?[] giftChecks = new GameObject?[3];
    public Image? progressBar;
    public readonly GameObject?[] progressBarSeprators = new GameObject?[2];
    public Text? timeLabel, scoreLabel;
    double lastTimeLeft = -1;
    /// <summary>
    /// False from the start of the show effect to its end, which keeps Update from closing an
    /// expired race before its waiting milestones have been looked at.
    /// </summary>
    bool _isShown;
    /// <summary>
    /// True from the moment a milestone is given until its gift view closes; meanwhile Update
    /// leaves the window open even with no time left.
    /// </summary>
    bool _isSendingAwards;

    public Func<ToyCarRacingActivityController?> Controller { get; set; } = () => ToyCarRacingActivityController.Current;

    public bool IsSendingAwards => _isSendingAwards;

    protected override void Awake()
    {
        base.Awake();
        myHeadIcon ??= Transform.Find("Frame/myHeadIcon")?.GetComponent<Image>();
        timeLabel ??= Transform.Find("Frame/timeLabel")?.GetComponent<Text>();
        scoreLabel ??= Transform.Find("Frame/scoreLabel")?.GetComponent<Text>();
        progressBar ??= Transform.Find("Frame/progressBar/fill")?.GetComponent<Image>();
        for (int i = 0; i < 2; i++) progressBarSeprators[i] ??= Transform.Find("Frame/progressBar/seprator" + N(i + 1))?.GameObject;
        for (int i = 0; i < headIcons.Length; i++)
        {
            headIcons[i] ??= Transform.Find("Frame/heads/head" + N(i + 1))?.GetComponent<Image>();
            playerHeadIconFrames[i] ??= Transform.Find("Frame/heads/head" + N(i + 1) + "/frame")?.GameObject;
        }
        for (int i = 0; i < 3; i++)
        {
            var gift = Transform.Find("Frame/progressBar/gift" + N(i + 1));
            giftBoxes[i] ??= gift?.Find("box")?.GetComponent<SkeletonAnimation>();
            giftNums[i] ??= gift?.Find("num")?.GetComponent<Text>();
            giftChecks[i] ??= gift?.Find("check")?.GameObject;
        }
        // Sorted by id because PlaceCars deals out rivals in list order. The head icons deal them
        // out by position too, so a rival's head and score land on the same car number.
        if (cars.Count == 0) cars.AddRange(GetComponentsInChildren<ToyCarRacingActivityCar>(true).OrderBy(c => c.id));
    }

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The built-in avatars ("Avata" and a number) a rival shows when no head picture of its own is there.</summary>
    const string RivalAvatar = "Avata";

    protected override void OnShowEffectStart()
    {
        _isShown = false;
        _isSendingAwards = false;
        base.OnShowEffectStart();
        if (Controller() is not { } controller)
        {
            ClosePanel();
            return;
        }
        var record = controller.UserModel;
        var portrait = FacebookHelper.Instance != null ? FacebookHelper.GetUserHeadPortrait() : null;
        if (myHeadIcon != null && portrait != null) myHeadIcon.Sprite = portrait;
        int rival = 0;
        for (int i = 0; i < headIcons.Length; i++)
        {
            // Car ids start at 1 and icons at 0. With carId 3, icon 2 is the player's, and icons
            // 0, 1, 3 and 4 take rivals 0 to 3.
            bool mine = record.carId == i + 1;
            playerHeadIconFrames[i]?.SetActive(mine);
            if (headIcons[i] is not { } icon) continue;
            if (mine)
            {
                if (portrait != null) icon.Sprite = portrait;
                continue;
            }
            string path = rival < record.npcs.Count ? record.npcs[rival].headPicPath : "";
            rival++;
            // Tries the rival's own picture, then the numbered avatar, and otherwise keeps the
            // present sprite. The counter has already moved on, so the first rival asks for number
            // 1.
            icon.Sprite = (path.Length > 0 ? AssetBundleManager.Instance?.LoadAsset<Sprite>(path) : null)
                ?? AssetUtility.CreateIconImage(RivalAvatar + N(rival), RivalAvatar + "0") ?? icon.Sprite;
        }
        for (int i = 0; i < 3; i++)
        {
            int state = record.awardsGotLog[i];
            if (giftNums[i] != null) giftNums[i]!.Value = N(record.personalAwardConfs[i]?.score ?? 0);
            giftChecks[i]?.SetActive(state == 2);
            // Only a milestone in state 1, reached but not yet given, gets the "strike" animation;
            // states 0 and 2 both rest in "still1", and the check mark tells them apart.
            giftBoxes[i]?.AnimationState?.SetAnimation(0, state == 1 ? "strike" : "still1", true);
        }
        // Must run before PlaceCars, which reads the rival scores that this call advances.
        record.RefreshNPCs();
        if (progressBar != null) progressBar.FillAmount = ToyCarRaceTrack.Progress(record.score, MilestoneScore(record, 0), MilestoneScore(record, 1), MilestoneScore(record, 2));
        progressBarSeprators[0]?.SetActive(record.awardsGotLog[0] > 0);
        progressBarSeprators[1]?.SetActive(record.awardsGotLog[1] > 0);
        if (scoreLabel != null) scoreLabel.Value = N(record.score);
        PlaceCars(record);
    }

    static int MilestoneScore(ToyCarRacingActivityUserModel record, int i) => record.personalAwardConfs[i]?.score ?? 0;

    /// <summary>Gives each car its score (the player's for the player's car, the rivals' in their order) and its target.</summary>
    public void PlaceCars(ToyCarRacingActivityUserModel record)
    {
        var scores = new List<int> { record.score };
        scores.AddRange(record.npcs.Take(ToyCarRacingActivityUserModel.NPC_COUNT).Select(n => n.score));
        // The range spans the player and the rivals and is the same for each car, so targets are
        // comparable. Scores 30, 10, 20, 50 and 40 give lo 10 and hi 50. The list holds at least
        // the player's score, so Min and Max never meet an empty one.
        int lo = scores.Min(), hi = scores.Max();
        int rival = 0;
        foreach (var car in cars)
        {
            // The rival counter moves only for cars that are not the player's. If no car matches
            // carId, for instance when it is 0, the four rivals fill the first four cars and the
            // fifth gets score 0.
            int score = car.id == record.carId ? record.score : rival < ToyCarRacingActivityUserModel.NPC_COUNT && rival < record.npcs.Count ? record.npcs[rival++].score : 0;
            car.Show(score, ToyCarRaceTrack.CarTarget(score, lo, hi));
        }
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        foreach (var car in cars) car.StartRace();
        if (Controller() is { } controller)
        {
            controller.UserModel.isMainUIRaceStarted = true;
            controller.UserModel.lastMainUIShowScore = controller.UserModel.score;
        }
        // Set in the same call as the award check below, so when Update next runs, either a gift
        // is already pending or none was waiting.
        _isShown = true;
        CheckSendAwards();
    }

    /// <summary>Gives the first waiting milestone and waits for its gift box to close.</summary>
    public void CheckSendAwards()
    {
        // Stops at the first milestone the controller agrees to give, so that only one gift view
        // is waited for at a time. If none is given, the flag stays false and nothing is
        // subscribed.
        for (int i = 0; i < 3; i++)
        {
            if (!CheckSendAwards(i, giftBoxes[i]?.Transform)) continue;
            _isSendingAwards = true;
            EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnGotAwards);
            return;
        }
    }

    public bool CheckSendAwards(int index, Transform? giftBoxStartContainer)
    {
        // Comparing with true makes a missing controller count as a refusal. The check mark and
        // the resting box are set only once the controller has accepted.
        if (Controller()?.CheckSendAwards(index, false, giftBoxStartContainer) != true) return false;
        giftChecks[index]?.SetActive(true);
        giftBoxes[index]?.AnimationState?.SetAnimation(0, "still1", true);
        return true;
    }

    public void OnGotAwards(RewardBoxSourceType sourceType)
    {
        // The close event carries the source of the gift; one from elsewhere must not advance this
        // chain.
        if (sourceType != RewardBoxSourceType.ToyCarActivity) return;
        _isSendingAwards = false;
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnGotAwards);
        // Comes after unsubscribing, since giving another milestone subscribes again. The scan
        // restarts at index 0 and so depends on the controller refusing milestones already given.
        // With milestones 0 and 1 waiting, the first close gives 1, and the second finds nothing
        // and leaves the flag false.
        CheckSendAwards();
    }

    protected override void Update()
    {
        var record = Controller()?.UserModel;
        // A missing record closes the window at once, whereas an expired time waits for the show
        // effect and any pending gift.
        if (record == null || (record.timeLeft <= 0 && _isShown && !_isSendingAwards))
        {
            if (!IsHiding()) ClosePanel();
            return;
        }
        if (timeLabel == null || record.timeLeft == lastTimeLeft) return;
        timeLabel.Value = UserInfo.FormatUnlimitedTime((int)record.timeLeft);
        lastTimeLeft = record.timeLeft;
    }

    public void OnCloseBtnClicked() => OnClose();

    public override void OnClose()
    {
        // Only hiding blocks this, so the window can be closed while its show effect still runs.
        if (IsHiding()) return;
        base.OnClose();
        ClosePanel();
    }

    public void ClosePanel() => PopupPanelManager.Current?.HideToyCarRacingActivityMainUI(this);

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    protected override void OnHideEffectDone()
    {
        // The window may be closed while a gift view is still open; without this the hidden window
        // would react to that view's closing and go on giving awards.
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnGotAwards);
        base.OnHideEffectDone();
    }
}
