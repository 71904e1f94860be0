/*
 * Drives the club manager through ClubRig, which records each service call and answers it with a
 * queued reply. A typical case queues replies, calls the manager, runs frames so the replies
 * arrive and timers advance, then checks the cached state, the raised events and the number of
 * requests. Time passes through rig.Run, so the limits of seconds and minutes are tested without
 * waiting. The save and archive cases load into a second rig when the first one's state could hide
 * a loss.
 */
using QDRuna.Data;
using QDRuna.Social;
using QDRuna.Utils;
using R = QDRuna.Social.CommunityResult.ResultType;

namespace Game.Tests.Social;

/// <summary>The club manager against the stubbed club service: throttles, freshness, membership, heartbeat and save forms.</summary>
public sealed class CommunityManagerTests : IDisposable
{
    readonly ClubRig rig = new();
    CommunityManager M => rig.Manager;

    public void Dispose() => rig.Dispose();

    const string Team7 = """{"id":"7","name":"Seven","memberNum":2}""";
    /// <summary>
    /// Lists two members, the same number as memberNum in Team7, so the list counts as complete.
    /// </summary>
    const string Members7 = """{"memberArr":[{"uid":"me","name":"Me","pass":10},{"uid":"a","name":"Ann","pass":20}],"memberNum":2}""";

    [Fact]
    public void A_second_club_request_within_five_seconds_sends_nothing_and_answers_the_cached_record_a_second_later()
    {
        var answers = new List<(R Type, TeamModel? Team)>();
        rig.ReplyData("doGetTeamInfo", Team7);
        M.GetTeamInfo("7", false, (r, t) => answers.Add((r.resultType, t)));
        rig.Run();
        var cached = M.GetTeamCache("7");
        Assert.Equal([(R.Success, cached)], answers);

        // Both calls fall inside the five seconds opened by the first request. The limit is not
        // kept per club: "unknown" was not asked for before, yet it is held back too and answered
        // with Success and a null club.
        M.GetTeamInfo("7", false, (r, t) => answers.Add((r.resultType, t)));
        M.GetTeamInfo("unknown", false, (r, t) => answers.Add((r.resultType, t)));
        // The delayed answers come after one second: none has arrived at 0.75, both have at 1.25.
        rig.Run(0.75);
        Assert.Single(answers);
        rig.Run(0.5);
        Assert.Equal([(R.Success, cached), (R.Success, cached), (R.Success, null)], answers);
        Assert.Equal(1, rig.Count("doGetTeamInfo"));

        // The true flag passes the limit and sends at once. It does not restart the five seconds:
        // the plain request below goes out 4 seconds after this one, but 5.5 seconds after the
        // first.
        M.GetTeamInfo("7", true, null);
        Assert.Equal(2, rig.Count("doGetTeamInfo"));
        rig.Run(4);
        M.GetTeamInfo("7", false, null);
        Assert.Equal(3, rig.Count("doGetTeamInfo"));
    }

    /// <summary>
    /// The list is reused at 119 seconds and fetched again at 121. In the third row it is just 10
    /// seconds old, but the club now reports three members against two held, so it is fetched
    /// anyway.
    /// </summary>
    [Theory]
    [InlineData(119, 2, 0)]
    [InlineData(121, 2, 1)]
    [InlineData(10, 3, 1)]
    public void A_complete_member_list_is_reused_for_two_minutes(double secondsAgo, int memberNum, int memberRequests)
    {
        rig.ReplyData("doGetTeamInfo", Team7);
        rig.ReplyData("doGetTeamMember", Members7);
        M.GetTeamInfoAll("7", true, null);
        rig.Run();
        Assert.Equal(1, rig.Count("doGetTeamMember"));
        // One frame has already passed since the list was asked for, so it is taken off to land on
        // the exact age.
        rig.Run(secondsAgo - ClubRig.Frame);

        var answers = new List<TeamModel?>();
        rig.ReplyData("doGetTeamInfo", $$"""{"id":"7","memberNum":{{memberNum}}}""");
        M.GetTeamInfoAll("7", true, (_, t) => answers.Add(t));
        rig.Run(1);

        Assert.Equal(1 + memberRequests, rig.Count("doGetTeamMember"));
        Assert.Equal([M.GetTeamCache("7")], answers);
    }

