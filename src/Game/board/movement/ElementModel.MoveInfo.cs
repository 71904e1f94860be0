namespace QDRuna.Board;

public sealed partial class ElementModel
{
    MoveInfo? _moveInfo;

    /// <summary>The piece's fall state, carried between its move steps; made when first asked for, as many pieces never fall.</summary>
    public MoveInfo moveInfo => _moveInfo ??= new();
}
