namespace QDRuna.Home;

/// <summary>The bundle lists of the house: downloaded at once, needed per area, and needed by every player.</summary>
public static class RoomAbInfo
{
    public static readonly List<string> AUTO_DOWNLOAD_AB = ["ui.ab"];

    public static readonly Dictionary<string, List<string>> AB_ALL_NESSARY_NAMES = new(StringComparer.Ordinal)
    {
        ["House"] = ["EntrancePrefab.ab", "fourareasprefab.ab", "env_house_common.ab"],
    };

    public static readonly List<string> AB_SMALL_NECESSARY_NAMES =
        ["shader.ab", "c1.ab", "c3.ab", "c5.ab", "c4.ab", "c7.ab", "c11.ab", "EntrancePrefab.ab", "fourareasprefab.ab", "roomlock.ab", "env_house_common.ab"];
}
