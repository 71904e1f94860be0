using Platform;

namespace QDRuna.Board;

/// <summary>Decides which corner positions of a grid carry a corner item, and makes the item's scene object.</summary>
public abstract class CornerItemChecker(GridModel grid)
{
    protected readonly GridModel _grid = grid;

    public GridModel grid => _grid;

    /// <summary>An item belongs at this corner position.</summary>
    public abstract bool VerifyCornerItem(int row, int col);

    /// <summary>The scene object of an item with this id, none when it cannot be made.</summary>
    public abstract GameObject? CreateCornerItem(int id);

    /// <summary>The piece kind this checker serves.</summary>
    public abstract ElementType BundleType();
}
