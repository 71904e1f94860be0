namespace QDRuna.Home;

/// <summary>A skin group: skin items that share their unlocked indexes, the indexes the starting unlocks are drawn from, and every allowed starting set.</summary>
public sealed class SkinGroupItem(string id)
{
    public readonly string id = id;
    public readonly List<int> index = [];
    public readonly List<string> skinIds = [];
    readonly List<HashSet<int>> _allIndexGroups = [];

    public IReadOnlyList<HashSet<int>> AllIndexGroups => _allIndexGroups;

    /// <summary>One allowed starting set drawn uniformly with the engine's shared random source; empty when there is none.</summary>
    public HashSet<int> RandomIndexGroups()
        => _allIndexGroups.Count == 0 ? [] : [.. _allIndexGroups[Platform.SharedRandom.Range(0, _allIndexGroups.Count)]];

    /// <summary>Every choice of <paramref name="count"/> indexes, in list order, in which no chosen index excludes another.</summary>
    public void BuildIndexGroups(Dictionary<int, HashSet<int>> excluded, int count)
    {
        _allIndexGroups.Clear();
        Choose(0, [], excluded, count);
    }

    void Choose(int from, List<int> chosen, Dictionary<int, HashSet<int>> excluded, int count)
    {
        if (chosen.Count == count)
        {
            _allIndexGroups.Add([.. chosen]);
            return;
        }
        for (int i = from; i < index.Count; i++)
        {
            int candidate = index[i];
            if (chosen.Any(c => excluded.TryGetValue(c, out var ex) && ex.Contains(candidate))) continue;
            chosen.Add(candidate);
            Choose(i + 1, chosen, excluded, count);
            chosen.RemoveAt(chosen.Count - 1);
        }
    }
}
