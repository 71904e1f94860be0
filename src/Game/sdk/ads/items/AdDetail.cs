using System.Text.Json.Nodes;

namespace LAdModule.Items;

/// <summary>
/// One ad unit of one network. Identity is the object itself. Its JSON form travels with every load and show
/// request as "revert" and comes back unchanged in every ad event; that is how an event finds its unit.
/// </summary>
public sealed class AdDetail
{
    public string mAdPlat = "";
    public float mAdUnitECPM;
    public int mAdUnitLimit;
    public AdType mAdUnitType;
    public string mAdAppID = "";
    public string mAdAppKey = "";
    public string mAdUnitID = "";
    public AdType mPoolType;
    public bool bottom;
    public string? bgColor;
    public string? offsetX;
    public string? offsetY;

    public JsonObject toJson(AdType poolType) => new()
    {
        ["channel"] = mAdPlat,
        ["ecpm"] = mAdUnitECPM,
        ["limit"] = mAdUnitLimit,
        ["unitType"] = (int)mAdUnitType,
        ["appId"] = mAdAppID,
        ["appKey"] = mAdAppKey,
        ["unit"] = mAdUnitID,
        ["pool"] = (int)poolType,
    };

    public override string ToString() => $"[{mAdPlat}][{mAdUnitType.Text()}][{mAdAppID}][{mAdUnitID}][{mAdUnitLimit}][{mAdUnitECPM}]";
}
