/*
 * Tests the notices that may appear when the player enters the map. OnMap stages the map scene
 * with a controller in a given status, and AfterWin stages a return from a won level on top of it.
 * A test then runs an action's Execute and checks its answer, whether it is still registered with
 * OrderActionManager, and what it changed on the user. The manager, the current controller and
 * some flags and reasons are static, so the HouseMapRuntime has to exist before anything is
 * staged.
 */
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Home.Story;

/// <summary>The map-entry notice kinds: each kind's guard, answer and lifetime, and the kinds with rules of their own.</summary>
public class MapEntryNoticeTests
{
    /// <summary>
    /// Factories and not instances, so that each case starts with an unused action. The string keys
    /// are there because attribute arguments must be constants and cannot hold a delegate.
    /// </summary>
    static readonly Dictionary<string, Func<IOrderAction>> Kinds = new()
    {
        ["ImportantMsg"] = () => new OrderActionImportantMsg(),
        ["PurchaseNotice"] = () => new OrderActionPurchaseNotice(),
        ["FacebookConnectAward"] = () => new OrderActionFacebookConnectAward(),
        ["DeepLinkAward"] = () => new OrderActionDeepLinkAward(),
        ["TXZOver"] = () => new OrderActionTXZOver(),
        ["QuitSaveWindow"] = () => new OrderActionQuitSaveWindow(),
        ["TaskUpdateShow"] = () => new OrderActionTaskUpdateShow(),
        ["UnlockProp"] = () => new OrderActionUnlockProp(),
        ["CommunityUnlock"] = () => new OrderActionCommunityUnlock(),
        ["LackEnergy"] = () => new OrderActionLackEnergy(),
        ["CollegeUnlock"] = () => new OrderActionCollegeUnlock(),
        ["GiveAwayGoldCoins"] = () => new OrderActionGiveAwayGoldCoins(),
        ["NewChessboard"] = () => new OrderActionNewChessboard(),
        ["MissionEditorTip"] = () => new OrderActionMissionEditorTip(),
        ["AutoStartGame"] = () => new OrderActionAutoStartGame(),
        ["RefrashScenesWindow"] = () => new OrderActionRefrashScenesWindow(),
        ["EditSkin"] = () => new OrderActionEditSkin(),
        ["MainArrow"] = () => new OrderActionMainArrow(),
        ["VideoFreeCoin"] = () => new OrderActionVideoFreeCoin(),
        ["DailyBonus"] = () => new OrderActionDailyBonus(),
        ["CrossMapTask"] = () => new CrossMapTaskManager(),
    };

    static void OnMap(KelEnvStatus status)
    {
        // Sets the scene type before the controller exists, then gives the new controller its
        // status; actions read both, so this has to run before Execute.
        GameManager.Instance!.CurrSceneType = SceneType.MapScene;
        new GameObject("KelEnvController").AddComponent<KelEnvController>().Status = status;
    }

