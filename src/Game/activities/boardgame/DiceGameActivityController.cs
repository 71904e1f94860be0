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
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelStatus != null && levelStatus.IsMainOrBonusLevel;
    public override bool IsEverythingFinished() => DiceRecord.isCloseCutsceneFinished;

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
