using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using PressProbe = Game.Tests.Gallery.PressProbe;

namespace Game.Tests.Window;

/// <summary>
/// The home HUD of a level-8 player in the shipped program, whose running events fill the home window's columns:
/// no two of its buttons (home window, top bar and the map's own bottom bar) overlap on the screen, and a press on
/// the middle of each event button's picture opens that button's window or popup and nothing else, whatever map
/// object is parked behind it (the pass button's picture opens the pass window, not the ice-cream car's popup); and
/// each window the map opens by itself on arrival, those buttons, the Level button and the top bar's heart, mail
/// and coin buttons open stands over the HUD: nothing of the HUD stays on the screen but the top bar's parts the
/// window keeps, clear of its frame; the HUD's windows come before it on the stage, and a press where the window
/// covers a HUD button, or where the bottom bar's home button stood, reaches the window; and under a popup one of
/// those buttons opened, neither the home window's buttons nor the bottom bar's stay on the screen.
/// </summary>
[Collection("Window")]
public class HomeHudPressWindowTests
{
    const int PlayerLevel = 8;

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen()
        && MapUINormal.Instance is { } normal && normal.IsActive() && !normal.IsShowAnimation() && !normal.IsHideAnimation();

    /// <summary>The event buttons of the home window's two columns that show now, the left column first.</summary>
    static List<GObject> EventButtons()
    {
        var frame = HomeHudButtons.Frame(MainWindow.Instance!);
        var left = new[] { "btnTongXingZhen", "btnParrotSeason", "btnFlower", "btnHunting", "btnMiniTravrler" }.Select(frame.GetChild).OfType<GObject>();
        var right = ((GList)frame.GetChild("listRightButton")!).Children;
        return [.. left.Concat(right).Where(b => b.IsDisplayed)];
    }

    /// <summary>The button's picture: the "icon" of the first button at or below the entry, else that button.</summary>
    static GObject Picture(GObject entry)
    {
        var button = FirstButton(entry) ?? entry;
        return (button as GComponent)?.GetChild("icon") is { IsDisplayed: true } icon ? icon : button;
    }

    static GButton? FirstButton(GObject entry)
    {
        if (entry is GButton button) return button;
        if (entry is not GComponent component) return null;
        foreach (var child in component.Children.Where(c => c.IsDisplayed))
            if (FirstButton(child) is { } found) return found;
        return null;
    }

    /// <summary>What is open over the map: the toolkit's dialog windows and the engine UI's popups (the dark overlay under them aside).</summary>
    static List<string> Opened()
    {
        var open = FairyUIManager.currOpingWindow.Where(w => w.IsShowing).Select(w => w.GetType().Name).ToList();
        if (UIManager.Instance?.GetHolderByType(UIHolderType.Box) is { } box)
            for (int i = 0; i < box.ChildCount; i++)
                if (box.GetChild(i).GameObject is { ActiveSelf: true } popup && popup.GetComponent<PopupPanel>() is { } panel)
                    open.Add(panel.GetType().Name);
        return open;
    }

    /// <summary>The stage's objects in the order it draws them (a parent before its children, children in their order).</summary>
    static Dictionary<GObject, int> DrawOrder()
    {
        var order = new Dictionary<GObject, int>();
        void Visit(GObject o)
        {
            order[o] = order.Count;
            if (o is GComponent component) foreach (var child in component.Children) Visit(child);
        }
        Visit(GRoot.Inst);
        return order;
    }

    /// <summary>Whether the window asks the top bar to keep the named part of it showing over the window (the shop its coins).</summary>
    static bool AskedFor(FairyWindowInfo? info, string button) => info != null && button switch
    {
        "btnLife" => info.showHeart,
        "btnGold" => info.showGold,
        "btnStar" => info.showStar,
        "btnMail" => info.showMail,
        "btnSettings" => info.showSetting,
        _ => false,
    };

