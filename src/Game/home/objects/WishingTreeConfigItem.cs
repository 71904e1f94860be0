namespace QDRuna.Home;

/// <summary>
/// One row of a wishing-tree table: the tap counts <see cref="minTaps"/> to <see cref="maxTaps"/> show the tree
/// version with one ribbon per <see cref="tapsPerRibbon"/> taps, numbered <see cref="realRibbonCountMin"/> to
/// <see cref="realRibbonCountMax"/>.
/// </summary>
public sealed class WishingTreeConfigItem
{
    public int treeVersion;
    public int tapsPerRibbon;
    public int minTaps;
    public int maxTaps;
    public int realRibbonCountMin;
    public int realRibbonCountMax;

    /// <summary>The ribbon number of <paramref name="taps"/> within this row; 0 steps when the row gives no ribbons.</summary>
    public int RibbonIndex(int taps) => realRibbonCountMin + (tapsPerRibbon == 0 ? 0 : (taps - minTaps) / tapsPerRibbon);
}
