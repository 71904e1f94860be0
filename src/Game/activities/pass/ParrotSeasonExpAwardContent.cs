using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using Kind = QDRuna.Activities.PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum;

namespace QDRuna.Activities;

/// <summary>
/// The row of one level of the parrot pass: its slots are reward lists, gifts, skins or cutscenes; a paid row with a
/// preview cutscene offers it in a bubble, and the skin and cutscene of levels 10 and 20 wait for level 1's paid reward.
/// </summary>
public sealed class ParrotSeasonExpAwardContent : PassExpAwardContent
{
    public const string LockedTip = "ui.ParrotSeason.locked";
    public const string PreviewButtonKey = "ui.parrotSeasonBtnTip_btnStr";
    public static readonly string[] Effects =
    [
        "Effects/Particle/txz/ParrotTXZ_ExpAward_saoGuang", "Effects/Particle/txz/ParrotTXZ_ExpAward_liZi", "Effects/Particle/txz/ParrotTXZ_ExpAward_liuGuang",
    ];

    public readonly PassportSeasonExpLvConf expLevelConf;
    public ParrotPreviewTool? previewTool;

    public ParrotSeasonExpAwardContent(GComponent component, SeasonPassUserModel userModel, PassportSeasonExpLvConf expLevelConf, IPassTrackOwner owner)
        : base(component, userModel, expLevelConf.lv, owner, Effects, PassTrackParts.ParrotLockPath)
    {
        this.expLevelConf = expLevelConf;
        PassTrackParts.ShowInfinite(btnBuy, expLevelConf.chargeAwards.awards);
        PassTrackParts.ShowInfinite(btnNomal, expLevelConf.freeAwards.awards);
        chargeAwardCardLabel = new ParrotSeasonAwardChargeCardLabel(btnBuy, expLevelConf);
        nomalAwardCardLabel = new ParrotSeasonAwardCardLabel(btnNomal, expLevelConf);
        awardLevelTipContent = new ParrotAwardLevelTipContent(FGUIUtils.GetGComponent(component, "picLevel") ?? component, lv);
    }

    protected override List<SystemAwardItem>? FreeList => expLevelConf.freeAwards.GetAwards();
    protected override List<SystemAwardItem>? ChargeList => expLevelConf.chargeAwards.GetAwards();
    protected override MainWindow.redPointType RedPoint => MainWindow.redPointType.ParrotTXZ;

    Kind ChargeKind => expLevelConf.chargeAwards.awardEnum;
    bool HasPreview => expLevelConf.chargePreviewCutscene.Length > 0;

    public override void OnClickToGetChargeAward()
    {
        bool bought = userModel.hasTrafficPermit;
        if (!bought) click?.Play();
        if ((!bought || !hasReach) && HasPreview) ShowPreviewBubble();
        if (!hasReach)
        {
            if (HasPreview) return;
            if (ChargeKind is Kind.Nomal or Kind.Gift && ChargeList is { Count: > 1 } several) ShowItemBubble(several, btnBuy);
            else ShowTextBubble(bought ? TipNotReached : TipBuy, btnBuy);
            return;
        }
        if (ClaimedCharge)
        {
            ShowTextBubble(TipTaken, btnBuy);
            return;
        }
        if (!bought) return;
        if (ChargeKind is Kind.Skin or Kind.Cutscene && lv is 10 or 20 && !userModel.CheckHasChargeAward(1))
        {
            ShowTextBubble(LockedTip, btnBuy);
            return;
        }
        ClaimCharge();
        owner.SetLastOpenPos(lv);
        switch (ChargeKind)
        {
            case Kind.Skin:
                GrantSkin();
                if (expLevelConf.chargeGetCutscene.Length > 0) PlayCutscene(expLevelConf.chargeGetCutscene, () => ReopenThen(() => chargeAwardCardLabel.ShowBlack()));
                break;
            case Kind.Cutscene:
                PlayCutscene(expLevelConf.chargeAwards.cutscene, () => ReopenThen(() => chargeAwardCardLabel.ShowBlack()));
                break;
            default:
                if (ChargeList is not { } list) return;
                userModel.Player()?.GetAward(list);
                ShowReward(list, true, () => chargeAwardCardLabel.ShowBlack());
                break;
        }
    }

    void GrantSkin() => GrantSkin(userModel, expLevelConf.chargeAwards);

    /// <summary>A skin slot's skin becomes the player's; other slots give nothing here.</summary>
    internal static void GrantSkin(SeasonPassUserModel pass, PassportSeasonExpLvAwards slot)
    {
        if (slot.awardEnum != Kind.Skin) return;
        pass.Player()?.GetSkinStatus(slot.skinAward, true)?.GotSkin(slot.skinIndex, TrackGotSource.PassportSeasonExpLvAwards, true);
    }

    /// <summary>
    /// The end-of-pass collection grants a skin slot's skin (it is not left claimed with nothing given); a cutscene
    /// slot is only marked claimed.
    /// </summary>
    protected override List<SystemAwardItem>? CollectCharge()
    {
        GrantSkin();
        return ChargeList;
    }

    protected override List<SystemAwardItem>? CollectFree()
    {
        GrantSkin(userModel, expLevelConf.freeAwards);
        return FreeList;
    }

    /// <summary>The window hides while the cutscene plays; <paramref name="finished"/> runs when it ends, or at once when it cannot play.</summary>
    void PlayCutscene(string name, Action finished)
    {
        owner.HideWindow();
        var info = new CutsceneInfo { finishAC = finished };
        if (CutsceneManager.Current?.Play(name, CutsceneStartType.Tutor, false, false, info) != null) return;
        QDDebug.LogError("[ParrotSeasonExpAwardContent] The cutscene " + name + " cannot play; the pass window opens again.");
        finished();
    }

    void ShowPreviewBubble()
    {
        string? key = lv switch
        {
            1 => "ui.ParrotSeason.Preview1",
            10 => "ui.ParrotSeason.Preview2",
            20 => "ui.ParrotSeason.Preview3",
            _ => null,
        };
        PassTrackBubbles.ShowBtnBubble(key == null ? "" : PassTrackParts.Lang(key), PassTrackParts.Lang(PreviewButtonKey), btnBuy, TextOffset, Host, PlayPreview);
    }

    /// <summary>The preview cutscene under its overlay; the window reopens when it ends.</summary>
    void PlayPreview()
    {
        previewTool = new ParrotPreviewTool(lv);
        owner.SetLastOpenPos(lv);
        PlayCutscene(expLevelConf.chargePreviewCutscene, () =>
        {
            previewTool?.Close();
            previewTool = null;
            owner.ReopenWindow();
        });
    }
}