    /// <summary>
    /// Each toolkit window open over the map (the HUD's own aside) stands over the HUD: of the HUD only the top bar's
    /// parts it asks to keep stay on the screen, and they stand clear of what its frame draws; the stage draws every
    /// HUD button it covers before it (but those parts), and a press at the middle of each stretch where its frame
    /// covers a HUD button reaches neither that button nor an engine-UI HUD button below. Faults go to <paramref name="faults"/>.
    /// </summary>
    static void CheckTheHudIsUnder(string opener, List<string> faults)
    {
        var hud = new FairyWindonBase[] { MainWindow.Instance!, UserInfoWindow.Instance! };
        var order = DrawOrder();
        foreach (var window in FairyUIManager.currOpingWindow.Where(w => w.IsShowing && !hud.Contains(w)).ToList())
        {
            var (min, max) = FrameDrawn(window);
            foreach (var (name, bMin, bMax, button) in HomeHudButtons.Drawn())
            {
                bool kept = AskedFor(window.fairyWindowInfo, name);
                if (!kept) faults.Add($"{opener}: the HUD's {name} stays on the screen under {window.GetType().Name}");
                Vector2 lo = Vector2.Max(min, bMin), hi = Vector2.Min(max, bMax);
                if (hi.X - lo.X < 1 || hi.Y - lo.Y < 1) continue;
                if (kept) faults.Add($"{opener}: the HUD's {name}, kept over {window.GetType().Name}, stands across its frame");
                if (hi.X - lo.X < 8 || hi.Y - lo.Y < 8) continue;
                var point = (lo + hi) / 2;
                if (button is GObject drawn && !kept && order.GetValueOrDefault(drawn, -1) > order.GetValueOrDefault(window.ContentPane!, int.MaxValue))
                    faults.Add($"{opener}: the HUD's {name} is drawn over {window.GetType().Name}");
                var reach = PressProbe.At(point);
                bool reachesHud = button switch
                {
                    GObject toolkit => reach.Toolkit != null && PressProbe.IsWithin(reach.Toolkit, toolkit),
                    GameObject engine => reach.EngineHit != null && PressProbe.IsWithin(reach.EngineHit, engine),
                    _ => false,
                };
                if (reachesHud)
                    faults.Add($"{opener}: a press at ({point.X:F0}, {point.Y:F0}) on {window.GetType().Name} over the HUD's {name} reaches {reach}");
            }
        }
    }

    /// <summary>
    /// A popup open over the map covers it as a window does: no button of the home window or of the map's bottom bar
    /// is left on the screen under it (the top bar follows the popup's own parameters). Faults go to <paramref name="faults"/>.
    /// </summary>
    static void CheckTheHudIsOutUnderPopups(string opener, List<string> faults)
    {
        if (FairyUIManager.currOpingWindow.Any(w => w.IsShowing && w is not MainWindow && w is not UserInfoWindow)) return;
        var popups = Opened();
        if (popups.Count == 0) return;
        var screen = new Vector2(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        var topBar = HomeHudButtons.TopButtons(HomeHudButtons.Frame(UserInfoWindow.Instance!)).ToHashSet();
        foreach (var (name, min, max, button) in HomeHudButtons.Drawn())
            if (!(button is GObject part && topBar.Contains(part)) && min.X < screen.X && min.Y < screen.Y && max.X > 0 && max.Y > 0)
                faults.Add($"{opener}: the HUD's {name} stays on the screen under {string.Join(" + ", popups)}");
    }

    /// <summary>The screen rectangle (stage pixels, y down) of what the window's frame draws: its pictures and texts on the screen, the shade aside.</summary>
    static (Vector2 Min, Vector2 Max) FrameDrawn(FairyWindonBase window)
    {
        var area = window.ContentPane!.GetChild("frame") as GComponent ?? window.ContentPane;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var part in PointerRoad.Descendants(area).Where(o => o is not GComponent && o != window.bantou && PointerRoad.DrawnOnScreen(o)))
        {
            min = Vector2.Min(min, part.LocalToGlobal(Vector2.Zero));
            max = Vector2.Max(max, part.LocalToGlobal(new Vector2(part.Width, part.Height)));
        }
        return (min, max);
    }

