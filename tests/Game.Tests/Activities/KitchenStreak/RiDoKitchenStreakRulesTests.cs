/*
 * Checks how wins and failures move the kitchen streak, how the step table is read and when the
 * event's characters are unlocked. The tests drive the controller through the fixture and compare
 * the model's step, the wins gathered since that step and the count shown in the UI. Starting a
 * level already takes a step away, and the win, failure or leave callback that follows decides
 * what comes back. The thresholds 1, 3 and 6 used by the rules tests explain most of the expected
 * numbers.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Activities.KitchenStreak;

public sealed class RiDoKitchenStreakRulesTests : IDisposable
{
    readonly RiDoKitchenStreakFixture _kitchen = new(1, 3, 6);

    public void Dispose() => _kitchen.Dispose();

    (int step, int wins, int onUI) State() => (_kitchen.Model.streakCount, _kitchen.Model.winStreak, _kitchen.Model.GetStreakCountOnUI());

    /// <summary>
    /// The wins start again from zero at each new step, and the UI count is the step's threshold
    /// plus those wins. After five wins the state is step 2 with 2 wins, shown as 3 + 2 = 5; the
    /// sixth reaches step 3. A seventh is still counted in winStreak, but the shown count stays at
    /// the last threshold, 6.
    /// </summary>
    [Fact]
    public void Counted_wins_climb_the_steps_at_their_thresholds_and_the_window_count_stops_at_the_last_one()
    {
        var seen = new List<(int, int, int)>();
        for (int i = 0; i < 7; i++)
        {
            _kitchen.Win();
            seen.Add(State());
        }
        Assert.Equal([(1, 0, 1), (1, 1, 2), (2, 0, 3), (2, 1, 4), (2, 2, 5), (3, 0, 6), (3, 1, 6)], seen);
    }

    /// <summary>
    /// Seven wins leave step 3 with 1 win, and the start cuts that to step 2 with none. During the
    /// level, passing true still answers with the step held before the start, 3, and its reward of
    /// 3 bombs, while false answers with the lowered step. The failure itself then takes nothing
    /// more, and the UI shows step 2's threshold, 3.
    /// </summary>
    [Fact]
    public void A_level_lowers_the_step_when_it_starts_so_a_failure_keeps_one_step_less_and_no_wins()
    {
        for (int i = 0; i < 7; i++) _kitchen.Win();
        var level = _kitchen.Level();
        _kitchen.Controller.OnLevelStart(level);
        Assert.Equal((2, 0), (_kitchen.Model.streakCount, _kitchen.Model.winStreak));
        Assert.Equal(3, _kitchen.Controller.GetWinStreak(true));
        Assert.Equal(2, _kitchen.Controller.GetWinStreak(false));
        Assert.Equal(3, _kitchen.Controller.GetAwardsByWinStreak(true).Single().num);
        _kitchen.Controller.OnLevelFaild(level);
        Assert.Equal((2, 0, 3), State());
    }

    [Fact]
    public void A_failure_at_step_zero_stays_at_step_zero()
    {
        _kitchen.Fail();
        Assert.Equal((0, 0, 0), State());
    }

    /// <summary>
    /// Four wins make step 2 with 1 win. The start lowers this to step 1, and leaving without a
    /// move restores the 2, but the single win is lost.
    /// </summary>
    [Fact]
    public void Leaving_without_a_move_gives_the_step_back_but_not_the_wins_since_it()
    {
        for (int i = 0; i < 4; i++) _kitchen.Win();
        Assert.Equal((2, 1), (_kitchen.Model.streakCount, _kitchen.Model.winStreak));
        var level = _kitchen.Level();
        _kitchen.Controller.OnLevelStart(level);
        _kitchen.Controller.OnLevelLeavedWithoutMove(level);
        Assert.Equal((2, 0), (_kitchen.Model.streakCount, _kitchen.Model.winStreak));
    }

    [Theory]
    [InlineData(LevelGroupType.Other, true)]
    [InlineData(LevelGroupType.BeachActivity, true)]
    [InlineData(LevelGroupType.Main, false)]
    public void A_level_that_does_not_count_changes_nothing(LevelGroupType group, bool eventRunning)
    {
        _kitchen.Win();
        _kitchen.Win();
        // Two wins left step 1 with 1 win. A main level is refused here because the opening
        // cutscene is unfinished, whereas the other two cases are refused for their level group
        // alone.
        if (!eventRunning) _kitchen.Model.isOpenCutsceneFinished = false;
        var level = _kitchen.Level(group);
        _kitchen.Controller.OnLevelStart(level);
        _kitchen.Controller.OnLevelFaild(level);
        _kitchen.Controller.OnLevelStart(level);
        _kitchen.Controller.OnLevelWin(level);
        _kitchen.Controller.OnLevelLeavedWithoutMove(level);
        Assert.Equal((1, 1), (_kitchen.Model.streakCount, _kitchen.Model.winStreak));
        Assert.False(_kitchen.Controller.IsCanGetAwardsInLevel(level));
    }

    /// <summary>
    /// Steps 0, 1 and 2 give 1 - 0, 3 - 1 and 6 - 3. Steps 3 and -1 have no next threshold and
    /// expect 4, one more than the table's three rows; the same pattern gives 1 for an empty table.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(-1, 4)]
    public void The_wins_needed_from_a_step_are_the_gap_to_the_next_threshold(int step, int wins)
        => Assert.Equal(wins, _kitchen.Controller.CheckUpdateWinCount(step));

    /// <summary>
    /// Valid steps here are 1 to 3, so both the starting step 0 and the forced step 4 must give an
    /// empty list, and a step past the table shows 0 in the UI.
    /// </summary>
    [Fact]
    public void Steps_outside_the_table_give_no_props_and_a_reset_clears_the_wins_too()
    {
        Assert.Empty(_kitchen.Controller.GetAwardsByWinStreak(false));
        _kitchen.Model.streakCount = 4;
        Assert.Empty(_kitchen.Controller.GetAwardsByWinStreak(false));
        Assert.Equal(0, _kitchen.Model.GetStreakCountOnUI());
        _kitchen.Model.winStreak = _kitchen.Model.lastWinStreak = 2;
        _kitchen.Model.Reset();
        Assert.Equal((0, 0, 0), (_kitchen.Model.streakCount, _kitchen.Model.winStreak, _kitchen.Model.lastWinStreak));
    }

    [Fact]
    public void The_second_run_skips_the_start_cutscene_and_the_window_opens_once_a_run()
    {
        var manager = ActivityManager.Instance!;
        manager.AddActivityStartTimes(ActivityType.RiDoKitchenStreak);
        using var kitchen = new RiDoKitchenStreakFixture(1, 3, 6);
        // The fixture has marked the cutscene as done, so the flags and the start time are cleared
        // again. The finished flag seen after UpdatePeriod must then have been set by UpdatePeriod
        // itself.
        kitchen.Model.isOpenCutsceneTriggered = kitchen.Model.isOpenCutsceneFinished = false;
        kitchen.Model.startTime = 0;
        kitchen.Controller.UpdatePeriod();
        Assert.True(kitchen.Model.isOpenCutsceneFinished);
        Assert.Equal(2, manager.GetActivityStartTimes(ActivityType.RiDoKitchenStreak));
        // The first check opens the window and blocks other automatic popups by answering true;
        // the second answers false and leaves the count of shown windows at 1.
        Assert.True(kitchen.Controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.False(kitchen.Controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(1, kitchen.windowsShown);
        Assert.True(kitchen.Model.beShowMainUI);
    }
}

public sealed class RiDoKitchenStreakTableTests : IDisposable
{
    readonly RiDoKitchenStreakFixture _kitchen = new(2, 5);

    public void Dispose() => _kitchen.Dispose();

    /// <summary>
    /// Steps are numbered from 1, so 0 and 3 answer null for this two-row table. The fixture's keys
    /// are in reverse, which makes the order 2, 5 evidence of file order. The track source does not
    /// appear in the row data; the config adds it while reading.
    /// </summary>
    [Fact]
    public void The_rows_are_the_steps_in_file_order_and_every_reward_counts_under_the_kitchen_streak()
    {
        var steps = _kitchen.Steps;
        Assert.Equal((2, 5), (steps.GetMaxLevelCount(), steps.GetMaxStreakCount()));
        Assert.Equal([2, 5], new[] { 1, 2 }.Select(s => steps.GetWinStreakItemData(s)!.streakCount));
        Assert.Null(steps.GetWinStreakItemData(0));
        Assert.Null(steps.GetWinStreakItemData(3));
        var award = steps.GetWinStreakItemData(2)!.awardList.Single();
        Assert.Equal((SysteItemType.AutoStartProp, AutoStartPropType.ColorBomb, 2, TrackGotSource.RiDoKitchenStreakActivity),
            (award.type, (AutoStartPropType)award.SubTypeNumber, award.num, award.trackSource));
    }

    [Fact]
    public void Without_rows_every_answer_is_empty_and_nothing_climbs()
    {
        // Emptying the table after the run has started leaves the controller working: the win is
        // counted, but with no threshold to reach the step stays at 0.
        _kitchen.Steps.Init(null);
        _kitchen.Win();
        Assert.Equal((0, 0), (_kitchen.Steps.GetMaxLevelCount(), _kitchen.Steps.GetMaxStreakCount()));
        Assert.Equal((0, 1, 0), (_kitchen.Model.streakCount, _kitchen.Model.winStreak, _kitchen.Model.GetStreakCountOnUI()));
        Assert.Empty(_kitchen.Controller.GetAwardsByWinStreak(true));
        Assert.Equal(1, _kitchen.Controller.CheckUpdateWinCount(0));
    }
}

public sealed class RiDoKitchenStreakCharacterTests
{
    /// <summary>Only the first run plays the start cutscene; every run unlocks the event's characters when it starts and when it closes.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_run_puts_the_configured_characters_in_the_book_when_it_starts_and_again_when_it_closes(int earlierRuns)
    {
        using var kitchen = new RiDoKitchenStreakFixture(["C3", "C5"], earlierRuns, 1, 3, 6);
        Assert.Equal(["C3", "C5"], kitchen.BookCharacters.Order());
        // Emptying the book first makes the second assertion depend on Close, not on what the
        // start had already unlocked.
        kitchen.Runtime.User.GetDataModel<CharacterInfoUserModel>()!.Reset();
        kitchen.Controller.Close();
        Assert.Equal(["C3", "C5"], kitchen.BookCharacters.Order());
    }
}
