/*
 * Plays several users against the loopback gateway and checks what its commands store and answer.
 * Call builds, signs and sends one command as a given user and returns the parsed reply, and Ret
 * picks out its result code. A user is nothing more than the uid in the issued token, so the tests
 * switch players by passing another name. Records build up within a test, which makes the order of
 * the calls part of the scenario.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers.Gateway;
using Platform.Net;
using Platform.Phone;

namespace Game.Tests.Servers;

/// <summary>The loopback game server's commands keep each player's state apart and persist it across restarts.</summary>
public sealed class GatewayCommandTests : IDisposable
{
    readonly ServerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Takes extra members as bare JSON text, without outer braces or a trailing comma. The fields
    /// "vid":"alice" with cmd visit become {"vid":"alice","cmd":"visit",...}. The HTTP status is
    /// not checked here, so a refusal shows up in the parsing or in the caller's assertions.
    /// </summary>
    JsonObject Call(string uid, string cmd, string fields = "")
    {
        var body = "{" + fields + (fields.Length > 0 ? "," : "") + $$"""
            "cmd":"{{cmd}}","time":"1","buildVersion":"1.0","store":"GooglePlay"}
            """;
        // The signature is computed over the same UTF-8 bytes that are posted; changing the body
        // after this point would get it refused.
        var request = WebRequest.Post(f.Servers.GatewayBaseUrl + "/gateway/v1", body)
            .SetRequestHeader("sign", GameGateway.Sign(Encoding.UTF8.GetBytes(body), ServerFixture.SignKey))
            .SetRequestHeader(LoginToken.HeaderName, LoginToken.Issue(uid, ServerFixture.TokenKey));
        request.Send();
        f.RunUntilDone(request);
        return (JsonObject)JsonNode.Parse(request.Text)!;
    }

    static int Ret(JsonObject reply) => (int)reply["ret"]!;

    [Fact]
    public void Two_players_keep_their_own_saves_favourites_and_visits_across_a_restart()
    {
        Call("alice", "save", """
            "levelStatus":{"level":12}
            """);
        Call("bob", "save", """
            "levelStatus":{"level":30}
            """);
        Call("alice", "setFavoriteFriend", """
            "type":"1","favoriteUid":"bob"
            """);
        Assert.Equal(0, Ret(Call("bob", "visit", """
            "vid":"alice"
            """)));
        // From here the answers must come from disk, since the new servers share no memory with
        // the old ones.
        f.Restart();

        Assert.Equal(12, (int)Call("alice", "user")["levelStatus"]!["level"]!);
        Assert.Equal(30, (int)Call("bob", "user")["levelStatus"]!["level"]!);
        Assert.Equal("bob", (string)Call("alice", "getFavoriteFriend")["favorites"]!["1"]!);
        Assert.Empty(Call("bob", "getFavoriteFriend")["favorites"]!.AsObject());
        // A visit counts for the home that was visited: bob called on alice, so she has 1 and he
        // has 0.
        Assert.Equal(1, (int)Call("alice", "getVisits")["visits"]!);
        Assert.Equal(0, (int)Call("bob", "getVisits")["visits"]!);
    }

    [Fact]
    public void A_visit_answers_the_home_with_its_visit_keys_and_a_random_visit_reaches_the_packaged_neighbour()
    {
        Call("erin", "save", """
            "levelStatus":{"level":7},"Save_DataVersion":2
            """);
        var erin = Call("frank", "visit", """
            "vid":"erin"
            """);
        // The reply's dataVersion is the Save_DataVersion of 2 that erin saved, and the level of 7
        // is hers as well, not that of the visitor frank.
        Assert.Equal(("erin", 2, 7), ((string)erin["vid"]!, (int)erin["dataVersion"]!, (int)erin["levelStatus"]!["level"]!));
        Assert.Equal(("", ""), ((string)erin["vfbId"]!, (string)erin["vfbName"]!));

        var random = Call("frank", "visit", """
            "vid":""
            """);
        // Erin's home is stored by now, yet the packaged neighbour is expected, so these values
        // must agree with the packaged content.
        Assert.Equal(("neighbour01", "Rosa"), ((string)random["vid"]!, (string)random["vfbName"]!));
        Assert.Equal(3, (int)random["skins"]!["LivingRoomSofa"]!["currSkin"]!);
        // An unknown id is refused with -1 instead of falling back to a random home.
        Assert.Equal(-1, Ret(Call("frank", "visit", """
            "vid":"nobody"
            """)));
    }

    [Fact]
    public void A_friend_request_makes_both_players_friends_and_an_ask_reaches_the_friend_inbox_once()
    {
        Call("carol", "save", """
            "levelStatus":{"level":5}
            """);
        // Dave has to be stored before he can be befriended; "nobody" has no record and gives -1
        // below.
        Call("dave", "save", """
            "levelStatus":{"level":9}
            """);
        Assert.Equal(-1, Ret(Call("carol", "requestFriend", """
            "stranger":"nobody"
            """)));
        Assert.Equal(0, Ret(Call("carol", "requestFriend", """
            "stranger":"dave"
            """)));

        var carolFriends = Call("carol", "getFriendList", """
            "lastUpdateTime":"-1"
            """)["friendList"]!.AsArray();
        // Single also demands that no packaged friend is listed, unlike for gina below, whose
        // first call is the list itself.
        Assert.Equal(("dave", 9), ((string)carolFriends.Single()!["uid"]!, (int)carolFriends.Single()!["level"]!));
        Assert.Equal("carol", (string)Call("dave", "getFriendList", """
            "lastUpdateTime":"-1"
            """)["friendList"]![0]!["uid"]!);

        // The id "stranger" is no friend of carol's, so it is dropped and dave alone is recorded
        // as asked.
        Call("carol", "askGift", """
            "friends":["dave","stranger"]
            """);
        Assert.Equal(["dave"], Call("carol", "getUserGiftRecord")["askedList"]!.AsArray().Select(n => (string)n!));
        // Reading the inbox empties it: the first call delivers the ask and the identical second
        // call finds nothing.
        Assert.Equal("carol", (string)Call("dave", "getInboxMessages")["sendGiftList"]![0]!["fbid1"]!);
        Assert.Empty(Call("dave", "getInboxMessages")["sendGiftList"]!.AsArray());
    }

    [Fact]
    public void Sending_a_life_records_the_friend_as_sent_and_reaches_only_friends()
    {
        Call("erin", "save", """
            "levelStatus":{"level":5}
            """);
        Call("finn", "save", """
            "levelStatus":{"level":7}
            """);
        Call("erin", "requestFriend", """
            "stranger":"finn"
            """);
        // A list that mixes a friend with an unknown id still answers 0; the unknown id is merely
        // left out of sentList.
        Assert.Equal(0, Ret(Call("erin", "sendGift", """
            "friends":["finn","stranger"]
            """)));
        var record = Call("erin", "getUserGiftRecord");
        Assert.Equal(["finn"], record["sentList"]!.AsArray().Select(n => (string)n!));
        Assert.Empty(record["askedList"]!.AsArray());
        var inbox = Call("finn", "getInboxMessages")["sendGiftList"]!.AsArray().Single()!;
        Assert.Equal(("erin", "life"), ((string)inbox["fbid1"]!, (string)inbox["type"]!));
    }

    [Fact]
    public void A_new_player_starts_with_the_packaged_friends_once()
    {
        var friends = Call("gina", "getFriendList", """
            "lastUpdateTime":"-1"
            """)["friendList"]!.AsArray();
        Assert.Contains(friends, f => (string)f!["uid"]! == "friend01" && (string)f["name"]! == "Mila" && (int)f["avatarId"]! == 1);
        // The delete list is built from the uids just received, so the test holds for whatever
        // number of friends is packaged. A uid of friend01 goes in as "friend01", quotes included.
        var uids = string.Join(",", friends.Select(f => "\"" + (string)f!["uid"]! + "\""));
        Call("gina", "deleteFriends", "\"friends\":[" + uids + "]");
        // An empty list after the deletion shows that the packaged friends are not handed out a
        // second time.
        Assert.Empty(Call("gina", "getFriendList", """
            "lastUpdateTime":"-1"
            """)["friendList"]!.AsArray());
    }
}
