using Platform.UI;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using Kind = QDRuna.Activities.PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum;

namespace QDRuna.Activities;

/// <summary>
/// The level-0 cell of the parrot pass: its free slot is a reward list, a gift, a skin or a cutscene; the welcome
/// gift is pack 937's contents.
/// </summary>
public sealed class ParrotSeasonAwardFreeItemContent : SeasonAwardFreeItemContent
{
    public readonly PassportSeasonExpLvConf expAwards;

    public ParrotSeasonAwardFreeItemContent(GComponent component, SeasonPassUserModel userModel, PassportSeasonExpLvConf expAwards, IPassTrackOwner owner)
        : base(component, userModel, owner, PassTrackParts.ParrotLockPath, false)
    {
        this.expAwards = expAwards;
        PassTrackParts.ShowInfinite(btnNomal, Slot.awardEnum == Kind.Nomal ? Slot.awards : null);
        nomalAwardCardLabel = new ParrotSeasonAwardCardLabel(btnNomal, expAwards);
        levelTipContent = new ParrotAwardLevelTipContent(FGUIUtils.GetGComponent(component, "picLevel") ?? component, 0);
    }

    PassportSeasonExpLvAwards Slot => expAwards.freeAwards;

    protected override int WelcomePack => (int)SDKItemID.ParrotPassCard;
    protected override MainWindow.redPointType RedPoint => MainWindow.redPointType.ParrotTXZ;

    /// <summary>A list or a gift is granted and shown; a cutscene plays with the window hidden; a skin becomes the player's.</summary>
    protected override void ClaimFree()
    {
        ParrotSeasonExpAwardContent.GrantSkin(userModel, Slot);
        if (Slot.awardEnum == Kind.Cutscene)
        {
            owner.SetLastOpenPos(expAwards.lv);
            owner.HideWindow();
            if (CutsceneManager.Current?.Play(Slot.cutscene, CutsceneStartType.Tutor) == null) owner.ReopenWindow();
            return;
        }
        if (Slot.GetAwards() is not { } list) return;
        userModel.Player()?.GetAward(list);
        ShowReward(list);
    }

    /// <summary>The end-of-pass claim: a list is granted and returned; a gift's contents and a skin are granted too rather than lost.</summary>
    public override GetRewardInfo? ReceiveAll()
    {
        if (userModel.hasNormalFreeAward) return null;
        userModel.hasNormalFreeAward = true;
        ParrotSeasonExpAwardContent.GrantSkin(userModel, Slot);
        if (Slot.awardEnum is not (Kind.Nomal or Kind.Gift) || Slot.GetAwards() is not { } list) return null;
        userModel.Player()?.GetAward(list);
        return new GetRewardInfo(RewardShowType.Nomal, list, null);
    }
}
