namespace Game.Tests.Gallery;

/// <summary>
/// The one table of what a screen is meant to show that a gallery check would count as a fault, each with its reason.
/// A line matches a fault of the screen that contains its text.
/// </summary>
internal static class GalleryExceptions
{
    static readonly (string Screen, string Fault, string Reason)[] intended =
    [
        // SC1 (second pass), found after RD2's road landed: the level-bonus wheel that the gallery does not get open, the
        // first build's dialogue without a right-hand speaker and the curtain its scene leaves when the gallery closes the
        // dialogue, and the booster guide's Portuguese run, after which the map's windows are left behind.
        // video reward box that their presses do not close, the character strip's back button laid out in English; the
        // friend list opened after the editor and the task list, over which the quit question comes up; the level goal
        // preview's counts that run out of their boxes; the dice board, over which the reward box of its roll comes up
        // while it is checked; the mini traveler's intro, whose hide fades its background out and whose next show leaves
        // it faded.
        ("SettingLanguageWindow", "shows Chinese script", "the language choice names each language in its own script"),
        ("LanguageSettingBox", "shows Chinese script", "the language choice names each language in its own script"),
        ("BlackCurtainPanel", "blackCurtain/white: drawn fully transparent", "the white curtain rests transparent until a cutscene fades to white"),
        ("WorldRankPopup", "userName1: shows the English", "the ranking's rows show the players' names as they chose them"),
        ("TestWindow", "shows the English", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestRankList", "shows the English", "the developers' test ranking, opened only from the test window, is not translated"),
        ("TestRankList", "a text the language tables do not hold", "the developers' test ranking, opened only from the test window, is not translated"),
    ];

    public static IEnumerable<(string Screen, string Fault, string Reason)> Intended => intended;

    /// <summary>A line excuses the findings that hold its text (and none when it holds no text).</summary>
    public static bool Matches(string line, string finding) => line.Length > 0 && finding.Contains(line, StringComparison.Ordinal);

    public static bool Excuses(string screen, string fault, out string reason)
    {
        foreach (var (s, f, r) in intended)
            if (s == screen && Matches(f, fault))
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
/// each line naming the issue and the one finding it carries, word for word: they are shown on the index page and do
/// not fail the run until the line is taken out. A line with no fault, or one that no finding of its screen matches,
/// fails the run (<see cref="GalleryLines"/>). A screen at another window size goes by its name and size ("MapHud 1024x768").
/// </summary>
internal static class FaultsMendedElsewhere
{
    static readonly (string Screen, string Issue, string Fault)[] known =
    [
        // The findings of the gallery's checks on screens that their issues mend, each word for word; each line goes once its screen no longer shows it.
        // FX19: the title, system, level-start and level screens.
        ("AddFiveStep", "FX19", "stands over the success panel instead of its level's board"),
        ("BakeEventLevelQuitConfirm", "FX19", "BakingEventGiveUp/Frame/ovenContainer/oven: a plain one-colour rectangle where a picture belongs"),
        ("BakeEventLevelQuitConfirm", "FX19", "stands over the success panel instead of its level's board"),
        ("BalloonCollectPromptAddFive", "FX19", "stands over the success panel instead of its level's board"),
        ("BeachActivityQuitLevel", "FX19", "stands over the success panel instead of its level's board"),
        ("CongratulationPanel", "FX19", "nothing of its window is drawn in its picture"),
        ("CongratulationPanel", "FX19", "stands over the success panel instead of its level's board"),
        ("CongratulationPanelHard", "FX19", "nothing of its window is drawn in its picture"),
        ("CongratulationPanelHard", "FX19", "stands over the success panel instead of its level's board"),
        ("CongratulationTip", "FX19", "congratulation/Frame/btnClose: lies outside the window (1310, -365, 80 × 80 on a 1920 × 1080 screen)"),
        ("CongratulationTip", "FX19", "congratulation/Frame/textTitle: shows \"Congratulations\", a text the language tables do not hold"),
        ("CongratulationTip", "FX19", "congratulation/Frame: its frame lies off the screen (510, -380, 900 × 560)"),
        ("CongratulationTip", "FX19", "shows only its title \"Congratulations\": no body text, list or picture"),
        ("CongratulationTip", "FX19", "stands over the success panel instead of its level's board"),
        ("CongratulationTip", "FX19", "the screen below did not come back after it closed"),
        ("GamePanel", "FX19", "GamePanel/btnSettings: a press at its middle (1790, 120) reaches toolkit SucceedPanel/ClickGraph/hit, engine UI nothing"),
        ("GamePanel", "FX19", "GamePanel/n_btnProp1: a press at its middle (1540, 440) reaches toolkit SucceedPanel/ClickGraph/hit, engine UI nothing"),
        ("GamePanel", "FX19", "GamePanel/n_btnProp2: a press at its middle (1540, 680) reaches toolkit SucceedPanel/ClickGraph/hit, engine UI nothing"),
        ("GamePanel", "FX19", "GamePanel/n_btnProp3: a press at its middle (1540, 920) reaches toolkit SucceedPanel/ClickGraph/hit, engine UI nothing"),
        ("GamePanel", "FX19", "GamePanel/picBG1: drawn fully transparent"),
        ("GamePanel", "FX19", "GamePanel/picBG2: drawn fully transparent"),
        ("GamePanel", "FX19", "GamePanel/picBGHard1: drawn fully transparent"),
        ("GamePanel", "FX19", "GamePanel/picBGHard2: drawn fully transparent"),
        ("GamePanel", "FX19", "stands over the success panel instead of its level's board"),
        ("GuidePanel", "FX19", "left on the screen after closing: MainWindow Window"),
        ("GuidePanel", "FX19", "left on the screen after closing: UserInfoWindow Window"),
        ("GuidePanel", "FX19", "stands over the success panel instead of its level's board"),
        ("GuidePanel", "FX19", "the screen below did not come back after it closed"),
        ("GuitarStreakPomptAddFive", "FX19", "stands over the success panel instead of its level's board"),
        ("HalloweenPromptQuitLevel", "FX19", "stands over the success panel instead of its level's board"),
        ("HuntingCollectPromptAddFive", "FX19", "HuntingCollectPromptAddFive/Frame/bomb: a blur of one colour where a picture belongs"),
        ("HuntingCollectPromptAddFive", "FX19", "stands over the success panel instead of its level's board"),
        ("LevelBonusTurntablePopup", "FX19", "did not open within 300 frames"),
        ("LevelQuit", "FX19", "LevelQuitConfirm/Frame/textTitle: shows \"Quit level?\", a text the language tables do not hold"),
        ("LevelQuit", "FX19", "stands over the success panel instead of its level's board"),
        ("LevelRequirePreview", "FX19", "LevelRequirePreview/Frame/Require1/RequireIcon(Clone)/geshu: \"20\" runs 20 px outside its box"),
        ("LevelRequirePreview", "FX19", "LevelRequirePreview/Frame/Require2/RequireIcon(Clone)/geshu: \"5\" runs 20 px outside its box"),
        ("LevelRequirePreview", "FX19", "LevelRequirePreview/Frame/Require3/RequireIcon(Clone)/geshu: \"6\" runs 20 px outside its box"),
        ("LevelRequirePreview", "FX19", "its window lies off the screen"),
        ("LevelRequirePreview", "FX19", "stands over the success panel instead of its level's board"),
        ("LifeExitWindow", "FX19", "stands over the success panel instead of its level's board"),
        ("LifeExitWindowHard", "FX19", "stands over the success panel instead of its level's board"),
        ("LuckyStreakPomptAddFive", "FX19", "LuckyStreak_QuitComfirm/Frame/des: shows an unfilled placeholder in \"Leave now and you lose your lucky streak of {0}!\""),
        ("LuckyStreakPomptAddFive", "FX19", "LuckyStreak_QuitComfirm/Frame/des: shows an unfilled placeholder in \"Se sair agora, perde a sua sequência da sorte de {0}!\""),
        ("LuckyStreakPomptAddFive", "FX19", "stands over the success panel instead of its level's board"),
        ("MorePropBuyPanel", "FX19", "LevelFailPropBuyBox/Frame/textTitle: shows \"More boosters\", a text the language tables do not hold"),
        ("MoveOverWindow", "FX19", "stands over the success panel instead of its level's board"),
        ("MoveOverWindowHard", "FX19", "stands over the success panel instead of its level's board"),
        ("NewBackgroundWindow", "FX19", "Window/NewBackgroundWindow/frame/textDescribe: shows the English \"A new background for your boards is ready. Pick it from the settings menu during a level.\" on a \"pt\" screen"),
        ("NewBackgroundWindow", "FX19", "Window/NewBackgroundWindow/frame/title: shows the English \"New board background!\" on a \"pt\" screen"),
        ("NoticeWindow", "FX19", "Window/NoticeWindow/frame/textDescribe: shows \"Enviar seu progresso antes de sair? Sem isso, o progresso de…\", a text the language tables do not hold"),
        ("NoticeWindow", "FX19", "Window/NoticeWindow/frame/textDescribe: shows \"Upload your progress before logging out? Without it, progres…\", a text the language tables do not hold"),
        ("ObstaclesIntroducePanel", "FX19", "ObstaclesIntroducePanel/Frame/textTitle: shows \"New obstacle\", a text the language tables do not hold"),
        ("ObstaclesIntroducePanel", "FX19", "shows only its title \"New obstacle\": no body text, list or picture"),
        ("ObstaclesIntroducePanel", "FX19", "stands over the success panel instead of its level's board"),
        ("PropBuyBox", "FX19", "PropBuyBox/Frame/textTitle: shows the English \"Buy booster\" on a \"pt\" screen"),
        ("PropRecommendWindow", "FX19", "Window/PropRecommendWindow/frame/n7: a button with no label and no icon"),
        ("PropRecommendWindow", "FX19", "Window/PropRecommendWindow/frame/textDescribe: shows the English \"This level is tough. Take this prop into your next try and clear it faster!\" on a \"pt\" screen"),
        ("PropRecommendWindow", "FX19", "Window/PropRecommendWindow/frame/title: shows the English \"Try this boost!\" on a \"pt\" screen"),
        ("PropRecommendWindowHard", "FX19", "Window/PropRecommendWindowHard/frame/n7: a button with no label and no icon"),
        ("PropRecommendWindowHard", "FX19", "Window/PropRecommendWindowHard/frame/textDescribe: shows the English \"This level is tough. Take this prop into your next try and clear it faster!\" on a \"pt\" screen"),
        ("PropRecommendWindowHard", "FX19", "Window/PropRecommendWindowHard/frame/title: shows the English \"Try this boost!\" on a \"pt\" screen"),
        ("SettingBox", "FX19", "SettingNew/Frame/languageTip/tip_en: shows \"Pick a language: it applies at once.\", a text the language tables do not hold"),
        ("SettingBox", "FX19", "SettingNew/Frame/languageTip/tip_pt: shows \"Escolha um idioma: vale na hora.\", a text the language tables do not hold"),
        ("SnowBallPomptAddFive", "FX19", "SnowBallGiveUp/Frame/des: shows an unfilled placeholder in \"Leave now and your snow level drops, and the {0} points of a win are lost!\""),
        ("SnowBallPomptAddFive", "FX19", "SnowBallGiveUp/Frame/des: shows an unfilled placeholder in \"Se sair agora, o seu nível de neve desce e perde os {0} pontos da vitória!\""),
        ("SnowBallPomptAddFive", "FX19", "SnowBallGiveUp/Frame/textTitle: shows \"Give up the snowballs?\", a text the language tables do not hold"),
        ("SnowBallPomptAddFive", "FX19", "stands over the success panel instead of its level's board"),
        ("StartGameWindow", "FX19", "Window/StartWindow/btnBackground/title: shows \"BG\", a text the language tables do not hold"),
        ("StartGameWindow 1024x768", "FX19", "Window/StartWindow/btnBackground/title: shows \"BG\", a text the language tables do not hold"),
        ("StartGameWindow 1920x1080", "FX19", "Window/StartWindow/btnBackground/title: shows \"BG\", a text the language tables do not hold"),
        ("StartWindowHard", "FX19", "Window/StartWindowHard/btnBackground/title: shows \"BG\", a text the language tables do not hold"),
        ("SucceedPanel", "FX19", "SucceedPanel/btnStar/starsNum: shows \"-1\", a number below zero"),
        ("SucceedPanel", "FX19", "SucceedPanel/textContinue: shows the English \"Tap to continue\" on a \"pt\" screen"),
        ("SucceedPanel", "FX19", "SucceedPanel/textTitle: shows the English \"Well done!\" on a \"pt\" screen"),
        ("SucceedPanel", "FX19", "left on the screen after closing: MainWindow Window"),
        ("SucceedPanel", "FX19", "left on the screen after closing: UserInfoWindow Window"),
        ("SucceedPanel", "FX19", "the map's HUD shows with it in the level"),
        ("SucceedPanel", "FX19", "the screen below did not come back after it closed"),
        ("TimeLimitedDecoAddFive", "FX19", "TimeLimitedGiveUp/Frame/textDes: shows an unfilled placeholder in \"Você perderá a inspiração {0} deste nível!\""),
        ("TimeLimitedDecoAddFive", "FX19", "TimeLimitedGiveUp/Frame/textDes: shows an unfilled placeholder in \"You will lose the {0} inspiration of this level!\""),
        ("TimeLimitedDecoAddFive", "FX19", "stands over the success panel instead of its level's board"),
        ("ToyCarRacingLevelQuitConfirm", "FX19", "stands over the success panel instead of its level's board"),
        ("UILevelReward", "FX19", "stands over the success panel instead of its level's board"),
        ("UnlimitedStartPropTutorialBox", "FX19", "UnlimitedStartPropTutorialBox/Frame/textTitle: shows \"Unlimited boosters\", a text the language tables do not hold"),
        ("UnlimitedStartPropTutorialBox", "FX19", "shows only its title \"Unlimited boosters\": no body text, list or picture"),
        // FX20: the home map, its story and its windows.
        ("SkinPreviewUI", "FX20", "shows only its title \"Back\": no body text, list or picture"),
        ("SkinPreviewUI", "FX20", "shows only its title \"Voltar\": no body text, list or picture"),
        // FX21: shop, rewards, clubs and mail.
        ("ChangeBackWindow", "FX21", "Window/ChangeBackWindow/frame/listBackground/listBackground/ChangeBackItem/n0/text: shows the English \"Beach\" on a \"pt\" screen"),
        ("ChangeBackWindow", "FX21", "Window/ChangeBackWindow/frame/listBackground/listBackground/ChangeBackItem/n1/text: shows the English \"Garden\" on a \"pt\" screen"),
        ("ChangeHeadWindow", "FX21", "Window/ChangeHeadWindow/frame/btnChangeCat/btnChangeCat/title: shows \"Aa\", a text the language tables do not hold"),
        ("ChangeHeadWindow", "FX21", "Window/ChangeHeadWindow/frame/btnChangeDog/btnChangeDog/title: shows \"Aa\", a text the language tables do not hold"),
        ("ChangeHeadWindow", "FX21", "Window/ChangeHeadWindow/frame/btnChangeName/btnChangePlayer/title: shows \"Aa\", a text the language tables do not hold"),
        ("ChooseAvatarBox", "FX21", "RoleHeadBox/Frame/textTitle: shows \"Choose an avatar\", a text the language tables do not hold"),
        ("LevelChestAwardBox", "FX21", "LevelChestAwardBox/Frame/textTitle: shows \"Chest rewards\", a text the language tables do not hold"),
        ("SendMessageBox", "FX21", "SendAndAskLifeBox/Frame/btnSelectAll/tick: a plain one-colour rectangle where a picture belongs"),
        ("SendMessageBox", "FX21", "SendAndAskLifeBox/Frame/scroll/viewport/itemHolder/itemPrefab(Clone)/select: a plain one-colour rectangle where a picture belongs"),
        ("SpringLevelReward", "FX21", "stands over the success panel instead of its level's board"),
        // FX22: the passes, the event maps, the streak and race events, whack-a-mole.
        ("BeachActivityIntroUI", "FX22", "BeachParty_ExplainPopup/Frame/btnClose: a press at its middle (1350, 285) reaches toolkit nothing, engine UI UI/Box/BeachParty_ExplainPopup/Frame/btnTap"),
        ("BeachActivityIntroUI", "FX22", "BeachParty_ExplainPopup/Frame/btnClose: overlaps BeachParty_ExplainPopup/Frame/btnTap (1310, 245, 80 × 80)"),
        ("GiftWindow3", "FX22", "Window/GiftWindow3/frame/itemHead/name2: shows the English \"You\" on a \"pt\" screen"),
        ("GiftWindow3", "FX22", "Window/GiftWindow3/frame/textContinue: shows the English \"Tap to continue\" on a \"pt\" screen"),
        ("GiftWindow3", "FX22", "Window/GiftWindow3/frame/title: shows the English \"Season pass\" on a \"pt\" screen"),
        ("HalloweenActivityMapUI", "FX22", "MapUIHalloween_Normal(Clone)/Top/Content/btnProgress: a button with no label and no icon"),
        ("HalloweenActivityMapUI", "FX22", "MapUIHalloween_Normal(Clone)/Top/Content/btnProgress: a plain one-colour rectangle where a picture belongs"),
        ("HuntingActivityMainUI", "FX22", "HuntingActivityMainUI/picPersonSpine/body: a blur of one colour where a picture belongs"),
        ("HuntingActivityMainUI", "FX22", "HuntingActivityMainUI/picPersonSpine/hat: a blur of one colour where a picture belongs"),
        ("HuntingActivityMainUI", "FX22", "HuntingActivityMainUI/picPersonSpine/head: a blur of one colour where a picture belongs"),
        ("HuntingActivityMainUI", "FX22", "HuntingActivityMainUI/picPersonSpine/sling: a blur of one colour where a picture belongs"),
        ("LevelStartHalloween", "FX22", "HalloweenPreLevelPopup/Frame/Body/Top/levelTitle: shows an unfilled placeholder in \"Level {0}\""),
        ("LevelStartHalloween", "FX22", "HalloweenPreLevelPopup/Frame/Body/Top/levelTitle: shows an unfilled placeholder in \"Nível {0}\""),
        ("LuckyStreakActivityMainUI", "FX22", "MapUILuckyStreak/Frame/streakLabel6: shows \"Sequência 6+\", a text the language tables do not hold"),
        ("LuckyStreakActivityMainUI", "FX22", "MapUILuckyStreak/Frame/streakLabel6: shows \"Streak 6+\", a text the language tables do not hold"),
        ("ParrotSeason1GuideWindow", "FX22", "shows an empty frame: no text, list or picture"),
        ("ParrotSeason1InfoWindow", "FX22", "shows an empty frame: no text, list or picture"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/btnBuy: a press at its middle (1650, 185) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/btnDes: a press at its middle (1385, 185) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/btnLevel: a press at its middle (140, 190) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/closeButton: a press at its middle (1868, 52) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/n23: a press at its middle (445, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/n34/title: shows the English \"Welcome gift\" on a \"pt\" screen"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/n34: a press at its middle (445, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/n35: a press at its middle (445, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/picLevel/levelFree: shows the English \"FREE\" on a \"pt\" screen"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/picLevel: a press at its middle (445, 578) reaches toolkit Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/n35, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/picLevel: a press at its middle (445, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/picLevel: overlaps Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/n35 (395, 528, 100 × 100)"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n23: a press at its middle (1225, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n23: a press at its middle (1485, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n23: a press at its middle (1745, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n23: a press at its middle (705, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n23: a press at its middle (965, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n34/loadSpecial: an empty loader"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n34/n25: an empty loader"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n34: a press at its middle (1225, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n34: a press at its middle (1485, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n34: a press at its middle (1745, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n34: a press at its middle (705, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/n34: a press at its middle (965, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/picLevel: a press at its middle (1225, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/picLevel: a press at its middle (1485, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/picLevel: a press at its middle (1745, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/picLevel: a press at its middle (705, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupRoad/picLevel: a press at its middle (965, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupTrackHead/btnRoadBuy: a press at its middle (185, 395) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupTrackHead/btnRoadFree: a press at its middle (185, 751) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupTrackHead/textRoadBuy: shows the English \"Golden\" on a \"pt\" screen"),
        ("ParrotSeasonActivityMainUI", "FX22", "Window/Season2MainWindow/frame/n50/n50/GroupTrackHead/textRoadFree: shows the English \"Free\" on a \"pt\" screen"),
        ("ParrotSeasonActivityMainUI", "FX22", "its close does not close it"),
        ("PassLevelChestActivityMainUI", "FX22", "closed before its picture was taken"),
        ("PassLevelChestActivityMainUI", "FX22", "shows an empty frame: no text, list or picture"),
        ("PassLevelChestActivityMainUI", "FX22", "the close button is not drawn or takes no press"),
        ("Season1GuideWindow", "FX22", "shows an empty frame: no text, list or picture"),
        ("Season1InfoWindow", "FX22", "shows an empty frame: no text, list or picture"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/btnBuy: a press at its middle (1650, 185) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/btnDes: a press at its middle (1385, 185) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/btnLevel: a press at its middle (140, 190) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/closeButton: a press at its middle (1868, 52) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupFreeItem/n23: a press at its middle (445, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupFreeItem/n34/title: shows the English \"Welcome gift\" on a \"pt\" screen"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupFreeItem/n34: a press at its middle (445, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupFreeItem/n35: a press at its middle (445, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupFreeItem/picLevel/levelFree: shows the English \"FREE\" on a \"pt\" screen"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupFreeItem/picLevel: a press at its middle (445, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupFreeItem/picLevel: overlaps Window/Season1MainWindow/frame/n50/n50/GroupFreeItem/n35 (395, 528, 100 × 100)"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/n23: a press at its middle (1225, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/n23: a press at its middle (1485, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/n23: a press at its middle (1745, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/n23: a press at its middle (705, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/n23: a press at its middle (965, 756) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/n34: a press at its middle (1225, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/n34: a press at its middle (1485, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/n34: a press at its middle (1745, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/n34: a press at its middle (705, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/n34: a press at its middle (965, 400) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/picLevel: a press at its middle (1225, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/picLevel: a press at its middle (1485, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/picLevel: a press at its middle (1745, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/picLevel: a press at its middle (705, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupRoad/picLevel: a press at its middle (965, 578) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupTrackHead/btnRoadBuy: a press at its middle (185, 395) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupTrackHead/btnRoadFree: a press at its middle (185, 751) reaches toolkit Window/Tutorial/mask/n0, engine UI nothing"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupTrackHead/textRoadBuy: shows the English \"Golden\" on a \"pt\" screen"),
        ("SeasonActivityMainUI", "FX22", "Window/Season1MainWindow/frame/n50/n50/GroupTrackHead/textRoadFree: shows the English \"Free\" on a \"pt\" screen"),
        ("SeasonActivityMainUI", "FX22", "its close does not close it"),
        ("SeasonActivityMainUI 1024x768", "FX22", "did not open within 300 frames"),
        ("SeasonActivityMainUI 1920x1080", "FX22", "did not open within 300 frames"),
        ("ToyCarRacingActivityMainUI", "FX22", "ToyCarRacing_Main/Frame/heads/head5: a plain one-colour rectangle where a picture belongs"),
        ("ToyCarRacingActivityMainUI", "FX22", "ToyCarRacing_Main/Frame/myHeadIcon: a plain one-colour rectangle where a picture belongs"),
        ("ToyCarRacingActivityStartRaceUI", "FX22", "shows only its title \"Entrou na corrida\": no body text, list or picture"),
        ("ToyCarRacingActivityStartRaceUI", "FX22", "shows only its title \"Race joined\": no body text, list or picture"),
        ("WhackHoleActivityTaskView", "FX22", "Window/WhackMokeTaskWindow/frame/picCountDown/textCountDown: shows a timer run down to zero: \"0:00:00\""),
        ("WhackMokeCloseWindow", "FX22", "Window/WhackMokeCloseWindow/goal1/icon: an empty loader"),
        ("WhackMokeCloseWindow", "FX22", "Window/WhackMokeCloseWindow/goal2/icon: an empty loader"),
        ("WhackMokeCloseWindow", "FX22", "Window/WhackMokeCloseWindow/goal3/icon: an empty loader"),
        ("WhackMoleActivityMainUI", "FX22", "Window/WhackMoleActivityWindow/HoleItem1/hole2_0/BtnWhackHole: overlaps Window/WhackMoleActivityWindow/btnStart/btnStart (810, 900, 10 × 40)"),
        ("WhackMoleActivityMainUI", "FX22", "Window/WhackMoleActivityWindow/HoleItem1/hole2_1/BtnWhackHole: overlaps Window/WhackMoleActivityWindow/btnStart/btnStart (840, 900, 260 × 40)"),
        ("WhackMoleScoreWindow", "FX22", "Window/WhackMoleScoreWindow/textAllNum: the number after \"Total\" is missing"),
        // FX23: seasonal events and the board games.
        ("BakeActivityMainUI", "FX23", "BakingEventExchange/Frame/textTitle: shows \"Bake shop\", a text the language tables do not hold"),
        ("BalloonActivityMainUI", "FX23", "MapUIBalloonBox/Panels/DescUI/btnClose: lies outside the window (1263, -1134, 66 × 66 on a 1920 × 1080 screen)"),
        ("BalloonActivityMainUI", "FX23", "MapUIBalloonBox/Panels/DescUI/btnPlay: lies outside the window (1001, -401, 246 × 90 on a 1920 × 1080 screen)"),
        ("BalloonActivityMainUI", "FX23", "MapUIBalloonBox/Panels/DescUI/btnRank: lies outside the window (673, -401, 246 × 90 on a 1920 × 1080 screen)"),
        ("BalloonActivityMainUI", "FX23", "its window lies off the screen"),
        ("BalloonActivityMainUI 1024x768", "FX23", "nothing of its window is drawn in its picture"),
        ("BalloonActivityMainUI 1024x768", "FX23", "shows an empty frame: no text, list or picture"),
        ("BalloonActivityMainUI 1920x1080", "FX23", "nothing of its window is drawn in its picture"),
        ("BalloonActivityMainUI 1920x1080", "FX23", "shows an empty frame: no text, list or picture"),
        ("BoardGameActivityMainUI", "FX23", "BoardGameMain/_scrollAnimMask/Content/Side: a plain one-colour rectangle where a picture belongs"),
        ("BoardGameActivityMainUI", "FX23", "BoardGameMain/_scrollAnimMask/Content/btnClose: a press at its middle (1664, 200) reaches toolkit nothing, engine UI UI/Box/CollectAwardsView"),
        ("BoardGameActivityMainUI", "FX23", "shade: a press at (12, 12) reaches toolkit nothing, engine UI UI/Box/CollectAwardsView, below the screen"),
        ("BoardGameActivityRandomView", "FX23", "BoardGameRandomView/Card/_cardLabel: shows \"BoardGame_Card_\", a text the language tables do not hold"),
        ("BoardGameActivityRandomView", "FX23", "shows only its title \"Tap to continue\": no body text, list or picture"),
        ("BoardGameActivityRandomView", "FX23", "shows only its title \"Toque para continuar\": no body text, list or picture"),
        ("ChristmasLoginActivityMainUI", "FX23", "ChristmasLoginCalendar/Frame/normalPlayBtn/normalSnowDeco: a blur of one colour where a picture belongs"),
        ("FoodTruckActivityMainUI", "FX23", "MapUIFoodTruckBox/Frame/btnGiftBox: a press at its middle (1260, 630) reaches toolkit nothing, engine UI UI/Box/MapUIFoodTruckBox/Frame/giftBoxImages/giftBox2"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice0/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice1/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice10/picBG1/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice10/picBG2/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice11/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice12/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice13/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice14/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice15/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice16/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice2/picBG1/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice2/picBG2/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice3/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice4/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice5/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice6/picBG1/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice6/picBG2/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice7/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice8/select: drawn fully transparent"),
        ("MiniTravelerActivityMainUI", "FX23", "Window/MiniTravelerWindow/picSpecialLattices4/picLattice9/select: drawn fully transparent"),
        ("MiniTravelerHelp2Window", "FX23", "Window/MiniTravelerHelp2Window/bg: drawn fully transparent"),
        ("SnowBallActivityInfoUI", "FX23", "SnowBallExplain/Frame/spine: a blur of one colour where a picture belongs"),
        ("SnowBallActivityMainUI", "FX23", "MapUISnowBallBox/Frame/firstAwardBtn/firstOkSpine: a blur of one colour where a picture belongs"),
        ("SnowBallActivityMainUI", "FX23", "MapUISnowBallBox/Frame/playerIconParent/playerIconObj/playerIcon: a blur of one colour where a picture belongs"),
        ("SnowBallActivityMainUI", "FX23", "MapUISnowBallBox/Frame/rankListUI/selfRankItem/headIcon: a blur of one colour where a picture belongs"),
        ("SnowBallActivityMainUI", "FX23", "MapUISnowBallBox/Frame/secondAwardBtn/secondOkSpine: a blur of one colour where a picture belongs"),
        ("SnowBallActivityMainUI", "FX23", "MapUISnowBallBox/Frame/thirdAwardBtn/thirdOkSpine: a blur of one colour where a picture belongs"),
        ("SnowBallActivityPictureUI", "FX23", "SnowBallPostcard/bgBtn/Frame/hill0: a blur of one colour where a picture belongs"),
        ("SnowBallActivityPictureUI", "FX23", "SnowBallPostcard/bgBtn/Frame/snowman: a blur of one colour where a picture belongs"),
        ("SnowBallActivityPictureUI", "FX23", "SnowBallPostcard/bgBtn/Frame/snowmanHead: a blur of one colour where a picture belongs"),
        ("TurntableActivityMainUI", "FX23", "Window/MainTurnTableWindow/picMainTurnTable/picMainTable/picTableReward/picReward8/textRewardNum1: \"Grand prize\" runs 14 px outside its box"),
        ("TurntableActivityMainUI", "FX23", "Window/MainTurnTableWindow/picMainTurnTable/picMainTable/picTableReward/picReward8/textRewardNum1: \"Prêmio máximo\" runs 18 px outside its box"),
    ];

    public static IEnumerable<(string Screen, string Issue, string Fault)> Known => known;

    /// <summary>A line carries a finding that is its fault word for word (and never one when it names none).</summary>
    public static bool Matches(string line, string finding) => line.Length > 0 && line == finding;

    public static bool Covers(string screen, string fault, out string issue)
    {
        foreach (var (s, i, f) in known)
            if (s == screen && Matches(f, fault))
            {
                issue = i;
                return true;
            }
        issue = "";
        return false;
    }
}
