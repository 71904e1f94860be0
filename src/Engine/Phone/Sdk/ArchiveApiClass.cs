using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.starnook.archive.ArchiveAPI": uploads archive parts ({part: text}) and answers the
/// archive time; downloads the parts named in a "|"-joined list. Both need a logged-in player. Each call goes
/// to the event log, an upload with the names of its parts only.
/// </summary>
public sealed class ArchiveApiClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.starnook.archive.ArchiveAPI";

    public ArchiveApiClass(SdkContext context, AccountService accounts) : base(ClassName)
    {
        OnVoid("uploadArchive", a =>
        {
            var upload = SdkReply.Parse(a.Text(0)) as JsonObject;
            context.Events.Record(ClassName, "uploadArchive",
                new JavaArgs([string.Join("|", upload?.Select(p => p.Key) ?? []), a.Text(1), a.Text(2)]));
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
            context.Reply(a.Text(1), a.Text(2), accounts.IsLoggedIn
                ? SdkReply.Success(context.Archives(accounts.CurrentUid).Get(names))
                : SdkReply.Failure("not logged in"));
        });
    }
}
