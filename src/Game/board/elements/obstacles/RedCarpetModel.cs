namespace QDRuna.Board;

/// <summary>A square of red carpet: crushed only by the elimination of the piece above it.</summary>
public sealed class RedCarpetModel : AdditionModel
{
    public RedCarpetModel(int hp, int rowSpan, int colSpan) : base(AdditionType.RedCarpet, hp, rowSpan, colSpan) { }

    public override string ResPath => "Level/Additions/RedCarpetAddition";

    protected override void InitProperties() => isElimOnUpDead = true;

    public static bool VerifyFilter(CellModel? cell) => cell?.addition?.type == AdditionType.RedCarpet;
}
