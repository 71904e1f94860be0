namespace QDRuna.Board;

/// <summary>A curtain over 3 x 3 cells, anchored at its lowest row and column; open or closed.</summary>
public sealed class CurtainModel : ItemModel
{
    public const int Span = 3;

    public bool isOpen;

    public CurtainModel(CurtainConfig config, int row, int col)
    {
        isOpen = config.isOpen;
        SetPosition(row, col);
        SetSize(Span, Span);
    }
}
