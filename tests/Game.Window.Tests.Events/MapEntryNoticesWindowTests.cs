/*
 * Three played scenarios, each an iterator of steps that ShippedProgram.RunRoad carries through
 * the running game. Each road prepares the player through Game.User, taps real buttons, waits on
 * conditions with road.Until and appends short result strings to a list, which its Fact compares,
 * in order, after the run. The letter and booster roads enter the map through StartAt and clear
 * earlier windows with CloseOthersUntil; the entrance road prepares its own player before tapping
 * Start. The window properties look the live window up again on each read, so a value taken before
 * a yield may be out of date after it.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The map-entry notices in the shipped program: the story letter queued by the development command flies its
/// coins into the top bar past the notices that come before it in the queue; back on the map after a win that
/// unlocks a booster its claim box shows and holds the next notice; the build that completes the entrance stops its
/// cutscene for the construction-complete window and its fireworks.
/// </summary>
[Collection("Window")]
public class MapEntryNoticesWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// The player arrives on the level after the passed ones: passed 2 gives level 3, passed 11
    /// gives level 12. The level and the two completed tutorials are written before Start is
    /// tapped, so the map comes up with them already in place.
    /// </summary>
    static IEnumerator StartAt(PointerRoad road, int passed)
    {
        // Both halves are needed: the next lines dereference the user and tap the button, and the
        // button counts as ready once its fade has reached full alpha.
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, passed + 1, LevelGroupType.Main);
        user.AddCompletedTutorialId(1);
        user.AddCompletedTutorialId(2);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
    }

    /// <summary>An earlier notice's window that its close button closes, or none.</summary>
    static Platform.UI.GObject? OtherNotice => FairyUIManager.currOpingWindow
        .Where(w => w is not StoryLetterWindow and not TestWindow && w.IsShowing && w.CloseButton is { Touchable: true })
        .Select(w => w.CloseButton).FirstOrDefault();

    /// <summary>
    /// Wider than OtherNotice: it also counts on-screen popups and windows without a touchable
    /// close button, which CloseOthersUntil has to dismiss by key.
    /// </summary>
    static bool OtherWindow => PopupPanelManager.HasPopupOnScreen()
        || FairyUIManager.currOpingWindow.Any(w => w is not StoryLetterWindow && w is not TestWindow && w.IsShowing);

    /// <summary>Notices that come before the one awaited in the queue are closed by their close buttons.</summary>
    static IEnumerator CloseOthersUntil(PointerRoad road, string step, Func<bool> condition)
    {
        // Up to eight passes, each dismissing at most one window. The condition is tested ahead of
        // any dismissal, so the awaited window is not closed by the loop once it satisfies the
        // condition.
        for (int notice = 1; notice <= 8; notice++)
        {
            yield return road.Until($"{step}, or notice {notice} can be closed", () => condition() || OtherNotice != null || OtherWindow, 600);
            if (condition()) yield break;
            // The pause lets an opening window settle. The awaited state may arrive during it, so
            // the condition is read again before anything is closed.
            yield return road.Frames(30);
            if (condition()) yield break;
            // The window went away by itself during the pause; this pass ends without a tap, which
            // might otherwise hit whatever lies beneath.
            if (OtherNotice == null && !OtherWindow) continue;
            // A touchable close button is preferred; a popup or window that offers none gets the
            // Escape key.
            yield return OtherNotice is { } close ? road.Tap(close) : road.Key(Platform.Input.Key.Escape);
            yield return road.Frames(30);
        }
        // After eight passes nothing more is dismissed, and the condition has to come true without
        // help.
        yield return road.Until(step, condition, 600);
    }

    static IEnumerator LetterRoad(PointerRoad road, List<string> seen)
    {
        yield return StartAt(road, 2);
        var user = Game.User!;
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        // Cash is read before the command is tapped, so the later difference is what arrived since
        // then.
        int coins = user.Cash;
        yield return road.Tap(Tests!.btnStoryLetter!);
        yield return CloseOthersUntil(road, "the letter turns to its reward side", () => StoryLetterWindow.instance is { IsShowing: true, btnSure: { Visible: true, Touchable: true } });
        yield return road.Frames(30);
        yield return road.Shot("story-letter", "letter");
        // The reward is already in the user's cash while the letter still waits for its button:
        // 500 is expected here, before any coin flies. The flight that follows changes the
        // displayed numbers.
        seen.Add($"granted +{user.Cash - coins}");
        var letter = StoryLetterWindow.instance!;
        // The list starts with the untouched amount and the loop appends a text when it differs
        // from the last one. Repeated frames therefore collapse, and a countdown from 500 in steps
        // of 100 reads "500 400 300 200 100 0".
        var counts = new List<string> { letter.numberGold!.Text };
        yield return road.Tap(letter.btnSure!);
        // Sampling stops when the letter closes or after 600 passes, so a letter that stays open
        // cannot hang the loop; the wait for a free map below then has to deal with it.
        for (int frame = 0; frame < 600 && letter.IsShowing; frame++)
        {
            if (counts[^1] != letter.numberGold.Text) counts.Add(letter.numberGold.Text);
            if (frame == 20) yield return road.Shot("story-letter", "coins-flying");
            yield return null;
        }
        seen.Add(string.Join(" ", counts));
        yield return road.Until("the letter has closed on the map", () => MapHud.Free, 300);
        // The bar's text must equal the plain cash number, which shows that the display caught up
        // with the stored value.
        seen.Add($"bar {UserInfoWindow.Instance!.coinNum!.Text == user.Cash.ToString()}");
    }

    [Fact]
    public void The_story_letter_queued_by_the_development_command_flies_its_coins_into_the_top_bar()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("story-letter", road => LetterRoad(road, seen), 6000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        Assert.Equal(["granted +500", "500 400 300 200 100 0", "bar True"], seen);
    }

    // ---- a booster unlocked by a win ----

    static UnlockBombWindow? ClaimBox => UnlockBombWindow.Instance is { IsShowing: true, btnBuyStep.Touchable: true } box ? box : null;

    /// <summary>
    /// The hard variant wins when it is showing. Otherwise the ordinary window is returned even if
    /// it is hidden or null, so callers must test IsShowing themselves, as the wait for level 12
    /// does.
    /// </summary>
    static StartGameWindow? StartWindow => StartWindowHard.instance is { IsShowing: true } hard ? hard : StartGameWindow.instance;

    static IEnumerator BoosterRoad(PointerRoad road, List<string> seen)
    {
        // Level 12 won makes the cross-and-stripe start booster (unlocked at 13) the next level's new booster.
        yield return StartAt(road, 11);
        var user = Game.User!;
        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return CloseOthersUntil(road, "the start window of level 12 opens", () => StartWindow is { IsShowing: true, btnStart.Touchable: true });
        yield return road.Frames(20);
        // The wheel event's spin after a win would stand between the panel and the map.
        foreach (var wheel in new[] { QDRuna.Activities.ActivityType.Turntable, QDRuna.Activities.ActivityType.TurntableBonus })
            QDRuna.Activities.ActivityManager.Instance!.GetController(wheel, false)?.Close();
        yield return road.Tap(StartWindow!.btnStart!);
        yield return road.Until("level 12 is in play", () => LevelController.Current is { level: not null, PlayStep: LevelPlayStep.Playing } c && c.IsOperatable(true), 1500);
        var engine = QDRuna.Board.Engine.Instance;
        // The engine is marked unstable before the forced win and stable again after it. There is
        // no yield between the three statements, so the road hands no frame back to the game
        // halfway through.
        engine.isStable = false;
        LevelController.Current!.level!.CheatWin();
        engine.isStable = true;
        // The booster count is read before the success panel is tapped; the claim box is later
        // expected to find it 3 higher.
        int before = user.GetStartProp(StartPropType.CrossAndStripe, true);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        // The panel's own awards (an event's wheel, the in-level boosters' box) are closed as a player closes them.
        for (int tap = 0; tap < 20 && !Game.isMapScene; tap++)
        {
            // The claim box is tried first because OtherNotice does not exclude its window. With
            // nothing recognised on screen, the last branch taps the middle of the lower part: on
            // a 1000-high screen, y is 800. Reaching the map ends the loop, and 20 rounds bound
            // it.
            if (ClaimBox is { } inLevel) yield return road.Tap(inLevel.btnBuyStep!);
            else if (OtherNotice is { } close) yield return road.Tap(close);
            else if (SucceedPanel.instance is { TapReady: true } panel) yield return road.Tap(panel.GetChild("ClickGraph")!);
            else road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.8f));
            yield return road.Frames(40);
        }
        // The StartProp type tells this box from the in-level boosters' box that the loop above
        // may have claimed.
        yield return road.Until("back on the map the booster's claim box shows", () => Game.isMapScene && ClaimBox is { propClaimInfo.type: QDRuna.Economy.SysteItemType.StartProp }, 1500);
        // The count is taken while the box is still open, so the expected +3 is granted before the
        // claim button is tapped.
        seen.Add($"granted +{user.GetStartProp(StartPropType.CrossAndStripe, true) - before}");
        yield return road.Frames(40);
        yield return road.Shot("map-entry-notices", "booster-claim-box");
        bool others = false;
        for (int frame = 0; frame < 150; frame++)
        {
            // The flag latches: one frame out of the 150 with any other window or popup is enough
            // to make the result True.
            others |= FairyUIManager.currOpingWindow.Any(w => w.IsShowing && w is not UnlockBombWindow) || PopupPanelManager.HasPopupOnScreen();
            yield return null;
        }
        seen.Add($"others while shown {others}");
        yield return road.Tap(ClaimBox!.btnBuyStep!);
        // Both halves matter. OtherWindow does not leave out the claim box, so without the first
        // test the box itself could pass for the next notice.
        yield return road.Until("the box closes and the next notice shows", () => UnlockBombWindow.Instance is not { IsShowing: true } && OtherWindow, 600);
        seen.Add("next notice after the box");
    }

    [Fact]
    public void Back_on_the_map_after_a_win_that_unlocks_a_booster_its_claim_box_holds_the_next_notice_until_it_closes()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("map-entry-booster", road => BoosterRoad(road, seen), 9000, EventSchedule.AllAtOnce);
        Assert.Equal(["granted +3", "others while shown False", "next notice after the box"], seen);
    }

    // ---- the entrance completed ----

    static readonly string[] EntranceBuilt = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate"];
    const string LastEntranceTask = "T_EntranceMeettheNeighbors";
    const string CompletingCutscene = "CS_EntranceMeettheNeighborsStart";

    /// <summary>
    /// Null when there is no cutscene manager or it does not return this cutscene; the road reads
    /// null as the cutscene's end.
    /// </summary>
    static Platform.Cutscenes.Cutscene? Completing => CutsceneManager.Current?.Get(CompletingCutscene, false);

    static ConstructionOverWindow? Complete => ConstructionOverWindow.Instance is { IsShowing: true } window ? window : null;

    static IEnumerator AreaRoad(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        // The three earlier entrance tasks are finished and the stars added before Start is
        // tapped, so that the task window can offer the last task as soon as the map is up.
        foreach (var task in EntranceBuilt) user.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        user.StarInfo.AddStar(3, QDRuna.Economy.TrackGotSource.none);
        user.AddCompletedTutorialId(1);
        user.AddCompletedTutorialId(2);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the task window offers the entrance's last task",
            () => MissionWindow.instance is { IsShowing: true, banAllButton: false } w && w.oldOneList.Any(c => c._taskKey == LastEntranceTask && c.btnBuild is { Visible: true }), 600);
        yield return road.Frames(20);
        yield return road.Tap(MissionWindow.instance!.oldOneList.First(c => c._taskKey == LastEntranceTask).btnBuild!);
        yield return ShippedProgram.TapThroughDialogue(road, () => Complete != null, lineFrames: 1800);
        yield return road.Until("the construction-complete window opens over its cutscene", () => Complete != null, 1800);
        seen.Add($"held {Completing is { IsHeld: true }}");
        yield return road.Frames(60);
        seen.Add($"fireworks {Complete!.FireworksRunning}");
        yield return road.Shot("map-entry-notices", "construction-complete");
        yield return road.Frames(120);
        // A second reading, at least 180 frames after the first, shows that the hold lasts as long
        // as the window stays open and is not a short pause.
        seen.Add($"still held {Completing is { IsHeld: true }}");
        yield return road.Tap(Complete!.btnStart!);
        // The cutscene must still exist and be released. One that had vanished with the window
        // would give null and fail the pattern.
        yield return road.Until("the window closes and the cutscene goes on", () => Complete == null && Completing is { IsHeld: false }, 300);
        // Read through Instance because Complete is null once the window hides; a missing instance
        // counts as no fireworks.
        seen.Add($"fireworks after {ConstructionOverWindow.Instance?.FireworksRunning ?? false}");
        yield return road.Until("the cutscene ends", () => Completing == null, 600);
        seen.Add($"task {user.GetTaskInfo(LastEntranceTask).Status}");
        yield return ShippedProgram.ContinueThroughPopups(road, "the map again", () => MapHud.Free);
    }

    [Fact]
    public void Finishing_the_entrance_stops_its_cutscene_for_the_construction_complete_window_and_goes_on_when_it_closes()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("map-entry-area", road => AreaRoad(road, seen), 6000, EventSchedule.AllAtOnce);
        Assert.Equal(["held True", "fireworks True", "still held True", "fireworks after False", "task Finish"], seen);
    }
}
