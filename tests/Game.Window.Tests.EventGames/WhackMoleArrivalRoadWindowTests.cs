/*
 * Two tests drive the shipped program with a scripted pointer. Each test's Road coroutine yields
 * taps, waits and screenshots to ShippedProgram.RunRoad and writes what it meets into a list of
 * strings, which is compared as a whole, text and order, once the run has returned. Both roads set
 * level 8 on the user at the title, tap Start and walk the arrival windows up to the event's start
 * window; from there one closes it and plays through, the other presses Continue and follows the
 * tutorial. The static properties search for their windows afresh on each read, so null means "not
 * showing now".
 */
using System.Collections;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using static QDRuna.Activities.WhackMoleActivityMainUI;

namespace Game.Tests.Window;

/// <summary>
/// The whack-a-mole run of the sample schedule's day 56, four days long, as a seasoned player meets it: the start
/// window and the round count the days left, and every hole of the round takes a press, on the start screen and in
/// play, with one close button in view while the missions stand over the round.
/// </summary>
[Collection("Window")]
public class WhackMoleArrivalRoadWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Turns null as soon as no such window is showing, so the roads wait on it both for the window
    /// to come and for it to close.
    /// </summary>
    static WhackMoleActivityMainWindow? Intro => FairyUIManager.currOpingWindow.OfType<WhackMoleActivityMainWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// Works for any window whose picCountDown child holds a textCountDown field, which is why the
    /// start window and the round can share it.
    /// </summary>
    static string ClockOf(FairyWindonBase window) => ((GTextField)((GComponent)window.ContentPane!.GetChild("picCountDown")!).GetChild("textCountDown")!).Text;

    /// <summary>
    /// Children of HoleItem1 that are not components, or have no BtnWhackHole, drop out in the two
    /// OfType filters, the second of which also removes nulls.
    /// </summary>
    static IEnumerable<GObject> HoleButtons(WhackMoleActivityMainUI round)
        => ((GComponent)round.ContentPane!.GetChild("HoleItem1")!).Children.OfType<GComponent>().Select(h => h.GetChild("BtnWhackHole")).OfType<GObject>();

    /// <summary>How many of the round's holes a press at their middle reaches.</summary>
    static int HolesTakingAPress(WhackMoleActivityMainUI round) => HoleButtons(round).Count(b => PointerRoad.LandsIn(PointerRoad.ScreenPoint(b), b));

    /// <summary>
    /// Both corners are in root coordinates, so boxes of objects with different parents can be
    /// compared.
    /// </summary>
    static (System.Numerics.Vector2 min, System.Numerics.Vector2 max) Box(GObject o) => (o.LocalToRoot(System.Numerics.Vector2.Zero), o.LocalToRoot(o.Size));

    /// <summary>How many holes the hammer-count button's drawn box covers.</summary>
    static int HolesUnderTheStartButton(WhackMoleActivityMainUI round)
    {
        var start = Box(round.StartButton!);
        // Boxes overlap when each starts before the other ends on both axes. The comparisons are
        // strict: a hole spanning x 100 to 200 and a button spanning 200 to 300 only touch, and
        // are not counted.
        return HoleButtons(round).Select(Box).Count(h => h.min.X < start.max.X && start.min.X < h.max.X && h.min.Y < start.max.Y && start.min.Y < h.max.Y);
    }

    /// <summary>
    /// A window without a close button fails the pattern and is not counted, nor is one whose
    /// button exists but is not drawn on screen.
    /// </summary>
    static int CloseButtonsInView() => FairyUIManager.currOpingWindow.Count(w => w.IsShowing && w.CloseButton is { } close && PointerRoad.DrawnOnScreen(close));

    [Fact]
    public void The_day_56_run_counts_its_days_and_every_hole_of_the_round_takes_a_press()
    {
        const string Shots = "whack-a-mole-day-56";
        var seen = new List<string>();
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            // Set while the title still stands, so the map is entered with this level. The wait
            // above has made sure that Game.User is there.
            Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
            FirstMinutes.MarkMet(Game.User);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            // The stop condition is the start window itself, so that it is left standing for the
            // checks below instead of being met like the others.
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Intro != null);
            // Showing is not enough: the X must also be touchable, because the road taps it next.
            yield return road.Until("the start window has come in", () => Intro is { CloseButton.Touchable: true }, 600);
            yield return road.Frames(30);
            yield return road.Shot(Shots, "start-window");
            seen.Add("start window " + ClockOf(Intro!));
            yield return road.Tap(Intro!.CloseButton!);
            yield return road.Until("the start window closes by its X", () => Intro == null, 300);
            // Called again without a stop condition, to meet whatever windows still come once the
            // start window is gone.
            yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
            var entry = WhackMoleActivityEntry.Instance!.Button!;
            // The entry can sit in a folded group; it is unfolded first so that the picture below
            // shows it.
            if (MapHud.FoldedAway(entry)) yield return MapHud.UnfoldRightGroup(road);
            yield return road.Frames(30);
            yield return road.Shot(Shots, "map-entries");
            seen.Add("entry " + ((GImage)entry.GetChild("icon")!).Sprite?.Name);
            yield return MapHud.TapInRightGroup(road, entry);
            // Instance comes from the static using of WhackMoleActivityMainUI, so it is the
            // round's window.
            yield return road.Until("the entry opens the round", () => Instance is { IsShowing: true }, 600);
            yield return road.Frames(60);
            yield return road.Shot(Shots, "round");
            var round = Instance!;
            // The two counts look at the same holes in different ways: one asks where a press at
            // the hole's middle lands, the other only compares drawn boxes. Nine reachable and
            // none covered is the expected line.
            seen.Add($"round {ClockOf(round)}, {HolesTakingAPress(round)} holes take a press on the start screen, {HolesUnderTheStartButton(round)} under the start button");
            yield return road.Tap(round.ContentPane!.GetChild("btnActivityMission")!);
            yield return road.Until("the missions open", () => FairyUIManager.Instance!.CheckWindowIsShow(WindowName.WhackMokeTaskWindow) is { IsShowing: true }, 300);
            yield return road.Frames(60);
            // Presses Continue for as long as a tutorial window offers it, looking the window up
            // again each time. With no tutorial the loop does nothing, and the limit of six keeps
            // a tutorial that will not go from holding the road here.
            for (int step = 0; step < 6 && GRoot.Inst.Children.OfType<QDRuna.Home.TutorialWindow>().FirstOrDefault(w => w.IsShowing)?.btnContinue is { Visible: true } next; step++)
            {
                yield return road.Tap(next);
                yield return road.Frames(60);
            }
            yield return road.Shot(Shots, "missions");
            // Counted while the round is still open beneath, so a second X left drawn by the round
            // would give 2.
            seen.Add($"{CloseButtonsInView()} close button in view over the missions");
            yield return road.Tap(FairyUIManager.Instance!.CheckWindowIsShow(WindowName.WhackMokeTaskWindow)!.CloseButton!);
            yield return road.Until("the missions close", () => FairyUIManager.Instance!.CheckWindowIsShow(WindowName.WhackMokeTaskWindow) == null, 300);
            // The hammer goes straight into the user model, past the window, so the round is
            // refreshed before its start button is tapped.
            ActivityManager.Instance!.GetUserModel<WhackMoleActivityUserModel>(ActivityType.WhackMole)!.AddWhackMoleHammer(1);
            round.Refresh();
            yield return road.Tap(round.StartButton!);
            yield return road.Until("play begins", () => round.PlayStep == WhackPlayStep.Playing, 600);
            yield return road.Shot(Shots, "play");
            // Counted a second time because the start screen and play are different states of the
            // window, and a hole reachable in one could be covered in the other.
            seen.Add($"{HolesTakingAPress(round)} holes take a press in play");
            yield return TheRoundsEndToTheMap(road, round, Shots, seen);
        }
        ShippedProgram.RunRoad(Shots, Road, 6500, EventSchedule.OnDay(56));
        Assert.Equal(["start window 4 days", "entry UI/Icon/Hammer", "round 4 days, 9 holes take a press on the start screen, 0 under the start button", "1 close button in view over the missions",
            "9 holes take a press in play", "the result says \"Tap to continue\"", "a tap on it goes on to the reward", "the round's X leads to the map"], seen);
    }

    /// <summary>
    /// Hides an instance that exists but is not showing, so a null here means that the result has
    /// left the screen.
    /// </summary>
    static WhackMoleScoreWindow? Result => WhackMoleScoreWindow.Instance is { IsShowing: true } result ? result : null;

    /// <summary>The round skipped to its end: the result says how to go on and a tap on that goes on; the reward, then the round's X, lead to the map.</summary>
    static IEnumerator TheRoundsEndToTheMap(PointerRoad road, WhackMoleActivityMainUI round, string shots, List<string> seen)
    {
        yield return road.Tap(round.SkipButton!);
        // A result without an X passes, but one that has an X must have it touchable. The bantou
        // object must be touchable in either case.
        yield return road.Until("the result of the round shows", () => Result is { CloseButton: null or { Touchable: true } } && Result.bantou is { Touchable: true }, 900);
        yield return road.Frames(30);
        yield return road.Shot(shots, "result");
        var hint = (GTextField)Result!.ContentPane!.GetChild("textContinue")!;
        // A hint that is not drawn leaves its line out of the list, and the comparison at the end
        // of the test then fails.
        if (PointerRoad.DrawnOnScreen(hint)) seen.Add($"the result says \"{hint.Text}\"");
        yield return road.Tap(hint);
        // Either the gift window or a round already back at Init counts as going on, so the step
        // does not depend on catching the gift; the block below taps it only if it is showing.
        yield return road.Until("the reward comes", () => Result == null && (GiftWindow1.Instance is { IsShowing: true } || round.PlayStep == WhackPlayStep.Init), 600);
        seen.Add("a tap on it goes on to the reward");
        if (GiftWindow1.Instance is { IsShowing: true } gift)
        {
            yield return road.Frames(90);
            yield return road.Tap(gift.ContentPane!);
        }
        // The step alone is not enough: the gift must be gone and the X visible and touchable, or
        // the tap below could miss it.
        yield return road.Until("the round is back at its start", () => round.PlayStep == WhackPlayStep.Init && GiftWindow1.Instance is not { IsShowing: true } && round.CloseButton is { Visible: true, Touchable: true }, 900);
        yield return road.Frames(30);
        yield return road.Tap(round.CloseButton!);
        // Also checks the list of open windows, so a round that is hidden but still listed does
        // not pass as closed.
        yield return road.Until("the map", () => Instance is not { IsShowing: true } && Game.isMapScene && FairyUIManager.currOpingWindow.All(w => w is not WhackMoleActivityMainUI), 600);
        seen.Add("the round's X leads to the map");
    }

    /// <summary>
    /// Narrower than the tutorial lookup in the first test: the guide dialog must be visible too,
    /// not just the window.
    /// </summary>
    static QDRuna.Home.TutorialWindow? TutorialShown => GRoot.Inst.Children.OfType<QDRuna.Home.TutorialWindow>().FirstOrDefault(w => w.IsShowing && w.guideDialog is { Visible: true });

    [Fact]
    public void On_the_first_start_Continue_brings_the_tutorial_with_the_button_it_names_in_view_and_a_tap_on_it_opens_the_round()
    {
        const string Shots = "whack-a-mole-tutorial";
        var seen = new List<string>();
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
            FirstMinutes.MarkMet(Game.User);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Intro != null);
            yield return road.Until("the start window has come in", () => Intro is { CloseButton.Touchable: true }, 600);
            yield return road.Frames(30);
            // Continue is pressed here instead of the X, since this is the way that brings the
            // tutorial.
            yield return road.Tap(Intro!.ContentPane!.GetChild("btnContinue")!);
            yield return road.Until("the start tutorial shows", () => TutorialShown != null, 600);
            yield return road.Frames(30);
            yield return road.Shot(Shots, "tutorial");
            var button = WhackMoleActivityEntry.Instance!.Button!;
            var middle = PointerRoad.ScreenPoint(button);
            // Taken while the tutorial stands, so it tells whether the tutorial lets a press
            // through to the button. "Drawn" needs both that the button is on screen and that its
            // group is not folded away.
            seen.Add($"button drawn {PointerRoad.DrawnOnScreen(button) && !MapHud.FoldedAway(button)}, a press reaches it {PointerRoad.LandsIn(middle, button)}");
            yield return road.Tap(button);
            yield return road.Until("the tap opens the round", () => Instance is { IsShowing: true }, 600);
            // Read as soon as the round is showing, with no further wait, so the tutorial has to
            // be gone by then.
            seen.Add($"tutorial gone {TutorialShown == null}");
        }
        ShippedProgram.RunRoad(Shots, Road, 5000, EventSchedule.OnDay(56));
        Assert.Equal(["button drawn True, a press reaches it True", "tutorial gone True"], seen);
    }
}
