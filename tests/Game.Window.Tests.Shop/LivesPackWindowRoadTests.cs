using System.Collections;
using Platform;
using Platform.Phone.Dialogs;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The lives pack in the shipped program: a player who came back to the map out of lives meets the lives pack
/// window, its button stands in the map's event column, and buying the pack on the store's dialog credits it once,
/// flies the coins into the top bar and takes the button away.
/// </summary>
[Collection("Window")]
public class LivesPackWindowRoadTests
{
    const string Tour = "lives-pack-road";

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    static LivesPackWindow? PackWindow => LivesPackWindow.Instance is { IsShowing: true } w && w.btnBuy is { Touchable: true } ? w : null;

    static GObject? Closable => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose is { } close
        && LivesPackWindow.Instance is not { IsShowing: true } ? close : ShippedProgram.Continue);

    static IEnumerator CloseOthersUntil(PointerRoad road, string step, Func<bool> condition)
    {
        for (int window = 1; window <= 60; window++)
        {
            yield return road.Until($"{step}, or greeting window {window} can be closed",
                () => condition() || Closable != null || PopupPanelManager.HasPopupOnScreen(), 1500);
            if (condition()) yield break;
            yield return road.Frames(30);
            if (condition()) yield break;
            yield return Closable is { } close ? road.Tap(close) : ShippedProgram.ClosePopup(road);
            yield return road.Frames(30);
        }
        yield return road.Until(step, condition, 1500);
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, 12, LevelGroupType.Main);
        user.AddCompletedTutorialId(1);
        user.AddCompletedTutorialId(2);
        var energy = user.EnergyStatus!;
        energy.ReduceEnergy(energy.Energy);
        energy.IsLackEnergyFromGame = true;
        yield return road.Tap(CoverPanel.instance!.StartButton!);

        yield return CloseOthersUntil(road, "the lives pack window pops for the empty lives", () => PackWindow != null);
        var window = PackWindow!;
        var sale = ActivityManager.Instance!.GetController<LivesPackActivityController>(ActivityType.LivesPack)!;
        Assert.Equal(1, sale.UserModel.period);
        Assert.Equal(MapButtonEntry.State.Showing, LivesPackActivityEntry.Instance?.state);
        Assert.Equal("$9.99", window.buyTitle1!.Text);
        yield return road.Frames(40);
        yield return road.Shot(Tour, "lives-pack-window");

        int cash = user.Cash;
        int coins = window.iapItem!.awardItems.Where(a => a.type == SysteItemType.Diamond).Sum(a => a.num);
        yield return road.Tap(window.btnBuy!);
        yield return road.Until("the store's dialog opens", () => GameObject.FindObjectOfType<PurchaseDialogView>() != null, 300);
        road.TapAt(GameObject.FindObjectOfType<PurchaseDialogView>()!.ScreenPointOf(PurchaseDialogView.PayAt));
        yield return road.Until("the reward window shows the pack", () => GiftWindow1.Instance is { IsShowing: true }, 600);
        Assert.Equal(cash + coins, user.Cash);
        Assert.Equal(1, sale.UserModel.giftPurchaseState);
        yield return road.Frames(80);
        yield return road.Tap(GiftWindow1.Instance!.ContentPane!);
        yield return road.Until("the coins land in the top bar", () => GiftWindow1.Instance is not { IsShowing: true }
            && UserInfoWindow.Instance!.coinNum!.Text == user.Cash.ToString(), 900);
        yield return CloseOthersUntil(road, "the map is free and the lives pack button is gone",
            () => HudReady && LivesPackActivityEntry.Instance is { } entry && entry.state != MapButtonEntry.State.Showing);
        Assert.Equal(cash + coins, user.Cash);
        yield return road.Shot(Tour, "button-gone");
    }

    [Fact]
    public void Out_of_lives_on_the_map_the_lives_pack_pops_and_once_bought_its_button_goes()
        => ShippedProgram.RunRoad(Tour, Road, 8000, EventSchedule.AllAtOnce);
}
