namespace QDRuna.Board;

public partial class Grid
{
    CornerItemGrid? _cornerItemGrid;

    /// <summary>The corner items of cotton-candy foam; none unless the grid holds cotton candy.</summary>
    public CornerItemGrid? cornerItemGrid => _cornerItemGrid;

    void InitCornerItems()
    {
        if (model?.cornerModel is not { } corners || corners.itemChecker.BundleType() != ElementType.CottonCandy) return;
        _cornerItemGrid = new CornerItemGrid(GetHolder(GridHolderType.Foams), corners);
        UpdateCornerItemViews(model.activeRange);
    }

    /// <summary>Refreshes the corner item ids and then their objects over the range.</summary>
    public virtual void UpdateCornerItemViews(GridRange range)
    {
        if (model?.cornerModel is not { } corners) return;
        corners.Refresh(range);
        _cornerItemGrid?.RefreshViews(range);
    }
}
