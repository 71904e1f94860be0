using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using LStarnook.Rank;
using Platform;

namespace QDRuna.Social;

/// <summary>
/// Reading the rank service's list replies. A reply that is not an object with "data" gives the default result
/// (no rows, an own row with place 0 and score 0). A row without a uid, one that is not an object, and one that
/// lacks "nickname", "score" or "rank" or holds no number there are skipped; the rest of the reply is still read.
/// </summary>
public sealed partial class RankRequestUrl
{
    /// <summary>A common-rank list: "data" is the row list or an object holding it under "data"; the own row is the top-level "myRank".</summary>
    public static CommonRankData DealArrayData(string? backString)
    {
        var result = Reply(backString, out var data, out var root);
        if (root == null) return result;
        var rows = data as JsonArray ?? (data as JsonObject)?["data"] as JsonArray;
        ReadRows(rows, result);
        if (root["myRank"] is JsonObject my && ReadRow(my) is { } own) result.myRank = own;
        LogSummary(root, result);
        return result;
    }

    /// <summary>A limited-time list: "data" is the row list, or an object with the rows under "list" and the own row under "my".</summary>
    public static CommonRankData DealArrayDataByLimitTimeRank(string? backString)
    {
        var result = Reply(backString, out var data, out var root);
        if (root == null) return result;
        var rows = data as JsonArray ?? (data as JsonObject)?["list"] as JsonArray;
        ReadRows(rows, result);
        if ((data as JsonObject)?["my"] is JsonObject my && ReadRow(my) is { } own) result.myRank = own;
        LogSummary(root, result);
        return result;
    }

    /// <summary>One line per list reply: its status and the rows read (the whole reply runs to kilobytes).</summary>
    static void LogSummary(JsonObject root, CommonRankData result)
        => Log.Info($"[RankRequestUrl] rank reply: status {Text(root["status"]) ?? "none"}, {result.ranks.Count} rows, own place {result.myRank?.rankNum ?? 0}");

    /// <summary>
    /// The default result, and the parsed reply when it is a non-empty object with "data" (escaped backslashes
    /// removed before parsing; the result keeps the reply as it came).
    /// </summary>
    static CommonRankData Reply(string? backString, out JsonNode? data, out JsonObject? root)
    {
        var result = new CommonRankData { myRank = new CommonRankItem { rankNum = 0, score = 0 } };
        data = null;
        root = null;
        if (string.IsNullOrEmpty(backString))
        {
            Log.Info("[RankRequestUrl] rank reply: empty");
            return result;
        }
        if (Parse(backString.Replace(@"\\", "")) is not JsonObject parsed || !parsed.ContainsKey("data"))
        {
            Log.Info($"[RankRequestUrl] rank reply without data ({backString.Length} characters)");
            return result;
        }
        result.data = backString;
        data = parsed["data"];
        root = parsed;
        return result;
    }

    static JsonNode? Parse(string text)
    {
        try { return JsonNode.Parse(text); }
        catch (JsonException e)
        {
            Log.Warning("[RankRequestUrl] The reply is not JSON: " + e.Message);
            return null;
        }
    }

    static void ReadRows(JsonArray? rows, CommonRankData result)
    {
        if (rows == null) return;
        foreach (var node in rows)
        {
            if (node is not JsonObject row || Text(row["uid"]) is not { Length: > 0 }) continue;
            if (ReadRow(row) is { } item) result.ranks.Add(item);
            else Log.Warning("[RankRequestUrl] Skipped a rank row without nickname, score or rank: " + row.ToJsonString());
        }
    }

    /// <summary>The row, or null when it lacks "nickname" or a number in "score" or "rank".</summary>
    static CommonRankItem? ReadRow(JsonObject row)
    {
        if (Text(row["nickname"]) is not { } nickname || Number(row["score"]) is not { } score || Number(row["rank"]) is not { } rank) return null;
        return new CommonRankItem
        {
            uid = Text(row["uid"]) ?? "",
            nickname = nickname,
            score = (float)Math.Max(0, Math.Truncate(score)),
            rankNum = (int)Math.Clamp(Math.Truncate(rank), int.MinValue, int.MaxValue),
        };
    }

    /// <summary>A text value, or a number as its decimal text; null for anything else.</summary>
    static string? Text(JsonNode? node) => node is JsonValue value
        ? value.GetValueKind() switch
        {
            JsonValueKind.String => value.GetValue<string>(),
            JsonValueKind.Number => value.ToJsonString(),
            _ => null,
        }
        : null;

    /// <summary>A finite number given as a number or a numeric text; null otherwise.</summary>
    static double? Number(JsonNode? node)
    {
        double number = 0;
        if (node is not JsonValue value) return null;
        bool read = value.GetValueKind() switch
        {
            JsonValueKind.Number => value.TryGetValue(out number),
            JsonValueKind.String => double.TryParse(value.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out number),
            _ => false,
        };
        return read && double.IsFinite(number) ? number : null;
    }
}
