using System.Collections;
using Platform;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A new player's hand on whatever the game puts before them along the road: the front screen that waits for a press
/// is pictured and checked by the tour, then left the way a player leaves it (the button a tutorial lifts, the
/// dialogue's next line, the wheel's spin, the calendar's start, a gift opened and put away, the build of a task the
/// stars pay for on a task window the map opened, a continue or a close, else the back key). Without a tour (a
/// benchmark's long play) nothing is pictured.
/// </summary>
internal sealed class RoadHand(ScreenTour? tour)
{
    /// <summary>Frames a screen may cover the display without a way out before the back key is pressed on it.</summary>
    const int CoveredFrames = 150;
    /// <summary>Screens met in one stretch of the road before it counts as stuck.</summary>
    const int MostScreens = 60;

    /// <summary>The tour's look at the display under the name (see <see cref="ScreenTour.Look"/>); nothing without a tour.</summary>
    public IEnumerator Look(PointerRoad road, string name) => tour?.Look(road, name) ?? Nothing();

    static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>
    /// Meets every screen that comes before <paramref name="done"/> holds: each pictured under
    /// "<paramref name="where"/>-SCREEN" and left by its way out (the back key on one that covers the display without any).
    /// </summary>
    public IEnumerator Meet(PointerRoad road, string where, Func<bool> done, int frames = 2400)
    {
        for (int met = 1; ; met++)
        {
            int covered = 0;
            yield return road.Until($"{where}: done, or screen {met} waits for a press", () => done() || Waiting() != null || Covered(ref covered), frames);
            if (done()) yield break;
            if (met > MostScreens) throw new PointerRoad.RoadStop($"{where}: more than {MostScreens} screens met");
            if (tour != null) yield return tour.LookAt(road, where);
            if (Waiting() is { } press) yield return press(road);
            else
            {
                yield return road.Key(Platform.Input.Key.Escape);
                yield return road.Frames(30);
            }
            yield return road.Frames(20);
        }
    }

    /// <summary>
    /// A screen covers the display without a way out for a while; a front window that answers a press by itself does
    /// not count (<see cref="Answering"/>), as no press is due on it.
    /// </summary>
    static bool Covered(ref int covered) => (PopupPanelManager.HasPopupOnScreen() || FairyUIManager.currOpingWindow.Any(w => w.IsShowing)) && !Answering
        && ++covered >= CoveredFrames;

    /// <summary>
    /// The front window is still answering the last press: the task window while its build runs (the stars fly to the
    /// Build button, then it closes for the build), or a gift box opening until its rewards are in and its tap hint shows.
    /// </summary>
    static bool Answering => FairyUIManager.currOpingWindow.LastOrDefault(w => w.IsShowing) switch
    {
        MissionWindow tasks => tasks.banAllButton,
        GiftWindow2 gift => gift._giftState == GiftWindow2.GiftBoxState.Open && gift.textContinue is not { Visible: true },
        _ => false,
    };

    /// <summary>
    /// Meets what comes until the map has stood free of screens for a while (the map's arrivals come one after
    /// another), or until the map has opened the next level's start window by itself, where the player presses Play.
    /// </summary>
    public IEnumerator MeetTheMap(PointerRoad road, string where)
    {
        int quiet = 0;
        yield return Meet(road, where, () => StartWindowShows || (quiet = ArrivalRoad.HudReady && MapHud.Free && ArrivalRoad.Shown().Count == 0 && TutorialManager.Current?.Tutorial == null
            && PopupPanelManager.Current is not { WaitingCount: > 0 } ? quiet + 1 : 0) >= QuietFrames);
    }

    /// <summary>A start window shows, on its way in or out too.</summary>
    public static bool StartWindowOpen => StartGameWindow.instance is { IsShowing: true } || StartWindowHard.instance is { IsShowing: true };

