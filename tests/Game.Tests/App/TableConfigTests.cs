/*
 * Feeds small hand-written JSON tables to the game's configuration classes and checks what their
 * lookups answer for plain rows, missing keys, repeated rows and entries of the wrong shape. A
 * test opens a ConfigRuntime, writes its tables with WriteTable or WritePack, calls Init on the
 * shared config object and only then asks for values, because Init is the step that reads the
 * table. Where log lines matter, a ThreadLogCapture is opened before Init, since it collects only
 * lines written after its sink is added. One test loads the shipped tables instead, and one
 * resolves video paths against real files without loading a table.
 */
using Game.Tests.Framework;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Social;

namespace Game.Tests.App;

/// <summary>The configuration classes of the level, economy, social and event subsystems read their tables.</summary>
public class TableConfigTests
{
    /// <summary>
    /// A bound belongs to the step above it. With bounds 300, 1800 and 3600 and prices 10, 30 and
    /// 50, 120 seconds cost 10, exactly 300 already cost 30, and 7200 lies past the last bound and
    /// keeps the last price of 50. Zero seconds left cost nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(120, 10)]
    [InlineData(300, 30)]
    [InlineData(7200, 50)]
    public void Build_time_prices_follow_the_step_bounds(long secondsLeft, int coins)
    {
        using var rt = new ConfigRuntime();
        // The second top-level object, Extra, provokes the log line checked at the end; the values
        // of CommonConf must still be read beside it.
        rt.WriteTable("CommonConfig", "{\"CommonConfig\":{\"CommonConf\":{\"buildTimeCost\":[10,30,50],\"buildTimeLength\":[300,1800,3600],\"cameraWaitTime\":250}},\"Extra\":{}}");
        using var log = new ThreadLogCapture();
        CommonConfig.Instance.Init();
        Assert.Equal(coins, CommonConfig.Instance.GetBuildTimeCost(secondsLeft));
        // initCash and energyMax are absent from the table, so 0 and 5 are their defaults. The
        // table's 250 for cameraWaitTime comes back as 0.25, a thousandth of the stored number.
        Assert.Equal((0, 5, 0.25f), (CommonConfig.Instance.initCash, CommonConfig.Instance.energyMax, CommonConfig.Instance.cameraWaitTime));
        Assert.Contains("CommonConfig::Init: Config should has only one object.", log.Lines);
    }

