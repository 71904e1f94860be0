using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.Activities.Hunting;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>The level's start: the start windows and popups the map's play button leads through.</summary>
    static IEnumerable<ScreenEntry> LevelStartScreens() =>
    [
        Window<StartGameWindow>("map → the play button", () => FairyUIManager.Instance!.ShowWindow<StartGameWindow>(WindowName.StartWindow, PackageName.UI,
            StartGameWindow.OpenInfo(ShowStartBoxReason.fromMapButton))) with { Sample = true, Settle = 60 },
        Window<StartWindowHard>("map → the play button before a hard level", () => FairyUIManager.Instance!.ShowWindow<StartWindowHard>(WindowName.StartWindowHard, PackageName.UI,
            StartGameWindow.OpenInfo(ShowStartBoxReason.fromMapButton))) with { Settle = 60 },
        Popup<LevelStart>("an event's or a mail's play button: the popup form of the level start", nameof(PopupPanelManager.ShowStartBox),
            () => Popups.ShowStartBox(Game.User!.CurrMaxLevel + 1, PopupPanelWayType.Normal, ShowStartBoxReason.fromMailBox, null)),
        Window<BombBuyWindow>("start window → a booster without stock", () => OpenBoosterPurchase(WindowName.BombBuyWindow)),
        Window<BombBuyWindowHard>("start window of a hard level → a booster without stock", () => OpenBoosterPurchase(WindowName.BombBuyWindowHard)),
        Popup<GameBonusBox>("the last open main level reached: the bonus level box", nameof(PopupPanelManager.ShowGameBonusBoxUI), () => Popups.ShowGameBonusBoxUI()),
        Window<NewBackgroundWindow>("opens by itself on arrival at levels 11 and 31: a new board background", WindowName.NewBackgroundWindow),
        Popup<UnlimitedStartPropTutorialBox>("opens by itself on arrival when unlimited boosters are first given", nameof(PopupPanelManager.ShowUnlimitedPropBox), () => Popups.ShowUnlimitedPropBox()),
        Popup<PropBuyBox>("start window → a booster's plus", nameof(PopupPanelManager.ShowPropBuyBox),
            () => Popups.ShowPropBuyBox(new PropBuyInfo((int)StartPropType.Stripe, (int)SysteItemType.StartProp), PopupPanelWayType.Normal)),
        Popup<MorePropBuyPanel>("a lost level's start popup → buy more boosters", nameof(PopupPanelManager.ShowMorePropBuyBox),
            () => Popups.ShowMorePropBuyBox(new PropBuyInfo((int)StartPropType.Stripe, (int)SysteItemType.StartProp), PopupPanelWayType.Normal)),
        Window<PropRecommendWindow>("map → play after three lost tries: a booster is recommended", () => OpenRecommendation<PropRecommendWindow>(WindowName.PropRecommendWindow)),
        Window<PropRecommendWindowHard>("map → play a hard level after three lost tries", () => OpenRecommendation<PropRecommendWindowHard>(WindowName.PropRecommendWindowHard)),
    ];

    /// <summary>The level in play: its HUD, its popups and the level-end screens.</summary>
    static IEnumerable<ScreenEntry> LevelScreens() =>
    [
        new ScreenEntry(nameof(GamePanel), typeof(GamePanel), ScreenKind.Panel, default, "map → play → Play: the level's HUD", () => { }) { Closes = false, Sample = true },
        Popup<LevelQuit>("level → settings → exit", nameof(PopupPanelManager.ShowQuitConfirmBox), () => Popups.ShowQuitConfirmBox()),
        Popup<LevelRequirePreview>("an event level's start: the goals slide in", nameof(PopupPanelManager.ShowLevelRequirePreviewBox), () => Popups.ShowLevelRequirePreviewBox())
            with { Find = () => Platform.GameObject.FindObjectOfType<LevelRequirePreview>() is { } p && p.GameObject.ActiveInHierarchy ? p : null, Closes = false },
        Popup<ObstaclesIntroducePanel>("a beach or Halloween level that brings a new obstacle", nameof(PopupPanelManager.ShowObstaclesIntroducePanel),
            () => Popups.ShowObstaclesIntroducePanel(ObstacleIntroductions.Build(200001, 0, true))),
        new ScreenEntry(nameof(GuidePanel), typeof(GuidePanel), ScreenKind.Panel, default, "level → a booster's first use: the guide", OpenGuide)
            { Settle = 60, CloseBy = view => Named(view, "btnClose") },
        Popup<BalloonCollectPromptAddFive>("level of the balloon race → exit: the race prompt", nameof(PopupPanelManager.ShowBalloomPromptAddFive), () => Popups.ShowBalloomPromptAddFive()) with { Prepare = Running(ActivityType.DailyEvent_Balloon_A), CloseBy = KeepPlaying, BackKey = false },
        Popup<LuckyStreakPomptAddFive>("level of the lucky streak → exit", nameof(PopupPanelManager.ShowLuckyStreakPomptAddFive), () => Popups.ShowLuckyStreakPomptAddFive()) with { Prepare = CountsInThisLevel(ActivityType.DailyEvent_LuckyStreak), CloseBy = KeepPlaying, BackKey = false },
        Popup<GuitarStreakPomptAddFive>("level of the guitar streak → exit", nameof(PopupPanelManager.ShowGuitarStreakPomptAddFive), () => Popups.ShowGuitarStreakPomptAddFive()) with { Prepare = Running(ActivityType.DailyEvent_GuitarStreak), CloseBy = KeepPlaying, BackKey = false },
        Popup<SnowBallPomptAddFive>("level of the snowball fight → exit", nameof(PopupPanelManager.ShowSnowBallPomptAddFive), () => Popups.ShowSnowBallPomptAddFive()) with { Prepare = CountsInThisLevel(ActivityType.SnowballEvent), CloseBy = KeepPlaying, BackKey = false },
        Popup<ToyCarRacingLevelQuitConfirm>("level of the toy-car race → exit", nameof(PopupPanelManager.ShowToyCarRacingLevelQuitConfirm), () => Popups.ShowToyCarRacingLevelQuitConfirm()) with { Prepare = Running(ActivityType.ToyCarEvent), CloseBy = KeepPlaying, BackKey = false },
        Popup<BakeEventLevelQuitConfirm>("level of the bake event → exit", nameof(PopupPanelManager.ShowBakeEventLevelQuitConfirm), () => Popups.ShowBakeEventLevelQuitConfirm()) with { Prepare = Running(ActivityType.HappyCooking), CloseBy = KeepPlaying, BackKey = false },
        Popup<TimeLimitedDecoAddFive>("level of the room decoration → exit", nameof(PopupPanelManager.ShowTimeLimitedDecoAddFive), () => Popups.ShowTimeLimitedDecoAddFive()) with { Prepare = CountsInThisLevel(ActivityType.TimeLimitedDecor), CloseBy = KeepPlaying, BackKey = false },
        Popup<BeachActivityQuitLevel>("a beach level → exit", nameof(PopupPanelManager.ShowSummerPromptQuitLevel), () => Popups.ShowSummerPromptQuitLevel(false)) with { Prepare = Running(ActivityType.BranchLevelEvent), CloseBy = KeepPlaying, BackKey = false },
        Popup<HalloweenPromptQuitLevel>("a Halloween level → exit", nameof(PopupPanelManager.ShowHalloweenPromptQuitLevel), () => Popups.ShowHalloweenPromptQuitLevel(false)) with { Prepare = Running(ActivityType.Halloween_Event_A), CloseBy = KeepPlaying, BackKey = false },
        Popup<HuntingCollectPromptAddFive>("level of the hunt → exit", "", HuntingCollectPromptAddFive.Show) with { Prepare = Running(ActivityType.Hunting), CloseBy = KeepPlaying, BackKey = false },
        Popup<SpringLevelReward>("a won level while a spring tree grows: its drop of water", nameof(PopupPanelManager.ShowSpringSaleLevelReward), () => Popups.ShowSpringSaleLevelReward()),
        Popup<LevelBonusTurntablePopup>("a won level of the level-bonus wheel: the wheel", "", () => LevelBonusTurntablePopup.Show(null)),
        Window<MoveOverWindow>("level → out of moves", () => Popups.ShowAdd5Box(false)) with { ShowOperation = nameof(PopupPanelManager.ShowAdd5Box), Settle = 60 },
        Window<MoveOverWindowHard>("a hard level → out of moves", () => FairyUIManager.Instance!.ShowWindow<MoveOverWindowHard>(WindowName.MoveOverWindowHard, PackageName.Game, Transitions)) with { Settle = 60 },
        Popup<AddFiveStep>("out of moves → the add-five offer", "", OpenAddFive),
        Window<LifeExitWindow>("level → settings → exit → quit: a life is lost", LifeExitWindow.Open) with { Leaves = true },
        Window<LifeExitWindowHard>("a hard level → exit → quit", () => FairyUIManager.Instance!.ShowWindow<LifeExitWindowHard>(WindowName.LifeExitWindowHard, PackageName.Game, Transitions)) with { Leaves = true },
        new ScreenEntry(nameof(CongratulationPanel), typeof(CongratulationPanel), ScreenKind.Panel, default, "level → the goals are reached: the congratulation", () => Popups.ShowCongratulationTip())
            { ShowOperation = nameof(PopupPanelManager.ShowCongratulationTip), Closes = false },
        new ScreenEntry(nameof(CongratulationPanelHard), typeof(CongratulationPanelHard), ScreenKind.Panel, default, "a hard level → the goals are reached",
            () => FairyUIManager.Instance!.ShowPanel(PanelName.CongratulationPanelHard, PackageName.Game)) { Closes = false },
        Popup<CongratulationTip>("level → the goals are reached: the banner", nameof(PopupPanelManager.ShowCongratulationBanner), () => Popups.ShowCongratulationBanner()) with { Closes = false },
        Popup<UILevelReward>("a won hard level: the star award", "", () => UILevelReward.Show(null, null)) with { CloseBy = view => Named(view, "btnContinue"), Settle = 90, Leaves = true },
        new ScreenEntry(nameof(SucceedPanel), typeof(SucceedPanel), ScreenKind.Panel, default, "level → won: the success panel",
            () => FairyUIManager.Instance!.ShowPanel(PanelName.SucceedPanel, PackageName.Game)) { Closes = false, Settle = 120 },
    ];

    /// <summary>A give-up prompt's keep-playing button: its close gives the level up.</summary>
    /// <summary>
    /// The leave prompts that tell what the level in play is worth to its event: a boot of their own runs every event
    /// from the player's arrival, so the level counts for them.
    /// </summary>
    internal static bool InAnEventsLevel(ScreenEntry entry)
        => entry.Screen == typeof(LuckyStreakPomptAddFive) || entry.Screen == typeof(SnowBallPomptAddFive) || entry.Screen == typeof(TimeLimitedDecoAddFive);

    /// <summary>
    /// The event runs past its start cutscene and the level in play began while it did, so the level counts for it
    /// (the gallery reaches the level without the map's greetings).
    /// </summary>
    static Action CountsInThisLevel(ActivityType type) => () =>
    {
        Running(type)();
        if (ActivityManager.Instance?.GetController(type, false) is not { } controller || GameManager.Instance?.CurrLevelStatus is not { } level) return;
        controller.GetUserModel().isOpenCutsceneTriggered = controller.GetUserModel().isOpenCutsceneFinished = true;
        controller.OnLevelStart(level);
    };

    static object? KeepPlaying(ScreenView view) => Named(view, "btnContinue") ?? Named(view, "btnKeepPlaying");

    static void OpenRecommendation<T>(WindowName name) where T : FairyWindonBase, new()
    {
        var info = new FairyWindowInfo("tanru", "tanchu");
        info.openAct = () => (FairyUIManager.Instance!.CheckWindowIsShow(name) as PropRecommendWindow)?.Show(StartPropType.Stripe);
        FairyUIManager.Instance!.ShowWindow<T>(name, PackageName.UI, info);
    }

    /// <summary>The booster purchase as the start window's booster opens it: for the stripe booster.</summary>
    static void OpenBoosterPurchase(WindowName name)
        => ToolkitWindows.TryOpen(name, PackageName.UI, new FairyWindowInfo(BombBuyArr.tanru, BombBuyArr.tanchu,
            () => BombBuyBase.SetPayItem(StartPropType.Stripe, true), null, false));

    static void OpenAddFive()
    {
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(AddFiveStep));
        info.data = false;
        Popups.ShowBox(info);
    }

    static void OpenGuide()
    {
        FairyUIManager.Instance!.ShowPanel(PanelName.GuidePanel, PackageName.Game);
        GuidePanel.instance?.Show("gameProp.des.Spoon", null);
    }
}
