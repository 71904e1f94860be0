using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using static Game.Tests.Window.LevelExitRoad;

namespace Game.Tests.Window;

/// <summary>
/// Level 6 lost on its moves with 300 coins, in both profiles, pressed by pointer: "+5 Moves" for 900 opens the shop;
/// its ✕ is pressed twice and the place of the out-of-moves window's ✕ is tapped while the shop leaves and the window
/// comes back, which changes nothing; the window stands whole again (its frame at its size, its counters in), and a
/// tap on that place a moment later closes it into the retry box. The retry box shows the start props the start
/// window showed; its Retry plays the level again, and after the next loss its close leads to the map, whose lives
/// read the two starts. The release player comes from the map's Level button, the development one from --level 6.
/// </summary>
[Collection("Window")]
public class ShopDetourWindowTests
{
    const string Release = "shop-detour", Development = "shop-detour-dev";
    const int Coins = 300;

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.Instance is { IsHudOpen: true } && !PopupPanelManager.HasPopupOnScreen();

    /// <summary>The lives as the map's top bar shows them.</summary>
    static string? ShownLives => UserInfoWindow.Instance?.refrashEnegyTime?.energyNum?.Text;

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The out-of-moves window once it has shown and its close takes taps.</summary>
    static MoveOverBase? Offer => MoveOverWindow.Instance is { IsShowing: true, overBase: { closeButton.Touchable: true } offer } ? offer : null;

    static ShopAllWindow2? Shop => ShopAllWindow2.Instance is { IsShowing: true, CloseButton.Touchable: true } shop ? shop : null;

    /// <summary>What the start window's cards show: each prop, whether it can be chosen at the level, and the count owned.</summary>
    static List<string> StartWindowSlots(StartGameWindow window)
        => [.. window.bombItemList.Select(c => $"{c.startPropType} {(c.IsUnlock ? "open" : "locked")} {c.model.num}")];

    static List<string> RetryBoxSlots(LevelStart box)
        => [.. box.props.Select(p => $"{p.Model.type} {(p.Model.locked ? "locked" : "open")} {p.Model.num}")];

    /// <summary>The window stands as it stood before the shop: its frame at its size and opaque, the coin counter dropped in.</summary>
    static string? NotWhole(MoveOverBase offer)
    {
        var frame = MoveOverWindow.Instance!.Frame!;
        if (frame.ScaleX != 1 || frame.ScaleY != 1) return $"the frame stands at {frame.ScaleX:F2} of its size";
        if (frame.Alpha < 1) return $"the frame is drawn at {frame.Alpha:F2} opacity";
        if (offer.btnGold is not { } coins || coins.Y < 0 || !PointerRoad.DrawnOnScreen(coins)) return "the coin counter has not come back";
        return null;
    }

    static IEnumerator LoseTheLastMove(PointerRoad road)
    {
        yield return road.Until("level 6 takes moves", () => FreeBoard && Game.CurrLevelStatus?.Level == 6, 3000);
        LevelController.Current!.level!.moves = 1;
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("out of moves the out-of-moves window opens", () => Offer is { clickBtnTip: true }, 900);
        yield return road.Frames(20);
    }

    /// <summary>
    /// "+5 Moves" with too few coins opens the shop; its ✕ pressed twice, and the window's ✕ place tapped every few
    /// frames until the window has come back; then the window is whole and the same place, tapped, closes it.
    /// </summary>
    static IEnumerator ThroughTheShop(PointerRoad road, string shots)
    {
        var offer = Offer!;
        if (offer.textNum?.Text != "900") throw new PointerRoad.RoadStop($"the first failure costs {offer.textNum?.Text}");
        var closePlace = PointerRoad.ScreenPoint(offer.closeButton!);
        yield return road.Tap(offer.btnBuyStep!);
        yield return road.Until("too few coins open the shop", () => Shop != null, 300);
        yield return road.Frames(20);
        yield return road.Shot(shots, "shop");
        yield return road.Tap(Shop!.CloseButton!);
        yield return road.Frames(2);
        road.TapAt(PointerRoad.ScreenPoint(ShopAllWindow2.Instance!.CloseButton!), "the shop's ✕ again");
        for (int frame = 0; Offer == null; frame++)
        {
            if (frame > 300) throw new PointerRoad.RoadStop("the out-of-moves window did not come back after the shop");
            if (frame % 4 == 0) road.TapAt(closePlace, "the window's ✕ place while the shop leaves");
            yield return null;
        }
        if (Game.GameResult == GameResult.Fail) throw new PointerRoad.RoadStop("a tap during the shop's close failed the level");
        yield return road.Frames(30);
        yield return road.Shot(shots, "back-from-the-shop");
        if (NotWhole(Offer!) is { } fault) throw new PointerRoad.RoadStop("after the shop " + fault);
        if (Offer!.textNum?.Text != "900") throw new PointerRoad.RoadStop($"after the shop the offer costs {Offer.textNum?.Text}");
        yield return road.Frames(90);
        road.TapAt(closePlace, "the window's ✕");
        yield return road.Until("the ✕ closes the window into the retry box", () => RetryBox != null, 900);
        yield return road.Frames(20);
        yield return road.Shot(shots, "retry");
    }

