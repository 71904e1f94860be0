using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>"visit": the visited player's uploaded record and name; their visit counts rise by one.</summary>
public sealed class VisitCommand : IGatewayCommand
{
    public string Name => "visit";

    public JsonObject Execute(GatewayContext context)
    {
        var vid = PlayerData.Text(context.Body["vid"]);
        if (context.Others?.Find(vid) is not { } visited) return new JsonObject { ["ret"] = -1, ["msg"] = "unknown player" };
        visited[PlayerData.VisitsKey] = PlayerData.Number(visited[PlayerData.VisitsKey]) + 1;
        bool friend = PlayerData.Texts(visited, PlayerData.FriendsKey).Contains(context.Uid);
        if (!friend) visited[PlayerData.TrueVisitsKey] = PlayerData.Number(visited[PlayerData.TrueVisitsKey]) + 1;
        return new JsonObject { ["vid"] = vid, ["user"] = PlayerData.User(visited).DeepClone() };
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

/// <summary>"getVisitsInfo": the visits of one wishing-tree type, counted with the home's visits.</summary>
public sealed class GetVisitsInfoCommand : IGatewayCommand
{
    public string Name => "getVisitsInfo";

    public JsonObject Execute(GatewayContext context) => new()
    {
        ["type"] = PlayerData.Number(context.Body["type"], -1),
        ["visits"] = PlayerData.Number(context.Player.Data[PlayerData.VisitsKey]),
    };
}
