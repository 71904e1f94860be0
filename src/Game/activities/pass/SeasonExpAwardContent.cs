/*
 * Fits one level's configuration to the shared pass row: the constructor hands the level, effects
 * and lock path to the base, then fills the row with its free card, paid card and level badge. The
 * overrides give the base the matching reward lists and red point.
 */
using Platform.UI;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The row of one level of the server pass (and of the season-style local pass).</summary>
public sealed class SeasonExpAwardContent : PassExpAwardContent
{
    public static readonly string[] Effects =
    [
        "Effects/Particle/txz/txz_ExpAward_saoGuang", "Effects/Particle/txz/txz_ExpAward_liZi", "Effects/Particle/txz/txz_ExpAward_liuGuang",
    ];

    public readonly SeasonActivityConfig.ExpLevelConfig expLevelConf;

    /// <summary>
    /// The base constructor runs before expLevelConf is assigned, so FreeList and ChargeList would
    /// fail if read during it.
    /// </summary>
    public SeasonExpAwardContent(GComponent component, SeasonPassUserModel userModel, SeasonActivityConfig.ExpLevelConfig expLevelConf, IPassTrackOwner owner)
        : base(component, userModel, expLevelConf.lv, owner, Effects, PassTrackParts.SeasonLockPath)
    {
        this.expLevelConf = expLevelConf;
        PassTrackParts.ShowInfinite(btnBuy, expLevelConf.chargeAwards);
        PassTrackParts.ShowInfinite(btnNomal, expLevelConf.nomalAwards);
        chargeAwardCardLabel = new SeasonAwardChargeCardLabel(btnBuy, expLevelConf);
        nomalAwardCardLabel = new SeasonAwardCardLabel(btnNomal, expLevelConf);
        // A cell without a "picLevel" child uses the whole cell as the badge's root.
        awardLevelTipContent = new AwardLevelTipContent(FGUIUtils.GetGComponent(component, "picLevel") ?? component, lv);
    }

    protected override List<SystemAwardItem>? FreeList => expLevelConf.nomalAwards;
    protected override List<SystemAwardItem>? ChargeList => expLevelConf.chargeAwards;
    protected override MainWindow.redPointType RedPoint => MainWindow.redPointType.TongXinZheng;
}
