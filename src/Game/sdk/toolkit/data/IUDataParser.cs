using System.Text.Json;
using System.Text.Json.Nodes;

namespace QDRuna.Sdk;

/// <summary>Reads a table's text, a JSON list of objects, into one row per object in list order.</summary>
public abstract class IUDataParser
{
    /// <summary>The rows of the text; empty text gives none. Text that is no list of objects throws a <see cref="FormatException"/>.</summary>
    public List<UDataBase?> LoadConfig(string text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        JsonNode? root;
        try { root = JsonNode.Parse(text); }
        catch (JsonException e) { throw new FormatException("the table is not JSON: " + e.Message, e); }
        if (root is not JsonArray list) throw new FormatException("the table is not a JSON list");
        var rows = new List<UDataBase?>(list.Count);
        foreach (var element in list)
            rows.Add(Parse(element as JsonObject ?? throw new FormatException("a table element is not a JSON object")));
        return rows;
    }

    protected abstract UDataBase? Parse(JsonObject row);
}
