using System.Collections;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A new player's road in the shipped program, booted as the desktop starts it in its default 1280 × 720 window from
/// a fresh data folder and played only through pointer positions and keys: the title's Start, the welcome story, and
/// levels 1 to 15, each opened from the map's play button and won by swaps dragged on the board, with every window
/// that comes by itself after each win, every tutorial, every build the won stars pay for with its scene and
/// dialogue, the rewards and the daily sign-in; then the quit box, the shop and the lives window. Each screen it
/// passes is pictured in "window-captures/screen-tour/" and checked as the gallery checks its screens. The game's
/// diagnostic log, which the release profile keeps silent, is switched on for the road, so that every error it logs
/// counts against the screen pictured next. The windows each win brings are counted: none comes twice, and a start
/// window the map opens by itself comes after the task window; the map's HUD stands whole when the road looks at it,
/// its coin bar reading the player's coins once no coins fly.
/// </summary>
[Collection("Window")]
public class PlayerRoadWindowTests
{
    const string Shot = "player-road";
    const int LastLevel = 15;
    /// <summary>Frames the whole road may take: each level with its end show and what comes after it, the builds and their stories.</summary>
    const int FrameBudget = 240000;

    static GameManager Game => GameManager.Instance!;

    /// <summary>The windows the window manager opened, in order, as its diagnostic log tells them.</summary>
    sealed class Arrivals
    {
        const string Opened = "[FairyUIManager] Window ";
        public readonly List<string> opened = [];
        public readonly List<string> faults = [];
        int mark;

        public void Hear(Runtime runtime)
        {
            int thread = Environment.CurrentManagedThreadId;
            Log.AddSink((_, message) =>
            {
                if (Environment.CurrentManagedThreadId != thread || !message.StartsWith(Opened, StringComparison.Ordinal)) return;
                var name = message[Opened.Length..].Split(' ')[0];
                // Two reward boxes of one arrival are two windows when they pay for two things.
                if (name == nameof(WindowName.GiftWindow2) && GiftWindow2.Instance is { textDesKey.Length: > 0 } box) name += " for " + box.textDesKey;
                opened.Add(name);
            });
        }

        /// <summary>A win's arrival begins: the level's end is tapped.</summary>
        public void Begin() => mark = opened.Count;

        /// <summary>The arrival is over: no window came twice, and the task window came before a start window the map opened.</summary>
        public void End(int level)
        {
            var came = opened.Skip(mark).Where(name => !FullScreenLayers.Contains(name)).ToList();
            foreach (var twice in came.GroupBy(name => name).Where(g => g.Count() > 1))
                faults.Add($"after level {level} {twice.Key} opened {twice.Count()} times: {string.Join(", ", came)}");
            int start = came.FindIndex(name => name is nameof(WindowName.StartWindow) or nameof(WindowName.StartWindowHard));
            // The task window comes after the start window, or is still owed when the arrival ends at the start window.
            if (start >= 0 && (came.IndexOf(nameof(WindowName.MissionWindow), start) > start || RoadHand.StartWindowOpen && TaskWindowOwed))
                faults.Add($"after level {level} the start window came before the task window: {string.Join(", ", came)}");
        }

        /// <summary>The map still owes the win's task window: the player has few tasks done and it has not opened.</summary>
        static bool TaskWindowOwed => OrderActionMissionEditorTip.canOpen && Game.User!.GetTaskCountByFinish() <= OrderActionMissionEditorTip.MaxFinishedTasks;

        static readonly string[] FullScreenLayers = [nameof(WindowName.MainWindow), nameof(WindowName.UserInfoWindow), nameof(WindowName.Tutorial)];
    }

    static Arrivals arrivals = new();

