/*
 * Opens the map screen's main window through the test kit and checks what it shows, how its
 * widgets slide, and when its arrow, red points and flying props change. The constructor puts one
 * local user and the map scene into the shared GameManager and loads the UI package and levels. A
 * test then adjusts that user or the social and activity singletons, calls Open, and raises events
 * or calls window methods. Frames run only when the kit is told to run them, so a flag read
 * straight after a call shows what the call itself did.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home;

public sealed class MainWindowTests : IDisposable
{
    /// <summary>
    /// Supplies the window manager and the frame clock. xUnit builds a new instance of this class
    /// for each test case, so each case gets its own kit and gives it back in Dispose.
    /// </summary>
    readonly WindowKit kit = new();
    /// <summary>
    /// The same object is handed to GameManager, so a change a test makes here reaches the code
    /// that asks GameManager for the user.
    /// </summary>
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);

    public MainWindowTests()
    {
        GameManager.Instance!.User = user;
        // The slides run only on the map scene, so without this line the sliding tests would find
        // the widgets parked for good.
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        // The play button counts the levels of the shipped set.
        QDRuna.Board.LevelSetConfig.Current.Init();
        GameConfig.Instance!.ParseLevelsFormAssets();
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Shows the window for a player whose highest passed level is currMaxLevel. LevelStatus takes
    /// the level to play next, hence the + 1: the default 10 makes 11 the next level. Settle lets
    /// the opening finish, so a test starts from the parked widgets. State that the window reads
    /// while opening must be set before this call.
    /// </summary>
    MainWindow Open(int currMaxLevel = 10)
    {
        user.LevelStatus = new LevelStatus(user, currMaxLevel + 1, LevelGroupType.Main);
        var window = kit.Manager.ShowWindow<MainWindow>(WindowName.MainWindow, PackageName.UI, new FairyWindowInfo("", ""));
        kit.Settle();
        return window;
    }

    /// <summary>The club button shows from level 19, whatever level the clubs open at: before they open it leads to the club guide.</summary>
    [Theory]
    [InlineData(98, true, 35, true)]
    [InlineData(99, false, 35, true)]
    [InlineData(18, true, 35, false)]
    [InlineData(19, true, 35, true)]
    [InlineData(18, true, 12, false)]
    public void The_play_button_shows_the_next_level_and_the_club_button_shows_from_level_19(int currMaxLevel, bool smallTitle, int clubsOpen, bool club)
    {
        // The level held against 19 is the highest passed one, not the next. At 18 the play button
        // already reads 19 while the club button stays hidden, and opening the clubs at 12 does
        // not bring it forward.
        QDRuna.Social.CommunityManager.Instance!.UnlockMaxLevel = clubsOpen;
        var window = Open(currMaxLevel);
        var play = window.btnLeveleasy!;
        Assert.True(play.Visible);
        Assert.False(window.btnLevelhard!.Visible);
        // Two text fields share the number and one of them shows at a time: passed level 98 puts
        // 99 into title2, passed level 99 puts the three-digit 100 into title.
        var shown = play.GetChild(smallTitle ? "title2" : "title") as GTextField;
        var hidden = play.GetChild(smallTitle ? "title" : "title2") as GTextField;
        Assert.True(shown!.Visible);
        Assert.False(hidden!.Visible);
        Assert.Equal((currMaxLevel + 1).ToString(), shown.Text);
        Assert.Equal(club, window.btnXueyuanLabel!.Visible);
    }

    [Fact]
    public void The_widgets_park_when_shown_and_slide_in_once_then_out_once()
    {
        var window = Open();
        Assert.False(window.uIIsShow);
        // Y grows downwards here: 5000 is the parked position, 900 the place in view, and a slide
        // out makes Y rise again.
        Assert.Equal(5000, window.btnMissionLabel!.Y);

        // The CLOSE event brings the widgets in and the OPEN events send them out. The flag
        // uIIsShow flips inside the call, before a frame has moved anything.
        EventManager.ExecuteEvent(MainWindow.ANIMTOR_CLOSE_NORMAL);
        Assert.True(window.uIIsShow);
        kit.Settle();
        Assert.Equal(900, window.btnMissionLabel.Y);
        Assert.True(window.coinUIIsShow);
        Assert.False(window.shieldButton);
        Assert.True(window.GetUIIsStop());

        EventManager.ExecuteEvent(MainWindow.ANIMTOR_OPEN_NORMAL);
        Assert.False(window.uIIsShow);
        Assert.False(window.coinUIIsShow);
        Assert.True(window.hide!.Playing);
        kit.Runtime.RunFrames(2);
        float y = window.btnMissionLabel.Y;
        // A second slide out asked for midway must not restart the first. After a restart, one
        // frame of play would leave the button no lower than the y it had reached after two
        // frames, and the last assertion would fail.
        EventManager.ExecuteEvent(MainWindow.ANIMTOR_OPEN_SHOP);
        kit.Runtime.RunFrames(1);
        Assert.True(window.hide.Playing);
        Assert.True(window.btnMissionLabel.Y > y);
    }

    /// <summary>
    /// A blocked slide leaves uIIsShow as it was, so the flag can be read without running frames.
    /// The slide in is tried under each block in turn, then let through once, because a blocked
    /// slide out can be told only from widgets that are in view.
    /// </summary>
    [Fact]
    public void Neither_slide_runs_while_the_animation_is_skipped_or_off_the_map_scene()
    {
        var window = Open();
        user.needSkipUIShow = true;
        window.ShowTransitionNoramlClose();
        Assert.False(window.uIIsShow);
        user.needSkipUIShow = false;

        GameManager.Instance!.CurrSceneType = SceneType.LevelScene;
        window.ShowTransitionNoramlClose();
        Assert.False(window.uIIsShow);

        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        window.ShowTransitionNoramlClose();
        kit.Settle();
        user.needSkipUIShow = true;
        window.ShowTransitionNoramlOpen();
        Assert.True(window.uIIsShow);
    }

    [Theory]
    [InlineData(KelEnvStatus.Normal, true)]
    [InlineData(KelEnvStatus.TimeLimitedDecorHousesList, false)]
    public void Half_a_second_after_loading_the_widgets_slide_in_unless_the_decorations_house_list_covers_the_map(KelEnvStatus status, bool slides)
    {
        var window = Open();
        var root = new GameObject("KelEnvController");
        // The object stays inactive until uiRoot is assigned, so the controller does not become
        // active without its UI root.
        root.SetActive(false);
        var home = root.AddComponent<KelEnvController>();
        home.uiRoot = new GameObject("UI");
        root.SetActive(true);
        home.Status = status;
        window.LoadingComplete();
        // Settle has to carry the clock past the half-second delay, or the Normal case would still
        // read false.
        kit.Settle();
        Assert.Equal(slides, window.uIIsShow);
    }

    [Fact]
    public void A_finished_cutscene_shields_the_buttons_until_the_slide_in_has_run()
    {
        var window = Open();
        window.CutsceneFinshi();
        Assert.True(window.shieldButton);
        Assert.False(window.btnMission!.Touchable);
        // The flag is already true while the slide is still running, so it does not tell whether
        // buttons may be pressed. That is what shieldButton and Touchable are for, and they change
        // back once the slide is over.
        Assert.True(window.uIIsShow);
        kit.Settle();
        Assert.False(window.shieldButton);
        Assert.True(window.btnMission.Touchable);
    }

    /// <summary>
    /// A null tip means the input is accepted, with both ends of the range included. Numbers
    /// outside 1 to count share one message that names the maximum, even for 0 and -3. Text that is
    /// no number and the empty string get the other message, which asks for a target level.
    /// </summary>
    [Theory]
    [InlineData("5", 100, null)]
    [InlineData("100", 100, null)]
    [InlineData("101", 100, "超出最大关卡数100")]
    [InlineData("0", 100, "超出最大关卡数100")]
    [InlineData("-3", 100, "超出最大关卡数100")]
    [InlineData("abc", 100, "需填写目标关卡")]
    [InlineData("", 100, "需填写目标关卡")]
    public void The_level_jump_accepts_only_levels_from_1_to_the_level_count(string input, int count, string? tip)
    {
        Assert.Equal(tip, MainWindow.JumpLevelTip(input, count, out _));
    }

    [Fact]
    public void The_guide_arrow_shows_only_after_more_than_ten_idle_seconds()
    {
        var window = Open();
        // These twenty seconds pass before the arrow is allowed. They neither show it nor count
        // towards the wait measured below.
        window.UpdateShowArrow(20);
        Assert.False(window.guideArrow!.Visible);

        window.canShowMainArrow = true;
        window.CheckShowArrow(true);
        // 200 steps of 0.05 make ten seconds, which is not yet enough. Step 201 crosses the limit,
        // so the comparison is strict.
        for (int i = 0; i < 200; i++) window.UpdateShowArrow(0.05);
        Assert.False(window.guideArrow.Visible);
        window.UpdateShowArrow(0.05);
        Assert.True(window.guideArrow.Visible);

        window.CheckShowArrow(false);
        Assert.False(window.guideArrow.Visible);
        // Eleven seconds would be enough if the arrow were still allowed, so this shows that
        // CheckShowArrow(false) does more than hide it once.
        window.UpdateShowArrow(11);
        Assert.False(window.guideArrow.Visible);
    }

    /// <summary>
    /// The map entry's arrow rule: a player whose highest passed level is at most 5 and who has cleaned the entrance
    /// (the first task) gets the arrow after ten idle seconds; a later player, or one before the first task, does not.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(5, true, true)]
    [InlineData(6, true, false)]
    [InlineData(3, false, false)]
    public void The_map_entry_lets_the_arrow_show_for_a_player_at_level_five_at_most_who_has_cleaned_the_entrance(int highestPassed, bool cleaned, bool shows)
    {
        TaskConfig.Current.Init(false);
        user.Reset();
        var window = Open(highestPassed);
        // The task id is read from the window, so the entrance can be marked as cleaned only after
        // Open. That is early enough, because the rule is evaluated later, by Execute.
        if (cleaned) user.GetTaskInfo(window.arrowStartTaskID).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        // Guards the setup: Open(5) stores 6 as the next level, and CurrMaxLevel has to read 5 for
        // the boundary cases 5 and 6 to test the right side.
        Assert.Equal(highestPassed, user.CurrMaxLevel);
        new OrderActionMainArrow().Execute();
        Assert.Equal(shows, window.canShowMainArrow);
        // 220 steps of 0.05 are eleven seconds, past the ten-second wait, so an arrow that stays
        // hidden is held back by the rule and not by time.
        for (int i = 0; i < 220; i++) window.UpdateShowArrow(0.05);
        Assert.Equal(shows, window.guideArrow!.Visible);
    }

    [Fact]
    public void Two_props_in_flight_hold_the_count_until_both_have_landed()
    {
        new GameObject("Flights").AddComponent<PropsFlightManager>();
        var window = Open();
        int landed = 0;
        window.PropFly(null, new System.Numerics.Vector2(960, 540), null, () => landed++);
        window.PropFly(null, new System.Numerics.Vector2(200, 540), null, () => landed++);
        // Despite its name, allflyDown counts props still in the air. Two launches raise it to 2,
        // frame 30 finds it unchanged, and by frame 90 it is 0 and each callback has run once.
        Assert.Equal(2, window.allflyDown);
        kit.Runtime.RunFrames(30);
        Assert.Equal(2, window.allflyDown);
        kit.Runtime.RunFrames(60);
        Assert.Equal(0, window.allflyDown);
        Assert.Equal(2, landed);
    }

    [Fact]
    public void A_pulse_asked_while_it_plays_calls_back_at_once()
    {
        var window = Open();
        int calls = 0;
        window.ShowTXZNumActive(() => calls++);
        Assert.Equal(0, calls);
        // The first pulse is still playing, so this callback runs inside the call instead of being
        // queued. The first one keeps waiting for the end of its pulse, which gives 2 after Settle
        // and not 3.
        window.ShowTXZNumActive(() => calls++);
        Assert.Equal(1, calls);
        kit.Settle();
        Assert.Equal(2, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_club_button_shows_its_club_picture_outside_a_club_and_the_clubs_badge_in_one(bool joined)
    {
        var club = QDRuna.Social.CommunityManager.Instance!;
        if (joined)
        {
            // The player's team id and the key of the cached team must match, since the badge
            // number comes from the cached team.
            club.myPlayerModel.teamId = "7";
            club.teamsCache.teamDics["7"] = new QDRuna.Social.TeamModel { id = "7", icon = 2 };
        }
        var window = Open(30);
        var shown = joined ? window.iconCollege! : window.icon!;
        var hidden = joined ? window.icon! : window.iconCollege!;
        Assert.True(shown.Visible);
        Assert.False(hidden.Visible);
        Assert.NotNull(shown.Texture);
        // In a club the badge must be the very texture object that GetTeamIcon returns for icon 2.
        // Outside one, the picture is checked by its URL, which doubles as the failure message.
        if (joined) Assert.Same(MainWindow.GetTeamIcon(2), shown.Texture);
        else Assert.True(Platform.Art.ArtLibrary.Current.Has(shown.Url), shown.Url);
    }

    [Fact]
    public void The_right_group_stands_folded_to_one_button_and_its_arrow_unfolds_it_to_all_of_them()
    {
        var window = Open(30);
        EventManager.ExecuteEvent(MainWindow.ANIMTOR_CLOSE_NORMAL);
        kit.Settle();
        var strip = window.rightStrip!;
        var list = window.listRightButton!;
        int count = window.RightGroupCount;
        Assert.True(count > 1, $"{count} buttons in the right group");
        float item = strip.Width;
        // The strip is anchored at its right end: list.X plus strip.Width equals RightGroupEdge,
        // folded or unfolded. With four buttons of width 100, X would move from the edge minus 100
        // to the edge minus 400.
        Assert.Equal(MainWindow.RightGroupEdge - item, list.X, 2);
        Assert.True(window.rightArrow!.isVisible);
        Assert.True(window.rightArrow.toLeft);
        // The arrow is a round button like the top bar's, standing level with the strip's buttons.
        var arrow = window.rightArrow.arrowBtn!;
        var first = list.Children.First(c => c.Visible);
        Assert.Equal(arrow.Width, arrow.Height);
        Assert.Equal(list.Y + first.Y + first.Height / 2, arrow.Y + arrow.Height / 2, 1);

        window.OnClickRightArrow();
        kit.Runtime.RunFrames(60);
        Assert.Equal(MapButtonEntryGroupContent.State.Expanded, strip.state);
        Assert.Equal(item * count, strip.Width, 2);
        Assert.Equal(MainWindow.RightGroupEdge - item * count, list.X, 2);
        Assert.False(window.rightArrow.toLeft);

        // ToList fixes the selection before the loop changes the visibility that the filter reads.
        // With a single button left there is nothing to unfold, so the arrow has to go as well.
        foreach (var button in list.Children.Where(c => c.Visible).Skip(1).ToList()) button.Visible = false;
        kit.Runtime.RunFrames(60);
        Assert.Equal(item, strip.Width, 2);
        Assert.False(window.rightArrow.isVisible);
    }

    /// <summary>The tutorial sends the player to the whack-a-mole button: it is the round's hammer, not one more gift box.</summary>
    [Fact]
    public void The_whack_a_mole_entry_shows_the_hammer_and_looks_like_no_offer_entry()
    {
        var window = Open(30);
        // Returns the sprite names of an entry's picture and background, null where an image has
        // no sprite. The casts hold for entries that pass the filter below, which keeps just those
        // whose button has both images.
        static (string? Icon, string? Back) Look(GObject entry)
        {
            var button = (GComponent)((GComponent)entry).GetChild("button")!;
            return (((GImage)button.GetChild("icon")!).Sprite?.Name, ((GImage)button.GetChild("bg")!).Sprite?.Name);
        }
        var entries = window.listRightButton!.Children.Where(c => c is GComponent item && item.GetChild("button") is GComponent button
            && button.GetChild("icon") is GImage && button.GetChild("bg") is GImage).ToList();
        var whackMole = entries.Single(e => e.Name == QDRuna.Activities.WhackMoleActivityEntry.ChildName);
        Assert.Equal("UI/Icon/Hammer", Look(whackMole).Icon);
        Assert.NotNull(((GComponent)((GComponent)whackMole).GetChild("button")!).GetChild("numCount") as GTextField);
        var offers = entries.Where(e => e != whackMole).ToList();
        Assert.NotEmpty(offers);
        // The two names are compared as a pair, so an offer may share the picture or the
        // background with the hammer entry, but not both.
        Assert.All(offers, offer => Assert.NotEqual(Look(offer), Look(whackMole)));
    }

    [Theory]
    [InlineData(true, 100, false)]
    [InlineData(true, 14400, true)]
    [InlineData(false, 20000, false)]
    public void The_club_point_lights_in_a_club_once_the_lives_request_cool_down_has_run_out(bool joined, long secondsSinceRequest, bool on)
    {
        var club = QDRuna.Social.CommunityManager.Instance!;
        if (joined)
        {
            club.myPlayerModel.teamId = "7";
            club.teamsCache.teamDics["7"] = new QDRuna.Social.TeamModel { id = "7" };
        }
        // The request time is written as an age against the server clock. An age of 100 seconds is
        // still cooling down and 14400 seconds, four hours, is just enough. The 20000 case shows
        // that age alone lights nothing outside a club.
        user.physicalEneryTime = QDRuna.Social.CommunityManager.ServerNow - secondsSinceRequest;
        var window = Open(30);
        Assert.Equal(on, window.btnXueyuanRedPointImg!.Visible);
        Assert.Equal(on, window.btnXueyuanRedPointLight != null);
        // A request made now restarts the cool-down. The next check must remove both the image and
        // the light object, not merely hide one of them.
        user.physicalEneryTime = QDRuna.Social.CommunityManager.ServerNow;
        window.ChechRedPoint((int)MainWindow.redPointType.College);
        Assert.False(window.btnXueyuanRedPointImg.Visible);
        Assert.Null(window.btnXueyuanRedPointLight);
    }

    [Fact]
    public void The_dice_point_lights_while_the_mini_traveler_runs_with_a_roll_left_and_the_pass_points_stay_off_without_their_events()
    {
        var window = Open();
        window.btnMiniTravelerRedPointImg = new GImage();
        window.btnMiniTravelerRedPoint = new GGraph();
        // Both pass images start visible, so finding them hidden at the end proves that the check
        // switched them off.
        window.btnTongXingZhenRedPointImg = new GImage { Visible = true };
        window.btnParrotTongXingZhenRedPointImg = new GImage { Visible = true };
        const long open = 1000;
        var clock = new Game.Tests.Activities.FakeServerClock(open);
        var dice = (QDRuna.Activities.MiniTravelerActivityController)QDRuna.Activities.ActivityControllerTable.Create(QDRuna.Activities.ActivityType.MiniTravelerActivity)!;
        // The controller gets its clock and user first, then its configuration and player data.
        // UpdatePeriod comes after these, and registration is last, so the window meets a
        // controller that is already running.
        dice.Environment = new Game.Tests.Activities.FakeEnvironment(clock, new Game.Tests.Activities.FakeBundles(), user);
        dice.Init();
        dice.SetConfigData(Game.Tests.Activities.ActivityTestRuntime.Config(open, 100_000));
        dice.SetUserModel(null, open);
        dice.UpdatePeriod();
        QDRuna.Activities.ActivityManager.Instance!.AddController(dice);

        window.ChechRedPoint((int)MainWindow.redPointType.MiniTraveler);
        // A running event without a roll is not enough. The single roll added next is the only
        // change before the point lights.
        Assert.False(window.btnMiniTravelerRedPointImg.Visible);
        dice.UserModel.AddRoll(QDRuna.Activities.BoardGameActivityRollSource.PassLevel);
        window.ChechRedPoint((int)MainWindow.redPointType.MiniTraveler);
        Assert.True(window.btnMiniTravelerRedPointImg.Visible);
        Assert.NotNull(window.btnMiniTravelerRedPointLight);

        window.ChechRedPoint((int)MainWindow.redPointType.TongXinZheng);
        window.ChechRedPoint((int)MainWindow.redPointType.ParrotTXZ);
        Assert.False(window.btnTongXingZhenRedPointImg.Visible);
        Assert.False(window.btnParrotTongXingZhenRedPointImg.Visible);
    }

    [Fact]
    public void Disposing_clears_the_instance_and_leaves_the_bus()
    {
        var window = Open();
        Assert.Same(window, MainWindow.Instance);
        window.Dispose();
        Assert.Null(MainWindow.Instance);
        // A window that still listened would set uIIsShow to true on this event, so the false flag
        // proves that Dispose removed the subscription.
        EventManager.ExecuteEvent(MainWindow.ANIMTOR_CLOSE_NORMAL);
        Assert.False(window.uIIsShow);
    }
}
