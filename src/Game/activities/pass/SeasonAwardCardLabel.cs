using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The free reward card of a pass track cell: one reward's icon and amount, or the box picture and what the box holds
/// for several; the claim tip while the reached reward waits, the tick once taken and the grey veil when it was taken
/// on a reached level.
/// </summary>
public class SeasonAwardCardLabel
{
    public const string ReceiveKey = "SeasonUIAwardTip.Receive";
    /// <summary>The caption of a box of several rewards, with their count.</summary>
    public const string BoxRewardsKey = "SeasonActivity.BoxRewards";
    public const string TickLight = "Effects/Particle/txz/txz_MainUI_gouLight";

    public readonly List<SystemAwardItem>? awards;
    public readonly Transition? black;
    public readonly GObject? grayImg;
    public readonly GLoader? icon;
    public readonly GTextField? awardCount;
    public readonly GGraph? getEffect;
    public readonly GObject? awardTipBG, getFlg;
    public readonly GTextField? awardTipText;
    /// <summary>The rewards of the box this card shows; none on a card of one reward.</summary>
    readonly IReadOnlyList<SystemAwardItem>? boxAwards;

    public SeasonAwardCardLabel(GComponent? button, SeasonActivityConfig.ExpLevelConfig entry) : this(button, entry.nomalAwards, entry.nomalBoxUrl, entry.nomalAwards) { }

    protected SeasonAwardCardLabel(GComponent? button, List<SystemAwardItem>? awards, string boxUrl, IReadOnlyList<SystemAwardItem>? boxAwards)
    {
        this.awards = awards;
        black = button?.GetTransition("black");
        grayImg = FGUIUtils.GetGObject(button, "picunlocked");
        icon = FGUIUtils.GetGLoader(button, "n25");
        awardCount = FGUIUtils.GetGTextField(button, "n24");
        getEffect = FGUIUtils.GetGGraph(button, "getEffect");
        awardTipBG = FGUIUtils.GetGObject(button, "n21");
        awardTipText = FGUIUtils.GetGTextField(button, "textReceive");
        getFlg = FGUIUtils.GetGObject(button, "n20");
        bool single = awards is { Count: 1 };
        if (!single) this.boxAwards = boxAwards;
        FGUIUtils.SetVisible(awardCount, single || BoxCaption(this.boxAwards) != null);
        if (single) FGUIUtils.SetTexture(icon, awards![0].GetSprite());
        else if (boxUrl.Length > 0) FGUIUtils.SetTexture(icon, AssetUtility.CreateIconByImageUtil(boxUrl));
    }

    /// <summary>What a box says of its rewards: the one reward's amount, or the count of several; nothing for an empty box.</summary>
    internal static string? BoxCaption(IReadOnlyList<SystemAwardItem>? rewards) => rewards switch
    {
        { Count: 1 } => rewards[0].numToString(),
        { Count: > 1 } => LangConfig.Current.GetLangByKey(BoxRewardsKey, rewards.Count),
        _ => null,
    };

    /// <summary>Draws the state: taken, level reached; with <paramref name="needJump"/> nothing changes (the claim animation plays later).</summary>
    public void RefreshInMy(bool hasGet, bool hasReceive, bool needJump)
    {
        if (needJump) return;
        FGUIUtils.SetVisible(awardTipBG, hasReceive && !hasGet);
        FGUIUtils.SetVisible(awardTipText, hasReceive && !hasGet);
        FGUIUtils.SetVisible(getFlg, hasGet);
        if (hasGet && hasReceive) FGUIUtils.SetVisible(grayImg, true);
        if (awards is { Count: 1 }) FGUIUtils.SetText(awardCount, awards[0].numToString());
        else if (BoxCaption(boxAwards) is { } caption) FGUIUtils.SetText(awardCount, caption);
        FGUIUtils.SetText(awardTipText, PassTrackParts.Lang(ReceiveKey));
    }

    /// <summary>The claim animation: the tick's light, the veil and "black"; the light goes back to its pool after it.</summary>
    public virtual void ShowBlack() => PlayBlack(getEffect, grayImg, black);

    internal static void PlayBlack(GGraph? holder, GObject? veil, Transition? black)
    {
        var light = PassTrackParts.MakeEffect(holder, TickLight);
        light?.SetActive(true);
        FGUIUtils.SetVisible(veil, true);
        void Done() => AssetUtility.PoolDestroy(light);
        if (black != null) black.Play(Done);
        else Done();
    }
}

/// <summary>The free card of the parrot pass: the slot's list for a reward slot, the gift's picture for a gift slot.</summary>
public sealed class ParrotSeasonAwardCardLabel(GComponent? button, PassportSeasonExpLvConf entry)
    : SeasonAwardCardLabel(button, entry.freeAwards.awards, GiftPicture(entry.freeAwards), entry.freeAwards.GetAwards())
{
    internal static string GiftPicture(PassportSeasonExpLvAwards slot)
        => slot.awardEnum == PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Gift ? slot.giftAwardConf?.giftUrl ?? "" : "";
}
