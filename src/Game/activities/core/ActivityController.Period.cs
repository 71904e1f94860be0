using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The period update by the server clock and the per-second countdown.</summary>
public abstract partial class ActivityController
{
    /// <summary>Frame times summed to a whole second up to this rounding count as that second.</summary>
    const double SecondTolerance = 1e-6;

    /// <summary>
    /// Checks the bundles, then, on the normal map, starts or pre-starts the event when its conditions hold and its
    /// window is open, and brings the time left of a running event or preview up to the server clock.
    /// </summary>
    public virtual void UpdatePeriod()
    {
        _downloadResNames ??= GetDownloadResNames();
        _isDownloadResReady = !HasMissingBundles(_downloadResNames);
        var user = GetUserModel();
        if (user.isClosed || Environment.User is not { } player) return;
        bool preStart = GetIsPreStartConditionPassed();
        bool start = GetIsStartConditionPassed(player);
        if (!preStart && !start) return;
        if (!IsResReady)
        {
            DownloadRes();
            return;
        }
        if (_downloadResNames.Contains(FB_HEAD_PORTRAIT_AB_NAME)) LoadHeadPicturePaths(FB_HEAD_PORTRAIT_AB_NAME);
        if (!Environment.IsMainMapScene) return;
        long now = ServerNow;
        if (start) UpdateStarted(user, now);
        else UpdatePreStarted(user, now);
    }

    void UpdateStarted(ActivityUserModel user, long now)
    {
        if (user.startTime != 0)
        {
            user.lastRefreshTime = Math.Max(user.lastRefreshTime, now);
            user.timeLeft = _config.Duration < 0
                ? _config.CloseTime - user.lastRefreshTime
                : Math.Min(user.timeLeft, user.startTime + _config.Duration * 60L - user.lastRefreshTime);
            if (user.timeLeft <= 0)
            {
                if (user.timeUpTime == 0) user.timeUpTime = (long)(user.lastRefreshTime + user.timeLeft);
                user.timeLeft = 0;
            }
            return;
        }
        if (now < _config.OpenTime || now >= _config.CloseTime) return;
        user.startTime = user.lastRefreshTime = now;
        user.timeLeft = _config.Duration < 0 ? _config.CloseTime - user.startTime : _config.Duration * 60L;
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_START, Type);
        OnStarted();
        Tracker.Instance?.TrackActivityOpen(Type.ToString(), _config.Id.ToString());
    }

    void UpdatePreStarted(ActivityUserModel user, long now)
    {
        bool began = false;
        if (user.preStartTime != 0)
        {
            user.lastRefreshTime = Math.Max(user.lastRefreshTime, now);
            user.preStartTimeLeft = _config.OpenTime - user.lastRefreshTime;
        }
        else if (_config.PreOpenTime <= now && now < _config.CloseTime)
        {
            user.preStartTime = user.lastRefreshTime = now;
            user.preStartTimeLeft = _config.OpenTime - now;
            began = true;
        }
        if (user.preStartTime > 0 && user.preStartTimeLeft <= 0)
        {
            // The start time has come but the start condition still fails: the preview lasts until the event's end.
            user.preStartTimeLeft = 0;
            if (user.lastRefreshTime < _config.CloseTime) user.preStartTimeLeft = _config.CloseTime - user.lastRefreshTime;
        }
        if (!began) return;
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_PRE_START, Type);
        OnPreStarted();
    }

    /// <summary>
    /// Counts the frame's unscaled seconds in whole seconds, catches the refresh clock up with the server clock and
    /// closes the event when its time is over and it may close; true while a started event on the active map
    /// may not close yet.
    /// </summary>
    public virtual bool Refresh(double delta)
    {
        var user = GetUserModel();
        if (!IsResReady || user.isClosed || user.lastRefreshTime < 1) return false;
        _deltaBuff += delta;
        long seconds = (long)Math.Floor(_deltaBuff + SecondTolerance);
        if (seconds < 1) return false;
        _deltaBuff = Math.Max(0, _deltaBuff - seconds);
        user.lastRefreshTime += seconds;
        long gap = Math.Max(0, ServerNow - user.lastRefreshTime);
        user.lastRefreshTime += gap;
        if (user.startTime > 0) return RefreshStarted(user, seconds + gap);
        if (user.preStartTime > 0) RefreshPreStarted(user, seconds + gap);
        return false;
    }

    bool RefreshStarted(ActivityUserModel user, long elapsed)
    {
        if (user.timeLeft > 0)
        {
            user.timeLeft -= elapsed;
            if (user.timeLeft <= 0)
            {
                user.timeLeft = 0;
                user.timeUpTime = user.lastRefreshTime;
            }
        }
        if (!Environment.IsActiveMapScene) return false;
        if (!GetIsCanClose()) return true;
        Close();
        QDDebug.Log("检测活动结束条件：时间等，活动结束   ID= " + GetActivityName());
        return false;
    }

    void RefreshPreStarted(ActivityUserModel user, long elapsed)
    {
        if (user.preStartTimeLeft > 0)
        {
            user.preStartTimeLeft = Math.Max(0, user.preStartTimeLeft - elapsed);
            return;
        }
        UpdatePeriod();
        // Away from the normal map the update leaves the preview where it was; it closes only once the end has come.
        if (GetPeriod() == ActivityPeriod.PreStarted && user.preStartTimeLeft <= 0 && user.lastRefreshTime >= _config.CloseTime)
        {
            user.timeUpTime = user.lastRefreshTime;
            Close();
        }
        else RefreshResidentElements();
    }
}
