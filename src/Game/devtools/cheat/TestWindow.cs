using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.DevTools;

/// <summary>
/// The development test window of the home's test button: a grant of coins, lives and boosters, credited at once
/// and shown in the reward window, an event reward handed over in the gift box or out of a chest, an offer pack bought through the store, the sign-in
/// calendar, the daily bonus popups, the treasure window with and without its box, the coin letter, the level-start
/// popup of the next level, a reward pushed by the simulated platform SDK, the coin-shop popup, the sale pack popups,
/// the whack-a-mole test round, the switch to the Halloween map, the chapter popups, the story letter, the frame-rate counter,
/// the character book, a strip of the running pass's track, the level editor, the Halloween preview with the black
/// cat sale, a spring tree and the spring sale and tree windows in turn, and the gift-pack popups and coin windows nothing else opens.
/// </summary>
public sealed class TestWindow : FairyWindonBase
{
    public const string Package = "DevTools";
    public const int GrantCoins = 1000;
    public const int GrantLives = 5;
    public const int GrantBoosters = 3;

    public const string GiftBoxTemplate = "Effects/GiftBox/gift_purple";

    public const int PurchasePackId = 926;
    public const int ChestBoxIndex = 3;
    public const int SdkRewardCoins = 100;
    /// <summary>The coins one press of the save-money button drops into the bank.</summary>
    public const int SaveMoneyTestCoins = 600;

    public GButton? btnGrant, btnWhackMole, btnGiftBox, btnPurchase, btnChest, btnCalendar, btnLevelReward, btnPassReward;
    public GButton? btnDailyBox, btnDailyReward, btnFiveDay, btnTreasure, btnTreasureBox, btnLetter;
    public GButton? btnStartBox;
    public GButton? btnSdkReward;
    public GButton? btnCoinShop, btnSales;

    /// <summary>The packs of the sale popups, in the order they open: coin sale, featured sale, store pack, festival preview and sale.</summary>
    public static readonly SDKItemID[] SalePacks =
        [SDKItemID.NewcomerPack, SDKItemID.ValuePack, SDKItemID.MasterPack, SDKItemID.JuniorOffer, SDKItemID.SeniorOffer];
    /// <summary>The duck sale in its babies' and its mother's layout.</summary>
    public static readonly SDKItemID[] DuckSalePacks = [SDKItemID.DuckBabyPack, SDKItemID.DuckMotherPack];
    public GButton? btnHalloweenMap;
    public GButton? btnChapters, btnChapterUnlock;
    public GButton? btnStoryLetter;
    public GButton? btnFrameRate;
    public GButton? btnCharacterBook;
    public GButton? btnPassTrack;
    public GButton? btnLevelEditor;
    public GButton? btnBlackCat;
    public GButton? btnSpringTree;
    public GButton? btnCharacterStrip;
    public GButton? btnSaveMoney;
    public GButton? btnParrotStands;
    public GButton? btnStoryExtras;
    public GButton? btnSnowball;
    public GButton? btnFlowerGarden;
    public GButton? btnBalloonRace;
    public GButton? btnEventViews;
    public GButton? btnGiftPacks;
    public GButton? btnRating;
    public GButton? btnCameraFade;
    public GButton? btnMiniTraveler;
    public GButton? btnToyCarRace;
    public GButton? btnBakeReward;
    public GButton? btnProfile;
    public GButton? btnVisit;
    public GButton? btnCoinPacks;
    static readonly RuntimeScoped<System.Runtime.CompilerServices.StrongBox<int>> coinPackNext = new(() => new(0));

    /// <summary>The coins the coin-lack and coin top-up tests say are missing: more than a fresh player holds.</summary>
    public const int CoinPacksLackCoins = 1200;
    public GButton? btnFoodTruck;
    public GButton? btnUnlockBomb;
    public GButton? btnRankList;
    static readonly RuntimeScoped<System.Runtime.CompilerServices.StrongBox<bool>> petGiftNext = new(() => new(false));

    /// <summary>The balloons the test button hands the player in the balloon race.</summary>
    public const int BalloonRaceTestBalloons = 25;

    /// <summary>The grant: coins, lives, and each booster a few times.</summary>
    public static List<SystemAwardItem> Grant() =>
    [
        new(SysteItemType.Diamond, 0, GrantCoins),
        new(SysteItemType.Energy, 0, GrantLives),
        new(SysteItemType.Prop, PropsType.Spoon, GrantBoosters),
        new(SysteItemType.Prop, PropsType.Cross, GrantBoosters),
        new(SysteItemType.Prop, PropsType.ColorBomb, GrantBoosters),
    ];

