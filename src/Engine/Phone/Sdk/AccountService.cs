using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// The simulated account service, kept in "sdk/accounts.json": the device's guest account, the named accounts
/// (the desktop account id of the settings selects which one an account login uses), and the session. The
/// first account login on a device whose guest is not bound yet binds it: the account takes the guest's user
/// id, answers "guest_bind" 1 and writes the engine preference "__account_bind_record__" 1. A login issues the
/// session token the loopback servers check. Logout returns to the guest.
/// </summary>
public sealed class AccountService(SdkContext context)
{
    public const string BindRecordPreference = "__account_bind_record__";
    public const string DesktopAccountSetting = "desktopAccountId";
    const string DefaultNickname = "pc";

    readonly SdkState state = new(context.Directory, "accounts.json");

    JsonObject Session => state.Section("session");
    JsonObject Guest => state.Section("guest");
    JsonObject Accounts => state.Section("accounts");

    /// <summary>The current player id: the logged-in player, else the guest, else empty.</summary>
    public string CurrentUid => SdkReply.TextOf(Session, "uid") is { Length: > 0 } uid ? uid : SdkReply.TextOf(Guest, "uid");

    public bool IsLoggedIn => SdkReply.TextOf(Session, "uid") != "";

    public bool IsAccountSession => IsLoggedIn && Session["account"] is JsonValue;

    public string Token => IsLoggedIn ? LoginToken.Issue(CurrentUid, context.TokenKey) : "";

    public string Nickname => Current() is { } record ? SdkReply.TextOf(record, "name") : DefaultNickname;

    /// <summary>Logs in as the guest or with the selected account and answers the login record.</summary>
    public JsonObject Login(bool asGuest)
    {
        bool bound = false;
        var accountId = context.Settings.Text(DesktopAccountSetting);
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
            Guest["boundTo"] = name;
            boundGuest = true;
            context.Runtime.Preferences.SetInt(BindRecordPreference, 1);
            context.Runtime.Preferences.Save();
        }
        else Fill(account, NewUid());
        Accounts[name] = account;
        return account;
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
