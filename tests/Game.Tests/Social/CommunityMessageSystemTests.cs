/*
 * Exercises CommunityMessageSystem, which holds the chat list, a queue of the player's own entries
 * waiting to be sent, and the id from which the next fetch starts. The constructor puts the player
 * into a club with join time 1000, and every test works from there. Fetched entries are built as
 * JSON by small helpers and merged through rig.Fetch. Sending happens in the per-frame step, so
 * tests about the queue switch on startServer and let time run before they look at the calls.
 */
using QDRuna.Social;
using QDRuna.Utils;
using R = QDRuna.Social.CommunityResult.ResultType;

namespace Game.Tests.Social;

/// <summary>The club chat: the send queue, the merge of fetched messages, help counts and the save form.</summary>
public sealed class CommunityMessageSystemTests : IDisposable
{
    readonly ClubRig rig = new();
    CommunityMessageSystem S => rig.Messages;

    /// <summary>
    /// Entry times in these tests are chosen against this 1000: 1100 and later are accepted, while
    /// 999 and 900 are too old.
    /// </summary>
    public CommunityMessageSystemTests() => rig.JoinClub(joinTime: 1000);

    public void Dispose() => rig.Dispose();

    static string Line(int id, string uid, string text, int time) => $$"""{"id":"{{id}}","uid":"{{uid}}","type":1,"msgType":1,"msg":"{{text}}","time":{{time}}}""";

    static string Ask(int id, string uid, int time) => $$"""{"id":"{{id}}","uid":"{{uid}}","type":3,"msgType":3,"time":{{time}}}""";

    /// <summary>
    /// Three dollar signs are needed because the nested JSON ends in two closing braces, which a
    /// string with two dollar signs would take for the end of an interpolation.
    /// </summary>
    static string Apply(int id, string uid, int time) => $$$"""{"id":"{{{id}}}","uid":"{{{uid}}}","type":4,"time":{{{time}}},"applyData":{"uid":"{{{uid}}}","name":"Z"}}""";

    /// <summary>
    /// The extra text goes right behind the array, so it has to begin with its own comma.
    /// </summary>
    static string Data(string entries, string extra = "") => $$"""{"msgArr":[{{entries}}]{{extra}}}""";

    MessageModel[] Listed(MessageType kind) => [.. S.AllMessages.Where(m => m.messageType == kind)];

    /// <summary>Queues the player's line and lets the per-frame step send it.</summary>
    MessageModel SendOwnLine(string text)
    {
        // The queue is worked off only while startServer is on; without it the line would just
        // wait.
        rig.Manager.startServer = true;
        S.SendNomalMessage(MessageType.Nomal, text);
        rig.Run(3.5);
        // Single also proves that queueing and sending leave one row for the text, not two.
        return S.AllMessages.Single(m => m.messageDetails == text);
    }

    [Fact]
    public void The_players_sent_line_takes_the_service_id_and_a_clubmates_equal_line_does_not()
    {
        var own = SendOwnLine("hi");
        Assert.Equal((MessageStep.Uploaded, 1), (own.messageStep, rig.Count("doSendMsg")));

        // Same text but another uid, so the player's row must keep its temporary id and go on
        // waiting for its own copy.
        rig.Fetch(Data(Line(42, "a", "hi", 2000)));
        Assert.Equal((MessageStep.Uploaded, CommunityMessageSystem.TestMsgID), (own.messageStep, own.messageId));
        // Now uid and text both match: the row takes id 43, its step returns to None and it leaves
        // the queue.
        rig.Fetch(Data(Line(43, "me", "hi", 2001), ""","maxMsgId":43"""));

        Assert.Equal((MessageStep.None, "43"), (own.messageStep, own.messageId));
        Assert.Empty(S.WaitUpMessages);
        // The player's row was listed first and still ends up second, so merged entries are put in
        // order and not simply appended.
        Assert.Equal(["42", "43"], S.AllMessages.Select(m => m.messageId));
        Assert.Equal("Ann", S.AllMessages[0].memberModel!.name);
    }

