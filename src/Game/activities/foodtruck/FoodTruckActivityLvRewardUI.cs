using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The ice cream in the level-end reward window: it stands at the count before the last level's and, when the
/// player continues, the newest scoop drops on. At a reward count the rewards paid for it burst out of the ice
/// cream and, at the player's tap, fly to the top bar, whose held counters are released as they go; the window
/// then moves on. Without a running food truck the panel leaves the window.
/// </summary>
public sealed class FoodTruckActivityLvRewardUI : Behaviour
{
    public const float RewardDelay = 2.8f, AfterFlightDelay = 0.5f;
    public const string SpineChild = "IceCreamSpine", PivotFormat = "IceCreamSpine/RewardPivot{0}", TargetChild = "TargetTrans";

    public SkeletonAnimation? _iceCream;
    public List<Transform> _rewardTrans = [];
    public Transform? _rewardPivot;
    public int _flyPropCount;
    UILevelReward? _levelReward;
    Button? _rewardButton;
    bool _played;

    /// <summary>The running event's controller; the activity manager's unless set.</summary>
    public Func<FoodTruckActivityController?> Controller { get; set; } = () => FoodTruckActivityController.Current;

    /// <summary>The ice creams counted: the panel's step.</summary>
    public int Step => Controller()?.UserModel.foodCount ?? 0;

    protected override void Awake()
    {
        _iceCream ??= Transform.Find(SpineChild)?.GameObject.GetComponent<SkeletonAnimation>();
        _levelReward = GameObject.GetComponentInParent<UILevelReward>(true);
    }

    /// <summary>Runs once the window's own parts are built, when the panel is first shown.</summary>
    protected override void Start()
    {
        if (Controller() is not { } controller || !ActivityManager.IsStarted2Closed(controller.GetPeriod()) || Step < 1)
        {
            Transform.SetParent(null, false);
            Destroy(GameObject);
            return;
        }
        _levelReward?._button?.OnClick.AddListener(OnClickPlay);
        int step = Step;
        _iceCream?.AnimationState?.SetAnimation(0, StillAnimation(step), true);
    }

    /// <summary>The ice cream's resting loop before the newest scoop: "strike_{step - 1}", the long one at 16.</summary>
    public static string StillAnimation(int step)
        => step == FoodTruckActivityController.MID_FOOD_COUNT + 1 ? Anim("strike_{0}_long", FoodTruckActivityController.MID_FOOD_COUNT) : Anim("strike_{0}", step - 1);

    /// <summary>The newest scoop drops on; the rewards follow <see cref="RewardDelay"/> seconds later. Once per window.</summary>
    public void OnClickPlay()
    {
        if (_played) return;
        _played = true;
        int step = Step;
        _iceCream?.AnimationState?.SetAnimation(1, Anim("{0}_{1}", step - 1, step), false);
        SoundManager.Instance?.PlayIceCreanDrop();
        GameObject.RunActions(new QDDelayTime(RewardDelay), new QDCallFunc(ShowReward));
    }

    /// <summary>At a reward count with paid rewards, lays the icons out and waits for a tap; otherwise the window moves on.</summary>
    public void ShowReward()
    {
        int step = Step;
        if (!FoodTruckActivityUserModel.RewardCounts.Contains(step) || Controller()?.currAwards is not { Count: > 0 } awards)
        {
            _levelReward?.Hide();
            return;
        }
        _rewardPivot = Transform.Find(string.Format(CultureInfo.InvariantCulture, PivotFormat, step)) ?? _iceCream?.Transform ?? Transform;
        var target = Transform.Find(TargetChild);
        if (target != null && _iceCream != null) target.SetParent(_iceCream.Transform, true);
        SoundManager.Instance?.PlayIceCreanRewardFlyIn();
        _flyPropCount = 0;
        _rewardTrans = MiscUtils.CreateGiftRewards(awards, _rewardPivot, target, OnRewardsLaidOut);
    }

    void OnRewardsLaidOut()
    {
        if (IsDestroyed) return;
        if (GameObject.GetComponent<Image>() == null) GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        _rewardButton = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        _rewardButton.OnClick.AddListener(OnClickReward);
        _levelReward?.ShowContinueText(true);
    }

    /// <summary>Every icon flies to its counter, its held change released first; the window moves on after the last has landed.</summary>
    public void OnClickReward()
    {
        _rewardButton?.OnClick.RemoveListener(OnClickReward);
        _levelReward?.ShowContinueText(false);
        var flights = _rewardTrans.Where(icon => icon != null && !icon.IsDestroyed).ToList();
        if (flights.Count == 0)
        {
            _levelReward?.Hide();
            return;
        }
        Controller()?.ClearDelayInfos();
        foreach (var icon in flights)
        {
            var fly = icon.GameObject.GetComponentInChildren<FlyProp>(true) ?? icon.GameObject.AddComponent<FlyProp>();
            fly.Fly(() => icon.GameObject.SetActive(false), () => OnPropArrived(flights.Count));
        }
    }

    void OnPropArrived(int total)
    {
        if (++_flyPropCount < total || IsDestroyed) return;
        GameObject.RunActions(new QDDelayTime(AfterFlightDelay), new QDCallFunc(() => _levelReward?.Hide()));
    }

    static string Anim(string format, params object[] counts) => string.Format(CultureInfo.InvariantCulture, format, counts);

    protected override void OnDestroy()
    {
        _levelReward?._button?.OnClick.RemoveListener(OnClickPlay);
        base.OnDestroy();
    }
}
