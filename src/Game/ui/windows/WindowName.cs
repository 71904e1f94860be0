/*
 * Identifies windows by fixed numbers, and serves as the key of the opener table in
 * ToolkitWindows. A name listed here is not thereby openable: SetWindow and MissionWindow, for
 * example, have no starting entry there, so TryOpen returns false for them until someone registers
 * one. Since the package component carries the same name, the spelling of a member matters as much
 * as its number, odd spellings included.
 */
namespace QDRuna.UI;

/// <summary>The names of the toolkit windows; each window class opens under one, and its package component carries the name.</summary>
public enum WindowName
{
    /// <summary>
    /// None is the default value of the type and stands for no window; the starting opener table
    /// has no entry for it.
    /// </summary>
    None = 0, UserInfoWindow = 1, StartWindow = 2, MailWindow = 3, SetWindow = 4, MissionWindow = 5, LifeLackWindow = 6,
    LifeUnlimitedWindow = 7, LifeFullWindow = 8, GoldLackWindow = 9, BombBuyWindow = 10, BombBuyWindowHard = 11,
    CollegeMessegeWindow = 12, CollegeWindow = 13, DailysignWindow = 14, StartWindowHard = 15, LifeExitWindow = 16,
    LifeExitWindowHard = 17, MoveOverWindow = 18, MoveOverWindowHard = 19, SettingsWindow = 20, ChangeHeadWindow = 21,
    /// <summary>
    /// The numbers jump from 21 to 23, so they cannot be taken as positions in the list.
    /// </summary>
    StarLackWindow = 23, CharactersInfoWindow = 24, GiftWindow1 = 25, GiftWindow2 = 26, ConstructionOverWindow = 27,
    CollegeDetailsWindow = 28, CollegeJoinNewWindow = 29, CollegeExitWindow = 30, CollegeChangeWindow = 31,
    CollegeKickWindow = 32, LilyActivity = 33, ExitGameWindow = 34, MainWindow = 35, CollegeSearchWindow = 36,
    CollegeHeadWindow = 37, UnlockBombWindow = 38, StarButtonWindow = 39, ChangeBackWindow = 40, TestWindow = 41,
    InputNameWindow = 42, TipsWindow = 43, StoryLetterWindow = 44, NetErrorWindow = 45, DownloadWindow = 46,
    NewBackgroundWindow = 47, InputAnimNameWindow = 48, CollegeGuideWindow = 49, Season1InfoWindow = 50, HelpWindow = 51,
    GiftWindow3 = 52, BoneTreasureWindow = 53, LilyMagicWindow = 54, HuntWindow = 55, HuntMainWindow = 56,
    VinManuscriptWindow = 57, PerformanceWindow = 58, DailyGiftWindow = 59, VideoWindow = 60, ShopWindow = 61,
    CharactersMainWindow = 62, MainFlowerPlantingWindow = 63, FlowerPlantingWindow = 64, HelpFlowerPlantingWindow = 65,
    SmallPlaneWindow = 66, MainTurnTableWindow = 67, TurnTableWindow = 68, MiniTravelerWindow = 69,
    MiniTravelerHelp1Window = 70, MiniTravelerHelp2Window = 71, PropRecommendWindow = 72, PropRecommendWindowHard = 73,
    NewHeadWindow = 74, SavestateWindow = 75, SaveSureWindow = 76, SaveLoadWindow = 77, QuitSaveWindow = 78,
    NewSettingsWindow = 79, SettingLanguageWindow = 80, NoticeWindow = 81, TestWindow2 = 82, CommentWindow = 83,
    CommentAdviceWindow = 84, CommonWarningWindow = 85, GoldLetterWindow = 86, CloudArchiveMainWindow = 87,
    CloudArchiveDownloadWindow = 88, CloudArchiveFailWindow = 89, CloudArchiveHelpWindow = 90,
    /// <summary>
    /// The numbering resumes at 100 after 90. Code that walks a range of numbers must allow for
    /// values without a name.
    /// </summary>
    ActivityLily = 100, AcitivityShow = 101, ActivityTreasure = 102, ActivityShoulieMain = 103, ActivityShoulieRank = 104,
    Shougao = 105, Tutorial = 106, Season1MainWindow = 107, Season1GuideWindow = 108, Season1PurchaseWindow = 109,
    /// <summary>
    /// Another gap: 110 to 119 are unnamed.
    /// </summary>
    StarterPackWindow = 120, LivesPackWindow = 121, DailyPackWindow = 122, VideoPackWindow = 123, AwardTreasureWindow = 124,
    WhackMoleActivityWindow = 125, SetSailWindow = 126, PiggyBankActivityWindow = 127, PiggyBankLevelRewardWindow = 128,
    PremiumGiftWindow = 129, DiscountGiftWindow = 130, PetGiftWindow = 131, WhackMokeTaskWindow = 132,
    WhackMokeHelpWindow = 133, WhackMoleScoreWindow = 134, WhackMokeCloseWindow = 135, PiggyBankInfoWindow = 136,
    WhackMoleMainWindow = 137, Season2MainWindow = 138, Season2GuideWindow = 139, Season2PurchaseWindow = 140,
    /// <summary>
    /// The seasons' windows are not grouped by number: Season1PushWindow is 143, while
    /// Season1MainWindow is 107 and Season1InfoWindow is 50.
    /// </summary>
    Season2InfoWindow = 141, Season2PushWindow = 142, Season1PushWindow = 143,
}
