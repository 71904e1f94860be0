/*
 * Tests how the two pass configs turn JSON into reward roads and answer questions about them. Most
 * tests load a small table into a config singleton and compare levels, remainders, box rounds and
 * slot kinds with sums that can be done by hand. The last one loads nothing and looks at the
 * tables the singletons already hold. FrameworkRuntime surrounds each test, since both configs are
 * shared instances.
 */
using Game.Tests.Framework;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Activities.Pass;

/// <summary>The reward roads of both passes: levels and experience inside a level, the fallback past the table, cycling boxes and the parrot slots.</summary>
public sealed class SeasonPassTableTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static QDJSONObject Json(string text) => StringUtil.DeserializeFromStringToQDJson(text)!;

    /// <summary>Three levels of steps 10, 20 and 30 and three box rows of 1, 2 and 3 coins.</summary>
    static SeasonActivityConfig Server()
    {
        var config = SeasonActivityConfig.Instance;
        config.Load(Json("""
            {"ExpLevelConf": [{"exp": 10, "lv": 1}, {"exp": 20, "lv": 2}, {"exp": 30, "lv": 3}],
             "ExpTreasureBoxConfs": [{"index": 0, "awards": [{"type": 5, "num": 1}]}, {"index": 1, "awards": [{"type": 5, "num": 2}]},
                                     {"index": 2, "awards": [{"type": 5, "num": 3}]}]}
            """));
        return config;
    }

    /// <summary>
    /// The thresholds are 10, 30 and 60, the running sums of the steps. So 29 is level 1 with 29 -
    /// 10 = 19 inside, and reaching a threshold exactly starts the new level at 0. Past 60 the
    /// level stays at 3 and the remainder restarts every 40: 101 - 60 - 40 = 1.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 9)]
    [InlineData(10, 1, 0)]
    [InlineData(29, 1, 19)]
    [InlineData(30, 2, 0)]
    [InlineData(35, 2, 5)]
    [InlineData(60, 3, 0)]
    [InlineData(101, 3, 1)]
    public void The_server_road_gives_the_level_and_the_experience_inside_it(int exp, int lv, int inside)
    {
        var config = Server();
        Assert.Equal((lv, inside), (config.GetLV(exp), config.GetCurExpByLV(exp)));
    }

    /// <summary>
    /// Level 2 has a row and returns its 20. Levels 4 and 31 have none, and both results fit 40 ×
    /// (level - 30): 40 × -26 = -1040 and 40 × 1 = 40. The rule thus counts from level 30, however
    /// few rows are loaded, and both passes share it.
    /// </summary>
    [Theory]
    [InlineData(2, 20)]
    [InlineData(4, -1040)]
    [InlineData(31, 40)]
    public void The_step_of_a_level_comes_from_its_row_or_from_the_rule_past_the_table(int lv, int step)
    {
        Assert.Equal(step, Server().GetMaxExpByLV(lv));
        var parrot = ParrotPassportSeasonConfig.Instance;
        // The wrapping key is "T" here and the config's name in the fuller parrot test, so loading
        // does not depend on what that key is called.
        parrot.Load(Json("""{"T": {"ExpLevelConf": [{"level": 2, "exp": 20}]}}"""));
        Assert.Equal(step, parrot.GetMaxExpByLV(lv));
    }

    [Fact]
    public void The_server_table_sums_its_road_cycles_its_boxes_and_always_has_the_starting_gift()
    {
        var config = Server();
        Assert.Equal((60, 3), (config.MaxExp, config.MaxLV));
        // Box 4 wraps round the three rows, 4 mod 3 = 1, and so pays the second row's 2 coins.
        Assert.Equal(2, config.GetExpTreasureBoxAwards(4)[0].num);
        Assert.Equal(TrackGotSource.SeasonActivityByPackage, config.GetExpTreasureBoxAwards(0)[0].trackSource);
        // The loaded JSON has no starting gift; the config supplies it itself.
        Assert.Equal((SysteItemType.UnlimitEnergy, 1800), (config.freeExpAwards.nomalAwards[0].type, config.freeExpAwards.nomalAwards[0].num));

        // A null table empties the road and boxes, and asking for a box then gives an empty list
        // instead of dividing by a zero count. The starting gift is still there once, so reloading
        // does not pile up copies.
        config.Load(null);
        Assert.Equal((0, 0), (config.MaxExp, config.ExpLevelConfs.Count));
        Assert.Empty(config.GetExpTreasureBoxAwards(3));
        Assert.Single(config.freeExpAwards.nomalAwards);
    }

    /// <summary>
    /// The rows are out of order on purpose. Level 0 goes to freeExpAwards and leaves three rows,
    /// which keep their written order: GetExpLvConf(0) is the level 3 row, and MaxLV is 2 because
    /// that row comes last, not because it is highest.
    /// </summary>
    [Fact]
    public void The_parrot_table_reads_every_slot_kind_and_takes_its_last_row_as_the_last_level()
    {
        var config = ParrotPassportSeasonConfig.Instance;
        config.Load(Json("""
            {"ParrotPassportSeasonConfig": {
              "Common": {"ExpByFirstPassNomal": 4, "TreasureBoxExp": 25, "ActiveLevel": 12, "Duration": 600},
              "ExpLevelConf": [
                {"level": 0, "freeAwards": [{"type": 1, "num": 9}]},
                {"level": 3, "exp": 10, "freeAwards": [{"type": 1, "num": 30}], "chargeAwards": "gift_a"},
                {"level": 1, "exp": 20, "freeAwards": {"skin": "EntranceParrotStand", "index": 2}, "chargeAwards": "gift_none"},
                {"level": 2, "exp": 30, "chargeAwards": "CS_ParrotPreview"}],
              "ExpTreasureBoxAwards": [{"index": 0, "awards": [{"type": 1, "num": 5}]}],
              "GiftAwards": [{"giftType": "gift_a", "awards": [{"type": 1, "num": 70}]}]}}
            """));
        Assert.Equal((2, 60, 3), (config.MaxLV, config.MaxExp, config.ExpLvConfs.Count));
        Assert.Equal((4, 0, 25, 12, 600), (config.GetLevelExp(QDRuna.Level.LevelHardType.Normal, 1), config.GetLevelExp(QDRuna.Level.LevelHardType.Normal, 2),
            config.TreasureBoxExp, config.ActiveLevel, config.Duration));
        Assert.Equal(9, config.freeExpAwards.freeAwards.GetAwards()![0].num);

        // A string slot is looked up in GiftAwards, which is where the 70 comes from.
        var gift = config.GetExpLvConf(0)!.chargeAwards;
        Assert.Equal((PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Gift, 70), (gift.awardEnum, gift.GetAwards()![0].num));
        var skin = config.GetExpLvConf(1)!.freeAwards;
        Assert.Equal((PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Skin, "EntranceParrotStand", 2), (skin.awardEnum, skin.skinAward, skin.skinIndex));
        Assert.Null(skin.GetAwards());
        // An unknown gift name keeps the Gift kind but yields null awards, so callers must allow
        // for null even on a gift slot.
        var unmatched = config.GetExpLvConf(1)!.chargeAwards;
        Assert.Equal(PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Gift, unmatched.awardEnum);
        Assert.Null(unmatched.GetAwards());
        var cutscene = config.GetExpLvConf(2)!.chargeAwards;
        Assert.Equal((PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Cutscene, "CS_ParrotPreview"), (cutscene.awardEnum, cutscene.cutscene));

        // 59 is still on the road of 60, so both values are 0. 115 is 55 past it: two rounds of
        // the table's TreasureBoxExp of 25, and 5 left over.
        Assert.Equal((0, 0), (config.GetCurTreasureExp(59), config.GetCurTreasureExpRound(59)));
        Assert.Equal((5, 2), (config.GetCurTreasureExp(115), config.GetCurTreasureExpRound(115)));
    }

    [Fact]
    public void The_shipped_tables_hold_a_thirty_level_road_and_every_parrot_slot_kind()
    {
        var server = SeasonActivityConfig.Instance;
        Assert.Equal(30, server.ExpLevelConfs.Count);
        Assert.Equal(3, server.ExpTreasureBoxConfs.Count);
        Assert.All(server.ExpLevelConfs, row => Assert.True(row.nomalAwards.Count > 0 && row.chargeAwards.Count > 0 && row.nomalBoxUrl.Length > 0));

        var parrot = ParrotPassportSeasonConfig.Instance;
        var kinds = parrot.ExpLvConfs.SelectMany(row => new[] { row.freeAwards, row.chargeAwards }).ToList();
        // Each kind in the enum needs a slot in the shipped table, so adding a kind without a row
        // that uses it fails here.
        foreach (var kind in Enum.GetValues<PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum>()) Assert.Contains(kinds, slot => slot.awardEnum == kind);
        // Every shipped gift name must resolve; a misspelt one would give null, as in the test
        // above.
        Assert.All(kinds.Where(slot => slot.awardEnum == PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Gift), slot => Assert.NotNull(slot.GetAwards()));
        Assert.True(parrot.Duration > 0 && parrot.ActiveLevel > 0);
    }
}
