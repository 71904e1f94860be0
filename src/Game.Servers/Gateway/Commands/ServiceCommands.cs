using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>"getEmergencyStopInfo": the maintenance notices; this server has none.</summary>
public sealed class GetEmergencyStopInfoCommand : IGatewayCommand
{
    public string Name => "getEmergencyStopInfo";

    public JsonObject Execute(GatewayContext context) => new() { ["emergencyStopInfo"] = new JsonArray() };
}

/// <summary>"getFunctionStatus": the switches of game functions; type 1, rewarded videos, is allowed.</summary>
public sealed class GetFunctionStatusCommand : IGatewayCommand
{
    public string Name => "getFunctionStatus";

    public JsonObject Execute(GatewayContext context)
        => new() { ["functionStauts"] = new JsonArray(new JsonObject { ["type"] = 1, ["status"] = 1 }) };
}

/// <summary>"getFrequentlyUpdateData": the often-changing counts of the player's home.</summary>
public sealed class GetFrequentlyUpdateDataCommand : IGatewayCommand
{
    public string Name => "getFrequentlyUpdateData";

    public JsonObject Execute(GatewayContext context)
        => new() { ["visits"] = PlayerData.Number(context.Player.Data[PlayerData.VisitsKey]) };
}

/// <summary>"uploadFeedback": keeps the player's rating with its level, stars and text.</summary>
public sealed class UploadFeedbackCommand : IGatewayCommand
{
    const int MaxContentLength = 2000;

    public string Name => "uploadFeedback";

    public JsonObject Execute(GatewayContext context)
    {
        var content = PlayerData.Text(context.Body["content"]) ?? "";
        PlayerData.Append(context.Player.Data, PlayerData.FeedbackKey, new JsonObject
        {
            ["maxLevel"] = PlayerData.Text(context.Body["maxLevel"]) ?? "",
            ["ratingStars"] = PlayerData.Text(context.Body["ratingStars"]) ?? "",
            ["content"] = content.Length > MaxContentLength ? content[..MaxContentLength] : content,
            ["lastCompleteTask"] = PlayerData.Text(context.Body["lastCompleteTask"]) ?? "",
        });
        return [];
    }
}

/// <summary>"fbSync": keeps the player's social-network profile text fields (name, id, picture).</summary>
public sealed class FbSyncCommand : IGatewayCommand
{
    static readonly string[] Fields = ["name", "fbId", "fbName", "picture"];

    public string Name => "fbSync";

    public JsonObject Execute(GatewayContext context)
    {
        var info = new JsonObject();
        foreach (var field in Fields)
            if (PlayerData.Text(context.Body[field]) is { Length: <= 256 } text) info[field] = text;
        context.Player.Data[PlayerData.SocialKey] = info;
        return [];
    }
}

/// <summary>"getEventCRobotsInfo": opponents for a race event, "num" of them (1 to 50), each with a name and a picture id.</summary>
public sealed class GetEventCRobotsInfoCommand : IGatewayCommand
{
    const int MaxRobots = 50;

    static readonly string[] Names =
    [
        "Amelia", "Bruno", "Chloé", "Dmitri", "Emma", "Felipe", "Grace", "Hiro", "Inès", "Jonas", "Kaia", "Lucas",
        "Maya", "Nils", "Olivia", "Pablo", "Quinn", "Rosa", "Sven", "Tara",
    ];

    /// <summary>The head pictures the opponents' bundle holds ("Head_01" to "Head_11").</summary>
    static readonly string[] Pictures = [.. Enumerable.Range(1, 11).Select(i => "Head_" + i.ToString("00"))];

    public string Name => "getEventCRobotsInfo";

    public JsonObject Execute(GatewayContext context)
    {
        int count = (int)Math.Clamp(PlayerData.Number(context.Body["num"], 1), 1, MaxRobots);
        var users = new JsonArray();
        for (int i = 0; i < count; i++) users.Add(new JsonObject { ["fbId"] = Pictures[i % Pictures.Length], ["name"] = Names[i % Names.Length] });
        return new JsonObject { ["users"] = users };
    }
}
