using Game.Tests.Activities;
using Game.Tests.Economy.Purchase;
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Utils;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Shop;

/// <summary>
/// The purchase fixture with the toolkit, the Common, UI and Shop packages, a window manager and the shop's
/// catalogue; <see cref="Cards"/> names the shown cards ("930", "921", "901/902", "903/more").
/// </summary>
public sealed class ShopFixture : IDisposable
{
    public readonly PurchaseFixture p = new();
    public readonly FairyUIManager windows;

    /// <summary>The saved state of a season pass in a test: whether its pass is held.</summary>
    public sealed class PassModel : ActivityUserModel, ISeasonPassModel
    {
        public bool hasTrafficPermit { get; set; }
    }

    sealed class PassController(ActivityType type) : TestActivityController(type)
    {
        public readonly PassModel model = new() { startTime = 1, timeLeft = 600 };

        public override ActivityUserModel GetUserModel() => model;
    }

    public ShopFixture()
    {
        UIToolkit.For(p.f.Runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.UI, PackageName.Shop }) FairyUIPackageManage.Instance!.LoadPackage(package);
        windows = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIManager.HomeHost = new FakeHome();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
    }

    /// <summary>Runs a season pass of the type; its model tells whether the pass is held.</summary>
    public PassModel RunPass(ActivityType type)
    {
        var controller = new PassController(type);
        ActivityManager.Instance!.AddController(controller);
        return controller.model;
    }

    /// <summary>Makes the gift packs one-purchase packs (rows of the shipped table) and marks the given ones bought.</summary>
    public void BuyOnce(params int[] bought)
    {
        var table = ConfigRows.FirstMember(GameConfig.ReadConfig(IAPConfig.TABLE_NAME, true))!.Get("IAPConf")!.list!;
        var rows = IAPConfig.Current!.items;
        foreach (var row in table.OfType<QDJSONObject>())
        {
            int id = row.GetInt("iapKey");
            if (id is < 921 or > 929) continue;
            row.Add("buyType", (int)BuyType.Once);
            rows[rows.FindIndex(r => r.iapID == id)] = new IAPItem(row) { buyTimes = bought.Contains(id) ? 1 : 0 };
        }
    }

    public ShopAllWindow2 Open()
    {
        ShopAllWindow2.Open(new DiamondShopBoxInfo(PaySourceVia.UserBar, null, null));
        Settle();
        return ShopAllWindow2.Instance!;
    }

    public void Settle(int frames = 40) => p.f.Deliver(frames);

    public static List<string> Cards(ShopAllWindow2 shop) => [.. shop.ShowItems.Select(Name)];

    public static string Name(ShopCard card) => card._cardType != ShopCard.CardType.LittleCard
        ? ((int)card._giftSDKItemID1).ToString()
        : (int)card._giftSDKItemID1 + "/" + (card._giftSDKItemID2 == SDKItemID.None ? "more" : ((int)card._giftSDKItemID2).ToString());

    public void Dispose() => p.Dispose();
}
