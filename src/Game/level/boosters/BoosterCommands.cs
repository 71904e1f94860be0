using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The board's booster entry: a booster applied to a cell becomes one board command queued without delay; the
/// round is marked as one with a booster, the engine wakes and the selection is hidden.
/// </summary>
public static class BoosterCommands
{
    /// <summary>Queues the booster's command (a plank place may have no cell); false for a kind that has none on the board.</summary>
    public static bool Use(PropsType prop, CellModel? cell, int row, int col)
    {
        var engine = Board.Engine.Instance;
        if (engine.grid is not { } grid) return false;
        BaseCommand? cmd = prop switch
        {
            PropsType.Spoon => new UsePropSpoonCmd(cell, row, col),
            PropsType.Broom => new UsePropBroomCmd(grid, row, col),
            PropsType.Cross or PropsType.ColorBomb when cell != null => new UsePropsCmd(cell, prop),
            _ => null,
        };
        if (cmd == null) return false;
        engine.round.isUsedPropThisRound = true;
        engine.AddCommond(cmd);
        engine.isStable = false;
        LevelController.Current?.HideSelectAnim();
        return true;
    }
}
