using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Platform.Device;
using Platform.Net;

namespace Platform.Phone.Sdk;

/// <summary>
/// The simulated account service, kept in "sdk/accounts.json": the device's guest account, the named accounts
/// (the desktop account id selects which one an account login uses), and the session. The first account login
/// on a device whose guest is not bound yet binds it: the account takes the guest's user id, answers
/// "guest_bind" 1 and writes the engine preference "__account_bind_record__" 1. A login issues the session
/// token the loopback servers check. Logout returns to the guest. With an account service address
/// (<see cref="SdkContext.AccountServiceUrl"/>) the named accounts live on that server, shared by every device
/// that logs in with the same desktop account id, and the server issues the account's session token.
/// </summary>
public sealed class AccountService
{
    public const string BindRecordPreference = "__account_bind_record__";
    /// <summary>The secret that names the desktop's account; the game's account switch reads the same one.</summary>
    public const string DesktopAccountSetting = "account.desktopId";
    /// <summary>Where earlier versions kept the desktop account id, in "sdk/settings.json"; read once to keep that account.</summary>
    public const string OldDesktopAccountSetting = "desktopAccountId";
    const string DefaultNickname = "pc";

    readonly SdkContext context;
    readonly SdkState state;

    public AccountService(SdkContext context)
    {
        this.context = context;
        state = new SdkState(context.Directory, "accounts.json");
        MoveOldDesktopAccountId();
    }

    /// <summary>An id earlier versions kept in the settings becomes the secret, so the device keeps its account.</summary>
    void MoveOldDesktopAccountId()
    {
        if (context.Settings.Text(OldDesktopAccountSetting) is not { Length: > 0 } old) return;
        SecretSettings.For(context.Runtime).GetOrCreate(DesktopAccountSetting, () => old);
        context.Settings.Remove(OldDesktopAccountSetting);
    }

    JsonObject Session => state.Section("session");
    JsonObject Guest => state.Section("guest");
    JsonObject Accounts => state.Section("accounts");

    /// <summary>The current player id: the logged-in player, else the guest, else empty.</summary>
    public string CurrentUid => SdkReply.TextOf(Session, "uid") is { Length: > 0 } uid ? uid : SdkReply.TextOf(Guest, "uid");

    public bool IsLoggedIn => SdkReply.TextOf(Session, "uid") != "";

    public bool IsAccountSession => IsLoggedIn && Session["account"] is JsonValue;

    /// <summary>The session token: the account server's for an account it logged in, else one issued here.</summary>
    public string Token => !IsLoggedIn ? "" : SdkReply.TextOf(Session, "token") is { Length: > 0 } issued ? issued : LoginToken.Issue(CurrentUid, context.TokenKey);

    /// <summary>The desktop account id: a secret of sixteen hexadecimal digits of the data folder, made on first use.</summary>
    public string DesktopAccountId => SecretSettings.For(context.Runtime).GetOrCreateHexKey(DesktopAccountSetting, 16);

    /// <summary>
    /// Logs in and hands the login record to <paramref name="done"/>; an account login goes to the account
    /// server when there is one, and <paramref name="failed"/> hears why it could not.
    /// </summary>
    public void Login(bool asGuest, Action<JsonObject> done, Action<string> failed)
    {
        var url = context.AccountServiceUrl.TrimEnd('/');
        if (asGuest || url == "")
        {
            done(Login(asGuest));
            return;
        }
        var accountId = DesktopAccountId;
        var guest = EnsureGuest();
        var body = new JsonObject { ["account"] = accountId };
        // The id this device already plays for the account (or its unbound guest) is offered, so a first login
        // on the server keeps that progress.
        if (Accounts[accountId] is JsonObject local) body["guestUid"] = SdkReply.TextOf(local, "uid");
        else if (!guest.ContainsKey("boundTo")) body["guestUid"] = SdkReply.TextOf(guest, "uid");
        var request = WebRequest.Post(url + "/sdk/login", body.ToJsonString());
        request.Completed += _ =>
        {
            if (request.Result != WebRequestResult.Success || SdkReply.Parse(request.Text) is not JsonObject reply
                || SdkReply.NumberOf(reply, "status") != 1 || reply["data"] is not JsonObject record)
            {
                failed("the account service did not answer");
                return;
            }
            done(AdoptRemoteLogin(accountId, record));
        };
        request.Send();
    }

