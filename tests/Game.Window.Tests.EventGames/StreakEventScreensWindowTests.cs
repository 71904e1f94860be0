/*
 * Plays one pointer road, from the title's Start button over the map to the open ladder window,
 * with the schedule that runs the events all at once. EntryRoad waits for a state before each tap,
 * because a tap made too early would land on whatever still covers the target. The static
 * properties read the live program anew on each poll, so the road's waits see windows appear and
 * close.
 */
using System.Collections;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The kitchen streak on the map of the shipped program, driven by pointer: once the windows the map greets the
/// player with are closed, the event's entry in the map's column shows the step and a tap on it opens the ladder.
/// </summary>
[Collection("Window")]
public class StreakEventScreensWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Ends the closing of greetings: the main window must be up with no show playing, presses must
    /// pass through the window layer, and no popup may remain.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.HaveWindowPenetrationClick && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    /// <summary>
    /// Null until the main window has its content pane, so a wait can poll it early.
    /// </summary>
    static GObject? Entry => MainWindow.Instance?.ContentPane is { } pane ? PointerRoad.Find(pane, RiDoKitchenStreakActivityEntry.ChildName) : null;

    /// <summary>
    /// Visibility alone is not enough: a press at the target's own screen point must land in it,
    /// which fails while something lies over it.
    /// </summary>
    static bool Tappable(GObject target) => target.Visible && PointerRoad.LandsIn(PointerRoad.ScreenPoint(target), target);

    static IEnumerator EntryRoad(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // Set before Start is tapped, so the map is entered with the player at level 4.
        Game.User!.LevelStatus = new LevelStatus(Game.User, 4, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map's greetings", () => HudReady);
        yield return road.Until("the kitchen entry stands in the column", () => Entry is { Visible: true }, 300);
        if (MapHud.FoldedAway(Entry!)) yield return MapHud.UnfoldRightGroup(road);
        yield return road.Until("the kitchen entry shows in the column", () => Entry is { } entry && Tappable(entry), 300);
        var kitchen = ActivityManager.Instance!.GetController<RiDoKitchenStreakActivityController>(ActivityType.RiDoKitchenStreak)!;
        Assert.Equal(RiDoKitchenStreakActivityEntry.StepText(kitchen.UserModel.streakCount), RiDoKitchenStreakActivityEntry.Instance!.GetTimeLabel()!.Text);
        yield return road.Tap(Entry!);
        yield return road.Until("the ladder window opens with its nine rows",
            () => FairyUIManager.currOpingWindow.OfType<RiDoKitchenStreakActivityWindow>().FirstOrDefault(w => w.IsShowing) is { } window
                  && window.winStreakItemUIs.Count(row => row.streakItemComponent != null) == RiDoKitchenStreakActivityWindow.RowCount, 300);
        yield return road.Frames(60);
        yield return road.Shot("streak-screens", "kitchen-ladder");
    }

    [Fact]
    public void The_maps_kitchen_entry_shows_the_step_and_opens_the_ladder_window()
        => ShippedProgram.RunRoad("kitchen-entry", EntryRoad, 5000, EventSchedule.AllAtOnce);
}
