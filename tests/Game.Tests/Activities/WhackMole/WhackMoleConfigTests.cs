/*
 * Feeds small JSON tables to the event's configuration and checks its defaults, random draws,
 * scores and grades. Every test goes through Load, which builds a fresh runtime, writes the table,
 * runs Init on the shared instance and seeds the random source. Constants hold table parts that
 * several tests reuse. Draws are repeated 50 or 100 times, to show that a result is excluded or
 * that it does turn up.
 */
using Game.Tests.App;
using Platform;
using QDRuna.Activities;
using QDRuna.Economy;

namespace Game.Tests.Activities.WhackMole;

public sealed class WhackMoleConfigTests : IDisposable
{
    ConfigRuntime? rt;

    public void Dispose() => rt?.Dispose();

    /// <summary>The configuration read from a table of this body, in a runtime of its own (tables are read once per runtime).</summary>
    WhackMoleActivityConfig Load(string body)
    {
        // The previous runtime goes first, so a test may call Load twice; a configuration from the
        // earlier call should be used up before the next one.
        rt?.Dispose();
        rt = new ConfigRuntime();
        rt.WriteTable("WhackMoleActivityConfig", "{\"w\":{" + body + "}}");
        var config = WhackMoleActivityConfig.Instance;
        config.Init();
        // A fixed seed makes the repeated draws below give the same sequence on each run.
        SharedRandom.InitState(3);
        return config;
    }

    const string Kinds = "\"WhackAnimInfo\":[{\"type\":1,\"score\":100,\"weight\":0,\"hintComboRange\":0.25},{\"type\":2,\"score\":200,\"weight\":0},{\"type\":3,\"score\":-50,\"weight\":100}]";

    /// <summary>
    /// The first row has no Common object and keeps 180 seconds of play; the second has an empty
    /// one, whose missing keys bring play down to 60.
    /// </summary>
    [Theory]
    [InlineData("", 180, 3, 6, 3.0f, 1.0f)]
    [InlineData("\"Common\":{},", 60, 3, 3, 0.5f, 0.5f)]
    public void A_table_without_common_keeps_the_initial_values_and_common_without_keys_takes_the_key_defaults(
        string common, int playTime, int countDown, int maxOut, float protect, float combo)
    {
        var config = Load(common + Kinds);
        Assert.Equal((playTime, countDown, maxOut, protect, combo), (config.WhackMolePlayTime, config.WhackMolePlayCountDown,
            config.MaxAllowOutAnims, config.HoleProtectTime, config.HintCombInterval));
        Assert.Equal([0, 0], config.taskDistribution);
        Assert.Equal((1, 5), (config.MaxOutAnimsOnce, config.TutorialMoleOutTime));
    }

