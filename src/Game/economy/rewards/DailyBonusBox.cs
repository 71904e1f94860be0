using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The five-day chest popup: five day boxes, the day's gift box dropping into place, the day's rewards flying up
/// with their amounts, a claim button and a video button that doubles the claim. Claiming records the day, credits the rewards and
/// hands them to the chest reward popup; the close button and the back key claim too, once the entrance is over.
/// </summary>
public class DailyBonusBox : PopupPanel
{
    public const string TemplatePath = "UIPopup/DailyBonusBox";
    public const float EntranceWait = 0.5f;
    public const float SoundWait = 0.45f;
    public const float FlyTime = 0.4f;
    public const float FlyGap = 0.15f;
    public const float downTime = 0.5f;
    public const float highValue = 250f;
    public const float GiftBoxScale = 0.6f;

    /// <summary>The day in cycle whose gift box was dropped last; a second entrance on that day drops nothing.</summary>
    static readonly RuntimeScoped<Holder> dropped = new(() => new Holder());

    sealed class Holder { public int day; }

    public static int CurGiftBoxIndex
    {
        get => dropped.Value.day;
        set => dropped.Value.day = value;
    }

    public Transform? _rewardItemRoot, _upperRewardsRoot;
    public readonly List<DailyBonusRewardItem> _rewardItems = [];
    public GameObject? _claimButton, _videoButton;
    public readonly List<GameObject> giftBoxList = [];
    public int _dayIndex = 1, _dayIndexInCycle = 1;
    public KelDailyBonusConfigItem? _configItem;
    public List<SystemAwardItem> _reward = [];
    /// <summary>No claim is possible: until the entrance ends, and again from the claim on.</summary>
    public bool _block = true;
    /// <summary>The gift box dropped on the last entrance, or -1.</summary>
    public int droppedBox = -1;
    /// <summary>The items the last claim credited and handed on.</summary>
    public readonly List<DefaultAwardItem> claimed = [];
    Routine? entrance;

    static KelDailyBonusModel? Model => GameManager.IsInstantiated ? GameManager.Instance?.User?.DailyBonus : null;

    protected override void Awake()
    {
        base.Awake();
        _rewardItemRoot = Find("rewardItemRoot");
        _upperRewardsRoot = Find("upperRewardsRoot");
        _claimButton = Find("btnClaim")?.GameObject;
        _videoButton = Find("btnVideo")?.GameObject;
        for (int i = 0; i < 3; i++)
            if (Find("giftBox" + i) is { } box) giftBoxList.Add(box.GameObject);
        _claimButton?.GetComponent<Button>()?.OnClick.AddListener(OnClickClaim);
        _videoButton?.GetComponent<Button>()?.OnClick.AddListener(OnClickWatchVideo);
    }

    Transform? Find(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _block = true;
        claimed.Clear();
        _claimButton?.SetActive(false);
        _rewardItemRoot?.GameObject.SetActive(true);
        _upperRewardsRoot?.GameObject.SetActive(true);
        _dayIndex = Model?.dayIndex ?? 1;
        _dayIndexInCycle = Model?.dayIndexInCycle ?? 1;
        _rewardItems.Clear();
        if (_rewardItemRoot != null) _rewardItems.AddRange(_rewardItemRoot.GameObject.GetComponentsInChildren<DailyBonusRewardItem>(true));
        _configItem = KelDailyBonusConfig.Current.GetAwardAtDay(_dayIndex);
        _reward = _configItem.awailableItems ?? [];
        UpdateRewardItems(_dayIndexInCycle - 1);
        PlayAnimations();
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        Tracker.Instance?.TrackDailybonus(DailyBonusTrackAction.ShowBox, _dayIndex, _dayIndexInCycle, _configItem?.GetRewardString() ?? "");
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        Tracker.Instance?.TrackDailybonus(DailyBonusTrackAction.HideBox, _dayIndex, _dayIndexInCycle, "");
    }

    protected override void OnDestroy()
    {
        StopRoutine(entrance);
        GameObject.StopAllActions();
        base.OnDestroy();
    }

    /// <summary>Days before today show claimed, today's box is active, later ones wait.</summary>
    public void UpdateRewardItems(int activeIndex)
    {
        if (activeIndex > 4) QDDebug.LogError("[每日奖励] activeIndex > 4");
        for (int i = 0; i < _rewardItems.Count && i < KelDailyBonusModel.CYCLE_COUNT; i++)
            _rewardItems[i].SetState(i < activeIndex ? DailyBonusRewardItemState.Unlock
                : i == activeIndex ? DailyBonusRewardItemState.Active : DailyBonusRewardItemState.Lock);
    }

    void PlayAnimations()
    {
        StopRoutine(entrance);
        entrance = StartRoutine(Entrance());
    }

    IEnumerator Entrance()
    {
        yield return new WaitForSeconds(EntranceWait);
        var rewards = StartRoutine(RewardRoutine());
        yield return new WaitForSeconds(SoundWait);
        SoundManager.Instance?.PlaySound("VFX_OpenGiftBox");
        yield return rewards;
    }

