/*
 * Plays the duck sale twice by pointer and checks the money only after the run has ended. The test
 * hands Road to RunRoad as an iterator: each yield waits for a condition, taps or lets frames
 * pass, and Road notes layouts, coin counts and the spinner in a Seen object. The order matters,
 * since the three cash readings stand for before paying, after paying and after the next layout
 * has opened. The asserts then compare those readings with the coins the pack itself promises.
 */
using System.Collections;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the test window's sales button opens the duck sale in the
/// mother's layout, then in its babies' layout. The mother's pack is bought through the store's dialog while the
/// spinner turns on its button; the purchase result box credits its coins once; then the babies' layout stands.
/// </summary>
[Collection("Window")]
public class DuckSaleWindowRoadTests
{
    const string Tour = "duck-sale";

    static GameManager Game => GameManager.Instance!;

    /// <summary>The front duck sale standing.</summary>
    static FindDucksGiftBox? Offer => GameObject.FindObjectsOfType<FindDucksGiftBox>()
        .Where(b => b.GameObject.ActiveInHierarchy && !b.IsShowingOrHiding()).OrderBy(b => b.Transform.GetSiblingIndex()).LastOrDefault();

    sealed class Seen
    {
        /// <summary>
        /// Layouts and cash are filled in step order, and the asserts index into them, so an added
        /// reading shifts the meaning of the later ones.
        /// </summary>
        public readonly List<string> layouts = [];
        public readonly List<int> cash = [];
        public int packCoins;
        public bool spinnerWhileBuying;
    }

    /// <summary>
    /// Joins the pack id and the active view, so pack 942 on _mamaView gives "942 mother"; a view
    /// other than _mamaView reads as "babies".
    /// </summary>
    static string LayoutOf(FindDucksGiftBox offer) => offer.payItem!.iapId + " " + (offer.View == offer._mamaView ? "mother" : "babies");

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(30);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => FairyUIManager.currOpingWindow.OfType<TestWindow>().Any(w => w.IsShowing), 120);
        yield return road.Frames(40);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<TestWindow>().First().btnSales!);

        yield return road.Until("the mother's duck sale stands", () => Offer is { payItem.iapId: (int)SDKItemID.DuckMotherPack }, 300);
        // Offer searches the scene anew at each read, so the box is kept here to be recognised
        // after the purchase.
        var mother = Offer!;
        seen.layouts.Add(LayoutOf(mother));
        // Taken from the pack's own award list, so the expected credit follows the pack's data
        // instead of a fixed number.
        seen.packCoins = SystemAwardItem.GetAwardNum(mother.payItem!.awardItems, SysteItemType.Diamond);
        yield return road.Shot(Tour, "mother");
        seen.cash.Add(Game.User!.Cash);
        yield return road.Tap((RectTransform)mother._purchaseButton!.Transform);
        yield return road.Until("the store's dialog opens", () => GameObject.FindObjectOfType<PurchaseDialogView>() != null, 120);
        // Must be read before the tap on PayPoint, while the store's dialog is still waiting for
        // an answer.
        seen.spinnerWhileBuying = mother.LoadingImage is { ActiveSelf: true };
        road.TapAt(GameObject.FindObjectOfType<PurchaseDialogView>()!.PayPoint);
        yield return road.Until("the result box shows its continue button", () => GameObject.FindObjectOfType<PurchasePromptBox>() is { succButton.ActiveSelf: true }, 400);
        seen.cash.Add(Game.User!.Cash);
        yield return road.Tap((RectTransform)GameObject.FindObjectOfType<PurchasePromptBox>()!.succButton!.Transform);
        yield return road.Until("the result box closes", () => GameObject.FindObjectOfType<PurchasePromptBox>() is not { GameObject.ActiveInHierarchy: true }, 400);
        // The mother's box is closed by hand only if it is still the front offer with the mother's
        // pack; otherwise the tap is skipped.
        if (Offer == mother && mother.payItem!.iapId == (int)SDKItemID.DuckMotherPack)
            yield return road.Tap((RectTransform)mother.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == PopupPanel.CloseButtonName));

        yield return road.Until("the babies' duck sale stands", () => Offer is { payItem.iapId: (int)SDKItemID.DuckBabyPack }, 300);
        seen.layouts.Add(LayoutOf(Offer!));
        // A third reading, after the result box has closed, exposes a second credit that came with
        // closing it.
        seen.cash.Add(Game.User!.Cash);
        yield return road.Shot(Tour, "babies");
    }

    [Fact]
    public void The_mother_duck_sale_is_bought_once_through_the_store_and_the_babies_sale_follows()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad(Tour, road => Road(road, seen), 4000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        Assert.Equal(["942 mother", "941 babies"], seen.layouts);
        Assert.True(seen.spinnerWhileBuying, "the spinner turns on the buy button while the store is asked");
        Assert.Equal(seen.cash[0] + seen.packCoins, seen.cash[1]);
        Assert.Equal(seen.cash[1], seen.cash[2]);
    }
}
