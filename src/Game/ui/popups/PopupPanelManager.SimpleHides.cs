/*
 * Closes popups: a method builds the request of one popup class with
 * CreateDefaultPopupPanelAnimInfo and passes it to HidePopupPanel of the popup it was given. The
 * class comes from the type argument, not from the instance passed in, so a caller has to pick the
 * method that belongs to its popup. Where a closeType is taken, WithClose adds it to the request
 * before the popup receives it. Data, sources and load callbacks given when the popup was opened
 * are not repeated here. The popup class must stay the same as in the opening method, even where
 * the method names differ.
 */
using QDRuna.Activities;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.Social;

namespace QDRuna.UI;

/// <summary>The Hide operations that take only the popup, or the popup and a close type kept in trackV3.</summary>
public sealed partial class PopupPanelManager
{
    /// <summary>
    /// The object name and load callback that ShowInputNameBox puts in its request belong to
    /// opening only; closing needs just the class.
    /// </summary>
    public void HideInputNameBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<InputNameBox>());

    /// <summary>
    /// Closes the box that PricedOrTold opens when a player asks for an unpriced pack; an automatic
    /// show of such a pack never opens it.
    /// </summary>
    public void HideNetworkDisconnectivityBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<NetworkDisconnectivityBox>());

    public void HideAreaResourcesReadyBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<AreaResourcesReadyBox>());

    public void HideNotEnoughStorageBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<NotEnoughStorageBox>());

    public void HideUserSyncChooseBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<UserSyncChooseBox>());

    /// <summary>
    /// The class is CharacterInfoPanel although the method says Box; ShowCharacterInfoBox queues
    /// the same class, so the two have to change together.
    /// </summary>
    public void HideCharacterInfoBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<CharacterInfoPanel>());

    public void HideRoomCompeleteBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<RoomCompeleteBox>());

    public void HideFacebookConnectedBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<FacebookConnectedBox>());

    /// <summary>
    /// Closes the confirmation only. The UserSyncChooseBox that was handed to it as data gets no
    /// request from here and is closed through HideUserSyncChooseBox.
    /// </summary>
    public void HideUserSyncConfirmBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<UserSyncConfirmBox>());

    public void HideRatingGameFeedbackBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<RatingGameFeedbackBox>());

    /// <summary>
    /// AlertNoAds is a popup class of its own, not one of the Alert variants that ShowAlert tells
    /// apart by url, so it has its own pair of methods.
    /// </summary>
    public void HideNoVideoAdsBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<AlertNoAds>());

    public void HideVideoAdsRewardBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<VideoAdsRewardBox>());

    public void HideRatingTransistionPopup(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<RatingTransistionPopup>());

    public void HideLanguageSettingBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<LanguageSettingBox>());

    public void HideLanguageSettingComfirmBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<LanguageSettingComfirmBox>());

    public void HideDeepLinkAwardErrorBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<DeepLinkAwardErrorBox>());

    public void HideFoodTruckActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<FoodTruckActivityMainUI>());

    /// <summary>
    /// The spelling differs between method and class: this pairs with ShowBalloomPromptAddFive, and
    /// both use BalloonCollectPromptAddFive.
    /// </summary>
    public void HideBalloomPromptAddFive(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BalloonCollectPromptAddFive>());

    public void HideBalloonActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BalloonActivityMainUI>());

    public void HideLuckyStreakActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<LuckyStreakActivityMainUI>());

    public void HideLuckyStreakPomptAddFive(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<LuckyStreakPomptAddFive>());

    public void HideConfirmBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<ConfirmBox>());

    public void HideBeachActivityBuyEnergyUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BeachActivityBuyEnergyUI>());

    public void HideBeachActivityIntroUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BeachActivityIntroUI>());

    public void HideBeachActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BeachActivityMainUI>());

    /// <summary>
    /// The class has no UI suffix: BeachActivityTimeUp is what ShowBeachActivityTimeUpUI queues.
    /// </summary>
    public void HideBeachActivityTimeUpUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BeachActivityTimeUp>());

    /// <summary>
    /// "Summer" in the name stands for the class BeachActivityQuitLevel. ShowSummerPromptQuitLevel
    /// sets that class's static quitLevelFail before queuing it; hiding leaves the value as it is
    /// until the next show overwrites it.
    /// </summary>
    public void HideSummerPromptQuitLevel(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BeachActivityQuitLevel>());

    /// <summary>
    /// The queue of obstacle parameters given to ShowObstaclesIntroducePanel is not touched here;
    /// this request concerns the panel as a whole, not a single entry.
    /// </summary>
    public void HideObstaclesIntroducePanel(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<ObstaclesIntroducePanel>());

    public void HideFindDucksActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<FindDucksActivityMainUI>());

    /// <summary>
    /// "Enegy" is the spelling of both the Show and the Hide method, while the class is spelled
    /// FindDucksActivityMapEnergyUI; renaming a method breaks its callers, renaming the class
    /// affects both type arguments.
    /// </summary>
    public void HideFindDucksActivityMapEnegyUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<FindDucksActivityMapEnergyUI>());

    public void HideToyCarRacingActivityIntroUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<ToyCarRacingActivityIntroUI>());

    public void HideToyCarRacingActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<ToyCarRacingActivityMainUI>());

    public void HideToyCarRacingActivitySelectTeamUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<ToyCarRacingActivitySelectTeamUI>());

    public void HideToyCarRacingActivityStartRaceUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<ToyCarRacingActivityStartRaceUI>());

    public void HideToyCarRacingLevelQuitConfirm(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<ToyCarRacingLevelQuitConfirm>());

    public void HideBakeActivityIntroUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BakeActivityIntroUI>());

    public void HideBakeActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BakeActivityMainUI>());

    public void HideBakeEventLevelQuitConfirm(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BakeEventLevelQuitConfirm>());

    public void HideHalloweenActivityBuyEnergyUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<HalloweenActivityBuyEnergyUI>());

    public void HideHalloweenActivityIntroUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<HalloweenActivityIntroUI>());

    public void HideHalloweenActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<HalloweenActivityMainUI>());

    public void HideHalloweenActivityStatusUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<HalloweenActivityStatusUI>());

    public void HideHalloweenActivityPreIntroUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<HalloweenActivityPreIntroUI>());

    /// <summary>
    /// As with the beach prompt, the static quitLevelFail written by ShowHalloweenPromptQuitLevel
    /// is not reset by this call.
    /// </summary>
    public void HideHalloweenPromptQuitLevel(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<HalloweenPromptQuitLevel>());


    public void HideGuitarStreakPomptAddFive(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<GuitarStreakPomptAddFive>());

    /// <summary>
    /// A load callback passed to ShowSnowBallActivityPictureUI sits in the opening request; it is
    /// neither passed again nor cancelled here.
    /// </summary>
    public void HideSnowBallActivityPictureUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<SnowBallActivityPictureUI>());

    public void HideSnowBallActivityTutoUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<SnowBallActivityTutoUI>());

    public void HideSnowBallActivityInfoUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<SnowBallActivityInfoUI>());

    public void HideSnowBallActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<SnowBallActivityMainUI>());

    public void HideSnowBallPomptAddFive(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<SnowBallPomptAddFive>());

    public void HideChristmasLoginActivityPreUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<ChristmasLoginActivityPreUI>());

    public void HideChristmasLoginActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<ChristmasLoginActivityMainUI>());

    public void HideUpdateGameBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<UpdateGameBox>());

    /// <summary>
    /// The class behind this name is UnlimitedStartPropTutorialBox, the same one
    /// ShowUnlimitedPropBox queues.
    /// </summary>
    public void HideUnlimitedPropBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<UnlimitedStartPropTutorialBox>());

    public void HideBoardGameActivityMainUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BoardGameActivityMainUI>());

    public void HideBoardGameActivityRandomView(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BoardGameActivityRandomView>());

    public void HideBoardGameActivityIntroUI(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<BoardGameActivityIntroUI>());

    public void HideSkinPreviewBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<SkinPreviewUI>());

    /// <summary>
    /// The cancel and confirm actions live in the BoxParamInfo of the opening request. This method
    /// runs neither of them itself, so a caller that wants one of them invoked has to see to that
    /// separately.
    /// </summary>
    public void HideTimeLimitedDecorFinishTaskBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<TimeLimitedDecorActivityTaskFinishView>());

    public void HideTimeLimitedDecoAddFive(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<TimeLimitedDecoAddFive>());

    /// <summary>
    /// Applies to a DiamondShopBox popup. ShowDiamondShopBox opens ShopAllWindow2 instead of
    /// queuing this class, so that window is not what this request describes.
    /// </summary>
    public void HideDiamondShopBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<DiamondShopBox>());

    /// <summary>
    /// The opening method carries an extra "Box" in its name, ShowLevelRequirePreviewBox, but uses
    /// the same class.
    /// </summary>
    public void HideLevelRequirePreview(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<LevelRequirePreview>());

    /// <summary>
    /// The counterpart is ShowCongratulationBanner, which queues the CongratulationTip class.
    /// ShowCongratulationTip, despite the matching name, shows a panel of the package "Game"
    /// through the window manager and does not use this popup class.
    /// </summary>
    public void HideCongratulationTip(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<CongratulationTip>());

    /// <summary>
    /// Applies to an EvaluationBox popup; ShowEvaluationBox opens CommentWindow, which is a window
    /// and not this class.
    /// </summary>
    public void HideEvaluationBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<EvaluationBox>());

    public void HideCheatBox(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<CheatPanel>());

    /// <summary>
    /// The class name drops "Sale": SpringLevelReward is also what ShowSpringSaleLevelReward
    /// queues.
    /// </summary>
    public void HideSpringSaleLevelReward(PopupPanel popup) => popup.HidePopupPanel(CreateDefaultPopupPanelAnimInfo<SpringLevelReward>());

    /// <summary>
    /// Closes the LevelQuit popup, which is about leaving a level and not the game. The close type
    /// is passed on unchecked: a closeType of 2 reaches the request as trackV3 = 2, and its meaning
    /// is up to whoever reads that field.
    /// </summary>
    public void HideQuitConfirmBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<LevelQuit>(), closeType));

    /// <summary>
    /// The class is GameQuitComfirmBox, spelled that way. ShowQuitGameConfirmBox opens
    /// ExitGameWindow, so this request does not describe the window opened there.
    /// </summary>
    public void HideQuitGameConfirmBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<GameQuitComfirmBox>(), closeType));

    public void HideDailyBonus(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<DailyBonusBox>(), closeType));

    public void HideAddStarBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<AddStarBox>(), closeType));

    public void HideSettingBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<SettingBox>(), closeType));

    public void HideChooseAvatarBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<ChooseAvatarBox>(), closeType));

    public void HideMailBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<MailBoxUI>(), closeType));

    public void HideMailLetterPaper(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<MailLetterPaper>(), closeType));

    /// <summary>
    /// TaskUpdateShow is the popup class itself, in spite of its verb-like name; ShowTaskUpdateUI
    /// queues it.
    /// </summary>
    public void HideTaskUpdateUI(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<TaskUpdateShow>(), closeType));

    /// <summary>
    /// ShowStartBox may open this box in place of a level start box and then returns false. Hiding
    /// the box does not resume that start request; the caller has to ask for the start box again.
    /// </summary>
    public void HideGameBonusBoxUI(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<GameBonusBox>(), closeType));

    /// <summary>
    /// The pay item and source of the opening request are left out; only the close type is added.
    /// The same holds for the other gift boxes opened through ShowPriced.
    /// </summary>
    public void HideSaleGiftBoxUI(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<CoinSaleGiftBoxPop>(), closeType));

    public void HideSaleFeatureGiftBoxUI(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<CoinSaleFeatureGiftBoxPop>(), closeType));

    public void HideAmazonGiftBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<AmazonGiftBox>(), closeType));

    /// <summary>
    /// The pre-open box and the gift box proper are separate classes with separate Hide methods, so
    /// closing one makes no request for the other. The Day of the Dead pair below is split the same
    /// way.
    /// </summary>
    public void HideHalloweenGiftPreOpenBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<HalloweenGiftPreOpenBox>(), closeType));

    public void HideHalloweenGiftBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<HalloweenGiftBox>(), closeType));

    public void HideDayOfTheDeadGiftPreOpenBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<DayOfTheDeadGiftPreOpenBox>(), closeType));

    public void HideDayOfTheDeadGiftBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<DayOfTheDeadGiftBox>(), closeType));

    public void HideFindDucksGiftBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<FindDucksGiftBox>(), closeType));

    public void HideWorldMap(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<WorldMapBox>(), closeType));

    /// <summary>
    /// Not to be confused with the main popup of the sale: this one is queued without pay items or
    /// a price check.
    /// </summary>
    public void HideSpringSalePreOpenUI(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<SpringSaleActivityPreopenUI>(), closeType));

    /// <summary>
    /// The three packs, apple, cherry and cacao, share this single popup, so one request closes it
    /// for all of them.
    /// </summary>
    public void HideSpringSaleMainUI(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<SpringSaleActivityMainUI>(), closeType));

    /// <summary>
    /// The counterpart is named Open, not Show: OpenSpringTreeChoseWaterBox, which queues nothing
    /// when the tree info is null.
    /// </summary>
    public void HideSpringTreeChoseWaterBox(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<SpringTreeChoseWaterNumUI>(), closeType));

    public void HideSaveMoneyNotifyUI(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<SaveMoneyActivityNotifyUI>(), closeType));

    /// <summary>
    /// trackV3 has two uses for this class: ShowSaveMoneyMainUI stores the open type there, while
    /// this request stores the close type. Code reading the field must know whether it holds an
    /// opening or a closing request.
    /// </summary>
    public void HideSaveMoneyMainUI(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<SaveMoneyActivityMainUI>(), closeType));

    /// <summary>
    /// Whether the main popup reopens is decided by the text ShowSaveMoneyInfoUI put in trackV4,
    /// not by the closeType given here, which travels separately in trackV3.
    /// </summary>
    public void HideSaveMoneyInfoUI(PopupPanel popup, int closeType) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<SaveMoneyActivityInfoUI>(), closeType));
}
