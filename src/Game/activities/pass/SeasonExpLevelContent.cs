using System.Globalization;
using System.Numerics;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The level strip above a pass track: the experience bar and the level badge (blue "bg1" up to 10, pink "bg2" to 20,
/// orange "bg3" to 30, the box mark beyond), and the point the gained light flies from.
/// </summary>
public class SeasonExpLevelContent
{
    public const float BarTime = 0.6f;

    public readonly GProgressBar? levelBar;
    public readonly GObject? levelShow;
    public readonly GObject?[] levelTextBG;
    public readonly GTextField?[] levelText;
    public readonly GObject? treasureBoxShow;
    public readonly GObject? flyPoint;

    public SeasonExpLevelContent(GComponent levelContent)
    {
        levelBar = FGUIUtils.GetGProgressBar(levelContent, "n12");
        levelShow = FGUIUtils.GetGObject(levelContent, "groupLevel");
        levelTextBG = [FGUIUtils.GetGObject(levelContent, "bg1"), FGUIUtils.GetGObject(levelContent, "bg2"), FGUIUtils.GetGObject(levelContent, "bg3")];
        levelText = [FGUIUtils.GetGTextField(levelContent, "level1"), FGUIUtils.GetGTextField(levelContent, "level2"), FGUIUtils.GetGTextField(levelContent, "level3")];
        treasureBoxShow = FGUIUtils.GetGObject(levelContent, "n15");
        flyPoint = FGUIUtils.GetGObject(levelContent, "flyPoint");
    }

    /// <summary>The value the bar shows for an experience; the parrot strip keeps it within the maximum.</summary>
    protected virtual double BarValue(int exp, double max) => exp;

    public void SetBarValue(int exp, int maxExp, Action? action, bool needAnim)
    {
        if (levelBar == null)
        {
            action?.Invoke();
            return;
        }
        levelBar.Max = Math.Max(maxExp, 1);
        double value = BarValue(exp, levelBar.Max);
        if (!needAnim)
        {
            levelBar.Value = value;
            action?.Invoke();
            return;
        }
        levelBar.TweenValue(value, BarTime).OnComplete(() => action?.Invoke());
    }

    /// <summary>The badge of the next level <c>lv + 1</c>; from 31 on the box mark.</summary>
    public void SerLevelBtn(int lv)
    {
        foreach (var bg in levelTextBG) FGUIUtils.SetVisible(bg, false);
        FGUIUtils.SetVisible(treasureBoxShow, false);
        int n = lv + 1;
        int? group = AwardLevelTipContent.GroupOf(n);
        if (group is { } shown) FGUIUtils.SetVisible(levelTextBG[shown], true);
        else FGUIUtils.SetVisible(treasureBoxShow, true);
        foreach (var text in levelText) FGUIUtils.SetText(text, n.ToString(CultureInfo.InvariantCulture));
    }

    public void Refresh(int exp, int maxExp, int lv, bool beLevel, Action? callBack)
    {
        FGUIUtils.SetVisible(levelShow, beLevel);
        SetBarValue(exp, maxExp, callBack, true);
    }

    public Vector2 GetLightFlyStartPos()
        => flyPoint != null && FairyUIManager.Instance is { } windows ? windows.WorldToSceenPoint(flyPoint, PassTrackParts.Ancestor(flyPoint, 3)) : Vector2.Zero;
}

/// <summary>The parrot pass's level strip: the bar's value is first limited to its maximum.</summary>
public sealed class ParrotSeasonExpLevelContent(GComponent levelContent) : SeasonExpLevelContent(levelContent)
{
    protected override double BarValue(int exp, double max) => Math.Min(exp, max);
}