    [Fact]
    public void A_clubmates_new_request_retires_the_earlier_one_and_their_lines_stay()
    {
        rig.Fetch(Data(Ask(10, "a", 1500) + "," + Line(11, "a", "help?", 1510)));
        rig.Fetch(Data(Ask(12, "a", 1600)));

        Assert.Equal(["12"], Listed(MessageType.AskLife).Select(m => m.messageId));
        Assert.Single(Listed(MessageType.Nomal));
    }

    [Fact]
    public void Asking_again_sets_the_players_earlier_request_to_wait_for_deletion()
    {
        S.AskForLife(null);
        var first = S.AllMessages.Single();
        rig.Run(1);
        S.AskForLife(null);

        Assert.Equal(MessageStep.WaitDelete, first.messageStep);
        // The retired request must also leave the send queue, otherwise the step would still send
        // it beside the new one.
        Assert.DoesNotContain(first, S.WaitUpMessages);
        Assert.Single(S.WaitUpMessages);
    }

    [Fact]
    public void Of_three_applications_of_one_player_only_the_newest_stays()
    {
        // The winner is chosen by time: 21 has 1300, the latest, although 22 has the higher id and
        // arrives last.
        rig.Fetch(Data(Apply(20, "z", 1100) + "," + Apply(21, "z", 1300) + "," + Apply(22, "z", 1200)));
        Assert.Equal(["21"], Listed(MessageType.ApplyJoin).Select(m => m.messageId));
    }

    [Fact]
    public void A_help_count_of_four_updates_the_request_and_five_removes_it_and_the_players_own_count_refreshes_the_mails()
    {
        rig.Fetch(Data(Ask(30, "a", 1500) + "," + Ask(31, "me", 1500)));
        // Counts may come as numbers or as text, and an id that is not listed, here 99, is passed
        // over. Only the change to the player's own request, 31, raises the mail refresh, hence a
        // single event.
        rig.Fetch(Data("", ""","helpInfo":{"30":4,"31":"2","99":5}"""));
        Assert.Equal([4, 2], Listed(MessageType.AskLife).Select(m => m.helpInfo.helpCount));
        Assert.Single(rig.Events, CommunityManager.REFRESH_MAIL);

        // The text "5" reaches the limit and removes request 30. The 2.5 neither removes request
        // 31 nor raises a second mail refresh.
        rig.Fetch(Data("", ""","helpInfo":{"30":"5","31":2.5}"""));
        Assert.Equal(["31"], Listed(MessageType.AskLife).Select(m => m.messageId));
        Assert.Single(rig.Events, CommunityManager.REFRESH_MAIL);
    }

    [Fact]
    public void Entries_dated_before_the_join_time_never_enter_the_list()
    {
        rig.Fetch(Data(Line(40, "a", "old", 999) + "," + """{"id":"41","uid":"a","type":2,"msgType":22,"msg":"Ann","time":900}"""));
        Assert.Empty(S.AllMessages);
        // The old join note must be dropped before it has any effect; otherwise it would cause a
        // needless club refresh.
        Assert.DoesNotContain(CommunityManager.REFRESH_TEAM_INFO, rig.Events);
    }

    [Fact]
    public void A_reply_without_the_last_id_asks_from_the_start_and_adds_nothing_twice()
    {
        var entries = Line(50, "a", "one", 1100) + "," + Ask(51, "a", 1200);
        rig.Fetch(Data(entries, ""","maxMsgId":51"""));
        Assert.Equal(51, S.MaxMsgId);
        // This reply has no maxMsgId, so the stored id falls from 51 to 0 and the next request
        // asks from 0. The same entries then come again and have to be recognised by their ids.
        rig.Fetch(Data(entries));
        S.RefreshMessages();

        Assert.Equal(0, S.MaxMsgId);
        Assert.Equal(0, rig.Last("doGetMsg")[0]);
        Assert.Equal(["50", "51"], S.AllMessages.Select(m => m.messageId));
    }

