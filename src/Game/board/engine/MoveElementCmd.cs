namespace QDRuna.Board;

/// <summary>
/// A piece moving from cell to cell. The commander steps these before every other command, so that pieces
/// land before the commands of the same pass look at the board.
/// </summary>
public partial class MoveElementCmd : BaseCommand
{
    public override string ToString() => "MoveElementCmd";
}
