/*
 * Plays the room-decoration event from the key letter to the house list, and separately listens
 * for error lines while house1 opens. The steps up to house1 come from `DecorHouseRoad`, and both
 * tests run with `EventSchedule.AllAtOnce`. In the first test `Road` and `Buy` append what they
 * observe to a shared `seen` list, which is compared as a whole once the run has ended, so the
 * order of the steps is part of the expectation. The second test collects lines through a log sink
 * that is attached only around the entry into house1.
 */
using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

using static Game.Tests.Window.DecorHouseRoad;

namespace Game.Tests.Window;

/// <summary>
/// The room-decoration event of the sample schedule for a player at level 8: the key letter arrives on the map,
/// taking the key opens the house introduction whose button leads into house1; there the clean-up indicator is the
/// only offer until it is tapped, then three tasks are offered; two are bought with inspiration through the
/// confirmation box, the second showing a feedback text, and back on the map the house list's card moves its bar.
/// </summary>
[Collection("Window")]
public class DecorHouseWindowRoadTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Looked up again at each use, so the flags read are those of the current user; it needs a
    /// user who already has the event's data.
    /// </summary>
    static TimeLimitedDecorHouseInfo House => TimeLimitedDecorHouseUserDataModel.Of(Game.User)!.GetHouseInfo("house1")!;

    /// <summary>
    /// Buys one task through its indicator and confirmation box. The furniture is read only after
    /// the task counts as unlocked, so the skins noted are those after the purchase.
    /// </summary>
    static IEnumerator Buy(PointerRoad road, string taskId, List<string> seen)
    {
        yield return TapIndicator(road, taskId);
        yield return road.Until("the task box for " + taskId, () => Shown<TimeLimitedDecorActivityTaskFinishView>() != null, 600);
        yield return road.Tap(ButtonOf(Shown<TimeLimitedDecorActivityTaskFinishView>()!, "btnConfirm"));
        yield return road.Until(taskId + " is bought", () => House.IsObjUnlocked(taskId), 300);
        var decor = TimeLimitedDecorMapController.Current!.Furniture[taskId];
        // One task may own several pieces, whose skins are joined by commas; "house1_floor skin 0"
        // therefore stands for a single piece wearing skin 0.
        seen.Add(taskId + " skin " + string.Join(",", decor.Select(d => d.CurrentSkinIndex)));
    }

    /// <summary>The tasks whose bubble, as drawn on the screen, the feedback's speech box lies over.</summary>
    static IEnumerable<string> BubblesUnderTheSpeech()
    {
        // The view must be on display when this runs. As an iterator it does its work when
        // enumerated, so callers wait for the view and join the names at once.
        var speech = global::Game.Tests.Gallery.ScreenScan.StageRect((RectTransform)TimeLimitedDecorFeedBackManager.Current!.DisplayView!.Transform.Find("Dialog")!);
        var camera = Camera.Main!;
        float height = Platform.Runtime.Current.Screen.Height;
        foreach (var indicator in GameObject.FindObjectsOfType<TimeLimitedDecorMapIndicatorObject>().Where(i => i.GameObject.ActiveInHierarchy))
        {
            // An indicator without a bubble sprite has nothing to be covered and is left out.
            if (indicator.Transform.Find("Content/Bubble")?.GetComponent<SpriteRenderer>() is not { } bubble) continue;
            var (low, high) = (camera.WorldToScreenPoint(bubble.Bounds.Min), camera.WorldToScreenPoint(bubble.Bounds.Max));
            // Screen points count upwards from the bottom, while this rectangle counts down from
            // the top, so the higher point gives the top edge. On a screen 1920 high, a bubble
            // from 400 to 500 becomes top 1420 and bottom 1520.
            var drawn = System.Drawing.RectangleF.FromLTRB(low.X, height - high.Y, high.X, height - low.Y);
            if (drawn.IntersectsWith(speech)) yield return indicator.GameObject.Name;
        }
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return ToTheKeyLetter(road);
        // The key state is noted with the letter open and again after `TakeTheKey`, so the list
        // shows it turning from False to True in between.
        seen.Add("letter key " + House.gotHouseKey);
        yield return road.Shot("decor-house", "the key letter");
        yield return TakeTheKey(road);
        seen.Add("introduction key " + House.gotHouseKey);
        yield return EnterHouse1(road);
        var controller = TimeLimitedDecorMapController.Current!;
        seen.Add("offered " + string.Join(",", controller.OfferedTasks()));
        yield return road.Shot("decor-house", "house1 before the clean-up");
        yield return TapIndicator(road, "house1_clean");
        // Waits for the house's own clean-up flag as well as the unlocked task before the offers
        // are read a second time.
        yield return road.Until("the clean-up is done", () => House.finishedCleanTask && House.IsObjUnlocked("house1_clean"), 300);
        yield return road.Frames(30);
        seen.Add("offered " + string.Join(",", controller.OfferedTasks()));
        yield return road.Until("the clean-up's words", () => TimeLimitedDecorFeedBackManager.Current?.DisplayView is { IsShow: true }, 120);
        seen.Add("bubbles under the clean-up's words: " + string.Join(",", BubblesUnderTheSpeech()));
        // The words must be gone before the purchases, or the later wait for the wallpaper's
        // feedback could be met by this view.
        yield return road.Until("the clean-up's words are gone", () => TimeLimitedDecorFeedBackManager.Current?.DisplayView == null, 400);
        // The expected "balance 5" is what the two purchases leave of these 50 and anything the
        // player already held.
        TimeLimitedDecorHouseUserDataModel.Of(Game.User)!.AddInspiration(50, AddInspirationSource.Cheat);
        yield return road.Shot("decor-house", "three tasks offered");
        yield return Buy(road, "house1_floor", seen);
        yield return road.Frames(30);
        yield return Buy(road, "house1_wallpaper", seen);
        yield return road.Until("the feedback text", () => TimeLimitedDecorFeedBackManager.Current?.DisplayView is { IsShow: true }, 120);
        // A missing text compares as false, just as an empty one does, so only a text with
        // characters in it notes True.
        seen.Add("feedback " + (TimeLimitedDecorFeedBackManager.Current!.DisplayView!._text?.Value.Length > 0));
        seen.Add("bubbles under the speech: " + string.Join(",", BubblesUnderTheSpeech()));
        yield return road.Shot("decor-house", "the wallpaper up with the feedback text");
        yield return road.Until("the feedback closes by itself", () => TimeLimitedDecorFeedBackManager.Current?.DisplayView == null, 400);
        seen.Add("balance " + TimeLimitedDecorHouseUserDataModel.Of(Game.User)!.inspiration);

        yield return road.Tap(ButtonOf(TimeLimitedDecoActivityMapUI.Instance!, "btnHome"));
        // The map type alone is not enough: the scene, the controller's status and the normal
        // interface must all be ready before the house list's button is used.
        yield return road.Until("back on the main map", () => Game.User?.CurrentMap == MapType.House && Game.isMapScene
            && KelEnvController.Current?.Status == KelEnvStatus.Normal && MapUINormal.Instance is { } normal && normal.IsActive(), 1500);
        // Popups may open on returning to the map, so they are closed before the button is tapped.
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map after the house", () => !PopupPanelManager.HasPopupOnScreen());
        var housesButton = ButtonOf(MapUINormal.Instance!, "btnHouses");
        yield return road.Tap(housesButton);
        yield return road.Until("the house list shows its card", () => TimeLimitedDecorActivityMultiHouseUI.Instance is { } list && list.IsActive()
            && list.GetComponentsInChildren<TimeLimitedDecorActivityHouseItemUI>().Any(c => c.houseInfo == House), 600);
        var card = TimeLimitedDecorActivityMultiHouseUI.Instance!.GetComponentsInChildren<TimeLimitedDecorActivityHouseItemUI>().First(c => c.houseInfo == House);
        // Taken as soon as the card is found, to catch the bar where it starts; the end value is
        // read once the animation has stopped.
        float start = card._imageProgress!.FillAmount;
        yield return road.Until("the bar moves", () => !card.IsAnimatingProgress, 600);
        // At most three decimals are written and trailing zeros dropped, giving "bar 0 -> 0.375".
        seen.Add($"bar {start:0.###} -> {card._imageProgress.FillAmount:0.###}");
        yield return road.Shot("decor-house", "the house list");
    }

    [Fact]
    public void The_key_letter_leads_into_house1_where_two_purchases_reveal_their_furniture_and_the_house_list_moves_the_bar()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("decor-house", road => Road(road, seen), 9000, EventSchedule.AllAtOnce);
        // The two entries that end after the colon mean that no task bubble lay under the speech
        // box.
        Assert.Equal([
            "letter key False", "introduction key True",
            "offered house1_clean", "offered house1_floor,house1_wallpaper,house1_table", "bubbles under the clean-up's words: ",
            "house1_floor skin 0", "house1_wallpaper skin 0", "feedback True", "bubbles under the speech: ", "balance 5",
            "bar 0 -> 0.375"], seen);
    }

    /// <summary>
    /// The development profile writes the log lines the release profile keeps quiet: entering house1, which holds
    /// none of the house's characters, plays no entry cutscene of theirs and logs no error.
    /// </summary>
    [Fact]
    public void The_room_map_shows_without_an_error_line()
    {
        var errors = new List<string>();
        // Keeps error lines only; other levels pass unrecorded.
        void Hear(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        IEnumerator Road(PointerRoad road)
        {
            yield return ToTheKeyLetter(road);
            yield return TakeTheKey(road);
            // Attached after the key is taken, so errors logged on the way there do not count. It
            // goes on listening for 120 frames after house1 is entered, which also catches errors
            // that come a little late.
            Log.AddSink(Hear);
            yield return EnterHouse1(road);
            yield return road.Frames(120);
            Log.RemoveSink(Hear);
        }
        ShippedProgram.RunRoad("decor-house-log", Road, 6000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        // Checked after the run has ended, so a failure lists all the error lines heard rather
        // than stopping at the first.
        Assert.Empty(errors);
    }
}
