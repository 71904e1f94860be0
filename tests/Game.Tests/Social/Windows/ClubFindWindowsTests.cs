/*
 * Drives the club search, details and join-new windows as a player would, by typing and tapping,
 * against server answers scripted on the rig. A test seeds the team cache or scripts a reply for a
 * command, opens a window, taps, and then runs the rig's clock so that the answer arrives before
 * anything is asserted. The outcome is read from three places: the window's controls, the shared
 * team and player models, and the number of requests sent per command. ClubWindowRig.Open insists
 * on a single open window, so a test that opens several must close one before the next.
 */
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;
using static Game.Tests.Social.Windows.ClubWindowRig;

namespace Game.Tests.Social.Windows;

/// <summary>The search, details and join-new windows: the search input, the join checks of the three paths, the details' refreshes and the switch of clubs.</summary>
public sealed class ClubFindWindowsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every case, theory rows included, so no scripted reply,
    /// cached club or request count carries over to another case.
    /// </summary>
    readonly ClubWindowRig w = new();
    ClubRig rig => w.rig;

    public void Dispose() => w.Dispose();

    static string Text(string key) => LangConfig.Current.GetLangByKey(key);

    /// <summary>
    /// Builds a bare model outside the team cache, which is enough where no answer has to update
    /// it. The defaults describe a club that can be joined at once: 5 of 30 members, level 1 and
    /// type 1. Type 0 takes applications instead.
    /// </summary>
    static TeamModel Club(string id, int members = 5, int max = 30, int joinPass = 1, int type = 1) =>
        new() { id = id, name = "Club " + id, memberNum = members, maxMemberNum = max, joinPass = joinPass, type = type };

    CollegeSearchWindow OpenSearch() => w.Open<CollegeSearchWindow>(WindowName.CollegeSearchWindow);

    /// <summary>
    /// One Latin letter is too light and "ab" just reaches the weight, while "猫" reaches it alone,
    /// so the rule is not a plain character count. The hint is the button's opposite: it shows
    /// exactly while the search is disabled.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("a", false)]
    [InlineData("ab", true)]
    [InlineData("猫", true)]
    [InlineData("?", true)]
    public void The_search_opens_from_a_name_weight_of_two(string typed, bool enabled)
    {
        var search = OpenSearch();
        Type(search.input!, typed);
        Assert.Equal(enabled, search.btnSearch!.Enabled);
        Assert.Equal(!enabled, search.textDes!.Visible);
    }

    [Fact]
    public void Editing_while_results_are_listed_changes_nothing_and_a_new_opening_starts_empty()
    {
        var search = OpenSearch();
        rig.ReplyData("doSelectTeam", """[{"id":"3","name":"Owls","memberNum":4,"maxMemberNum":30}]""");
        Type(search.input!, "Owls");
        Tap(search.btnSearch!);
        rig.Run(1);
        Assert.Equal(1, search.listCollege!.NumItems);
        Assert.False(search.textDes!.Visible);
        Assert.Equal((false, true), (search.picSearch!.Visible, search.listBg!.Visible));
        // "O" alone would disable the button in an empty window. With a result listed, the weight
        // rule must not bring the hint back over the list.
        Type(search.input!, "O");
        Assert.True(search.btnSearch!.Enabled);
        Assert.False(search.textDes.Visible);

        w.Close(search);
        // The return value can be dropped because reopening reuses the same window object. The old
        // reference therefore sees the reset state, and stale results or text would show up here.
        OpenSearch();
        Assert.Equal((0, "", false, true, false), (search.listCollege.NumItems, search.input!.Text, search.btnSearch.Enabled, search.picSearch.Visible, search.listBg.Visible));
    }

    [Fact]
    public void A_search_that_finds_nothing_or_fails_shows_the_nothing_found_hint()
    {
        var search = OpenSearch();
        rig.Reply("doSelectTeam", """{"status":211}""");
        Type(search.input!, "Nobody");
        Tap(search.btnSearch!);
        rig.Run(1);
        // The same text field also carries the hint for a name that is too short, so its
        // visibility alone would not prove the outcome. The wording is compared as well.
        Assert.True(search.textDes!.Visible);
        Assert.Equal(Text("ui.collegeSearch_searchTip"), search.textDes.Text);
    }

    /// <summary>
    /// The rows fix the order of the checks. A full club (30 of 30) stops even its own member, so
    /// Full comes before SameClub. Level 41 against the player's 40 is too high, while 40 against
    /// 40 passes. After that the player's club decides: without one, type 1 joins and type 0
    /// applies; with club 7, type 1 leads to JoinNew and type 0 to QuitFirst.
    /// </summary>
    [Theory]
    [InlineData(30, 1, 1, "", ClubJoinCheck.Step.Full)]
    [InlineData(30, 1, 1, "3", ClubJoinCheck.Step.Full)]
    [InlineData(5, 41, 1, "", ClubJoinCheck.Step.LevelTooLow)]
    [InlineData(5, 40, 1, "", ClubJoinCheck.Step.Join)]
    [InlineData(5, 40, 0, "", ClubJoinCheck.Step.Apply)]
    [InlineData(5, 1, 1, "3", ClubJoinCheck.Step.SameClub)]
    [InlineData(5, 1, 1, "7", ClubJoinCheck.Step.JoinNew)]
    [InlineData(5, 1, 0, "7", ClubJoinCheck.Step.QuitFirst)]
    public void The_join_checks_of_a_found_club_run_full_level_then_by_the_players_club(int members, int joinPass, int type, string playersClub, ClubJoinCheck.Step step)
    {
        var player = new MemberModel { uid = "me", pass = 40, teamId = playersClub };
        var own = playersClub.Length > 0 ? Club(playersClub) : null;
        Assert.Equal(step, ClubJoinCheck.Of(Club("3", members, 30, joinPass, type), player, own));
    }

    /// <summary>
    /// TipOf returns a language key, not a finished text, and null for a step that goes ahead and
    /// has nothing to explain.
    /// </summary>
    [Theory]
    [InlineData(ClubJoinCheck.Step.Full, "ui.at_full_strength")]
    [InlineData(ClubJoinCheck.Step.LevelTooLow, "ui.lack_of_levels")]
    [InlineData(ClubJoinCheck.Step.SameClub, "ui.college_sameCollegeTips")]
    [InlineData(ClubJoinCheck.Step.QuitFirst, "ui.college_quitCollegeTips")]
    [InlineData(ClubJoinCheck.Step.Join, null)]
    public void A_stopped_join_names_its_reason(ClubJoinCheck.Step step, string? tip) => Assert.Equal(tip, ClubJoinCheck.TipOf(step));

    /// <summary>
    /// The three places a player can apply from. They send the same request but word its answers
    /// differently.
    /// </summary>
    public enum JoinRoad { SearchCard, Details, JoinNew }

    /// <summary>Whether some text on screen reads the key's text.</summary>
    static bool Shows(GComponent root, string text) =>
        root.Children.Any(child => child is GTextField field && field.Text == text || child is GComponent inner && Shows(inner, text));

    /// <summary>
    /// Status 0 is this test's sign for an empty reply, which all three roads report as a network
    /// problem. Status 216 shows the differences: the search card names a server error, the details
    /// an application error, and the join-new window says nothing.
    /// </summary>
    [Theory]
    [InlineData(JoinRoad.SearchCard, 1, "ui.application_sent")]
    [InlineData(JoinRoad.SearchCard, 216, "ui.network_server_error")]
    [InlineData(JoinRoad.SearchCard, 0, "ui.setwindow_network")]
    [InlineData(JoinRoad.Details, 1, "ui.application_sent")]
    [InlineData(JoinRoad.Details, 216, "ui.application_error")]
    [InlineData(JoinRoad.Details, 0, "ui.setwindow_network")]
    [InlineData(JoinRoad.JoinNew, 1, "ui.joinNewWindow.applyTips")]
    [InlineData(JoinRoad.JoinNew, 209, "ui.JoinTeamFail_Max")]
    [InlineData(JoinRoad.JoinNew, 216, null)]
    [InlineData(JoinRoad.JoinNew, 0, "ui.setwindow_network")]
    public void An_application_answer_is_told_in_the_words_of_its_road(JoinRoad road, int status, string? tip)
    {
        // The tips are looked for on the screen, so the component that shows them has to exist
        // before the tap.
        new GameObject("Tips").AddComponent<TipsManager>();
        // Type 0 makes every road apply rather than join directly.
        var team = rig.Manager.teamsCache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"3","name":"Owls","memberNum":4,"maxMemberNum":30,"type":0}"""))!;
        rig.Reply("doApplyJoinTeam", status == 0 ? "" : "{\"status\":" + status + "}");
        switch (road)
        {
            case JoinRoad.SearchCard:
                var search = OpenSearch();
                rig.ReplyData("doSelectTeam", """[{"id":"3","name":"Owls","memberNum":4,"maxMemberNum":30,"type":0}]""");
                Type(search.input!, "Owls");
                Tap(search.btnSearch!);
                rig.Run(1);
                Tap(FGUIUtils.GetGButton((GComponent)search.listCollege!.GetChildAt(0)!, "btnJoinCollege")!);
                break;
            case JoinRoad.Details:
                Tap(OpenDetails(team).joinButton!);
                break;
            default:
                rig.JoinClub();
                // Opened directly with the club, because the join checks would stop a member of
                // club 7 at QuitFirst for a type 0 club and never lead here.
                var joinNew = w.Open<CollegeJoinNewWindow>(WindowName.CollegeJoinNewWindow, () => CollegeJoinNewWindow.Instance!.Show(team));
                Tap(joinNew.btnYes!);
                break;
        }
        rig.Run(1);
        Assert.Equal(1, rig.Count("doApplyJoinTeam"));
        // Every candidate text is searched for, not just the expected one, so a second or wrong
        // tip fails the comparison too. A null tip demands that none of the six is on screen.
        var told = new[] { "ui.application_sent", "ui.network_server_error", "ui.setwindow_network", "ui.application_error", "ui.joinNewWindow.applyTips", "ui.JoinTeamFail_Max" }
            .Where(key => Shows(GRoot.Inst, Text(key)));
        Assert.Equal(tip == null ? [] : new[] { tip }, told);
    }

    /// <summary>
    /// Hands the club over during the opening and then runs two seconds more, so that the answers
    /// about the club and its members have arrived when the window is returned.
    /// </summary>
    CollegeDetailsWindow OpenDetails(TeamModel team)
    {
        var details = w.Open<CollegeDetailsWindow>(WindowName.CollegeDetailsWindow, () => CollegeDetailsWindow.Instace!.Show(team));
        rig.Run(2);
        return details;
    }

    [Fact]
    public void A_222_answer_in_the_details_turns_the_button_to_an_application()
    {
        var team = rig.Manager.teamsCache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"3","name":"Owls","memberNum":4,"maxMemberNum":30,"type":1}"""))!;
        var details = OpenDetails(team);
        Assert.Equal(Text("ui.to_join"), details.joinButton!.Title);
        rig.Reply("doJoinTeam", """{"status":222}""");
        Tap(details.joinButton);
        rig.Run(1);
        // The answer must change the cached club itself, since the button's title and its next
        // request both follow the type. The second tap then applies, and the counts of one each
        // show that the join was not repeated.
        Assert.Equal(0, team.type);
        Assert.Equal(Text("ui.request_to_join"), details.joinButton.Title);
        Tap(details.joinButton);
        rig.Run(1);
        Assert.Equal((1, 1), (rig.Count("doJoinTeam"), rig.Count("doApplyJoinTeam")));
    }

    /// <summary>
    /// By the rig's clock the second opening comes about 64 seconds after the first (3 for opening,
    /// 1 for closing, 60 waited) and the third after about 189. Only the third passes the 180
    /// second limit, and only then does refreshInfoTime leave zero.
    /// </summary>
    [Fact]
    public void Two_openings_of_the_details_within_180_seconds_ask_unforced_and_after_180_seconds_forced()
    {
        var team = rig.Manager.teamsCache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"3","name":"Owls","memberNum":1,"maxMemberNum":30}"""))!;
        rig.ReplyData("doGetTeamMember", """{"memberArr":[{"uid":"b","name":"Bea","pass":50}],"memberNum":1}""");
        var details = OpenDetails(team);
        Assert.Equal(0, team.refreshInfoTime);
        Assert.Equal(1, details.listCollegeMate!.NumItems);
        w.Close(details);
        rig.Run(60);
        OpenDetails(team);
        Assert.Equal(0, team.refreshInfoTime);
        w.Close(details);

        rig.Run(121);
        // Counted just before the third opening, so that requests from the first two cannot
        // satisfy the check.
        int before = rig.Count("doGetTeamInfo");
        OpenDetails(team);
        Assert.True(team.refreshInfoTime > 180);
        Assert.True(rig.Count("doGetTeamInfo") > before);
    }

    [Fact]
    public void The_captain_row_wears_the_captains_mark()
    {
        var team = rig.Manager.teamsCache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"3","name":"Owls","memberNum":2,"maxMemberNum":30,"captainId":"b"}"""))!;
        rig.ReplyData("doGetTeamMember", """{"memberArr":[{"uid":"b","name":"Bea"},{"uid":"c","name":"Cal"}],"memberNum":2}""");
        var details = OpenDetails(team);
        var rows = details.listCollegeMate!.Children.OfType<GComponent>().ToList();
        // Bea's uid equals the club's captainId, so her row shows the mark. Cal's row has the same
        // component, but hidden.
        Assert.True(rows[0].GetChild("iconCollegeOther")!.Visible);
        Assert.Equal(Text("ui.College_dean"), ((GTextField)((GComponent)rows[0].GetChild("iconCollegeOther")!).GetChild("nameCollege")!).Text);
        Assert.False(rows[1].GetChild("iconCollegeOther")!.Visible);
    }

    [Fact]
    public void The_switch_refuses_a_full_target_before_leaving_and_otherwise_leaves_joins_and_shows_the_chat()
    {
        rig.JoinClub();
        var full = Club("3", members: 30);
        var joinNew = w.Open<CollegeJoinNewWindow>(WindowName.CollegeJoinNewWindow, () => CollegeJoinNewWindow.Instance!.Show(full));
        Tap(joinNew.btnYes!);
        rig.Run(1);
        // The full club must be refused before the leave request goes out. Otherwise the player
        // would lose club 7 and get nothing in return.
        Assert.Equal(0, rig.Count("doLeaveTeam"));
        Assert.Equal("7", rig.Manager.myPlayerModel.teamId);
        w.Close(joinNew);

        var open = rig.Manager.teamsCache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"4","name":"Foxes","memberNum":3,"maxMemberNum":30,"type":1}"""))!;
        w.Open<CollegeJoinNewWindow>(WindowName.CollegeJoinNewWindow, () => CollegeJoinNewWindow.Instance!.Show(open));
        // The player's data is asked for again during the switch, so the scripted answer has to
        // name the new club 4.
        rig.ReplyData("doGetUserInfo", """{"uid":"me","teamId":"4"}""");
        Tap(joinNew.btnYes!);
        rig.Run(2);
        Assert.Equal((1, 1), (rig.Count("doLeaveTeam"), rig.Count("doJoinTeam")));
        Assert.IsType<CollegeWindow>(FairyUIManager.currOpingWindow.Single());
        Assert.Equal(CollegeState.Chat, CollegeWindow._currState);
    }

    /// <summary>
    /// A captain alone dissolves the club by leaving, a captain with others hands it to Ann, and a
    /// plain member gets the ordinary text. The name is formatted into the text, so it is empty
    /// where no successor exists.
    /// </summary>
    [Theory]
    [InlineData("me", 1, "ui.college_teamDissolution", "")]
    [InlineData("me", 2, "ui.college_leaderChange", "Ann")]
    [InlineData("a", 2, "ui.joinNewWindow.tips", "")]
    public void The_switch_text_follows_the_players_standing(string captain, int members, string key, string next)
    {
        var club = Club("7");
        club.captainId = captain;
        club.members = [.. new[] { new MemberModel { uid = "me", name = "Me" }, new MemberModel { uid = "a", name = "Ann" } }.Take(members)];
        Assert.Equal(string.Format(Text(key), next), CollegeJoinNewWindow.DescribeText(club, "me"));
    }
}
