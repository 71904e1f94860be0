using System.Numerics;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>The reward windows and boxes, the daily bonus, the sign-in calendar, the chests and the video rewards.</summary>
    static IEnumerable<ScreenEntry> RewardScreens() =>
    [
        Window<GiftWindow1>("an event or a purchase pays: the reward window", () => GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, Reward(), null)))
            with { Sample = true, Settle = 90, CloseBy = view => view.Screen is GiftWindow1 { PromptShown: true } gift ? gift.ContentPane : null },
        Window<GiftWindow2>("the sign-in calendar → a chest that fell due", OpenChestGift) with { Settle = 150, CloseBy = view => ((GiftWindow2)view.Screen).ContentPane },
        Window<GiftWindow3>("a pass bought, or a pass by mail: the pass rewards", () => GiftWindow3.Open()) with { Settle = 480 },
        Popup<GetChestPopup>("map → the HUD's level chest when due → open it", "", () => GetChestPopup.Show(new GetRewardInfo(RewardShowType.Nomal, Reward(), null), TestWindow.ChestBoxIndex, false)) with { Settle = 180 },
        Popup<GetRewardPopup>("a rewarded video or a ranking pays: the reward popup", "", () => GetRewardPopup.Show(new GetRewardInfo(RewardShowType.Nomal, Reward(), null))) with { Settle = 180 },
        Popup<CollectAwardsView>("an event's reward is collected: the collect view", nameof(PopupPanelManager.ShowCollectAwardsView),
            () => Popups.ShowCollectAwardsView(new CollectAwardsView.CollectAwardsViewData(Reward(), RewardBoxSourceType.Gift))) with { Settle = 120, CloseBy = TapOnceItAsks },
        Popup<OpenGiftView>("an event's gift box: the box opens", nameof(PopupPanelManager.ShowOpenGiftView),
            () => Popups.ShowOpenGiftView(new OpenGiftView.Data(Reward(), TestWindow.GiftBoxTemplate, null, null, null))) with { Settle = 240, CloseBy = TapOnceItAsks },
        Window<DailysignWindow>("opens by itself on arrival when the daily bonus is due (from level 6)", DailysignWindow.Open) with { Settle = 200, Sample = true },
        // The day's box drops in and its rewards fly up one after another before the claim shows.
        Popup<DailyBonusBox>("opens by itself on arrival while the five-day bonus runs", nameof(PopupPanelManager.ShowDailyBonus), () => Popups.ShowDailyBonus())
            with { Prepare = FirstEntranceOfTheDay, Settle = 240 },
        Popup<DailyBonusRewardBox>("five-day bonus → claim: the reward box", "", () => DailyBonusRewardBox.Show(Reward())) with { Settle = 240 },
        new ScreenEntry(nameof(KelUIDailyBonus), typeof(KelUIDailyBonus), ScreenKind.Popup, default, "opens by itself on arrival while the compact five-day bonus runs",
            () => Popups.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(KelUIDailyBonus)))) with { Settle = 180 },
        Window<AwardTreasureWindow>("a daily bonus chest: the treasure window", () => AwardTreasureWindow.ShowWindow(new GetRewardInfo(RewardShowType.Nomal, Reward(), null) { awardTitle = LangConfig.Current.GetLangByKey("ui.DailyBonusReward.Title") }, TestWindow.TreasureBox())) with { Settle = 120 },
        Window<GoldLetterWindow>("the coin letter of the map's story", () => GoldLetterWindow.Open(TestWindow.LetterCoins)) with { Settle = 60 },
        Popup<LevelChestBox>("map → the HUD's closed level chest", "", LevelChestBox.Show) with { Prepare = ChestsClaimedToThePlayersLevel },
        Popup<VideoAdsRewardBox>("map → Tasks → the video task: the video reward box", nameof(PopupPanelManager.ShowVideoAdsRewardBox), () => Popups.ShowVideoAdsRewardBox()),
        Popup<VideoFreeCoinBox>("map → the free coins button", "", VideoFreeCoinBox.Show),
        Popup<AlertNoAds>("a video button while no video is ready", nameof(PopupPanelManager.ShowNoVideoAdsBox), () => Popups.ShowNoVideoAdsBox()),
        Window<UnlockBombWindow>("a won level that unlocks a booster: the booster claim", () => Popups.ShowPropClaimBox(new PropClaimInfo((int)PropsType.Spoon, SysteItemType.Prop, 1), PopupPanelWayType.Normal))
            with { ShowOperation = nameof(PopupPanelManager.ShowPropClaimBox), Settle = 60 },
    ];

    /// <summary>The day's first entrance, whose bonus drops the day's gift box (a second entrance that day drops none).</summary>
    static void FirstEntranceOfTheDay() => DailyBonusBox.CurGiftBoxIndex = 0;

    /// <summary>A reward view closes on a tap anywhere once it asks to continue.</summary>
    static object? TapOnceItAsks(ScreenView view) => view.Screen is CollectAwardsView { continueView.ActiveSelf: true } rewards ? rewards.Transform : null;

    /// <summary>Coins, lives and two boosters, credited as a grant of the test window is.</summary>
    static List<SystemAwardItem> Reward() => TestWindow.EventReward();

    static void OpenChestGift()
    {
        var rewards = Reward();
        var info = new FairyWindowInfo("", "frame/hide",
            () => GiftWindow2.Instance?.Show(rewards, new Vector2(960, 540), GiftWindow2.giftStarZoom4, "gift_green", "", "", WindowName.UserInfoWindow), null, true);
        FairyUIManager.Instance!.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, info);
    }

    /// <summary>
    /// The chest is closed, as the HUD shows it once the player has opened every chest of the levels passed: the last
    /// one claimed at the player's last multiple of the interval, the next one ahead.
    /// </summary>
    static void ChestsClaimedToThePlayersLevel()
    {
        if (LevelChestManager.Instance is not { } chest) return;
        int level = chest.currentLevel();
        chest._preLevelChest = level / chest.LevelChestInterval * chest.LevelChestInterval;
        chest._nextLevelChest = chest._preLevelChest + chest.LevelChestInterval;
    }
}
