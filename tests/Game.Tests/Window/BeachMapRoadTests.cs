/*
 * Drives the program from the title screen to the beach map and back with simulated taps, then
 * compares what was noted on the way with a fixed list. Road is an iterator that yields on waits,
 * taps and shots, so its reads of game state happen between them. The first win is played through
 * a real level, while the later win and the losses go through Play and BackOnTheMap. Notes are
 * appended to the shared seen list, whose order has to match the expected array. The properties
 * read live singletons afresh on each use, which lets the waits poll them.
 */
using System.Collections;
using System.Numerics;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the beach party's main popup takes the player onto the beach
/// map, whose HUD shows the castle's progress and reward chests; a tap on the sandcastle opens the next beach level's
/// start box; each won level raises the castle one height until losing the last shovel breaks it.
/// </summary>
[Collection("Window")]
public class BeachMapRoadTests
{
    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    static BeachActivityController Beach => ActivityManager.Instance!.GetController<BeachActivityController>(ActivityType.BranchLevelEvent)!;

    /// <summary>
    /// The castle's state is read as the name of the animation on track 0. A missing map, spine or
    /// track entry gives null, so a wait comparing it with a name keeps polling instead of
    /// throwing.
    /// </summary>
    static string? Castle => BeachPartyActivityMapController.Current?._castleSpine?.AnimationState?.GetCurrent(0)?.Name;

    /// <summary>
    /// Panels in the middle of showing or hiding are skipped, so a non-null result has finished its
    /// transition. T is unconstrained and the result is typed PopupPanel, which is why callers cast
    /// it to reach members such as buttonPlay.
    /// </summary>
    static PopupPanel? Open<T>() => UIManager.Instance?.GetHolderByType(UIHolderType.Box) is { } box
        ? box.GameObject.GetComponentsInChildren<PopupPanel>().FirstOrDefault(p => p is T && !p.IsShowingOrHiding()) : null;

    /// <summary>A level of the run played through the activity manager, as the level scene reports it.</summary>
    static void Play(bool win)
    {
        // The next level id is asked for on every call, so repeated calls follow the activity's
        // own progress. No scene is loaded here, and BackOnTheMap has to follow before the castle
        // is read.
        var status = new LevelStatus(Game.User!, Beach.GetNextLevelId(), LevelGroupType.BeachActivity);
        var manager = ActivityManager.Instance!;
        manager.OnLevelStart(status);
        if (win) manager.OnLevelWin(status);
        else manager.OnLevelFaild(status);
    }

