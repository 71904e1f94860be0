namespace QDRuna.Sdk;

/// <summary>The phone notifier of the notification manager; it sends nothing.</summary>
public sealed class NotiControllerAndroid
{
    /// <summary>The game's title in the player's language.</summary>
    public string defaultTitle => UI.LangConfig.Current.AppNameLocalization();

    public void SendNotification(int id, long delay, string content, string ticker, string title) { }
    public void CancelNotification(int id) { }
    public void ClearAllNotifications() { }
    public void Test(int levelid) { }
}