    /// <summary>The event reward of the gift box: coins, lives and two boosters.</summary>
    public static List<SystemAwardItem> EventReward() =>
    [
        new(SysteItemType.Diamond, 0, 300) { trackSource = TrackGotSource.Cheat },
        new(SysteItemType.Energy, 0, 2) { trackSource = TrackGotSource.Cheat },
        new(SysteItemType.Prop, PropsType.Spoon, 1) { trackSource = TrackGotSource.Cheat },
        new(SysteItemType.Prop, PropsType.Cross, 1) { trackSource = TrackGotSource.Cheat },
    ];

    public static TestWindow? Open(FairyWindowInfo info) =>
        FairyUIManager.Instance?.ShowWindow<TestWindow>(WindowName.TestWindow, PackageName.UI, info);

    public override WindowName GetWindowName() => WindowName.TestWindow;

    protected override void OnInit()
    {
        if (UIPackage.GetByName(Package) == null) FairyUIPackageManage.Instance?.LoadPackage(Package);
        ContentPane = UIPackage.CreateObject(Package, nameof(TestWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        btnGrant = FGUIUtils.GetGButton(frame, "btnGrant");
        btnWhackMole = FGUIUtils.GetGButton(frame, "btnWhackMole");
        btnGiftBox = FGUIUtils.GetGButton(frame, "btnGiftBox");
        btnGiftBox?.OnClick.Set(OnClickGiftBox);
        btnPurchase = FGUIUtils.GetGButton(frame, "btnPurchase");
        btnPurchase?.OnClick.Set(OnClickPurchase);
        btnChest = FGUIUtils.GetGButton(frame, "btnChest");
        btnChest?.OnClick.Set(OnClickChest);
        btnCalendar = FGUIUtils.GetGButton(frame, "btnCalendar");
        btnCalendar?.OnClick.Set(OnClickCalendar);
        btnLevelReward = FGUIUtils.GetGButton(frame, "btnLevelReward");
        btnLevelReward?.OnClick.Set(OnClickLevelReward);
        btnPassReward = FGUIUtils.GetGButton(frame, "btnPassReward");
        btnPassReward?.OnClick.Set(OnClickPassReward);
        btnStartBox = FGUIUtils.GetGButton(frame, "btnStartBox");
        btnStartBox?.OnClick.Set(OnClickStartBox);
        btnSdkReward = FGUIUtils.GetGButton(frame, "btnSdkReward");
        btnSdkReward?.OnClick.Set(OnClickSdkReward);
        btnGrant?.OnClick.Set(OnClickGrant);
        btnWhackMole?.OnClick.Set(OnClickWhackMole);
        (btnDailyBox = FGUIUtils.GetGButton(frame, "btnDailyBox"))?.OnClick.Set(OnClickDailyBox);
        (btnDailyReward = FGUIUtils.GetGButton(frame, "btnDailyReward"))?.OnClick.Set(OnClickDailyReward);
        (btnFiveDay = FGUIUtils.GetGButton(frame, "btnFiveDay"))?.OnClick.Set(OnClickFiveDay);
        (btnTreasure = FGUIUtils.GetGButton(frame, "btnTreasure"))?.OnClick.Set(() => OnClickTreasure(false));
        (btnTreasureBox = FGUIUtils.GetGButton(frame, "btnTreasureBox"))?.OnClick.Set(() => OnClickTreasure(true));
        (btnLetter = FGUIUtils.GetGButton(frame, "btnLetter"))?.OnClick.Set(OnClickLetter);
        (btnCoinShop = FGUIUtils.GetGButton(frame, "btnCoinShop"))?.OnClick.Set(OnClickCoinShop);
        (btnSales = FGUIUtils.GetGButton(frame, "btnSales"))?.OnClick.Set(OnClickSales);
        (btnHalloweenMap = FGUIUtils.GetGButton(frame, "btnHalloweenMap"))?.OnClick.Set(OnClickHalloweenMap);
        (btnChapters = FGUIUtils.GetGButton(frame, "btnChapters"))?.OnClick.Set(OnClickChapters);
        (btnChapterUnlock = FGUIUtils.GetGButton(frame, "btnChapterUnlock"))?.OnClick.Set(OnClickChapterUnlock);
        (btnStoryLetter = FGUIUtils.GetGButton(frame, "btnStoryLetter"))?.OnClick.Set(OnClickStoryLetter);
        (btnFrameRate = FGUIUtils.GetGButton(frame, "btnFrameRate"))?.OnClick.Set(OnClickFrameRate);
        (btnCharacterBook = FGUIUtils.GetGButton(frame, "btnCharacterBook"))?.OnClick.Set(OnClickCharacterBook);
        (btnPassTrack = FGUIUtils.GetGButton(frame, "btnPassTrack"))?.OnClick.Set(OnClickPassTrack);
        (btnLevelEditor = FGUIUtils.GetGButton(frame, "btnLevelEditor"))?.OnClick.Set(OnClickLevelEditor);
        (btnBlackCat = FGUIUtils.GetGButton(frame, "btnBlackCat"))?.OnClick.Set(OnClickBlackCat);
        (btnSpringTree = FGUIUtils.GetGButton(frame, "btnSpringTree"))?.OnClick.Set(OnClickSpringTree);
        (btnCharacterStrip = FGUIUtils.GetGButton(frame, "btnCharacterStrip"))?.OnClick.Set(OnClickCharacterStrip);
        (btnSaveMoney = FGUIUtils.GetGButton(frame, "btnSaveMoney"))?.OnClick.Set(OnClickSaveMoney);
        (btnParrotStands = FGUIUtils.GetGButton(frame, "btnParrotStands"))?.OnClick.Set(OnClickParrotStands);
        (btnStoryExtras = FGUIUtils.GetGButton(frame, "btnStoryExtras"))?.OnClick.Set(OnClickStoryExtras);
        (btnSnowball = FGUIUtils.GetGButton(frame, "btnSnowball"))?.OnClick.Set(OnClickSnowball);
        (btnFlowerGarden = FGUIUtils.GetGButton(frame, "btnFlowerGarden"))?.OnClick.Set(OnClickFlowerGarden);
        (btnBalloonRace = FGUIUtils.GetGButton(frame, "btnBalloonRace"))?.OnClick.Set(OnClickBalloonRace);
        (btnEventViews = FGUIUtils.GetGButton(frame, "btnEventViews"))?.OnClick.Set(OnClickEventViews);
        (btnGiftPacks = FGUIUtils.GetGButton(frame, "btnGiftPacks"))?.OnClick.Set(OnClickGiftPacks);
        (btnRating = FGUIUtils.GetGButton(frame, "btnRating"))?.OnClick.Set(OnClickRating);
        (btnCameraFade = FGUIUtils.GetGButton(frame, "btnCameraFade"))?.OnClick.Set(OnClickCameraFade);
        (btnMiniTraveler = FGUIUtils.GetGButton(frame, "btnMiniTraveler"))?.OnClick.Set(OnClickMiniTraveler);
        (btnToyCarRace = FGUIUtils.GetGButton(frame, "btnToyCarRace"))?.OnClick.Set(OnClickToyCarRace);
        (btnBakeReward = FGUIUtils.GetGButton(frame, "btnBakeReward"))?.OnClick.Set(OnClickBakeReward);
        (btnProfile = FGUIUtils.GetGButton(frame, "btnProfile"))?.OnClick.Set(OnClickProfile);
        (btnVisit = FGUIUtils.GetGButton(frame, "btnVisit"))?.OnClick.Set(OnClickVisit);
        (btnCoinPacks = FGUIUtils.GetGButton(frame, "btnCoinPacks"))?.OnClick.Set(OnClickCoinPacks);
        (btnFoodTruck = FGUIUtils.GetGButton(frame, "btnFoodTruck"))?.OnClick.Set(OnClickFoodTruck);
        (btnUnlockBomb = FGUIUtils.GetGButton(frame, "btnUnlockBomb"))?.OnClick.Set(OnClickUnlockBomb);
        (btnRankList = FGUIUtils.GetGButton(frame, "btnRankList"))?.OnClick.Set(OnClickRankList);
    }

    /// <summary>Closes this window and opens the ranking of simulated players with the player's climb.</summary>
    public void OnClickRankList()
    {
        MyCloseEventHandler();
        TestRankList.Show();
    }

    /// <summary>Opens the Halloween preview, then the black cat sale's preview and the sale itself on the festival pack.</summary>
    public void OnClickBlackCat()
    {
        if (PopupPanelManager.Current is not { } popups || DiamondPayConfig.Current is not { } packs) return;
        MyCloseEventHandler();
        var pack = packs.GetPayItemByID(SDKItemID.SeniorOffer) ?? new DiamondPayItem(SDKItemID.SeniorOffer);
        popups.ShowHalloweenActivityPreIntroUI();
        popups.ShowHalloweenGiftPreOpenBox(pack, nameof(TestWindow));
        popups.ShowHalloweenGiftBox(pack, nameof(TestWindow), false);
    }

    /// <summary>Closes this window and asks the Halloween event to take the player to its map, as its windows do.</summary>
    public void OnClickHalloweenMap()
    {
        MyCloseEventHandler();
        EventManager.ExecuteEvent(Activities.HalloweenActivityController.ENTERY_ACTIVITY_MAP);
    }

    /// <summary>Credits the grant, closes this window and shows the rewards flying to the top bar.</summary>
    public void OnClickGrant()
    {
        if (GameManager.Instance?.User is not { } user) return;
        var grant = Grant();
        foreach (var award in grant) user.GetAward(award, TrackGotSource.Cheat);
        GameManager.Instance.MarkUserDataSyncIsDirty();
        MyCloseEventHandler();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, grant, null));
    }

