/*
 * Runs the beach event's rules without its windows: a run of up to eight wins, rewards at 3, 6 and
 * 8, shovels spent on losses, and saving and restoring. MapEventRun hosts the controller and plays
 * wins and losses, while the window callbacks are replaced by recorders. A reward takes two steps:
 * the win grants the cash and fills AwardsCache, then CheckShowOpenGiftView presents it and the
 * closing event ends it. Tests that go on after a reward call CloseBox for that second step.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.MapEvents;

public sealed class BeachEventTests : IDisposable
{
    static readonly int[] Levels = [401, 402, 403, 404, 405, 406, 407, 408];
    readonly BeachActivityConfig _table = new() { energyRecoverSec = 600, energyPrice = 100 };
    readonly MapEventRun<BeachActivityController> _run;
    readonly List<int> _boxes = [];
    int _timeUps;

    public BeachEventTests()
    {
        // The amounts differ so that a cash total tells which rewards were paid: 10, then 30, then
        // 60.
        _table.SetGroup(MapEventRun<BeachActivityController>.LevelGroup, Levels,
            [MapEventRun<BeachActivityController>.Coins(10), MapEventRun<BeachActivityController>.Coins(20), MapEventRun<BeachActivityController>.Coins(30)]);
        _run = new(Make(), LevelGroupType.BeachActivity);
    }

    /// <summary>
    /// Controllers made here share _table, _boxes and _timeUps. The restart test relies on that: a
    /// box shown by its second controller lands in the same list.
    /// </summary>
    BeachActivityController Make() => new(() => _table)
    {
        PresentAwards = awards => _boxes.Add(awards.Sum(a => a.num)),
        ShowTimeUpUI = () => _timeUps++,
        ShowMainUI = () => { },
        ShowIntroUI = () => { },
    };

    public void Dispose() => _run.Dispose();

    BeachActivityController Controller => _run.Controller;
    BeachActivityUserModel Model => Controller.UserModel;
    int Cash => _run.Runtime.User.Cash;

    void Win() => _run.Win(Controller.GetNextLevelId());

    /// <summary>
    /// PresentAwards just records a sum and opens no window, so the closing event a real window
    /// would send is raised by hand.
    /// </summary>
    void CloseBox()
    {
        Controller.CheckShowOpenGiftView();
        EventManager.ExecuteEvent(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, RewardBoxSourceType.BeachActivity);
    }

    [Fact]
    public void Eight_wins_pay_at_3_6_and_8_complete_the_event_with_3_shovels_and_the_next_level_stays_the_eighth()
    {
        var cashAfter = new List<int>();
        var next = new List<int>();
        _run.Runtime.User.AddCash(0, TrackGotSource.Cheat);
        // Starting at 1 makes the final 3 meaningful. A new model already holds 3, so without this
        // line an untouched value would pass too.
        Model.energyLeft = 1;
        for (int i = 0; i < 8; i++)
        {
            // The id is read before the win because the win moves the event on to its next level.
            next.Add(Controller.GetNextLevelId());
            Win();
            cashAfter.Add(Cash);
            if (Controller.AwardsCache != null) CloseBox();
        }
        Assert.Equal(Levels, next);
        // Totals by win: 10 at the third, 10 + 20 = 30 at the sixth, 30 + 30 = 60 at the eighth.
        // They are noted before CloseBox, so the cash is granted by the win and not by the box.
        Assert.Equal([0, 0, 10, 10, 10, 30, 30, 60], cashAfter);
        Assert.Equal((3, true, 3), (Model.rewardStatus, Model.isCompleted, Model.energyLeft));
        Assert.Equal([10, 20, 30], _boxes);
        // Eight wins would point one past the last level, so the index is held at the eighth, 408.
        Assert.Equal(408, Controller.GetNextLevelId());
    }

    [Fact]
    public void A_run_broken_after_5_keeps_its_best_and_the_second_reward_waits_for_a_run_of_6()
    {
        for (int i = 0; i < 5; i++) Win();
        CloseBox();
        // Three losses use up the three shovels and break the run. winCount falls to 0 and the
        // next level is 401 again, while maxWinCount keeps 5 and the reward already paid stays
        // counted.
        for (int i = 0; i < 3; i++) _run.Lose(Controller.GetNextLevelId());
        Assert.Equal((0, 5, 1, 1), (Model.winCount, Model.maxWinCount, Model.rewardStatus, Model.challengeFailTimes));
        Assert.Equal(401, Controller.GetNextLevelId());
        Model.energyLeft = 3;
        // The new run passes 3 wins again without a second payment, because rewardStatus is
        // already 1. Its sixth win pays the 20.
        for (int i = 0; i < 5; i++) Win();
        Assert.Equal((1, 10), (Model.rewardStatus, Cash));
        Win();
        Assert.Equal((2, 30), (Model.rewardStatus, Cash));
    }

    [Fact]
    public void A_reward_granted_before_a_restart_is_shown_again_from_the_cache_but_not_granted_again()
    {
        for (int i = 0; i < 3; i++) Win();
        Assert.Equal((1, 10), (Model.rewardStatus, Cash));
        // Saved while the first box is still unshown, which is the state a restart has to recover
        // from.
        var saved = Model.SerializeToJson(false);
        using var restarted = new MapEventRun<BeachActivityController>(Make(), LevelGroupType.BeachActivity, QDJSON.Deserialize(saved.ToString()));
        var again = restarted.Controller;
        Assert.Equal(10, again.AwardsCache?.Single().num);
        Assert.True(again.CheckShowOpenGiftView());
        Assert.Equal([10], _boxes);
        // The restarted run has its own user, whose cash stays 0. The box came back from the saved
        // state, but the money was not added a second time.
        Assert.Equal((1, 0), (again.UserModel.rewardStatus, restarted.Runtime.User.Cash));
        Assert.True(again.UserModel.isFirstGiftViewShowed);
    }

    [Fact]
    public void The_archive_keeps_the_run_so_a_cloud_restore_pays_nothing_twice()
    {
        for (int i = 0; i < 4; i++) Win();
        // One loss does not end the run: it costs one of the 3 shovels, so the copy must show 2
        // left and still 4 wins.
        _run.Lose(405);
        Model.isFirstGiftViewShowed = true;
        var copy = new BeachActivityUserModel();
        copy.DeserializeFromVBO(Model.SerializeToVBO().ToString());
        Assert.Equal((4, 4, 1, 2, 1), (copy.winCount, copy.maxWinCount, copy.rewardStatus, copy.energyLeft, copy.challengeRound));
        Assert.True(copy.isFirstGiftViewShowed);
        // With rewardStatus 1 and the first box marked as shown, nothing is outstanding, which is
        // reported as -1.
        Assert.Equal(-1, copy.HaveRewardsNotRecieved());
        Assert.Equal(Model.startTime, copy.startTime);
    }

    [Fact]
    public void After_a_loss_no_stage_cutscene_and_the_time_up_window_at_most_once_per_initialisation()
    {
        for (int i = 0; i < 3; i++) Win();
        CloseBox();
        _run.Lose(404);
        _run.Runtime.User.CurrentMap = MapType.BeachParty;
        // With the scene's opening cutscene marked finished, it cannot be what the first check
        // below shows.
        Model.isBeachSceneOpenCutsceneFinished = true;
        Controller.OnFinishedEnterMapScene(MapType.BeachParty, true);
        Assert.True(Controller.CheckBlockMapSceneAutoShow(MapType.BeachParty));
        // The first check did block, yet this flag is still false, so it was not the stage
        // cutscene that took the turn. The second check finds nothing more and leaves isBlockDone
        // true.
        Assert.False(Model.isFirstCutsceneFinished);
        Assert.False(Controller.CheckBlockMapSceneAutoShow(MapType.BeachParty));
        Assert.True(Controller.isBlockDone);

        // Moves on to the event's closing time. Two checks follow, but ShowTimeUpUI runs for the
        // first alone, so _timeUps is 1.
        _run.Wait(MapEventRun<BeachActivityController>.Close);
        Assert.Equal(ActivityPeriod.Closed, Controller.GetPeriod());
        Assert.True(Controller.CheckBlockMapSceneAutoShow(MapType.BeachParty));
        Assert.False(Controller.CheckBlockMapSceneAutoShow(MapType.BeachParty));
        Assert.Equal(1, _timeUps);
    }

    [Fact]
    public void The_levels_table_skips_a_key_that_is_no_number_and_tells_the_validator_which_groups_exist()
    {
        // The levels table holds a row "x2", which is no number and must be skipped, and a row "2"
        // with just its first and last level and its third reward. The gaps test the defaults.
        var tables = new Dictionary<string, string>
        {
            ["BeachActivityCommonConf"] = """{"t":{"energyRecoverSec":{"v0":900},"energyPrice":{"v0":60}}}""",
            ["BeachActivityLevels"] = """{"t":{"x2":{"level_1":9},"2":{"level_1":401,"level_8":408,"reward_3":[{"type":5,"subType":0,"num":70}]}}}""",
            ["NpcUnlock"] = """{"t":{"a":{"UnlockLevel":3,"UnlockNPC":"C6","NPCPoint":"p1, p2"}}}""",
        };
        var config = new BeachActivityConfig { ReadTable = name => tables.TryGetValue(name, out var t) ? QDJSON.Deserialize(t) : null };
        config.ReadCommonConf(BeachActivityConfig.COMMON_TABLE);
        config.ReadLevelsConf(BeachActivityConfig.LEVELS_TABLE);
        config.ReadNPCConf(BeachActivityConfig.NPC_TABLE);
        Assert.Equal((900, 60), (config.energyRecoverSec, config.energyPrice));
        // Levels missing from the row read as 0 but keep their places, so level_8 is still the
        // eighth entry.
        Assert.Equal([401, 0, 0, 0, 0, 0, 0, 408], config.GetLevels(2));
        // The skipped "x2" row must not turn up as group 0.
        Assert.False(config.IsLevelGroupLegal(0));
        // Reward indexes start at 0, so reward_3 of the table is index 2 here.
        Assert.Equal(70, config.GetAwards(2, 2).Single().num);
        Assert.True(config.IsLevelGroupLegal(2));
        Assert.False(config.IsLevelGroupLegal(3));
        // "p1, p2" is split at the comma and trimmed, or "p2" would not be found. With UnlockLevel
        // 3 the point is locked at 2 and open from 3 on.
        Assert.True(config.PointLocked("p2", 2));
        Assert.False(config.PointLocked("p2", 3));
    }
}
