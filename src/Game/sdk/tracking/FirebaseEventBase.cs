using System.Globalization;
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// A milestone analytics event sent at most <see cref="maxTimes"/> times over the life of the install; the
/// count is kept in the preference "FirebaseEvent_{name}_SendTimes". This platform has no analytics service,
/// so a send is written to the log.
/// </summary>
public class FirebaseEventBase
{
    public const string SendTimesKey = "FirebaseEvent_{0}_SendTimes";

    public string eventName = "";
    public bool onlyNew;
    public int maxTimes = 1;

    public int sendTimes => Runtime.Current.Preferences.GetInt(PrefKey, 0);

    string PrefKey => string.Format(CultureInfo.InvariantCulture, SendTimesKey, eventName);

    public void SetMaxSendTimes(int times) => maxTimes = times;

    /// <summary>Whether the event may still be sent for <paramref name="data"/>.</summary>
    public virtual bool CanSend(object? data) => sendTimes < maxTimes;

    /// <summary>Sends the event and counts it; false when its sends are used up.</summary>
    public bool Send(object? data)
    {
        if (!CanSend(data)) return false;
        Runtime.Current.Preferences.SetInt(PrefKey, sendTimes + 1);
        QDDebug.Log("[FirebaseEvent] " + eventName);
        return true;
    }
}
