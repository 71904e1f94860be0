/*
 * Checks how the club, member and message records, and the cache that holds clubs, turn JSON into
 * state. Most cases feed a literal to DeserializeFromJson on a new record and compare the fields;
 * some write the record out again, or call its merge, remove and match methods. The cache case
 * passes parsed JSON to UpdateTeamModel and counts the refresh event it raises. Expected values
 * sit in the InlineData rows, so a changed rule shows up as one failing row.
 */
using Game.Tests.Sdk;
using QDRuna;
using QDRuna.Data;
using QDRuna.Social;
using QDRuna.Utils;

namespace Game.Tests.Social;

/// <summary>The club, member and message records read the service's and the save's JSON as their tables say.</summary>
public sealed class ClubRecordTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture and Dispose ends it before the next one starts.
    /// </summary>
    readonly ServiceFixture f = new(ServiceFixture.Road.NoPhone);

    public void Dispose() => f.Dispose();

    static TeamModel Team(string json)
    {
        var team = new TeamModel { name = "Old" };
        team.DeserializeFromJson(json);
        return team;
    }

    /// <summary>
    /// An explicit null and an absent key are different inputs. Null replaces "Old" with a default
    /// that ends in the id, here 77, while an absent key leaves the field untouched.
    /// </summary>
    [Theory]
    [InlineData("""{"id":77,"name":null}""", "Team0_77")]
    [InlineData("""{"id":77}""", "Old")]
    public void A_null_name_gives_the_default_and_a_missing_one_keeps_the_old(string json, string name)
        => Assert.Equal(name, Team(json).name);

    [Fact]
    public void A_club_reads_its_limit_description_and_members_as_the_table_says()
    {
        // When both keys are present maxMemberNum wins (50 over 40); maxMember counts when it
        // stands alone.
        Assert.Equal(50, Team("""{"maxMember":40,"maxMemberNum":50}""").maxMemberNum);
        Assert.Equal(40, Team("""{"maxMember":40}""").maxMemberNum);
        Assert.Equal("队伍描述", Team("""{"describe":null}""").describe);
        var team = Team("""{"members":[{"uid":"a1"},{"uid":"b2"}]}""");
        Assert.Equal(2, team.members.Count);
        // This reads into the same record, which holds two members by now. A members value that is
        // not an array empties the list instead of leaving the old entries.
        team.DeserializeFromJson("""{"members":5}""");
        Assert.Empty(team.members);
    }

    [Fact]
    public void Saving_a_club_drops_only_its_cups_rank_and_refresh_times()
    {
        // Nearly all values differ from a new record's defaults, so a field lost on the way shows.
        // The count of weekly help arrives as weekHelp and is held in helps.
        var team = Team("""{"id":"9","name":"N","describe":"D","icon":4,"captainId":"c","joinPass":7,"allCup":300,"allPass":80,"memberNum":2,"maxMemberNum":30,"type":0,"weekHelp":6,"rank":3,"members":[{"uid":"c","name":"Cap"}]}""");
        team.refreshInfoTime = 5;

        var back = new TeamModel();
        back.DeserializeFromJson(team.SerializeToJson());

        // These were 300, 3 and 5 before saving. They come back as zero because the saved form
        // leaves them out, so they have to be fetched or set again after a load.
        Assert.Equal((0, 0, 0f), (back.allCup, back.rank, back.refreshInfoTime));
        Assert.Equal(("9", "N", "D", 4, "c", 7, 80, 0, 2, 30, 6), (back.id, back.name, back.describe, back.icon, back.captainId, back.joinPass, back.allPass, back.type, back.memberNum, back.maxMemberNum, back.helps));
        Assert.Equal("Cap", back.members.Single().name);
        Assert.Equal(TeamJoinState.Lock, back.JoinState);
    }

    /// <summary>
    /// A uid of six characters gives its fourth and fifth ("abcdef" gives "de"). Uids of two or
    /// three characters give their first two, so "abc" becomes "player_ab".
    /// </summary>
    [Theory]
    [InlineData("abcdef", "player_de")]
    [InlineData("ab", "player_ab")]
    [InlineData("abc", "player_ab")]
    public void A_nameless_member_is_named_after_its_uid(string uid, string name)
    {
        // The static player uid is set to another value so that the member under test is not the
        // player.
        UserModel.UID = "someone-else";
        var member = new MemberModel();
        member.DeserializeFromJson($$"""{"uid":"{{uid}}"}""");
        Assert.Equal(name, member.name);
    }

    [Theory]
    [InlineData("\"1\"", true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("\"0\"", false)]
    public void The_pass_card_reads_from_a_number_or_a_text_and_writes_a_number(string value, bool holder)
    {
        var member = new MemberModel();
        member.DeserializeFromJson($$"""{"uid":"u1","isPassCard":{{value}}}""");
        Assert.Equal(holder, member.isPassCard);
        Assert.Equal(holder ? 1 : 0, member.SerializeToJson().Get("isPassCard")!.o);
    }

    /// <summary>
    /// The result tells whether the merge counts as a change, and it is not a plain comparison of
    /// names. An equal name counts, a different name alone does not, and the new icon 3 counts even
    /// beside a different name. The name stays "Ann" in all three rows.
    /// </summary>
    [Theory]
    [InlineData("Ann", 0, true)]
    [InlineData("Bob", 0, false)]
    [InlineData("Bob", 3, true)]
    public void Merging_the_players_record_counts_a_same_name_and_keeps_a_different_one(string otherName, int otherIcon, bool changed)
    {
        var mine = new MemberModel { uid = "u", name = "Ann" };
        Assert.Equal(changed, mine.Rectify(new MemberModel { uid = "u", name = otherName, icon = otherIcon }, refreshTeamId: false));
        Assert.Equal("Ann", mine.name);
    }

    /// <summary>
    /// The count and the list move separately. From 5, the unknown uid "zz" still lowers the count
    /// to 4. Passing the listed object shortens the list to one and leaves 4. Passing a new object
    /// with uid "b" lowers the count to 3 and also drops the listed "b", so the list is matched by
    /// uid but the count depends on the object itself.
    /// </summary>
    [Fact]
    public void Removing_a_member_by_uid_always_lowers_the_count_and_by_record_only_when_not_listed()
    {
        var listed = new MemberModel { uid = "a" };
        var team = new TeamModel { memberNum = 5 };
        team.AddMember(listed);
        team.AddMember(new MemberModel { uid = "b" });

        team.RemoveMember("zz");
        Assert.Equal(4, team.memberNum);
        team.RemoveMember(listed);
        Assert.Equal((4, 1), (team.memberNum, team.members.Count));
        team.RemoveMember(new MemberModel { uid = "b" });
        Assert.Equal((3, 0), (team.memberNum, team.members.Count));
    }

    /// <summary>
    /// Type 4 and type 3 decide the kind by themselves, although msgType is 1 in both rows. Type 2
    /// takes its kind from msgType 25, and an empty object falls back to Nomal.
    /// </summary>
    [Theory]
    [InlineData("""{"type":4,"msgType":1,"applyData":{"name":"Zed","uid":"z9"}}""", MessageType.ApplyJoin)]
    [InlineData("""{"type":2,"msgType":25}""", MessageType.MemberKicked)]
    [InlineData("""{"type":3,"msgType":1}""", MessageType.AskLife)]
    [InlineData("""{}""", MessageType.Nomal)]
    public void A_message_takes_its_kind_from_the_server_type_for_applications_and_lives(string json, MessageType kind)
    {
        var message = new MessageModel();
        message.DeserializeFromJson(json);
        Assert.Equal(kind, message.messageType);
    }

    [Fact]
    public void A_lives_request_prefers_the_saved_help_state_to_the_service_list()
    {
        var message = new MessageModel();
        // Both sources of helpers are present, and helpInfo wins. Its own msgId "x" is replaced by
        // the message's id "41".
        message.DeserializeFromJson("""{"id":"41","type":3,"helpInfo":{"msgId":"x","helpCount":2,"helpMember":["a"]},"helpMember":["b","c"]}""");
        Assert.Equal(("41", 2), (message.helpInfo.msgId, message.helpInfo.helpCount));
        Assert.Equal(["a"], message.helpInfo.helpMember);

        var served = new MessageModel();
        // Without helpInfo the help state is built from the top-level list, with the repeated "b"
        // dropped.
        served.DeserializeFromJson("""{"id":"42","type":3,"helpMember":["b","b","c"]}""");
        Assert.Equal(["b", "c"], served.helpInfo.helpMember);
    }

    /// <summary>
    /// Type 3 matches although the texts differ. Type 1 needs the same text and the same sender, so
    /// "u2" fails even with equal text.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "u1", "", "other", true)]
    [InlineData(1, 1, "u1", "hi", "hi", true)]
    [InlineData(1, 1, "u1", "hi", "hello", false)]
    [InlineData(2, 23, "", "Ann", "Bob", false)]
    [InlineData(1, 1, "u2", "hi", "hi", false)]
    public void Messages_match_on_kind_and_sender_and_chat_lines_and_notes_also_on_their_text(int type, int kind, string uid, string text, string otherText, bool match)
    {
        var local = new MessageModel { type = type, messageType = (MessageType)kind, uid = "u1", messageDetails = text };
        // Clears the local sender to agree with the empty uid in the type 2 row, which leaves
        // "Ann" against "Bob" as the difference that fails the match.
        if (type == 2) local.uid = "";
        var returned = new MessageModel { type = type, messageType = (MessageType)kind, uid = uid, messageDetails = otherText };
        Assert.Equal(match, local.Equal(returned));
    }

    [Fact]
    public void The_cache_refreshes_the_club_views_only_for_the_players_club_and_skips_a_club_without_id()
    {
        int refreshed = 0;
        EventManager.RegisterEvent(CommunityManager.RefreshTeamInfoUI, () => refreshed++);
        // The cache learns the player's club id through this callback, so club "7" is the player's
        // own here.
        var cache = new CommunityTeamsCache(() => "7");

        // Without an id there is no key to store the club under, so the result is null and no
        // refresh is raised.
        Assert.Null(cache.UpdateTeamModel(QDJSON.Deserialize("""{"name":"x"}""")));
        var other = cache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"8","name":"Eight"}"""));
        var mine = cache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"7","name":"Seven"}"""));
        cache.UpdateTeamMember("7", [new MemberModel { uid = "a" }]);

        // The two refreshes come from club "7": one for its record and one for its member list.
        // Club "8" adds none. The member count of 1 follows from the list, as the JSON gave no
        // memberNum.
        Assert.Equal((1, 2), (mine!.memberNum, refreshed));
        Assert.Same(other, cache.GetTeamModel("8"));
        Assert.Null(cache.GetTeamModel(null));
    }
}
