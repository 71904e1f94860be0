using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The paid reward card of a pass row: one reward's icon and amount, or the box picture with a shooting star and the
/// count of the rewards it holds for several; the paid lock unless the track is bought and the level reached, the
/// claim tip, the tick and the veil.
/// </summary>
public class SeasonAwardChargeCardLabel
{
    public const string ShootingStar = "Effects/Particle/txz/txz_ExpAward_liuXing";

    public readonly List<SystemAwardItem>? awards;
    public readonly GObject? awardBG, awardBGSpecial;
    public readonly GLoader? icon;
    public readonly GTextField? awardCount, awardCountSpecial;
    public readonly GGraph? effectLiuXing, getEffect2;
    public GameObject? liuXingObj;
    public readonly Transition? black;
    public readonly GObject? grayImg, awardTipBG, getFlg, lockFlag;
    public readonly GTextField? awardTipText;
    /// <summary>The rewards of the box this card shows; none on a card of one reward or of a preview.</summary>
    IReadOnlyList<SystemAwardItem>? boxAwards;

    public SeasonAwardChargeCardLabel(GComponent? button, SeasonActivityConfig.ExpLevelConfig entry) : this(button, entry.chargeAwards)
    {
        if (awards is not { Count: 1 }) ShowBox(entry.chargeBoxUrl, awards);
    }

    protected SeasonAwardChargeCardLabel(GComponent? button, List<SystemAwardItem>? awards)
    {
        this.awards = awards;
        awardBG = FGUIUtils.GetGObject(button, "n19");
        awardBGSpecial = FGUIUtils.GetGObject(button, "picDSpecial");
        icon = FGUIUtils.GetGLoader(button, "n25");
        awardCount = FGUIUtils.GetGTextField(button, "textNormal");
        awardCountSpecial = FGUIUtils.GetGTextField(button, "textSpecial");
        effectLiuXing = FGUIUtils.GetGGraph(button, "effectLiuXing");
        getEffect2 = FGUIUtils.GetGGraph(button, "getEffect2");
        black = button?.GetTransition("black");
        grayImg = FGUIUtils.GetGObject(button, "picunlocked");
        awardTipBG = FGUIUtils.GetGObject(button, "n21");
        awardTipText = FGUIUtils.GetGTextField(button, "textReceive");
        getFlg = FGUIUtils.GetGObject(button, "n20");
        lockFlag = FGUIUtils.GetGObject(button, "n32");
        FGUIUtils.SetVisible(awardBG, true);
        if (awards is not { Count: 1 }) return;
        FGUIUtils.SetVisible(awardBGSpecial, false);
        FGUIUtils.SetVisible(awardCount, true);
        FGUIUtils.SetVisible(awardCountSpecial, false);
        FGUIUtils.SetTexture(icon, awards[0].GetSprite());
    }

    /// <summary>
    /// The several-rewards face: the special background, the picture, the shooting star and, under the picture, the
    /// count of the rewards the box holds (none for a preview, which shows its name).
    /// </summary>
    protected void ShowBox(string picture, IReadOnlyList<SystemAwardItem>? rewards)
    {
        boxAwards = rewards;
        FGUIUtils.SetVisible(awardBGSpecial, true);
        FGUIUtils.SetVisible(awardCount, false);
        FGUIUtils.SetVisible(awardCountSpecial, rewards is { Count: > 0 });
        ShowBoxCaption();
        if (picture.Length > 0) FGUIUtils.SetTexture(icon, AssetUtility.CreateIconByImageUtil(picture));
        liuXingObj = PassTrackParts.MakeEffect(effectLiuXing, ShootingStar);
        liuXingObj?.SetActive(true);
    }

    public void RefreshInMy(bool hasBuy, bool hasGet, bool hasReceive, bool needJump)
    {
        if (needJump) return;
        FGUIUtils.SetVisible(awardTipBG, hasBuy && hasReceive && !hasGet);
        FGUIUtils.SetVisible(awardTipText, hasBuy && hasReceive && !hasGet);
        FGUIUtils.SetVisible(lockFlag, !(hasBuy && hasReceive));
        FGUIUtils.SetVisible(getFlg, hasGet);
        if (hasBuy && hasGet && hasReceive) FGUIUtils.SetVisible(grayImg, true);
        FGUIUtils.SetVisible(effectLiuXing, true);
        FGUIUtils.SetText(awardTipText, PassTrackParts.Lang(SeasonAwardCardLabel.ReceiveKey));
        if (awards is { Count: > 0 }) FGUIUtils.SetText(awardCount, awards[0].numToString());
        ShowBoxCaption();
        AfterRefresh(hasGet);
    }

