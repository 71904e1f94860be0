/*
 * Derives, from the span of free cells in a cell's row and column, how far it can reach in each
 * direction and which match shapes fit. The bounds and the cell's offsets within them must be set
 * before UpdateInfos is called, and it must be called again after they change.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The free run lengths around a cell and the ways a match could be formed through it.</summary>
public sealed class MatchCellInfo
{
    static readonly Direction[] VisitOrder = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    public int row;
    public int col;
    public int cStart, cIndex, cEnd;
    public int rStart, rIndex, rEnd;
    public Dictionary<Direction, int> dirLength { get; } = [];
    public List<MatchUnitFormInfo> matchUnitFormInfos { get; } = [];

    public MatchCellInfo(int row, int col)
    {
        this.row = row;
        this.col = col;
        cStart = cEnd = col;
        rStart = rEnd = row;
    }

    public void UpdateInfos()
    {
        // Rows grow upwards: with rStart 2, rEnd 6 and rIndex 1, there are 3 cells above and 1
        // below.
        dirLength[Direction.Up] = rEnd - rStart - rIndex;
        dirLength[Direction.Right] = cEnd - cStart - cIndex;
        dirLength[Direction.Down] = rIndex;
        dirLength[Direction.Left] = cIndex;
        matchUnitFormInfos.Clear();
        foreach (var main in VisitOrder)
        {
            var others = VisitOrder.Where(d => d != main).ToList();
            // One shape needs two cells along the main direction and one to a side; the other
            // needs one cell in each direction except main. Lengths of 2 up, 1 right and 0
            // elsewhere give a single entry, up with right.
            if (dirLength[main] > 1)
                foreach (var side in others)
                    if (dirLength[side] >= 1) matchUnitFormInfos.Add(new MatchUnitFormInfo(row, col, main, side, Direction.None));
            if (others.TrueForAll(d => dirLength[d] >= 1))
                matchUnitFormInfos.Add(new MatchUnitFormInfo(row, col, Direction.None, Direction.None, main));
        }
    }
}
