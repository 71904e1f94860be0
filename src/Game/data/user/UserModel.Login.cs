using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    const string OfflineLevelLogKey = "offlinelevelLog";

    /// <summary>The level log of a level left by closing the game, kept in the save until the next login or level end.</summary>
    public QDJSONObject? OfflinelevelLog
    {
        get => _kept.Get(OfflineLevelLogKey);
        set
        {
            if (value == null) _kept.Remove(OfflineLevelLogKey);
            else _kept.Set(OfflineLevelLogKey, value);
        }
    }

    /// <summary>
    /// The player comes in: the level log of a level left by quitting is dropped, the day's online time starts
    /// again on a new local day, the lives regained while away are counted and the activities of the current user react.
    /// </summary>
    public void OnUserLogin(bool launch)
    {
        _kept.Remove(OfflineLevelLogKey);
        DateTime todayStart = TimeUtil.LocalNow.Date;
        if (todayStart > GameDay.ToLocal(TimeUtil.FromUTCTimestamp(_lastLoginTime))) _todayOnlineTime = 0;
        _lastLoginTime = TimeUtil.GetUTCTimestamp();
        EnergyStatus.RecoverLife(true);
        if (_currUser) Sdk.NotificationManager.Instance?.OnUserLogin();
        if (_currUser) ActivityManager.Instance?.OnUserLogin(launch);
    }

    /// <summary>
    /// The player leaves (or the day ends, with <paramref name="throughDay"/>): the time since the last login
    /// is added to the day's online time; at the end of the day the count restarts from midnight.
    /// </summary>
    public void OnUserLogout(bool throughDay)
    {
        if (!throughDay && QDRuna.Level.LevelController.Current?.QuitAppLevelLog() is { } log) OfflinelevelLog = log;
        double end = throughDay ? TimeUtil.GetUTCTimestamp(TimeUtil.LocalNow.Date.AddDays(1)) : TimeUtil.GetUTCTimestamp();
        double diff = end - _lastLoginTime;
        if (diff <= 0) return;
        _todayOnlineTime += diff;
        if (!throughDay) return;
        _todayOnlineTime = 0;
        _lastLoginTime = end;
    }

    public void SetTutorPassed(int index) => _passedTutorIndexSet.Add(index);

    /// <summary>A step counts as passed when it or any later step was passed.</summary>
    public bool IsTutorPassed(int index) => _passedTutorIndexSet.Any(step => step >= index);

    /// <summary>Records a map tutorial as completed and queues the completed-tutorial archive part for upload.</summary>
    public void AddCompletedTutorialId(int id)
    {
        if (!_completedTutorialIds.Add(id)) return;
        if (!CurrUser) return;
        MarkUserDataSyncIsDirty();
        if (ServerArchivesManager.IsInstantiated) ServerArchivesManager.Instance?.AddUploadArchiveType(ArchiveType.CompletedTutorialIds);
    }

    /// <summary>A completed tutorial, or any while the development switch passes all tutorials.</summary>
    public bool IsCompletedTutorialId(int id) => _completedTutorialIds.Contains(id) || GameBaseInit.Instance is { bePassAllTutorial: true };

    /// <summary>The number of levels available: the shipped main level set.</summary>
    public int GetMaxLevelCount() => GameConfig.CurrentMainLevelCount;

    /// <summary>Every main level is won: the next main level lies past the shipped set (never while no set is loaded).</summary>
    public bool HasWonEveryLevel => GetMaxLevelCount() is > 0 and var count && CurrMaxLevel >= count;
}
