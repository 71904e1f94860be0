namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.account.ArenaManager": the arena requests. The desktop has no arena service, so each call is
/// answered once, on its result object (the last argument) by "OnResult", with a failure reply. Every call goes to
/// the event log.
/// </summary>
public sealed class ArenaManagerClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.account.ArenaManager";
    public const string NoService = "no arena service";

    readonly SdkContext context;

    public ArenaManagerClass(SdkContext context) : base(ClassName)
    {
        this.context = context;
        foreach (var method in new[] { "getArenaList", "getArenaRival", "submitArenaResult" }) OnVoid(method, a => Answer(method, a));
    }

    void Answer(string method, JavaArgs args)
    {
        context.Events.Record(ClassName, method, args);
        if (args.Count == 0) return;
        context.Reply(args.Text(args.Count - 1), "OnResult", SdkReply.Failure(NoService));
    }
}