    /// <summary>The retry box's Retry plays level 6 again; lost again, the box's close leads to the map.</summary>
    static IEnumerator RetryThenLeave(PointerRoad road)
    {
        if (LevelStartBase.LevelId != 6) throw new PointerRoad.RoadStop($"the retry box is level {LevelStartBase.LevelId}'s");
        var first = LevelController.Current;
        yield return road.Tap((RectTransform)RetryBox!.buttonRetry!.Transform);
        yield return road.Until("Retry plays level 6 again", () => LevelController.Current is { } again && again != first && FreeBoard, 3000);
        yield return LoseTheLastMove(road);
        yield return road.Tap(Offer!.closeButton!);
        yield return road.Until("the next loss opens the retry box", () => RetryBox != null, 900);
        yield return road.Frames(20);
        yield return road.Tap((RectTransform)RetryBox!.Transform.Find("Frame/btnClose")!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the box's close leads to the map", () => HudReady);
        yield return road.Frames(30);
    }

    static IEnumerator ReleaseRoad(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, 6, LevelGroupType.Main);
        user.CashBase = Coins;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        yield return road.Frames(30);
        seen.Add("map before: " + ShownLives);
        yield return ShippedProgram.OpenStartWindow(road);
        yield return road.Frames(40);
        yield return road.Shot(Release, "start-window");
        var slots = StartWindowSlots(StartGameWindow.instance!);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return LoseTheLastMove(road);
        yield return ThroughTheShop(road, Release);
        var retrySlots = RetryBoxSlots(RetryBox!);
        if (!retrySlots.SequenceEqual(slots))
            throw new PointerRoad.RoadStop($"the retry box shows [{string.Join(", ", retrySlots)}], the start window [{string.Join(", ", slots)}]");
        yield return RetryThenLeave(road);
        yield return road.Shot(Release, "map");
        seen.Add("map after: " + ShownLives);
    }

    static IEnumerator DevelopmentRoad(PointerRoad road, List<string> seen)
    {
        yield return road.Until("level 6 opens", () => LevelController.Current?.level != null && Game.CurrLevelStatus?.Level == 6, 3000);
        var user = Game.User!;
        seen.Add($"lives at the start: {Text(user.EnergyStatus.Energy)} of {Text(user.EnergyStatus.MaxEnergy)}");
        user.CashBase = Coins;
        yield return LoseTheLastMove(road);
        yield return ThroughTheShop(road, Development);
        yield return RetryThenLeave(road);
        yield return road.Shot(Development, "map");
        seen.Add("map after: " + ShownLives);
    }

    [Fact]
    public void The_out_of_moves_window_comes_back_whole_from_the_shop_and_its_close_leads_to_the_retry_box_of_the_start_windows_props()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Release, road => ReleaseRoad(road, seen), 12000);
        Assert.Equal(["map before: 5", "map after: 3"], seen);
    }

    [Fact]
    public void The_development_profiles_level_switch_takes_the_same_road_and_its_starts_cost_their_lives()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Development, road => DevelopmentRoad(road, seen), 12000, switches: ["--dev", "--level", "6"]);
        Assert.Equal(["lives at the start: 4 of 5", "map after: 3"], seen);
    }
}
