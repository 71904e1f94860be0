using System.Collections;
using Engine.Tests.Window;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player's road through one level of the map and what its stars pay for: the map's play button pressed (or the
/// start window the map opened met), the level played by swaps dragged on the board until it is won (a lost level
/// left as a player leaves it and started again), the success panel tapped, and each build the stars pay for made
/// from the task window with its scene and dialogue. The hand pictures the screens when it has a tour.
/// </summary>
internal static class LevelRoad
{
    /// <summary>Tries a level gets before the road gives up on it (a lost level is started again from the map).</summary>
    public const int Tries = 4;
    /// <summary>The boards of level N's try T come from this seed plus 10 N plus T, so every run plays the same levels.</summary>
    const int BoardSeed = 20261228;
    static readonly int EndShowFrames = (int)((LevelController.MaxBonusShowSeconds + 10) / WindowCapture.Step);

    static GameManager Game => GameManager.Instance!;

    static bool StartWindowOpen => RoadHand.StartWindowOpen;

    public static StartGameWindow StartWindow => StartWindowHard.instance is { IsShowing: true } hard ? hard : StartGameWindow.instance!;

    /// <summary>
    /// The map's play button pressed (its hard form before a hard level), and what comes before the start window met;
    /// nothing to press when the map has opened the start window by itself.
    /// </summary>
    public static IEnumerator ToTheStartWindow(PointerRoad road, RoadHand hand, int level)
    {
        if (StartWindowOpen)
        {
            yield return MeetTheStartWindowTheMapOpened(road, hand, level);
            yield break;
        }
        yield return road.Until("the map's play button takes presses", () => ArrivalRoad.HudReady && ArrivalRoad.PlayButton is { Touchable: true } button
            && PointerRoad.LandsIn(PointerRoad.ScreenPoint(button), button), 600);
        yield return road.Tap(ArrivalRoad.PlayButton!);
        yield return hand.Meet(road, $"level-{level}-opening", () => StartWindowOpen);
        yield return road.Until("the start window takes presses", () => RoadHand.StartWindowShows, 600);
    }

    /// <summary>
    /// The start window the map opened by itself, met as a player meets it: the tutorial it plays for what is new (a
    /// start booster's card, the background button) pictured and its lifted element pressed, and what that press
    /// opens met, until the start window stands free to take Play.
    /// </summary>
    public static IEnumerator MeetTheStartWindowTheMapOpened(PointerRoad road, RoadHand hand, int level)
    {
        yield return road.Until("the start window the map opened takes presses", () => RoadHand.StartWindowShows, 600);
        yield return hand.Meet(road, $"level-{level}-start-tutorial", () => TutorialManager.Current?.Tutorial == null && RoadHand.StartWindowShows);
    }

    /// <summary>
    /// From the start window to the won level's map: Play pressed, the level played, its success panel tapped and
    /// what stands between it and the map met; a lost level is left as a player leaves it and started again, at most
    /// <paramref name="tries"/> times. <paramref name="winTapped"/> hears the tap on the success panel.
    /// </summary>
    public static IEnumerator PlayToTheWin(PointerRoad road, RoadHand hand, int level, Action? winTapped = null, int tries = Tries)
    {
        for (int attempt = 1; ; attempt++)
        {
            string name = attempt == 1 ? $"level-{level}" : $"level-{level}-try-{attempt}";
            yield return road.Frames(30);
            yield return hand.Look(road, $"{name}-start-window");
            SharedRandom.InitState(BoardSeed + 10 * level + attempt);
            yield return road.Tap(StartWindow.btnStart!);
            yield return road.Until("the start window goes", () => !StartWindowOpen, 600);
            yield return hand.Meet(road, $"{name}-start", () => LevelController.Current is { level: not null } played && played.IsOperatable(true) && Game.CurrLevelStatus?.Level == level);
            yield return PlayTheBoard(road, hand, name);
            if (Won) break;
            if (attempt == tries) throw new PointerRoad.RoadStop($"level {level}: lost {tries} times");
            yield return hand.Meet(road, $"{name}-lost", () => StartWindowOpen || ArrivalRoad.BackOnTheMap && MapHud.Free);
            if (StartWindowOpen) yield return road.Until("the start window takes presses", () => RoadHand.StartWindowShows, 600);
            else yield return ToTheStartWindow(road, hand, level);
        }
        yield return road.Until("the level-end show ends", () => SucceedPanel.instance != null || LevelController.Current is { JammingStep: JammingTimeStep.Ended }, EndShowFrames);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 900);
        yield return hand.Look(road, $"level-{level}-success-panel");
        winTapped?.Invoke();
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return hand.Meet(road, $"level-{level}-won", () => ArrivalRoad.BackOnTheMap && ArrivalRoad.HudReady);
    }

    /// <summary>
    /// Plays the board until the level is won or has no move left: a tutor step is pictured and then done as it
    /// teaches, otherwise the swap that does most for the goals is dragged. The level in play is pictured at its
    /// first move without a tutor.
    /// </summary>
    static IEnumerator PlayTheBoard(PointerRoad road, RoadHand hand, string name)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        bool pictured = false;
        for (int move = 1; ; move++)
        {
            yield return road.Until($"{name}: the board takes move {move}, or the level ends", () => Won || Lost || BoardHand.TutorStep != null || BoardHand.Playable, 1800);
            if (Won || Lost) yield break;
            if (move > 80) throw new PointerRoad.RoadStop($"{name}: neither won nor lost within 80 moves");
            if (!pictured && !TutorManager.isTutorAct())
            {
                pictured = true;
                yield return hand.Look(road, $"{name}-in-play");
            }
            if (BoardHand.TutorStep is { } step && seen.Add(step)) yield return hand.Look(road, $"{name}-tutor-{seen.Count}");
            yield return BoardHand.Act(road, towardGoals: true);
            yield return road.Frames(4);
        }
    }

    static bool Won => LevelController.Current is { level.isComplete: true } || SucceedPanel.instance != null;

    /// <summary>The level has no move left and its end is not a win: the out-of-moves window is on its way.</summary>
    static bool Lost => LevelController.Current is { level: { moves: <= 0, isComplete: false } } && !QDRuna.Board.Engine.Instance.isRoundRunning
        && FairyUIManager.currOpingWindow.Any(w => w.IsShowing);

    /// <summary>
    /// Builds what the stars pay for, one task at a time as a player does from the task window: each build's scene and
    /// dialogue and what comes after it met until the map is free again.
    /// </summary>
    public static IEnumerator Build(PointerRoad road, RoadHand hand, int level)
    {
        for (int build = 1; RoadHand.AffordableTask() is not null && !StartWindowOpen; build++)
        {
            string name = $"level-{level}-build-{build}";
            yield return road.Until("the task button takes presses", () => MapHud.Free && MainWindow.Instance!.btnMission is { Touchable: true }, 600);
            yield return road.Tap(MainWindow.Instance!.btnMission!);
            yield return road.Until("the task window lists its tasks", () => MissionWindow.instance is { IsShowing: true, banAllButton: false, oldOneList.Count: > 0 }, 600);
            yield return road.Frames(20);
            yield return hand.Look(road, $"{name}-task-window");
            var task = MissionWindow.instance!.oldOneList.FirstOrDefault(t => t.btnBuild is { Visible: true, Touchable: true })
                ?? throw new PointerRoad.RoadStop($"{name}: the task window offers no build for {Game.User!.StarInfo.Star} stars");
            var stars = Game.User!.StarInfo.Star;
            yield return road.Tap(task.btnBuild!);
            yield return hand.MeetTheMap(road, name);
            if (Game.User!.StarInfo.Star >= stars) throw new PointerRoad.RoadStop($"{name}: the build spent no star");
        }
    }
}
