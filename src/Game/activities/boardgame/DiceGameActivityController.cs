using QDRuna.Data;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// What the two dice events' controllers share: a record of the dice game, a map entry and play-button slot, main
/// and bonus levels counted, the level-roll grant at a counted win, the roll policy chosen at the start (never the
/// previous event's), and the hooks neither event uses.
/// </summary>
public abstract class DiceGameActivityController : ActivityController
{
    public abstract DiceGameUserModel DiceRecord { get; }

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string GetActivityName() => GetActivityType().ToString();
    public override ActivityUserModel GetUserModel() => DiceRecord;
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
    /// <summary>The board needs nothing when a level scene opens.</summary>
    public override void OnEnteredLevelScene(LevelStatus levelStatus) { }
    /// <summary>Rolls are granted at the win, not at the start.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus) { }
    /// <summary>Completing a level grants nothing beyond the win.</summary>
    public override void OnLevelCompleted(LevelStatus levelStatus) { }
    /// <summary>A lost level grants nothing.</summary>
    public override void OnLevelFaild(LevelStatus levelStatus) { }
    /// <summary>A level left without a move grants nothing.</summary>
    public override void OnLevelLeavedWithoutMove(LevelStatus levelStatus) { }
    /// <summary>The boards show no non-blocking notice.</summary>
    public override void CheckNoBlockMapSceneAutoShow(MapType mapType) { }
    /// <summary>Nothing is left to settle: the record keeps its policy for the next event.</summary>
    protected override void OnClosed(bool byServer) { }
    /// <summary>The board closes itself when it sees the event close.</summary>
    public override void OnKilled() { }
    public override bool IsEverythingFinished() => DiceRecord.isCloseCutsceneFinished;
    /// <summary>A login changes nothing in the dice games.</summary>
    public override void OnUserLogin(bool launch) { }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) GotPassLevelAward();
    }

    public void GotPassLevelAward() => DiceRecord.AddPassLevelRoll();

    protected void ChoosePolicy() => DiceRecord.Policy = DiceRecord.Config.InitPolicy(FindLastPolicy());

    /// <summary>The policy of the newest earlier event of this kind, read from its kept record; empty when none.</summary>
    string FindLastPolicy()
    {
        var manager = ActivityManager.Instance;
        if (manager == null) return "";
        foreach (var config in manager.GetHistoryConfig(GetActivityType()))
        {
            int id = config.GetInt(ActivityConfigDataModel.IdKey, -1);
            if (id == _config.Id) continue;
            return manager.GetUserDataModel()?.Data.Get(id.ToString())?.GetString("policy", "") ?? "";
        }
        return "";
    }

    /// <summary>One roll per game day once the event has started and its opening cutscene has played.</summary>
    protected void GrantDailyLoginRoll(long nowSeconds, bool newDay)
    {
        if (GetPeriod() != ActivityPeriod.Started || !DiceRecord.isOpenCutsceneFinished) return;
        if (DiceRecord.LastDailyLoginAwardTime != 0 && !newDay) return;
        DiceRecord.AddDailyLoginRoll(nowSeconds);
    }
}