    /// <summary>
    /// The saved member list gets no request here because it is complete, two of two, and the clock
    /// has barely started.
    /// </summary>
    [Fact]
    public void A_club_restored_from_the_save_counts_as_fresh_in_the_first_two_minutes_and_an_empty_club_id_ignores_the_saved_club()
    {
        var save = QDJSON.Deserialize("""
            {"MyTeamModel":{"id":"7","memberNum":2,"members":[{"uid":"me"},{"uid":"a"}]},
             "MyPlayerModel":{"uid":"me","teamId":"7","name":"Me"},"playerJoinTeamTime":900}
            """);
        M.DeserializeFromJson(save);
        Assert.True(M.CheckHasTeam());
        Assert.Equal(900, M.playerJoinTeamTime);
        rig.ReplyData("doGetTeamInfo", Team7);
        M.GetTeamInfoAll("7", true, null);
        rig.Run();
        Assert.Equal(0, rig.Count("doGetTeamMember"));

        // A new rig is needed because the first manager already caches club "7". With the player's
        // teamId blank, the club in the same save is not loaded.
        using var other = new ClubRig();
        save!.Get("MyPlayerModel")!.Set("teamId", "");
        other.Manager.DeserializeFromJson(save);
        Assert.Null(other.Manager.GetTeamCache("7"));
        Assert.False(other.Manager.CheckHasTeam());
    }

