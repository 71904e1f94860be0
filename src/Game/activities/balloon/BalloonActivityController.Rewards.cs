using Platform;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// The race's rewards: granted under the race's tracking source with the top bar's coins and lives held back, and
/// shown in the gift box; the box closing ends the base reward's phase (the main popup opens and the ranked phase
/// begins) or the rank reward's presentation.
/// </summary>
public sealed partial class BalloonActivityController
{
    readonly List<PropertyViewDelayInfo<int>> _goldHolds = [];
    readonly List<PropertyViewDelayInfo<EnergyStruct>> _energyHolds = [];
    GameObject? _treasureBox;
    bool _listensForGiftView;

    /// <summary>Shows rewards in the gift box; the race's box by default.</summary>
    public Action<List<SystemAwardItem>> PresentAwards { get; set; }

    /// <summary>The latest held coins change, handed to the gift box.</summary>
    public PropertyViewDelayInfo<int>? currGoldDelayInfo => _goldHolds.LastOrDefault();

    /// <summary>The latest held lives change, handed to the gift box.</summary>
    public PropertyViewDelayInfo<EnergyStruct>? currEnergyDelayInfo => _energyHolds.LastOrDefault();

    /// <summary>Every counter change the race holds back until its gift box has shown the rewards.</summary>
    public int HeldCounterChanges => _goldHolds.Count + _energyHolds.Count;

    /// <summary>The fire balloon's skin for a final rank: "b", "c" and "d" for the first three, "a" for the others.</summary>
    public static string FireBalloonSkin(int rank) => rank switch { 1 => "b", 2 => "c", 3 => "d", _ => "a" };

    /// <summary>The reward box's skin for a rank: "bao_1" to "bao_3" for the first three, "bao_4" for the others.</summary>
    public static string BoxSkin(int rank) => rank is >= 1 and <= 3 ? "bao_" + rank : "bao_4";

    /// <summary>Grants each reward; in the first phases it marks the base reward paid, in the ranked phase the rank reward.</summary>
    public void AddAwardsToUser(List<SystemAwardItem>? awards)
    {
        var bar = UserInfo.Current;
        foreach (var item in awards ?? [])
        {
            Environment.User?.GetAward(item, TrackGotSource.BalloonActivity);
            HoldCounter(bar, item);
        }
        if (_userModel.period == 1) _userModel.hasGotBaseAwards = true;
        else if (_userModel.period == 2) _userModel.hasGotRankAwards = true;
    }

    void HoldCounter(UserInfo? bar, SystemAwardItem item)
    {
        switch (item.type)
        {
            case SysteItemType.Energy when bar?.energyPropertyView is { } lives:
                _energyHolds.Add(lives.AddDelayInfo(float.MaxValue, new EnergyStruct(item.num, 0), true));
                break;
            case SysteItemType.UnlimitEnergy when bar?.energyPropertyView is { } lives:
                _energyHolds.Add(lives.AddDelayInfo(float.MaxValue, new EnergyStruct(0, item.num), true));
                break;
            case SysteItemType.Diamond when bar?.goldPropertyView is { } coins:
                _goldHolds.Add(coins.AddDelayInfo(float.MaxValue, item.num, true));
                break;
        }
    }

    /// <summary>Releases every held counter change.</summary>
    public void ClearDelayInfos()
    {
        var bar = UserInfo.Current;
        foreach (var hold in _goldHolds) bar?.goldPropertyView?.RemoveDelayInfo(hold);
        foreach (var hold in _energyHolds) bar?.energyPropertyView?.RemoveDelayInfo(hold);
        _goldHolds.Clear();
        _energyHolds.Clear();
    }

    /// <summary>Shows rewards in the gift box and waits for it to close; nothing for no rewards.</summary>
    public void ShowOpenGiftView(List<SystemAwardItem>? awards)
    {
        if (awards is not { Count: > 0 }) return;
        if (!_listensForGiftView) EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnOpenGiftViewClosed);
        _listensForGiftView = true;
        PresentAwards(awards);
    }

    /// <summary>The race's box with the skin of the player's rank, handed to the gift view with the held counters.</summary>
    void ShowTreasureBox(List<SystemAwardItem> awards)
    {
        DestroyTreasureBox();
        var data = new OpenGiftView.Data(awards, TreasureBoxPath, currGoldDelayInfo, currEnergyDelayInfo, null)
        {
            sourceType = RewardBoxSourceType.BalloonActivity,
        };
        if (data.rewardBoxConfig is { } box)
        {
            _treasureBox = box.GameObject;
            box.Skeleton?.SetSkin(BoxSkin(_userModel.period == 2 ? _userModel.GetSelfRankNum() : 1));
        }
        if (PopupPanelManager.Current is { } popups) popups.ShowOpenGiftView(data);
        else data.CloseNextFrame();
    }

    void DestroyTreasureBox()
    {
        if (_treasureBox != null && !_treasureBox.IsDestroyed) EngineObject.Destroy(_treasureBox);
        _treasureBox = null;
    }

    /// <summary>
    /// The race's gift box closed: after the base reward the main popup opens and the ranked phase begins; after
    /// the rank reward the presentation is over, and a closed race shows its final ranking.
    /// </summary>
    public void OnOpenGiftViewClosed(RewardBoxSourceType sourceType)
    {
        if (sourceType != RewardBoxSourceType.BalloonActivity) return;
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnOpenGiftViewClosed);
        _listensForGiftView = false;
        _treasureBox = null;
        ClearDelayInfos();
        if (_userModel.period == 1)
        {
            _userModel.periodOneAwardsCache = null;
            ShowMainPopup(true);
            _userModel.period = 2;
            RefreshResidentElements();
        }
        else if (_userModel.period == 2)
        {
            _userModel.periodTwoAwardsCache = null;
            if (_userModel.isClosed) ShowMainPopup(true);
        }
    }
}
