using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>Puts a foam corner item wherever cotton candy stands in the grid's active range.</summary>
public sealed class FoamCornerItemChecker(GridModel grid) : CornerItemChecker(grid)
{
    public const string FOAM_PATH = "Level/Foam/Foam";

    public override bool VerifyCornerItem(int row, int col) => _grid.GetActiveCellAt(row, col)?.element is { type: ElementType.CottonCandy };

    public override GameObject? CreateCornerItem(int id) => AssetUtility.InstantiatePrefab(FOAM_PATH + id);

    public override ElementType BundleType() => ElementType.CottonCandy;
}
