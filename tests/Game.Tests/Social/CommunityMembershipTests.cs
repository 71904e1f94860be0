/*
 * Checks the club membership operations of CommunityManager from request to side effects. Each
 * test queues service replies on the rig by method name, calls an operation, and advances the
 * runtime with rig.Run so that the replies are delivered. It then checks the request arguments,
 * the cached models, the callbacks and the notes in the chat. The constructor hooks handlers to
 * the community events, and these append to a shared list, which lets a test pin the order in
 * which refreshes are raised.
 */
using QDRuna;
using QDRuna.Social;
using QDRuna.Utils;
using R = QDRuna.Social.CommunityResult.ResultType;

namespace Game.Tests.Social;

/// <summary>Creating, searching, joining, applying, answering, leaving and kicking against the stubbed club service.</summary>
public sealed class CommunityMembershipTests : IDisposable
{
    readonly ClubRig rig = new();
    CommunityManager M => rig.Manager;
    /// <summary>
    /// Events in the order they were raised. xUnit builds a new instance of the class for each test
    /// case, so the list starts empty every time.
    /// </summary>
    readonly List<string> order = [];

    /// <summary>
    /// The rig field is initialised before this body runs, so the handlers are added to an
    /// environment that already exists. The two bool events record their argument too, since
    /// "player:True" and "player:False" tell different paths apart.
    /// </summary>
    public CommunityMembershipTests()
    {
        EventManager.RegisterEvent<bool>(CommunityManager.REFRESH_PLAYER_INFO, b => order.Add("player:" + b));
        EventManager.RegisterEvent<bool>(CommunityManager.REFRESH_TEAM_INFO, b => order.Add("team:" + b));
        EventManager.RegisterEvent(CommunityManager.REFRESH_TEAM_INFO_UI, () => order.Add("teamUI"));
        EventManager.RegisterEvent(CommunityManager.REFRESH_MESSAGES_UI, () => order.Add("msgUI"));
        EventManager.RegisterEvent(CommunityManager.REFRESH_MESSAGES, () => order.Add("msgs"));
        EventManager.RegisterEvent(CommunityTeamRanks.RESET_REFRESH_RANKS, () => order.Add("resetRanks"));
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Status 208 reaches the caller as a Fail result whose fail type is HasTeam.
    /// </summary>
    const string HasTeam = """{"status":208,"msg":"has a club"}""";
    /// <summary>
    /// Status 211 is an ordinary refusal; the join log below shows it by the name TeamNotFound.
    /// </summary>
    const string Fail = """{"status":211,"msg":"no"}""";

    /// <summary>
    /// Builds a new object on every call, so an Assert.Same on one club cannot be satisfied by
    /// another with equal fields.
    /// </summary>
    static TeamModel NewClub() => new() { name = "Owls", describe = "late", icon = 2, type = 1, joinPass = 5 };

    [Fact]
    public void A_second_creation_while_one_is_out_is_dropped_and_the_first_becomes_the_club_with_one_callback()
    {
        var calls = new List<string>();
        rig.ReplyData("doCreateTeam", """{"teamId":"12"}""");
        rig.ReplyData("doGetUserInfo", """{"uid":"me","teamId":"12"}""");
        var club = NewClub();
        M.CreatTeam(club, r => calls.Add("first:" + r.resultType));
        // No rig.Run lies between the two calls, so the first reply is still undelivered here and
        // the guard drops this creation. Its callback must not run either, which the exact list of
        // calls checks further down.
        M.CreatTeam(NewClub(), r => calls.Add("second"));
        Assert.Equal(1, rig.Count("doCreateTeam"));
        // The arguments go out as name, describe, icon, type and joinPass, with the numbers as
        // text.
        Assert.Equal(["Owls", "late", "2", "1", "5"], rig.Last("doCreateTeam")[..5]);

        // One frame is enough to apply the reply to the cache and the player, but the caller's
        // callback comes only later, within the following second.
        rig.Run(ClubRig.Frame);
        Assert.Empty(calls);
        Assert.Same(club, M.GetTeamCache("12"));
        // The creation reply carries nothing but the id, so the member count, the capacity, the
        // captain and the pass total have to be filled in on the client's side.
        Assert.Equal(("12", 1, 30, "me", 40), (club.id, club.memberNum, club.maxMemberNum, club.captainId, club.allPass));
        Assert.Same(M.myPlayerModel, club.GetMemberModel("me"));
        Assert.Equal("12", M.myPlayerModel.teamId);
        Assert.NotEqual(0, M.playerJoinTeamTime);
        // The UI events are filtered out because only the relative order of the two data events is
        // fixed here.
        Assert.Equal(["player:False", "resetRanks"], order.Where(e => e is not ("teamUI" or "msgUI")));
        rig.Run(1);
        Assert.Equal(["first:Success"], calls);

        // Once the first creation has called back, the guard is open again and a new request goes
        // out, which makes two in all.
        M.CreatTeam(NewClub(), r => calls.Add("third"));
        Assert.Equal(2, rig.Count("doCreateTeam"));
    }

    [Fact]
    public void A_creation_without_a_club_id_makes_the_placeholder_club_until_the_next_club_reply()
    {
        // The reply has data but no teamId, so the new club is cached under the placeholder id.
        // The two replies below then give the real id, 12.
        rig.ReplyData("doCreateTeam", "{}");
        rig.ReplyData("doGetUserInfo", """{"uid":"me","teamId":"12"}""");
        rig.ReplyData("doGetTeamInfo", """{"id":"12","name":"Owls"}""");
        var results = new List<R>();
        M.CreatTeam(NewClub(), r => results.Add(r.resultType));
        rig.Run(ClubRig.Frame);
        Assert.NotNull(M.GetTeamCache(CommunityManager.PlaceholderTeamId));

        // When the real club is known the placeholder entry must leave the cache, and the swap
        // must not call the caller back a second time.
        rig.Run(1);
        Assert.Null(M.GetTeamCache(CommunityManager.PlaceholderTeamId));
        Assert.Single(results);
    }

    [Theory]
    [InlineData("""{"status":1}""", R.Success)]
    [InlineData(Fail, R.Fail)]
    public void A_creation_success_without_data_or_a_failure_calls_back_once_and_frees_the_guard(string reply, R expected)
    {
        var results = new List<R>();
        rig.Reply("doCreateTeam", reply);
        M.CreatTeam(NewClub(), r => results.Add(r.resultType));
        rig.Run(1);
        Assert.Equal([expected], results);
        // If beCreatTeam stayed set after either reply, every later creation would be dropped as a
        // duplicate.
        Assert.False(M.beCreatTeam);
        Assert.Equal("", M.myPlayerModel.teamId);
    }

    [Theory]
    [InlineData("create")]
    [InlineData("join")]
    public void Fail_type_208_sets_the_join_time_refreshes_the_player_and_the_club_ranks_and_still_answers(string operation)
    {
        var results = new List<(R, R)>();
        // Keeps both enum values, because the caller has to see the failure and also its
        // particular reason.
        Action<CommunityResult> back = r => results.Add((r.resultType, r.failType));
        if (operation == "create")
        {
            rig.Reply("doCreateTeam", HasTeam);
            M.CreatTeam(NewClub(), back);
        }
        else
        {
            rig.Reply("doJoinTeam", HasTeam);
            M.JoinTeam("7", back);
        }
        rig.Run();
        Assert.Equal([(R.Fail, R.HasTeam)], results);
        Assert.NotEqual(0, M.playerJoinTeamTime);
        // A successful creation or join raises the player refresh with False; this failure raises
        // it with True. The club ranks are reset either way.
        Assert.Equal(["player:True", "resetRanks"], order);
    }

    [Fact]
    public void A_successful_join_is_logged_as_information_and_a_refused_one_as_an_error()
    {
        var lines = new List<(Platform.LogLevel, string)>();
        void Hear(Platform.LogLevel level, string line)
        {
            // The prefix keeps unrelated log lines out of the exact comparison, and the lock keeps
            // the list whole if lines come from more than one thread.
            if (line.StartsWith("[CommunityManager] join club 7", StringComparison.Ordinal)) lock (lines) lines.Add((level, line));
        }
        new Platform.GameObject("GameBaseInit").AddComponent<QDRuna.App.GameBaseInit>().beShowLog = true;
        Platform.Log.AddSink(Hear);
        try
        {
            // No reply is queued for this join and yet it succeeds: the rig answers such a call
            // with a success. The refusal is queued only for the second join.
            M.JoinTeam("7", null);
            rig.Run();
            rig.Reply("doJoinTeam", Fail);
            M.JoinTeam("7", null);
            rig.Run();
        }
        finally { Platform.Log.RemoveSink(Hear); }
        Assert.Equal([(Platform.LogLevel.Info, "[CommunityManager] join club 7: Success"), (Platform.LogLevel.Error, "[CommunityManager] join club 7: Fail TeamNotFound")], lines);
    }

    [Fact]
    public void A_join_of_a_cached_club_applies_its_effects_in_order_and_an_uncached_one_skips_only_the_member_list()
    {
        // The returned object is the cached club itself, so the later change from 2 to 3 members
        // can be read from it.
        var team = M.teamsCache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"7","memberNum":2}"""))!;
        M.JoinTeam("7", null);
        rig.Run(ClubRig.Frame);
        // Only the first six events are compared; refreshes that follow from them are left open.
        Assert.Equal(["msgUI", "teamUI", "player:False", "team:True", "resetRanks", "msgs"], order.Take(6));
        Assert.Equal(3, team.memberNum);
        Assert.Same(M.myPlayerModel, team.GetMemberModel("me"));

        // A second rig gives a manager whose cache has no club 99. The player's club, the join
        // time and the join note must still be set, as they don't depend on a cached club.
        using var other = new ClubRig();
        other.Manager.myPlayerModel.name = "Me";
        other.Manager.JoinTeam("99", null);
        other.Run();
        Assert.Equal("99", other.Manager.myPlayerModel.teamId);
        Assert.NotEqual(0, other.Manager.playerJoinTeamTime);
        Assert.Contains(other.Manager.AllMessages, m => m.messageType == MessageType.MemberJoined && m.messageDetails == "Me");
    }

    /// <summary>The local note of the player's join, then the service's copy of it (with the player's uid) and a clubmate's join: two notes.</summary>
    [Theory]
    [InlineData("Me")]
    [InlineData("Ellie")]
    public void The_players_own_join_note_shows_once_when_the_services_copy_arrives(string serviceName)
    {
        M.teamsCache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"7","memberNum":1}"""));
        rig.ReplyData("doGetUserInfo", """{"uid":"me","teamId":"7"}""");
        rig.ReplyData("doGetTeamInfo", """{"id":"7","memberNum":2}""");
        M.JoinTeam("7", null);
        rig.Run();
        long joined = M.playerJoinTeamTime;

        // The first entry has the player's uid and the time of the join, so it replaces the local
        // note even when the service writes another name, as in the "Ellie" case. The second has
        // the name "Me" but the uid "a", so it must remain a note of its own. Matching by name
        // would fail one or the other.
        rig.Fetch($$"""{"msgArr":[{"id":"70","uid":"me","type":2,"msgType":22,"msg":"{{serviceName}}","time":{{joined}}},{"id":"71","uid":"a","type":2,"msgType":22,"msg":"Me","time":{{joined + 1}}}]}""");

        var notes = M.AllMessages.Where(m => m.messageType == MessageType.MemberJoined).ToList();
        Assert.Equal([("70", "me"), ("71", "a")], notes.Select(n => (n.messageId, n.uid)));
    }

    [Fact]
    public void A_kick_note_gives_way_to_the_services_copy()
    {
        rig.JoinClub();
        // The kick writes a local note first; the fetched entry for the same uid then takes its
        // place, leaving id 80 alone.
        M.KickOutTeam("a", null);
        rig.Run();
        rig.Fetch($$"""{"msgArr":[{"id":"80","uid":"a","type":2,"msgType":25,"msg":"Ann","time":{{CommunityManager.ServerNow}}}]}""");

        Assert.Equal(["80"], M.AllMessages.Where(m => m.messageType == MessageType.MemberKicked).Select(m => m.messageId));
    }

    [Fact]
    public void Leaving_removes_the_player_from_the_club_and_a_second_leave_while_one_is_out_is_dropped()
    {
        var team = rig.JoinClub();
        var results = new List<R>();
        M.LeaveTeam(r => results.Add(r.resultType));
        // This callback would add a Fail whatever the result, so a dropped call that still
        // answered would show up in the list.
        M.LeaveTeam(r => results.Add(R.Fail));
        rig.Run();
        Assert.Equal([R.Success], results);
        Assert.Equal(1, rig.Count("doLeaveTeam"));
        // The club starts with two members, the player and "a", so after the leave the count is 1
        // and only "a" is listed.
        Assert.Equal(("", 0L, 1), (M.myPlayerModel.teamId, M.playerJoinTeamTime, team.memberNum));
        Assert.Equal(["a"], team.members.Select(m => m.uid));
        Assert.Equal(["resetRanks"], order.Where(e => e is not ("teamUI" or "msgUI")));
    }

    /// <summary>
    /// The count falls from 2 to 1 for both uids. The note needs the member's model, so "ghost",
    /// which is not in the loaded list, gets none.
    /// </summary>
    [Theory]
    [InlineData("a", 1, 1)]
    [InlineData("ghost", 1, 0)]
    public void A_kick_lowers_the_count_and_notes_only_a_loaded_member(string uid, int count, int notes)
    {
        var team = rig.JoinClub();
        M.KickOutTeam(uid, null);
        rig.Run();
        Assert.Equal(count, team.memberNum);
        Assert.Equal(notes, M.AllMessages.Count(m => m.messageType == MessageType.MemberKicked));
        Assert.Equal(["team:True", "resetRanks", "msgs"], order.Where(e => e is not ("msgUI" or "teamUI")));
    }

    /// <summary>
    /// A refusal takes the application away even when the service call fails. An acceptance that
    /// failed keeps it, so the player can answer again; one that succeeded removes it.
    /// </summary>
    [Theory]
    [InlineData(false, Fail, false)]
    [InlineData(true, Fail, true)]
    [InlineData(true, """{"status":1,"data":{}}""", false)]
    public void An_answered_application_goes_from_the_chat_unless_an_acceptance_failed(bool accept, string reply, bool kept)
    {
        rig.JoinClub();
        rig.Fetch("""{"msgArr":[{"id":"55","uid":"x","type":4,"time":2000,"applyData":{"uid":"x","name":"X"}}]}""");
        Assert.Contains(M.AllMessages, m => m.messageId == "55");
        rig.Reply("doApplyJoinTeamResult", reply);
        var results = new List<R>();
        M.ApplyJoinTeamResult("55", accept, r => results.Add(r.resultType));
        rig.Run();
        Assert.Single(results);
        Assert.Equal(kept, M.AllMessages.Any(m => m.messageId == "55"));
        Assert.Equal(accept ? "1" : "0", rig.Last("doApplyJoinTeamResult")[0]);
    }

    [Fact]
    public void The_search_answers_cached_clubs_with_an_id_in_order_and_an_empty_list_on_failure()
    {
        var found = new List<List<TeamModel>>();
        // The entry without an id is skipped and the rest keep the order of the reply, so 3 comes
        // before 1.
        rig.ReplyData("doSelectTeam", """[{"id":"3"},{"name":"no id"},{"id":"1"}]""");
        // Replies queued for one method are used up in order: the first search gets the list, the
        // second gets this failure.
        rig.Reply("doSelectTeam", Fail);
        M.FindTeam("o", found.Add);
        M.FindTeam("o", found.Add);
        rig.Run();
        Assert.Equal(["3", "1"], found[0].Select(t => t.id));
        Assert.Same(M.GetTeamCache("3"), found[0][0]);
        Assert.Empty(found[1]);
    }

    [Fact]
    public void Each_pass_card_purchase_sends_the_flag_and_the_club_reward_and_a_closed_season_clears_it()
    {
        M.SendPassCard();
        M.SendPassCard();
        rig.Run();
        Assert.Equal(2, rig.Count("doSendPassCardReward"));
        Assert.Equal(2, rig.Count("doUpdateUserInfo"));
        // The first argument is the profile as JSON text, in which the flag is the string "1" or
        // "0" and not a boolean.
        Assert.Contains("\"isPassCard\":\"1\"", (string)rig.Last("doUpdateUserInfo")[0]!);

        M.RemovePassCard();
        rig.Run();
        Assert.Contains("\"isPassCard\":\"0\"", (string)rig.Last("doUpdateUserInfo")[0]!);
        Assert.False(M.myPlayerModel.isPassCard);
    }
}
