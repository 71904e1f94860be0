namespace LStarnook.Mail;

/// <summary>The server mails; each operation ends with the result object's name and method and answers whether it was handed over.</summary>
public interface IMail
{
    bool GetMails(string callbackname, string method);

    /// <summary><paramref name="mailIds"/> is the ids joined by "|" in the caller's order.</summary>
    bool DelMail(string mailIds, string callbackname, string method);
}
