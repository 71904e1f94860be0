namespace QDRuna.Board;

/// <summary>The corner items of cotton-candy foam on a grid, found by its checker.</summary>
public sealed class CornerItemGridModel(FoamCornerItemChecker checker)
{
    public FoamCornerItemChecker checker { get; } = checker;
}