    /// <summary>A player on the first levels with nothing pending: every kind's answer and whether it stays queued.</summary>
    [Theory]
    [InlineData("ImportantMsg", KelEnvStatus.Normal, false, true)]
    [InlineData("PurchaseNotice", KelEnvStatus.Normal, false, true)]
    [InlineData("FacebookConnectAward", KelEnvStatus.Normal, false, true)]
    [InlineData("DeepLinkAward", KelEnvStatus.Normal, false, true)]
    [InlineData("TXZOver", KelEnvStatus.Normal, false, false)]
    [InlineData("QuitSaveWindow", KelEnvStatus.Normal, false, false)]
    [InlineData("TaskUpdateShow", KelEnvStatus.Normal, false, false)]
    [InlineData("TaskUpdateShow", KelEnvStatus.Task, false, true)]
    [InlineData("UnlockProp", KelEnvStatus.Normal, false, false)]
    [InlineData("UnlockProp", KelEnvStatus.Editer, false, true)]
    [InlineData("CommunityUnlock", KelEnvStatus.Normal, true, false)]
    [InlineData("CommunityUnlock", KelEnvStatus.Task, false, true)]
    [InlineData("LackEnergy", KelEnvStatus.Normal, false, true)]
    [InlineData("CollegeUnlock", KelEnvStatus.Normal, false, false)]
    [InlineData("GiveAwayGoldCoins", KelEnvStatus.Normal, false, true)]
    [InlineData("NewChessboard", KelEnvStatus.Normal, false, false)]
    [InlineData("MissionEditorTip", KelEnvStatus.Normal, false, false)]
    [InlineData("MissionEditorTip", KelEnvStatus.Task, false, true)]
    [InlineData("AutoStartGame", KelEnvStatus.Normal, false, false)]
    [InlineData("AutoStartGame", KelEnvStatus.Task, false, true)]
    [InlineData("RefrashScenesWindow", KelEnvStatus.Normal, false, true)]
    [InlineData("EditSkin", KelEnvStatus.Normal, false, true)]
    [InlineData("MainArrow", KelEnvStatus.Normal, false, false)]
    [InlineData("VideoFreeCoin", KelEnvStatus.Normal, false, false)]
    [InlineData("DailyBonus", KelEnvStatus.Normal, true, false)]
    [InlineData("DailyBonus", KelEnvStatus.Task, false, true)]
    [InlineData("CrossMapTask", KelEnvStatus.Normal, false, true)]
    public void Each_kind_answers_and_stays_as_its_guard_and_lifetime_say(string kind, KelEnvStatus status, bool answers, bool stays)
    {
        using var rt = new HouseMapRuntime();
        OnMap(status);
        // Full lives keep the LackEnergy row in the queue; with none left the notice removes
        // itself, as a later test shows.
        rt.User.EnergyStatus.Energy = rt.User.EnergyStatus.MaxEnergy;
        var action = Kinds[kind]();
        // Registered before the call, so that HasRegister afterwards tells whether Execute took
        // the action out. The answer and the staying are independent: CommunityUnlock answers true
        // and leaves, while ImportantMsg answers false and stays.
        OrderActionManager.RegisterAction(action);
        Assert.Equal(answers, action.Execute());
        Assert.Equal(stays, OrderActionManager.HasRegister(action));
    }

    /// <summary>
    /// The club guide from level 35 waits for the home map: opened on an event map, its tutorial would point at the
    /// home window's club button, which that map does not show, and hold the map still under a tutorial nobody sees.
    /// </summary>
    [Theory]
    [InlineData(MapType.BeachParty, KelEnvStatus.BeachPartyMap, false)]
    [InlineData(MapType.Halloween, KelEnvStatus.HalloweenMap, false)]
    [InlineData(MapType.House, KelEnvStatus.Normal, true)]
    public void The_club_guide_opens_on_the_home_map_only(MapType map, KelEnvStatus status, bool opens)
    {
        using var rt = new HouseMapRuntime();
        // Level 41 is past the threshold of 35 in all three cases, so only the map and its status
        // decide.
        rt.User.LevelStatus = new LevelStatus(rt.User, 41, LevelGroupType.Main);
        rt.User.CurrentMap = map;
        OnMap(status);
        new OrderActionCollegeUnlock().Execute();
        // The user's flag serves as the sign that the guide opened; Execute's answer is not looked
        // at.
        Assert.Equal(opens, rt.User.joinCollegeWindow);
    }

    /// <summary>Back on the map after a win at the given highest level.</summary>
    static void AfterWin(UserModel user, int passed)
    {
        // The unlock rules look props up in this config, so it is loaded before any action runs.
        PropConfig.Current.Init();
        user.LevelStatus = new LevelStatus(user, passed, LevelGroupType.Main) { IsPass = true, IsLastPass = true };
        // OnMap switches the scene type on to the map right after this, so the game passes from
        // level to map in the order of a real return.
        GameManager.Instance!.CurrSceneType = SceneType.LevelScene;
        OnMap(KelEnvStatus.Normal);
    }

