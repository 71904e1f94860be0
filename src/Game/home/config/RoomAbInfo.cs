namespace QDRuna.Home;

/// <summary>
/// The asset bundles of the house: the bundles each area needs besides its own template, those that must be
/// present before the map opens (a map's own once its entrance is open, so a player on the Island or Downtown starts there on a new device), and those downloaded in the background. The names are bundle names as they
/// stand; the entrance template is "EntrancePrefab.ab" in the necessary lists and "entranceprefab.ab" in its row.
/// </summary>
public static class RoomAbInfo
{
    public static readonly Dictionary<string, List<string>> roomAbs = new(StringComparer.Ordinal)
    {
        ["FourAreas"] = ["fourareasprefab.ab", "env_house_common.ab"],
        ["Entrance"] = ["entranceprefab.ab", "c1.ab", "c3.ab", "c4.ab", "c5.ab", "c7.ab", "c11.ab", "c20.ab"],
        ["LivingRoom"] = ["livingroomprefab.ab", "c4.ab", "c14.ab", "c18.ab", "c19.ab"],
        ["PianoRoom"] = ["pianoroomprefab.ab", "c8.ab", "c22.ab"],
        ["Bedroom"] = ["bedroomprefab.ab", "c4.ab", "c20.ab"],
        ["Toilet"] = ["toiletprefab.ab", "c17.ab", "c12.ab"],
        ["DiningRoom"] = ["diningroomprefab.ab", "c10.ab", "c16.ab", "c19.ab", "c20.ab"],
        ["Kitchen"] = ["kitchenprefab.ab", "c5.ab", "c6.ab", "c7.ab", "c11.ab", "fourareasprefab.ab"],
        ["SittingRoom"] = [],
        ["Garden"] = [],
        ["Garage"] = [],
        ["GameRoom"] = [],
        ["FitnessRoom"] = [],
        ["Swimming"] = [],
        ["Library"] = [],
        ["SunkenPlaza"] = [],
    };

    public static readonly List<string> AB_SMALL_NECESSARY_NAMES =
        ["shader.ab", "c1.ab", "c3.ab", "c5.ab", "c4.ab", "c7.ab", "c11.ab", "EntrancePrefab.ab", "fourareasprefab.ab", "roomlock.ab", "env_house_common.ab"];

    public static readonly List<string> AUTO_DOWNLOAD_AB = ["fourareasprefab_auto.ab", "c9.ab", "c12.ab", "c19.ab", "c20.ab", "c22.ab", "ui.ab"];

    public static readonly Dictionary<string, List<string>> AB_ALL_NESSARY_NAMES = new(StringComparer.Ordinal)
    {
        ["House"] = ["EntrancePrefab.ab", "fourareasprefab.ab", "env_house_common.ab"],
        ["Island"] = ["fourareasprefab.ab", "otherareas.ab", "env_house_common.ab"],
        ["Downtown"] = ["otherareas.ab", "env_house_common.ab"],
    };
}
