using Platform;
using Platform.Rendering;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>One day box of the five-day chest popup: its small box, its check mark once claimed, and the reward pictures of its day.</summary>
public sealed class DailyBonusRewardItem : Behaviour
{
    public const float PopTime = 0.2f;

    public GameObject? _smallBox, _itemContent, _checkMark;
    public Transform? _rewardsRoot;
    public GameObject? _rewardItem;
    public DailyBonusRewardItemState State { get; private set; } = DailyBonusRewardItemState.Lock;

    protected override void Awake()
    {
        _smallBox ??= Child("smallBox");
        _itemContent ??= Child("itemContent");
        _checkMark ??= Child("checkMark");
        _rewardsRoot ??= Child("rewardsRoot")?.Transform;
        _rewardItem ??= Child("rewardItem");
    }

    GameObject? Child(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    /// <summary>The check mark shows only on a claimed day; the small box shows and the content waits.</summary>
    public void SetState(DailyBonusRewardItemState state)
    {
        State = state;
        _checkMark?.SetActive(state == DailyBonusRewardItemState.Unlock);
        _smallBox?.SetActive(true);
        _itemContent?.SetActive(false);
    }

    /// <summary>The picture of a reward: the coin picture for coins, else the reward's icon; none without a reward.</summary>
    public static Sprite? LoadRewardItemSpriteRecs(SystemAwardItem? reward)
    {
        if (reward == null) return null;
        var sprite = reward.type == SysteItemType.Diamond ? DailyBonusBoxGoldRewardVisualCtrl.CreateGoldImage(reward.num) : reward.GetSprite();
        if (sprite == null) QDDebug.LogError(string.Format("[DailyBonusRewardItem].LoadRewardItemSpriteRecs 加载奖励Icon失败 RewardItemType:{0}", reward.type));
        return sprite;
    }
}
