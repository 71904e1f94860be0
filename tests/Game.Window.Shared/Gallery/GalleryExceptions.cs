/*
 * Decides whether a finding of the gallery checks is accepted, and says why. Excuses works out the
 * screen's name for the current run, walks the table from the top and compares faults through
 * Matches; the first line that fits supplies the reason. Intended hands the same lines to callers
 * that need the table itself. The methods here only read the table, so calls need no particular
 * order. Since faults are compared as whole strings, renaming a node, changing a shown text or
 * rewording a check's message makes the line concerned stop matching until it is edited too.
 */
namespace Game.Tests.Gallery;

/// <summary>
/// The one table of what a screen is meant to show that a gallery check would count as a fault, each with its reason.
/// A line matches the one fault of its screen that it names word for word; a line of a screen at another window size
/// goes by its name and size ("StartGameWindow 1024x768") and matches that size alone.
/// </summary>
internal static class GalleryExceptions
{
    /// <summary>
    /// Screen is either a plain name, which applies whatever the run, or a name with a suffix such
    /// as "1024x768" or "tour", which applies only when the run's key leads to that same name.
    /// Fault must equal the finding character for character, with its quotes, the "…" of a
    /// shortened text and the "×" in a size. Measured values and languages therefore need lines of
    /// their own: the guide's Skip has one line for 220 × 78 and another for 220 × 22, and a text
    /// found in both "en" and "pt" has two. No pattern or wildcard is understood.
    /// </summary>
    static readonly (string Screen, string Fault, string Reason)[] intended =
    [
        ("SettingLanguageWindow", "Window/SettingLanguageWindow/frame/listLanguage/LanguageItem/title: shows Chinese script on a \"en\" screen: \"简体中文\"", "the language choice names each language in its own script"),
        ("SettingLanguageWindow", "Window/SettingLanguageWindow/frame/listLanguage/LanguageItem/title: shows Chinese script on a \"en\" screen: \"繁體中文\"", "the language choice names each language in its own script"),
        ("SettingLanguageWindow", "Window/SettingLanguageWindow/frame/listLanguage/LanguageItem/title: shows Chinese script on a \"pt\" screen: \"简体中文\"", "the language choice names each language in its own script"),
        ("SettingLanguageWindow", "Window/SettingLanguageWindow/frame/listLanguage/LanguageItem/title: shows Chinese script on a \"pt\" screen: \"繁體中文\"", "the language choice names each language in its own script"),
        ("LanguageSettingBox", "LanguageSettingBox/Frame/viewport/_itemsHolder/firstItem(Clone)/langNameText: shows Chinese script on a \"en\" screen: \"繁體中文\"", "the language choice names each language in its own script"),
        ("LanguageSettingBox", "LanguageSettingBox/Frame/viewport/_itemsHolder/firstItem(Clone)/langNameText: shows Chinese script on a \"en\" screen: \"简体中文\"", "the language choice names each language in its own script"),
        ("LanguageSettingBox", "LanguageSettingBox/Frame/viewport/_itemsHolder/firstItem(Clone)/langNameText: shows Chinese script on a \"pt\" screen: \"繁體中文\"", "the language choice names each language in its own script"),
        ("LanguageSettingBox", "LanguageSettingBox/Frame/viewport/_itemsHolder/firstItem(Clone)/langNameText: shows Chinese script on a \"pt\" screen: \"简体中文\"", "the language choice names each language in its own script"),
        ("BlackCurtainPanel", "BlackCurtainPanel/blackCurtain/white: drawn fully transparent", "the white curtain rests transparent until a cutscene fades to white"),
        ("CutsceneLetterUI", "CutsceneLetterUI/paperContent/pieceMiddle: a picture drawn over CutsceneLetterUI/paperContent/letterImg \"To my dearest, The keys are un…\"",
            "the torn pieces of the entrance story's letter lie on it until the player drags them away"),
        ("CutsceneLetterUI", "CutsceneLetterUI/paperContent/pieceMiddle: a picture drawn over CutsceneLetterUI/paperContent/letterImg \"Querida, As chaves estão debai…\"",
            "the torn pieces of the entrance story's letter lie on it until the player drags them away"),
        ("TutorialWindow", "Window/Tutorial/guideFinger: a picture lying on the button Window/Tutorial/btnMission/btnMission",
            "the map tutorial's hand presses the button it teaches"),
        // The development screens' hand-laid texts, each word for word.
        ("TestWindow", "Window/TestWindow/frame/title: shows the English \"Test\" on a \"pt\" screen", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnDailyBox/title: shows the English \"Five days\" on a \"pt\" screen", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnLevelReward/title: shows the English \"Level box\" on a \"pt\" screen", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCoinShop/title: shows the English \"Coin shop\" on a \"pt\" screen", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnChapters/title: shows the English \"Chapters\" on a \"pt\" screen", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnChapterUnlock/title: shows the English \"New chapter\" on a \"pt\" screen", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnLevelEditor/title: shows the English \"Level editor\" on a \"pt\" screen", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnFlowerGarden/title: shows the English \"Flower garden\" on a \"pt\" screen", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnBalloonRace/title: shows the English \"Balloon race\" on a \"pt\" screen", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnMiniTraveler/title: shows the English \"Mini traveler\" on a \"pt\" screen", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestRankList", "TestRankList/Frame/rankList/selfRankItem/userName: shows the English \"You\" on a \"pt\" screen", "the developers' test ranking, opened only from the test window, is not translated"),
        ("TestRankList", "TestRankList/Frame/textTitle: shows \"Test ranking\", a text the language tables do not hold", "the developers' test ranking, opened only from the test window, is not translated"),
        ("TestRankList", "TestRankList/Frame/rankList/selfRankItem: the player's own row shows \"You\", not the player's name \"Ellie\"",
            "the developers' test ranking, opened only from the test window, marks the player's own row \"You\" instead of a name"),
        ("TestWindow", "Window/TestWindow/frame/btnBakeReward/title: shows \"Bake reward\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnBlackCat/title: shows \"Black cat\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCalendar/title: shows \"Calendar\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCameraFade/title: shows \"Screen fade\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCharacterBook/title: shows \"Character book\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCharacterStrip/title: shows \"Character strip\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnChest/title: shows \"Chest\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCoinPacks/title: shows \"Coin packs\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnDailyReward/title: shows \"Day reward\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnEventViews/title: shows \"Event views\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnFiveDay/title: shows \"Day box\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnFoodTruck/title: shows \"Ice cream +1\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnFrameRate/title: shows \"FPS\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnGiftBox/title: shows \"Gift box\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnGiftPacks/title: shows \"Gift packs\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnGrant/title: shows \"Grant\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnHalloweenMap/title: shows \"Halloween map\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnLetter/title: shows \"Letter\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnParrotStands/title: shows \"Parrot stands\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnPassReward/title: shows \"Pass gift\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnPassTrack/title: shows \"Pass track\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnProfile/title: shows \"Profile\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnPurchase/title: shows \"Purchase\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnRankList/title: shows \"Rank list\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnRating/title: shows \"Rating\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnSales/title: shows \"Sales\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnSaveMoney/title: shows \"Save money\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnSdkReward/title: shows \"SDK +100\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnSnowball/title: shows \"Snowball\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnSpringTree/title: shows \"Spring tree\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnStartBox/title: shows \"Start box\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnStoryExtras/title: shows \"Letter story\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnStoryLetter/title: shows \"Story letter\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnToyCarRace/title: shows \"Toy-car race\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnTreasure/title: shows \"Treasure\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnTreasureBox/title: shows \"Treasure box\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnUnlockBomb/title: shows \"Unlock bomb\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnVisit/title: shows \"Visit / home\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnWhackMole/title: shows \"Moles\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("Letter", "LetterOverlay(Clone)/content/subtitle: shows \"My dear, if this letter has found you...\", a text the language tables do not hold", "the letter's subtitle shows one timed line at a time of its language's row, which holds all three lines with their times"),
        ("Letter", "LetterOverlay(Clone)/content/subtitle: shows \"Minha querida, se esta carta chegou até você...\", a text the language tables do not hold", "the letter's subtitle shows one timed line at a time of its language's row, which holds all three lines with their times"),
        // The window sizes' run has the Christmas calendar running, which dresses the play buttons.
        ("MapHud 1024x768", "Window/MainWindow/frame/btnLevelhard/lvBtnDeco/bonusSnowDeco: runs 65 px past the inner edge of its frame Window/MainWindow/frame/btnLevelhard/bg", "the Christmas calendar's frosted bauble hangs from the middle of the hard play button's top edge, above the button"),
        ("MapHud 1920x1080", "Window/MainWindow/frame/btnLevelhard/lvBtnDeco/bonusSnowDeco: runs 65 px past the inner edge of its frame Window/MainWindow/frame/btnLevelhard/bg", "the Christmas calendar's frosted bauble hangs from the middle of the hard play button's top edge, above the button"),
        // A start booster the player has none of, where the window sizes' run opens the start window with its boosters open.
        ("StartGameWindow 1024x768", "Window/StartWindow/frame/bombCard1/picOne/pic: the item StartPropCrossAndStripe shows no amount", "a start booster the player owns none of shows the plus that buys it"),
        ("StartGameWindow 1024x768", "Window/StartWindow/frame/bombCard3/picOne/pic: the item StartPropDoublePlane shows no amount", "a start booster the player owns none of shows the plus that buys it"),
        ("StartGameWindow 1920x1080", "Window/StartWindow/frame/bombCard1/picOne/pic: the item StartPropCrossAndStripe shows no amount", "a start booster the player owns none of shows the plus that buys it"),
        ("StartGameWindow 1920x1080", "Window/StartWindow/frame/bombCard3/picOne/pic: the item StartPropDoublePlane shows no amount", "a start booster the player owns none of shows the plus that buys it"),
        // The retry box offers the start window's boosters, the same way.
        ("RetryStartBox", "LevelStart/Frame/Body/Panels/PropsPanel/props/prop0/propIcon: the item StartPropCrossAndStripe shows no amount", "a start booster the player owns none of shows the plus that buys it"),
        ("RetryStartBox", "LevelStart/Frame/Body/Panels/PropsPanel/props/prop2/propIcon: the item StartPropDoublePlane shows no amount", "a start booster the player owns none of shows the plus that buys it"),
        // The event maps' start boxes are the start box in the event's dress.
        ("BeachActivityLevelStart", "BeachParty_StartBox/Frame/Body/Panels/PropsPanel/props/prop0/propIcon: the item StartPropCrossAndStripe shows no amount", "a start booster the player owns none of shows the plus that buys it"),
        ("BeachActivityLevelStart", "BeachParty_StartBox/Frame/Body/Panels/PropsPanel/props/prop2/propIcon: the item StartPropDoublePlane shows no amount", "a start booster the player owns none of shows the plus that buys it"),
        ("LevelStartHalloween", "HalloweenPreLevelPopup/Frame/Body/Panels/PropsPanel/props/prop0/propIcon: the item StartPropCrossAndStripe shows no amount", "a start booster the player owns none of shows the plus that buys it"),
        ("LevelStartHalloween", "HalloweenPreLevelPopup/Frame/Body/Panels/PropsPanel/props/prop2/propIcon: the item StartPropDoublePlane shows no amount", "a start booster the player owns none of shows the plus that buys it"),
        // The tour picks each new start booster as its tutorial asks, and the start window then shows it chosen.
        ("StartGameWindow tour", "Window/StartWindow/frame/bombCard1/picOne/pic: the item StartPropCrossAndStripe shows no amount", "a start booster picked for the level shows the tick that marks it chosen in place of its count"),
        ("StartGameWindow tour", "Window/StartWindow/frame/bombCard2/picOne/pic: the item StartPropColorBomb shows no amount", "a start booster picked for the level shows the tick that marks it chosen in place of its count"),
        // What a screen shows in the one language and not in the other because it shows that language.
        ("SettingBox", "SettingNew/Frame/languageDropDown/Label: names \"Português\" in \"pt\" but \"English\" in \"en\"", "the language choice names the language the game is in"),
        ("TurntableActivityMainUI", "Window/MainTurnTableWindow/picMainTurnTable/picTitlePty: drawn in \"pt\" only", "the wheel's title is a lettered picture of each language's own"),
        ("TurntableActivityMainUI", "Window/MainTurnTableWindow/picMainTurnTable/picTitleEn1: drawn in \"en\" only", "the wheel's title is a lettered picture of each language's own"),
        ("TurntableActivityMainUI", "Window/MainTurnTableWindow/picMainTurnTable/picLight1/picLight1/picYes: drawn in \"en\" only",
            "the wheel's lamps chase round by themselves, from where they stood when the wheel last closed"),
        ("TurntableActivityMainUI", "Window/MainTurnTableWindow/picMainTurnTable/picLight1/picLight1/picYes2: drawn in \"en\" only",
            "the wheel's lamps chase round by themselves, from where they stood when the wheel last closed"),
        ("TurntableActivityMainUI", "Window/MainTurnTableWindow/picMainTurnTable/picLight1/picLight2/picYes: drawn in \"en\" only",
            "the wheel's lamps chase round by themselves, from where they stood when the wheel last closed"),
        ("TurntableActivityMainUI", "Window/MainTurnTableWindow/picMainTurnTable/picLight1/picLight2/picYes2: drawn in \"en\" only",
            "the wheel's lamps chase round by themselves, from where they stood when the wheel last closed"),
        // The launch's tip below the consent and on the loading title, drawn at random and changed every few seconds by itself.
        ("GDPRPrivacyUI", "LauncherPanel/n8: names \"Cinco em linha criam uma bomba de cor: troque-a com qualquer…\" in \"pt\" but \"Match three or more pieces of one colour to clear them.\" in \"en\"",
            "the launch shows its first tip on the first start and then, every few seconds, another drawn at random: each language's picture catches its own"),
        // The road's screens where the game puts them, which the gallery stages elsewhere.
        ("TutorialWindow tour", "Window/Tutorial/guideFinger: a picture drawn over Window/Tutorial/btnLeveleasy/title2 \"1\"", "the map tutorial's hand presses the button it teaches"),
        ("TurntableActivityMainUI tour", "stands over the success panel instead of its level's board",
            "a won level's settlement opens the lucky wheel's free spin over its success panel, on the way back to the map"),
        ("TutorWindow tour", "stands over the success panel instead of its level's board",
            "the wheel's first spin is taught over the wheel that a won level's settlement opens over its success panel"),
        ("UnlockBombWindow tour", "stands over the success panel instead of its level's board",
            "a won level's settlement hands over the booster the level unlocks over its success panel, on the way back to the map"),
        // The task window's star gift pays as the window opens after a level: its bar fills and the box flies out of
        // the bar's gift button, which shows no items; the gift window says what it pays for.
        ("GiftWindow2 tour", "pays Gold 100, StartPropStripe x1, which no one tile or card of the screen before it (DailysignWindow) shows",
            "the star gift comes out of the task window's gift button as the window opens, and says it rewards the stars spent on the house"),
        ("GiftWindow2 tour", "pays Gold 150, PropSpoon x1, which the screen before it (ParrotSeasonPushWindow) does not show",
            "the star gift comes out of the task window's gift button as the window opens, and says it rewards the stars spent on the house"),
        ("TutorWindow tour", "Window/GuidePanel/holeShade/GGraph: overlaps Window/GuidePanel/btnContinue (1680, 972, 220 × 78)",
            "the guide's Skip stands on the shade around the hole it opens over the wheel's Spin, drawn and pressed above it"),
        ("TutorWindow tour", "Window/GuidePanel/holeShade/GGraph: overlaps Window/GuidePanel/btnContinue (1680, 950, 220 × 22)",
            "the guide's Skip stands on the shade around the hole it opens over the wheel's Spin, drawn and pressed above it"),
        // The board game's chance card, each cell it covers word for word.
        ("BoardGameActivityRandomView", "BoardGameRandomView/Card: a picture drawn over BoardGameMain/_scrollAnimMask/Content/Board/Cells/_LeftUpRoot/NormalAward_LeftUp_Side_UnlimitEnergy(Clone)/num \"30 min\" below the screen", "the board's chance card is revealed over the open board and covers the cells behind it while it is read"),
        ("BoardGameActivityRandomView", "BoardGameRandomView/Card: a picture drawn over BoardGameMain/_scrollAnimMask/Content/Board/Cells/_LeftUpRoot/GroupAward_LeftUp_2(Clone)/awardLabel/_unactiveAwardLabel \"150\" below the screen", "the board's chance card is revealed over the open board and covers the cells behind it while it is read"),
        ("BoardGameActivityRandomView", "BoardGameRandomView/Card: a picture drawn over BoardGameMain/_scrollAnimMask/Content/Board/Cells/_RightUpRoot/NormalAward_RightUp_Side_Diamond(Clone)/num \"40\" below the screen", "the board's chance card is revealed over the open board and covers the cells behind it while it is read"),
        ("BoardGameActivityRandomView", "BoardGameRandomView/Card: a picture drawn over BoardGameMain/_scrollAnimMask/Content/Board/Cells/_RightUpRoot/GroupAward_RightUp_2(Clone)/awardLabel/_unactiveAwardLabel \"x1\" below the screen", "the board's chance card is revealed over the open board and covers the cells behind it while it is read"),
        // Notices that go by themselves: a tap only sends them sooner, so they show no way out.
        ("PiggyBankLevelRewardWindow", "Window/PiggyBankLevelRewardWindow/bantou: the window's only touch is its backstop, and it shows neither a button nor a prompt to tap",
            "the pig counts the won level's coins in and the window closes by itself 4.5 s after it shows; a tap closes it sooner"),
        ("SpringLevelReward", "SpringSale_Congratulation: the window's only touch is its backstop, and it shows neither a button nor a prompt to tap",
            "the drop strikes, the count shows the new stock and the box goes up by itself 1.8 s later; a tap sends it sooner"),
        // One press of one look beside each of the profile's names: it renames the name it stands by.
        ("ChangeHeadWindow", "Window/ChangeHeadWindow/frame/btnChangeName/btnChangePlayer: shows the icon UI/Icon/Brush of Window/ChangeHeadWindow/frame/btnChangeCat/btnChangeCat, which does something else",
            "each name of the profile (the player's, the cat's, the dog's) has its own rename button beside its field"),
        ("ChangeHeadWindow", "Window/ChangeHeadWindow/frame/btnChangeName/btnChangePlayer: shows the icon UI/Icon/Brush of Window/ChangeHeadWindow/frame/btnChangeDog/btnChangeDog, which does something else",
            "each name of the profile (the player's, the cat's, the dog's) has its own rename button beside its field"),
        ("ChangeHeadWindow", "Window/ChangeHeadWindow/frame/btnChangeCat/btnChangeCat: shows the icon UI/Icon/Brush of Window/ChangeHeadWindow/frame/btnChangeDog/btnChangeDog, which does something else",
            "each name of the profile (the player's, the cat's, the dog's) has its own rename button beside its field"),
    ];

