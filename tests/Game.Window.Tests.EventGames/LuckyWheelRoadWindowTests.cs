/*
 * Plays the lucky wheel by pointer in four tests: its tutorial and a restart, the ways to leave
 * it, its rise to the next wheel, and its information window. Each test hands
 * ShippedProgram.RunRoad an iterator that prepares the user at the title, goes to the map and then
 * follows its own path. Three of them share ToTheWheel, which wins a level and taps the success
 * panel until the wheel opens. The roads write short texts into a Seen list, and the test compares
 * the whole list after the run, so a missing, extra or misplaced step fails it.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The lucky wheel after a win, played by pointer from a player at level 4 while the wheel runs: the success panel's
/// tap opens the wheel, the panel's coin and star counters gone from under its header, under its tutorial, whose hole lies over the Spin button with the text box clear of it
/// and which Escape leaves in place, as it leaves every tutor step over a level; a press in the hole spins the wheel and ends the step, and the spin is paid and the wheel closes onto the map. After
/// a restart the next win opens the wheel without its tutorial, and Escape leaves it before the spin.
/// </summary>
[Collection("Window")]
public class LuckyWheelRoadWindowTests
{
    /// <summary>
    /// Passed to each RunRoad call, so the two runs of the restart test have a budget each; the
    /// limits in the single waits are separate and much shorter.
    /// </summary>
    const int FrameBudget = 16000;
    const int BoardSeed = 4;

    static GameManager Game => GameManager.Instance!;

    sealed class Seen
    {
        public readonly List<string> steps = [];
    }

    /// <summary>
    /// Looked up at each use, so it also serves after the restart. It may be read only once the
    /// controller exists, which is why some roads wait for it on the map first.
    /// </summary>
    static TurntableActivityController Wheel => ActivityManager.Instance!.GetController<TurntableActivityController>(ActivityType.Turntable)!;

    /// <summary>
    /// Null whenever the wheel is not showing, so a comparison with null serves as the test for a
    /// closed wheel throughout the roads.
    /// </summary>
    static TurntableActivityMainUI? WheelWindow => TurntableActivityMainUI.Instance is { IsShowing: true } window ? window : null;

    /// <summary>
    /// An acting tutor step is not enough: the mask must be visible and the layer's content shown,
    /// because the hole and the text box are measured right after this holds.
    /// </summary>
    static bool TutorShows => TutorManager.isTutorAct() && TutorWindow.Instance is { turnTabelMask.Visible: true, CurrentLayer: { ContentShown: true, IsDestroyed: false } };

    /// <summary>A rectangle of a toolkit object in screen pixels, y up from the bottom.</summary>
    static (Vector2 min, Vector2 max) ScreenRect(GObject target)
    {
        // The toolkit's y runs down from the top, so the two corners are flipped against the
        // screen height: on a screen 1000 high, y from 100 to 300 becomes 700 to 900. Taking the
        // smaller and larger value keeps min below max whichever corner comes first.
        var a = target.LocalToGlobal(Vector2.Zero);
        var b = target.LocalToGlobal(new Vector2(target.Width, target.Height));
        float height = Runtime.Current.Screen.Height;
        return (new Vector2(MathF.Min(a.X, b.X), height - MathF.Max(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), height - MathF.Min(a.Y, b.Y)));
    }

    /// <summary>
    /// Points on the edge count as inside.
    /// </summary>
    static bool Contains((Vector2 min, Vector2 max) rect, Vector2 point)
        => point.X >= rect.min.X && point.X <= rect.max.X && point.Y >= rect.min.Y && point.Y <= rect.max.Y;

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at x
    /// = 100 and one starting at x = 100 are clear of each other.
    /// </summary>
    static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b)
        => a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    /// <summary>
    /// Expects the player on the map with the given level next. The seed is set after the arrival
    /// windows and right before play, so random numbers drawn while those windows are met cannot
    /// change the board.
    /// </summary>
    static IEnumerator ToTheWheel(PointerRoad road, int level)
    {
        yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
        SharedRandom.InitState(BoardSeed);
        yield return ArrivalRoad.PlayFromTheMap(road, level);
        yield return ArrivalRoad.PlayToTheWin(road);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 2400);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return road.Until("the success panel's tap opens the wheel", () => WheelWindow != null, 1500);
    }

    /// <summary>Spins by the button, stops it and collects the prize, until the wheel has closed onto the map.</summary>
    static IEnumerator SpinToTheMap(PointerRoad road, Seen seen)
    {
        // Read before the stop press, because the payment is recognised as a rise by exactly one
        // over whatever count the player had. The caller has already started the spin.
        int paidBefore = Wheel.UserModel.drawCount;
        yield return road.Until("the stop button takes a press", () => WheelWindow is { motion.isOpenUpdate: true, SpinButton.Touchable: true }, 600);
        yield return road.Frames(30);
        yield return road.Tap(WheelWindow!.SpinButton!);
        yield return road.Until("the wheel stops and pays the spin", () => Wheel.UserModel.drawCount == paidBefore + 1, 900);
        // Tries up to ten times, 120 frames apart, and presses only when the button is touchable
        // and its screen point really lands on it; a covered button just costs a round. The window
        // is looked up again after the pause since it may have closed meanwhile.
        for (int press = 0; press < 10 && WheelWindow != null; press++)
        {
            yield return road.Frames(120);
            if (WheelWindow?.SpinButton is { Touchable: true } collect && PointerRoad.LandsIn(PointerRoad.ScreenPoint(collect), collect)) yield return road.Tap(collect);
        }
        yield return road.Until("the wheel closes", () => WheelWindow == null, 2400);
        // The success panel under it comes back whole: its wheel card, slid out for the wheel, slides back in.
        yield return road.Until("the success panel's wheel card stands in its place again", () => SucceedPanel.instance is not { IsDestroyed: false } panel
            || panel.GetChildByPath("btnCard1/btnActivity2") is not { Visible: true } card || card.X == 0, 120);
        yield return ShippedProgram.ContinueThroughPopups(road, "the level's end goes on to the map", () => Game.isMapScene && MainWindow.Instance is { uIIsShow: true });
        seen.steps.Add("paid and back on the map");
    }

    /// <summary>
    /// The first run of the restart test, with the player set to level 4 at the title. It adds five
    /// texts to the list and leaves behind the saved mark that the second run looks for.
    /// </summary>
    static IEnumerator FirstWin(PointerRoad road, Seen seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 4, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return ToTheWheel(road, 4);
        seen.steps.Add($"panel's counters under the wheel {SucceedPanel.instance?.CountersShown}");
        yield return road.Until("the wheel's tutorial shows over it", () => TutorShows, 600);
        yield return road.Frames(30);
        // Over a won level the key waits while a tutor step acts: it neither skips the step nor closes the wheel.
        yield return road.Key(Key.Escape);
        yield return road.Frames(30);
        seen.steps.Add($"after Escape: tutorial {TutorShows}, wheel {WheelWindow != null}");
        yield return road.Shot("lucky-wheel", "tutorial");
        // Held in a local because the wait after the press reads this window's motion, whatever
        // the WheelWindow property returns by then.
        var window = WheelWindow!;
        var spin = window.SpinButton!;
        // The hole and the box are measured before the press, since the press ends the tutor step
        // they belong to.
        var hole = ScreenRect(TutorWindow.Instance!.turnTabelMask!);
        var box = ScreenRect(TutorWindow.Instance.guideDialog!);
        var middle = PointerRoad.ScreenPoint(spin);
        seen.steps.Add($"hole over Spin {Contains(hole, middle)}, box clear {!Overlap(box, ScreenRect(spin))}, press reaches Spin {PointerRoad.LandsIn(middle, spin)}");
        yield return road.Tap(spin);
        // Both must hold: the wheel turning shows that the press went through the hole to the
        // button, and the ended step shows that the tutorial took notice of it.
        yield return road.Until("the press in the hole spins the wheel and ends the step", () => window.motion.needCheckSelfRotation && !TutorManager.isTutorAct(), 300);
        seen.steps.Add($"mark {Wheel.UserModel.tutor}");
        yield return SpinToTheMap(road, seen);
    }

    /// <summary>
    /// The second run sets no level, since the player's state comes from the first run's data
    /// folder; with level 4 won there, level 5 is next.
    /// </summary>
    static IEnumerator SecondWin(PointerRoad road, Seen seen)
    {
        yield return road.Until("title shows Start again", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        // Read at the title before anything is played, so a True here can only come from the data
        // carried over.
        seen.steps.Add($"mark kept {Wheel.UserModel.tutor}");
        // The won star would bring the map's first-task tutorials, which are not this road's.
        foreach (int tutorial in new[] { 1, 2 }) Game.User!.AddCompletedTutorialId(tutorial);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map again", () => Game.isMapScene, 1500);
        yield return ToTheWheel(road, 5);
        int waited = 0;
        // Ends in either of two ways: at once if a tutorial appears, or on the 121st check if none
        // does, which is within the limit of 200. The next line records which it was.
        yield return road.Until("the wheel stays free of its tutorial", () => TutorManager.isTutorAct() || ++waited > 120, 200);
        seen.steps.Add($"tutorial again {TutorManager.isTutorAct()}");
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape leaves the wheel before the spin", () => WheelWindow == null, 300);
        yield return ShippedProgram.ContinueThroughPopups(road, "the level's end goes on to the map", () => Game.isMapScene && MainWindow.Instance is { uIIsShow: true });
        // The wheel was left without a spin, so the flag is expected to be set; the text calls
        // this an owed spin.
        seen.steps.Add($"spin owed {Wheel.UserModel._needRePump}");
    }

    [Fact]
    public void The_wheel_after_a_win_spins_through_its_tutorials_hole_keeps_its_mark_over_a_restart_and_Escape_leaves_it()
    {
        var seen = new Seen();
        // The first run returns its data folder, which the second run's setup copies in. Both
        // roads write to the same Seen, so the expected list holds five texts from the first run
        // followed by three from the second.
        var data = ShippedProgram.RunRoad("lucky-wheel-first", road => FirstWin(road, seen), FrameBudget, EventSchedule.AllAtOnce);
        ShippedProgram.RunRoad("lucky-wheel-second", road => SecondWin(road, seen), FrameBudget, runtime => DataFolder.CarryOver(data, runtime));
        Assert.Equal([
            "panel's counters under the wheel False", "after Escape: tutorial True, wheel True",
            "hole over Spin True, box clear True, press reaches Spin True", "mark True", "paid and back on the map",
            "mark kept True", "tutorial again False", "spin owed True",
        ], seen.steps);
    }

    /// <summary>Waits a while on the map: whether the wheel stayed closed; then whether the Level button opens the start window.</summary>
    static IEnumerator LeftForTheMap(PointerRoad road, Seen seen, string how)
    {
        yield return road.Until($"{how} leaves the wheel", () => WheelWindow == null, 300);
        yield return ShippedProgram.ContinueThroughPopups(road, "the level's end goes on to the map", () => Game.isMapScene && MainWindow.Instance is { uIIsShow: true });
        int waited = 0;
        // A wheel that comes back ends the wait early and is recorded as True, so it shows up in
        // the compared list and not as a timeout. Otherwise the wait passes on the 301st check.
        yield return road.Until("the wheel stays away from the map", () => WheelWindow != null || ++waited > 300, 400);
        seen.steps.Add($"{how}: wheel back {WheelWindow != null}");
        yield return ShippedProgram.OpenStartWindow(road);
        seen.steps.Add($"{how}: Level opens the start window {StartGameWindow.instance is { IsShowing: true }}");
    }

    /// <summary>From the start window: Play, the level won, and the success panel's tap, which brings the wheel again.</summary>
    static IEnumerator PlayOnToTheWheel(PointerRoad road, int level)
    {
        yield return road.Frames(60);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        // The level number is checked along with the board, so a level still standing from before
        // cannot pass for the new one.
        yield return road.Until($"level {level} in play", () => LevelController.Current is { level: not null } current && current.IsOperatable(true)
            && Game.CurrLevelStatus?.Level == level, 1200);
        yield return ArrivalRoad.PlayToTheWin(road);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 2400);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return road.Until("the success panel's tap opens the wheel", () => WheelWindow != null, 1500);
    }

    /// <summary>
    /// Covers both ways out in one road: level 7 ends with the close button, and the start window
    /// opened by that check leads on to level 8, which ends with Escape.
    /// </summary>
    [Fact]
    public void After_a_win_the_wheel_closes_by_its_close_button_and_by_Escape_and_stays_away_until_the_next_level()
    {
        var seen = new Seen();
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 7, LevelGroupType.Main);
            FirstMinutes.MarkMet(Game.User);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map and the wheel's run", () => Game.isMapScene
                && ActivityManager.Instance?.GetController<TurntableActivityController>(ActivityType.Turntable) != null, 1500);
            // With the mark set beforehand the wheel comes without its tutorial, as the second run
            // of the restart test shows, so the close button lies free.
            Wheel.UserModel.tutor = true;
            yield return ToTheWheel(road, 7);
            yield return road.Until("the wheel has come in", () => WheelWindow is { SpinButton.Touchable: true, CloseButton.Touchable: true }, 600);
            yield return road.Frames(60);
            var close = WheelWindow!.CloseButton!;
            // Two separate questions: whether the button is drawn on the screen, and whether a
            // press at its middle would reach it and not something on top.
            seen.steps.Add($"close drawn {PointerRoad.DrawnOnScreen(close)}, press reaches it {PointerRoad.LandsIn(PointerRoad.ScreenPoint(close), close)}");
            yield return road.Shot("lucky-wheel-left", "close-button");
            yield return road.Tap(close);
            yield return LeftForTheMap(road, seen, "the close button");
            yield return PlayOnToTheWheel(road, 8);
            yield return road.Key(Key.Escape);
            yield return LeftForTheMap(road, seen, "Escape");
        }
        ShippedProgram.RunRoad("lucky-wheel-left", Road, FrameBudget, EventSchedule.Only(ActivityType.Turntable));
        Assert.Equal([
            "close drawn True, press reaches it True",
            "the close button: wheel back False", "the close button: Level opens the start window True",
            "Escape: wheel back False", "Escape: Level opens the start window True",
        ], seen.steps);
    }

    /// <summary>The buttons of the wheel window drawn on the screen, its level buttons among them, that show no word.</summary>
    static List<string> UnlabelledButtons(TurntableActivityMainUI window)
    {
        var blank = new List<string>();
        // Goes down the whole tree, but a hidden or fully transparent node ends its branch, since
        // nothing under it can be seen. After judging a button the walk continues into its
        // children, so a button nested in another is judged too.
        void Walk(GObject node)
        {
            if (!node.Visible || node.Alpha <= 0) return;
            if (node is GButton or GComponent { Name: "btnLeveleasy" or "btnLevelhard" } && PointerRoad.DrawnOnScreen(node) && !Words((GComponent)node))
                blank.Add(node.Name);
            if (node is GComponent box) foreach (var child in box.Children) Walk(child);
        }
        if (window.ContentPane is { } pane) Walk(pane);
        return blank;
    }

    /// <summary>Whether a text under the object shows a word: a letter, not a figure alone.</summary>
    static bool Words(GComponent box) => box.Children.Any(child => child.Visible && child.Alpha > 0
        && (child is GTextField { Text: { } text } && text.Any(char.IsLetter) || child is GComponent inner && Words(inner)));

    /// <summary>
    /// The wheel's rise to the next wheel: a player at level 6 whose wheel has two spins behind it spins the third,
    /// and while the rise is told every button on the screen names what it does and the map's top bar stays under the window.
    /// </summary>
    [Fact]
    public void The_wheels_rise_names_each_button_and_stands_above_the_top_bar()
    {
        var seen = new Seen();
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 6, LevelGroupType.Main);
            FirstMinutes.MarkMet(Game.User);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map and the wheel's run", () => Game.isMapScene
                && ActivityManager.Instance?.GetController<TurntableActivityController>(ActivityType.Turntable) != null, 1500);
            Wheel.UserModel.tutor = true;
            // Puts the player one spin short of the limit, so the coming spin completes this
            // wheel: a limit of 3 gives 2 spins behind.
            Wheel.UserModel.drawCount = Wheel.UserModel.GetCurTruntableConf()!.drawLimit - 1;
            // The draw takes a start prop, which flies to the bar the window brings in.
            var slots = Wheel.UserModel.GetCurTruntableConf()!.rewardItem;
            // Slot 1 alone keeps a chance, which settles the draw whatever the random state. This
            // has to be done before the wheel is opened and spun.
            for (int i = 0; i < slots.Count; i++) slots[i].probability = i == 1 ? 1 : 0;
            yield return ToTheWheel(road, 6);
            yield return road.Until("the spin button takes a press", () => WheelWindow is { SpinButton.Touchable: true }, 600);
            yield return road.Frames(30);
            yield return road.Tap(WheelWindow!.SpinButton!);
            // The same button starts the spin, stops it and collects the prize, so being touchable
            // does not tell the stage. The motion's flag marks the moment for stopping, and
            // flyProp further down marks the one for collecting.
            yield return road.Until("the stop button takes a press", () => WheelWindow is { motion.isOpenUpdate: true, SpinButton.Touchable: true }, 600);
            yield return road.Frames(30);
            yield return road.Tap(WheelWindow!.SpinButton!);
            yield return road.Until("the prize can be collected", () => WheelWindow?.flyProp != null && WheelWindow.SpinButton is { Touchable: true }, 900);
            yield return road.Frames(90);
            yield return road.Tap(WheelWindow!.SpinButton!);
            var window = WheelWindow!;
            yield return road.Until("the rise is told", () => window.ContentPane?.GetChild("updateTip") is { Visible: true }, 600);
            yield return road.Frames(20);
            yield return road.Shot("lucky-wheel-rise", "levelled-up");
            var bar = QDRuna.UI.UserInfoWindow.Instance;
            // The bar counts as over the window only if it is showing, sorts higher and has at
            // least one of its three buttons drawn on the screen; a bar that is merely present
            // underneath gives False.
            bool barOver = bar is { IsShowing: true } && bar.SortingOrder > window.SortingOrder
                && new GObject?[] { bar.btnLife, bar.btnGold, bar.btnStar }.Any(b => b != null && PointerRoad.DrawnOnScreen(b));
            seen.steps.Add($"wheel {Wheel.UserModel._curRurntableLevel}, buttons without a word: [{string.Join(", ", UnlabelledButtons(window))}], top bar over the window {barOver}");
            // Collects the visible pieces inside the two curtains and not the curtain components
            // themselves, so a gap between pieces does not count as covered.
            var curtains = new[] { "picCurtainsLight", "picCurtainsRight" }.SelectMany(c => window.ContentPane!.GetChild(c) is GComponent side ? side.Children : [])
                .Where(c => c.Visible).Select(ScreenRect).ToList();
            // Names the parts that are visible, drawn on the screen and overlapping some curtain
            // piece; the expected list is empty.
            var over = new[] { "btnLife", "btnGold", "btnLeveleasy", "btnLevelhard" }.Where(n => window.ContentPane!.GetChild(n) is { Visible: true } part
                && PointerRoad.DrawnOnScreen(part) && curtains.Any(c => Overlap(c, ScreenRect(part))));
            seen.steps.Add($"over the curtains: [{string.Join(", ", over)}]");
            // No further press is made: after the rise the wheel has to close by itself.
            yield return road.Until("the wheel closes", () => WheelWindow == null, 2400);
        }
        ShippedProgram.RunRoad("lucky-wheel-rise", Road, FrameBudget, EventSchedule.Only(ActivityType.Turntable));
        Assert.Equal(["wheel 2, buttons without a word: [], top bar over the window False", "over the curtains: []"], seen.steps);
    }

    static TurntableWindow? Information => QDRuna.UI.FairyUIManager.currOpingWindow.OfType<TurntableWindow>().FirstOrDefault(w => w.IsShowing);

    static bool StartPopupShows => GameObject.FindObjectsOfType<LevelStart>().Any(p => p.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Reports the two kinds of start screen separately, so the compared text shows which of them
    /// stands, or whether both do.
    /// </summary>
    static string StartScreens() => $"start window {StartGameWindow.instance is { IsShowing: true }}, start popup {StartPopupShows}";

    [Fact]
    public void The_wheels_information_after_level_3_opens_no_start_window_and_Level_opens_the_one_start_window()
    {
        var seen = new Seen();
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 3, LevelGroupType.Main);
            FirstMinutes.MarkMet(Game.User);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            // The stop condition ends the meeting of windows as soon as the information shows,
            // leaving it open for the road's own press.
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Information != null);
            // The information may come on arrival or only after a won level. In the second case
            // level 3 is played and the windows are met again, and both paths join at the wait
            // below.
            if (Information == null)
            {
                SharedRandom.InitState(BoardSeed);
                yield return ArrivalRoad.PlayFromTheMap(road, 3);
                yield return ArrivalRoad.PlayToTheWin(road);
                yield return ArrivalRoad.BackToTheMapAfterTheWin(road);
                yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Information != null);
            }
            yield return road.Until("the wheel's information takes presses", () => Information?.ContentPane?.GetChild("btnContinue") is { Touchable: true }, 600);
            yield return road.Frames(30);
            yield return road.Tap(Information!.ContentPane!.GetChild("btnContinue")!);
            // Leaves time for a start screen to appear after the press, so that one opening with a
            // delay would still be caught by the reading that follows.
            yield return road.Frames(180);
            seen.steps.Add("after the information: " + StartScreens());
            yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
            yield return ShippedProgram.OpenStartWindow(road);
            yield return road.Frames(30);
            yield return road.Shot("lucky-wheel-information", "level-start");
            seen.steps.Add("Level: " + StartScreens());
        }
        ShippedProgram.RunRoad("lucky-wheel-information", Road, FrameBudget, EventSchedule.Only(ActivityType.Turntable));
        Assert.Equal(["after the information: start window False, start popup False", "Level: start window True, start popup False"], seen.steps);
    }
}