    /// <summary>The day's gift box drops in, the rewards fly up to their places, then the claim button shows.</summary>
    IEnumerator RewardRoutine()
    {
        var (icons, targets) = SortUpperRewards();
        yield return null;
        int n = Math.Min(targets.Count, _reward.Count);
        foreach (var box in giftBoxList) box.SetActive(false);
        droppedBox = -1;
        int day = Model?.dayIndexInCycle ?? _dayIndexInCycle;
        if (CurGiftBoxIndex != day)
        {
            droppedBox = GiftBoxOfDay(day);
            if (droppedBox < giftBoxList.Count) Drop(giftBoxList[droppedBox]);
            CurGiftBoxIndex = day;
        }
        foreach (var icon in icons) icon.GameObject.SetActive(false);
        if (icons.Count == targets.Count)
            for (int k = 0; k < n; k++)
            {
                FlyUp(icons[k], targets[k], _reward[k]);
                yield return new WaitForSeconds(FlyTime + FlyGap);
            }
        _claimButton?.SetActive(true);
        _block = false;
    }

    /// <summary>The gift box of a day in cycle: box 2 on day 5, box 1 on day 4, box 0 otherwise.</summary>
    public static int GiftBoxOfDay(int dayInCycle) => dayInCycle switch
    {
        5 => 2,
        4 => 1,
        _ => 0,
    };

    (List<Transform> icons, List<Transform> targets) SortUpperRewards()
    {
        var icons = new List<Transform>();
        var targets = new List<Transform>();
        if (_upperRewardsRoot == null) return (icons, targets);
        for (int i = 0; i < _upperRewardsRoot.ChildCount; i++)
        {
            var child = _upperRewardsRoot.GetChild(i);
            (child.GameObject.GetComponent<Image>() != null ? icons : targets).Add(child);
        }
        return (icons, targets);
    }

    static void Drop(GameObject box)
    {
        box.Transform.LocalScale = new Vector3(GiftBoxScale, GiftBoxScale, 1);
        var rest = box.Transform.LocalPosition;
        box.Transform.LocalPosition = rest + new Vector3(0, highValue, 0);
        box.SetActive(true);
        box.RunAction(new QDMoveTo(downTime, rest, false));
    }

    static void FlyUp(Transform icon, Transform target, SystemAwardItem reward)
    {
        if (icon.GameObject.GetComponent<Image>() is { } image) image.Sprite = DailyBonusRewardItem.LoadRewardItemSpriteRecs(reward);
        // The amount rides under its icon, as in the reward box: a coin or a booster alone would not say how many.
        if (icon.GetComponentInChildren<Text>(true) is { } amount) amount.Value = reward.type == SysteItemType.Skin ? "" : reward.numToString();
        icon.GameObject.SetActive(true);
        icon.GameObject.RunAction(new QDSequence(new QDMoveTo(FlyTime, target.LocalPosition, false),
            new QDCallFunc(() => SoundManager.Instance?.PlaySound("Pieces Settling Ver 1"))));
    }

    public void OnClickClaim() => Claim(false);

    public override void OnClose()
    {
        base.OnClose();
        Claim(false);
    }

    /// <summary>The video button: a watched video claims every reward twice; a failed or skipped one leaves the box open.</summary>
    public void OnClickWatchVideo()
    {
        if (_block) return;
        if (ADControl.Instance is not { } ads) return;
        ads.SetWatchVideo(WatchVideoSite.DailyBonusDouble, success =>
        {
            if (success) Claim(true);
        });
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        if (!_block) OnClose();
        return true;
    }

    /// <summary>Records the day, credits the rewards (each twice after a video) and hands them to the chest reward popup.</summary>
    public void Claim(bool beDouble)
    {
        if (_block) return;
        _block = true;
        Tracker.Instance?.TrackDailybonus(DailyBonusTrackAction.ClaimReward, _dayIndex, _dayIndexInCycle, _configItem?.GetRewardString() ?? "");
        if (MapManager.Current is { } map && _configItem != null) map.NextCutsceneId = _configItem.CutsceneId;
        var model = Model;
        int dayInCycle = model?.dayIndexInCycle ?? _dayIndexInCycle;
        model?.Claim(null);
        var credit = beDouble ? [.. Copies(_reward), .. Copies(_reward)] : _reward;
        claimed.Clear();
        var user = GameManager.Instance?.User;
        foreach (var item in credit)
        {
            user?.GetAward(item, TrackGotSource.DailyBonus);
            claimed.Add(item.GetDefaultAwardItem());
        }
        PopupPanelManager.Current?.HideDailyBonus(this, (int)PopupPanelCloseType.Close);
        GetChestPopup.Show(new GetRewardInfo(RewardShowType.DailyBonusReward, [.. claimed], null), dayInCycle, true);
    }

    static IEnumerable<SystemAwardItem> Copies(List<SystemAwardItem> rewards) => rewards.Select(r => new SystemAwardItem(r.type, r.subType, r.num));
}
