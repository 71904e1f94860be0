namespace QDRuna.Board;

public partial class Grid
{
    CornerItemGrid? _cornerItemGrid;

    /// <summary>The corner items of cotton-candy foam; none unless the grid holds cotton candy.</summary>
    public CornerItemGrid? cornerItemGrid => _cornerItemGrid;

    void InitCornerItems()
    {
        if (model != null) RefreshCottonLinks(model.activeRange);
        if (model?.cornerModel is not { } corners || corners.itemChecker.BundleType() != ElementType.CottonCandy) return;
        _cornerItemGrid = new CornerItemGrid(GetHolder(GridHolderType.Foams), corners);
        UpdateCornerItemViews(model.activeRange);
    }

    /// <summary>Refreshes the corner item ids and then their objects over the range.</summary>
    public virtual void UpdateCornerItemViews(GridRange range)
    {
        RefreshCottonLinks(range);
        if (model?.cornerModel is not { } corners) return;
        corners.Refresh(range);
        _cornerItemGrid?.RefreshViews(range);
    }

    /// <summary>Every cotton candy in or beside the range links to the cotton candy on its four sides.</summary>
    void RefreshCottonLinks(GridRange range)
    {
        if (model == null) return;
        for (int row = range.minRow - 1; row <= range.maxRow + 1; row++)
            for (int col = range.minCol - 1; col <= range.maxCol + 1; col++)
                if (IsCotton(row, col) && GetElement(model.GetCellAt(row, col)!.element) is ElementCottonCandy view)
                    view.RefreshLink(CottonLinkBits(row, col));
    }

    int CottonLinkBits(int row, int col)
        => (IsCotton(row + 1, col) ? ElementCottonCandy.LinkUp : 0) | (IsCotton(row - 1, col) ? ElementCottonCandy.LinkDown : 0)
           | (IsCotton(row, col - 1) ? ElementCottonCandy.LinkLeft : 0) | (IsCotton(row, col + 1) ? ElementCottonCandy.LinkRight : 0);

    bool IsCotton(int row, int col) => model?.GetCellAt(row, col)?.element is { isCottonCandy: true, isDead: false };
}
