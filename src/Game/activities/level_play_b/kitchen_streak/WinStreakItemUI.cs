using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// One row of the kitchen window's ladder: row <c>i</c> stands for <c>i + 1</c> consecutive wins, with the props its
/// step puts on the board. The row whose win count the window shows carries the reached mark and a light behind it;
/// the others carry neither.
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
    /// <summary>The pictures and amounts of the step's props, as many as the row has places.</summary>
    public readonly GLoader?[] awardIcons;
    public readonly GTextField?[] awardCounts;
    readonly int _lv;

    /// <summary>The ladder step the row stands for, from 1.</summary>
    public int Step => _lv + 1;

    public WinStreakItemUI(GComponent? row, int index)
    {
        streakItemComponent = row;
        _lv = index;
        reachStreak = FGUIUtils.GetGObject(row, "picBG1");
        picRewardBG = FGUIUtils.GetGComponent(row, "picRewardBG");
        picRank = FGUIUtils.GetGComponent(picRewardBG, "picRank");
        itemEffect = FGUIUtils.GetGObject(picRewardBG, "itemEffect") as GGraph;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(picRank, "title"), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        awardIcons = [.. Enumerable.Range(0, AwardPlaces).Select(i => FGUIUtils.GetGLoader(picRewardBG, "award" + i))];
        awardCounts = [.. Enumerable.Range(0, AwardPlaces).Select(i => FGUIUtils.GetGTextField(picRewardBG, "count" + i))];
    }

    public const int AwardPlaces = 4;

    /// <summary>Each place shows one of the step's props with its amount; places beyond them are hidden.</summary>
    public void ShowAwards(IReadOnlyList<Economy.SystemAwardItem> awards)
    {
        for (int i = 0; i < AwardPlaces; i++)
        {
            bool shown = i < awards.Count;
            FGUIUtils.SetVisible(awardIcons[i], shown);
            FGUIUtils.SetVisible(awardCounts[i], shown);
            if (!shown) continue;
            FGUIUtils.SetTexture(awardIcons[i], awards[i].GetSprite());
            FGUIUtils.SetText(awardCounts[i], awards[i].numToString());
        }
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
