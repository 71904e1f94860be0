/*
 * Checks the rules of the level chest event: which wins count and where counting stops, when the
 * map opens the window, when the start cutscene is due, and what is saved. Each test creates its
 * own PassLevelChestFixture, sets the model to the state just before the rule applies, and then
 * acts through the controller. Chests at 3, 6 and 10 are the usual table, so expected values can
 * be read against those three thresholds.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Activities.PassLevelChest;

public sealed class PassLevelChestRulesTests
{
    /// <summary>
    /// The last chest is at 40, so the stop at 30 is a limit of its own and not the end of the
    /// table. Wins at the limit still copy the count into lastPassLevelCount, which is why it moves
    /// from 29 to 30.
    /// </summary>
    [Fact]
    public void A_counted_win_at_29_of_40_gives_30_and_further_wins_keep_30()
    {
        using var f = new PassLevelChestFixture(3, 6, 40);
        f.Model.passLevelCount = 29;
        f.Win();
        Assert.Equal((30, 29), (f.Model.passLevelCount, f.Model.lastPassLevelCount));
        f.Win();
        f.Win();
        Assert.Equal((30, 30), (f.Model.passLevelCount, f.Model.lastPassLevelCount));
    }

    /// <summary>
    /// Here the table ends below 30, so its last chest sets the limit: 9 becomes 10 and the next
    /// win adds nothing.
    /// </summary>
    [Fact]
    public void Wins_stop_counting_at_the_last_chest()
    {
        using var f = new PassLevelChestFixture(3, 6, 10);
        f.Model.passLevelCount = 9;
        f.Win();
        f.Win();
        Assert.Equal(10, f.Model.passLevelCount);
    }

    /// <summary>
    /// Cheat access admits the Other group but not HalloweenActivity, so it widens the accepted
    /// groups without accepting all of them.
    /// </summary>
    [Theory]
    [InlineData(LevelGroupType.Main, false, 1)]
    [InlineData(LevelGroupType.Bonus, false, 1)]
    [InlineData(LevelGroupType.Other, false, 0)]
    [InlineData(LevelGroupType.Other, true, 1)]
    [InlineData(LevelGroupType.HalloweenActivity, true, 0)]
    public void Main_and_bonus_wins_count_and_other_levels_only_with_cheat_access(LevelGroupType group, bool cheat, int counted)
    {
        using var f = new PassLevelChestFixture(3, 6, 10);
        f.cheat = cheat;
        f.Win(group);
        Assert.Equal(counted, f.Model.passLevelCount);
    }

    /// <summary>
    /// The window opens when some chest lies above the last shown count and at or below the current
    /// one. With 7 wins, a last shown count of 6 leaves none, while 2 leaves the chests at 3 and 6.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(6, 3, true)]
    [InlineData(7, 6, false)]
    [InlineData(7, 2, true)]
    [InlineData(10, 10, false)]
    [InlineData(2, 0, false)]
    public void The_map_opens_the_window_while_a_reached_chest_is_unopened(int count, int lastShown, bool opens)
    {
        using var f = new PassLevelChestFixture(3, 6, 10);
        (f.Model.passLevelCount, f.Model.passLevelCountLastMainUIShown) = (count, lastShown);
        Assert.Equal(opens, f.Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.Equal(opens ? 1 : 0, f.windowsShown);
    }

    [Fact]
    public void The_window_does_not_open_off_the_main_map_or_after_the_event_closed()
    {
        using var f = new PassLevelChestFixture(3, 6, 10);
        // Three wins reach the first chest, which would otherwise open the window, so each refusal
        // comes from the one condition changed.
        f.Model.passLevelCount = 3;
        f.Runtime.Environment.mainMap = false;
        Assert.False(f.Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        // Back on the main map, only the finished closing cutscene can still hold the window back.
        f.Runtime.Environment.mainMap = true;
        f.Model.isCloseCutsceneFinished = true;
        Assert.False(f.Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.Equal(0, f.windowsShown);
    }

    [Fact]
    public void The_start_cutscene_is_due_until_it_has_once_been_played_to_its_end_and_the_flag_survives_the_save()
    {
        using var f = new PassLevelChestFixture(3, 6, 10);
        // Undoes the fixture's shortcut; the period is then updated so the controller sees an
        // event whose opening has not been played.
        f.Model.isOpenCutsceneTriggered = f.Model.isOpenCutsceneFinished = false;
        f.Controller.UpdatePeriod();
        Assert.True(f.Controller.IsNeedPlayStartCutscene());

        f.Chests.beStartCutsceneTrigger = true;
        var saved = f.Chests.SerializeToJson();
        // Loading null clears the flag, which proves that the true value seen next comes from the
        // saved form and not from memory.
        f.Chests.DeserializeFromJson(null);
        Assert.False(f.Chests.beStartCutsceneTrigger);
        f.Chests.DeserializeFromJson(saved);
        Assert.True(f.Chests.beStartCutsceneTrigger);
        Assert.False(f.Controller.IsNeedPlayStartCutscene());
        Assert.False(f.Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
    }

    /// <summary>
    /// Both forms must bring back the four track values, the archive by way of its text and the
    /// JSON by way of a parse. Once the run is closed, the track is no longer written at all.
    /// </summary>
    [Fact]
    public void The_archive_and_save_forms_keep_the_track_and_a_closed_run_writes_only_the_base()
    {
        using var f = new PassLevelChestFixture(3, 6, 10);
        (f.Model.passLevelCount, f.Model.lastPassLevelCount, f.Model.period, f.Model.passLevelCountLastMainUIShown) = (7, 6, 1, 6);
        var restored = new PassLevelChestActivityUserModel(() => f.Chests.chestRewardDatas);
        restored.DeserializeFromVBO(f.Model.SerializeToVBO().ToString());
        Assert.Equal((7, 6, 1, 6), (restored.passLevelCount, restored.lastPassLevelCount, restored.period, restored.passLevelCountLastMainUIShown));
        Assert.Equal(f.Model.startTime, restored.startTime);

        var json = new PassLevelChestActivityUserModel();
        json.DeserializeFromJson(QDJSON.Deserialize(f.Model.SerializeToJson(false).ToString()));
        Assert.Equal((7, 6, 1, 6), (json.passLevelCount, json.lastPassLevelCount, json.period, json.passLevelCountLastMainUIShown));

        f.Model.isClosed = f.Model.isCloseCutsceneTriggered = true;
        Assert.Null(f.Model.SerializeToJson(false).Get("passLevelCount"));
    }

    [Fact]
    public void A_malformed_table_logs_and_leaves_no_chests()
    {
        using var f = new PassLevelChestFixture(3, 6, 10);
        // A list where a dictionary is expected replaces the three good chests with none, rather
        // than leaving the old table in use.
        f.Chests.InitRewardsConfig(QDJSONObject.CreateList());
        Assert.Empty(f.Chests.chestRewardDatas);
        Assert.Equal(0, f.Chests.MaxPassLevelCount);
        Assert.Empty(f.Chests.GetRewardItemByLevelCount(3));
        // With no chests the maximum is 0, so a win that would normally count leaves the track at
        // 0.
        f.Win();
        Assert.Equal(0, f.Model.passLevelCount);
    }
}
