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
}