    static IEnumerator Road(PointerRoad road, RoadHand hand)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // The release profile keeps the diagnostic log silent; the road hears it, as the log switch of the test
        // controls would let a tester hear it.
        GameBaseInit.Instance!.beShowLog = true;
        yield return hand.Look(road, "title");
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return FirstMinutes.MeetTheWelcome(road, line => hand.Look(road, $"welcome-line-{line}"), r => hand.Look(r, "map-tutorial-level-button"));
        for (int level = 1; level <= LastLevel; level++)
        {
            if (level > 1) yield return LevelRoad.ToTheStartWindow(road, hand, level);
            yield return LevelRoad.PlayToTheWin(road, hand, level, arrivals.Begin);
            yield return hand.MeetTheMap(road, $"level-{level}-after");
            arrivals.End(level);
            if (RoadHand.StartWindowOpen) continue;
            yield return LevelRoad.Build(road, hand, level);
            if (RoadHand.StartWindowOpen) continue;
            yield return hand.Look(road, $"level-{level}-map");
            if (TopBarMissing() is { Length: > 0 } missing) arrivals.faults.Add($"level {level}'s map: the top bar shows no {missing}");
            yield return road.Until("no coins fly to the bar", () => !UserInfoWindow.Instance!.showCoinFlyAnim, 240);
            if (CoinsShown() != Game.User!.Cash) arrivals.faults.Add($"level {level}'s map: the coin bar reads {CoinsShown()}, the player has {Game.User.Cash}");
        }
        if (RoadHand.StartWindowOpen)
        {
            // The map opened the start window after the last level's arrival: the road ends here, so it is closed.
            yield return LevelRoad.MeetTheStartWindowTheMapOpened(road, hand, LastLevel + 1);
            yield return hand.Look(road, $"level-{LastLevel + 1}-start-window");
            yield return road.Tap(LevelRoad.StartWindow.CloseButton!);
            yield return road.Until("its close leaves the map free", () => MapHud.Free && !RoadHand.StartWindowOpen, 600);
            yield return hand.Look(road, $"level-{LastLevel}-map");
            if (TopBarMissing() is { Length: > 0 } missing) arrivals.faults.Add($"level {LastLevel}'s map: the top bar shows no {missing}");
        }
        if (Game.User!.CurrMaxLevel < LastLevel) throw new PointerRoad.RoadStop($"the road ends at level {Game.User.CurrMaxLevel}, not {LastLevel}");

        yield return road.Key(Key.Escape);
        yield return road.Until("Escape opens the quit box", () => ExitGameWindow.Instance is { isOpen: true, IsShowing: true }, 240);
        yield return hand.Look(road, "quit-box");
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape again closes the quit box", () => ExitGameWindow.Instance is not { isOpen: true } && MapHud.Free, 240);

        yield return road.Tap(UserInfoWindow.Instance!.btnGold!);
        yield return road.Until("the coin button opens the shop", () => ShopAllWindow2.Instance is { IsShowing: true }, 240);
        yield return hand.Look(road, "shop");
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape closes the shop", () => ShopAllWindow2.Instance is not { IsShowing: true } && MapHud.Free, 240);

        // The window of the player's lives: full, unlimited (a reward gives an hour) or refilling.
        yield return road.Tap(UserInfoWindow.Instance!.btnLife!);
        yield return road.Until("the lives button opens the lives window", () => FairyUIManager.currOpingWindow.Any(w => w.IsShowing), 240);
        yield return hand.Look(road, "lives-window");
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape closes the lives window", () => MapHud.Free, 240);
    }

    /// <summary>The coins the map's bar reads.</summary>
    static int CoinsShown() => int.TryParse(UserInfoWindow.GetNumToString(UserInfoWindow.Instance!.coinNum!.Text), out var coins) ? coins : -1;

    /// <summary>The parts of the map's top bar not drawn in their place, by name; empty when it stands whole.</summary>
    static string TopBarMissing()
    {
        var bar = UserInfoWindow.Instance!;
        return string.Join(", ", new (string Name, GButton? Button)[] { ("lives", bar.btnLife), ("coins", bar.btnGold), ("stars", bar.btnStar), ("mail", bar.btnMail), ("settings", bar.btnSettings) }
            .Where(part => part.Button is not { } button || !PointerRoad.DrawnOnScreen(button) || button.Y < 0).Select(part => part.Name));
    }

    [Fact]
    public void A_new_player_walks_to_level_15_through_screens_that_pass_the_gallerys_checks()
    {
        var tour = new ScreenTour();
        var hand = new RoadHand(tour);
        arrivals = new Arrivals();
        try
        {
            ShippedProgram.RunNewPlayerRoad(Shot, road => Road(road, hand), FrameBudget, afterBoot: runtime =>
            {
                tour.Listen(runtime);
                arrivals.Hear(runtime);
            });
        }
        finally
        {
            tour.WriteFindings(Path.Combine(ScreenTour.Directory, "findings.txt"));
        }
        var failures = tour.Failures();
        failures.AddRange(arrivals.faults);
        Assert.True(failures.Count == 0, $"{failures.Count} faults on the screens and in the arrivals of the road:\n" + string.Join("\n", failures));
    }
}
