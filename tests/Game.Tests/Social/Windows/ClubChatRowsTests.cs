/*
 * Drives the club window with the player already in a club, and checks what its chat, ask button,
 * help buttons and member list show and send. Most tests bring messages in through rig.Fetch, as
 * JSON made by Data and Ask, then open the window, tap controls or let time pass with rig.Run, and
 * read the widgets by name. The rules for row templates, ages, countdown, join tips and member
 * marks are static functions of CollegeWindow and are tested without opening a window. Message
 * ages and the cool-down depend on the server clock, which the constructor sets first.
 */
using Platform;
using Platform.Animation;
using Platform.UI;
using QDRuna;
using QDRuna.Economy;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;
using R = QDRuna.Social.CommunityResult.ResultType;

namespace Game.Tests.Social.Windows;

/// <summary>The club window inside a club: the chat's rows and their handlers, the ask button's cool-down, helping, and the member rows.</summary>
public sealed class ClubChatRowsTests : IDisposable
{
    static readonly DateTime Start = new(2026, 4, 1, 8, 0, 0, DateTimeKind.Utc);
    readonly ClubWindowRig w = new();
    ClubRig rig => w.rig;
    /// <summary>
    /// The live team object: changes to its captain or members reach the window when it next fills
    /// its lists.
    /// </summary>
    readonly TeamModel team;

