using System.Collections;
using System.Numerics;
using Engine.Tests.Window;
using Game.Desktop;
using Game.Servers;
using Platform;
using Platform.Input;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// Escape in a level of the shipped program, booted as the desktop starts it and played only by pointer and keys:
/// a level entered from the map's Level button and the start window's Play. After a move Escape asks whether to
/// quit; Escape or the question's close button closes it and the level plays on; its quit button brings the map
/// back with its HUD, where Escape offers the quit box. Before any move Escape leaves at once. The first levels may
/// be left only in the development profile; in the release profile Escape there leaves the level playing.
/// </summary>
[Collection("Window")]
public class LevelBackKeyWindowTests
{
    const int FrameBudget = 9000;

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.HaveWindowPenetrationClick
        && FairyUIManager.Instance is { IsHudOpen: true } && HitsInside(MainWindow.Instance.btnLeveleasy!, MainWindow.Instance.btnLeveleasy!);

    /// <summary>The quit question over the board, once its show effect has ended.</summary>
    static LevelQuit? QuitQuestion => GameObject.FindObjectOfType<LevelQuit>() is { } quit && quit.GameObject.ActiveInHierarchy ? quit : null;

    static bool InLevel => LevelController.Current is { level: not null } && !Game.isMapScene;

    /// <summary>No tutor step holds the board and it takes moves.</summary>
    static bool FreeBoard => LevelController.Current is { inTutor: false } level && !TutorManager.isTutorAct() && level.IsOperatable(true);

    static bool FreeToQuit => FreeBoard && LevelController.Current!.CheckQuitLevel();

    static int MovesMade => LevelController.Current?.level?.costMoves ?? 0;

    /// <summary>Level 1 after a move: Escape asks, Escape or the close button closes the question, the quit button leaves for the map.</summary>
    static IEnumerator QuitAfterAMove(PointerRoad road)
    {
        yield return StartToTheMap(road);
        yield return EnterLevel(road, "level 1 in play");
        yield return MoveUntilFree(road);
        yield return road.Until("the back key may quit", () => FreeToQuit, 300);

        yield return road.Key(Key.Escape);
        yield return road.Until("Escape after a move asks to quit and stays in the level",
            () => InLevel ? QuitQuestion is { } quit && !quit.IsShowingOrHiding() : throw new PointerRoad.RoadStop("the level was left at once"), 240);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape again closes the question and the board plays on",
            () => QuitQuestion == null && InLevel && !LevelController.Current!.BePauseGame && FreeToQuit, 240);
        int moves = MovesMade;
        yield return DragAnySwap(road);
        yield return road.Until("the level takes another move", () => MovesMade > moves, 240);
        yield return road.Until("the board settles", () => FreeToQuit, 600);

        yield return road.Key(Key.Escape);
        yield return road.Until("Escape asks again", () => QuitQuestion is { } quit && !quit.IsShowingOrHiding(), 240);
        yield return TapAt(road, QuestionButton(PopupPanel.CloseButtonName));
        yield return road.Until("the question's close button goes back to the board",
            () => QuitQuestion == null && InLevel && !LevelController.Current!.BePauseGame && FreeToQuit, 240);

