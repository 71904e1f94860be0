using System.Collections;
using System.Numerics;
using Engine.Tests.Window;
using Game.Desktop;
using Game.Servers;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program booted as the desktop starts it, in its default 1280 × 720 window from a fresh data folder,
/// played only through pointer positions and keys: the title's Start, the star counter's window, the task window
/// opened and closed, level 1 entered from the map and won by dragging pieces, the success panel's tap back to the
/// map, the first build paid with the won star through its cutscene and dialogue, and the quit box on Escape.
/// </summary>
[Collection("Window")]
public class PlayerRoadWindowTests
{
    const string Shot = "player-road";
    /// <summary>
    /// The won level's show on the fixed step: the congratulation, then the bonus, whose cascades may make new bombs
    /// that go off in turn until the game's own bound (level 1 has no skip).
    /// </summary>
    static readonly int EndShowFrames = (int)((LevelController.MaxBonusShowSeconds + 10) / WindowCapture.Step);
    static readonly int FrameBudget = 12000 + EndShowFrames;
    /// <summary>The level's boards come from this seed, so every run plays the same level 1.</summary>
    const int BoardSeed = 20261228;
    const string FirstTask = "T_EntranceCleanPath";
    const string FirstDecor = "EntrancePath";

    static GameManager Game => GameManager.Instance!;

    /// <summary>The map is free: the HUD's buttons have slid in and take taps, no dialog is open.</summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    static T? Open<T>() where T : FairyWindonBase => FairyUIManager.currOpingWindow.OfType<T>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map with its buttons", () => HudReady, 900);

