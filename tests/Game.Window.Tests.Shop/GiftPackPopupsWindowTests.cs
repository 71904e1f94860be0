/*
 * Follows one purchase from the map's tag to the next tag, watching the player's cash and the top
 * bar's text separately. Road records what it sees in a Seen object while RunRoad steps it, and
 * the test compares the lists afterwards. Cash is read before paying, on the result box and on the
 * free map; the bar is read on the result box and after its coins have risen.
 */
using System.Collections;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program as it ships, on a fresh data folder: the map's gift tag shows the first pack still for
/// sale, "Newcomer Pack"; a tap on it opens the starter pack popup, whose buy goes through the store's dialog to the
/// purchase result box, which credits the pack once; then the tag moves on to the next pack for sale. The popup, its
/// buy button and the store's dialog read one price form.
/// </summary>
[Collection("Window")]
public class GiftPackPopupsWindowTests
{
    const string Tour = "gift-pack-popups";

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// The map counts as ready only when both HUD windows show, the main window's buttons are not
    /// shielded, its show animation is not playing and no other window is open.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    /// <summary>
    /// Null when the map UI, the tag control or its shown gift is missing, so a missing tag fails
    /// the comparison instead of throwing.
    /// </summary>
    static int? TagShown => MapUINormal.Instance?.GetComponentInChildren<Control3GiftShow>(true)?.Shown?.itemID;

    /// <summary>
    /// A popup still moving in or out counts as absent, so a wait on Box ends only when it stands
    /// still.
    /// </summary>
    static GiftNoviceBox? Box => GameObject.FindObjectOfType<GiftNoviceBox>() is { GameObject.ActiveInHierarchy: true } box && !box.IsShowingOrHiding() ? box : null;

    /// <summary>
    /// The text is kept as displayed, so the comparisons with Cash.ToString() also require a number
    /// without separators.
    /// </summary>
    static string BarCoins => UserInfoWindow.Instance?.coinNum?.Text ?? "";

    sealed class Seen
    {
        public readonly List<int?> tags = [];
        public readonly List<int> cash = [];
        public readonly List<string> barCoins = [];
        public int starterCoins;
        public string buttonLabel = "", dialogPrice = "";
    }

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        yield return road.Frames(30);
        seen.tags.Add(TagShown);
        yield return road.Shot(Tour, "map-tag");

        var tag = MapUINormal.Instance!.GetComponentInChildren<Control3GiftShow>(true)!.Shown!;
        yield return road.Tap((RectTransform)tag.Transform);
        yield return road.Until("the starter pack popup stands", () => Box != null, 300);
        // The expected credit is the sum of coins in the pack's award list, read before the
        // purchase while the popup still stands.
        seen.starterCoins = SystemAwardItem.GetAwardNum(Box!.payItem!.awardItems, SysteItemType.Diamond);
        seen.buttonLabel = Box.buyContent!.rmbPriceLabel!.Value;
        yield return road.Shot(Tour, "starter-pack");

        seen.cash.Add(Game.User!.Cash);
        // Found by object name among all children, inactive ones included; renaming the button
        // breaks this step.
        yield return road.Tap((RectTransform)Box.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == "btnBuy"));
        yield return road.Until("the store's dialog opens", () => GameObject.FindObjectOfType<PurchaseDialogView>() != null, 120);
        yield return road.Frames(2);
        seen.dialogPrice = GameObject.FindObjectOfType<PurchaseDialogView>()!.GetComponentsInChildren<Platform.UI.Widgets.Text>(true).First(t => t.GameObject.Name == "Price").Value;
        road.TapAt(GameObject.FindObjectOfType<PurchaseDialogView>()!.PayPoint);
        yield return road.Until("the result box shows its continue button", () => GameObject.FindObjectOfType<PurchasePromptBox>() is { succButton.ActiveSelf: true }, 400);
        seen.cash.Add(Game.User!.Cash);
        // Read while the result box still covers the map: cash is already credited, but the bar is
        // expected to show the old amount.
        seen.barCoins.Add(BarCoins);
        yield return road.Tap((RectTransform)GameObject.FindObjectOfType<PurchasePromptBox>()!.succButton!.Transform);
        yield return road.Until("the result box closes", () => GameObject.FindObjectOfType<PurchasePromptBox>() is not { GameObject.ActiveInHierarchy: true }, 400);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map is free again", () => HudReady);
        // Reading cash again on the free map shows that closing the result box credits nothing
        // more.
        seen.cash.Add(Game.User!.Cash);
        yield return road.Until("the top bar's coins rise to the credited coins", () => BarCoins == Game.User!.Cash.ToString(), 200);
        seen.barCoins.Add(BarCoins);
        seen.tags.Add(TagShown);
        yield return road.Shot(Tour, "next-tag");
    }

    [Fact]
    public void The_tag_shows_the_first_pack_for_sale_a_tap_opens_its_popup_which_sells_it_once_and_the_tag_moves_on()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad(Tour, road => Road(road, seen), 4000);
        Assert.Equal([921, 922], seen.tags);
        Assert.Equal(seen.cash[0] + seen.starterCoins, seen.cash[1]);
        Assert.Equal(seen.cash[1], seen.cash[2]);
        // The bar must trail the account: first the cash from before the purchase, then the
        // credited cash.
        Assert.Equal([seen.cash[0].ToString(), seen.cash[1].ToString()], seen.barCoins);
        // Both texts must carry the same price form, with "Buy " in front on the popup's button.
        Assert.Equal(("USD 1.99", "Buy USD 1.99"), (seen.dialogPrice, seen.buttonLabel));
    }
}