    JsonObject AdoptRemoteLogin(string accountId, JsonObject record)
    {
        bool bound = SdkReply.NumberOf(record, "guest_bind") == 1;
        Accounts[accountId] = new JsonObject { ["uid"] = SdkReply.TextOf(record, "uid"), ["name"] = SdkReply.TextOf(record, "name"), ["regTime"] = SdkReply.NumberOf(record, "regTime") };
        if (bound) MarkGuestBound(accountId);
        Session.Clear();
        Session["uid"] = SdkReply.TextOf(record, "uid");
        Session["account"] = accountId;
        Session["token"] = SdkReply.TextOf(record, "token");
        Session["remote"] = true;
        state.Save();
        return (JsonObject)record.DeepClone();
    }

    /// <summary>Whether the session's account lives on the account server, so its archive does too.</summary>
    public bool IsRemoteSession => IsAccountSession && Session["remote"] is JsonValue;

    public string Nickname => Current() is { } record ? SdkReply.TextOf(record, "name") : DefaultNickname;

    /// <summary>Logs in as the guest or with the selected account and answers the login record.</summary>
    public JsonObject Login(bool asGuest)
    {
        bool bound = false;
        var accountId = DesktopAccountId;
        JsonObject record = asGuest ? EnsureGuest() : EnsureAccount(accountId, out bound);
        Session.Clear();
        Session["uid"] = SdkReply.TextOf(record, "uid");
        if (!asGuest) Session["account"] = accountId;
        state.Save();
        return new JsonObject
        {
            ["uid"] = SdkReply.TextOf(record, "uid"),
            ["name"] = SdkReply.TextOf(record, "name"),
            ["regTime"] = (long)SdkReply.NumberOf(record, "regTime"),
            ["time"] = context.UnixSeconds,
            ["arcTime"] = context.Archives(CurrentUid).ArchiveTime,
            ["guest_bind"] = bound ? 1 : 0,
            ["token"] = Token,
        };
    }

    public void Logout()
    {
        Session.Clear();
        if (Guest.ContainsKey("uid")) Session["uid"] = SdkReply.TextOf(Guest, "uid");
        state.Save();
    }

    public bool SetNickname(string name)
    {
        if (Current() is not { } record || string.IsNullOrWhiteSpace(name) || name.Length > 32) return false;
        record["name"] = name;
        state.Save();
        return true;
    }

    /// <summary>The profile record of the current player (the club member fields).</summary>
    public JsonObject UserInfo()
    {
        var record = Current();
        return record?["info"] as JsonObject is { } info ? (JsonObject)info.DeepClone() : [];
    }

    /// <summary>Sets the given profile fields; false when nobody is logged in.</summary>
    public bool UpdateUserInfo(JsonObject fields)
    {
        if (!IsLoggedIn || Current() is not { } record) return false;
        if (record["info"] is not JsonObject info) record["info"] = info = [];
        foreach (var (key, value) in fields) info[key] = value?.DeepClone();
        state.Save();
        return true;
    }

    /// <summary>Records a deletion request for the logged-in account and logs out; false for a guest.</summary>
    public bool RequestDeletion()
    {
        if (!IsAccountSession || Current() is not { } record) return false;
        record["deletionRequested"] = context.UnixSeconds;
        Logout();
        return true;
    }

    JsonObject? Current()
    {
        if (Session["account"] is JsonValue name && Accounts[name.ToString()] is JsonObject account) return account;
        return Guest.ContainsKey("uid") ? Guest : null;
    }

    JsonObject EnsureGuest()
    {
        if (!Guest.ContainsKey("uid")) Fill(Guest, NewUid());
        return Guest;
    }

    JsonObject EnsureAccount(string name, out bool boundGuest)
    {
        boundGuest = false;
        if (Accounts[name] is JsonObject existing) return existing;
        var account = new JsonObject();
        if (Guest.ContainsKey("uid") && !Guest.ContainsKey("boundTo"))
        {
            Fill(account, SdkReply.TextOf(Guest, "uid"));
            MarkGuestBound(name);
            boundGuest = true;
        }
        else Fill(account, NewUid());
        Accounts[name] = account;
        return account;
    }

    void MarkGuestBound(string accountId)
    {
        Guest["boundTo"] = accountId;
        context.Runtime.Preferences.SetInt(BindRecordPreference, 1);
        context.Runtime.Preferences.Save();
    }

    void Fill(JsonObject record, string uid)
    {
        record["uid"] = uid;
        record["name"] = DefaultNickname;
        record["regTime"] = context.UnixSeconds;
    }

    /// <summary>A ten-digit id, unique enough for one device's accounts.</summary>
    static string NewUid() => RandomNumberGenerator.GetInt32(1_000_000_000, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
