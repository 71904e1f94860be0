/*
 * Turns the two lists gathered during a recording into nested JSON dictionaries. GetJSONData runs
 * StateJson and OperationJson once per entry, and both build their small groups of integers
 * through Dict. Short keys are reused between nesting depths: "r" is the result at the top but the
 * round number inside an entry.
 */
using QDRuna.Utils;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Level;

namespace QDRuna.Sdk;

public sealed partial class GamePlayTracker
{
    /// <summary>The playback record: the range, result, group and seed, then every snapshot and every operation.</summary>
    public QDJSONObject GetJSONData(GameResult result)
    {
        var json = QDJSONObject.CreateDict();
        // Both spans are those of the latest snapshot, since each snapshot overwrites them.
        json.Add("row", _gridRangeRow);
        json.Add("col", _gridRangeCol);
        json.Add("r", (int)result);
        json.Add("g", groudId);
        json.Add("s", seedId);
        var states = QDJSONObject.CreateDict();
        // Numbered keys start at 0 and follow list order; the round number inside each entry is
        // what interleaves snapshots with operations.
        for (int i = 0; i < _gridStateList.Count; i++) states.Add("gridState" + i, StateJson(_gridStateList[i]));
        json.Add("gridStateDict", states);
        var operations = QDJSONObject.CreateDict();
        for (int i = 0; i < _operationList.Count; i++) operations.Add("operation" + i, OperationJson(_operationList[i]));
        json.Add("operationDict", operations);
        return json;
    }

    static QDJSONObject StateJson(GridStateItem state)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("r", state.roundId);
        json.Add("t", state.time);
        json.Add("state", state.StateBase64());
        for (int i = 0; i < state.collection.Count; i++)
        {
            var c = state.collection[i];
            json.Add("collect" + i, Dict(("r", c.row), ("c", c.col), ("rs", c.rowSpan), ("cs", c.colSpan), ("t", c.type)));
        }
        for (int i = 0; i < state.targets.Count; i++)
        {
            var t = state.targets[i];
            json.Add("ta" + i, Dict(("t", (int)t.type), ("st", t.subType), ("c", (int)t.color), ("nr", t.numReq), ("ne", t.numElim)));
        }
        // Counts cells, not pairs: a pair puts two cells in the list, and a cell puts two numbers
        // in swData, column first. Three pairs give swNum 6 and twelve numbers.
        json.Add("swNum", state.swapable.Count);
        var swaps = QDJSONObject.CreateList();
        foreach (var (column, row) in state.swapable)
        {
            swaps.Add(column);
            swaps.Add(row);
        }
        json.Add("swData", swaps);
        return json;
    }

    static QDJSONObject OperationJson(OperationItem o)
    {
        // For a swap these cells are relative to the active range; for a prop they are as passed.
        var json = Dict(("OperType", o.OperType), ("r1", o.r1), ("c1", o.c1), ("r2", o.r2), ("c2", o.c2));
        json.Add("success", o.success);
        json.Add("r", o.roundId);
        json.Add("p", (int)o.propIdx);
        json.Add("t", o.time);
        return json;
    }

    static QDJSONObject Dict(params (string key, int value)[] entries)
    {
        var json = QDJSONObject.CreateDict();
        foreach (var (key, value) in entries) json.Add(key, value);
        return json;
    }
}
