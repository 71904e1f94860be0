/*
 * Takes the shipped program from its title to the map by scripted taps, triggers the story letter
 * from the test window and records what the letter and the top bar show. LetterRoad is the
 * coroutine handed to RunRoad: it first yields StartAt, then opens the test window, then leaves
 * CloseOthersUntil to clear whatever stands before the letter. It asserts nothing itself but
 * appends strings to a list it shares with the fact, which compares the whole list after the run,
 * so the order of the appends matters.
 */
using System.Collections;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The map-entry notices in the shipped program: the story letter queued by the development command flies its
/// coins into the top bar past the notices that come before it in the queue.
/// </summary>
[Collection("Window")]
public class MapEntryNoticesWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// An open window of any kind, the letter and the test window included, keeps this false, so
    /// waiting for it also proves that they have closed.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// The user's progress is changed after the user exists but before Start is tapped, so the map
    /// is entered with it. With passed = 2 the current level becomes 3.
    /// </summary>
    static IEnumerator StartAt(PointerRoad road, int passed)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, passed + 1, LevelGroupType.Main);
        user.AddCompletedTutorialId(1);
        user.AddCompletedTutorialId(2);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
    }

    /// <summary>An earlier notice's window that its close button closes, or none.</summary>
    static Platform.UI.GObject? OtherNotice => FairyUIManager.currOpingWindow
        .Where(w => w is not StoryLetterWindow and not TestWindow && w.IsShowing && w.CloseButton is { Touchable: true })
        .Select(w => w.CloseButton).FirstOrDefault();

    /// <summary>
    /// Wider than OtherNotice: it also counts popups and windows without a touchable close button,
    /// which can only be answered with Escape.
    /// </summary>
    static bool OtherWindow => PopupPanelManager.HasPopupOnScreen()
        || FairyUIManager.currOpingWindow.Any(w => w is not StoryLetterWindow && w is not TestWindow && w.IsShowing);

    /// <summary>Notices that come before the one awaited in the queue are closed by their close buttons.</summary>
    static IEnumerator CloseOthersUntil(PointerRoad road, string step, Func<bool> condition)
    {
        for (int notice = 1; notice <= 8; notice++)
        {
            yield return road.Until($"{step}, or notice {notice} can be closed", () => condition() || OtherNotice != null || OtherWindow, 600);
            if (condition()) yield break;
            // The pause lets the awaited state arrive or the notice go away by itself, so
            // everything is tested again before a press. A round that finds nothing left to close
            // still uses up one of the eight.
            yield return road.Frames(30);
            if (condition()) yield break;
            if (OtherNotice == null && !OtherWindow) continue;
            yield return OtherNotice is { } close ? road.Tap(close) : road.Key(Platform.Input.Key.Escape);
            yield return road.Frames(30);
        }
        // After eight rounds nothing more is closed; only the condition itself is awaited.
        yield return road.Until(step, condition, 600);
    }

    static IEnumerator LetterRoad(PointerRoad road, List<string> seen)
    {
        yield return StartAt(road, 2);
        var user = Game.User!;
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        // Read before the letter is requested, so the later difference is exactly what was
        // granted.
        int coins = user.Cash;
        yield return road.Tap(Tests!.btnStoryLetter!);
        yield return CloseOthersUntil(road, "the letter turns to its reward side", () => StoryLetterWindow.instance is { IsShowing: true, btnSure: { Visible: true, Touchable: true } });
        yield return road.Frames(30);
        yield return road.Shot("story-letter", "letter");
        // Recorded before the button is tapped: the 500 coins are already in the user's cash, and
        // the flight afterwards only changes the numbers on screen.
        seen.Add($"granted +{user.Cash - coins}");
        var letter = StoryLetterWindow.instance!;
        var counts = new List<string> { letter.numberGold!.Text };
        yield return road.Tap(letter.btnSure!);
        // Samples the letter's number once a frame and keeps it only when it differs from the last
        // one kept, so 500, 500, 400 becomes "500 400". It stops when the letter hides, or after
        // 600 frames.
        for (int frame = 0; frame < 600 && letter.IsShowing; frame++)
        {
            if (counts[^1] != letter.numberGold.Text) counts.Add(letter.numberGold.Text);
            if (frame == 20) yield return road.Shot("story-letter", "coins-flying");
            yield return null;
        }
        seen.Add(string.Join(" ", counts));
        yield return road.Until("the letter has closed on the map", () => HudReady, 300);
        seen.Add($"bar {UserInfoWindow.Instance!.coinNum!.Text == user.Cash.ToString()}");
    }

    [Fact]
    public void The_story_letter_queued_by_the_development_command_flies_its_coins_into_the_top_bar()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("story-letter", road => LetterRoad(road, seen), 6000, switches: ["--dev"]);
        Assert.Equal(["granted +500", "500 400 300 200 100 0", "bar True"], seen);
    }
}
