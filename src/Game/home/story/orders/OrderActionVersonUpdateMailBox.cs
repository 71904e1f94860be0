using QDRuna.Social;

namespace QDRuna.Home;

/// <summary>On an idle home, lets the mail manager remember the game version whose update rewards were given; shows nothing.</summary>
public sealed class OrderActionVersonUpdateMailBox : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.VersionUpdateMail;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy() || !MailManager.IsInstantiated || MailManager.Instance is not { } mail) return false;
        mail.CheckVersionUpdate();
        return false;
    }
}
