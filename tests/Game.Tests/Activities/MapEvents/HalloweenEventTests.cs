/*
 * Plays the Halloween map event from first win to closing and checks its periods, awards, saved
 * state and tables. A shared MapEventRun drives a real controller over a small in-memory table,
 * while the delegates set in Make record award boxes, map switches and alerts in fields the tests
 * read back. A period moves on in two steps: the last win pays the awards, then a closed box, an
 * entered level or a restart advances the period. Tests that cross periods must therefore follow
 * WinPeriod with one of those triggers.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.MapEvents;

public sealed class HalloweenEventTests : IDisposable
{
    readonly HalloweenActivityConfig _table = new() { energyRecoverSec = 600, energyPrice = 100 };
    /// <summary>
    /// xUnit builds a new instance of the class for every test, so the run, the user's cash and the
    /// recorders below start fresh and the tests can expect absolute amounts.
    /// </summary>
    readonly MapEventRun<HalloweenActivityController> _run;
    /// <summary>
    /// Gets one entry per presented box, holding the sum of its award amounts, so a list of [100]
    /// proves both the amount and that just one box was shown.
    /// </summary>
    readonly List<int> _boxes = [];
    readonly List<bool> _switches = [];
    int _alerts;

    public HalloweenEventTests()
    {
        // Four periods of three levels. The ids encode the position: 301 to 303 belong to period 0
        // and 331 to 333 to period 3, so an id in an assertion shows which period answered.
        _table.SetLevels([301, 302, 303], [311, 312, 313], [321, 322, 323], [331, 332, 333]);
        // The four amounts differ, so the cash total tells which periods have paid: 100 after the
        // first, 100 + 200 + 300 + 400 = 1000 after all of them.
        _table.SetAwards(MapEventRun<HalloweenActivityController>.Coins(100), MapEventRun<HalloweenActivityController>.Coins(200),
            MapEventRun<HalloweenActivityController>.Coins(300), MapEventRun<HalloweenActivityController>.Coins(400));
        _run = new(Make(), LevelGroupType.HalloweenActivity);
    }

    /// <summary>
    /// Builds a controller over the same table and recorders. The restart test calls it a second
    /// time, so the new controller sees the same levels and only the saved state carries progress
    /// across.
    /// </summary>
    HalloweenActivityController Make() => new(() => _table)
    {
        PresentAwards = awards => _boxes.Add(awards.Sum(a => a.num)),
        SwitchMap = _switches.Add,
        ShowCloseAlertPopup = () => _alerts++,
        ShowMainUI = () => { },
    };

    public void Dispose() => _run.Dispose();

    HalloweenActivityController Controller => _run.Controller;
    HalloweenActivityUserModel Model => Controller.UserModel;
    int Cash => _run.Runtime.User.Cash;

    /// <summary>
    /// Wins the three levels the table gives a period, asking for the next id before each win
    /// because the answer depends on the win count. It leaves the period finished but not advanced:
    /// the award box is still to be closed.
    /// </summary>
    void WinPeriod()
    {
        for (int i = 0; i < 3; i++) _run.Win(Controller.GetNextLevelId());
    }

    [Fact]
    public void A_period_s_last_win_grants_its_awards_and_the_box_closing_moves_the_period_on()
    {
        var next = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // The id is read before the win, since the win itself changes what GetNextLevelId
            // answers.
            next.Add(Controller.GetNextLevelId());
            _run.Win(next[^1]);
        }
        Assert.Equal([301, 302, 303], next);
        Assert.Equal(100, Cash);
        // The awards are already paid here, yet the period is still 0 with 3 wins; only the
        // closing of the box changes that.
        Assert.Equal((0, 3), (Model.period, Model.winCount));
        Assert.True(Model.GetIsGotPeriodAwards(0));
        // The next level already comes from period 1 although Model.period is still 0, so a player
        // can go on before the box has closed.
        Assert.Equal(311, Controller.GetNextLevelId());
        // Fails only when both hold at once: the event may not report that it can close while
        // awards are still cached for a box.
        Assert.False(Controller.GetIsCanClose() && Controller.AwardsCache != null);

        Assert.True(Controller.CheckShowOpenGiftView());
        Assert.Equal([100], _boxes);
        // The closing event is shared by several reward boxes and carries its source, so the beach
        // box must leave the Halloween period at 0.
        EventManager.ExecuteEvent(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, RewardBoxSourceType.BeachActivity);
        Assert.Equal(0, Model.period);
        EventManager.ExecuteEvent(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, RewardBoxSourceType.HalloweenActivity);
        Assert.Equal((1, 0), (Model.period, Model.winCount));
        Assert.Null(Controller.AwardsCache);
        // A repeated closing finds no cached awards and must not skip period 1 or pay again.
        EventManager.ExecuteEvent(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, RewardBoxSourceType.HalloweenActivity);
        Assert.Equal(1, Model.period);
        Assert.Equal(100, Cash);
    }

    [Fact]
    public void Leaving_before_the_box_closed_moves_on_through_the_reissue_without_a_second_grant()
    {
        WinPeriod();
        // Entering level 311 takes the place of the box closing: the period becomes 1 and the cash
        // stays at the 100 paid by the last win.
        Controller.OnEnteredLevelScene(_run.Level(311));
        Assert.Equal((1, 0, 100), (Model.period, Model.winCount, Cash));
        // The reissue runs once more on a period already settled, so period, wins and cash must
        // not change, and no box is left to show.
        Controller.CheckForReissueAwards();
        Assert.Equal((1, 0, 100), (Model.period, Model.winCount, Cash));
        Assert.False(Controller.CheckShowOpenGiftView());
    }

    [Fact]
    public void A_restart_after_the_last_win_grants_the_awards_it_missed_once_and_moves_on()
    {
        WinPeriod();
        var saved = Model.SerializeToJson(false);
        // Turns the saved state into one where the period was won but its awards were not marked
        // as received, with one win beyond the period's three levels.
        saved.Add("isGotPeriodAwards0", false);
        saved.Add("winCount", 4);
        using var restarted = new MapEventRun<HalloweenActivityController>(Make(), LevelGroupType.HalloweenActivity, saved);
        // Of the 4 saved wins, 3 pay for period 0 and the remaining 1 counts in period 1. The new
        // run's user holds 100, one grant of the first period's awards.
        Assert.Equal((1, 1), (restarted.Controller.UserModel.period, restarted.Controller.UserModel.winCount));
        Assert.Equal(100, restarted.Runtime.User.Cash);
    }

    [Fact]
    public void The_last_period_completes_the_event_and_keeps_answering_its_last_level()
    {
        for (int p = 0; p < 3; p++)
        {
            WinPeriod();
            Assert.True(Controller.CheckShowOpenGiftView());
            // Without this event the period would stay finished, and the next WinPeriod would not
            // start from a clean win count.
            EventManager.ExecuteEvent(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, RewardBoxSourceType.HalloweenActivity);
        }
        Assert.Equal(3, Model.period);
        // Period 3 is the last, so after its third win there is nothing to move to: the event is
        // completed and the next level stays at 333.
        WinPeriod();
        Assert.True(Model.isCompleted);
        Assert.Equal(333, Controller.GetNextLevelId());
        Controller.CheckShowOpenGiftView();
        EventManager.ExecuteEvent(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, RewardBoxSourceType.HalloweenActivity);
        // Closing the last box leaves period and wins at (3, 3) instead of advancing to a period
        // the table doesn't have.
        Assert.Equal((3, 3, 1000), (Model.period, Model.winCount, Cash));

        _run.Runtime.User.CurrentMap = MapType.Halloween;
        Assert.True(Controller.CheckBlockMapSceneAutoShow(MapType.Halloween));
        Assert.Equal([false], _switches);
        Assert.True(Model.isAutoLeaveAfterCompleteTriggered);
    }

    [Fact]
    public void On_the_event_map_the_close_alert_comes_once_after_the_five_second_leave_timer_then_the_way_home()
    {
        _run.Runtime.User.CurrentMap = MapType.Halloween;
        // Moves the clock from the opening time to the closing time, so the event is over while
        // the player still stands on its map.
        _run.Wait(MapEventRun<HalloweenActivityController>.Close - MapEventRun<HalloweenActivityController>.Open);
        Assert.Equal(ActivityPeriod.Closed, Controller.GetPeriod());
        Assert.False(Controller.CheckBlockMapSceneAutoShow(MapType.Halloween));
        // Four refreshed seconds are not enough; the fifth, below, makes the check answer true.
        for (int i = 0; i < 4; i++) Controller.Refresh(1.0);
        Assert.False(Controller.CheckBlockMapSceneAutoShow(MapType.Halloween));
        Controller.Refresh(1.0);
        Assert.True(Controller.CheckBlockMapSceneAutoShow(MapType.Halloween));
        // The first blocking check shows the alert without switching the map; the second switches
        // it and doesn't repeat the alert.
        Assert.Equal((1, 0), (_alerts, _switches.Count));
        Assert.True(Controller.CheckBlockMapSceneAutoShow(MapType.Halloween));
        Assert.Equal((1, 1), (_alerts, _switches.Count));
    }

    [Fact]
    public void Saved_state_keeps_the_progress_in_json_and_in_the_archive_and_missing_candies_read_as_0()
    {
        // One win and one loss give distinct numbers to look for: 1 win in total, and energy down
        // from 3 to 2.
        _run.Win(301);
        _run.Lose(302);
        Model.lastAutoShowMainUITime = 77;
        Model.SetPeriodCompleteCutsceneFinished(2);
        var json = Model.SerializeToJson(false);
        var vbo = Model.SerializeToVBO().ToString();
        // Both formats are read into new models and held to the same expectations. The JSON goes
        // through text, so the number types are those a real parse yields.
        foreach (var copy in new[] { Read(m => m.DeserializeFromJson(QDJSON.Deserialize(json.ToString()))), Read(m => m.DeserializeFromVBO(vbo)) })
        {
            Assert.Equal((1, 1, 2, 1, 77L), (copy.winCount, copy.totalWinCount, copy.energyLeft, copy.lastWinCount, copy.lastAutoShowMainUITime));
            Assert.Equal((1, 1), (copy.GetLevelPlayCount(301), copy.GetLevelPlayCount(302)));
            Assert.True(copy.GetIsPeriodCompleteCutsceneFinished(2));
            Assert.False(copy.GetIsPeriodCompleteCutsceneFinished(1));
        }
        // Both copies were read before this removal, so it affects only the read that follows,
        // where the absent key must give 0 and not a full 3.
        json.dict!.Remove("energyLeft");
        Assert.Equal(0, Read(m => m.DeserializeFromJson(json)).energyLeft);
    }

    static HalloweenActivityUserModel Read(Action<HalloweenActivityUserModel> read)
    {
        var model = new HalloweenActivityUserModel();
        read(model);
        return model;
    }

    [Fact]
    public void Tables_read_levels_awards_and_sorted_points_and_an_item_at_the_win_count_ends_up_on()
    {
        var tables = new Dictionary<string, string>
        {
            ["HalloweenActivityCommonConf"] = """{"t":{"energyRecoverSec":{"v0":1800},"energyPrice":{"v0":90},"other":{"v0":5}}}""",
            ["HalloweenActivityLevels"] = """{"t":{"a":{"levels":[301,302]},"b":{"levels":[311]}}}""",
            ["HalloweenActivityAwards"] = """{"t":{"a":{"awards":[{"type":5,"subType":0,"num":50}]}}}""",
            ["HalloweenActivePoints"] = """{"t":{"x":{"period":2,"progress":0,"ActivePoint":["late"]},"y":{"period":1,"progress":2,"ActivePoint":["p12"]},"z":{"period":0,"progress":1,"ActivePoint":["p01"]}}}""",
        };
        var config = new HalloweenActivityConfig { ReadTable = name => tables.TryGetValue(name, out var t) ? QDJSON.Deserialize(t) : null };
        config.Init();
        Assert.Equal((1800, 90), (config.energyRecoverSec, config.energyPrice));
        Assert.Equal([301, 302], config.GetLevels(0));
        Assert.Equal(50, config.GetAwards(0).Single().num);
        Assert.Equal(["p01", "p12", "late"], config.activePoints.SelectMany(p => p.activePoins));
        // The point p12 belongs to period 1, progress 2. At (1, 1) it is only in the inactive
        // list, at (1, 2) in both lists, and at (2, 0) only in the active one, because a later
        // period outranks the progress.
        Assert.DoesNotContain("p12", config.GetActivePoints(1, 1));
        Assert.Contains("p12", config.GetUnActivePoints(1, 1));
        Assert.Contains("p12", config.GetActivePoints(1, 2));
        Assert.Contains("p12", config.GetUnActivePoints(1, 2));
        Assert.Contains("p12", config.GetActivePoints(2, 0));
        Assert.DoesNotContain("p12", config.GetUnActivePoints(2, 0));
    }
}
