namespace QDRuna.Board;

/// <summary>
/// The lowest position weight a piece has reached on each flow stream, by the stream's root cell. Most pieces only
/// ever fall down one stream, so the first is kept in place and a list is made only for a piece that changes stream.
/// A default value is no map at all (a piece that never had its weights started).
/// </summary>
public struct StreamWeights
{
    CellModel? _firstRoot;
    int _firstWeight;
    List<(CellModel root, int weight)>? _others;

    /// <summary>True once the map is started; an empty map is still a map.</summary>
    public bool isMade { get; private set; }

    /// <summary>Back to a map never started, keeping its list for a piece made again.</summary>
    public void Forget()
    {
        isMade = false;
        _firstRoot = null;
        _firstWeight = 0;
        _others?.Clear();
    }

    /// <summary>Starts the map afresh, empty.</summary>
    public void Restart()
    {
        isMade = true;
        _firstRoot = null;
        _others?.Clear();
    }

    public void Set(CellModel root, int weight)
    {
        isMade = true;
        if (_firstRoot == null || _firstRoot == root)
        {
            (_firstRoot, _firstWeight) = (root, weight);
            return;
        }
        var others = _others ??= [];
        for (int i = 0; i < others.Count; i++)
            if (others[i].root == root)
            {
                others[i] = (root, weight);
                return;
            }
        others.Add((root, weight));
    }

    public readonly bool TryGet(CellModel root, out int weight)
    {
        weight = 0;
        if (_firstRoot == null) return false;
        if (_firstRoot == root)
        {
            weight = _firstWeight;
            return true;
        }
        if (_others == null) return false;
        foreach (var (other, w) in _others)
            if (other == root)
            {
                weight = w;
                return true;
            }
        return false;
    }

    /// <summary>A copy that shares nothing with this map.</summary>
    public readonly StreamWeights Copy()
    {
        var copy = this;
        if (_others is { Count: > 0 }) copy._others = [.. _others];
        else copy._others = null;
        return copy;
    }
}
