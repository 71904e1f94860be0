namespace QDRuna.Board;

/// <summary>
/// The hook that may refuse repeated hits on one item within a frame. It lets every hit pass; the engine empties
/// its per-frame records once per frame while a round runs.
/// </summary>
public sealed class ElimChecker
{
    public const int TrackUnlimit = -1;
    public const int TrackCommon = 0;
    public const int TrackMax = 1;

    readonly List<HashSet<ItemModel>> _itemChecker = [[]];
    readonly Dictionary<ItemModel, HashSet<GridPosition>> _largeRangeChecker = [];
    readonly ElimSource _trackCommonSource = ElimSource.Match | ElimSource.Side | ElimSource.Bomb | ElimSource.ColorBomb;

    public int GetElimTrack(ElimSource source) => source.Has(_trackCommonSource) ? TrackCommon : TrackUnlimit;

    public bool PassMultipleHit(ElimSource source, ItemModel item, GridPosition hitPos) => true;

    public void Refresh()
    {
        foreach (var set in _itemChecker) set.Clear();
        _largeRangeChecker.Clear();
    }
}
