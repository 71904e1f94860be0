namespace QDRuna.Board;

/// <summary>Finds where cotton-candy foam needs corner items on a grid.</summary>
public sealed class FoamCornerItemChecker(GridModel grid)
{
    public GridModel grid { get; } = grid;
}
