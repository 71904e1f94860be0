using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// One row of the kitchen window's ladder: row <c>i</c> stands for <c>i + 1</c> consecutive wins. The row whose
/// win count the window shows carries the reached mark and a light behind it; the others carry neither.
/// </summary>
public sealed class WinStreakItemUI
{
    public const string LightPath = "Assets/Art/AbResources/KelUI/Activity/RiDoKitchenActivity/Effect/active_riDo_itemBgLight.prefab";
    public const float LightShowTime = 0.4f, LightHideTime = 0.2f;

    public readonly GComponent? streakItemComponent;
    public readonly GObject? reachStreak;
    public readonly GComponent? picRewardBG;
    public readonly GComponent? picRank;
    public readonly GGraph? itemEffect;
    public UIEffectManager? itemLight;
    readonly int _lv;

    public WinStreakItemUI(GComponent? row, int index)
    {
        streakItemComponent = row;
        _lv = index;
        reachStreak = FGUIUtils.GetGObject(row, "picBG1");
        picRewardBG = FGUIUtils.GetGComponent(row, "picRewardBG");
        picRank = FGUIUtils.GetGComponent(picRewardBG, "picRank");
        itemEffect = FGUIUtils.GetGObject(picRewardBG, "itemEffect") as GGraph;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(picRank, "title"), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public bool IsMarked => reachStreak?.Visible == true;

    public void Refresh(RiDoKitchenStreakActivityUserModel? userModel)
    {
        bool reached = userModel != null && userModel.GetStreakCountOnUI() == _lv + 1;
        FGUIUtils.SetVisible(reachStreak, reached);
        if (reached)
        {
            itemLight ??= new UIEffectManager(LightPath, itemEffect);
            itemLight.ShowEffect(UIEffectManager.ShowType.Normal, LightShowTime, null);
        }
        else HideLight();
    }

    public void HideLight() => itemLight?.HideEffect(UIEffectManager.ShowType.Normal, LightHideTime);
}
