using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The save-money bank (event type 41): coins go in up to the table's second target; from the first target the
/// bank can be bought through its main popup. It has no map entry and plays no cutscene.
/// </summary>
public sealed class SaveMoneyActivityController : ActivityController
{
    public const string RES_NAME = "newsavemoney.ab";
    /// <summary>What a bank pays when nothing else names an amount.</summary>
    public const int DefaultPayout = 3000;

    static readonly RuntimeScoped<Holder> history = new(() => new Holder());
    sealed class Holder { public int lastMoney = -1; }

    readonly SaveMoneyActivityUserModel _userModel = new();
    readonly Func<SaveMoneyStaticItem> _targets;
    bool _isNeedAutoShowActivityMainUI;
    int _flyScore;

    /// <summary>A bank over the targets of <paramref name="targets"/> (the save-money table by default).</summary>
    public SaveMoneyActivityController(Func<SaveMoneyStaticItem>? targets = null)
        => _targets = targets ?? (() => SaveMoneyConfig.Instance.staticItem);

    public SaveMoneyActivityUserModel UserModel => _userModel;
    public SaveMoneyStaticItem Targets => _targets();

    /// <summary>The running bank's targets; the table's without a running bank.</summary>
    public static SaveMoneyStaticItem RunningTargets =>
        (ActivityManager.IsInstantiated ? ActivityManager.Instance?.GetController<SaveMoneyActivityController>(ActivityType.SaveMoney_B) : null)?.Targets
        ?? SaveMoneyConfig.Instance.staticItem;

    public override bool ContainsMapEntry() => false;
    public override bool ContainsLvBtnDeco() => false;
    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.SaveMoney_B;
    public override string GetActivityName() => "新版存钱罐活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override string? GetStartCutscenePath(MapType mapType) => null;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool GetIsMapItemsReady() => true;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool CheckBlockMapSceneAutoShow(MapType mapType) => false;
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0 || _userModel.isCompleted;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && GameManager.IsCheat));

    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
    }

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
    }

    protected override void OnReadyToShowMapScene(MapType mapType) => _isNeedAutoShowActivityMainUI = false;

    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _flyScore = 0;
    }

    /// <summary>On a new game day on the main map the main popup is due to open by itself again.</summary>
    public override bool Refresh(double delta)
    {
        if (!base.Refresh(delta)) return false;
        if (Environment.IsActiveMainMapScene && !_isNeedAutoShowActivityMainUI && GetPeriod() == ActivityPeriod.Started
            && TimeManager.IsCrossDay(TimeUtil.FromUTCTimestamp(_userModel.lastRefreshTime), TimeUtil.FromUTCTimestamp(_userModel.lastAutoShowMainUITime), false))
            _isNeedAutoShowActivityMainUI = true;
        return true;
    }

    /// <summary>The bank's stage: 0 outside a running bank or before the first target, 2 once the second was reached, else 1.</summary>
    public int GetPigState()
    {
        if (GetPeriod() != ActivityPeriod.Started || GetStatus() != ActivityStatus.Normal) return 0;
        if (_userModel.secondTargetArrive) return 2;
        return _userModel.firstTargetArrive ? 1 : 0;
    }

    /// <summary>Coins go in up to the second target; the fly score is the addition, 0 once the bank was already full.</summary>
    public void AddGold(int addCount)
    {
        var targets = Targets;
        bool wasFull = _userModel.secondTargetArrive;
        long sum = (long)_userModel.curMoneyCount + addCount;
        _userModel.curMoneyCount = (int)Math.Clamp(Math.Min(sum, targets.secondTargetCount), int.MinValue, int.MaxValue);
        _flyScore = wasFull ? 0 : addCount;
        if (_userModel.curMoneyCount >= targets.firstTargetCount) _userModel.firstTargetArrive = true;
        if (_userModel.curMoneyCount >= targets.secondTargetCount) _userModel.secondTargetArrive = true;
    }

    public int FlyScore => _flyScore;

    /// <summary>Never asks for an automatic popup; on the main map of a running bank it clears the fly score.</summary>
    public bool GetHasAutoPopup()
    {
        if (Environment.IsActiveMainMapScene && GetPeriod() == ActivityPeriod.Started && GetStatus() == ActivityStatus.Normal) _flyScore = 0;
        return false;
    }

    /// <summary>
    /// The payout: the coins of the running bank, at least the first target; without a bank the amount remembered
    /// from the last run. An amount of 0 pays <see cref="DefaultPayout"/>.
    /// </summary>
    public static List<SystemAwardItem> AwardItems
    {
        get
        {
            int amount = ActivityManager.IsInstantiated && ActivityManager.Instance?.GetController<SaveMoneyActivityController>(ActivityType.SaveMoney_B) is { } bank
                ? Math.Max(bank._userModel.curMoneyCount, bank.Targets.firstTargetCount)
                : GetHistoryLastMoney();
            return [new SystemAwardItem(SysteItemType.Diamond, 0, amount == 0 ? DefaultPayout : amount)];
        }
    }

    /// <summary>
    /// Once per run of the program: the coins of the newest stored save-money run, at least the first target; the
    /// first target when no run is stored.
    /// </summary>
    public static int GetHistoryLastMoney()
    {
        var held = history.Value;
        if (held.lastMoney >= 0) return held.lastMoney;
        int first = SaveMoneyConfig.Instance.staticItem.firstTargetCount;
        held.lastMoney = first;
        if (!ActivityManager.IsInstantiated || ActivityManager.Instance is not { } manager || manager.GetUserDataModel() is not { } users) return held.lastMoney;
        int highest = 0;
        foreach (var config in manager.GetConfigDataModel().Configs)
        {
            int id = config.GetInt(ActivityConfigDataModel.IdKey, 0);
            if (config.GetInt("type", -1) == (int)ActivityType.SaveMoney_B && id > highest
                && users.Data.Get(id.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { isDict: true } saved)
            {
                held.lastMoney = Math.Max(saved.GetInt("curMoneyCount", 0), first);
                highest = id;
            }
        }
        return held.lastMoney;
    }
}