    /// <summary>The start window of the level's kind takes presses.</summary>
    public static bool StartWindowShows => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true } || StartWindowHard.instance is { IsShowing: true, btnStart.Touchable: true };

    /// <summary>An active task the player's stars pay for, or none.</summary>
    public static string? AffordableTask()
    {
        var user = QDRuna.App.GameManager.Instance!.User!;
        return user.GetTasks(QDRuna.Home.TaskStatus.Active).FirstOrDefault(task => TaskConfig.Current.GetItem(task) is { } row && row.starCost <= user.StarInfo.Star);
    }

    /// <summary>
    /// On a task window that stands in front while the stars pay for a task: its Build once the window takes presses
    /// (none while it opens); no answer at all on another screen.
    /// </summary>
    static Func<PointerRoad, IEnumerator>? BuildOn(FairyWindonBase? front, out bool waits)
    {
        waits = false;
        if (front is not MissionWindow tasks || AffordableTask() is not { } task) return null;
        var card = tasks.oldOneList.FirstOrDefault(c => c._taskKey == task);
        if (tasks.banAllButton || card?.btnBuild is not { Visible: true, Touchable: true } build || !PointerRoad.LandsIn(PointerRoad.ScreenPoint(build), build))
        {
            waits = true;
            return null;
        }
        return road => road.Tap(build);
    }

    /// <summary>Frames of a free map after which the map's arrivals count as over.</summary>
    const int QuietFrames = 400;

    /// <summary>The press that leaves the front screen once it waits for one, or none.</summary>
    static Func<PointerRoad, IEnumerator>? Waiting()
    {
        if (TutorialManager.Current?.Tutorial is { } tutorial)
            return Lifted(tutorial) is { } lifted ? road => road.Tap(lifted) : null;
        if (Answering) return null;
        if (DialoguePanel.instance is { Block: false, DialogueFinish: false } dialogue)
            return road => road.Tap(dialogue.GetComponent<UIPanel>()!.Ui!);
        if (ArrivalRoad.WheelWaits) return ArrivalRoad.SpinTheWheel;
        if (ShippedProgram.CalendarChest is { _giftState: GiftWindow2.GiftBoxState.Idle, ContentPane: { } chest })
            return road => OpenAndPutAway(road, chest);
        if (ShippedProgram.CalendarStart is { } start) return road => road.Tap(start);
        if (ShippedProgram.PopupClose is { } popupClose) return road => ShippedProgram.TapUntilClosed(road, popupClose);
        if (BuildOn(FairyUIManager.currOpingWindow.LastOrDefault(w => w.IsShowing), out bool waits) is { } build) return build;
        if (waits) return null;
        if (FairyUIManager.currOpingWindow.LastOrDefault(w => w.IsShowing) is { } window
            && (ArrivalRoad.ButtonOf(window) ?? ShippedProgram.Continue ?? ShippedProgram.WindowCloser) is { } button
            && PointerRoad.LandsIn(PointerRoad.ScreenPoint(button), button))
            return road => road.Tap(button);
        if (GuidePanel.instance is { } guide && guide.GameObject.ActiveInHierarchy && PointerRoad.Find(guide.GetComponent<UIPanel>()!.Ui!, "btnClose") is { } close)
            return road => road.Tap(close);
        return null;
    }

    /// <summary>A gift box opened by a tap and put away by the next once its gifts have flown out.</summary>
    static IEnumerator OpenAndPutAway(PointerRoad road, GObject box)
    {
        yield return road.Tap(box);
        yield return road.Frames(150);
        yield return road.Tap(box);
    }

    /// <summary>
    /// What a running map tutorial waits for a press on: the button it lifts above its mask, or its continue, once
    /// the tutorial shows and a press reaches it on the screen (the lifted button of a card still sliding in is not
    /// yet there); none while the tutorial is on its way.
    /// </summary>
    static GObject? Lifted(QDRuna.Home.Tutorial tutorial)
    {
        if (tutorial.tutorialWindow is not { IsShowing: true } window) return null;
        GObject? target = tutorial.clickTarget is { Touchable: true } button && window.maskBg is { Visible: true } ? button
            : window.btnContinue is { Visible: true, Touchable: true } next ? next : null;
        return target != null && PointerRoad.OnScreen(PointerRoad.ScreenPoint(target)) && PointerRoad.LandsIn(PointerRoad.ScreenPoint(target), target) ? target : null;
    }
}