    public ClubChatRowsTests()
    {
        // Comes before joining and before any message is made, so that times derived from Now
        // start from a fixed moment.
        TimeManager.Instance!.SetServerTime(Start);
        team = rig.JoinClub();
        // The tests for a refused request and for a waiting join answer look for a tip on screen,
        // so the tips component exists before either runs.
        new GameObject("Tips").AddComponent<TipsManager>();
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Read anew at each use, so the value moves on when the server clock does.
    /// </summary>
    static long Now => CommunityManager.ServerNow;

    CollegeWindow Open() => w.Open<CollegeWindow>(WindowName.CollegeWindow);

    /// <summary>
    /// Expected texts come from the same language table as the window's, which keeps most checks
    /// independent of the wording.
    /// </summary>
    static string Text(string key) => LangConfig.Current.GetLangByKey(key);

    /// <summary>
    /// Searches the whole tree below root for a text field with exactly this text. It doesn't look
    /// at visibility, so a hidden field also counts as found.
    /// </summary>
    static bool Shows(GComponent root, string text) =>
        root.Children.Any(child => child is GTextField field && field.Text == text || child is GComponent inner && Shows(inner, text));

    /// <summary>
    /// One life request as the service sends it. It carries no member record, so a name on its row
    /// has to come from elsewhere.
    /// </summary>
    static string Ask(int id, string uid, long time) => $$"""{"id":"{{id}}","uid":"{{uid}}","type":3,"msgType":3,"time":{{time}}}""";

    /// <summary>
    /// Wraps entries, already joined by commas, in the reply form that rig.Fetch takes.
    /// </summary>
    static string Data(string entries) => $$"""{"msgArr":[{{entries}}]}""";

    /// <summary>
    /// The index counts rows on show, not messages: a message that gets no row takes up no index.
    /// </summary>
    GComponent Row(CollegeWindow window, int index) => (GComponent)window.listMessege!.GetChildAt(index)!;

    // ---- which rows the chat builds ----

    [Theory]
    [InlineData(MessageType.Nomal, false, false, 0, MessageStep.None, CollegeWindow.chatOtherMes)]
    [InlineData(MessageType.Nomal, true, false, 90000, MessageStep.None, CollegeWindow.chatMyMes)]
    [InlineData(MessageType.AskLife, false, false, 7200, MessageStep.None, CollegeWindow.chatOtherRequestMes)]
    [InlineData(MessageType.AskLife, false, false, 7201, MessageStep.None, null)]
    [InlineData(MessageType.AskLife, true, false, 90000, MessageStep.None, CollegeWindow.chatMyRequestMes)]
    [InlineData(MessageType.AskLife, true, false, 0, MessageStep.WaitDelete, CollegeWindow.chatMyRequestMes)]
    [InlineData(MessageType.AskLife, true, false, 0, MessageStep.Deleted, null)]
    [InlineData(MessageType.ApplyJoin, true, true, 0, MessageStep.None, CollegeWindow.chatApplyJoinTeam)]
    [InlineData(MessageType.ApplyJoin, true, false, 0, MessageStep.None, null)]
    [InlineData(MessageType.MemberJoined, true, false, 0, MessageStep.None, CollegeWindow.chatSystemMes)]
    [InlineData(MessageType.MemberKicked, true, false, 0, MessageStep.None, CollegeWindow.chatSystemMes)]
    [InlineData(MessageType.MemberLeft, true, false, 0, MessageStep.None, CollegeWindow.chatSystemMesPinc)]
    [InlineData(MessageType.PassCardBought, true, false, 0, MessageStep.None, CollegeWindow.chatBuyTXZMes)]
    [InlineData(MessageType.System, true, true, 0, MessageStep.None, null)]
    [InlineData(MessageType.TeamInfoChanged, true, true, 0, MessageStep.None, null)]
    [InlineData(MessageType.CaptainChanged, true, true, 0, MessageStep.None, null)]
    public void Each_kind_gets_its_row_by_sender_age_step_and_the_captain(MessageType kind, bool own, bool captain, int age, MessageStep step, string? template)
    {
        // The current time is passed as 100000, so the age is in seconds. With the limit of 7200,
        // a clubmate's request still shows at exactly 7200 and is gone at 7201, while the player's
        // own shows even at 90000.
        var message = new MessageModel { messageType = kind, time = 100000 - age, messageStep = step };
        // A null template means that no row is built. Join requests get one only for the captain,
        // and the own request keeps its row in WaitDelete but loses it in Deleted.
        Assert.Equal(template, CollegeWindow.RowTemplate(message, own, captain, 100000, 7200));
    }

    /// <summary>
    /// Each pair sits on either side of a unit's edge. Values are cut, not rounded: 3599 seconds
    /// are 59 minutes and 86399 seconds are 23 hours. Below a minute there is no number, hence the
    /// null.
    /// </summary>
    [Theory]
    [InlineData(59, "ui.a_moment_ago", null)]
    [InlineData(60, "ui.minutes_ago", 1L)]
    [InlineData(3599, "ui.minutes_ago", 59L)]
    [InlineData(3600, "ui.hours_ago", 1L)]
    [InlineData(86399, "ui.hours_ago", 23L)]
    [InlineData(86400, "ui.days_ago", 1L)]
    public void A_lines_age_reads_in_whole_minutes_hours_or_days(long seconds, string key, long? value)
        => Assert.Equal((key, value), CollegeWindow.ChatAge(seconds));

    [Fact]
    public void The_chat_shows_clubmates_lines_and_requests_with_their_names_and_a_join_request_only_to_the_captain()
    {
        // The three entries are a chat line, a life request and a join request. The applicant "z"
        // isn't a member, so the name has to come from applyData.
        rig.Fetch(Data(string.Join(",",
            $$"""{"id":"41","uid":"a","type":1,"msgType":1,"msg":"[b]hello[/b]","time":{{Now - 120}}}""",
            Ask(42, "a", Now - 60),
            $$$"""{"id":"43","uid":"z","type":4,"time":{{{Now}}},"applyData":{"uid":"z","name":"Zed"}}""")));
        var window = Open();
        // The player isn't captain yet, so the join request is held but gets no row.
        Assert.Equal(2, window.listMessege!.NumItems);
        var line = Row(window, 0);
        Assert.Equal("[b]hello[/b]", FGUIUtils.GetGTextField(line, "textName/textChat")!.Text);
        Assert.Equal("Ann", FGUIUtils.GetGTextField(line, "textName/textName")!.Text);
        // The line was sent 120 seconds ago, which reads as 2 minutes.
        Assert.Equal(string.Format(Text("ui.minutes_ago"), 2), FGUIUtils.GetGTextField(line, "textName/textTime")!.Text);
        // A request uses its time field for the asking text instead of an age.
        Assert.Equal(Text("ui.requesting_lives"), FGUIUtils.GetGTextField(Row(window, 1), "textName/textTime")!.Text);

        team.captainId = "me";
        // The captain is looked at when rows are built, so the change shows only after the list is
        // filled again.
        window.RefreshChatList();
        Assert.Equal(3, window.listMessege.NumItems);
        Assert.Equal("Zed", FGUIUtils.GetGTextField(Row(window, 2), "playerName")!.Text);
    }

    /// <summary>
    /// Before the club's members are known, a line names its sender from the member record it carries; the notes name
    /// their member in a sentence, the player by the player's own nickname, though the service's note holds no name for them.
    /// </summary>
    [Fact]
    public void Lines_and_notes_show_their_members_names_before_the_clubs_members_are_known()
    {
        // Two sentences below are compared as literal English, so the language must be English
        // before the rows are built.
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        // A local function for the member record. The player's record is given an empty name, so
        // the expected name can't have come from the service.
        static string Member(string uid, string name) => $$"""{"uid":"{{uid}}","teamId":"7","name":"{{name}}","icon":4,"pass":30}""";
        rig.Fetch(Data(string.Join(",",
            $$"""{"id":"50","uid":"club_npc_005","member":{{Member("club_npc_005", "Kira7")}},"type":1,"msgType":1,"msg":"Hello","time":{{Now - 300}}}""",
            $$"""{"id":"51","uid":"me","member":{{Member("me", "")}},"type":2,"msgType":22,"msg":"","time":{{Now - 200}}}""",
            $$"""{"id":"52","uid":"club_npc_006","member":{{Member("club_npc_006", "Wren68")}},"type":2,"msgType":23,"msg":"","time":{{Now - 100}}}""")));
        var window = Open();

        Assert.Equal(3, window.listMessege!.NumItems);
        Assert.Equal("Kira7", FGUIUtils.GetGTextField(Row(window, 0), "textName/textName")!.Text);
        Assert.Equal(string.Format(Text("ui.minutes_ago"), 5), FGUIUtils.GetGTextField(Row(window, 0), "textName/textTime")!.Text);
        // The entry with msgType 22 gives the joining sentence and the one with 23 the leaving
        // sentence. With no name in the record, the player's is read from the user's "C1" object.
        Assert.Equal(rig.User.GetObjectName("C1") + " joined the club", FGUIUtils.GetGTextField(Row(window, 1), "textMes")!.Text);
        Assert.Equal("Wren68 left the club", FGUIUtils.GetGTextField(Row(window, 2), "textMes")!.Text);
    }

    [Fact]
    public void A_pass_holder_shows_special_instead_of_selected_and_a_tap_on_a_line_toggles_delete_and_copy()
    {
        // Set before the window opens, because the head picture is chosen while the row is built.
        team.members[1].isPassCard = true;
        rig.Fetch(Data($$"""{"id":"41","uid":"a","type":1,"msgType":1,"msg":"hi","time":{{Now}}}"""));
        var window = Open();
        var row = (GButton)Row(window, 0);
        var head = (GComponent)row.GetChild("picHead")!;
        Assert.Equal((false, true), (head.GetChild("selected")!.Visible, head.GetChild("special")!.Visible));
        // The effect on a pass holder's name is tracked by the window in needCloseEffectForChat,
        // matched here by the graph it is drawn on.
        Assert.Contains(window.needCloseEffectForChat, e => e.gGraph == FGUIUtils.GetGGraph(row, "textName/textNameEffect"));
        Assert.False(row.GetChild("btnDelete")!.Visible);
        ClubWindowRig.Tap(row);
        Assert.True(row.GetChild("btnDelete")!.Visible && row.GetChild("btnCopy")!.Visible);
        ClubWindowRig.Tap(row);
        Assert.False(row.GetChild("btnCopy")!.Visible);
    }

    /// <summary>
    /// Deleting takes the message out of both the chat and the sending queue at once, while its row
    /// stays in the list until the fade is over.
    /// </summary>
    [Fact]
    public void A_line_deleted_while_it_waits_to_be_sent_leaves_the_queue_fades_and_is_never_sent()
    {
        rig.Manager.startServer = true;
        var window = Open();
        rig.Manager.SendMessage(MessageType.Nomal, "oops");
        var row = (GButton)Row(window, 0);
        ClubWindowRig.Tap(row);
        ClubWindowRig.Tap((GButton)row.GetChild("btnDelete")!);
        Assert.Empty(rig.Manager.AllMessages);
        Assert.Empty(rig.Messages.WaitUpMessages);
        // The data is already gone here; only the fading row is left.
        Assert.Equal(1, window.listMessege!.NumItems);
        rig.Run(1);
        Assert.Equal(0, window.listMessege.NumItems);
        // Gives the sender time to act, so that the zero count below means the line was really
        // withdrawn.
        rig.Run(5);
        Assert.Equal(0, rig.Count("doSendMsg"));
        // The saved state is checked too, so the deleted line can't come back from there.
        Assert.DoesNotContain("oops", rig.Messages.SerializeToJson().ToString());
    }

    /// <summary>
    /// The old request is still drawn once in WaitDelete. The frames that follow move it to
    /// Deleted, a step that gets no row, so the list ends up empty.
    /// </summary>
    [Fact]
    public void A_replaced_request_shows_for_one_frame_then_hides_and_is_deleted()
    {
        var window = Open();
        rig.Manager.AskForLife(null);
        var old = rig.Manager.AllMessages.Single();
        // Set by hand, which puts the message in the replaced state without a second request.
        old.messageStep = MessageStep.WaitDelete;
        window.RefreshChatList();
        Assert.Equal(1, window.listMessege!.NumItems);
        rig.Run(1);
        Assert.Equal(MessageStep.Deleted, old.messageStep);
        Assert.Equal(0, window.listMessege.NumItems);
    }

    [Fact]
    public void The_chat_button_opens_the_empty_entry_and_its_done_line_is_sent_as_plain_text()
    {
        var window = Open();
        // Text left from before has to be cleared by the button, not carried into the next line.
        window.inputChat!.Text = "left over";
        ClubWindowRig.Tap(window.btnSent!);
        Assert.True(window.inputChat.Visible);
        Assert.Equal("", window.inputChat.Text);
        window.inputChat.Text = "[color=#ff0000]hi[/color]";
        rig.Run();
        // Typing alone sends nothing, even after a frame; the line goes out only on OnSubmit.
        Assert.Empty(rig.Manager.AllMessages);
        window.inputChat.OnSubmit.Call();
        rig.Run();
        Assert.Equal("[color=#ff0000]hi[/color]", rig.Manager.AllMessages.Single().messageDetails);
        Assert.False(window.inputChat.Visible);
        var text = FGUIUtils.GetGTextField(Row(window, 0), "textName/textChat")!;
        Assert.Equal("[color=#ff0000]hi[/color]", text.Text);
        // With UBB off, the field shows the colour tags as typed instead of applying them, so a
        // message can't style the chat.
        Assert.False(text.UBBEnabled);
    }

    [Fact]
    public void Opened_from_the_lives_shortage_the_window_shows_the_chat_in_a_club_and_the_join_page_without()
    {
        var window = Open();
        // Moves away from the chat first, so that the state checked next must come from
        // EnergyFromLack.
        window.SetCollegeState(CollegeState.Members);
        window.EnergyFromLack();
        Assert.Equal((CollegeState.Chat, 4), (CollegeWindow._currState, window.panel!.SelectedIndex));
        // An empty team id is how the player counts as being without a club.
        rig.Manager.myPlayerModel.teamId = "";
        window.EnergyFromLack();
        Assert.Equal((CollegeState.JoinCollege, 1), (CollegeWindow._currState, window.panel.SelectedIndex));
    }

    [Fact]
    public void The_chat_fills_again_every_minute()
    {
        var window = Open();
        // Added straight to the list, past the fetching and sending paths, so only the timed
        // refill can bring it on screen.
        rig.Manager.AllMessages.Add(new MessageModel { messageType = MessageType.MemberJoined, messageDetails = "Bo" });
        // 58 seconds stay short of the minute and the next two reach it, so the pair pins the
        // interval from both sides.
        rig.Run(58);
        Assert.Equal(0, window.listMessege!.NumItems);
        rig.Run(2);
        Assert.Equal(1, window.listMessege.NumItems);
    }

    // ---- asking for lives ----

    [Fact]
    public void A_request_greys_the_ask_button_with_its_countdown_on_the_server_clock_until_the_cool_down_has_passed()
    {
        var window = Open();
        ClubWindowRig.Tap(window.btnBeg!);
        // The request is stamped with the server's time, from which the cool-down is then counted.
        Assert.Equal(Now, rig.User.physicalEneryTime);
        Assert.True(window.btnBeg!.Grayed);
        Assert.Equal("4:00:00", ((GTextField)window.btnBeg.GetChild("countNum")!).Text);
        Assert.Single(rig.Manager.AllMessages);

        rig.Run(1);
        Assert.Equal("3:59:59", ((GTextField)window.btnBeg.GetChild("countNum")!).Text);
        // The grey button still takes the tap: it answers with a tip and adds no second request.
        ClubWindowRig.Tap(window.btnBeg);
        Assert.True(Shows(GRoot.Inst, Text("ui.college_physicalRequestTips")));
        Assert.Single(rig.Manager.AllMessages);

        // Moves the server clock to exactly the stamp plus coolTime. The button must be free at
        // that very second, not one later.
        TimeManager.Instance!.SetServerTime(DateTimeOffset.FromUnixTimeSeconds(rig.User.physicalEneryTime + CollegeWindow.coolTime).UtcDateTime);
        rig.Run();
        Assert.False(window.btnBeg.Grayed);
        Assert.False(window.influence);
    }

    /// <summary>
    /// Hours have no leading zero, minutes and seconds always two digits. For example, 3661 is 3600
    /// + 60 + 1 and reads "1:01:01".
    /// </summary>
    [Theory]
    [InlineData(0, "0:00:00")]
    [InlineData(59, "0:00:59")]
    [InlineData(3661, "1:01:01")]
    [InlineData(14400, "4:00:00")]
    public void The_countdown_reads_hours_minutes_and_seconds(long left, string text) => Assert.Equal(text, CollegeWindow.CountDownText(left));

    // ---- helping ----

    [Fact]
    public void A_help_pays_five_coins_once_spins_the_coin_and_a_second_tap_is_refused_and_greyed()
    {
        rig.Fetch(Data(Ask(70, "a", Now)));
        var window = Open();
        // Kept as the base for both checks on coins: five more after the first help, and still
        // only five more after the refused one.
        int coins = rig.User.Cash;
        var help = (GButton)Row(window, 0).GetChild("btnHelp")!;
        Assert.True(help.Touchable);
        ClubWindowRig.Tap(help);
        rig.Run();
        Assert.Equal(coins + 5, rig.User.Cash);
        Assert.True(help.GetTransition("coinfly")!.Playing);
        // The spinning coin is a skeleton hung inside the graph's native object. The
        // null-conditional chain makes a missing link fail the comparison below instead of
        // throwing.
        var spin = ((GGraph)help.GetChild("coinIcon")!).NativeObject?.WrapTarget?.GetComponentInChildren<SkeletonAnimation>(true);
        Assert.Equal(CollegeWindow.CoinSpinAnimation, spin?.AnimationState?.GetCurrent(0)?.Name);
        Assert.True(help.GetChild("count")!.Visible);
        // Long enough for the coin's flight to end. The amount is then hidden at its expected
        // height and the coin's native object has been taken off the graph.
        rig.Run(2.5);
        Assert.Equal((false, -1f), (help.GetChild("count")!.Visible, help.GetChild("count")!.Y));
        Assert.Null(((GGraph)help.GetChild("coinIcon")!).NativeObject);

        var answers = new List<R>();
        // The second help is tried both through the window's handler and directly on the message
        // system. The direct call supplies the AlreadyHelped answer, and the service has still
        // seen just one doHelpPower.
        window.OnClickHelp("70", help, null);
        rig.Messages.HelpForLife("70", r => answers.Add(r.failType));
        Assert.Equal([R.AlreadyHelped], answers);
        Assert.False(help.Touchable);
        Assert.Equal(coins + 5, rig.User.Cash);
        Assert.Equal(1, rig.Count("doHelpPower"));
    }

    [Fact]
    public void A_request_the_player_helped_is_built_grey_and_the_own_request_is_signed_with_the_players_name_and_offers_to_receive()
    {
        rig.Fetch(Data(Ask(70, "a", Now)));
        // Marked as helped before the window opens, so the grey state comes from building the row
        // and not from a tap.
        rig.Manager.AllMessages.Single().helpInfo.AddHelpUID("me");
        var window = Open();
        // Asked after opening, which adds the own request as the second row, at index 1.
        rig.Manager.AskForLife(null);
        Assert.False(((GButton)Row(window, 0).GetChild("btnHelp")!).Touchable);
        var own = (GButton)Row(window, 1).GetChild("btnHelp")!;
        Assert.Equal(Text("ui.receive"), own.Title);
        // The own request shows the mailbox text in the field where a clubmate's shows that lives
        // are being asked for.
        Assert.Equal(Text("ui.leave_for_mailbox"), FGUIUtils.GetGTextField(Row(window, 1), "textName/textTime")!.Text);
        Assert.Equal(rig.User.GetObjectName("C1"), FGUIUtils.GetGTextField(Row(window, 1), "textName/textName")!.Text);
    }

    // ---- join answers and members ----

    [Theory]
    [InlineData(R.Success, R.Fail, true, null)]
    [InlineData(R.Success, R.Fail, false, "ui.Msg_JoinResult_Fail")]
    [InlineData(R.Fail, R.HasTeam, true, "ui.has_team_tip")]
    [InlineData(R.NetworkError, R.HasTeam, true, "ui.has_team_tip")]
    [InlineData(R.Fail, R.TeamFull, true, null)]
    [InlineData(R.Fail, R.HasTeam, false, "ui.Msg_JoinResult_Fail")]
    [InlineData(R.TeamFull, R.Fail, true, null)]
    [InlineData(R.TeamFull, R.Fail, false, null)]
    public void A_join_answer_tells_its_tip(R result, R failType, bool agree, string? tip)
        => Assert.Equal(tip, CollegeWindow.JoinAnswerTip(new CommunityResult { resultType = result, failType = failType }, agree));

    [Fact]
    public void A_join_answer_still_waiting_is_not_sent_twice()
    {
        var window = Open();
        // The message is handed straight to the handler, so it needs no row in the chat.
        var msg = new MessageModel { messageId = "9", messageType = MessageType.ApplyJoin, applyName = "Zed" };
        window.OnClickIsAgreeJoin(msg, true);
        // Comes before the first answer has returned, so it must end in a tip and not in a second
        // call to the service.
        window.OnClickIsAgreeJoin(msg, true);
        Assert.True(Shows(GRoot.Inst, Text("ui.Msg_JoinResult_Request")));
        rig.Run(1);
        Assert.Equal(1, rig.Count("doApplyJoinTeamResult"));
        // The waiting mark is cleared once the answer is in; until then it stands for a call under
        // way.
        Assert.False(msg.beWaitApplyJoinResult);
    }

    /// <summary>
    /// The kick depends only on the player being captain. The badge needs the member to be captain
    /// and the player not to be, so when both flags are set the result is a kick button without a
    /// badge.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    public void Another_members_row_shows_the_kick_to_the_captain_and_the_badge_on_the_captain(bool playerCaptain, bool memberCaptain, bool badge, bool kick)
        => Assert.Equal((badge, kick), CollegeWindow.MemberMarks(playerCaptain, memberCaptain));

    [Theory]
    [InlineData("me")]
    [InlineData("a")]
    public void Member_rows_show_medals_for_the_first_three_the_position_after_and_the_captains_marks(string captain)
    {
        team.captainId = captain;
        // With the player and "a" already in the team this makes four members, enough for three
        // medals and one row that shows a number.
        team.members.AddRange([new MemberModel { uid = "b", name = "Bo", help = 7 }, new MemberModel { uid = "c", name = "Cy" }]);
        var window = Open();
        // The member rows are read only after this tap has switched to the members' page.
        ClubWindowRig.Tap(window.btnMyCollege!);
        var rows = Enumerable.Range(0, 4).Select(i => (GComponent)window.listCollegeMember!.GetChildAt(i)!).ToArray();
        // Row i shows medal i + 1, and the picture names end in Self on other members' rows as
        // well.
        for (int i = 0; i < 3; i++) Assert.True(rows[i].GetChild("picRankSelf" + (i + 1))!.Visible);
        Assert.All(new[] { 1, 2, 3 }, n => Assert.False(rows[3].GetChild("picRankSelf" + n)!.Visible));
        Assert.Equal("4", ((GTextField)rows[3].GetChild("RankOther")!).Text);
        // The third row is Bo's, so its count is the help value of 7 given above.
        Assert.Equal("7", ((GTextField)rows[2].GetChild("countMemberOther")!).Text);
        bool meCaptain = captain == "me";
        // Captain badges have separate widgets: iconCollegeSelf on the player's row and
        // iconCollegeOther on a clubmate's.
        Assert.Equal(meCaptain, rows[0].GetChild("iconCollegeSelf")!.Visible);
        Assert.Equal(!meCaptain, rows[1].GetChild("iconCollegeOther")!.Visible);
        Assert.All(rows.Skip(1), r => Assert.Equal(meCaptain, r.GetChild("btnKick")!.Visible));
        // Holds for both cases, as even a captain gets no kick button on the own row.
        Assert.False(rows[0].GetChild("btnKick")!.Visible);
    }

    [Fact]
    public void The_kick_button_opens_the_kick_window_with_the_member()
    {
        team.captainId = "me";
        var window = Open();
        ClubWindowRig.Tap(window.btnMyCollege!);
        // Row 0 is the player's own, so row 1 is the first that can have a kick button.
        ClubWindowRig.Tap((GButton)((GComponent)window.listCollegeMember!.GetChildAt(1)!).GetChild("btnKick")!);
        rig.Run(1);
        Assert.True(window.banKick);
        // The window opened last stands at the end of the list, so the kick window must be on top
        // of the club window.
        Assert.IsType<CollegeKickWindow>(FairyUIManager.currOpingWindow.Last());
    }
}
