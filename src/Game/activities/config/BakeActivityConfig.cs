/*
 * Loads the bake event's configuration into the instance reached through Current. Init first has
 * the inherited ReadTables load the four cake, weight and reward tables, then ReadStatic fills
 * staticItem with an opening and an ending cutscene path for House, Island and Downtown. Until
 * Init has read a row of the cutscene table, staticItem holds its default value.
 */
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The bake event's tables (configuration packs): the cake-piece bounds ("BakeActivityCommonConf"), the cakes of
/// each group's set ("BakeActivityCakeGroup"), the group draw weights by counted wins
/// ("BakeActivityCakeGroupWeight"), each group's reward ("BakeActivityAwards") and the cutscene paths
/// ("BakeActivityStatic").
/// </summary>
public sealed class BakeActivityConfig : CakeGroupTable
{
    public const string COMMON_TABLE = "BakeActivityCommonConf";
    public const string STATIC_TABLE = "BakeActivityStatic";
    public const string CAKE_GROUP_TABLE = "BakeActivityCakeGroup";
    public const string WEIGHT_TABLE = "BakeActivityCakeGroupWeight";
    public const string AWARDS_TABLE = "BakeActivityAwards";

    static readonly RuntimeScoped<BakeActivityConfig> current = new(() => new BakeActivityConfig());

    public static BakeActivityConfig Current => current.Value;

    public BakeStaticItem staticItem;

    protected override string MissingGroupLog => "BakingActivityConfig::未获取糕点组配置";

    protected override string NoWeightLog => "BakingActivityConfig::无法生成需要的糕点坯index，返回1";

    public void Init()
    {
        ReadTables(COMMON_TABLE, CAKE_GROUP_TABLE, WEIGHT_TABLE, AWARDS_TABLE, false, TrackGotSource.BakeActivity);
        ReadStatic();
    }

    /// <summary>The cutscene paths; the last row wins.</summary>
    void ReadStatic()
    {
        // Cleared before the early returns, so a reload that finds the table missing or empty does
        // not keep the previous paths.
        staticItem = default;
        var json = GameConfig.ReadConfig(STATIC_TABLE, false);
        if (json == null)
        {
            QDDebug.LogError(STATIC_TABLE + "::Init: Config is null");
            return;
        }
        // A wrong member count is only logged; reading goes on with the first member.
        if (json.count != 1) QDDebug.LogError(STATIC_TABLE + "::Init: Config should has only one object.");
        // Null and non-object rows are dropped here, and a first member that is not a dictionary
        // counts as having no rows.
        var rows = ConfigRows.FirstMember(json)?.dict?.Values.OfType<QDJSONObject>().ToList() ?? [];
        if (rows.Count == 0)
        {
            QDDebug.LogError(STATIC_TABLE + "::Init: Config has no items.");
            return;
        }
        // Each row replaces the whole item, so columns are not merged: if the second of two rows
        // lacks an Island path, that path ends up empty even when the first row had one.
        foreach (var row in rows)
            staticItem = new BakeStaticItem(Text(row, "beginCutscenePath_House"), Text(row, "endCutscenePath_House"),
                Text(row, "beginCutscenePath_Island"), Text(row, "endCutscenePath_Island"),
                Text(row, "beginCutscenePath_Downtown"), Text(row, "endCutscenePath_Downtown"));
    }

    static string Text(QDJSONObject row, string column) => row.GetString(column) ?? "";
}
