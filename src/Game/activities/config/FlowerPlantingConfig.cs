using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// The flower-planting tables (built-in): the piece bounds ("FlowerPlantingCommonConf"), the stages of each
/// flower group ("FlowerPlantingCakeGroup"), the group draw weights by counted wins
/// ("FlowerPlantingCakeGroupWeight") and each group's rewards ("FlowerPlantingAwards").
/// </summary>
public sealed class FlowerPlantingConfig : CakeGroupTable
{
    public const string COMMON_TABLE = "FlowerPlantingCommonConf";
    public const string CAKE_GROUP_TABLE = "FlowerPlantingCakeGroup";
    public const string WEIGHT_TABLE = "FlowerPlantingCakeGroupWeight";
    public const string AWARDS_TABLE = "FlowerPlantingAwards";

    static readonly RuntimeScoped<FlowerPlantingConfig> current = new(() => new FlowerPlantingConfig());

    public static FlowerPlantingConfig Current => current.Value;

    /// <summary>The flower event's cutscene paths are fixed; this record stays empty.</summary>
    public BakeStaticItem staticItem;

    protected override string MissingGroupLog => "未获取花卉组配置";

    protected override string NoWeightLog => "FlowerPlantingConfig::无法生成需要的花卉组index，返回1";

    public void Init() => ReadTables(COMMON_TABLE, CAKE_GROUP_TABLE, WEIGHT_TABLE, AWARDS_TABLE, true, TrackGotSource.FlowerPlantingActivity);
}
