/*
 * Builds the gallery's entries for the shop, the sale packs, the timed offers, the spring tree and
 * the lives windows, each pairing the road a player takes with the action that opens the screen.
 * Where a screen depends on the player's or an event's state, the entry's Prepare sets that state
 * through the helpers below the list. These helpers write straight into the running game's user,
 * activity rows and models, so an entry that relies on such state has to set it itself instead of
 * counting on what an earlier entry left. The moved sale openings are the exception: OpensAhead
 * keeps the old time and OpensBack, given as Restore, writes it back.
 */
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Activities;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>The shop, the coin and sale packs, the offers of the right column and the lives windows.</summary>
    static IEnumerable<ScreenEntry> ShopScreens() =>
    [
        Window<ShopAllWindow2>("map → the top bar's coins", () => ShopAllWindow2.Open(new DiamondShopBoxInfo(PaySourceVia.UserBar, null, null))) with { Sample = true },
        Popup<DiamondShopBox>("map → the top bar's lives → lives popup → refill without coins", nameof(PopupPanelManager.ShowDiamondShopBox),
            () => DiamondShopBox.Show(new DiamondShopBoxInfo(PaySourceVia.EnergyBox, new EnergyBoxInfo(null), typeof(EnergyBox))))
            with { Prepare = () => Lives(2, 0) },
        Popup<PurchasePromptBox>("shop → a coin pack → the store answers", nameof(PopupPanelManager.ShowPurchasePromptBox),
            () => Popups.ShowPurchasePromptBox(new PurchasePromptBoxInfo(QDPurchaseResult.Succ, SaleShopPack))),
        Window<GoldLackWindow>("level start → a booster without enough coins", () => GoldLackWindow.Open((Game.User?.Cash ?? 0) + 1200)),
        Popup<BuyCoinsBox>("a purchase without enough coins: the coin top-up", "", () => BuyCoinsBox.Show(1200)),
        Popup<GiftNoviceBox>("map → the newcomer pack of the right column", "", GiftNoviceBox.Show),
        Popup<GiftDailyBox>("map → the daily pack of the right column", "", GiftDailyBox.Show),
        Popup<GiftMasterBox>("map → the master pack of the right column", "", GiftMasterBox.Show),
        Popup<GiftEnergyBox>("map → the top bar's lives when none are left: the lives pack", "", GiftEnergyBox.Show) with { Prepare = () => Lives(0, 0) },
        Popup<CoinSaleGiftBoxPop>("opens by itself on arrival while the coin sale runs", nameof(PopupPanelManager.ShowSaleGiftBoxUI),
            () => Popups.ShowSaleGiftBoxUI(Pack(SDKItemID.NewcomerPack), Source, false)),
        Popup<CoinSaleFeatureGiftBoxPop>("opens by itself on arrival while the featured sale runs", nameof(PopupPanelManager.ShowSaleFeatureGiftBoxUI),
            () => Popups.ShowSaleFeatureGiftBoxUI(Pack(SDKItemID.ValuePack), Source, false)),
        Popup<AmazonGiftBox>("opens by itself on arrival while the store pack is offered", nameof(PopupPanelManager.ShowAmazonGiftBox),
            () => Popups.ShowAmazonGiftBox(Pack(SDKItemID.MasterPack), Source, false)),
        Popup<DayOfTheDeadGiftPreOpenBox>("opens by itself on arrival before the festival sale", nameof(PopupPanelManager.ShowDayOfTheDeadGiftPreOpenBox),
            () => Popups.ShowDayOfTheDeadGiftPreOpenBox(Pack(SDKItemID.JuniorOffer), Source))
            with { Prepare = OpensAhead(ActivityType.Feature_DayofDead), Restore = OpensBack(ActivityType.Feature_DayofDead) },
        Popup<DayOfTheDeadGiftBox>("opens by itself on arrival while the festival sale runs", nameof(PopupPanelManager.ShowDayOfTheDeadGiftBox),
            () => Popups.ShowDayOfTheDeadGiftBox(Pack(SDKItemID.SeniorOffer), Source, false)),
        Popup<HalloweenGiftPreOpenBox>("Halloween map → before the black cat sale", nameof(PopupPanelManager.ShowHalloweenGiftPreOpenBox),
            () => Popups.ShowHalloweenGiftPreOpenBox(Pack(SDKItemID.SeniorOffer), Source)) with { Prepare = OpensAhead(ActivityType.Feature_Halloween_Blackcat), Restore = OpensBack(ActivityType.Feature_Halloween_Blackcat) },
        Popup<HalloweenGiftBox>("Halloween map → the black cat sale", nameof(PopupPanelManager.ShowHalloweenGiftBox),
            () => Popups.ShowHalloweenGiftBox(Pack(SDKItemID.SeniorOffer), Source, false)),
        Popup<FindDucksGiftBox>("the duck hunt → the duck sale", nameof(PopupPanelManager.ShowFindDucksGiftBox),
            () => Popups.ShowFindDucksGiftBox(Pack(SDKItemID.DuckBabyPack), Source, false)),
        Window<VideoPackWindow>("map → the video pack of the right column", () => VideoPackWindow.ShowWindow(WindowName.None)),
        Window<DailyPackWindow>("map → the daily offer of the right column", () => DailyPackWindow.ShowWindow(WindowName.None)),
        Window<PetGiftWindow>("map → the pet gift of the right column (from level 8)", PetGiftWindow.ShowWindow)
            with { Prepare = () => RunOffer(ActivityType.PetGift, PromotionPetGift.Instance) },
        Window<PremiumGiftActivityWindow>("map → the premium gift of the right column", PremiumGiftActivityWindow.ShowWindow)
            with { Prepare = () => RunOffer(ActivityType.PremiumGift, PromotionPremiumGift.Instance) },
        Window<LivesPackWindow>("map → the lives pack of the right column", () => LivesPackWindow.ShowWindow(WindowName.None)),
        Window<StarterPackWindow>("opens by itself on arrival from level 15 while the starter pack runs", () => StarterPackWindow.ShowWindow(WindowName.None)),
        Window<DiscountGiftWindow>("opens by itself on arrival from level 15 while the discount gift runs", DiscountGiftWindow.ShowWindow),
        Window<PiggyBankActivityWindow>("map → the piggy bank of the right column (from level 10)", () => PiggyBankActivityWindow.ShowWindow(null)),
        Window<PiggyBankInfoWindow>("piggy bank → its help button", () => PiggyBankInfoWindow.ShowWindow(null)),
        Window<PiggyBankLevelRewardWindow>("a won level while the piggy bank runs: the pig counts the coins in", () => PiggyBankLevelRewardWindow.ShowWindow(WindowName.None, null, 120)),
        Popup<SaveMoneyActivityMainUI>("the save-money bank full: opens by itself on arrival", nameof(PopupPanelManager.ShowSaveMoneyMainUI),
            () => Popups.ShowSaveMoneyMainUI(Pack(SDKItemID.SmallPiggyBank), 1, Source, false)) with { Prepare = SavingBank, Settle = 150 },
        Popup<SaveMoneyActivityNotifyUI>("the save-money bank → its notice", nameof(PopupPanelManager.ShowSaveMoneyNotifyUI), () => Popups.ShowSaveMoneyNotifyUI()) with { Prepare = Running(ActivityType.SaveMoney_B) },
        Popup<SaveMoneyActivityInfoUI>("the save-money bank → its help button", nameof(PopupPanelManager.ShowSaveMoneyInfoUI), () => Popups.ShowSaveMoneyInfoUI("")) with
            {
                Prepare = Running(ActivityType.SaveMoney_B),
                // Its close takes taps once the pig's strike has played.
                Find = () => Platform.GameObject.FindObjectsOfType<SaveMoneyActivityInfoUI>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && p.closeBtn is { Interactable: true }),
            },
        Popup<SpringSaleActivityMainUI>("map → the spring sale of the right column", nameof(PopupPanelManager.ShowSpringSaleMainUI), () => SpringSaleActivityMainUI.Open(Source, false)),
        Popup<SpringSaleActivityPreopenUI>("opens by itself on arrival before the spring sale", nameof(PopupPanelManager.ShowSpringSalePreOpenUI), () => Popups.ShowSpringSalePreOpenUI(Source))
            with { Prepare = OpensAhead(ActivityType.Feature_Spring_Sale), Restore = OpensBack(ActivityType.Feature_Spring_Sale) },
        Popup<SpringTreeInfoUI>("spring sale → its tree's help", "", () => SpringTreeInfoUI.OpenView(Source)) with { Prepare = PlantSpringTree },
        Popup<SpringTreeAddWaterPromptUI>("map → a spring tree: the water prompt", "", SpringTreeAddWaterPromptUI.OpenView) with { Prepare = PlantSpringTree },
        Popup<SpringTreeChoseWaterNumUI>("map → a spring tree → water it", nameof(PopupPanelManager.OpenSpringTreeChoseWaterBox),
            () => Popups.OpenSpringTreeChoseWaterBox(SpringTree)) with { Prepare = PlantSpringTree },
        Window<LifeLackWindow>("map → the top bar's lives while some are missing", () => ToolkitWindows.TryOpen(WindowName.LifeLackWindow, PackageName.UI, Transitions))
            with { Prepare = () => Lives(2, 0) },
        Window<LifeFullWindow>("map → the top bar's lives while they are full", () => ToolkitWindows.TryOpen(WindowName.LifeFullWindow, PackageName.UI, Transitions))
            with { Prepare = () => Lives(5, 0) },
        Popup<EnergyBox>("level start without lives: the lives popup", nameof(PopupPanelManager.ShowEnergyBox), () => Popups.ShowEnergyBox(new EnergyBoxInfo(null), PopupPanelWayType.Normal))
            with { Prepare = () => Lives(0, 0) },
        Window<LifeUnlimitedWindow>("map → the top bar's lives while unlimited lives run", () => ToolkitWindows.TryOpen(WindowName.LifeUnlimitedWindow, PackageName.UI, Transitions))
            with { Prepare = () => Lives(5, UnlimitedSeconds) },
        Popup<EnergyUnlimitedBox>("map → the top bar's lives while unlimited lives run (popup form)", "", EnergyUnlimitedBox.Show)
            with { Prepare = () => Lives(5, UnlimitedSeconds) },
    ];

    /// <summary>
    /// Handed to the sale and spring popups as their source argument, so openings from the gallery
    /// carry one label.
    /// </summary>
    const string Source = "gallery";
    const int SaleShopPack = 901;

    /// <summary>
    /// Builds a new info at each read, so two windows never share one. Both callbacks are null
    /// here; a window that must be handed something as it opens needs an info of its own, as the
    /// club windows make.
    /// </summary>
    static FairyWindowInfo Transitions => new("tanru", "tanchu", null, null, false);

    /// <summary>Two hours and a quarter of unlimited lives, as a lives pack gives.</summary>
    const int UnlimitedSeconds = 2 * 3600 + 15 * 60;

    /// <summary>
    /// A timed offer (the premium or the pet gift) as a player meets it: the service runs it from a later level, so
    /// its row is taken down to the gallery player's level, it starts with its time to run and its promotion takes
    /// it up.
    /// </summary>
    static void RunOffer(ActivityType type, PromotionItem promotion)
    {
        // Without an activity manager or a controller for the type, the row is left alone and just
        // the promotion is updated.
        if (ActivityManager.Instance?.GetController(type, false) is { } sale)
        {
            // Min can lower the level but not raise it: a row at level 20 with a player at 12
            // becomes 12, while a row at 8 stays 8. Nothing here puts the old level back, so the
            // row stays lowered for later entries.
            sale.GetConfig().Level = Math.Min(sale.GetConfig().Level, Game.User!.CurrMaxLevel);
            // Comes after the level is lowered, so that the period is worked out for a row the
            // player already reaches.
            sale.UpdatePeriod();
        }
        // Comes last, so that the promotion looks at an offer whose period has been brought up to
        // date.
        promotion.UpdateGift();
    }

    /// <summary>The player's lives, and the unlimited lives running (none for 0), started as a bought pack starts them: counting down from now.</summary>
    static void Lives(int energy, int unlimitedSeconds)
    {
        // The user has to be loaded by now: the null check is only silenced, and a missing user
        // throws.
        var lives = Game.User!.EnergyStatus;
        lives.Energy = energy;
        // Cleared in both cases. When no unlimited time is asked for, this alone ends what an
        // earlier entry left running; otherwise the grant below starts from zero and not from the
        // rest of an older one.
        lives.UnLimitEnergyRemainTime = 0;
        // Zero or less ends here, so Lives(2, 0) leaves two plain lives and nothing counting down.
        if (unlimitedSeconds <= 0) return;
        // For UnlimitedSeconds this grants 7,200 + 900 = 8,100 seconds.
        lives.AddUnLimitTime(unlimitedSeconds, TrackGotSource.IAP);
        // Has to follow the grant, so that the update works on the time just added.
        lives.UpdateUnlimitedEnergyTime(TrackGotSource.IAP);
    }

    /// <summary>
    /// Null when there is no manager or no controller for the type; OpensAhead and OpensBack then
    /// do nothing.
    /// </summary>
    static ActivityController? Sale(ActivityType type) => ActivityManager.Instance?.GetController(type, false);

    /// <summary>The sales' own openings, kept while their previews show them ahead.</summary>
    static readonly Dictionary<ActivityType, long> openings = [];

    /// <summary>The sale opens a day, two hours and three minutes ahead while its preview shows, which counts down to it.</summary>
    static Action OpensAhead(ActivityType type) => () =>
    {
        // The check runs when the entry is prepared, not when the list is built. If it stops here
        // nothing is stored, so OpensBack finds no opening to restore.
        if (Sale(type) is not { } sale) return;
        // Stored before the next line overwrites it. A second run without OpensBack in between
        // would store the moved time as the sale's own, so the two must alternate for each type.
        openings[type] = sale.GetConfig().OpenTime;
        // 26 × 3,600 + 180 = 93,780 seconds, counted from the server time of the sale's own
        // environment and not from the device's clock.
        sale.GetConfig().OpenTime = sale.Environment.ServerTime + 26 * 3600 + 180;
    };

    /// <summary>
    /// The counterpart of OpensAhead, matched to it by the activity type alone, so both must be
    /// given the same one.
    /// </summary>
    static Action OpensBack(ActivityType type) => () =>
    {
        // Remove both tests for a stored opening and takes it out, so a second run changes
        // nothing. With the sale missing, Remove is not reached and the stored time stays.
        if (Sale(type) is { } sale && openings.Remove(type, out long opening)) sale.GetConfig().OpenTime = opening;
    };

    /// <summary>
    /// An id without a row in the pay table still gives an item, made from the id alone, so the
    /// popup has something to show. The table itself must be loaded, which is why the entries call
    /// this inside their open actions.
    /// </summary>
    static DiamondPayItem Pack(SDKItemID id) => DiamondPayConfig.Current!.GetPayItemByID(id) ?? new DiamondPayItem(id);

    /// <summary>
    /// Looked up afresh at each read; null without a controller, a model or an open tree.
    /// </summary>
    static SpringTreeInfo? SpringTree => SpringTreeController.Instance?.treeDataModel?.trees.FirstOrDefault(t => t.IsOpen);

    /// <summary>
    /// The running save-money bank past its first target, as it stands when it opens by itself: 1,500 coins saved, the
    /// popup last shown at 600, so it counts the coins in over the first target's mark.
    /// </summary>
    static void SavingBank()
    {
        // Running returns an action, hence the second parentheses that carry it out. It goes
        // first, so that the bank is running before its model is filled.
        Running(ActivityType.SaveMoney_B)();
        // No controller or no model leaves the bank's figures as they are.
        if (ActivityManager.Instance?.GetController<SaveMoneyActivityController>(ActivityType.SaveMoney_B)?.UserModel is not { } bank) return;
        bank.curMoneyCount = 1500;
        // Kept below the current count, because the popup counts up from here: 1,500 − 600 leaves
        // 900 coins to run in.
        bank.uiRecordMoneyCount = 600;
        // Set together with the count, so that the flag agrees with a sum already past the first
        // target.
        bank.firstTargetArrive = true;
    }

    /// <summary>
    /// The spring tree a player grows after buying its pack: planted (its planting scene played), the spring bundles
    /// downloaded as they are once a tree grows, and drops of water in stock to pour.
    /// </summary>
    static void PlantSpringTree()
    {
        // Needs both the controller and its model; note that trees names the controller here,
        // while the list of trees sits in the model.
        if (SpringTreeController.Instance is not { treeDataModel: { } model } trees) return;
        // An open tree is used again, so the entries that share this preparation do not plant
        // another while one is open.
        var tree = SpringTree ?? trees.AddNewTree(SpringTreeType.Apple, trees.Environment.UtcNow);
        // Set on a reused tree as well as on a new one. If no tree could be added, the water and
        // the ready flag below are still set.
        if (tree != null) tree.playedPlantCutscene = true;
        // Raises the stock to at least 6 and takes nothing away: 2 becomes 6, 9 stays 9.
        model.waterCount = Math.Max(model.waterCount, 6);
        // Sets the flag by hand on the controller; nothing is downloaded here.
        trees.IsResReady = true;
    }
}