    /// <summary>Back on the beach map after a level reported through the activity manager: the map entry and the map's showing sequence until it has nothing left.</summary>
    static IEnumerator BackOnTheMap(PointerRoad road, string step, string castle)
    {
        // The event starts the map's entry work by hand, since Play never left the map. The wait
        // then needs the castle's name as well as the two sequence flags, so flags that already
        // read as finished cannot end it before the animation has changed.
        QDRuna.EventManager.ExecuteEvent(KelEnvController.BeforeEnterMapAnimEvent, false);
        yield return road.Until(step, () => !Beach.CheckBlockMapSceneAutoShow(MapType.BeachParty) && Beach.isBlockDone && Castle == castle, 900);
        yield return road.Frames(60);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        // The level is set and marked as passed before the activity is polled, because the wait
        // below is for a party that starts for a player past its level.
        Game.User!.LevelStatus.Reset(41);
        Game.User.LevelStatus.IsPass = true;
        yield return road.Until("the beach party starts for a player past its level", () =>
        {
            // This condition also does work: each poll updates the period and sets both cutscene
            // flags before reading the period, so the flags are already true on the poll that sees
            // Started.
            Beach.UpdatePeriod();
            Beach.UserModel.isOpenCutsceneTriggered = Beach.UserModel.isOpenCutsceneFinished = true;
            return Beach.GetPeriod() == ActivityPeriod.Started;
        }, 600);
        // Set before the popup leads to the map, so that the scene's opening cutscene already
        // counts as finished on arrival.
        Beach.UserModel.isBeachSceneOpenCutsceneFinished = true;
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map past level 40", () => HudReady);
        PopupPanelManager.Current!.ShowBeachActivityMainUI();
        yield return road.Until("the main popup stands", () => Open<BeachActivityMainUI>() != null, 300);
        var ok = Open<BeachActivityMainUI>()!.GetComponentsInChildren<Platform.UI.Widgets.Button>().First(b => b.GameObject.Name == "btnOk");
        yield return road.Tap(ok.GameObject.GetComponent<Platform.RectTransform>()!);
        yield return road.Until("the beach map shows", () => Game.User?.CurrentMap == MapType.BeachParty && KelEnvController.Current?.Status == KelEnvStatus.BeachPartyMap, 900);
        yield return road.Until("the map's showing sequence ends", () => Beach.isBlockDone && BeachActivityMapUI.Instance != null, 900);
        yield return road.Frames(300);
        // A missing spine or animation is noted as "hud none", which shows up as a mismatch in the
        // final comparison rather than as a null reference here.
        seen.Add("hud " + (BeachActivityMapUI.Instance?._progressSpine?.AnimationState?.GetCurrent(0)?.Name ?? "none"));
        seen.Add("castle " + Castle);
        seen.Add(HomeWindowOnTheMap());
        seen.Add(Standing() + " " + Dressed());
        yield return road.Shot("beach-map", "castle");

        // The castle is tapped as an object in the world: the position of the first part in the
        // first collider group is projected to screen coordinates and pressed there.
        var part = BeachPartyActivityMapController.Current!._castleHeightCollider!.Groups[0][0];
        road.TapAt(Screen(part.Transform.Position));
        yield return road.Until("the castle opens the next level", () => (Open<BeachActivityLevelStart>() as BeachActivityLevelStart)?.buttonPlay is { Interactable: true }, 300);
        seen.Add("start box");
        yield return road.Frames(30);
        yield return road.Tap((Platform.RectTransform)((BeachActivityLevelStart)Open<BeachActivityLevelStart>()!).buttonPlay!.Transform);
        yield return road.Until("the beach level is in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true)
            && level.PlayStep == LevelPlayStep.Playing, 1500);
        seen.Add("level " + Game.CurrLevelStatus?.Level);
        var engine = QDRuna.Board.Engine.Instance;
        // The engine is marked unstable around the forced win and stable again straight after it,
        // so the wait for the success panel runs with the mark restored.
        engine.isStable = false;
        LevelController.Current!.level!.CheatWin();
        engine.isStable = true;
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        // Here the return from a real level brings the map's own sequence, so no entry event is
        // fired. Waiting for "still2" ties the end of the wait to the castle having risen from
        // "still1".
        yield return ShippedProgram.ContinueThroughPopups(road, "back on the beach map, the map's own sequence raises the castle", () => Game.isMapScene
            && KelEnvController.Current?.Status == KelEnvStatus.BeachPartyMap && Beach.isBlockDone && Castle == "still2");
        seen.Add("castle " + Castle);
        // Being active is not enough for these bars: the gold button must have reached Y 20 and
        // the home button must lie inside the window with its show animation over, otherwise the
        // shot could catch them on the way in.
        yield return road.Until("the top bar and the overlay's home button are back", () => UserInfoWindow.Instance?.btnGold is { Y: >= 20 }
            && BeachActivityMapUI.Instance is { } ui && ui.IsActive() && !ui.IsShowAnimation()
            && OnScreen(PointerRoad.ScreenPoint((Platform.RectTransform)ui.Transform.Find("btnHome")!)), 1800);
        yield return road.Frames(60);
        yield return road.Shot("beach-map", "castle-after-a-won-level");

        Play(true);
        yield return BackOnTheMap(road, "the castle rises after the second win", "still3");
        seen.Add("castle " + Castle);
        seen.Add(Dressed());
        yield return road.Shot("beach-map", "castle-raised");
        while (Beach.UserModel.energyLeft > 0) Play(false);
        // The losses are reported until energyLeft is no longer above zero, so their number comes
        // from the model. The map is entered once for all of them and has to end on "still0".
        yield return BackOnTheMap(road, "the castle breaks", "still0");
        yield return road.Frames(200);
        seen.Add("castle " + Castle);
        yield return road.Shot("beach-map", "castle-broken");

        yield return road.Tap((Platform.RectTransform)BeachActivityMapUI.Instance!.Transform.Find("btnHome")!);
        yield return road.Until("the home map with its buttons back", () => Game.User?.CurrentMap == MapType.House && HudReady, 1500);
        // The mission button stands for the home HUD: it must be inside the window and also
        // receive a press at its own point, so a button that is visible but covered gives False.
        var mission = PointerRoad.ScreenPoint(MainWindow.Instance!.btnMission!);
        seen.Add("home buttons " + (OnScreen(mission) && PointerRoad.LandsIn(mission, MainWindow.Instance.btnMission!)));
    }

