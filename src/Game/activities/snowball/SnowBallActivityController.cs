using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The snowball fight (type 38). Every counted level stakes the snow level: it drops by one when the level starts
/// and a win sets it to the start level + 1 (at most the maximum), paying the points of the start level. Simulated
/// rivals of the player's category race the player's points; three score steps pay when reached and the final
/// rank pays when the time is up. The main window opens by itself when a step waits, the rank rose or the final
/// award is due.
/// </summary>
public sealed partial class SnowBallActivityController : ActivityController, ISnowLevelEvent
{
    public const string BedroomShoesTask = "T_BedroomUnpackShoes";
    public const string BedroomPhotoTask = "T_BedroomGiveRexOldPhoto";

    readonly SnowBallActivityUserModel _userModel = new();
    readonly Func<SnowBallActivityConfig> _tables;
    int _flyScore;

    /// <summary>An event over <paramref name="config"/> (the live tables by default).</summary>
    public SnowBallActivityController(Func<SnowBallActivityConfig>? config = null)
    {
        _tables = config ?? (() => SnowBallActivityConfig.Instance);
        _userModel.Config = _tables;
        _userModel.EventConfig = () => _config;
    }

    public SnowBallActivityUserModel UserModel => _userModel;

    public SnowBallActivityConfig Tables => _tables();

    public int FlyScore => _flyScore;

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    /// <summary>Opens the main window with a show type; false when there is no popup manager.</summary>
    public Func<int, bool> ShowMainWindow { get; set; } = ShowGameMainWindow;

    /// <summary>Asks the game server for that many robots; the reply reaches <see cref="OnGetEventCRobotsInfoResult"/>.</summary>
    public Action<int, Action<List<QDJSONObject?>>> RequestRobots { get; set; } = (count, reply) => GameServerHelper.Instance?.GetEventCRobotsInfo(count, reply);

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => ["snowballactivity.ab", FB_HEAD_PORTRAIT_AB_NAME];
    public override ActivityType GetActivityType() => ActivityType.SnowballEvent;
    public override string GetActivityName() => "雪球大战活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => SnowBallActivityLvBtnDeco.Instance;
    public override bool GetIsMapItemsReady() => true;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0 && _userModel.hasGotOverAwards;
    public override string? GetStartCutscenePath(MapType mapType) => AreaConfig.IsNormalMap(mapType) ? _tables().staticItem.beginCutScenePath : null;
    public override string? GetCloseCutscenePath(MapType mapType) => null;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    protected override void OnInited() => ClearDelayInfos();

    bool Running => GetPeriod() == ActivityPeriod.Started;

    // ---- what the level asks ----

    /// <summary>-1 unless the event runs; else the level the running level plays at (<paramref name="isInLevel"/>) or the current one.</summary>
    public int GetSnowLevel(bool isInLevel) => !Running ? -1 : isInLevel ? _userModel.lastPlayerSnowLevel : _userModel.playerSnowLevel;

    /// <summary>The snowballs of that snow level; 0 unless the event runs.</summary>
    public int GetSnowCount(bool isInLevel) => GetSnowLevel(isInLevel) is var level and >= 0 ? _tables().GetSnowCount(level) : 0;

    /// <summary>The points a win at that snow level pays; 0 unless the event runs.</summary>
    public int GetTotalScore(bool isInLevel) => GetSnowLevel(isInLevel) is var level and >= 0 ? _tables().GetSnowTotalScore(level) : 0;

    public int GetPerSnowScore() => _tables().GetPerSnowScore();

    public int GetOperateCount() => _tables().GetOperateCount();

    // ---- start ----

    protected override void OnStarted()
    {
        var tables = _tables();
        _userModel.playerSnowLevel = _userModel.lastPlayerSnowLevel = tables.staticItem.beginLv;
        var user = Environment.User;
        _userModel.isCompleteActTasks = user != null && user.GetTaskInfo(BedroomShoesTask).Status == Home.TaskStatus.Finish
                                                    && user.GetTaskInfo(BedroomPhotoTask).Status == Home.TaskStatus.Finish;
        _userModel.playerCategory = tables.GetPlayerCategory(user?.DailyPassLevelCount?.DailyPassLevelCount ?? 0);
        _userModel.PreCreateNpc(_userModel.playerCategory);
        if (!_userModel.isClosed && !_userModel.hasGotNPCHeadIconsAndNames) AskRobots();
        _userModel.RefreshRankList(true, false);
    }

