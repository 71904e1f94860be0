using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One skinnable decor object: the map objects that change look together and the choice set they offer.</summary>
public sealed class SkinItem(string id, QDJSONObject row)
{
    public readonly string id = id;
    public readonly List<string> objs = ConfigRows.Texts(row.Get("objs"));
    public readonly string skinInfoID = row.GetString("SkinInfoId", "") ?? "";
    public readonly int intID = row.GetInt("intID");
    public readonly bool beSkinArea = row.GetBool("beSkinArea", false);
    public readonly string areaId = row.GetString("areaId", "") ?? "";

    public override string ToString() => $"[SkinItem] ToString id = {id}, skinInfoID = {skinInfoID}";
}
