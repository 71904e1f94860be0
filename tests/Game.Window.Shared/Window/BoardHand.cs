using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// A player's hand on the level's board: the tutor's taught swap dragged and its messages tapped, otherwise a swap
/// the board engine offers dragged between two cells open to the pointer, every press through the pointer.
/// </summary>
internal static class BoardHand
{
    /// <summary>The tutor step on screen, once its content has shown; none while no step waits.</summary>
    public static TutorItem? TutorStep => TutorManager.isTutorAct() && TutorWindow.Instance?.CurrentLayer is { IsDestroyed: false, ContentShown: true } layer
        ? layer.tutorItem : null;

    /// <summary>The board takes moves and has a swap to make.</summary>
    public static bool Playable => LevelController.Current is { level: not null } controller && controller.IsOperatable(true)
        && QDRuna.Board.Engine.Instance.GetAllSwapablePairs(controller.level!.currentGrid!.activeRange) is { Count: > 0 };

    /// <summary>A special piece (a line, cross, square or colour bomb) stands in the board's active cells.</summary>
    public static bool SpecialOnBoard => LevelController.Current?.level?.currentGrid is { } grid
        && Enumerable.Range(grid.activeRange.minRow, grid.activeRange.rowSpan)
            .SelectMany(row => Enumerable.Range(grid.activeRange.minCol, grid.activeRange.colSpan).Select(col => grid.GetCellAt(row, col)))
            .Any(cell => cell?.element is { isBomb: true });

    /// <summary>
    /// One action: the taught swap, a tap on the tutor's message, or a swap of the board's own; with
    /// <paramref name="towardGoals"/> the swap that does the most for the level's goals.
    /// </summary>
    public static IEnumerator Act(PointerRoad road, bool towardGoals = false)
    {
        var controller = LevelController.Current!;
        if (TutorStep is { } taught && taught.tutoType == (int)TutorItem.TutorType.PieceMove && taught.ctrlCells.Count == 2)
            yield return road.Drag(CellOnScreen(controller, taught.ctrlCells[0]), CellOnScreen(controller, taught.ctrlCells[1]), 4);
        else if (TutorStep != null)
            yield return road.Tap(TutorWindow.Instance!.btnContinue is { Visible: true } next ? next : TutorWindow.Instance.maskBg!);
        else
            yield return DragAnySwap(road, towardGoals);
    }

    /// <summary>
    /// Drags the first swap the board engine offers whose two cells lie open to the pointer; with
    /// <paramref name="towardGoals"/> the open swap that does the most for the goals comes first.
    /// </summary>
    public static IEnumerator DragAnySwap(PointerRoad road, bool towardGoals = false)
        => DragBestSwap(road, towardGoals ? GoalPieces : null);

    /// <summary>Drags the open swap that scores highest (the engine's order among equals); without a score the first open one.</summary>
    public static IEnumerator DragBestSwap(PointerRoad road, Func<QDRuna.Board.LevelModel, QDRuna.Board.SwapablePair, int>? score)
    {
        var controller = LevelController.Current!;
        var pairs = QDRuna.Board.Engine.Instance.GetAllSwapablePairs(controller.level!.currentGrid!.activeRange)!.AsEnumerable();
        if (score != null) pairs = pairs.OrderByDescending(p => score(controller.level!, p));
        var pair = pairs
            .Select(p => (from: CellOnScreen(controller, (p.activeCell.row, p.activeCell.col)), to: CellOnScreen(controller, (p.passiveCell.row, p.passiveCell.col))))
            .FirstOrDefault(p => Uncovered(p.from) && Uncovered(p.to));
        if (pair == default) throw new PointerRoad.RoadStop("every possible swap lies under the level's HUD");
        yield return road.Drag(pair.from, pair.to, 4);
    }

    /// <summary>
    /// How much a swap does for the goals: ten for each matched plain piece of a colour whose goal still wants
    /// pieces, more for a swap that makes a special piece or sets special pieces off (they clear whole lines).
    /// </summary>
    public static int GoalPieces(QDRuna.Board.LevelModel level, QDRuna.Board.SwapablePair pair)
    {
        var matches = new[] { pair.activeMatchInfo, pair.passiveMatchInfo }.OfType<QDRuna.Board.MatchInfo>().ToList();
        int goal = matches.Where(m => level.CheckThenGetRemainNumOfTarget(QDRuna.Board.ItemType.Element, (int)QDRuna.Board.ElementType.Jelly, m.color) > 0)
            .Sum(m => m.matchCells.Count(c => c.element is { isJelly: true }));
        int special = pair.type != QDRuna.Board.SwapType.Normal ? 40 : matches.Any(m => m.complex != null) ? 25 : 0;
        return goal * 10 + special;
    }

    /// <summary>No toolkit button (a booster, a HUD button) lies at the screen point, so a press there reaches the board.</summary>
    static bool Uncovered(Vector2 screen)
    {
        for (var hit = PointerRoad.HitAt(screen); hit != null; hit = hit.Parent)
            if (hit is GButton) return false;
        return true;
    }

    static Vector2 CellOnScreen(LevelController controller, (int row, int col) cell)
    {
        var world = controller.currGridView!.Transform.TransformPoint(new Vector3(cell.col, cell.row, 0));
        var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
