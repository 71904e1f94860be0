/*
 * Takes a player without lives through the lives pack sale, from the window that pops up to the
 * button that disappears. SavedPlayer prepares the player and pays on the store's dialog, and
 * CloseOthersUntil clears other windows until the awaited state is reached. The asserts stand
 * inside Road, between the steps, because they check states that the next tap changes.
 */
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

    /// <summary>
    /// Counts as present only once its buy button can be touched, so a wait on it also covers the
    /// opening.
    /// </summary>
    static LivesPackWindow? PackWindow => LivesPackWindow.Instance is { IsShowing: true } w && w.btnBuy is { Touchable: true } ? w : null;

    /// <summary>
    /// While the lives pack window shows, its close button is never offered, only Continue;
    /// otherwise the clearing loop could close the very window under test.
    /// </summary>
    static GObject? Closable => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose is { } close
        && LivesPackWindow.Instance is not { IsShowing: true } ? close : ShippedProgram.Continue);

    static IEnumerator CloseOthersUntil(PointerRoad road, string step, Func<bool> condition) => SavedPlayer.CloseOthersUntil(road, step, condition, () => Closable);

    static void OutOfLives(UserModel user)
    {
        // Reducing the energy by its own amount leaves zero, for example 5 - 5, whatever the
        // player had; the flag then marks the lack as coming from a game.
        var energy = user.EnergyStatus!;
        energy.ReduceEnergy(energy.Energy);
        energy.IsLackEnergyFromGame = true;
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return SavedPlayer.StartAt(road, 12, OutOfLives);
        var user = GameManager.Instance!.User!;

        yield return CloseOthersUntil(road, "the lives pack window pops for the empty lives", () => PackWindow != null);
        var window = PackWindow!;
        var sale = ActivityManager.Instance!.GetController<LivesPackActivityController>(ActivityType.LivesPack)!;
        Assert.Equal(1, sale.UserModel.period);
        Assert.Equal(MapButtonEntry.State.Showing, LivesPackActivityEntry.Instance?.state);
        // The second price text must be the pack's worth written in the form of the first one, and
        // the next check requires the two to differ.
        Assert.Equal(IAPItem.PriceInFormOf(window.buyTitle!.Text, PackWorth.Of(window.iapItem!)), window.buyTitle1!.Text);
        Assert.NotEqual(window.buyTitle.Text, window.buyTitle1.Text);
        yield return road.Frames(40);
        yield return road.Shot(Tour, "lives-pack-window");

        int cash = user.Cash;
        // Adds up the coin awards only, so other items in the pack do not count towards the
        // expected cash.
        int coins = window.iapItem!.awardItems.Where(a => a.type == SysteItemType.Diamond).Sum(a => a.num);
        yield return road.Tap(window.btnBuy!);
        yield return SavedPlayer.PayOnTheStoreDialog(road);
        yield return road.Until("the reward window shows the pack", () => GiftWindow1.Instance is { IsShowing: true }, 600);
        Assert.Equal(cash + coins, user.Cash);
        Assert.Equal(1, sale.UserModel.giftPurchaseState);
        yield return road.Frames(80);
        yield return road.Tap(GiftWindow1.Instance!.ContentPane!);
        yield return road.Until("the coins land in the top bar", () => GiftWindow1.Instance is not { IsShowing: true }
            && UserInfoWindow.Instance!.coinNum!.Text == user.Cash.ToString(), 900);
        // The entry must exist and have left the Showing state; a missing entry does not satisfy
        // the wait.
        yield return CloseOthersUntil(road, "the map is free and the lives pack button is gone",
            () => SavedPlayer.MapFree && LivesPackActivityEntry.Instance is { } entry && entry.state != MapButtonEntry.State.Showing);
        // The same sum as before the reward window closed, so a late second credit would show
        // here.
        Assert.Equal(cash + coins, user.Cash);
        yield return road.Shot(Tour, "button-gone");
    }

    [Fact]
    public void Out_of_lives_on_the_map_the_lives_pack_pops_and_once_bought_its_button_goes()
        => ShippedProgram.RunRoad(Tour, Road, 8000, EventSchedule.AllAtOnce);
}
