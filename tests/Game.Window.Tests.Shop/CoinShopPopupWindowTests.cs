/*
 * Plays one road through the coin shop twice, with lives missing and with full lives, and checks
 * what was recorded on the way. Road does the tapping and waiting and writes its findings into a
 * Seen object; the test asserts on that object only after the run has ended. States that last only
 * a moment are sampled inside the wait conditions and latched, so they aren't lost between steps.
 * Cash and the top bar's text are recorded separately, because the bar lags behind the credited
 * coins.
 */
using System.Collections;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the test window opens the coin-shop popup as the lives popup
/// asks for it; its rows fly in, "more" stretches it, buying a coin row locks every button while the store asks,
/// the result box credits the coins once and stands alone on top, the top bar's coins held back, until its
/// continue is pressed; then the coins rise and the lives popup comes back, or, with full lives, the tip that they are
/// full shows in its place.
/// </summary>
[Collection("Window")]
public class CoinShopPopupWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static DiamondShopBox? Shop => DiamondShopBox._instance;

    /// <summary>
    /// Inactive children are searched too, and First throws when no child has the name, which ends
    /// the road at the missing control.
    /// </summary>
    static RectTransform Named(Behaviour under, string name) =>
        (RectTransform)under.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == name);

    /// <summary>
    /// A row counts as settled when its body is active and within half a unit of X 0: 0.4 passes,
    /// -0.6 is still flying.
    /// </summary>
    static bool Settled(GameObject row) => ShopShowItemEffect.Body(row) is { ActiveSelf: true } body && Math.Abs(body.Transform.LocalPosition.X) < 0.5f;

    /// <summary>
    /// Filled by Road in step order. The cash list holds the coins before buying, at the result box
    /// and after its continue; barCoins holds the bar's text just after paying, at the result box
    /// and after the rise.
    /// </summary>
    sealed class Seen
    {
        public readonly List<int> cash = [];
        public readonly List<string> barCoins = [];
        public bool livesPopupOverResult, resultOnTop;
        public float contracted, stretched;
        public UIButtonStatus buyingRow, closeButton, otherRow;
        public int flownIn;
        public bool livesPopupAfter, fullTip;
    }

    static bool LivesPopupOn => GameObject.FindObjectOfType<EnergyBox>() is { GameObject.ActiveInHierarchy: true };

    /// <summary>
    /// Reads the number on display rather than the coins owned, which is what lets the road tell a
    /// held-back bar from a late credit.
    /// </summary>
    static string BarCoins => UserInfoWindow.Instance?.coinNum?.Text ?? "";

    /// <summary>The last active popup of the Box holder, the one drawn on top.</summary>
    static PopupPanel? TopPopup()
    {
        var box = UIManager.Instance!.GetHolderByType(UIHolderType.Box)!;
        // Later children draw over earlier ones, so the walk runs backwards and skips inactive
        // children and those without a PopupPanel. With A and B active and C inactive, in that
        // order, it returns B.
        for (int i = box.ChildCount - 1; i >= 0; i--)
            if (box.GetChild(i).GameObject is { ActiveSelf: true } child && child.GetComponent<PopupPanel>() is { } popup) return popup;
        return null;
    }

    /// <summary>The full-screen tip showing the text, over everything.</summary>
    static bool TipShows(string text) => Platform.UI.GRoot.Inst.Children.OfType<Platform.UI.GComponent>()
        .Any(c => c.Visible && c.SortingOrder == TipsManager.FullScreenTipSortingOrder && Shows(c, text));

    /// <summary>
    /// Searches depth first through nested components; the text must match exactly and its field
    /// must itself be visible.
    /// </summary>
    static bool Shows(Platform.UI.GComponent root, string text) => root.Children.Any(child =>
        child is Platform.UI.GTextField { Visible: true } field && field.Text == text || child is Platform.UI.GComponent inner && Shows(inner, text));

    static IEnumerator Road(PointerRoad road, Seen seen, bool livesMissing)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        // Set before Start is tapped, so the map is entered with lives already missing; the other
        // case leaves the energy as it is.
        if (livesMissing) Game.User!.EnergyStatus.Energy = 2;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(30);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => FairyUIManager.currOpingWindow.OfType<TestWindow>().Any(w => w.IsShowing), 120);
        yield return road.Frames(40);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<TestWindow>().First().btnCoinShop!);

        // The count test is needed because All is true for an empty list, which would end the wait
        // before any gift row exists.
        yield return road.Until("the gift and coin rows fly in", () => Shop is { GameObject.ActiveInHierarchy: true } shop && !shop.IsShowingOrHiding()
            && shop.showItemsList.Count > 0 && shop.showItemsList.All(Settled) && ShopItemGold.ShowGoldItem.All(Settled), 300);
        seen.flownIn = Shop!.showItemsList.Count;
        seen.contracted = Shop.trans!.SizeDelta.X;
        yield return road.Shot("coin-shop", "flown-in");

        yield return road.Tap(Named(Shop, "btnMore"));
        // Requiring six rows keeps the wait from passing on the rows that had settled before the
        // stretch.
        yield return road.Until("more shows every coin row", () => ShopItemGold.ShowGoldItem.Count == 6 && ShopItemGold.ShowGoldItem.All(Settled)
            && Shop.showItemsList.All(Settled), 200);
        seen.stretched = Shop.trans.SizeDelta.X;
        yield return road.Shot("coin-shop", "stretched");

        seen.cash.Add(Game.User!.Cash);
        var coinRow = Shop.GetComponentsInChildren<ShopItem>(true).First(r => r.ItemID == SDKItemID.Gold1000);
        yield return road.Tap(Named(coinRow, "btnBuy"));
        yield return road.Until("the store's dialog opens", () => GameObject.FindObjectOfType<PurchaseDialogView>() != null, 120);
        // The three button states are read while the store's dialog is open, before the tap on
        // PayPoint lets the purchase go on.
        seen.buyingRow = coinRow.GetComponentInChildren<UIButtonStatusHandle>()!.status;
        seen.closeButton = Named(Shop, "closeStatus").GameObject.GetComponent<UIButtonStatusHandle>()!.status;
        seen.otherRow = Shop.giftItems[0].GetComponentInChildren<UIButtonStatusHandle>()!.status;
        yield return road.Shot("coin-shop", "buying");
        road.TapAt(GameObject.FindObjectOfType<PurchaseDialogView>()!.PayPoint);

        // Taken with no wait after the pay tap, this is the bar's text from before the credit.
        seen.barCoins.Add(BarCoins);
        yield return road.Until("the result box shows its continue button", () =>
        {
            // Runs at each check of the wait, so a lives popup that appears and vanishes before
            // the result box is ready still gets recorded.
            seen.livesPopupOverResult |= LivesPopupOn;
            return GameObject.FindObjectOfType<PurchasePromptBox>() is { succButton.ActiveSelf: true };
        }, 400);
        // The extra frames give a late popup or an early rise of the bar time to show before the
        // top popup and the coins are read.
        yield return road.Frames(90);
        seen.livesPopupOverResult |= LivesPopupOn;
        seen.resultOnTop = TopPopup() is PurchasePromptBox;
        seen.cash.Add(Game.User!.Cash);
        seen.barCoins.Add(BarCoins);
        yield return road.Shot("coin-shop", "result");
        yield return road.Tap((RectTransform)GameObject.FindObjectOfType<PurchasePromptBox>()!.succButton!.Transform);
        var full = LangConfig.Current.GetLangByKey("common.liveIsFull");
        yield return road.Until(livesMissing ? "the lives popup comes back" : "the tip of full lives shows", () =>
        {
            seen.fullTip |= TipShows(full);
            seen.livesPopupAfter |= LivesPopupOn;
            // With lives missing the popup must have finished its animation; with full lives the
            // latched flag suffices, even if the tip has since gone.
            return livesMissing ? GameObject.FindObjectOfType<EnergyBox>() is { GameObject.ActiveInHierarchy: true } box && !box.IsShowingOrHiding() : seen.fullTip;
        }, 400);
        seen.cash.Add(Game.User!.Cash);
        yield return road.Until("the top bar's coins rise to the credited coins", () => BarCoins == Game.User!.Cash.ToString(), 200);
        seen.barCoins.Add(BarCoins);
        yield return road.Until("the coin shop is gone", () => Shop is not { GameObject.ActiveInHierarchy: true }, 200);
        // Keeps sampling for 60 more frames, so a lives popup that comes late is caught in the
        // full-lives case, where none may appear.
        for (int i = 0; i < 60; i++)
        {
            seen.livesPopupAfter |= LivesPopupOn;
            yield return road.Frames(1);
        }
        yield return road.Shot("coin-shop", livesMissing ? "lives-popup" : "full-lives");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_coin_shop_popup_flies_in_stretches_locks_while_buying_credits_once_and_returns_to_the_lives_popup_while_lives_are_missing(bool livesMissing)
    {
        var seen = new Seen();
        ShippedProgram.RunRoad("coin-shop", road => Road(road, seen, livesMissing), 4000, switches: ["--dev"]);
        Assert.True(seen.flownIn >= 2);
        Assert.True(seen.stretched > seen.contracted);
        Assert.Equal(UIButtonStatus.loading, seen.buyingRow);
        Assert.Equal(UIButtonStatus.disenable, seen.closeButton);
        Assert.Equal(UIButtonStatus.disenable, seen.otherRow);
        Assert.Equal(seen.cash[0] + 1000, seen.cash[1]);
        Assert.Equal(seen.cash[1], seen.cash[2]);
        Assert.True(seen.resultOnTop);
        Assert.False(seen.livesPopupOverResult);
        // Starting from 500 coins the bar must read "500", "500", "1500": unchanged while the
        // result box stands, raised only after its continue.
        Assert.Equal([seen.cash[0].ToString(), seen.cash[0].ToString(), seen.cash[1].ToString()], seen.barCoins);
        // Exactly one outcome is allowed per case: (true, false) with lives missing, (false, true)
        // with full lives.
        Assert.Equal((livesMissing, !livesMissing), (seen.livesPopupAfter, seen.fullTip));
    }
}
