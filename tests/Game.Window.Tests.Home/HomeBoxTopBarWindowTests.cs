/*
 * Walks one pointer road through the shipped program and gathers deviations as text instead of
 * stopping at the first. The test method hands a fault list to Road, which makes one round per
 * entry of Tabs: IntoTheBox opens the box, BarShows records the top bar, and StarWindow and Close
 * open and shut windows over it. TheBarStands compares the bar with that record after each. A
 * round must end on the map in Normal status, because the next starts from the map's home button.
 * The list is asserted empty once the road is done.
 */
using System.Collections;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player past the first builds opens the Home box on each of its tabs and, over it, the star window from the top
/// bar's star counter ("Tap to continue" tapped away), the coin shop from the coins, the mail and the settings: each
/// close gives the top bar back as it stood over the box, and the box's Back gives the map its whole HUD.
/// </summary>
[Collection("Window")]
public class HomeBoxTopBarWindowTests
{
    /// <summary>
    /// Finished in the user's record before the road waits for the map; the last name is taken from
    /// the game's configuration.
    /// </summary>
    static readonly string[] BuiltTasks = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", GameConfig.VISITING_UNLOCK_TASK];
    /// <summary>
    /// The names double as the names of the box's toggle objects, which IntoTheBox looks up with
    /// ToString, so an entry needs a toggle of the same name.
    /// </summary>
    static readonly KelEnvStatus[] Tabs = [KelEnvStatus.Task, KelEnvStatus.CharacterInfo, KelEnvStatus.Social];

    static KelEnvStatus Status => KelEnvController.Current!.Status;

    /// <summary>
    /// Gives null both when there is no box and when it is inactive in the hierarchy, so a null
    /// here serves as the sign that the box has gone.
    /// </summary>
    static MapUIInfo? OpenBox => MapUIInfo.Current is { GameObject.ActiveInHierarchy: true } box ? box : null;

    static UserInfoWindow Bar => UserInfoWindow.Instance!;

    /// <summary>The top bar's parts drawn on the screen now, once its transitions have ended.</summary>
    static string BarShows() => string.Join(", ", new (string Name, GButton? Button)[]
        { ("lives", Bar.btnLife), ("coins", Bar.btnGold), ("stars", Bar.btnStar), ("mail", Bar.btnMail), ("settings", Bar.btnSettings) }
        .Where(part => part.Button != null && PointerRoad.DrawnOnScreen(part.Button) && part.Button.Y > -part.Button.Height / 2).Select(part => part.Name));

    /// <summary>
    /// Compared as a string with what BarShows joins, so the names and their order must match the
    /// list there.
    /// </summary>
    const string WholeBar = "lives, coins, stars, mail, settings";

    /// <summary>
    /// Positions read while a transition plays would be halfway ones, so the checks wait for this
    /// first. It also holds before a transition has started, which is why several waits let some
    /// frames pass beforehand.
    /// </summary>
    static bool BarStill => Bar.ContentPane!.Transitions.All(t => !t.Playing);

