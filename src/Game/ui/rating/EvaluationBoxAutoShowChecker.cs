using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using LSDKInterface.API;
using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>
/// Follows the player's progress and decides, when the map's queue asks, whether to send the player straight to
/// the store's review page or to open the rating window. It writes into the rating record of the user model it was
/// made for, and acts only while that model is the game's current user; <see cref="Unregister"/> drops its listeners.
/// </summary>
public sealed class EvaluationBoxAutoShowChecker
{
    public const int LEVEL_FLAG = 12;
    public const int LEVEL_TASK_FINISH = 47;
    public const int MAX_POPUP_TIME = 1;
    public const int MAX_POPUP_TIME_INDAY = 1;
    public const string ENTRANCE_ROOM_FINISH = "Entrance";
    public const string LIVINGROOM_ROOM_FINISH = "LivingRoom";
    public const string RoomCompletedEvent = "RoomCompleted";
    public const string ReviewPageLog = "这个是直接打开评论界面， 直接输入评论";
    const long CertainHoursSeconds = 72000;

    readonly UserModel user;
    readonly PlayerRateStatus rateStatus;
    readonly ModelBinder.PropChangedListener levelListener;
    readonly Action<string> taskListener;
    readonly Action<string> roomListener;
    bool registered;

    public EvaluationBoxAutoShowChecker(UserModel user)
    {
        this.user = user;
        rateStatus = user.RateStatus;
        levelListener = HandleLevelFinished;
        taskListener = HandleTaskFinished;
        roomListener = HandleRoomFinished;
    }

    public PlayerRateStatus RateStatus => rateStatus;

    public void Register()
    {
        if (registered) return;
        registered = true;
        ModelBinder.BindProp(nameof(ModelPropKey.UserLevel), levelListener);
        EventManager.RegisterEvent(TaskInfo.FinishTaskEvent, taskListener);
        EventManager.RegisterEvent(RoomCompletedEvent, roomListener);
    }

    public void Unregister()
    {
        if (!registered) return;
        registered = false;
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserLevel), levelListener);
        EventManager.UnregisterEvent(TaskInfo.FinishTaskEvent, taskListener);
        EventManager.UnregisterEvent(RoomCompletedEvent, roomListener);
    }

    /// <summary>True when this checker's user is the game's current user.</summary>
    bool OwnUserIsCurrent => GameManager.Instance?.User is { } current && ReferenceEquals(current, user);

    /// <summary>The changed value is not read: only a highest passed level of exactly 47 sets the flag.</summary>
    public void HandleLevelFinished(object? value)
    {
        if (!OwnUserIsCurrent) return;
        if (user.CurrMaxLevel == LEVEL_TASK_FINISH) rateStatus.TriggerOnAnyTaskFinished = true;
    }

    public void HandleTaskFinished(string taskId) { }

    public void HandleRoomFinished(string areaKey)
    {
        if (areaKey is not (ENTRANCE_ROOM_FINISH or LIVINGROOM_ROOM_FINISH) || !OwnUserIsCurrent) return;
        rateStatus.NeedPopUpBox = true;
        roomFinishedOnThisMap = true;
    }

    /// <summary>
    /// An area was completed while this checker's map was up: the rating window it made due waits for the next
    /// map the player comes back to, so it never follows the area's own celebration.
    /// </summary>
    bool roomFinishedOnThisMap;

    /// <summary>
    /// From level 12 on the first check opens the review page directly; after that only a due rating window
    /// (<see cref="PlayerRateStatus.NeedPopUpBox"/>) opens, at any level, on a map the player has come back to after
    /// the area that made it due. True when either happened.
    /// </summary>
    public bool ShouldPopupBox()
    {
        if (!OwnUserIsCurrent) return false;
        if (user.CurrMaxLevel >= LEVEL_FLAG && rateStatus.ShowTimes < MAX_POPUP_TIME)
        {
            rateStatus.ShowTimes++;
            rateStatus.ShowTimeInDay++;
            QDDebug.Log(ReviewPageLog);
            LCommonAPI.JumpStoreCommentPage();
            return true;
        }
        if (!rateStatus.NeedPopUpBox || roomFinishedOnThisMap) return false;
        rateStatus.NeedPopUpBox = false;
        rateStatus.TriggerOnAnyTaskFinished = false;
        PopupPanelManager.Current?.ShowEvaluationBox();
        return true;
    }

    public bool HasPlayedGameForCertainHours()
    {
        if (!OwnUserIsCurrent) return false;
        return TimeUtil.GetUTCTimestamp(true) - rateStatus.LastShowTime > CertainHoursSeconds;
    }

    public void UpdateShowLevel()
    {
        if (!OwnUserIsCurrent || rateStatus.LastShowTime == 0) return;
        if (TimeManager.IsCrossDayServer(rateStatus.LastShowTime, false) && TimeManager.Instance is { } clock)
            rateStatus.LastShowTime = clock.ServerTime;
    }
}
