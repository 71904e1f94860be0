using LStarnook.Rank;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Social;

namespace QDRuna.Activities.LimitTimeRank;

/// <summary>
/// The limited-time rank race (type 3): every counted completed level leaves one star, taken in on the next return
/// to the map; the stars rank the player against simulated rivals, the race window opens by itself while a
/// milestone waits, the start cutscene plays once per user, and the close cutscene's end pays the band of the final rank.
/// </summary>
public sealed class LimitTimeRankActivityController : ActivityController
{
    public const string StartCutscenePath = "Cutscenes/Activity_LimitRankCutscene";
    public const string CloseCutscenePath = "Cutscenes/Activity_LimitRankCutsceneClose";

    readonly LimitTimeRankActivityUserModel _userModel = new();

    public LimitTimeRankActivityController()
    {
        _userModel.EventConfig = GetConfig;
        _userModel.LastDayPassCount = () => Environment.User?.DailyPassLevelCount?.DailyPassLevelCount ?? 0;
        _userModel.User = () => Environment.User;
    }

    public LimitTimeRankActivityUserModel UserModel => _userModel;

    LimitTimeRankActivityConfig Config => _userModel.Config();

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => [];
    public override ActivityType GetActivityType() => ActivityType.LimitTimeRank;
    public override string GetActivityName() => "限时排行";
    public override ActivityUserModel GetUserModel() => _userModel;
    /// <summary>The race opens by itself and from its window; it has no button among the event buttons.</summary>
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

    protected override void OnStarted() => RefreshResidentElements();
    public override void OnLevelCompleted(LevelStatus levelStatus) => CheckBombsAfterLevel(levelStatus);

    /// <summary>A counted completed level leaves one star, replacing any still waiting.</summary>
    public void CheckBombsAfterLevel(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.StarCache = 1;
    }

    /// <summary>The start cutscene when due; the closing cutscene together with the race window; else the window while a milestone waits.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (CheckPlayStartCutscene() != null) return true;
        if (CheckPlayCloseCutscene() != null)
        {
            LimitTimeRankActivityMainUI.Show();
            return true;
        }
        if (!GetIsCanAutoShowMainUI()) return false;
        _userModel.RefreshRankList();
        LimitTimeRankActivityMainUI.Show();
        return true;
    }

    public bool GetIsCanAutoShowMainUI()
        => Environment.IsMainMapScene && GetPeriod() == ActivityPeriod.Started && !_userModel.isCloseCutsceneFinished
           && _userModel.CanGetLevelPassReward();

    public override bool IsNeedPlayStartCutscene() => !Config.beStartCutsceneTrigger && base.IsNeedPlayStartCutscene();

    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;

    /// <summary>The start cutscene's end is remembered for the user; the closing one's end pays the band of the final rank.</summary>
    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == StartCutscenePath && GetPeriod() == ActivityPeriod.Started) Config.beStartCutsceneTrigger = true;
        else if (cutscenePath == CloseCutscenePath) PayRankAward();
    }

    /// <summary>The band of the player's latest rank, granted and shown in the reward popup; a rank below every band pays nothing.</summary>
    public List<SystemAwardItem>? PayRankAward()
    {
        var awards = Config.GetRankAwards(GetSelfRankNum());
        if (awards is not { Count: > 0 }) return null;
        Environment.User?.GetAward(awards);
        GetRewardPopup.Show(new GetRewardInfo(RewardShowType.LimitTimeRankReward, awards, null));
        return awards;
    }

    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    public override string? GetCloseCutscenePath(MapType mapType) => CloseCutscenePath;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    public string? GetMidCutsceneName() => null;
    public int GetSelfRankNum() => _userModel.GetSelfRankNum();
    public bool CheckCanGetRankReward() => Config.GetRankAwards(GetSelfRankNum()) != null;
}