    static IEnumerator Road(PointerRoad road, List<string> faults)
    {
        yield return SavedPlayer.StartAt(road, 12, user =>
        {
            foreach (var task in BuiltTasks) user.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        });
        // Whatever covers the map is closed by the first closer found: the front window's close,
        // then a notice's button, then Continue. The wait also asks for the area's resources.
        yield return SavedPlayer.CloseOthersUntil(road, "the map with its buttons", () => SavedPlayer.MapFree && MapUINormal.Instance is { } bar && bar.IsActive()
            && !bar.IsShowAnimation() && MapManager.Current!.AreaResouceIsOK(),
            () => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose ?? ShippedProgram.FrontNoticeButton ?? ShippedProgram.Continue));
        foreach (var tab in Tabs)
        {
            yield return IntoTheBox(road, tab);
            // The reference for this round. A button counts only while drawn and less than half
            // its height above the top edge: at height 80, a Y of -39 counts and -40 does not.
            var stood = BarShows();
            // The later checks compare with what stood here, not with the whole bar, so a part
            // missing from the start is reported once and not again after each window.
            if (stood != WholeBar) faults.Add($"{tab}: the box shows the top bar's {stood}, not {WholeBar}");
            yield return StarWindow(road, $"{tab}", faults);
            yield return TheBarStands(road, $"{tab}: after the star window", stood, faults);
            yield return Close(road, $"{tab}: the coin shop", Bar.btnGold!, () => QDRuna.Economy.ShopAllWindow2.Instance is { IsShowing: true }, faults);
            yield return TheBarStands(road, $"{tab}: after the coin shop", stood, faults);
            yield return Close(road, $"{tab}: the mail", Bar.btnMail!, () => FairyUIManager.currOpingWindow.Any(w => w.windowName == WindowName.MailWindow && w.IsShowing), faults);
            yield return TheBarStands(road, $"{tab}: after the mail", stood, faults);
            // Any showing window will do as the sign of the settings, since the mail's Close has
            // waited until no window was left open.
            yield return Close(road, $"{tab}: the settings", Bar.btnSettings!, () => FairyUIManager.currOpingWindow.Any(w => w.IsShowing), faults);
            yield return TheBarStands(road, $"{tab}: after the settings", stood, faults);
            yield return road.Tap(BackButton());
            // The status alone is not enough: the home window must have finished its show
            // animation and the normal buttons must have come in, or the next round would press
            // moving buttons.
            yield return road.Until($"{tab}: Back leaves the box for the map", () => Status == KelEnvStatus.Normal && OpenBox == null
                && MainWindow.Instance is { uIIsShow: true, show.Playing: false } && MapUINormal.Instance!.IsActive() && !MapUINormal.Instance.IsShowAnimation(), 300);
            yield return road.Until($"{tab}: the top bar settles", () => BarStill, 120);
            yield return road.Frames(10);
            yield return road.Shot("home-box-top-bar", $"{tab}-back");
            if (BarShows() != WholeBar) faults.Add($"{tab}: back on the map the top bar shows {BarShows()}, not {WholeBar}");
        }
    }

    /// <summary>The home button opens the box on its task list; another tab is pressed on it.</summary>
    static IEnumerator IntoTheBox(PointerRoad road, KelEnvStatus tab)
    {
        var normal = MapUINormal.Instance!;
        yield return road.Until("the normal buttons stand still", () => normal.IsActive() && !normal.IsShowAnimation() && !normal.IsHideAnimation() && BarStill, 600);
        yield return road.Tap(HomeOverlaysWindowTests.Button(normal, MapUINormal.HomeButtonName));
        // The box opens on Task whichever tab is wanted, so this state is awaited first, with the
        // task list no longer in action.
        yield return road.Until("the home button opens the box", () => Status == KelEnvStatus.Task && OpenBox != null && MapUIRouter.Overlays.OfType<MapUITask>().First() is { IsAction: false } tasks && tasks.IsActive(), 300);
        if (tab != KelEnvStatus.Task)
        {
            // The press goes to the toggle's Content child, found under the toggle named after the
            // status.
            yield return road.Tap((RectTransform)OpenBox!.toggles.First(t => t.GameObject.Name == tab.ToString()).Transform.Find("Content")!);
            yield return road.Until($"the {tab} tab opens", () => Status == tab, 240);
        }
        // Gives a transition begun by the tab time to start, since BarStill would hold before it
        // does.
        yield return road.Frames(60);
        yield return road.Until("the top bar settles", () => BarStill, 120);
        yield return road.Shot("home-box-top-bar", $"{tab}-box");
    }

    static RectTransform BackButton()
    {
        // Inactive buttons of the same name are passed over. With none active the road stops, as
        // it could not return to the map.
        var back = OpenBox!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "btnBack" && b.GameObject.ActiveInHierarchy)
            ?? throw new PointerRoad.RoadStop("the box shows no back button");
        return (RectTransform)back.Transform;
    }

    /// <summary>The star counter opens the star window; once "Tap to continue" has come, a tap puts it away.</summary>
    static IEnumerator StarWindow(PointerRoad road, string where, List<string> faults)
    {
        // An unreachable counter is noted and the window skipped, so the rest of the road still
        // runs.
        if (!PointerRoad.OnScreen(PointerRoad.ScreenPoint(Bar.btnStar!)))
        {
            faults.Add($"{where}: the star counter is not on the screen to press");
            yield break;
        }
        yield return road.Tap(Bar.btnStar!);
        StarButtonWindow? window = null;
        // The condition itself stores the window it finds, so window is set once the wait is over.
        // The hint must be fully opaque before it is tapped.
        yield return road.Until($"{where}: the star window's hint has come", () => (window = FairyUIManager.currOpingWindow.OfType<StarButtonWindow>().FirstOrDefault()) is { clickContinue: { Visible: true, Alpha: >= 1f } }, 600);
        yield return road.Frames(10);
        yield return road.Shot("home-box-top-bar", $"{where}-star-window");
        yield return road.Tap(window!.clickContinue!);
        yield return road.Until($"{where}: the star window goes", () => window.Parent == null && FairyUIManager.currOpingWindow.Count == 0, 300);
    }

    /// <summary>A window opened from a top-bar button and closed by its own close.</summary>
    static IEnumerator Close(PointerRoad road, string what, GObject opener, Func<bool> open, List<string> faults)
    {
        if (!PointerRoad.OnScreen(PointerRoad.ScreenPoint(opener)))
        {
            faults.Add($"{what}: its top-bar button is not on the screen to press");
            yield break;
        }
        yield return road.Tap(opener);
        yield return road.Until($"{what} opens", open, 300);
        yield return road.Frames(45);
        // Taken before the close is pressed, because the wait below needs the same window to see
        // it leave its parent.
        var window = FairyUIManager.currOpingWindow.Last();
        // The window's own close button comes first, then the program's closer; with neither, the
        // road stops.
        var close = window.CloseButton ?? ShippedProgram.WindowCloser ?? throw new PointerRoad.RoadStop($"{what}: no close");
        yield return road.Tap(close);
        yield return road.Until($"{what} goes", () => window.Parent == null && FairyUIManager.currOpingWindow.Count == 0, 300);
    }

    static IEnumerator TheBarStands(PointerRoad road, string where, string stood, List<string> faults)
    {
        yield return road.Frames(10);
        yield return road.Until($"{where}: the top bar settles", () => BarStill, 120);
        yield return road.Frames(10);
        // The colon is replaced first, so "Task: after the mail" becomes "Task-after-the-mail";
        // the other order would leave the colon in the name.
        yield return road.Shot("home-box-top-bar", where.Replace(": ", "-").Replace(' ', '-'));
        if (BarShows() != stood) faults.Add($"{where} the top bar shows {BarShows()}, not {stood} as it stood");
    }

    [Fact]
    public void Every_close_over_the_home_box_gives_the_top_bar_back_and_its_back_the_whole_hud()
    {
        // The lambda passes this same list to Road, so the faults are here to read when RunRoad
        // returns.
        var faults = new List<string>();
        ShippedProgram.RunRoad("home-box-top-bar", road => Road(road, faults), 9000);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
