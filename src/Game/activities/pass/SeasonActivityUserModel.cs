using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// The progress in the server pass and in the season-style local pass, read against the server pass's table: the
/// final box is 40 experience, and its progress is negative while the road is not finished. A purchase grants pack 930.
/// </summary>
public sealed class SeasonActivityUserModel : SeasonPassUserModel
{
    static SeasonActivityConfig Config => SeasonActivityConfig.Instance;

    protected override int DefaultLastMaxExpInMy => 0;
    protected override int PackId => (int)SDKItemID.PassCard;
    protected override int BoxSize => Config.MaxExpByBox;
    protected override int TableExp => Config.MaxExp;
    protected override int GetLV(int total) => Config.GetLV(total);
    protected override List<SystemAwardItem> GetBoxAwards(int index) => Config.GetExpTreasureBoxAwards(index);

    protected override IEnumerable<SystemAwardItem> ReachedChargeAwards()
        => Config.ExpLevelConfs.Take(Math.Min(lv, Config.ExpLevelConfs.Count)).SelectMany(row => row.chargeAwards);

    public override void UpdateExp()
    {
        var config = Config;
        curExp = config.GetCurExpByLV(exp);
        curMaxExp = config.GetMaxExpByLV(lv + 1);
        int past = exp - config.MaxExp;
        expByBox = past / config.MaxExpByBox > hasAwardByBox ? config.MaxExpByBox : past % config.MaxExpByBox;
    }
}
