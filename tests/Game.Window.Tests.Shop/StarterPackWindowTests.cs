/*
 * Buys the starter pack by pointer in a scene put together by hand and checks what the purchase
 * did to the player. The setup callback installs the simulated SDK, payment configuration, UI and
 * a fresh user, then starts BuyThePack as a coroutine on a PointerRoad. The coroutine and the test
 * share the `seen` list: each check adds its expected word or the differing value, and the test
 * compares the whole list after the run. The order of its entries is therefore part of the
 * expectation.
 */
using System.Collections;
using Engine.Tests.Window;
using Game.Tests.Sdk.Ads;
using LAdModule.Basic;
using Pelk;
using Platform;
using Platform.Phone.Sdk;
using Platform.Rendering;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// In a real window: the starter pack window, as the gift manager opens it after a failed level, shows the pack's
/// price and amounts; its buy button is paid in the store's dialog, the window closes onto the reward window and
/// the one-time pack can no longer be bought.
/// </summary>
[Collection("Window")]
public class StarterPackWindowTests
{
    static IEnumerator BuyThePack(PointerRoad road, UserModel user, List<string> seen)
    {
        yield return road.Frames(20);
        StarterPackWindow.ShowWindow(WindowName.None);
        yield return road.Until("the starter pack window shows", () => StarterPackWindow.Instance is { IsShowing: true }, 120);
        yield return road.Frames(60);
        yield return road.Shot("starter-pack", "window");
        var window = StarterPackWindow.Instance!;
        // The expected amount is read from the pack's own awards and formatted by SystemAwardItem,
        // so the label is compared with the configuration and not with a fixed number.
        int packCoins = SystemAwardItem.GetAwardNum(window.iapItem!.awardItems, SysteItemType.Diamond);
        seen.Add(window.coinAwardCounts!.Text == new SystemAwardItem(SysteItemType.Diamond, 0, packCoins).numToString() ? "pack coins" : window.coinAwardCounts.Text);
        seen.Add($"{window.colorBombAwardCounts!.Text} {window.doublePlaneAwardCounts!.Text} {window.crossStripeAwardCounts!.Text}");
        // Read before the payment, so the difference afterwards is what the purchase credited; a
        // pack of 500 credited twice would add "coins +1000" to the list in place of "credited
        // once".
        int coins = user.Cash;
        yield return road.Tap(window.btnBuy!);
        yield return SavedPlayer.PayOnTheStoreDialog(road, 120);
        // Polls the pack window through the local reference, so its closing is judged on the very
        // window whose button was tapped.
        yield return road.Until("the reward window opens over the closed pack window", () => GiftWindow1.Instance is { IsShowing: true } && !window.IsShowing, 300);
        seen.Add(user.Cash - coins == packCoins ? "credited once" : $"coins +{user.Cash - coins}");
        seen.Add(IAPConfig.Current!.GetIAPItemByID(SDKItemID.NewcomerPack)!.CanBuy() ? "buyable" : "used up");
    }

    [Fact]
    public void The_paid_starter_pack_is_credited_once_and_used_up()
    {
        var seen = new List<string>();
        PointerRoad? road = null;
        UserModel? user = null;
        WindowCapture.Run("starter-pack", runtime =>
        {
            TimeUtil.LocalZone = TimeZoneInfo.Utc;
            SimulatedSdk.Install(runtime);
            GHandler.Timers = new ManualWorkerTimers();
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Color(0.15f, 0.35f, 0.55f);
            PelkSDK.Init();
            UPaymentConfigManager.Initialize();
            IAPConfig.Place(new GameObject("IAPConfig")).Init();
            DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
            _ = AnimCurveManager.Current;
            new GameObject("Flights").AddComponent<PropsFlightManager>();
            UIToolkit.For(runtime);
            foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
            user = new UserModel(true);
            user.Reset();
            GameManager.Instance!.User = user;
            GameManager.Instance.CurrSceneType = SceneType.MapScene;
            new GameObject("Purchases").AddComponent<QDPurchaseManager>();
            UIManager.Instance!.SetCanvas(GameObject.CreateUI("UI").AddComponent<Platform.UI.Widgets.Canvas>());
            GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
            new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
            var player = user;
            road = PointerRoad.Start(r => BuyThePack(r, player, seen));
        }, frames: 900);

        // A failed road is reported by its own message first; otherwise a road that stopped early
        // would show up just as a list that is too short.
        Assert.True(road!.Failure == null, road.Failure);
        Assert.True(road.Finished);
        Assert.Equal(["pack coins", "x1 x1 x1", "credited once", "used up"], seen);
    }
}
