/*
 * Checks that a chest's bounce ends exactly where it began, even when a tap interrupts it. Road
 * brings the player to the calendar, records two chests' resting heights, then taps and waits on
 * the live position and rotation. The leftover offsets go into a list that the test compares once
 * the run is over.
 */
using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shared gift-box bounce in the shipped program: on the sign-in calendar a player meets on entering the map,
/// a tapped chest hops and settles back where it stood, also when tapped again mid-bounce and after another chest's bounce.
/// </summary>
[Collection("Window")]
public class GiftBoxBounceWindowRoadTests
{
    static DailysignWindow? Calendar => FairyUIManager.currOpingWindow.OfType<DailysignWindow>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        var user = GameManager.Instance!.User!;
        // Progress is set while the title still stands, before Start leads to the map.
        user.LevelStatus.Reset(6);
        user.LevelStatus.IsPass = true;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Calendar != null);
        yield return road.Until("the map opens the calendar by itself", () => Calendar != null, 600);
        var calendar = Calendar!;
        yield return road.Until("the calendar has settled", () => calendar.btnStart is { Touchable: true }, 400);
        var first = calendar.btnGiftDList[0]!;
        var second = calendar.btnGiftDList[3]!;
        // Read only after the calendar has settled, because these heights are the reference for
        // each later check.
        float firstRest = first.Y, secondRest = second.Y;
        yield return road.Tap(first);
        yield return road.Until("the first chest hops", () => first.Y < firstRest - 5 && first.Rotation < 0, 20);
        // This tap lands while the chest is still displaced; a bounce that took the current height
        // as its rest would fail the exact comparison below.
        yield return road.Tap(first);
        yield return road.Until("the first chest settles where it stood", () => !GTween.IsTweening(first) && first.Y == firstRest && first.Rotation == 0, 90);
        yield return road.Shot("gift-box-bounce", "first-settled");
        yield return road.Tap(second);
        yield return road.Until("the second chest hops", () => second.Y < secondRest - 5, 20);
        yield return road.Until("the second chest settles where it stood", () => !GTween.IsTweening(second) && second.Y == secondRest && second.Rotation == 0, 90);
        // The first chest is measured again after the second one's bounce, so a shift of either
        // gives something other than "0, 0".
        seen.Add($"{first.Y - firstRest}, {second.Y - secondRest}");
    }

    [Fact]
    public void A_tapped_chest_hops_and_comes_back_to_its_own_place()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("gift-box-bounce", road => Road(road, seen), 4000);
        Assert.Equal(["0, 0"], seen);
    }
}
