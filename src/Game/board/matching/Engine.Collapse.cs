namespace QDRuna.Board;

public sealed partial class Engine
{
    /// <summary>Eliminates the matches the falling formed; true when there were any, which ends the frame's round checks.</summary>
    public bool CheckCollapseable(GridModel grid)
    {
        var infos = _matcher.GetCollapseMatchInfos(grid, grid.activeRange, round.shuffleType);
        if (infos == null) return false;
        _roundInfo.collapseTimes += 1;
        EliminateMatches(infos);
        return true;
    }
}
