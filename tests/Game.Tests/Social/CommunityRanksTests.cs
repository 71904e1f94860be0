/*
 * Tests the world rank lists of players and clubs and the random club picks, all reached through
 * CommunityManager. Both rank lists use the service method doGetRank and differ in its first
 * argument, and each has its own gate that limits how often it asks. Rank gates are tested by
 * letting the rig's time run, the random club gate by setting the server time by hand. The replies
 * are queued on the rig in the order in which the calls will use them.
 */
using QDRuna;
using QDRuna.Social;
using R = QDRuna.Social.CommunityResult.ResultType;

namespace Game.Tests.Social;

/// <summary>The world rank lists and the random clubs against the stubbed club service.</summary>
public sealed class CommunityRanksTests : IDisposable
{
    readonly ClubRig rig = new();
    CommunityManager M => rig.Manager;

    public void Dispose() => rig.Dispose();

    const string Fail = """{"status":211,"msg":"no"}""";

    [Fact]
    public void The_rank_gate_sends_first_holds_back_while_loading_and_for_three_minutes_after_the_reply_failed_or_not()
    {
        Assert.True(M.RequestRefreshPlayerRanks());
        Assert.Equal("1", rig.Last("doGetRank")[0]);
        // True is returned while a request is still out as well as when one is sent, so the count
        // below is what shows that nothing new went out. False means the gate is closed.
        Assert.True(M.RequestRefreshPlayerRanks());
        Assert.Equal(1, rig.Count("doGetRank"));

        rig.Reply("doGetRank", Fail);
        rig.Run();
        // The wait counts from the reply, even a failed one: after 100 seconds the gate is closed,
        // and 80 more bring it to the full 180.
        rig.Run(100);
        Assert.False(M.RequestRefreshPlayerRanks());
        rig.Run(80);
        Assert.True(M.RequestRefreshPlayerRanks());
        Assert.Equal(2, rig.Count("doGetRank"));
    }

    [Fact]
    public void The_first_ask_sends_at_any_time_of_the_run()
    {
        // 1025 frames of 1/60 second are about 17 seconds, far less than the three minutes. The
        // gate must not mistake a short running time for a recent request.
        for (int frame = 0; frame < 1025; frame++) rig.Runtime.Step(1.0 / 60);
        Assert.True(M.RequestRefreshTeamRanks());
        Assert.Equal(1, rig.Count("doGetRank"));
    }

    /// <summary>
    /// The club gate is observed in both cases. The players' reset event must leave it closed, so
    /// the count of requests stays at 1.
    /// </summary>
    [Theory]
    [InlineData(CommunityTeamRanks.RESET_REFRESH_RANKS, true)]
    [InlineData(CommunityPlayerRanks.RESET_REFRESH_RANKS, false)]
    public void The_reset_event_opens_its_own_gate_at_once(string resetEvent, bool teamGateOpens)
    {
        Assert.True(M.RequestRefreshTeamRanks());
        Assert.Equal("2", rig.Last("doGetRank")[0]);
        rig.Run();
        Assert.False(M.RequestRefreshTeamRanks());

        EventManager.ExecuteEvent(resetEvent);
        Assert.Equal(teamGateOpens, M.RequestRefreshTeamRanks());
        Assert.Equal(teamGateOpens ? 2 : 1, rig.Count("doGetRank"));
    }

    [Fact]
    public void The_players_own_entry_is_the_managers_record_and_clubs_of_entries_are_cached_with_the_member()
    {
        var uiEvents = new List<string>();
        EventManager.RegisterEvent(CommunityManager.REFRESH_PLAYER_INFO_UI, () => uiEvents.Add("player"));
        EventManager.RegisterEvent(CommunityPlayerRanks.REFRESH_RANKS_UI, () => uiEvents.Add("ranks"));
        // Taken before the update, to show that the list is refilled in place and that holders of
        // it see the new ranks.
        var held = M.GetWorldPlayerRanks();
        rig.ReplyData("doGetRank", """
            {"rankList":[{"uid":"b","pass":90,"teamInfo":{"id":"5","name":"Five"}},
                         {"uid":"me","pass":70,"cup":12},{"uid":"c","pass":60,"teamInfo":{"name":"no id"}}]}
            """);
        M.playerRanks.UpdateWorldPlayerRanks();
        rig.Run();

        Assert.Same(held, M.GetWorldPlayerRanks());
        Assert.Equal(["b", "me", "c"], held.Select(m => m.uid));
        // The entry with the player's uid is written into the existing record instead of a new
        // one, so pass 70 and cup 12 appear there too.
        Assert.Same(M.myPlayerModel, held[1]);
        Assert.Equal((70, 12), (M.myPlayerModel.pass, M.myPlayerModel.cup));
        Assert.Equal(["player", "ranks"], uiEvents);
        Assert.Equal("5", held[0].teamId);
        Assert.Same(held[0], M.GetTeamCache("5")!.GetMemberModel("b"));
        Assert.Equal("", held[2].teamId);
        Assert.True(M.HasWorldPlayerRanks());
    }

