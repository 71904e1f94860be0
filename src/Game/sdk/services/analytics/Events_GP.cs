using LStarnook.Internal;
using Platform.Phone;

namespace LAnalytics;

/// <summary>The store build's log reporter: "reportGameLog" of the app-log class with the event name and the text, in that order.</summary>
public sealed class Events_GP : IEvents
{
    const string ClassName = "com.games.gp.sdks.applog.AppLog";

    JavaClass? mJavaClass;

    public void sendGameLogs(string key, string value)
    {
        mJavaClass ??= JavaClass.Find(ClassName);
        AndroidHelper.CallStatic(mJavaClass, "reportGameLog", key, value);
    }
}
