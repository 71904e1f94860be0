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
        ("WorldRankPopup", "userName1: shows the English", "the ranking's rows show the players' names as they chose them"),
        ("TestWindow", "shows the English", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestRankList", "shows the English", "the developers' test ranking, opened only from the test window, is not translated"),
        ("BuyCoinsBox", "BuyCoinsBox/Frame/buyTip: the price 0.99 shows 2 times on one pack (buyTip \"USD 0.99\", rmbPriceLabel \"USD 0.99\")",
            "the coin top-up's tip names the pack's price and its coins, and its buy button says the price it buys for"),
        ("GiftEnergyBox", "GiftEnergyBox/Frame/textPrice: the price 0.99 shows 2 times on one pack (textPrice \"USD 0.99\", rmbPriceLabel \"USD 0.99\")",
            "a gift pack popup shows the pack's price under its rewards and again on its buy button"),
        ("GiftDailyBox", "GiftDailyBox/Frame/textPrice: the price 2.99 shows 2 times on one pack (textPrice \"USD 2.99\", rmbPriceLabel \"USD 2.99\")",
            "a gift pack popup shows the pack's price under its rewards and again on its buy button"),
        ("GiftNoviceBox", "GiftNoviceBox/Frame/textPrice: the price 1.99 shows 2 times on one pack (textPrice \"USD 1.99\", rmbPriceLabel \"USD 1.99\")",
            "a gift pack popup shows the pack's price under its rewards and again on its buy button"),
        ("CutsceneLetterUI", "CutsceneLetterUI/paperContent/pieceMiddle: a picture drawn over CutsceneLetterUI/paperContent/letterImg",
            "the torn pieces of the entrance story's letter lie on it until the player drags them away"),
        ("TutorialWindow", "Window/Tutorial/guideFinger: a picture lying on the button Window/Tutorial/btnMission/btnMission",
            "the map tutorial's hand presses the button it teaches"),
        // The development screens' hand-laid texts, each word for word.
        ("TestRankList", "TestRankList/Frame/textTitle: shows \"Test ranking\", a text the language tables do not hold", "the developers' test ranking, opened only from the test window, is not translated"),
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
        ("TestWindow", "Window/TestWindow/frame/title: shows \"Test\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("Letter", "LetterOverlay(Clone)/content/subtitle: shows \"My dear, if this letter has found you...\", a text the language tables do not hold", "the letter's subtitle shows one timed line at a time of its language's row, which holds all three lines with their times"),
        ("Letter", "LetterOverlay(Clone)/content/subtitle: shows \"Minha querida, se esta carta chegou até você...\", a text the language tables do not hold", "the letter's subtitle shows one timed line at a time of its language's row, which holds all three lines with their times"),
        ("DialoguePanel", "DialoguePanel/LBgImg: its frame runs 100 px off the screen", "the backdrop of the side where nobody speaks steps 100 px outward, past the screen's edge, while the other side speaks"),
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
        // The title, the launch, the level and the level start.
        ("GuidePanel", "FX24", "GuidePanel/guide/n0/n5: a picture drawn over GamePanel/n_goal2/title \"5\" below the screen"),
        ("GuidePanel", "FX24", "GuidePanel/guide/n0/n5: a picture drawn over GamePanel/n_goal3/title \"6\" below the screen"),
        ("LevelBonusTurntablePopup", "FX24", "LevelBonusTurntablePopup/Frame/btnStart: touches its frame's rim (20 px from its edge)"),
        ("MoveOverWindow", "FX24", "Window/MoveOverWindow/roleSpine: a picture drawn over GamePanel/n_goal2/title \"5\" below the screen"),
        ("MoveOverWindow", "FX24", "Window/MoveOverWindow/roleSpine: a picture drawn over GamePanel/n_goal3/title \"6\" below the screen"),
        ("MoveOverWindow", "FX24", "Window/MoveOverWindow/frame/goal1/textNum: \"20\" runs 14 px over the edge of Window/MoveOverWindow/frame/goal1/bg"),
        ("MoveOverWindow", "FX24", "Window/MoveOverWindow/frame/goal2/textNum: \"5\" runs 14 px over the edge of Window/MoveOverWindow/frame/goal2/bg"),
        ("MoveOverWindow", "FX24", "Window/MoveOverWindow/frame/goal3/textNum: \"6\" runs 14 px over the edge of Window/MoveOverWindow/frame/goal3/bg"),
        ("LifeExitWindow", "FX24", "Window/LifeExitWindow/roleSpine: a picture drawn over GamePanel/n_goal2/title \"5\" below the screen"),
        ("LifeExitWindow", "FX24", "Window/LifeExitWindow/roleSpine: a picture drawn over GamePanel/n_goal3/title \"6\" below the screen"),
        ("MoveOverWindowHard", "FX24", "Window/MoveOverWindowHard/roleSpine: a picture drawn over GamePanel/h_goal2/title \"10\" below the screen"),
        ("MoveOverWindowHard", "FX24", "Window/MoveOverWindowHard/roleSpine: a picture drawn over GamePanel/h_goal1/title \"6\" below the screen"),
        ("MoveOverWindowHard", "FX24", "Window/MoveOverWindowHard/frame/goal1/textNum: \"1\" runs 14 px over the edge of Window/MoveOverWindowHard/frame/goal1/bg"),
        ("MoveOverWindowHard", "FX24", "Window/MoveOverWindowHard/frame/goal2/textNum: \"10\" runs 14 px over the edge of Window/MoveOverWindowHard/frame/goal2/bg"),
        ("MoveOverWindowHard", "FX24", "Window/MoveOverWindowHard/frame/goal3/textNum: \"6\" runs 14 px over the edge of Window/MoveOverWindowHard/frame/goal3/bg"),
        ("LifeExitWindowHard", "FX24", "Window/LifeExitWindowHard/roleSpine: a picture drawn over GamePanel/h_goal2/title \"10\" below the screen"),
        ("LifeExitWindowHard", "FX24", "Window/LifeExitWindowHard/roleSpine: a picture drawn over GamePanel/h_goal1/title \"6\" below the screen"),
        ("StartGameWindow", "FX24", "Window/StartWindow/btnBackground/textTitle: \"Board background\" fills Window/StartWindow/btnBackground/bg to its rim (300 of 300 px)"),
        ("StartGameWindow", "FX24", "Window/StartWindow/btnBackground/textTitle: \"Fundo do tabuleiro\" fills Window/StartWindow/btnBackground/bg to its rim (300 of 300 px)"),
        ("StartWindowHard", "FX24", "Window/StartWindowHard/btnBackground/textTitle: \"Board background\" fills Window/StartWindowHard/btnBackground/bg to its rim (300 of 300 px)"),
        ("StartWindowHard", "FX24", "Window/StartWindowHard/btnBackground/textTitle: \"Fundo do tabuleiro\" fills Window/StartWindowHard/btnBackground/bg to its rim (300 of 300 px)"),
        ("StartGameWindow 1024x768", "FX24", "Window/StartWindow/btnBackground/textTitle: \"Board background\" fills Window/StartWindow/btnBackground/bg to its rim (300 of 300 px)"),
        ("StartGameWindow 1024x768", "FX24", "Window/StartWindow/frame/bombCard1/picOne/pic: the item StartPropCrossAndStripe shows no amount"),
        ("StartGameWindow 1024x768", "FX24", "Window/StartWindow/frame/bombCard3/picOne/pic: the item StartPropDoublePlane shows no amount"),
        ("StartGameWindow 1920x1080", "FX24", "Window/StartWindow/btnBackground/textTitle: \"Board background\" fills Window/StartWindow/btnBackground/bg to its rim (300 of 300 px)"),
        ("StartGameWindow 1920x1080", "FX24", "Window/StartWindow/frame/bombCard1/picOne/pic: the item StartPropCrossAndStripe shows no amount"),
        ("StartGameWindow 1920x1080", "FX24", "Window/StartWindow/frame/bombCard3/picOne/pic: the item StartPropDoublePlane shows no amount"),
        ("SavestateWindow", "FX24", "Window/SavestateWindow/frame/btnJoinNo/title: \"Manter este aparelho\" fills Window/SavestateWindow/frame/btnJoinNo/bg to its rim (310 of 340 px)"),
        ("SavestateWindow", "FX24", "Window/SavestateWindow/frame/textSaveTime: shows the date \"12/30/2026\" in another order than \"pt\" writes it"),
        ("NotEnoughStorageBox", "FX24", "NotEnoughStorageBox/Frame: 45 % of its frame is left empty in one stretch (across 0–100 %, down 55–100 %)"),
        ("SettingBox", "FX24", "SettingNew/Frame/btnAvatar: touches its frame's rim (15 px from its edge)"),
        ("SettingBox", "FX24", "SettingNew/Frame/version \"V 1.39.0\": touches its frame's rim (20 px from its edge)"),
        // The shop, clubs, mail and rewards.
        ("GiftWindow1", "FX26", "Window/GiftWindow1/frame/textContinue \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnEditor below the screen"),
        ("GiftWindow1", "FX26", "Window/GiftWindow1/frame/textContinue \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnWorldMap below the screen"),
        ("GiftWindow1", "FX26", "Window/GiftWindow1/frame/textContinue \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnHome below the screen"),
        ("GiftWindow1", "FX26", "Window/GiftWindow1/frame/textContinue \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnEditor below the screen"),
        ("GiftWindow1", "FX26", "Window/GiftWindow1/frame/textContinue \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnWorldMap below the screen"),
        ("GiftWindow1", "FX26", "Window/GiftWindow1/frame/textContinue \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnHome below the screen"),
        ("GiftWindow3", "FX26", "pictured before it settled: the transition \"show\" of Window/GiftWindow3/frame still moves"),
        ("GiftWindow3", "FX26", "Window/GiftWindow3/frame/textContinue \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnEditor below the screen"),
        ("GiftWindow3", "FX26", "Window/GiftWindow3/frame/textContinue \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnWorldMap below the screen"),
        ("GiftWindow3", "FX26", "Window/GiftWindow3/frame/textContinue \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnHome below the screen"),
        ("CollectAwardsView", "FX26", "CollectAwardsView/Content/continueView \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnEditor below the screen"),
        ("CollectAwardsView", "FX26", "CollectAwardsView/Content/continueView \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnWorldMap below the screen"),
        ("CollectAwardsView", "FX26", "CollectAwardsView/Content/continueView \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnHome below the screen"),
        ("CollectAwardsView", "FX26", "CollectAwardsView/Content/continueView \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnEditor below the screen"),
        ("CollectAwardsView", "FX26", "CollectAwardsView/Content/continueView \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnWorldMap below the screen"),
        ("CollectAwardsView", "FX26", "CollectAwardsView/Content/continueView \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnHome below the screen"),
        ("OpenGiftView", "FX26", "OpenGiftView/Content/animationContainer/gift_purple(Clone)/box: a picture lying on the card OpenGiftView/Content/itemsHolder/SystemAwardItemView(Clone)"),
        ("OpenGiftView", "FX26", "OpenGiftView/Content/continueView \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnEditor below the screen"),
        ("OpenGiftView", "FX26", "OpenGiftView/Content/continueView \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnWorldMap below the screen"),
        ("OpenGiftView", "FX26", "OpenGiftView/Content/continueView \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnHome below the screen"),
        ("OpenGiftView", "FX26", "OpenGiftView/Content/continueView \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnEditor below the screen"),
        ("OpenGiftView", "FX26", "OpenGiftView/Content/continueView \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnWorldMap below the screen"),
        ("OpenGiftView", "FX26", "OpenGiftView/Content/continueView \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnHome below the screen"),
        ("DailysignWindow", "FX26", "pictured before it settled: the transition \"nike\" of Window/DailysignWindow/frame/day1 still moves"),
        ("DailysignWindow", "FX26", "Window/DailysignWindow/frame/day2/picItem: the item PropSpoon shows no amount"),
        ("DailysignWindow", "FX26", "Window/DailysignWindow/frame/day1/picItem: the item Gold shows no amount"),
        ("AwardTreasureWindow", "FX26", "Window/GiftWindow2/frame/textContinue \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnEditor below the screen"),
        ("AwardTreasureWindow", "FX26", "Window/GiftWindow2/frame/textContinue \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnWorldMap below the screen"),
        ("AwardTreasureWindow", "FX26", "Window/GiftWindow2/frame/textContinue \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnHome below the screen"),
        ("AwardTreasureWindow", "FX26", "Window/GiftWindow2/frame/textContinue \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnEditor below the screen"),
        ("AwardTreasureWindow", "FX26", "Window/GiftWindow2/frame/textContinue \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnWorldMap below the screen"),
        ("AwardTreasureWindow", "FX26", "Window/GiftWindow2/frame/textContinue \"Toque para continuar\": meets MapUI(Clone)/MapUINormal/btnHome below the screen"),
        ("UnlockBombWindow", "FX26", "Window/UnlockBombWindow/frame/title: \"Um presente para você!\" lies across the button Window/UnlockBombWindow/frame/closeButton"),
        ("UnlockBombWindow", "FX26", "Window/UnlockBombWindow/frame/title: \"Um presente para você!\" runs under the close button"),
        ("DiamondShopBox", "FX26", "ShopPopup/trans/closeStatus/enableView/btnClose: meets Window/UserInfoWindow/frame/btnMail/btnMail drawn over the screen"),
        ("GoldLackWindow", "FX26", "Window/GoldLackWindow/frame/btnFree/title: \"Buy for USD 4.99\" fills Window/GoldLackWindow/frame/btnFree/bg to its rim (277 of 280 px)"),
        ("GoldLackWindow", "FX26", "Window/GoldLackWindow/frame/btnFree/title: the price 4.99 shows 2 times on one pack (title \"USD 4.99\", title \"USD 4.99\")"),
        ("DayOfTheDeadGiftPreOpenBox", "FX26", "DayOfTheDead_Promotional/Frame: 50 % of its frame is left empty in one stretch (across 0–100 %, down 50–100 %)"),
        ("FindDucksGiftBox", "FX26", "MapUIDucksPromo/Frame/btnBuy: touches its frame's rim (10 px from its edge)"),
        ("DailyPackWindow", "FX26", "Window/DailyGiftWindow/frame/btnPay/textCost2: shows the price \"$2.99\" in another form than the store's (\"USD 2.99\")"),
        ("DailyPackWindow", "FX26", "Window/DailyGiftWindow/frame/picReward1/icon: the item StartPropColorBomb shows no amount"),
        ("DailyPackWindow", "FX26", "Window/DailyGiftWindow/frame/picReward2/icon: the item UnlimitedEnergy shows no amount"),
        ("DailyPackWindow", "FX26", "Window/DailyGiftWindow/frame/picReward3/icon: the item StartPropCrossAndStripe shows no amount"),
        ("DailyPackWindow", "FX26", "Window/DailyGiftWindow/frame/btnPay/textCost2: shows the price \"20US$\" in another form than the store's (\"USD 20.00\")"),
        ("DailyPackWindow", "FX26", "its prices read 2.99, 20.00 in \"pt\" but 2.99, 2.99 in \"en\""),
        ("PetGiftWindow", "FX26", "Window/PetGiftWindow/frame/btnPay: touches its frame's rim (20 px from its edge)"),
        ("PetGiftWindow", "FX26", "Window/PetGiftWindow/frame/picCountDown/clock: a clock that shows no time"),
        ("LivesPackWindow", "FX26", "Window/LivesPackWindow/frame/btnPay/textCost2: shows the price \"$9.99\" in another form than the store's (\"USD 9.99\")"),
        ("LivesPackWindow", "FX26", "Window/LivesPackWindow/frame/picReward3/icon: the item StartPropColorBomb shows no amount"),
        ("LivesPackWindow", "FX26", "Window/LivesPackWindow/frame/btnPay/textCost2: shows the price \"60US$\" in another form than the store's (\"USD 60.00\")"),
        ("LivesPackWindow", "FX26", "its prices read 0.99, 60.00 in \"pt\" but 0.99, 9.99 in \"en\""),
        ("PiggyBankActivityWindow", "FX26", "Window/PiggyBankActivityWindow/btnBuy: touches its frame's rim (12 px from its edge)"),
        ("PiggyBankActivityWindow", "FX26", "Window/PiggyBankActivityWindow/CoinsProgressBar/unlockCoinsGrade/tick: ticks the mark of 1000 coins while the bank holds 0"),
        ("PiggyBankActivityWindow", "FX26", "Window/PiggyBankActivityWindow/CoinsProgressBar/maxCoinsGradeGObj/tick: ticks the mark of 4000 coins while the bank holds 0"),
        ("PiggyBankLevelRewardWindow", "FX26", "Window/PiggyBankLevelRewardWindow/spinePiggy: a picture drawn over Window/PiggyBankLevelRewardWindow/textTitle \"Coins for your piggy bank!\""),
        ("PiggyBankLevelRewardWindow", "FX26", "Window/PiggyBankLevelRewardWindow/spinePiggy: a picture drawn over Window/PiggyBankLevelRewardWindow/textTitle \"Moedas para o seu cofrinho!\""),
        ("SaveMoneyActivityInfoUI", "FX26", "PiggyBank_Explainpoup/Frame/row2/tip2 \"Buy the bank from 1000 coins a…\": touches its frame's rim (20 px from its edge)"),
        ("SaveMoneyActivityInfoUI", "FX26", "PiggyBank_Explainpoup/Frame/row1/tip1 \"Cada nível vencido guarda moed…\": touches its frame's rim (20 px from its edge)"),
        ("SaveMoneyActivityInfoUI", "FX26", "PiggyBank_Explainpoup/Frame/row2/tip2 \"Compre o cofrinho a partir de …\": touches its frame's rim (20 px from its edge)"),
        ("SpringSaleActivityMainUI", "FX26", "SpringSale_Purchase/Frame/helpBtn: touches its frame's rim (10 px from its edge)"),
        ("DailysignWindow 1024x768", "FX26", "pictured before it settled: the transition \"nike\" of Window/DailysignWindow/frame/day1 still moves"),
        ("GiftWindow1 1920x1080", "FX26", "Window/GiftWindow1/frame/textContinue \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnEditor below the screen"),
        ("GiftWindow1 1920x1080", "FX26", "Window/GiftWindow1/frame/textContinue \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnWorldMap below the screen"),
        ("GiftWindow1 1920x1080", "FX26", "Window/GiftWindow1/frame/textContinue \"Tap to continue\": meets MapUI(Clone)/MapUINormal/btnHome below the screen"),
        ("DailysignWindow 1920x1080", "FX26", "pictured before it settled: the transition \"nike\" of Window/DailysignWindow/frame/day1 still moves"),
        ("CollegeSearchWindow", "FX26", "Window/CollegeSearchWindow/frame/listBg: 100 % of its frame is left empty in one stretch (across 0–100 %, down 0–100 %)"),
        ("CollegeKickWindow", "FX26", "Window/CollegeKickWindow/frame/rankMember: touches its frame's rim (20 px from its edge)"),
        ("ChangeBackWindow", "FX26", "Window/ChangeBackWindow/frame/btnApply: touches its frame's rim (6 px from its edge)"),
        // The passes, the event maps and the event levels.
        ("TimeLimitedDecorActivityMultiHouseUI", "FX27", "TimeLimitedDecorHouseList(Clone)/panel/list/scroll/itemHolder/Commingsoon/imageComeSoon: a clock that shows no time"),
        ("AddFiveStep.Halloween", "FX27", "Halloween_Add5/Frame/candyLeft: sticks 25 px out of its frame"),
        ("AddFiveStep.Halloween", "FX27", "Halloween_Add5/Frame/candyRight: sticks 25 px out of its frame"),
        ("SeasonActivityMainUI", "FX27", "Window/Season1MainWindow/n37: a picture drawn over MapUI(Clone)/MapUINormal/btnMapChapters/Content/title \"Chapters\" below the screen"),
        ("SeasonActivityMainUI", "FX27", "covers 77 % of the 1920 × 1080 window: what is below shows within 0, 641, 1920 × 439"),
        ("SeasonActivityMainUI", "FX27", "Window/Season1MainWindow/n37: a picture drawn over MapUI(Clone)/MapUINormal/btnMapChapters/Content/title \"Capítulos\" below the screen"),
        ("SeasonActivityMainUI", "FX27", "Window/Season1MainWindow/frame/n50/n50/GroupFreeItem/n34/title: \"Presente de boas-vindas\" fills Window/Season1MainWindow/frame/n50/n50/GroupFreeItem/n34/bg to its rim (210 of 210 px)"),
        ("ParrotSeasonActivityMainUI", "FX27", "Window/Season2MainWindow/n37: a picture drawn over MapUI(Clone)/MapUINormal/btnMapChapters/Content/title \"Chapters\" below the screen"),
        ("ParrotSeasonActivityMainUI", "FX27", "covers 77 % of the 1920 × 1080 window: what is below shows within 0, 641, 1920 × 439"),
        ("ParrotSeasonActivityMainUI", "FX27", "Window/Season2MainWindow/n37: a picture drawn over MapUI(Clone)/MapUINormal/btnMapChapters/Content/title \"Capítulos\" below the screen"),
        ("ParrotSeasonActivityMainUI", "FX27", "Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/n34/title: \"Presente de boas-vindas\" fills Window/Season2MainWindow/frame/n50/n50/GroupFreeItem/n34/bg to its rim (210 of 210 px)"),
        ("PassLevelChestActivityMainUI", "FX27", "PassLevelChestActivityMainUI/Frame/tutorialDialog/tip: \"Win levels to fill the track a…\" fills PassLevelChestActivityMainUI/Frame/tutorialDialog to its rim (500 of 520 px)"),
        ("SeasonActivityMainUI 1024x768", "FX27", "covers 54 % of the 1920 × 1440 window: what is below shows within 0, 0, 1920 × 1440"),
        ("SeasonActivityMainUI 1920x1080", "FX27", "Window/Season1MainWindow/n37: a picture drawn over MapUI(Clone)/MapUINormal/btnMapChapters/Content/title \"Chapters\" below the screen"),
        ("SeasonActivityMainUI 1920x1080", "FX27", "covers 77 % of the 1920 × 1080 window: what is below shows within 0, 641, 1920 × 439"),
        // The events and the level-won panel.
        ("BalloonActivityMainUI", "FX28", "MapUIBalloonBox/Panels/DescUI/btnClose: touches its frame's rim (4 px from its edge)"),
        ("SucceedPanel", "FX28", "pictured before it settled: the transition \"showtips\" of SucceedPanel still moves"),
        ("SucceedPanel", "FX28", "SucceedPanel/btnCard1/btnActivity1/title: \"Aviões de papel\" fills SucceedPanel/btnCard1/btnActivity1/bg to its rim (300 of 300 px)"),
        ("SucceedPanel", "FX28", "SucceedPanel/btnCard1/btnActivity2/title: \"Roda da Sorte\" fills SucceedPanel/btnCard1/btnActivity2/bg to its rim (272 of 300 px)"),
        ("AddFiveStep.Christmas", "FX28", "ChristmasLoginAdd5/Frame/hollyLeft: sticks 25 px out of its frame"),
        ("AddFiveStep.Christmas", "FX28", "ChristmasLoginAdd5/Frame/hollyRight: sticks 25 px out of its frame"),
        ("BalloonActivityMainUI 1024x768", "FX28", "MapUIBalloonBox/Panels/DescUI/btnClose: touches its frame's rim (4 px from its edge)"),
        ("BalloonActivityMainUI 1920x1080", "FX28", "MapUIBalloonBox/Panels/DescUI/btnClose: touches its frame's rim (4 px from its edge)"),
        ("CoinSaleGiftBoxPop", "FX26", "CoinScaleGiftBox/Frame/Price1: the price 1.99 shows 2 times on one pack (Price1 \"USD 1.99\", Price2 \"USD 1.99\")"),
        ("CoinSaleFeatureGiftBoxPop", "FX26", "CoinScaleFeatureGiftBox/Frame/Price1: the price 4.99 shows 2 times on one pack (Price1 \"USD 4.99\", Price2 \"USD 4.99\")"),
        ("DayOfTheDeadGiftBox", "FX26", "DayOfTheDead_SalePopup/Frame/btnBuy/Content/txt: \"USD 9.99\" runs 22 px out of the rectangle that holds it"),
        ("DayOfTheDeadGiftBox", "FX26", "DayOfTheDead_SalePopup/Frame/btnBuy/ButtonContent/_textPrice: the price 9.99 shows 2 times on one pack (_textPrice \"USD 9.99\", txt \"USD 9.99\")"),
        ("FindDucksGiftBox", "FX26", "MapUIDucksPromo/Frame/_babyView/CurrentPrice: the price 2.99 shows 2 times on one pack (CurrentPrice \"USD 2.99\", Text \"USD 2.99\")"),
        ("DailyPackWindow", "FX26", "Window/DailyGiftWindow/frame/btnPay/textCost2: the struck price \"$2.99\" equals the price \"USD 2.99\" of Window/DailyGiftWindow/frame/btnPay/textCost1"),
        ("PiggyBankLevelRewardWindow", "FX26", "Window/PiggyBankLevelRewardWindow/spinePiggy: sticks 112 px out of its frame"),
        ("PiggyBankLevelRewardWindow", "FX26", "Window/PiggyBankLevelRewardWindow/spinePiggy: a picture drawn over Window/PiggyBankLevelRewardWindow/countAdd \"147\""),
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
