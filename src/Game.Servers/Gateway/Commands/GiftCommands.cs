using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>"askGift": each named friend gets an ask in their inbox, and the player's asked list records them.</summary>
public sealed class AskGiftCommand : IGatewayCommand
{
    public string Name => "askGift";

    public JsonObject Execute(GatewayContext context)
    {
        var friends = PlayerData.Texts(context.Player.Data, PlayerData.FriendsKey).ToHashSet(StringComparer.Ordinal);
        long now = (long)(context.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        foreach (var uid in PlayerData.BodyTexts(context.Body, "friends"))
        {
            if (!friends.Contains(uid) || context.Others?.Find(uid) is not { } friend) continue;
            PlayerData.AddText(context.Player.Data, PlayerData.AskedGiftsKey, uid);
            PlayerData.Append(friend, PlayerData.InboxKey, new JsonObject { ["fbid1"] = context.Uid, ["type"] = "ask", ["time"] = now });
        }
        return [];
    }
}

/// <summary>"sendGift": each named friend gets a life in their inbox, and the player's sent list records them.</summary>
public sealed class SendGiftCommand : IGatewayCommand
{
    public string Name => "sendGift";

    public JsonObject Execute(GatewayContext context)
    {
        var friends = PlayerData.Texts(context.Player.Data, PlayerData.FriendsKey).ToHashSet(StringComparer.Ordinal);
        long now = (long)(context.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        foreach (var uid in PlayerData.BodyTexts(context.Body, "friends"))
        {
            if (!friends.Contains(uid) || context.Others?.Find(uid) is not { } friend) continue;
            PlayerData.AddText(context.Player.Data, PlayerData.SentGiftsKey, uid);
            PlayerData.Append(friend, PlayerData.InboxKey, new JsonObject { ["fbid1"] = context.Uid, ["type"] = "life", ["time"] = now });
        }
        return [];
    }
}

/// <summary>"getUserGiftRecord": the friends the player sent a gift to and asked for one.</summary>
public sealed class GetUserGiftRecordCommand : IGatewayCommand
{
    public string Name => "getUserGiftRecord";

    public JsonObject Execute(GatewayContext context) => new()
    {
        ["sentList"] = context.Player.Data[PlayerData.SentGiftsKey]?.DeepClone() ?? new JsonArray(),
        ["askedList"] = context.Player.Data[PlayerData.AskedGiftsKey]?.DeepClone() ?? new JsonArray(),
    };
}

/// <summary>"getInboxMessages": the gifts and asks friends sent, which the answer hands over and clears.</summary>
public sealed class GetInboxMessagesCommand : IGatewayCommand
{
    public string Name => "getInboxMessages";

    public JsonObject Execute(GatewayContext context)
    {
        var inbox = context.Player.Data[PlayerData.InboxKey]?.DeepClone() ?? new JsonArray();
        context.Player.Data.Remove(PlayerData.InboxKey);
        return new JsonObject { ["sendGiftList"] = inbox };
    }
}