    /// <summary>Credits the event reward, holding the top-bar counters back, and hands it over in the gift box.</summary>
    public void OnClickGiftBox()
    {
        var reward = EventReward();
        var holds = CollectAwardsView.IssueRewardsAndReturnDelayInfo(reward, float.MaxValue);
        MyCloseEventHandler();
        PopupPanelManager.Current?.ShowOpenGiftView(new OpenGiftView.Data(reward, GiftBoxTemplate,
            holds.GetValueOrDefault(SysteItemType.Diamond) as PropertyViewDelayInfo<int>,
            holds.GetValueOrDefault(SysteItemType.Energy) as PropertyViewDelayInfo<EnergyStruct>, null));
    }

    /// <summary>Buys an offer pack through the store and hands the answer to the purchase result box.</summary>
    public void OnClickPurchase()
    {
        if (QDPurchaseManager.Instance is not { } purchases) return;
        MyCloseEventHandler();
        purchases.PurchaseItem(PurchasePackId, 1,
            result => PopupPanelManager.Current?.ShowPurchasePromptBox(new PurchasePromptBoxInfo(result, PurchasePackId)));
    }

    /// <summary>Credits the event reward and shows it coming out of a chest.</summary>
    public void OnClickChest()
    {
        if (GameManager.Instance?.User is not { } user) return;
        var reward = EventReward().Take(2).ToList();
        foreach (var award in reward) user.GetAward(award, TrackGotSource.Cheat);
        GameManager.Instance.MarkUserDataSyncIsDirty();
        MyCloseEventHandler();
        GetChestPopup.Show(new GetRewardInfo(RewardShowType.Nomal, reward, null), ChestBoxIndex, false);
    }

