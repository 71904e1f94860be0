using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>One cell of the dice board: its index, kind and reward.</summary>
public sealed class BoardGameActivityGridConfig
{
    public int Index;
    public BoardGameActivtyCellType CellType;
    public SystemAwardItem? Award;
}
