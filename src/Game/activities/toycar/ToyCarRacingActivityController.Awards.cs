using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The race's rewards: granted under the race's tracking source with the top bar's coins and lives held back, and
/// shown one gift box at a time; each box ends with "OPEN_GIFT_VIEW_CLOSED" for the race's source.
/// </summary>
public sealed partial class ToyCarRacingActivityController
{
    PropertyViewDelayInfo<int>? _currGoldDelayInfo;
    PropertyViewDelayInfo<EnergyStruct>? _currEnergyDelayInfo;
    List<SystemAwardItem>? _grantedTeamAwards;
    bool _listensForGiftView;

    public PropertyViewDelayInfo<int>? currGoldDelayInfo => _currGoldDelayInfo;
    public PropertyViewDelayInfo<EnergyStruct>? currEnergyDelayInfo => _currEnergyDelayInfo;

    /// <summary>Shows a gift box (id 1 to 4) with its rewards under a container; the race's box by default.</summary>
    public Action<int, List<SystemAwardItem>, Transform?> PresentGift { get; set; }

    /// <summary>
    /// Gives milestone 0 to 2 when it waits and is reached, the team award (3) when it waits, or every waiting
    /// milestone at once without a gift box (-1, equal rewards added together). True when something was given.
    /// </summary>
    public bool CheckSendAwards(int index, bool showOpenGiftView, Transform? giftBoxStartContainer)
    {
        giftBoxStartContainer ??= UIManager.IsInstantiated ? UIManager.Instance?.GetHolderByType(UIHolderType.Effect) : null;
        var log = _userModel.awardsGotLog;
        switch (index)
        {
            case >= 0 and <= 2:
                if (log[index] != 1 || _userModel.personalAwardConfs[index] is not { } milestone || _userModel.score < milestone.score) return false;
                SendAwards(index + 1, milestone.awards, giftBoxStartContainer);
                log[index] = 2;
                return true;
            case ToyCarRacingActivityUserModel.TeamAwardEntry:
                if (log[index] != 1) return false;
                SendAwards(4, _tables().GetTeamAwards(), giftBoxStartContainer);
                log[index] = 2;
                return true;
            case -1:
                return SendWaitingMilestonesAtOnce();
            default:
                return false;
        }
    }

    bool SendWaitingMilestonesAtOnce()
    {
        var gathered = new List<SystemAwardItem>();
        var given = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            if (_userModel.awardsGotLog[i] != 1 || _userModel.personalAwardConfs[i] is not { } milestone) continue;
            given.Add(i);
            foreach (var unit in milestone.awards)
            {
                var same = gathered.FirstOrDefault(g => g.type == unit.type && g.subType == unit.subType);
                if (same != null) same.num += unit.num;
                else gathered.Add(new SystemAwardItem(unit.type, unit.subType, unit.num));
            }
        }
        if (gathered.Count == 0) return false;
        AddAwardsToUser(0, gathered);
        foreach (int i in given) _userModel.awardsGotLog[i] = 2;
        return true;
    }

    public void SendAwards(int id, List<SystemAwardItem> awards, Transform? giftBoxStartContainer)
    {
        AddAwardsToUser(id, awards);
        ShowOpenGiftView(id, awards, giftBoxStartContainer);
    }

    /// <summary>Grants each unit; for a gift box (id 1 or more) the top bar holds coins and lives back until the box closes.</summary>
    public void AddAwardsToUser(int id, List<SystemAwardItem>? awards)
    {
        if (awards == null) return;
        var bar = UserInfo.Current;
        foreach (var unit in awards)
        {
            Environment.User?.GetAward(unit, TrackGotSource.ToyCarActivity);
            if (id < 1) continue;
            switch (unit.type)
            {
                case SysteItemType.Energy when bar?.energyPropertyView is { } lives:
                    _currEnergyDelayInfo = lives.AddDelayInfo(float.MaxValue, new EnergyStruct(unit.num, 0), true);
                    break;
                case SysteItemType.UnlimitEnergy when bar?.energyPropertyView is { } lives:
                    _currEnergyDelayInfo = lives.AddDelayInfo(float.MaxValue, new EnergyStruct(0, unit.num), true);
                    break;
                case SysteItemType.Diamond when bar?.goldPropertyView is { } coins:
                    _currGoldDelayInfo = coins.AddDelayInfo(float.MaxValue, unit.num, true);
                    break;
            }
        }
    }

    /// <summary>Shows the gift box of <paramref name="id"/> and waits for its close before anything else of the race is given.</summary>
    public void ShowOpenGiftView(int id, List<SystemAwardItem> awards, Transform? giftBoxStartContainer)
    {
        if (id < 1) return;
        if (!_listensForGiftView) EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnOpenGiftViewClosed);
        _listensForGiftView = true;
        _isShowingAwards = true;
        PresentGift(id, awards, giftBoxStartContainer ?? (UIManager.IsInstantiated ? UIManager.Instance?.GetHolderByType(UIHolderType.Effect) : null));
    }

    void ShowGiftBox(int id, List<SystemAwardItem> awards, Transform? container)
    {
        var made = AssetUtility.InstantiatePrefab(string.Format(CultureInfo.InvariantCulture, UI_GIFT_BOX_TEMPLETE, id));
        var box = made?.GetComponent<RewardBoxConfig>();
        if (made != null && container != null) made.Transform.SetParent(container, false);
        if (made != null)
        {
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.LocalScale = Vector3.One;
            made.Transform.LocalRotation = Quaternion.Identity;
            var skeleton = id == 4 ? made.Transform.Find("Spine")?.GetComponent<SkeletonAnimation>() : made.GetComponentInChildren<SkeletonAnimation>(true);
            if (id <= 3) skeleton?.SetSkin("bao_" + id.ToString(CultureInfo.InvariantCulture));
        }
        var data = new OpenGiftView.Data(awards, box, _currGoldDelayInfo, _currEnergyDelayInfo, null) { sourceType = RewardBoxSourceType.ToyCarActivity };
        if (box == null && made != null) EngineObject.Destroy(made);
        if (PopupPanelManager.Current is { } popups) popups.ShowOpenGiftView(data);
        else data.CloseNextFrame();
    }

    /// <summary>The race's gift box closed: the next reward may go, and a race whose close cutscene is over ends.</summary>
    public void OnOpenGiftViewClosed(RewardBoxSourceType sourceType)
    {
        if (sourceType != RewardBoxSourceType.ToyCarActivity) return;
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnOpenGiftViewClosed);
        _listensForGiftView = false;
        _isShowingAwards = false;
        _currGoldDelayInfo = null;
        _currEnergyDelayInfo = null;
        if (_userModel.isCloseCutsceneFinished) OnEverythingFinshed();
    }

    /// <summary>Drops the coin and lives values held back on the top bar.</summary>
    public void ClearDelayInfos()
    {
        var bar = UserInfo.Current;
        if (bar != null)
        {
            if (_currGoldDelayInfo != null) bar.goldPropertyView?.RemoveDelayInfo(_currGoldDelayInfo);
            if (_currEnergyDelayInfo != null) bar.energyPropertyView?.RemoveDelayInfo(_currEnergyDelayInfo);
        }
        _currGoldDelayInfo = null;
        _currEnergyDelayInfo = null;
    }
}
