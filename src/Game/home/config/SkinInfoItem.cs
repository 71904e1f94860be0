using QDRuna.App;
using QDRuna.UI;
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
    public string GetKey() => string.Format("{0}_{1}", id, index);

    public string Name => LangConfig.Current.GetLangByKey("skin.name." + GetKey());

    public string FurnitureTypeName => LangConfig.Current.GetLangByKey("furnitureType.name." + furnitureType);

    /// <summary>One of the choice's cutscenes at random, or the empty text.</summary>
    public string CutsceneId => cutsceneIds.Length == 0 ? "" : cutsceneIds[Platform.SharedRandom.Range(0, cutsceneIds.Length)];

    public bool CanUnlockByVisit() => unlockByVisit == 1;

    /// <summary>Splits a skin key "{id}_{index}"; anything but exactly two parts with a numeric index gives the empty id and 0.</summary>
    public static void GetIdAndIndex(string key, out string id, out int index)
    {
        var parts = key.Split('_');
        if (parts.Length == 2 && int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out index))
        {
            id = parts[0];
            return;
        }
        id = "";
        index = 0;
    }

    /// <summary>The same split for keys known to be well formed; a malformed key gives the empty id and 0 as well.</summary>
    public static void GetItemKeyByKey(string key, out string id, out int index) => GetIdAndIndex(key, out id, out index);
}
