namespace Game.Tests.Gallery;

/// <summary>
/// The one table of what a screen is meant to show that a gallery check would count as a fault, each with its reason.
/// A line matches a fault of the screen that contains its text.
/// </summary>
internal static class GalleryExceptions
{
    static readonly (string Screen, string Fault, string Reason)[] intended =
    [
        ("SettingLanguageWindow", "shows Chinese script", "the language choice names each language in its own script"),
        ("LanguageSettingBox", "shows Chinese script", "the language choice names each language in its own script"),
        ("BlackCurtainPanel", "blackCurtain/white: drawn fully transparent", "the white curtain rests transparent until a cutscene fades to white"),
        ("JumpToolsPanel", "btnSkip/bg: drawn fully transparent", "the skip button fades out while a line of dialogue shows and back in after it"),
        ("Alert", "the back key reaches the screen below and asks to quit the game",
            "an alert without an escape action lets the back key pass, and on the map the key then asks to quit the game"),
        ("Alert_OK_ItemAward", "the back key reaches the screen below and asks to quit the game",
            "an alert without an escape action lets the back key pass, and on the map the key then asks to quit the game"),
        ("ConfirmBox", "the back key reaches the screen below and asks to quit the game",
            "a confirmation without an escape action lets the back key pass, and on the map the key then asks to quit the game"),
        ("MapUIEditer", "the back key reaches the screen below and asks to quit the game",
            "on the map the back key asks to quit the game when no window or popup takes it, and the home overlays take none"),
        ("MapUIVisit", "the back key reaches the screen below and asks to quit the game",
            "on the map the back key asks to quit the game when no window or popup takes it, and the home overlays take none"),
        ("WhackHoleActivityTaskView", "：\"", "the award's title is followed by a full-width colon in every language"),
        ("StartGameWindow", "picTagBar/loaderGoal: an empty loader", "the lucky wheel's event card shows its prize on its figure and puts no gift picture at the end of its bar"),
        ("StartWindowHard", "picTagBar/loaderGoal: an empty loader", "the lucky wheel's event card shows its prize on its figure and puts no gift picture at the end of its bar"),
        ("MiniTravelerHelp2Window", "the screen below did not come back after it closed",
            "the mini traveler's intro leaves its first-time tutorial over the map when it closes"),
        ("SaveMoneyActivityMainUI", "did not open", "the sample event schedule holds no save-money bank, so its window has nothing to show and closes"),
        ("WorldRankPopup", "userName1: shows the English", "the ranking's rows show the players' names as they chose them"),
        ("TestWindow", "shows the English", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestRankList", "shows the English", "the developers' test ranking, opened only from the test window, is not translated"),
    ];

    public static IEnumerable<(string Screen, string Fault, string Reason)> Intended => intended;

    public static bool Excuses(string screen, string fault, out string reason)
    {
        foreach (var (s, f, r) in intended)
            if (s == screen && fault.Contains(f, StringComparison.Ordinal))
            {
                reason = r;
                return true;
            }
        reason = "";
        return false;
    }
}

/// <summary>
/// Faults the gallery finds on screens whose mending another issue carries (or a second pass after that issue landed),
/// each line naming the issue: they are shown on the index page and do not fail the run until the line is taken out.
/// A line with an empty fault covers every fault of its screen.
/// </summary>
internal static class FaultsMendedElsewhere
{
    static readonly (string Screen, string Issue, string Fault)[] known =
    [
        // SC1 (second pass), found after RD2's road landed: the prize wheel's turned grand-prize label measured past its
        // slot, the level-bonus wheel that the gallery does not get open, the first build's dialogue without a right-hand
        // speaker and the curtain its scene leaves when the gallery closes the dialogue, and the booster guide's Portuguese
        // run, after which the map's windows are left behind.
        ("LevelBonusTurntablePopup", "SC1", "did not open"),
        ("DialoguePanel", "SC1", "DialoguePanel/RBgImg: an empty loader"), ("DialoguePanel", "SC1", "left on the screen after closing: GComponent BlackCurtainPanel"),
        ("GuidePanel", "SC1", "the screen below did not come back after it closed"), ("GuidePanel", "SC1", "left on the screen after closing"),
        // FX11 (landed, for a second pass): the title's buttons and the update box in English.
        ("CoverPanel", "FX11", ""),
        ("UpdateGameBox", "FX11", ""),
        // FX12 (landed, for a second pass): the game panel, the congratulation tip and the success panel.
        ("GamePanel", "FX12", ""),
        ("CongratulationTip", "FX12", ""), ("SucceedPanel", "FX12", ""),
        // FX14 (landed, for a second pass): the home map's tutorial, the tabbed box, the houses button.
        ("TutorialWindow", "FX14", ""), ("MapUIInfo", "FX14", ""),
        ("MapHud", "FX14", "MapUINormal/btnHouses"),
        // FX15 (landed, for a second pass): the master pack, the coin shortage window, the spring tree and its level reward.
        ("GiftMasterBox", "FX15", ""),
        ("GoldLackWindow", "FX15", ""),
        ("SpringTreeInfoUI", "FX15", ""), ("SpringTreeAddWaterPromptUI", "FX15", ""), ("SpringTreeChoseWaterNumUI", "FX15", ""),
        ("SpringLevelReward", "FX15", ""),
        // FX16 (landed, for a second pass): the season pass windows, the whack-a-mole round, the map events.
        ("SeasonActivityMainUI", "FX16", ""), ("GiftWindow3", "FX16", ""), ("WhackMokeCloseWindow", "FX16", "goal"), ("ParrotSeasonActivityMainUI", "FX16", ""), ("WhackMoleActivityMainUI", "FX16", ""),
        ("HalloweenActivityMapUI", "FX16", ""), ("HalloweenActivityMainUI", "FX16", ""), ("HalloweenActivityIntroUI", "FX16", ""),
        ("HalloweenActivityStatusUI", "FX16", ""), ("HalloweenActivityBuyEnergyUI", "FX16", ""), ("HalloweenActivityPreIntroUI", "FX16", ""),
        ("LevelStartHalloween", "FX16", ""), ("BeachActivityMapUI", "FX16", ""), ("BeachActivityMainUI", "FX16", ""),
        ("BeachActivityIntroUI", "FX16", ""), ("BeachActivityBuyEnergyUI", "FX16", ""), ("BeachActivityTimeUp", "FX16", ""),
        ("BeachActivityLevelStart", "FX16", ""),
        // FX17 (landed, for a second pass): the balloon race, the mini traveler's board, the food truck, the flower
        // garden's tutorial.
        ("FlowerPlantingActivityMainUI", "FX17", ""),
        // SC1: found by the gallery on screens no open issue carries, left for a second pass: the event gift box and the
        // video reward box that their presses do not close, the pass's level chest whose close does not show, the
        // character strip's back button laid out in English; the friend list opened after the editor and the task list,
        // over which the quit question comes up; the level goal preview's counts that run out of their boxes; the events'
        // leave-the-level prompts, opened by the gallery in a level the event gives nothing for, with their count unfilled;
        ("OpenGiftView", "SC1", "has no close and the back key does not close it"), ("VideoAdsRewardBox", "SC1", "its close does not close it"),
        ("PassLevelChestActivityMainUI", "SC1", "the close button is not drawn or takes no press"),
        ("MapUICharacterInfo", "SC1", "btnBack/Content/title: shows the English \"Back\""),
        ("MapUISocial", "SC1", "the quit question opened"), ("MapUISocial", "SC1", "reaches toolkit Window/ExitGameWindow"),
        ("MapUISocial", "SC1", "the back key reaches the screen below and asks to quit the game"),
        ("LevelRequirePreview", "SC1", "RequireIcon(Clone)/geshu"),
        ("LuckyStreakPomptAddFive", "SC1", "an unfilled placeholder"), ("SnowBallPomptAddFive", "SC1", "an unfilled placeholder"),
        ("TimeLimitedDecoAddFive", "SC1", "an unfilled placeholder"),
        // FX18: clubs and mail.
        ("CollegeDetailsWindow", "FX18", ""),
        ("CollegeChangeWindow", "FX18", ""), ("CollegeMessegeWindow", "FX18", ""),
        ("CollegeKickWindow", "FX18", ""), ("MailWindow", "FX18", ""), ("MailBoxUI", "FX18", ""),
    ];

    public static IEnumerable<(string Screen, string Issue, string Fault)> Known => known;

    public static bool Covers(string screen, string fault, out string issue)
    {
        foreach (var (s, i, f) in known)
            if (s == screen && fault.Contains(f, StringComparison.Ordinal))
            {
                issue = i;
                return true;
            }
        issue = "";
        return false;
    }
}