    void ShowBoxCaption()
    {
        if (SeasonAwardCardLabel.BoxCaption(boxAwards) is { } caption) FGUIUtils.SetText(awardCountSpecial, caption);
    }

    protected virtual void AfterRefresh(bool hasGet) { }

    public void HideAllEffects(bool isShow) => FGUIUtils.SetVisible(effectLiuXing, isShow);

    public void ShowBlack()
    {
        SeasonAwardCardLabel.PlayBlack(getEffect2, grayImg, black);
        PassTrackParts.SetOn(liuXingObj, false);
    }
}

/// <summary>
/// The paid card of the parrot pass: a gift shows its picture and several rewards the golden track's box; a skin or a
/// cutscene shows its preview picture and name on the second page (the skins of levels 1 and 20, any cutscene; a skin
/// elsewhere its icon), the name while not taken.
/// </summary>
public sealed class ParrotSeasonAwardChargeCardLabel : SeasonAwardChargeCardLabel
{
    /// <summary>The picture of a paid card holding a list of several rewards.</summary>
    public const string SeveralRewardsBox = "Pass/Box/charge_1";

    public readonly GLoader? loadSpecial;
    public readonly Controller? c1;
    public readonly GObject? groupName;
    public readonly GTextField? textName;

    public ParrotSeasonAwardChargeCardLabel(GComponent? button, PassportSeasonExpLvConf entry) : base(button, entry.chargeAwards.awards)
    {
        loadSpecial = FGUIUtils.GetGLoader(button, "loadSpecial");
        c1 = button?.GetControllerAt(0);
        groupName = FGUIUtils.GetGObject(button, "groupName");
        textName = FGUIUtils.GetGTextField(button, "textName");
        if (awards is { Count: 1 })
        {
            SetPage(0);
            return;
        }
        FGUIUtils.SetVisible(awardBG, true);
        var slot = entry.chargeAwards;
        switch (slot.awardEnum)
        {
            case PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Skin:
                SetPage(1);
                ShowBox("", null);
                if (entry.lv == 20) ShowPreview("ui://w15ia5g0hj755a", "ui.ParrotSeason.PreviewName3");
                else if (entry.lv == 1) ShowPreview("ui://w15ia5g0hj755b", "ui.ParrotSeason.PreviewName1");
                else ShowSkin(slot);
                break;
            case PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Cutscene:
                SetPage(1);
                ShowBox("", null);
                ShowPreview("ui://w15ia5g0hj7558", "ui.ParrotSeason.PreviewName2");
                break;
            case PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Gift:
                SetPage(0);
                ShowBox(ParrotSeasonAwardCardLabel.GiftPicture(slot), slot.GetAwards());
                break;
            default:
                // Several rewards of a list: the golden track's box, as the server pass shows them.
                SetPage(0);
                ShowBox(SeveralRewardsBox, awards);
                break;
        }
    }

    void SetPage(int page)
    {
        if (c1 != null) c1.SelectedIndex = page;
    }

    /// <summary>A skin on a level without a preview picture of its own: the skin's icon, under the first skin's name.</summary>
    void ShowSkin(PassportSeasonExpLvAwards slot)
    {
        FGUIUtils.SetTexture(loadSpecial, AssetUtility.CreateSkinImage(slot.skinAward + "_" + slot.skinIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        FGUIUtils.SetText(textName, PassTrackParts.Lang("ui.ParrotSeason.PreviewName1"));
    }

    void ShowPreview(string url, string nameKey)
    {
        if (loadSpecial != null) loadSpecial.Url = url;
        FGUIUtils.SetText(textName, PassTrackParts.Lang(nameKey));
    }

    protected override void AfterRefresh(bool hasGet) => FGUIUtils.SetVisible(groupName, c1?.SelectedIndex == 1 && !hasGet);
}
