using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.starnook.account.AccountAPI": login and logout, the profile record, the heartbeat (server
/// time and interval) and the game parameters (the event schedule). Replies go to the named result object;
/// the login, logout and profile calls are written to the event log.
/// </summary>
public sealed class AccountApiClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.starnook.account.AccountAPI";
    public const int HeartIntervalSeconds = 180;

    public AccountApiClass(SdkContext context, AccountService accounts) : base(ClassName)
    {
        Recorded(context, "doGameLogin", a => accounts.Login(a.Bool(0),
            record => context.Reply(a.Text(2), a.Text(3), SdkReply.Success(record)),
            why => context.Reply(a.Text(2), a.Text(3), SdkReply.Failure(why))));
        Recorded(context, "quitGameLogin", _ => accounts.Logout());
        Recorded(context, "getUserInfo", a => context.Reply(a.Text(0), a.Text(1),
            accounts.IsLoggedIn ? SdkReply.Success(accounts.UserInfo()) : SdkReply.Failure("not logged in")));
        Recorded(context, "updateUserInfo", a =>
        {
            bool ok = SdkReply.Parse(a.Text(0)) is JsonObject fields && accounts.UpdateUserInfo(fields);
            context.Reply(a.Text(1), a.Text(2), ok ? SdkReply.Success(accounts.UserInfo()) : SdkReply.Failure("not updated"));
        });
        OnVoid("doHeart", a => context.Reply(a.Text(0), a.Text(1), accounts.IsLoggedIn
            ? SdkReply.Success(new JsonObject { ["date"] = context.UtcNow.ToString("yyyy-MM-dd HH:mm:ss"), ["hz"] = HeartIntervalSeconds })
            : SdkReply.Failure("not logged in")));
        OnVoid("getParam", a => context.Reply(a.Text(0), a.Text(1),
            SdkReply.Success(GameParamSchedule.Resolve(context.Settings.Object("gameParams"), context.StartedAt))));
    }

    /// <summary>A method whose every call also goes to the event log.</summary>
    void Recorded(SdkContext context, string method, Action<JavaArgs> body) => OnVoid(method, a =>
    {
        context.Events.Record(ClassName, method, a);
        body(a);
    });
}
