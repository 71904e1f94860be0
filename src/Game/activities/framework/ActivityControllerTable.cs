/*
 * Maps an event kind to a factory for its controller and hands out a new controller on request.
 * ActivityManager uses Create as its default ControllerFactory: GetController with autoCreate
 * calls it for a kind that has no entry yet, sets the Environment and stores the result. A null
 * result is stored as well, so the factory is not asked again while that entry stays, and Apply
 * then drops the configuration. For a real controller Apply goes on to call Init, SetConfigData
 * and SetUserModel, in that order. The table keeps no reference to what it made; the manager holds
 * the controllers.
 */
namespace QDRuna.Activities;

/// <summary>
/// Which controller class runs each event kind. Every kind has a row; a kind whose event is not part of the
/// game yet has a null row, for which the manager stores a null controller. Each event adds its class here.
/// </summary>
public static class ActivityControllerTable
{
    /// <summary>
    /// Rows hold factories rather than controllers, so filling the table builds none and each
    /// Create call yields a fresh object. That matters because the manager clears its controllers
    /// on a reset or an applied cloud archive and then needs new ones without the old state. Rows
    /// are written through the indexer, so a second row for the same kind would silently replace
    /// the first instead of throwing. A null row and an absent key end alike: for PassportSeason
    /// the lookup gives null, the Invoke is skipped and Create returns null.
    /// </summary>
    static readonly Dictionary<ActivityType, Func<ActivityController>?> classes = new()
    {
        [ActivityType.Undefined] = null,
        [ActivityType.PassLevelChest] = () => new PassLevelChestActivityController(),
        [ActivityType.RiDoKitchenStreak] = () => new RiDoKitchenStreakActivityController(),
        [ActivityType.LimitTimeRank] = () => new LimitTimeRank.LimitTimeRankActivityController(),
        [ActivityType.TurntableBonus] = () => new TurntableBonusActivityController(),
        [ActivityType.MusicShowWinStreak] = () => new MusicShowWinStreakActivityController(),
        [ActivityType.DogTreasure] = () => new DogTreasureActivityController(),
        [ActivityType.Hunting] = () => new Hunting.HuntingActivityController(),
        [ActivityType.Manuscripts] = () => new ManuscriptsActivityController(),
        [ActivityType.PassCard] = () => new SeasonActivityController(),
        [ActivityType.FlowerPlanting] = () => new FlowerPlantingActivityController(),
        [ActivityType.SmallPlane] = () => new SmallPlaneActivityController(),
        [ActivityType.Turntable] = () => new TurntableActivityController(),
        [ActivityType.MiniTravelerActivity] = () => new MiniTravelerActivityController(),
        [ActivityType.WhackMole] = () => new WhackMoleActivityController(),
        [ActivityType.SailingOn] = () => new SailingOnActivityController(),
        [ActivityType.PiggyBank] = () => new Economy.PiggyBankActivityController(),
        [ActivityType.PremiumGift] = () => new Economy.PremiumGiftActivityController(),
        [ActivityType.DiscountGift] = () => new DiscountGiftActivityController(),
        [ActivityType.PetGift] = () => new PetGiftActivityController(),
        [ActivityType.DailyPack] = () => new Economy.DailyPackActivityController(),
        [ActivityType.StarterPack] = () => new StarterPackActivityController(),
        [ActivityType.LivesPack] = () => new Economy.LivesPackActivityController(),
        [ActivityType.PassportSeason] = null,
        [ActivityType.DailyEvent_FoodTruck_B] = null,
        [ActivityType.DailyEvent_Balloon_A] = () => new QDRuna.Activities.Balloon.BalloonActivityController(),
        [ActivityType.DailyEvent_LuckyStreak] = () => new LuckyStreakActivityController(),
        [ActivityType.DailyEvent_Ducks] = () => new FindDucksActivityController(),
        [ActivityType.feature_promotion_amazon] = () => new Economy.AmazonFeaturePromotionController(),
        [ActivityType.Apple_Feature_0801] = () => new Economy.IOSFeaturePromotionController(),
        [ActivityType.ToyCarEvent] = () => new ToyCarRacingActivityController(),
        [ActivityType.HappyCooking] = () => new BakeActivityController(),
        [ActivityType.Halloween_Event_A] = () => new HalloweenActivityController(),
        [ActivityType.Feature_Halloween_Blackcat] = () => new HalloweenBlackCatController(),
        [ActivityType.Feature_DayofDead] = () => new Economy.DayOfTheDeadPromotionController(),
        [ActivityType.BoardGame] = () => new BoardGameActivityController(),
        [ActivityType.DailyEvent_GuitarStreak] = () => new GuitarStreakActivityController(),
        [ActivityType.ChristmasLogin] = () => new ChristmasLoginActivityController(),
        [ActivityType.SnowballEvent] = () => new SnowBallActivityController(),
        [ActivityType.TimeLimitedDecor] = () => new TimeLimitedDecorActivityController(),
        [ActivityType.Feature_Spring_Sale] = () => new Economy.SpringSaleActivityController(),
        [ActivityType.SaveMoney_B] = () => new Economy.SaveMoneyActivityController(),
        [ActivityType.BranchLevelEvent] = () => new BeachActivityController(),
    };

    /// <summary>A new controller of the kind's class, or none for a kind without one.</summary>
    public static ActivityController? Create(ActivityType type) => classes.GetValueOrDefault(type)?.Invoke();
}
