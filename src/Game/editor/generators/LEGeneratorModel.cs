/*
 * Turns a generator's JSON record into editable models and back. Deserialize fills the five rule
 * models and takes a copy of the weights; Serialize updates the given record in place, or a new
 * one, and leaves keys it does not handle untouched. The weights stay in JSON form here, and the
 * panel's rows are exchanged with them through CopyDataToElemWeight and CopyElemWeightToData. Rows
 * edited in the panel reach the record only if CopyElemWeightToData runs before Serialize.
 */
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// One generator of the level as the generator panel edits it: its id, its own element weights and its four lists
/// of spawn rules, written back into the generator's record. An empty list removes its key, and so does the default
/// list when the generator's own weights are enabled but empty.
/// </summary>
public sealed class LEGeneratorModel
{
    public int id;
    public QDJSONObject generatorWeights = NewWeights();
    public LEGenDefaultModel def = new();
    public LEGenPresetQueueModel presetQueue = new(null, 1);
    public LEGenRoundModel round = new();
    public LEGenElimModel elim = new();
    public LEGenKeepModel keep = new();
    /// <summary>
    /// Decides whether the weights are written. Switching it off removes the key from the record
    /// but leaves generatorWeights in memory, so switching it on again brings them back.
    /// </summary>
    public bool elemWeightsEnabled;
    public bool geneRedCarpetRolls;

    static QDJSONObject NewWeights()
    {
        var weights = QDJSONObject.CreateDict();
        weights.Set("mode", 0);
        weights.Set("elemWeights", QDJSONObject.CreateList());
        return weights;
    }

    /// <summary>
    /// Reading this can change generatorWeights: when the list is missing or is not a list, an
    /// empty one is stored there first, so callers get a list that belongs to the weights.
    /// </summary>
    QDJSONObject elemWeights => generatorWeights.Get("elemWeights") is { isList: true } list ? list : SetEmptyWeights();

    QDJSONObject SetEmptyWeights()
    {
        var list = QDJSONObject.CreateList();
        generatorWeights.Set("elemWeights", list);
        return list;
    }

    public void Deserialize(QDJSONObject data)
    {
        id = data.GetInt("generatorID", 0);
        geneRedCarpetRolls = data.GetBool("geneRedCarpetRolls", false);
        // Own weights count as enabled when the record has them as an object; there is no separate
        // flag in the data.
        elemWeightsEnabled = data.Get("generatorWeights") is { isDict: true };
        // Cloned so that edits to the weights do not reach the loaded record before Serialize is
        // called.
        generatorWeights = elemWeightsEnabled ? data.Get("generatorWeights")!.Clone() : NewWeights();
        def.Deserialize(data.Get("geneConditionDefault"));
        presetQueue.Deserialize(data.Get("geneConditionPresetQueue"));
        elim.Deserialize(data.Get("geneConditionElim"));
        round.Deserialize(data.Get("geneConditionRound"));
        keep.Deserialize(data.Get("geneConditionKeep"));
    }

    public QDJSONObject Serialize(QDJSONObject? data)
    {
        data ??= QDJSONObject.CreateDict();
        data.Set("generatorID", id);
        if (geneRedCarpetRolls) data.Set("geneRedCarpetRolls", true);
        else data.Remove("geneRedCarpetRolls");
        if (elemWeightsEnabled)
        {
            // Weights loaded without a mode get 0, the same as NewWeights; a mode that is present
            // is kept.
            if (!generatorWeights.TryGet("mode", out _)) generatorWeights.Set("mode", 0);
            data.Set("generatorWeights", generatorWeights);
        }
        else data.Remove("generatorWeights");
        // The enabled check comes first, so disabled weights are not touched by the elemWeights
        // getter.
        bool ownWeightsEmpty = elemWeightsEnabled && elemWeights.count == 0;
        WriteList(data, "geneConditionDefault", def.elementCount == 0 || ownWeightsEmpty, d => def.Serialize(d));
        WriteList(data, "geneConditionPresetQueue", presetQueue.elementCount == 0, d => presetQueue.Serialize(d));
        WriteList(data, "geneConditionElim", elim.elementCount == 0, d => elim.Serialize(d));
        WriteList(data, "geneConditionRound", round.elementCount == 0, d => round.Serialize(d));
        WriteList(data, "geneConditionKeep", keep.elementCount == 0, d => keep.Serialize(d));
        return data;
    }

    /// <summary>
    /// Hands the value already under the key to the writer, which lets the rule lists update their
    /// items in place and keep unknown keys. An empty list never calls the writer.
    /// </summary>
    static void WriteList(QDJSONObject data, string key, bool empty, Func<QDJSONObject?, QDJSONObject> write)
    {
        if (empty) data.Remove(key);
        else data.Set(key, write(data.Get(key)));
    }

    /// <summary>Writes the weight rows as the generator's own weights, each an element object and its weight.</summary>
    public void CopyElemWeightToData(IEnumerable<LEElementWeight> rows)
    {
        var list = elemWeights;
        // The old entries are dropped and rebuilt from the rows, so extra keys inside a weight
        // entry are not carried over.
        list.list!.Clear();
        foreach (var row in rows)
        {
            var element = QDJSONObject.CreateDict();
            element.Set("type", (int)row.type);
            // Sub-type, colour and hit points are written only when they differ from what
            // CopyDataToElemWeight assumes for a missing key: 0, 0 and 1.
            if (row.subType >= 1) element.Set("subType", row.subType);
            if (row.color != ElementColor.None) element.Set("color", (int)row.color);
            if (row.hp > 1) element.Set("hp", row.hp);
            var entry = QDJSONObject.CreateDict();
            entry.Set("element", element);
            entry.Set("weight", row.weight);
            list.Add(entry);
        }
    }

    /// <summary>Fills the weight rows from the generator's own weights, in order; <paramref name="makeRow"/> gives each row.</summary>
    public List<LEElementWeight> CopyDataToElemWeight(Func<LEElementWeight> makeRow)
    {
        var rows = new List<LEElementWeight>();
        foreach (var entry in elemWeights.list!)
        {
            // Entries that are not objects get no row, so the next CopyElemWeightToData from these
            // rows leaves them out.
            if (entry is not { isDict: true }) continue;
            var row = makeRow();
            var element = entry.Get("element");
            row.type = (ElementType)(element?.GetInt("type", 0) ?? 0);
            row.subType = element?.GetInt("subType", 0) ?? 0;
            row.color = (ElementColor)(element?.GetInt("color", 0) ?? 0);
            row.hp = element?.GetInt("hp", 1) ?? 1;
            row.weight = entry.GetInt("weight", 0);
            // Called once all the fields are set, so the row shows the loaded values and not its
            // initial ones.
            row.UpdateView();
            rows.Add(row);
        }
        return rows;
    }
}