    [Fact]
    public void A_win_announces_one_newly_unlocked_prop_per_return_start_props_first_and_grants_3()
    {
        using var rt = new HouseMapRuntime();
        // Level 16 has three props unlocked and not yet announced, which gives the loop its three
        // entries.
        AfterWin(rt.User, 16);
        var announced = new List<string>();
        // Each pass stands for one return to the map and has a new action. FirstUnlocked is read
        // before Execute, because Execute announces that prop and the next pass then finds the
        // following one. Four passes are one more than the unlocks, so a prop announced twice
        // would show up in the list.
        for (int pass = 0; pass < 4; pass++)
        {
            var action = new OrderActionUnlockProp();
            OrderActionManager.RegisterAction(action);
            if (OrderActionUnlockProp.FirstUnlocked(rt.User) is ({ } type, { } prop)) announced.Add($"{type}-{prop}");
            if (!action.Execute()) break;
        }
        Assert.Equal(["StartProp-CrossAndStripe", "StartProp-ColorBomb", "Prop-Spoon"], announced);
        // Three pieces were granted along with the announcement; the second argument is passed as
        // false for the plain count.
        Assert.Equal(3, rt.User.GetStartProp(StartPropType.CrossAndStripe, false));
        Assert.True(rt.User.CheckPropUnlock(UserModel.GetSystemId(SysteItemType.StartProp, StartPropType.ColorBomb)));
    }

    [Fact]
    public void A_win_that_frees_a_board_background_shows_its_window_first_and_the_start_window_on_a_later_pass()
    {
        using var rt = new HouseMapRuntime();
        AfterWin(rt.User, 11);
        HardLevelConfig.Instance.Init();
        var board = new OrderActionNewChessboard();
        // The first pass belongs to the background's window: the user's flag is still false and
        // the unlock still pending, which is what the start action looks for next.
        board.Execute();
        Assert.False(rt.User.autoBgBoardTutorial1);
        Assert.True(BoardBackgroundUnlock.Pending(rt.User));
        var start = new OrderActionAutoStartGame();
        // This pass sets the flag and opens the start window with the new board as its reason. As
        // the flag is now set, a second action answers false and the window does not open again.
        Assert.True(start.Execute());
        Assert.True(rt.User.autoBgBoardTutorial1);
        Assert.Equal(ShowStartBoxReason.fromAutoNewBroad, StartGameWindow.Reason);
        Assert.False(new OrderActionAutoStartGame().Execute());
        // The reason is static and outlives the runtime, so it is put back for the tests that
        // follow.
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
    }

    [Fact]
    public void A_won_level_with_a_start_prop_due_reopens_the_start_window_for_the_prop()
    {
        using var rt = new HouseMapRuntime();
        // At level 13 a start prop is due, so the same action as in the test above gives a
        // different reason.
        AfterWin(rt.User, 13);
        HardLevelConfig.Instance.Init();
        Assert.True(new OrderActionAutoStartGame().Execute());
        Assert.Equal(ShowStartBoxReason.fromUnlockProp, StartGameWindow.Reason);
        // Puts the static reason back, as above.
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
    }

    [Fact]
    public void The_task_window_opens_once_after_a_win_for_a_player_with_few_finished_tasks()
    {
        using var rt = new HouseMapRuntime();
        OnMap(KelEnvStatus.Normal);
        // The static flag allows one opening after a win. Execute uses it up, so a later pass
        // finds it false.
        OrderActionMissionEditorTip.canOpen = true;
        var tip = new OrderActionMissionEditorTip();
        tip.Execute();
        Assert.False(OrderActionMissionEditorTip.canOpen);
        // The status is read from the current controller, the one OnMap made; its change to Task
        // is the sign that the task window was opened.
        Assert.Equal(KelEnvStatus.Task, KelEnvController.Current!.Status);
    }

