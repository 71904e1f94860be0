using System.Collections;
using System.Numerics;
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
/// a level entered from the map's Level button and the start window's Play. After a move Escape opens the
/// quit-level window with the level's goals and the life that would be lost; its back button or a tap on its
/// background closes it and the level plays on; its quit button opens the level's start box again in its retry form,
/// whose close brings the map back with its HUD, where Escape
/// offers the quit box. Before any move Escape leaves at once. The first levels may
/// be left only in the development profile; in the release profile Escape there leaves the level playing.
/// </summary>
[Collection("Window")]
public class LevelBackKeyWindowTests
{
    const int FrameBudget = 9000;

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.HaveWindowPenetrationClick
        && FairyUIManager.Instance is { IsHudOpen: true } && PointerRoad.LandsIn(PointerRoad.ScreenPoint(MainWindow.Instance.btnLeveleasy!), MainWindow.Instance.btnLeveleasy!) && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    /// <summary>The quit-level window over the board, once it is open.</summary>
    static LifeExitWindow? QuitQuestion => LifeExitWindow.Instance is { isOpen: true } quit ? quit : null;

    /// <summary>The quit-level window has finished its show: its buttons take presses.</summary>
    static bool QuestionReady => QuitQuestion is { IsShowing: true, bantou.Touchable: true };

    /// <summary>The level's start box in its retry form once it has shown.</summary>
    static LevelStart? RetryBox => GameObject.FindObjectsOfType<LevelStart>()
        .FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding() && LevelStartBase.IsRetry && p.buttonRetry is { GameObject.ActiveInHierarchy: true });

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
        yield return road.Until("Escape after a move opens the quit-level window and stays in the level",
            () => InLevel ? QuestionReady : throw new PointerRoad.RoadStop("the level was left at once"), 240);
        var window = QuitQuestion!;
        int goals = LevelController.Current!.level!.targets.Count;
        if (window.goalList.Count(g => g.Visible) != goals) throw new PointerRoad.RoadStop($"{goals} goals, {window.goalList.Count(g => g.Visible)} slots shown");
        yield return road.Frames(20);
        yield return road.Shot("level-back-key", "quit-level-window");
        yield return road.Tap(window.btnContinue!);
        yield return road.Until("the back button closes the window and the board plays on",
            () => QuitQuestion == null && InLevel && !LevelController.Current!.BePauseGame && FreeToQuit, 240);
        int moves = MovesMade;
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("the level takes another move", () => MovesMade > moves, 240);
        yield return road.Until("the board settles", () => FreeToQuit, 600);

        yield return road.Key(Key.Escape);
        yield return road.Until("Escape opens the window again", () => QuestionReady, 240);
        var beside = new Vector2(Runtime.Current.Screen.Width - 40, Runtime.Current.Screen.Height / 2f);
        if (PointerRoad.HitAt(beside) != QuitQuestion!.bantou) throw new PointerRoad.RoadStop($"beside the window the press lands on {PointerRoad.HitAt(beside)?.Name ?? "nothing"}");
        road.TapAt(beside);
        yield return null;
        yield return road.Until("a tap on the background goes back to the board",
            () => QuitQuestion == null && InLevel && !LevelController.Current!.BePauseGame && FreeToQuit, 240);

        yield return road.Key(Key.Escape);
        yield return road.Until("Escape opens the window once more", () => QuestionReady, 240);
        yield return road.Tap(QuitQuestion!.btnExit!);
        yield return road.Until("the quit button opens the level's start box again in its retry form", () => RetryBox != null, 1500);
        yield return road.Frames(20);
        yield return road.Tap((RectTransform)RetryBox!.Transform.Find("Frame/btnClose")!);
        yield return road.Until("the box's close brings the map with its HUD", () => HudReady, 1500);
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
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
    }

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
                () => (MovesMade > 0 && FreeBoard) || BoardHand.TutorStep != null || (MovesMade == 0 && BoardHand.Playable), 900);
            if (MovesMade > 0 && FreeBoard) yield break;
            if (action > 30) throw new PointerRoad.RoadStop("the level's tutor did not let go within 30 actions");
            yield return BoardHand.Act(road);
            yield return road.Frames(4);
        }
    }

    static void Run(string shot, Func<PointerRoad, IEnumerator> roadSteps, params string[] switches)
        => ShippedProgram.RunRoad(shot, roadSteps, FrameBudget, switches: switches);

    [Fact]
    public void Escape_after_a_move_asks_before_quitting_and_the_quit_button_brings_the_map_back() => Run("level-back-key-quit", QuitAfterAMove, "--dev");

    [Fact]
    public void Escape_before_a_move_leaves_the_level_at_once_with_the_life_given_back() => Run("level-back-key-no-move", LeaveBeforeAMove, "--dev");

    [Fact]
    public void Escape_in_the_first_levels_of_the_release_profile_leaves_the_level_playing() => Run("level-back-key-first-levels", EscapeHeldInTheFirstLevels);
}
