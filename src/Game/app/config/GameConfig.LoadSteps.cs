/*
 * Supplies the body of the configuration load as a list of named actions, with the two steps that
 * need a branch written out as methods. LoadConfig first runs PrepareLoad, which indexes the packs
 * and initialises the common constants, and only then asks for this list. It walks the list in
 * order, passes over the flagged entries while the map editor plays, hands the rest to RunStep and
 * yields a frame after each. RunStep catches whatever a step throws, so later steps run even after
 * an earlier table failed. LoadComplete fires after the last one.
 */
using QDRuna.Activities;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>The loading steps after step 0, one per frame, in their fixed order.</summary>
public sealed partial class GameConfig
{
    /// <summary>One loading step; a step skipped while the map editor plays is passed over without a frame.</summary>
    readonly record struct LoadStep(string Name, Action Run, bool SkippedInMapEditor = false);

    /// <summary>
    /// The call builds the whole list before the first step runs, but the lambdas only store the
    /// work: expressions such as AchievementEnums.fileNames[0] or a Current getter are evaluated
    /// when RunStep invokes the step, inside its try block. Keep such access within the lambda,
    /// because an exception thrown while the list is built would escape RunStep and end the routine
    /// before LoadComplete. Name is the label RunStep prints on failure and need not match the
    /// class: "WishingTreeConf" runs HouseWishTreeConfig. Position counts too: inserting an entry
    /// near the top shifts the step numbers that the comments here refer to.
    /// </summary>
    IEnumerable<LoadStep> LoadSteps() =>
    [
        new("LangConfig", () => LangConfig.Current.Init()),
        new("LevelSetConfig", () => LevelSetConfig.Current.Init()),
        new("levels", LoadLevels),
        new("IAPConfig", InitPurchasesOrProps),
        new("DiamondPayConfig", () => DiamondPayConfig.Place(GameObject).Init(), SkippedInMapEditor: true),
        new("PropConfig", () => PropConfig.Current.Init(), SkippedInMapEditor: true),
        new("KelDailyBonusConfig", () => KelDailyBonusConfig.Current.Init()),
        new("DailyBonusCutsceneConfig", () => DailyBonusCutsceneConfig.instance.Init()),
        new("TaskConfig", () => TaskConfig.Current.Init(false)),
        new("TalkConfig", () => TalkConfig.Current.Init()),
        new("SkinConfig", () => SkinConfig.Current.Init(false)),
        new("AllMapPointConfig", () => AllMapPointConfig.Current.Init()),
        new("ClickFeedbackConfig", () => ClickFeedbackConfig.Current.Init()),
        new("CloseupConfig", () => CloseupConfig.Current.Init()),
        new("CharactorConfig", () => CharactorConfig.Current.Init(false)),
        new("CharactorMoveAnimConfig", () => CharactorMoveAnimConfig.Current.Init()),
        new("MapObjectConfig", () => MapObjectConfig.Current.Init(false)),
        new("CharactorModelPath", () => CharactorModelPath.Current.Init()),
        new("EventConfig", () => EventConfig.Current.Init(false)),
        new("LevelSupplyConfig", () => LevelSupplyConfig.Current.Init()),
        new("ObjectNameConfig", () => ObjectNameConfig.Current.Init()),
        new("FeedbackConfig", () => FeedbackConfig.Current.Init(false)),
        new("AreaConfig", () => AreaConfig.Current.Init(false)),
        new("LocalMailsConfig", () => LocalMailsConfig.Instance.Init(false)),
        new("AddMovesConfig", () => AddMovesConfig.Instance.Init()),
        new("CharacterInfoConfig", () =>
        {
            CharacterInfoConfig.Current.Init();
            // Runs only when Init returned normally, since both calls share one step and an
            // exception skips the rest of it. TaskConfig was already given its turn several steps
            // earlier.
            CharacterInfoConfig.Current.CheckTaskUnlock();
        }),
        new("BonusDataManager", () => BonusDataManager.Instance.Init()),
        new("SwearWordsConfig", () => SwearWordsConfig.Current.Init()),
        new("MapConfig", () =>
        {
            MapConfig.Current.Init();
            // Shares the frame and the error label of "MapConfig": if the call above throws, this
            // table is not initialised in this step, and a failure here is logged under
            // "MapConfig" as well.
            PlantConfig.Instance.Init();
        }),
        new("MapParrotConfig", () => MapParrotConfig.Current.Init()),
        new("ActivityCommonConfig", () => ActivityCommonConfig.Instance.Init()),
        new("HardLevelConfig", () => HardLevelConfig.Instance.Init()),
        new("PopularityOfCharactersConfig", () => PopularityOfCharactersConfig.Instance.Init()),
        new("DogTreasureConfig", () => DogTreasureConfig.Instance.Init()),
        new("FlowerPlantingConfig", () => FlowerPlantingConfig.Current.Init()),
        new("TurntableConfig", () => TurntableConfig.Current.Init()),
        new("MiniTravelerActivityConfig", () => MiniTravelerActivityConfig.Current.Init()),
        new("WhackMoleActivityConfig", () => WhackMoleActivityConfig.Instance.Init()),
        new("SailingOnActivityConfig", () => SailingOnActivityConfig.Instance.Init()),
        new("PiggyBankActivityConfig", () => PiggyBankActivityConfig.Instance.Init()),
        new("PointRoomLockConfig", () => PointRoomLockConfig.Current.ReadJson()),
        // Tables whose classes nothing else initialises: every configuration table is loaded.
        new("LevelVideoTutorialConfig", () => LevelVideoTutorialConfig.Current.Init()),
        new("BoardGameActivityConfig", () => BoardGameActivityConfig.Current.Init()),
        new("LimitTimeRankActivityConfig", () => QDRuna.Activities.LimitTimeRank.LimitTimeRankActivityConfig.Current.Init()),
        new("VideoAdsConfig", VideoAdsConfig.Init),
        new("TurntableBonusActivityConfig", () => TurntableBonusActivityConfig.Current.Init()),
        new("BakeActivityConfig", () => BakeActivityConfig.Current.Init()),
        new("TLDActivityHouseConf", () => TimeLimitedDecorActivityHouseConf.Instance.Init()),
        new("TLDActivityObjConf", () => TimeLimitedDecorActivityObjConf.Instance.Init()),
        new("TLDActivityCutsceneConf", () => TimeLimitedDecorActivityCutsceneConf.Instance.Init()),
        new("TLDActivityCommonConf", () => TimeLimitedDecorActivityCommonConf.Instance.Init()),
        new("TLDActivityFeedBack", () => TimeLimitedDecorActivityFeedbackConf.Current.Init()),
        new("SaveMoneyStaticConf", () => SaveMoneyConfig.Instance.Init()),
        new("GuitarStreakConfig", () => GuitarStreakConfig.Instance.Init()),
        new("LuckyStreakConfig", () => LuckyStreakConfig.Instance.Init()),
        new("HalloweenActivityConfig", () => HalloweenActivityConfig.Current.Init()),
        new("BeachActivityConfig", () => BeachActivityConfig.Current.Init()),
        new("SpringTreeConf", () => SpringTreeConf.Instance.Init()),
        new("SpringSaleCutsceneConf", () => SpringSaleCutsceneConf.Instance.Init()),
        new("SpringTreeCutsceneConf", () => SpringTreeCutsceneConf.Instance.Init()),
        new("SpringWaterCutscene", () => SpringTreeWaterCutsceneConf.Instance.Init()),
        new("SpringTreeMaskObjConf", () => SpringTreeMaskObjConf.Instance.Init()),
        new("FindDucksConfig", () => FindDucksConfig.Instance.Init()),
        new("ChristmasLoginConfig", () => ChristmasLoginConfig.Instance.Init()),
        new("ChristmasLoginCommonConfig", () => ChristmasLoginCommonConfig.Current.Init()),
        new("SnowBallActivityConfig", () => SnowBallActivityConfig.Instance.Init()),
        new("BalloonActivityConfig", () => QDRuna.Activities.Balloon.BalloonActivityConfig.Current.Init()),
        new("ToyCarActivityConfig", () => ToyCarActivityConfig.Current.Init()),
        new("AchievementConfig", () => AchievementConfig.Current.Init(AchievementEnums.fileNames[0])),
        new("IcecreamConfig", () => IcecreamConfig.Instance.Init()),
        new("WishingTreeConf", () => HouseWishTreeConfig.Current.Init()),
        new("IslandWishingTreeConf", () => IslandWishTreeConfig.Current.Init()),
        new("DowntownWishingTreeConf", () => DowntownWishTreeConfig.Current.Init()),
    ];

