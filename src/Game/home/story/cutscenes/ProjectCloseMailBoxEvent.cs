using QDRuna.Social;

namespace QDRuna.Home;

/// <summary>Closes the mailbox popup when it is open.</summary>
public sealed class ProjectCloseMailBoxEvent : ProjectBaseEvent
{
    public override void Execute()
    {
        if (Platform.GameObject.FindObjectOfType<MailBoxUI>() is { IsActiveAndEnabled: true } mailbox) mailbox.OnClose();
    }
}
