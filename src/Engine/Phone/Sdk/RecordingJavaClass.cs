namespace Platform.Phone.Sdk;

/// <summary>
/// A Java class that only reports: every call, of any method, goes to the event log. Serves the analytics
/// ("com.games.gp.sdks.analysis.Analystics"), the play logs ("com.games.gp.sdks.account.log.LogAPI") and the
/// game log reporter ("com.games.gp.sdks.applog.AppLog").
/// </summary>
public sealed class RecordingJavaClass(string name, SdkEventLog events) : SimulatedJavaClass(name)
{
    public const string Analytics = "com.games.gp.sdks.analysis.Analystics";
    public const string PlayLogs = "com.games.gp.sdks.account.log.LogAPI";
    public const string AppLog = "com.games.gp.sdks.applog.AppLog";

    protected override object? Unknown(string method, JavaArgs args)
    {
        events.Record(Name, method, args);
        return null;
    }
}
