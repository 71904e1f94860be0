/*
 * Exercises the club service's rules for membership, life requests, pass cards, chat, mail and
 * ranks, in process and with a clock the tests move. The Sdk helpers sign a token for the calling
 * uid, post the arguments to the service and return the parsed reply. A rule that refuses a call
 * still answers HTTP 200 and puts its code in the reply's status, where 1 means success. The
 * constructor seeds one club with two members and a player outside it; the last tests start a
 * second server on the packaged world.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers;
using Game.Servers.Club;
using Game.Servers.Http;
using Platform.Phone;

namespace Game.Tests.Servers;

/// <summary>The loopback club service: its rules with their fail codes, the caller known by the token, and the world kept across restarts.</summary>
public sealed class ClubServiceTests : IDisposable
{
    const string TokenKey = "club-tests";
    const string Captain = "1000000001", Mate = "1000000002", Stranger = "1000000003";
    readonly string dir = Directory.CreateTempSubdirectory("clubs-").FullName;
    readonly LoopbackServerOptions options;
    /// <summary>
    /// Not readonly, because the restart test replaces it; Dispose then closes the one in use.
    /// </summary>
    LoopbackServers servers;
    /// <summary>The service's clock, moved by the tests.</summary>
    DateTime now = new(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc);

    public ClubServiceTests()
    {
        // The tests lean on these levels: the captain at 40 and Mate at 12 meet the club's
        // joinPass of 10, while the stranger at 5 does not and has no club.
        var world = new JsonObject
        {
            ["nextTeamId"] = 10,
            ["players"] = new JsonObject
            {
                [Captain] = Player(Captain, "Cap", "1", 40),
                [Mate] = Player(Mate, "Mia", "1", 12),
                [Stranger] = Player(Stranger, "Stan", "", 5),
            },
            ["teams"] = new JsonObject
            {
                ["1"] = new JsonObject
                {
                    ["id"] = "1", ["name"] = "Lemon Tree", ["describe"] = "", ["icon"] = 2, ["captainId"] = Captain, ["joinPass"] = 10,
                    ["type"] = 1, ["maxMemberNum"] = 30, ["weekHelp"] = 0, ["members"] = new JsonArray(Captain, Mate),
                },
            },
        };
        var file = Path.Combine(dir, "world.json");
        File.WriteAllText(file, world.ToJsonString());
        // Kept in a field so that a restart uses the same token key, world file and clock.
        options = new LoopbackServerOptions { TokenKey = TokenKey, ClubWorldFile = file, Clock = () => now };
        servers = LoopbackServers.Start(dir, options);
    }

    static JsonObject Player(string uid, string name, string team, int pass) => new()
    {
        ["uid"] = uid, ["teamId"] = team, ["name"] = name, ["icon"] = 3, ["pass"] = pass, ["cup"] = 0, ["help"] = 0, ["isPassCard"] = 0,
    };

    public void Dispose()
    {
        servers.Dispose();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The service knows the caller by this token, so a test acts as another player just by passing
    /// another uid.
    /// </summary>
    static Dictionary<string, string> Token(string uid) => new() { [LoginToken.HeaderName] = LoginToken.Issue(uid, TokenKey) };

    /// <summary>An SDK-road call: the Java method with its arguments in the Java order.</summary>
    JsonObject Sdk(string uid, string service, string method, params string[] args) => Sdk(servers, uid, service, method, args);

    /// <summary>
    /// Takes the server as an argument so that tests of the packaged world can call their own
    /// instance.
    /// </summary>
    static JsonObject Sdk(LoopbackServers on, string uid, string service, string method, params string[] args)
    {
        var body = new JsonObject { ["args"] = new JsonArray([.. args.Select(a => (JsonNode?)a)]) };
        var response = on.Clubs.Handle(new ServerRequest("POST", $"/club/{service}/{method}", "", Token(uid), Encoding.UTF8.GetBytes(body.ToJsonString())));
        Assert.Equal(200, response.Status);
        return (JsonObject)JsonNode.Parse(response.Body)!;
    }

    static int Status(JsonObject reply) => (int)reply["status"]!;

    /// <summary>
    /// Counts the messages of one kind as this player sees them, since not every message is shown
    /// to every member.
    /// </summary>
    int Messages(string uid, int msgType)
        => ((JsonArray)Sdk(uid, "MessageAPI", "getMeaagse", "0")["data"]!["msgArr"]!).Count(m => (int)m!["msgType"]! == msgType);

    /// <summary>
    /// The seeded world decides each code. The stranger is below the joining level (210), club 99
    /// does not exist (211), and "lemon tree" clashes with "Lemon Tree" because case is ignored
    /// (214). Members who are not the captain get 206 for kicking or editing, and a captain kicking
    /// himself gets 212.
    /// </summary>
    [Theory]
    [InlineData(Mate, "kickTeam", new[] { Captain }, 206)]
    [InlineData(Captain, "kickTeam", new[] { Captain }, 212)]
    [InlineData(Stranger, "leaveTeam", new string[0], 205)]
    [InlineData(Captain, "updateTeam", new[] { """{"name":"Other"}""" }, 207)]
    [InlineData(Captain, "updateTeam", new[] { """{"type":2}""" }, 207)]
    [InlineData(Captain, "updateTeam", new[] { "not json" }, 202)]
    [InlineData(Mate, "updateTeam", new[] { """{"describe":"mine"}""" }, 206)]
    [InlineData(Mate, "createTeam", new[] { "New", "", "1", "1", "1" }, 208)]
    [InlineData(Stranger, "createTeam", new[] { "lemon tree", "", "1", "1", "1" }, 214)]
    [InlineData(Stranger, "joinTeam", new[] { "1" }, 210)]
    [InlineData(Stranger, "joinTeam", new[] { "99" }, 211)]
    public void A_refused_operation_answers_its_fail_code(string uid, string method, string[] args, int code)
        => Assert.Equal(code, Status(Sdk(uid, "TeamAPI", method, args)));

    [Fact]
    public void A_captain_edits_the_club_and_a_kicked_member_leaves_with_a_note()
    {
        // Lowering joinPass to 3 is what lets the stranger in at level 5; at the seeded 10 the
        // join would answer 210.
        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "updateTeam", """{"describe":"Fresh lemons","joinPass":3}""")));
        Assert.Equal(1, Status(Sdk(Stranger, "TeamAPI", "joinTeam", "1")));
        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "kickTeam", Stranger)));

        var info = Sdk(Stranger, "TeamAPI", "getTeamInfo", "1")["data"]!;
        // The join and the kick cancel out, so the club is back at two members.
        Assert.Equal(("Fresh lemons", 3, 2), ((string)info["describe"]!, (int)info["joinPass"]!, (int)info["memberNum"]!));
        // The join and the kick leave one message each, of kinds 22 and 25.
        Assert.Equal((1, 1), (Messages(Captain, 22), Messages(Captain, 25)));
        Assert.Equal("", (string)Sdk(Stranger, "AccountAPI", "getUserInfo")["data"]!["teamId"]!);
    }

    [Fact]
    public void Helps_are_one_per_member_never_ones_own_and_at_most_five()
    {
        var msgId = Sdk(Mate, "TeamAPI", "seekPower")["data"]!["msgId"]!.ToString();
        // One's own request is refused with 221, a second help by the same member with 217, and an
        // unknown request id with 215.
        Assert.Equal(221, Status(Sdk(Mate, "TeamAPI", "helpPower", msgId)));
        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "helpPower", msgId)));
        Assert.Equal(217, Status(Sdk(Captain, "TeamAPI", "helpPower", msgId)));
        Assert.Equal(215, Status(Sdk(Captain, "TeamAPI", "helpPower", "12345")));

        var mails = (JsonArray)Sdk(Mate, "MailAPI", "getMail")["data"]!;
        var help = mails.Single(m => (int)m!["type"]! == 1)!["value"]!;
        // The mail to the asker names the helper with id, icon and name, and points back to the
        // request by its message id.
        Assert.Equal((int.Parse(msgId), Captain, 3, "Cap"), ((int)help["powerId"]!, (string)help["helpUid"]!, (int)help["helpIcon"]!, (string)help["helpName"]!));
    }

    [Fact]
    public void A_sixth_help_is_refused_as_full()
    {
        var msgId = Sdk(Captain, "TeamAPI", "seekPower")["data"]!["msgId"]!.ToString();
        // Mate and five new players make six helpers, one more than a request takes.
        var helpers = new List<string> { Mate };
        for (int i = 0; i < 5; i++)
        {
            var uid = (2000000000 + i).ToString();
            // The new players need at least level 10 to join, so they are raised to 20 first.
            PlayedTo(uid, 20);
            Assert.Equal(1, Status(Sdk(uid, "TeamAPI", "joinTeam", "1")));
            helpers.Add(uid);
        }
        for (int i = 0; i < 5; i++) Assert.Equal(1, Status(Sdk(helpers[i], "TeamAPI", "helpPower", msgId)));

        // The first five filled the request, so the sixth helper gets 216, and the count below
        // stays at five.
        Assert.Equal(216, Status(Sdk(helpers[5], "TeamAPI", "helpPower", msgId)));
        var counts = (JsonObject)Sdk(Captain, "MessageAPI", "getMeaagse", "0")["data"]!["helpInfo"]!;
        Assert.Equal(5, (int)counts[msgId]!);
    }

    [Fact]
    public void The_pass_card_reward_is_set_by_the_service_and_every_clubmate_gets_it()
    {
        // The caller asks for 99999, but the mails carry the service's own 2_50.
        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "sendPassCard", """{"awards":"2_99999"}""")));

        var mail = ((JsonArray)Sdk(Mate, "MailAPI", "getMail")["data"]!).Single(m => (int)m!["type"]! == 3)!;
        Assert.Equal(("Cap", "2_50"), ((string)mail["title"]!, (string)mail["value"]!["awards"]!));
        // The sender is left out of the reward, though the call marks the sender's own record as
        // holding the card.
        Assert.DoesNotContain(((JsonArray)Sdk(Captain, "MailAPI", "getMail")["data"]!), m => (int)m!["type"]! == 3);
        Assert.Equal(1, Messages(Mate, 26));
        Assert.Equal(1, (int)Sdk(Captain, "AccountAPI", "getUserInfo")["data"]!["isPassCard"]!);
    }

    int PassCardMails(string uid) => ((JsonArray)Sdk(uid, "MailAPI", "getMail")["data"]!).Count(m => (int)m!["type"]! == 3);

    [Fact]
    public void Repeated_pass_card_calls_in_one_season_reward_the_clubmates_once()
    {
        for (int i = 0; i < 5; i++) Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "sendPassCard", """{"awards":"2_50"}""")));
        // Clearing one's own card flag is allowed, but it does not allow another reward: the next
        // call still answers 1 and sends nothing.
        Assert.Equal(1, Status(Sdk(Captain, "AccountAPI", "updateUserInfo", """{"isPassCard":0}""")));
        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "sendPassCard", """{"awards":"2_50"}""")));
        Assert.Equal((1, 1), (PassCardMails(Mate), Messages(Mate, 26)));

        // Going from 10 May to 2 June enters another season, so the same call rewards the
        // clubmates a second time.
        now = new DateTime(2026, 6, 2, 9, 0, 0, DateTimeKind.Utc);
        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "sendPassCard", """{"awards":"2_50"}""")));
        Assert.Equal((2, 2), (PassCardMails(Mate), Messages(Mate, 26)));
    }

    [Fact]
    public void A_player_has_one_life_request_per_cool_down_whether_or_not_its_helps_are_in()
    {
        string Ask() => Sdk(Mate, "TeamAPI", "seekPower")["data"]!["msgId"]!.ToString();
        var first = Ask();
        // Five helps fill the request, yet asking again still answers the same id.
        for (int i = 0; i < 5; i++)
        {
            var uid = (2000000000 + i).ToString();
            PlayedTo(uid, 20);
            Assert.Equal(1, Status(Sdk(uid, "TeamAPI", "joinTeam", "1")));
            Assert.Equal(1, Status(Sdk(uid, "TeamAPI", "helpPower", first)));
        }
        Assert.Equal(first, Ask());
        // A busy chat pushes the request out of the club's messages; the cool-down still holds.
        for (int i = 0; i < ClubWorld.MaxMessagesPerTeam; i++) Sdk(Captain, "MessageAPI", "sendMessage", "line " + i);
        // One second short of four hours (14,400 seconds), so the first request still holds.
        now = now.AddSeconds(14_399);
        Assert.Equal(first, Ask());
        // The request's message has been pushed out, and asking again within the cool-down does
        // not post it anew.
        Assert.Equal(0, Messages(Mate, 3));

        // At exactly 14,400 seconds a new request is made. Asking again at once returns that one,
        // so a single message of kind 3 is posted.
        now = now.AddSeconds(1);
        var second = Ask();
        Assert.NotEqual(first, second);
        Assert.Equal(second, Ask());
        Assert.Equal(1, Messages(Mate, 3));
    }

    [Fact]
    public void Asking_again_in_another_club_within_the_cool_down_answers_the_first_clubs_request_with_its_time()
    {
        var first = (JsonObject)Sdk(Mate, "TeamAPI", "seekPower")["data"]!;
        long asked = new DateTimeOffset(now).ToUnixTimeSeconds();
        Assert.Equal((asked, "1"), ((long)first["time"]!, (string)first["teamId"]!));
        Assert.Equal(1, Status(Sdk(Mate, "TeamAPI", "leaveTeam")));
        var owls = (string)Sdk(Stranger, "TeamAPI", "createTeam", "Night Owls", "", "1", "1", "1")["data"]!["teamId"]!;
        // One hour is well inside the four-hour cool-down.
        now = now.AddHours(1);
        Assert.Equal(1, Status(Sdk(Mate, "TeamAPI", "joinTeam", owls)));

        var again = (JsonObject)Sdk(Mate, "TeamAPI", "seekPower")["data"]!;

        // The cool-down belongs to the player and not to the club: the reply is the old request
        // with its own time and club, and the new club gets no message.
        Assert.Equal((first["msgId"]!.ToString(), asked, "1"), (again["msgId"]!.ToString(), (long)again["time"]!, (string)again["teamId"]!));
        Assert.Equal(0, Messages(Stranger, 3));
    }

    /// <summary>
    /// Writes the level into the gateway's player record, which the club service compares claims
    /// with. It replaces the whole "user" object of that player.
    /// </summary>
    void GameServerHolds(string uid, int level)
        => servers.Gateway.Players.With(uid, p => p.Data["user"] = new JsonObject { ["levelStatus"] = new JsonObject { ["level"] = level } });

    /// <summary>A player the game server holds at the level, who then claims it in the club service.</summary>
    void PlayedTo(string uid, int level)
    {
        // The game server's level must be set first, as the service refuses a claim more than one
        // level above it.
        GameServerHolds(uid, level);
        Assert.Equal(1, Status(Sdk(uid, "AccountAPI", "updateUserInfo", $$"""{"pass":{{level}}}""")));
    }

    /// <summary>
    /// The game server holds the player at level 9 (the level to play next), holds a new player's record (friends, no
    /// level status yet: level 1), or does not know the player yet (a client logged in and not saved: level 1 too).
    /// </summary>
    [Theory]
    [InlineData("level 9", 10, 1)]
    [InlineData("level 9", 11, 213)]
    [InlineData("level 9", 9999, 213)]
    [InlineData("new player", 6, 213)]
    [InlineData("new player", 9999, 213)]
    [InlineData("unknown", 6, 213)]
    [InlineData("unknown", 9999, 213)]
    public void A_level_above_the_game_servers_level_and_one_more_is_refused_and_changes_nothing(string gameRecord, int pass, int status)
    {
        // The "unknown" rows match neither branch, so the gateway is left without a record for the
        // stranger.
        if (gameRecord == "level 9") GameServerHolds(Stranger, 9);
        if (gameRecord == "new player")
            servers.Gateway.Players.With(Stranger, p => p.Data["friends"] = new JsonArray("2000000001"));

        Assert.Equal(status, Status(Sdk(Stranger, "AccountAPI", "updateUserInfo", $$"""{"pass":{{pass}}}""")));
        // A refused claim must leave the seeded level 5.
        int held = status == 1 ? pass : 5;
        Assert.Equal(held, (int)Sdk(Stranger, "AccountAPI", "getUserInfo")["data"]!["pass"]!);
        var ranked = ((JsonArray)Sdk(Stranger, "RankAPI", "getRank", "1")["data"]!["rankList"]!).Single(p => (string)p!["uid"]! == Stranger)!;
        Assert.Equal(held, (int)ranked["pass"]!);
        // The level is checked where it matters too: the club asks for 10, so a claim of 10 opens
        // it and a refused one leaves it closed with 210.
        Assert.Equal(held >= 10 ? 1 : 210, Status(Sdk(Stranger, "TeamAPI", "joinTeam", "1")));
    }

    /// <summary>Texts other players read: a control character or a direction override in any of them is refused and nothing is stored.</summary>
    [Theory]
    [InlineData(Mate, "AccountAPI", "updateUserInfo", new[] { "{\"name\":\"Bad\\u0000\\u0007\\u001b[31mName\\r\\nX\\u202e\"}" }, 203)]
    [InlineData(Mate, "AccountAPI", "updateUserInfo", new[] { "{\"name\":\"Mo\\u0085\"}" }, 203)]
    [InlineData(Mate, "AccountAPI", "updateUserInfo", new[] { "{\"name\":\"\\u2067Mo\"}" }, 203)]
    [InlineData(Stranger, "TeamAPI", "createTeam", new[] { "Bad\u001b[31mClub", "", "1", "1", "1" }, 203)]
    [InlineData(Stranger, "TeamAPI", "createTeam", new[] { "Night Owls", "line one\r\nline two", "1", "1", "1" }, 202)]
    [InlineData(Captain, "TeamAPI", "updateTeam", new[] { "{\"describe\":\"sweet\\u202elemons\"}" }, 202)]
    [InlineData(Mate, "MessageAPI", "sendMessage", new[] { "hello\u0007" }, 202)]
    public void A_text_with_a_control_character_is_refused(string uid, string service, string method, string[] args, int code)
    {
        // Joins the replies in which a stored text could show: the record, the club, its messages,
        // and searches for the two names used by the createTeam rows. Equal text before and after
        // shows that the refused call changed none of them.
        string Visible() => Sdk(Mate, "AccountAPI", "getUserInfo")["data"]!.ToJsonString() + Sdk(Mate, "TeamAPI", "getTeamInfo", "1")["data"]!.ToJsonString()
            + Sdk(Mate, "MessageAPI", "getMeaagse", "0")["data"]!["msgArr"]!.ToJsonString() + Sdk(Mate, "TeamAPI", "selectTeam", "Club")["data"]!.ToJsonString()
            + Sdk(Mate, "TeamAPI", "selectTeam", "Owls")["data"]!.ToJsonString();
        var before = Visible();

        // Player and club names answer 203; descriptions and chat lines answer 202.
        Assert.Equal(code, Status(Sdk(uid, service, method, args)));

        Assert.Equal(before, Visible());
    }

    /// <summary>
    /// The emoji takes two UTF-16 units, so 31 letters and an emoji are 33 units. A cut at 32 would
    /// leave half a surrogate pair, so the whole emoji goes and 31 letters stay.
    /// </summary>
    [Theory]
    [InlineData("Mo😀", "Mo😀")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa😀", "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public void A_name_keeps_its_emoji_and_is_cut_to_32_units_on_a_whole_character(string name, string stored)
    {
        Assert.Equal(1, Status(Sdk(Mate, "AccountAPI", "updateUserInfo", new JsonObject { ["name"] = name }.ToJsonString())));
        Assert.Equal(stored, (string)Sdk(Mate, "AccountAPI", "getUserInfo")["data"]!["name"]!);
    }

    [Fact]
    public void An_over_long_chat_line_is_refused_and_every_kept_line_reads_back_as_sent()
    {
        var json = new JsonObject { ["type"] = 1, ["content"] = new string('C', 10_000) }.ToJsonString();
        // One letter and 100 emoji of two units make 201 units, one over the limit of 200.
        var emoji = "A" + string.Concat(Enumerable.Repeat("😀", 100));
        // The JSON around the content takes 23 characters, and 23 + 177 = 200, exactly the limit.
        // The limit applies to the whole line sent, not to the content inside it.
        var longest = new JsonObject { ["type"] = 1, ["content"] = new string('C', 177) }.ToJsonString();
        Assert.Equal(ClubService.ChatLimit, longest.Length);

        Assert.Equal(202, Status(Sdk(Mate, "MessageAPI", "sendMessage", json)));
        Assert.Equal(202, Status(Sdk(Mate, "MessageAPI", "sendMessage", emoji)));
        Assert.Equal(1, Status(Sdk(Mate, "MessageAPI", "sendMessage", longest)));
        // 199 units are the letter and 99 whole emoji; a cut at 200 would split the last pair.
        Assert.Equal(1, Status(Sdk(Mate, "MessageAPI", "sendMessage", emoji[..199])));

        var lines = ((JsonArray)Sdk(Captain, "MessageAPI", "getMeaagse", "0")["data"]!["msgArr"]!).Where(m => (int)m!["msgType"]! == 1).Select(m => (string)m!["msg"]!).ToList();
        // An accepted line is stored uncut and in the order sent, so the JSON line can still be
        // parsed below.
        Assert.Equal([longest, emoji[..199]], lines);
        Assert.Equal(177, ((string)JsonNode.Parse(lines[0])!["content"]!).Length);
    }

    /// <summary>
    /// The cup key is refused even with 0 and even beside a valid name. The card flag may be
    /// cleared but not set. A level may rise to 13, one above the 12 the game server holds, but may
    /// not fall to 11.
    /// </summary>
    [Theory]
    [InlineData("""{"cup":5}""", 207)]
    [InlineData("""{"isPassCard":1}""", 207)]
    [InlineData("""{"isPassCard":"1"}""", 207)]
    [InlineData("""{"name":"Mo","cup":0}""", 207)]
    [InlineData("""{"isPassCard":0}""", 1)]
    [InlineData("""{"pass":13,"name":"Mo"}""", 1)]
    [InlineData("""{"pass":11}""", 213)]
    public void The_player_may_not_set_the_cups_or_hold_the_pass_card_by_an_update(string info, int status)
    {
        GameServerHolds(Mate, 12);
        Assert.Equal(status, Status(Sdk(Mate, "AccountAPI", "updateUserInfo", info)));
        var record = Sdk(Mate, "AccountAPI", "getUserInfo")["data"]!;
        Assert.Equal((0, 0), ((int)record["cup"]!, (int)record["isPassCard"]!));
    }

    [Fact]
    public void A_new_player_finds_the_welcome_mail_and_an_emptied_box_says_so()
    {
        const string newcomer = "1000000009";
        // The uid is in no seed, so the service makes the player on this first call, with the
        // welcome mail already in the box.
        var welcome = ((JsonArray)Sdk(newcomer, "MailAPI", "getMail")["data"]!).Single()!;
        Assert.Equal((2, "award_2_200"), ((int)welcome["type"]!, (string)welcome["value"]!["data"]![0]!));

        Assert.Equal(1, Status(Sdk(newcomer, "MailAPI", "delMail", "")));
        Assert.Equal(1, Status(Sdk(newcomer, "MailAPI", "delMail", (string)welcome["id"]!)));
        // The expected words are Chinese for "is empty".
        Assert.Contains("为空", (string)Sdk(newcomer, "MailAPI", "getMail")["msg"]!);
    }

    [Fact]
    public void The_welcome_mail_reads_in_the_mailbox_as_200_coins()
    {
        // The client's mail classes run on the framework runtime, so it is set up for the length
        // of this test.
        using var game = new Game.Tests.Framework.FrameworkRuntime();
        var welcome = ((JsonArray)Sdk("1000000009", "MailAPI", "getMail")["data"]!).Single()!;
        var club = new QDRuna.Social.CommunityMailData();
        // Passes the service's reply through the client's own parser, so the test fails if the two
        // sides disagree on the award text: award_2_200 must become item 2 with a count of 200.
        club.DeserializeFromJson(QDRuna.Utils.QDJSON.Deserialize(welcome.ToJsonString()));

        var reward = Assert.Single(QDRuna.Social.MailData.CreateMailFromServer(club).AwardItems);
        Assert.Equal((2, 200), (reward._itemId, reward.count));
    }

    [Fact]
    public void An_application_waits_for_the_captain_and_a_leaving_captain_hands_the_club_over()
    {
        // Type 0 makes the club take applications. The joining level is lowered too, so that the
        // 222 below comes from the type and not from the stranger's level.
        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "updateTeam", """{"type":0,"joinPass":1}""")));
        Assert.Equal(222, Status(Sdk(Stranger, "TeamAPI", "joinTeam", "1")));
        var msgId = Sdk(Stranger, "TeamAPI", "applyJoinTeam", "1")["data"]!["msgId"]!.ToString();
        // The application is not shown to Mate, who is not the captain, and Mate's attempt to
        // answer it gets 223.
        Assert.Equal(0, Messages(Mate, 4));
        Assert.Equal(223, Status(Sdk(Mate, "TeamAPI", "applyJoinTeamResult", "1", msgId)));
        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "applyJoinTeamResult", "1", msgId)));

        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "leaveTeam")));
        var info = Sdk(Mate, "TeamAPI", "getTeamInfo", "1")["data"]!;
        // With the stranger accepted and the captain gone, two members remain and Mate leads the
        // club.
        Assert.Equal((Mate, 2), ((string)info["captainId"]!, (int)info["memberNum"]!));
        Assert.Equal(1, Messages(Mate, 24));
    }

    /// <summary>The member rows take their looks by position, so the members come in one order however they joined.</summary>
    [Fact]
    public void A_clubs_members_come_highest_level_first_on_every_ask_whoever_joined_first()
    {
        List<string> Members() => [.. ((JsonArray)Sdk(Stranger, "TeamAPI", "getTeamMember", "1")["data"]!["memberArr"]!).Select(m => (string)m!["uid"]!)];
        var first = Members();
        // Leaving and joining again puts the captain behind Mate in joining order; the list must
        // still come by level, 40 before 12.
        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "leaveTeam")));
        Assert.Equal(1, Status(Sdk(Captain, "TeamAPI", "joinTeam", "1")));

        Assert.Equal([Captain, Mate], first);
        Assert.Equal(first, Members());
        Assert.Equal(first, Members());
    }

    [Fact]
    public void The_rank_lists_carry_clubs_and_a_wrong_type_is_refused()
    {
        // Rank type 1 lists players, each with the club they belong to, and type 2 lists clubs, of
        // which this world has one. Type 3 does not exist and answers 218.
        var players = (JsonArray)Sdk(Stranger, "RankAPI", "getRank", "1")["data"]!["rankList"]!;
        Assert.Equal("Lemon Tree", (string)players.First(p => (string)p!["uid"]! == Captain)!["teamInfo"]!["name"]!);
        Assert.Single((JsonArray)Sdk(Stranger, "RankAPI", "getRank", "2")["data"]!["rankList"]!);
        Assert.Equal(218, Status(Sdk(Stranger, "RankAPI", "getRank", "3")));
    }

    [Fact]
    public void The_test_road_refuses_a_guid_that_is_not_the_tokens_player_and_a_call_without_token()
    {
        // This road takes the player from the query string and answers refusals by HTTP status,
        // unlike the calls made through Sdk.
        ServerResponse Get(string query, Dictionary<string, string> headers)
            => servers.Clubs.Handle(new ServerRequest("GET", "/club/Starnook/leaveTeam", query, headers, []));

        // A valid token for another player gives 403, and a missing token gives 401.
        Assert.Equal(403, Get("unlock=1&guid=" + Mate, Token(Captain)).Status);
        Assert.Equal(401, Get("unlock=1&guid=" + Captain, []).Status);
        Assert.Equal("Lemon Tree", (string)Sdk(Mate, "TeamAPI", "getTeamInfo", "1")["data"]!["name"]!);
        Assert.Equal(200, Get("unlock=1&guid=" + Captain, Token(Captain)).Status);
    }

    [Fact]
    public void The_world_is_unchanged_after_a_restart()
    {
        Sdk(Stranger, "TeamAPI", "createTeam", "Night Owls", "We play late", "1", "1", "7");
        Sdk(Stranger, "MessageAPI", "sendMessage", "a & b = c");
        var before = Sdk(Mate, "TeamAPI", "selectTeam", "owl").ToJsonString();

        // The first server is stopped before another starts over the same directory and options.
        servers.Dispose();
        servers = LoopbackServers.Start(dir, options);

        // Compares the whole search reply as text, so a lost or altered field of the club fails
        // the test.
        Assert.Equal(before, Sdk(Mate, "TeamAPI", "selectTeam", "owl").ToJsonString());
        var lines = (JsonArray)Sdk(Stranger, "MessageAPI", "getMeaagse", "0")["data"]!["msgArr"]!;
        // The characters & and = have a meaning in query strings, so they show that the line is
        // kept as sent.
        Assert.Contains(lines, m => (string)m!["msg"]! == "a & b = c");
    }

    [Fact]
    public void The_packaged_world_has_open_and_application_clubs_a_full_one_and_fifty_ranked_clubs()
    {
        var packaged = Path.Combine(dir, "packaged");
        // No world file is given, so the service serves its packaged world. The separate directory
        // keeps it apart from the world of the constructor.
        using var shipped = LoopbackServers.Start(packaged, new LoopbackServerOptions { TokenKey = TokenKey });
        JsonObject Ask(string service, string method, params string[] args) => Sdk(shipped, Stranger, service, method, args);

        var clubs = ((JsonArray)Ask("RankAPI", "getRank", "2")["data"]!["rankList"]!).Select(c => c!).ToList();
        Assert.Equal(50, clubs.Count);
        Assert.Contains(clubs, c => (int)c["memberNum"]! == 30 && (int)c["maxMemberNum"]! == 30);
        Assert.Contains(clubs, c => (int)c["type"]! == 0);
        Assert.Contains(clubs, c => (int)c["joinPass"]! == 80);
        var players = ((JsonArray)Ask("RankAPI", "getRank", "1")["data"]!["rankList"]!).Select(p => p!).ToList();
        Assert.Equal(50, players.Count(p => p["teamInfo"] != null));
        // A list compared with its own sorted copy proves the order without fixing the values; the
        // clubs' allPass is checked the same way.
        Assert.Equal(players.Select(p => (int)p["pass"]!).OrderDescending(), players.Select(p => (int)p["pass"]!));
        Assert.Equal(clubs.Select(c => (int)c["allPass"]!).OrderDescending(), clubs.Select(c => (int)c["allPass"]!));
        Assert.Equal(Enumerable.Range(1, 50), clubs.Select(c => (int)c["rank"]!));
        // A club with 30 of 30 members refuses another with 209.
        Assert.Equal(209, (int)Ask("TeamAPI", "joinTeam", (string)clubs.First(c => (int)c["memberNum"]! == 30)["id"]!)["status"]!);
    }

    [Fact]
    public void The_packaged_worlds_lines_are_dated_minutes_to_days_before_the_world_was_first_served()
    {
        using var shipped = LoopbackServers.Start(Path.Combine(dir, "dated"), new LoopbackServerOptions { TokenKey = TokenKey, Clock = () => now });
        // Taken before the clock moves, this is the time at which the world was first served.
        long seeded = new DateTimeOffset(now).ToUnixTimeSeconds();
        Assert.Equal(1, Status(Sdk(shipped, Stranger, "TeamAPI", "joinTeam", "1")));
        // A day passes before the lines are read. Had they been dated from the time of reading,
        // the newest could fall after the upper bound.
        now = now.AddDays(1);

        var lines = ((JsonArray)Sdk(shipped, Stranger, "MessageAPI", "getMeaagse", "0")["data"]!["msgArr"]!).Where(m => (int)m!["msgType"]! == 1).ToList();
        Assert.NotEmpty(lines);
        var times = lines.Select(m => (long)m!["time"]!).ToList();
        // The bounds are five days and one minute before the first serving, and the lines must
        // also come oldest first.
        Assert.All(times, t => Assert.InRange(t, seeded - 5 * 86400, seeded - 60));
        Assert.Equal(times.Order(), times);
    }
}
