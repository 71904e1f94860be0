using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One row of the tree table: the water each growth stage needs, the lifetime and the harvest rewards.</summary>
public sealed class SpringTreeConfItem
{
    public SpringTreeType treeType;
    public int germinantNeedWaterCount;
    public int hasBranchNeedWaterCount;
    public int luxuriantNeedWaterCount;
    public float lifeTimeDays;
    public List<SystemAwardItem> awardItems = [];

    public static SpringTreeConfItem Read(QDJSONObject row) => new()
    {
        treeType = SpringSaleConfigRows.Tree(row, SpringSaleActivityConfigEnumsFileEnum.SpringTreeConf),
        germinantNeedWaterCount = row.GetInt("GerminantNeedWaterCount"),
        hasBranchNeedWaterCount = row.GetInt("HasBranchNeedWaterCount"),
        luxuriantNeedWaterCount = row.GetInt("LuxuriantNeedWaterCount"),
        lifeTimeDays = row.GetFloat("LifeTimeDays"),
        awardItems = GameConfig.GetAwardItems(row.Get("AwardItems"), 0, TrackGotSource.SpringTreeComplete),
    };

    /// <summary>The growth period of an amount of water: 0 seed, 1 germinant, 2 branch, 3 luxuriant.</summary>
    public int GetPeriodByWaterNum(int waterNum)
    {
        if (waterNum < germinantNeedWaterCount) return 0;
        if (waterNum < hasBranchNeedWaterCount) return 1;
        return waterNum >= luxuriantNeedWaterCount ? 3 : 2;
    }
}
