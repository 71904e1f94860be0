using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The older level-reward popup "UIPopup/StarAwards": the level's coins on a label, the role, award and activity
/// area appearing on real time, the hard-level bonus counted up, then a continue button whose click flies the
/// coins out of the label in pieces of five. With the bonus turntable due it opens that first, then hides and
/// lets the reward steps go on to their ad step.
/// </summary>
public class UILevelReward : PopupPanel
{
    public const string PanelPath = "UIPopup/StarAwards";
    public const string CoinPiece = "Effects/Spine/Gold2";
    public const string CoinTrail = "Effects/Particle/Gold/Gold_flying_y";
    public const string CoinCurve = "GoldFlyCurve1";
    const double PieceGap = 0.1, PieceFlyTime = 0.8;
    const double CountUpTime = 0.8;

    public Transform? ImageCoinRewardTran, roleHolder;
    public Text? LabelCoinReward, continueWord;
    public SkeletonGraphicHolder role = new(), award = new();
    public float roleStillTime = 3f;
    public GameObject? activityContent;
    public Button? _button;
    public float delayAppearReward = 0.2f, delayAppearRole = 0.4f, delayAppearActivity = 0.6f, delayButtonContinue = 1.2f;

    public UIRewardState curState;
    public int coinReward, curCash, nextCash;
    public double delayTime;
    public bool starIsArrived = true;
    public double goldFlyTime;
    bool _coinCountIsGrowing;
    int _coinsCoinsCountBeforeGrow, _targetCoinsCount;
    double _coinGrowingBeginTime;
    /// <summary>The extra coins' holds on the top bar (a hard level's bonus, a doubling video), released at the fly-out or the hide.</summary>
    readonly List<PropertyViewDelayInfo<int>> _goldDelayInfoAds = [];
    bool beShowLevelBonusTurntable, _doubled;

    sealed class Delays
    {
        public PropertyViewDelayInfo<int>? Star, Gold;
    }

    static readonly RuntimeScoped<Delays> delays = new(() => new Delays());

    /// <summary>The skeletal graphic of a part, when the layout carries one.</summary>
    public sealed class SkeletonGraphicHolder
    {
        public Platform.Animation.SkeletonAnimation? spine;
    }

