using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The food truck's window: the van and its seller, the count on an animated bar (the ice cream's scoops) with the
/// count of the next gift in figures under it, the next reward count with its gift box and rewards, and the time left. A
/// count added since the window last showed plays onto the bar once the window is in; a window reopened without a
/// new count shows the bar resting on its count's last frame.
/// </summary>
public sealed class FoodTruckActivityMainUI : ActivityPopupPanel
{
    public const string BarName = "progressBarSpine", CharacterName = "characterSpine", GiftBoxesName = "giftBoxImages";
    /// <summary>The next gift's count in words the player reads ("2 wins").</summary>
    public const string GiftLevelKey = "FoodTruck_GiftAt";
    public const string GiftBoxLevelName = "giftBoxLevel", BubbleName = "awardsBubble", GiftBoxButtonName = "btnGiftBox", PlayButtonName = "btnPlay";
    public const string CountLabelName = "countLabel";

    public SkeletonAnimation? characterSpine, progressBarSpine;
    public GameObject?[] giftBoxImages = [];
    public Text? giftBoxLevel;
    /// <summary>The ice creams made of the next gift's count ("3/5").</summary>
    public Text? countLabel;
    public SystemRewardHorizontalBubble? awardsBubble;
    readonly int[] _foodCounts = FoodTruckActivityUserModel.RewardCounts;
    List<SystemAwardItem>? _nextAwards;
    FoodTruckActivityUserModel? _record;

    public List<SystemAwardItem>? NextAwards => _nextAwards;

    public override ActivityType GetActivityType() => ActivityType.DailyEvent_FoodTruck_B;