    /// <summary>
    /// The level total is the sum of the members' passes. 10 + 20 equals the cached 30, so no event
    /// follows; 10 + 25 gives 35, which is stored and raises one event.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 0)]
    [InlineData(25, 35, 1)]
    public void A_member_list_replaces_the_level_total_only_when_it_changed(int secondPass, int allPass, int events)
    {
        M.teamsCache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"8","allPass":30}"""));
        rig.ReplyData("doGetTeamMember", $$"""{"memberArr":[{"uid":"b","pass":10},{"uid":"c","pass":{{secondPass}}}],"memberNum":2}""");
        M.GetTeamMember("8", null);
        rig.Run();

        Assert.Equal(allPass, M.GetTeamCache("8")!.allPass);
        Assert.Equal(events, rig.Events.Count(e => e == CommunityManager.REFRESH_TEAM_INFO_UI));
    }

    /// <summary>
    /// The service's list is taken as the truth about membership: without "me" in it, the club id
    /// and join time are cleared. The caller still receives the list as sent.
    /// </summary>
    [Fact]
    public void A_member_list_of_the_players_club_without_the_player_makes_the_player_leave()
    {
        rig.JoinClub();
        var lists = new List<List<MemberModel>>();
        rig.ReplyData("doGetTeamMember", """{"memberArr":[{"uid":"a","pass":20}],"memberNum":1}""");
        M.GetTeamMember("7", (_, list) => lists.Add(list));
        rig.Run();

        Assert.Equal("", M.myPlayerModel.teamId);
        Assert.Equal(0, M.playerJoinTeamTime);
        Assert.Equal(["a"], lists.Single().Select(m => m.uid));
        Assert.Contains(CommunityManager.REFRESH_TEAM_INFO_UI, rig.Events);
    }

    [Fact]
    public void A_player_refresh_without_a_club_id_leaves_the_club_and_its_member_list_and_a_first_club_sets_the_join_time()
    {
        var team = rig.JoinClub();
        // Puts the player's own record into the list, so that leaving the club has an entry to
        // remove.
        team.members[0] = M.myPlayerModel;
        rig.ReplyData("doGetUserInfo", """{"uid":"me","teamId":"","pass":12}""");
        M.RefreshPlayerInfo(false);
        rig.Run();
        // The empty teamId ends the membership, but the other fields of the same reply are still
        // taken, as pass 12 shows.
        Assert.Equal(("", 0L, 12), (M.myPlayerModel.teamId, M.playerJoinTeamTime, M.myPlayerModel.pass));
        Assert.Equal(["a"], team.members.Select(m => m.uid));

        rig.ReplyData("doGetUserInfo", """{"uid":"me","teamId":"7","pass":12}""");
        M.RefreshPlayerInfo(false);
        rig.Run();
        Assert.Equal("7", M.myPlayerModel.teamId);
        // The join time was reset to 0 by leaving, so gaining a club id stamps it with the
        // server's current time.
        Assert.Equal(CommunityManager.ServerNow, M.playerJoinTeamTime);
        Assert.Contains(CommunityManager.REFRESH_TEAM_INFO, rig.Events);
    }

    /// <summary>
    /// Callers may wait on these callbacks, so each must come exactly once even when there is
    /// nothing to deliver. A success without data gives a null club and an empty, non-null member
    /// list. Status 204 becomes PlayerNotFound, and although two user requests are counted, the
    /// caller hears one answer.
    /// </summary>
    [Fact]
    public void Every_caller_is_answered_once_also_for_a_success_without_data_and_a_failed_player_refresh()
    {
        var teams = new List<(R, TeamModel?)>();
        rig.Reply("doGetTeamInfo", """{"status":1}""");
        M.GetTeamInfo("7", true, (r, t) => teams.Add((r.resultType, t)));
        var lists = new List<int>();
        rig.Reply("doGetTeamMember", """{"status":1}""");
        M.GetTeamMember("7", (_, list) => lists.Add(list.Count));
        var players = new List<R>();
        rig.Reply("doGetUserInfo", """{"status":204,"data":null}""");
        M.RefreshPlayerInfo(r => players.Add(r.failType));
        rig.Run(1);

        Assert.Equal([(R.Success, null)], teams);
        Assert.Equal([0], lists);
        Assert.Equal([R.PlayerNotFound], players);
        Assert.Equal(2, rig.Count("doGetUserInfo"));
    }

    [Fact]
    public void Player_fields_go_as_text_and_the_accepted_value_is_taken()
    {
        M.SetPlayerInfo(MemberType.pass, 58);
        rig.Run();

        // The number 58 travels as the text "58", while the local record holds it as a number
        // again.
        Assert.Equal("""{"pass":"58"}""", rig.Last("doUpdateUserInfo")[0]);
        Assert.Equal(58, M.myPlayerModel.pass);
    }

    [Fact]
    public void The_heartbeat_refreshes_the_club_and_the_mails_only_when_their_numbers_change()
    {
        int teamRefreshes() => rig.Events.Count(e => e == CommunityManager.REFRESH_TEAM_INFO);
        // The expected numbers are running totals. A key absent from a beat leaves its remembered
        // number alone: {"mailCount":2} triggers no club refresh. The failed beat carries version
        // 4 but is ignored and not remembered, so the same version in the last row still counts as
        // a change.
        var steps = new (ServerResult Beat, int TeamRefreshes, int MailRequests)[]
        {
            (Beat("""{"teamInfoVersion":0,"mailCount":0}"""), 0, 0),
            (Beat("""{"teamInfoVersion":3}"""), 1, 0),
            (Beat("""{"teamInfoVersion":3,"mailCount":0}"""), 1, 0),
            (Beat("""{"mailCount":2}"""), 1, 1),
            (new ServerResult(ServerResultType.Failure, """{"teamInfoVersion":4}""", ""), 1, 1),
            (Beat(""), 1, 1),
            (Beat("""{"teamInfoVersion":4,"mailCount":3}"""), 2, 2),
        };
        foreach (var (beat, refreshes, mails) in steps)
        {
            // No frame is run here, so the refresh event and the mail request must both happen
            // inside this call.
            M.UpdateHeartMsg(beat);
            Assert.Equal((refreshes, mails), (teamRefreshes(), rig.Count("doGetMails")));
        }
    }

    static ServerResult Beat(string data) => new(ServerResultType.Success, data, "");

    [Fact]
    public void The_archive_form_of_a_player_who_never_joined_is_two_zeros_and_two_empty_fields()
        => Assert.Equal("0@0@@", M.SerializeToVBO().ToString());

    [Fact]
    public void The_archive_form_brings_back_the_join_time_the_last_message_id_two_club_mails_and_a_removed_id()
    {
        M.playerJoinTeamTime = 1700000000;
        rig.Messages.MaxMsgId = 41;
        rig.Mails.DeserializeFromJson(QDJSON.Deserialize("""
            {"MailDatas":[{"id":"h1","type":1,"createTime":100,"powerId":12,"helpMemberModel":{"uid":"a","icon":4,"name":"Ann"},"hasGetReward":true},
                          {"id":"s1","type":2,"title":"Hi","content":"Gift","createTime":200,"value":{"data":["2_50","3_1"]}}],
             "hasRemoveMails":["r1"]}
            """));
        var text = M.SerializeToVBO().ToString();

        // Loading into a fresh rig makes sure the values come from the text and not from the first
        // manager.
        using var other = new ClubRig();
        other.Manager.DeserializeFromVBO(text);

        Assert.Equal((1700000000L, 41), (other.Manager.playerJoinTeamTime, other.Messages.MaxMsgId));
        Assert.Equal(["r1"], other.Mails.PendingRemovals);
        var help = Assert.IsType<HelpMessageMailModel>(other.Mails.MailDatas[0]);
        Assert.Equal(("h1", 100, 12, "a", 4, true), (help.mailId, help.createTime, help.powerId, help.helpMemberModel.uid, help.helpMemberModel.icon, help.hasGetReward));
        var service = other.Mails.MailDatas[1];
        Assert.Equal(("s1", "Hi", "Gift"), (service.mailId, service.Title, service.Content));
        Assert.Equal(["2_50", "3_1"], QDJSON.Deserialize(service.Value)!.Get("data")!.list!.Select(d => d!.s));
        // Writing the loaded state again must give the identical text, which also covers fields
        // not compared above.
        Assert.Equal(text, other.Manager.SerializeToVBO().ToString());
    }

    [Theory]
    [InlineData("x@y@@")]
    [InlineData("x@y")]
    [InlineData("")]
    public void Archive_fields_that_are_missing_or_not_numbers_read_as_zero(string text)
    {
        // Starts from 5 and 6 so that the zeros prove the load overwrote them, also when the text
        // is too short to contain the fields.
        M.playerJoinTeamTime = 5;
        rig.Messages.MaxMsgId = 6;
        M.DeserializeFromVBO(text);
        Assert.Equal((0L, 0, 0), (M.playerJoinTeamTime, rig.Messages.MaxMsgId, rig.Mails.MailDatas.Count));
    }

    [Fact]
    public void The_club_unlocks_at_its_level_and_the_per_frame_poll_waits_for_it()
    {
        Assert.Equal(35, M.UnlockMaxLevel);
        Assert.True(M.CheckUnlock(35));
        Assert.False(M.CheckUnlock(34));
        rig.JoinClub();
        M.startServer = true;
        // Reset takes the next level to play, so 35 means level 34 is passed and the club is still
        // locked; 95 seconds of polling send nothing. With 36, level 35 is passed and one fetch
        // follows within a second.
        rig.User.LevelStatus.Reset(35);
        rig.Run(95);
        Assert.Equal(0, rig.Count("doGetMsg"));
        rig.User.LevelStatus.Reset(36);
        rig.Run(1);
        Assert.Equal(1, rig.Count("doGetMsg"));
    }
}