        yield return road.Tap(UserInfoWindow.Instance!.btnStar!);
        yield return road.Until("the star window opens", () => Open<StarButtonWindow>() != null, 120);
        yield return road.Frames(60);
        yield return road.Tap(Open<StarButtonWindow>()!.ContentPane!);
        yield return road.Until("the star window closes", () => Open<StarButtonWindow>() == null && HudReady, 240);

        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the task window opens", () => MissionWindow.instance is { IsShowing: true, banAllButton: false }, 240);
        yield return road.Tap(MissionWindow.instance!.ContentPane!, "frame/closeButton");
        yield return road.Until("the task window closes onto the normal map",
            () => MissionWindow.instance is not { IsShowing: true } && KelEnvController.Current?.Status == KelEnvStatus.Normal && HudReady, 300);

        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the start window opens", () => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true }, 240);
        yield return road.Frames(30);
        SharedRandom.InitState(BoardSeed);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("level 1 in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true), 900);
        yield return PlayToTheWin(road);

        yield return road.Until("the level-end show ends", () => SucceedPanel.instance != null || LevelController.Current is { JammingStep: JammingTimeStep.Ended }, EndShowFrames);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 900);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return ContinueThroughPopups(road, "the map with the won star counted",
            () => HudReady && Game.User!.StarInfo.Star == 1 && UserInfoWindow.Instance!.starsNum!.Text == "1");

        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the task window offers the first build",
            () => MissionWindow.instance is { IsShowing: true, banAllButton: false, oldOneList.Count: > 0 }, 240);
        var decorBefore = MapManager.Current!.GetMapEnviromentObject(FirstDecor)!.CurrentSkinIndex;
        yield return road.Tap(MissionWindow.instance!.oldOneList[0].btnBuild!);
        yield return road.Until("the build cutscene plays its dialogue", () => DialoguePanel.instance != null, 900);
        yield return TapThroughDialogue(road);
        yield return road.Until("the decor is built, the star spent and the map back",
            () => MapManager.Current!.GetMapEnviromentObject(FirstDecor)!.CurrentSkinIndex != decorBefore
                  && Game.User!.StarInfo.Star == 0 && UserInfoWindow.Instance!.starsNum!.Text == "0" && HudReady, 1500);

        yield return road.Key(Key.Escape);
        yield return road.Until("Escape opens the quit box", () => ExitGameWindow.Instance is { isOpen: true, IsShowing: true }, 240);
        yield return road.Frames(30);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape again closes the quit box", () => ExitGameWindow.Instance is not { isOpen: true } && HudReady, 240);
    }

    /// <summary>Waits for the condition; the popups the map greets a returning player with are closed by their continue button.</summary>
    static IEnumerator ContinueThroughPopups(PointerRoad road, string step, Func<bool> condition)
    {
        for (int popup = 1; popup <= 5; popup++)
        {
            yield return road.Until($"{step} or popup {popup} asks to continue", () => condition() || Continue != null, 1500);
            if (condition()) yield break;
            yield return road.Tap(Continue!);
            yield return road.Frames(30);
        }
        yield return road.Until(step, condition, 1500);
    }

    static GObject? Continue => PointerRoad.Find(GRoot.Inst, "btnContinue") is GButton { Touchable: true } button && TutorWindow.Instance?.btnContinue != button ? button : null;

    /// <summary>
    /// Plays until the level is won: a tutor step that teaches a swap gets that swap, one that shows a message gets
    /// a tap (its continue button when it shows one), otherwise the engine's first possible swap is dragged.
    /// </summary>
    static IEnumerator PlayToTheWin(PointerRoad road)
    {
        for (int move = 1; ; move++)
        {
            yield return road.Until($"the board takes move {move} or the level is won", () => Won || TutorStep != null || Playable, 900);
            if (Won) yield break;
            if (move > 40) throw new PointerRoad.RoadStop("level 1: not won within 40 moves");
            var controller = LevelController.Current!;
            if (TutorStep is { } taught && taught.tutoType == (int)TutorItem.TutorType.PieceMove && taught.ctrlCells.Count == 2)
                yield return road.Drag(CellOnScreen(controller, taught.ctrlCells[0]), CellOnScreen(controller, taught.ctrlCells[1]), 4);
            else if (TutorStep != null)
                yield return road.Tap(TutorWindow.Instance!.btnContinue is { Visible: true } next ? next : TutorWindow.Instance.maskBg!);
            else
            {
                var pair = QDRuna.Board.Engine.Instance.GetAllSwapablePairs(controller.level!.currentGrid!.activeRange)!
                    .Select(p => (from: CellOnScreen(controller, p.activeCell), to: CellOnScreen(controller, p.passiveCell)))
                    .FirstOrDefault(p => Uncovered(p.from) && Uncovered(p.to));
                if (pair == default) throw new PointerRoad.RoadStop($"move {move}: every possible swap lies under the level's HUD");
                yield return road.Drag(pair.from, pair.to, 4);
            }
            yield return road.Frames(4);
        }
    }

    /// <summary>No toolkit button (a booster, a HUD button) lies at the screen point, so a press there reaches the board.</summary>
    static bool Uncovered(Vector2 screen)
    {
        for (var hit = UIToolkit.Current.Stage.HitTest(new Vector2(screen.X, Runtime.Current.Screen.Height - screen.Y)); hit != null; hit = hit.Parent)
            if (hit is GButton) return false;
        return true;
    }

    /// <summary>The tutor step on screen, once its content has shown; none while no step waits.</summary>
    static TutorItem? TutorStep => TutorManager.isTutorAct() && TutorWindow.Instance?.CurrentLayer is { IsDestroyed: false, ContentShown: true } layer
        ? layer.tutorItem : null;

    static bool Won => LevelController.Current is { level: { isComplete: true } } || SucceedPanel.instance != null;

    static bool Playable => LevelController.Current is { level: not null } controller && controller.IsOperatable(true)
        && QDRuna.Board.Engine.Instance.GetAllSwapablePairs(controller.level!.currentGrid!.activeRange) is { Count: > 0 };

    static Vector2 CellOnScreen(LevelController controller, CellModel cell) => CellOnScreen(controller, (cell.row, cell.col));

    static Vector2 CellOnScreen(LevelController controller, (int row, int col) cell)
    {
        var world = controller.currGridView!.Transform.TransformPoint(new Vector3(cell.col, cell.row, 0));
        var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Taps the dialogue panel whenever its line waits, until the first task is finished.</summary>
    static IEnumerator TapThroughDialogue(PointerRoad road)
    {
        for (int line = 1; !TaskFinished; line++)
        {
            yield return road.Until($"dialogue line {line} waits or the build ends",
                () => TaskFinished || DialoguePanel.instance is { Block: false, DialogueFinish: false }, 900);
            if (TaskFinished) yield break;
            if (line > 30) throw new PointerRoad.RoadStop("the build's dialogue did not end within 30 taps");
            yield return road.Tap(DialoguePanel.instance!.GetComponent<UIPanel>()!.Ui!);
            yield return road.Frames(2);
        }
    }

    static bool TaskFinished => Game.User?.GetTaskInfo(FirstTask).Status == QDRuna.Home.TaskStatus.Finish;

    [Fact]
    public void A_new_player_plays_the_first_level_builds_with_its_star_and_opens_the_quit_box_by_pointer_and_keys()
    {
        PointerRoad? road = null;
        LoopbackServers? servers = null;
        try
        {
            WindowCapture.Run(Shot, runtime =>
            {
                servers = DesktopGame.Boot(runtime, CommandLine.Parse(["--data-dir", runtime.Paths.PersistentDataPath]));
                road = PointerRoad.Start(Road);
            }, frames: FrameBudget);
        }
        finally
        {
            servers?.Dispose();
        }
        var shot = Path.Combine(AppContext.BaseDirectory, "window-captures", Shot + ".png");
        string passed = string.Join(" → ", road!.Passed.TakeLast(6));
        Assert.True(road.Failure == null, $"{road.Failure} (last passed: {passed}; screenshot {shot})");
        Assert.True(road.Finished, $"the road did not end within {FrameBudget} frames (last passed: {passed}; screenshot {shot})");
    }
}