    /// <summary>
    /// The bounds are strict for a 1280 by 720 window, so (640, 360) is inside while (0, 360) and
    /// (1280, 360) are outside.
    /// </summary>
    static bool OnScreen(Vector2 point) => point is { X: > 0 and < 1280, Y: > 0 and < 720 };

    /// <summary>
    /// The order of these names carries into the Standing and Dressed strings, so the expected
    /// "C1,C6,C16,C10" depends on it. The beach map controller must exist when this is read.
    /// </summary>
    static IReadOnlyList<string> BeachCharactors => [.. BeachPartyActivityMapController.Current!.CharactorNames()];

    static Platform.Animation.SkeletonAnimation? Figure(string name)
        => MapManager.Current?.GetMapCharactorObject(name)?.GetComponentInChildren<Platform.Animation.SkeletonAnimation>(true);

    /// <summary>Who of the beach characters is drawn in view.</summary>
    static string Standing()
    {
        var screen = Platform.Runtime.Current.Screen;
        // A figure counts when it is active and its projected position is strictly inside the
        // current screen size; its outline is not considered. Dressed makes no such test and looks
        // at the skin alone.
        return "standing " + string.Join(",", BeachCharactors.Where(n => Figure(n) is { GameObject.ActiveInHierarchy: true } figure
            && Screen(figure.Transform.Position) is { X: > 0, Y: > 0 } at && at.X < screen.Width && at.Y < screen.Height));
    }

    /// <summary>Who of the beach characters wears the beach skin.</summary>
    static string Dressed() => "dressed " + string.Join(",", BeachCharactors.Where(n
        => Figure(n)?.Skeleton?.Skin?.Name == MapObject.FigureSkinName(BeachPartyActivityMapController.BeachSkin)));

    static Vector2 Screen(Vector3 world)
    {
        var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>On the beach map the home window's widgets are out and the overlay's buttons take the presses.</summary>
    static string HomeWindowOnTheMap()
    {
        var main = MainWindow.Instance!;
        var home = (Platform.RectTransform)BeachActivityMapUI.Instance!.Transform.Find("btnHome")!;
        // True needs three things together: the window flag is off, and both the mission and the
        // level button lie outside the screen. The second part names whatever the toolkit hits at
        // the overlay's home button, where "nothing" means no toolkit element takes that press.
        return $"home window out {!main.uIIsShow && !OnScreen(PointerRoad.ScreenPoint(main.btnMission!)) && !OnScreen(PointerRoad.ScreenPoint(main.btnLeveleasy!))}"
            + $" toolkit over the overlay's home button {PointerRoad.HitAt(PointerRoad.ScreenPoint(home))?.Name ?? "nothing"}";
    }

    [Fact]
    public void The_main_popup_leads_onto_the_beach_map_where_the_castle_starts_levels_rises_with_wins_and_breaks()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("beach-map", road => Road(road, seen), 9000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        // The castle entries trace the whole run: still1 on arrival, still2 after the played
        // level, still3 after the reported win, still0 after the losses. C16 and C10 stand there
        // from the start but wear the beach skin only in the second "dressed" entry.
        Assert.Equal(["hud still_0", "castle still1", "home window out True toolkit over the overlay's home button nothing",
            "standing C1,C6,C16,C10 dressed C1,C6", "start box", "level 200001", "castle still2",
            "castle still3", "dressed C1,C6,C16,C10", "castle still0", "home buttons True"], seen);
    }
}
