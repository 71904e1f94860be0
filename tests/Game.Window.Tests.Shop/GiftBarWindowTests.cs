using System.Collections;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program, its player's stars spent on tasks up to the first star gift: the task window's gift bar is
/// full and pays the gift through the gift box, which opens over the task window, names what it pays for and is opened
/// and closed by taps; the task window stood under it all along, and closing it brings the HUD back in on the map.
/// All by pointer.
/// </summary>
[Collection("Window")]
public class GiftBarWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static GiftWindow2? Box => GiftWindow2.Instance is { IsShowing: true } box ? box : null;

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var stars = Game.User!.StarInfo;
        int need = GiftListConfig.Current.GetItem(0)!.star;
        stars.GiftIndex = 0;
        stars.ReduceCount = need;
        int coins = Game.User.Cash;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);

        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the full bar pays the gift through the gift box over the task window", () => Box is { _giftState: GiftWindow2.GiftBoxState.Idle }
            && MissionWindow.instance is { IsShowing: true } && stars.GiftIndex == 1 && stars.ReduceCount == 0 && Game.User.Cash > coins, 600);
        var task = MissionWindow.instance!;
        yield return road.Tap(Box!.ContentPane!);
        yield return road.Until("the box opens and shows its rewards", () => Box is { _giftState: GiftWindow2.GiftBoxState.Open, itemList.Count: > 0 }, 240);
        yield return road.Frames(90);
        Assert.True(Box!.textDes is { Visible: true, Text.Length: > 0 }, "the gift box does not say what it pays for");
        Assert.Equal(QDRuna.UI.LangConfig.Current.GetLangByKey(MissionPropBar.GiftDescriptionKey), Box.textDes!.Text);
        yield return road.Tap(Box!.ContentPane!);
        yield return road.Until("the gift box closes onto the task window, which stayed", () => Box == null && MissionWindow.instance is { IsShowing: true, banAllButton: false }, 300);
        Assert.Same(task, MissionWindow.instance);
        yield return road.Frames(20);
        yield return road.Tap(MissionWindow.instance!.ContentPane!, "frame/closeButton");
        yield return road.Until("the map's HUD slides in again", () => MapHud.Free && KelEnvController.Current?.Status == KelEnvStatus.Normal, 300);
    }

    [Fact]
    public void A_player_whose_spent_stars_reach_the_first_gift_sees_the_bar_pay_it_through_the_gift_box_and_gets_the_map_back() =>
        ShippedProgram.RunRoad("gift-bar-road", Road, 4000);
}
