/*
 * Checks a long ranking list in motion: first its automatic climb, then a drag by pointer.
 * RankRoad reaches the list through the test window, holds on to it once the climb has begun, and
 * reads its speed, position and row count at set moments. A value out of bounds throws a RoadStop
 * with the numbers found. The start speed has to be read at the beginning of the climb, and the
 * drag has to wait until the climb has ended, since both move the same content.
 */
using System.Collections;
using System.Numerics;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile, pressed by pointer: the test window's rank list button opens
/// the ranking of 200 simulated players, the player's row climbs from place 121 to 25 with only the visible rows
/// made, and a drag then scrolls the list with the player's row kept in its band.
/// </summary>
[Collection("Window")]
public class TestRankListWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// The map counts as ready only when the main window has finished its show transition, the user
    /// info is showing and no other window is open, so the next tap reaches the button itself.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// A destroyed panel is treated as absent, so callers see either a live ranking or null.
    /// </summary>
    static TestRankList? Ranking => GameObject.FindObjectOfType<TestRankList>() is { IsDestroyed: false } panel ? panel : null;

    static IEnumerator RankRoad(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnRankList!);
        yield return road.Until("the ranking starts the climb", () => Ranking?.rankList is { IsPromoting: true }, 240);
        var list = Ranking!.rankList!;
        // From place 121 to 25 is 96 places, so the expected speed is 18 × 96 × 0.125 = 216. The
        // factor is a power of two, so the product is exact and can be compared without a
        // tolerance.
        if (list.StartSpeed != 18 * (TestRankList.LastSelfIndex - TestRankList.SelfIndex) * 0.125f)
            throw new PointerRoad.RoadStop($"the climb should start at 216 units a frame, not {list.StartSpeed}");
        yield return road.Frames(30);
        yield return road.Shot("test-rank-list", "climbing");
        yield return road.Until("the climb ends on place 25", () => list.isAlreadyPlayAnimEnd, 1200);
        // The limit of 14 rows, against 200 players, is what proves that rows are made only for
        // the visible part. It is tested again after the drag.
        if (list.SelfIndexInList != TestRankList.SelfIndex || list.ShownRows.Count > 14)
            throw new PointerRoad.RoadStop($"the player should stand at {TestRankList.SelfIndex} with at most 14 rows made, not {list.SelfIndexInList} with {list.ShownRows.Count}");
        yield return road.Frames(10);
        yield return road.Shot("test-rank-list", "climbed");

        // Kept from before the drag, because only the difference shows that the content moved.
        float before = list.ListItemContainer!.AnchoredPosition.Y;
        // Above the player's row, which floats over the middle of the list.
        var start = PointerRoad.ScreenPoint((RectTransform)list.scrollRect!.Transform) + new Vector2(0, 200);
        // The pointer moves up by 250, which pushes the content up, so its Y must end greater than
        // before.
        yield return road.Drag(start, start + new Vector2(0, 250), 20);
        yield return road.Frames(30);
        float self = list.SelfRow!.AnchoredPosition.Y;
        // The player's row may rest on either limit of its band, as both comparisons exclude only
        // values beyond them.
        if (list.ListItemContainer.AnchoredPosition.Y <= before || self < list.minSelfItemY || self > list.maxSelfItemY || list.ShownRows.Count > 14)
            throw new PointerRoad.RoadStop($"the drag should scroll on with the player's row pinned (content {before} → {list.ListItemContainer.AnchoredPosition.Y}, row at {self})");
        yield return road.Shot("test-rank-list", "scrolled");
    }

    [Fact]
    public void The_test_ranking_climbs_and_scrolls_with_the_players_row_pinned()
        => ShippedProgram.RunRoad("test-rank-list", RankRoad, 6000, switches: ["--dev"]);
}
