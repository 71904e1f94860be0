using LStarnook.Rank;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Social;

namespace QDRuna.Activities.Rank;

/// <summary>
/// An event that ranks the player against simulated rivals (the hunting event, the rank race): its record ranks on
/// load and names its rivals from the rank service once, the map's return takes in what the levels left, the event
/// shows in the main window rather than among the event buttons, and it counts the main and bonus levels.
/// </summary>
public abstract class RankActivityController<TUserModel, TRival, TGroup> : ActivityController
    where TUserModel : RankActivityUserModel<TRival, TGroup>, new()
    where TRival : RivalModel<TGroup>, new()
    where TGroup : class, IRivalGroup
{
    protected readonly TUserModel _userModel = new();

    protected RankActivityController()
    {
        _userModel.EventConfig = GetConfig;
        _userModel.LastDayPassCount = () => Environment.User?.DailyPassLevelCount?.DailyPassLevelCount ?? 0;
    }

    public TUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override ActivityUserModel GetUserModel() => _userModel;
    /// <summary>The event shows in the main window, not among the event buttons.</summary>
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;

    /// <summary>Ranks, then asks the rank service for rival names unless the record is closed or they are named already.</summary>
    protected override void OnUserModelDeserialized()
    {
        _userModel.RefreshRankList();
        if (_userModel.isClosed || _userModel.hasGotNPCHeadIconsAndNames) return;
        RankManager.Instance.GetCommonRanks(OnGetEventCRobotsInfoResult);
    }

    public void OnGetEventCRobotsInfoResult(CommonRankData? rankDatas)
    {
        if (rankDatas == null || _userModel.hasGotNPCHeadIconsAndNames) return;
        _userModel.SetNPCHeadIconsAndNames(rankDatas);
        UpdatePeriod();
        RefreshResidentElements();
    }

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelStatus is { IsMainOrBonusLevel: true };

    protected override void OnMapSceneShown(MapType mapType)
    {
        _userModel.OnStarCountChanged();
        if (GetPeriod() == ActivityPeriod.Started) _userModel.RefreshRankList();
    }

    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    public string? GetMidCutsceneName() => null;
    public int GetSelfRankNum() => _userModel.GetSelfRankNum();
}
