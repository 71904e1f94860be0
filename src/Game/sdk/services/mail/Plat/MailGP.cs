using LStarnook.Internal;

namespace LStarnook.Mail.Plat;

/// <summary>The store build's mail service: static methods of the mail class.</summary>
public sealed class MailGP : IMail
{
    public bool GetMails(string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.MailJAVA, "getMail", callbackname, method);

    public bool DelMail(string mailIds, string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.MailJAVA, "delMail", mailIds, callbackname, method);
}
