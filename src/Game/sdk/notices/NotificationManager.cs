/*
 * Holds the ids and text keys of the notification kinds as plain tables, beside operations with
 * empty bodies and queries that return constants, so calling its methods changes no state. Ids and
 * key arrays are matched by name only; no code here joins them, so a new kind needs its id, its
 * keys and a place in one of the two id lists.
 */
namespace QDRuna.Sdk;

/// <summary>
/// The keeper of the local notification kinds and their text keys. Only the full-lives push is scheduled (by
/// <see cref="PushManager"/>); every scheduling operation here does nothing and the queries answer fixed values.
/// </summary>
public sealed class NotificationManager : MSingleton<NotificationManager>
{
    /// <summary>
    /// The ids run from 10 to 18 without a gap or a repeat; a new one must stay distinct.
    /// </summary>
    public const int LIFE_FULL = 10;
    public const int LOGIN_DAILY = 11;
    public const int TASK_BUILD_COMPLETE = 12;
    public const int LAUNCH_TIME = 13;
    public const int DAYS_NOT_COME_3 = 14;
    public const int DAYS_NOT_COME_7 = 15;
    public const int DAYS_NOT_COME_15 = 16;
    public const int PROMO_NEAR_FINISH = 17;
    public const int EVENT_NEAR_FINISH = 18;

    /// <summary>
    /// Several keys in one array are alternative texts for the same kind. PushManager builds its
    /// full-lives text from its own keys, not from these.
    /// </summary>
    public readonly string[] fullLifeNotificationKeys = ["notification_fullEnergy1", "notification_fullEnergy2", "notification_fullEnergy3"];
    public readonly string[] loginNotificationKeys = ["notification_login1", "notification_login2"];
    public readonly string[] taskBuildNotificationKeys = ["notification_build1", "notification_build2"];
    public readonly string[] launchTimeNotificationKeys = ["notification_lunchtime1", "notification_lunchtime2"];
    public readonly string[] daysNotComeNotificationKeys_3Days = ["notification_3daysnotcome"];
    public readonly string[] daysNotComeNotificationKeys_7Days = ["notification_7daysnotcome"];
    public readonly string[] daysNotComeNotificationKeys_15Days = ["notification_15daysnotcome"];
    public readonly string[] promoNearFinishNotificationKeys = ["notification_promonearfinish1", "notification_promonearfinish2"];
    public readonly string[] eventNearFinishNotificationKeys = ["notification_eventnearfinish1", "notification_eventnearfinish2"];

    /// <summary>
    /// Together with the next list this covers all nine ids, four here and five there, with none in
    /// both.
    /// </summary>
    public readonly int[] _whatScheduleBeforeGame = [LOGIN_DAILY, DAYS_NOT_COME_3, DAYS_NOT_COME_7, DAYS_NOT_COME_15];
    public readonly int[] _whatCanScheduleDuringGame = [LIFE_FULL, TASK_BUILD_COMPLETE, LAUNCH_TIME, PROMO_NEAR_FINISH, EVENT_NEAR_FINISH];

    /// <summary>
    /// This class assigns neither notifier, so both are null until other code sets them.
    /// </summary>
    public NotiControllerIOS? _iosNotifier;
    public NotiControllerAndroid? _androidNotifier;
    public Utils.QDJSONObject? _logs;

    public void OnUserLogin() { }
    public void TryRegisterLocalNotification() { }
    public void OnFirebaseTokenReceived(object? sender) { }
    public void TryUpdateToken(string newToken) { }
    public void Serialize() { }
    public void DeSerialize() { }
    public void ScheduleLocalNotification(int id, string message, int delaySec) { }
    public void CancelScheduledLocalNotification(int id) { }
    public void CleanNotifications() { }
    public void NotifyOnUserLogin() { }
    public void NotifyOnApplicationPause() { }
    public void NotifyOnApplicationQuit() { }
    public void CancelScheduledLocalNotifications(IReadOnlyList<int> idList) { }
    public void ScheduleLocalNotifications(IReadOnlyList<int> idList) { }
    public void TestNotification(int id) { }
    public void LaunchFromNotification(int id) { }

    public string getNotificationId() => "";
    public string GetNotificationContent(int id) => "";
    /// <summary>
    /// A new empty list on each call, so a caller may change it freely.
    /// </summary>
    public List<int> GetNotificationDelaySec(int type) => [];
    /// <summary>
    /// The given delay is ignored: 60 gives 2147483647, and adding to that overflows an int.
    /// </summary>
    public int escapeNightTime(int delaySec) => int.MaxValue;
    /// <summary>
    /// True for any delay, 0 included. The hour check that real pushes pass is
    /// PushManager.IsPushHour.
    /// </summary>
    public bool IsNightTime(int delaySec) => true;
}
