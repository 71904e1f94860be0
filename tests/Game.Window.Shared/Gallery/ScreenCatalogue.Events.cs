using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.Activities.Hunting;
using QDRuna.Activities.LimitTimeRank;
using QDRuna.UI;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>The timed events that run on the sample schedule: races, streaks, collections and the room decoration.</summary>
    static IEnumerable<ScreenEntry> EventScreens() =>
    [
        Popup<BalloonActivityMainUI>("opens by itself on arrival from level 8 while the balloon race runs; then its event button", nameof(PopupPanelManager.ShowBalloonActivityMainUI),
            // The panels come down onto the screen on a curve of 1.2 s.
            () => Popups.ShowBalloonActivityMainUI(false)) with { Prepare = Running(ActivityType.DailyEvent_Balloon_A), Sample = true, Settle = 90 },
        Popup<LuckyStreakActivityMainUI>("opens by itself on arrival while the lucky streak runs; then its event button", nameof(PopupPanelManager.ShowLuckyStreakActivityMainUI),
            () => Popups.ShowLuckyStreakActivityMainUI(Source)) with { Prepare = Running(ActivityType.DailyEvent_LuckyStreak) },
        Popup<FindDucksActivityMainUI>("opens by itself on arrival while the duck hunt runs", nameof(PopupPanelManager.ShowFindDucksActivityMainUI),
            () => Popups.ShowFindDucksActivityMainUI(false)) with { Prepare = Running(ActivityType.DailyEvent_Ducks) },
        Popup<FindDucksActivityMapEnergyUI>("the duck hunt → its map counter", nameof(PopupPanelManager.ShowFindDucksActivityMapEnegyUI),
            () => Popups.ShowFindDucksActivityMapEnegyUI()) with { Prepare = Running(ActivityType.DailyEvent_Ducks), Settle = 90, CloseBy = TheDarkOverlay },
        Popup<ToyCarRacingActivityIntroUI>("opens by itself on arrival while the toy-car race runs", nameof(PopupPanelManager.ShowToyCarRacingActivityIntroUI),
            () => Popups.ShowToyCarRacingActivityIntroUI(false)) with { Prepare = Running(ActivityType.ToyCarEvent) },
        Popup<ToyCarRacingActivitySelectTeamUI>("toy-car race → join: choose a team", nameof(PopupPanelManager.ShowToyCarRacingActivitySelectTeamUI),
            () => Popups.ShowToyCarRacingActivitySelectTeamUI()) with { Prepare = Running(ActivityType.ToyCarEvent) },
        Popup<ToyCarRacingActivityStartRaceUI>("toy-car race → a team chosen: the race starts", nameof(PopupPanelManager.ShowToyCarRacingActivityStartRaceUI),
            () => Popups.ShowToyCarRacingActivityStartRaceUI()) with { Prepare = JoinedTheRace },
        Popup<ToyCarRacingActivityMainUI>("toy-car race → its event button once joined", nameof(PopupPanelManager.ShowToyCarRacingActivityMainUI),
            () => Popups.ShowToyCarRacingActivityMainUI()) with { Prepare = JoinedTheRace, Settle = 110 },
        Popup<BakeActivityIntroUI>("opens by itself on arrival while the bake event runs", nameof(PopupPanelManager.ShowBakeActivityIntroUI),
            () => Popups.ShowBakeActivityIntroUI(false)) with { Prepare = Running(ActivityType.HappyCooking) },
        Popup<BakeActivityMainUI>("bake event → its event button", nameof(PopupPanelManager.ShowBakeActivityMainUI),
            () => Popups.ShowBakeActivityMainUI(false)) with { Prepare = Running(ActivityType.HappyCooking) },
        Popup<ChristmasLoginActivityPreUI>("opens by itself on arrival while the Christmas calendar runs", nameof(PopupPanelManager.ShowChristmasLoginActivityPreUI),
            () => Popups.ShowChristmasLoginActivityPreUI(false)) with { Prepare = Running(ActivityType.ChristmasLogin) },
        Popup<ChristmasLoginActivityMainUI>("Christmas calendar → its event button", nameof(PopupPanelManager.ShowChristmasLoginActivityMainUI),
            () => Popups.ShowChristmasLoginActivityMainUI(false)) with { Prepare = Running(ActivityType.ChristmasLogin) },
        Popup<SnowBallActivityMainUI>("snowball fight → its event button", nameof(PopupPanelManager.ShowSnowBallActivityMainUI),
            () => Popups.ShowSnowBallActivityMainUI(SnowBallActivityMainUI.ShowPlain)) with { Prepare = Running(ActivityType.SnowballEvent) },
        Popup<SnowBallActivityInfoUI>("snowball fight → its help", nameof(PopupPanelManager.ShowSnowBallActivityInfoUI),
            () => Popups.ShowSnowBallActivityInfoUI()) with { Prepare = Running(ActivityType.SnowballEvent) },
        Popup<SnowBallActivityPictureUI>("opens by itself on arrival when the snowball fight starts: its postcard", nameof(PopupPanelManager.ShowSnowBallActivityPictureUI),
            () => Popups.ShowSnowBallActivityPictureUI(null)) with { Prepare = Running(ActivityType.SnowballEvent), CloseBy = view => ((SnowBallActivityPictureUI)view.Screen).bgBtn?.Transform },
        Popup<SnowBallActivityTutoUI>("after the snowball postcard: its notice", nameof(PopupPanelManager.ShowSnowBallActivityTutoUI),
            () => Popups.ShowSnowBallActivityTutoUI(Source)) with { Prepare = Running(ActivityType.SnowballEvent) },
        Popup<HuntingActivityMainUI>("opens by itself on arrival while the hunt runs; then its event button", "", () => HuntingActivityMainUI.ShowWindow(WindowName.None))
            with { Prepare = Running(ActivityType.Hunting) },
        // The rows come in one by one and the player's own row fades in after a second: shot once it reads.
        Popup<HuntingActivityRankUI>("hunt → its ranking", "", () => HuntingActivityRankUI.ShowWindow(WindowName.None)) with { Prepare = Running(ActivityType.Hunting), Settle = 130 },
        Popup<LimitTimeRankActivityMainUI>("map → the limited-time ranking's event button (its start tutorials seen)", "", LimitTimeRankActivityMainUI.Show)
            with { Prepare = Running(ActivityType.LimitTimeRank) + SeenRankRaceTutorials },
        Window<DogTreasureActivityMainUI>("opens by itself on arrival while the dog's treasure runs", () => DogTreasureActivityMainUI.ShowWindow(WindowName.None, null))
            with { Prepare = Running(ActivityType.DogTreasure) },
        Window<ManuscriptsActivityMainUI>("opens by itself on arrival while the manuscripts run", () => ManuscriptsActivityMainUI.ShowWindow(WindowName.None, null))
            with { Prepare = Running(ActivityType.Manuscripts), Settle = 40 },
        Window<RiDoKitchenStreakActivityWindow>("opens by itself on arrival while the kitchen streak runs", () => RiDoKitchenStreakActivityWindow.ShowWindow(WindowName.None, false, null))
            with { Prepare = Running(ActivityType.RiDoKitchenStreak), ShowOperation = nameof(PopupPanelManager.ShowRiDoKitchenStreakActivityMainUI) },
        Window<MusicShowWinStreakActivityMainUI>("opens by itself on arrival while the music show runs", () => MusicShowWinStreakActivityMainUI.ShowWindow(WindowName.None, null))
            with { Prepare = Running(ActivityType.MusicShowWinStreak) },
        Window<SmallPlaneActivityMainUI>("opens by itself on arrival while the small plane runs", () => SmallPlaneActivityMainUI.ShowWindow(WindowName.None, null))
            with { Prepare = Running(ActivityType.SmallPlane), Settle = 40 },
        Window<GuitarStreakActivityMainUI>("map → the guitar streak's event button", () => Popups.ShowGuitarStreakActivityMainUI(Source))
            with { Prepare = Running(ActivityType.DailyEvent_GuitarStreak), ShowOperation = nameof(PopupPanelManager.ShowGuitarStreakActivityMainUI) },
        new ScreenEntry(nameof(ActivityPreOpenPopupDefault), typeof(ActivityPreOpenPopupDefault), ScreenKind.Popup, default, "map → an event button while the event is announced (the level chest, ten minutes before it starts)",
            () => ActivityPreOpenPopupDefault.CreateAndShow(ActivityType.PassLevelChest)) { Prepare = Running(ActivityType.PassLevelChest) },
        Popup<TimeLimitedDecorActivityOpenMailUI>("opens by itself on arrival while the room decoration runs: its letter", "", TimeLimitedDecorActivityOpenMailUI.OpenView)
            with { Prepare = Running(ActivityType.TimeLimitedDecor), CloseBy = view => ((TimeLimitedDecorActivityOpenMailUI)view.Screen)._buttonGetKey?.Transform },
        Popup<TimeLimitedDecorActivityHouseBriefUI>("room decoration → after its letter: the room", "", TimeLimitedDecorActivityHouseBriefUI.OpenView) with { Prepare = Running(ActivityType.TimeLimitedDecor) },
        Popup<TimeLimitedDecorActivityRuleUI>("room decoration's map → its help", "", TimeLimitedDecorActivityRuleUI.OpenView) with { Prepare = Running(ActivityType.TimeLimitedDecor) },
        Popup<TimeLimitedDecoActivityEndPromptUI>("room decoration → its end", "", TimeLimitedDecoActivityEndPromptUI.OpenView) with { Prepare = Running(ActivityType.TimeLimitedDecor) },
        Popup<TimeLimitedDecorActivityAddInspirationPromptUI>("room decoration's map → its inspiration counter", "", TimeLimitedDecorActivityAddInspirationPromptUI.OpenView)
            with { Prepare = Running(ActivityType.TimeLimitedDecor) },
    ];

    /// <summary>The dice, wheel and mini-games: the board game, the mini traveler, the wheels, the whack-a-mole, the food truck, the flower garden.</summary>
    static IEnumerable<ScreenEntry> GameScreens() =>
    [
        Popup<BoardGameActivityMainUI>("opens by itself on arrival while a roll of the board game is left; shown once its rolls are played", nameof(PopupPanelManager.ShowBoardGameActivityMainUI),
            () => Popups.ShowBoardGameActivityMainUI(false)) with { Prepare = RunningWithItsRollsPlayed, Settle = 40 },
        Popup<BoardGameActivityIntroUI>("board game → its help", nameof(PopupPanelManager.ShowBoardGameActivityIntroUI), OverTheBoard(() => Popups.ShowBoardGameActivityIntroUI(false)))
            with { Prepare = RunningWithItsRollsPlayed, Settle = 40 },
        Popup<BoardGameActivityRandomView>("board game → a chance field: its card", nameof(PopupPanelManager.ShowBoardGameActivityRandomView), OverTheBoard(ShowTheCoinsCard))
            with { Prepare = RunningWithItsRollsPlayed, Settle = 40, CloseBy = view => view.Screen is BoardGameActivityRandomView { CanClose: true } card ? card.Transform : null },
        Window<WhackMoleActivityMainWindow>("opens by itself on arrival while the whack-a-mole runs", WhackMoleActivityMainWindow.ShowWindow) with { Prepare = Running(ActivityType.WhackMole) },
        Window<WhackMoleActivityMainUI>("whack-a-mole → play: the round", () => WhackMoleActivityMainUI.ShowWindow(WindowName.None, null)) with { Prepare = WhackMoleUnderWay, Settle = 60 },
        Window<WhackHoleActivityTaskView>("whack-a-mole → its missions", () => WhackHoleActivityTaskView.ShowWindow(WindowName.None, null)) with { Prepare = WhackMoleUnderWay, Settle = 90 },
        Window<WhackMokeHelpWindow>("whack-a-mole → its help", () => WhackMokeHelpWindow.ShowWindow(WindowName.None, null)) with { Prepare = Running(ActivityType.WhackMole) },
        Window<WhackMokeCloseWindow>("whack-a-mole round → close: the give-up question", () => WhackMokeCloseWindow.Open(() => { }, () => { })) with { Prepare = Running(ActivityType.WhackMole) },
        Window<WhackMoleScoreWindow>("whack-a-mole round → its end: the score", () => WhackMoleScoreWindow.Open(() => { }, () => { })) with { Prepare = Running(ActivityType.WhackMole) },
        Popup<FoodTruckActivityMainUI>("opens by itself on arrival while the food truck runs", nameof(PopupPanelManager.ShowFoodTruckActivityMainUI), () => Popups.ShowFoodTruckActivityMainUI(false))
            with { Prepare = Running(ActivityType.DailyEvent_FoodTruck_B) },
        Window<FlowerPlantingActivityMainUI>("opens by itself on arrival while the flower garden runs", () => FlowerPlantingActivityMainUI.ShowWindow(WindowName.None, null)) with { Prepare = Running(ActivityType.FlowerPlanting), Settle = 40 },
        Window<FlowerPlantingWindow>("flower garden → plant", () => FlowerPlantingWindow.ShowWindow(WindowName.None, null)) with { Prepare = Running(ActivityType.FlowerPlanting) },
        Window<HelpFlowerPlantingWindow>("flower garden → its help", () => HelpFlowerPlantingWindow.ShowWindow(WindowName.None, null)) with { Prepare = Running(ActivityType.FlowerPlanting) },
        Window<MiniTravelerHelp1Window>("mini traveler → its help", () => MiniTravelerHelp1Window.ShowWindow(WindowName.None, null)) with { Prepare = Running(ActivityType.MiniTravelerActivity), Settle = 100 },
        Window<MiniTravelerHelp2Window>("opens by itself on arrival when the mini traveler starts: its intro", () => MiniTravelerHelp2Window.ShowWindow(WindowName.None, null)) with { Prepare = Running(ActivityType.MiniTravelerActivity), Settle = 40 },
        Window<MiniTravelerActivityMainUI>("map → the mini traveler's event button", () => MiniTravelerActivityMainUI.ShowWindow(WindowName.None, null))
            with { Prepare = RunningAfterTheFirstRoll, Settle = 90, CloseBy = view => ((MiniTravelerActivityMainUI)view.Screen).BlackButton },
        Window<TurntableWindow>("opens by itself on arrival while the prize wheel runs", () => TurntableWindow.ShowWindow(WindowName.None, null)) with { Prepare = Running(ActivityType.Turntable) },
        Window<TurntableActivityMainUI>("a won level while the prize wheel runs: the wheel", () => TurntableActivityMainUI.ShowWindow(WindowName.None, null)) with { Prepare = Running(ActivityType.Turntable), Settle = 60 },    ];

    /// <summary>The season passes, their purchase, guide, info and push windows, and the level chest track.</summary>
    static IEnumerable<ScreenEntry> PassScreens() =>
    [
        Window<SeasonActivityMainUI>("map → the season pass button while the pass runs", () => SeasonActivityMainUI.ShowWindow(WindowName.None, null, null))
            with { Settle = 90, Sample = true, Prepare = ThePassRunsPastItsTutorials },
        Window<SeasonPurchaseWindow>("season pass → buy", () => SeasonPurchaseWindow.ShowWindow(WindowName.None)) with { Settle = 60 },
        Window<Season1GuideWindow>("season pass → its guide", () => Season1GuideWindow.ShowWindow(WindowName.None)),
        Window<Season1InfoWindow>("season pass → its info", () => FairyUIManager.Instance!.ShowWindow<Season1InfoWindow>(WindowName.Season1InfoWindow, PackageName.PassSeason1,
            new FairyWindowInfo("frame/show", "tanchu", null, null, false))),
        Window<SeasonPushWindow>("opens by itself once a day while the season pass runs", SeasonPushWindow.ShowWindow) with { Prepare = ThePassesAtLevelThree },
        Window<ParrotSeasonActivityMainUI>("map → the parrot pass button while the parrot pass runs", () => ParrotSeasonActivityMainUI.ShowWindow(WindowName.None, null, null))
            with { Settle = 90, Sample = true, Prepare = SeenThePassTutorials },
        Window<ParrotSeasonPurchaseWindow>("parrot pass → buy", () => ParrotSeasonPurchaseWindow.ShowWindow(WindowName.None)) with { Settle = 60 },
        Window<ParrotSeason1GuideWindow>("parrot pass → its guide", () => ParrotSeason1GuideWindow.ShowWindow(WindowName.None)),
        Window<ParrotSeason1InfoWindow>("parrot pass → its info", () => FairyUIManager.Instance!.ShowWindow<ParrotSeason1InfoWindow>(WindowName.Season2InfoWindow, PackageName.PassSeason2,
            new FairyWindowInfo("frame/show", "tanchu", null, null, false))),
        Window<ParrotSeasonPushWindow>("opens by itself once a day while the parrot pass runs", ParrotSeasonPushWindow.ShowWindow) with { Prepare = ThePassesAtLevelThree },
        Popup<PassLevelChestActivityMainUI>("opens by itself on arrival while a reached level chest is unopened", "", () => PassLevelChestActivityMainUI.Show())
            with { Prepare = TheChestTrackUnderWay, Settle = 90 },
    ];

    /// <summary>
    /// The level chest runs (the schedule starts it ten minutes after the boot; the gallery starts it now), its opening
    /// scene seen, with four levels won and the first chest, at three, opened.
    /// </summary>
    static void TheChestTrackUnderWay()
    {
        if (ActivityManager.Instance?.GetController<PassLevelChestActivityController>(ActivityType.PassLevelChest) is not { } chest) return;
        global::Game.Tests.Window.DevelopmentRoad.StartTheEvent(chest, ActivityType.PassLevelChest, 101, () => PassLevelChestActivityConfig.Instance.beStartCutsceneTrigger = true);
        chest.UserModel.passLevelCount = 4;
        chest.UserModel.passLevelCountLastMainUIShown = 3;
    }

    /// <summary>
    /// Both passes at level 3 and on their way to the next, as after the day's first wins, which bring the reminder:
    /// its list previews the golden rewards of the levels reached.
    /// </summary>
    static void ThePassesAtLevelThree()
    {
        foreach (var pass in new SeasonPassUserModel?[] { SeasonActivityMainUI.RunningPass()?.UserModel, ParrotSeasonActivityMainUI.RunningPass()?.UserModel })
        {
            if (pass == null) continue;
            for (int win = 0; win < 100 && pass.lv < 3; win++) pass.AddExp(5);
            if (pass.lv == 3 && pass.curMaxExp > 1) pass.AddExp(Math.Min(pass.curMaxExp / 2, pass.curMaxExp - 1 - pass.curExp));
            // The pass windows have shown this progress already: they open without the level-up sequence.
            pass.SetLastLvInMy(pass.lv);
            pass.SetLastExpInMy(pass.curExp);
            pass.SetLastMaxExpInMy(pass.curMaxExp);
        }
    }

    /// <summary>
    /// The season pass runs, started for a day where the schedule runs none (the other window sizes' runs are on the
    /// shipped schedule), and its tutorials are behind the player.
    /// </summary>
    static void ThePassRunsPastItsTutorials()
    {
        if (SeasonActivityMainUI.RunningPass() == null && ActivityManager.Instance?.GetController(ActivityType.PassCard, true) is { } pass)
            global::Game.Tests.Window.DevelopmentRoad.StartTheEvent(pass, ActivityType.PassCard, 301);
        SeenThePassTutorials();
    }

    /// <summary>The passes' first-visit tutorials are behind the player: the windows show as they do from the fourth visit on.</summary>
    static void SeenThePassTutorials()
    {
        if (QDRuna.App.GameManager.Instance?.User is not { } user) return;
        user.tongXinZhenTutor = user.tongXinZhenTutor2 = user.tongXinZhenTutor3 = true;
        user.tongXinZhenParrotTutor = user.tongXinZhenParrotTutor2 = user.tongXinZhenParrotTutor3 = true;
    }

    /// <summary>The rank race's start tutorials are behind the player: the window shows as it does from the second visit on.</summary>
    static void SeenRankRaceTutorials()
    {
        var config = LimitTimeRankActivityConfig.Current;
        config.startTutorialStep = config.TutorialNames.Count;
        config.beStartCutsceneOver = true;
    }

    /// <summary>Makes sure the event of the type has started on the sample schedule for the seeded player.</summary>
    /// <summary>The dark overlay behind a popup that a tap anywhere closes, once the popup asks for the tap.</summary>
    static object? TheDarkOverlay(ScreenView view) => view.Screen is FindDucksActivityMapEnergyUI { continueText.ActiveSelf: true }
        ? Platform.GameObject.FindObjectsOfType<UIBoxOverlay>().FirstOrDefault(o => o.GameObject.ActiveInHierarchy)?.Transform : null;

    /// <summary>
    /// The mini traveler runs and its player has tapped the die before: the board's close stays locked until the first
    /// tap, so the board shows as it does from the second visit on and its close (the corner button) closes it.
    /// </summary>
    static void RunningAfterTheFirstRoll()
    {
        Running(ActivityType.MiniTravelerActivity)();
        if (ActivityManager.Instance?.GetController<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity)?.UserModel is { } record) record.tutor = true;
    }

    /// <summary>The toy-car race runs and the player has joined the green team, as its team window's join does.</summary>
    static void JoinedTheRace()
    {
        Running(ActivityType.ToyCarEvent)();
        if (ActivityManager.Instance?.GetController<ToyCarRacingActivityController>(ActivityType.ToyCarEvent)?.UserModel is { } record)
        {
            record.period = 1;
            record.carId = 3;
        }
    }

    /// <summary>The whack-a-mole runs past its start cutscene, so today's missions are drawn as on the map.</summary>
    static void WhackMoleUnderWay()
    {
        Running(ActivityType.WhackMole)();
        if (ActivityManager.Instance?.GetController<WhackMoleActivityController>(ActivityType.WhackMole) is not { } whack) return;
        whack.UserModel.isOpenCutsceneTriggered = whack.UserModel.isOpenCutsceneFinished = true;
        whack.CheckDayTaskRefresh();
    }

    /// <summary>The board opens, then the screen over it, as the board opens its help and its cards.</summary>
    static Action OverTheBoard(Action open) => () =>
    {
        Popups.ShowBoardGameActivityMainUI(false);
        open();
    };

    /// <summary>The chance field's card the board drew: the coins card of the shipped table.</summary>
    static void ShowTheCoinsCard()
    {
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(BoardGameActivityRandomView));
        info.data = BoardGameActivityConfig.Current.GetRandomGridResult("R_Coins");
        Popups.ShowBox(info);
    }

    /// <summary>
    /// The board game runs, its board was opened before (the start cell's gift taken) and the rolls it was given are
    /// played: the board opens idle, waiting for the next die.
    /// </summary>
    static void RunningWithItsRollsPlayed()
    {
        Running(ActivityType.BoardGame)();
        if (ActivityManager.Instance?.GetController<BoardGameActivityController>(ActivityType.BoardGame)?.UserModel is not { } record) return;
        record.InitAward = true;
        while (record.HasRoll) record.UseRoll();
    }

    static Action Running(ActivityType type) => () => ActivityManager.Instance?.GetController(type, false)?.UpdatePeriod();
}
