using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// The progress in the parrot pass, read against the parrot table: the final box is the table's box size and its
/// progress moves only from the last level on. A purchase grants pack 937.
/// </summary>
public sealed class ParrotPassportSeasonUserModel : SeasonPassUserModel
{
    static ParrotPassportSeasonConfig Config => ParrotPassportSeasonConfig.Instance;

    public ParrotPassportSeasonUserModel() => lastMaxExpInMy = DefaultLastMaxExpInMy;

    public override bool isParrotPass => true;

    protected override int DefaultLastMaxExpInMy => 1;
    protected override int PackId => (int)SDKItemID.ParrotPassCard;
    protected override int BoxSize => Config.TreasureBoxExp;
    protected override int TableExp => Config.MaxExp;
    protected override int GetLV(int total) => Config.GetLV(total);
    protected override List<SystemAwardItem> GetBoxAwards(int index) => Config.GetExpTreasureBoxAwards(index);

    protected override IEnumerable<SystemAwardItem> ReachedChargeAwards()
        => Config.ExpLvConfs.Take(Math.Min(lv, Config.MaxLV)).SelectMany(row => row.chargeAwards.awardEnum switch
        {
            PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Nomal => row.chargeAwards.awards ?? [],
            PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Gift => row.chargeAwards.giftAwards ?? [],
            _ => [],
        });

    public override void UpdateExp()
    {
        var config = Config;
        curExp = config.GetCurExpByLV(exp, lv + 1);
        curMaxExp = config.GetMaxExpByLV(lv + 1);
        if (lv < config.MaxLV) return;
        expByBox = config.GetCurTreasureExp(exp);
        if (config.GetCurTreasureExpRound(exp) > hasAwardByBox) expByBox = config.TreasureBoxExp;
    }
}
