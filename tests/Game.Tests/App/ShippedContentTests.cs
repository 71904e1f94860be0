/*
 * Checks that the shipped configuration is complete and that the packed copy agrees with its
 * sources. The first test runs the game's own config loading on the shipped content, then looks
 * for complaints in the log and for config classes left without rows. The second reads the table
 * and level sources, compares their names with the index of the base pack, and then compares the
 * contents table by table. The two share no state: the first owns a runtime, the second works
 * directly on files.
 */
using PackBuilder;
using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.App;

public class ShippedContentTests
{
    /// <summary>
    /// Fragments of the log messages that report a missing or broken table. They are matched
    /// literally and case-sensitively, so their odd wording has to stay as the loaders write it; a
    /// message reworded there would slip past this list.
    /// </summary>
    static readonly string[] MissingTableMarks = ["is null", "has no items", "not exist", "should has only one object", "Loading step", "damaged", "Cannot read"];

    /// <summary>
    /// Completion alone does not prove that the tables are good, so three things are checked in
    /// turn: the load finished, the log holds no complaint, and the listed config objects hold
    /// data.
    /// </summary>
    [Fact]
    public void Every_loaded_class_finds_its_tables_with_rows()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        // The capture starts before Load, so that messages written during loading are in it when
        // the lines are searched.
        using var log = new ThreadLogCapture();
        bool completed = false;
        // Subscribed before Load, so a completion raised early is not missed.
        rt.Config.LoadComplete += () => completed = true;
        rt.Config.Load();
        // Loading gets 80 frames to finish; a load that needs more leaves completed false and
        // fails the next line.
        rt.Runtime.RunFrames(80);
        Assert.True(completed);
        Assert.DoesNotContain(log.Lines, l => MissingTableMarks.Any(l.Contains));
        // Reduces each config to one number that must be above zero. A null collection counts as
        // 0, and a yes-or-no check becomes 1 or 0. Where one entry covers several tables, their
        // counts are multiplied, so a single empty one makes the whole entry 0: counts of 4, 7 and
        // 0 give 0, where a sum would give 11 and hide the gap. A few entries also pin a known
        // value, such as a coin reward rate of 150 at level 10.
        var filled = new Dictionary<string, int>
        {
            ["CommonConfig"] = CommonConfig.Instance.buildTimeCost?.Count ?? 0,
            ["LangConfig"] = LangConfig.Current.IsLoaded ? LangConfig.Current.LangKeys!.Count : 0,
            ["levels"] = rt.Config.levelIdList?.Count ?? 0,
            ["IAPConfig"] = IAPConfig.Current?.items.Count ?? 0,
            ["PropConf"] = PropConfig.Current.items?.Count ?? 0,
            ["DailyBonusConfig"] = KelDailyBonusConfig.Current.fixedBonus.Length,
            ["DailyBonusCutscene"] = DailyBonusCutsceneConfig.instance.GetCutsceneName(MapType.House)?.Length ?? 0,
            ["TaskConfig"] = TaskConfig.Current.items.Count,
            ["TalkConfig"] = TalkConfig.Current.GetItem("Talk_C1_Gate") != null ? 1 : 0,
            ["SkinConfig"] = SkinConfig.Current.skinItems.Count * SkinConfig.Current.skinInfos.Count * SkinConfig.Current.groupItems.Count,
            ["AllMapPointConfig"] = AllMapPointConfig.Current.GetAllItems().Count,
            ["ClickFeedbackConfig"] = ClickFeedbackConfig.Current.RowsOf("EntranceGate")?.Count ?? 0,
            ["Closeup"] = CloseupConfig.Current.items.Count,
            ["CharactorConfig"] = CharactorConfig.Current.Items.Count,
            ["CharactorMoveAnimConfig"] = CharactorMoveAnimConfig.Current.MoveAnims("C1")?.Count ?? 0,
            ["ObjectConfig"] = MapObjectConfig.Current.GetItemKeys().Count(),
            ["CharactorModelPathConfig"] = CharactorModelPath.Current.GetPath("C1", 1).EndsWith("C1_Gardener") ? 1 : 0,
            ["EventConfig"] = EventConfig.Current.Items.Count,
            ["LevelSupply"] = LevelSupplyConfig.Current.GetProgressID(1) == 2 ? 1 : 0,
            ["ObjectNameConfig"] = ObjectNameConfig.Current.items.Count,
            ["Feedback tables"] = FeedbackConfig.Current.buildTaskLimit.Count * FeedbackConfig.Current.enterMapCutsceneIds.Count
                * FeedbackConfig.Current.levelWinCutsceneIds.Count * FeedbackConfig.Current.levelFailedCutsceneIds.Count
                * FeedbackConfig.Current.cutsceneFinishCutsceneIds.Count,
            ["AreaConfig"] = AreaConfig.Current.items.Count,
            ["localMails"] = LocalMailsConfig.Instance.MailsData?.Count ?? 0,
            ["AddMoves"] = AddMovesConfig.Instance.GetAddMovesData(9)?.Id ?? 0,
            ["CharacterInfo"] = CharacterInfoConfig.Current.characterList.Count * CharacterInfoConfig.Current.funfacts.Count,
            ["LevelEndBonus"] = BonusDataManager.Instance.BonusSkin.Count * BonusDataManager.Instance.BirdWeight.Count,
            ["SwearWords"] = SwearWordsConfig.Current.SwearENSet.Count * SwearWordsConfig.Current.SwearSet.Count,
            ["MapConfig"] = MapConfig.Current.BonusLevelMapAnimalArea.Count,
            ["PlantConfig"] = (PlantConfig.Instance.plantOldSkins?.Count ?? 0) * (PlantConfig.Instance.plantSkinIndexOrder?.Count ?? 0),
            ["MapParrotConfig"] = MapParrotConfig.Current.GetParrotRecoverCutscene(1).Length,
            ["ActivityMapItem"] = ActivityCommonConfig.Instance.mapItems.Count,
            ["HardLevel tables"] = HardLevelConfig.Instance.IsHardLevelType(10) && HardLevelConfig.Instance.GetLevelCoinRewardRateByLevel(10) == 150 ? 1 : 0,
            ["PopularityOfCharactersConfig"] = PopularityOfCharactersConfig.Instance.roleModes.Count,
            ["DogTreasureRewardsConfig"] = DogTreasureConfig.Instance.rewardList.Count,
            ["RiDoKitchenStreakConfig"] = RiDoKitchenStreakConfig.Instance.GetMaxLevelCount(),
            ["FlowerPlanting tables"] = FlowerPlantingConfig.Current.cakeGroupConf.Count * FlowerPlantingConfig.Current.cakeGroupWeights.Count * FlowerPlantingConfig.Current.awardsConf.Count,
            ["TurntableConfig"] = TurntableConfig.Current.jackpotList.Count,
            ["MiniTraveler tables"] = MiniTravelerActivityConfig.Current.GridCount * MiniTravelerActivityConfig.Current.Gifts.Count * MiniTravelerActivityConfig.Current.PolicyNames.Count,
            ["WhackMoleActivityConfig"] = WhackMoleActivityConfig.Instance.missionItemDics.Count * WhackMoleActivityConfig.Instance.hammerAwards.Count,
            ["SailingOnActivityConfig"] = SailingOnActivityConfig.Instance.sailingOnGradeList.Count,
            ["Bake tables"] = BakeActivityConfig.Current.cakeGroupConf.Count * BakeActivityConfig.Current.cakeGroupWeights.Count
                * BakeActivityConfig.Current.awardsConf.Count * (string.IsNullOrEmpty(BakeActivityConfig.Current.staticItem.beginCutscene_House) ? 0 : 1),
            ["ManuscriptsRewardsConfig"] = ManuscriptsActivityConfig.Instance.manuscriptsRewardItems.Count,
            ["PiggyBankActivityConfig"] = PiggyBankActivityConfig.Instance.GetPiggyBankItems().Count,
            ["PointRoomLockConfig"] = PointRoomLockConfig.Current.roomLockConfs.Count,
            ["LevelVideoTutorial"] = LevelVideoTutorialConfig.Current.GetItems(5)?.Count ?? 0,
            ["BoardGame tables"] = BoardGameActivityConfig.Current.GridCount * BoardGameActivityConfig.Current.Cutscenes.Count,
            ["Spring tables"] = SpringTreeConf.Instance.treeConfItems.Count * SpringSaleCutsceneConf.Instance.confItems.Count
                * SpringTreeCutsceneConf.Instance.confItems.Count * SpringTreeWaterCutsceneConf.Instance.cutsceneConfItems.Count
                * SpringTreeMaskObjConf.Instance.maskObjsConfItems.Count,
            ["Balloon tables"] = BalloonActivityConfig.Current._playerGroups.Count * BalloonActivityConfig.Current._npcGroups.Count
                * BalloonActivityConfig.Current._baseAwards.Count * BalloonActivityConfig.Current._rankAwards.Count
                * BalloonActivityConfig.Current.baseAwawrdBombCount * (string.IsNullOrEmpty(BalloonActivityConfig.Current.staticItem.perion0EndCutscenePath_Downtown) ? 0 : 1),
            ["Ice-cream car tables"] = FoodTruckActivityUserModel.RewardCounts.Count(c => IcecreamConfig.Instance.GetIceRewardItemByLevelCount(c).Count > 0)
                * (IcecreamStaticItem.Keys.Length == 13 && IcecreamConfig.Instance.staticItem.completeCutscenePath_Downtown is { Length: > 0 } ? 1 : 0),
        };
        // The dictionary key travels with the number, so a failure can be traced to its table. For
        // an entry that multiplies several counts, the factors have to be looked at one by one to
        // find the empty one.
        Assert.DoesNotContain(filled, f => f.Value <= 0);
    }

    /// <summary>
    /// Guards against editing a table or level file without rebuilding the pack. The sources and
    /// the pack are read separately and must agree in names first, then in content.
    /// </summary>
    [Fact]
    public void The_shipped_base_pack_holds_every_built_in_table_and_the_level_files_as_they_are()
    {
        var content = Platform.Storage.StoragePaths.FindContentDirectory()!;
        // Takes the source locations from the pack builder's own options for the shipped base
        // pack, so the test reads the same tables and levels that the options name for a build.
        var options = Options.ShippedBasePack(content);
        var sources = TableSource.Read(options.Tables, options.Levels);
        var pack = Path.Combine(content, GameConfig.BASE_PACK_NAME);
        var index = ConfigPackFile.BuildIndex(pack);
        // Both name lists are sorted, as their order carries no meaning here, and compared as
        // sequences, so a table missing from the pack, a leftover in it or a name occurring twice
        // in the sources fails. This must hold before the loop, which looks up index[name] for
        // each source.
        Assert.True(sources.Select(s => s.Name).Order().SequenceEqual(index.Keys.Order()),
            "content/config0.dat is out of date; rebuild it with: dotnet run --project tools/PackBuilder");
        // Both texts are parsed and written out again before the comparison, so differences in
        // spacing or line breaks do not count, while a changed value does. The loop stops at the
        // first table that differs and names it.
        foreach (var (name, json) in sources)
            Assert.True(QDJSON.Deserialize(json)?.ToString() == QDJSON.Deserialize(ConfigPackFile.ReadTable(pack, index[name], name))?.ToString(),
                $"the table \"{name}\" of content/config0.dat is out of date; rebuild it with: dotnet run --project tools/PackBuilder");
    }
}
