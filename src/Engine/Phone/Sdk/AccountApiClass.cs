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
    /// <summary>The service word of the profile calls at the club service.</summary>
    public const string ProfileServiceWord = "AccountAPI";

    public AccountApiClass(SdkContext context, AccountService accounts) : base(ClassName)
    {
        Recorded(context, "doGameLogin", a => accounts.Login(a.Bool(0),
            record => context.Reply(a.Text(2), a.Text(3), SdkReply.Success(record)),
            why => context.Reply(a.Text(2), a.Text(3), SdkReply.Failure(why))));
        Recorded(context, "quitGameLogin", _ => accounts.Logout());
        // The profile is the player's club member record: the club service's when one is set, else the device's.
        Recorded(context, "getUserInfo", a =>
        {
            if (context.ClubServiceUrl != "") ClubServiceClass.Forward(context, accounts, ProfileServiceWord, "getUserInfo", a);
            else context.Reply(a.Text(0), a.Text(1), accounts.IsLoggedIn ? SdkReply.Success(accounts.UserInfo()) : SdkReply.Failure("not logged in"));
        });
        Recorded(context, "updateUserInfo", a =>
        {
            if (context.ClubServiceUrl != "")
            {
                ClubServiceClass.Forward(context, accounts, ProfileServiceWord, "updateUserInfo", a);
                return;
            }
            bool ok = SdkReply.Parse(a.Text(0)) is JsonObject fields && accounts.UpdateUserInfo(fields);
            context.Reply(a.Text(1), a.Text(2), ok ? SdkReply.Success(accounts.UserInfo()) : SdkReply.Failure("not updated"));
        });
        OnVoid("doHeart", a => context.Reply(a.Text(0), a.Text(1), accounts.IsLoggedIn
            ? SdkReply.Success(new JsonObject { ["date"] = context.DeviceDateText(context.UtcNow), ["hz"] = HeartIntervalSeconds })
            : SdkReply.Failure("not logged in")));
        OnVoid("getParam", a => context.Reply(a.Text(0), a.Text(1),
            SdkReply.Success(context.ScheduleNow())));
    }

    /// <summary>A method whose every call also goes to the event log.</summary>
    void Recorded(SdkContext context, string method, Action<JavaArgs> body) => OnVoid(method, a =>
    {
        context.Events.Record(ClassName, method, a);
        body(a);
    });
}
