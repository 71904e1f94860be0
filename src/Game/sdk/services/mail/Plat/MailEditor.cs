/*
 * Forwards mail requests to handlers registered by tests; with none registered it returns false
 * and the caller gets empty text.
 */
using UCommonModule;

namespace LStarnook.Mail.Plat;

/// <summary>The desktop stub of the mail service.</summary>
public sealed class MailEditor : IMail
{
    const string Dll = "LStarnookPCEditor";
    const string Class = "LStarnookPCEditor_Mail";

    public bool GetMails(string callbackname, string method) => TestHelper.invoke(Dll, Class, "doGetMails", [callbackname, method]);

    /// <summary>
    /// Registered as "doRmMail", whereas the store build calls "delMail".
    /// </summary>
    public bool DelMail(string mailIds, string callbackname, string method) => TestHelper.invoke(Dll, Class, "doRmMail", [mailIds, callbackname, method]);
}
