using LStarnook.Internal;
using LStarnook.Mail.Plat;

namespace LStarnook.Mail;

/// <summary>The server mails: list them, and delete mails by id. Each callback gets the reply text, or "" at once when refused.</summary>
public static class MailAPI
{
    static readonly ServiceImplementation<IMail> impl = new(() => new MailEditor(), () => new MailGP());

    public static IMail Impl => impl.Value;

    public static void GetMails(Action<string> callback) => ServiceCall.SendText("GetMails", callback, Impl.GetMails);

    /// <summary>Deletes the mails; the ids travel as one text joined by "|" (none gives the empty text).</summary>
    public static void DelMail(IEnumerable<string> mailIds, Action<string> callback)
    {
        var ids = string.Join("|", mailIds ?? []);
        ServiceCall.SendText("DelMail", callback, (cb, m) => Impl.DelMail(ids, cb, m));
    }
}
