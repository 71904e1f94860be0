using LStarnook.Internal;

namespace LAnalytics;

/// <summary>Hands game logs (an event name and its JSON text) to the platform's log reporter; fire and forget.</summary>
public static class LogUploader
{
    static readonly ServiceImplementation<IEvents> mImpl = new(() => new Events_EMPTY(), () => new Events_GP());

    public static void sendGameLog(string eventName, string action) => mImpl.Value.sendGameLogs(eventName, action);
}
