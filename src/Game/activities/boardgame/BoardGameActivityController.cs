using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The board game's event (type 35): it owns the dice record, picks the roll policy at the start (never the
/// previous event's), grants the daily login roll on the map and a roll per counted level win up to the daily cap,
/// and keeps the event open while rolls are left or a roll is under way.
/// </summary>
public sealed class BoardGameActivityController : ActivityController
{
    public const string RES_NAME = "boardgameactivity.ab";

    readonly BoardGameActivityUserModel _userModel = new();

    /// <summary>A card's cutscene type the map is to play; -1 for none.</summary>
    public int AutoPlayCutsceneType = -1;

    /// <summary>The open board, asked whether it is idle before the event may close; none while closed.</summary>
    public DiceBoard? OpenBoard { get; set; }

    public BoardGameActivityUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.BoardGame;
    public override string GetActivityName() => nameof(ActivityType.BoardGame);
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    /// <summary>This event places no map object of its own, so there is no map item whose status would change.</summary>
    public override void UpdateMapItemsStatus(KelEnvStatus status) { }
    public override bool GetIsMapItemsReady() => true;
    /// <summary>Nothing to prepare: the record is made with the controller.</summary>
    protected override void OnInited() { }
    /// <summary>The record's own reader already reset it on a version change.</summary>
    protected override void OnUserModelDeserialized() { }
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelStatus != null && levelStatus.IsMainOrBonusLevel;
    /// <summary>The board opens from the blocking auto-show, not before the map shows.</summary>
    protected override void OnReadyToShowMapScene(MapType mapType) { }
    /// <summary>The board opens from the blocking auto-show, not here.</summary>
    protected override void OnMapSceneShown(MapType mapType) { }
    /// <summary>The preview has nothing of its own to set up.</summary>
    protected override void OnPreStarted() { }

    protected override void OnStarted() => _userModel.Policy = BoardGameActivityConfig.Current.InitPolicy(FindLastPolicy());

    /// <summary>The policy of the newest earlier event of this kind, read from its kept record; empty when none.</summary>
    string FindLastPolicy()
    {
        var manager = ActivityManager.Instance;
        if (manager == null) return "";
        foreach (var config in manager.GetHistoryConfig(ActivityType.BoardGame))
        {
            int id = config.GetInt(ActivityConfigDataModel.IdKey, -1);
            if (id == _config.Id) continue;
            return manager.GetUserDataModel()?.Data.Get(id.ToString())?.GetString("policy", "") ?? "";
        }
        return "";
    }

    /// <summary>The board needs nothing when a level scene opens.</summary>
    public override void OnEnteredLevelScene(LevelStatus levelStatus) { }
    /// <summary>Rolls are granted at the win, not at the start.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus) { }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) GotPassLevelAward();
    }

    public void GotPassLevelAward() => _userModel.AddPassLevelRoll();

    /// <summary>Completing a level grants nothing beyond the win.</summary>
    public override void OnLevelCompleted(LevelStatus levelStatus) { }
    /// <summary>A lost level grants nothing.</summary>
    public override void OnLevelFaild(LevelStatus levelStatus) { }
    /// <summary>A level left without a move grants nothing.</summary>
    public override void OnLevelLeavedWithoutMove(LevelStatus levelStatus) { }

    public override bool Refresh(double delta)
    {
        if (!base.Refresh(delta)) return false;
        GrantDailyLoginRoll(TimeManager.GetLocalTimerForLong);
        return true;
    }

    /// <summary>One roll per game day once the event has started and its opening cutscene has played.</summary>
    public void GrantDailyLoginRoll(long nowSeconds)
    {
        if (GetPeriod() != ActivityPeriod.Started || !_userModel.isOpenCutsceneFinished) return;
        if (_userModel.LastDailyLoginAwardTime != 0 && !TimeManager.IsCrossDayLocal(_userModel.LastDailyLoginAwardTime, false)) return;
        _userModel.AddDailyLoginRoll(nowSeconds);
    }

    /// <summary>The board shows no non-blocking notice.</summary>
    public override void CheckNoBlockMapSceneAutoShow(MapType mapType) { }
    public override bool CheckBlockMapSceneAutoShow(MapType mapType) => false;

    /// <summary>Closes once time is up and nothing of a roll is left: no step, no queued roll, the board closed or idle.</summary>
    public override bool GetIsCanClose()
        => GetPeriod() >= ActivityPeriod.TimeUp && _userModel.Step == BoardGameActivtyStep.None && !_userModel.HasRoll
           && (OpenBoard == null || OpenBoard.IsIdel);

    /// <summary>Nothing is left to settle: the record keeps its policy for the next event.</summary>
    protected override void OnClosed(bool byServer) { }
    /// <summary>The board closes itself when it sees the event close.</summary>
    public override void OnKilled() { }
    /// <summary>Reopening the board after a card's cutscene belongs to the board window.</summary>
    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName) { }
    public override string? GetStartCutscenePath(MapType mapType) => null;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    /// <summary>A login changes nothing in the board game.</summary>
    public override void OnUserLogin(bool launch) { }
}
