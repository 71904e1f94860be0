using QDRuna.Activities;
using QDRuna.Utils;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    /// <summary>
    /// A login: the level log of a level left running is dropped, the day's online time starts anew when the
    /// last login was before today's local midnight, the login time is stored and the lives regained while away
    /// are added; the activities of the current user react.
    /// </summary>
    public void OnUserLogin(bool launch)
    {
        _kept.Remove("offlinelevelLog");
        var lastLoginLocal = TimeZoneInfo.ConvertTimeFromUtc(TimeUtil.FromUTCTimestamp(_lastLoginTime), TimeUtil.LocalZone);
        if (TimeUtil.LocalNow.Date > lastLoginLocal) _todayOnlineTime = 0;
        _lastLoginTime = TimeUtil.GetUTCTimestamp();
        EnergyStatus.RecoverLife(true);
        if (_currUser) ActivityManager.Instance?.OnUserLogin(launch);
    }
}
