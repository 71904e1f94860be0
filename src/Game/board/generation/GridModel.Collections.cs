/*
 * Keeps the grid's list of collectibles from setup to collection. InitCollections fills it from
 * the configuration, and SetRandomCollection replaces the Possible ones in it with a random
 * choice. ResetCellCollections links cells to whatever the list holds at that moment, so it
 * belongs after the draw. During play CleanAddition asks each collectible about the cleared cell
 * and credits the goals. The draw first tries plain random picks and rejects overlapping ones,
 * then builds a choice piece by piece.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The grid's collectibles: built from the configuration, drawn at random without overlaps, linked to the
/// cells they cover, and reported when a cleared cell frees them.
/// </summary>
public sealed partial class GridModel
{
    const int ShuffleAttempts = 50;

    readonly List<CollectionModel> _cleanCollections = [];

    public List<CollectionModel> collections { get; } = [];

    public List<CollectionModel> cleanCollections => _cleanCollections;

    void InitCollections()
    {
        collections.Clear();
        foreach (var conf in _conf.collections) collections.Add(CollectionModel.Create(conf, cells));
    }

    /// <summary>Every cell of each collectible's rectangle refers to it; holes are skipped.</summary>
    public void ResetCellCollections()
    {
        foreach (var collection in collections)
            for (int r = collection.row; r < collection.row + collection.rowSpan; r++)
                for (int c = collection.col; c < collection.col + collection.colSpan; c++)
                    if (GetCellAt(r, c) is { } cell) cell.collectionModel = collection;
    }

    /// <summary>
    /// A cell's floor layer was cleared: each collectible it completes counts one collected item towards the
    /// level's goals and is listed in <see cref="cleanCollections"/>.
    /// </summary>
    public void CleanAddition(CellModel curModel)
    {
        // The list holds the result of the latest call only, so it has to be read before the next
        // cell is cleared.
        _cleanCollections.Clear();
        foreach (var collection in collections)
        {
            if (!collection.CleanAddition(curModel)) continue;
            Engine.PlayedLevel?.TryAddElimItemToTargets(ItemType.Collection, (int)collection.type, ElementColor.None);
            _cleanCollections.Add(collection);
        }
    }

    /// <summary>True when no two collectibles of the list share a cell.</summary>
    public static bool CheckCollectionCollision(IReadOnlyList<CollectionModel> colls)
    {
        for (int i = 0; i < colls.Count; i++)
            for (int j = i + 1; j < colls.Count; j++)
                if (Overlap(colls[i], colls[j])) return false;
        return true;
    }

    /// <summary>
    /// The far edges are exclusive, so touching rectangles do not overlap: column 2 with span 2
    /// covers columns 2 and 3, and a neighbour at column 4 fails the test 4 &lt; 2 + 2.
    /// </summary>
    static bool Overlap(CollectionModel a, CollectionModel b)
        => a.col < b.col + b.colSpan && b.col < a.col + a.colSpan && a.row < b.row + b.rowSpan && b.row < a.row + a.rowSpan;

    /// <summary>Draws the random selection of possible collectibles the seed asks for.</summary>
    public void SetRandomCollection(CollectRandomConfig? randColl)
    {
        // Without a selection the list stays as it is, Possible collectibles included.
        if (randColl == null || randColl.confList.Count == 0) return;
        var preferDict = new OrderedDictionary<string, int>();
        foreach (var unit in randColl.confList)
            if (!preferDict.TryAdd(unit.key, unit.numInConf))
                QDDebug.LogError($"[GridModel] random collection unit {unit.key} given twice; the first one is kept");
        var existDict = new OrderedDictionary<string, List<CollectionModel>>();
        // Possible collectibles leave the list here, grouped by type and span, and only chosen
        // ones return. Walking backwards keeps RemoveAt from shifting entries not yet visited.
        for (int i = collections.Count - 1; i >= 0; i--)
        {
            var collection = collections[i];
            if (collection.occurrence != OccurrenceType.Possible) continue;
            var key = CollectionConfig.GetKeyByTypeAndSpan(collection.type, collection.rowSpan, collection.colSpan);
            if (!existDict.TryGetValue(key, out var group)) existDict[key] = group = [];
            group.Add(collection);
            collections.RemoveAt(i);
        }
        // When no draw succeeds, preset positions decide: every Possible collectible standing on
        // one returns, whatever the wished amounts. Without presets the last first-pass draw is
        // used, overlaps included.
        if (ShuffleCollection(preferDict, existDict, out var result))
            collections.AddRange(result);
        else if (randColl.presetCollR is { Count: > 0 } presets)
            foreach (var group in existDict.Values) collections.AddRange(group.Where(c => presets.Contains(c.pos)));
        else
            collections.AddRange(result);
    }

    /// <summary>
    /// Chooses the wished number from each group without overlaps and returns whether that worked;
    /// result is filled either way. Both dictionaries change: wishes are trimmed and groups are
    /// reordered.
    /// </summary>
    public bool ShuffleCollection(OrderedDictionary<string, int> preferDict,
        OrderedDictionary<string, List<CollectionModel>> existDict, out List<CollectionModel> result)
    {
        // Has to come first, because both passes index existDict by the wished keys and would
        // throw on a missing one.
        TrimWishes(preferDict, existDict);
        result = [];
        for (int attempt = 0; attempt < ShuffleAttempts; attempt++)
        {
            result = FirstPassSelection(preferDict, existDict);
            if (CheckCollectionCollision(result)) return true;
        }
        var lastFirstPass = result;
        // Reached only when all plain draws collided. A pass that runs into a dead end gives null
        // and the next attempt starts from a new order.
        for (int attempt = 0; attempt < ShuffleAttempts; attempt++)
            if (SecondPassSelection(preferDict, existDict) is { } chosen)
            {
                result = chosen;
                return true;
            }
        QDDebug.LogError("Random collections failed.");
        result = lastFirstPass;
        return false;
    }

    static void TrimWishes(OrderedDictionary<string, int> preferDict, OrderedDictionary<string, List<CollectionModel>> existDict)
    {
        var report = "";
        // The keys are copied because the loop removes and rewrites entries. A wish for 5 from a
        // group of 3 becomes 3, and a wish without a group is dropped.
        foreach (var key in preferDict.Keys.ToList())
        {
            if (!existDict.TryGetValue(key, out var group))
            {
                preferDict.Remove(key);
                continue;
            }
            if (group.Count >= preferDict[key]) continue;
            report += $"Random collection({key})'s amount({preferDict[key]}/{group.Count}) is too big.\n";
            preferDict[key] = group.Count;
        }
        if (report.Length > 0) QDDebug.LogError(report);
    }

    /// <summary>
    /// Shuffles each group in place and takes its first wished entries, without looking at
    /// overlaps; the caller checks those.
    /// </summary>
    static List<CollectionModel> FirstPassSelection(OrderedDictionary<string, int> preferDict,
        OrderedDictionary<string, List<CollectionModel>> existDict)
    {
        var selection = new List<CollectionModel>();
        foreach (var group in existDict.Values)
            if (group.Count > 1) QDExtension.RandomShuffle(group);
        foreach (var (key, wish) in preferDict) selection.AddRange(existDict[key].Take(wish));
        return selection;
    }

    static List<CollectionModel>? SecondPassSelection(OrderedDictionary<string, int> preferDict,
        OrderedDictionary<string, List<CollectionModel>> existDict)
    {
        // A key wished twice appears twice, and shuffling the keys varies which kind gets to
        // choose while the pool is still full.
        var keys = preferDict.SelectMany(p => Enumerable.Repeat(p.Key, p.Value)).ToList();
        QDExtension.RandomShuffle(keys);
        foreach (var group in existDict.Values)
            if (group.Count > 1) QDExtension.RandomShuffle(group);
        var pool = existDict.Values.SelectMany(g => g).ToList();
        var chosen = new List<CollectionModel>();
        foreach (var key in keys)
        {
            // The group's shuffled order makes this pick random; null means earlier picks have
            // blocked all that was left of the group.
            var pick = existDict[key].FirstOrDefault(pool.Contains);
            if (pick == null) return null;
            chosen.Add(pick);
            // The pick overlaps itself, so it leaves the pool too and cannot be chosen twice. What
            // remains is clear of all picks so far, which is why the result needs no collision
            // check.
            pool.RemoveAll(c => Overlap(c, pick));
        }
        return chosen;
    }
}
