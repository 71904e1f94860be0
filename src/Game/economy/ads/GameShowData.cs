using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One cross-promotion entry the SDK's push module offers.</summary>
public sealed class GameShowData
{
    public int id;
    public string title = "", icon = "", description = "", downloadUrl = "", img = "", banner = "", logoFilePath = "", packageName = "";
    public bool isHorizontal;
    public Action<int>? clickEvt;

    /// <summary>An entry from the SDK's JSON text; none for text that is no JSON object.</summary>
    public static GameShowData? FromJson(string? text)
    {
        if (QDJSON.Deserialize(text) is not { isDict: true } json) return null;
        return new GameShowData
        {
            id = json.GetInt("id"),
            title = json.GetString("title", "") ?? "",
            icon = json.GetString("icon", "") ?? "",
            description = json.GetString("description", "") ?? "",
            downloadUrl = json.GetString("downloadUrl", "") ?? "",
            img = json.GetString("img", "") ?? "",
            banner = json.GetString("banner", "") ?? "",
            isHorizontal = json.GetBool("isHorizontal"),
            logoFilePath = json.GetString("logoFilePath", "") ?? "",
            packageName = json.GetString("packageName", "") ?? "",
        };
    }

    /// <summary>
    /// An entry of the platform's promotion list, by its keys ("download_link", "url_scheme", "screen" 1 for
    /// landscape); none when "id" is not a number.
    /// </summary>
    public static GameShowData? Read(JsonObject json)
    {
        if (!int.TryParse(Text(json, "id"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return null;
        return new GameShowData
        {
            id = id,
            title = Text(json, "title"),
            icon = Text(json, "icon"),
            description = Text(json, "description"),
            downloadUrl = Text(json, "download_link"),
            img = Text(json, "img"),
            banner = Text(json, "banner"),
            packageName = Text(json, "url_scheme"),
            isHorizontal = (json.ContainsKey("screen") ? Text(json, "screen") : "0") == "1",
        };
    }

    /// <summary>A promotion entry from its JSON text; none for text that is no JSON object.</summary>
    public static GameShowData? Parse(string? text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) || JsonNode.Parse(text) is not JsonObject json ? null : Read(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string Text(JsonObject json, string key) => json[key] is JsonValue v ? v.ToString() : "";
}
