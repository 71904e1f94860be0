using System.Globalization;
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>One step's box over the manuscripts bar: its won-level count, a tick once reached, and a tap that tells a step ahead's rewards and the wins it still needs.</summary>
public sealed class ManuscriptsAwardBoxUI
{

    readonly ManuscriptsActivityMainUI _window;
    readonly ManuscriptsActivityMainUIAttr.AwardBoxUIAttr _attr;
    readonly GButton? _box;
    readonly GLoader? _icon;
    readonly GTextField? _level;
    readonly GObject? _got;
    ManuscriptsRewardItem? _step;

    public ManuscriptsAwardBoxUI(ManuscriptsActivityMainUI window, GComponent? parent, ManuscriptsActivityMainUIAttr.AwardBoxUIAttr attr)
    {
        _window = window;
        _attr = attr;
        _box = FGUIUtils.GetGButton(parent, attr.boxContentPath);
        _icon = FGUIUtils.GetGLoader(_box, attr.boxIconPath);
        _level = FGUIUtils.GetGTextField(_box, attr.levelPath);
        _got = FGUIUtils.GetGObject(_box, attr.getFlagPath);
        _box?.OnClick.Set(OnClickBox);
    }

    static ManuscriptsActivityController? Controller
        => ActivityManager.Instance?.GetController<ManuscriptsActivityController>(ActivityType.Manuscripts);

    public GButton? Box => _box;
    public ManuscriptsRewardItem? Step => _step;
    public bool Got => _got?.Visible == true;

    /// <summary>Shows <paramref name="step"/>; a box without a step is hidden.</summary>
    public void Refresh(int index, ManuscriptsRewardItem? step, bool got, Vector2 position)
    {
        _step = step;
        FGUIUtils.SetVisible(_box, step != null);
        if (step == null || _box == null) return;
        FGUIUtils.SetText(_level, step.levelCount.ToString(CultureInfo.InvariantCulture));
        FGUIUtils.SetVisible(_got, got);
        _box.X = position.X;
    }

    /// <summary>The wins a step still needs, as the tip shows them; null for a step at or before the current step's start, whose tap does nothing.</summary>
    public static int? WinsStillNeeded(ManuscriptsActivityController controller, ManuscriptsRewardItem step)
        => step.levelCount - controller.GetLastRewardLevelStep() < 1 ? null : step.levelCount - controller.UserModel.levelCount;

    public void OnClickBox()
    {
        if (_step is not { } step || Controller is not { } controller || WinsStillNeeded(controller, step) is not { } needed) return;
        MyPublicAnimManage.Instance?.PlayGiftBoxAnim(_icon);
        string tip = string.Format(CultureInfo.InvariantCulture,
            LangConfig.Current.GetLangByKey("ManuscriptsActivity.AwardInfoTip", needed.ToString(CultureInfo.InvariantCulture)));
        UITool.ShowUIBubbleForAwards(_window.ContentPane, _icon, step.rewards, tip, _attr.awardBoxInfoOffest);
    }

}