    /// <summary>Opens the coin-shop popup as the lives popup asks for it, so that closing it brings the lives popup back.</summary>
    public void OnClickCoinShop()
    {
        MyCloseEventHandler();
        DiamondShopBox.Show(new DiamondShopBoxInfo(PaySourceVia.EnergyBox, new EnergyBoxInfo(typeof(TestWindow)), typeof(EnergyBox)));
    }

    /// <summary>Opens the sale pack popups one over the other, as a player's request (an unpriced pack tells why).</summary>
    public void OnClickSales()
    {
        if (PopupPanelManager.Current is not { } popups || DiamondPayConfig.Current is not { } packs) return;
        MyCloseEventHandler();
        var items = SalePacks.Select(id => packs.GetPayItemByID(id) ?? new DiamondPayItem(id)).ToArray();
        const string source = nameof(TestWindow);
        popups.ShowSaleGiftBoxUI(items[0], source, false);
        popups.ShowSaleFeatureGiftBoxUI(items[1], source, false);
        popups.ShowAmazonGiftBox(items[2], source, false);
        popups.ShowDayOfTheDeadGiftPreOpenBox(items[3], source);
        popups.ShowDayOfTheDeadGiftBox(items[4], source, false);
        foreach (var duckPack in DuckSalePacks) popups.ShowFindDucksGiftBox(packs.GetPayItemByID(duckPack) ?? new DiamondPayItem(duckPack), source, false);
    }

    /// <summary>Opens the sign-in calendar; it claims only when the daily bonus is due.</summary>
    public void OnClickCalendar()
    {
        MyCloseEventHandler();
        DailysignWindow.Open();
    }

    /// <summary>Opens the fixed level reward box; its collect button pays the coins.</summary>
    public void OnClickLevelReward()
    {
        MyCloseEventHandler();
        LevelChestAwardBox.Show();
    }

    /// <summary>Shows the pass reward window's presentation; it grants nothing here.</summary>
    public void OnClickPassReward()
    {
        MyCloseEventHandler();
        GiftWindow3.Open();
    }

    /// <summary>Opens the popup form of the level start for the player's next level, as the map's play button of that form does.</summary>
    public void OnClickStartBox()
    {
        if (GameManager.Instance?.User is not { } user) return;
        MyCloseEventHandler();
        PopupPanelManager.Current?.ShowStartBox(user.CurrMaxLevel + 1, PopupPanelWayType.Normal, ShowStartBoxReason.fromMapButton, null);
    }

    /// <summary>Has the simulated platform push a reward of <see cref="SdkRewardCoins"/> coins, as the phone's console would.</summary>
    public void OnClickSdkReward()
    {
        var platform = Platform.Phone.PhoneBridge.Current.Classes.Find(Platform.Phone.Sdk.GpsdkClass.ClassName) as Platform.Phone.Sdk.GpsdkClass;
        if (platform?.PostReward(SDKDataExtra.GetSDKItemID(SysteItemType.Diamond, null), SdkRewardCoins) != true)
            Platform.Log.Warning("[TestWindow] The platform SDK is not started: no reward pushed.");
        MyCloseEventHandler();
    }

    public void OnClickWhackMole()
    {
        MyCloseEventHandler();
        WhackMoleTestRound.Open();
    }