    /// <summary>
    /// Gives the lines in table order, the suffixed screen names included. Excuses returns only a
    /// reason, so a caller that must know which line applies, or wants to go through them all,
    /// reads them here and compares with Matches. This is the table's own array seen as a sequence,
    /// not a copy; the tuples it yields are values, so changing one obtained from a loop does not
    /// change the table.
    /// </summary>
    public static IEnumerable<(string Screen, string Fault, string Reason)> Intended => intended;

    /// <summary>A line excuses the finding that is its fault word for word (and never one when it names none).</summary>
    public static bool Matches(string line, string finding) => line.Length > 0 && line == finding;

    /// <summary>Whether a line of the screen, by its name or by its name and the size of the run (<paramref name="key"/>), excuses the fault.</summary>
    public static bool Excuses(string screen, string key, string fault, out string reason)
    {
        // Worked out once, since it depends on the arguments and not on the line being tested. The
        // plain name stays valid beside it: in a run where this gives "StartGameWindow 1024x768",
        // lines under that name and lines under "StartGameWindow" both apply, but those under
        // "StartGameWindow 1920x1080" do not. That is why the bombCard1 fault, worded alike at
        // both sizes, stands in the table twice.
        string sized = GalleryLines.ScreenOf(screen, key);
        // Both conditions must hold, and the parentheses matter: && binds tighter than ||, so
        // without them a line with the plain screen name would excuse whatever fault that screen
        // has. The comparison is ordinal and case-sensitive. For "RetryStartBox", the lines for
        // prop0 and prop2 excuse those two icons, while the same message about prop1 finds no
        // equal line and remains a fault. An empty fault is not excused either, because Matches
        // rejects an empty line.
        foreach (var (s, f, r) in intended)
            if ((s == screen || s == sized) && Matches(f, fault))
            {
                // The search ends at the first fit, so if two lines held the same screen and
                // fault, the upper one's reason would be given. The screen is part of the choice:
                // "stands over the success panel instead of its level's board" is listed for
                // "TurntableActivityMainUI tour", "TutorWindow tour" and "UnlockBombWindow tour",
                // each with its own reason, and the screen decides which of them comes back.
                reason = r;
                return true;
            }
        // Reached only when no line fits. The out parameter has to be set on this path as well,
        // and it gets an empty string instead of null, so a caller can print it without a null
        // check. The false result is what says that the fault stands.
        reason = "";
        return false;
    }
}