    /// <summary>
    /// With a window open, a press where a HUD button of the map's bottom bar stood before it opened: the press
    /// reaches the window (its shade closes it) and nothing of the HUD, so the home stays in its Normal status.
    /// </summary>
    static IEnumerator PressWhereTheBarStood(PointerRoad road, string opener, Vector2 stood, List<string> faults)
    {
        road.TapAt(stood, $"a press where the bar's home button stood, under {opener}");
        for (int frame = 0; frame < 60; frame++)
        {
            if (KelEnvController.Current?.Status != KelEnvStatus.Normal)
            {
                faults.Add($"{opener}: a press where the bar's home button stood reaches it: the home turns to {KelEnvController.Current?.Status}");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// Parks the food event's ice-cream car on the map right behind the picture, as the car may stand behind the
    /// home window's left column, so that a press there that got past the button would tap the car.
    /// </summary>
    static void ParkTheCarBehind(GObject picture)
    {
        var car = IcecreamCar.instance ?? throw new PointerRoad.RoadStop("no ice-cream car stands on a level-8 player's map");
        var camera = Platform.Rendering.Camera.Main!;
        var centre = car.GetComponentInChildren<Platform.Physics.Collider>()!.Bounds.Center;
        var at = PointerRoad.ScreenPoint(picture);
        var target = camera.ScreenToWorldPoint(new Vector3(at.X, at.Y, camera.WorldToScreenPoint(centre).Z));
        car.Transform.Position += target - centre;
        var hits = new List<Platform.UI.Widgets.RaycastResult>();
        Platform.UI.Widgets.EventSystem.Current!.RaycastAll(new Platform.UI.Widgets.PointerEventData { Position = at }, hits);
        Assert.Contains(hits, h => h.Module is Platform.UI.Widgets.PhysicsRaycaster && h.GameObject?.GetComponentInParent<IcecreamCar>() == car);
    }

    /// <summary>A window the map opened by itself, once it has settled: the HUD stands under it.</summary>
    static IEnumerator LookAtTheHudUnder(string opener, List<string> faults)
    {
        var window = FairyUIManager.currOpingWindow.LastOrDefault(w => w.IsShowing);
        for (int frame = 0; frame < 60; frame++) yield return null;
        if (window != null && window.IsShowing) CheckTheHudIsUnder($"{opener} ({window.GetType().Name})", faults);
    }

    static IEnumerator Road(PointerRoad road, List<string> overlaps, List<string> presses, List<string> hudOver)
    {
        yield return road.Until("the user is read", () => Game.User != null, 1200);
        Game.User!.LevelStatus.Reset(PlayerLevel);
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map is back", () => HudReady, atWindow: () => LookAtTheHudUnder("arrival", hudOver));
        yield return road.Shot("home-hud", "level-8");

        var buttons = HomeHudButtons.Drawn();
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                if (Vector2.Max(buttons[i].Min, buttons[j].Min) is var lo && Vector2.Min(buttons[i].Max, buttons[j].Max) is var hi && lo.X < hi.X - 0.5f && lo.Y < hi.Y - 0.5f)
                    overlaps.Add($"{buttons[i].Name} × {buttons[j].Name}");

        var homeButton = PointerRoad.ScreenPoint((RectTransform)MapUINormal.Instance!.buttonHome!.Transform);
        var level = MainWindow.Instance!.btnLeveleasy is { Visible: true } easy ? easy : MainWindow.Instance.btnLevelhard!;
        foreach (var top in new[] { level, UserInfoWindow.Instance!.btnLife!, UserInfoWindow.Instance!.btnMail!, UserInfoWindow.Instance!.btnGold! })
        {
            var before = Opened();
            yield return road.Tap(top);
            yield return road.Until($"the press on {top.Name} opens a window", () => FairyUIManager.currOpingWindow.Any(w => w.IsShowing && w is not MainWindow && w is not UserInfoWindow), 240);
            yield return road.Frames(60);
            CheckTheHudIsUnder(top.Name, hudOver);
            if (top == level) yield return PressWhereTheBarStood(road, top.Name, homeButton, hudOver);
            yield return ShippedProgram.CloseWindowsThatOpen(road, "the map is back after " + top.Name, () => HudReady);
        }

        // The mini traveler's board lets itself be closed only after a roll: it is pressed last.
        foreach (var entry in EventButtons().OrderBy(b => b.Name == "btnMiniTravrler"))
        {
            var before = Opened();
            if (entry.Name == "btnTongXingZhen") ParkTheCarBehind(Picture(entry));
            if (entry.Parent is GList { Name: "listRightButton" }) yield return MapHud.UnfoldRightGroup(road);
            yield return road.Tap(Picture(entry));
            yield return road.Until($"the press on {entry.Name} opens something", () => Opened().Count > before.Count, 240);
            yield return road.Frames(60);
            var opened = Opened().Except(before).ToList();
            presses.Add($"{entry.Name}: {string.Join(" + ", opened)}");
            CheckTheHudIsUnder(entry.Name, hudOver);
            CheckTheHudIsOutUnderPopups(entry.Name, hudOver);
            if (entry.Name == "btnMiniTravrler") yield break;
            yield return ShippedProgram.CloseWindowsThatOpen(road, "the map is back after " + entry.Name, () => HudReady);
        }
    }

    [Fact]
    public void No_two_hud_buttons_overlap_each_event_button_s_picture_opens_its_own_window_and_nothing_else_and_every_window_stands_over_the_hud()
    {
        List<string> overlaps = [], presses = [], hudOver = [];
        ShippedProgram.RunRoad("home-hud", road => Road(road, overlaps, presses, hudOver), 9000, EventSchedule.AllAtOnce);
        Assert.True(hudOver.Count == 0, string.Join("; ", hudOver));
        string seen = $"overlaps: {string.Join(", ", overlaps)}; presses: {string.Join("; ", presses)}";
        Assert.True(overlaps.Count == 0, seen);
        Assert.Contains($"btnTongXingZhen: {nameof(SeasonActivityMainUI)}", presses);
        Assert.True(presses.Count >= 5 && presses.All(p => !p.Contains(" + ", StringComparison.Ordinal)), seen);
    }
}
