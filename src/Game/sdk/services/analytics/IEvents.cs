namespace LAnalytics;

/// <summary>The reporter of game logs: an event name and its JSON text.</summary>
public interface IEvents
{
    void sendGameLogs(string key, string value);
}
