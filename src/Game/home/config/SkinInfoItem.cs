using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One choice of a skin set: its index, price, free flags, icon, cutscenes and placement.</summary>
public sealed class SkinInfoItem(QDJSONObject row)
{
    public readonly string id = row.GetString("id", "") ?? "";
    public readonly int index = row.GetInt("index");
    public readonly int unlockByVisit = row.GetInt("unlockByVisit");
    public readonly bool initFree = row.GetBool("initFree", false);
    public readonly int coinCost = row.GetInt("coin");
    public readonly string icon = (row.GetString("areaId", "") ?? "") + "/" + (row.GetString("icon", "") ?? "");
    public readonly string[] cutsceneIds = [.. ConfigRows.Texts(row.Get("cutscene"))];
    public readonly string location = row.GetString("location", "") ?? "";
    public readonly string editorIcon = row.GetString("editorIcon", "") ?? "";
    public readonly string furnitureType = row.GetString("furnitureType", "") ?? "";

    /// <summary>The choice's key: its set id and index joined by "_".</summary>
    public string Key => id + "_" + index;
}
