using System.Collections;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// Escape as back on the screens a player meets, in the release profile, pressed as a key: every screen the map's
/// buttons open (its windows, popups and its modes: the task list, the editor, the rooms list) goes back to the free
/// map without the quit box, the key letter holds the key, and only the free map asks to quit. In a level past the
/// first ones Escape before any move leaves, after a move it asks, and Escape again goes back to the board.
/// </summary>
[Collection("Window")]
public class EscapeEveryScreenWindowTests
{
    const int FrameBudget = 20000;

    static GameManager Game => GameManager.Instance!;

    static bool QuitBox => ExitGameWindow.Instance is { isOpen: true };

    static bool NormalMap => Game.isMapScene && KelEnvController.Current is { Status: KelEnvStatus.Normal } && MapUINormal.Instance?.IsActive() == true;

    /// <summary>The map is free: the HUD's buttons have slid in and take taps, no window or popup is open.</summary>
    static bool FreeMap => NormalMap && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.HaveWindowPenetrationClick && !PopupPanelManager.HasPopupOnScreen()
        && MapUINormal.Instance is { IsHiding: false } && !MapUINormal.Instance.IsShowAnimation() && !MapUINormal.Instance.IsHideAnimation();

    /// <summary>Something stands over the free map or the map has left its normal mode.</summary>
    static string? Opened()
    {
        if (FairyUIManager.currOpingWindow.LastOrDefault(w => w.IsShowing) is { } window) return window.GetType().Name;
        if (PopupPanelManager.HasPopupOnScreen()) return "popup";
        if (KelEnvController.Current is { Status: not KelEnvStatus.Normal } home) return "mode " + home.Status;
        return null;
    }

    /// <summary>
    /// Taps a button of the free map, waits for what it opens (and records what <paramref name="check"/> sees of it)
    /// and presses Escape until the map is free again.
    /// </summary>
    static IEnumerator EscapeFrom(PointerRoad road, List<string> seen, string name, Func<IEnumerator> press, Func<string>? check = null)
    {
        yield return road.Until($"the map is free before {name}", () => FreeMap, 900);
        yield return press();
        string? opened = null;
        for (int frame = 0; frame < 300 && (opened = Opened()) == null; frame++) yield return null;
        if (opened == null)
        {
            seen.Add($"{name}: nothing opened");
            yield break;
        }
        yield return road.Frames(60);
        if (check != null) seen.Add($"{name} shows: {check()}");
        bool quitBox = false;
        int escapes = 0;
        while (!FreeMap && escapes < 4)
        {
            yield return road.Key(Key.Escape);
            escapes++;
            for (int frame = 0; frame < 120 && !FreeMap; frame++)
            {
                quitBox |= QuitBox;
                yield return null;
            }
        }
        seen.Add($"{name}: {opened}, back {FreeMap}, quit box {quitBox}");
    }

