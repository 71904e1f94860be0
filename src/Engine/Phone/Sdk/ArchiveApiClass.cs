using System.Text.Json.Nodes;
using Platform.Net;

namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.starnook.archive.ArchiveAPI": uploads archive parts ({part: text}) and answers the
/// archive time; downloads the parts named in a "|"-joined list. Both need a logged-in player. Each call goes
/// to the event log, an upload with the names of its parts only. The archive of an account the account server
/// logged in lives on that server, so every device of the account reads the same parts; its requests go one at
/// a time, in the order they were made, so an earlier upload never lands after a later one.
/// </summary>
public sealed class ArchiveApiClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.starnook.archive.ArchiveAPI";

    readonly Queue<Action> waiting = new();
    bool sending;

    public ArchiveApiClass(SdkContext context, AccountService accounts) : base(ClassName)
    {
        OnVoid("uploadArchive", a =>
        {
            var upload = SdkReply.Parse(a.Text(0)) as JsonObject;
            context.Events.Record(ClassName, "uploadArchive",
                new JavaArgs([string.Join("|", upload?.Select(p => p.Key) ?? []), a.Text(1), a.Text(2)]));
            if (upload is JsonObject && accounts.IsRemoteSession)
            {
                Remote(context, accounts, "/sdk/archive/set", a.Text(0), a.Text(1), a.Text(2));
                return;
            }
            string reply;
            if (!accounts.IsLoggedIn) reply = SdkReply.Failure("not logged in");
            else if (upload is not { } parts) reply = SdkReply.Failure("archive is not a JSON object");
            else reply = SdkReply.Success(new JsonObject { ["arcTime"] = context.Archives(accounts.CurrentUid).Upload(parts) });
            context.Reply(a.Text(1), a.Text(2), reply);
        });
        OnVoid("getMyArchive", a =>
        {
            context.Events.Record(ClassName, "getMyArchive", a);
            var names = a.Text(0).Split('|', StringSplitOptions.RemoveEmptyEntries);
            if (accounts.IsRemoteSession)
            {
                var body = new JsonObject { ["names"] = new JsonArray([.. names.Select(n => (JsonNode?)n)]) };
                Remote(context, accounts, "/sdk/archive/get", body.ToJsonString(), a.Text(1), a.Text(2));
                return;
            }
            context.Reply(a.Text(1), a.Text(2), accounts.IsLoggedIn
                ? SdkReply.Success(context.Archives(accounts.CurrentUid).Get(names))
                : SdkReply.Failure("not logged in"));
        });
    }

    /// <summary>
    /// Sends the request to the account server with the session token once the requests before it have been
    /// answered; its reply, or a failure, goes to the result object.
    /// </summary>
    void Remote(SdkContext context, AccountService accounts, string path, string body, string receiver, string method)
    {
        var url = context.AccountServiceUrl.TrimEnd('/') + path;
        var token = accounts.Token;
        waiting.Enqueue(() =>
        {
            var request = WebRequest.Post(url, body).SetRequestHeader(LoginToken.HeaderName, token);
            request.Completed += _ =>
            {
                context.Reply(receiver, method, request.Result == WebRequestResult.Success
                    ? request.Text
                    : SdkReply.Failure("the account service did not answer"));
                sending = false;
                SendNext();
            };
            request.Send();
        });
        SendNext();
    }

    void SendNext()
    {
        if (sending || waiting.Count == 0) return;
        sending = true;
        waiting.Dequeue()();
    }
}
