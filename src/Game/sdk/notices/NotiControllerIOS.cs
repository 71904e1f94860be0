namespace QDRuna.Sdk;

/// <summary>The other phone family's notifier of the notification manager; it sends nothing and has no token.</summary>
public sealed class NotiControllerIOS
{
    public void NotifyMessageLocally(string message, DateTime newDate, int id, bool hasAction) { }
    public void RegisterForNotifications() { }
    public void CancelScheduledNotifications(int id) { }
    public void CleanNotifications() { }
    public void Test(int levelId) { }
    public string? GetDeviceToken() => null;
    public bool IsNotificationEnabled() => false;
}
