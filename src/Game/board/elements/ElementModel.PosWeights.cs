namespace QDRuna.Board;

/// <summary>The lowest position weight a moving piece has reached on each flow stream, for the falling rules.</summary>
public sealed partial class ElementModel
{
    /// <summary>For a movable piece: starts the map afresh with the owner cell's stream and weight.</summary>
    public void InitMinPosWeights(CellModel? owner)
    {
        if (!_isMovable) return;
        minPosWeights.Restart();
        if (owner?.root != null) minPosWeights.Set(owner.root, owner.posWeight);
    }

    public void UpdateMinPosWeight(CellModel owner)
    {
        if (!minPosWeights.isMade)
        {
            InitMinPosWeights(owner);
            return;
        }
        if (owner.root != null) minPosWeights.Set(owner.root, owner.posWeight);
    }

    /// <summary>The weight recorded for the stream of the given cell, or -1.</summary>
    public int GetMinPosWeight(CellModel root)
    {
        var streamRoot = root.root;
        if (streamRoot == null)
        {
            QDDebug.LogError($"GetMinPosWeight: cell without a stream root at {root.pos}");
            return -1;
        }
        return minPosWeights.TryGet(streamRoot, out var weight) ? weight : -1;
    }

    /// <summary>Takes over a copy of the weights another piece had reached (a piece carried onto its cell).</summary>
    public void SetMinPosWeights(StreamWeights weights) => minPosWeights = weights.Copy();

    public void SwapMinPosWeights(ElementModel other) => (minPosWeights, other.minPosWeights) = (other.minPosWeights, minPosWeights);
}
