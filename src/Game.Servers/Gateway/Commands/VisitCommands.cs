using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>
/// "visit": the visited player's uploaded user record with "vid", "dataVersion", "vfbId" and "vfbName" added; their
/// visit counts rise by one. An empty "vid" visits a player the server chooses among the player's friends and the
/// neighbours every player may visit; without any, the reply is empty and the game makes a home itself.
/// </summary>
public sealed class VisitCommand(IReadOnlyList<string>? neighbours = null) : IGatewayCommand
{
    const string DataVersionKey = "Save_DataVersion";

    public string Name => "visit";

    public JsonObject Execute(GatewayContext context)
    {
        var vid = PlayerData.Text(context.Body["vid"]) ?? "";
        if (vid.Length == 0)
        {
            if (ChooseRandom(context) is not { } chosen) return [];
            vid = chosen;
        }
        if (context.Others?.Find(vid) is not { } visited) return new JsonObject { ["ret"] = -1, ["msg"] = "unknown player" };
        visited[PlayerData.VisitsKey] = PlayerData.Number(visited[PlayerData.VisitsKey]) + 1;
        bool friend = PlayerData.Texts(visited, PlayerData.FriendsKey).Contains(context.Uid);
        if (!friend) visited[PlayerData.TrueVisitsKey] = PlayerData.Number(visited[PlayerData.TrueVisitsKey]) + 1;
        var reply = (JsonObject)PlayerData.User(visited).DeepClone();
        var social = visited[PlayerData.SocialKey];
        reply["vid"] = vid;
        reply["dataVersion"] = PlayerData.Number(reply[DataVersionKey]);
        reply["vfbId"] = PlayerData.Text(social?["fbId"]) ?? "";
        reply["vfbName"] = PlayerData.Text(social?["fbName"]) ?? PlayerData.Text(social?["name"]) ?? "";
        return reply;
    }

    string? ChooseRandom(GatewayContext context)
    {
        var candidates = PlayerData.Texts(context.Player.Data, PlayerData.FriendsKey).Concat(neighbours ?? [])
            .Distinct(StringComparer.Ordinal).Where(uid => context.Others?.Find(uid) != null).ToList();
        return candidates.Count == 0 ? null : candidates[Random.Shared.Next(candidates.Count)];
    }
}

/// <summary>"getVisits": how often the player's home was visited, by anyone and by strangers.</summary>
public sealed class GetVisitsCommand : IGatewayCommand
{
    public string Name => "getVisits";

    public JsonObject Execute(GatewayContext context) => new()
    {
        ["visits"] = PlayerData.Number(context.Player.Data[PlayerData.VisitsKey]),
        ["trueVisits"] = PlayerData.Number(context.Player.Data[PlayerData.TrueVisitsKey]),
    };
}

/// <summary>
/// "getVisitsInfo": the visits of the asked wishing-tree type (1 to 3), counted with the home's visits, as the one
/// entry of "visitsInfo"; another type gets an empty list.
/// </summary>
public sealed class GetVisitsInfoCommand : IGatewayCommand
{
    public string Name => "getVisitsInfo";

    public JsonObject Execute(GatewayContext context)
    {
        long type = PlayerData.Number(context.Body["type"], -1);
        var entries = new JsonArray();
        if (type is >= 1 and <= 3)
            entries.Add(new JsonObject
            {
                ["type"] = type,
                ["visits"] = PlayerData.Number(context.Player.Data[PlayerData.VisitsKey]),
                ["visitsAdd"] = 0,
            });
        return new JsonObject { ["type"] = type, ["visitsInfo"] = entries };
    }
}
