/*
 * Opens popups that need no condition checked first: a method takes the default request of one
 * popup class and hands it to ShowBox. Where there is an argument, WithData stores it in the
 * request before the request is queued, because the popup gets its input from there and not
 * through a call. Arguments of different types share that one data field, so the popup class must
 * read back the type its Show method stored. The methods return nothing, so a caller does not
 * learn here whether or when the popup appears.
 */
using QDRuna.Activities;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.Social;

namespace QDRuna.UI;

/// <summary>The Show operations whose request is the class's table row, with at most one argument as its data.</summary>
public sealed partial class PopupPanelManager
{
    /// <summary>
    /// ShowStartBox calls this instead of opening a start box when GameBonusBoxState is 1 and the
    /// user is on the normal map; a missing user counts as being there.
    /// </summary>
    public void ShowGameBonusBoxUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<GameBonusBox>());

    public void ShowCheatBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<CheatPanel>());

    /// <summary>
    /// Queues LevelQuit, the prompt for leaving a level; leaving the game goes through
    /// ShowQuitGameConfirmBox, which opens a window instead.
    /// </summary>
    public void ShowQuitConfirmBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<LevelQuit>());

    public void ShowDailyBonus() => ShowBox(CreateDefaultPopupPanelAnimInfo<DailyBonusBox>());

    public void ShowAddStarBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<AddStarBox>());

    public void ShowSettingBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<SettingBox>());

    public void ShowChooseAvatarBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<ChooseAvatarBox>());

    public void ShowMailBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<MailBoxUI>());

    public void ShowMailLetterPaper() => ShowBox(CreateDefaultPopupPanelAnimInfo<MailLetterPaper>());

    public void ShowTaskUpdateUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<TaskUpdateShow>());

    /// <summary>
    /// PricedOrTold calls this when a pack has no price and the player asked for it, so a sale
    /// method that returns false may have queued this box in its place.
    /// </summary>
    public void ShowNetworkDisconnectivityBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<NetworkDisconnectivityBox>());

    public void ShowAreaResourcesReadyBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<AreaResourcesReadyBox>());

    public void ShowNotEnoughStorageBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<NotEnoughStorageBox>());

    public void ShowFacebookConnectedBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<FacebookConnectedBox>());

    public void ShowRatingGameFeedbackBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<RatingGameFeedbackBox>());

    /// <summary>
    /// Uses the dedicated class AlertNoAds, so no AlertInfo or AlertType is needed as it would be
    /// with ShowAlert.
    /// </summary>
    public void ShowNoVideoAdsBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<AlertNoAds>());

    public void ShowVideoAdsRewardBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<VideoAdsRewardBox>());

    public void ShowRatingTransistionPopup() => ShowBox(CreateDefaultPopupPanelAnimInfo<RatingTransistionPopup>());

    public void ShowLanguageSettingBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<LanguageSettingBox>());

    public void ShowBalloomPromptAddFive() => ShowBox(CreateDefaultPopupPanelAnimInfo<BalloonCollectPromptAddFive>());

    public void ShowLuckyStreakPomptAddFive() => ShowBox(CreateDefaultPopupPanelAnimInfo<LuckyStreakPomptAddFive>());

    public void ShowBeachActivityBuyEnergyUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<BeachActivityBuyEnergyUI>());

    public void ShowBeachActivityIntroUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<BeachActivityIntroUI>());

    public void ShowBeachActivityMainUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<BeachActivityMainUI>());

    public void ShowBeachActivityTimeUpUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<BeachActivityTimeUp>());

    public void ShowWorldMap() => ShowBox(CreateDefaultPopupPanelAnimInfo<WorldMapBox>());

    /// <summary>
    /// The method keeps the spelling "Enegy" of its Hide counterpart; the class is spelled with
    /// "Energy".
    /// </summary>
    public void ShowFindDucksActivityMapEnegyUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<FindDucksActivityMapEnergyUI>());

    public void ShowToyCarRacingActivityMainUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<ToyCarRacingActivityMainUI>());

    public void ShowToyCarRacingActivitySelectTeamUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<ToyCarRacingActivitySelectTeamUI>());

    public void ShowToyCarRacingActivityStartRaceUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<ToyCarRacingActivityStartRaceUI>());

    public void ShowToyCarRacingLevelQuitConfirm() => ShowBox(CreateDefaultPopupPanelAnimInfo<ToyCarRacingLevelQuitConfirm>());

    public void ShowBakeEventLevelQuitConfirm() => ShowBox(CreateDefaultPopupPanelAnimInfo<BakeEventLevelQuitConfirm>());

    public void ShowHalloweenActivityBuyEnergyUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<HalloweenActivityBuyEnergyUI>());

    public void ShowHalloweenActivityIntroUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<HalloweenActivityIntroUI>());

    public void ShowHalloweenActivityMainUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<HalloweenActivityMainUI>());

    public void ShowHalloweenActivityStatusUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<HalloweenActivityStatusUI>());

    public void ShowHalloweenActivityPreIntroUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<HalloweenActivityPreIntroUI>());

    public void ShowGuitarStreakPomptAddFive() => ShowBox(CreateDefaultPopupPanelAnimInfo<GuitarStreakPomptAddFive>());

    public void ShowSnowBallActivityInfoUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<SnowBallActivityInfoUI>());

    public void ShowSnowBallPomptAddFive() => ShowBox(CreateDefaultPopupPanelAnimInfo<SnowBallPomptAddFive>());

    public void ShowUpdateGameBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<UpdateGameBox>());

    public void ShowBoardGameActivityRandomView() => ShowBox(CreateDefaultPopupPanelAnimInfo<BoardGameActivityRandomView>());

    public void ShowSkinPreviewBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<SkinPreviewUI>());

    public void ShowTimeLimitedDecoAddFive() => ShowBox(CreateDefaultPopupPanelAnimInfo<TimeLimitedDecoAddFive>());

    public void ShowSpringSaleLevelReward() => ShowBox(CreateDefaultPopupPanelAnimInfo<SpringLevelReward>());

    /// <summary>
    /// Needs no pay item and checks no price, unlike ShowSaveMoneyMainUI, which returns false for
    /// an unpriced pack.
    /// </summary>
    public void ShowSaveMoneyNotifyUI() => ShowBox(CreateDefaultPopupPanelAnimInfo<SaveMoneyActivityNotifyUI>());

    /// <summary>
    /// The popup is the tutorial class UnlimitedStartPropTutorialBox, which HideUnlimitedPropBox
    /// names as well.
    /// </summary>
    public void ShowUnlimitedPropBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<UnlimitedStartPropTutorialBox>());

    public void ShowNotiPromptBox(NoticeBoxInfo data) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<NoticeBox>(), data));

    public void ShowCollectAwardsView(CollectAwardsView.CollectAwardsViewData data) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<CollectAwardsView>(), data));

    public void ShowUserSyncChooseBox(UserSyncChooseBoxData data) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<UserSyncChooseBox>(), data));

    public void ShowCharacterInfoBox(CharacterInfoBoxData data) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<CharacterInfoPanel>(), data));

    /// <summary>
    /// The data is the choose box popup itself, not its UserSyncChooseBoxData. The confirmation
    /// therefore holds a reference to a live popup, which should still exist when the confirmation
    /// gets its turn.
    /// </summary>
    public void ShowUserSyncConfirmBox(UserSyncChooseBox userSyncChooseBox) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<UserSyncConfirmBox>(), userSyncChooseBox));

    public void ShowConfirmBox(ConfirmBoxInfo confirmInfo) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<ConfirmBox>(), confirmInfo));

    /// <summary>
    /// The caller's queue object goes into the request without being copied here, so entries added
    /// or removed before the panel reads it change what the panel finds.
    /// </summary>
    public void ShowObstaclesIntroducePanel(Queue<ObstaclesIntroducePanel.ObstaclePopupParams> parameters) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<ObstaclesIntroducePanel>(), parameters));

    /// <summary>
    /// The area key is stored as plain text; it is not looked up or checked before the popup is
    /// queued.
    /// </summary>
    public void ShowRoomCompeleteBox(string areaKey) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<RoomCompeleteBox>(), areaKey));

    public void ShowLanguageSettingComfirmBox(string curLangCode) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<LanguageSettingComfirmBox>(), curLangCode));

    public void ShowDeepLinkAwardErrorBox(string msgId) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<DeepLinkAwardErrorBox>(), msgId));

    /// <summary>
    /// The source goes into data, whereas the sale popups keep theirs in trackV4 through
    /// WithSource. Moving it to trackV4 would leave this popup without the value it is given now.
    /// </summary>
    public void ShowLuckyStreakActivityMainUI(string source) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<LuckyStreakActivityMainUI>(), source));

    /// <summary>
    /// The source is carried in data here too, not in trackV4.
    /// </summary>
    public void ShowSnowBallActivityTutoUI(string source) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<SnowBallActivityTutoUI>(), source));

    /// <summary>
    /// The flag is information for the popup and decides nothing here: true and false both queue
    /// it. This differs from the auto argument of the sale popups, which controls whether the
    /// player is told about a missing price. The isAutoShow methods below work the same way.
    /// </summary>
    public void ShowFoodTruckActivityMainUI(bool isAutoShow) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<FoodTruckActivityMainUI>(), isAutoShow));

    public void ShowBalloonActivityMainUI(bool isAutoShow) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<BalloonActivityMainUI>(), isAutoShow));

    public void ShowFindDucksActivityMainUI(bool isAutoShow) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<FindDucksActivityMainUI>(), isAutoShow));

    public void ShowToyCarRacingActivityIntroUI(bool isAutoShow) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<ToyCarRacingActivityIntroUI>(), isAutoShow));

    public void ShowBakeActivityIntroUI(bool isAutoShow) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<BakeActivityIntroUI>(), isAutoShow));

    public void ShowBakeActivityMainUI(bool isAutoShow) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<BakeActivityMainUI>(), isAutoShow));

    public void ShowBoardGameActivityMainUI(bool isAutoShow) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<BoardGameActivityMainUI>(), isAutoShow));

    public void ShowBoardGameActivityIntroUI(bool isAutoShow) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<BoardGameActivityIntroUI>(), isAutoShow));

    /// <summary>
    /// The bool is boxed in data, so the popup has to unbox it as bool; the same goes for the main
    /// popup below.
    /// </summary>
    public void ShowChristmasLoginActivityPreUI(bool isPreOpenValue) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<ChristmasLoginActivityPreUI>(), isPreOpenValue));

    public void ShowChristmasLoginActivityMainUI(bool isForcePopupValue) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<ChristmasLoginActivityMainUI>(), isForcePopupValue));

    /// <summary>
    /// The show type is boxed as an int and not range-checked here. Reading it back as another
    /// number type, such as (long)data on an object holding 1, throws InvalidCastException, so
    /// changing the parameter type means changing the reader too.
    /// </summary>
    public void ShowSnowBallActivityMainUI(int showType) => ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<SnowBallActivityMainUI>(), showType));
}
