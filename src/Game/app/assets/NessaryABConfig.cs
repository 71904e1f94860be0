/*
 * Supplies a fixed list of bundle file names, extension included, with no logic of its own; casing
 * is mixed, so case-sensitive lookups need the exact spelling.
 */
namespace QDRuna.App;

/// <summary>The bundles every player needs, by file name.</summary>
public static class NessaryABConfig
{
    public static readonly IReadOnlyList<string> NECESSARY_AB_NAMES =
    [
        "fonts.ab", "shader.ab", "three_d.ab", "Env_common_ui.ab", "c1.ab", "c2.ab", "c3.ab", "c4.ab", "c5.ab", "c6.ab",
        "c1_model.ab", "c3_model.ab", "c4_model.ab", "c5_model.ab", "c6_model.ab", "c7_model.ab", "c7.ab",
        "Entrance_SkinIcons.ab", "Entrance_TaskIcons.ab", "Doorway_SkinIcons.ab",
    ];
}
