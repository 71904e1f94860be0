using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// A skin group: decor objects that share three randomly unlocked skin indexes, the candidate indexes, and
/// every allowed combination of three that holds no mutually exclusive pair.
/// </summary>
public sealed class SkinGroupItem(string id)
{
    public readonly string id = id;
    public readonly List<int> index = [];
    public readonly List<string> skinIds = [];
    readonly List<HashSet<int>> _allIndexGroups = [];

    public IReadOnlyList<HashSet<int>> AllIndexGroups => _allIndexGroups;

    /// <summary>
    /// Rebuilds the allowed combinations: every choice of three positions p1 &lt; p2 &lt; p3 of <paramref name="candidates"/>
    /// whose indexes exclude none of the others, depth-first in increasing positions.
    /// </summary>
    public void GenerateAllIndexGroups(List<int> candidates, Dictionary<int, HashSet<int>> mutex)
    {
        if (!ReferenceEquals(candidates, index))
        {
            index.Clear();
            index.AddRange(candidates);
        }
        _allIndexGroups.Clear();
        if (index.Count == 0) return;
        Choose([], new Dictionary<int, int>(), 0, mutex);
    }

    void Choose(List<int> selection, Dictionary<int, int> excluded, int start, Dictionary<int, HashSet<int>> mutex)
    {
        if (selection.Count == GameConfig.SKINGROUP_INIT_COUNT)
        {
            _allIndexGroups.Add([.. selection]);
            return;
        }
        for (int position = GetValidIndex(excluded, start, index); position >= 0; position = GetValidIndex(excluded, position + 1, index))
        {
            int chosen = index[position];
            var partners = mutex.GetValueOrDefault(chosen) ?? [];
            selection.Add(chosen);
            foreach (int partner in partners) excluded[partner] = excluded.GetValueOrDefault(partner) + 1;
            Choose(selection, excluded, position + 1, mutex);
            selection.RemoveAt(selection.Count - 1);
            foreach (int partner in partners)
                if (--excluded[partner] == 0) excluded.Remove(partner);
        }
    }

    /// <summary>The first position at or after <paramref name="start"/> whose index is not excluded, or -1.</summary>
    public static int GetValidIndex(IReadOnlyDictionary<int, int> excluded, int start, List<int> index)
    {
        for (int position = Math.Max(0, start); position < index.Count; position++)
            if (!excluded.ContainsKey(index[position])) return position;
        return -1;
    }

    /// <summary>Fills the set with one allowed combination drawn uniformly (from <paramref name="random"/>, else the shared seeded source); empty when there is none.</summary>
    public void RandomIndexGroups(ref HashSet<int> set, Random? random = null)
    {
        set.Clear();
        if (_allIndexGroups.Count == 0) return;
        int pick = random?.Next(_allIndexGroups.Count) ?? Platform.SharedRandom.Range(0, _allIndexGroups.Count);
        set.UnionWith(_allIndexGroups[pick]);
    }

    public override string ToString()
        => $"[SkinGroupItem] ToString id = {id}, skinIds = {string.Join(",", skinIds)}, _allIndexGroups = {string.Join(";", _allIndexGroups.Select(g => string.Join(",", g)))}";
}