        yield return road.Key(Key.Escape);
        yield return road.Until("Escape asks once more", () => QuitQuestion is { } quit && !quit.IsShowingOrHiding(), 240);
        yield return TapAt(road, QuestionButton("btnQuit"));
        yield return road.Until("the quit button brings the map with its HUD", () => HudReady, 1500);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape on the map opens the quit box", () => ExitGameWindow.Instance is { isOpen: true, IsShowing: true }, 240);
        yield return road.Frames(30);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape closes the quit box", () => ExitGameWindow.Instance is not { isOpen: true } && HudReady, 240);
    }

    /// <summary>Level 2 of a player who won level 1 (its tutor waits for moves): Escape before a move leaves at once.</summary>
    static IEnumerator LeaveBeforeAMove(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 2, LevelGroupType.Main);
        yield return StartToTheMap(road);
        int lives = Game.User.EnergyStatus.RealEnegy;
        yield return EnterLevel(road, "the next level in play");
        yield return road.Until("level 2 waits for the first move", () => Game.CurrLevelStatus?.Level == 2 && FreeToQuit && MovesMade == 0, 900);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape before a move leaves at once for the map with its HUD",
            () => QuitQuestion == null ? HudReady : throw new PointerRoad.RoadStop("the quit question opened before any move"), 1500);
        if (Game.User.EnergyStatus.RealEnegy != lives) throw new PointerRoad.RoadStop($"lives {Game.User.EnergyStatus.RealEnegy} after leaving, {lives} before");
    }

    /// <summary>Level 1 in the release profile: the first levels cannot be left, so Escape leaves the level playing.</summary>
    static IEnumerator EscapeHeldInTheFirstLevels(PointerRoad road)
    {
        yield return StartToTheMap(road);
        yield return EnterLevel(road, "level 1 in play");
        yield return MoveUntilFree(road);
        yield return road.Key(Key.Escape);
        yield return road.Frames(90);
        yield return road.Until("Escape leaves level 1 playing without a question",
            () => QuitQuestion == null && InLevel && FreeBoard && !LevelController.Current!.BePauseGame, 1);
    }

    static IEnumerator StartToTheMap(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ContinueThroughPopups(road, "the map with its buttons");
    }

    /// <summary>Waits for the free map; the popups it greets the player with are closed by their continue button.</summary>
    static IEnumerator ContinueThroughPopups(PointerRoad road, string step)
    {
        for (int popup = 1; popup <= 5; popup++)
        {
            yield return road.Until($"{step} or popup {popup} asks to continue", () => HudReady || Continue != null, 1500);
            if (HudReady) yield break;
            yield return road.Tap(Continue!);
            yield return road.Frames(30);
        }
        yield return road.Until(step, () => HudReady, 1500);
    }

    static GObject? Continue => PointerRoad.Find(GRoot.Inst, "btnContinue") is GButton { Touchable: true } button && TutorWindow.Instance?.btnContinue != button ? button : null;

    static IEnumerator EnterLevel(PointerRoad road, string step)
    {
        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until($"{step}: the start window opens", () => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true }, 240);
        yield return road.Frames(30);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until(step, () => LevelController.Current is { level: not null } level && level.IsOperatable(true), 900);
    }

    /// <summary>
    /// Plays the level's tutor as a player does (its taught swap dragged, its messages tapped) and drags a swap of
    /// the board's own when no step is taught, until a move is made and nothing holds the back key.
    /// </summary>
    static IEnumerator MoveUntilFree(PointerRoad road)
    {
        for (int action = 1; ; action++)
        {
            yield return road.Until($"action {action}: a tutor step, a free board or the back key free",
                () => (MovesMade > 0 && FreeBoard) || TutorStep != null || (MovesMade == 0 && Playable), 900);
            if (MovesMade > 0 && FreeBoard) yield break;
            if (action > 30) throw new PointerRoad.RoadStop("the level's tutor did not let go within 30 actions");
            var controller = LevelController.Current!;
            if (TutorStep is { } taught && taught.tutoType == (int)TutorItem.TutorType.PieceMove && taught.ctrlCells.Count == 2)
                yield return road.Drag(CellOnScreen(controller, taught.ctrlCells[0]), CellOnScreen(controller, taught.ctrlCells[1]), 4);
            else if (TutorStep != null)
                yield return road.Tap(TutorWindow.Instance!.btnContinue is { Visible: true } next ? next : TutorWindow.Instance.maskBg!);
            else
                yield return DragAnySwap(road);
            yield return road.Frames(4);
        }
    }

    /// <summary>Drags the first swap the board engine offers whose two cells lie open to the pointer.</summary>
    static IEnumerator DragAnySwap(PointerRoad road)
    {
        var controller = LevelController.Current!;
        var pair = QDRuna.Board.Engine.Instance.GetAllSwapablePairs(controller.level!.currentGrid!.activeRange)!
            .Select(p => (from: CellOnScreen(controller, (p.activeCell.row, p.activeCell.col)), to: CellOnScreen(controller, (p.passiveCell.row, p.passiveCell.col))))
            .FirstOrDefault(p => Uncovered(p.from) && Uncovered(p.to));
        if (pair == default) throw new PointerRoad.RoadStop("every possible swap lies under the level's HUD");
        yield return road.Drag(pair.from, pair.to, 4);
    }

    static TutorItem? TutorStep => TutorManager.isTutorAct() && TutorWindow.Instance?.CurrentLayer is { IsDestroyed: false, ContentShown: true } layer
        ? layer.tutorItem : null;

    static bool Playable => LevelController.Current is { level: not null } controller && controller.IsOperatable(true)
        && QDRuna.Board.Engine.Instance.GetAllSwapablePairs(controller.level!.currentGrid!.activeRange) is { Count: > 0 };

    /// <summary>No toolkit button lies at the screen point, so a press there reaches the board.</summary>
    static bool Uncovered(Vector2 screen)
    {
        for (var hit = UIToolkit.Current.Stage.HitTest(new Vector2(screen.X, Runtime.Current.Screen.Height - screen.Y)); hit != null; hit = hit.Parent)
            if (hit is GButton) return false;
        return true;
    }

    /// <summary>A press at the object's middle hits the container or something inside it.</summary>
    static bool HitsInside(GObject target, GObject container)
    {
        var screen = PointerRoad.ScreenPoint(target);
        for (var hit = UIToolkit.Current.Stage.HitTest(new Vector2(screen.X, Runtime.Current.Screen.Height - screen.Y)); hit != null; hit = hit.Parent)
            if (hit == container) return true;
        return false;
    }

    static Vector2 CellOnScreen(LevelController controller, (int row, int col) cell)
    {
        var world = controller.currGridView!.Transform.TransformPoint(new Vector3(cell.col, cell.row, 0));
        var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    static RectTransform QuestionButton(string name) => (RectTransform)QuitQuestion!.Transform.Find("Frame")!.Find(name)!;

    /// <summary>A click on the middle of an engine-UI rectangle of an overlay canvas.</summary>
    static IEnumerator TapAt(PointerRoad road, RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        road.TapAt(RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2));
        yield return null;
    }

    static void Run(string shot, Func<PointerRoad, IEnumerator> roadSteps, params string[] switches)
    {
        PointerRoad? road = null;
        LoopbackServers? servers = null;
        try
        {
            WindowCapture.Run(shot, runtime =>
            {
                servers = DesktopGame.Boot(runtime, CommandLine.Parse(["--data-dir", runtime.Paths.PersistentDataPath, .. switches]));
                road = PointerRoad.Start(roadSteps);
            }, frames: FrameBudget);
        }
        finally
        {
            servers?.Dispose();
        }
        var image = Path.Combine(AppContext.BaseDirectory, "window-captures", shot + ".png");
        string passed = string.Join(" → ", road!.Passed.TakeLast(6));
        Assert.True(road.Failure == null, $"{road.Failure} (last passed: {passed}; screenshot {image})");
        Assert.True(road.Finished, $"the road did not end within {FrameBudget} frames (last passed: {passed}; screenshot {image})");
    }

    [Fact]
    public void Escape_after_a_move_asks_before_quitting_and_the_quit_button_brings_the_map_back() => Run("level-back-key-quit", QuitAfterAMove, "--dev");

    [Fact]
    public void Escape_before_a_move_leaves_the_level_at_once_with_the_life_given_back() => Run("level-back-key-no-move", LeaveBeforeAMove, "--dev");

    [Fact]
    public void Escape_in_the_first_levels_of_the_release_profile_leaves_the_level_playing() => Run("level-back-key-first-levels", EscapeHeldInTheFirstLevels);
}
