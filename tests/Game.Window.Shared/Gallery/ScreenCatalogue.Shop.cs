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
            () => DiamondShopBox.Show(new DiamondShopBoxInfo(PaySourceVia.EnergyBox, new EnergyBoxInfo(null), typeof(EnergyBox)))),
        Popup<PurchasePromptBox>("shop → a coin pack → the store answers", nameof(PopupPanelManager.ShowPurchasePromptBox),
            () => Popups.ShowPurchasePromptBox(new PurchasePromptBoxInfo(QDPurchaseResult.Succ, SaleShopPack))),
        Window<GoldLackWindow>("level start → a booster without enough coins", () => GoldLackWindow.Open((Game.User?.Cash ?? 0) + 1200)),
        Popup<BuyCoinsBox>("a purchase without enough coins: the coin top-up", "", () => BuyCoinsBox.Show(1200)),
        Popup<GiftNoviceBox>("map → the newcomer pack of the right column", "", GiftNoviceBox.Show),
        Popup<GiftDailyBox>("map → the daily pack of the right column", "", GiftDailyBox.Show),
        Popup<GiftMasterBox>("map → the master pack of the right column", "", GiftMasterBox.Show),
        Popup<GiftEnergyBox>("map → the top bar's lives when none are left: the lives pack", "", GiftEnergyBox.Show),
        Popup<CoinSaleGiftBoxPop>("opens by itself on arrival while the coin sale runs", nameof(PopupPanelManager.ShowSaleGiftBoxUI),
            () => Popups.ShowSaleGiftBoxUI(Pack(SDKItemID.NewcomerPack), Source, false)),
        Popup<CoinSaleFeatureGiftBoxPop>("opens by itself on arrival while the featured sale runs", nameof(PopupPanelManager.ShowSaleFeatureGiftBoxUI),
            () => Popups.ShowSaleFeatureGiftBoxUI(Pack(SDKItemID.ValuePack), Source, false)),
        Popup<AmazonGiftBox>("opens by itself on arrival while the store pack is offered", nameof(PopupPanelManager.ShowAmazonGiftBox),
            () => Popups.ShowAmazonGiftBox(Pack(SDKItemID.MasterPack), Source, false)),
        Popup<DayOfTheDeadGiftPreOpenBox>("opens by itself on arrival before the festival sale", nameof(PopupPanelManager.ShowDayOfTheDeadGiftPreOpenBox),
            () => Popups.ShowDayOfTheDeadGiftPreOpenBox(Pack(SDKItemID.JuniorOffer), Source)),
        Popup<DayOfTheDeadGiftBox>("opens by itself on arrival while the festival sale runs", nameof(PopupPanelManager.ShowDayOfTheDeadGiftBox),
            () => Popups.ShowDayOfTheDeadGiftBox(Pack(SDKItemID.SeniorOffer), Source, false)),
        Popup<HalloweenGiftPreOpenBox>("Halloween map → before the black cat sale", nameof(PopupPanelManager.ShowHalloweenGiftPreOpenBox),
            () => Popups.ShowHalloweenGiftPreOpenBox(Pack(SDKItemID.SeniorOffer), Source)),
        Popup<HalloweenGiftBox>("Halloween map → the black cat sale", nameof(PopupPanelManager.ShowHalloweenGiftBox),
            () => Popups.ShowHalloweenGiftBox(Pack(SDKItemID.SeniorOffer), Source, false)),
        Popup<FindDucksGiftBox>("the duck hunt → the duck sale", nameof(PopupPanelManager.ShowFindDucksGiftBox),
            () => Popups.ShowFindDucksGiftBox(Pack(SDKItemID.DuckBabyPack), Source, false)),
        Window<VideoPackWindow>("map → the video pack of the right column", () => VideoPackWindow.ShowWindow(WindowName.None)),
        Window<DailyPackWindow>("map → the daily offer of the right column", () => DailyPackWindow.ShowWindow(WindowName.None)),
        Window<PetGiftWindow>("map → the pet gift of the right column (from level 8)", PetGiftWindow.ShowWindow),
        Window<PremiumGiftActivityWindow>("map → the premium gift of the right column", PremiumGiftActivityWindow.ShowWindow),
        Window<LivesPackWindow>("map → the lives pack of the right column", () => LivesPackWindow.ShowWindow(WindowName.None)),
        Window<StarterPackWindow>("opens by itself on arrival from level 15 while the starter pack runs", () => StarterPackWindow.ShowWindow(WindowName.None)),
        Window<DiscountGiftWindow>("opens by itself on arrival from level 15 while the discount gift runs", DiscountGiftWindow.ShowWindow),
        Window<PiggyBankActivityWindow>("map → the piggy bank of the right column (from level 10)", () => PiggyBankActivityWindow.ShowWindow(null)),
        Window<PiggyBankInfoWindow>("piggy bank → its help button", () => PiggyBankInfoWindow.ShowWindow(null)),
        Window<PiggyBankLevelRewardWindow>("a won level while the piggy bank runs: the pig counts the coins in", () => PiggyBankLevelRewardWindow.ShowWindow(WindowName.None, null)),
        Popup<SaveMoneyActivityMainUI>("the save-money bank full: opens by itself on arrival", nameof(PopupPanelManager.ShowSaveMoneyMainUI),
            () => Popups.ShowSaveMoneyMainUI(Pack(SDKItemID.SmallPiggyBank), 0, Source, false)) with { Prepare = Running(ActivityType.SaveMoney_B) },
        Popup<SaveMoneyActivityNotifyUI>("the save-money bank → its notice", nameof(PopupPanelManager.ShowSaveMoneyNotifyUI), () => Popups.ShowSaveMoneyNotifyUI()) with { Prepare = Running(ActivityType.SaveMoney_B) },
        Popup<SaveMoneyActivityInfoUI>("the save-money bank → its help button", nameof(PopupPanelManager.ShowSaveMoneyInfoUI), () => Popups.ShowSaveMoneyInfoUI("")) with
            {
                Prepare = Running(ActivityType.SaveMoney_B),
                // Its close takes taps once the pig's strike has played.
                Find = () => Platform.GameObject.FindObjectsOfType<SaveMoneyActivityInfoUI>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && p.closeBtn is { Interactable: true }),
            },
        Popup<SpringSaleActivityMainUI>("map → the spring sale of the right column", nameof(PopupPanelManager.ShowSpringSaleMainUI), () => SpringSaleActivityMainUI.Open(Source, false)),
        Popup<SpringSaleActivityPreopenUI>("opens by itself on arrival before the spring sale", nameof(PopupPanelManager.ShowSpringSalePreOpenUI), () => Popups.ShowSpringSalePreOpenUI(Source)),
        Popup<SpringTreeInfoUI>("spring sale → its tree's help", "", () => SpringTreeInfoUI.OpenView(Source)),
        Popup<SpringTreeAddWaterPromptUI>("map → a spring tree: the water prompt", "", SpringTreeAddWaterPromptUI.OpenView),
        Popup<SpringTreeChoseWaterNumUI>("map → a spring tree → water it", nameof(PopupPanelManager.OpenSpringTreeChoseWaterBox),
            () => Popups.OpenSpringTreeChoseWaterBox(SpringTree)) with { Prepare = PlantSpringTree },
        Window<LifeLackWindow>("map → the top bar's lives while some are missing", () => ToolkitWindows.TryOpen(WindowName.LifeLackWindow, PackageName.UI, Transitions)) with { Prepare = () => Game.User!.EnergyStatus.Energy = 2 },
        Window<LifeFullWindow>("map → the top bar's lives while they are full", () => ToolkitWindows.TryOpen(WindowName.LifeFullWindow, PackageName.UI, Transitions)),
        Window<LifeUnlimitedWindow>("map → the top bar's lives while unlimited lives run", () => ToolkitWindows.TryOpen(WindowName.LifeUnlimitedWindow, PackageName.UI, Transitions)),
        Popup<EnergyBox>("level start without lives: the lives popup", nameof(PopupPanelManager.ShowEnergyBox), () => Popups.ShowEnergyBox(new EnergyBoxInfo(null), PopupPanelWayType.Normal)),
        Popup<EnergyUnlimitedBox>("map → the top bar's lives while unlimited lives run (popup form)", "", EnergyUnlimitedBox.Show),
    ];

    const string Source = "gallery";
    const int SaleShopPack = 901;

    static FairyWindowInfo Transitions => new("tanru", "tanchu", null, null, false);

    static DiamondPayItem Pack(SDKItemID id) => DiamondPayConfig.Current!.GetPayItemByID(id) ?? new DiamondPayItem(id);

    static SpringTreeInfo? SpringTree => SpringTreeController.Instance?.treeDataModel?.trees.FirstOrDefault(t => t.IsOpen);

    static void PlantSpringTree()
    {
        if (SpringTree != null || SpringTreeController.Instance is not { } trees) return;
        trees.AddNewTree(SpringTreeType.Apple, trees.Environment.UtcNow);
    }
}
