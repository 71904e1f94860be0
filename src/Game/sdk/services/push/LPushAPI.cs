using System.Globalization;
using LSDKInterface.GP;
using LSDKInterface.Inf;
using LSDKInterface.PC;
using LStarnook.Internal;
using Platform;
using Platform.Storage;
using QDRuna.Utils;
using UCommonModule.Extension;

namespace LSDKInterface.API;

/// <summary>
/// Local notifications: scheduled some seconds ahead or at a time, and cancelled by id. When the platform
/// answers a kind of request with status 400, every further request of that kind is refused for the rest of
/// the local day without asking the platform ("__SDK__stopPushDay" for scheduling, "__SDK__stopDelPushDay"
/// for cancelling); the first request on a later day clears the block.
/// </summary>
public static class LPushAPI
{
    public const string StopPushDayKey = "__SDK__stopPushDay";
    public const string StopDelPushDayKey = "__SDK__stopDelPushDay";
    const int RefusedForTheDay = 400;

    static readonly ServiceImplementation<IPush> impl = new(() => new Push_Editor(), () => new Push_GP());

    public static IPush Impl => impl.Value;

    static Preferences Prefs => Runtime.Current.Preferences;

    public static void sendPushAtTimeDelay(long sendAfterSeconds, string title, string content, Action<bool, long>? callback)
        => Schedule(callback, (cb, m) => Impl.sendPushDelay(unchecked((int)sendAfterSeconds), title, content, cb, m));

    public static void sendPushAtTimeInSeconds(long sendAtTimeInSeconds, string title, string content, Action<bool, long>? callback)
        => Schedule(callback, (cb, m) => Impl.sendPush(sendAtTimeInSeconds, title, content, cb, m));

    public static void delPushMessage(long messageId, Action<bool>? callback)
    {
        var day = DayKey();
        if (BlockedToday(StopDelPushDayKey, day))
        {
            callback?.Invoke(false);
            return;
        }
        ServiceCall.Send("delPush", raw => callback?.Invoke(ReadStatus(raw, StopDelPushDayKey, day) == 1),
            (cb, m) => Impl.delPush(messageId, cb, m), () => callback?.Invoke(false));
    }

    static void Schedule(Action<bool, long>? callback, Func<string, string, bool> request)
    {
        var day = DayKey();
        if (BlockedToday(StopPushDayKey, day))
        {
            callback?.Invoke(false, -1);
            return;
        }
        ServiceCall.Send("sendPush", raw => OnScheduleReply(raw, day, callback), request, () => callback?.Invoke(false, -1));
    }

    static void OnScheduleReply(string raw, string day, Action<bool, long>? callback)
    {
        if (callback == null) return;
        int status = ReadStatus(raw, StopPushDayKey, day);
        var data = JsonExtension.optJson(ServiceCall.ReplyObject(raw), "data");
        callback(status == 1, data == null ? -1 : JsonExtension.optLong(data, "id", 0));
    }

    /// <summary>The reply's status (0 when it is no JSON object); a 400 blocks the kind for the request's day.</summary>
    static int ReadStatus(string raw, string blockKey, string day)
    {
        int status = JsonExtension.optInt(ServiceCall.ReplyObject(raw), "status", 0);
        if (status == RefusedForTheDay)
        {
            Prefs.SetString(blockKey, day);
            Prefs.Save();
        }
        return status;
    }

    /// <summary>True when the kind is blocked for today; a block of another day is cleared.</summary>
    static bool BlockedToday(string blockKey, string day)
    {
        if (!Prefs.HasKey(blockKey)) return false;
        if (Prefs.GetString(blockKey) == day) return true;
        Prefs.DeleteKey(blockKey);
        Prefs.Save();
        return false;
    }

    /// <summary>The local date as year_month_day without leading zeros, for example 2024_3_9.</summary>
    public static string DayKey()
    {
        var now = TimeUtil.LocalNow;
        return string.Create(CultureInfo.InvariantCulture, $"{now.Year}_{now.Month}_{now.Day}");
    }
}
