using Platform;
using UCommonModule;

namespace LAnalytics;

/// <summary>The desktop stub of the log reporter: the log line "发送日志: " + name + ", " + text, and the server-test hook "log_eventsLog".</summary>
public sealed class Events_EMPTY : IEvents
{
    const string Tag = "log_eventsLog";

    static readonly Action<string> IgnoreAnswer = _ => { };

    public void sendGameLogs(string key, string value)
    {
        Log.Info("发送日志: " + key + ", " + value);
        var datas = new Dictionary<string, string>(StringComparer.Ordinal) { ["event"] = key, ["action"] = value };
        TestHelper.invoke(Tag, "GP", datas, IgnoreAnswer);
    }
}
