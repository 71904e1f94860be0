using System.Collections;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the test window opens the seven sale pack popups one over the
/// other, and each one's close button, pressed by pointer, uncovers the next.
/// </summary>
[Collection("Window")]
public class SalePackPopupsWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>The front popup of the class standing: the duck sale shows two packs.</summary>
    static T? Standing<T>() where T : PopupPanel => GameObject.FindObjectsOfType<T>()
        .Where(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding()).OrderBy(p => p.Transform.GetSiblingIndex()).LastOrDefault();

    static IEnumerator CloseNext<T>(PointerRoad road, List<string> seen) where T : SalePackPopup
    {
        yield return road.Until(typeof(T).Name + " stands", () => Standing<T>() != null, 300);
        var popup = Standing<T>()!;
        seen.Add(typeof(T).Name + (popup.iapItem != null ? " " + popup.iapItem.iapID : ""));
        yield return road.Shot("sale-packs", typeof(T).Name);
        var close = (RectTransform)popup.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == PopupPanel.CloseButtonName);
        yield return road.Tap(close);
        // The duck sale's two packs share one popup, which shows the second pack once the first has gone.
        var pack = popup.payItem;
        yield return road.Until(typeof(T).Name + " closes", () => popup is not { GameObject.ActiveInHierarchy: true } || popup.payItem != pack, 200);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(30);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => FairyUIManager.currOpingWindow.OfType<TestWindow>().Any(w => w.IsShowing), 120);
        yield return road.Frames(40);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<TestWindow>().First().btnSales!);
        yield return CloseNext<FindDucksGiftBox>(road, seen);
        yield return CloseNext<FindDucksGiftBox>(road, seen);
        yield return CloseNext<DayOfTheDeadGiftBox>(road, seen);
        yield return CloseNext<DayOfTheDeadGiftPreOpenBox>(road, seen);
        yield return CloseNext<AmazonGiftBox>(road, seen);
        yield return CloseNext<CoinSaleFeatureGiftBoxPop>(road, seen);
        yield return CloseNext<CoinSaleGiftBoxPop>(road, seen);
    }

    [Fact]
    public void The_test_window_opens_the_sale_popups_and_each_close_button_uncovers_the_next()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("sale-packs", road => Road(road, seen), 4000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        Assert.Equal(["FindDucksGiftBox 942", "FindDucksGiftBox 941", "DayOfTheDeadGiftBox 933", "DayOfTheDeadGiftPreOpenBox 932", "AmazonGiftBox 927", "CoinSaleFeatureGiftBoxPop 931", "CoinSaleGiftBoxPop 921"], seen);
    }
}
