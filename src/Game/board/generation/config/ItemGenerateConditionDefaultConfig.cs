/*
 * Turns a list of pieces with their limits into DefaultConditionData entries and back, and lets
 * the list be edited by position. Reading is strict about entries: one that is no object, or that
 * lacks its element, throws InvalidLevelDataException. A value that is null or no list leaves the
 * data empty instead.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>"geneConditionDefault": the pieces of a default condition with their limits and reductions.</summary>
public sealed class ItemGenerateConditionDefaultConfig
{
    public List<(ElementConfig element, DefaultConditionData data)> data { get; } = [];

    public ItemGenerateConditionDefaultConfig(QDJSONObject? jsonList)
    {
        if (jsonList is not { isList: true }) return;
        foreach (var entry in jsonList.list!)
        {
            if (entry is not { isDict: true }) throw new InvalidLevelDataException("geneConditionDefault entry that is no object");
            data.Add((ConfigReading.RequiredElement(entry, "geneConditionDefault"), new DefaultConditionData
            {
                maxLimit = entry.GetInt("maxLimit", 0),
                maxSpawnPerRound = entry.GetInt("maxSpawnPerRound", 0),
                maxSpawnTotal = entry.GetInt("maxSpawnTotal", ItemGeneratorFactory.MAX_COUNT),
                reductionRate = entry.GetInt("reductionRate", 100),
            }));
        }
    }

    public QDJSONObject GetJsonData()
    {
        var list = QDJSONObject.CreateList();
        foreach (var (element, d) in data)
        {
            var item = QDJSONObject.CreateDict();
            item.Add("element", element.GetJsonData());
            // Limits of zero can be left out because a missing key reads back as zero. A
            // maxSpawnTotal of zero has to be written, as its absence reads back as MAX_COUNT.
            if (d.maxLimit > 0) item.Add("maxLimit", d.maxLimit);
            if (d.maxSpawnPerRound > 0) item.Add("maxSpawnPerRound", d.maxSpawnPerRound);
            if (d.maxSpawnTotal >= 0) item.Add("maxSpawnTotal", d.maxSpawnTotal);
            if (d.reductionRate != 100) item.Add("reductionRate", d.reductionRate);
            list.Add(item);
        }
        return list;
    }

    /// <summary>Adds the next shared piece of positive weight not yet listed, else a popcorn-coloured jelly.</summary>
    public void AddByWeightedItem(WeightedItemsConfig conf)
    {
        // The choice goes by position: entries of positive weight are counted until the count
        // passes data.Count. With weights 1000, 0 and 500 and one piece listed, the first is
        // passed over, the zero is not counted, and the third is added.
        int positive = 0;
        foreach (var (element, weight) in conf.weights)
        {
            if (weight <= 0) continue;
            positive++;
            if (positive <= data.Count) continue;
            // Building a new ElementConfig keeps later edits of this entry from changing the
            // shared weights' own object.
            data.Add((new ElementConfig(element.type, element.color, element.hp, element.subType), new DefaultConditionData()));
            return;
        }
        data.Add((new ElementConfig(ElementType.Jelly, ElementColor.Popcorn, 1, 0), new DefaultConditionData()));
    }

    public void Remove(int index)
    {
        if (index >= 0 && index < data.Count) data.RemoveAt(index);
    }
}
