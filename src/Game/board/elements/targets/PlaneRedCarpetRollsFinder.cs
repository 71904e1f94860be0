namespace QDRuna.Board;

/// <summary>Red-carpet rolls; built at 500 and raised to 1500 by its first set-up. An untargeted roll on a carpet-free board rates 100 more.</summary>
public sealed class PlaneRedCarpetRollsFinder() : PlaneTargetFinder(null, DefaultPriority)
{
    const int NoCarpetBonus = 100;
    int redCarpetCount;

    public override void Setup()
    {
        Priority = 1500;
        redCarpetCount = RedCarpetRollsFinder.CountCarpet();
    }

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.element is not { type: ElementType.RedCarpetRolls } roll) return -1;
        int p = PlanesAt(cell);
        return RuleA(p, roll.hp) + (p == 0 && redCarpetCount == 0 ? NoCarpetBonus : 0);
    }
}