    [Fact]
    public void The_coin_gift_is_granted_once_from_the_third_level_and_stays_queued()
    {
        using var rt = new HouseMapRuntime();
        OnMap(KelEnvStatus.Normal);
        // Three is the level the gift starts from.
        rt.User.LevelStatus = new LevelStatus(rt.User, 3, LevelGroupType.Main);
        int coins = rt.User.Cash;
        var gift = new OrderActionGiveAwayGoldCoins();
        OrderActionManager.RegisterAction(gift);
        Assert.True(gift.Execute());
        // The action stays registered and will be executed again on later passes, so the user's
        // flag is what stops a second grant: the cash rises by one gift only.
        Assert.False(gift.Execute());
        Assert.Equal(coins + OrderActionGiveAwayGoldCoins.Coins, rt.User.Cash);
        Assert.True(rt.User.giveAwayGoldCoinsIsGet);
        Assert.True(OrderActionManager.HasRegister(gift));
    }

    [Fact]
    public void Lives_running_out_take_the_lives_notice_out_of_the_queue()
    {
        using var rt = new HouseMapRuntime();
        var notice = new OrderActionLackEnergy();
        OrderActionManager.RegisterAction(notice);
        // The opposite of the full lives in the table test: at 0 the notice answers false and also
        // leaves the queue.
        rt.User.EnergyStatus.Energy = 0;
        Assert.False(notice.Execute());
        Assert.False(OrderActionManager.HasRegister(notice));
    }

    [Fact]
    public void Skin_keys_whose_object_cannot_be_edited_are_dropped()
    {
        using var rt = new HouseMapRuntime();
        // The house has to be loaded for the keys to be looked up among its objects.
        rt.Load();
        var edit = new OrderActionEditSkin();
        edit.AddEditSkin("NoSuchObject_1");
        edit.AddEditSkin("NoSuchObject_2");
        // One call goes through both unknown keys, drops them and answers false because nothing is
        // left to edit.
        Assert.False(edit.Execute());
        Assert.Empty(edit.SkinKeys);
    }

    [Fact]
    public void Cross_map_tasks_run_one_per_pass_on_their_map_and_leave_the_queue_when_done()
    {
        using var rt = new HouseMapRuntime();
        rt.User.CurrentMap = MapType.House;
        var tasks = new CrossMapTaskManager();
        var ran = new List<string>();
        // The task's own result becomes Execute's answer, and the task is taken out whichever it
        // returns: the first gives true and the second false, yet both are gone after their run.
        tasks.AddTask(MapType.House, () => { ran.Add("first"); return true; });
        tasks.AddTask(MapType.House, () => { ran.Add("second"); return false; });
        Assert.True(tasks.Execute());
        Assert.Equal([MapType.House], tasks.QueuedMaps);
        Assert.False(tasks.Execute());
        Assert.Equal(["first", "second"], ran);
        Assert.Empty(tasks.QueuedMaps);
        // With the queue empty Execute answers false and runs nothing again.
        Assert.False(tasks.Execute());
    }

    [Fact]
    public void A_task_queued_only_for_another_map_starts_the_trip_and_waits_for_that_map()
    {
        using var rt = new HouseMapRuntime();
        rt.User.CurrentMap = MapType.House;
        var tasks = new CrossMapTaskManager();
        bool ran = false;
        // The assignment is also the lambda's result, so this task returns true when it runs.
        tasks.AddTask(MapType.Island, () => ran = true);
        // True here means that the trip was started, not that the task ran: it is still queued for
        // the island. Setting the current map below stands in for the arrival, after which the
        // next pass runs it.
        Assert.True(tasks.Execute());
        Assert.False(ran);
        Assert.Equal([MapType.Island], tasks.QueuedMaps);
        rt.User.CurrentMap = MapType.Island;
        Assert.True(tasks.Execute());
        Assert.True(ran);
        Assert.Empty(tasks.QueuedMaps);
    }
}