    /// <summary>
    /// The rabbit row holds the whole weight of 100. With protection on it is left out, the other
    /// weights add up to 0, and the draw falls back to Mole.
    /// </summary>
    [Fact]
    public void The_kind_draw_leaves_the_rabbit_out_while_protecting_and_answers_mole_when_nothing_weighs()
    {
        var config = Load(Kinds);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(WhackMoleAnimType.Mole, config.GetOutAnimType(true)));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(WhackMoleAnimType.Rabbit, config.GetOutAnimType(false)));
    }

    /// <summary>
    /// With base 100 and factor 0.25, combo 3 gives 100 + 2 * 25 = 150. Combos 1 and 0 both give
    /// the plain base.
    /// </summary>
    [Theory]
    [InlineData(3, 150)]
    [InlineData(2, 125)]
    [InlineData(1, 100)]
    [InlineData(0, 100)]
    public void A_hit_scores_the_base_plus_the_combo_factor_per_step_after_the_first(int combo, int score)
        => Assert.Equal(score, Load(Kinds).GetWhackAnimScore(WhackMoleAnimType.Mole, combo));

    [Fact]
    public void A_kind_without_a_row_scores_nothing()
        => Assert.Equal(0, Load("\"WhackAnimInfo\":[]").GetWhackAnimScore(WhackMoleAnimType.RaccoonCat, 2));

    /// <summary>
    /// LIMIT is replaced by each test before loading. The two time windows overlap from 5 to 10,
    /// and a limitNum or maxTime of -1 means unbounded.
    /// </summary>
    const string Classes = "\"AnimOutIntervalInfo\":[{\"type\":1,\"intervalTimeMin\":0.8,\"intervalTimeMax\":1.2,\"limitNum\":-1,\"weight\":1},"
        + "{\"type\":2,\"intervalTimeMin\":0.4,\"intervalTimeMax\":0.6,\"limitNum\":LIMIT,\"weight\":99}],"
        + "\"AnimOutIntervalTimesCon\":[{\"minTime\":0,\"maxTime\":10,\"intervalTimesRange\":[1]},{\"minTime\":5,\"maxTime\":-1,\"intervalTimesRange\":[1,2]}]";

    /// <summary>
    /// Class 2 has weight 99 against 1, so it dominates unless barred. After 3 in a row at limit 3
    /// it is out; after 2 it can still come.
    /// </summary>
    [Fact]
    public void A_class_at_its_same_type_limit_is_not_drawn_again_but_without_a_limit_it_is()
    {
        var limited = Load(Classes.Replace("LIMIT", "3"));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(1, limited.GetAnimOutIntervalType(2, 3, 20)));
        Assert.Contains(2, Enumerable.Range(0, 100).Select(_ => limited.GetAnimOutIntervalType(2, 2, 20)));
        var open = Load(Classes.Replace("LIMIT", "-1"));
        Assert.Contains(2, Enumerable.Range(0, 100).Select(_ => open.GetAnimOutIntervalType(2, 30, 20)));
    }

    /// <summary>
    /// Time 7 lies in both windows, and the first allows class 1 alone. Time 5000 lies only in the
    /// open-ended one, which allows both classes.
    /// </summary>
    [Fact]
    public void The_first_holding_window_decides_the_classes_and_an_open_ended_window_holds_from_its_start_on()
    {
        var config = Load(Classes.Replace("LIMIT", "-1"));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(1, config.GetAnimOutIntervalType(1, 0, 7)));
        Assert.Contains(2, Enumerable.Range(0, 100).Select(_ => config.GetAnimOutIntervalType(1, 0, 5000)));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(config.GetAnimOutIntervalTime(2), 0.4f, 0.6f));
    }

    [Fact]
    public void Grades_answer_exact_scores_and_pay_every_grade_reached_in_table_order()
    {
        var config = Load("\"WhackAnimScoreGrade\":[{\"score\":1000,\"boxType\":1,\"awards\":[{\"type\":2,\"num\":100}]},"
            + "{\"score\":2000,\"boxType\":2,\"awards\":[{\"type\":151,\"num\":1},{\"type\":2,\"num\":300}]}]");
        Assert.Null(config.GetScoreGradeByScore(999));
        Assert.Equal(2, config.GetScoreGradeByScore(2000)!.boxType);
        Assert.Empty(config.GetAllRewardByScore(999));
        // Score 2000 reaches both grades, so the award of 100 from the first comes before the 1
        // and 300 of the second.
        Assert.Equal([100, 1, 300], config.GetAllRewardByScore(2000).Select(a => a.num));
        Assert.Equal(TrackGotSource.WhackMoleActivityScoreAward, config.GetAllRewardByScore(2000)[0].trackSource);
        Assert.Equal((1000, 2000, 5000), (config.GetMinWhackScore(), config.GetMaxWhackScore(), config.GetSkipScore()));
        // With no grade rows the bounds fall back to 1000 and 5000.
        var none = Load("");
        Assert.Equal((1000, 5000), (none.GetMinWhackScore(), none.GetMaxWhackScore()));
    }
}
