using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>"getMailList": the player's server mails since "lastSendTime"; this server sends none.</summary>
public sealed class GetMailListCommand : IGatewayCommand
{
    public string Name => "getMailList";

    public JsonObject Execute(GatewayContext context) => new() { ["mailList"] = new JsonArray() };
}

/// <summary>"acceptMail" and "refuseMail": the named mails count as handled and are not offered again.</summary>
public sealed class ReplyMailCommand(string name) : IGatewayCommand
{
    public string Name => name;

    public JsonObject Execute(GatewayContext context)
    {
        foreach (var id in PlayerData.BodyTexts(context.Body, "mailIdList")) PlayerData.AddText(context.Player.Data, PlayerData.HandledMailsKey, id);
        return [];
    }
}

/// <summary>"getImportantMessage": the notices not yet claimed; this server has none.</summary>
public sealed class GetImportantMessageCommand : IGatewayCommand
{
    public string Name => "getImportantMessage";

    public JsonObject Execute(GatewayContext context) => new() { ["messages"] = new JsonArray() };
}

/// <summary>"claimImportantMessages": the named notices count as claimed.</summary>
public sealed class ClaimImportantMessagesCommand : IGatewayCommand
{
    public string Name => "claimImportantMessages";

    public JsonObject Execute(GatewayContext context)
    {
        foreach (var id in PlayerData.BodyTexts(context.Body, "ids")) PlayerData.AddText(context.Player.Data, PlayerData.ClaimedMessagesKey, id);
        return [];
    }
}

/// <summary>
/// "exchangeDeepLink": a known link key gives its rewards once per player ("status" 0 and "reward" texts);
/// an unknown key answers status 1 and one already used status 2.
/// </summary>
public sealed class ExchangeDeepLinkCommand(IReadOnlyDictionary<string, string[]> links) : IGatewayCommand
{
    /// <summary>The links this server knows: a welcome gift of coins and 30 minutes of unlimited lives.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> DefaultLinks = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["welcome"] = ["5-0-100", "4-0-30"],
    };

    public string Name => "exchangeDeepLink";

    public JsonObject Execute(GatewayContext context)
    {
        var hash = PlayerData.Text(context.Body["hash"]);
        if (hash == null || !links.TryGetValue(hash, out var rewards)) return new JsonObject { ["status"] = 1 };
        if (!PlayerData.AddText(context.Player.Data, PlayerData.ClaimedDeepLinksKey, hash)) return new JsonObject { ["status"] = 2 };
        return new JsonObject { ["status"] = 0, ["reward"] = new JsonArray([.. rewards.Select(r => (JsonNode)r)]) };
    }
}
