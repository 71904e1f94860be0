using System.Text.Json.Nodes;
using Platform.Net;

namespace Platform.Phone.Sdk;

/// <summary>
/// A Java class of the club services (clubs, lives requests and pass cards, club mail, club messages, club
/// ranks). Each call ends with the result object's name and method; the other arguments are POSTed as
/// {"args": [...]} to the club service address (the settings' or the program's) plus "/" + the service word + "/" + the
/// method, with the login token, and the answer's body goes to the result object. Every call goes to the event log. Without an address, without
/// a login or on a failed exchange the answer is the empty text, which callers read as a network failure.
/// </summary>
public sealed class ClubServiceClass : SimulatedJavaClass
{
    public const string Team = "com.games.gp.sdks.starnook.team.TeamAPI";
    public const string Mail = "com.games.gp.sdks.starnook.mail.MailAPI";
    public const string Message = "com.games.gp.sdks.starnook.meaaage.MessageAPI";
    public const string Rank = "com.games.gp.sdks.starnook.rank.RankAPI";

    readonly SdkContext context;
    readonly AccountService accounts;
    readonly string serviceWord;

    public ClubServiceClass(string name, SdkContext context, AccountService accounts) : base(name)
    {
        this.context = context;
        this.accounts = accounts;
        serviceWord = name[(name.LastIndexOf('.') + 1)..];
    }

    protected override object? Unknown(string method, JavaArgs args)
    {
        if (args.Count < 2)
        {
            Log.Warning($"[Phone] {Name}.{method} was called without a result object.");
            return null;
        }
        context.Events.Record(Name, method, args);
        Forward(context, accounts, serviceWord, method, args);
        return null;
    }

    /// <summary>
    /// Sends one call to the club service (its arguments before the result object's name and method) and
    /// answers the reply body, or the empty text without an address, without a login or on a failed exchange.
    /// </summary>
    public static void Forward(SdkContext context, AccountService accounts, string serviceWord, string method, JavaArgs args)
    {
        string receiver = args.Text(args.Count - 2), receiverMethod = args.Text(args.Count - 1);
        var url = context.ClubServiceUrl.TrimEnd('/');
        if (url == "" || !accounts.IsLoggedIn)
        {
            context.Reply(receiver, receiverMethod, "");
            return;
        }
        var payload = new JsonObject { ["args"] = new JsonArray([.. args.Describe().Take(args.Count - 2).Select(a => (JsonNode?)a)]) };
        var request = WebRequest.Post($"{url}/{serviceWord}/{method}", payload.ToJsonString())
            .SetRequestHeader(LoginToken.HeaderName, accounts.Token);
        request.Completed += _ => context.Reply(receiver, receiverMethod, request.Result == WebRequestResult.Success ? request.Text : "");
        request.Send();
    }
}