    /// <summary>A toolkit object's rectangle in screen pixels, y down.</summary>
    static System.Drawing.RectangleF OnScreen(GObject target)
    {
        var a = target.LocalToGlobal(System.Numerics.Vector2.Zero);
        var b = target.LocalToGlobal(new System.Numerics.Vector2(target.Width, target.Height));
        return System.Drawing.RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>An engine-UI rectangle in screen pixels, y down.</summary>
    static System.Drawing.RectangleF OnScreen(RectTransform target)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        target.GetWorldCorners(corners);
        var a = Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, corners[0]);
        var b = Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, corners[2]);
        float height = Runtime.Current.Screen.Height;
        return System.Drawing.RectangleF.FromLTRB(MathF.Min(a.X, b.X), height - MathF.Max(a.Y, b.Y), MathF.Max(a.X, b.X), height - MathF.Min(a.Y, b.Y));
    }

    /// <summary>The top bar's counters, which stay over every mode of the map.</summary>
    static IEnumerable<System.Drawing.RectangleF> TopBar()
    {
        var bar = UserInfoWindow.Instance!;
        return new GObject?[] { bar.btnLife, bar.btnGold, bar.btnStar, bar.btnMail, bar.btnSettings }.Where(b => b is { Visible: true }).Select(b => OnScreen(b!));
    }

    /// <summary>Over the rooms list the map's buttons have gone and its back button is clear of the top bar.</summary>
    static string RoomsGiveWay()
    {
        var back = GameObject.FindObjectOfType<TimeLimitedDecorActivityMultiHouseUI>()!.GetComponentsInChildren<Platform.UI.Widgets.Button>(true).First(b => b.GameObject.Name == "btnBack");
        var rect = OnScreen((RectTransform)back.Transform);
        return $"back clear of the top bar {!TopBar().Any(r => r.IntersectsWith(rect))}, map buttons away {!MainWindow.Instance!.uIIsShow}";
    }

    static IEnumerator SnowballWindow()
    {
        PopupPanelManager.Current!.ShowSnowBallActivityMainUI(SnowBallActivityMainUI.ShowPlain);
        yield return null;
    }

    /// <summary>The snowball window's title is not under the top bar.</summary>
    static string SnowballTitleClear()
    {
        var title = GameObject.FindObjectOfType<SnowBallActivityMainUI>()!.GetComponentsInChildren<RectTransform>(true).First(t => t.GameObject.Name == "textTitle");
        var rect = OnScreen(title);
        return $"title clear of the top bar {!TopBar().Any(r => r.IntersectsWith(rect))}";
    }

    static IEnumerator Tap(PointerRoad road, GObject? button) => button != null ? road.Tap(button) : Missing();

    static IEnumerator Tap(PointerRoad road, Platform.UI.Widgets.Button? button) => button != null ? road.Tap((RectTransform)button.Transform) : Missing();

    static IEnumerator Missing()
    {
        yield break;
    }

    static IEnumerator MapScreens(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        bool Letter() => GameObject.FindObjectsOfType<TimeLimitedDecorActivityOpenMailUI>().Any(p => p.GameObject.ActiveInHierarchy);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: Letter);
        yield return road.Until("the key letter has shown", () => GameObject.FindObjectsOfType<TimeLimitedDecorActivityOpenMailUI>().Any(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding()), 600);
        yield return road.Key(Key.Escape);
        yield return road.Frames(120);
        seen.Add($"key letter stays {Letter()}, quit box {QuitBox}");
        yield return ArrivalRoad.MeetTheArrivalWindows(road, []);

        var main = MainWindow.Instance!;
        var top = UserInfoWindow.Instance!;
        yield return EscapeFrom(road, seen, "Tasks", () => Tap(road, main.btnMission));
        yield return EscapeFrom(road, seen, "Level", () => Tap(road, main.btnLeveleasy));
        yield return EscapeFrom(road, seen, "TV", () => MapHud.TapInRightGroup(road, main.btnShiPing!));
        yield return EscapeFrom(road, seen, "$", () => MapHud.TapInRightGroup(road, main.btnFreeCoin!));
        yield return EscapeFrom(road, seen, "Top", () => MapHud.TapInRightGroup(road, main.btnWorldRank!));
        yield return EscapeFrom(road, seen, "lives", () => Tap(road, top.btnLife));
        yield return EscapeFrom(road, seen, "coins", () => Tap(road, top.btnGold));
        yield return EscapeFrom(road, seen, "stars", () => Tap(road, top.btnStar));
        yield return EscapeFrom(road, seen, "mail", () => Tap(road, top.btnMail));
        yield return EscapeFrom(road, seen, "settings", () => Tap(road, top.btnSettings));
        var normal = MapUINormal.Instance!;
        yield return EscapeFrom(road, seen, "Home", () => Tap(road, normal.buttonHome));
        yield return EscapeFrom(road, seen, "Editor", () => Tap(road, normal.buttonEditor));
        var rooms = GameObject.FindObjectsOfType<TimeLimitedDecorHouseListButton>().FirstOrDefault(b => b.GameObject.ActiveInHierarchy)?.GetComponent<Platform.UI.Widgets.Button>();
        yield return EscapeFrom(road, seen, "Rooms", () => Tap(road, rooms), RoomsGiveWay);
        yield return EscapeFrom(road, seen, "World", () => Tap(road, normal.buttonWorldMap));
        // The snowball window opens after a counted win (or from its postcard); its own show opens it here.
        yield return EscapeFrom(road, seen, "Snowball", SnowballWindow, SnowballTitleClear);
        yield return road.Until("the map is free at the end", () => FreeMap, 900);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape on the free map opens the quit box", () => QuitBox, 240);
        yield return road.Frames(30);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape closes the quit box", () => !QuitBox && FreeMap, 240);
        seen.Add("free map asks, Escape closes the question");
    }

    static bool InLevel => LevelController.Current is { level: not null } && !Game.isMapScene;

    static bool FreeToQuit => LevelController.Current is { inTutor: false } level && !TutorManager.isTutorAct() && level.IsOperatable(true) && level.CheckQuitLevel();

    /// <summary>The quit-level window (a hard level's own among them) once it shows.</summary>
    static LifeExitWindow? QuitQuestion => FairyUIManager.currOpingWindow.OfType<LifeExitWindow>().FirstOrDefault(w => w is { isOpen: true, IsShowing: true });

    /// <summary>Level 10 is hard: its start window opens from the map's hard level button.</summary>
    static IEnumerator PlayLevelTen(PointerRoad road)
    {
        yield return ShippedProgram.OpenStartWindow(road, hard: true);
        yield return road.Frames(60);
        yield return road.Tap(StartWindowHard.instance!.btnStart!);
        yield return road.Until("level 10 in play", () => InLevel && Game.CurrLevelStatus?.Level == 10 && LevelController.Current!.IsOperatable(true), 1500);
    }

    static IEnumerator LevelTen(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 10, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
        yield return PlayLevelTen(road);
        yield return road.Until("level 10 waits for its first move", () => FreeToQuit, 900);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape before a move leaves for the map", () => QuitQuestion == null && Game.isMapScene, 1500);
        seen.Add("before a move: left");

        yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
        yield return PlayLevelTen(road);
        yield return road.Until("level 10 takes a move", () => FreeToQuit, 900);
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("the move is made and the board settles", () => LevelController.Current!.level!.costMoves > 0 && FreeToQuit, 900);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape after a move asks", () => QuitQuestion != null && InLevel, 300);
        yield return road.Frames(30);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape again goes back to the board", () => QuitQuestion == null && InLevel && FreeToQuit, 300);
        seen.Add("after a move: asked, back to the board");
    }

    [Fact]
    public void Escape_backs_out_of_every_screen_the_map_opens_and_only_the_free_map_asks_to_quit()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("escape-map-screens", road => MapScreens(road, seen), FrameBudget, EventSchedule.AllAtOnce);
        var faults = seen.Where(line => line.Contains(" False") && !line.Contains("quit box False") || line.Contains("quit box True") || line.Contains("nothing opened")).ToList();
        Assert.True(faults.Count == 0 && seen.Count == 19, string.Join("\n", seen));
    }

    [Fact]
    public void In_level_10_Escape_leaves_before_a_move_and_asks_after_one()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("escape-level-ten", road => LevelTen(road, seen), FrameBudget);
        Assert.Equal(["before a move: left", "after a move: asked, back to the board"], seen);
    }
}
