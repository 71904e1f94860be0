using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.Activities.Hunting;
using QDRuna.App;
using QDRuna.Board;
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
        Popup<UnlimitedStartPropTutorialBox>("opens by itself on arrival when unlimited boosters are first given", nameof(PopupPanelManager.ShowUnlimitedPropBox), () => Popups.ShowUnlimitedPropBox())
            with { Prepare = GivenUnlimitedBoosters, Restore = UnlimitedBoostersRunOut },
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
        new ScreenEntry(nameof(GamePanel), typeof(GamePanel), ScreenKind.Panel, default, "map → play → Play: the level's HUD", () => { }) { Closes = false, Sample = true, Settle = 90 },
        Popup<LevelQuit>("level → settings → exit", nameof(PopupPanelManager.ShowQuitConfirmBox), () => Popups.ShowQuitConfirmBox()),
        // Shot once its board has slid down (after 1.4 s) and its goals have popped in; then it slides up and the level begins again.
        Popup<LevelRequirePreview>("an event level's start: the goals slide in", nameof(PopupPanelManager.ShowLevelRequirePreviewBox), () => Popups.ShowLevelRequirePreviewBox())
            with { Find = () => Platform.GameObject.FindObjectOfType<LevelRequirePreview>() is { } p && p.GameObject.ActiveInHierarchy ? p : null, Closes = false, Leaves = true, Settle = 170 },
        // The first Halloween level's introduction of the ice block, shot once it has slid down.
        Popup<ObstaclesIntroducePanel>("a beach or Halloween level that brings a new obstacle", nameof(PopupPanelManager.ShowObstaclesIntroducePanel),
            () => Popups.ShowObstaclesIntroducePanel(ObstacleIntroductions.Build(300001, 0, false))) with { Settle = 60 },
        new ScreenEntry(nameof(GuidePanel), typeof(GuidePanel), ScreenKind.Panel, default, "level → a booster's first use: the guide", OpenGuide)
            { Settle = 60, CloseBy = view => Named(view, "btnClose") },
        Popup<BalloonCollectPromptAddFive>("level of the balloon race → exit: the race prompt", nameof(PopupPanelManager.ShowBalloomPromptAddFive), () => Popups.ShowBalloomPromptAddFive()) with { Prepare = ThreeBombsMadeIn(ActivityType.DailyEvent_Balloon_A), CloseBy = KeepPlaying, BackKey = false },
        Popup<LuckyStreakPomptAddFive>("level of the lucky streak → exit", nameof(PopupPanelManager.ShowLuckyStreakPomptAddFive), () => Popups.ShowLuckyStreakPomptAddFive()) with { Prepare = InPlay<LuckyStreakActivityController>(ActivityType.DailyEvent_LuckyStreak, c => ((LuckyStreakActivityUserModel)c.GetUserModel()).streakCount = 3), CloseBy = KeepPlaying, BackKey = false },
        Popup<GuitarStreakPomptAddFive>("level of the guitar streak → exit", nameof(PopupPanelManager.ShowGuitarStreakPomptAddFive), () => Popups.ShowGuitarStreakPomptAddFive()) with { Prepare = InPlay<GuitarStreakActivityController>(ActivityType.DailyEvent_GuitarStreak, c => c.UserModel.streakCount = 3), CloseBy = KeepPlaying, BackKey = false },
        Popup<SnowBallPomptAddFive>("level of the snowball fight → exit", nameof(PopupPanelManager.ShowSnowBallPomptAddFive), () => Popups.ShowSnowBallPomptAddFive()) with { Prepare = SnowballsThrown, CloseBy = KeepPlaying, BackKey = false },
        Popup<ToyCarRacingLevelQuitConfirm>("level of the toy-car race → exit", nameof(PopupPanelManager.ShowToyCarRacingLevelQuitConfirm), () => Popups.ShowToyCarRacingLevelQuitConfirm()) with { Prepare = InPlay<ToyCarRacingActivityController>(ActivityType.ToyCarEvent, JoinTheRace), CloseBy = KeepPlaying, BackKey = false },
        Popup<BakeEventLevelQuitConfirm>("level of the bake event → exit", nameof(PopupPanelManager.ShowBakeEventLevelQuitConfirm), () => Popups.ShowBakeEventLevelQuitConfirm()) with { Prepare = InPlay<ActivityController>(ActivityType.HappyCooking, _ => BakeTwoCakes()), CloseBy = KeepPlaying, BackKey = false },
        Popup<TimeLimitedDecoAddFive>("level of the room decoration → exit", nameof(PopupPanelManager.ShowTimeLimitedDecoAddFive), () => Popups.ShowTimeLimitedDecoAddFive()) with { Prepare = InPlay<ActivityController>(ActivityType.TimeLimitedDecor, _ => Log.GotOneInInspiration()), CloseBy = KeepPlaying, BackKey = false },
        Popup<BeachActivityQuitLevel>("a beach level → exit", nameof(PopupPanelManager.ShowSummerPromptQuitLevel), () => Popups.ShowSummerPromptQuitLevel(false)) with { Prepare = Running(ActivityType.BranchLevelEvent), CloseBy = KeepPlaying, BackKey = false },
        Popup<HalloweenPromptQuitLevel>("a Halloween level → exit", nameof(PopupPanelManager.ShowHalloweenPromptQuitLevel), () => Popups.ShowHalloweenPromptQuitLevel(false)) with { Prepare = Running(ActivityType.Halloween_Event_A), CloseBy = KeepPlaying, BackKey = false },
        Popup<HuntingCollectPromptAddFive>("level of the hunt → exit", "", HuntingCollectPromptAddFive.Show) with { Prepare = ThreeBombsMadeIn(ActivityType.Hunting), CloseBy = KeepPlaying, BackKey = false },
        Popup<SpringLevelReward>("a won level while a spring tree grows: its drop of water", nameof(PopupPanelManager.ShowSpringSaleLevelReward), () => Popups.ShowSpringSaleLevelReward())
            with { Place = GalleryPlace.WonLevel, Prepare = PlantSpringTree, Settle = 60, CloseBy = view => Named(view, "Frame") },
        Popup<LevelBonusTurntablePopup>("a won level of the level-bonus wheel: the success panel's settlement opens the wheel", "", SettleToTheBonusWheel)
            with { Prepare = WonTheLevel, OverSuccess = true, Leaves = true, Settle = 60 },
        Window<MoveOverWindow>("level → out of moves", OutOfMoves) with { ShowOperation = nameof(PopupPanelManager.ShowAdd5Box), Settle = 60, Leaves = true },
        Window<MoveOverWindowHard>("a hard level → out of moves", OutOfMoves) with { Place = GalleryPlace.HardLevel, Settle = 60, Leaves = true },
        Popup<AddFiveStep>("out of moves → the add-five offer", "", OpenAddFive) with { Leaves = true },
        Window<LifeExitWindow>("level → settings → exit → quit: a life is lost", LifeExitWindow.Open) with { Leaves = true },
        Window<LifeExitWindowHard>("a hard level → exit → quit", LifeExitWindow.Open) with { Place = GalleryPlace.HardLevel, Leaves = true },
        // The panel's own view stays hidden: the cheering figure rises in the level's effects layer over the won board, shot once it is up;
        // then the win is held again, the figure skipped to its end without the bonus of the moves left.
        new ScreenEntry(nameof(CongratulationPanel), typeof(CongratulationPanel), ScreenKind.Panel, default, "level → the goals are reached: the congratulation", () => Popups.ShowCongratulationTip())
        {
            ShowOperation = nameof(PopupPanelManager.ShowCongratulationTip), Place = GalleryPlace.WonLevel, Prepare = CongratulationsTurn, Closes = false, Dismiss = HoldTheWin,
            Settle = 40, Find = Congratulation<CongratulationPanel>,
        },
        new ScreenEntry(nameof(CongratulationPanelHard), typeof(CongratulationPanelHard), ScreenKind.Panel, default, "a hard level → the goals are reached", () => Popups.ShowCongratulationTip())
            { Place = GalleryPlace.WonHardLevel, Prepare = CongratulationsTurn, Closes = false, Dismiss = HoldTheWin, Settle = 40, Find = Congratulation<CongratulationPanelHard> },
        // Shot once it has slid down (0.85 s) and stays over the won board; it slides away by itself, the win held.
        Popup<CongratulationTip>("level → the goals are reached: the banner", nameof(PopupPanelManager.ShowCongratulationBanner), () => Popups.ShowCongratulationBanner())
            with { Place = GalleryPlace.WonLevel, Closes = false, Settle = 60 },
        Popup<UILevelReward>("a won hard level: the star award", "", () => UILevelReward.Show(null, null))
            with { Place = GalleryPlace.WonHardLevel, Prepare = WonTheLevelsCoinsInTheSketchbook, CloseBy = view => Named(view, "btnContinue"), Settle = 150, Leaves = true },
        new ScreenEntry(nameof(SucceedPanel), typeof(SucceedPanel), ScreenKind.Panel, default, "level → won: the success panel",
            // Its parts come in one after another for about two seconds, the "tap to continue" last.
            () => FairyUIManager.Instance!.ShowPanel(PanelName.SucceedPanel, PackageName.Game)) { Prepare = WonTheLevel, Closes = false, Leaves = true, Settle = 180 },
    ];

    /// <summary>
    /// The event runs, its opening met, and counts the level in play as the level's start counted it, with something
    /// its prompt warns of losing (a streak, a snow level, inspiration, pillows, cakes): the state in which leaving the
    /// level opens the prompt.
    /// </summary>
    static Action InPlay<T>(ActivityType type, Action<T> progress) where T : ActivityController => () =>
    {
        if (ActivityManager.Instance?.GetController(type, false) is not T controller) return;
        // An event made anew (the one-shot wheel, once the other language's opening completed it) starts before it counts a level.
        controller.Init();
        controller.UpdatePeriod();
        // A player who plays on in the event has met its opening.
        controller.GetUserModel().isOpenCutsceneFinished = true;
        progress(controller);
        if (Game.CurrLevelStatus is { } status) controller.OnLevelStart(status);
    };

    static LevelLog Log => LevelController.Current!.levelLog!;

    static readonly StartPropType[] UnlimitedBoosters = [StartPropType.Stripe, StartPropType.Square, StartPropType.ColorBomb];

    /// <summary>The player was given an hour of each unlimited start booster, as a pack gives them.</summary>
    static void GivenUnlimitedBoosters()
    {
        foreach (var booster in UnlimitedBoosters)
            if (Game.User!.GetStartPropUnlimited(booster) <= 0) Game.User.AddStartPropUnlimited(booster, 3600, TrackGotSource.IAP);
    }

    /// <summary>The unlimited boosters' time is over again, so that the screens after the tutorial show the start boosters as before.</summary>
    static void UnlimitedBoostersRunOut()
    {
        foreach (var booster in UnlimitedBoosters)
            if (Game.User!.GetStartPropUnlimited(booster) is > 0 and var left) Game.User.AddStartPropUnlimited(booster, -(int)left - 1, TrackGotSource.Cheat);
    }

    /// <summary>The player races a car and has scored pillows in this level.</summary>
    static void JoinTheRace(ToyCarRacingActivityController race)
    {
        var player = (ToyCarRacingActivityUserModel)race.GetUserModel();
        (player.period, player.carId) = (1, 1);
        if (Log.redElementCountForCarEvent == 0) Log.AddRedElementElimCount(6);
    }

    /// <summary>The event counts the level in play, and three bombs were made in it (each raising a balloon in the balloon race).</summary>
    static Action ThreeBombsMadeIn(ActivityType type) => () =>
    {
        InPlay<ActivityController>(type, _ => { })();
        while (Log.bombGenerateCountForEventC < 3) Log.AddOneBombForEventC(ElementModel.CreateBomb(BombType.Square, ElementColor.Red));
    };

    /// <summary>The snowball fight counts the level in play, with the player's snow at level 3.</summary>
    static void SnowballsThrown() => InPlay<SnowBallActivityController>(ActivityType.SnowballEvent, c => ((SnowBallActivityUserModel)c.GetUserModel()).playerSnowLevel = 3)();

    /// <summary>The bake event wants (at least) three cakes from this level and two are in the oven.</summary>
    static void BakeTwoCakes()
    {
        if (Log.GetTargetCakeCount() < 3) Log.InitBakingEventData(3);
        while (Log.GetCurrCakeCount() < 2) Log.CollectOneCake();
    }

    /// <summary>The level in play has used its moves: the level counts the failure and asks for the extra-moves offer.</summary>
    static void OutOfMoves()
    {
        SpendTheMoves();
        LevelController.Current!.OnLevelFail();
    }

    /// <summary>The level's moves are used up one by one, as each swap takes one: none left, and the HUD's counter following to 0.</summary>
    static void SpendTheMoves()
    {
        if (LevelController.Current?.level is not { } level) return;
        while (level.moves > 0) level.moves -= 1;
    }

    /// <summary>
    /// The level is won while the level-bonus wheel counts it, and its success panel opens; once the panel takes its
    /// tap, the player's tap flies the coins and the star home (the panel's words and "Tap to continue" go), and the
    /// settlement goes on past the event cards' awards to the step that opens the wheel.
    /// </summary>
    static void SettleToTheBonusWheel()
    {
        // The wheel has not turned for this level yet (the other language's pass turned it).
        InPlay<TurntableBonusActivityController>(ActivityType.TurntableBonus, wheel =>
        {
            wheel.UserModel.showInLevels.Remove(Game.CurrLevelStatus?.Level ?? 0);
            wheel.UserModel.isCompleted = false;
        })();
        if (ActivityManager.Instance?.GetController(ActivityType.TurntableBonus, false) is { } wheel && Game.CurrLevelStatus is { } status)
            wheel.OnLevelWin(status);
        FairyUIManager.Instance!.ShowPanel(PanelName.SucceedPanel, PackageName.Game);
        void Settle(object? _)
        {
            if (SucceedPanel.instance is not { TapReady: true } panel) return;
            Platform.UI.Timers.Inst.Remove(Settle);
            (panel.GetChild("ClickGraph") as Platform.UI.GButton)?.FireClick(false, true);
        }
        Platform.UI.Timers.Inst.Add(0.1f, 0, Settle);
    }

    /// <summary>The coins the HUD counted before the congratulation paid its own.</summary>
    static int coinsBeforeTheCongratulation;

    /// <summary>The held win's end show comes to its congratulation, as the level's end show does once its short wait is over.</summary>
    static void CongratulationsTurn()
    {
        coinsBeforeTheCongratulation = GamePanel.Instance?.CoinReward ?? 0;
        LevelController.Current!.JammingStep = JammingTimeStep.Congratulation;
    }

    /// <summary>
    /// The congratulation skipped to its end with the end show held, so that no bonus follows, and the coins it paid
    /// taken back off the HUD's counter: every opening of the moment meets the win as it was.
    /// </summary>
    static void HoldTheWin()
    {
        LevelController.Current!.JammingStep = JammingTimeStep.Ended;
        CongratulationBase.current?.SetSkip();
        if (GamePanel.Instance is { } panel) panel.AddCash(coinsBeforeTheCongratulation - panel.CoinReward);
    }

    /// <summary>The coins a won level pays for its pass, on the HUD's counter as its figure brings them in.</summary>
    static void WonTheLevelsCoins() => GamePanel.Instance?.AddCash(QDRuna.Board.LevelSetConfig.Current.PassLevelReward);

    /// <summary>The won level's coins, and three won levels counted by the running sketchbook, whose strip shows them.</summary>
    static void WonTheLevelsCoinsInTheSketchbook()
    {
        WonTheLevelsCoins();
        if (ActivityManager.Instance?.GetController<ManuscriptsActivityController>(ActivityType.Manuscripts) is { } sketchbook) sketchbook.UserModel.levelCount = 3;
    }

    /// <summary>A won level's star and coins, as its success panel counts them.</summary>
    static void WonTheLevel()
    {
        WonTheLevelsStar();
        WonTheLevelsCoins();
    }

    /// <summary>The star a won level adds before its success panel shows (the panel counts up to it).</summary>
    static void WonTheLevelsStar() => Game.User!.StarInfo.Base += 1;

    /// <summary>The congratulation panel with the cheering figure it stands in the level's effects layer.</summary>
    static object? Congratulation<T>() where T : FairyUIBase
        => Platform.GameObject.FindObjectsOfType<T>().LastOrDefault(p => p.GameObject.ActiveInHierarchy) is not { } panel ? null
            : Platform.GameObject.FindObjectsOfType<LevelCompleteRoleSpine>().FirstOrDefault(f => f.GameObject.ActiveInHierarchy) is { } figure
                ? new object[] { panel, figure } : panel;

    /// <summary>A give-up prompt's keep-playing button: its close gives the level up.</summary>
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
        SpendTheMoves();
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
