/*
 * Drives the club window through a ClubWindowRig, which wraps a ClubRig holding the user, the
 * community manager and the server replies. A typical test queues a reply under a request name,
 * taps a button, lets the rig run for some seconds and then reads the request count, the user or
 * the window's public fields. The window's state and page are static, so they outlast a close, and
 * the carry-over tests depend on that. Rules such as the level steps, the chat order and the join
 * check are tested by direct calls, without opening the window.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Social.Windows;

/// <summary>The club window on the club rig with the UI packages and a window manager: states and pages, the carry-over between openings, creating, joining and the chat selection.</summary>
public sealed class CollegeWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts on its own rig
    /// and Dispose takes it down again.
    /// </summary>
    readonly ClubWindowRig w = new();
    ClubRig rig => w.rig;

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The action is handed on to the rig as part of the opening; only the lives shortage test
    /// passes one.
    /// </summary>
    CollegeWindow Open(Action? openAct = null) => w.Open<CollegeWindow>(WindowName.CollegeWindow, openAct);

    void Close(CollegeWindow window) => w.Close(window);

    /// <summary>
    /// Empties the purse before filling it, so the balance is exactly the given number whatever the
    /// user started with. The shop and price tests need that to stand on either side of 700.
    /// </summary>
    void SetCoins(int coins)
    {
        rig.User.ReduceCash(rig.User.Cash, 0, TrackGotSource.none);
        rig.User.AddCash(coins, TrackGotSource.none);
    }

    static void Tap(GButton button) => ClubWindowRig.Tap(button);

    /// <summary>
    /// The defaults describe a club that can be joined at once: 5 of 30 places taken, level demand
    /// 1, and type 1, for which JoinCheck answers Join. Type 0 leads to Apply instead.
    /// </summary>
    static TeamModel Club(string id, int members = 5, int max = 30, int joinPass = 1, int type = 1) =>
        new() { id = id, name = "Club " + id, memberNum = members, maxMemberNum = max, joinPass = joinPass, type = type };

    // ---- states and pages ----

    [Theory]
    [InlineData(CollegeState.SetUpCollege, 0, -1)]
    [InlineData(CollegeState.JoinCollege, 1, -1)]
    [InlineData(CollegeState.CollegeRanke_NotJoin, 2, 0)]
    [InlineData(CollegeState.PlayerRanke_NotJoin, 2, 1)]
    [InlineData(CollegeState.Chat, 4, -1)]
    [InlineData(CollegeState.Members, 5, -1)]
    [InlineData(CollegeState.CollegeRanke_Join, 3, 0)]
    [InlineData(CollegeState.PlayerRanke_Join, 3, 1)]
    [InlineData(CollegeState.None, -1, -1)]
    public void Each_state_has_its_page_and_sub_page_and_the_page_leads_back_to_the_state(CollegeState state, int page, int sub)
    {
        Assert.Equal(page, CollegeWindow.PageOf(state));
        Assert.Equal(sub, CollegeWindow.SubPageOf(state));
        // A sub page of -1 means the state has none, and it is raised to 0 for the way back. Chat,
        // for example, gives page 4 and sub page -1 and must return from (4, 0, 0);
        // PlayerRanke_Join gives 3 and 1 and returns from (3, 1, 1).
        Assert.Equal(state, CollegeWindow.StateOfPage(page, Math.Max(sub, 0), Math.Max(sub, 0)));
    }

    /// <summary>
    /// The page can change from a tap, from SetCollegeState or from SetPanelSelectedIndex.
    /// Whichever comes first has to pull the others along, or the lit tab, the panel and the static
    /// state would disagree.
    /// </summary>
    [Fact]
    public void A_tab_tap_a_state_set_in_code_and_a_page_set_in_code_end_on_the_same_state_and_page()
    {
        var window = Open();
        Assert.Equal(CollegeState.SetUpCollege, CollegeWindow._currState);
        Tap(window.btnRank!);
        Assert.Equal(CollegeState.CollegeRanke_NotJoin, CollegeWindow._currState);
        Assert.Equal(2, window.panel!.SelectedIndex);
        Tap(window.btnRankPlayer!);
        Assert.Equal(CollegeState.PlayerRanke_NotJoin, CollegeWindow._currState);
        Assert.Equal(1, window.panelRank!.SelectedIndex);

        // From the state to the page: the panel, the static currPage and the tab button must
        // follow.
        window.SetCollegeState(CollegeState.JoinCollege);
        Assert.Equal((1, 1), (window.panel.SelectedIndex, CollegeWindow.currPage));
        Assert.True(window.btnJoin!.Selected);
        // The opposite direction: only the index is given, and the state and the tab button must
        // follow it.
        window.SetPanelSelectedIndex(0);
        Assert.Equal(CollegeState.SetUpCollege, CollegeWindow._currState);
        Assert.True(window.btnCreate!.Selected);
    }

    // ---- carry-over between openings ----

    [Fact]
    public void The_first_opening_outside_a_club_shows_the_create_page_and_inside_the_chat()
    {
        Close(Open());
        Assert.Equal((CollegeState.SetUpCollege, 0), (CollegeWindow._currState, CollegeWindow.currPage));

        rig.JoinClub();
        // Makes the next opening count as a first one again, so the page is chosen by membership
        // and not by what the earlier opening left in the static fields.
        CollegeWindow.Instance!.RefrestRefresh();
        var window = Open();
        Assert.Equal((CollegeState.Chat, 4), (CollegeWindow._currState, CollegeWindow.currPage));
        Assert.Equal(4, window.panel!.SelectedIndex);
        Assert.Equal("Seven", window.textCollegeName!.Text);
    }

    [Fact]
    public void A_window_left_on_the_members_opens_on_them_again_and_on_the_create_page_once_the_player_left()
    {
        rig.JoinClub();
        var window = Open();
        Tap(window.btnMyCollege!);
        Assert.Equal(CollegeState.Members, CollegeWindow._currState);
        // The 2 before the slash is the number of members and agrees with the two rows of the
        // list.
        Assert.Equal("2/0", window.countMem!.Text);
        Assert.Equal(2, window.listCollegeMember!.NumItems);
        Close(window);

        // The result is not taken, because the asserts below read the old variable: the test
        // counts on the same window object being opened again.
        Open();
        Assert.Equal((CollegeState.Members, 5), (CollegeWindow._currState, window.panel!.SelectedIndex));
        Close(window);

        // Takes the player out of the club while the static state still says Members. The opening
        // must check membership before it trusts the kept page, and fall back to page 0.
        rig.Manager.myPlayerModel.teamId = "";
        Open();
        Assert.Equal((CollegeState.SetUpCollege, 0), (CollegeWindow._currState, window.panel.SelectedIndex));
    }

    /// <summary>
    /// EnergyFromLack asks for the suggestions, but a first opening overrides it with the create
    /// page. Only when the window has been opened before does the request win, and RefrestRefresh
    /// brings the first-opening rule back.
    /// </summary>
    [Fact]
    public void From_the_lives_shortage_outside_a_club_the_first_opening_ends_on_create_and_later_ones_on_the_suggestions()
    {
        var window = OpenThroughLack(null);
        Close(window);
        Assert.Equal(CollegeState.SetUpCollege, CollegeWindow._currState);

        window = OpenThroughLack(window);
        Assert.Equal((CollegeState.JoinCollege, 1), (CollegeWindow._currState, window.panel!.SelectedIndex));
        Close(window);

        window.RefrestRefresh();
        window = OpenThroughLack(window);
        Assert.Equal(CollegeState.SetUpCollege, CollegeWindow._currState);

        // The lambda looks up the window when the opening calls it, not when it is built. With no
        // known window it takes the Instance of that moment, and the null check lets it do nothing
        // if there is none.
        CollegeWindow OpenThroughLack(CollegeWindow? known) => Open(() => (known ?? CollegeWindow.Instance)?.EnergyFromLack());
    }

    [Fact]
    public void A_message_event_outside_a_club_refreshes_the_outside_half_and_the_chat_page_selected_outside_stays()
    {
        var outside = Open();
        // Selecting the page in code does not check membership, so the state becomes Chat although
        // the player has no club.
        outside.SetPanelSelectedIndex(4);
        Assert.Equal(CollegeState.Chat, CollegeWindow._currState);
        Close(outside);

        rig.JoinClub();
        var window = Open();
        // Clearing the id changes only the data. The message event that follows makes the open
        // window notice it, leave the club half and go to the create page.
        rig.Manager.myPlayerModel.teamId = "";
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MESSAGES_UI);
        Assert.Equal((CollegeState.SetUpCollege, 0), (CollegeWindow._currState, window.panel!.SelectedIndex));
    }

    /// <summary>
    /// With 24 badges the valid numbers are 0 to 23, so -1 and 24 are the nearest ones outside.
    /// Both must give null and not throw.
    /// </summary>
    [Fact]
    public void The_badges_are_read_once_in_order_and_a_number_outside_the_list_has_none()
    {
        var icons = TeamIconManage.Instance!;
        Assert.Equal(24, icons.GetImageNum());
        Assert.All(icons.GetAllIcon(), Assert.NotNull);
        Assert.Null(icons.GetImageByIndex(-1));
        Assert.Null(icons.GetImageByIndex(icons.GetImageNum()));
        // Compares references: the window hands out the very object at index 3 of the list,
        // counted from zero.
        Assert.Same(icons.GetAllIcon()[3], CollegeWindow.GetTeamIcon(3));
    }

    // ---- chat and red dot ----

    static List<MessageModel> Messages(int count, MessageType type = MessageType.Nomal, string uid = "a") =>
        [.. Enumerable.Range(1, count).Select(i => new MessageModel { messageId = i.ToString(), messageType = type, uid = uid })];

    /// <summary>
    /// The ids run from 1 to the count, so the first id shown tells how many old messages were
    /// dropped. For 120 messages 70 are dropped and 71 comes first; for 51 only message 1 goes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(50, 50, "1")]
    [InlineData(51, 50, "2")]
    [InlineData(120, 50, "71")]
    public void The_chat_takes_the_newest_fifty_messages_in_list_order(int count, int shown, string first)
    {
        var entries = CollegeWindow.ChatEntries(Messages(count), "me");
        Assert.Equal(shown, entries.Count);
        // On an empty list FirstOrDefault gives a default entry whose Message is null, which is
        // turned into the empty text expected by the first case.
        Assert.Equal(first, entries.FirstOrDefault().Message?.messageId ?? "");
        // The newest message must be last. The guard is needed because indexing from the end of an
        // empty list throws.
        if (count > 0) Assert.Equal(count.ToString(), entries[^1].Message.messageId);
    }

    /// <summary>
    /// The sender decides only for Nomal and AskLife. MemberJoined and ApplyJoin come out as own
    /// even when sent by "a", so the uid must not be consulted for them.
    /// </summary>
    [Theory]
    [InlineData(MessageType.Nomal, "me", true)]
    [InlineData(MessageType.Nomal, "a", false)]
    [InlineData(MessageType.AskLife, "a", false)]
    [InlineData(MessageType.AskLife, "me", true)]
    [InlineData(MessageType.MemberJoined, "a", true)]
    [InlineData(MessageType.ApplyJoin, "a", true)]
    public void A_chat_line_or_life_request_is_the_players_own_by_its_sender_and_any_other_kind_always(MessageType type, string sender, bool own)
        => Assert.Equal(own, CollegeWindow.ChatEntries(Messages(1, type, sender), "me").Single().Own);

    [Fact]
    public void The_empty_chat_shows_its_picture_and_a_full_one_hides_it()
    {
        rig.JoinClub();
        var window = Open();
        Assert.True(window.picNoMessage!.Visible);
        // Fills the data behind the window; the event on the next line is what has it read the
        // messages again and hide the picture.
        rig.Manager.AllMessages.AddRange(Messages(3));
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MESSAGES_UI);
        Assert.False(window.picNoMessage.Visible);
    }

    /// <summary>
    /// CheckRedPoint works from the message list at the moment of the call, so no event is raised
    /// here. The player's own request is skipped, the request of "a" counts, and it stops counting
    /// once "me" is among its helpers.
    /// </summary>
    [Fact]
    public void The_red_dot_lights_for_an_unanswered_request_of_another_member_only()
    {
        rig.JoinClub();
        var window = Open();
        rig.Manager.AllMessages.AddRange(Messages(1, MessageType.AskLife, "me"));
        Assert.False(window.CheckRedPoint());
        var other = Messages(1, MessageType.AskLife, "a")[0];
        rig.Manager.AllMessages.Add(other);
        Assert.True(window.CheckRedPoint());
        other.helpInfo.AddHelpUID("me");
        Assert.False(window.CheckRedPoint());
    }

    // ---- creating ----

    [Theory]
    [InlineData("", "ui.college.noneName")]
    [InlineData("a", "ui.collage.shortName")]
    [InlineData("ab", null)]
    [InlineData("俱乐部俱乐部俱乐", null)]
    [InlineData("俱乐部俱乐部俱乐部", "ui.collage.longName")]
    [InlineData("????????????????", "ui.collage.longName")]
    [InlineData("abcdefghijklmnop", null)]
    public void A_club_name_is_weighed_with_two_for_characters_outside_ascii_and_for_question_marks(string name, string? refusal)
        => Assert.Equal(refusal, new CollegeWindow().NameRefusal(name));

    /// <summary>
    /// The button obeys the same weights as NameRefusal, where 2 to 16 is allowed. An empty name
    /// weighs 0, "ab" weighs 2 and passes, and nine question marks weigh 18. Counted singly they
    /// would weigh 9 and pass, so the last step also proves the double weight.
    /// </summary>
    [Fact]
    public void The_create_button_greys_while_the_name_weighs_too_little_or_too_much()
    {
        var window = Open();
        Assert.True(window.btnPay!.Grayed);
        Type(window.inputName!, "ab");
        Assert.False(window.btnPay!.Grayed);
        Type(window.inputName!, new string('?', 9));
        Assert.True(window.btnPay!.Grayed);
    }

    static void Type(GTextInput input, string text) => ClubWindowRig.Type(input, text);

    /// <summary>
    /// Null means there is no step down: 30 - 14 would be 16, below the floor. A value off the 30,
    /// 44, 58 ladder is not snapped to it, so 45 gives 31.
    /// </summary>
    [Theory]
    [InlineData(30, null)]
    [InlineData(44, 30)]
    [InlineData(45, 31)]
    public void The_level_demand_goes_down_in_steps_of_fourteen_not_below_thirty(int value, int? next)
        => Assert.Equal(next, CollegeLevelDemand.Down(value));

    /// <summary>
    /// The player is on the level after the last one passed. A step from 30 to 44 therefore needs
    /// 43 passed levels; with 42 the player is on 43, and null refuses the step.
    /// </summary>
    [Theory]
    [InlineData(30, 42, null)]
    [InlineData(30, 43, 44)]
    [InlineData(44, 80, 58)]
    public void The_level_demand_goes_up_in_steps_of_fourteen_not_above_the_level_the_player_is_on(int value, int passed, int? next)
        => Assert.Equal(next, CollegeLevelDemand.Up(value, passed));

    /// <summary>
    /// With 42 levels passed the player is on 43, which is the highest accepted demand. Text that
    /// is no number, such as "4x", is judged TooLow and has no result of its own, while an empty
    /// field does.
    /// </summary>
    [Theory]
    [InlineData("", CollegeLevelDemand.Typed.Empty)]
    [InlineData("25", CollegeLevelDemand.Typed.TooLow)]
    [InlineData("30", CollegeLevelDemand.Typed.Accepted)]
    [InlineData("43", CollegeLevelDemand.Typed.Accepted)]
    [InlineData("44", CollegeLevelDemand.Typed.TooHigh)]
    [InlineData("4x", CollegeLevelDemand.Typed.TooLow)]
    public void A_typed_level_is_judged_against_thirty_and_the_level_the_player_is_on(string text, CollegeLevelDemand.Typed judged)
        => Assert.Equal(judged, CollegeLevelDemand.Judge(text, 42));

    [Fact]
    public void A_refused_typed_level_empties_the_field_so_the_last_accepted_value_counts()
    {
        // Puts the player high enough for a demand of 49 but not for the next step, 63.
        rig.User.LevelStatus.Reset(61);
        var window = Open();
        var field = window.textLevelLimit!;
        field.Text = "35";
        field.OnFocusOut.Call();
        // The prompt keeps the last accepted value, so it can still be read after a refusal has
        // emptied the text.
        Assert.Equal("35", field.PromptText);
        field.Text = "25";
        field.OnFocusOut.Call();
        Assert.Equal(("", "35"), (field.Text, field.PromptText));
        // The step starts from the accepted 35 in the prompt, not from the refused 25: 35 + 14 =
        // 49. A further tap would need 63 and changes nothing.
        Tap(window.btnC4!);
        Assert.Equal(("49", "49"), (field.Text, field.PromptText));
        Tap(window.btnC4!);
        Assert.Equal("49", field.Text);
        // Two taps down: the first goes from 49 to 35, the second would reach 21, below thirty,
        // and leaves 35 standing.
        Tap(window.btnC3!);
        Tap(window.btnC3!);
        Assert.Equal(("35", "35"), (field.Text, field.PromptText));
    }

    /// <summary>
    /// One coin below the price of 700, so the check has to stop the request before it is sent.
    /// </summary>
    [Fact]
    public void With_699_coins_the_shop_opens_and_nothing_is_sent()
    {
        SetCoins(699);
        var window = Open();
        Type(window.inputName!, "Bakers");
        Tap(window.btnPay!);
        rig.Run(1);
        Assert.Equal(0, rig.Count("doCreateTeam"));
        // Single also proves that the club window is no longer among the open ones.
        Assert.IsType<ShopAllWindow2>(FairyUIManager.currOpingWindow.Single());
        Assert.False(window.btnPay!.Touchable);
        Assert.Equal(699, rig.User.Cash);
    }

    [Fact]
    public void With_700_coins_the_club_is_asked_for_and_the_coins_go_only_on_success()
    {
        // Enough for two clubs. Had the refused first attempt been charged as well, the balance
        // after the second would be 0 and not 700.
        SetCoins(1400);
        var window = Open();
        Type(window.inputName!, "Bakers");
        Tap(window.btnC1!);
        rig.Reply("doCreateTeam", """{"status":214}""");
        Tap(window.btnPay!);
        // The button is locked from the tap until the answer arrives, so a second tap cannot send
        // a second request. The failed answer must unlock it again, or the player could not retry.
        Assert.False(window.btnPay!.Touchable);
        rig.Run(1);
        Assert.Equal(1, rig.Count("doCreateTeam"));
        Assert.Equal(1400, rig.User.Cash);
        Assert.True(window.btnPay!.Touchable);

        rig.ReplyData("doCreateTeam", """{"teamId":"88"}""");
        // After the club is created the user info is fetched again. This reply carries the new
        // teamId that puts the player on the chat page.
        rig.ReplyData("doGetUserInfo", """{"uid":"me","teamId":"88"}""");
        Tap(window.btnPay!);
        rig.Run(2);
        Assert.Equal(700, rig.User.Cash);
        Assert.Equal(CollegeState.Chat, CollegeWindow._currState);
        Assert.Equal(0, rig.Manager.GetTeamCache("88")!.type);
    }

    /// <summary>
    /// The same code reads differently by action. TeamNameTaken has a tip only for creating and
    /// TeamFull only for joining; a code without a tip for the action falls back to the server
    /// error text.
    /// </summary>
    [Theory]
    [InlineData(CommunityResult.ResultType.HasTeam, "ui.has_team_tip", "ui.has_team_tip")]
    [InlineData(CommunityResult.ResultType.TeamNameTaken, "ui.team_name_same_tip", "ui.network_server_error")]
    [InlineData(CommunityResult.ResultType.TeamFull, "ui.network_server_error", "ui.JoinTeamFail_Max")]
    [InlineData(CommunityResult.ResultType.LevelTooLow, "ui.network_server_error", "ui.JoinTeamFail_level")]
    [InlineData(CommunityResult.ResultType.ApplyRequired, "ui.network_server_error", "ui.JoinTeamFail_Apply")]
    [InlineData(CommunityResult.ResultType.NotCaptain, "ui.network_server_error", "ui.network_server_error")]
    public void Failure_codes_give_the_tips_of_creating_and_of_joining(CommunityResult.ResultType code, string create, string join)
    {
        Assert.Equal(create, CollegeWindow.CreateFailTip(code));
        Assert.Equal(join, CollegeWindow.JoinFailTip(code));
    }

    // ---- joining ----

    [Theory]
    [InlineData(30, 30, 1, 1, false, CollegeWindow.JoinStep.Full)]
    [InlineData(30, 30, 99, 1, false, CollegeWindow.JoinStep.Full)]
    [InlineData(5, 30, 41, 1, false, CollegeWindow.JoinStep.LevelTooLow)]
    [InlineData(5, 30, 40, 1, true, CollegeWindow.JoinStep.JoinNew)]
    [InlineData(5, 30, 40, 1, false, CollegeWindow.JoinStep.Join)]
    [InlineData(5, 30, 40, 0, false, CollegeWindow.JoinStep.Apply)]
    public void A_join_tap_checks_full_then_level_then_the_players_club_then_the_join_type(int members, int max, int joinPass, int type, bool inClub, CollegeWindow.JoinStep step)
        => Assert.Equal(step, CollegeWindow.JoinCheck(Club("3", members, max, joinPass, type), 40, inClub));

    /// <summary>
    /// The status 222 makes the window set type to 0 on the very object it was given. The next tap
    /// runs JoinCheck on that object, gets Apply and sends an application, so both counts end at 1.
    /// </summary>
    [Fact]
    public void An_open_club_answering_222_takes_an_application_at_the_next_tap()
    {
        var window = Open();
        var team = Club("3");
        rig.Reply("doJoinTeam", """{"status":222}""");
        window.OnClickJoinCollege(team);
        rig.Run(1);
        Assert.Equal(0, team.type);
        window.OnClickJoinCollege(team);
        rig.Run(1);
        Assert.Equal((1, 1), (rig.Count("doJoinTeam"), rig.Count("doApplyJoinTeam")));
        // An application does not make the player a member, so the page must not move to the chat.
        Assert.Equal(CollegeState.SetUpCollege, CollegeWindow._currState);
    }

    [Fact]
    public void The_suggested_clubs_come_after_the_delay_and_a_join_lands_on_the_chat()
    {
        var window = Open();
        rig.ReplyData("doGetRandTeam", """[{"id":"3","name":"Owls","memberNum":4,"maxMemberNum":30,"joinPass":1,"type":1},{"id":"4","name":"Foxes","memberNum":30,"maxMemberNum":30}]""");
        rig.ReplyData("doGetUserInfo", """{"uid":"me","teamId":"3"}""");
        Tap(window.btnJoin!);
        // The wait is raised by the tap itself, before the rig has run, and is lifted once the
        // answer has filled the list.
        Assert.True(window.ModalWaiting);
        rig.Run(1);
        Assert.False(window.ModalWaiting);
        var rows = window.listCollege!.Children.OfType<GComponent>().ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal("Owls", FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(rows[0], "picCard"), "nameCollegeOther")!.Text);

        // No reply is queued for doJoinTeam, so this join rests on the rig's default answer. The
        // queued user info then names club 3 as the player's own.
        Tap(FGUIUtils.GetGButton(rows[0], "btnJoinCollege")!);
        rig.Run(1);
        Assert.Equal(CollegeState.Chat, CollegeWindow._currState);
    }

    sealed class DetailsStandIn : FairyWindonBase
    {
        protected override void OnInit()
        {
            // An empty pane is enough for the window manager to show and close this window. It is
            // set before the base method runs.
            ContentPane = new GComponent();
            ContentPane.SetSize(100, 100);
            base.OnInit();
        }
    }

    [Fact]
    public void Two_quick_taps_on_a_card_open_one_details_window_and_its_close_brings_the_club_window_back()
    {
        int opened = 0;
        // Registers an opener under the details window's name that counts its calls, so a doubled
        // opening shows in the number even if only one window remains.
        ToolkitWindows.Register(WindowName.CollegeDetailsWindow, (package, info) =>
        {
            opened++;
            w.windows.ShowWindow<DetailsStandIn>(WindowName.CollegeDetailsWindow, package, info);
        });
        var window = Open();
        rig.ReplyData("doGetRandTeam", """[{"id":"3","name":"Owls","memberNum":4,"maxMemberNum":30}]""");
        Tap(window.btnJoin!);
        rig.Run(1);
        var card = FGUIUtils.GetGButton(window.listCollege!.GetChildAt(0) as GComponent, "picCard")!;
        // The two taps come without any run of the rig between them, so the second meets the
        // window while the first is still being handled. The banBtnCard flag must swallow it.
        Tap(card);
        Tap(card);
        rig.Run(1);
        Assert.Equal(1, opened);
        var details = Assert.IsType<DetailsStandIn>(FairyUIManager.currOpingWindow.Single());

        details.MyCloseEventHandler();
        rig.Run(1);
        Assert.Same(window, FairyUIManager.currOpingWindow.Single());
        // The flag has to fall once the club window is back, otherwise its cards would stay dead.
        Assert.False(window.banBtnCard);
    }

    // ---- ranks ----

    [Fact]
    public void The_club_ranks_wait_for_their_answer_and_fill_with_medals_for_the_first_three()
    {
        var window = Open();
        // The rows carry no rank number, so the medal or the figure must come from their position:
        // 1 to 3 get a medal and hide the figure, the fourth shows "4".
        rig.ReplyData("doGetRank", """{"rankList":[{"id":"1","name":"A","allPass":900},{"id":"2","name":"B"},{"id":"3","name":"C"},{"id":"4","name":"D"}]}""");
        Tap(window.btnRank!);
        Assert.True(window.ModalWaiting);
        rig.Run(1);
        Assert.False(window.ModalWaiting);
        var rows = window.listCollegeRank!.Children.OfType<GComponent>().ToList();
        Assert.Equal(4, rows.Count);
        Assert.True(rows[0].GetChild("picRankSelf1")!.Visible);
        Assert.False(rows[0].GetChild("RankOther")!.Visible);
        Assert.True(rows[2].GetChild("picRankSelf3")!.Visible);
        Assert.False(rows[3].GetChild("picRankSelf1")!.Visible);
        Assert.Equal("4", ((GTextField)rows[3].GetChild("RankOther")!).Text);
        Assert.Equal("900", ((GTextField)rows[0].GetChild("couneScoreOther")!).Text);
    }

    /// <summary>
    /// The wait must end on a failed status as well as on a good one, or the window would stay
    /// blocked.
    /// </summary>
    [Fact]
    public void A_failed_rank_request_ends_the_wait_with_an_empty_list()
    {
        var window = Open();
        rig.Reply("doGetRank", """{"status":-999,"data":{},"msg":""}""");
        Tap(window.btnRank!);
        Assert.True(window.ModalWaiting);
        rig.Run(1);
        Assert.False(window.ModalWaiting);
        Assert.Equal(0, window.listCollegeRank!.NumItems);
    }

    [Fact]
    public void The_own_player_row_shows_the_players_own_name_and_a_member_without_a_cached_club_has_no_label_or_tap()
    {
        rig.User.SetObjectName("C1", "Ellie", false);
        var window = Open();
        // Only club 9 is put in the cache. Xena's club is found there, Yan's club 55 is not, and
        // that difference decides the label and the tap handler below.
        rig.Manager.teamsCache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"9","name":"Nine"}"""));
        // Replies under one name are used in order: the empty list answers the club ranks asked
        // for by btnRank, the next answers the player ranks.
        rig.ReplyData("doGetRank", """{"rankList":[]}""");
        rig.ReplyData("doGetRank", """{"rankList":[{"uid":"x","name":"Xena","teamId":"9","pass":70},{"uid":"me","name":"Old name"},{"uid":"y","name":"Yan","teamId":"55"}]}""");
        Tap(window.btnRank!);
        Tap(window.btnRankPlayer!);
        rig.Run(1);
        var rows = window.listPlayerRank!.Children.OfType<GButton>().ToList();
        Assert.Equal(3, rows.Count);
        // The server still sends "Old name" for uid "me"; the row must take the name from the
        // local user instead.
        Assert.Equal("Ellie", ((GTextField)rows[1].GetChild("nameCollegeSelf")!).Text);
        Assert.True(rows[1].GetChild("Self")!.Visible);
        Assert.False(rows[1].GetChild("Other")!.Visible);
        Assert.True(rows[0].GetChild("iconCollegeOther")!.Visible);
        // A row gets a click handler only when its club is cached, so that a tap has a club to
        // show.
        Assert.False(rows[0].OnClick.IsEmpty);
        Assert.False(rows[2].GetChild("iconCollegeOther")!.Visible);
        Assert.True(rows[2].OnClick.IsEmpty);
    }
}
