using System.Globalization;
using Pelk;
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// A milestone analytics event sent at most <see cref="maxTimes"/> times over the life of the install, through the
/// SDK's stream events. The count is kept in the encoded player preference "FirebaseEvent_{name}_SendTimes"; a
/// count still kept in the engine's plain preferences under that name is carried over at its first check.
/// </summary>
public abstract class FirebaseEventBase
{
    public const string SendTimesKey = "FirebaseEvent_{0}_SendTimes";

    public string eventName = "";
    public bool onlyNew;
    public int sendTimes;
    public int maxTimes = 1;

    public abstract void UpdateEventName();

    public virtual void SetMaxSendTimes(int times) => maxTimes = times;

    /// <summary>Whether the event may still be sent for <paramref name="data"/>; the base only checks the count.</summary>
    public virtual bool CanSend(object? data)
    {
        if (sendTimes == 0) sendTimes = LoadSendTimes();
        return sendTimes < maxTimes;
    }

    public virtual void SendEvent()
    {
        PelkSDK.SendStreamEvent(eventName, "", onlyNew);
        sendTimes++;
        UPlayerUtils.Save(GetSaveKey(), sendTimes);
    }

    public string GetSaveKey() => string.Format(CultureInfo.InvariantCulture, SendTimesKey, eventName);

    int LoadSendTimes()
    {
        var key = GetSaveKey();
        int stored = UPlayerUtils.GetInt(key, 0);
        var plain = Runtime.Current.Preferences;
        if (!plain.HasKey(key)) return stored;
        int carried = Math.Max(stored, plain.GetInt(key, 0));
        UPlayerUtils.Save(key, carried);
        plain.DeleteKey(key);
        plain.Save();
        return carried;
    }
}
