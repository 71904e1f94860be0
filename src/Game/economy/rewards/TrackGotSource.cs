/*
 * Labels where a reward came from, as a number carried with it. SystemAwardItem writes that number
 * to its JSON and as the fourth part of its numeric text, and casts it back when reading.
 * Renumbering a member would therefore change the meaning of texts already written.
 */
namespace QDRuna.Economy;

/// <summary>The source of a gain, reported with every credit.</summary>
public enum TrackGotSource
{
    /// <summary>
    /// 0 is also what a JSON reward without "trackSource" reads as. In the text "2-1-3-29" the last
    /// part gives DeepLink.
    /// </summary>
    none = 0, Cheat = 1, MailLocal = 4, MailTXZ = 5, PropBuyBox = 7, IAP = 8, TaskCompleteGift = 9, LevelReward = 10,
    DailyBonus = 12, OffLine = 13, OnLine = 14, UnLimitEnergyOver = 16, LeaveLevelWithNoMoves = 17, Visit = 18,
    Edit = 19, Cutscene = 20, Guide = 21, TaskUpdate = 22, AddMoves = 23, VideoAds = 24, LevelEndBonus = 25,
    EventFestivalA = 26, FoodTruckActivity = 27, BalloonActivity = 28, DeepLink = 29, BranchLevelEvent = 30,
    FindDucksActivity = 31, ToyCarActivity = 32, HalloweenActivity = 33, ShareSkins = 34, BakeActivity = 35,
    BoardGameActivity = 36, ImportantMsg = 37, SnowBallActivity = 38, ChristmasLoginActivity = 39,
    TimeLimitedDecorActivityMap = 40, ValentineDailyBird = 41, HardLevel = 42, SpringTreeComplete = 43,
    EasterSale = 44, UnlockProp = 45, GamePlayUseProp = 46, CharacterUnlock = 47, ServerReward = 48,
    HuntingActivity = 60, DogTreasureActivity = 61, ManuscriptsActivity = 62, BuyEnergy = 63, CollegeWindow = 65,
    BuildSpeedUp = 66, TestButton = 67, SeasonActivity = 68, SeasonActivityByCharge = 69,
    SeasonActivityByPackage = 70, RiDoKitchenStreakActivity = 71, MusicShowActivity = 72,
    /// <summary>
    /// Some names also occur in SDKItemID with other numbers, such as DailyPack, 80 here and 923
    /// there, so a value of one enum must not be cast to the other.
    /// </summary>
    FlowerPlantingActivity = 73, SmallPlaneActivity = 74, DailyPack = 80, LivesPack = 81, StarterPack = 82,
    TurntableActivity = 83, MiniTravelerActivity = 84, WhackMoleActivity = 90, WhackMoleActivityScoreAward = 91,
    WhackMoleActivityMissionAward = 92, wahckMoleActivityHintCat = 93, wahckMoleActivityHammerAward = 94,
    SailingOnActivity = 100, PiggyBankActivity = 110, PremiumGiftActivity = 111, DiscountGiftActivity = 112,
    PetGiftActivity = 113, PassportSeasonExpLvAwards = 114, PassportSeasonExpTreasureAwards = 115,
    ParrotSeasonActivity = 116, ParrotSeasonActivityByCharge = 117, ParrotSeasonActivityByPackage = 118,
}