    /// <summary>Step 3: the level tables, from the level resources or from the pack table "levels".</summary>
    void LoadLevels()
    {
        // The pattern also fails when Instance is null, so without a start-up component the levels
        // come from the packs. LevelResourcesAhead.Start tests the same condition before reading
        // ahead; change both together.
        if (GameBaseInit.Instance is { beLoadLevelDataFormResource: true })
        {
            ParseLevelsFormAssets();
            QDDebug.Log("Load Level Data Form Resources :  ");
        }
        else
        {
            // False selects the packs: GetConfig looks in the chosen pack's index first, then in
            // the base pack's. A table that is missing or not JSON arrives as null, so ParseLevels
            // has to accept null.
            ParseLevels(GetConfig("levels", false));
        }
        // Reached from either source, but not when parsing throws; RunStep's error line for
        // "levels" appears instead.
        GameBaseInit.LogInfo("GameConfig  LoadConfig()   3   加载所有  levels数据");
    }

    /// <summary>Step 4: the purchasable items; while the map editor plays, the prop table instead, and steps 5 and 6 are passed over.</summary>
    void InitPurchasesOrProps()
    {
        // PropConfig gets one turn in either mode: here in the map editor, where its own later
        // step is skipped, or in that step otherwise. This relies on the flag keeping its value
        // from this step through the two skippable ones, because LoadConfig reads it afresh for
        // each. In the editor, a failure of the prop table is logged as "IAPConfig".
        if (MapEditorManager.BeMapEditorPlay) PropConfig.Current.Init();
        else IAPConfig.Place(GameObject).Init();
    }
}
