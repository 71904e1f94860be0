using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The level badge of one row of the pass road: blue up to level 10 (with the "free" mark at level 0), pink 11 to
/// 20, orange 21 to 30 and none above, a light of the group's colour, and a tip when the player taps a level the
/// pass has not reached.
/// </summary>
public class AwardLevelTipContent
{
    public const string ReachTip = "ui.TongXingZhen_PurchaseTips5";
    public const string LightFormat = "Effects/Particle/txz/txz_MainUI_dengJiBtnLight{0}";
    public const float LightGrowTime = 0.1f;

    public readonly string[] groupsPath = ["groupBlue", "groupPink", "groupOrange"];
    public readonly string[] levelsPath = ["textBlue", "textPink", "textOrange"];
    public readonly GButton? btnTip;
    public readonly GObject? groupBlue, groupPink, groupOrange;
    public readonly GTextField? levelBlue, levelPink, levelOrange;
    public readonly GGraph? dengJiBtnEffect;
    public readonly GameObject? dengJiBtnEffectObj;
    public readonly GObject? freeFlag;
    public readonly int lv;
    public bool hasReach;
    /// <summary>The level-0 mark's word.</summary>
    public const string FreeKey = "SeasonActivity.LevelFree";

    readonly GComponent parent;
    readonly Func<int?>? passLevel;

    /// <summary>The badge of level <paramref name="lv"/>; <paramref name="passLevel"/> is the level of the pass the window shows, when the window chooses it.</summary>
    public AwardLevelTipContent(GComponent parent, int lv, Func<int?>? passLevel = null)
    {
        this.parent = parent;
        this.lv = lv;
        this.passLevel = passLevel;
        btnTip = parent as GButton;
        parent.OnClick.Set(OnClickToTip);
        groupBlue = FGUIUtils.GetGObject(parent, groupsPath[0]);
        levelBlue = FGUIUtils.GetGTextField(parent, levelsPath[0]);
        freeFlag = FGUIUtils.GetGObject(parent, "levelFree");
        groupPink = FGUIUtils.GetGObject(parent, groupsPath[1]);
        levelPink = FGUIUtils.GetGTextField(parent, levelsPath[1]);
        groupOrange = FGUIUtils.GetGObject(parent, groupsPath[2]);
        levelOrange = FGUIUtils.GetGTextField(parent, levelsPath[2]);
        string text = lv.ToString(CultureInfo.InvariantCulture);
        foreach (var field in new[] { levelBlue, levelPink, levelOrange }) FGUIUtils.SetText(field, text);
        FGUIUtils.SetVisible(levelPink, true);
        FGUIUtils.SetVisible(levelOrange, true);
        dengJiBtnEffect = FGUIUtils.GetGGraph(parent, "dengJiBtnEffect");
        if (LightOf(lv) is { } light) dengJiBtnEffectObj = PassTrackParts.MakeEffect(dengJiBtnEffect, string.Format(CultureInfo.InvariantCulture, LightFormat, light));
    }

    /// <summary>The colour group of a level: 0 blue, 1 pink, 2 orange; none above 30 or below 0.</summary>
    public static int? GroupOf(int lv) => lv switch
    {
        >= 0 and <= 10 => 0,
        >= 11 and <= 20 => 1,
        >= 21 and <= 30 => 2,
        _ => null,
    };

    /// <summary>The light's number, 1 to 3, as the group.</summary>
    public static int? LightOf(int lv) => GroupOf(lv) + 1;

    /// <summary>The level of the pass the badge's window shows; the twin reads the parrot pass.</summary>
    protected virtual int? PassLevel()
    {
        if (ActivityManager.Instance?.GetUserModel(ActivityType.PassCard) is SeasonPassUserModel server) return server.lv;
        return PassportSeasonManager.IsInstantiated && PassportSeasonManager.Instance?.HostedController is SeasonActivityController local
            ? local.UserModel.lv
            : null;
    }

    public void Refresh(bool hasReach)
    {
        this.hasReach = hasReach;
        FGUIUtils.SetVisible(freeFlag, lv == 0);
        if (lv == 0) FGUIUtils.SetText(FGUIUtils.GetGTextField(parent, "levelFreeText"), PassTrackParts.Lang(FreeKey));
        var group = GroupOf(lv);
        FGUIUtils.SetVisible(groupBlue, group == 0);
        FGUIUtils.SetVisible(groupPink, group == 1);
        FGUIUtils.SetVisible(groupOrange, group == 2);
        if (dengJiBtnEffectObj != null) FairyUIManager.Instance?.ShowEffectLightAnim(dengJiBtnEffectObj, LightGrowTime, null);
    }

    public void HideAllEffects() => PassTrackParts.SetOn(dengJiBtnEffectObj, false);

    public void SetActive(bool act) => PassTrackParts.SetOn(dengJiBtnEffectObj, act);

    /// <summary>A tip beside the badge when the pass is below this level; nothing on a reached one.</summary>
    public void OnClickToTip()
    {
        if ((passLevel ?? PassLevel)() is not { } shown || shown >= lv) return;
        var anchor = (GObject?)btnTip ?? parent;
        PassTrackBubbles.ShowTextBubble(ReachTip, anchor, new Vector2(45, 0), PassTrackParts.Ancestor(anchor, 5));
    }
}

/// <summary>The level badge of the parrot pass's road: the tap compares with the hosted parrot pass's level.</summary>
public sealed class ParrotAwardLevelTipContent(GComponent parent, int lv, Func<int?>? passLevel = null) : AwardLevelTipContent(parent, lv, passLevel)
{
    protected override int? PassLevel()
        => PassportSeasonManager.IsInstantiated && PassportSeasonManager.Instance?.HostedController is ParrotPassportSeasonController parrot
            ? parrot.UserModel.lv
            : null;
}
