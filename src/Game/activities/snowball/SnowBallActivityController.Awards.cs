using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The final rank award: ranks 1 to 15 are credited at once and shown in a chest of their rank, other ranks through the reward-collection view.</summary>
public sealed partial class SnowBallActivityController
{
    public const int ChestRanks = 15;
    public const string ChestTemplate = "Assets/Art/AbResources/Activity/DailyEventSnowBall/SnowBall_Baoxiang.prefab";
    public const string AwardActor = "Assets/Art/AbResources/Activity/DailyEventSnowBall/ActorSpineAward.prefab";
    public const string RewardIntroKey = "Snowball_Reward_Content";
    public const string RewardTitleKey = "Snowball_Reward_Title";

    PropertyViewDelayInfo<int>? _currGoldDelayInfo;
    PropertyViewDelayInfo<EnergyStruct>? _currEnergyDelayInfo;

    /// <summary>Shows the rewards of a rank beyond the chests through the reward-collection view, which credits them.</summary>
    public Action<List<SystemAwardItem>> ShowCollectAwards { get; set; } = rewards =>
    {
        var data = new CollectAwardsView.CollectAwardsViewData(rewards, RewardBoxSourceType.SnowBallActivity, null, RewardIntroKey, true, RewardTitleKey);
        PopupPanelManager.Current?.ShowCollectAwardsView(data);
    };

    /// <summary>Gives the final rank award once the time is up; marked given even when the rank has no reward row.</summary>
    public void SendAwardsAndOpenGiftView()
    {
        var rewards = _tables().GetLastAwardByRank(_userModel.curRank).Select(r => new SystemAwardItem(r.type, r.subType, r.num) { trackSource = TrackGotSource.SnowBallActivity }).ToList();
        if (_userModel.curRank > ChestRanks || _userModel.curRank < 1) ShowCollectAwards(rewards);
        else
        {
            SendAwards(rewards);
            ShowOpenGiftView(rewards);
        }
        _userModel.hasGotOverAwards = true;
    }

    /// <summary>Credits the rewards, holding coins and lives back on the top bar until the presentation releases them.</summary>
    public void SendAwards(List<SystemAwardItem> rewards)
    {
        var bar = UserInfo.Current;
        foreach (var item in rewards)
        {
            Environment.User?.GetAward(item, TrackGotSource.SnowBallActivity);
            switch (item.type)
            {
                case SysteItemType.Energy: HoldEnergy(bar, new EnergyStruct(item.num, 0)); break;
                case SysteItemType.UnlimitEnergy: HoldEnergy(bar, new EnergyStruct(0, item.num)); break;
                case SysteItemType.Diamond:
                    if (bar?.goldPropertyView is { } coins) _currGoldDelayInfo = coins.AddDelayInfo(float.MaxValue, item.num, true);
                    break;
            }
        }
    }

    void HoldEnergy(UserInfo? bar, EnergyStruct value)
    {
        if (bar?.energyPropertyView is { } lives) _currEnergyDelayInfo = lives.AddDelayInfo(float.MaxValue, value, true);
    }

    /// <summary>
    /// The chest of the player's rank on the UI's effect layer, opened in the gift view; the view releases the held
    /// counters and removes the chest when it closes. Without the chest the holds are released at once.
    /// </summary>
    public void ShowOpenGiftView(List<SystemAwardItem> rewards)
    {
        var chest = AssetUtility.InstantiatePrefab(ChestTemplate);
        var box = chest?.GetComponent<RewardBoxConfig>();
        if (chest == null || box == null)
        {
            if (chest != null) EngineObject.Destroy(chest);
            ClearDelayInfos();
            return;
        }
        if (UIManager.IsInstantiated && UIManager.Instance?.GetHolderByType(UIHolderType.Effect) is { } effects) chest.Transform.SetParent(effects, false);
        chest.Transform.LocalPosition = Vector3.Zero;
        chest.Transform.LocalRotation = Quaternion.Identity;
        chest.Transform.LocalScale = Vector3.One;
        if (chest.Transform.Find("Content/Baoxiang")?.GetComponentInChildren<SkeletonAnimation>(true) is { } anim)
            anim.SetSkin("bao_" + _userModel.curRank.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var data = new OpenGiftView.Data(rewards, box, _currGoldDelayInfo, _currEnergyDelayInfo, null, RewardIntroKey, true, RewardTitleKey, AwardActor, "");
        _currGoldDelayInfo = null;
        _currEnergyDelayInfo = null;
        if (PopupPanelManager.Current is { } popups) popups.ShowOpenGiftView(data);
        else data.CloseNextFrame();
    }

    /// <summary>Drops the coin and lives values held back on the top bar.</summary>
    public void ClearDelayInfos()
    {
        var bar = UserInfo.Current;
        if (bar == null) return;
        if (_currGoldDelayInfo != null) bar.goldPropertyView?.RemoveDelayInfo(_currGoldDelayInfo);
        if (_currEnergyDelayInfo != null) bar.energyPropertyView?.RemoveDelayInfo(_currEnergyDelayInfo);
        _currGoldDelayInfo = null;
        _currEnergyDelayInfo = null;
    }
}
