using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>
/// "getFriendList": the player's friends with each one's level and name, and the time of this answer. A fetch
/// whose "lastUpdateTime" is "-1" is a full list; the server always answers the whole list. A player who never
/// had a friend list starts as friends with the first friends every player gets.
/// </summary>
public sealed class GetFriendListCommand(IReadOnlyList<string>? firstFriends = null) : IGatewayCommand
{
    public string Name => "getFriendList";

    public JsonObject Execute(GatewayContext context)
    {
        if (context.Player.Data[PlayerData.FriendsKey] == null) BefriendFirstFriends(context);
        var list = new JsonArray();
        foreach (var uid in PlayerData.Texts(context.Player.Data, PlayerData.FriendsKey))
        {
            if (context.Others?.Find(uid) is not { } friend) continue;
            var user = PlayerData.User(friend);
            list.Add(new JsonObject
            {
                ["uid"] = uid,
                ["level"] = PlayerData.Level(friend),
                ["name"] = PlayerData.Text(friend[PlayerData.SocialKey]?["name"]) ?? uid,
                ["avatarId"] = PlayerData.Number(user["avatarId"]),
                ["isFbFriend"] = false,
            });
        }
        long now = (long)(context.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        return new JsonObject { ["friendList"] = list, ["lastUpdateTime"] = now.ToString(CultureInfo.InvariantCulture) };
    }

    void BefriendFirstFriends(GatewayContext context)
    {
        foreach (var uid in firstFriends ?? [])
        {
            if (context.Others?.Find(uid) is not { } friend) continue;
            PlayerData.AddText(context.Player.Data, PlayerData.FriendsKey, uid);
            PlayerData.AddText(friend, PlayerData.FriendsKey, context.Uid);
        }
    }
}

/// <summary>"requestFriend": the stranger, when a known player, and the player become friends of each other.</summary>
public sealed class RequestFriendCommand : IGatewayCommand
{
    public string Name => "requestFriend";

    public JsonObject Execute(GatewayContext context)
    {
        var stranger = PlayerData.Text(context.Body["stranger"]);
        if (context.Others?.Find(stranger) is not { } other) return new JsonObject { ["ret"] = -1, ["msg"] = "unknown player" };
        PlayerData.AddText(context.Player.Data, PlayerData.FriendsKey, stranger!);
        PlayerData.AddText(other, PlayerData.FriendsKey, context.Uid);
        return [];
    }
}

/// <summary>"deleteFriends": the named friends and the player stop being friends of each other.</summary>
public sealed class DeleteFriendsCommand : IGatewayCommand
{
    public string Name => "deleteFriends";

    public JsonObject Execute(GatewayContext context)
    {
        var removed = PlayerData.BodyTexts(context.Body, "friends").ToHashSet(StringComparer.Ordinal);
        var kept = PlayerData.Texts(context.Player.Data, PlayerData.FriendsKey).Where(f => !removed.Contains(f));
        PlayerData.SetTexts(context.Player.Data, PlayerData.FriendsKey, kept.ToList());
        foreach (var uid in removed)
            if (context.Others?.Find(uid) is { } other)
                PlayerData.SetTexts(other, PlayerData.FriendsKey, PlayerData.Texts(other, PlayerData.FriendsKey).Where(f => f != context.Uid).ToList());
        return [];
    }
}

/// <summary>"setFavoriteFriend" keeps one favourite per type; "getFavoriteFriend" answers them.</summary>
public sealed class SetFavoriteFriendCommand : IGatewayCommand
{
    public string Name => "setFavoriteFriend";

    public JsonObject Execute(GatewayContext context)
    {
        var type = PlayerData.Text(context.Body["type"]);
        var uid = PlayerData.Text(context.Body["favoriteUid"]);
        if (string.IsNullOrEmpty(type) || type.Length > 32 || uid == null) return new JsonObject { ["ret"] = -1, ["msg"] = "bad favourite" };
        var favorites = context.Player.Data[PlayerData.FavoritesKey] as JsonObject ?? [];
        context.Player.Data[PlayerData.FavoritesKey] = favorites;
        if (favorites.Count >= 32 && !favorites.ContainsKey(type)) return new JsonObject { ["ret"] = -1, ["msg"] = "too many favourites" };
        favorites[type] = uid;
        return [];
    }
}

public sealed class GetFavoriteFriendCommand : IGatewayCommand
{
    public string Name => "getFavoriteFriend";

    public JsonObject Execute(GatewayContext context)
        => new() { ["favorites"] = context.Player.Data[PlayerData.FavoritesKey]?.DeepClone() ?? new JsonObject() };
}

/// <summary>"syncFbFriends": the social-network friends are not linked on this server; the request is taken.</summary>
public sealed class SyncFbFriendsCommand : IGatewayCommand
{
    public string Name => "syncFbFriends";

    public JsonObject Execute(GatewayContext context) => [];
}