    protected override void Awake()
    {
        base.Awake();
        progressBarSpine ??= Find(BarName)?.GetComponent<SkeletonAnimation>();
        characterSpine ??= Find(CharacterName)?.GetComponent<SkeletonAnimation>();
        giftBoxLevel ??= Find(GiftBoxLevelName)?.GetComponent<Text>();
        countLabel ??= Find(CountLabelName)?.GetComponent<Text>();
        awardsBubble ??= Find(BubbleName)?.GetComponent<SystemRewardHorizontalBubble>();
        if (giftBoxImages.Length == 0 && Find(GiftBoxesName) is { } boxes)
            giftBoxImages = [.. Enumerable.Range(0, boxes.Transform.ChildCount).Select(i => boxes.Transform.GetChild(i).GameObject)];
        foreach (var button in GetComponentsInChildren<Button>(true))
            switch (button.GameObject.Name)
            {
                case CloseButtonName: button.OnClick.AddListener(ClosePanel); break;
                case PlayButtonName: button.OnClick.AddListener(PlayLevel); break;
                case GiftBoxButtonName: button.OnClick.AddListener(OnGiftBoxClicked); break;
            }
    }

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _record = userModel as FoodTruckActivityUserModel;
        if (_record == null)
        {
            ClosePanel();
            return;
        }
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        if (characterSpine?.AnimationState is { } character)
        {
            character.SetAnimation(0, "moren_2", false);
            character.AddAnimation(0, "moren_1", true, 0);
        }
        RestBar(progressBarSpine, _record);
        if (countLabel != null) countLabel.Value = CountText(_record.foodCount);
        UpdateGiftBox(_record);
        awardsBubble?.GameObject.SetActive(false);
    }

    /// <summary>The bar's resting animation: the count's own, or the one before it when a new count is still to play.</summary>
    public static string RestingBarAnimation(int foodCount, int foodCountLastMainUIShown)
    {
        int k = foodCount != foodCountLastMainUIShown ? foodCount - 1 : foodCount;
        return k == FoodTruckActivityController.MID_FOOD_COUNT ? Anim("strike_{0}_long", k) : Anim("strike_{0}", k);
    }

    /// <summary>Sets the resting animation without looping and advances it past its end, so it rests on its last frame.</summary>
    public static void RestBar(SkeletonAnimation? spine, FoodTruckActivityUserModel record)
    {
        if (spine?.AnimationState is not { } bar) return;
        var entry = bar.SetAnimation(0, RestingBarAnimation(record.foodCount, record.foodCountLastMainUIShown), false);
        if (entry != null) spine.Update((float)Math.Floor(30 * entry.Animation.Duration));
    }

    /// <summary>The ice creams made of the count the next gift asks ("3/5" beside the gift of 5); "30/30" once all are made.</summary>
    public static string CountText(int foodCount)
    {
        int next = FoodTruckActivityUserModel.RewardCounts.FirstOrDefault(count => count > foodCount, FoodTruckActivityController.MAX_FOOD_COUNT);
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(foodCount, next), next);
    }

    /// <summary>A gift's count as the player reads it: "2 wins".</summary>
    public static string GiftLevelText(int count) => LangConfig.Current.GetLangByKey(GiftLevelKey, count.ToString(CultureInfo.InvariantCulture));

    /// <summary>The first reward count above the count: its rewards fill the bubble and only its gift box shows; none at 30.</summary>
    void UpdateGiftBox(FoodTruckActivityUserModel record)
    {
        int next = Array.FindIndex(_foodCounts, count => count > record.foodCount);
        _nextAwards = next >= 0 ? record.GetAwardsConfig(_foodCounts[next]) : null;
        for (int i = 0; i < giftBoxImages.Length; i++) giftBoxImages[i]?.SetActive(i == next);
        if (next < 0) return;
        if (giftBoxLevel != null) giftBoxLevel.Value = GiftLevelText(_foodCounts[next]);
        awardsBubble?.Init(_nextAwards?.Cast<SystemAwardItem?>().ToList());
    }

    /// <summary>A new count plays onto the bar: the previous count, the step to the new one and, at 15, the stretch to the long bar.</summary>
    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (_record is { } record) ShowCount(progressBarSpine, record);
    }

    /// <summary>Plays a count the window has not shown yet; the count shown and the middle phase move on.</summary>
    public static void ShowCount(SkeletonAnimation? spine, FoodTruckActivityUserModel record)
    {
        int count = record.foodCount;
        if (count != record.foodCountLastMainUIShown) PlayNewCount(spine, count);
        if (record.period == 1 && count > FoodTruckActivityController.MID_FOOD_COUNT - 1) record.period = 2;
        record.foodCountLastMainUIShown = count;
    }

    static void PlayNewCount(SkeletonAnimation? spine, int count)
    {
        if (spine?.AnimationState is not { } bar) return;
        var from = bar.SetAnimation(0, count == FoodTruckActivityController.MID_FOOD_COUNT + 1 ? Anim("strike_{0}_long", count - 1) : Anim("strike_{0}", count - 1), false);
        if (from == null) return;
        from.Complete += _ =>
        {
            var step = bar.SetAnimation(0, Anim("{0}_{1}", count - 1, count), false);
            if (step != null && count == FoodTruckActivityController.MID_FOOD_COUNT) step.Complete += _ => bar.SetAnimation(0, "shortToLong", false);
        };
    }

    protected override void OnUpdate()
    {
        if (userModel is { timeLeft: <= 0 } && !IsHiding()) ClosePanel();
    }

    public void OnActivityClosed(ActivityType type)
    {
        if (type == ActivityType.DailyEvent_FoodTruck_B && GameObject.ActiveInHierarchy && !IsHiding()) ClosePanel();
    }

    public void OnGiftBoxClicked()
    {
        if (awardsBubble == null) return;
        bool show = !awardsBubble.GameObject.ActiveSelf && _nextAwards != null;
        awardsBubble.GameObject.SetActive(show);
        if (show) awardsBubble.Show();
    }

    /// <summary>Closes the window and opens the level start window of the next level.</summary>
    public void PlayLevel()
    {
        ClosePanel();
        TutorManager.Instance?.TutoDone();
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromFoodTruckActivity, null);
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        awardsBubble?.GameObject.SetActive(false);
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
    }

    static string Anim(string format, params object[] counts) => string.Format(CultureInfo.InvariantCulture, format, counts);
}
