using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    const string TaskLastAndNewStateKey = "taskLastAndNewState";
    /// <summary>The stars a changed task table owes the player until the popup hands them back.</summary>
    const string TaskStarNumKey = "taskStarNum";

    StarInfo? _starInfo;
    TaskLastAndNewState? _taskLastAndNewState;
    PlayerRateStatus? rateStatus;
    KelDailyBonusModel? dailybonus;

    public StarInfo StarInfo => _starInfo ??= new StarInfo(this);

    /// <summary>The last task finished and the tasks it made available, until a task window shows them.</summary>
    public TaskLastAndNewState TaskLastAndNewState => _taskLastAndNewState ??= new TaskLastAndNewState(this);

    public PlayerRateStatus RateStatus => rateStatus ??= new PlayerRateStatus();

    public const string LoadingTipsStatusKey = "loadingTipsStatus";

    /// <summary>The wallpaper skin of the loading tips, device-only.</summary>
    public LoadingTipsSkinStatus LoadingTipsStatus { get; } = new();

    public KelDailyBonusModel DailyBonus => dailybonus ??= new KelDailyBonusModel(this);

    /// <summary>The levels passed on the last earlier day that had any, from the daily pass sub-model.</summary>
    public DailyPassLevelCountUserModel? DailyPassLevelCount => GetDataModel<DailyPassLevelCountUserModel>();

    /// <summary>New-player stars: 5 under the development switch, else the configured start stars.</summary>
    void ResetStars()
    {
        StarInfo.Reset();
        StarInfo.Base = GameBaseInit.Instance is { beRewardStarByCreat: true } ? 5 : CommonConfig.Instance.initStar;
    }

    /// <summary>New-player home: every task fresh from the table and re-checked; no skins, skin groups, names or played events.</summary>
    void ResetHome()
    {
        ResetTasksFromTable();
        AmendAllTasks();
        _skins.Clear();
        _skinGroups.Clear();
        _objNames.Clear();
        _events.Clear();
    }
}