    [Fact]
    public void An_empty_rank_list_makes_the_club_list_present_but_not_the_player_list_and_a_failure_keeps_the_old_list()
    {
        // Both lists ask through the same method, so two replies are needed; the players' request
        // takes the first, the clubs' the second.
        rig.ReplyData("doGetRank", """{"rankList":[]}""");
        rig.ReplyData("doGetRank", """{"rankList":[]}""");
        M.playerRanks.UpdateWorldPlayerRanks();
        M.teamRanks.UpdateWorldTeamRanks();
        rig.Run();
        Assert.False(M.HasWorldPlayerRanks());
        Assert.True(M.HasWorldTeamRanks());

        rig.ReplyData("doGetRank", """{"rankList":[{"id":"3","allPass":50},{"name":"no id"},{"id":"4","allPass":40}]}""");
        M.teamRanks.UpdateWorldTeamRanks();
        rig.Run();
        Assert.Equal(["3", "4"], M.GetWorldTeamRanks().Select(t => t.id));
        Assert.Same(M.GetTeamCache("3"), M.GetWorldTeamRanks()[0]);

        int uiEvents = 0;
        EventManager.RegisterEvent(CommunityTeamRanks.REFRESH_RANKS_UI, () => uiEvents++);
        var answers = new List<(R, int)>();
        rig.Reply("doGetRank", Fail);
        // With false as the last argument no UI event is raised. The callback still gets the two
        // clubs of the earlier reply, since a failure doesn't clear the list.
        M.teamRanks.UpdateWorldTeamRanks((r, list) => answers.Add((r.resultType, list.Count)), false);
        rig.Run();
        Assert.Equal([(R.Fail, 2)], answers);
        Assert.Equal(0, uiEvents);
    }

    static string Teams(int count) => "[" + string.Join(",", Enumerable.Range(0, count).Select(i => $$"""{"id":"t{{i}}"}""")) + "]";

    /// <summary>
    /// Runs the rig after the call so that a request sent by it is answered before the picks are
    /// returned.
    /// </summary>
    List<string> Rand(int count)
    {
        var picked = new List<string>();
        M.GetRandTeam(count, (_, list) => picked.AddRange(list.Select(t => t.id)));
        rig.Run();
        return picked;
    }

    /// <summary>
    /// The first number is the start and the second the count, so Ids(20, 5) gives t20 to t24.
    /// </summary>
    static IEnumerable<string> Ids(params int[] range) => Enumerable.Range(range[0], range[1]).Select(i => "t" + i);

    static readonly DateTime Start = new(2026, 4, 1, 8, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Random_clubs_walk_around_the_stored_list_ask_once_within_three_minutes_and_a_new_reply_keeps_the_cursor()
    {
        TimeManager.Instance!.SetServerTime(Start);
        rig.ReplyData("doGetRandTeam", Teams(25));

        Assert.Equal(Ids(0, 10), Rand(10));
        Assert.Equal(Ids(10, 10), Rand(10));
        // With 25 clubs the third pick takes 20 to 24, wraps to 0 to 4 and leaves the cursor at 5.
        // Asking for 0 doesn't move it, and the pick at 179 seconds takes 5 to 14.
        Assert.Equal(Ids(20, 5).Concat(Ids(0, 5)), Rand(10));
        Assert.Empty(Rand(0));
        TimeManager.Instance.SetServerTime(Start.AddSeconds(179));
        Rand(10);
        Assert.Equal(1, rig.Count("doGetRandTeam"));

        // At exactly 180 seconds a new request is allowed. The cursor stays at 15 through the new
        // reply, so this pick gives 15 to 24.
        TimeManager.Instance.SetServerTime(Start.AddSeconds(180));
        rig.ReplyData("doGetRandTeam", Teams(25));
        Assert.Equal(Ids(15, 10), Rand(10));
        Assert.Equal(2, rig.Count("doGetRandTeam"));
    }

    [Fact]
    public void Fewer_clubs_than_asked_give_all_in_order_and_a_failed_request_opens_the_gate_again()
    {
        TimeManager.Instance!.SetServerTime(Start);
        rig.ReplyData("doGetRandTeam", Teams(7));
        // Seven clubs are fewer than ten, so all are given without repeats and the cursor stays at
        // 0, which makes the second pick equal to the first.
        Assert.Equal(Ids(0, 7), Rand(10));
        Assert.Equal(Ids(0, 7), Rand(10));
        Assert.Equal(0, M.randomTeam.randTeamIndex);

        TimeManager.Instance.SetServerTime(Start.AddSeconds(180));
        rig.Reply("doGetRandTeam", Fail);
        Assert.Equal(Ids(0, 7), Rand(10));
        // The failed request above left the old clubs in place but opened the gate, so this call
        // sends a third request though no time has passed.
        Rand(10);
        Assert.Equal(3, rig.Count("doGetRandTeam"));
    }
}
