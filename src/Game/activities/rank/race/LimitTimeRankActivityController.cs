using LStarnook.Rank;
using QDRuna.Activities.Rank;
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
public sealed class LimitTimeRankActivityController : RankActivityController<LimitTimeRankActivityUserModel, NPCModel, NPCGroupConf>
{
    public const string StartCutscenePath = "Cutscenes/Activity_LimitRankCutscene";
    public const string CloseCutscenePath = "Cutscenes/Activity_LimitRankCutsceneClose";

    public LimitTimeRankActivityController() => _userModel.User = () => Environment.User;

    LimitTimeRankActivityConfig Config => _userModel.Config();

    public override string[] GetDownloadResNames() => [];
    public override ActivityType GetActivityType() => ActivityType.LimitTimeRank;
    public override string GetActivityName() => "限时排行";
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
        if (TryPlayStartCutscene()) return true;
        if (TryPlayCloseCutscene())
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
    public bool CheckCanGetRankReward() => Config.GetRankAwards(GetSelfRankNum()) != null;
}
