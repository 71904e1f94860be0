/*
 * Checks the sailing event's progress bar and the reward overlay that follows a reached grade. Two
 * grades are used, 10 targets for 300 coins and 20 targets for 30 minutes of unlimited energy, and
 * progress is fed straight into the model. A bar is built on a full-size panel and refreshed
 * first; then CheckCollectionFly animates newly collected targets, or CheckItemFly pays a reached
 * grade and calls back when the flow may go on. Time is advanced by the fixture, so the tests can
 * look at the bar between the stages of an animation.
 */
using Platform.UI;
using QDRuna.Activities;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The sailing bar and its payment overlay on a panel, over a started run of two grades.</summary>
public sealed class SailingOnBarRewardTests : IDisposable
{
    readonly EventWindowsFixture f = new();
    readonly SailingOnActivityController sailing;
    readonly GComponent panel = new();

    public SailingOnBarRewardTests()
    {
        List<SailingOnGrade> grades = [Grade("G1", 10, """{"type": 2, "num": 300}"""), Grade("G2", 20, """{"type": 5, "num": 1800}""")];
        sailing = new SailingOnActivityController(() => grades);
        f.Start(sailing);
        panel.SetSize(1920, 1080);
        // The panel joins the root so that the bar and the overlay live in a displayed tree.
        GRoot.Inst.AddChild(panel);
    }

    public void Dispose() => f.Dispose();

    SailingOnActivityUserModel Model => sailing.UserModel;

    /// <summary>
    /// Builds a grade from JSON in the shape the configuration uses, with red jelly as the target
    /// to collect.
    /// </summary>
    static SailingOnGrade Grade(string id, int target, string award) => new(QDJSON.Deserialize(
        $$"""{"id": "{{id}}", "gradeType": 1, "element": {"type": {{(int)ElementType.Jelly}}, "color": {{(int)ElementColor.Red}}}, "targetCount": {{target}}, "awards": {{award}}}"""));

    /// <summary>
    /// Adds a level's collected targets to the progress and leaves the amount in curChangeValue for
    /// the bar to animate.
    /// </summary>
    void Won(int collected) => Model.OnRefreshProgress(collected);

    /// <summary>
    /// Timed rewards are given in seconds. 7200 is two whole hours and reads in hours; 5400 is not,
    /// so it reads as 90 minutes. Page 0 is the timed layout and page 1 the counted one.
    /// </summary>
    [Theory]
    [InlineData(SysteItemType.UnlimitEnergy, 0, 7200, 0, "ui.H", 2)]
    [InlineData(SysteItemType.UnlimitEnergy, 0, 5400, 0, "ui.M", 90)]
    [InlineData(SysteItemType.Diamond, 0, 100, 1, null, 100)]
    [InlineData(SysteItemType.Prop, (int)QDRuna.Level.PropsType.Spoon, 3, 1, "x{0}", 3)]
    public void A_reward_reads_hours_minutes_a_coin_count_or_a_multiplied_count(SysteItemType type, int subType, int num, int page, string? key, int shown)
    {
        string expected = key switch
        {
            null => shown.ToString(),
            "x{0}" => "x" + shown,
            _ => LangConfig.Current.GetLangByKey(key, shown.ToString()),
        };
        Assert.Equal((page, expected), SailingOnActivityBarReward.RewardLine(new SystemAwardItem(type, subType, num)));
    }

    [Fact]
    public void A_win_that_added_nothing_sets_the_bar_to_the_progress_capped_at_the_target()
    {
        // Set directly, so there is no pending change to fly. The 14 exceeds the first grade's
        // target and the bar shows 10 of 10.
        Model.curGradeProgerss = 14;
        var bar = new SailingOnActivityBarReward(panel, 620, 200);
        bar.Refresh();
        bar.CheckCollectionFly();
        Assert.Equal((10.0, 10.0), (bar.BarValue, bar.BarMax));
        Assert.Equal("300", bar.RewardText);
    }

    [Fact]
    public void Seven_collected_targets_show_the_bar_from_before_them_and_it_fills_after_the_flights()
    {
        Model.curGradeProgerss = 1;
        Won(7);
        var bar = new SailingOnActivityBarReward(panel, 620, 200);
        bar.Refresh();
        // The progress is already 1 + 7 = 8, but the bar starts from the value before the win so
        // that the flights have something to fill.
        Assert.Equal(1.0, bar.BarValue);
        bar.CheckCollectionFly();
        f.Seconds(0.5);
        // Half a second in, the targets are still flying and the bar has not moved. Once they land
        // it shows 8 and the pending change is cleared, so it would not play again.
        Assert.Equal(1.0, bar.BarValue);
        f.Seconds(1.5);
        Assert.Equal((8.0, 0), (bar.BarValue, Model.curChangeValue));
    }

    [Fact]
    public void A_reached_grade_pays_only_after_the_tap_and_the_bar_then_shows_the_next_grade_empty()
    {
        Won(12);
        var bar = new SailingOnActivityBarReward(panel, 620, 200);
        bar.Refresh();
        int coins = f.user.CashBase, goneOn = 0;
        bar.CheckItemFly(() => goneOn++);
        // The coins and the step to the next grade are booked at once, before any animation. Only
        // the overlay, the bar's change and the callback wait for the tap.
        Assert.Equal((1, coins + 300), (Model.curGrade, f.user.CashBase));
        f.Seconds(5);
        Assert.True(bar.Award!.WaitingForTap);
        // However long the overlay waits, the flow does not go on without the tap.
        Assert.Equal(0, goneOn);
        bar.Award.OnTap();
        Assert.False(bar.Award.WaitingForTap);
        f.Seconds(3);
        Assert.Equal(1, goneOn);
        // The 2 targets beyond the first grade's 10 are not carried over: the next grade starts at
        // 0 of 20.
        Assert.Equal((0.0, 20.0), (bar.BarValue, bar.BarMax));
        Assert.Equal((SailingOnActivityBarReward.TimedPage, LangConfig.Current.GetLangByKey("ui.M", "30")), (bar.RewardPage, bar.RewardText));
    }

    [Fact]
    public void Below_the_target_and_after_the_last_grade_the_step_goes_on_at_once_and_pays_nothing()
    {
        Won(3);
        var bar = new SailingOnActivityBarReward(panel, 620, 200);
        int goneOn = 0;
        bar.CheckItemFly(() => goneOn++);
        // Grades count from 0, so 2 lies past the last of the two. The bar then stays on the last
        // grade, full at 20 of 20, and the step must go on without paying or moving the grade.
        Model.curGrade = 2;
        Model.curGradeProgerss = 50;
        bar.Refresh();
        bar.CheckItemFly(() => goneOn++);
        Assert.Equal((2, 2), (goneOn, Model.curGrade));
        Assert.Null(bar.Award);
        Assert.Equal((20.0, 20.0), (bar.BarValue, bar.BarMax));
    }

    /// <summary>
    /// German has no title of its own here and gets the same skin as English.
    /// </summary>
    [Theory]
    [InlineData("cn", "cn2")]
    [InlineData("pt", "vesk_jiangli")]
    [InlineData("en", "rewards")]
    [InlineData("de", "rewards")]
    public void The_title_follows_the_language_and_others_take_the_english_title(string lang, string skin)
        => Assert.Equal(skin, SailingOnActivityAward.TitleFor(lang).skin);
}
