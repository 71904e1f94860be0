namespace QDRuna.Board;

/// <summary>A teleporter pair: pieces entering the entrance come out of the exit.</summary>
public sealed class Portal(int id)
{
    public int id { get; } = id;
    public CellModel? teleIn;
    public CellModel? teleOut;
}