    [Fact]
    public void A_member_note_refreshes_the_club_and_the_no_club_answer_makes_the_player_leave()
    {
        rig.Fetch(Data("""{"id":"60","uid":"a","type":2,"msgType":23,"msg":"Ann","time":1100}"""));
        Assert.Contains(CommunityManager.REFRESH_TEAM_INFO, rig.Events);

        // Status 205 empties the player's club, the join time and the chat on the client, without
        // any leave request from the player.
        rig.Reply("doGetMsg", """{"status":205,"data":null}""");
        S.RefreshMessages();
        rig.Run();

        Assert.Equal(("", 0L), (rig.Manager.myPlayerModel.teamId, rig.Manager.playerJoinTeamTime));
        Assert.Empty(S.AllMessages);
        Assert.Contains(CommunityManager.REFRESH_JOIN_LEAVE_TEAM, rig.Events);
    }

    /// <summary>
    /// An "a" weighs 1, while "中" and "?" weigh 2 each. So 40 letters give 40 and pass, 41 fail, 20
    /// wide ones give 40 and pass, 21 give 42 and fail, and an empty line weighs 0 and is refused.
    /// </summary>
    [Theory]
    [InlineData(40, "a", true)]
    [InlineData(41, "a", false)]
    [InlineData(20, "中", true)]
    [InlineData(21, "中", false)]
    [InlineData(20, "?", true)]
    [InlineData(0, "a", false)]
    public void A_chat_line_weighing_more_than_forty_or_nothing_is_refused(int repeat, string letter, bool queued)
    {
        S.SendNomalMessage(MessageType.Nomal, string.Concat(Enumerable.Repeat(letter, repeat)));
        Assert.Equal(queued ? 1 : 0, S.WaitUpMessages.Count);
        Assert.Equal(4, CommunityMessageSystem.ChatWeight("??"));
    }

    [Fact]
    public void The_client_polls_every_ninety_seconds_of_unscaled_time()
    {
        rig.Manager.startServer = true;
        // After 89 seconds nothing has been asked; the further 1.5 bring the total to 90.5, just
        // past one interval.
        rig.Run(89);
        Assert.Equal(0, rig.Count("doGetMsg"));
        rig.Run(1.5);
        Assert.Equal(1, rig.Count("doGetMsg"));
    }

    [Fact]
    public void A_restart_sends_a_saved_waiting_line_again_and_drops_retired_ones_and_a_line_failed_three_times_stays_unsent()
    {
        static string Saved(string text, int step, int errors)
            => $$"""{"id":"9999999","uid":"me","type":1,"msgType":1,"msg":"{{text}}","time":1500,"msgStep":{{step}},"messageSendErrorTime":{{errors}}}""";
        // Step 1 is a waiting line and step 6 a retired one, which is not restored. "again" has
        // failed twice and has a try left; "failed" has used its three, so it is listed but never
        // sent.
        S.DeserializeFromJson(QDJSON.Deserialize($$"""{"maxMsgId":5,"MsgList":[{{Saved("again", 1, 2)}},{{Saved("gone", 6, 0)}},{{Saved("failed", 1, 3)}}]}"""));
        Assert.Equal(["again", "failed"], S.AllMessages.Select(m => m.messageDetails));

        rig.Manager.startServer = true;
        rig.Run(10);

        Assert.Equal(["again"], rig.Calls.Where(c => c.Method == "doSendMsg").Select(c => (string)c.Args[0]!));
        Assert.Equal(5, S.MaxMsgId);
    }

