namespace QDRuna.Board;

/// <summary>How many horizontal, vertical and square patterns a cell takes part in.</summary>
public sealed class CellMatchInfo(int row, int col)
{
    public int row = row;
    public int col = col;
    public int hMatchCount;
    public int vMatchCount;
    public int fMatchCount;

    public int matchWeight => hMatchCount + vMatchCount + fMatchCount;

    /// <summary>Makes the record the cell's at (<paramref name="row"/>, <paramref name="col"/>) with no pattern counted.</summary>
    public void Reset(int row, int col)
    {
        this.row = row;
        this.col = col;
        hMatchCount = vMatchCount = fMatchCount = 0;
    }
}
