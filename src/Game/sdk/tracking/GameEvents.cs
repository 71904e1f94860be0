namespace QDRuna.Sdk;

/// <summary>
/// The game's analytics events. A one-time event is marked as sent in the preferences ("tag_" and its name) before
/// it goes out, so it is sent once per install even when sending does nothing.
/// </summary>
public static class GameEvents
{
    public const string FirstLoginLevel = "FirstLoginLevel";

    static bool isTagSend(string tag) => UPlayerUtils.GetInt("tag_" + tag, 0) == 1;

    static void setTagSend(string tag) => UPlayerUtils.Save("tag_" + tag, 1);

    /// <summary>The first time a level start screen opens.</summary>
    public static void sendEnterLevelPage() => SendOnce(FirstLoginLevel);

    static void SendOnce(string name)
    {
        if (isTagSend(name)) return;
        setTagSend(name);
        Pelk.PelkSDK.SendStreamEvent(name, "", false);
        Pelk.PelkSDK.sendFBEvent(name);
    }
}