    void AskRobots()
    {
        int count = (int)(_userModel.npcData.Count * Actions.QDRandom.GetRandomFloat(0.55f, 0.85f));
        RequestRobots(count, OnGetEventCRobotsInfoResult);
    }

    /// <summary>The server's robots name the rivals once; then the period and the map's elements are brought up to date.</summary>
    public void OnGetEventCRobotsInfoResult(List<QDJSONObject?> robots)
    {
        if (_userModel.hasGotNPCHeadIconsAndNames) return;
        _userModel.SetNPCHeadIconsAndNames(robots);
        UpdatePeriod();
        RefreshResidentElements();
    }

    // ---- levels ----

    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _flyScore = 0;
        var m = _userModel;
        m.lastPlayerSnowLevel = m.playerSnowLevel;
        m.playerSnowLevel = Math.Max(0, m.playerSnowLevel - 1);
        m.lastStreakCount = m.streakCount;
        m.streakCount = 0;
        m.trackLastStreakCount = m.trackStreakCount;
        m.trackStreakCount = 0;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        var tables = _tables();
        var m = _userModel;
        _flyScore = tables.GetSnowTotalScore(m.lastPlayerSnowLevel);
        m.playerSnowLevel = Math.Min(tables.staticItem.snowMaxLv, m.lastPlayerSnowLevel + 1);
        m.playerScore += _flyScore;
        m.lastAddScoreTime = m.UtcNow();
        m.lastStreakCount += 1;
        m.streakCount = m.lastStreakCount;
        if (m.streakCount == 1) m.roundCount += 1;
        m.trackLastStreakCount += 1;
        m.trackStreakCount = m.trackLastStreakCount;
        if (m.trackStreakCount == 1) m.trackRoundCount += 1;
        if (m.playerCategory != "A" || m.streakCount < tables.staticItem.streakMax) return;
        m.AddBuffToBestNpc(tables.staticItem.addNpcCategory);
        m.streakCount = m.lastStreakCount = 0;
    }

    // ---- the map ----

    protected override void OnReadyToShowMapScene(MapType mapType)
    {
        ClearDelayInfos();
        if (!_userModel.isClosed && !_userModel.hasGotNPCHeadIconsAndNames && _userModel.npcData.Count > 0) AskRobots();
        if (!Running || GetStatus() != ActivityStatus.Normal || _userModel.npcData.Count == 0) return;
        _userModel.CheckScoreGrade();
        _userModel.RefreshRankList(false, false);
    }

    /// <summary>
    /// The start cutscene when due; on the normal map with the event Normal: the final award once the time is up
    /// (show type 4), else a waiting step (1), a risen rank (0) or both (2).
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene() || TryPlayCloseCutscene()) return true;
        if (!Environment.IsActiveMainMapScene || GetStatus() != ActivityStatus.Normal) return false;
        var period = GetPeriod();
        if (period == ActivityPeriod.TimeUp) return !_userModel.hasGotOverAwards && ShowMainWindow(4);
        if (period != ActivityPeriod.Started) return false;
        _flyScore = 0;
        bool step = _userModel.scoreCurGrade != 0, rose = _userModel.isScoreRankUp;
        if (!step && !rose) return false;
        return ShowMainWindow(step && rose ? 2 : step ? 1 : 0);
    }

    static bool ShowGameMainWindow(int showType)
    {
        if (PopupPanelManager.Current is not { } popups) return false;
        popups.ShowSnowBallActivityMainUI(showType);
        return true;
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == _tables().staticItem.beginCutScenePath) PopupPanelManager.Current?.ShowSnowBallActivityTutoUI("0");
    }

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }
}