    [Fact]
    public void Level_settings_take_their_rows_and_keep_the_fixed_rewards()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("LevelSetConf", "{\"LevelSetConf\":{\"PassLevelReward\":{\"Value\":80},\"hintInterval\":{\"Value\":8},\"OpenTutor\":{\"Value\":0},\"maxOpenedLevel\":{\"Value\":120}}}");
        LevelSetConfig.Current.Init();
        // The PassLevelReward row says 80 but the property still answers 50, so a table edit does
        // not move this reward. OpenTutor 0 reads as false, and hintInterval ends up in the static
        // GameConfig.HINT_INTERVAL rather than on the config object.
        Assert.Equal((50, false, 120, 8f), (LevelSetConfig.Current.PassLevelReward, LevelSetConfig.Current.OpenTutor, LevelSetConfig.Current.MaxOpenedLevel, GameConfig.HINT_INTERVAL));
        // Bomb rewards are asked from the class itself, and no row written here mentions them.
        Assert.Equal(0, LevelSetConfig.GetBombReward(BombType.EightDirection));
        Assert.Equal(2, LevelSetConfig.GetBombReward(BombType.Color));
    }

    /// <summary>
    /// The row with LevelId 0 holds the repeating order 3, 5, 7, counted from level 1: level 4
    /// wraps to index (4 - 1) % 3 = 0 and gives 3, level 6 has index 2 and gives 7. Level 2 has its
    /// own row and takes 9. Level 8 also has a row, but without an icon, and answers 6 instead of
    /// the 5 that the repeating order would give.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 9)]
    [InlineData(4, 3)]
    [InlineData(6, 7)]
    [InlineData(8, 6)]
    public void Progress_icons_come_from_the_level_row_or_the_repeating_order(int level, int icon)
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("LevelSupply", "{\"LevelSupply\":{\"a\":{\"LevelId\":0,\"ProgressIconId\":[3,5,7]},\"b\":{\"LevelId\":2,\"ProgressIconId\":9},\"c\":{\"LevelId\":8}}}");
        LevelSupplyConfig.Current.Init();
        Assert.Equal(icon, LevelSupplyConfig.Current.GetProgressID(level));
    }

    [Fact]
    public void Video_tutorials_keep_table_order_with_lower_case_paths()
    {
        // This table goes into the base pack through WritePack, while most tests here use
        // WriteTable.
        using var rt = new ConfigRuntime();
        ConfigRuntime.WritePack(rt.BasePackPath, ("LevelVideoTutorial", "{\"LevelVideoTutorial\":{\"a\":{\"LevelId\":3,\"ObstacleVideoPath\":\"Videos/Ice.MP4\",\"MainUnlockLevel\":0},\"b\":{\"LevelId\":5},\"c\":{\"LevelId\":3,\"MainUnlockLevel\":9}}}"));
        LevelVideoTutorialConfig.Current.Init();
        var items = LevelVideoTutorialConfig.Current.GetItems(3)!;
        // The id is the row's position in the whole table, not among the rows of its level: row c
        // is the second for level 3 but the third overall, so its id is 2. An unlock level of 0
        // turns into int.MaxValue, and a missing path into an empty string.
        Assert.Equal([(0, "videos/ice.mp4", int.MaxValue), (2, "", 9)], items.Select(i => (i.id, i.videoPath, i.mainUnlockLevel)));
        // A level without rows answers null, not an empty list, so callers have to check for it.
        Assert.Null(LevelVideoTutorialConfig.Current.GetItems(4));
    }

    [Fact]
    public void A_repeated_load_of_the_level_tables_leaves_no_doubled_rows()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("LevelSupply", "{\"LevelSupply\":{\"a\":{\"LevelId\":0,\"ProgressIconId\":[3,5]}}}");
        ConfigRuntime.WritePack(rt.BasePackPath, ("LevelVideoTutorial", "{\"LevelVideoTutorial\":{\"a\":{\"LevelId\":3,\"ObstacleVideoPath\":\"v.mp4\"}}}"));
        // Both configs are shared objects, so the second Init meets the rows left by the first.
        for (int i = 0; i < 2; i++)
        {
            LevelSupplyConfig.Current.Init();
            LevelVideoTutorialConfig.Current.Init();
        }
        // With two icons the order wraps at level 3: (3 - 1) % 2 = 0 gives icon 3 again.
        Assert.Equal([3, 5, 3], new[] { 1, 2, 3 }.Select(LevelSupplyConfig.Current.GetProgressID));
        // A second Init that appended to the old rows would leave two items for level 3 and fail
        // here.
        Assert.Single(LevelVideoTutorialConfig.Current.GetItems(3)!);
    }

    /// <summary>
    /// The path comes from a table, so only a relative path that stays under StreamingAssetsPath
    /// and names an existing file resolves. Absolute paths, web addresses, an empty path and a
    /// climb out with ".." all answer null.
    /// </summary>
    [Theory]
    [InlineData("videos/obstacles/ice.mp4", true)]
    [InlineData("videos/obstacles/missing.mp4", false)]
    [InlineData("../outside.mp4", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("https://example.org/ice.mp4", false)]
    [InlineData("", false)]
    public void A_video_is_only_a_file_present_inside_the_games_data_folder(string path, bool found)
    {
        using var rt = new ConfigRuntime();
        var folder = Path.Combine(rt.Runtime.Paths.StreamingAssetsPath, "videos", "obstacles");
        Directory.CreateDirectory(folder);
        // One byte is enough, as the test asks only whether a path resolves and never plays the
        // file.
        File.WriteAllBytes(Path.Combine(folder, "ice.mp4"), [0]);
        // This file really exists one folder above, so the "../outside.mp4" case can answer null
        // only because of where the file lies, not because it is missing.
        File.WriteAllBytes(Path.Combine(rt.Runtime.Paths.StreamingAssetsPath, "..", "outside.mp4"), [0]);
        Assert.Equal(found, LevelVideoTutorialConfig.ResolveVideoFile(path) != null);
    }

    /// <summary>
    /// A row is shown when its file exists and its unlock level is greater than the player's. Zero
    /// is stored as int.MaxValue, which is why such a row passes at every level the test tries.
    /// </summary>
    [Fact]
    public void Shown_videos_need_a_present_file_and_an_unlock_level_above_the_players_and_zero_shows_at_every_level()
    {
        using var rt = new ConfigRuntime();
        var folder = Path.Combine(rt.Runtime.Paths.StreamingAssetsPath, "videos");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "a.mp4"), [0]);
        // Row a spells its path with capitals while the file on disk is a.mp4, so it is found on a
        // case-sensitive file system only because paths are lowered on load. Row c names a file
        // that does not exist.
        ConfigRuntime.WritePack(rt.BasePackPath, ("LevelVideoTutorial", "{\"LevelVideoTutorial\":{" +
            "\"a\":{\"LevelId\":3,\"ObstacleVideoPath\":\"Videos/A.mp4\",\"MainUnlockLevel\":0}," +
            "\"b\":{\"LevelId\":3,\"ObstacleVideoPath\":\"videos/a.mp4\",\"MainUnlockLevel\":10}," +
            "\"c\":{\"LevelId\":3,\"ObstacleVideoPath\":\"videos/none.mp4\",\"MainUnlockLevel\":0}}}"));
        LevelVideoTutorialConfig.Current.Init();
        // At player level 9, row a passes through its zero and row b because 10 > 9; row c drops
        // out for its missing file.
        Assert.Equal([0, 1], LevelVideoTutorialConfig.Current.GetShownItems(3, 9).Select(i => i.id));
        // At 5000 the bound of 10 has been passed, which leaves only the row with zero.
        Assert.Equal([0], LevelVideoTutorialConfig.Current.GetShownItems(3, 5000).Select(i => i.id));
    }

    [Fact]
    public void Hard_levels_store_super_hard_as_hard_and_keep_the_first_of_repeated_rows()
    {
        using var rt = new ConfigRuntime();
        // Level 5 appears twice with different types, and level 6 gives no type at all.
        rt.WriteTable("HardLevelConf", "{\"HardLevelConf\":{\"a\":{\"level\":5,\"hardLevelType\":2},\"b\":{\"level\":6},\"c\":{\"level\":5,\"hardLevelType\":0}}}");
        rt.WriteTable("HardLevelCommonConf", "{\"HardLevelCommonConf\":{\"a\":{\"hardLevelType\":1,\"coinRewardRate\":80}}}");
        using var log = new ThreadLogCapture();
        var hard = HardLevelConfig.Instance;
        hard.Init();
        // The first row's type 2 reads back as Hard, and the later row's 0 does not replace it.
        Assert.Equal(LevelHardType.Hard, hard.GetHardType(5));
        Assert.False(hard.IsHardLevelType(6));
        // Level 5 gets the rate of type 1, the type it was stored as. The next check shows that a
        // type without a rate row falls back to 100.
        Assert.Equal(80, hard.GetLevelCoinRewardRateByLevel(5));
        Assert.Equal(100, hard.GetLevelCoinRewardRateByHardType(LevelHardType.SuperHard));
        Assert.Contains("HardLevelConf::Init. level 5 repeat", log.Lines);
        // Only the start of this line is compared, while the line about the repeated level has to
        // match in full.
        Assert.Contains(log.Lines, l => l.StartsWith("难关配置错误"));
    }

    [Fact]
    public void An_unlisted_main_level_is_a_fault_of_the_hard_level_table_and_the_level_after_the_last_is_not()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("HardLevelConf", "{\"HardLevelConf\":{\"a\":{\"level\":1},\"b\":{\"level\":2,\"hardLevelType\":1}}}");
        // Levels 1 to 3 exist in the level list, but the hard-level table names only 1 and 2. That
        // makes level 3 a gap in the table and level 4 simply past the end.
        rt.Config.ParseLevels(QDRuna.Utils.QDJSON.Deserialize("{\"levels\":[" + string.Join(",", new[] { 1, 2, 3 }.Select(id => $"{{\"id\":{id},\"moves\":20,\"targets\":[]}}")) + "]}"));
        using var log = new ThreadLogCapture();
        var hard = HardLevelConfig.Instance;
        hard.Init();
        // Levels 3 and 4 both answer Normal, so the difference between them shows only in the log.
        Assert.Equal([LevelHardType.Hard, LevelHardType.Normal, LevelHardType.Normal], new[] { 2, 3, 4 }.Select(hard.GetHardType));
        // The filtered lines are compared as a whole list: a line about level 4, or a second one
        // about level 3, would fail the test.
        Assert.Equal(["关卡3在_hardLevelDic配置里找不到"], log.Lines.Where(l => l.Contains("_hardLevelDic")));
    }

    /// <summary>
    /// The table has Ids 1, 2 and 5. Failure 4 has no row and falls back to 2, failure 7 falls back
    /// to 5, and 0 has nothing at or below it, so the lookup gives null, written as -1 in the data.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 5)]
    [InlineData(0, -1)]
    public void Extra_moves_take_the_row_of_the_failure_number_or_the_nearest_below(int times, int row)
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("AddMoves", "{\"AddMoves\":{\"a\":{\"Id\":1,\"AddMove\":5},\"b\":{\"Id\":2,\"AddBooster\":[{\"type\":1,\"subType\":3,\"num\":1,\"trackSource\":9}]},\"c\":{\"Id\":5}}}");
        AddMovesConfig.Instance.Init();
        Assert.Equal(row, AddMovesConfig.Instance.GetAddMovesData(times)?.Id ?? -1);
        Assert.Equal(TrackGotSource.AddMoves, AddMovesConfig.Instance.GetAddMovesData(2)!.AddBoosters[0].trackSource);
    }

    /// <summary>
    /// Here the Ids run from 1 to 4 without a gap, so failure 6 can only be answered by holding on
    /// to the last row. Zero still finds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 4)]
    [InlineData(0, -1)]
    public void Extra_moves_past_the_last_row_keep_the_last_row(int times, int row)
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("AddMoves", "{\"AddMoves\":{\"a\":{\"Id\":1},\"b\":{\"Id\":2},\"c\":{\"Id\":3},\"d\":{\"Id\":4}}}");
        AddMovesConfig.Instance.Init();
        Assert.Equal(row, AddMovesConfig.Instance.GetAddMovesData(times)?.Id ?? -1);
    }

    [Fact]
    public void A_start_prop_kind_sells_its_row_while_the_kind_lookup_keeps_to_start_props()
    {
        using var rt = new ConfigRuntime();
        // Rows b and c share id 1 and type 2 with prices 2 and 3, so the price tells which of the
        // repeated rows was taken. Row a is the only one with id 5.
        rt.WriteTable("PropConf", "{\"PropConf\":{\"a\":{\"id\":5,\"type\":1,\"price\":1},\"b\":{\"id\":1,\"type\":2,\"price\":2},"
            + "\"c\":{\"id\":1,\"type\":2,\"price\":3},\"d\":{\"id\":7,\"type\":2,\"price\":4},\"e\":{\"id\":8,\"type\":1,\"price\":5}}}");
        var props = PropConfig.Current;
        props.Init();
        // The two lookups part ways for the same kind: GetPropPayItem sells the type 2 row at
        // price 2, while GetPropItemByEnum stays with the type 1 row at price 1.
        Assert.Equal((2, 1), (props.GetPropPayItem(StartPropType.Spoon)!.price, props.GetPropItemByEnum(StartPropType.Spoon)!.price));
        // The two numbers are the id and then the type, and the first of the repeated rows wins.
        // Bloom sells row d, of type 2, and CrossAndStripe row e, of type 1.
        Assert.Equal((2, 4, 5), (props.GetPropPayItem(1, 2)!.price, props.GetPropPayItem(StartPropType.Bloom)!.price,
            props.GetPropPayItem(StartPropType.CrossAndStripe)!.price));
        // A kind with no row to sell in this table answers null rather than throwing.
        Assert.Null(props.GetPropPayItem(StartPropType.Count));
        Assert.Null(props.GetPropPayItem(StartPropType.Glove));
    }

    [Fact]
    public void Every_shipped_extra_moves_row_adds_moves_and_every_shipped_prop_names_itself()
    {
        // The shipped tables are read here, so this test guards the game's data as well as the
        // code and can fail after a table edit alone.
        using var rt = new ConfigRuntime(shippedContent: true);
        AddMovesConfig.Instance.Init();
        PropConfig.Current.Init();
        LangConfig.Current.Init();
        // Comparing the Id, not just checking for a row, keeps the fallback to the nearest lower
        // row from hiding a gap among the first four.
        for (int times = 1; times <= 4; times++) Assert.Equal(times, AddMovesConfig.Instance.GetAddMovesData(times)?.Id);
        // Numbers up to 20 lean on that fallback; whichever row answers has to give at least one
        // move.
        Assert.All(Enumerable.Range(1, 20), t => Assert.True(AddMovesConfig.Instance.GetAddMovesData(t)!.AddMove >= 1));
        // The array is typed as Enum because it mixes members of two enum types, and
        // GetPropItemByEnum tells the kinds apart by that type.
        var kinds = new Enum[]
        {
            StartPropType.Stripe, StartPropType.Square, StartPropType.ColorBomb, StartPropType.CrossAndStripe, StartPropType.DoublePlane,
            PropsType.Spoon, PropsType.Broom, PropsType.Glove, PropsType.Add5Moves,
        };
        foreach (var kind in kinds)
        {
            var row = PropConfig.Current.GetPropItemByEnum(kind)!;
            Assert.True(row.price > 0 && row.num > 0, kind.ToString());
            // The key is passed as the failure message, so a failing run names the language key
            // that is missing.
            foreach (var key in new[] { row.nameLangKey, row.DescLangKey, row.useTipLangKey }) Assert.True(LangConfig.Current.HasLangByKey(key), key);
        }
        // These levels are the shipped values; a deliberate change to them in the table has to be
        // repeated here.
        Assert.Equal([11, 23, 34], new[] { PropsType.Spoon, PropsType.Broom, PropsType.Glove }.Select(p => PropConfig.Current.GetPropUnlockLevel(p)));
    }

    [Fact]
    public void Props_are_found_by_kind_and_unlock_from_their_level()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("PropConf", "{\"PropConf\":{\"a\":{\"id\":5,\"type\":1,\"unlockLv\":12,\"initNum\":2},\"b\":{\"id\":1,\"type\":2,\"unlockLv\":0}}}");
        PropConfig.Current.Init();
        // The row's unlockLv is 12, yet the prop is open at level 11 and closed at 10, so it opens
        // one level before the number in the table.
        Assert.True(PropConfig.Current.IsPropUnlock(StartPropType.Spoon, 11));
        Assert.False(PropConfig.Current.IsPropUnlock(StartPropType.Spoon, 10));
        // PropsType.Spoon stays locked even at level 50, although the second row carries an
        // unlockLv of 0.
        Assert.False(PropConfig.Current.IsPropUnlock(PropsType.Spoon, 50));
        // Stripe has no row in this table. Its unlock level falls back to 10000, which keeps it
        // out of reach, and its starting number to 0.
        Assert.Equal((10000, 0), (PropConfig.Current.GetPropUnlockLevel(StartPropType.Stripe), PropConfig.Current.GetPropInitNum(StartPropType.Stripe)));
        Assert.Equal(2, PropConfig.Current.GetPropInitNum(StartPropType.Spoon));
    }

    [Fact]
    public void Purchasable_packs_map_their_item_ids_to_rewards()
    {
        using var rt = new ConfigRuntime();
        // The first pack lists its awards as an array and the second gives a single object; both
        // shapes have to load.
        rt.WriteTable("IAPConfig", "{\"IAPConfig\":{\"IAPConf\":[{\"chargeId\":4,\"iapKey\":921,\"buyType\":1,\"awards\":[{\"type\":2,\"num\":300},{\"type\":103,\"num\":1},{\"type\":930,\"num\":1}]},{\"chargeId\":5,\"iapKey\":901,\"awards\":{\"type\":1,\"num\":9}}]}}");
        // This config is placed on a game object, unlike the other configs here, which are reached
        // through a static Instance or Current.
        var config = IAPConfig.Place(new Platform.GameObject("Shop"));
        config.Init();
        var pack = config.GetIAPItemByKey("NewcomerPack")!;
        // One item number carries both type and subtype: 2 is Diamond with subtype 0, 103 is
        // StartProp with subtype 3, and 930 is TXZ with subtype 0.
        Assert.Equal([(SysteItemType.Diamond, 0, 300), (SysteItemType.StartProp, 3, 1), (SysteItemType.TXZ, 0, 1)],
            pack.awardItems.Select(a => (a.type, a.SubTypeNumber, a.num)));
        Assert.All(pack.awardItems, a => Assert.Equal(TrackGotSource.IAP, a.trackSource));
        // The second pack gives no name key, and the default that comes back is the literal text
        // "iapNamKey".
        Assert.Equal(("iapNamKey", true), (config.GetIAPItemByChargeID(5)!.iapNamKey, config.GetIAPItemByID(SDKItemID.Gold1000)!.CanBuy()));
        // The pack has buyType 1, and a single recorded purchase is enough to close it.
        pack.buyTimes = 1;
        Assert.False(pack.CanBuy());
    }

    [Fact]
    public void Daily_bonus_weeks_and_cycle_refer_to_the_same_rows()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("DailyBonusConfig", "{\"DailyBonus\":{\"UnlockMaxLevel\":4,\"DailyBonusAwards\":{\"W1\":[{\"DayIndex\":1,\"Reward\":[{\"type\":5,\"subType\":0,\"num\":100}]}],\"W2\":[{\"DayIndex\":8,\"Weight\":3,\"Cycle\":true,\"Cutscene\":[\"CS\"],\"Reward\":[]}]},\"CycleTimes\":[2,1]}}");
        using var log = new ThreadLogCapture();
        var config = KelDailyBonusConfig.Current;
        config.Init();
        Assert.Equal(2, config.fixedBonus.Length);
        // The cycle list holds the very same row array as the fixed weeks, not a copy, so a change
        // made through one is seen through the other. Only W2 has a row marked Cycle, which is why
        // it is the first cycle entry.
        Assert.Same(config.fixedBonus[1], config.cycleBonus![0]);
        Assert.Equal((8, 3, true, "CS"), (config.fixedBonus[1][0].dayIndex, config.fixedBonus[1][0].weight, config.fixedBonus[1][0].beCycle, config.fixedBonus[1][0].CutsceneIds[0]));
        Assert.Contains("KelDailyBonusConfig::Init: Config should has only one object.", log.Lines);
    }

    [Fact]
    public void Local_mails_are_rows_of_the_localMails_table()
    {
        using var rt = new ConfigRuntime();
        ConfigRuntime.WritePack(rt.BasePackPath, ("localMails", "{\"localMails\":{\"LocalMail_A\":{\"Content\":\"t|c\",\"Photo\":[\"p\"]}}}"));
        LocalMailsConfig.Instance.Init(false);
        var mail = LocalMailsConfig.Instance.GetLocalMailData("LocalMail_A")!;
        // The row gives no attachment, and "1-1-1" is the default. The content keeps its "|"
        // unsplit at this stage.
        Assert.Equal(("t|c", "1-1-1", "p"), (mail.Content, mail.Attachment, mail.Photos[0]));
        Assert.Null(LocalMailsConfig.Instance.GetLocalMailData("LocalMail_B"));
    }

    [Fact]
    public void Swear_words_keep_the_English_column_apart_and_running_again_only_adds()
    {
        using var rt = new ConfigRuntime();
        // XX is not a column the config knows, so its word must show up in neither set.
        ConfigRuntime.WritePack(rt.BasePackPath, ("SwearWords", "{\"SwearWords\":{\"1\":{\"EN\":\"bad\",\"DE\":\"Schlimm\",\"XX\":\"ignored\"}}}"));
        var words = SwearWordsConfig.Current;
        words.Init();
        // The second run meets sets that are already filled; the exact comparisons below fail if a
        // word were to appear twice.
        words.Init();
        Assert.Equal(["bad"], words.SwearENSet);
        Assert.Equal(["Schlimm"], words.SwearSet);
    }

    [Fact]
    public void Turntable_wheels_are_the_top_level_objects_with_their_slots()
    {
        using var rt = new ConfigRuntime();
        // This table has no wrapping object: w1 and w2 are themselves the wheels. The first wheel
        // has three firstPrize flags for two rewards, and the second has no rewards at all.
        ConfigRuntime.WritePack(rt.BasePackPath, ("TurntableConfig", "{\"w1\":{\"probability\":[5,1],\"firstPrize\":[false,true,true],\"Reward\":[{\"type\":5,\"subType\":0,\"num\":10},{\"type\":6,\"subType\":0,\"num\":1}]},\"w2\":{\"winCountLimit\":3,\"drawLimit\":2}}"));
        TurntableConfig.Current.Init();
        var wheels = TurntableConfig.Current.jackpotList;
        // Missing limits read as 1 win and 0 draws, and a wheel without rewards has an empty list,
        // not null.
        Assert.Equal([(1, 0, 2), (3, 2, 0)], wheels.Select(w => (w.winCountLimit, w.drawLimit, w.rewardItem.Count)));
        // The flags are matched to the rewards by position: the first true is at index 1, so the
        // second reward, the Star, is the grand prize.
        Assert.Equal((SysteItemType.Star, TrackGotSource.TurntableActivity), (wheels[0].GrandPrize!.type, wheels[0].GrandPrize!.trackSource));
    }

    [Fact]
    public void Dice_tables_fill_cells_results_weights_and_policies()
    {
        using var rt = new ConfigRuntime();
        // The six tables belong together and have to be written before the single Init. Each wraps
        // its rows in one outer object, under differing keys.
        rt.WriteTable("MiniTraveler/BoardGameActivityCommon", "{\"c\":{\"Version\":{\"val\":2},\"JackCoinAnimLevel\":{\"val\":[100,300]}}}");
        rt.WriteTable("MiniTraveler/BoardGameActivityGrid", "{\"g\":{\"0\":{\"type\":0},\"1\":{\"type\":4,\"award\":{\"type\":5,\"subType\":0,\"num\":20}},\"2\":{\"type\":2},\"3\":{\"type\":1}}}");
        rt.WriteTable("MiniTraveler/BoardGameActivityGift", "{\"g\":{\"a\":{\"turnsNum\":2,\"awards\":[{\"type\":5,\"subType\":0,\"num\":5}]}}}");
        rt.WriteTable("MiniTraveler/BoardGameActivityRandomGrid", "{\"r\":{\"R1\":{\"weight\":3,\"move\":2}}}");
        rt.WriteTable("MiniTraveler/BoardGameActivityRollRandom", "{\"r\":{\"a\":{\"type\":4,\"subType\":5,\"weight\":7},\"b\":{\"type\":4,\"subType\":5,\"weight\":1}}}");
        rt.WriteTable("MiniTraveler/BoardGameActivityRollPolicy", "{\"p\":{\"P\":{\"res\":[3,0],\"random\":[\"R1\"]}}}");
        var dice = MiniTravelerActivityConfig.Current;
        dice.Init();
        Assert.Equal((2, 4, 1), (dice.Version, dice.GridCount, dice.GridSideCount));
        Assert.Equal(20, dice.GetGridConfig(1)!.Award!.num);
        // Weights are looked up by type and subtype joined with an underscore. Two rows share
        // "4_5", and the first, with weight 7, wins over the later 1.
        Assert.Equal(7, dice.GetRandomRoolWeight("4_5"));
        Assert.Equal(2, dice.GetRandomGridResult("R1")!.AddMove);
        // Policy steps count from 1. Step 1 takes R1, step 2 has a result but no random entry and
        // gives an empty id, and step 3 lies past the two results and gives null.
        Assert.Equal(("R1", ""), (dice.GetForceConfigPolicy("P", 1)!.RandomId, dice.GetForceConfigPolicy("P", 2)!.RandomId));
        Assert.Null(dice.GetForceConfigPolicy("P", 3));
        // The bounds are 100 and 300, and reaching a bound moves to the next level: 50 is level 1,
        // exactly 100 is level 2, and 400 is level 3.
        Assert.Equal([1, 2, 3], new[] { 50, 100, 400 }.Select(dice.GetJackCoinSpineLevel));
        Assert.Equal(TrackGotSource.MiniTravelerActivity, dice.Gifts[0].awardItems[0].trackSource);
    }

    [Fact]
    public void Whack_a_mole_reads_its_sections_and_keeps_the_defaults_of_missing_keys()
    {
        using var rt = new ConfigRuntime();
        // The bare 7 in WhackAnimInfo is an entry of the wrong shape, put there to show that it
        // does not stop the load.
        rt.WriteTable("WhackMoleActivityConfig", "{\"w\":{\"Common\":{\"TaskDistribution\":[2]},\"WhackAnimInfo\":[{\"type\":1,\"score\":100},7],"
            + "\"WhackAnimScoreGrade\":[{\"score\":1000,\"awards\":[{\"type\":2,\"num\":50}]}],\"WhackMoleActivityMissions\":[{\"id\":\"m\",\"element\":[{\"type\":1,\"color\":2}],\"items\":{\"type\":5}}]}}");
        var mole = WhackMoleActivityConfig.Instance;
        mole.Init();
        Assert.Equal((60, 3, 0.5f), (mole.WhackMolePlayTime, mole.MaxAllowOutAnims, mole.HoleProtectTime));
        // The table gives only one number, and the missing second place is filled with 0.
        Assert.Equal([2, 0], mole.taskDistribution);
        Assert.Equal(100, mole.GetWhackMoleAnimInfo(WhackMoleAnimType.Mole)!.score);
        // The malformed 7 is not dropped: it stays as an entry with default values, which is what
        // the lookup for None finds.
        Assert.NotNull(mole.GetWhackMoleAnimInfo(WhackMoleAnimType.None));
        // With a single score grade, the lowest and the highest score are the same.
        Assert.Equal((1000, 1000), (mole.GetMinWhackScore(), mole.GetMaxWhackScore()));
        // The award's type 2 becomes Diamond, and so does the mission's type 5 below: the two
        // fields do not share one numbering.
        Assert.Equal((SysteItemType.Diamond, TrackGotSource.WhackMoleActivityScoreAward), (mole.GetScoreGradeByScore(1000)!.awardItems[0].type, mole.GetScoreGradeByScore(1000)!.awardItems[0].trackSource));
        var mission = mole.missionItemDics["m"];
        Assert.Equal((SysteItemType.Diamond, QDRuna.Board.ElementColor.Blue), (mission.collectItemType, mission.collectElement[0].color));
    }

    [Fact]
    public void Sailing_grades_and_piggy_banks_map_item_ids_to_rewards()
    {
        using var rt = new ConfigRuntime();
        // Here awards is a single object with item number 152, which becomes Prop with subtype 2.
        // The string "oops" stands where a grade object belongs.
        rt.WriteTable("SailingOnActivityConfig", "{\"s\":{\"SailingOnGrade\":[{\"id\":\"G1\",\"gradeType\":2,\"element\":{\"type\":2,\"subType\":4},\"targetCount\":3,\"awards\":{\"type\":152,\"num\":2}},\"oops\"]}}");
        rt.WriteTable("PiggyBankActivityConfig", "{\"p\":{\"PiggyBank\":[{\"bankType\":1,\"multiple\":2.5,\"payItemId\":935,\"awards\":{\"type\":2,\"num\":8000}}]}}");
        SailingOnActivityConfig.Instance.Init();
        PiggyBankActivityConfig.Instance.Init();
        var grade = SailingOnActivityConfig.Instance.GetGradeByIndex(0)!;
        Assert.Equal((SailingOnGradeType.MakeBomb, SysteItemType.Prop, 2, TrackGotSource.SailingOnActivity), (grade.gradeType, grade.awards!.type, grade.awards.SubTypeNumber, grade.awards.trackSource));
        // The malformed entry keeps its place in the list as a grade with an empty id, so the
        // indexes of later grades would not shift.
        Assert.Equal("", SailingOnActivityConfig.Instance.GetGradeByIndex(1)!.id);
        var bank = PiggyBankActivityConfig.Instance.GetPiggyBankItem(1)!;
        Assert.Equal((2.5f, 935, 8000), (bank.multiple, bank.itemId, bank.awards![0].num));
        // A bank that has only been loaded from its row is not yet for sale.
        Assert.False(bank.CanBuy());
    }
}
