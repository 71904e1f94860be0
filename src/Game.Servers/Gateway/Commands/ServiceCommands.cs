using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>
/// "getEmergencyStopInfo": the declared emergency stop as the one entry of "emergencyStopInfo", an empty list
/// when none is declared. A stored stop that does not read as a JSON object counts as none.
/// </summary>
public sealed class GetEmergencyStopInfoCommand : IGatewayCommand
{
    public string Name => "getEmergencyStopInfo";

    public JsonObject Execute(GatewayContext context)
    {
        var list = new JsonArray();
        if (context.Session?.ReadEmergencyStop() is { } text)
        {
            if (Storage.StrictJson.Parse(text) is { } stop) list.Add(stop);
            else Platform.Log.Error("[Gateway] the stored emergency stop is not a JSON object; reporting none.");
        }
        return new() { ["emergencyStopInfo"] = list };
    }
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

/// <summary>
/// "getEventCRobotsInfo": opponents for a race event, "num" of them (1 to 50), each with a plain name, an icon and
/// "fbId", the name of its head picture in the opponents' picture bundle ("Head_01" to "Head_11").
/// </summary>
public sealed class GetEventCRobotsInfoCommand : IGatewayCommand
{
    const int MaxRobots = 50;
    const int HeadPictures = 11;

    static readonly string[] Names =
    [
        "Mia", "Leo", "Ava", "Noah", "Zoe", "Finn", "Lily", "Max", "Ruby", "Theo", "Ella", "Oscar", "Ivy", "Jack",
        "Nora", "Hugo", "Rosa", "Eli", "Luna", "Sam",
    ];

    public string Name => "getEventCRobotsInfo";

    public JsonObject Execute(GatewayContext context)
    {
        int count = (int)Math.Clamp(PlayerData.Number(context.Body["num"], 1), 1, MaxRobots);
        var users = new JsonArray();
        for (int i = 0; i < count; i++)
            users.Add(new JsonObject { ["name"] = Names[i % Names.Length], ["icon"] = i % 6, ["fbId"] = $"Head_{i % HeadPictures + 1:D2}" });
        return new JsonObject { ["users"] = users };
    }
}
