/*
 * Sits at the top of the generator settings: the constructor splits the JSON among the generator,
 * weight and pair-drop classes, and GetJsonData puts their output together again. The remaining
 * methods edit the generator list and the optional pair-drop mode in place. Removals return false
 * when there was nothing to remove.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A seed's "itemGeneratorManager" settings: whether the level drops through the item generator manager, its
/// generators, the shared weights, the pair-drop mode and the red-carpet minimum. The red-carpet settings are
/// read but never written back.
/// </summary>
public sealed class ItemGeneratorManagerConfig
{
    public bool useNewMethod;
    public List<ItemGeneratorConfig> itemGenerators { get; } = [];
    public WeightedItemsConfig weightedItems;
    public MultiDropModeConfig? multiDrop;
    public int MinRedCarpetOnBoard { get; }
    public bool ContinuesRedCarpetRollsStop { get; }

    public ItemGeneratorManagerConfig(QDJSONObject? json)
    {
        // Null is treated as an empty object, so every setting takes its default; the shared
        // weights then become the six default jellies.
        json ??= QDJSONObject.CreateDict();
        useNewMethod = json.GetBool("UseNewMethod", false);
        if (json.Get("itemGenerators") is { isList: true } generators)
            foreach (var entry in generators.list!)
                if (entry is { isDict: true }) itemGenerators.Add(new ItemGeneratorConfig(entry));
        weightedItems = new WeightedItemsConfig(json.Get("weightedItems"));
        if (json.Get("multiDrop") is { isDict: true } multi) multiDrop = new MultiDropModeConfig(multi);
        MinRedCarpetOnBoard = json.GetInt("minRedCarpetOnBoard", 0);
        ContinuesRedCarpetRollsStop = json.GetBool("continuesRedCarpetRollsStop", false);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("UseNewMethod", useNewMethod);
        if (itemGenerators.Count > 0)
        {
            var list = QDJSONObject.CreateList();
            foreach (var generator in itemGenerators) list.Add(generator.GetJsonData());
            json.Add("itemGenerators", list);
        }
        // Written even when empty, because a missing list would be read back as the default
        // jellies.
        json.Add("weightedItems", weightedItems.GetJsonData());
        if (multiDrop != null) json.Add("multiDrop", multiDrop.GetJsonData());
        return json;
    }

    public bool HasGenerator(int id) => itemGenerators.Exists(g => g.generatorID == id);

    public void AddGenerator()
    {
        // Max throws on an empty list, hence the separate first id. Gaps are not filled: ids 1 and
        // 4 give 5.
        int id = itemGenerators.Count == 0 ? 1 : itemGenerators.Max(g => g.generatorID) + 1;
        itemGenerators.Add(new ItemGeneratorConfig(id));
    }

    public bool RemoveGenerator()
    {
        if (itemGenerators.Count == 0) return false;
        // The last generator in list order goes, which is the one with the highest id only if the
        // list is sorted.
        itemGenerators.RemoveAt(itemGenerators.Count - 1);
        return true;
    }

    public void SortGenerator()
    {
        // The sorted copy must be complete before Clear, since OrderBy is lazy and would otherwise
        // read the emptied list. Generators with equal ids keep their relative order.
        var sorted = itemGenerators.OrderBy(g => g.generatorID).ToList();
        itemGenerators.Clear();
        itemGenerators.AddRange(sorted);
    }

    public bool AddMultiDrop()
    {
        if (multiDrop != null) return false;
        // The empty object gives no start countdown, intervals of zero and a limit of 50 per
        // round.
        multiDrop = new MultiDropModeConfig(QDJSONObject.CreateDict());
        return true;
    }

    public bool RemoveMultiDrop()
    {
        if (multiDrop == null) return false;
        multiDrop = null;
        return true;
    }
}
