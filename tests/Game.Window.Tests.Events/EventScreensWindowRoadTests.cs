/*
 * Drives the running game through iterators of waits, taps and screenshots, and checks what its
 * event windows then show. A test's Road method is handed to ShippedProgram.RunRoad with the
 * events to schedule; it notes what it reads from the live windows in a `seen` list, and the
 * asserts compare that list once RunRoad has returned, so the order of the notes matters. Arrive
 * leads from the title to the map, and ArrivalRoad.MeetTheArrivalWindows then runs, with a stop
 * condition where a test wants one window left open. The lookup helpers search afresh on every
 * call, which lets wait conditions poll them.
 */
using System.Collections;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// Event screens of the shipped program as a seasoned player meets them, each road on its own schedule of the
/// events it visits: the texts they show are language texts, their parts stand where they can be read and pressed.
/// </summary>
[Collection("Window")]
public class EventScreensWindowRoadTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>Starts the player on the level and takes them from the title onto the map.</summary>
    static IEnumerator Arrive(PointerRoad road, int level)
    {
        // The cover panel is tested first: while it is missing, && stops there and Game.User is
        // not touched. Alpha has to reach 1, so a button that is still fading in does not count as
        // ready.
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // Set while the title is still up, so the map is entered with this level already in place.
        // The wait above has made sure that User is not null.
        Game.User!.LevelStatus = new LevelStatus(Game.User, level, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
    }

    /// <summary>
    /// Gives null both when no object of the type is found and when the one found is inactive. A
    /// popup still sliding in counts as shown, so a road that needs it at rest also checks
    /// IsShowingOrHiding.
    /// </summary>
    static T? Shown<T>() where T : Behaviour => GameObject.FindObjectOfType<T>() is { GameObject.ActiveInHierarchy: true } shown ? shown : null;

    /// <summary>
    /// A missing part, child or Text component gives "" instead of throwing, so the gap turns up as
    /// a readable difference in the final comparison. The child may be a path with slashes.
    /// </summary>
    static string TextOf(GameObject? part, string child) => part?.Transform.Find(child)?.GetComponent<Text>()?.Value ?? "";

    [Fact]
    public void Past_level_3_the_arrival_shows_the_christmas_start_popup_whose_lets_go_opens_the_level_start()
    {
        const string Shots = "christmas-start";
        var seen = new List<string>();
        IEnumerator Road(PointerRoad road)
        {
            yield return Arrive(road, 4);
            // The stop condition ends this step as soon as the Christmas popup is active, which
            // leaves it open for the readings below. It may still be animating then, hence the
            // second wait.
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Shown<ChristmasLoginActivityPreUI>() != null);
            yield return road.Until("the start popup has come in", () => Shown<ChristmasLoginActivityPreUI>() is { } up && !up.IsShowingOrHiding(), 600);
            var popup = Shown<ChristmasLoginActivityPreUI>()!;
            yield return road.Frames(30);
            yield return road.Shot(Shots, "start-popup");
            seen.Add(TextOf(popup.GameObject, "Frame/textTitle"));
            // The text is compared with the language entry while the game runs and noted as a
            // fixed phrase, so the expected list does not depend on the wording. If they differ,
            // the text itself is noted and appears in the failure.
            seen.Add(TextOf(popup.startTotuObj, "tipText") == LangText("ChristmasLogin_Start_Tip") ? "the calendar's explanation" : TextOf(popup.startTotuObj, "tipText"));
            seen.Add($"tutorial {popup.startTotuObj!.ActiveInHierarchy}, conditions {popup.preOpenObj!.ActiveInHierarchy}");
            yield return road.Tap((RectTransform)popup.letsGoBtn!.Transform);
            yield return road.Until("Let's go opens the level start", () => Shown<LevelStart>() is { } start && !start.IsShowingOrHiding(), 600);
            yield return road.Shot(Shots, "level-start");
            // Noted only after the level start has come to rest: the id must be the 4 given to
            // Arrive, and the start popup must no longer be found.
            seen.Add($"level start {LevelStartBase.LevelId}, start popup {Shown<ChristmasLoginActivityPreUI>() != null}");
        }
        // Road is an iterator, so none of its body runs until RunRoad steps through it; `seen` is
        // empty before this call and has to be compared after it.
        ShippedProgram.RunRoad(Shots, Road, 3000, EventSchedule.Only(ActivityType.ChristmasLogin));
        Assert.Equal(["Christmas is coming", "the calendar's explanation", "tutorial True, conditions False", "level start 4, start popup False"], seen);
    }

    /// <summary>How an event card shows: its title, its count, and whether its figure draws fully opaque.</summary>
    static string CardLook(QDRuna.Activities.ActivityCardLabelShowController card)
    {
        string title = ((Platform.UI.GTextField)card.card!.GetChild("title")!).Text;
        // Only an ActivityCardLabelShowController1 adds a count, which is why the kitchen card
        // reads "0 wins" in the expected lines and the dog card has no number.
        string count = card is QDRuna.Activities.ActivityCardLabelShowController1 streak ? ", " + streak.CountText : "";
        var tints = card.Figure?.GetComponentsInChildren<Platform.Rendering.ITintable>() ?? [];
        // The length check is needed because All is true for an empty array: a card with no figure
        // would otherwise pass as drawn. One tint at alpha 0.5 among several opaque ones is enough
        // for "not drawn".
        return $"{card.activityType}: {title}{count}, figure {(tints.Length > 0 && tints.All(t => t.Color.A >= 0.99f) ? "drawn" : "not drawn")}";
    }

    [Fact]
    public void The_start_window_s_cards_name_the_kitchen_and_dog_runs_beside_their_figures_and_log_no_error()
    {
        const string Shots = "start-window-cards";
        var seen = new List<string>();
        var errors = new List<string>();
        // A named local function, so that AddSink and RemoveSink can be given the same target.
        // Lines below or beside the Error level are ignored.
        void Hear(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        IEnumerator Road(PointerRoad road)
        {
            yield return Arrive(road, 16);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
            // Listening starts only here, after the arrival, so the error list covers the two
            // openings of the start window and nothing logged before them.
            Log.AddSink(Hear);
            // The window is opened, read and closed twice, so cards that come out right only the
            // first time fail. Two rounds of two cards give four notes: kitchen, dog, kitchen,
            // dog.
            for (int opening = 1; opening <= 2; opening++)
            {
                yield return ShippedProgram.OpenStartWindow(road);
                var window = StartGameWindow.instance!;
                yield return road.Until("both cards have come in", () => window.activityCard1!.CheckActivityCardActive() && window.activityCard2!.CheckActivityCardActive()
                    && window.groupActivityCard is { Visible: true }, 600);
                yield return road.Frames(90);
                yield return road.Shot(Shots, "cards-" + opening);
                seen.Add(CardLook(window.activityCard1!));
                seen.Add(CardLook(window.activityCard2!));
                yield return road.Tap(window.CloseButton!);
                // Holds both when the instance is gone and when it remains but is hidden. Without
                // this wait the second round could begin while the first window is still up.
                yield return road.Until("the start window closes", () => StartGameWindow.instance is not { IsShowing: true }, 300);
            }
            Log.RemoveSink(Hear);
        }
        // The development profile writes the log lines the release profile keeps quiet.
        ShippedProgram.RunRoad(Shots, Road, 4000, EventSchedule.Only(ActivityType.RiDoKitchenStreak, ActivityType.DogTreasure), switches: ["--dev"]);
        string[] once = ["RiDoKitchenStreak: Lily's magic kitchen, 0 wins, figure drawn", "DogTreasure: Dog's treasure, figure drawn"];
        Assert.Equal([.. once, .. once], seen);
        Assert.Empty(errors);
    }

    static QDRuna.Activities.BalloonActivityMainUI? BalloonPopup => Shown<QDRuna.Activities.BalloonActivityMainUI>();

    [Fact]
    public void A_tap_on_the_fire_balloon_opens_the_race_s_rules_with_its_title_and_the_farmer_s_own_line_in_the_bubble()
    {
        const string Shots = "balloon-rules";
        var seen = new List<string>();
        IEnumerator Road(PointerRoad road)
        {
            yield return Arrive(road, 5);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
            // Makes up to four taps and polls for up to 150 single frames after each, leaving both
            // loops as soon as the rules page is current and shown. That is 600 frames at most.
            for (int tap = 0; tap < 4 && BalloonPopup?.descUI is not { IsCurrentAndShown: true }; tap++)
            {
                // The world position is projected again for every tap, so a balloon or camera that
                // has moved since the last try is still hit.
                var at = Platform.Rendering.Camera.Main!.WorldToScreenPoint(QDRuna.Activities.Balloon.FireBalloon.instance!.Transform.Position);
                road.TapAt(new System.Numerics.Vector2(at.X, at.Y));
                for (int frame = 0; frame < 150 && BalloonPopup?.descUI is not { IsCurrentAndShown: true }; frame++) yield return road.Frames(1);
            }
            // The loop can also end because its taps ran out, so this wait is what decides
            // success, and it names the step that failed.
            yield return road.Until("a tap on the balloon opens the race's rules", () => BalloonPopup?.descUI is { IsCurrentAndShown: true }, 600);
            yield return road.Frames(30);
            yield return road.Shot(Shots, "rules");
            var panel = BalloonPopup!.descUI!.GameObject;
            seen.Add(TextOf(panel, "textTitle"));
            seen.Add(TextOf(panel, "ruleDescContent/bubbleText"));
        }
        ShippedProgram.RunRoad(Shots, Road, 3000, EventSchedule.Only(ActivityType.DailyEvent_Balloon_A));
        Assert.Equal(["Balloon race", "Let's fly!"], seen);
    }

    /// <summary>
    /// Picks the first showing window of this type from the list of open windows, or null, so one
    /// that is listed but not showing is passed over.
    /// </summary>
    static ManuscriptsActivityMainUI? Sketchbook => QDRuna.UI.FairyUIManager.currOpingWindow.OfType<ManuscriptsActivityMainUI>().FirstOrDefault(w => w.IsShowing);

    [Fact]
    public void Past_level_12_the_arrival_shows_the_sketchbook_with_its_clock_in_view_and_seven_separate_boxes()
    {
        const string Shots = "sketchbook";
        var seen = new List<string>();
        IEnumerator Road(PointerRoad road)
        {
            yield return Arrive(road, 13);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Sketchbook != null);
            // Showing is not enough: the window must also have filled its Boxes, or the checks
            // below would run over an empty list, where All is true and Any is false.
            yield return road.Until("the sketchbook has come in", () => Sketchbook is { } window && window.Boxes.Count > 0, 600);
            yield return road.Frames(60);
            yield return road.Shot(Shots, "window");
            var window = Sketchbook!;
            seen.Add(window.CountDownText);
            var boxes = window.Boxes.Where(b => b.Box is { Visible: true }).Select(b => b.Box!).ToList();
            var clock = PointerRoad.Find(window.ContentPane!, "picCountDown")!;
            seen.Add($"{boxes.Count} boxes");
            // A single box that takes the clock's screen point is enough to fail this note.
            seen.Add(boxes.Any(b => PointerRoad.LandsIn(PointerRoad.ScreenPoint(clock), b)) ? "a box over the clock" : "the clock in view");
            // The opposite question for the boxes themselves: every one must receive the point
            // taken from it, so a box whose point goes elsewhere spoils the result.
            seen.Add(boxes.All(b => PointerRoad.LandsIn(PointerRoad.ScreenPoint(b), b)) ? "each box takes its own taps" : "a box under another");
        }
        ShippedProgram.RunRoad(Shots, Road, 3000, EventSchedule.Only(ActivityType.Manuscripts));
        Assert.Equal(["7 days", "7 boxes", "the clock in view", "each box takes its own taps"], seen);
    }

    static WhackMoleActivityMainWindow? WhackMoleIntro => QDRuna.UI.FairyUIManager.currOpingWindow.OfType<WhackMoleActivityMainWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>The screen rectangle of a toolkit object (y down from the top of the screen).</summary>
    static Platform.Rendering.Rect StageRect(Platform.UI.GObject o)
    {
        // Both corners are converted separately, so any scaling between the object and the root
        // ends up in the width and height. A 100 by 50 object at root (20, 30) drawn at double
        // size has its far corner at (220, 130), which gives 200 by 100.
        var topLeft = o.LocalToRoot(System.Numerics.Vector2.Zero);
        var bottomRight = o.LocalToRoot(o.Size);
        return new Platform.Rendering.Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    [Fact]
    public void The_whack_a_mole_intro_closes_by_its_close_picture_and_its_entry_in_the_full_right_column_opens_the_round()
    {
        const string Shots = "whack-a-mole-column";
        var seen = new List<string>();
        IEnumerator Road(PointerRoad road)
        {
            yield return Arrive(road, 16);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => WhackMoleIntro != null);
            // Waits for the close button to be touchable, not merely for the window to show,
            // because the road is about to tap it.
            yield return road.Until("the whack-a-mole intro has come in", () => WhackMoleIntro is { CloseButton: { Touchable: true } }, 600);
            yield return road.Frames(30);
            yield return road.Shot(Shots, "intro");
            var intro = WhackMoleIntro!;
            // The close picture the other windows use: the common package's red badge with its cross.
            var close = (Platform.UI.GButton)intro.CloseButton!;
            seen.Add($"close picture {close.Title == "X" && close.GetChild("bg") is Platform.UI.GImage}");
            yield return road.Tap(intro.CloseButton!);
            yield return road.Until("the intro closes by its close picture", () => WhackMoleIntro == null, 300);
            // Called again without a stop condition, now that the intro is closed, to get past
            // whatever else greets the player before the column is measured.
            yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
            yield return road.Frames(60);
            yield return road.Shot(Shots, "column");
            var pane = QDRuna.Home.MainWindow.Instance!.ContentPane!;
            // The top edge of this rectangle is the line that no entry of the right column may
            // cross.
            var level = StageRect(QDRuna.Home.MainWindow.Instance.btnLeveleasy!);
            yield return MapHud.UnfoldRightGroup(road);
            var list = (Platform.UI.GList)PointerRoad.Find(pane, "listRightButton")!;
            var entries = list.Children.Where(c => c.Visible).ToList();
            // `is var r` always matches and only names the rectangle. With y growing downwards, an
            // entry is at fault if its bottom passes the level button's top: at y 850 and height
            // 80 it ends at 930, too low for a button at 900. It is also at fault if its own
            // screen point does not land in it. Names are kept so that the failure says which
            // entry it was.
            var faults = entries.Where(e => StageRect(e) is var r && (r.Y + r.Height > level.Y || !PointerRoad.LandsIn(PointerRoad.ScreenPoint(e), e))).Select(e => e.Name).ToList();
            seen.Add($"{entries.Count} entries, {(faults.Count == 0 ? "all clear of the level button and pressable" : "in the way: " + string.Join(", ", faults))}");
            yield return MapHud.TapInRightGroup(road, PointerRoad.Find(pane, WhackMoleActivityEntry.ChildName)!);
            yield return road.Until("the whack-a-mole entry opens the round", () => WhackMoleActivityMainUI.Instance is { IsShowing: true }, 600);
            yield return road.Frames(30);
            yield return road.Shot(Shots, "round");
            seen.Add("round opens");
        }
        // Five events are scheduled together to fill the column. The expected 8 counts the visible
        // children of the list, not these events.
        ShippedProgram.RunRoad(Shots, Road, 4000, EventSchedule.Only(ActivityType.WhackMole, ActivityType.RiDoKitchenStreak, ActivityType.PiggyBank,
            ActivityType.DiscountGift, ActivityType.LivesPack));
        Assert.Equal(["close picture True", "8 entries, all clear of the level button and pressable", "round opens"], seen);
    }

    [Fact]
    public void A_level_16_arrival_among_these_events_logs_no_error_and_the_food_truck_and_traveler_board_show_their_pictures()
    {
        const string Shots = "events-arrival-16";
        var seen = new List<string>();
        var errors = new List<string>();
        void Hear(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        IEnumerator Road(PointerRoad road)
        {
            // The sink is added before the arrival here, so errors logged on the title and during
            // the greetings count as well.
            Log.AddSink(Hear);
            yield return Arrive(road, 16);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], Shots);
            // The van on the map opens the ice-cream window.
            for (int tap = 0; tap < 4 && Shown<FoodTruckActivityMainUI>() == null; tap++)
            {
                // Looked up again for each of the four tries, with up to 120 frames to wait after
                // each, so the tap goes to where the van is now.
                var at = Platform.Rendering.Camera.Main!.WorldToScreenPoint(IcecreamCar.instance!.Transform.Position);
                road.TapAt(new System.Numerics.Vector2(at.X, at.Y));
                for (int frame = 0; frame < 120 && Shown<FoodTruckActivityMainUI>() == null; frame++) yield return road.Frames(1);
            }
            yield return road.Until("a tap on the van opens the ice-cream window", () => Shown<FoodTruckActivityMainUI>() is { } truck && !truck.IsShowingOrHiding(), 600);
            yield return road.Frames(90);
            yield return road.Shot(Shots, "food-truck");
            var window = Shown<FoodTruckActivityMainUI>()!;
            // An empty slot leaves the sprite name blank in the note, so a missing cone shows up
            // as a difference in the comparison.
            var cone = window.progressBarSpine!.Skeleton!.FindSlot("cone")!.Attachment;
            seen.Add($"cone {cone?.SpriteName}, next gift {window.giftBoxLevel!.Value}");
            yield return ShippedProgram.ClosePopup(road);
            // The ice-cream window has to be gone before the road taps the dice card on the main
            // window.
            yield return road.Until("the ice-cream window closes", () => Shown<FoodTruckActivityMainUI>() == null, 300);
            var card = QDRuna.Home.MainWindow.Instance!.btnMiniTravrler!;
            yield return road.Tap(card);
            yield return road.Until("the dice card opens the traveler's board", () => MiniTravelerActivityMainUI.instance is { IsShowing: true }, 600);
            yield return road.Frames(60);
            yield return road.Shot(Shots, "traveler-board");
            // Keeps the normal award cells whose award is a Diamond; the pattern also drops cells
            // without a config.
            var coins = MiniTravelerActivityMainUI.instance!.Cells.Where(c => c.GridConfig is { CellType: BoardGameActivtyCellType.NormalAward, Award.type: QDRuna.Economy.SysteItemType.Diamond }).ToList();
            // A coin counts only if its loader is visible and has a texture. A cell without an
            // icon name looks for a child called "none", and a null result simply fails the
            // pattern. One coin of three without a texture would read "2 of 3".
            seen.Add($"{coins.Count(c => c.Grid!.GetChild(c.IconName ?? "none") is Platform.UI.GLoader { Visible: true, Texture: not null })} of {coins.Count} coin cells with their coin");
            Log.RemoveSink(Hear);
        }
        ShippedProgram.RunRoad(Shots, Road, 6000, EventSchedule.Only(ActivityType.ChristmasLogin, ActivityType.DogTreasure, ActivityType.RiDoKitchenStreak,
            ActivityType.Manuscripts, ActivityType.DailyEvent_Balloon_A, ActivityType.FlowerPlanting, ActivityType.DiscountGift, ActivityType.WhackMole,
            ActivityType.MiniTravelerActivity, ActivityType.DailyEvent_FoodTruck_B), switches: ["--dev"]);
        Assert.Equal(["cone Art/AbResources/DailyEventFoodTruck/IceCreamCone, next gift 2 wins", "3 of 3 coin cells with their coin"], seen);
        // Joins the collected lines into the message, so a failure prints the errors themselves
        // and not just their number.
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    static string LangText(string key) => QDRuna.UI.LangConfig.Current.GetLangByKey(key);
}