    [Fact]
    public void A_life_request_that_never_reaches_the_service_frees_the_request_cool_down()
    {
        // A mark other than zero is set beforehand, so that its return to 0 at the end is visible.
        rig.User.physicalEneryTime = 1700000000;
        var answers = new List<R>();
        S.AskForLife(r => answers.Add(r.resultType));
        // Success is answered as soon as the request is queued, before anything has gone to the
        // service.
        Assert.Equal([R.Success], answers);
        // Three refusals match the limit of three tries. The row stays in the list with its error
        // count at 3, and the cool-down is cleared.
        for (int i = 0; i < 3; i++) rig.Reply("doSeekPower", """{"status":0}""");
        rig.Manager.startServer = true;
        rig.Run(15);

        Assert.Equal(3, rig.Count("doSeekPower"));
        Assert.Equal(3, S.AllMessages.Single().messageSendErrorTime);
        Assert.Equal(0, rig.User.physicalEneryTime);
    }

    /// <summary>The service answers with the request the player made an hour ago, in the club "5" left since, or in this club "7".</summary>
    [Theory]
    [InlineData("5", new string[0])]
    [InlineData("7", new[] { "77" })]
    public void An_answered_request_sets_the_cool_down_from_its_own_time_and_keeps_its_row_only_in_its_club(string club, string[] rows)
    {
        // One hour back in seconds, so a cool-down counted from now would be 3600 too late and
        // fail the check.
        long asked = CommunityManager.ServerNow - 3600;
        rig.ReplyData("doSeekPower", $$"""{"msgId":77,"time":{{asked}},"teamId":"{{club}}"}""");
        S.AskForLife(null);
        rig.Manager.startServer = true;
        rig.Run(5);

        Assert.Equal(asked, rig.User.physicalEneryTime);
        Assert.Equal(rows, Listed(MessageType.AskLife).Select(m => m.messageId));
    }

    [Fact]
    public void A_request_time_ahead_of_the_games_clock_starts_the_cool_down_now()
    {
        long now = CommunityManager.ServerNow;
        rig.ReplyData("doSeekPower", $$"""{"msgId":79,"time":{{now + 365 * 86400}},"teamId":"7"}""");
        S.AskForLife(null);
        rig.Manager.startServer = true;
        rig.Run(5);

        // A range is used because the clock moves on during the run: the mark must lie between the
        // moment before the request and the moment after it.
        Assert.InRange(rig.User.physicalEneryTime, now, CommunityManager.ServerNow);
    }

    [Fact]
    public void An_answer_naming_a_listed_request_brings_it_back_in_place_of_the_new_row()
    {
        rig.Fetch(Data(Ask(78, "me", 1500)));
        rig.ReplyData("doSeekPower", """{"msgId":78,"time":1500,"teamId":"7"}""");
        // Asking again adds a new row and retires request 78. As the service answers with 78, that
        // row has to return to step None and the new one has to go.
        S.AskForLife(null);
        rig.Manager.startServer = true;
        rig.Run(5);

        var request = Assert.Single(Listed(MessageType.AskLife));
        Assert.Equal(("78", MessageStep.None), (request.messageId, request.messageStep));
    }

    [Fact]
    public void A_help_is_refused_here_for_a_request_no_longer_listed_or_already_helped_and_a_sent_help_refetches()
    {
        rig.Fetch(Data(Ask(70, "a", 1500)));
        var answers = new List<R>();
        // Id 69 is not in the list, so the call is refused with no request sent. The three
        // callbacks record fail type or result type as needed; both have the same enum type and
        // fit in one list.
        S.HelpForLife("69", r => answers.Add(r.failType));
        S.HelpForLife("70", r => answers.Add(r.resultType));
        rig.Run();
        S.HelpForLife("70", r => answers.Add(r.failType));

        Assert.Equal([R.HelpNotFound, R.Success, R.AlreadyHelped], answers);
        Assert.Equal(1, rig.Count("doHelpPower"));
        // One fetch is the rig's own at the start, the other is triggered by the successful help.
        Assert.Equal(2, rig.Count("doGetMsg"));
        Assert.Equal(1, S.AllMessages.Single().helpInfo.helpCount);
    }
}