    /// <summary>The treasure box the test window shows: the treasure skeleton and its four animations, flying in from the left.</summary>
    public static GetRewardInfoBox TreasureBox() => new()
    {
        boxSpine = "TreasureBox", boxSkin = "treasure", jumpAni = "jump", flyAni = "fly", idleAni = "idle", openAni = "open",
        initPos = new System.Numerics.Vector3(300, 700, 0), initScale = new System.Numerics.Vector3(0.3f, 0.3f, 1),
    };

    /// <summary>The five-day chest popup; its claim credits the day.</summary>
    public void OnClickDailyBox()
    {
        MyCloseEventHandler();
        PopupPanelManager.Current?.ShowDailyBonus();
    }

    /// <summary>The day reward box with the event reward, credited at once; the box flies it home.</summary>
    public void OnClickDailyReward()
    {
        var reward = EventReward();
        CreditNow(reward);
        MyCloseEventHandler();
        DailyBonusRewardBox.Show(reward);
    }

    /// <summary>The compact five-day popup; its claim credits the day and opens the gift box.</summary>
    public void OnClickFiveDay()
    {
        MyCloseEventHandler();
        PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(KelUIDailyBonus)));
    }

    /// <summary>The treasure window with the event reward, credited at once, with its box or without.</summary>
    public void OnClickTreasure(bool withBox)
    {
        var reward = EventReward();
        CreditNow(reward);
        MyCloseEventHandler();
        var info = new GetRewardInfo(RewardShowType.Nomal, reward, null) { awardTitle = LangConfig.Current.GetLangByKey("ui.DailyBonusReward.Title") };
        AwardTreasureWindow.ShowWindow(info, withBox ? TreasureBox() : null);
    }

    /// <summary>The coins the test letter brings.</summary>
    public const int LetterCoins = 500;

    /// <summary>Credits the letter's coins and opens the letter, which shows them and sends them flying to the top bar.</summary>
    public void OnClickLetter()
    {
        if (GameManager.Instance?.User is not { } user) return;
        user.GetAward(new SystemAwardItem(SysteItemType.Diamond, 0, LetterCoins), TrackGotSource.Cheat);
        GameManager.Instance.MarkUserDataSyncIsDirty();
        MyCloseEventHandler();
        GoldLetterWindow.Open(LetterCoins);
    }

    /// <summary>Closes this window and opens the chapter list, which nothing else in the game opens.</summary>
    public void OnClickChapters()
    {
        MyCloseEventHandler();
        MapChapterPopup.Show();
    }

    /// <summary>Closes this window and announces the player's current chapter.</summary>
    public void OnClickChapterUnlock()
    {
        MyCloseEventHandler();
        MapChapterUnlockPopup.Show(MapChapterManager.Instance?.GetCurrentChapter() ?? 1);
    }

    /// <summary>Queues the story's coin gift, which no scene queues; the idle map shows its letter.</summary>
    public void OnClickStoryLetter()
    {
        MyCloseEventHandler();
        OrderActionManager.RegisterAction(new OrderActionGiveAwayGoldCoins());
    }

    /// <summary>Shows the frame-rate counter in the top-left corner, or takes it away again.</summary>
    public static void OnClickFrameRate()
    {
        if (Platform.GameObject.FindObjectOfType<Tarrow.TarrowFPS>() is { } shown) Platform.EngineObject.Destroy(shown.GameObject);
        else new Platform.GameObject(nameof(Tarrow.TarrowFPS)).AddComponent<Tarrow.TarrowFPS>();
    }

    /// <summary>Closes this window and opens the character book.</summary>
    public void OnClickCharacterBook()
    {
        MyCloseEventHandler();
        CharactersMainWindow.ShowWindow();
    }

    /// <summary>Closes this window and shows a strip of the running pass's track.</summary>
    public void OnClickPassTrack()
    {
        MyCloseEventHandler();
        PassTrackTestStrip.Open();
    }

    /// <summary>Closes this window and opens the level editor.</summary>
    public void OnClickLevelEditor()
    {
        MyCloseEventHandler();
        GameManager.Instance?.GotoLevelEditorScene(0);
    }

    static readonly RuntimeScoped<System.Runtime.CompilerServices.StrongBox<int>> springNext = new(() => new(0));

    static readonly Action[] SpringOpeners =
    [
        ObtainSpringTree,
        () => SpringSaleActivityMainUI.Open(TestSource, false),
        () => PopupPanelManager.Current?.ShowSpringSalePreOpenUI(TestSource),
        () => SpringTreeInfoUI.OpenView(TestSource),
        () => PopupPanelManager.Current?.OpenSpringTreeChoseWaterBox(FirstOpenSpringTree()),
        SpringTreeAddWaterPromptUI.OpenView,
        () => PopupPanelManager.Current?.ShowSpringSaleLevelReward(),
    ];

    const string TestSource = "test";

    /// <summary>
    /// Closes this window and, one a press, obtains a spring tree, then opens the spring sale's pack window, its
    /// notice, the tree information, the water amount of the first open tree, the add-water prompt and the water reward.
    /// </summary>
    public void OnClickSpringTree()
    {
        MyCloseEventHandler();
        var next = springNext.Value;
        SpringOpeners[next.Value]();
        next.Value = (next.Value + 1) % SpringOpeners.Length;
    }

    /// <summary>The first spring tree the player does not hold (the apple tree again when all are held).</summary>
    static void ObtainSpringTree()
    {
        if (SpringTreeController.Instance is not { } trees) return;
        var type = new[] { SpringTreeType.Apple, SpringTreeType.Cherry, SpringTreeType.Cacao }
            .FirstOrDefault(t => trees.treeDataModel?.GetTree(t) == null, SpringTreeType.Apple);
        trees.AddNewTree(type, trees.Environment.UtcNow);
    }

    static SpringTreeInfo? FirstOpenSpringTree() => SpringTreeController.Instance?.treeDataModel?.trees.FirstOrDefault(t => t.IsOpen);

    /// <summary>Closes this window and shows the map's character strip (the home status CharacterInfo).</summary>
    public void OnClickCharacterStrip()
    {
        MyCloseEventHandler();
        if (MapUINormal.Instance is { } normal && normal.IsActive()) normal.Hide(KelEnvStatus.CharacterInfo, "", CutsceneStartType.None);
        else if (KelEnvController.Current is { } home) home.Status = KelEnvStatus.CharacterInfo;
    }

    /// <summary>
    /// Closes this window, drops <see cref="SaveMoneyTestCoins"/> coins into the save-money bank and opens its main
    /// popup on the small piggy pack, or the big one once the bank is full; a target crossed by this drop strikes.
    /// </summary>
    public void OnClickSaveMoney()
    {
        if (PopupPanelManager.Current is not { } popups || DiamondPayConfig.Current is not { } packs) return;
        if (!Activities.ActivityManager.IsInstantiated
            || Activities.ActivityManager.Instance?.GetController<SaveMoneyActivityController>(Activities.ActivityType.SaveMoney_B) is not { } bank)
        {
            Platform.Log.Warning("[TestWindow] No save-money bank is scheduled: nothing to fill.");
            return;
        }
        MyCloseEventHandler();
        var saved = bank.UserModel;
        bool first = saved.firstTargetArrive, second = saved.secondTargetArrive;
        bank.AddGold(SaveMoneyTestCoins);
        int openType = !second && saved.secondTargetArrive ? SaveMoneyActivityMainUI.OpenSecondTarget
            : !first && saved.firstTargetArrive ? SaveMoneyActivityMainUI.OpenFirstTarget : 0;
        var pack = saved.secondTargetArrive ? SDKItemID.BigPiggyBank : SDKItemID.SmallPiggyBank;
        popups.ShowSaveMoneyMainUI(packs.GetPayItemByID(pack) ?? new DiamondPayItem(pack), openType, nameof(TestWindow), false);
    }

    /// <summary>Closes this window and gives the player both parrot stands to wear; the stands on the map count them at once.</summary>
    /// <summary>
    /// Puts the running balloon race into its ranked phase, hands the player balloons enough to rise past opponents
    /// and opens the race's popup on its rank panel.
    /// </summary>
    public void OnClickBalloonRace()
    {
        if (Activities.Balloon.BalloonActivityController.Current is not { } race || race.GetPeriod() != Activities.ActivityPeriod.Started)
        {
            Platform.Log.Warning("[TestWindow] No balloon race runs: nothing to show.");
            return;
        }
        MyCloseEventHandler();
        var record = race.UserModel;
        record.RefreshRankList();
        record.period = 2;
        record.hasGotBaseAwards = true;
        record.bombCache = BalloonRaceTestBalloons;
        race.CheckBombCache();
        race.ShowMainPopup(false);
    }

    /// <summary>Closes this window and opens the running toy-car race: its intro before a team is chosen, its race window after.</summary>
    public void OnClickToyCarRace()
    {
        if (Activities.ToyCarRacingActivityController.Current is not { } race || race.GetPeriod() != Activities.ActivityPeriod.Started)
        {
            Platform.Log.Warning("[TestWindow] No toy-car race runs: nothing to show.");
            return;
        }
        MyCloseEventHandler();
        if (race.UserModel.IsJoined) PopupPanelManager.Current?.ShowToyCarRacingActivityMainUI();
        else PopupPanelManager.Current?.ShowToyCarRacingActivityIntroUI(false);
    }

    public void OnClickParrotStands()
    {
        MyCloseEventHandler();
        if (GameManager.Instance?.User is not { } user) return;
        foreach (var stand in ParrotStandSkins)
        {
            if (user.GetSkinStatus(stand, true) is not { } status) continue;
            status.GotSkin(1, TrackGotSource.Cheat, false);
            status.CurrSkin = 1;
            QDRuna.Home.MapManager.Current?.GetMapEnviromentObject(stand)?.RecoverSkin();
        }
        GameManager.Instance.MarkUserDataSyncIsDirty();
        foreach (var stand in Platform.GameObject.FindObjectsOfType<QDRuna.Home.MapParrotStandObj>(true)) stand.RefreshActive(true);
    }

    /// <summary>Closes this window and opens the snowball fight's window for browsing: buttons on, the list scrollable.</summary>
    public void OnClickSnowball()
    {
        MyCloseEventHandler();
        PopupPanelManager.Current?.ShowSnowBallActivityMainUI(QDRuna.Activities.SnowBallActivityMainUI.ShowPlain);
    }

    static readonly string[] ParrotStandSkins = ["EntranceParrotPerch", "EntranceParrotCastle"];

    /// <summary>Closes this window and opens the flower garden of the running flower event.</summary>
    public void OnClickFlowerGarden()
    {
        MyCloseEventHandler();
        FlowerPlantingActivityMainUI.ShowWindow(WindowName.TestWindow, null);
    }

    /// <summary>The rolls the test button hands the player on the mini-traveler board.</summary>
    public const int MiniTravelerTestRolls = 5;

    /// <summary>Closes this window and opens the mini-traveler board with a few rolls to spend, while its event runs.</summary>
    public void OnClickMiniTraveler()
    {
        if (ActivityManager.Instance?.GetController<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity) is not { } traveler)
        {
            TipsManager.Instance?.ShowMyTips("The mini traveler is not running");
            return;
        }
        MyCloseEventHandler();
        traveler.UserModel.AddRoll(MiniTravelerTestRolls, BoardGameActivityRollSource.DailyLogin);
        MiniTravelerActivityMainUI.ShowWindow(WindowName.TestWindow, null);
    }

    static void CreditNow(List<SystemAwardItem> reward)
    {
        if (GameManager.Instance?.User is not { } user) return;
        foreach (var award in reward) user.GetAward(award, TrackGotSource.Cheat);
        GameManager.Instance.MarkUserDataSyncIsDirty();
    }

    public const string LetterStory = "Entrance/CS_EntranceLetter";
    public const string HouseFlyover = "Home/HouseFlyover";

    /// <summary>Closes this window and plays the letter story (letter, overlay, naming the dog); the camera then flies over the house.</summary>
    public void OnClickStoryExtras()
    {
        MyCloseEventHandler();
        var info = new CutsceneInfo { finishAC = PlaceHouseFlyover };
        if (CutsceneManager.Current?.Play(LetterStory, CutsceneStartType.Event, false, false, info) == null) PlaceHouseFlyover();
    }

    static void PlaceHouseFlyover() => AssetUtility.InstantiatePrefab(HouseFlyover);

    public const string SnowLevelRewardPath = "Assets/Art/AbResources/Activity/DailyEventSnowBall/SnowBallActivityLvRewardUI.prefab";
    public const float SnowLevelRewardStill = 1.5f;

    static int _eventViewsShown;

    /// <summary>
    /// Closes this window and shows, one per press in turn, the event views nothing else opens: the snow-level
    /// reward view played as a host would (in, still for a moment, out, then gone), the hunting quit prompt and the
    /// hunting description panel in the hunt's main window.
    /// </summary>
    public void OnClickEventViews()
    {
        MyCloseEventHandler();
        switch (_eventViewsShown++ % 3)
        {
            case 0: PlaySnowLevelReward(); break;
            case 1: Activities.Hunting.HuntingCollectPromptAddFive.Show(); break;
            default: ShowHuntingDescription(); break;
        }
    }

    static void ShowHuntingDescription()
    {
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(Activities.Hunting.HuntingActivityMainUI), PopupPanelType.Default,
            Activities.Hunting.HuntingActivityMainUI.TemplatePath);
        info.onLoadDone = popup =>
        {
            if (popup.GetComponentInChildren<Activities.Hunting.HuntingActivityDescUI>(true) is not { } panel) return;
            panel.GameObject.SetActive(true);
            panel.Show(true);
            panel.OnShown();
        };
        PopupPanelManager.Current?.ShowBox(info);
    }

    static void PlaySnowLevelReward()
    {
        if (AssetUtility.InstantiatePrefab(SnowLevelRewardPath) is not { } made || made.GetComponent<SnowBallActivityLvRewardUI>() is not { } view)
        {
            Platform.Log.Warning("[TestWindow] The snow-level reward view cannot be made.");
            return;
        }
        if (UIManager.Instance?.GetHolderByType(UIHolderType.Effect) is { } effects) made.Transform.SetParent(effects, false);
        view.Init(() => Timers.Inst.Add(SnowLevelRewardStill, 1, _ => view.SetState(SnowBallActivityLvRewardUI.State.Out)),
            () => Platform.EngineObject.Destroy(made));
        view.SetState(SnowBallActivityLvRewardUI.State.In);
    }

    /// <summary>Closes this window and opens the premium gift's window, the pet gift's on the next press, and so on.</summary>
    public void OnClickGiftPacks()
    {
        MyCloseEventHandler();
        var next = petGiftNext.Value;
        if (next.Value) PetGiftWindow.ShowWindow();
        else PremiumGiftActivityWindow.ShowWindow();
        next.Value = !next.Value;
    }

    /// <summary>Closes this window and queues the rating flow's transition popup, then its feedback box.</summary>
    public void OnClickRating()
    {
        MyCloseEventHandler();
        PopupPanelManager.Current?.ShowRatingTransistionPopup();
        PopupPanelManager.Current?.ShowRatingGameFeedbackBox();
    }

    /// <summary>The seconds the test fade takes to cover the map and uncover it again.</summary>
    public const float CameraFadeSeconds = 1.5f;

    /// <summary>Closes this window and fades the screen to black and back over the map.</summary>
    public void OnClickCameraFade()
    {
        MyCloseEventHandler();
        Tarrow.TarrowCameraFade.Instance.FadeInOut(CameraFadeSeconds, null);
    }

    public const string BakeRewardPath = "Assets/Art/AbResources/Activity/DailyEventBakingEvent/BakeActivityLvRewardUI.prefab";
    public const float BakeRewardStill = 1.5f;

    /// <summary>Closes this window and plays the baked cake as a host would: in, still for a moment, out, then gone.</summary>
    public void OnClickBakeReward()
    {
        MyCloseEventHandler();
        if (AssetUtility.InstantiatePrefab(BakeRewardPath) is not { } made || made.GetComponent<BakeActivityLvRewardUI>() is not { } view)
        {
            Platform.Log.Warning("[TestWindow] The baked cake view cannot be made.");
            return;
        }
        if (UIManager.Instance?.GetHolderByType(UIHolderType.Effect) is { } effects) made.Transform.SetParent(effects, false);
        view.Init(() => Timers.Inst.Add(BakeRewardStill, 1, _ => view.SetState(BakeActivityLvRewardUI.State.Out)),
            () => Platform.EngineObject.Destroy(made));
        view.SetState(BakeActivityLvRewardUI.State.In);
    }

    /// <summary>Closes this window and opens the player's profile window (avatar, nickname, pet names).</summary>
    public void OnClickProfile()
    {
        MyCloseEventHandler();
        ToolkitWindows.TryOpen(WindowName.ChangeHeadWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
    }

    /// <summary>The stored neighbour of the loopback game server.</summary>
    public const string VisitNeighbourId = "neighbour01";

    /// <summary>Closes this window and visits the stored neighbour, or goes home again while visiting.</summary>
    public void OnClickVisit()
    {
        MyCloseEventHandler();
        if (KelEnvController.Current is not { } home) return;
        if (home.VisitStep == 2) home.FinishedVisit();
        else home.StartVisit(VisitNeighbourId);
    }

    /// <summary>The pack popups and coin windows nothing else opens, one a press in turn.</summary>
    public static readonly Action[] CoinPackOpeners =
    [
        GiftNoviceBox.Show, GiftDailyBox.Show, GiftMasterBox.Show,
        () => BuyCoinsBox.Show(CoinPacksLackCoins),
        () => GoldLackWindow.Open((GameManager.Instance?.User?.Cash ?? 0) + CoinPacksLackCoins),
    ];

    /// <summary>Closes this window and opens the starter, daily and master pack popups, the coin top-up popup and the coin-lack window, one a press.</summary>
    public void OnClickCoinPacks()
    {
        MyCloseEventHandler();
        var next = coinPackNext.Value;
        CoinPackOpeners[next.Value]();
        next.Value = (next.Value + 1) % CoinPackOpeners.Length;
    }

    /// <summary>One ice cream for the running food truck, as a counted win adds it; the car on the map queues its customers again.</summary>
    public void OnClickFoodTruck()
    {
        if (Activities.FoodTruckActivityController.Current is not { } truck || truck.GetPeriod() != Activities.ActivityPeriod.Started)
        {
            Platform.Log.Warning("[TestWindow] No food truck runs: nothing to add.");
            return;
        }
        MyCloseEventHandler();
        truck.AddFood();
        truck.RefreshResidentElements();
    }

    /// <summary>Closes this window and presents the spoon as a newly unlocked booster.</summary>
    public void OnClickUnlockBomb()
    {
        MyCloseEventHandler();
        PopupPanelManager.Current?.ShowPropClaimBox(new PropClaimInfo((int)PropsType.Spoon, SysteItemType.Prop, 1), PopupPanelWayType.Normal);
    }
}
