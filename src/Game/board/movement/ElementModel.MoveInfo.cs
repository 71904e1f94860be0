namespace QDRuna.Board;

public sealed partial class ElementModel
{
    MoveInfo _moveInfo;

    /// <summary>The piece's fall state, carried between its move steps; kept in the piece itself.</summary>
    public ref MoveInfo moveInfo => ref _moveInfo;
}
