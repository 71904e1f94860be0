namespace QDRuna.Board;

public sealed partial class ElementModel
{
    /// <summary>The piece's fall state, carried between its move steps.</summary>
    public MoveInfo moveInfo { get; } = new();
}