    /// <summary>Keeps the opener's delay records, turns the board off, reports the won game and queues the popup.</summary>
    public static void Show(PropertyViewDelayInfo<int>? starDelayInfo, PropertyViewDelayInfo<int>? goldDelayInfo)
    {
        delays.Value.Star = starDelayInfo;
        delays.Value.Gold = goldDelayInfo;
        PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(UILevelReward), PopupPanelType.Default, PanelPath));
        LevelController.Current?.board?.GameObject.SetActive(false);
        QDDebug.LogError("在奖励结算界面隐藏目标栏、道具栏、设置栏UI");
        var status = GameManager.Instance?.CurrLevelStatus;
        Pelk.PelkSDK.SendGameOverLog(true, LevelController.Current?.levelLog?.failedCount ?? 0, 0, 0, (int)(status?.PlayTime ?? 0), GamePanel.Instance?.CoinReward ?? 0);
        Pelk.GameEvents.sendGameResult(status?.Level ?? 0, true);
    }

    protected override void Awake()
    {
        mainContent ??= Transform.Find("Frame");
        if (mainContent != null)
        {
            FindParts(mainContent);
            BuildContent(mainContent);
        }
        base.Awake();
        _button?.OnClick.AddListener(OnClick);
    }

    /// <summary>The role, the award, the activity strip and the continue button the layout carries.</summary>
    void FindParts(Transform frame)
    {
        roleHolder ??= frame.Find("roleHolder");
        role.spine ??= roleHolder?.GameObject.GetComponentInChildren<Platform.Animation.SkeletonAnimation>(true);
        award.spine ??= frame.Find("awardSpine")?.GameObject.GetComponent<Platform.Animation.SkeletonAnimation>();
        activityContent ??= frame.Find("activityContent")?.GameObject;
        _button ??= frame.Find("btnContinue")?.GameObject.GetComponent<Button>();
        continueWord ??= frame.Find("btnContinue/continueWord")?.GameObject.GetComponent<Text>();
    }

    /// <summary>Where the coin box stands in the frame: right of the star award, in the frame's right part beside the role.</summary>
    static readonly Vector2 CoinBoxPlace = new(190, 110);

    /// <summary>The coin box, the hint and the continue button, where the layout does not carry them.</summary>
    void BuildContent(Transform frame)
    {
        if (LabelCoinReward == null)
        {
            var box = PopupBuilder.Node(frame, "coinBox", CoinBoxPlace, new Vector2(420, 140));
            var holder = PopupBuilder.Node(box.Transform, "coinHolder", Vector2.Zero, new Vector2(420, 140));
            var icon = PopupBuilder.Node(holder.Transform, "ImageCoinReward", new Vector2(-120, 0), new Vector2(110, 110));
            icon.AddComponent<Image>().Sprite = AssetUtility.CreateDiamondImage();
            ImageCoinRewardTran = icon.Transform;
            LabelCoinReward = PopupBuilder.PlainLabel(holder.Transform, "LabelCoinReward", new Vector2(70, 0), new Vector2(240, 120), 72);
            LabelCoinReward.Alignment = TextAnchor.MiddleLeft;
        }
        if (_button == null)
        {
            var node = PopupBuilder.Node(frame, "btnContinue", new Vector2(0, -180), new Vector2(360, 110));
            node.AddComponent<Image>().Color = PopupBuilder.ConfirmColor;
            _button = node.AddComponent<Button>();
            continueWord = PopupBuilder.Label(node.Transform, "continueWord", "rewardBox.continue", Vector2.Zero, new Vector2(360, 110), 44);
            continueWord.Color = Color.White;
            continueWord.RaycastTarget = false;
        }
    }

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void OnShowEffectStart()
    {
        if (GameManager.Instance?.CurrLevelStatus is { IsBeachActivityLevel: true } or { IsHalloweenActivityLevel: true }) userInfoParams.showStar = false;
        base.OnShowEffectStart();
        coinReward = GamePanel.Instance?.CoinReward ?? 0;
        SetLabel(coinReward);
        if (LabelCoinReward != null) SetAlpha(LabelCoinReward, award.spine == null ? 1 : 0);
        continueWord?.GameObject.SetActive(false);
        starIsArrived = true;
        _coinCountIsGrowing = false;
        if (_button != null) _button.Interactable = false;
        curCash = GameManager.Instance?.User?.Cash ?? 0;
        nextCash = curCash + coinReward;
        curState = UIRewardState.ScreenIn;
        StartRoutine(AppearRole());
        StartRoutine(AppearAward());
        StartRoutine(AppearActivity());
        if (HardLevelController.Instance.NeedIncreaseHardLevelReward) StartRoutine(HardLevelBonus());
        StartRoutine(EnableContinue());
    }

    static void SetAlpha(Text text, float alpha)
    {
        var c = text.Color;
        text.Color = new Color(c.R, c.G, c.B, alpha);
    }

    void SetLabel(int value)
    {
        if (LabelCoinReward != null) LabelCoinReward.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A step of the count-up: the label and the level panel's coin counter show one count of the coins won.</summary>
    void ShowCount(int value)
    {
        SetLabel(value);
        GamePanel.Instance?.ShowCoinsWon(value);
    }

    IEnumerator AppearRole()
    {
        roleHolder?.GameObject.SetActive(false);
        yield return new WaitForSecondsRealtime(delayAppearRole);
        if (roleHolder == null) yield break;
        roleHolder.GameObject.SetActive(true);
        var place = roleHolder.Position;
        roleHolder.Position = place - new Vector3(6.3f, 0, 0);
        roleHolder.GameObject.StopAllActions();
        roleHolder.GameObject.RunAction(new Actions.QDSequence(new Actions.QDDelayTime(0.5f), new Actions.QDEaseInOut(new Actions.QDMoveTo(0.7f, place, true), 3), new Actions.QDDelayTime(0.05f)));
        while (role.spine?.AnimationState is { } state)
        {
            var cheer = state.SetAnimation(0, "guzhang1", false);
            state.AddAnimation(0, "still", true, 0);
            yield return new WaitForSecondsRealtime((cheer?.Animation.Duration ?? 0) + roleStillTime);
        }
    }

    IEnumerator AppearAward()
    {
        award.spine?.GameObject.SetActive(false);
        yield return new WaitForSecondsRealtime(delayAppearReward);
        if (award.spine == null) yield break;
        award.spine.GameObject.SetActive(true);
        if (award.spine.AnimationState is not { } state)
        {
            ShowCoinLabel();
            yield break;
        }
        state.Event -= OnAwardEvent;
        state.Event += OnAwardEvent;
        state.Complete -= OnAwardAppeared;
        state.Complete += OnAwardAppeared;
        state.SetAnimation(0, "appear", false);
        state.AddAnimation(0, "still", true, 0);
    }

    /// <summary>Any event of the award's appearance lights the coin label.</summary>
    void OnAwardEvent(Platform.Animation.TrackEntry entry, Platform.Animation.SkeletonEvent e) => ShowCoinLabel();

    /// <summary>An appearance without events still leaves the label lit; completion is listened to once.</summary>
    void OnAwardAppeared(Platform.Animation.TrackEntry entry)
    {
        if (award.spine?.AnimationState is { } state) state.Complete -= OnAwardAppeared;
        ShowCoinLabel();
    }

    void ShowCoinLabel()
    {
        if (LabelCoinReward != null) SetAlpha(LabelCoinReward, 1);
    }

    IEnumerator AppearActivity()
    {
        activityContent?.SetActive(false);
        yield return new WaitForSecondsRealtime(delayAppearActivity);
        if (activityContent == null) yield break;
        var place = activityContent.Transform.Position;
        activityContent.Transform.Position = place + new Vector3(5.5f, 0, 0);
        activityContent.SetActive(true);
        // An event's strip that does not run this level takes itself away when it starts: an empty strip stays hidden.
        yield return null;
        yield return null;
        if (!HostsActivityStrip)
        {
            activityContent.SetActive(false);
            yield break;
        }
        activityContent.RunAction(new Actions.QDSequence(new Actions.QDDelayTime(0.5f), new Actions.QDEaseInOut(new Actions.QDMoveTo(0.7f, place, true), 3), new Actions.QDDelayTime(0.05f)));
    }

    /// <summary>A hard level pays more: the extra coins are added once and counted up on the label.</summary>
    IEnumerator HardLevelBonus()
    {
        int before = GamePanel.Instance?.CoinReward ?? 0;
        int target = HardLevelController.Instance.HardLevelCoinRewardNum(before, out _);
        yield return new WaitForSeconds(1f);
        GrantExtra(before, target, TrackGotSource.HardLevel);
        yield return new WaitForSeconds(0.9f);
        BeginCountUp(before, target);
    }

    /// <summary>The coins above the level's reward go to the user now, held back on the top bar until the fly-out.</summary>
    void GrantExtra(int before, int target, TrackGotSource source)
    {
        int extra = target - before;
        nextCash += extra;
        coinReward = target;
        GameManager.Instance?.User?.AddCash(extra, source);
        if (UserInfo.Current?.goldPropertyView is { } coins) _goldDelayInfoAds.Add(coins.AddDelayInfo(float.MaxValue, extra, false));
    }

    void BeginCountUp(int before, int target)
    {
        _coinsCoinsCountBeforeGrow = before;
        _targetCoinsCount = target;
        _coinGrowingBeginTime = Time.UnscaledTimeAsDouble;
        _coinCountIsGrowing = true;
    }

    IEnumerator EnableContinue()
    {
        yield return new WaitForSecondsRealtime(delayButtonContinue);
        if (_button != null) _button.Interactable = true;
        continueWord?.GameObject.SetActive(true);
        curState = UIRewardState.ScreenStill;
    }

    public void ShowContinueText(bool isOpen) => continueWord?.GameObject.SetActive(isOpen);

    /// <summary>The continue button: only in a still state, the coins fly out.</summary>
    public void OnClick()
    {
        if (curState is not (UIRewardState.ScreenStill or UIRewardState.ScreenStillBonus)) return;
        ShowContinueText(false);
        if (_coinCountIsGrowing)
        {
            _coinCountIsGrowing = false;
            ShowCount(_targetCoinsCount);
        }
        StartRoutine(FlyCoins());
        curState = curState == UIRewardState.ScreenStill ? UIRewardState.ScreenOut : UIRewardState.ScreenOutBonus;
    }

    /// <summary>
    /// The doubled coins of a rewarded video, once per popup and only after the video was watched to its end:
    /// the reward times the configured rate plus one, the extra counted up and held back on the top bar.
    /// </summary>
    public void DoubleCoins()
    {
        if (_doubled || ADControl.Instance is not { } ads) return;
        ads.SetWatchVideo(WatchVideoSite.LevelWinCoins, success =>
        {
            if (!success || _doubled || IsDestroyed) return;
            _doubled = true;
            int before = GamePanel.Instance?.CoinReward ?? 0;
            int target = (int)(before * (VideoAdsConfig.Current.levelWinCoinsTimes + 1));
            BeginCountUp(before, target);
            GrantExtra(before, target, TrackGotSource.VideoAds);
            EventManager.ExecuteEvent("LEVEL_WIN_GOT_COIN_AD", target - before);
        });
    }

    /// <summary>The worth of each flying piece: one per full five, the remainder on the last; four of 0 below five.</summary>
    public static int[] CoinPieces(int reward)
    {
        int count = reward / 5;
        if (count == 0) return [0, 0, 0, 0];
        var pieces = Enumerable.Repeat(5, count).ToArray();
        pieces[^1] += reward % 5;
        return pieces;
    }

    public static double FlyTime(int pieces) => (pieces - 1) * PieceGap + PieceFlyTime;

    IEnumerator FlyCoins()
    {
        var pieces = CoinPieces(coinReward);
        goldFlyTime = FlyTime(pieces.Length);
        ReleaseCoinRecords();
        int left = coinReward;
        foreach (var worth in pieces)
        {
            left -= worth;
            SetLabel(left);
            FlyPiece();
            yield return new WaitForSeconds((float)PieceGap);
        }
        LabelCoinReward?.Transform.Parent?.Parent?.GameObject.SetActive(false);
    }

    void ReleaseCoinRecords()
    {
        if (UserInfo.Current?.goldPropertyView is not { } coins)
        {
            QDDebug.LogError("此处屏蔽结束后金币栏效果");
            return;
        }
        if (delays.Value.Gold is { } gold) coins.RemoveDelayInfo(gold);
        delays.Value.Gold = null;
        ReleaseExtraCoins(coins);
    }

    void ReleaseExtraCoins(GoldPropertyView coins)
    {
        foreach (var hold in _goldDelayInfoAds) coins.RemoveDelayInfo(hold);
        _goldDelayInfoAds.Clear();
    }

    void FlyPiece()
    {
        if (ImageCoinRewardTran == null || Runtime.Current.Templates.Instantiate(CoinPiece, Transform) is not { } piece) return;
        piece.Transform.Position = ImageCoinRewardTran.Position;
        if (Runtime.Current.Templates.Instantiate(CoinTrail, piece.Transform) is { } trail) Board.EffectController.TrailRendererBugFix(trail);
        var info = new AnimCurveInfo(piece, 0, 0, 1, 1, (float)PieceFlyTime, false) { endCallBack = () => Destroy(piece) };
        if (AnimCurveManager.Current is { } curves) curves.CurveFlyTo(info, CoinCurve);
        else Destroy(piece);
    }

    protected override void Update()
    {
        if (_coinCountIsGrowing)
        {
            double elapsed = Time.UnscaledTimeAsDouble - _coinGrowingBeginTime;
            if (elapsed >= CountUpTime - 1e-6)
            {
                ShowCount(_targetCoinsCount);
                _coinCountIsGrowing = false;
            }
            else ShowCount(_coinsCoinsCountBeforeGrow + (int)(elapsed * (_targetCoinsCount - _coinsCoinsCountBeforeGrow) / CountUpTime));
        }
        if (curState is not (UIRewardState.ScreenOut or UIRewardState.ScreenOutBonus)) return;
        delayTime += Time.DeltaTimeAsDouble;
        if (curState != UIRewardState.ScreenOutBonus && HostsActivityStrip) return;
        if (delayTime > 1) starIsArrived = false;
        if (!starIsArrived && delayTime > Math.Max(goldFlyTime + 0.8, 1.6)) Complete();
    }

    /// <summary>
    /// An activity strip in the activity area closes the popup itself after a plain fly-out; without one the
    /// popup completes as after a bonus fly-out, so it never stays up for good.
    /// </summary>
    bool HostsActivityStrip => activityContent != null && activityContent.Transform.ChildCount > 0;

    /// <summary>Once: the level-bonus turntable when it can show here, then the hide; else the hide at once.</summary>
    void Complete()
    {
        if (beShowLevelBonusTurntable) return;
        beShowLevelBonusTurntable = true;
        if (ActivityManager.Instance?.GetController<TurntableBonusActivityController>(ActivityType.TurntableBonus) is { } turntable
            && turntable.CanShowInLevel() && LevelBonusTurntablePopup.Show(() => { turntable.SetComplete(); Hide(); }))
            return;
        Hide();
    }

    /// <summary>Closes the popup; the reward steps go on to their ad step.</summary>
    public void Hide()
    {
        if (IsHiding() || !GameObject.ActiveSelf) return;
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(UILevelReward), PopupPanelType.Default, PanelPath);
        request.trackV3 = 0;
        HidePopupPanel(request);
        RewardPanelController.current.Excute(RewardPanelController.ExcuteStatues.ShowingAds);
    }

    /// <summary>A held-back record of extra coins is never left on the top bar.</summary>
    protected override void OnHideEffectDone()
    {
        if (UserInfo.Current?.goldPropertyView is { } coins) ReleaseExtraCoins(coins);
        _goldDelayInfoAds.Clear();
        base.OnHideEffectDone();
    }
}
